using System.Text.Json;
using System.Text.RegularExpressions;

namespace Pipwhistle.Framework.Localization;

/// <summary>One term of a translated table that does not match the English one.</summary>
public readonly record struct TermProblem(string Table, string Key, string Problem)
{
    public override string ToString() => $"{Table}.{Key}: {Problem}";
}

/// <summary>
/// Holds every language's term tables against English: each English key must be there, not empty, and carry the same
/// placeholders ("{0}", "{stars}", "#BundleName#", markup tags such as "&lt;sprite=0/&gt;"), in any order.
/// A counted term's variants ("task_1_one", "task_6_few") follow each language's own rule: a language that counts as
/// English does needs English's variants; any language may carry the variants of the forms its rule gives, and no others.
/// </summary>
public static partial class TermTableCheck
{
    public static readonly string[] Tables = ["Game", "Push", "Host"];

    [GeneratedRegex(@"\{[^{}]*\}|<[^<>]+>|#\w+#|\\n|\n")]
    private static partial Regex PlaceholderPattern();

    /// <summary>The placeholders of a text, sorted, so that two texts compare whatever order their words put them in.</summary>
    public static List<string> Placeholders(string text)
    {
        var found = PlaceholderPattern().Matches(text).Select(m => m.Value == "\n" ? "\\n" : m.Value).ToList();
        found.Sort(StringComparer.Ordinal);
        return found;
    }

    public static List<TermProblem> Compare(string table, IReadOnlyDictionary<string, string> english, IReadOnlyDictionary<string, string> translated, Language? language = null)
    {
        var problems = new List<TermProblem>();
        var countsAsEnglish = language is not { } l || PluralRules.Categories(l).SequenceEqual(PluralRules.Categories(Language.English));
        foreach (var (key, source) in english.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (!translated.TryGetValue(key, out var text))
            {
                if (countsAsEnglish || VariantOf(english, key) is null) problems.Add(new(table, key, "missing"));
                continue;
            }
            if (text.Length == 0 && source.Length > 0) { problems.Add(new(table, key, "empty")); continue; }
            ComparePlaceholders(problems, table, key, source, text);
        }
        foreach (var key in translated.Keys.Where(k => !english.ContainsKey(k)).Order(StringComparer.Ordinal))
        {
            if (language is { } own && VariantOf(english, key) is var (term, category) && PluralRules.Categories(own).Contains(category))
                ComparePlaceholders(problems, table, key, english[term], translated[key]);
            else problems.Add(new(table, key, "not in English any more"));
        }
        foreach (var key in translated.Keys.Where(english.ContainsKey).Order(StringComparer.Ordinal))
        {
            if (language is { } own && VariantOf(english, key) is (_, var category) && !PluralRules.Categories(own).Contains(category))
                problems.Add(new(table, key, $"a form that {own} does not count with"));
        }
        return problems;
    }

    // A variant is only one of a term that English has.
    private static (string Term, PluralCategory Category)? VariantOf(IReadOnlyDictionary<string, string> english, string key) =>
        PluralRules.Variant(key) is { } v && english.ContainsKey(v.Term) ? v : null;

    private static void ComparePlaceholders(List<TermProblem> problems, string table, string key, string source, string text)
    {
        var want = Placeholders(source);
        var got = Placeholders(text);
        if (!want.SequenceEqual(got, StringComparer.Ordinal))
            problems.Add(new(table, key, $"placeholders [{string.Join(" ", got)}], English has [{string.Join(" ", want)}]"));
    }

    /// <summary>Every language but English against English, from the shipped folder "i18n"; a missing file counts as all keys missing.</summary>
    public static SortedDictionary<Language, List<TermProblem>> CheckAll(string i18nFolder)
    {
        var report = new SortedDictionary<Language, List<TermProblem>>();
        var english = Tables.ToDictionary(t => t, t => Read(i18nFolder, Language.English, t));
        foreach (var language in Enum.GetValues<Language>().Where(l => l != Language.English))
        {
            var problems = new List<TermProblem>();
            foreach (var table in Tables) problems.AddRange(Compare(table, english[table], Read(i18nFolder, language, table), language));
            report[language] = problems;
        }
        return report;
    }

    public static Dictionary<string, string> Read(string i18nFolder, Language language, string table)
    {
        var file = Path.Combine(i18nFolder, language.ToString(), table + ".json");
        if (!File.Exists(file)) return new();
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(file)) ?? new();
    }

    /// <summary>
    /// A language writes its apostrophe one way, straight (') or curly (’), in all of its tables: the terms in the
    /// style its texts use less often are listed (on a tie, the curly ones).
    /// </summary>
    public static List<TermProblem> MixedApostrophes(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> tables)
    {
        var terms = tables.SelectMany(t => t.Value.Select(term => (Table: t.Key, term.Key, Text: term.Value))).ToList();
        var straight = terms.Where(t => t.Text.Contains('\'')).ToList();
        var curly = terms.Where(t => t.Text.Contains('\u2019')).ToList();
        var (odd, style) = straight.Count > curly.Count ? (curly, "a curly apostrophe (’) where the language writes '") : (straight, "a straight apostrophe (') where the language writes ’");
        if (straight.Count == 0 || curly.Count == 0) return new();
        return odd.OrderBy(t => t.Table, StringComparer.Ordinal).ThenBy(t => t.Key, StringComparer.Ordinal)
            .Select(t => new TermProblem(t.Table, t.Key, style)).ToList();
    }
}
