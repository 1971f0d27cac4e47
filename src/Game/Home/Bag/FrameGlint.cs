using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Game.Home.Bag;

/// <summary>
/// The moving glint of the animated frames: a soft streak of light running round the ring. It lies over the frame's
/// picture as a child of it, takes no clicks, and is only switched on for the frames that glint.
/// </summary>
public sealed class FrameGlint : Graphic
{
    private const float DegreesPerSecond = 140, SweepDegrees = 56;
    // Where the metal ring lies, as shares of the frame picture's side.
    private const float RingRadius = 0.395f, RingWidth = 0.075f;

    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
    private readonly SKPaint core = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
    private float angle;
    private float blurFor = -1;

    public FrameGlint() => RaycastTarget = false;

    /// <summary>Dresses <paramref name="frame"/> as frame <paramref name="frameId"/>: its picture, and the glint when it is one that glints.</summary>
    public static void Show(Image? frame, int frameId)
    {
        if (frame is null) return;
        var path = CosmeticArt.FramePath(frameId);
        if (LookArt.Has(path)) frame.Sprite = LookArt.Get(path);
        Apply(frame, frameId);
    }

    /// <summary>The plain steel frame of a robot that wears none of the player's frames.</summary>
    public static void ShowRobot(Image? frame)
    {
        if (frame is null) return;
        if (LookArt.Has(CosmeticArt.RobotFramePath)) frame.Sprite = LookArt.Get(CosmeticArt.RobotFramePath);
        Apply(frame, -1);
    }

    /// <summary>Shows the glint over <paramref name="frame"/> when frame <paramref name="frameId"/> is one that glints.</summary>
    public static void Apply(Image? frame, int frameId, bool owned = true)
    {
        if (frame is null) return;
        var on = owned && CosmeticArt.IsAnimatedFrame(frameId);
        var glint = frame.GameObject.Transform.Find("Glint")?.GameObject;
        if (glint is null)
        {
            if (!on) return;
            glint = new GameObject("Glint", frame.GameObject);
            glint.Transform.Stretch();
            glint.AddComponent<FrameGlint>();
        }
        glint.SetActive(on);
    }

    protected override void Update()
    {
        angle = (angle + DegreesPerSecond * Engine.Time.unscaledDeltaTime) % 360;
        SetDirty();
    }

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        var side = MathF.Min(width, height);
        if (side <= 0 || alpha <= 0) return;
        if (blurFor != side)
        {
            paint.MaskFilter?.Dispose();
            paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, side * 0.02f);
            blurFor = side;
        }
        paint.StrokeWidth = side * RingWidth;
        paint.Color = new SKColor(255, 250, 220, (byte)(150 * alpha));
        core.StrokeWidth = side * RingWidth * 0.35f;
        core.Color = new SKColor(255, 255, 255, (byte)(230 * alpha));
        var r = side * RingRadius;
        var oval = new SKRect(width / 2 - r, height / 2 - r, width / 2 + r, height / 2 + r);
        canvas.DrawArc(oval, angle, SweepDegrees, false, paint);
        canvas.DrawArc(oval, angle + SweepDegrees * 0.3f, SweepDegrees * 0.4f, false, core);
    }

    protected override void OnDestroy()
    {
        paint.MaskFilter?.Dispose();
        paint.Dispose();
        core.Dispose();
    }
}
