using System.Globalization;
using System.Text.Json;
using Pipwhistle.Engine;
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Framework.Localization;

/// <summary>
/// The texts the player reads, from term tables "i18n/LANGUAGE/TABLE.json" (a JSON object of key to text).
/// The chosen language is remembered in the preferences; a first run takes the system's language or English.
/// A missing or empty text reads as its key.
/// </summary>
public sealed class LocalizationComponent : FrameworkComponent
{
    public const string LanguageKey = "Localization.Language";

    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly List<string> tables = new();
    private int switchGeneration;

    public Language Language { get; private set; } = Language.English;

    /// <summary>The system's language when the game ships it, else English.</summary>
    public Language SystemLanguage { get; set; } = LanguageNames.FromCulture(CultureInfo.CurrentUICulture) ?? Language.English;

    /// <summary>
    /// Whether the fonts the text layer can reach draw a language; one that they cannot is never taken on its own,
    /// so that no screen comes up in empty boxes. Fonts are checked once per language.
    /// </summary>
    public Func<Language, bool> CanDraw { get; set; } = static language => DrawableLanguages.Check(language);

    /// <summary>Where the chosen language is kept; the framework's preferences unless set.</summary>
    public Setting.PreferencesStore? Preferences { get; set; }

    public IReadOnlyList<string> LoadedTables => tables;
    public int TextCount => texts.Count;

    /// <summary>Raised after a new language and its tables are in place.</summary>
    public event Action<Language>? LanguageChanged;

    protected override void Awake()
    {
        base.Awake();
        if (FrameworkEntry.DataFolder.Length > 0) RestoreLanguage();
    }

    /// <summary>
    /// Takes the stored language, or the system language when none (or an unknown one) is stored; English when the
    /// installed fonts cannot draw that language.
    /// </summary>
    public void RestoreLanguage()
    {
        var stored = Prefs()?.GetString(LanguageKey) ?? "";
        var wanted = Enum.TryParse<Language>(stored, out var l) && Enum.IsDefined(l) ? l : SystemLanguage;
        Language = wanted == Language.English || CanDraw(wanted) ? wanted : Language.English;
        PlayerCulture.Use(Language);
    }

    public static string TablePath(Language language, string table) => $"i18n/{language}/{table}.json";

    /// <summary>Loads a table of the current language through the resources; done(false) when it is missing or bad.</summary>
    public void LoadTable(string table, Action<bool>? done = null)
    {
        if (!tables.Contains(table)) tables.Add(table);
        var generation = switchGeneration;
        Resources().LoadAsset(TablePath(Language, table), typeof(TextAsset), new LoadAssetCallbacks(
            (_, asset, _, _) =>
            {
                var ok = generation == switchGeneration && TryMerge(texts, ((TextAsset)asset).Bytes, table);
                done?.Invoke(ok);
            },
            (path, _, error, _) =>
            {
                Log.Warning($"Term table {path} did not load: {error}");
                done?.Invoke(false);
            }));
    }

    /// <summary>Reads a table of the current language at once, from the shipped files, for the launcher's first frame.</summary>
    public bool PreloadTable(string table, string? assetsRoot = null)
    {
        if (!tables.Contains(table)) tables.Add(table);
        var root = assetsRoot ?? FrameworkEntry.GetComponent<ResourceComponent>()?.AssetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets");
        var file = Path.Combine(root, TablePath(Language, table));
        try { return TryMerge(texts, File.ReadAllBytes(file), table); }
        catch (IOException ex)
        {
            Log.Warning($"Term table {file} did not load: {ex.Message}");
            return false;
        }
    }

