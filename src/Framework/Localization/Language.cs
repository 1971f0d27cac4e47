using System.Globalization;

namespace Pipwhistle.Framework.Localization;

/// <summary>The languages the game ships; each has a term folder named after the member.</summary>
public enum Language
{
    English,
    Spanish,
    French,
    Portuguese,
    German,
    Russian,
    Swedish,
    Italian,
    Norwegian,
    Finnish,
    Dutch,
    Turkish,
    Vietnamese,
    Korean,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
}

public static class LanguageNames
{
    private static readonly string[] Codes = ["en", "es", "fr", "pt", "de", "ru", "sv", "it", "nb", "fi", "nl", "tr", "vi", "ko", "ja", "zh-Hans", "zh-Hant"];

    /// <summary>The English name the game's menus use: "Chinese" and "Chinese (Traditional)" for the two Chinese.</summary>
    public static string EnglishName(Language language) => language switch
    {
        Language.ChineseSimplified => "Chinese",
        Language.ChineseTraditional => "Chinese (Traditional)",
        _ => language.ToString(),
    };

    public static Language? FromEnglishName(string name)
    {
        foreach (var l in Enum.GetValues<Language>())
            if (EnglishName(l) == name) return l;
        return null;
    }

    public static string Code(Language language) => Codes[(int)language];

    /// <summary>The language of a culture, or null when the game does not ship it.</summary>
    public static Language? FromCulture(CultureInfo culture)
    {
        for (var c = culture; !c.Equals(CultureInfo.InvariantCulture); c = c.Parent)
        {
            var name = c.Name;
            if (name is "zh-Hant" or "zh-TW" or "zh-HK" or "zh-MO") return Language.ChineseTraditional;
            if (name is "zh" or "zh-Hans" or "zh-CN" or "zh-SG") return Language.ChineseSimplified;
            if (name is "no" or "nn") return Language.Norwegian;
            var i = Array.IndexOf(Codes, name);
            if (i >= 0) return (Language)i;
        }
        return null;
    }
}
