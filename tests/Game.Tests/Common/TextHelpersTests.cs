/*
 * Fixes the exact results of the CommonUtils text and file helpers: JSON writing, the
 * five-character number code, name and width checks, CSV splitting, XOR, MD5 and file search.
 * Where a helper has an inverse or a standard parser can read its output, the test goes there and
 * back instead of comparing raw text. The tests are independent of one another; those that change
 * the culture or create files undo it in a finally block.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Tests.Common;

public sealed class TextHelpersTests
{
    [Fact]
    public void JsonTextEscapesQuotesBackslashesAndControlsAndKeepsNumbersInvariant()
    {
        // The culture belongs to the running thread, so it is put back even on failure, or later
        // tests could inherit it.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE"); // 1.5 would read "1,5"
            var data = new Dictionary<string, object>
            {
                ["say \"hi\""] = new List<object> { "back\\slash\nline\u0001", 1.5, true, 'q' },
            };
            var text = CommonUtils.ConvertToJsonString(data);
            var parsed = JsonNode.Parse(text)!;
            var list = parsed["say \"hi\""]!.AsArray();
            Assert.Equal("back\\slash\nline\u0001", list[0]!.GetValue<string>());
            // Written as "1,5" the number would parse as two list items, 1 and 5, which would also
            // shift the items after it.
            Assert.Equal(1.5, list[1]!.GetValue<double>());
            Assert.True(list[2]!.GetValue<bool>());
            Assert.Equal("q", list[3]!.GetValue<string>());

            // With the flag the whole text can sit inside a quoted JSON text and reads back unchanged.
            var embedded = CommonUtils.ConvertToJsonString(data, addQuoteEscapes: true);
            // Parsing the quoted text removes one layer of escapes, so the outcome must equal the
            // plain JSON text, including the escapes already in it.
            Assert.Equal(text, JsonNode.Parse("\"" + embedded + "\"")!.GetValue<string>());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
        // A null item is refused rather than written as JSON null.
        Assert.Throws<ArgumentNullException>(() => CommonUtils.ConvertToJsonString(new List<object?> { null }));
    }

    [Fact]
    public void Int30TextsHaveFiveCharactersAndDecodeBack()
    {
        var zero = CommonUtils.Int30Encode(0);
        Assert.Equal(5, zero.Length);
        // Negative numbers are encoded like 0, so they do not survive the round trip.
        Assert.Equal(zero, CommonUtils.Int30Encode(-12));
        Assert.Equal(0, CommonUtils.Int30Decode(zero));
        Assert.Equal(0, CommonUtils.Int30Decode(""));
        // The numbers sit at the edges of six-bit groups, 64 being 2^6 and 4095 being 2^12 - 1,
        // where a wrong carry would show.
        foreach (var n in new[] { 1, 63, 64, 4095, 123456789, CommonUtils.kInt30Max })
        {
            var text = CommonUtils.Int30Encode(n);
            Assert.Equal(5, text.Length);
            Assert.Equal(n, CommonUtils.Int30Decode(text));
        }
        // One past the maximum no longer fits in five characters, and the text grows to six
        // instead of failing.
        Assert.Equal(6, CommonUtils.Int30Encode(CommonUtils.kInt30Max + 1).Length);
        // A character outside the code's alphabet throws, unlike the empty text, which decodes to
        // 0.
        Assert.Throws<IndexOutOfRangeException>(() => CommonUtils.Int30Decode(" "));
    }

    /// <summary>
    /// An empty name passes, so a caller that needs a name must check for that itself. A combining
    /// accent after a letter is accepted; spaces, punctuation, symbols, private-use characters and
    /// surrogates, paired or not, are refused.
    /// </summary>
    [Theory]
    [InlineData("Anna", true)]
    [InlineData("", true)]
    [InlineData("名字7", true)]
    [InlineData("e\u0301", true)]
    [InlineData("a b", false)]
    [InlineData("a!", false)]
    [InlineData("a$", false)]
    [InlineData("tab\t", false)]
    [InlineData("\uE000", false)]
    [InlineData("\uD83D\uDE00", false)]
    [InlineData("lone\uD800", false)]
    public void GoodNamesHoldOnlyLettersDigitsAndMarks(string name, bool good) =>
        Assert.Equal(good, CommonUtils.CheckIsGoodName(name));

    /// <summary>
    /// "aé" is 1 + 2 = 3. The question mark counts as two although it is ASCII, and a surrogate
    /// pair counts 2 in total, not 2 per half.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("ab", 2)]
    [InlineData("a?", 3)]
    [InlineData("aé", 3)]
    [InlineData("\uD83D\uDE00", 2)]
    public void ByteLengthCountsWideCharactersTwice(string text, int expected) =>
        Assert.Equal(expected, CommonUtils.GetBytesLength(text));

    [Fact]
    public void SmallTextHelpersFollowTheirRules()
    {
        // The leading letters form the first part, and the rest up to the line end the second.
        // Without leading letters both parts are empty, even if digits follow.
        Assert.Equal(("abc", "12x y"), CommonUtils.GetAlphaAndNumericString("abc12x y\nnext"));
        Assert.Equal(("", ""), CommonUtils.GetAlphaAndNumericString("123"));
        Assert.Equal('a', CommonUtils.CharToLower('A'));
        // Letters outside A to Z are left as they are.
        Assert.Equal('É', CommonUtils.CharToLower('É'));

        // Rows are cut at \n alone, so "\r" stays in its field. Quotes do not shield a comma, and
        // an empty line, or the end after the last \n, gives a row with one empty field.
        var rows = CommonUtils.ParseCSVFile("a,b\r\n\nc,\"d,e\"\n", ',');
        Assert.Equal(4, rows.Count);
        Assert.Equal(new[] { "a", "b\r" }, rows[0]);
        Assert.Equal(new[] { "" }, rows[1]);
        Assert.Equal(new[] { "c", "\"d", "e\"" }, rows[2]);
        Assert.Equal(new[] { "" }, rows[3]);

        var secret = CommonUtils.xor("pipwhistle", "key");
        Assert.Equal(10, secret.Length);
        // Applying the same key twice restores the text, and the length stays the same.
        Assert.Equal("pipwhistle", CommonUtils.xor(secret, "key"));
        Assert.Throws<ArgumentException>(() => CommonUtils.xor("x", ""));
        // The two keys differ just above their low 16 bits. A char has 16 bits, so the higher part
        // has no effect and the text comes back.
        Assert.Equal("dice", CommonUtils.EncryptDecrypt(CommonUtils.EncryptDecrypt("dice", 0x12345), 0x2345));
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", CommonUtils.CalculateMD5Hash("abc"));
    }

    [Fact]
    public void FilesAreFoundBreadthFirstAndByBareName()
    {
        var root = Directory.CreateTempSubdirectory().FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(root, "a", "deep"));
            File.WriteAllText(Path.Combine(root, "a", "deep", "x.txt"), "1");
            File.WriteAllText(Path.Combine(root, "a", "y.txt"), "2");
            File.WriteAllText(Path.Combine(root, "top.txt"), "abc");
            File.WriteAllText(Path.Combine(root, "top.bin"), "");

            var found = CommonUtils.GetFilesRecursively(root, "*.txt").Select(p => Path.GetRelativePath(root, p)).ToList();
            // Files come level by level: the root's own first, then those in "a", then those in
            // "a/deep".
            Assert.Equal(new[] { "top.txt", Path.Combine("a", "y.txt"), Path.Combine("a", "deep", "x.txt") }, found);
            Assert.Empty(CommonUtils.GetFilesRecursively(Path.Combine(root, "none"), "*"));

            // The search takes the name without its extension, descends into subfolders and minds
            // the case, so "X" finds nothing and gives null.
            Assert.Equal(Path.Combine(root, "a", "deep", "x.txt"), CommonUtils.FindFile("x", root));
            Assert.Null(CommonUtils.FindFile("X", root));
            Assert.Equal("900150983cd24fb0d6963f7d28e17f72", CommonUtils.GetMD5HashFromFile(Path.Combine(root, "top.txt")));
            // Assert.Throws wants the exact type, so a missing file must surface as a plain
            // IOException with this prefix and not as the derived FileNotFoundException.
            var error = Assert.Throws<IOException>(() => CommonUtils.GetMD5HashFromFile(Path.Combine(root, "gone")));
            Assert.StartsWith("GetMD5HashFromFile error:", error.Message);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
