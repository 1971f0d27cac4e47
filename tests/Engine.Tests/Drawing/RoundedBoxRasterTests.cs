/*
 * Compares pictures of one rounded box drawn with Rasterised on and with it off, pixel by pixel.
 * Card builds the box on the canvas field, SceneKit.Render turns the scene into a bitmap, and
 * MaxDifference reduces two bitmaps to their worst gap, which must stay within Rounding or be
 * zero. The world field has to stand before the canvas field: the canvas joins the world without
 * being handed it, and field initialisers run in the order written.
 */
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using static Pipwhistle.Engine.Tests.Drawing.SceneKit;

namespace Pipwhistle.Engine.Tests.Drawing;

/// <summary>A box drawn from its kept raster looks as the box drawn shape by shape, wherever it lies and however it is scaled.</summary>
public sealed class RoundedBoxRasterTests : IDisposable
{
    private readonly World world = NewWorld();
    private readonly GameObject canvas = Canvas();

    public void Dispose() => world.Shutdown();

    /// <summary>
    /// Sets gradient, raised edge, shadow, stroke and highlight together, so that one comparison
    /// covers them. The first test relies on the size 214 by 252: its 107 and 126 are the halves.
    /// </summary>
    private RoundedBox Card(float left, float top)
    {
        var box = Add<RoundedBox>(canvas, "Card", left, top, 214, 252);
        box.Radii = 28;
        box.SetGradient(new SKColor(250, 240, 220), new SKColor(220, 200, 170));
        box.SetRaised(new SKColor(180, 150, 110), 6, new SKColor(0, 0, 0, 70));
        box.StrokeWidth = 3;
        box.StrokeColor = new SKColor(255, 200, 40);
        box.Highlight = 0.5f;
        return box;
    }

    // Laying the soft shadow into a clear picture first and then onto the scene rounds its edge by a few levels.
    private const int Rounding = 6;

    /// <summary>
    /// Gives the largest gap in any of the four channels at any pixel, so a single stray pixel is
    /// enough to break a bound. The loops follow a's size, so b must be at least as large.
    /// </summary>
    private static int MaxDifference(SKBitmap a, SKBitmap b)
    {
        var worst = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(p.Red - q.Red), Math.Abs(p.Green - q.Green)), Math.Max(Math.Abs(p.Blue - q.Blue), Math.Abs(p.Alpha - q.Alpha))));
            }
        return worst;
    }

    // Pixel sizes give whole and fractional scales; the places give whole and fractional pixel positions.
    [Theory]
    [InlineData(750, 1334, 100, 200)]
    [InlineData(669, 1190, 100, 200)]
    [InlineData(669, 1190, 133.3f, 417.8f)]
    [InlineData(1500, 2668, 40.3f, 60.7f)]
    public void A_rasterised_box_looks_as_the_live_box_on_the_nearest_whole_pixel(int width, int height, float left, float top)
    {
        var box = Card(left, top);
        box.Rasterised = true;
        using var kept = Render(world, new SceneRenderer(), width, height);
        using var again = Render(world, new SceneRenderer(), width, height);

        // The raster lands on whole pixels, so the live box is moved there to compare.
        var screen = world.Screen;
        // Render has set the world's pixel size by now, so Scale and Offset belong to this width
        // and height.
        var pixelTop = screen.Offset.Y + top * screen.Scale;
        // At scale 2 with no offset, left 40.3 falls on pixel 80.6, rounds to 81 and comes back as
        // 40.5 units. Adding half the card's size turns that corner into the centre, which
        // AnchoredPosition holds here, with y negated because it runs upwards.
        box.Transform.AnchoredPosition = new System.Numerics.Vector2(
            (MathF.Round(screen.Offset.X + left * screen.Scale) - screen.Offset.X) / screen.Scale + 107,
            -((MathF.Round(pixelTop) - screen.Offset.Y) / screen.Scale + 126));
        box.Rasterised = false;
        using var live = Render(world, new SceneRenderer(), width, height);

        Assert.InRange(MaxDifference(live, kept), 0, Rounding);
        Assert.Equal(0, MaxDifference(kept, again));
    }

    [Fact]
    public void A_fading_or_turned_box_draws_live_and_a_changed_box_draws_its_new_look()
    {
        var box = Card(100, 200);
        box.Rasterised = true;
        var group = box.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        using var fadingKept = Render(world, new SceneRenderer(), 750, 1334);
        box.Rasterised = false;
        using var fadingLive = Render(world, new SceneRenderer(), 750, 1334);
        // Zero, not Rounding: at half alpha the setting must make no difference, since both
        // pictures are drawn live.
        Assert.Equal(0, MaxDifference(fadingKept, fadingLive));

        group.Alpha = 1;
        box.Transform.Rotation = 17;
        using var turnedLive = Render(world, new SceneRenderer(), 750, 1334);
        box.Rasterised = true;
        using var turnedKept = Render(world, new SceneRenderer(), 750, 1334);
        Assert.Equal(0, MaxDifference(turnedKept, turnedLive));

        box.Transform.Rotation = 0;
        using var gold = Render(world, new SceneRenderer(), 750, 1334);
        // Red at the top drops from 250 to 40, so a raster left over from the gold look would fail
        // the bound of 100 below.
        box.SetGradient(new SKColor(40, 90, 200), new SKColor(20, 40, 120));
        using var blue = Render(world, new SceneRenderer(), 750, 1334);
        box.Rasterised = false;
        using var blueLive = Render(world, new SceneRenderer(), 750, 1334);
        Assert.True(MaxDifference(gold, blue) > 100);
        Assert.InRange(MaxDifference(blue, blueLive), 0, Rounding);
    }
}
