/*
 * Builds one dialog that serves both openings of the update form, asking for an update and
 * thanking for one. It starts with the words of the asking case; OnOpen then changes the keys of
 * the title and the button and sets the text, through the fields filled here.
 */
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Popups;

public sealed partial class UIUpdateForm
{
    public TermLabel m_UpdateTitle = null!, m_ConfirmLabel = null!;
    public LookButton m_ConfirmBtn = null!, m_CloseBtn = null!;
    public TextLabel m_UpdateText = null!;
    public GameObject m_RewardIconRoot = null!;

    // The picture of the new version, its words, the two dice it gives and the one button.
    protected override GameObject BuildLayout()
    {
        var text = Value("", TypeSize.Body).Height(110);
        m_UpdateText = text.GetComponent<TextLabel>()!;
        m_UpdateText.Wrap = true;
        // OnCloseClick starts the dice flight from this badge's position, so the field must hold
        // the visible badge itself.
        m_RewardIconRoot = Well(Row(Space.S, Picture(Icon.PropDie, 56), Value("+" + UPDATE_REWARD_DICE_COUNT, TypeSize.Title - 6).Width(80))).Size(190, 76).Named("m_RewardIconRoot");
        var confirm = PrimaryButton("button_yes", out m_ConfirmBtn).Width(360);
        m_ConfirmLabel = confirm.GetComponentInChildren<TermLabel>()!;
        var close = CloseButton(out m_CloseBtn);
        var dialog = Dialog("update_newupdate", null, Tone.Go,
            Row(0, Spacer(), Picture("offers/update", 200), Spacer()).Height(200),
            text,
            Row(0, Spacer(), m_RewardIconRoot, Spacer()).Height(76),
            Row(0, Spacer(), confirm, Spacer()));
        // The title is found by its key, since Dialog returns only the whole object. The key must
        // equal the one passed to Dialog above, or First throws, and the search must run before
        // OnOpen changes the key.
        m_UpdateTitle = dialog.GetComponentsInChildren<TermLabel>(includeInactive: true).First(l => l.Key == "update_newupdate");
        Pinned(close, new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);
        return dialog;
    }
}
