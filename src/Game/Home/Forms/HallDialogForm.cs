using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Home.Forms;

/// <summary>
/// A pop-up of the hall: it lays its objects out when first created, pops its panel in with the look's dialog
/// clip and leaves through its "_closed" state, whose end closes the form.
/// </summary>
public abstract class HallDialogForm : UGuiFormEx
{
    protected override bool UseDefaultClips => false;

    protected Animator FormAnimator { get; private set; } = null!;

    /// <summary>The dialog root laid out by <see cref="BuildLayout"/>; its "Panel" child pops in.</summary>
    protected GameObject DialogRoot { get; private set; } = null!;

    protected abstract GameObject BuildLayout();

    protected override void OnInit(object? userData)
    {
        DialogRoot = BuildLayout();
        DialogRoot.Name = "Dialog";
        DialogRoot.Transform.SetParent(GameObject.Transform, false);
        DialogRoot.Transform.Stretch();
        FormAnimator = GameObject.GetOrAddComponent<Animator>();
        FormAnimator.Unscaled = true;
        openAnimation = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        FormAnimator.AddState(OpenStateName, openAnimation);
        FormAnimator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        panelAnimationObject = FormAnimator;
        base.OnInit(userData);
    }

    /// <summary>Plays the form out; a second press while it leaves does nothing.</summary>
    protected void CloseWithAnimation()
    {
        if (IsClosed || FormAnimator.IsInState(ClosedStateName)) return;
        PlayCloseAnimation();
    }

    /// <summary>The hall comes back in when a pop-up opened over it leaves.</summary>
    protected static void ShowHallAgain()
    {
        if (HallForms.UI?.GetUIForm(EnumUIForm.UIMainForm) is UIMainForm main) main.ShowMainFormHallAni();
    }

    protected static string Term(string key) => LookHooks.Text(key);
}
