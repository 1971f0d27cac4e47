/*
 * Tests the blurred shadow masks that ShadowNine keeps: how close they come to a real blur, which
 * boxes share one, and when a scaled box gets a new one. ShadowNine is static, so the constructor
 * and Dispose both clear it; otherwise the counts would include masks from an earlier test. One
 * test draws a box straight to a canvas and compares it with Reference, the others go through the
 * renderer and read ShadowNine.Count, the pixels or world.NeedsRedraw.
 */
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using static Pipwhistle.Engine.Tests.Drawing.SceneKit;

namespace Pipwhistle.Engine.Tests.Drawing;

public sealed class ShadowTests : IDisposable
{
    private readonly World world = NewWorld();
    private readonly GameObject canvas = Canvas();
    private readonly SceneRenderer renderer = new();

    public ShadowTests() => ShadowNine.Clear();

    public void Dispose()
    {
        world.Shutdown();
        ShadowNine.Clear();
    }

    /// <summary>
    /// Place, shadow colour and offset must match the numbers in Reference. The face colour stays
    /// at its default, which Reference paints as white.
    /// </summary>
    private RoundedBox Box(float width, float height, CornerRadii radii, float blur)
    {
        var box = Add<RoundedBox>(canvas, "Box", 150, 200, width, height);
        box.Radii = radii;
        box.ShadowColor = new SKColor(40, 0, 80, 110);
        box.ShadowBlur = blur;
        box.ShadowOffset = 10;
        return box;
    }

    // The same box drawn straight: its shadow as one blurred round rectangle, then its white face.
    private static SKBitmap Reference(float width, float height, CornerRadii radii, float blur)
    {
        var bitmap = new SKBitmap(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bitmap);
        c.Clear(SKColors.Transparent);
        c.Translate(150, 200);
        using var shape = new SKRoundRect();
        // SetRectRadii takes the corners clockwise from the top-left, hence bottom-right before
        // bottom-left.
        var r = new[] { new SKPoint(radii.TopLeft, radii.TopLeft), new SKPoint(radii.TopRight, radii.TopRight), new SKPoint(radii.BottomRight, radii.BottomRight), new SKPoint(radii.BottomLeft, radii.BottomLeft) };
        shape.SetRectRadii(new SKRect(0, 10, width, height + 10), r);
        // Skia's blur takes a sigma, which is half of ShadowBlur here: a blur of 24 gives a sigma
        // of 12.
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(40, 0, 80, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2) };
        c.DrawRoundRect(shape, paint);
        shape.SetRectRadii(new SKRect(0, 0, width, height), r);
        using var face = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawRoundRect(shape, face);
        return bitmap;
    }

    /// <summary>
    /// Looks at every second pixel both ways, a quarter of the picture, and at alpha and blue
    /// alone. At alpha 2, a blue of 128 against 0 counts as 128 x 2 / 255 = 1 and not as 128.
    /// </summary>
    private static int WorstGap(SKBitmap a, SKBitmap b)
    {
        var worst = 0;
        for (var y = 0; y < a.Height; y += 2)
            for (var x = 0; x < a.Width; x += 2)
            {
                var p = a.GetPixel(x, y);
                var q = b.GetPixel(x, y);
                // Premultiplied, as blended: a faint pixel's colour barely counts.
                worst = Math.Max(worst, Math.Max(Math.Abs(p.Alpha - q.Alpha), Math.Abs(p.Blue * p.Alpha / 255 - q.Blue * q.Alpha / 255)));
            }
        return worst;
    }

    /// <summary>
    /// The cases cover a large card, a low button, a pill whose radius is half its height, and four
    /// unequal corners of which one is square.
    /// </summary>
    [Theory]
    [InlineData(450, 600, 40, 40, 40, 40, 24)]
    [InlineData(300, 96, 28, 28, 28, 28, 8)]
    [InlineData(200, 30, 15, 15, 15, 15, 8)]
    [InlineData(400, 300, 0, 60, 10, 30, 16)]
    public void TheStretchedMaskLooksLikeTheBlurItStandsFor(float width, float height, float tl, float tr, float br, float bl, float blur)
    {
        var radii = new CornerRadii(tl, tr, br, bl);
        var box = Box(width, height, radii, blur);
        using var drawn = new SKBitmap(new SKImageInfo(750, 1334, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(drawn))
        {
            c.Clear(SKColors.Transparent);
            c.Translate(150, 200);
            box.Draw(c, width, height, 1);
        }
        using var reference = Reference(width, height, radii, blur);
        // One box, one mask, even with four different corners.
        Assert.Equal(1, ShadowNine.Count);
        Assert.InRange(WorstGap(drawn, reference), 0, 4);
    }

    [Fact]
    public void BoxesWithTheSameCornersAndBlurShareOneNinePatchAndASmallBoxHasAMaskOfItsOwn()
    {
        // Two masks are expected from four boxes. This one and "Second" share a mask although
        // their sizes and shadow colours differ, "Flat" has no blur and adds none, and "Pill" has
        // its own. "Second" leaves ShadowBlur unset, so sharing also depends on the default being
        // 8.
        Box(300, 120, 28, 8);
        Add<RoundedBox>(canvas, "Flat", 100, 500, 500, 200).ShadowBlur = 0;
        var second = Add<RoundedBox>(canvas, "Second", 100, 800, 520, 140);
        second.Radii = 28;
        second.ShadowColor = SKColors.Black;
        var pill = Add<RoundedBox>(canvas, "Pill", 100, 1100, 200, 30);
        pill.Radii = 15;
        pill.ShadowColor = SKColors.Black;
        using var bitmap = Render(world, renderer, 750, 1334);
        Assert.Equal(2, ShadowNine.Count);
        // The pill covers x 100 to 300 and y 1100 to 1130, so this pixel lies 10 below its middle.
        Assert.True(bitmap.GetPixel(200, 1140).Red < 200, "the pill's shadow shows below it");
    }

    [Fact]
    public void AScalingBoxReusesItsMaskAndMakesOneAtItsScaleOnceItHolds()
    {
        var box = Box(450, 600, 40, 24);
        void Frame(float scale)
        {
            box.Transform.LocalScale = new System.Numerics.Vector2(scale, scale);
            using var _ = StepAndRender(world, renderer);
        }

        Frame(1);
        Assert.Equal(1, ShadowNine.Count);
        // The scale differs on each frame, so the mask made at scale 1 is stretched for them
        // instead of four new ones being made.
        foreach (var scale in new[] { 0.85f, 0.9f, 0.95f, 1.03f }) Frame(scale);
        Assert.Equal(1, ShadowNine.Count);
        // A frame drawn with a borrowed mask asks for another, or a box that stops moving would
        // keep the stretched one.
        Assert.True(world.NeedsRedraw);
        // The same scale twice in a row counts as holding: the second mask is made and the redraw
        // requests end.
        Frame(1.03f);
        Assert.Equal(2, ShadowNine.Count);
        Assert.False(world.NeedsRedraw);

        // Put away for a while and opened again, smaller: the kept mask stands in on the first frame too.
        box.GameObject.SetActive(false);
        // Ten frames without the box must not drop its masks, or the count below would change.
        for (var i = 0; i < 10; i++) Frame(1);
        box.GameObject.SetActive(true);
        Frame(0.8f);
        Assert.Equal(2, ShadowNine.Count);
        Assert.True(world.NeedsRedraw);
    }
}
