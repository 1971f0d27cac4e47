/*
 * Checks which plural form each language picks for a count, and how a counted term turns that form
 * into a table key. The first test compares a whole row of counts with a string of letters; the
 * second adds a suffix such as "_one" or "_few" and expects the plain key when the table has no
 * such entry.
 */
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Framework.Tests.Localization;

public sealed class PluralRulesTests
{
    /// <summary>
    /// 11 and 112 are here because in Russian they break the pattern of their last digit, while 21
    /// and 22 follow it. The order must match the letters in the rows below.
    /// </summary>
    private static readonly long[] Counts = [0, 1, 2, 5, 11, 21, 22, 112];

    [Theory]
    // The forms of 0, 1, 2, 5, 11, 21, 22 and 112, as letters: o(ther), 1 (one), f(ew), m(any).
    [InlineData(Language.English, "o1oooooo")]
    [InlineData(Language.German, "o1oooooo")]
    [InlineData(Language.Finnish, "o1oooooo")]
    [InlineData(Language.Portuguese, "o1oooooo")]
    [InlineData(Language.French, "11oooooo")]
    [InlineData(Language.Russian, "m1fmm1fm")]
    [InlineData(Language.Turkish, "oooooooo")]
    [InlineData(Language.Japanese, "oooooooo")]
    [InlineData(Language.ChineseTraditional, "oooooooo")]
    [InlineData(Language.Vietnamese, "oooooooo")]
    public void Each_language_gives_its_own_form_to_a_count(Language language, string forms)
    {
        // Letter i belongs to Counts[i]. Russian reads "m1fmm1fm": 0 many, 1 one, 2 few, 5 many,
        // 11 many, 21 one, 22 few, 112 many.
        var got = string.Concat(Counts.Select(n => PluralRules.Of(language, n) switch
        {
            PluralCategory.One => '1',
            PluralCategory.Few => 'f',
            PluralCategory.Many => 'm',
            _ => 'o',
        }));
        Assert.Equal(forms, got);
    }

    [Theory]
    [InlineData(Language.English, 1, "task_1_one")]
    [InlineData(Language.English, 2, "task_1")]
    [InlineData(Language.French, 0, "task_1_one")]
    [InlineData(Language.Russian, 22, "task_1_few")]
    // A form the table lacks falls back to the plain term.
    [InlineData(Language.Russian, 5, "task_1")]
    [InlineData(Language.Russian, 21, "task_1")]
    [InlineData(Language.Japanese, 1, "task_1")]
    public void A_counted_term_takes_its_variant_where_the_table_has_one(Language language, long count, string key)
    {
        var table = new HashSet<string> { "task_1", "task_1_one", "task_1_few" };
        // Without this entry, 21, which Russian counts as one, has to fall back to "task_1", while
        // 22 still finds "task_1_few". No language has a "_many" entry, so 5 falls back as well.
        if (language == Language.Russian) table.Remove("task_1_one");
        Assert.Equal(key, PluralRules.CountedKey("task_1", count, language, table.Contains));
    }
}
