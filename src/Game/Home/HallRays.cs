using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Game.Home;

/// <summary>Soft light rays fanning out behind the hall die, fading towards the edges.</summary>
public sealed class HallRays : Graphic
{
    private const int RayCount = 16;
    private SKPaint? paint;
    private SKPath? rays;
    private (float w, float h) builtFor;

    /// <summary>The centre of the rays as a share of the node's size, y up.</summary>
    public float CentreY { get; set; } = 0.54f;

    public HallRays() => RaycastTarget = true;

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        var cx = width / 2;
        var cy = height * (1 - CentreY);
        var radius = MathF.Max(width, height) * 0.62f;
        if (rays is null || builtFor != (width, height))
        {
            builtFor = (width, height);
            rays?.Dispose();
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
            rays = b.Detach();
            paint?.Dispose();
            paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius,
                    [new SKColor(0xBF, 0xF5, 0xE4, 70), new SKColor(0xBF, 0xF5, 0xE4, 26), SKColors.Transparent], [0, 0.45f, 1],
                    SKShaderTileMode.Clamp),
            };
        }
        paint!.Color = paint.Color.WithAlpha((byte)(255 * alpha));
        canvas.DrawPath(rays, paint);
    }

    protected override void OnDestroy()
    {
        paint?.Dispose();
        rays?.Dispose();
    }
}
