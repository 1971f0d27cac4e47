using System.Numerics;

namespace Pipwhistle.Engine.UI;

public enum PointerButton { Left, Right, Middle }

/// <summary>
/// The one pointer's state, shared by every event of a gesture. Positions are canvas units (y up),
/// the same space as world positions of the scene tree.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(EventSystem system) => EventSystem = system;

    public EventSystem EventSystem { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous pointer event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object whose graphic is under the pointer.</summary>
    public GameObject? Hit { get; internal set; }

    /// <summary>The object that received the press (or would receive the click).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that receives the drag: the nearest ancestor of the pressed graphic that handles drags.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag began or the press was handed away: the release will not click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>1 for a single click, 2 for a double click on the same object, and so on.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled world time of the last press.</summary>
    public double ClickTime { get; internal set; }

    public PointerButton Button { get; internal set; }

    /// <summary>Wheel notches of this event; y positive when the wheel turns away from the player.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Set by a handler that consumed the event; cleared before each dispatch.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
