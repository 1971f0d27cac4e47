/*
 * Checks the picture that DieRenderer keeps of a die drawn with settled set to true, and when it
 * paints a new one. Draw paints a die on a felt-coloured bitmap, MaxDifference compares two
 * bitmaps, and RestPaintings tells whether a picture was painted or used again. The tests lean on
 * one rule: the first settled draw of a new look paints no picture, and the second one does. The
 * last test reads no pixels; it steps a DieView through a tumble and a hold and follows IsSettled.
 */
using System.Numerics;
using Pipwhistle.Engine.Dice;
using SkiaSharp;

namespace Pipwhistle.Engine.Tests.Dice;

public class DieRestPictureTests
{
    private const int Size = 160;

    [Theory]
    [InlineData(1f, 0.3f, 0.6f)]
    [InlineData(2f, 10.25f, 3.5f)]
    [InlineData(1.5f, 7f, 0f)]
    public void A_die_at_rest_copies_its_picture_which_matches_the_live_drawing(float scale, float x, float y)
    {
        using var renderer = new DieRenderer();
        var q = DieFaces.Facing(5, 1, DieMotion.TrayView);
        using var live = Draw(scale, x, y, c => renderer.Draw(c, Size, Size, 1, q, 0));
        // One settled draw is not enough to paint a picture, so the count is still 0 here and
        // reaches 1 with the next draw.
        using (Draw(scale, x, y, c => renderer.Draw(c, Size, Size, 1, q, 0, settled: true))) { }
        Assert.Equal(0, renderer.RestPaintings);
        using var first = Draw(scale, x, y, c => renderer.Draw(c, Size, Size, 1, q, 0, settled: true));
        Assert.Equal(1, renderer.RestPaintings);

        // Starts at -1 so that the check for 0 fails if the measured code never runs.
        long allocated = -1;
        // Only the clear and the die are measured, since the bitmap and canvas made by Draw
        // allocate memory themselves.
        using var again = Draw(scale, x, y, c => allocated = Allocations.OnThisThread(() =>
        {
            c.Clear(Felt);
            renderer.Draw(c, Size, Size, 1, q, 0, settled: true);
        }));
        Assert.Equal(0, allocated);
        Assert.Equal(1, renderer.RestPaintings);
        // No triangles in the last draw means that the die was copied from its picture and not
        // drawn as a solid.
        Assert.Equal(0, renderer.VisibleTriangles);
        Assert.True(MaxDifference(live, first) <= 2, $"the picture differs from the live die by {MaxDifference(live, first)}");
        Assert.Equal(0, MaxDifference(first, again));
    }

    [Fact]
    public void Any_change_to_what_the_die_shows_paints_a_new_picture()
    {
        using var renderer = new DieRenderer();
        var q = DieFaces.Facing(3, 0, DieMotion.TrayView);
        var skin = DieSkins.Classic;
        // Settle and the changes share these variables, so the changes add up: at "quarter turn"
        // the die already has skin 7 and face 6, and only the turn is new.
        float lift = 0, size = Size, scale = 1, x = 0;
        (string Change, Action Apply)[] changes =
        [
            ("skin", () => skin = DieSkins.Get(7)),
            ("face", () => q = DieFaces.Facing(6, 0, DieMotion.TrayView)),
            ("quarter turn", () => q = DieFaces.Facing(6, 1, DieMotion.TrayView)),
            ("held lift", () => lift = 0.12f),
            ("size", () => size = 140),
            ("pixel density", () => scale = 2),
            ("half a pixel along", () => x = 0.5f),
        ];
        // Draws twice because the first draw of a new look paints no picture. Returns the second
        // bitmap, which the caller must dispose.
        SKBitmap Settle()
        {
            renderer.Skin = skin;
            var shown = Draw(scale, x, 0, c => renderer.Draw(c, size, size, 1, q, lift, settled: true));
            shown.Dispose();
            return Draw(scale, x, 0, c => renderer.Draw(c, size, size, 1, q, lift, settled: true));
        }
        var last = Settle();
        foreach (var (change, apply) in changes)
        {
            var paintings = renderer.RestPaintings;
            apply();
            var next = Settle();
            // Exactly one more: none would mean a stale picture, two a picture painted again
            // without need.
            Assert.True(renderer.RestPaintings == paintings + 1, $"a new {change} should paint a new picture");
            Assert.True(MaxDifference(last, next) > 8, $"a new {change} should show");
            last.Dispose();
            last = next;
        }
        // A whole pixel along shows the same picture, moved.
        var moved = renderer.RestPaintings;
        // Goes from 0.5 to 1.5. The fraction of a pixel stays the same, so the picture still fits.
        x += 1;
        Settle().Dispose();
        Assert.Equal(moved, renderer.RestPaintings);
        last.Dispose();
    }

