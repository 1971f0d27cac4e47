/*
 * Tests the language menu, the table of languages' own names behind it, and text lookup.
 * LocalizationMgr builds the menu from the current and device languages and caches it until the
 * language changes, while the LanguageCatalog functions do the grouping and comparison on values
 * passed in. Tests that use the manager create a FormFixture and a LocalizationComponent first.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;
using static Pipwhistle.Game.Home.Forms.Settings.LanguageCatalog;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class LanguageMenuTests
{
    [Fact]
    public void The_menu_groups_the_current_and_device_languages_and_is_rebuilt_after_a_switch()
    {
        using var f = new FormFixture();
        var localization = new GameObject("Terms").AddComponent<LocalizationComponent>();
        localization.SystemLanguage = Language.English;
        // Treating every text as drawable keeps the result independent of the fonts on the
        // machine.
        localization.CanDraw = static _ => true;
        var mgr = LocalizationMgr.Instance;

        var menu = mgr.GetLanguagesInfo();
        // The device language is also the current one, so it gets no System group of its own.
        Assert.Equal([LanguagesGroup.Current, LanguagesGroup.Other], menu.Keys);
        Assert.Equal("English", menu[LanguagesGroup.Current].Single().languageEnName);
        Assert.Same(menu, mgr.GetLanguagesInfo());

        // The switch must drop the cached menu. English then moves from Current to System, as it
        // is still the device language.
        mgr.SetLanguage(mgr.GetLanguageInfoOfLanguageEnName("German")!);
        menu = mgr.GetLanguagesInfo();
        Assert.Equal("German", menu[LanguagesGroup.Current].Single().languageEnName);
        Assert.Equal("English", menu[LanguagesGroup.System].Single().languageEnName);
        Assert.DoesNotContain(menu[LanguagesGroup.Other], l => l.languageEnName is "German" or "English");
        Assert.Null(mgr.GetLanguageInfoOfLanguageEnName("Klingon"));
        Assert.Equal("繁體中文", mgr.GetLanguageInfoOfLanguageEnName("Chinese (Traditional)")!.languageRealName);
    }

    [Fact]
    public void A_language_without_an_own_name_stays_out_of_the_menu_and_the_difference_is_logged()
    {
        // A copy is edited, so the manager's own table stays whole for the last check.
        var names = new Dictionary<string, string>(LocalizationMgr.Instance.KLangNamesDic);
        names.Remove("German");
        names["Klingon"] = "tlhIngan Hol";

        var menu = GetLanguagesInfo(Language.German, Language.French, names: names);
        // German is current but has no own name, so the Current group is left out entirely.
        Assert.Equal([LanguagesGroup.System, LanguagesGroup.Other], menu.Select(g => g.Group));
        Assert.DoesNotContain(menu.SelectMany(g => g.Languages), l => l.language == Language.German);
        // Two languages are missing from Other: German, which has no name, and French, which is in
        // System. The added Klingon name creates no entry.
        Assert.Equal(Enum.GetValues<Language>().Length - 2, menu[1].Languages.Count);

        var lines = Mismatch(Enum.GetValues<Language>().Select(LanguageNames.EnglishName).ToList(), names);
        // One line for the missing name, one for the surplus name and one that lists names.
        Assert.Equal(3, lines.Count);
        Assert.Contains("German", lines[0]);
        Assert.Contains("Klingon", lines[1]);
        Assert.Contains("[\"English\"", lines[2]);
        Assert.Empty(Mismatch(Enum.GetValues<Language>().Select(LanguageNames.EnglishName).ToList(), LocalizationMgr.Instance.KLangNamesDic));
    }

    [Fact]
    public void A_name_table_that_disagrees_is_reported_at_every_menu_and_a_repeated_own_key_by_name()
    {
        using var f = new FormFixture();
        var localization = new GameObject("Terms").AddComponent<LocalizationComponent>();
        localization.CanDraw = static _ => true;
        var mgr = LocalizationMgr.Instance;
        // This edits the manager's live dictionary, not a copy, so the menu calls below see the
        // gap.
        mgr.KLangNamesDic.Remove("German");
        var warnings = new List<string>();
        // A named function is needed so that the finally block can remove the same handler;
        // Log.Message is static and would otherwise keep it after the test.
        void OnMessage(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }
        Log.Message += OnMessage;
        try
        {
            // The second menu comes from the cache, and still says what is wrong with the table.
            var menu = mgr.GetLanguagesInfo();
            Assert.Same(menu, mgr.GetLanguagesInfo());
            // Two menu calls give two warnings, so the table check runs even when the cached menu
            // is returned.
            Assert.Equal(2, warnings.Count(w => w == "Language without an own name: German"));
            Assert.DoesNotContain(menu.Values.SelectMany(l => l), l => l.language == Language.German);

            warnings.Clear();
            var row = new Dictionary<string, string> { ["English"] = "Hello" };
            // The same key comes twice and must give exactly one warning, which names it.
            mgr.Init([("greeting", row), ("greeting", row)]);
            Assert.Equal(["多语言配置key重复了:greeting"], warnings);
        }
        finally
        {
            Log.Message -= OnMessage;
        }
    }

    [Fact]
    public void An_entry_carries_its_languages_own_face_and_says_so()
    {
        using var f = new FormFixture();
        new GameObject("Terms").AddComponent<LocalizationComponent>();
        var german = LocalizationMgr.Instance.GetLanguageInfoOfLanguageEnName("German")!;
        Assert.Equal("Inter", german.languageFont?.FamilyName);
        Assert.Equal("languageEnName: German, languageRealName: Deutsch, languageFont: Inter, IsSelcted: False", german.ToString());
        // A face the machine lacks is none, never a stand-in of another name.
        var japanese = LocalizationMgr.Instance.GetLanguageInfoOfLanguageEnName("Japanese")!;
        Assert.True(japanese.languageFont is null || japanese.languageFont.FamilyName == "Noto Sans CJK JP", japanese.ToString());
    }

    [Fact]
    public void Lookups_fall_back_to_the_key_and_english_can_be_forced_to_a_case()
    {
        using var f = new FormFixture();
        var localization = new GameObject("Terms").AddComponent<LocalizationComponent>();
        localization.AddRawString("OK", "Fine");
        localization.AddRawString("EMPTY", "");
        localization.AddRawString("SCORE", "Score {0}");

        Assert.Equal("Fine", Loc.Get("OK"));
        // An empty translation counts as missing, so the key is shown instead of a blank.
        Assert.Equal("EMPTY", Loc.Get("EMPTY"));
        Assert.Equal("NOT_THERE", Loc.Get("NOT_THERE"));
        Assert.Equal("NOT_THERE", localization.GetText("NOT_THERE"));
        // True forces upper case and false forces lower case; leaving the argument out keeps the
        // text as stored.
        Assert.Equal("FINE", localization.GetText("OK", true));
        Assert.Equal("score 7", localization.GetText("SCORE", false, 7));
    }
}
