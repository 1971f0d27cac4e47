using System.Numerics;
using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Engine.Text;

public sealed partial class Text
{
    private readonly TextLayout layout = new();
    private readonly TextLayout measurer = new();
    private bool shapeDirty = true, layoutDirty = true, measureDirty = true;
    private bool overflowing;
    private float builtWidth = -1, builtHeight = -1;
    private float measuredFor = float.NaN;
    private Vector2 measured;
    private Func<TextSpan, Sprite?>? spriteFor;

    private void Reshape()
    {
        shapeDirty = layoutDirty = measureDirty = true;
        SetDirty();
        // The preferred size changed: a layout group above sizes this text by it.
        if (GameObject is not null && !IsDestroyed) UI.LayoutRebuilder.MarkLayoutForRebuild(Transform);
    }

    private void Relayout()
    {
        layoutDirty = measureDirty = true;
        SetDirty();
    }

    private Sprite? FindSprite(TextSpan span)
    {
        if (span.SpriteIndex >= 0) return sprites is not null && span.SpriteIndex < sprites.Count ? sprites[span.SpriteIndex] : null;
        var name = span.SpriteName!;
        var found = spriteLookup?.Invoke(name);
        if (found is not null || sprites is null) return found;
        foreach (var s in sprites)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>Lays the text out for its current box now, if anything changed (drawing does this by itself).</summary>
    public void EnsureLayout()
    {
        var size = Transform.Size;
        if (!layoutDirty && !shapeDirty && size.X == builtWidth && size.Y == builtHeight) return;
        spriteFor ??= FindSprite;
        if (shapeDirty)
        {
            layout.Shape(content, richText, fontSize, weight, spriteFor);
            shapeDirty = false;
        }
        builtWidth = size.X;
        builtHeight = size.Y;
        layoutDirty = false;
        blobsDirty = true;

        var availW = MathF.Max(1, size.X - 2 * outlineWidth);
        var availH = MathF.Max(1, size.Y - 2 * outlineWidth);
        var maxWidth = wrap ? availW : float.PositiveInfinity;
        var scale = 1f;
        layout.Layout(1, maxWidth, lineSpacing);
        if (autoSize && !Fits(availW, availH) && fontSize > 0)
        {
            // Binary search for the largest size that fits; below the minimum the text stays at the minimum.
            var lo = Math.Clamp(minFontSize / fontSize, 0.05f, 1);
            var hi = 1f;
            layout.Layout(lo, maxWidth, lineSpacing);
            if (Fits(availW, availH)) lo = LargestFitting(lo, hi, maxWidth, availW, availH);
            else if (layout.BrokeWord)
            {
                // A word wider than the box even at the least size (a long katakana word) is split only as a last
                // resort: it may shrink a little further first, to stay whole.
                var floor = lo * WordFloorShare;
                layout.Layout(floor, maxWidth, lineSpacing);
                if (Fits(availW, availH)) lo = LargestFitting(floor, lo, maxWidth, availW, availH);
            }
            scale = lo;
            layout.Layout(scale, maxWidth, lineSpacing);
        }
        var wasOverflowing = overflowing;
        overflowing = layout.Height > availH + 0.5f || layout.Width > availW + 0.5f;
        if (overflow == TextOverflow.Ellipsis && overflowing)
            layout.ApplyEllipsis(availW, availH, layout.EllipsisAdvance100(weight));
        if (overflowing && !wasOverflowing && overflow != TextOverflow.Ellipsis)
        {
            OverflowReported?.Invoke(this);
            VisibleProblems.Report(VisibleProblems.TextOverflow, GameObject?.Name ?? "text", content);
        }
    }

    /// <summary>The text of each laid-out line, for checking where lines break.</summary>
    internal IReadOnlyList<string> LineTexts()
    {
        EnsureLayout();
        var texts = new List<string>();
        foreach (var line in layout.Lines)
        {
            var from = line.Start < layout.Items.Count ? layout.Items[line.Start].Index : content.Length;
            var to = line.End < layout.Items.Count ? layout.Items[line.End].Index : content.Length;
            texts.Add(content[from..to].TrimEnd(' ', '\n', '\u3000'));
        }
        return texts;
    }

    /// <summary>How far below <see cref="MinFontSize"/> a text may shrink to keep a word from being split.</summary>
    private const float WordFloorShare = 0.8f;

    private float LargestFitting(float lo, float hi, float maxWidth, float availW, float availH)
    {
        for (var step = 0; step < 8; step++)
        {
            var mid = (lo + hi) / 2;
            layout.Layout(mid, maxWidth, lineSpacing);
            if (Fits(availW, availH)) lo = mid; else hi = mid;
        }
        return lo;
    }

    private bool Fits(float availW, float availH) =>
        layout.Height <= availH + 0.5f && layout.Width <= availW + 0.5f && !layout.BrokeWord;

    private Vector2 Measure(float maxWidth)
    {
        if (!measureDirty && maxWidth == measuredFor) return measured;
        spriteFor ??= FindSprite;
        if (measureDirty) measurer.Shape(content, richText, fontSize, weight, spriteFor);
        measurer.Layout(1, maxWidth, lineSpacing);
        measureDirty = false;
        measuredFor = maxWidth;
        measured = new Vector2(measurer.Width + 2 * outlineWidth, measurer.Height + 2 * outlineWidth);
        return measured;
    }
}
