/*
 * Checks how texts are looked up, formatted and switched between languages, with small JSON tables
 * written into the test world's data folder. Setup writes the English and French tables and pins
 * the system language, so the results don't depend on the machine. Tables load at once through
 * PreloadTable or over several frames through LoadTable and SetLanguage. A change of language
 * takes effect as a whole: texts, numbers and the LanguageChanged event all wait until the new
 * tables are in.
 */
using Pipwhistle.Framework.Localization;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Framework.Tests.Localization;

public sealed class LocalizationTests
{
    private static (ResourceComponent res, LocalizationComponent loc) Setup(TestWorld t)
    {
        var res = t.Add<ResourceComponent>();
        res.AssetsRoot = Path.Combine(t.DataFolder, "assets");
        // EMPTY is blank on purpose and the French table lacks SCORE, which gives the tests one
        // empty and one missing text.
        Write(res.AssetsRoot, Language.English, "Game", """{"PLAY":"Play","SCORE":"Score {0:N0}","EMPTY":""}""");
        Write(res.AssetsRoot, Language.French, "Game", """{"PLAY":"Jouer"}""");
        var loc = t.Add<LocalizationComponent>();
        // Set before RestoreLanguage, which falls back to it when no choice has been saved; the
        // other way round, the machine's own language could win.
        loc.SystemLanguage = Language.English;
        loc.RestoreLanguage();
        return (res, loc);
    }

    private static void Write(string root, Language language, string table, string json)
    {
        var file = Path.Combine(root, LocalizationComponent.TablePath(language, table));
        // The table path may contain folders, and WriteAllText doesn't create them.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, json);
    }

    [Fact]
    public void MissingTextsReadAsTheirKeyAndFormatInvariantly()
    {
        using var t = new TestWorld();
        var (_, loc) = Setup(t);
        Assert.True(loc.PreloadTable("Game"));
        Assert.Equal("Play", loc.GetString("PLAY"));
        // An empty text is treated like a missing one, so the player sees the key and not a blank.
        Assert.Equal("EMPTY", loc.GetString("EMPTY"));
        Assert.Equal("NOPE", loc.GetString("NOPE"));
        var culture = Thread.CurrentThread.CurrentCulture;
        try
        {
            // German writes 12.345, so the comma expected next shows that the thread's culture
            // plays no part in the formatting.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("Score 12,345", loc.GetString("SCORE", 12345));
        }
        finally
        {
            // The thread goes back to the pool and may run other tests, so its culture is restored
            // even when a check fails.
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }

    [Fact]
    public void TheChosenLanguageIsRememberedAndAnnouncedOnceItsTablesAreIn()
    {
        using var t = new TestWorld();
        var (_, loc) = Setup(t);
        var loaded = false;
        loc.LoadTable("Game", ok => loaded = ok);
        t.StepUntil(() => loaded);

        var changed = new List<Language>();
        loc.LanguageChanged += changed.Add;
        // Only starts the loading; until it is done the old texts stay in use and nobody is told.
        loc.SetLanguage(Language.French);
        Assert.Empty(changed);
        Assert.Equal("Play", loc.GetString("PLAY"));
        t.StepUntil(() => changed.Count == 1);
        Assert.Equal("Jouer", loc.GetString("PLAY"));
        // A term the current language lacks reads as its key and doesn't fall back to the English
        // "Score {0:N0}".
        Assert.Equal("SCORE", loc.GetString("SCORE"));

        FrameworkEntry.Preferences.Save();
        // Opening the store again from disk imitates a restart, so the next component can know
        // French only from what was saved.
        FrameworkEntry.Preferences = Pipwhistle.Framework.Setting.PreferencesStore.Open(t.DataFolder);
        var again = t.Add<LocalizationComponent>();
        Assert.Equal(Language.French, again.Language);
    }

    [Fact]
    public void NumbersFollowTheGamesLanguageRatherThanTheProcesssAndSwitchWithItsTexts()
    {
        using var t = new TestWorld();
        var (res, loc) = Setup(t);
        // Must be on disk before SetLanguage asks for it further down.
        Write(res.AssetsRoot, Language.German, "Game", """{"SCORE":"Punkte {0:N0}"}""");
        var loaded = false;
        loc.LoadTable("Game", ok => loaded = ok);
        t.StepUntil(() => loaded);
        var culture = Thread.CurrentThread.CurrentCulture;
        try
        {
            // French groups digits with a space, unlike both English and German, so a number that
            // followed the thread would match neither expectation.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
            Assert.Equal("Score 1,500", loc.GetString("SCORE", 1500));
            // These helpers hold no reference to the component, yet they follow its language.
            // Percent takes whole percents: 30 gives "30%".
            Assert.Equal(("1,500", "30%", "+1,200"), (PlayerCulture.Number(1500), PlayerCulture.Percent(30), PlayerCulture.Plus(1200)));

            var changed = false;
            loc.LanguageChanged += _ => changed = true;
            loc.SetLanguage(Language.German);
            // Until the German words are in, the numbers stay with the English ones.
            Assert.Equal("1,500", PlayerCulture.Number(1500));
            t.StepUntil(() => changed);
            Assert.Equal("Punkte 1.500", loc.GetString("SCORE", 1500));
            Assert.Equal(("1.500", "30 %", "+1.200"), (PlayerCulture.Number(1500), PlayerCulture.Percent(30), PlayerCulture.Plus(1200)));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The region matters where the script depends on it, as with Taiwan and mainland China, and is
    /// dropped otherwise, as with Canadian French. A culture without a matching language gives
    /// null.
    /// </summary>
    [Theory]
    [InlineData("fr-CA", Language.French)]
    [InlineData("zh-TW", Language.ChineseTraditional)]
    [InlineData("zh-CN", Language.ChineseSimplified)]
    [InlineData("nb-NO", Language.Norwegian)]
    [InlineData("el-GR", null)]
    public void SystemCulturesMapToShippedLanguages(string culture, Language? expected) =>
        Assert.Equal(expected, LanguageNames.FromCulture(new System.Globalization.CultureInfo(culture)));
}
