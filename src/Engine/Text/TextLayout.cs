using System.Text;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Engine.Text;

/// <summary>
/// How a character takes part in line breaking. Closing marks never start a line and opening marks never end one,
/// as Japanese and Chinese set them; a line may break on either side of an ideograph.
/// </summary>
internal enum BreakKind : byte
{
    None,
    Space,
    Newline,
    /// <summary>A hyphen or slash: a line may break after it.</summary>
    After,
    Ideograph,
    /// <summary>A full-width closing mark, a small kana or a length mark: no break before it, a break after it.</summary>
    Closing,
    /// <summary>An opening bracket or quote: no break after it.</summary>
    Opening,
    /// <summary>Latin closing punctuation: no break before it; after it the letters' own rules.</summary>
    Stick,
}

/// <summary>How good a place to end a line is between two characters.</summary>
internal enum BreakChance : byte
{
    Never,
    /// <summary>Between two characters of one Japanese phrase: taken only when the line has no better place.</summary>
    Fallback,
    Good,
}

internal struct ShapedItem
{
    public int Codepoint;
    public ushort Glyph;
    public SKTypeface Face;
    public bool Embolden;
    public float Advance100;
    public int Span;
    public float OffsetX100, OffsetY100;
    public Sprite? Sprite;
    public BreakKind Break;

    /// <summary>Where the item's character starts in the text, in UTF-16 units.</summary>
    public int Index;

    /// <summary>Part of the same cluster as the glyph before it: never a place to break.</summary>
    public bool Joined;
}

internal struct LineInfo
{
    public int Start, End;
    public float Width, Size;
    public bool Ellipsis;
}

