using System.Numerics;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// A screen-wide mask with a see-through rectangular hole, for guides that point at one control: it shades and
/// blocks the pointer everywhere except inside the hole, where the control beneath is seen and pressed.
/// Rectangles are in design-canvas units (y up), the space the pointer uses.
/// </summary>
public sealed class UIImageWithHole : Graphic, IRaycastFilter
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private Rect? m_holeRectSp;

    /// <summary>Shows the hole at its place without a guide driving it, to line a layout up.</summary>
    public bool m_testHole;

    public UIImageWithHole() => Color = new SKColor(0, 0, 0, 153);

    public Rect? HoleRect => m_holeRectSp;

    public void SetHoleRectInScreen(Rect rect)
    {
        m_holeRectSp = rect;
        SetDirty();
    }

    public void ClearHole()
    {
        m_holeRectSp = null;
        SetDirty();
    }

    /// <summary>The canvas rectangle that a control covers, to hand to <see cref="SetHoleRectInScreen"/>.</summary>
    public static Rect ScreenRectOf(RectTransform target)
    {
        var r = target.Rect;
        var a = target.LocalToWorldPoint(r.Min);
        var b = target.LocalToWorldPoint(r.Max);
        var c = target.LocalToWorldPoint(new Vector2(r.XMin, r.YMax));
        var d = target.LocalToWorldPoint(new Vector2(r.XMax, r.YMin));
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public bool IsScreenPositionInHole(Vector2 point) =>
        m_holeRectSp is { } h && point.X >= h.XMin && point.X < h.XMax && point.Y >= h.YMin && point.Y < h.YMax;

    public bool IsRaycastLocationValid(Vector2 canvasPoint) => !IsScreenPositionInHole(canvasPoint);

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        var a = Color.Alpha / 255f * alpha;
        if (a <= 0 || width <= 0 || height <= 0) return;
        paint.Color = Color.WithAlpha((byte)(a * 255));
        var hole = LocalHole();
        if (hole is { } h)
        {
            canvas.Save();
            canvas.ClipRect(h, SKClipOperation.Difference, true);
        }
        canvas.DrawRect(new SKRect(0, 0, width, height), paint);
        if (hole is not null) canvas.Restore();
    }

    /// <summary>The hole in drawing space: from the rectangle's top-left corner, y down.</summary>
    private SKRect? LocalHole()
    {
        if (m_holeRectSp is not { } h) return null;
        var t = Transform;
        var r = t.Rect;
        var min = t.WorldToLocal(h.Min);
        var max = t.WorldToLocal(h.Max);
        return new SKRect(MathF.Min(min.X, max.X) - r.XMin, r.YMax - MathF.Max(min.Y, max.Y), MathF.Max(min.X, max.X) - r.XMin, r.YMax - MathF.Min(min.Y, max.Y));
    }

    protected override void OnDestroy() => paint.Dispose();
}
