using System.Numerics;

namespace Pipwhistle.Engine.Text;

public sealed partial class Text
{
    /// <summary>
    /// Where a caret stands before the character at UTF-16 <paramref name="index"/> of <see cref="Content"/> (after
    /// the last for its length), in drawing space: x from the left edge, y the middle of its line down from the top.
    /// </summary>
    public Vector2 CaretPosition(int index)
    {
        EnsureLayout();
        var lines = layout.Lines;
        if (lines.Count == 0) return new Vector2(LineLeft(default, Transform.Size.X), Transform.Size.Y / 2);
        var top = BlockTop(Transform.Size.Y);
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var height = layout.LineHeight(line);
            var last = l == lines.Count - 1;
            for (var k = line.Start; k < line.End; k++)
            {
                var item = layout.Items[k];
                if (item.Joined || item.Index < index) continue;
                return new Vector2(LineLeft(line, Transform.Size.X) + layout.X[k], top + height / 2);
            }
            // Past the line's last character: its end, unless the index lies on a later line.
            if (last || (lines[l + 1].Start < layout.Items.Count && layout.Items[lines[l + 1].Start].Index > index))
                return new Vector2(LineLeft(line, Transform.Size.X) + LineEnd(line), top + height / 2);
            top += height;
        }
        return Vector2.Zero;
    }

    /// <summary>The UTF-16 index of <see cref="Content"/> whose caret place is nearest a point in drawing space.</summary>
    public int CaretIndexAt(Vector2 point)
    {
        EnsureLayout();
        var lines = layout.Lines;
        if (lines.Count == 0) return 0;
        var top = BlockTop(Transform.Size.Y);
        var l = 0;
        while (l < lines.Count - 1 && point.Y > top + layout.LineHeight(lines[l])) top += layout.LineHeight(lines[l++]);
        var line = lines[l];
        var x = point.X - LineLeft(line, Transform.Size.X);
        for (var k = line.Start; k < line.End; k++)
        {
            var item = layout.Items[k];
            if (item.Joined) continue;
            var end = k + 1;
            while (end < line.End && layout.Items[end].Joined) end++;
            var right = end < line.End ? layout.X[end] : LineEnd(line);
            if (x < (layout.X[k] + right) / 2) return item.Index;
        }
        return line.End < layout.Items.Count ? layout.Items[line.End].Index : content.Length;
    }

    // The end of a line's last character, spaces included (the line's width leaves trailing spaces out).
    private float LineEnd(in LineInfo line) =>
        line.End > line.Start ? layout.X[line.End - 1] + layout.AdvanceOf(layout.Items[line.End - 1]) : 0;

    private float LineLeft(in LineInfo line, float width) => ((int)alignment % 3) switch
    {
        0 => outlineWidth,
        1 => (width - line.Width) / 2,
        _ => width - outlineWidth - line.Width,
    };

    private float BlockTop(float height) => ((int)alignment / 3) switch
    {
        0 => outlineWidth,
        1 => (height - layout.Height) / 2,
        _ => height - outlineWidth - layout.Height,
    };
}
