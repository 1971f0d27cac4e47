using System.Globalization;
using System.Text.Json;
using Pipwhistle.Engine;

namespace Pipwhistle.Host;

/// <summary>
/// The words of the host's own screens, in the language the game speaks: one table a language beside the game's
/// (<c>i18n/&lt;Language&gt;/Host.json</c>), followed as the game reports its language. A text the table lacks is the
/// English one.
/// </summary>
public sealed class HostTexts
{
    public const string FileName = "Host.json";
    public const string English = "English";

    private readonly string i18nFolder;
    private readonly Dictionary<string, string> english;
    private Dictionary<string, string> current;

    public HostTexts(string? i18nFolder = null)
    {
        this.i18nFolder = i18nFolder ?? Path.Combine(AppContext.BaseDirectory, "assets", "i18n");
        english = current = Read(English) ?? new Dictionary<string, string>();
    }

    /// <summary>The language the texts are in, by the name of its folder.</summary>
    public string Language { get; private set; } = English;

    /// <summary>Follows the game into another language; a language without a table keeps the one in use.</summary>
    public void SetLanguage(string language)
    {
        if (language == Language) return;
        if (language.Length == 0 || language.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || Read(language) is not { } table)
        {
            Log.Warning($"the host has no texts in '{language}'; it keeps {Language}");
            return;
        }
        current = table;
        Language = language;
    }

    public string this[string key] =>
        current.TryGetValue(key, out var text) || english.TryGetValue(key, out text) ? text : key;

    public string Format(string key, params object[] args) => string.Format(CultureInfo.CurrentCulture, this[key], args);

    private Dictionary<string, string>? Read(string language)
    {
        var path = Path.Combine(i18nFolder, language, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            return Engine.Files.StrictJson.Deserialize<Dictionary<string, string>>(File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{path} could not be read ({ex.Message})");
            return null;
        }
    }
}
