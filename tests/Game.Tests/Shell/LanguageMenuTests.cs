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
        localization.CanDraw = static _ => true;
        var mgr = LocalizationMgr.Instance;

        var menu = mgr.GetLanguagesInfo();
        Assert.Equal([LanguagesGroup.Current, LanguagesGroup.Other], menu.Keys);
        Assert.Equal("English", menu[LanguagesGroup.Current].Single().languageEnName);
        Assert.Same(menu, mgr.GetLanguagesInfo());

        mgr.SetLanguage(mgr.GetLanguageInfoOfLanguageEnName("German")!);
        menu = mgr.GetLanguagesInfo();
        Assert.Equal("German", menu[LanguagesGroup.Current].Single().languageEnName);
        Assert.Equal("English", menu[LanguagesGroup.System].Single().languageEnName);
        Assert.DoesNotContain(menu[LanguagesGroup.Other], l => l.languageEnName is "German" or "English");
        Assert.Null(mgr.GetLanguageInfoOfLanguageEnName("Klingon"));
        Assert.Equal("繁體中文", mgr.GetLanguageInfoOfLanguageEnName("Chinese (Traditional)")!.languageRealName);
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
        Assert.Equal("EMPTY", Loc.Get("EMPTY"));
        Assert.Equal("NOT_THERE", Loc.Get("NOT_THERE"));
        Assert.Equal("NOT_THERE", localization.GetText("NOT_THERE"));
        Assert.Equal("FINE", localization.GetText("OK", true));
        Assert.Equal("score 7", localization.GetText("SCORE", false, 7));
    }
}
