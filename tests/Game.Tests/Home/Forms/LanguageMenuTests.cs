/*
 * Checks the language menu against what the fonts can draw. One test hands the catalog a predicate
 * that refuses four languages, the other asks the real font library about sample text and names.
 */
using Pipwhistle.Engine.Text;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Home.Forms.Settings;
using static Pipwhistle.Game.Home.Forms.Settings.LanguageCatalog;

namespace Pipwhistle.Game.Tests.Home.Forms;

public sealed class LanguageMenuTests
{
    [Fact]
    public void LanguagesTheFontsCannotDrawStayOutOfTheMenu()
    {
        static bool NoCjk(Language l) => l is not (Language.Japanese or Language.Korean or Language.ChineseSimplified or Language.ChineseTraditional);
        // The second language is refused by the predicate, so no System group may appear, while
        // the first stands alone in the leading group.
        var map = GetLanguagesInfo(Language.German, Language.Japanese, NoCjk);
        Assert.DoesNotContain(map, g => g.Group == LanguagesGroup.System);
        var listed = map.SelectMany(g => g.Languages).Select(i => i.language).ToList();
        // Order() sorts by enum value, as GetValues does, so a missing or doubled language fails
        // here.
        Assert.Equal(Enum.GetValues<Language>().Where(NoCjk), listed.Order());
        Assert.Equal(Language.German, map[0].Languages.Single().language);
    }

    [Fact]
    public void EveryLanguageNameIsDrawnWithoutBoxesAndAnUnknownLetterIsNot()
    {
        // Inter ships with the game and covers every Latin, Cyrillic and Vietnamese sample.
        foreach (var language in Enum.GetValues<Language>().Where(l => l < Language.Korean))
            Assert.True(FontLibrary.CanDraw(DrawableLanguages.Sample(language) + " " + RealName(language)), language.ToString());
        Assert.False(FontLibrary.CanDraw("Yatzy \u0378"));
    }
}
