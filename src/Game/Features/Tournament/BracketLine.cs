using System.Numerics;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Game.Features.Tournament;

/// <summary>
/// A winner's path from a slot to the next column: out, along and in, drawn in gold. It grows along its length while
/// it plays, and stands whole when still.
/// </summary>
public sealed class BracketLine : Graphic
{
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 8, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint shade = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 14, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly Vector2[] points = new Vector2[4];
    private float length;
    private float progress = 1;

    public BracketLine() => RaycastTarget = false;

    /// <summary>How much of the path is drawn, 0 to 1.</summary>
    public float Progress
    {
        get => progress;
        set { if (progress != value) { progress = value; SetDirty(); } }
    }

    /// <summary>The path's ends in the graphic's own top-left space.</summary>
    public void SetEnds(Vector2 from, Vector2 to)
    {
        var midX = (from.X + to.X) / 2;
        points[0] = from;
        points[1] = new Vector2(midX, from.Y);
        points[2] = new Vector2(midX, to.Y);
        points[3] = to;
        length = 0;
        for (var i = 1; i < points.Length; i++) length += Vector2.Distance(points[i - 1], points[i]);
        SetDirty();
    }

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        if (length <= 0 || progress <= 0) return;
        shade.Color = Tone.Gold.Lip.WithAlpha((byte)(200 * alpha));
        paint.Color = Tone.Gold.Top.WithAlpha((byte)(255 * alpha));
        DrawUpTo(canvas, shade);
        DrawUpTo(canvas, paint);
    }

    // The drawn part follows the path from its start, segment by segment.
    private void DrawUpTo(SKCanvas canvas, SKPaint with)
    {
        var left = length * Math.Clamp(progress, 0, 1);
        for (var i = 1; i < points.Length && left > 0; i++)
        {
            var a = points[i - 1];
            var b = points[i];
            var d = Vector2.Distance(a, b);
            if (d <= 0) continue;
            var end = d <= left ? b : a + (b - a) * (left / d);
            canvas.DrawLine(a.X, a.Y, end.X, end.Y, with);
            left -= d;
        }
    }

    protected override void OnDestroy()
    {
        paint.Dispose();
        shade.Dispose();
    }
}
