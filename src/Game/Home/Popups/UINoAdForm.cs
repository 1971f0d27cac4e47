/*
 * Shows a dialog with a picture, a wrapped text and two buttons, both bound to the inherited
 * CloseWithAnimation. OnInit adds the listeners only after the base call, because BuildLayout must
 * have filled the button fields by then.
 */
using Pipwhistle.Game.Home.Forms;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Popups;

/// <summary>Tells the player that no video can be shown right now; both buttons just close it.</summary>
public sealed class UINoAdForm : HallDialogForm
{
    public LookButton m_BtnClose = null!, m_BtnOK = null!;

    protected override GameObject BuildLayout()
    {
        var ok = PrimaryButton("button_sure", out m_BtnOK).Width(320);
        var close = CloseButton(out m_BtnClose);
        var dialog = Dialog("noad_title", null, Tone.Sky,
            Row(0, Spacer(), Picture("offers/novideo", 210), Spacer()).Height(210),
            Wrapped(Label("noad_text", TypeSize.Body)).Height(100),
            Row(0, Spacer(), ok, Spacer()));
        Pinned(close, new System.Numerics.Vector2(1, 1), new System.Numerics.Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);
        return dialog;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_BtnClose.OnClick.AddListener(CloseWithAnimation);
        m_BtnOK.OnClick.AddListener(CloseWithAnimation);
    }

    /// <summary>
    /// Needs a Text on the label object itself. It changes that label in place and hands the same
    /// object back, so the call can sit among the arguments of Dialog.
    /// </summary>
    private static GameObject Wrapped(GameObject label)
    {
        label.GetComponent<Engine.Text.Text>()!.Wrap = true;
        return label;
    }
}
