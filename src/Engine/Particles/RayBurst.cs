using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Engine.Particles;

/// <summary>
/// Slowly turning sun rays behind a reward: two fans of wedges, the back one wider and turning the other way,
/// fading out towards the rim, with a warm glow at the centre. Fills the largest circle in its rectangle.
/// </summary>
/// <remarks>
/// The fans and the glow are meshes whose corners carry the colours of the gradient, with a pixel-wide fringe fading
/// to nothing along each edge for anti-aliasing. A pixel between the wedges is never touched, and a lit one costs a
/// blend of an interpolated colour rather than a gradient or a picture's sampling. The meshes are remade only when the
/// size on screen moves by a step, or the colour or the fade changes: a steady frame makes nothing.
/// </remarks>
public sealed partial class RayBurst : Graphic
{
    private readonly SKPaint paint = new() { Color = SKColors.White };
    private SKVertices? frontMesh;
    private SKVertices? backMesh;
    private SKVertices? glowMesh;
    private int builtCount;
    private SKColor builtColor;
    private byte builtAlpha;
    private float builtPixels;
    private float angle;
    // Seconds of breathing; it stops with the turn, so a frozen burst draws the same every frame.
    private float breathTime;

    public RayBurst()
    {
        RaycastTarget = false;
        Color = new SKColor(0xFF, 0xD8, 0x4D);
    }

    public int RayCount { get => rayCount; set { if (rayCount != value) { rayCount = value; SetDirty(); } } }

    private int rayCount = 14;

    /// <summary>Degrees a second; the back fan turns the other way at half the speed.</summary>
    public float TurnSpeed { get; set; } = 18;

    /// <summary>Breathes the size by this share (0 keeps it still).</summary>
    public float Pulse { get => pulse; set { if (pulse != value) { pulse = value; SetDirty(); } } }

    private float pulse = 0.04f;

    public bool Unscaled { get; set; }

    /// <summary>Stops the turn where it is and asks for no frames, while something covers the rays.</summary>
    public bool Frozen { get; set; }

    /// <summary>How many times the meshes were made, for tests of the cache.</summary>
    internal int MeshBuilds { get; private set; }

    protected internal override void Update()
    {
        var world = World.Current;
        if (world is null || Frozen) return;
        angle = (angle + TurnSpeed * (Unscaled ? world.UnscaledDeltaTime : world.DeltaTime)) % 360;
        breathTime += world.UnscaledDeltaTime;
        SetDirty();
    }

    /// <summary>Sets the turn directly (for pictures and tests).</summary>
    public void SetAngle(float degrees)
    {
        angle = degrees;
        SetDirty();
    }

    /// <remarks>Rays swell past their rectangle as they breathe.</remarks>
    protected internal override float Overhang => float.PositiveInfinity;

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        if (alpha <= 0 || Color.Alpha == 0) return;
        var radius = MathF.Min(width, height) / 2;
        var breath = 1 + Pulse * MathF.Sin(breathTime * 2.4f);
        var a = (byte)Math.Clamp(alpha * Color.Alpha, 0, 255);
        if (a == 0) return;
        var m = canvas.TotalMatrix;
        Build(radius * MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY)), a);
        canvas.Save();
        canvas.Translate(width / 2, height / 2);
        canvas.Scale(radius * breath);

        canvas.Save();
        canvas.RotateDegrees(-angle * 0.5f + 180f / builtCount / 2);
        canvas.DrawVertices(backMesh, SKBlendMode.Modulate, paint);
        canvas.Restore();

        canvas.Save();
        canvas.RotateDegrees(angle);
        canvas.DrawVertices(frontMesh, SKBlendMode.Modulate, paint);
        canvas.Restore();

        canvas.DrawVertices(glowMesh, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    // The fringe is a pixel wide at the size the meshes were made for; sizes go in steps of a tenth, so a burst
    // growing in is remade a few times over its grow rather than every frame, and a fringe never drifts far from a pixel.
    private const float SizeStep = 1.1f;

    private void Build(float pixelRadius, byte alpha)
    {
        var count = Math.Max(3, RayCount);
        var color = Color.WithAlpha(255);
        var pixels = Math.Max(4, pixelRadius);
        if (frontMesh is not null && count == builtCount && color == builtColor && alpha == builtAlpha
            && pixels <= builtPixels * SizeStep && pixels >= builtPixels / SizeStep) return;
        var fringe = 1 / pixels;
        var a = alpha / 255f;
        var light = Mix(color, SKColors.White, 0.55f);
        frontMesh?.Dispose();
        backMesh?.Dispose();
        glowMesh?.Dispose();
        frontMesh = Fan(count, FrontShare, fringe, color, light, a);
        backMesh = Fan(count, BackShare, fringe, color, light, a * 0.55f);
        glowMesh = Glow(color, light, a);
        builtCount = count;
        builtColor = color;
        builtAlpha = alpha;
        builtPixels = pixels;
        MeshBuilds++;
    }

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));

    protected internal override void OnDestroy()
    {
        frontMesh?.Dispose();
        backMesh?.Dispose();
        glowMesh?.Dispose();
        frontMesh = backMesh = glowMesh = null;
        paint.Dispose();
    }
}