    /// <summary>
    /// Switches language: remembers it, loads every table loaded so far in the new language, then raises
    /// <see cref="LanguageChanged"/>. Tables that fail leave their keys showing.
    /// </summary>
    public void SetLanguage(Language language)
    {
        Prefs()?.SetString(LanguageKey, language.ToString());
        if (language == Language) return;
        Language = language;
        var generation = ++switchGeneration;
        var fresh = new Dictionary<string, string>(StringComparer.Ordinal);
        var remaining = tables.Count;
        if (remaining == 0) { Apply(fresh); return; }
        foreach (var table in tables)
        {
            Resources().LoadAsset(TablePath(language, table), typeof(TextAsset), new LoadAssetCallbacks(
                (_, asset, _, _) => { TryMerge(fresh, ((TextAsset)asset).Bytes, table); Arrived(); },
                (_, _, _, _) => Arrived()));
        }

        void Arrived()
        {
            if (--remaining == 0 && generation == switchGeneration) Apply(fresh);
        }
    }

    private void Apply(Dictionary<string, string> fresh)
    {
        texts.Clear();
        foreach (var (k, v) in fresh) texts[k] = v;
        // Numbers switch with the words, so that no screen mixes the two languages' ways of writing them.
        PlayerCulture.Use(Language);
        var handler = LanguageChanged;
        if (handler is not null) World.SafeCall(() => handler(Language), this);
    }

    public bool HasRawString(string key) => texts.ContainsKey(key);

    /// <summary>Whether key has a text of its own, which <see cref="GetString(string)"/> would show rather than the key.</summary>
    public bool HasText(string key) => texts.TryGetValue(key, out var t) && t.Length > 0;

    public void AddRawString(string key, string value) => texts[key] = value;

    /// <summary>The text of key, or the key itself when the text is missing or empty.</summary>
    public string GetString(string key)
    {
        if (texts.TryGetValue(key, out var t) && t.Length > 0) return t;
        // The key itself stands in, as players would see it; report it so the gallery catches it.
        VisibleProblems.Report(VisibleProblems.MissingTerm, key);
        return key;
    }

    /// <summary>
    /// A term as another language writes it, read from that language's shipped table (downloaded copies first);
    /// null when the table or the term is missing. The current language answers from memory.
    /// </summary>
    public string? GetStringIn(Language language, string key, string table = "Game")
    {
        if (language == Language) return texts.TryGetValue(key, out var own) && own.Length > 0 ? own : null;
        var resources = FrameworkEntry.GetComponent<ResourceComponent>();
        foreach (var root in new[] { resources?.ResourceFolder, resources?.AssetsRoot, Path.Combine(AppContext.BaseDirectory, "assets") })
        {
            if (string.IsNullOrEmpty(root)) continue;
            var file = Path.Combine(root, TablePath(language, table));
            if (!File.Exists(file)) continue;
            var found = new Dictionary<string, string>(StringComparer.Ordinal);
            try
            {
                if (!TryMerge(found, File.ReadAllBytes(file), table)) return null;
            }
            catch (IOException ex)
            {
                Log.Warning($"Term table {file} did not load: {ex.Message}");
                return null;
            }
            return found.TryGetValue(key, out var text) && text.Length > 0 ? text : null;
        }
        return null;
    }

    /// <summary>The text with {0}-style placeholders filled in the language's culture; a bad pattern shows unfilled.</summary>
    public string GetString(string key, params object?[] args) => PlayerCulture.Format(GetString(key), args);

    private static bool TryMerge(Dictionary<string, string> into, byte[] json, string table)
    {
        try
        {
            var map = JsonSerializer.Deserialize<Dictionary<string, string>>(json);
            if (map is null) return false;
            foreach (var (k, v) in map) into[k] = v;
            return true;
        }
        catch (JsonException ex)
        {
            Log.Warning($"Term table {table} is not a JSON map of texts: {ex.Message}");
            return false;
        }
    }

    private Setting.PreferencesStore? Prefs() =>
        Preferences ?? (FrameworkEntry.DataFolder.Length > 0 ? FrameworkEntry.Preferences : null);

    private ResourceComponent Resources() => FrameworkEntry.GetComponent<ResourceComponent>()
        ?? throw new InvalidOperationException("Loading term tables needs a ResourceComponent.");
}
