/*
 * Shows the outcome of a restore as one of two texts, with two buttons that both close the dialog.
 * BuildLayout makes the widgets once, OnInit binds the buttons after the base call, and each
 * OnOpen picks the text from the value it was opened with.
 */
using Pipwhistle.Game.Home.Forms;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Popups;

/// <summary>Tells the player how restoring purchases went: opened with true when something came back.</summary>
public sealed class UIRestoreForm : HallDialogForm
{
    public LookButton m_CloseButton = null!, m_OkButton = null!;
    public TextLabel m_DesText = null!;
    public bool m_Params;

    protected override GameObject BuildLayout()
    {
        var text = Value("", TypeSize.Body).Height(110);
        // Kept in a field because the words are known only in OnOpen, when the result arrives.
        m_DesText = text.GetComponent<TextLabel>()!;
        m_DesText.Wrap = true;
        var ok = PrimaryButton("button_sure", out m_OkButton).Width(320);
        var close = CloseButton(out m_CloseButton);
        var dialog = Dialog("restore_title", null, Tone.Gold,
            Row(0, Spacer(), Picture("offers/restore", 200), Spacer()).Height(200),
            text,
            Row(0, Spacer(), ok, Spacer()));
        Pinned(close, new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);
        return dialog;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CloseButton.OnClick.AddListener(CloseWithAnimation);
        m_OkButton.OnClick.AddListener(CloseWithAnimation);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Anything but a bool leaves m_Params as it was, which on a fresh form is false and
        // selects "storeRestoreContent2".
        if (userData is bool restored) m_Params = restored;
        m_DesText.Content = Term(m_Params ? "storeRestoreContent1" : "storeRestoreContent2");
    }
}
