namespace Pipwhistle.Framework.Localization;

/// <summary>The form a noun takes after a whole number; <see cref="Other"/> is the plain term.</summary>
public enum PluralCategory
{
    Other,
    One,
    Few,
    Many,
}

/// <summary>
/// Each language's rule for the form of a counted noun, and the term key that carries that form: a counted term
/// "task_1" reads "task_1_one" for a count of one where the table has it, and "task_1" itself otherwise.
/// </summary>
public static class PluralRules
{
    public static PluralCategory Of(Language language, long count)
    {
        var n = Math.Abs(count);
        switch (language)
        {
            case Language.French:
                return n <= 1 ? PluralCategory.One : PluralCategory.Other;
            case Language.Russian:
                var last = n % 10;
                var lastTwo = n % 100;
                if (last == 1 && lastTwo != 11) return PluralCategory.One;
                if (last is >= 2 and <= 4 && lastTwo is < 12 or > 14) return PluralCategory.Few;
                return PluralCategory.Many;
            // Their nouns stay as they are after a number.
            case Language.Turkish or Language.Japanese or Language.Korean or Language.ChineseSimplified or Language.ChineseTraditional or Language.Vietnamese:
                return PluralCategory.Other;
            default:
                return n == 1 ? PluralCategory.One : PluralCategory.Other;
        }
    }

    /// <summary>The categories a language's rule can give; a term table of that language may carry a variant for each but <see cref="PluralCategory.Other"/>.</summary>
    public static IReadOnlyList<PluralCategory> Categories(Language language) => language switch
    {
        Language.Russian => [PluralCategory.One, PluralCategory.Few, PluralCategory.Many],
        Language.Turkish or Language.Japanese or Language.Korean or Language.ChineseSimplified or Language.ChineseTraditional or Language.Vietnamese => [PluralCategory.Other],
        _ => [PluralCategory.One, PluralCategory.Other],
    };

    /// <summary>"_one", "_few", "_many": what a category adds to a term key; empty for the plain term.</summary>
    public static string Suffix(PluralCategory category) => category switch
    {
        PluralCategory.One => "_one",
        PluralCategory.Few => "_few",
        PluralCategory.Many => "_many",
        _ => "",
    };

    /// <summary>The key of a variant, split into its term and category; null for a key that names no variant.</summary>
    public static (string Term, PluralCategory Category)? Variant(string key)
    {
        foreach (var category in (PluralCategory[])[PluralCategory.One, PluralCategory.Few, PluralCategory.Many])
        {
            var suffix = Suffix(category);
            if (key.Length > suffix.Length && key.EndsWith(suffix, StringComparison.Ordinal)) return (key[..^suffix.Length], category);
        }
        return null;
    }

    /// <summary>The key whose text shows <paramref name="count"/> of term <paramref name="key"/>: its variant where <paramref name="has"/> knows it, else the term.</summary>
    public static string CountedKey(string key, long count, Language language, Func<string, bool> has)
    {
        var suffix = Suffix(Of(language, count));
        return suffix.Length > 0 && has(key + suffix) ? key + suffix : key;
    }
}
