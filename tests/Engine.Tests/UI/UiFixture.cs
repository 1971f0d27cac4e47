/*
 * Gives the UI tests a world that runs without a window and moves only when told to. Input helpers
 * put events in the world's queue, and Step advances the fake clock and the world together by
 * fixed frames, so timing is repeatable. Box builds the objects to aim at, Block makes them
 * hittable, and Recorder logs what reaches them. Click and Drag run frames themselves; after the
 * other input helpers the test must call Step.
 */
using System.Numerics;
using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Engine.Tests.UI;

/// <summary>A headless world with an event system and one full-screen canvas; positions are canvas units.</summary>
internal sealed class UiFixture : IDisposable
{
    public const double Frame = 1.0 / 60;

    public UiFixture()
    {
        // The clock and platform are set by property initialisers, which run before the
        // constructor's body, so both exist here.
        World = new World(Clock, seed: 1) { Platform = Platform };
        // Twice the design size in both directions, so code that mixes up pixels and canvas units
        // gives visibly wrong results.
        World.Screen.SetPixelSize(1500, 2668);
        Events = new EventSystem(World);
        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.Transform.Pivot = Vector2.Zero;
        Canvas.Transform.SizeDelta = new Vector2(Screen.DesignWidth, Screen.DesignHeight);
    }

    public FakeTimeProvider Clock { get; } = new();
    public HeadlessPlatform Platform { get; } = new();
    public World World { get; }
    public EventSystem Events { get; }
    public GameObject Canvas { get; }

    /// <summary>An object whose bottom-left corner sits at (x, y) of its parent, with a hit-testable graphic.</summary>
    public GameObject Box(string name, GameObject? parent, float x, float y, float w, float h, bool graphic = true)
    {
        var go = new GameObject(name, parent ?? Canvas);
        var t = go.Transform;
        // With anchors and pivot at the parent's bottom-left corner, the anchored position is
        // simply the offset from that corner.
        t.AnchorMin = t.AnchorMax = t.Pivot = Vector2.Zero;
        t.AnchoredPosition = new Vector2(x, y);
        t.SizeDelta = new Vector2(w, h);
        if (graphic) go.AddComponent<Block>();
        return go;
    }

    /// <summary>
    /// Positions go out as pixels because the event system expects window input and converts it
    /// back to canvas units.
    /// </summary>
    public void Send(InputKind kind, Vector2 at, float wheel = 0) =>
        World.Input.Enqueue(new InputEvent(kind, World.Screen.CanvasToPixel(at), wheel));

    public void Key(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        World.Input.Enqueue(new InputEvent(InputKind.KeyDown, Key: key, Modifiers: modifiers));

    public void Type(string text) => World.Input.Enqueue(new InputEvent(InputKind.TextInput, Text: text));

    public void Compose(string text, int cursor) => World.Input.Enqueue(new InputEvent(InputKind.TextEditing, Text: text, Cursor: cursor));

    public void Click(Vector2 at)
    {
        // The move comes first so that hover is up to date before the press. All three events are
        // handled in the same frame.
        Send(InputKind.PointerMove, at);
        Send(InputKind.PointerDown, at);
        Send(InputKind.PointerUp, at);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in even steps, one frame each, and releases at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5, bool release = true)
    {
        // The press gets a frame of its own, so the moves that follow are seen as later movement.
        Send(InputKind.PointerDown, from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            // The cast avoids integer division, which would give 0 until the last step. The last
            // move lands on the end point.
            Send(InputKind.PointerMove, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        // Without the release the pointer stays down, and the test must send PointerUp itself to
        // end the drag.
        if (!release) return;
        Send(InputKind.PointerUp, to);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            // Clock and world advance by the same amount, so code that reads the time and code
            // that uses the frame's length agree.
            Clock.Advance(TimeSpan.FromSeconds(Frame));
            World.Step(Frame);
            Touch(Canvas.Transform);
        }
    }

    /// <summary>Reads every rectangle as drawing does; size changes are noticed on reading.</summary>
    private static void Touch(RectTransform t)
    {
        // The value is thrown away; reading it is the point. Parents are read before their
        // children.
        _ = t.LocalToWorld;
        foreach (var child in t.Children) Touch(child);
    }

    public void Dispose()
    {
        // The event system was built on the world, so it is released before the world shuts down.
        Events.Dispose();
        World.Shutdown();
    }
}

/// <summary>An invisible graphic that takes the pointer.</summary>
internal sealed class Block : Graphic
{
    public override void Draw(SKCanvas canvas, float width, float height, float alpha) { }
}

/// <summary>Writes every pointer event it receives as "name:Event".</summary>
internal sealed class Recorder : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Tests give several recorders the same list, which shows the order of events across objects.
    /// </summary>
    public List<string> Log { get; set; } = new();

    private void Add(string what) => Log.Add($"{GameObject.Name}:{what}");

    public void OnPointerEnter(PointerEventData e) => Add("Enter");
    public void OnPointerExit(PointerEventData e) => Add("Exit");
    public void OnPointerDown(PointerEventData e) => Add("Down");
    public void OnPointerUp(PointerEventData e) => Add("Up");
    public void OnPointerClick(PointerEventData e) => Add($"Click{e.ClickCount}");
    public void OnBeginDrag(PointerEventData e) => Add("BeginDrag");
    public void OnDrag(PointerEventData e) => Add("Drag");
    public void OnEndDrag(PointerEventData e) => Add("EndDrag");
    public void OnScroll(PointerEventData e) => Add($"Scroll{e.ScrollDelta.Y}");
}
