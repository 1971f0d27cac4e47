/*
 * Strokes a dashed, rounded outline just inside the widget's bounds, with one paint and one shape
 * kept for the component's life. Draw rebuilds the shape when the size differs from the one it was
 * built for, and takes colour and alpha afresh on each call.
 */
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Game.Look;

/// <summary>A rounded dashed outline: the mark of a cell that shows what a choice would score.</summary>
public sealed class DashedOutline : Graphic
{
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, StrokeCap = SKStrokeCap.Round };
    private readonly SKRoundRect shape = new();
    private float builtW = -1, builtH = -1;

    public DashedOutline()
    {
        paint.PathEffect = SKPathEffect.CreateDash(new[] { 9f, 7f }, 0);
    }

    private float cornerRadius = Radius.Cell;

    public float CornerRadius
    {
        get => cornerRadius;
        set
        {
            if (cornerRadius == value) return;
            cornerRadius = value;
            // A width of -1 matches no real size, so the next Draw rebuilds the shape with the new
            // radius.
            builtW = -1;
            SetDirty();
        }
    }

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        if (width != builtW || height != builtH)
        {
            builtW = width;
            builtH = height;
            // A stroke straddles its path: at width 3 the shape moves in 1.5 per side to stay
            // within the bounds.
            var inset = paint.StrokeWidth / 2;
            shape.SetRect(new SKRect(inset, inset, width - inset, height - inset), CornerRadius, CornerRadius);
        }
        paint.Color = Color.WithAlpha((byte)(Color.Alpha * alpha));
        canvas.DrawRoundRect(shape, paint);
    }

    protected override void OnDestroy()
    {
        paint.PathEffect?.Dispose();
        paint.Dispose();
        shape.Dispose();
    }
}
