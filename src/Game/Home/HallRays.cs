using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Game.Home;

/// <summary>
/// Soft light rays fanning out behind the hall die, fading towards the edges. The fan is rasterised once for each
/// pixel size and then drawn as a picture: a screen-wide gradient path is too dear to fill every frame.
/// </summary>
public sealed class HallRays : Graphic
{
    private const int RayCount = 16;
    private readonly SKPaint blit = new();
    private SKImage? raster;
    private (int w, int h) rasterSize;
    private (float w, float h) builtFor;

    /// <summary>The centre of the rays as a share of the node's size, y up.</summary>
    public float CentreY
    {
        get => centreY;
        set
        {
            if (centreY == value) return;
            centreY = value;
            builtFor = (-1, -1);
            SetDirty();
        }
    }

    private float centreY = 0.54f;

    public HallRays() => RaycastTarget = true;

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        if (width <= 0 || height <= 0 || alpha <= 0) return;
        var m = canvas.TotalMatrix;
        var pw = Math.Max(1, (int)MathF.Ceiling(width * MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY)));
        var ph = Math.Max(1, (int)MathF.Ceiling(height * MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY)));
        if (raster is null || rasterSize != (pw, ph) || builtFor != (width, height))
        {
            raster?.Dispose();
            raster = Rasterise(width, height, pw, ph);
            rasterSize = (pw, ph);
            builtFor = (width, height);
        }
        // The window draws the fan every frame; it is kept only where the canvas reads it from.
        var resident = ImageResidence.For(canvas, raster);
        if (resident != raster)
        {
            raster.Dispose();
            raster = resident;
        }
        blit.Color = SKColors.White.WithAlpha((byte)(255 * alpha));
        canvas.DrawImage(raster, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear), blit);
    }

    private SKImage Rasterise(float width, float height, int pw, int ph)
    {
        using var surface = SKSurface.Create(new SKImageInfo(pw, ph, SKColorType.Rgba8888, SKAlphaType.Premul));
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.Scale(pw / width, ph / height);
        var cx = width / 2;
        var cy = height * (1 - CentreY);
        var radius = MathF.Max(width, height) * 0.62f;
        using var b = new SKPathBuilder();
        for (var i = 0; i < RayCount; i++)
        {
            var a0 = (i - 0.22f) * MathF.Tau / RayCount;
            var a1 = (i + 0.22f) * MathF.Tau / RayCount;
            b.MoveTo(cx, cy);
            b.LineTo(cx + radius * MathF.Cos(a0), cy + radius * MathF.Sin(a0));
            b.LineTo(cx + radius * MathF.Cos(a1), cy + radius * MathF.Sin(a1));
            b.Close();
        }
        using var rays = b.Detach();
        using var shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
            [new SKColor(0xBF, 0xF5, 0xE4, 70), new SKColor(0xBF, 0xF5, 0xE4, 26), SKColors.Transparent], [0, 0.45f, 1],
            SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        c.DrawPath(rays, paint);
        return surface.Snapshot();
    }

    protected override void OnDestroy()
    {
        raster?.Dispose();
        raster = null;
        blit.Dispose();
    }
}
