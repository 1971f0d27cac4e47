/*
 * Tests the checker that holds translated term tables against the English ones, first on small
 * tables made up here and then on the tables in the repository. Compare reports keys that are
 * missing, empty or left over, and texts whose placeholders differ; given a language, it also
 * judges plural variants by that language's rule. MixedApostrophes looks at all tables of one
 * language together. The tests on the real tables fail whenever a term is added in English and not
 * translated, and their message lists what to fill in.
 */
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Framework.Tests.Localization;

public sealed class TermTableCheckTests
{
    /// <summary>
    /// Numbers and names in braces, names between hashes, sprite tags and line breaks all count as
    /// placeholders. They may move within the sentence but must not be dropped, added, renumbered
    /// or translated: {stars} turned into {Sterne} is reported.
    /// </summary>
    [Theory]
    [InlineData("Play {0} matches", "Spiele {0} Partien", true)]
    [InlineData("Collect {stars} more", "Noch {stars} sammeln", true)]
    [InlineData("{0} of {1}", "{1} von {0}", true)]
    [InlineData("Ready in #BundleName#.", "Bereit in #BundleName#.", true)]
    [InlineData("Tap <sprite=0/> to roll", "Tippe auf <sprite=0/>", true)]
    [InlineData("a file is missing:\n{0}", "eine Datei fehlt:\n{0}", true)]
    [InlineData("Play {0} matches", "Spiele Partien", false)]
    [InlineData("Play {0} matches", "Spiele {1} Partien", false)]
    [InlineData("Collect {stars} more", "Noch {Sterne} sammeln", false)]
    [InlineData("Tap <sprite=0/> to roll", "Tippe zum Würfeln", false)]
    [InlineData("a file is missing:\n{0}", "eine Datei fehlt: {0}", false)]
    [InlineData("Plain", "Schlicht {0}", false)]
    public void PlaceholdersMustMatchInAnyOrder(string english, string translated, bool same)
    {
        var problems = TermTableCheck.Compare("Game", new Dictionary<string, string> { ["k"] = english }, new Dictionary<string, string> { ["k"] = translated });
        Assert.Equal(same, problems.Count == 0);
    }

    [Fact]
    public void MissingEmptyAndLeftoverKeysAreListed()
    {
        var english = new Dictionary<string, string> { ["a"] = "A", ["b"] = "B", ["c"] = "C" };
        var translated = new Dictionary<string, string> { ["a"] = "Ä", ["c"] = "", ["old"] = "Alt" };
        var problems = TermTableCheck.Compare("Push", english, translated).Select(p => p.ToString()).ToList();
        // The order is part of the check: problems with English keys come first, in the order of
        // the English table, and leftover keys follow.
        Assert.Equal(["Push.b: missing", "Push.c: empty", "Push.old: not in English any more"], problems);
    }

    /// <summary>
    /// German counts with a form for one, so leaving it out is reported; Russian may go without it
    /// and use its plain term. Japanese has no such form, and there its presence is the problem.
    /// </summary>
    [Theory]
    [InlineData(Language.German, "Spiele {0} Partien", "", "Game.k_one: missing")]
    [InlineData(Language.German, "Spiele {0} Partien", "Spiele {0} Partie", "")]
    [InlineData(Language.German, "Spiele {0} Partien", "Spiele eine Partie", "Game.k_one: placeholders [], English has [{0}]")]
    [InlineData(Language.Russian, "Сыграйте партий: {0}", "", "")]
    [InlineData(Language.Japanese, "{0}回対戦する", "", "")]
    [InlineData(Language.Japanese, "{0}回対戦する", "{0}回対戦する", "Game.k_one: a form that Japanese does not count with")]
    public void A_language_carries_the_variants_of_its_own_rule(Language language, string plain, string one, string problem)
    {
        var english = new Dictionary<string, string> { ["k"] = "Play {0} matches", ["k_one"] = "Play {0} match" };
        var translated = new Dictionary<string, string> { ["k"] = plain };
        // An empty string in the rows means the variant isn't in the table at all, which differs
        // from a key with an empty text.
        if (one.Length > 0) translated["k_one"] = one;
        var problems = TermTableCheck.Compare("Game", english, translated, language).Select(p => p.ToString());
        // Joining gives an empty string when there are no problems, and a second, unexpected
        // problem would also break the match.
        Assert.Equal(problem, string.Join("; ", problems));
    }

