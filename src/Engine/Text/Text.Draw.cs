/*
 * Turns the laid-out text into cached Skia text blobs and sprite rectangles, then paints them in
 * the order shadow, outline, fill, pictures. Draw calls EnsureLayout first, because a new layout
 * marks the blobs dirty, and BuildBlobs then refills both caches. Glyphs are grouped into runs by
 * font and into blobs by span colour; the other colours and the opacity are applied at paint time,
 * so they need no rebuild. The blobs, paints and gradient hold native memory, which DisposeDrawing
 * frees.
 */
using System.Runtime.InteropServices;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Engine.Text;

public sealed partial class Text
{
    /// <summary>
    /// A null colour means the span sets none, so the run takes the gradient or the text's own
    /// colour.
    /// </summary>
    private readonly List<(SKTextBlob blob, SKColor? color)> runs = new();
    private readonly List<(Sprite sprite, SKRect rect)> pictures = new();
    /// <summary>
    /// Scratch for the run being gathered: the positions, and the bends when text is bent, match
    /// the glyphs index by index until FlushRun empties all three.
    /// </summary>
    private readonly List<ushort> glyphs = new();
    private readonly List<SKPoint> positions = new();
    private readonly List<SKRotationScaleMatrix> bends = new();
    private Func<int, int, SKPoint, SKRotationScaleMatrix>? glyphBend;
    private readonly SKFont runFont = new() { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
    private readonly SKPaint fillPaint = new() { IsAntialias = true };
    private readonly SKPaint strokePaint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPaint picturePaint = new() { IsAntialias = true };
    private SKShader? gradient;
    private bool blobsDirty = true;

    /// <remarks>
    /// The outline and the shadow reach past the glyphs, and a glyph's ink may reach past its line (accents, a tall
    /// label in a short box): half the type size covers that. Lines that overflow the box are drawn past it by as much
    /// as they overflow; bent glyphs may land anywhere, so bent text has no bound.
    /// </remarks>
    protected internal override float Overhang
    {
        get
        {
            if (glyphBend is not null) return float.PositiveInfinity;
            // At type size 40 with outline 3 and shadow offset (2, 4), this gives 20 + 6 + 4 = 30.
            var ink = fontSize / 2 + 2 * outlineWidth + (shadowColor.Alpha > 0 ? MathF.Max(MathF.Abs(shadowOffset.X), MathF.Abs(shadowOffset.Y)) : 0);
            var box = Transform.Size;
            // Measuring uses the separate measurer at full type size, so the layout being drawn is
            // left alone and any auto-size shrinking is not counted.
            var needed = Measure(wrap ? MathF.Max(1, box.X - 2 * outlineWidth) : float.PositiveInfinity);
            return ink + MathF.Max(0, MathF.Max(needed.X - box.X, needed.Y - box.Y));
        }
    }

    public override void Draw(SKCanvas canvas, float width, float height, float alpha)
    {
        var a = Color.Alpha / 255f * alpha;
        if (a <= 0 || content.Length == 0) return;
        EnsureLayout();
        if (blobsDirty) BuildBlobs(width, height);
        var clip = overflow == TextOverflow.Truncate;
        if (clip)
        {
            canvas.Save();
            canvas.ClipRect(new SKRect(0, 0, width, height));
        }
        // A stroke is centred on the glyph's edge, so it is doubled to show the full width
        // outside; the fill later covers the inner half. Outline 3 at scale 0.5 gives a stroke of
        // 3, with 1.5 showing.
        var stroke = outlineWidth * 2 * layout.Scale;
        if (shadowColor.Alpha > 0)
        {
            canvas.Save();
            canvas.Translate(shadowOffset.X, shadowOffset.Y);
            var c = shadowColor.WithAlpha((byte)(shadowColor.Alpha * a));
            // The shadow is stroked as well as filled so that it matches the outlined shape.
            if (stroke > 0) DrawRuns(canvas, strokePaint, c, stroke);
            DrawRuns(canvas, fillPaint, c, 0);
            canvas.Restore();
        }
        if (stroke > 0 && outlineColor.Alpha > 0)
            DrawRuns(canvas, strokePaint, outlineColor.WithAlpha((byte)(outlineColor.Alpha * a)), stroke);
        var a8 = (byte)(a * 255);
        foreach (var (blob, color) in CollectionsMarshal.AsSpan(runs))
        {
            // A span's own colour wins over the gradient, and the gradient over the text's colour.
            // Paint alpha still multiplies a shader, so white at the wanted alpha fades the
            // gradient without tinting it.
            if (color is { } own) { fillPaint.Shader = null; fillPaint.Color = own.WithAlpha((byte)(own.Alpha * a)); }
            else if (gradient is not null) { fillPaint.Shader = gradient; fillPaint.Color = SKColors.White.WithAlpha(a8); }
            else { fillPaint.Shader = null; fillPaint.Color = Color.WithAlpha(a8); }
            canvas.DrawText(blob, 0, 0, fillPaint);
        }
        // The shadow pass of the next Draw shares this paint and sets only its colour, so a shader
        // left here would paint the shadow with the gradient.
        fillPaint.Shader = null;
        if (pictures.Count > 0)
        {
            var (sx, sy) = PixelScale.Of(canvas);
            picturePaint.Color = SKColors.White.WithAlpha(a8);
            // The image is requested at the rectangle's size times the canvas scale, but drawn
            // into the unscaled rectangle.
            foreach (var (sprite, rect) in CollectionsMarshal.AsSpan(pictures))
                canvas.DrawImage(sprite.GetImage(rect.Width * sx, rect.Height * sy, canvas), rect, Sprite.Sampling, picturePaint);
        }
        if (clip) canvas.Restore();
    }

    /// <summary>
    /// Places each glyph by its own rotation and scale (bent text): called with the character's index, the number of
    /// characters and the glyph's unbent origin in drawing space. Null draws the text straight.
    /// </summary>
    public Func<int, int, SKPoint, SKRotationScaleMatrix>? GlyphBend
    {
        get => glyphBend;
        // The function is called only while blobs are built, so if its results change, it must be
        // assigned again to take effect.
        set { glyphBend = value; blobsDirty = true; SetDirty(); }
    }

    /// <summary>
    /// One colour serves all runs here, span colours included, which keeps shadow and outline
    /// uniform.
    /// </summary>
    private void DrawRuns(SKCanvas canvas, SKPaint paint, SKColor color, float strokeWidth)
    {
        paint.Color = color;
        paint.StrokeWidth = strokeWidth;
        foreach (var (blob, _) in CollectionsMarshal.AsSpan(runs)) canvas.DrawText(blob, 0, 0, paint);
    }

    private void BuildBlobs(float w, float h)
    {
        blobsDirty = false;
        ClearBlobs();
        var top = BlockTop(h);
        var y = top;
        using var builder = new SKTextBlobBuilder();
        SKColor? blobColor = null;
        var builderEmpty = true;
        (SKTypeface? face, float size, bool bold) font = (null, 0, false);

        void FlushRun()
        {
            if (glyphs.Count == 0) return;
            runFont.Typeface = font.face;
            runFont.Size = font.size;
            runFont.Embolden = font.bold;
            if (glyphBend is null) builder.AddPositionedRun(CollectionsMarshal.AsSpan(glyphs), runFont, CollectionsMarshal.AsSpan(positions));
            else builder.AddRotationScaleRun(CollectionsMarshal.AsSpan(glyphs), runFont, CollectionsMarshal.AsSpan(bends));
            glyphs.Clear();
            positions.Clear();
            bends.Clear();
            builderEmpty = false;
        }

        // Build empties the builder, so the same one gathers the next blob; the flag avoids
        // building from nothing.
        void FlushBlob()
        {
            FlushRun();
            if (builderEmpty) return;
            var blob = builder.Build();
            if (blob is not null) runs.Add((blob, blobColor));
            builderEmpty = true;
        }

        void Add(ushort glyph, SKTypeface face, float size, bool bold, SKColor? color, float x, float baseline, int index)
        {
            // Flushing comes before the new colour or font is stored, because the flushes label
            // the gathered glyphs with the old values.
            if (color != blobColor) { FlushBlob(); blobColor = color; }
            if (face != font.face || size != font.size || bold != font.bold) { FlushRun(); font = (face, size, bold); }
            glyphs.Add(glyph);
            positions.Add(new SKPoint(x, baseline));
            if (glyphBend is not null) bends.Add(glyphBend(index, layout.Items.Count, new SKPoint(x, baseline)));
        }

        foreach (var line in layout.Lines)
        {
            var lineHeight = layout.LineHeight(line);
            // Centres ascent plus descent in the line. With height 60, size 40, ascent 1 and
            // descent 0.25, the baseline lies (60 - 50) / 2 + 40 = 45 below the line's top.
            var baseline = y + (lineHeight - (layout.Ascent + layout.Descent) * line.Size) / 2 + layout.Ascent * line.Size;
            var x0 = LineLeft(line, w);
            SKColor? lastColor = null;
            for (var k = line.Start; k < line.End; k++)
            {
                var item = layout.Items[k];
                var span = layout.Spans[item.Span];
                var size = layout.SizeOf(item);
                if (item.Sprite is { } sprite)
                {
                    // A picture is 1.2 times the type size high and keeps its proportions: at size
                    // 20, a 64 by 32 sprite becomes 48 by 24.
                    var ph = size * 1.2f;
                    var pw = ph * sprite.Width / sprite.Height;
                    pictures.Add((sprite, SKRect.Create(x0 + layout.X[k] + size * 0.06f, baseline + layout.Descent * size * 0.7f - ph, pw, ph)));
                    continue;
                }
                // Remembered even for a space, so that an ellipsis takes the colour of the last
                // text item before it.
                lastColor = span.Color;
                if (item.Break is BreakKind.Space or BreakKind.Newline) continue;
                // Offsets are hundredths of the type size, so 5 at size 40 moves a glyph by 2; a
                // positive vertical offset raises it, as y grows downward.
                Add(item.Glyph, item.Face, size, item.Embolden, span.Color, x0 + layout.X[k] + item.OffsetX100 * size / 100, baseline - item.OffsetY100 * size / 100, k);
            }
            if (line.Ellipsis)
            {
                var face = FontLibrary.Get(weight);
                runFont.Typeface = face;
                var dots = runFont.GetGlyph('\u2026');
                var advance = layout.EllipsisAdvance100(weight) * line.Size / 100;
                // The line's width already includes the ellipsis, so it starts one advance before
                // the line's end.
                Add(dots, face, line.Size, FontLibrary.IsSynthetic(weight), lastColor, x0 + line.Width - advance, baseline, line.End - 1);
            }
            y += lineHeight;
        }
        FlushBlob();

        gradient?.Dispose();
        // Needs both colours, and runs once over the whole block rather than restarting on each
        // line.
        gradient = gradientTop is { } gt && gradientBottom is { } gb
            ? SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, top + layout.Height), new[] { gt, gb }, SKShaderTileMode.Clamp)
            : null;
    }

    private void ClearBlobs()
    {
        // Blobs belong to this text and are disposed; the sprites in the picture list are only let
        // go.
        foreach (var (blob, _) in runs) blob.Dispose();
        runs.Clear();
        pictures.Clear();
    }

    private void DisposeDrawing()
    {
        ClearBlobs();
        gradient?.Dispose();
        runFont.Dispose();
        fillPaint.Dispose();
        strokePaint.Dispose();
        picturePaint.Dispose();
        layout.Dispose();
        measurer.Dispose();
    }
}
