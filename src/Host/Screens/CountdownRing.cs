/*
 * Draws the remaining share of a countdown as an arc over a full circle, sized to the shorter side
 * of the area Draw is given; each setter calls SetDirty only when its value really changes.
 */
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Host.Screens;

/// <summary>A ring that empties as the time runs out: a soft track and a gold arc from the top, clockwise.</summary>
public sealed class CountdownRing : Graphic
{
    private readonly SKPaint track = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
    private readonly SKPaint arc = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
    private float left = 1;

    private float thickness = 18;
    private SKColor trackColor = new(255, 255, 255, 40), arcColor = new(0xFF, 0xD8, 0x4D);

    public float Thickness { get => thickness; set { if (thickness != value) { thickness = value; SetDirty(); } } }
    public SKColor TrackColor { get => trackColor; set { if (trackColor != value) { trackColor = value; SetDirty(); } } }
    public SKColor ArcColor { get => arcColor; set { if (arcColor != value) { arcColor = value; SetDirty(); } } }

    /// <summary>The share of the time still to run, 1 to 0.</summary>
    public float Left
    {
        get => left;
        set
        {
            // Clamped before the comparison, so 1.2 on a full ring counts as 1 and marks nothing
            // dirty.
            value = Math.Clamp(value, 0, 1);
            if (left == value) return;
            left = value;
            SetDirty();
        }
    }

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        // Half of a stroke falls outside its radius, so half the thickness comes off: 200 by 160
        // with thickness 18 gives 80 - 9 = 71.
        var r = MathF.Min(width, height) / 2 - Thickness / 2;
        if (r <= 0 || alpha <= 0) return;
        var a = (byte)(alpha * 255);
        track.StrokeWidth = arc.StrokeWidth = Thickness;
        // The track fades from its own alpha, 40 becoming 20 at half alpha, while the arc's alpha
        // comes from the argument only.
        track.Color = TrackColor.WithAlpha((byte)(TrackColor.Alpha * alpha));
        arc.Color = ArcColor.WithAlpha(a);
        var cx = width / 2;
        var cy = height / 2;
        canvas.DrawCircle(cx, cy, r, track);
        if (left <= 0) return;
        var oval = new SKRect(cx - r, cy - r, cx + r, cy + r);
        // Skia measures angles clockwise from three o'clock, so -90 is the top; a quarter left
        // sweeps 90 degrees.
        canvas.DrawArc(oval, -90, 360 * left, false, arc);
    }

    protected override void OnDestroy()
    {
        // The paints hold native Skia memory and live as long as the ring, so they are released
        // with it.
        track.Dispose();
        arc.Dispose();
    }
}