    /// <summary>
    /// English has no "_few" form, so the variant's placeholders are compared with the plain
    /// English term. In German, which doesn't count with that form, the same key is just a
    /// leftover.
    /// </summary>
    [Theory]
    [InlineData(Language.Russian, "Бросьте кубики {0} раза", "")]
    [InlineData(Language.Russian, "Бросьте кубики раза", "Game.k_few: placeholders [], English has [{0}]")]
    [InlineData(Language.German, "Würfle {0}-mal", "Game.k_few: not in English any more")]
    public void A_form_english_lacks_is_held_against_the_plain_term(Language language, string few, string problem)
    {
        var english = new Dictionary<string, string> { ["k"] = "Roll the dice {0} times" };
        var translated = new Dictionary<string, string> { ["k"] = "…{0}", ["k_few"] = few };
        var problems = TermTableCheck.Compare("Game", english, translated, language).Select(p => p.ToString());
        Assert.Equal(problem, string.Join("; ", problems));
    }

    /// <summary>
    /// English is left out because it is the yardstick the others are compared with.
    /// </summary>
    public static TheoryData<Language> Translations() => new(Enum.GetValues<Language>().Where(l => l != Language.English));

    /// <summary>Every shipped language has every English term, with the same placeholders; the failure lists what to fill.</summary>
    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryShippedLanguageHasEveryTerm(Language language)
    {
        var report = TermTableCheck.CheckAll(Path.Combine(RepoRoot(), "assets", "i18n"));
        // One entry for each language but English, so a language the check passes over shows up
        // here before its report is asked for.
        Assert.Equal(Enum.GetValues<Language>().Length - 1, report.Count);
        var problems = report[language];
        // The message names at most 40 terms to stay readable, while the count in front of them is
        // the full one.
        Assert.True(problems.Count == 0, $"{language}: {problems.Count} terms to mend:\n  " + string.Join("\n  ", problems.Take(40)));
    }

    [Fact]
    public void Apostrophes_in_the_style_a_language_uses_less_are_listed_across_its_tables()
    {
        // Across both tables there are three curly apostrophes (a, b, d) and one straight (c), so
        // c is the odd one out.
        var tables = new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["Game"] = new Dictionary<string, string> { ["a"] = "l\u2019as", ["b"] = "c\u2019est", ["c"] = "d'or" },
            ["Host"] = new Dictionary<string, string> { ["d"] = "aujourd\u2019hui", ["e"] = "sans" },
        };
        Assert.Equal(["Game.c: a straight apostrophe (') where the language writes \u2019"], TermTableCheck.MixedApostrophes(tables).Select(p => p.ToString()));
        // Now two straight ones face the single curly one left in Host, so the verdict turns round
        // and Host.d is reported.
        tables["Game"] = new Dictionary<string, string> { ["a"] = "it's", ["b"] = "don't" };
        Assert.Equal(["Host.d: a curly apostrophe (\u2019) where the language writes '"], TermTableCheck.MixedApostrophes(tables).Select(p => p.ToString()));
        // With Host gone only one style is left, and there is nothing to report.
        tables.Remove("Host");
        Assert.Empty(TermTableCheck.MixedApostrophes(tables));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryShippedLanguageWritesItsApostrophesOneWay(Language language)
    {
        var folder = Path.Combine(RepoRoot(), "assets", "i18n");
        // All tables of the language go in together, because the prevailing style is counted over
        // all of them and not per table.
        var tables = TermTableCheck.Tables.ToDictionary(t => t, t => (IReadOnlyDictionary<string, string>)TermTableCheck.Read(folder, language, t));
        var problems = TermTableCheck.MixedApostrophes(tables);
        Assert.True(problems.Count == 0, $"{language}:\n  " + string.Join("\n  ", problems));
    }

    /// <summary>
    /// Includes English, whose apostrophes must be uniform too, unlike the list used for comparing
    /// translations.
    /// </summary>
    public static TheoryData<Language> Languages() => new(Enum.GetValues<Language>());

    /// <summary>
    /// Climbs from the folder of the test binaries to the first one holding the solution file.
    /// Above the drive's root Parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pipwhistle.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("The repository root was not found.");
    }
}
