/*
 * Parses the SVG once in the constructor, which throws when nothing can be drawn or the bounds
 * have no area, so Render can divide by their width and height. GetImage goes through the raster
 * cache, handing it Render to draw a size.
 */
using SkiaSharp;
using Svg.Skia;

namespace Pipwhistle.Engine.Drawing;

/// <summary>Vector art from SVG text, rasterised at exactly the pixel size asked for and cached per size.</summary>
public sealed class SvgSource : ISpriteSource, IDisposable
{
    private readonly SKSvg svg = new();
    private readonly SKPicture picture;
    private readonly SKRect bounds;
    private readonly RasterCache rasters = new();
    private readonly Func<int, int, SKImage> render;

    public SvgSource(string svgText)
    {
        picture = svg.FromSvg(svgText) ?? throw new ArgumentException("The SVG has nothing to draw.", nameof(svgText));
        bounds = picture.CullRect;
        if (bounds.Width <= 0 || bounds.Height <= 0) throw new ArgumentException("The SVG has no size.", nameof(svgText));
        // Kept as one delegate, so GetImage does not allocate a new one on each call.
        render = Render;
    }

    public float Width => bounds.Width;
    public float Height => bounds.Height;

    public SKImage GetImage(int pixelWidth, int pixelHeight) => rasters.Get(pixelWidth, pixelHeight, render);

    private SKImage Render(int w, int h)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // Art 50 units wide asked for at 100 pixels is scaled by 2. Each axis has its own factor,
        // so other proportions stretch the art.
        canvas.Scale(w / bounds.Width, h / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        return surface.Snapshot().ToRasterImage(true);
    }

    public void Dispose()
    {
        rasters.Clear();
        picture.Dispose();
        svg.Dispose();
    }
}
