using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

public sealed partial class Image
{
    private (int w, int h) drawnSize;
    private int drawnFrame = int.MinValue;

    /// <summary>
    /// The raster for this frame. While the picture's pixel size changes from frame to frame (a dialog scaling in),
    /// the nearest raster already made stands in, rather than a new raster at every step; once the size holds, the
    /// next frame draws it exactly. A picture that comes back at a new size (a form opening again, its first step
    /// smaller) counts as moving too, so an opening makes no raster for sizes it only passes through.
    /// </summary>
    private SKImage RasterFor(SKCanvas canvas, Sprite s, float pixelWidth, float pixelHeight)
    {
        var size = (Math.Max(1, (int)MathF.Round(pixelWidth)), Math.Max(1, (int)MathF.Round(pixelHeight)));
        var world = World.Current;
        var frame = world?.FrameCount ?? int.MinValue;
        var moving = world is not null && drawnFrame != int.MinValue && size != drawnSize && frame > drawnFrame;
        drawnSize = size;
        drawnFrame = frame;
        // A much smaller stand-in would show blurred, so a growing picture still gets a raster every quarter or so.
        if (moving && s.Source.NearestKeptImage(size.Item1, size.Item2) is { } near && near.Width >= size.Item1 * SmallestStandIn
            && (!near.IsTextureBacked || canvas.Context is GRContext))
        {
            // The exact raster comes next frame.
            SetDirty();
            return near;
        }
        return s.Source.GetImage(size.Item1, size.Item2, canvas);
    }

    private const float SmallestStandIn = 0.8f;
}
