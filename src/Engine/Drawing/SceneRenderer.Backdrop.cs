using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

public sealed partial class SceneRenderer
{
    public static readonly SKColor FeltLight = new(0x14, 0x65, 0x5F);
    public static readonly SKColor FeltDark = new(0x0A, 0x3B, 0x40);

    private readonly SKPaint backdropPaint = new() { IsAntialias = false };
    private SKShader? windowFelt;
    private SKShader? designFelt;
    private int feltWidth = -1, feltHeight = -1;

    /// <summary>
    /// Covers the window with the backdrop and dims the bars beside the design canvas; the canvas itself
    /// shows the backdrop at full strength behind whatever the screens draw.
    /// </summary>
    private void DrawBackdrop(SKCanvas canvas, Screen screen)
    {
        var window = new SKRect(0, 0, screen.PixelWidth, screen.PixelHeight);
        var design = SKRect.Create(screen.Offset.X, screen.Offset.Y, Screen.DesignWidth * screen.Scale, Screen.DesignHeight * screen.Scale);
        var hasBars = design.Left > 0.5f || design.Top > 0.5f;
        if (hasBars)
        {
            DrawCover(canvas, window, screen, windowLayer: true);
            canvas.DrawRect(window.Left, window.Top, design.Left, window.Height, dimPaint);
            canvas.DrawRect(design.Right, window.Top, window.Right - design.Right, window.Height, dimPaint);
            canvas.DrawRect(design.Left, window.Top, design.Width, design.Top, dimPaint);
            canvas.DrawRect(design.Left, design.Bottom, design.Width, window.Bottom - design.Bottom, dimPaint);
        }
        DrawCover(canvas, design, screen, windowLayer: false);
    }

    private void DrawCover(SKCanvas canvas, SKRect area, Screen screen, bool windowLayer)
    {
        var source = Backdrop;
        if (source is null)
        {
            EnsureFelt(screen);
            backdropPaint.Shader = windowLayer ? windowFelt : designFelt;
            canvas.DrawRect(area, backdropPaint);
            backdropPaint.Shader = null;
            return;
        }
        // Scale the picture to cover the area, centred, and ask the source for exactly that many pixels.
        var scale = MathF.Max(area.Width / source.Width, area.Height / source.Height);
        var w = source.Width * scale;
        var h = source.Height * scale;
        var image = source.GetImage(Math.Max(1, (int)MathF.Ceiling(w)), Math.Max(1, (int)MathF.Ceiling(h)), canvas);
        canvas.Save();
        canvas.ClipRect(area);
        canvas.DrawImage(image, SKRect.Create(area.MidX - w / 2, area.MidY - h / 2, w, h), Sprite.Sampling, backdropPaint);
        canvas.Restore();
    }

    private void EnsureFelt(Screen screen)
    {
        if (feltWidth == screen.PixelWidth && feltHeight == screen.PixelHeight) return;
        feltWidth = screen.PixelWidth;
        feltHeight = screen.PixelHeight;
        windowFelt?.Dispose();
        designFelt?.Dispose();
        windowFelt = Felt(new SKPoint(feltWidth / 2f, 0), MathF.Max(feltWidth, feltHeight) * 1.05f);
        designFelt = Felt(new SKPoint(screen.Offset.X + Screen.DesignWidth * screen.Scale / 2, screen.Offset.Y),
            Screen.DesignHeight * screen.Scale * 1.05f);
    }

    /// <summary>Felt lit from the top centre: the light colour under the lamp, falling off to the dark one.</summary>
    private static SKShader Felt(SKPoint lamp, float radius) =>
        SKShader.CreateRadialGradient(lamp, radius, new[] { FeltLight, FeltLight, FeltDark }, new[] { 0f, 0.12f, 1f }, SKShaderTileMode.Clamp);
}
