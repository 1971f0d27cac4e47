/*
 * Tests a single parsed picture from small SVG texts: its size, its rasters, its image cache and
 * the texts that Parse refuses. Images come from GetImage and are read back through an SKBitmap
 * where pixels matter. The tests dispose the art and their bitmaps but not the images, which the
 * cache may hand out again.
 */
using Pipwhistle.Engine.Art;
using SkiaSharp;

namespace Pipwhistle.Engine.Tests.Art;

public sealed class SvgArtTests
{
    /// <summary>
    /// Only the left half is painted, so a raster shows both the scaling and the transparent rest.
    /// </summary>
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 20"><rect x="0" y="0" width="20" height="20" fill="#FF0000"/></svg>""";

    [Fact]
    public void Native_size_is_the_view_box()
    {
        using var art = SvgArt.Parse(Square, "square");
        Assert.Equal(40, art.Width);
        Assert.Equal(20, art.Height);
    }

    [Fact]
    public void A_raster_is_drawn_once_per_size_and_scaled_to_it()
    {
        using var art = SvgArt.Parse(Square, "square");
        var image = art.GetImage(80, 40);
        Assert.Same(image, art.GetImage(80, 40));
        Assert.Equal((80, 40), (image.Width, image.Height));

        using var bitmap = SKBitmap.FromImage(image);
        // At twice the native size the red square spans x 0 to 39, so x 20 lies inside it and x 60
        // in the empty half.
        Assert.Equal(SKColors.Red, bitmap.GetPixel(20, 20));
        Assert.Equal(0, bitmap.GetPixel(60, 20).Alpha);
    }

    [Fact]
    public void The_picture_draws_after_the_parsed_document_is_collected()
    {
        const string fade =
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10"><defs><linearGradient id="g"><stop offset="0" stop-color="#0000FF"/><stop offset="1" stop-color="#00FF00"/></linearGradient></defs><rect width="10" height="10" fill="url(#g)"/></svg>""";
        using var art = SvgArt.Parse(fade, "fade");
        // The first pass finds dead objects, the wait lets their finalizers run, and the second
        // pass frees what those finalizers still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        using var bitmap = SKBitmap.FromImage(art.GetImage(100, 10));
        // Pixel 2 of 100 lies about 2.5% along the gradient, nearly pure blue, and pixel 97 about
        // 97.5%, nearly pure green.
        var (left, right) = (bitmap.GetPixel(2, 5), bitmap.GetPixel(97, 5));
        Assert.True(left.Blue > 200 && left.Green < 50, $"left {left}");
        Assert.True(right.Green > 200 && right.Blue < 50, $"right {right}");
    }

    [Fact]
    public void The_cache_keeps_only_the_latest_sizes()
    {
        using var art = SvgArt.Parse(Square, "square");
        var first = art.GetImage(10, 5);
        // The widths start at 20 and all differ, so these are CachedSizes + 2 new entries, enough
        // to push out the 10 by 5 image.
        for (int i = 0; i < SvgArt.CachedSizes + 2; i++) art.GetImage(20 + i, 10);
        Assert.Equal(SvgArt.CachedSizes, art.CachedCount);
        // Only the references are compared; the pixels of the dropped image are not touched.
        Assert.NotSame(first, art.GetImage(10, 5));
    }

    /// <summary>
    /// In order: no XML, no view box, a view box of zero width, and a root that is not svg.
    /// </summary>
    [Theory]
    [InlineData("not xml at all")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg"><rect width="5" height="5"/></svg>""")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 0 10"/>""")]
    [InlineData("""<html/>""")]
    public void Text_that_is_not_a_picture_is_refused(string text) =>
        Assert.Throws<ArtFormatException>(() => SvgArt.Parse(text, "broken"));
}
