using Pipwhistle.Framework;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Home.Forms.Settings;
using SkiaSharp;

namespace Pipwhistle.Game.Common;

/// <summary>
/// Text lookups by key: an own translation table first (empty, as nothing runs <see cref="Init"/>), then the
/// localization package, then the key itself.
/// </summary>
public sealed class LocalizationMgr : Singleton<LocalizationMgr>
{
    private readonly Dictionary<string, LocalizationData> m_dictLocalization = new();
    private Dictionary<string, string>? m_kLangNamesDic;

    /// <summary>Each language's own name as the game has always listed it, keyed by its English name; the spellings are kept.</summary>
    public Dictionary<string, string> KLangNamesDic => m_kLangNamesDic ??= new()
    {
        ["English"] = "English",
        ["Spanish"] = "Español",
        ["French"] = "Français",
        ["Portuguese"] = "Português",
        ["German"] = "Deutsch",
        ["Russian"] = "Pусский",
        ["Swedish"] = "Svenska",
        ["Italian"] = "Italiana",
        ["Norwegian"] = "Norsk",
        ["Finnish"] = "Suom",
        ["Dutch"] = "Nederlands",
        ["Turkish"] = "Türk",
        ["Vietnamese"] = "Tiếng việt",
        ["Korean"] = "한국어",
        ["Japanese"] = "日本語",
        ["Chinese"] = "简体中文",
        ["Chinese (Traditional)"] = "繁體中文",
    };

    /// <summary>Fills the own table from rows of key and column texts; a repeated key keeps its first row.</summary>
    public void Init(IEnumerable<(string Key, IReadOnlyDictionary<string, string> Columns)>? rows = null)
    {
        m_dictLocalization.Clear();
        foreach (var (key, columns) in rows ?? [])
            if (!m_dictLocalization.TryAdd(key, new LocalizationData(columns))) Log.Warning("多语言配置key重复了:" + key);
    }

    private Dictionary<LanguageCatalog.LanguagesGroup, List<LanguageCatalog.LanguageInfo>>? m_languagesInfo;
    private Language m_languagesInfoOf;

    /// <summary>
    /// The language menu: current, the device's (when it differs) and the others; kept until the language changes.
    /// Every call first says where the languages and the name table disagree.
    /// </summary>
    public Dictionary<LanguageCatalog.LanguagesGroup, List<LanguageCatalog.LanguageInfo>> GetLanguagesInfo()
    {
        foreach (var line in LanguageCatalog.Mismatch(Enum.GetValues<Language>().Select(LanguageNames.EnglishName).ToList(), KLangNamesDic))
            Log.Warning(line);
        var localization = FrameworkEntry.GetComponent<LocalizationComponent>();
        var current = localization?.Language ?? Language.English;
        // A language switched some other way than through here is a change all the same.
        if (m_languagesInfo is not null && m_languagesInfoOf == current) return m_languagesInfo;
        var system = localization?.SystemLanguage ?? current;
        m_languagesInfoOf = current;
        m_languagesInfo = LanguageCatalog.GetLanguagesInfo(current, system, localization?.CanDraw, KLangNamesDic, LanguageFont, logMismatch: false)
            .ToDictionary(g => g.Group, g => g.Languages);
        foreach (var (group, list) in m_languagesInfo) Log.Info($"{group}: " + string.Join("; ", list));
        return m_languagesInfo;
    }

    /// <summary>The menu's groups in their order: current, the device's, the others.</summary>
    public List<(LanguageCatalog.LanguagesGroup Group, List<LanguageCatalog.LanguageInfo> Languages)> GetLanguagesInfoInOrder() =>
        GetLanguagesInfo().OrderBy(g => g.Key).Select(g => (g.Key, g.Value)).ToList();

    /// <summary>The term that names each language's default text face, read in that language.</summary>
    public const string FontTerm = "defalt_sdf_font";

    private readonly Dictionary<Language, SKTypeface?> fonts = new();

    /// <summary>The face a language names as its default, when this machine has it; the bundled face for its own name.</summary>
    public SKTypeface? LanguageFont(Language language)
    {
        if (fonts.TryGetValue(language, out var known)) return known;
        var family = FrameworkEntry.GetComponent<LocalizationComponent>()?.GetStringIn(language, FontTerm);
        var bundled = Engine.Text.FontLibrary.Get(Engine.Text.FontWeight.Bold);
        SKTypeface? face = null;
        if (string.Equals(family, bundled.FamilyName, StringComparison.OrdinalIgnoreCase)) face = bundled;
        else if (!string.IsNullOrWhiteSpace(family) && SKFontManager.Default.MatchFamily(family) is { } found)
            face = string.Equals(found.FamilyName, family, StringComparison.OrdinalIgnoreCase) ? found : null;
        fonts[language] = face;
        return face;
    }

    /// <summary>None, with a warning, for a name the language table does not know.</summary>
    public LanguageCatalog.LanguageInfo? GetLanguageInfoOfLanguageEnName(string enName)
    {
        if (!KLangNamesDic.ContainsKey(enName) || LanguageNames.FromEnglishName(enName) is not { } language)
        {
            Log.Warning("Can't Find the name config of language: " + enName);
            return null;
        }
        return LanguageCatalog.Info(language, false, KLangNamesDic, LanguageFont);
    }

    /// <summary>Switches to the language, remembers the choice and redraws every screen; the next menu is built anew.</summary>
    public void SetLanguage(LanguageCatalog.LanguageInfo languageInfo)
    {
        UILanguageForm.SetLanguage(languageInfo.language);
        m_languagesInfo = null;
    }

    public string GetText(string key)
    {
        var localization = FrameworkEntry.GetComponent<LocalizationComponent>();
        if (localization is null) return key;
        if (m_dictLocalization.TryGetValue(key, out var data) && data.GetTranslation(LanguageNames.EnglishName(localization.Language), out var own))
            return own;
        var text = localization.GetString(key);
        return string.IsNullOrEmpty(text) ? key : text;
    }
}

/// <summary>One key's texts of the own translation table, by column (language) name.</summary>
public sealed class LocalizationData(IReadOnlyDictionary<string, string> columns)
{
    private readonly Dictionary<string, string> m_dictTranslation = new(columns);

    /// <summary>"Chinese (Traditional)" reads the column ChineseTraditional.</summary>
    public bool GetTranslation(string language, out string translation) =>
        m_dictTranslation.TryGetValue(language.Replace(" (Traditional)", "Traditional", StringComparison.Ordinal), out translation!);
}
