using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

/// <summary>
/// The soft contact shadow under every die: a warm dark blur painted once and stretched into the
/// ellipse each die asks for, which costs a plain image copy where a gradient would be worked out per pixel.
/// </summary>
internal static class DieShadow
{
    private const int Size = 128;

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);
    private static readonly SKPaint Paint = new();
    private static SKImage? image;

    public static void Draw(SKCanvas canvas, SKRect ellipse, float alpha)
    {
        if (alpha <= 0 || ellipse.IsEmpty) return;
        Paint.Color = SKColors.White.WithAlpha((byte)Math.Clamp(alpha * 255, 0, 255));
        canvas.DrawImage(image ??= PaintShadow(), ellipse, Sampling, Paint);
    }

    private static SKImage PaintShadow()
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Cannot allocate the die shadow.");
        using var shader = SKShader.CreateRadialGradient(new SKPoint(Size / 2f, Size / 2f), Size / 2f,
            [new SKColor(20, 10, 0, 150), new SKColor(20, 10, 0, 80), new SKColor(20, 10, 0, 0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawCircle(Size / 2f, Size / 2f, Size / 2f, paint);
        return surface.Snapshot();
    }

    /// <summary>Frees the shadow picture; the next die paints it again.</summary>
    public static void Clear()
    {
        image?.Dispose();
        image = null;
    }
}
