/*
 * Adds GetText overloads that fetch a text by key, optionally with format arguments, and pass it
 * through Cased when a letter case is asked for.
 */
using System.Globalization;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Shell;

/// <summary>Text lookups straight on the localization component; English texts can be forced to one letter case.</summary>
public static class LocalizationExtension
{
    /// <summary>
    /// A key with no text comes back as itself, so the screen shows the key.
    /// </summary>
    public static string GetText(this LocalizationComponent localization, string key) =>
        localization.HasRawString(key) ? localization.GetString(key) : key;

    public static string GetText(this LocalizationComponent localization, string key, params object?[] parms) =>
        localization.GetString(key, parms);

    /// <summary>
    /// A lone bool after the key binds here, not as a format argument.
    /// </summary>
    public static string GetText(this LocalizationComponent localization, string key, bool toUpperOrLower) =>
        Cased(localization, localization.GetString(key), toUpperOrLower);

    public static string GetText(this LocalizationComponent localization, string key, bool toUpperOrLower, params object?[] parms) =>
        Cased(localization, localization.GetString(key, parms), toUpperOrLower);

    /// <summary>
    /// True turns "Play" into "PLAY", false into "play"; other languages stay untouched.
    /// </summary>
    private static string Cased(LocalizationComponent localization, string text, bool toUpperOrLower) =>
        localization.Language != Language.English ? text
        : toUpperOrLower ? text.ToUpper(CultureInfo.InvariantCulture) : text.ToLower(CultureInfo.InvariantCulture);
}
