using Pipwhistle.Engine.Text;

namespace Pipwhistle.Framework.Localization;

/// <summary>
/// Which languages the installed fonts can draw, judged by a sample of each language's own letters: its name and
/// the letters its score card needs that its neighbours lack (kana for Japanese beside the shared characters).
/// </summary>
public static class DrawableLanguages
{
    private static readonly Dictionary<Language, bool> Known = new();

    static DrawableLanguages() => Engine.StaticState.Register(Known.Clear);

    public static string Sample(Language language) => language switch
    {
        Language.English => "English Yatzy",
        Language.Spanish => "Español ñáéíóú ¿¡",
        Language.French => "Français àâçéèêëîïôûùüÿœ",
        Language.Portuguese => "Português ãõçáâêéíóú",
        Language.German => "Deutsch äöüß",
        Language.Russian => "Русский ёЁйЙ",
        Language.Swedish => "Svenska åäö",
        Language.Italian => "Italiano àèéìòù",
        Language.Norwegian => "Norsk æøå",
        Language.Finnish => "Suomi äö",
        Language.Dutch => "Nederlands ë",
        Language.Turkish => "Türkçe ğışİçö",
        Language.Vietnamese => "Tiếng Việt ắằẳẵặơưđ",
        Language.Korean => "한국어 야찌 풀 하우스",
        Language.Japanese => "日本語 ヤッツィー ひらがな",
        Language.ChineseSimplified => "简体中文 葫芦顺",
        Language.ChineseTraditional => "繁體中文 葫蘆順",
        _ => language.ToString(),
    };

    public static bool Check(Language language)
    {
        if (Known.TryGetValue(language, out var known)) return known;
        return Known[language] = FontLibrary.CanDraw(Sample(language));
    }
}
