using System.Globalization;
using System.Xml;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;
using Svg.Skia;

namespace Pipwhistle.Engine.Art;

/// <summary>
/// A vector picture read from SVG text. Its native size is the view box; rasters are drawn once per pixel size
/// and the last few sizes are kept. Only the recorded drawing outlives the reading: the parsed document behind it
/// is many times its size and nothing draws from it again.
/// </summary>
public sealed class SvgArt : ISpriteSource, IDisposable
{
    /// <summary>Pixel sizes kept per picture: enough for a picture shown at a few sizes at once.</summary>
    public const int CachedSizes = 4;

    private readonly SKPicture picture;
    private readonly RasterCache rasters = new(CachedSizes);
    private readonly Lock gate = new();
    private readonly List<SKImage> retired = [];

    // Made once: a method group passed on each call would allocate a delegate every frame.
    private readonly Func<int, int, SKImage> rasterise;

    private SvgArt(string name, SKPicture picture, SKSize size)
    {
        rasterise = Rasterise;
        Name = name;
        this.picture = picture;
        Width = size.Width;
        Height = size.Height;
    }

    /// <summary>Where the picture came from, for messages.</summary>
    public string Name { get; }

    public float Width { get; }

    public float Height { get; }

    internal int CachedCount
    {
        get { lock (gate) return rasters.Count; }
    }

    /// <summary>Reads SVG text; any thread may do this. Throws <see cref="ArtFormatException"/> when it is not a picture.</summary>
    public static SvgArt Parse(string svgText, string name)
    {
        var size = ReadViewBox(svgText, name);
        SKSvg svg;
        try
        {
            svg = SKSvg.CreateFromSvg(svgText);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            throw new ArtFormatException($"Art '{name}' could not be read: {ex.Message}", ex);
        }
        using (svg)
        {
            var drawn = svg.Picture ?? throw new ArtFormatException($"Art '{name}' holds no picture.");
            return new SvgArt(name, Detach(drawn), size);
        }
    }

    /// <summary>
    /// A picture of its own that draws what <paramref name="drawn"/> draws, so that the document owning
    /// <paramref name="drawn"/> can go: the recording holds the native drawing, not the document.
    /// </summary>
    private static SKPicture Detach(SKPicture drawn)
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(drawn.CullRect).DrawPicture(drawn);
        return recorder.EndRecording();
    }

    /// <summary>A raster in memory; one the window holds as a texture is painted again, any thread may ask.</summary>
    public SKImage GetImage(int pixelWidth, int pixelHeight)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelWidth, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelHeight, 1);
        lock (gate)
        {
            var image = rasters.GetOrAdd(pixelWidth, pixelHeight, rasterise);
            if (!image.IsTextureBacked) return image;
            // A texture dies on the thread that draws the window, so it waits for the next frame there.
            var raster = Rasterise(pixelWidth, pixelHeight);
            retired.Add(rasters.Swap(raster));
            return raster;
        }
    }

    /// <summary>
    /// On a GPU canvas, the texture of the picture alone: its raster goes once uploaded, as a picture the window
    /// draws would otherwise be kept twice.
    /// </summary>
    public SKImage GetImage(int pixelWidth, int pixelHeight, SKCanvas canvas)
    {
        if (canvas.Context is not GRContext) return GetImage(pixelWidth, pixelHeight);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelWidth, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelHeight, 1);
        lock (gate)
        {
            foreach (var old in retired) old.Dispose();
            retired.Clear();
            var image = rasters.GetOrAdd(pixelWidth, pixelHeight, rasterise);
            var resident = ImageResidence.For(canvas, image);
            if (resident == image) return image;
            // Whether a picture hides what lies beneath it is read from its raster's pixels, so it is read now.
            Image.CarryOpacity(image, resident);
            rasters.Swap(resident).Dispose();
            return resident;
        }
    }

    public SKImage? NearestKeptImage(int pixelWidth, int pixelHeight)
    {
        lock (gate) return rasters.Nearest(pixelWidth, pixelHeight);
    }

    /// <summary>Draws the picture scaled to fill <paramref name="dest"/>, without a raster.</summary>
    public void Draw(SKCanvas canvas, SKRect dest)
    {
        canvas.Save();
        canvas.Translate(dest.Left, dest.Top);
        canvas.Scale(dest.Width / Width, dest.Height / Height);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    public void Dispose()
    {
        lock (gate)
        {
            rasters.Clear();
            foreach (var old in retired) old.Dispose();
            retired.Clear();
        }
        picture.Dispose();
    }

    private SKImage Rasterise(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info)
            ?? throw new InvalidOperationException($"No surface of {width} x {height} for art '{Name}'.");
        surface.Canvas.Clear(SKColors.Transparent);
        Draw(surface.Canvas, new SKRect(0, 0, width, height));
        return surface.Snapshot();
    }

    private static SKSize ReadViewBox(string svgText, string name)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(svgText), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
                throw new ArtFormatException($"Art '{name}' is not an svg element.");
            var viewBox = reader.GetAttribute("viewBox");
            if (viewBox is null) throw new ArtFormatException($"Art '{name}' has no viewBox.");
            var parts = viewBox.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 4
                || !float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out float w)
                || !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float h)
                || !(w > 0) || !(h > 0))
                throw new ArtFormatException($"Art '{name}' has a bad viewBox '{viewBox}'.");
            return new SKSize(w, h);
        }
        catch (XmlException ex)
        {
            throw new ArtFormatException($"Art '{name}' is not well-formed: {ex.Message}", ex);
        }
    }
}
