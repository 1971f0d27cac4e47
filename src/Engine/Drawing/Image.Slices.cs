/*
 * Draws the sliced and tiled forms of a picture and clips it for partial fills. Sizes arrive in
 * design units, with sx and sy giving pixels per unit, so rasters are requested in pixels and
 * mapped back to units when drawn. The tile shader and the radial fill path are kept between
 * frames and rebuilt only when their inputs change.
 */
using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

public sealed partial class Image
{
    private SKPath? fillPath;
    /// <summary>
    /// The negative sizes match no real rectangle, so the first radial fill builds its path.
    /// </summary>
    private (float w, float h, float amount, FillOrigin origin, bool clockwise) fillPathKey = (-1, -1, -1, default, false);
    private SKShader? tileShader;
    private SKImage? tileImage;

    /// <summary>
    /// Corners keep their native size on screen: the raster is the sprite at its own size times the pixel scale,
    /// and only the edges and centre stretch.
    /// </summary>
    private void DrawSliced(SKCanvas canvas, Sprite s, SKRect dest, float sx, float sy)
    {
        var image = RasterFor(canvas, s, s.Width * sx, s.Height * sy);
        var kx = image.Width / s.Width;
        var ky = image.Height / s.Height;
        var b = s.Border;
        var center = new SKRectI(
            (int)MathF.Round(b.Left * kx), (int)MathF.Round(b.Top * ky),
            image.Width - (int)MathF.Round(b.Right * kx), image.Height - (int)MathF.Round(b.Bottom * ky));
        // Borders that use up the raster leave no centre to stretch, as 20 + 20 on 40 pixels, so
        // the whole picture is stretched.
        if (center.Width <= 0 || center.Height <= 0)
        {
            canvas.DrawImage(image, dest, Sprite.Sampling, paint);
            return;
        }
        // The nine-patch maps image pixels one to one onto destination units, so draw in pixel units.
        canvas.Save();
        canvas.Scale(1 / sx, 1 / sy);
        var pixelDest = new SKRect(dest.Left * sx, dest.Top * sy, dest.Right * sx, dest.Bottom * sy);
        canvas.DrawImageNinePatch(image, center, pixelDest, SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    private void DrawTiled(SKCanvas canvas, Sprite s, SKRect dest, float sx, float sy)
    {
        var image = s.GetImage(s.Width * sx, s.Height * sy, canvas);
        if (image != tileImage)
        {
            tileShader?.Dispose();
            tileImage = image;
            // The matrix brings pixels back to units: a 50-unit sprite rastered at 100 pixels is
            // scaled by 0.5 and repeats every 50 units.
            tileShader = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, Sprite.Sampling,
                SKMatrix.CreateScale(s.Width / image.Width, s.Height / image.Height));
        }
        paint.Shader = tileShader;
        canvas.DrawRect(dest, paint);
        // The paint is shared with the other drawing paths, which must not inherit the tiles.
        paint.Shader = null;
    }

    /// <summary>
    /// The clip stays on the canvas until the caller restores it.
    /// </summary>
    private void ClipFill(SKCanvas canvas, float w, float h)
    {
        var t = fillAmount;
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
                canvas.ClipRect(fillOrigin == FillOrigin.Right ? new SKRect(w * (1 - t), 0, w, h) : new SKRect(0, 0, w * t, h));
                return;
            case FillMethod.Vertical:
                canvas.ClipRect(fillOrigin == FillOrigin.Top ? new SKRect(0, 0, w, h * t) : new SKRect(0, h * (1 - t), w, h));
                return;
        }
        var key = (w, h, t, fillOrigin, fillClockwise);
        if (key != fillPathKey)
        {
            fillPathKey = key;
            // Angles are in the y-down drawing space, where positive sweeps turn clockwise on screen.
            var start = fillOrigin switch { FillOrigin.Right => 0f, FillOrigin.Bottom => 90f, FillOrigin.Left => 180f, _ => 270f };
            // Half the diagonal plus a margin, so the arc passes outside the corners: 60 by 80
            // gives 51.
            var r = MathF.Sqrt(w * w + h * h) / 2 + 1;
            var c = new SKPoint(w / 2, h / 2);
            using var builder = new SKPathBuilder();
            builder.MoveTo(c);
            // From the top, clockwise at 0.25, this sweeps 90 degrees and uncovers the top-right
            // quarter.
            builder.ArcTo(new SKRect(c.X - r, c.Y - r, c.X + r, c.Y + r), start, (fillClockwise ? 360 : -360) * t, false);
            builder.Close();
            fillPath?.Dispose();
            fillPath = builder.Detach();
        }
        canvas.ClipPath(fillPath!, SKClipOperation.Intersect, true);
    }
}
