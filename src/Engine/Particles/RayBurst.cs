using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Engine.Particles;

/// <summary>
/// Slowly turning sun rays behind a reward: two fans of wedges, the back one wider and turning the other way,
/// fading out towards the rim, with a warm glow at the centre. Fills the largest circle in its rectangle.
/// </summary>
public sealed class RayBurst : Graphic
{
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private SKPath? front;
    private SKPath? back;
    private SKShader? rayShader;
    private SKShader? glowShader;
    private readonly SKPaint blit = new();
    private SKImage? frontRaster;
    private SKImage? backRaster;
    private float rasterPixels;
    private int builtCount;
    private SKColor builtColor;
    private float angle;

    public RayBurst()
    {
        RaycastTarget = false;
        Color = new SKColor(0xFF, 0xD8, 0x4D);
    }

    public int RayCount { get; set; } = 14;

    /// <summary>Degrees a second; the back fan turns the other way at half the speed.</summary>
    public float TurnSpeed { get; set; } = 18;

    /// <summary>Breathes the size by this share (0 keeps it still).</summary>
    public float Pulse { get; set; } = 0.04f;

    public bool Unscaled { get; set; }

    /// <summary>Stops the turn where it is and asks for no frames, while something covers the rays.</summary>
    public bool Frozen { get; set; }

    protected internal override void Update()
    {
        var world = World.Current;
        if (world is null || Frozen) return;
        angle = (angle + TurnSpeed * (Unscaled ? world.UnscaledDeltaTime : world.DeltaTime)) % 360;
        SetDirty();
    }

    /// <summary>Sets the turn directly (for pictures and tests).</summary>
    public void SetAngle(float degrees) => angle = degrees;

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        if (alpha <= 0 || Color.Alpha == 0) return;
        Build();
        var radius = MathF.Min(width, height) / 2;
        var time = (float)(World.Current?.UnscaledTime ?? 0);
        var breath = 1 + Pulse * MathF.Sin(time * 2.4f);
        var a = (byte)Math.Clamp(alpha * Color.Alpha, 0, 255);
        var m = canvas.TotalMatrix;
        EnsureRasters(2 * Reach * radius * (1 + Pulse) * MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY)));
        canvas.Save();
        canvas.Translate(width / 2, height / 2);
        canvas.Scale(radius * breath);

        var square = new SKRect(-Reach, -Reach, Reach, Reach);
        blit.Color = SKColors.White.WithAlpha((byte)(a * 0.55f));
        canvas.Save();
        canvas.RotateDegrees(-angle * 0.5f + 180f / RayCount / 2);
        canvas.DrawImage(backRaster, square, Smooth, blit);
        canvas.Restore();

        blit.Color = SKColors.White.WithAlpha(a);
        canvas.Save();
        canvas.RotateDegrees(angle);
        canvas.DrawImage(frontRaster, square, Smooth, blit);
        canvas.Restore();

        paint.Shader = glowShader;
        paint.Color = SKColors.White.WithAlpha(a);
        canvas.DrawCircle(0, 0, 0.55f, paint);
        paint.Shader = null;
        canvas.Restore();
    }

    // The wedges reach a little past the unit circle.
    private const float Reach = 1.05f;
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    // A screen-wide gradient path is too dear to fill every frame, so each fan is rasterised and then turned as a
    // picture. Sizes go in steps of a fifth, so a burst growing in is rasterised a few times rather than every frame,
    // and a picture is never shrunk by more than that step.
    private void EnsureRasters(float pixels)
    {
        var need = Math.Clamp(pixels, 8, 4096);
        if (frontRaster is not null && need <= rasterPixels && need > rasterPixels / SizeStep) return;
        var size = (int)MathF.Ceiling(MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(need) / MathF.Log(SizeStep))));
        frontRaster?.Dispose();
        backRaster?.Dispose();
        frontRaster = Rasterise(front!, size);
        backRaster = Rasterise(back!, size);
        rasterPixels = size;
        Rasterisations++;
    }

    /// <summary>How many times the fans were rasterised, for tests of the cache.</summary>
    internal int Rasterisations { get; private set; }

    private const float SizeStep = 1.2f;

    private SKImage Rasterise(SKPath fan, int size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul))
            ?? throw new InvalidOperationException("Cannot allocate the rays' picture.");
        var c = surface.Canvas;
        c.Clear(SKColors.Transparent);
        c.Scale(size / (2 * Reach));
        c.Translate(Reach, Reach);
        paint.Shader = rayShader;
        paint.Color = SKColors.White;
        c.DrawPath(fan, paint);
        paint.Shader = null;
        return surface.Snapshot();
    }

    private void Build()
    {
        var count = Math.Max(3, RayCount);
        var color = Color.WithAlpha(255);
        if (front is not null && count == builtCount && color == builtColor) return;
        frontRaster?.Dispose();
        backRaster?.Dispose();
        frontRaster = backRaster = null;
        front?.Dispose();
        back?.Dispose();
        rayShader?.Dispose();
        glowShader?.Dispose();
        front = Fan(count, 0.34f);
        back = Fan(count, 0.62f);
        var light = Mix(color, SKColors.White, 0.55f);
        rayShader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 1,
            [light.WithAlpha(235), color.WithAlpha(150), color.WithAlpha(40), color.WithAlpha(0)],
            [0.08f, 0.4f, 0.75f, 1f], SKShaderTileMode.Clamp);
        glowShader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 0.55f,
            [SKColors.White.WithAlpha(200), light.WithAlpha(110), color.WithAlpha(0)],
            [0, 0.35f, 1], SKShaderTileMode.Clamp);
        builtCount = count;
        builtColor = color;
    }

    /// <summary>Wedges from the centre to the unit circle; <paramref name="share"/> of each step is lit.</summary>
    private static SKPath Fan(int count, float share)
    {
        using var b = new SKPathBuilder();
        var step = MathF.Tau / count;
        for (var i = 0; i < count; i++)
        {
            var a0 = i * step - step * share / 2;
            var a1 = a0 + step * share;
            b.MoveTo(0, 0);
            b.LineTo(MathF.Cos(a0) * 1.05f, MathF.Sin(a0) * 1.05f);
            b.LineTo(MathF.Cos(a1) * 1.05f, MathF.Sin(a1) * 1.05f);
            b.Close();
        }
        return b.Detach();
    }

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));

    // Hidden rays (a form put away, the loading screen gone) give their pictures back; they are made again when shown.
    protected internal override void OnDisable()
    {
        base.OnDisable();
        frontRaster?.Dispose();
        backRaster?.Dispose();
        frontRaster = backRaster = null;
    }

    protected internal override void OnDestroy()
    {
        front?.Dispose();
        back?.Dispose();
        rayShader?.Dispose();
        glowShader?.Dispose();
        frontRaster?.Dispose();
        backRaster?.Dispose();
        paint.Dispose();
        blit.Dispose();
    }
}
