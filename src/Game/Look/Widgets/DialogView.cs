using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Look;

/// <summary>
/// Plays a dialog's opening and closing clips. A closed dialog hides itself once its clip has ended and tells
/// <see cref="Closed"/>; opening it again plays the opening from the start.
/// </summary>
public sealed class DialogView : Component
{
    private Animator? animator;

    public bool IsOpen { get; private set; }

    /// <summary>The opening clip has ended.</summary>
    public event Action? Opened;

    /// <summary>The closing clip has ended and the dialog is hidden.</summary>
    public event Action? Closed;

    public Animator Animator => animator ??= Build();

    private Animator Build()
    {
        var a = GameObject.GetOrAddComponent<Animator>();
        a.AddState("open", LookClips.DialogOpen());
        a.AddState("close", LookClips.DialogClose());
        a.On(LookClips.OpenedEvent, () => Opened?.Invoke());
        a.On(LookClips.ClosedEvent, OnClosedEnd);
        return a;
    }

    public void Open()
    {
        GameObject.SetActive(true);
        IsOpen = true;
        if (GameObject.GetComponent<CanvasGroup>() is { } group) group.Interactable = true;
        Animator.Play("open", 0, 0);
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        // No second click reaches the dialog while it leaves.
        if (GameObject.GetComponent<CanvasGroup>() is { } group) group.Interactable = false;
        Animator.Play("close", 0, 0);
    }

    private void OnClosedEnd()
    {
        GameObject.SetActive(false);
        Closed?.Invoke();
    }
}
