using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

public sealed partial class RoundedBox
{
    private readonly SKPaint shadowMaskPaint = new() { IsAntialias = true };
    private SKColor shadowTint = SKColors.Transparent;
    private CornerRadii shadowRadii;
    private int drawnStep = int.MinValue;
    private int drawnFrame = int.MinValue;

    /// <remarks>A blur reaches three sigmas (half the blur each) past the shadow, which sits an offset down.</remarks>
    protected internal override float Overhang =>
        (shadowColor.Alpha > 0 ? 1.5f * shadowBlur + MathF.Abs(shadowOffset) : 0) + strokeWidth / 2;

    /// <summary>
    /// The blurred shadow from a kept mask, so that a box that scales (a dialog popping in) does not blur anew at every
    /// step: while its pixel scale moves (or it comes back at a new scale), the nearest mask made stands in, stretched,
    /// and once the scale holds the next frame uses one made at it. False when there is no blur to draw.
    /// </summary>
    private bool DrawShadowMask(SKCanvas canvas, float width, float height, byte alpha)
    {
        if (shadowBlur <= 0) return false;
        var (sx, sy) = PixelScale.Of(canvas);
        var scale = MathF.Max(sx, sy);
        if (scale <= 0) return false;
        var nine = ShadowNine.FitsNine(shadowRadii, shadowBlur, width, height, scale);
        var key = new ShadowNine.Key(shadowRadii, shadowBlur, nine ? 0 : width, nine ? 0 : height, ShadowNine.StepOf(scale));
        var world = World.Current;
        var frame = world?.FrameCount ?? int.MinValue;
        var moving = world is not null && drawnFrame != int.MinValue && key.ScaleStep != drawnStep && frame > drawnFrame;
        drawnStep = key.ScaleStep;
        drawnFrame = frame;
        var mask = moving ? ShadowNine.Nearest(key) : null;
        if (mask is not null) SetDirty();
        mask ??= ShadowNine.Get(key);

        var tint = shadowColor.WithAlpha(255);
        if (tint != shadowTint)
        {
            shadowTint = tint;
            shadowMaskPaint.ColorFilter?.Dispose();
            shadowMaskPaint.ColorFilter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.SrcIn);
        }
        shadowMaskPaint.Color = SKColors.White.WithAlpha(alpha);

        // Masks map their pixels one to one onto destination units, so draw in the mask's pixel units.
        var k = mask.Scale;
        var m = mask.Margin;
        canvas.Save();
        canvas.Scale(1 / k);
        var dest = new SKRect(-m, shadowOffset * k - m, width * k + m, (height + shadowOffset) * k + m);
        if (key.IsNine)
        {
            var middle = m + mask.Inner;
            canvas.DrawImageNinePatch(mask.Image, new SKRectI(middle, middle, middle + 1, middle + 1), dest, SKFilterMode.Linear, shadowMaskPaint);
        }
        else canvas.DrawImage(mask.Image, mask.Source, dest, Sprite.Sampling, shadowMaskPaint);
        canvas.Restore();
        return true;
    }
}
