/*
 * The icon is laid out on a square of 256 units, and a single scale maps it to the requested size,
 * so the coordinates in the drawing methods are units and not pixels. Draw paints the tile first
 * and the die over it, both on the same canvas. The bitmap it returns belongs to the caller, who
 * disposes it.
 */
using SkiaSharp;

namespace Pipwhistle.Desktop.Window;

/// <summary>The game's icon, drawn in code: a cream die showing five on a green rounded tile.</summary>
public static class WindowIcon
{
    /// <summary>Draws the icon at size x size pixels, unpremultiplied BGRA as window systems want it.</summary>
    public static SKBitmap Draw(int size)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // At size 128 the scale is 0.5, so the tile's edges at 8 and 248 land on pixels 4 and 124.
        canvas.Scale(size / 256f);
        DrawTile(canvas);
        DrawDie(canvas);
        return bitmap;
    }

    private static void DrawTile(SKCanvas canvas)
    {
        using var lip = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#1E7029") };
        // The lip reaches down to 250 and the face drawn over it to 238, which leaves a darker rim
        // along the bottom.
        canvas.DrawRoundRect(new SKRect(8, 14, 248, 250), 56, 56, lip);
        using var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 8), new SKPoint(0, 236),
                new[] { SKColor.Parse("#5BCB4F"), SKColor.Parse("#2F9E3A") }, null, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(new SKRect(8, 6, 248, 238), 56, 56, face);
        using var gloss = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 46) };
        canvas.DrawRoundRect(new SKRect(22, 16, 234, 112), 44, 44, gloss);
    }

    private static void DrawDie(SKCanvas canvas)
    {
        canvas.Save();
        // The pivot is the middle of the body below: (58 + 198) / 2 = 128 and (54 + 194) / 2 =
        // 124. Shadow, body and pips all tilt together until Restore.
        canvas.RotateDegrees(-10, 128, 124);
        var body = new SKRect(58, 54, 198, 194);
        using var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 40, 10, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) };
        canvas.DrawRoundRect(new SKRect(body.Left + 4, body.Top + 12, body.Right + 4, body.Bottom + 12), 34, 34, shadow);
        using var shade = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#F1E2C3") };
        canvas.DrawRoundRect(body, 34, 34, shade);
        using var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(100, 80), 150,
                new[] { SKColors.White, SKColor.Parse("#FFF7E6"), SKColor.Parse("#F1E2C3") }, new[] { 0f, 0.55f, 1f }, SKShaderTileMode.Clamp),
        };
        canvas.DrawRoundRect(new SKRect(body.Left, body.Top, body.Right, body.Bottom - 8), 34, 34, face);
        using var pip = new SKPaint { IsAntialias = true, Color = SKColor.Parse("#3A2A22") };
        ReadOnlySpan<(float x, float y)> pips = [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)];
        // The face is 8 units shorter than the body, so its middle lies 4 higher, at (128, 120);
        // the pip at (-1, -1) is centred on (90, 82).
        var centre = new SKPoint(body.MidX, body.MidY - 4);
        foreach (var (x, y) in pips) canvas.DrawCircle(centre.X + x * 38, centre.Y + y * 38, 15, pip);
        canvas.Restore();
    }
}
