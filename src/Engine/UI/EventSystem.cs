using System.Numerics;
using System.Runtime.CompilerServices;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Engine.UI;

/// <summary>
/// Routes the world's input to the scene: one per world, run in <see cref="FramePhase.Input"/>. Window pixels are
/// converted to canvas units once; the pointer is raycast and its events go to the nearest handling ancestor of
/// the graphic it hit. Keys go to the focused text control; Escape raises <see cref="BackPressed"/>.
/// </summary>
public sealed partial class EventSystem : IDisposable
{
    private static readonly ConditionalWeakTable<World, EventSystem> Systems = new();

    private readonly Action process;
    private readonly List<Graphic> hits = new();
    private readonly PointerEventData pointer;
    private CursorShape? cursor;
    private bool disposed;

    public EventSystem(World world, IRaycaster? raycaster = null)
    {
        World = world;
        Raycaster = raycaster ?? new SceneRaycaster(world);
        pointer = new PointerEventData(this);
        process = Process;
        if (Systems.TryGetValue(world, out var old)) old.Dispose();
        Systems.AddOrUpdate(world, this);
        world.AddPhase(FramePhase.Input, process);
    }

    /// <summary>The event system of a world, or null when it has none.</summary>
    public static EventSystem? Of(World world) => Systems.TryGetValue(world, out var s) ? s : null;

    /// <summary>The event system of the running world.</summary>
    public static EventSystem? Current => World.Current is { } w ? Of(w) : null;

    public World World { get; }

    public IRaycaster Raycaster { get; set; }

    /// <summary>How far, in canvas units, the pointer must move while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10;

    /// <summary>Longest gap, in unscaled seconds, between presses that count as one multi-click.</summary>
    public double MultiClickInterval { get; set; } = 0.3;

    /// <summary>The pointer's state; the same object is passed to every handler.</summary>
    public PointerEventData Pointer => pointer;

    /// <summary>The back key was pressed while no text control had the focus. The game decides what back does.</summary>
    public event Action? BackPressed;

    /// <summary>Drains the world's input queue now; the frame loop calls this in the input phase.</summary>
    public void Process()
    {
        AgeTouch();
        while (World.Input.TryDequeue(out var e))
        {
            try { Handle(e); }
            catch (Exception ex) { Log.Exception(ex, nameof(EventSystem)); }
        }
    }

    /// <summary>The topmost object whose graphic takes the pointer at a canvas point.</summary>
    public GameObject? RaycastTop(Vector2 canvasPoint)
    {
        Raycaster.Raycast(canvasPoint, hits);
        var top = hits.Count > 0 ? hits[0].GameObject : null;
        hits.Clear();
        return top;
    }

    private void Handle(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.PointerMove:
                MoveTo(ToCanvas(e.Pixel));
                if (touchHeld && TouchPhase == TouchPhase.Stationary) TouchPhase = TouchPhase.Moved;
                break;
            case InputKind.PointerDown:
                touchHeld = true;
                TouchPhase = TouchPhase.Began;
                MoveTo(ToCanvas(e.Pixel));
                Press();
                break;
            case InputKind.PointerUp:
                touchHeld = false;
                TouchPhase = TouchPhase.Ended;
                MoveTo(ToCanvas(e.Pixel));
                Release();
                break;
            case InputKind.Wheel:
                // A wheel event without a position scrolls where the pointer last was.
                if (e.Pixel != default) MoveTo(ToCanvas(e.Pixel));
                Wheel(e.Wheel);
                break;
            case InputKind.KeyDown:
                Key(e.Key, e.Modifiers);
                break;
            case InputKind.TextInput:
                if (e.Text is { Length: > 0 } text) Focused?.OnTextInput(text);
                break;
            case InputKind.TextEditing:
                Focused?.OnTextEditing(e.Text ?? "", e.Cursor);
                break;
        }
    }

    private Vector2 ToCanvas(Vector2 pixel) => World.Screen.PixelToCanvas(pixel);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        SetFocus(null);
        World.RemovePhase(FramePhase.Input, process);
        if (Systems.TryGetValue(World, out var s) && s == this) Systems.Remove(World);
    }
}