/// <summary>
/// Turns styled spans into positioned glyphs: resolves a face per character (falling back to the system's fonts),
/// measures once at a reference size, then breaks lines at any scale without measuring again.
/// </summary>
internal sealed class TextLayout
{
    private const float Reference = 100;
    private readonly SKFont measure = new() { Size = Reference, Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
    private readonly List<Shaper.ShapedGlyph> shaped = new();
    private readonly ushort[] oneGlyph = new ushort[1];
    private readonly float[] oneWidth = new float[1];

    public readonly List<TextSpan> Spans = new();
    public readonly List<ShapedItem> Items = new();
    public readonly List<float> X = new();
    public readonly List<LineInfo> Lines = new();

    public float BaseSize { get; private set; }
    public float Scale { get; private set; } = 1;
    public float Width { get; private set; }
    public float Height { get; private set; }
    public bool BrokeWord { get; private set; }

    /// <summary>Japanese lines break between phrases where they can; Chinese breaks between any two characters.</summary>
    public bool Japanese { get; private set; }
    public float LineSpacing { get; private set; } = 1;

    /// <summary>Ascent and descent of the primary face as fractions of the size.</summary>
    public float Ascent { get; private set; }
    public float Descent { get; private set; }

    public void Shape(string text, bool rich, float baseSize, FontWeight weight, Func<TextSpan, Sprite?> spriteFor)
    {
        BaseSize = baseSize;
        TextMarkup.Parse(text, rich, baseSize, Spans);
        Items.Clear();
        Japanese = text.AsSpan().IndexOfAnyInRange('\u3041', '\u30FA') >= 0;
        measure.Typeface = FontLibrary.Get(weight);
        measure.Embolden = false;
        var metrics = measure.Metrics;
        Ascent = -metrics.Ascent / Reference;
        Descent = metrics.Descent / Reference;
        for (var s = 0; s < Spans.Count; s++)
        {
            var span = Spans[s];
            var w = span.Bold ? (weight >= FontWeight.Bold ? FontWeight.Black : FontWeight.Bold) : weight;
            if (span.IsSprite)
            {
                var sprite = spriteFor(span);
                if (sprite is null) continue;
                // An inline picture stands a little taller than capitals, with a hair of space each side.
                Items.Add(new ShapedItem { Codepoint = -1, Face = FontLibrary.Get(w), Advance100 = Reference * (1.2f * sprite.Width / sprite.Height + 0.12f), Span = s, Sprite = sprite, Index = span.Start });
                continue;
            }
            ShapeSpan(text, span, s, w);
        }
    }

    /// <summary>Splits a span at line feeds and at changes of face, and shapes each piece.</summary>
    private void ShapeSpan(string text, TextSpan span, int spanIndex, FontWeight weight)
    {
        var end = span.Start + span.Length;
        var runStart = span.Start;
        SKTypeface? runFace = null;
        var pos = span.Start;
        while (pos < end)
        {
            var rune = System.Text.Rune.GetRuneAt(text, pos);
            var cp = rune.Value;
            if (cp is '\n' or '\r')
            {
                ShapeRun(text, runStart, pos - runStart, runFace, weight, spanIndex);
                if (cp == '\n') Items.Add(new ShapedItem { Codepoint = cp, Face = FontLibrary.Get(weight), Span = spanIndex, Break = BreakKind.Newline, Index = pos });
                runStart = pos + 1;
                runFace = null;
                pos++;
                continue;
            }
            var face = FontLibrary.Resolve(cp, weight);
            // Marks stay with the run around them rather than starting one of their own. A space does not: an
            // emoji face's space is as wide as an emoji, so it is set in the face that has the space itself.
            if (runFace is not null && face != runFace && !System.Text.Rune.IsControl(rune) && System.Globalization.CharUnicodeInfo.GetUnicodeCategory(cp) != System.Globalization.UnicodeCategory.NonSpacingMark)
            {
                ShapeRun(text, runStart, pos - runStart, runFace, weight, spanIndex);
                runStart = pos;
                runFace = face;
            }
            runFace ??= face;
            pos += rune.Utf16SequenceLength;
        }
        ShapeRun(text, runStart, end - runStart, runFace, weight, spanIndex);
    }

    private void ShapeRun(string text, int start, int length, SKTypeface? face, FontWeight weight, int spanIndex)
    {
        if (length <= 0 || face is null) return;
        Shaper.Shape(text, start, length, face, shaped);
        var embolden = (FontLibrary.IsSynthetic(weight) || (weight >= FontWeight.SemiBold && face.FontWeight < 600)) && !FontLibrary.IsColour(face);
        var previousCluster = -1;
        foreach (var g in shaped)
        {
            var first = g.Cluster != previousCluster;
            previousCluster = g.Cluster;
            var cp = char.ConvertToUtf32(text, g.Cluster);
            Items.Add(new ShapedItem
            {
                Codepoint = cp,
                Glyph = g.Glyph,
                Face = face,
                Embolden = embolden,
                Advance100 = g.Advance * Reference,
                OffsetX100 = g.OffsetX * Reference,
                OffsetY100 = g.OffsetY * Reference,
                Span = spanIndex,
                Break = first ? Classify(cp) : BreakKind.None,
                Index = g.Cluster,
                Joined = !first,
            });
        }
    }

    public float SizeOf(in ShapedItem item) => (Spans[item.Span].Size > 0 ? Spans[item.Span].Size : BaseSize) * Scale;

    public float AdvanceOf(in ShapedItem item) => item.Advance100 * SizeOf(item) / Reference;

    public float LineHeight(in LineInfo line) => (Ascent + Descent) * line.Size * LineSpacing;

    /// <summary>Breaks the shaped items into lines no wider than <paramref name="maxWidth"/> (infinity: no wrapping).</summary>
    public void Layout(float scale, float maxWidth, float lineSpacing)
    {
        Scale = scale;
        LineSpacing = lineSpacing;
        BrokeWord = false;
        Lines.Clear();
        X.Clear();
        for (var k = 0; k < Items.Count; k++) X.Add(0);
        var n = Items.Count;
        var i = 0;
        while (true)
        {
            var start = i;
            var x = 0f;
            var lastBreak = -1;
            var lastFallback = -1;
            var end = -1;
            var newline = false;
            var kind = BreakKind.None;
            var codepoint = 0;
            for (; i < n; i++)
            {
                var item = Items[i];
                if (item.Break == BreakKind.Newline) { end = i; i++; newline = true; break; }
                var adv = AdvanceOf(item);
                if (x + adv > maxWidth + 0.01f && i > start && item.Break != BreakKind.Space)
                {
                    if (lastBreak >= start) end = i = lastBreak + 1;
                    else if (lastFallback >= start) end = i = lastFallback + 1;
                    else
                    {
                        while (i > start + 1 && Items[i].Joined) i--;
                        // A word split by force still opens no line with a mark that leans on the one before (ー, ッ, 。).
                        // Where the line cannot give one up, the marks hang past its end instead.
                        var forced = i;
                        while (i > start + 1 && (Items[i].Joined || LeansBack(Items[i].Break))) i--;
                        if (Items[i].Joined || LeansBack(Items[i].Break))
                            for (i = forced; i < n && (Items[i].Joined || LeansBack(Items[i].Break)); i++)
                            {
                                X[i] = x;
                                x += AdvanceOf(Items[i]);
                            }
                        end = i;
                        BrokeWord = true;
                    }
                    while (i < n && Items[i].Break == BreakKind.Space) i++;
                    break;
                }
                X[i] = x;
                x += adv;
                if (!item.Joined) (kind, codepoint) = (item.Break, item.Codepoint);
                if (i + 1 < n && !Items[i + 1].Joined)
                {
                    var chance = ChanceBetween(kind, codepoint, Items[i + 1].Break, Items[i + 1].Codepoint);
                    if (chance == BreakChance.Good) lastBreak = i;
                    else if (chance == BreakChance.Fallback) lastFallback = i;
                }
            }
            if (end < 0) end = n;
            AddLine(start, end);
            if (i >= n && !(newline && i == n)) break;
            if (i >= n) { AddLine(n, n); break; }
        }
        Width = 0;
        Height = 0;
        foreach (var line in Lines)
        {
            Width = MathF.Max(Width, line.Width);
            Height += LineHeight(line);
        }
    }

    private void AddLine(int start, int end)
    {
        var width = 0f;
        var size = 0f;
        for (var k = start; k < end; k++)
        {
            var item = Items[k];
            size = MathF.Max(size, SizeOf(item));
            if (item.Break != BreakKind.Space) width = X[k] + AdvanceOf(item);
        }
        Lines.Add(new LineInfo { Start = start, End = end, Width = width, Size = size > 0 ? size : BaseSize * Scale });
    }

    /// <summary>Keeps the lines that fit the height and ends the last with an ellipsis that fits the width.</summary>
    public void ApplyEllipsis(float maxWidth, float maxHeight, float ellipsisAdvance100)
    {
        var height = 0f;
        var keep = 0;
        while (keep < Lines.Count && (keep == 0 || height + LineHeight(Lines[keep]) <= maxHeight + 0.5f))
            height += LineHeight(Lines[keep++]);
        var cut = keep < Lines.Count || Lines[keep - 1].Width > maxWidth + 0.5f;
        if (!cut) return;
        Lines.RemoveRange(keep, Lines.Count - keep);
        var last = Lines[keep - 1];
        var dots = ellipsisAdvance100 * last.Size / Reference;
        var end = last.End;
        while (end > last.Start && (X[end - 1] + AdvanceOf(Items[end - 1]) + dots > maxWidth || Items[end - 1].Break == BreakKind.Space)) end--;
        last.End = end;
        last.Width = (end > last.Start ? X[end - 1] + AdvanceOf(Items[end - 1]) : 0) + dots;
        last.Ellipsis = true;
        Lines[keep - 1] = last;
        Width = 0;
        foreach (var line in Lines) Width = MathF.Max(Width, line.Width);
        Height = height;
    }

    public float EllipsisAdvance100(FontWeight weight)
    {
        measure.Typeface = FontLibrary.Get(weight);
        oneGlyph[0] = measure.GetGlyph('\u2026');
        measure.GetGlyphWidths(oneGlyph, oneWidth, Span<SKRect>.Empty, null);
        return oneWidth[0];
    }

    private static bool LeansBack(BreakKind kind) => kind is BreakKind.Closing or BreakKind.Stick;

    private BreakChance ChanceBetween(BreakKind before, int first, BreakKind after, int second)
    {
        if (after is BreakKind.Closing or BreakKind.Stick || before == BreakKind.Opening) return BreakChance.Never;
        // A word in katakana stays whole, and a number stays with the counter after it ("3回", "50点").
        if (IsKatakana(first) && IsKatakana(second)) return BreakChance.Never;
        if (first is >= '0' and <= '9' && after == BreakKind.Ideograph) return BreakChance.Never;
        if (before is BreakKind.Space or BreakKind.After) return BreakChance.Good;
        if (before is not (BreakKind.Ideograph or BreakKind.Closing) && after != BreakKind.Ideograph) return BreakChance.Never;
        if (!Japanese || after == BreakKind.Opening || (before == BreakKind.Closing && !IsKanaMark(first))) return BreakChance.Good;
        return EndsJapanesePhrase(first, second) ? BreakChance.Good : BreakChance.Fallback;
    }

    // Small kana, the length mark and the iteration marks close no phrase: they sit inside a word ("決まって").
    private static bool IsKanaMark(int cp) => cp != 0x30FB && (cp is (>= 0x3040 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or 0x3005 or 0x303B or (>= 0xFF67 and <= 0xFF70));

    /// <summary>
    /// Japanese writes no spaces, but a phrase ends where a particle closes a run of hiragana and something other
    /// than hiragana follows ("先へ|進もう", "トーナメントの|勝ち上がり"); を closes one whatever follows.
    /// Kana inside a word ("保てます", "勝ち上がり") never does.
    /// </summary>
    private static bool EndsJapanesePhrase(int first, int second)
    {
        if (first == 'を') return true;
        return IsHiragana(first) && !IsHiragana(second) && JapaneseParticleEnds.Contains((char)first);
    }

    // The last kana of the particles and of the verb forms that end a phrase: て ("見て"), ば ("直せば").
    private const string JapaneseParticleEnds = "はがにでともへのやかてばね";

    private static bool IsHiragana(int cp) => cp is >= 0x3041 and <= 0x309F;

    // The middle dot is left out: it stands between the words of a name written in katakana.
    private static bool IsKatakana(int cp) => cp is (>= 0x30A1 and <= 0x30FA) or 0x30FC or 0x30FD or 0x30FE or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    private static BreakKind Classify(int cp) => cp switch
    {
        '\n' => BreakKind.Newline,
        // The zero-width space marks where a word without spaces may break ("リトル\u200Bストレート").
        ' ' or '\t' or 0x3000 or 0x200B => BreakKind.Space,
        '-' or 0x2013 or 0x2014 or '/' => BreakKind.After,
        ')' or ']' or '}' or '!' or '?' or ',' or '.' or ':' or ';' or '%' or 0x2019 or 0x201D or 0x2026 or 0x2025 => BreakKind.Stick,
        '(' or '[' or '{' or 0x2018 or 0x201C => BreakKind.Opening,
        // Opening brackets and quotes of the full-width forms: 〈《「『【〔〖〘〚〝 （［｛｟「
        0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 or 0x3014 or 0x3016 or 0x3018 or 0x301A or 0x301D
            or 0xFF08 or 0xFF3B or 0xFF5B or 0xFF5F or 0xFF62 => BreakKind.Opening,
        // Commas, stops, closing brackets and quotes: 、。〉》」』】〕〗〙〛〞〟 ，．！？）：；］｝｠｡｣､
        0x3001 or 0x3002 or 0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x3017 or 0x3019 or 0x301B
            or 0x301E or 0x301F or 0xFF01 or 0xFF09 or 0xFF0C or 0xFF0E or 0xFF1A or 0xFF1B or 0xFF1F or 0xFF3D
            or 0xFF5D or 0xFF60 or 0xFF61 or 0xFF63 or 0xFF64 => BreakKind.Closing,
        // Marks that lean on the character before: the length mark, iteration marks, the middle dot, the wave dash.
        0x30FC or 0x3005 or 0x303B or 0x309D or 0x309E or 0x30FD or 0x30FE or 0x30FB or 0xFF65 or 0x301C or 0xFF5E or 0xFF70 => BreakKind.Closing,
        // Small kana: ぁぃぅぇぉっゃゅょゎゕゖ ァィゥェォッャュョヮヵヶ ㇰ..ㇿ ｧ..ｯ
        0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083 or 0x3085 or 0x3087 or 0x308E or 0x3095 or 0x3096
            or 0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9 or 0x30C3 or 0x30E3 or 0x30E5 or 0x30E7 or 0x30EE or 0x30F5 or 0x30F6 => BreakKind.Closing,
        >= 0x31F0 and <= 0x31FF => BreakKind.Closing,
        >= 0xFF67 and <= 0xFF6F => BreakKind.Closing,
        >= 0x0E00 and <= 0x0E7F => BreakKind.Ideograph,
        >= 0x2E80 and <= 0x30FF => BreakKind.Ideograph,
        >= 0x3400 and <= 0x4DBF => BreakKind.Ideograph,
        >= 0x4E00 and <= 0x9FFF => BreakKind.Ideograph,
        >= 0xF900 and <= 0xFAFF => BreakKind.Ideograph,
        >= 0xFF00 and <= 0xFFEF => BreakKind.Ideograph,
        >= 0x20000 and <= 0x3FFFF => BreakKind.Ideograph,
        _ => BreakKind.None,
    };

    public void Dispose() => measure.Dispose();
}
