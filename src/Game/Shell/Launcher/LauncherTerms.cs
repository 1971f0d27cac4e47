using Pipwhistle.Framework;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// The launcher's own words, for the screens it shows before the term tables are in: the loading title, the
/// network and update dialogs and the exit dialog. A loaded table's text wins; the launcher's English stands in.
/// </summary>
public static class LauncherTerms
{
    private static readonly Dictionary<string, string> English = new(StringComparer.Ordinal)
    {
        ["CANCEL"] = "Cancel",
        ["CONTINUE"] = "Keep playing",
        ["DOWNLOAD"] = "Download",
        ["EXIT_GAME"] = "Exit",
        ["EXIT_TIPS"] = "Your dice will be waiting right here.",
        ["EXIT_TITLE"] = "Leaving already?",
        ["LOADING"] = "Shaking the dice cup…",
        ["NETWORK_ERROR"] = "No connection",
        ["NETWORK_TIPS"] = "We couldn't reach the table. Check your connection and try again.",
        ["OK"] = "OK",
        ["QUIT"] = "Quit",
        ["RETRY"] = "Retry",
        ["UPDATE_TIPS_CONTENT_1"] = "A new version of Pipwhistle is ready. Update now for the latest tables and dice.",
        ["UPDATE_TIPS_CONTENT_2"] = "This version is no longer supported. Please update to keep playing.",
        ["UPDATE_TIPS_TITLE"] = "New version",
        ["UPDATING"] = "Fetching fresh dice…",
        ["setting_music"] = "Music",
        ["setting_sound"] = "Sound",
    };

    public static IReadOnlyDictionary<string, string> BuiltIn => English;

    /// <summary>The text of <paramref name="key"/>; a key neither the tables nor the launcher know is reported and shows as itself.</summary>
    public static string Get(string key)
    {
        var tables = FrameworkEntry.GetComponent<LocalizationComponent>();
        if (tables is not null && tables.HasRawString(key)) return tables.GetString(key);
        if (English.TryGetValue(key, out var text)) return text;
        if (tables is not null) return tables.GetString(key);
        VisibleProblems.Report(VisibleProblems.MissingTerm, key);
        return key;
    }
}
