using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

public sealed partial class RoundedBox
{
    private const int MaxKeptRasters = 24;

    // Boxes alike (a grid's cards) share one picture per pixel size, so a card scrolled into view draws at once.
    private static readonly Dictionary<RasterKey, SKImage> Rasters = new();
    private static readonly SKPaint RasterPaint = new();

    private readonly record struct RasterKey(int Width, int Height, float ScaleX, float ScaleY, float W, float H, CornerRadii Radii,
        BoxFill Fill, SKColor Color, SKColor Top, SKColor Bottom, float StrokeWidth, SKColor StrokeColor, float Highlight,
        float LipHeight, SKColor LipColor, SKColor ShadowColor, float ShadowOffset, float ShadowBlur, float Sink);

    /// <summary>
    /// Draws the box from a picture of it rasterised once per pixel size instead of shaping its blurred shadow,
    /// lip and gradient every frame; for the many alike boxes of a scrolling grid. The picture lands on whole
    /// pixels. A fading box, or one drawn turned or skewed, is drawn as usual.
    /// </summary>
    public bool Rasterised { get => rasterised; set { if (rasterised != value) { rasterised = value; SetDirty(); } } }

    private bool rasterised;

    private bool DrawRasterised(SKCanvas canvas, float width, float height, float a)
    {
        var m = canvas.TotalMatrix;
        if (a < 1 || m.SkewX != 0 || m.SkewY != 0 || m.ScaleX <= 0 || m.ScaleY <= 0 || !m.IsInvertible || stops is not null || colors.Length != 2) return false;
        var margin = (int)MathF.Ceiling((shadowBlur * 1.5f + MathF.Abs(shadowOffset)) * MathF.Max(m.ScaleX, m.ScaleY)) + 2;
        var key = new RasterKey((int)MathF.Ceiling(width * m.ScaleX) + 2 * margin, (int)MathF.Ceiling(height * m.ScaleY) + 2 * margin, m.ScaleX, m.ScaleY,
            width, height, radii, fill, Color, colors[0], colors[1], strokeWidth, strokeColor, highlight, lipHeight, lipColor, shadowColor, shadowOffset, shadowBlur, sink);
        if (key.Width > 2048 || key.Height > 2048) return false;
        if (!Rasters.TryGetValue(key, out var image))
        {
            image = Rasterise(key, margin);
            if (image is null) return false;
            if (Rasters.Count >= MaxKeptRasters) ClearRasters();
            Rasters[key] = image;
        }
        var x = MathF.Round(m.TransX) - margin;
        var y = MathF.Round(m.TransY) - margin;
        canvas.SetMatrix(SKMatrix.CreateTranslation(x, y));
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, RasterPaint);
        canvas.SetMatrix(m);
        return true;
    }

    private SKImage? Rasterise(in RasterKey key, int margin)
    {
        using var surface = SKSurface.Create(new SKImageInfo(key.Width, key.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (surface is null) return null;
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.SetMatrix(new SKMatrix(key.ScaleX, 0, margin, 0, key.ScaleY, margin, 0, 0, 1));
        DrawLive(c, key.W, key.H, 1);
        return surface.Snapshot();
    }

    private static void ClearRasters()
    {
        foreach (var image in Rasters.Values) image.Dispose();
        Rasters.Clear();
    }
}
