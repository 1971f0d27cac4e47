using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>Corner radii in design units, clockwise from the top-left corner as seen on screen.</summary>
public readonly record struct CornerRadii(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    public static CornerRadii All(float r) => new(r, r, r, r);
    public static implicit operator CornerRadii(float r) => All(r);
}

public enum BoxFill { Solid, Vertical, Radial }

/// <summary>
/// The face that buttons, cards, wells and pills are made of: a rounded rectangle filled with a colour or a
/// gradient, with an optional stroke, a soft highlight on its upper half, a darker lip beneath the face and a
/// drop shadow. A pressed button sinks onto its lip through <see cref="Sink"/>.
/// </summary>
public sealed partial class RoundedBox : Graphic
{
    private CornerRadii radii = 16;
    private BoxFill fill;
    private SKColor[] colors = { SKColors.White, SKColors.White };
    private float[]? stops;
    private float strokeWidth;
    private SKColor strokeColor = SKColors.Transparent;
    private float highlight;
    private float lipHeight;
    private SKColor lipColor = SKColors.Transparent;
    private SKColor shadowColor = SKColors.Transparent;
    private float shadowOffset = 6;
    private float shadowBlur = 8;
    private float sink;

    public CornerRadii Radii { get => radii; set { if (radii != value) { radii = value; Invalidate(); } } }

    /// <summary>How the face is filled; <see cref="BoxFill.Solid"/> uses <see cref="Graphic.Color"/>.</summary>
    public BoxFill Fill { get => fill; set { if (fill != value) { fill = value; Invalidate(); } } }

    /// <summary>Sets a gradient from top to bottom (vertical) or from the top centre outward (radial).</summary>
    public void SetGradient(BoxFill kind, SKColor[] gradientColors, float[]? positions = null)
    {
        if (gradientColors.Length < 2) throw new ArgumentException("A gradient needs two colours or more.", nameof(gradientColors));
        if (positions is not null && positions.Length != gradientColors.Length) throw new ArgumentException("One position per colour.", nameof(positions));
        fill = kind;
        colors = gradientColors;
        stops = positions;
        Invalidate();
    }

    public void SetGradient(SKColor top, SKColor bottom) => SetGradient(BoxFill.Vertical, new[] { top, bottom });

    public float StrokeWidth { get => strokeWidth; set { if (strokeWidth != value) { strokeWidth = value; Invalidate(); } } }
    public SKColor StrokeColor { get => strokeColor; set { if (strokeColor != value) { strokeColor = value; Invalidate(); } } }

    /// <summary>Strength (0 to 1) of the white band on the face's upper half.</summary>
    public float Highlight { get => highlight; set { if (highlight != value) { highlight = value; Invalidate(); } } }

    /// <summary>Height in design units of the darker band showing below the face.</summary>
    public float LipHeight { get => lipHeight; set { if (lipHeight != value) { lipHeight = value; Invalidate(); } } }
    public SKColor LipColor { get => lipColor; set { if (lipColor != value) { lipColor = value; Invalidate(); } } }

    public SKColor ShadowColor { get => shadowColor; set { if (shadowColor != value) { shadowColor = value; Invalidate(); } } }

    /// <summary>How far the shadow falls below the box, in design units.</summary>
    public float ShadowOffset { get => shadowOffset; set { if (shadowOffset != value) { shadowOffset = value; Invalidate(); } } }
    public float ShadowBlur { get => shadowBlur; set { if (shadowBlur != value) { shadowBlur = value; Invalidate(); } } }

    /// <summary>0 shows the full lip; 1 sets the face down onto it, as a pressed button.</summary>
    public float Sink
    {
        get => sink;
        set { value = Math.Clamp(value, 0, 1); if (sink != value) { sink = value; Invalidate(); } }
    }

    /// <summary>Sets the lip and shadow the theme gives raised pieces.</summary>
    public void SetRaised(SKColor lip, float lipUnits = 8, SKColor? shadow = null)
    {
        LipColor = lip;
        LipHeight = lipUnits;
        ShadowColor = shadow ?? new SKColor(0, 0, 0, 70);
    }

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        var a = Color.Alpha / 255f * alpha;
        if (a <= 0 || width <= 0 || height <= 0) return;
        if (Rasterised && DrawRasterised(canvas, width, height, a)) return;
        DrawLive(canvas, width, height, a);
    }

    private void DrawLive(SKCanvas canvas, float width, float height, float a)
    {
        EnsureGeometry(width, height);
        var a8 = (byte)(a * 255);
        if (shadowColor.Alpha > 0)
        {
            var shadowAlpha = (byte)(shadowColor.Alpha * a);
            if (!DrawShadowMask(canvas, width, height, shadowAlpha))
            {
                shadowPaint.Color = shadowColor.WithAlpha(shadowAlpha);
                canvas.DrawRoundRect(shadowShape, shadowPaint);
            }
        }
        if (lipHeight > 0 && lipColor.Alpha > 0)
        {
            lipPaint.Color = lipColor.WithAlpha((byte)(lipColor.Alpha * a));
            canvas.DrawRoundRect(lipShape, lipPaint);
        }
        facePaint.Color = fill == BoxFill.Solid ? Color.WithAlpha(a8) : SKColors.White.WithAlpha(a8);
        canvas.DrawRoundRect(faceShape, facePaint);
        if (highlight > 0)
        {
            highlightPaint.Color = SKColors.White.WithAlpha(a8);
            canvas.DrawRoundRect(highlightShape, highlightPaint);
        }
        if (strokeWidth > 0 && strokeColor.Alpha > 0)
        {
            strokePaint.Color = strokeColor.WithAlpha((byte)(strokeColor.Alpha * a));
            canvas.DrawRoundRect(strokeShape, strokePaint);
        }
    }

    protected internal override void OnDestroy() => DisposeGeometry();
}
