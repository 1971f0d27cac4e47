/*
 * Lets the player edit the saved nickname in a pop-up. BuildLayout creates the field, hint and
 * buttons, OnInit connects them, and OnOpen loads the stored name afresh each time. Each edit
 * recolours the hint through IsValid, and the save button and the field's submit share one
 * handler, which checks again before it stores anything. Saving and cancelling both leave through
 * the animated close.
 */
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Forms.Profile;

/// <summary>
/// Renames the player. A name of 1 to 15 UTF-16 units is saved as typed (any script, spaces kept); an empty or
/// longer one is refused, and the hint under the field turns red to say why.
/// </summary>
public sealed class UINickNameForm : HallDialogForm
{
    /// <summary>
    /// Counted by string.Length, so a character outside the basic plane, such as many emoji, costs
    /// two: seven of them make 14 and fit, eight make 16 and are refused.
    /// </summary>
    public const int MaxLength = 15;

    public LookButton m_SaveButton = null!, m_CloseButton = null!;
    public TextField m_NickNameInputField = null!;
    private TextLabel hint = null!;

    protected override GameObject BuildLayout()
    {
        var input = NickNameField.Create(out var view);
        m_NickNameInputField = view.field;
        // Room to type past the limit, so that the refusal is seen rather than the keys going dead.
        m_NickNameInputField.CharacterLimit = 40;
        var hintLabel = Label("nickname_rule", TypeSize.Min);
        hint = hintLabel.GetComponent<TextLabel>()!;
        var dialog = Dialog("nickname_title", null, Tone.Sky, input, hintLabel, PrimaryButton("nickname_save", out m_SaveButton));
        // The close button hangs on "Panel" because the open and close clips move that object, and
        // the button must travel with it.
        var panel = dialog.Find("Panel")!;
        Pinned(CloseButton(out m_CloseButton), new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(panel.Transform, false);
        return dialog;
    }

    protected override void OnInit(object? userData)
    {
        // The base call comes first: it runs BuildLayout, which creates the buttons and field used
        // below.
        base.OnInit(userData);
        m_SaveButton.OnClick.AddListener(OnSaveButtonClick);
        m_CloseButton.OnClick.AddListener(OnCloseButtonClick);
        m_NickNameInputField.OnValueChanged.AddListener(_ => ShowRule(IsValid(m_NickNameInputField.Text)));
        m_NickNameInputField.OnSubmit.AddListener(_ => OnSaveButtonClick());
        m_NickNameInputField.Placeholder = Term("nickname_placeholder");
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_NickNameInputField.Text = HallForms.Data?.NickName.Value ?? "";
        // Runs after the text is set, so the hint starts calm even when the stored name is empty
        // or too long.
        ShowRule(true);
        m_NickNameInputField.Focus();
        // With the whole name selected, the first key typed replaces it.
        m_NickNameInputField.SelectAll();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_NickNameInputField.Unfocus();
        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// Nothing is trimmed, so a name made of spaces alone passes.
    /// </summary>
    public static bool IsValid(string name) => name.Length is > 0 and <= MaxLength;

    private void ShowRule(bool ok) => hint.Color = ok ? Palette.InkSoft : Tone.Coral.Bottom;

    public void OnSaveButtonClick()
    {
        var text = m_NickNameInputField.Text;
        // A refusal returns before anything is stored and leaves the form open with the typed text
        // intact.
        if (!IsValid(text))
        {
            ShowRule(false);
            hint.Transform.PunchScale(0.12f, 0.3f);
            return;
        }
        // Without a store nothing is saved, yet the form still closes.
        if (HallForms.Data is { } data)
        {
            data.NickName.Set(text, true);
            if (Common.GameUtils.IsABTestBC_V9()) data.UpdateTournamentPlayerData();
            if (Common.GameUtils.IsABTestTier()) Features.Tier.TierRankManager.Instance.ChanagePlayerName(text);
        }
        OnCloseButtonClick();
    }

    public void OnCloseButtonClick() => CloseWithAnimation();
}
