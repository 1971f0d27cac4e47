using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

internal static class PixelScale
{
    /// <summary>Window pixels per local unit along x and y under the canvas's current matrix (rotation included).</summary>
    public static (float x, float y) Of(SKCanvas canvas)
    {
        var m = canvas.TotalMatrix;
        return (MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY), MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY));
    }
}
