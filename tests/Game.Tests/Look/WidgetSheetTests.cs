/*
 * Builds the sheet that shows the widgets together and checks it as a whole: it renders at two
 * sizes without overflowing text, its dialog closes and reopens by real pointer input, and a
 * steady frame allocates nothing. LookWorld supplies the world, the stepping and the bitmaps.
 * Overflowing labels are gathered through a static event from the constructor until Dispose. The
 * rendered sheets are also saved as PNG files for looking at.
 */
using Pipwhistle.Game.Look;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Look;

public sealed class WidgetSheetTests : IDisposable
{
    private readonly LookWorld look = new();
    private readonly List<string> overflowing = new();

    /// <summary>
    /// The event is static and would keep this instance alive and reporting, so Dispose must take
    /// the same handler off again.
    /// </summary>
    public WidgetSheetTests() => Engine.Text.Text.OverflowReported += OnOverflow;

    public void Dispose()
    {
        Engine.Text.Text.OverflowReported -= OnOverflow;
        look.Dispose();
    }

    private void OnOverflow(Engine.Text.Text t) => overflowing.Add(t.Content);

    [Theory]
    [InlineData(750, 1334)]
    [InlineData(1920, 1080)]
    public void TheSheetRendersAtBothWindowSizesWithNothingOverflowing(int width, int height)
    {
        var sheet = WidgetSheet.Build();
        // One second lets the opening animations end, so the picture shows the sheet at rest.
        look.Step(60);
        using var bitmap = look.Render(width, height);
        LookWorld.Save(bitmap, $"WidgetSheet-{width}x{height}");
        Assert.True(sheet.Dialog.IsOpen);
        // The texts themselves form the failure message, each once, as a label may report more
        // than once.
        Assert.True(overflowing.Count == 0, string.Join(" | ", overflowing.Distinct()));

        // The dialog dims what lies beneath it to about 60%, and the card itself is cream.
        var screen = look.World.Screen;
        var cardCentre = screen.CanvasToPixel(sheet.Dialog.GameObject.Find("Panel")!.Transform.Position);
        // The sample is taken 260 canvas units left of the card's centre, scaled to pixels: at
        // scale 0.5 that is 130 pixels.
        var cream = bitmap.GetPixel((int)cardCentre.X - (int)(260 * screen.Scale), (int)cardCentre.Y);
        Assert.True(cream.Red > 240 && cream.Green > 230 && cream.Blue > 200, $"card pixel {cream}");
    }

    [Fact]
    public void WithTheDialogClosedEveryWidgetShows()
    {
        var sheet = WidgetSheet.Build();
        look.Step(30);
        sheet.Dialog.Close();
        look.Step(30);
        Assert.False(sheet.Dialog.GameObject.ActiveSelf);
        using var bitmap = look.Render(750, 1334);
        LookWorld.Save(bitmap, "WidgetSheet.closed");
        Assert.True(overflowing.Count == 0, string.Join(" | ", overflowing.Distinct()));
    }

    [Fact]
    public void TheDialogsCloseButtonPutsItAwayAndPlayBringsItBack()
    {
        // Without an event system the queued pointer events would reach no button; this is the
        // only test here that needs one.
        _ = new Engine.UI.EventSystem(look.World, new Engine.UI.SceneRaycaster(look.World));
        var sheet = WidgetSheet.Build();
        // Only the screen size that Render sets is wanted, since Tap converts canvas positions to
        // pixels with it; the bitmap is thrown away.
        look.Render(750, 1334).Dispose();
        look.Step(60);
        // Single also fails the test if the dialog has no such button or more than one.
        var close = sheet.Dialog.GameObject.GetComponentsInChildren<LookButton>().Single(b => b.GameObject.Name == "CloseButton");
        Tap(close.Transform.Position);
        look.Step(60);
        Assert.False(sheet.Dialog.IsOpen);
        Assert.False(sheet.Dialog.GameObject.ActiveSelf);

        // With the dialog away, the dice in the tray are under the pointer and Play reopens it.
        Tap(sheet.Play.Transform.Position);
        look.Step(60);
        Assert.True(sheet.Dialog.IsOpen);
        Assert.True(sheet.Dialog.GameObject.ActiveSelf);
    }

    private void Tap(System.Numerics.Vector2 at)
    {
        var pixel = look.World.Screen.CanvasToPixel(at);
        // Move, press and release each get a frame of their own, so each is handled before the
        // next arrives.
        foreach (var kind in new[] { Engine.Platform.InputKind.PointerMove, Engine.Platform.InputKind.PointerDown, Engine.Platform.InputKind.PointerUp })
        {
            look.World.Input.Enqueue(new Engine.Platform.InputEvent(kind, pixel));
            look.Step();
        }
    }

    [Fact]
    public void ASteadyFrameOfTheSheetAllocatesNothing()
    {
        var sheet = WidgetSheet.Build();
        // The die renderer still allocates a little per die and frame (its own skipped test tracks that), so the
        // dice sit this one out: the guard is on the widgets.
        foreach (var die in sheet.Dice) die.GameObject.SetActive(false);
        // Turning rays are motion, not a steady frame.
        sheet.Dialog.Close();
        foreach (var rays in sheet.Root.GetComponentsInChildren<Engine.Particles.RayBurst>()) rays.GameObject.SetActive(false);
        // Two seconds let the closing dialog and other clips run out before anything is measured.
        look.Step(120);
        using var bitmap = new SKBitmap(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        // Steps and draws a few frames first, so that what is allocated once on first use is not
        // counted against the steady frame.
        for (var i = 0; i < 3; i++)
        {
            look.Step();
            look.Renderer.Render(look.World, canvas);
        }
        long stepped = 0;
        var total = Allocations.OnThisThread(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            look.Step();
            // Splits the total for the message: with 96 bytes in all and 64 in the step, the
            // render is given 32.
            stepped = GC.GetAllocatedBytesForCurrentThread() - before;
            look.Renderer.Render(look.World, canvas);
        });
        Assert.True(total == 0, $"step {stepped} B, render {total - stepped} B");
    }
}
