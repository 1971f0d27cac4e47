using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>An encoded PNG or JPEG; one design unit is one pixel of the file unless a size is given.</summary>
public sealed class BitmapSource : ISpriteSource, IDisposable
{
    private readonly SKImage original;
    private readonly RasterCache rasters = new(KeptSizes);

    /// <summary>Pixel sizes kept: a bitmap is shown at a handful of sizes at once.</summary>
    private const int KeptSizes = 6;
    private readonly Func<int, int, SKImage> resize;

    public BitmapSource(ReadOnlySpan<byte> encoded, float width = 0, float height = 0)
    {
        using var data = SKData.CreateCopy(encoded);
        original = SKImage.FromEncodedData(data)?.ToRasterImage(true) ?? throw new ArgumentException("The bytes are not a picture this build can decode.", nameof(encoded));
        Width = width > 0 ? width : original.Width;
        Height = height > 0 ? height : original.Height;
        resize = Resize;
    }

    public float Width { get; }
    public float Height { get; }

    public SKImage GetImage(int pixelWidth, int pixelHeight) =>
        pixelWidth == original.Width && pixelHeight == original.Height ? original : rasters.GetOrAdd(pixelWidth, pixelHeight, resize);

    private SKImage Resize(int w, int h)
    {
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var pixmap = bitmap.PeekPixels())
            original.ScalePixels(pixmap, new SKSamplingOptions(SKCubicResampler.Mitchell));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    public void Dispose()
    {
        rasters.Clear();
        original.Dispose();
    }
}
