using System.Globalization;
using System.Text.Json;
using Pipwhistle.Framework.Localization;
using SkiaSharp;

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
        /// <summary>The face that language's texts are set in by default; null where this machine has none of that name.</summary>
        public SKTypeface? languageFont;
        public bool IsSelcted;

        public override string ToString() => string.Format(CultureInfo.InvariantCulture,
            "languageEnName: {0}, languageRealName: {1}, languageFont: {2}, IsSelcted: {3}", languageEnName, languageRealName, languageFont?.FamilyName, IsSelcted);
    }

    /// <summary>The own names the menu shows, keyed by English name.</summary>
    public static IReadOnlyDictionary<string, string> Names => Common.LocalizationMgr.Instance.KLangNamesDic;

    /// <summary>Each language by the own name the language table gives it (its odd spellings kept); null when it has none.</summary>
    public static string? RealName(Language language, IReadOnlyDictionary<string, string>? names = null) =>
        (names ?? Names).TryGetValue(LanguageNames.EnglishName(language), out var name) ? name : null;

    /// <summary>A language's menu entry; none for a language without an own name.</summary>
    public static LanguageInfo? Info(Language language, bool selected = false, IReadOnlyDictionary<string, string>? names = null, Func<Language, SKTypeface?>? font = null) =>
        RealName(language, names) is { } realName
            ? new LanguageInfo
            {
                language = language,
                languageEnName = LanguageNames.EnglishName(language),
                languageRealName = realName,
                languageFont = font?.Invoke(language),
                IsSelcted = selected,
            }
            : null;

    /// <summary>
    /// The groups in their order; the device's group is absent when it is the current language. A language that
    /// <paramref name="canDraw"/> refuses is left out, rather than listed in boxes, and so is one without an own
    /// name (the current one too: its group is then absent). The other group is always there.
    /// </summary>
    public static List<(LanguagesGroup Group, List<LanguageInfo> Languages)> GetLanguagesInfo(Language current, Language system,
        Func<Language, bool>? canDraw = null, IReadOnlyDictionary<string, string>? names = null, Func<Language, SKTypeface?>? font = null,
        bool logMismatch = true)
    {
        canDraw ??= static _ => true;
        names ??= Names;
        if (logMismatch)
            foreach (var line in Mismatch(Enum.GetValues<Language>().Select(LanguageNames.EnglishName).ToList(), names)) Log.Warning(line);
        var groups = new List<(LanguagesGroup, List<LanguageInfo>)>();
        if (Info(current, true, names, font) is { } mine) groups.Add((LanguagesGroup.Current, [mine]));
        if (system != current && canDraw(system) && Info(system, false, names, font) is { } device) groups.Add((LanguagesGroup.System, [device]));
        var other = Enum.GetValues<Language>().Where(l => l != current && l != system && canDraw(l))
            .Select(l => Info(l, false, names, font)).OfType<LanguageInfo>().ToList();
        groups.Add((LanguagesGroup.Other, other));
        return groups;
    }

    /// <summary>
    /// What to log when the languages and the name table disagree: a line for each language found in only one of
    /// the two, then both lists. Nothing when they agree.
    /// </summary>
    public static List<string> Mismatch(IReadOnlyList<string> languages, IReadOnlyDictionary<string, string> names)
    {
        var lines = new List<string>();
        if (languages.Count == names.Count && languages.All(names.ContainsKey)) return lines;
        foreach (var name in languages.Where(n => !names.ContainsKey(n))) lines.Add("Language without an own name: " + name);
        foreach (var name in names.Keys.Where(n => !languages.Contains(n))) lines.Add("Own name of no language: " + name);
        lines.Add("Languages " + JsonSerializer.Serialize(languages) + ", names " + JsonSerializer.Serialize(names.Keys));
        return lines;
    }
}
