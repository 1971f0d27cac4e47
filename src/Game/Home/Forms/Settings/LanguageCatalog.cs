using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Home.Forms.Settings;

/// <summary>The languages for the picker, grouped: the current one, the device's (when different), the rest.</summary>
public static class LanguageCatalog
{
    public enum LanguagesGroup { Current = 0, System = 1, Other = 2 }

    public sealed class LanguageInfo
    {
        public required Language language;
        public required string languageEnName;
        public required string languageRealName;
        public bool IsSelcted;

        public override string ToString() => languageEnName;
    }

    /// <summary>Each language by the own name the language table gives it (its odd spellings kept).</summary>
    public static string RealName(Language language) =>
        Common.LocalizationMgr.Instance.KLangNamesDic.TryGetValue(LanguageNames.EnglishName(language), out var name) ? name : language.ToString();

    public static LanguageInfo Info(Language language, bool selected = false) => new()
    {
        language = language,
        languageEnName = LanguageNames.EnglishName(language),
        languageRealName = RealName(language),
        IsSelcted = selected,
    };

    /// <summary>
    /// The groups in their order; the device's group is absent when it is the current language. A language that
    /// <paramref name="canDraw"/> refuses is left out, rather than listed in boxes; the current one always shows.
    /// </summary>
    public static List<(LanguagesGroup Group, List<LanguageInfo> Languages)> GetLanguagesInfo(Language current, Language system, Func<Language, bool>? canDraw = null)
    {
        canDraw ??= static _ => true;
        var groups = new List<(LanguagesGroup, List<LanguageInfo>)> { (LanguagesGroup.Current, [Info(current, true)]) };
        if (system != current && canDraw(system)) groups.Add((LanguagesGroup.System, [Info(system)]));
        var other = Enum.GetValues<Language>().Where(l => l != current && l != system && canDraw(l)).Select(l => Info(l)).ToList();
        groups.Add((LanguagesGroup.Other, other));
        return groups;
    }
}
