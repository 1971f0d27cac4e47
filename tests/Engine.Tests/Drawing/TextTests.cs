/*
 * Checks text layout and drawing: shrinking to fit, line breaking by script, overflow reports,
 * font fallback, carets and emoji. Most tests make labels with the Label helper and read
 * LineCount, LineTexts, BreaksWords or IsOverflowing straight away, without rendering; the emoji
 * test alone draws a frame. The line-breaking tests sweep the box over many widths, so a rule has
 * to hold wherever the line happens to end.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Text;
using SkiaSharp;
using static Pipwhistle.Engine.Tests.Drawing.SceneKit;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Engine.Tests.Drawing;

public sealed class TextTests : IDisposable
{
    private readonly World world = NewWorld();
    private readonly GameObject canvas;

    /// <summary>
    /// Field initialisers run before this body, so the world already exists when the canvas joins
    /// it.
    /// </summary>
    public TextTests() => canvas = Canvas();

    public void Dispose() => world.Shutdown();

    /// <summary>
    /// Each call adds another label at the same place on the canvas, so labels can be compared side
    /// by side. They overlap, which matters just for tests that render.
    /// </summary>
    private TextLabel Label(string text, float width, float height, float size = 34)
    {
        var label = Add<TextLabel>(canvas, "Label", 0, 0, width, height);
        label.Content = text;
        label.FontSize = size;
        return label;
    }

    [Theory]
    [InlineData("Claim your reward")]
    [InlineData("Получить награду прямо сейчас")]
    [InlineData("Nhận phần thưởng của bạn ngay bây giờ")]
    [InlineData("立即领取你的奖励吧")]
    [InlineData("Supercalifragilisticexpialidocious")]
    public void ShrinkToFitFitsTheBoxInEveryLanguage(string text)
    {
        var label = Label(text, 220, 90, size: 44);
        label.AutoSize = true;
        label.MinFontSize = 10;

        Assert.False(label.IsOverflowing);
        Assert.True(label.FittedFontSize < 44);
        Assert.True(label.FittedFontSize >= 10);
        // Shrinking stops near the largest size that fits: a little larger breaks a word or spills.
        var larger = Label(text, 220, 90, size: label.FittedFontSize * 1.06f);
        Assert.True(larger.IsOverflowing || larger.BreaksWords);
    }

    [Fact]
    public void WrapsAtSpacesInLatinAndBetweenCharactersInChinese()
    {
        var latin = Label("one two three four five six", 200, 400);
        var chinese = Label("掷骰子掷骰子掷骰子掷骰子", 200, 400);
        foreach (var wrapped in new[] { latin, chinese })
        {
            Assert.True(wrapped.LineCount >= 2);
            Assert.False(wrapped.IsOverflowing);
            Assert.False(wrapped.BreaksWords);
        }
        var single = Label("one two three four five six", 200, 400);
        // With wrapping off the width is no longer a limit to break at: the text stays on one
        // line, and PreferredWidth gives its full width beyond the 200 of the box.
        single.Wrap = false;
        Assert.Equal(1, single.LineCount);
        Assert.True(single.IsOverflowing);
        Assert.True(single.PreferredWidth > 200);
    }

    /// <summary>
    /// The height of 2000 leaves room for any number of lines, so the width alone decides the
    /// breaks.
    /// </summary>
    [Theory]
    [InlineData("모든 칸을 채우고 목표 점수에 도달하면 레벨 클리어!")]
    [InlineData("축제마다 35레벨 길이 있어요. 레벨을 깨면 다음으로 가요.")]
    [InlineData("스몰 스트레이트와 라지 스트레이트를 노려 보세요")]
    public void KoreanBreaksAtSpacesLikeLatin(string text)
    {
        var words = text.Split(' ');
        for (var width = 230f; width <= 520; width += 11)
        {
            var label = Label(text, width, 2000);
            var lines = label.LineTexts();
            Assert.False(label.BreaksWords);
            // Splitting each line at its spaces must give back the exact word list. A word cut in
            // two would add an entry, and a space left at a line's end would add an empty one.
            Assert.Equal(words, lines.SelectMany(line => line.Split(' ')));
        }
    }

    [Fact]
    public void AKoreanWordLongerThanItsLineIsSplit()
    {
        var label = Label("스트레이트스트레이트스트레이트", 200, 400);
        Assert.True(label.LineCount >= 2);
        // Splitting a Korean word counts as breaking it, whereas the Japanese phrase below may be
        // split with BreaksWords still false.
        Assert.True(label.BreaksWords);
        // No character may be lost or added at the split, such as a hyphen.
        Assert.Equal("스트레이트스트레이트스트레이트", string.Concat(label.LineTexts()));
    }

    [Theory]
    [InlineData("動画を見てこの試合をやり直せば、保てます：", new[] { "保てます", "やり直せば" })]
    [InlineData("フェスごとに35レベルの道があります。クリアして先へ進もう。", new[] { "進もう", "クリア", "レベル" })]
    [InlineData("負けても、トーナメントの勝ち上がりはそのまま", new[] { "勝ち上がり", "トーナメント" })]
    [InlineData("レベルごとにマスと目標スコアが決まっています。", new[] { "決まって", "スコア" })]
    public void JapaneseBreaksBetweenPhrasesWhereTheLineAllows(string text, string[] wholeWords)
    {
        // 49 widths, from 220 to 556 in steps of 7.
        for (var width = 220f; width <= 560; width += 7)
        {
            var lines = Label(text, width, 2000).LineTexts();
            Assert.Equal(text, string.Concat(lines));
            // Each listed word must lie whole within one line at every width; the message shows
            // the lines with bars between them.
            foreach (var word in wholeWords)
                Assert.True(lines.Any(line => line.Contains(word, StringComparison.Ordinal)), $"at {width}: {word} is split in {string.Join(" | ", lines)}");
        }
        // A phrase wider than the line still breaks between its characters rather than spilling out of the box.
        var narrow = Label("勝ち上がりを保てます", 100, 2000, size: 30);
        // Ten characters of about 30 units each need some 300, so a box of 100 takes at least
        // three lines.
        Assert.True(narrow.LineCount >= 3);
        Assert.False(narrow.IsOverflowing);
        Assert.False(narrow.BreaksWords);
    }

    [Theory]
    [InlineData("「ヤッツィー」を出すと、ボーナスがもらえます。サイコロを振って、役をそろえよう！（1日3回まで）コインは1,500枚。ショップでは『スキン』も買えます。")]
    [InlineData("掷出「快艇骰子」可以获得奖励。每天最多三次（不含广告）！金币：1,500枚。在商店里还能买到『皮肤』，快去看看吧。")]
    [InlineData("「快艇骰子」獲得獎勵。每天最多三次（不含廣告）！金幣：1,500枚，商店裡還能買到『外觀』。")]
    public void JapaneseAndChineseLinesNeverStartWithAClosingMarkNorEndWithAnOpeningOne(string text)
    {
        // Besides punctuation the list holds the length mark and small kana, which also may not
        // begin a line.
        const string closing = "、。，．！？）」』】〉》〕：；ーっゃゅょッャュョァィゥェォ…,.!?)";
        const string opening = "「『（【〈《〔(";
        for (var width = 260f; width <= 560; width += 9)
        {
            var label = Label(text, width, 2000);
            var lines = label.LineTexts();
            Assert.True(lines.Count > 1);
            Assert.False(label.BreaksWords);
            for (var l = 0; l < lines.Count; l++)
            {
                // The first line is exempt, since its start is the start of the text and not a
                // break; the last line's end is exempt below for the same reason.
                Assert.True(l == 0 || !closing.Contains(lines[l][0]), $"at {width}: line {l} starts with {lines[l][0]}");
                Assert.True(l == lines.Count - 1 || !opening.Contains(lines[l][^1]), $"at {width}: line {l} ends with {lines[l][^1]}");
            }
            Assert.Equal(text, string.Concat(lines));
            // A number is a word and keeps its counter; a word in katakana is never split either.
            Assert.Contains(lines, line => line.Contains("1,500枚", StringComparison.Ordinal));
            // Compares the characters on both sides of each break: if both are katakana, the break
            // fell inside a word.
            for (var l = 1; l < lines.Count; l++)
                Assert.False(IsKatakana(lines[l - 1][^1]) && IsKatakana(lines[l][0]), $"at {width}: a word in katakana is split after line {l - 1}");
            // The two checks differ for a line that has the first three characters without the
            // rest, which means the word was cut. In the texts without this word both are false
            // and the check passes.
            Assert.DoesNotContain(lines, line => line.Contains("ヤッツ", StringComparison.Ordinal) != line.Contains("ヤッツィー", StringComparison.Ordinal));
        }
    }

    [Theory]
    [InlineData("リトルストレート")]
    [InlineData("ビッグストレート")]
    [InlineData("ヤッツィー")]
    public void AKatakanaWordTooWideForItsBoxIsSplitButNoLineStartsWithALengthMarkOrSmallKana(string word)
    {
        const string leaning = "ーッャュョァィゥェォ";
        // Counts the widths that really caused a split. At a width where the word fits, the loop
        // below checks nothing, so without this count the test could pass without testing
        // anything.
        var splits = 0;
        for (var width = 40f; width <= 240; width += 3)
        {
            var label = Label(word, width, 400);
            var lines = label.LineTexts();
            Assert.Equal(word, string.Concat(lines));
            if (lines.Count > 1) splits++;
            for (var l = 1; l < lines.Count; l++)
                Assert.False(leaning.Contains(lines[l][0]), $"at {width}: line {l} of {word} starts with {lines[l][0]}");
        }
        Assert.True(splits > 0);
    }

    [Fact]
    public void AZeroWidthSpaceIsAPlaceToBreakThatTakesNoRoom()
    {
        var marked = Label("リトル\u200Bストレート", 200, 400);
        // The zero-width space stays at the end of the first line's text, so joining the lines
        // still gives the whole string.
        Assert.Equal(new[] { "リトル\u200B", "ストレート" }, marked.LineTexts());
        Assert.False(marked.BreaksWords);
        var oneLine = Label("リトル\u200Bストレート", 600, 400);
        Assert.Equal(1, oneLine.LineCount);
        // On one line, the marked word must show as wide as the same word without the mark, to one
        // decimal.
        Assert.Equal(Label("リトルストレート", 600, 400).ShownWidth, oneLine.ShownWidth, 1);
    }

    /// <summary>
    /// The range takes in the small letters and the length mark but leaves out U+30FB, the middle
    /// dot, which separates words and so is a fair place to break.
    /// </summary>
    private static bool IsKatakana(char c) => c is >= '\u30A1' and <= '\u30FE' and not '\u30FB';

    [Fact]
    public void OverflowIsReportedOnceAndEllipsisIsNot()
    {
        var reported = new List<TextLabel>();
        // The event is static, so the handler has to come off in the finally block, or labels of
        // later tests would go on filling this list. Removing reported.Add works because delegates
        // with the same target and method are equal.
        TextLabel.OverflowReported += reported.Add;
        try
        {
            var tall = Label("A sentence far too long for a small box that cannot grow", 120, 40);
            var cut = Label("A sentence far too long for a small box that cannot grow", 120, 40);
            cut.Overflow = TextOverflow.Ellipsis;
            Assert.True(tall.IsOverflowing);
            Assert.True(cut.IsOverflowing);
            // A second read must not report again; the list below still holds one entry.
            _ = tall.IsOverflowing;
            // "cut" overflows as well, but its ellipsis deals with the excess, so it is not
            // reported.
            Assert.Equal(new[] { tall }, reported);

            var fine = Label("Play", 200, 60);
            Assert.False(fine.IsOverflowing);
        }
        finally
        {
            TextLabel.OverflowReported -= reported.Add;
        }
    }

    [Fact]
    public void PreferredSizeFollowsTheTextAndMarkupAddsNoWidth()
    {
        var plain = Label("Score", 500, 100);
        var marked = Label("<color=#FF0000>Sc</color>ore", 500, 100);
        // The tags must not be measured, nor may the change of colour between "Sc" and "ore" shift
        // the width.
        Assert.Equal(plain.PreferredWidth, marked.PreferredWidth, 2);
        var longer = Label("Score card", 500, 100);
        Assert.True(longer.PreferredWidth > plain.PreferredWidth);
        var twoLines = Label("Score\ncard", 500, 100);
        Assert.Equal(2 * plain.PreferredHeight, twoLines.PreferredHeight, 1);
    }

    [Fact]
    public void CharactersInterLacksComeFromAnotherFace()
    {
        // Latin, Cyrillic and Vietnamese letters must resolve to this very face, so that ordinary
        // text doesn't switch fonts midway.
        var inter = FontLibrary.Get(FontWeight.Bold);
        Assert.Equal(inter, FontLibrary.Resolve('A', FontWeight.Bold));
        Assert.Equal(inter, FontLibrary.Resolve('Ж', FontWeight.Bold));
        Assert.Equal(inter, FontLibrary.Resolve('ơ', FontWeight.Bold));
        Assert.Equal("Inter", inter.FamilyName);
        var han = FontLibrary.Resolve('骰', FontWeight.Bold);
        using var font = new SKFont(han);
        // Machines without a CJK font have nothing better to offer; with one, it must be chosen.
        if (SKFontManager.Default.MatchCharacter('骰') is not null) Assert.NotEqual(0, font.GetGlyph('骰'));

        // The tier grades are written with the Roman numerals one to six.
        foreach (var numeral in "\u2160\u2161\u2162\u2163\u2164\u2165")
        {
            using var face = new SKFont(FontLibrary.Resolve(numeral, FontWeight.Bold));
            // Glyph 0 is a font's missing-glyph box, so any other number means the face can draw
            // the numeral.
            Assert.NotEqual(0, face.GetGlyph(numeral));
        }
    }

    [Theory]
    [InlineData("Juniper", TextAnchor.MiddleLeft)]
    [InlineData("Jun iper ", TextAnchor.MiddleCenter)]
    [InlineData("Ωe\u0301😀b", TextAnchor.MiddleRight)]
    public void ACaretStandsAfterTheTextBeforeItAndAPointFindsTheNearestPlace(string text, TextAnchor align)
    {
        var label = Label(text, 400, 60);
        label.Alignment = align;
        label.Wrap = false;
        // Gives the places where a caret may stand, as UTF-16 indices that don't cut a character
        // apart. In the third text the accent belongs to the e and the emoji takes two units, so
        // the places are 0, 1, 3, 5 and 6.
        var boundaries = System.Globalization.StringInfo.ParseCombiningCharacters(text).Append(text.Length).ToArray();
        var left = label.CaretPosition(0).X;
        foreach (var index in boundaries)
        {
            // The caret sits as far from the text's start as the text before it is wide (a letter after it keeps
            // a space at the end from going unmeasured).
            var before = Label(text[..index] + "x", 400, 60).PreferredWidth - Label("x", 400, 60).PreferredWidth;
            Assert.InRange(label.CaretPosition(index).X - left, before - 1, before + 1);
            // One unit to the right of a caret is still nearest to that caret, so the point must
            // lead back to the same index.
            Assert.Equal(index, label.CaretIndexAt(label.CaretPosition(index) + new System.Numerics.Vector2(1, 0)));
        }
        // Points outside the 400-unit box, 50 to its left and 50 to its right, give the first and
        // the last place.
        Assert.Equal(0, label.CaretIndexAt(new System.Numerics.Vector2(-50, 30)));
        Assert.Equal(text.Length, label.CaretIndexAt(new System.Numerics.Vector2(450, 30)));
        // The room left over, 400 less the text's width, lies after the text, on both sides or
        // before it, depending on the alignment.
        var expectedLeft = align switch { TextAnchor.MiddleLeft => 0, TextAnchor.MiddleCenter => (400 - label.PreferredWidth) / 2, _ => 400 - label.PreferredWidth };
        Assert.Equal(expectedLeft, left, 1);
    }

    [Fact]
    public void ACaretOnALaterLineStandsOnThatLine()
    {
        var label = Label("one two\nthree", 400, 200);
        label.Alignment = TextAnchor.UpperLeft;
        // The first line takes indices 0 to 6, the line break is 7 and "three" starts at 8. So 4
        // stands before "two" and 10 before the "r"; a larger Y means a lower line.
        var first = label.CaretPosition(4);
        var second = label.CaretPosition(10);
        Assert.True(second.Y > first.Y);
        Assert.Equal(0, label.CaretPosition(8).X, 1);
        Assert.Equal(10, label.CaretIndexAt(second + new System.Numerics.Vector2(1, 0)));
        // Far to the right on the first line gives 7, the place before the line break, and not 8,
        // which belongs to the next line.
        Assert.Equal(7, label.CaretIndexAt(new System.Numerics.Vector2(399, first.Y)));
    }

    [Fact]
    public void AnEmojiIsDrawnInColourFromTheSystemsEmojiFace()
    {
        const string name = "Zoë 🎲 Ñandú";
        // Machines without a colour emoji face have only the missing-glyph box to offer.
        if (SKFontManager.Default.MatchCharacter(0x1F3B2) is null) return;
        Assert.True(FontLibrary.CanDraw(name));
        // Added before the label so that it lies behind it; white letters need a dark ground to be
        // told apart.
        Box(canvas, "Back", 0, 0, 750, 200, new SKColor(30, 40, 60));
        var label = Label(name, 700, 160, size: 80);
        label.Color = SKColors.White;
        label.OutlineWidth = 3;
        label.ShadowColor = new SKColor(0, 0, 0, 160);
        var renderer = new SceneRenderer();
        using var bitmap = StepAndRender(world, renderer);
        // Writes the picture for a person to look at, but just when this variable names a folder.
        if (Environment.GetEnvironmentVariable("PIPWHISTLE_TEST_PICTURES") is { } folder) SavePng(bitmap, Path.Combine(folder, "emoji.png"));

        // The die keeps its own colours; the letters around it stay white on the dark box.
        var coloured = 0;
        for (var y = 0; y < 200; y++)
            for (var x = 0; x < 750; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // The gap between the strongest and weakest channel measures colour: white gives 0
                // and the box behind gives 60 - 30 = 30, both well below 90.
                if (Math.Max(c.Red, Math.Max(c.Green, c.Blue)) - Math.Min(c.Red, Math.Min(c.Green, c.Blue)) > 90) coloured++;
            }
        Assert.True(coloured > 150, $"{coloured} coloured pixels");
        Assert.False(label.IsOverflowing);
        // The space beside the emoji is the letters' space, not the emoji face's own, which is as wide as an emoji.
        float Width(string text) => Label(text, 2000, 160, size: 80).ShownWidth;
        // Each side is the width of one space, found by measuring a text with and without it: on
        // the left between two letters, on the right just after the emoji.
        Assert.Equal(Width("Zoë Ñandú") - Width("ZoëÑandú"), Width(name) - Width("Zoë 🎲Ñandú"), 1);
    }
}
