/*
 * Guards the running cost of five tumbling dice: no managed allocation on the drawing thread once
 * warm, and a loose ceiling on time per die. Both tests take dice already in the air from Tray,
 * run Frames once to warm up, and then measure a second run of it. The measured frames include
 * clearing, stepping and flushing as well as drawing.
 */
using System.Diagnostics;
using Pipwhistle.Engine.Dice;
using SkiaSharp;
using Xunit.Abstractions;

namespace Pipwhistle.Engine.Tests.Dice;

public class DieCostTests(ITestOutputHelper output)
{
    private const int Dice = 5;
    private const float TraySize = 120;

    [Fact]
    public void A_tumbling_frame_allocates_nothing_once_warm()
    {
        var (views, surface) = Tray();
        // Tray hands the surface over to its caller, which has to dispose it.
        using var _ = surface;
        Frames(views, surface.Canvas, 20);
        // Warm-up and measurement together take 50 frames of 1/60 s, about 0.83 s of a 2.5 s toss.
        // No die lands meanwhile, and the next assertion confirms that the tumbling path was the
        // one measured.
        var allocated = Allocations.OnThisThread(() => Frames(views, surface.Canvas, 30));
        Assert.True(views.All(v => v.IsTumbling), "the dice should still be in the air");
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_tray_of_tumbling_dice_is_cheap_to_draw()
    {
        var (views, surface) = Tray();
        using var _ = surface;
        Frames(views, surface.Canvas, 20);
        const int frames = 40;
        var clock = Stopwatch.StartNew();
        Frames(views, surface.Canvas, frames);
        clock.Stop();
        // Total time is shared out over 40 frames and 5 dice, so the cost of clearing and flushing
        // is spread over the dice too.
        var perDie = clock.Elapsed.TotalMilliseconds / frames / Dice;
        output.WriteLine($"{perDie:F3} ms per die per frame at {TraySize} px on a 750 x 1334 canvas");
        // A loose guard against a pathological slowdown; the real figure comes from the benchmark.
        Assert.True(perDie < 25, $"{perDie:F3} ms per die per frame");
    }

    private static (DieView[] Views, SKSurface Surface) Tray()
    {
        var surface = SKSurface.Create(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        var random = new Random(5);
        var views = new DieView[Dice];
        for (var i = 0; i < Dice; i++)
        {
            views[i] = new DieView();
            views[i].Tumble(1 + i, 2.5f, random);
        }
        return (views, surface);
    }

    private static void Frames(DieView[] views, SKCanvas canvas, int count)
    {
        // This loop runs inside the allocation measurement, so an enumerator, closure or temporary
        // array allocated here would break the expected zero.
        for (var f = 0; f < count; f++)
        {
            canvas.Clear(new SKColor(0x0A, 0x3B, 0x40));
            for (var i = 0; i < views.Length; i++)
            {
                views[i].Step(1 / 60f);
                canvas.Save();
                canvas.Translate(15 + i * 144, 1000);
                views[i].Draw(canvas, TraySize, TraySize, 1);
                canvas.Restore();
            }
            canvas.Flush();
        }
    }
}