    [Fact]
    public void A_die_that_snaps_to_pixels_keeps_its_picture_through_fractions_of_a_pixel_and_lands_it_on_the_nearest()
    {
        using var renderer = new DieRenderer { SnapsToPixels = true };
        var q = DieFaces.Facing(5, 1, DieMotion.TrayView);
        using (Draw(1.5f, 4, 3, c => renderer.Draw(c, Size, Size, 1, q, 0, settled: true))) { }
        using (Draw(1.5f, 4, 3, c => renderer.Draw(c, Size, Size, 1, q, 0, settled: true))) { }
        var painted = renderer.RestPaintings;
        // The nearest whole pixels are (4, 4), (6, 2) and (4, 3). MathF.Round takes a half to the
        // even number, so 3.5 becomes 4.
        foreach (var (x, y) in new[] { (4.3f, 3.6f), (5.7f, 2.2f), (3.5f, 3.49f) })
        {
            using var kept = Draw(1.5f, x, y, c => renderer.Draw(c, Size, Size, 1, q, 0, settled: true));
            using var live = Draw(1.5f, MathF.Round(x), MathF.Round(y), c => renderer.Draw(c, Size, Size, 1, q, 0));
            Assert.True(MaxDifference(live, kept) <= 2, $"at ({x}, {y}) the picture differs from the live die by {MaxDifference(live, kept)}");
        }
        Assert.Equal(painted, renderer.RestPaintings);
    }

    [Fact]
    public void A_die_view_draws_from_its_picture_once_it_has_landed_and_settled_in_the_hold()
    {
        var view = new DieView();
        view.Tumble(4, 0.5f, new Random(2));
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size))!;
        void Frame() { view.Step(1 / 60f); view.Draw(surface.Canvas, Size, Size, 1); }
        // Twenty steps make 0.33 seconds, short of the 0.5 given to Tumble; the next twenty bring
        // it to 0.67, past the landing.
        for (var f = 0; f < 20; f++) Frame();
        Assert.True(view.IsTumbling);
        Assert.False(view.IsSettled);
        for (var f = 0; f < 20; f++) Frame();
        Assert.True(view.IsSettled);
        view.Held = true;
        Frame();
        Assert.False(view.IsSettled);
        // The die is still held after these two seconds: being held unsettles it only until it
        // stops changing.
        for (var f = 0; f < 120; f++) Frame();
        Assert.True(view.IsSettled);
    }

    private static readonly SKColor Felt = new(0x0A, 0x3B, 0x40);

    /// <summary>
    /// Moves before it scales, so x and y count bitmap pixels at any scale. The 24 spare pixels
    /// leave room for the offset: at scale 2 the die takes 320 of 344 pixels and may start at
    /// 10.25. The caller owns the bitmap.
    /// </summary>
    private static SKBitmap Draw(float scale, float x, float y, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo((int)(Size * scale) + 24, (int)(Size * scale) + 24, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(Felt);
        canvas.Translate(x, y);
        canvas.Scale(scale);
        draw(canvas);
        return bitmap;
    }

    /// <summary>
    /// Pairs bytes by index over the length of a, so b must be at least as long. At the "pixel
    /// density" step a is 184 pixels square and b 344.
    /// </summary>
    private static int MaxDifference(SKBitmap a, SKBitmap b)
    {
        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        var max = 0;
        for (var i = 0; i < pa.Length; i++) max = Math.Max(max, Math.Abs(pa[i] - pb[i]));
        return max;
    }
}
