using Pipwhistle.Engine.UI;
using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

public enum ImageType { Simple, Sliced, Tiled, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>Where a fill starts: Left or Right for horizontal, Bottom or Top for vertical, any of the four for radial.</summary>
public enum FillOrigin { Left, Right, Bottom, Top }

/// <summary>
/// Draws a sprite, tinted by <see cref="Graphic.Color"/>: whole, nine-sliced, tiled or partly filled. Without a
/// sprite it is a plain rectangle of the colour. Art is fetched at the pixel size it covers on screen, so it stays sharp.
/// </summary>
public sealed partial class Image : Graphic, ILayoutElement
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private Sprite? sprite;
    private ImageType type;
    private bool preserveAspect;
    private FillMethod fillMethod = FillMethod.Horizontal;
    private FillOrigin fillOrigin = FillOrigin.Left;
    private float fillAmount = 1;
    private bool fillClockwise = true;
    private SKColor filterColor = SKColors.White;
    private (SKColor bottom, SKColor top)? shade;

    /// <summary>
    /// A vertical gradient that takes the place of <see cref="Graphic.Color"/>: the bottom edge's colour blending
    /// into the top edge's, alpha included. Null draws with the plain tint.
    /// </summary>
    public (SKColor bottom, SKColor top)? Shade { get => shade; set { if (shade != value) { shade = value; SetDirty(); } } }

    public Sprite? Sprite { get => sprite; set { if (sprite != value) { sprite = value; SetDirty(); } } }
    public ImageType Type { get => type; set { if (type != value) { type = value; SetDirty(); } } }

    /// <summary>For simple images: fit the sprite inside the rectangle, centred, rather than stretch it.</summary>
    public bool PreserveAspect { get => preserveAspect; set { if (preserveAspect != value) { preserveAspect = value; SetDirty(); } } }

    public FillMethod FillMethod { get => fillMethod; set { if (fillMethod != value) { fillMethod = value; SetDirty(); } } }
    public FillOrigin FillOrigin { get => fillOrigin; set { if (fillOrigin != value) { fillOrigin = value; SetDirty(); } } }
    public bool FillClockwise { get => fillClockwise; set { if (fillClockwise != value) { fillClockwise = value; SetDirty(); } } }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set { value = Math.Clamp(value, 0, 1); if (fillAmount != value) { fillAmount = value; SetDirty(); } }
    }

    /// <summary>Sizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null) Transform.SetSize(sprite.Width, sprite.Height);
    }

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        var a = shade is null ? Color.Alpha / 255f * alpha : alpha;
        if (a <= 0 || width <= 0 || height <= 0) return;
        var clipped = type == ImageType.Filled && fillAmount < 1;
        if (type == ImageType.Filled && fillAmount <= 0) return;
        if (shade is not null) canvas.SaveLayer();
        if (clipped)
        {
            canvas.Save();
            ClipFill(canvas, width, height);
        }
        PreparePaint(a);
        var dest = new SKRect(0, 0, width, height);
        // A see-through plain fill as large as the design canvas is a dim: a window wider or taller than the
        // canvas shows the backdrop beside it, which the dim darkens too.
        if (sprite is null && !clipped && Color.Alpha < 255 && width >= Screen.DesignWidth && height >= Screen.DesignHeight)
            dest.Union(canvas.LocalClipBounds);
        if (sprite is null) canvas.DrawRect(dest, paint);
        else
        {
            var (sx, sy) = PixelScale.Of(canvas);
            switch (type)
            {
                case ImageType.Sliced when !sprite.Border.IsZero:
                    DrawSliced(canvas, sprite, dest, sx, sy);
                    break;
                case ImageType.Tiled:
                    DrawTiled(canvas, sprite, dest, sx, sy);
                    break;
                default:
                    if (preserveAspect) dest = Fit(dest, sprite.Width / sprite.Height);
                    canvas.DrawImage(RasterFor(canvas, sprite, dest.Width * sx, dest.Height * sy), dest, Sprite.Sampling, paint);
                    break;
            }
        }
        if (clipped) canvas.Restore();
        if (shade is { } s) DrawShade(canvas, width, height, s.bottom, s.top);
    }

    /// <summary>The colour is a multiplier for art and the fill for a plain rectangle; alpha comes separately.</summary>
    private void PreparePaint(float alpha)
    {
        var c = shade is null ? Color : SKColors.White;
        if (sprite is null)
        {
            paint.ColorFilter = null;
            paint.Color = c.WithAlpha((byte)(alpha * 255));
            return;
        }
        var opaque = c.WithAlpha(255);
        if (opaque != filterColor)
        {
            filterColor = opaque;
            paint.ColorFilter?.Dispose();
            paint.ColorFilter = opaque == SKColors.White ? null : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        }
        paint.Color = SKColors.White.WithAlpha((byte)(alpha * 255));
    }

    private static SKRect Fit(SKRect r, float aspect)
    {
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return SKRect.Create(r.MidX - w / 2, r.Top, w, r.Height);
        }
        var h = r.Width / aspect;
        return SKRect.Create(r.Left, r.MidY - h / 2, r.Width, h);
    }

    public float MinWidth => 0;
    public float MinHeight => 0;
    public float PreferredWidth => sprite?.Width ?? -1;
    public float PreferredHeight => sprite?.Height ?? -1;
    public float FlexibleWidth => -1;
    public float FlexibleHeight => -1;

    protected internal override void OnDestroy()
    {
        tileShader?.Dispose();
        shadePaint?.Dispose();
        paint.Dispose();
        fillPath?.Dispose();
    }
}
