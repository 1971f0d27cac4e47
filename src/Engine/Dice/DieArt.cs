/*
 * Builds a skin's atlas in memory, one square cell per face, which DieArtCache keeps and DieMesh's
 * texture coordinates address. RenderAtlas maps each cell to face units, and PaintFace then layers
 * body, pattern and pips in that order, each covering part of the last. The pip helpers share one
 * paint, so shader and mask filter must be cleared between steps.
 */
using SkiaSharp;

namespace Pipwhistle.Engine.Dice;

/// <summary>
/// Paints the six face pictures of a skin into one atlas: body tones, pattern and sunken pips.
/// Cells are laid in a row by face; lighting is added later, per frame, by the renderer.
/// </summary>
internal static partial class DieArt
{
    /// <summary>
    /// The caller owns the returned image, which outlives the surface it was drawn on.
    /// </summary>
    public static SKImage RenderAtlas(DieSkin skin, int cell)
    {
        var info = new SKImageInfo(cell * 6, cell, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("Cannot allocate a die atlas.");
        var canvas = surface.Canvas;
        canvas.Clear(skin.BodyLight);
        // Must match the gutter in DieMesh's texture coordinates. A 64-pixel cell gives half = 31:
        // a 62-pixel face with one pixel of gutter on each side.
        var half = cell * (1 - 2 * DieMesh.Gutter) / 2;
        for (var face = 1; face <= 6; face++)
        {
            canvas.Save();
            // Body and pattern overshoot the face to fill the gutter; the clip keeps them out of
            // the neighbouring cells.
            canvas.ClipRect(new SKRect((face - 1) * cell, 0, face * cell, cell));
            canvas.Translate((face - 0.5f) * cell, cell / 2f);
            canvas.Scale(half);
            PaintFace(canvas, skin, face);
            canvas.Restore();
        }
        return surface.Snapshot();
    }

    /// <summary>Paints one face in face units: [-1, 1] on both axes, y down.</summary>
    public static void PaintFace(SKCanvas canvas, DieSkin skin, int face)
    {
        PaintBody(canvas, skin);
        PaintPattern(canvas, skin, face);
        // An accent colour with zero alpha means none is set, so the one then uses the normal pip
        // colour.
        var pip = face == 1 && skin.AccentPip.Alpha != 0 ? skin.AccentPip : skin.Pip;
        var radius = DieFaces.PipRadius(face);
        using var shape = PipShape(skin.PipStyle);
        foreach (var c in DieFaces.PipCenters(face))
            PaintPip(canvas, shape, c.X, c.Y, radius, pip, skin.BodyLight);
    }

    private static void PaintBody(SKCanvas canvas, DieSkin skin)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var edge = Mix(skin.BodyLight, skin.BodyDark, 0.55f);
        // The radial form stays plain out to 0.72 (0.45 of 1.6), then darkens. Its centre sits up
        // and left, so the bottom-right corner gets darkest.
        paint.Shader = skin.Pattern == DiePattern.Gradient
            ? SKShader.CreateLinearGradient(new SKPoint(-1, -1), new SKPoint(1, 1), [skin.BodyLight, skin.BodyDark], SKShaderTileMode.Clamp)
            : SKShader.CreateRadialGradient(new SKPoint(-0.15f, -0.2f), 1.6f, [skin.BodyLight, skin.BodyLight, edge], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(-1.2f, -1.2f, 1.2f, 1.2f), paint);
    }

    /// <summary>A sunken pip: a darker well, shadowed under its top-left rim, with light catching the bottom-right rim.</summary>
    private static void PaintPip(SKCanvas canvas, SKPath unitShape, float x, float y, float radius, SKColor pip, SKColor body)
    {
        using var path = new SKPath();
        // Scales first, then moves; the other order would scale the centre position as well.
        unitShape.Transform(SKMatrix.CreateScale(radius, radius).PostConcat(SKMatrix.CreateTranslation(x, y)), path);
        var d = radius * 0.16f;
        using var paint = new SKPaint { IsAntialias = true };

        // Both blurred copies go down before the well, which hides their middles and leaves only a
        // light rim at bottom right and a dark one at top left.
        using (var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, d * 0.5f))
        {
            paint.MaskFilter = blur;
            paint.Color = Mix(body, SKColors.White, 0.75f).WithAlpha(230);
            DrawShifted(canvas, path, d * 0.7f, d * 0.7f, paint);
            paint.Color = new SKColor(60, 35, 15, 70);
            DrawShifted(canvas, path, -d * 0.45f, -d * 0.45f, paint);
            paint.MaskFilter = null;
        }

        // Pips that are already bright get less white.
        var lit = Mix(pip, SKColors.White, Luma(pip) > 0.6f ? 0.05f : 0.22f);
        var deep = Mix(pip, SKColors.Black, 0.28f);
        // Paint alpha also scales a shader's output, so the faint shadow colour must give way to
        // an opaque one.
        paint.Color = SKColors.Black;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(x - radius, y - radius), new SKPoint(x + radius, y + radius), [deep, pip, lit], [0, 0.5f, 1], SKShaderTileMode.Clamp);
        canvas.DrawPath(path, paint);
        paint.Shader = null;

        canvas.Save();
        // Keeps the blurred crescents from spilling onto the body.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // A positive shift bares the top-left side, a negative one the bottom-right.
        PaintCrescent(canvas, path, d * 1.2f, d * 0.7f, new SKColor(20, 10, 5, 170), paint);
        PaintCrescent(canvas, path, -d * 1.1f, d * 0.8f, SKColors.White.WithAlpha(Luma(pip) > 0.6f ? (byte)50 : (byte)70), paint);
        canvas.Restore();
    }

    /// <summary>Fills the part of the pip that its own copy, moved by (shift, shift), leaves bare: a crescent on the far side.</summary>
    private static void PaintCrescent(SKCanvas canvas, SKPath path, float shift, float blurSigma, SKColor color, SKPaint paint)
    {
        using var moved = new SKPath(path);
        moved.Offset(shift, shift);
        using var crescent = path.Op(moved, SKPathOp.Difference);
        if (crescent is null) return;
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blurSigma);
        paint.MaskFilter = blur;
        paint.Color = color;
        canvas.DrawPath(crescent, paint);
        paint.MaskFilter = null;
    }

    /// <summary>
    /// Moves the canvas rather than the path, which later steps still need in place.
    /// </summary>
    private static void DrawShifted(SKCanvas canvas, SKPath path, float dx, float dy, SKPaint paint)
    {
        canvas.Save();
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Returns a at t = 0 and b at t = 1, alpha included, dropping fractions: 100 towards 255 at
    /// 0.75 is 216. Keep t within 0 to 1 so channels fit a byte.
    /// </summary>
    internal static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// Weighted brightness from 0 to 1, ignoring alpha. Pure green gives 0.587, just under
    /// PaintPip's 0.6 limit for bright pips.
    /// </summary>
    internal static float Luma(SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;
}
