using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// A form of the match flow: it lays its objects out when first created, then pops its panel in with the look's
/// dialog clip and leaves through its "_closed" state. A form that keeps its own clips says so.
/// </summary>
public abstract class MatchDialogForm : UGuiFormEx
{
    /// <summary>The path, from the form, of the object that pops in.</summary>
    protected virtual string PanelPath => "Dialog/Panel";

    /// <summary>False when the form plays clips of its own.</summary>
    protected virtual bool UseDialogClips => true;

    protected override bool UseDefaultClips => false;

    protected Animator FormAnimator { get; private set; } = null!;

    protected abstract void BuildLayout();

    protected override void OnInit(object? userData)
    {
        BuildLayout();
        FormAnimator = GameObject.GetOrAddComponent<Animator>();
        FormAnimator.Unscaled = true;
        if (UseDialogClips)
        {
            openAnimation = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, PanelPath);
            FormAnimator.AddState(OpenStateName, openAnimation);
            FormAnimator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, PanelPath), leavesAtEnd: true);
        }
        panelAnimationObject = FormAnimator;
        base.OnInit(userData);
    }

    /// <summary>Text of a term in the current language.</summary>
    protected static string Term(string key) => LookHooks.Text(key);
}
