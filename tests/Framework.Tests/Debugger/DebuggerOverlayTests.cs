/*
 * Drives the debugger overlay the way a user would: a test registers a window, switches the
 * debugger on, queues pointer events at the pixel position of a named control and steps the world.
 * It then checks the overlay's objects, the window's own counters or a rendered bitmap. xUnit
 * builds a new instance for each test, so the constructor's world, event system and debugger are
 * not shared between tests, and Dispose takes them down. The windows are redrawn from their own
 * fields, so a press has to travel through input, a draw and a further draw before its effect can
 * be read as text.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Engine.Text;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Debugger;
using SkiaSharp;

namespace Pipwhistle.Framework.Tests.Debugger;

public sealed class DebuggerOverlayTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly EventSystem events;
    private readonly DebuggerComponent debugger;
    private readonly CounterWindow window = new();

    public DebuggerOverlayTests()
    {
        // Fixed before anything is laid out, because clicks are aimed in pixels and the picture
        // test renders into a bitmap of the same 750 by 1334.
        t.World.Screen.SetPixelSize(750, 1334);
        events = new EventSystem(t.World, new SceneRaycaster(t.World));
        debugger = t.Add<DebuggerComponent>();
        debugger.RegisterDebuggerWindow("Other/Counter", window);
    }

    public void Dispose()
    {
        events.Dispose();
        t.Dispose();
    }

    private sealed class CounterWindow : IDebuggerWindow
    {
        public int Clicks;

        public void Initialize(params object[] args) { }
        public void Shutdown() { }
        public void OnEnter() { }
        public void OnLeave() { }

        public void OnDraw(DebugGui gui)
        {
            // The label is written before the button is asked, so the draw that counts a press
            // still shows the old number: with Clicks at 0 it writes "Clicks: 0", raises the field
            // to 1, and only the next draw writes "Clicks: 1".
            gui.Label($"Clicks: {Clicks}");
            if (gui.Button("Add one")) Clicks++;
        }
    }

    /// <summary>
    /// Searches anew on each call and throws with the missing name, so a wrong name fails here and
    /// not later as a null reference.
    /// </summary>
    private GameObject Named(string name) =>
        debugger.OverlayObject!.FindDeep(name) ?? throw new InvalidOperationException($"No '{name}' in the overlay.");

    private void Click(GameObject target)
    {
        // Input events carry pixels, so the centre of the rect goes from local to canvas space and
        // from there to the screen.
        var at = t.World.Screen.CanvasToPixel(target.Transform.LocalToWorldPoint(target.Transform.Rect.Center));
        t.World.Input.Enqueue(new InputEvent(InputKind.PointerMove, at));
        t.World.Input.Enqueue(new InputEvent(InputKind.PointerDown, at));
        t.World.Input.Enqueue(new InputEvent(InputKind.PointerUp, at));
        // Two frames, since the text drawn in the frame that takes the press can still hold the
        // old count.
        t.Step(2);
    }

    private string ItemText(int index)
    {
        // Items are numbered in the order the window draws them, so in the counter window 0 is the
        // label and 1 the button. The text may sit on the row itself or on a child, and the row's
        // own is preferred.
        var row = Named("Item " + index);
        return (row.GetComponent<Text>() ?? row.GetComponentInChildren<Text>()!).Content;
    }

    [Fact]
    public void TheOverlayShowsOnlyWhileActiveAndItsButtonsAnswerThroughThePointer()
    {
        t.Step();
        // The handle already exists while the debugger is off; it can be found but is inactive.
        Assert.False(Named(DebuggerOverlay.HandleName).ActiveInHierarchy);

        debugger.ActiveWindow = true;
        t.Step();
        var handle = Named(DebuggerOverlay.HandleName);
        Assert.True(handle.ActiveInHierarchy);
        // Switching the debugger on brings up the handle alone; the panel waits for a click on it.
        Assert.False(Named(DebuggerOverlay.PanelName).ActiveInHierarchy);

        Click(handle);
        Click(Named("Window Other/Counter"));
        Assert.Equal("Other/Counter", debugger.SelectedPath);
        Assert.Equal("Clicks: 0", ItemText(0));

        Click(Named("Item 1"));
        Click(Named("Item 1"));
        Assert.Equal(2, window.Clicks);
        Assert.Equal("Clicks: 2", ItemText(0));

        debugger.ActiveWindow = false;
        t.Step();
        Assert.False(handle.ActiveInHierarchy);
    }

    [Fact]
    public void ItDrawsAboveEveryOtherCanvas()
    {
        var cover = new GameObject("Cover");
        // An opaque white box on a very high sorting order: were it drawn over the panel, the
        // sampled pixel would be white.
        cover.AddComponent<Canvas>().SortingOrder = 30000;
        cover.AddComponent<RoundedBox>().Color = SKColors.White;
        debugger.ActiveWindow = true;
        t.Step();
        Click(Named(DebuggerOverlay.HandleName));
        Click(Named("Window Other/Counter"));

        using var bitmap = new SKBitmap(750, 1334);
        using (var canvas = new SKCanvas(bitmap)) new SceneRenderer().Render(t.World, canvas);
        var panel = Named(DebuggerOverlay.PanelName).Transform;
        // Samples halfway across the panel and 6 units inside its edge on the negative Y side; for
        // a panel 400 high that is 194 below the centre.
        var corner = t.World.Screen.CanvasToPixel(panel.LocalToWorldPoint(panel.Rect.Center + new Vector2(0, -panel.Rect.Height / 2 + 6)));
        var pixel = bitmap.GetPixel((int)corner.X, (int)corner.Y);
        // White has 255 in both channels, so these limits tell the dark panel from the cover
        // without fixing its exact colour.
        Assert.True(pixel.Red < 60 && pixel.Green < 70, $"the panel's pixel over the white cover was {pixel}");
        // The picture is written only when the variable names a folder, which must exist already,
        // as File.Create makes no folders.
        if (Environment.GetEnvironmentVariable("PIPWHISTLE_PICTURES") is { Length: > 0 } folder)
        {
            using var png = File.Create(Path.Combine(folder, "DebuggerOverlay.png"));
            bitmap.Encode(png, SKEncodedImageFormat.Png, 100);
        }
    }

    private sealed class RowWindow : IDebuggerWindow
    {
        public string Typed = "";
        public int Presses;

        public void Initialize(params object[] args) { }
        public void Shutdown() { }
        public void OnEnter() { }
        public void OnLeave() { }

        public void OnDraw(DebugGui gui)
        {
            gui.BeginHorizontal();
            // The field hands back its current text, and storing it in Typed is what keeps the
            // input from one draw to the next.
            Typed = gui.TextField(Typed, 200);
            if (gui.Button("Go", 120)) Presses++;
            // The returned state is ignored, so the switch only mirrors Presses. Its width of 10
            // is too small for the caption on purpose, which the test relies on.
            gui.Toggle(Presses > 0, "on", 10);
            gui.EndHorizontal();
            gui.Label("below");
        }
    }

    [Fact]
    public void ARowPlacesItsControlsSideBySideAndTypedTextReachesTheWindow()
    {
        var rows = new RowWindow();
        debugger.RegisterDebuggerWindow("Other/Rows", rows);
        debugger.ActiveWindow = true;
        t.Step();
        Click(Named(DebuggerOverlay.HandleName));
        Click(Named("Window Other/Rows"));

        // The row itself takes no number: its three controls are items 0 to 2 and the label after
        // it is item 3.
        var (field, go, toggle, below) = (Named("Item 0").Transform, Named("Item 1").Transform, Named("Item 2").Transform, Named("Item 3").Transform);
        Assert.Equal(field.AnchoredPosition.Y, go.AnchoredPosition.Y);
        Assert.True(go.AnchoredPosition.X >= field.AnchoredPosition.X + field.SizeDelta.X);
        Assert.True(toggle.SizeDelta.X > 10, "a switch keeps room for its caption");
        // Y grows upwards here, so the line under the row has the smaller value.
        Assert.True(below.AnchoredPosition.Y < go.AnchoredPosition.Y);

        // Sets the text on the component directly instead of sending keys; the steps after it
        // carry the value through a draw into Typed.
        Named("Item 0").GetComponent<TextField>()!.Text = "250";
        t.Step(2);
        Assert.Equal("250", rows.Typed);
        Click(Named("Item 1"));
        Assert.Equal(1, rows.Presses);
        Assert.Contains(debugger.Gui.Items, i => i.Kind == DebugItemKind.Toggle && i.On);
    }
}
