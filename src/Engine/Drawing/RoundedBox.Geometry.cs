/*
 * Builds and keeps the shapes, shaders and blur that the box is drawn with. Property setters call
 * Invalidate, which only marks the geometry stale; DrawLive then calls EnsureGeometry before it
 * draws, and that rebuilds if the mark is set or the size differs. Paint colours are not kept
 * here, since DrawLive sets them at each draw from the current alpha. DisposeGeometry runs from
 * OnDestroy, after which the box must not draw.
 */
using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

public sealed partial class RoundedBox
{
    private readonly SKPaint facePaint = new() { IsAntialias = true };
    private readonly SKPaint lipPaint = new() { IsAntialias = true };
    private readonly SKPaint highlightPaint = new() { IsAntialias = true };
    private readonly SKPaint strokePaint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint shadowPaint = new() { IsAntialias = true };
    private readonly SKRoundRect faceShape = new();
    private readonly SKRoundRect lipShape = new();
    private readonly SKRoundRect highlightShape = new();
    private readonly SKRoundRect strokeShape = new();
    private readonly SKRoundRect shadowShape = new();
    /// <summary>
    /// Scratch space that each SetShape call overwrites.
    /// </summary>
    private readonly SKPoint[] corners = new SKPoint[4];
    private bool geometryDirty = true;
    private float builtWidth = -1, builtHeight = -1;

    private void Invalidate()
    {
        geometryDirty = true;
        SetDirty();
    }

    /// <summary>Shapes and shaders change only with the size or a property, never from frame to frame.</summary>
    private void EnsureGeometry(float w, float h)
    {
        if (!geometryDirty && w == builtWidth && h == builtHeight) return;
        geometryDirty = false;
        builtWidth = w;
        builtHeight = h;

        // The lip takes at most 40% of the height, so a low box keeps a face. With h 100, lip 8
        // and sink 0.5 the face runs from 4 to 96: sinking moves it without resizing it, and at
        // sink 1 it covers the lip shape exactly.
        var lip = Math.Min(lipHeight, h * 0.4f);
        var drop = lip * sink;
        var face = new SKRect(0, drop, w, h - lip + drop);
        SetShape(faceShape, face, 0);
        SetShape(lipShape, new SKRect(0, Math.Min(lip, h / 2), w, h), 0);
        // A stroke straddles its path, so half its width inward keeps its outer edge on the face's
        // edge.
        var inset = strokeWidth / 2;
        SetShape(strokeShape, new SKRect(face.Left + inset, face.Top + inset, face.Right - inset, face.Bottom - inset), inset);
        var shadow = new SKRect(0, 0, w, h);
        shadow.Offset(0, shadowOffset);
        SetShape(shadowShape, shadow, 0);
        // Read before the next SetShape overwrites the corners; DrawShadowMask needs these clamped
        // radii for its mask key.
        shadowRadii = new CornerRadii(corners[0].X, corners[1].X, corners[2].X, corners[3].X);

        // The highlight is a soft white band over the upper half, inset so the face's colour frames it.
        var pad = MathF.Max(3, MathF.Min(face.Height, w) * 0.06f);
        var band = new SKRect(face.Left + pad, face.Top + pad * 0.7f, face.Right - pad, face.Top + face.Height * 0.5f);
        SetShape(highlightShape, band, pad);

        strokePaint.StrokeWidth = strokeWidth;
        // A solid face has no shader, so the paint's own colour shows.
        ReplaceShader(facePaint, fill switch
        {
            BoxFill.Vertical => SKShader.CreateLinearGradient(new SKPoint(0, face.Top), new SKPoint(0, face.Bottom), colors, stops, SKShaderTileMode.Clamp),
            BoxFill.Radial => SKShader.CreateRadialGradient(new SKPoint(face.MidX, face.Top), MathF.Max(face.Width, face.Height), colors, stops, SKShaderTileMode.Clamp),
            _ => null,
        });
        // Full strength 255 gives alpha 140 at the band's top and 45 at its bottom.
        var strength = (byte)(Math.Clamp(highlight, 0, 1) * 255);
        ReplaceShader(highlightPaint, highlight <= 0 ? null : SKShader.CreateLinearGradient(
            new SKPoint(0, band.Top), new SKPoint(0, band.Bottom),
            new[] { SKColors.White.WithAlpha((byte)(strength * 0.55f)), SKColors.White.WithAlpha((byte)(strength * 0.18f)) },
            null, SKShaderTileMode.Clamp));
        shadowPaint.MaskFilter?.Dispose();
        shadowPaint.MaskFilter = shadowBlur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadowBlur / 2) : null;
    }

    private void SetShape(SKRoundRect shape, SKRect rect, float shrink)
    {
        // An inset can turn a tiny rectangle's size negative; the floor of 0 keeps Math.Clamp in
        // Corner from throwing on a maximum below its minimum.
        var maxR = MathF.Max(0, MathF.Min(rect.Width, rect.Height) / 2);
        corners[0] = Corner(radii.TopLeft - shrink, maxR);
        corners[1] = Corner(radii.TopRight - shrink, maxR);
        corners[2] = Corner(radii.BottomRight - shrink, maxR);
        corners[3] = Corner(radii.BottomLeft - shrink, maxR);
        shape.SetRectRadii(rect, corners);
    }

    private static SKPoint Corner(float r, float max)
    {
        r = Math.Clamp(r, 0, max);
        return new SKPoint(r, r);
    }

    private static void ReplaceShader(SKPaint paint, SKShader? shader)
    {
        // The paint does not dispose a shader it is handed, so the old one is released here.
        paint.Shader?.Dispose();
        paint.Shader = shader;
    }

    private void DisposeGeometry()
    {
        ReplaceShader(facePaint, null);
        ReplaceShader(highlightPaint, null);
        shadowMaskPaint.ColorFilter?.Dispose();
        foreach (var p in new[] { facePaint, lipPaint, highlightPaint, strokePaint, shadowPaint, shadowMaskPaint }) p.Dispose();
        foreach (var s in new[] { faceShape, lipShape, highlightShape, strokeShape, shadowShape }) s.Dispose();
    }
}
