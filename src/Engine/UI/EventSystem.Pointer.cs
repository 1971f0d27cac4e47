/*
 * Turns pointer moves, presses, releases and wheel notches into hover, press, click, drag and
 * scroll events on scene objects. MoveTo raycasts and refreshes hover and drag; the input loop
 * calls it before Press or Release, so both work on the hit at the current position. Press stores
 * the press and drag targets in the shared pointer data, UpdateDrag may take the press away in
 * favour of the drag, and Release uses up and clears both.
 */
using System.Numerics;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Engine.UI;

public sealed partial class EventSystem
{
    private readonly List<GameObject> hovered = new();
    private readonly List<GameObject> nextHovered = new();

    /// <summary>True while a press is held and has turned into a drag.</summary>
    public bool IsDragging => pointer.Dragging;

    private void MoveTo(Vector2 position)
    {
        // The delta needs the old position, so it is taken before the position is overwritten.
        pointer.Delta = position - pointer.Position;
        pointer.Position = position;
        pointer.Hit = RaycastTop(position);
        UpdateHover(pointer.Hit);
        if (pointer.PointerPress is null && pointer.PointerDrag is null) return;
        UpdateDrag();
    }

    /// <summary>Sends exit to objects the pointer left and enter to objects it entered, each once, innermost first.</summary>
    private void UpdateHover(GameObject? hit)
    {
        nextHovered.Clear();
        // Ancestors of the hit count as hovered too, so a parent gets no exit and enter while the
        // pointer moves between its children. A null hit leaves this list empty, and everything
        // hovered before gets its exit.
        for (var go = hit; go.IsAlive(); go = go!.Parent) nextHovered.Add(go!);
        for (var i = 0; i < hovered.Count; i++)
        {
            var go = hovered[i];
            if (!nextHovered.Contains(go)) ExecuteEvents.Execute(go, pointer, ExecuteEvents.PointerExit);
        }
        for (var i = 0; i < nextHovered.Count; i++)
        {
            var go = nextHovered[i];
            if (!hovered.Contains(go)) ExecuteEvents.Execute(go, pointer, ExecuteEvents.PointerEnter);
        }
        hovered.Clear();
        hovered.AddRange(nextHovered);
        UpdateCursor();
    }

    /// <summary>Shows the cursor of the nearest interactable control under the pointer.</summary>
    public void UpdateCursor()
    {
        var shape = CursorShape.Arrow;
        for (var i = 0; i < hovered.Count; i++)
        {
            if (hovered[i].IsDestroyed || hovered[i].GetComponent<Selectable>() is not { } s || !s.IsActiveAndEnabled) continue;
            // The nearest enabled control ends the search even when it is not interactable; the
            // arrow then stays instead of an outer control's cursor.
            if (s.IsInteractable()) shape = s.HoverCursor;
            break;
        }
        if (cursor == shape) return;
        cursor = shape;
        World.Platform.SetCursor(shape);
    }

    private void Press()
    {
        var hit = pointer.Hit;
        // Focus survives only a press on the focused object or inside it. It is dropped before the
        // down handlers run, so a handler that takes focus during this press keeps it.
        if (Focused is { } focus && (!hit.IsAlive() || !IsSelfOrDescendant(hit!, focus.GameObject))) SetFocus(null);

        pointer.PressPosition = pointer.Position;
        pointer.EligibleForClick = true;
        pointer.Dragging = false;
        pointer.Delta = Vector2.Zero;
        pointer.ScrollDelta = Vector2.Zero;
        pointer.Button = PointerButton.Left;

        // An object that handles clicks but not presses still becomes the press target through the
        // fallback; otherwise Release would have nothing to click.
        var pressed = ExecuteEvents.ExecuteHierarchy(hit, pointer, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        var now = World.UnscaledTime;
        // The gap is measured from the previous press, not the first: with an interval of 0.3,
        // presses on one object at 0, 0.2 and 0.4 count 1, 2 and 3.
        if (pressed is not null && pressed == lastPressed && now - pointer.ClickTime < MultiClickInterval) pointer.ClickCount++;
        else pointer.ClickCount = 1;
        pointer.ClickTime = now;
        lastPressed = pressed;
        pointer.PointerPress = pressed;

        pointer.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (pointer.PointerDrag is not null)
            ExecuteEvents.Execute(pointer.PointerDrag, pointer, ExecuteEvents.InitializePotentialDrag);
    }

    /// <summary>
    /// Outlives the release, unlike PointerPress, so that the next press can be compared with it.
    /// </summary>
    private GameObject? lastPressed;

    private void UpdateDrag()
    {
        var drag = pointer.PointerDrag;
        // A drag target that died ends the drag here, with no end-drag event.
        if (!drag.IsAlive()) { pointer.PointerDrag = null; pointer.Dragging = false; return; }
        if (!pointer.Dragging)
        {
            // Compares squares to avoid a root. With a threshold of 10, a move of (6, 8) gives
            // 100, which is not below 100, so the drag begins.
            if (Vector2.DistanceSquared(pointer.Position, pointer.PressPosition) < DragThreshold * DragThreshold) return;
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.BeginDrag);
            pointer.Dragging = true;
            pointer.EligibleForClick = false;
            // The press is handed to the drag: a button inside a scroll view lets go of its pressed look.
            if (pointer.PointerPress is { } press && press != drag)
            {
                ExecuteEvents.Execute(press, pointer, ExecuteEvents.PointerUp);
                pointer.PointerPress = null;
            }
        }
        else if (pointer.Delta == Vector2.Zero)
        {
            return;
        }
        // The move that begins a drag also sends its first drag event; later moves send one only
        // if the position changed.
        ExecuteEvents.Execute(drag, pointer, ExecuteEvents.Drag);
    }

    private void Release()
    {
        var press = pointer.PointerPress;
        // The order is up, then click, then end of drag. After a handover to a drag the press is
        // already null, so up is not sent twice.
        if (press is not null) ExecuteEvents.Execute(press, pointer, ExecuteEvents.PointerUp);
        var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(pointer.Hit);
        if (press is not null && pointer.EligibleForClick && (press == clickTarget || ReleasedWherePressed(press, clickTarget)))
            ExecuteEvents.Execute(press, pointer, ExecuteEvents.PointerClick);
        if (pointer.Dragging && pointer.PointerDrag is { } drag)
            ExecuteEvents.Execute(drag, pointer, ExecuteEvents.EndDrag);
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.Dragging = false;
        pointer.EligibleForClick = false;
        // The handlers above may have changed what is interactable without the pointer moving.
        UpdateCursor();
    }

    // A button that shrinks while held (its press look) can leave a pointer that never moved outside it; a release
    // where the press began still clicks it, unless another control now takes clicks there.
    private bool ReleasedWherePressed(GameObject press, GameObject? clickTarget) =>
        press.IsAlive() && press.ActiveInHierarchy
        && Vector2.DistanceSquared(pointer.Position, pointer.PressPosition) < DragThreshold * DragThreshold
        && (clickTarget is null || press.Transform.IsChildOf(clickTarget.Transform));

    private void Wheel(float notches)
    {
        // The delta is non-zero only while the scroll event is delivered, so later events don't
        // carry an old wheel value.
        pointer.ScrollDelta = new Vector2(0, notches);
        ExecuteEvents.ExecuteHierarchy(pointer.Hit, pointer, ExecuteEvents.Scroll);
        pointer.ScrollDelta = Vector2.Zero;
    }

    private static bool IsSelfOrDescendant(GameObject go, GameObject ancestor) =>
        go == ancestor || go.Transform.IsChildOf(ancestor.Transform);
}
