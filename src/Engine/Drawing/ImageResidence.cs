using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>
/// A raster drawn on a GPU canvas is uploaded into a texture that Skia keeps beside it, so a picture drawn every frame
/// lives twice; with a software GPU both copies are this process's own memory. A picture that only the window draws
/// is better kept as the texture alone, and moved back into memory should a canvas in memory draw it.
/// </summary>
public static class ImageResidence
{
    /// <summary>
    /// The image where this canvas draws it from: a texture on a GPU canvas, pixels in memory on any other. The same
    /// image when it already lives there, else a new one of the same pixels, and the caller disposes the old.
    /// Call on the thread that draws on the canvas.
    /// </summary>
    public static SKImage For(SKCanvas canvas, SKImage image)
    {
        var gpu = canvas.Context as GRContext;
        if ((gpu is not null) == image.IsTextureBacked) return image;
        var moved = gpu is not null ? image.ToTextureImage(gpu, false) : image.ToRasterImage(true);
        return moved ?? image;
    }
}
