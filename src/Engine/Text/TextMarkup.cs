using System.Globalization;
using SkiaSharp;

namespace Pipwhistle.Engine.Text;

/// <summary>
/// One stretch of text with one style, or one inline picture. Text is a range of the source string, so parsing
/// allocates no substrings. A size of 0 means the text's own size.
/// </summary>
public readonly record struct TextSpan(int Start, int Length, SKColor? Color, bool Bold, float Size, int SpriteIndex = -1, string? SpriteName = null)
{
    public bool IsSprite => SpriteIndex >= 0 || SpriteName is not null;
}

/// <summary>
/// Reads the game's markup: <c>&lt;color=#RRGGBB&gt;</c> (or #RRGGBBAA), <c>&lt;b&gt;</c>, <c>&lt;size=N&gt;</c> (units or N%),
/// their closing tags, and inline pictures <c>&lt;sprite=0/&gt;</c> and <c>&lt;sprite name="coin"/&gt;</c>.
/// Anything else that looks like a tag is shown as written.
/// </summary>
public static class TextMarkup
{
    public static void Parse(string source, bool rich, float baseSize, List<TextSpan> into)
    {
        into.Clear();
        if (!rich)
        {
            if (source.Length > 0) into.Add(new TextSpan(0, source.Length, null, false, 0));
            return;
        }
        var colors = new Stack<SKColor>();
        var sizes = new Stack<float>();
        var bold = 0;
        var runStart = 0;
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] != '<') { i++; continue; }
            var close = source.IndexOf('>', i + 1);
            if (close < 0) break;
            var tag = source.AsSpan(i + 1, close - i - 1);
            // The text before a tag keeps the style it had; a run split at a tag that proves unknown does no harm.
            Flush(source, runStart, i, colors, sizes, bold, into);
            runStart = i;
            if (!TryApply(tag, baseSize, colors, sizes, ref bold, out var sprite))
            {
                i++;
                continue;
            }
            if (sprite is { } s) into.Add(s with { Color = Top(colors), Bold = bold > 0, Size = Top(sizes) ?? 0 });
            i = runStart = close + 1;
        }
        Flush(source, runStart, source.Length, colors, sizes, bold, into);
    }

    private static void Flush(string source, int start, int end, Stack<SKColor> colors, Stack<float> sizes, int bold, List<TextSpan> into)
    {
        if (end > start) into.Add(new TextSpan(start, end - start, Top(colors), bold > 0, Top(sizes) ?? 0));
    }

    private static T? Top<T>(Stack<T> stack) where T : struct => stack.Count > 0 ? stack.Peek() : null;

    private static bool TryApply(ReadOnlySpan<char> tag, float baseSize, Stack<SKColor> colors, Stack<float> sizes, ref int bold, out TextSpan? sprite)
    {
        sprite = null;
        switch (tag)
        {
            case "b": bold++; return true;
            case "/b": if (bold > 0) bold--; return true;
            case "/color": if (colors.Count > 0) colors.Pop(); return true;
            case "/size": if (sizes.Count > 0) sizes.Pop(); return true;
        }
        if (tag.StartsWith("color=") && TryColor(tag[6..].Trim('"'), out var color))
        {
            colors.Push(color);
            return true;
        }
        if (tag.StartsWith("size="))
        {
            var value = tag[5..].Trim('"');
            var percent = value.EndsWith("%");
            if (percent) value = value[..^1];
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) || n <= 0) return false;
            sizes.Push(percent ? baseSize * n / 100 : n);
            return true;
        }
        if (!tag.StartsWith("sprite")) return false;
        var body = tag[6..].TrimEnd('/').Trim();
        if (body.StartsWith("=") && int.TryParse(body[1..].Trim('"'), NumberStyles.Integer, CultureInfo.InvariantCulture, out var index) && index >= 0)
        {
            sprite = new TextSpan(0, 0, null, false, 0, SpriteIndex: index);
            return true;
        }
        if (body.StartsWith("name="))
        {
            var name = body[5..].Trim('"');
            if (name.IsEmpty) return false;
            sprite = new TextSpan(0, 0, null, false, 0, SpriteName: name.ToString());
            return true;
        }
        return false;
    }

    private static bool TryColor(ReadOnlySpan<char> hex, out SKColor color)
    {
        color = default;
        if (hex.StartsWith("#")) hex = hex[1..];
        if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        color = hex.Length == 6 ? new SKColor(0xFF000000 | v) : new SKColor((v << 24) | (v >> 8));
        return true;
    }
}
