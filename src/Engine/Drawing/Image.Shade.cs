using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

public sealed partial class Image
{
    private SKPaint? shadePaint;
    private (SKColor bottom, SKColor top, float height) shadeKey;

    // What was drawn (in its own layer) is multiplied by the gradient, so the art keeps its shape and shading.
    private void DrawShade(SKCanvas canvas, float width, float height, SKColor bottom, SKColor top)
    {
        if (shadePaint is null || shadeKey != (bottom, top, height))
        {
            shadeKey = (bottom, top, height);
            shadePaint ??= new SKPaint { BlendMode = SKBlendMode.Modulate };
            shadePaint.Shader?.Dispose();
            shadePaint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, height), new SKPoint(0, 0), [bottom, top], SKShaderTileMode.Clamp);
        }
        canvas.DrawRect(new SKRect(0, 0, width, height), shadePaint);
        canvas.Restore();
    }
}
