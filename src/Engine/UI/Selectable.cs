using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// The base of every control: it tracks hover and press and reports a <see cref="SelectionState"/> for the theme
/// to show. A control is interactable when its own flag is set and no enclosing <see cref="CanvasGroup"/> forbids
/// it; input still reaches a control that is not, but it ignores it.
/// </summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set { if (interactable != value) { interactable = value; RefreshState(); } }
    }

    public SelectionState State { get; private set; }

    /// <summary>Raised with the new state whenever it changes, so the theme can animate towards it.</summary>
    public event Action<SelectionState>? StateChanged;

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }

    /// <summary>The cursor shown while the pointer is over this control and it is interactable.</summary>
    public virtual CursorShape HoverCursor => CursorShape.Hand;

    public bool IsInteractable() => interactable && IsActiveAndEnabled && GroupsAllowInteraction(Transform);

    /// <summary>Whether the canvas groups above an object let its controls act.</summary>
    public static bool GroupsAllowInteraction(RectTransform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p.GameObject.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } g) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Re-evaluates the state, for example after a canvas group above changed.</summary>
    public void RefreshState()
    {
        var next = !IsInteractable() ? SelectionState.Disabled
            : IsPointerDown && IsPointerInside ? SelectionState.Pressed
            : IsPointerInside ? SelectionState.Highlighted
            : SelectionState.Normal;
        if (next == State) return;
        State = next;
        StateChanged?.Invoke(next);
        World.Current?.RequestRedraw();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsPointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsPointerInside = false;
        RefreshState();
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        IsPointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPointerDown = false;
        RefreshState();
    }

    protected internal override void OnEnable() => RefreshState();

    protected internal override void OnDisable()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        RefreshState();
    }
}
