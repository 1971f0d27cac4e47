using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>Nine-slice insets in design units, in the engine's order: left, bottom, right, top.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top)
{
    public static SpriteBorder All(float inset) => new(inset, inset, inset, inset);
    public bool IsZero => Left <= 0 && Bottom <= 0 && Right <= 0 && Top <= 0;
}

/// <summary>A piece of art as the game uses it: a source that rasterises on demand, a name and an optional nine-slice border.</summary>
public sealed class Sprite
{
    /// <summary>How rasters are sampled when drawn; they are fetched at the final pixel size, so linear is enough.</summary>
    public static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    public Sprite(ISpriteSource source, string name = "", SpriteBorder border = default)
    {
        Source = source;
        Name = name;
        Border = border;
    }

    public ISpriteSource Source { get; }
    public string Name { get; }
    public SpriteBorder Border { get; }

    /// <summary>Native size in design units.</summary>
    public Vector2 Size => new(Source.Width, Source.Height);

    public float Width => Source.Width;
    public float Height => Source.Height;

    /// <summary>A raster for a destination of this many pixels (at least one each way).</summary>
    public SKImage GetImage(float pixelWidth, float pixelHeight) =>
        Source.GetImage(Math.Max(1, (int)MathF.Round(pixelWidth)), Math.Max(1, (int)MathF.Round(pixelHeight)));

    /// <summary>
    /// The same for drawing on this canvas, on the drawing thread: a texture on the window's. Every draw on the window
    /// asks this way, so that a picture is not moved between memory and texture by two callers at the same size.
    /// </summary>
    public SKImage GetImage(float pixelWidth, float pixelHeight, SKCanvas canvas) =>
        Source.GetImage(Math.Max(1, (int)MathF.Round(pixelWidth)), Math.Max(1, (int)MathF.Round(pixelHeight)), canvas);

    public override string ToString() => Name;
}
