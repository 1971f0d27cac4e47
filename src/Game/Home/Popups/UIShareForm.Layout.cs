/*
 * Builds the share dialog: a picture, the text, the reward badge and the share and close buttons.
 * The text's words are left to OnOpen, which puts the count into the translation, while the
 * badge's amount is fixed here.
 */
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Popups;

public sealed partial class UIShareForm
{
    public const string ShareTextKey = "share_text";

    public LookButton m_ShareBtn = null!, m_CloseBtn = null!;
    public TextLabel m_ShareText = null!;

    // The picture of two dice sharing, what a share gives, and the share button.
    protected override GameObject BuildLayout()
    {
        var text = Value("", TypeSize.Body).Height(90);
        m_ShareText = text.GetComponent<TextLabel>()!;
        m_ShareText.Wrap = true;
        // Reads "+2" from the same constant that ShareCallback grants and OnOpen writes into the
        // text, so the three amounts change together.
        var reward = Well(Row(Space.S, Picture(Icon.PropDie, 56), Value("+" + ShareRewardCount, TypeSize.Title - 6).Width(80))).Size(190, 76);
        var share = ToneButton(Tone.Sky, "share_button", out m_ShareBtn, Icon.Share).Width(360);
        var close = CloseButton(out m_CloseBtn);
        var dialog = Dialog("share_title", null, Tone.Sky,
            Row(0, Spacer(), Picture("offers/share", 220), Spacer()).Height(220),
            text,
            Row(0, Spacer(), reward, Spacer()).Height(76),
            Row(0, Spacer(), share, Spacer()));
        Pinned(close, new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);
        return dialog;
    }
}
