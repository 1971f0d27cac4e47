using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>
/// Art that can be drawn at any size: a vector picture rasterised on demand, or a bitmap.
/// Rasters are cached by the source, so asking again for the same size costs nothing.
/// </summary>
public interface ISpriteSource
{
    /// <summary>Native size in design units; never zero.</summary>
    float Width { get; }

    float Height { get; }

    /// <summary>An image of exactly this many pixels, drawn from the art.</summary>
    SKImage GetImage(int pixelWidth, int pixelHeight);

    /// <summary>An image of exactly this many pixels for drawing on this canvas, on the drawing thread.</summary>
    SKImage GetImage(int pixelWidth, int pixelHeight, SKCanvas canvas) => GetImage(pixelWidth, pixelHeight);

    /// <summary>The kept raster closest to this size, made earlier; null when none is kept. Makes nothing.</summary>
    SKImage? NearestKeptImage(int pixelWidth, int pixelHeight) => null;
}
