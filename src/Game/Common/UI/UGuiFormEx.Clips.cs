using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Common.UI;

public abstract partial class UGuiFormEx
{
    public const string ClosedStateSuffix = "_closed";
    public const string OpenStateSuffix = "_open";

    /// <summary>The name of the state that pops the form in; its clip ends with <see cref="FormClips.OpenEndEvent"/>.</summary>
    public string OpenStateName => Name + OpenStateSuffix;

    /// <summary>The state that plays the form out and closes it when it leaves.</summary>
    public string ClosedStateName => Name + ClosedStateSuffix;

    /// <summary>Plays the closing state of the form's animator (or closes at once without one); the form closes when the state leaves.</summary>
    public void PlayCloseAnimation(string? stateName = null)
    {
        var animator = GameObject.GetComponent<Animator>();
        var state = stateName ?? ClosedStateName;
        if (animator is null || !animator.HasState(state)) { Close(); return; }
        animator.Play(state);
    }

    /// <summary>Adds the clip to the form's animator when missing and plays it from its start.</summary>
    public void PlayAnimation(Clip clip)
    {
        var animator = panelAnimationObject ??= GameObject.GetOrAddComponent<Animator>();
        if (!animator.HasState(clip.Name)) animator.AddState(clip.Name, clip);
        animator.Play(clip.Name, -1, 0);
    }

    private void InstallDefaultClips()
    {
        var animator = panelAnimationObject ??= GameObject.GetOrAddComponent<Animator>();
        if (openAnimation is null && !animator.HasState(OpenStateName))
        {
            openAnimation = FormClips.Open(OpenStateName);
            animator.AddState(OpenStateName, openAnimation);
            animator.SetDefaultState(OpenStateName);
        }
        if (!animator.HasState(ClosedStateName)) animator.AddState(ClosedStateName, FormClips.Closed(ClosedStateName), leavesAtEnd: true);
    }

    // Clip events reach the form on the timer tick after the event, as the end of a clip is seen one step late.
    private void AttachCloseListeners()
    {
        foreach (var animator in GameObject.GetComponentsInChildren<Animator>(includeInactive: true))
        {
            animator.On(FormClips.OpenEndEvent, () => Deferred(OnAnimClipOpenEnd));
            animator.On(FormClips.CloseEndEvent, () => Deferred(OnAnimClipCloseEnd));
            animator.On(FormClips.PauseEndEvent, OnAnimClipPauseEnd);
            animator.On(FormClips.ResumeEndEvent, OnAnimClipResumeEnd);
        }
        if (GameObject.GetComponent<Animator>() is { } root) AnimatorEndCloseListener.Attach(root, this);
    }

    private void Deferred(Action action)
    {
        void Run() { if (!IsDestroyed) action(); }
        if (FrameworkEntry.GetComponent<TimerComponent>() is { } timers) timers.Register(0, Run);
        else Tween.DelayedCall(0, Run);
    }
}

/// <summary>
/// Closes a form when its animator leaves a "_closed" state: entering plays the close sound and takes a lock,
/// leaving gives it back and closes the form by its serial id. The state leaves once even when played twice.
/// A form listens to the animator on its own root; placed on another object, this listens to that one's animator.
/// Only the base layer closes: a "_closed" state on a higher layer folds away a part of the form (a tip), not the form.
/// </summary>
public sealed class AnimatorEndCloseListener : Component
{
    protected override void Start()
    {
        if (GameObject.GetComponent<Animator>() is not { } animator) return;
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<UGuiFormEx>() is not { } form) continue;
            Attach(animator, form);
            return;
        }
    }

    public static void Attach(Animator animator, UGuiFormEx form)
    {
        animator.StateEntered += (name, layer) =>
        {
            if (!ClosesForm(name, layer) || form.IsDestroyed) return;
            if (form.ShouldPlayCloseSound()) form.PlayUISound(EnumUISound.pageclose_sound);
            form.AddInteractableLock();
        };
        animator.StateLeft += (name, layer) =>
        {
            if (!ClosesForm(name, layer) || form.IsDestroyed) return;
            form.ReleaseInteractableLock();
            var ui = FrameworkEntry.GetComponent<UIComponent>();
            if (ui is not null && form.UIForm is { } f && ui.HasUIForm(f.SerialId)) ui.CloseUIForm(f.SerialId);
        };
    }

    private static bool ClosesForm(string state, int layer) => layer == 0 && state.EndsWith(UGuiFormEx.ClosedStateSuffix, StringComparison.Ordinal);
}
