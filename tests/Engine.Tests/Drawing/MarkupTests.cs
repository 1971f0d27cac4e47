/*
 * Checks how TextMarkup.Parse splits tagged text into styled spans and sprites. Spans hold
 * positions in the source, so Describe cuts their text out of it and writes each style as a short
 * suffix, which lets Cases list the expected result as plain strings.
 */
using System.Globalization;
using Pipwhistle.Engine.Text;

namespace Pipwhistle.Engine.Tests.Drawing;

public sealed class MarkupTests
{
    private static List<string> Describe(string source)
    {
        var spans = new List<TextSpan>();
        TextMarkup.Parse(source, rich: true, baseSize: 20, spans);
        // A run split where a tag proved unknown reads as one run.
        for (var i = spans.Count - 1; i > 0; i--)
        {
            var (a, b) = (spans[i - 1], spans[i]);
            // Only spans that touch in the source are joined. A tag that was understood leaves a
            // gap between its neighbours, so they stay apart.
            if (a.IsSprite || b.IsSprite || a.Start + a.Length != b.Start || (a.Color, a.Bold, a.Size) != (b.Color, b.Bold, b.Size)) continue;
            spans[i - 1] = a with { Length = a.Length + b.Length };
            spans.RemoveAt(i);
        }
        // Colours are written with alpha even if the tag gave six digits, and a size of 0 is left
        // out because the span sets none.
        return spans.ConvertAll(s => s.IsSprite
            ? $"[sprite {s.SpriteName ?? s.SpriteIndex.ToString(CultureInfo.InvariantCulture)}]"
            : source.Substring(s.Start, s.Length)
                + (s.Color is { } c ? $" #{c.Red:X2}{c.Green:X2}{c.Blue:X2}{c.Alpha:X2}" : "")
                + (s.Bold ? " b" : "")
                + (s.Size > 0 ? " " + s.Size.ToString(CultureInfo.InvariantCulture) : ""));
    }

    /// <summary>
    /// Percentages are taken of the base size that Describe passes, so 150% of 20 gives 30. A
    /// closing tag returns to the enclosing style, as "c" shows in the nested colours.
    /// </summary>
    public static TheoryData<string, string[]> Cases => new()
    {
        { "plain", new[] { "plain" } },
        { "a <color=#FF8800>b</color> c", new[] { "a ", "b #FF8800FF", " c" } },
        { "<color=#11223344>x</color>", new[] { "x #11223344" } },
        { "<b>bold <size=30>big</size></b>!", new[] { "bold  b", "big b 30", "!" } },
        { "<size=150%>up</size>", new[] { "up 30" } },
        { "pay <sprite=2/> now", new[] { "pay ", "[sprite 2]", " now" } },
        { "<sprite name=\"coin\"/>5", new[] { "[sprite coin]", "5" } },
        { "1 < 2 and <wave>hi</wave>", new[] { "1 < 2 and <wave>hi</wave>" } },
        { "<color=#12>bad</color>", new[] { "<color=#12>bad" } },
        { "<color=#FF0000>a<color=#00FF00>b</color>c</color>", new[] { "a #FF0000FF", "b #00FF00FF", "c #FF0000FF" } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ParsesStylesPicturesAndLeavesUnknownTagsAsText(string source, string[] expected) =>
        Assert.Equal(expected, Describe(source));

    [Fact]
    public void PlainModeKeepsTagsAsText()
    {
        var spans = new List<TextSpan>();
        TextMarkup.Parse("<b>x</b>", rich: false, baseSize: 20, spans);
        // All 8 characters, tags included, form a single span without any style.
        Assert.Equal(new TextSpan(0, 8, null, false, 0), Assert.Single(spans));
    }
}
