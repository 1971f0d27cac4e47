using System.Globalization;
using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Localization;

/// <summary>
/// The one place where text for players is formatted: numbers, percentages and filled-in terms take the culture of
/// the language chosen in the game, never the process's own. Files, logs and host calls stay invariant.
/// </summary>
public static class PlayerCulture
{
    static PlayerCulture() => StaticState.Register(static () => Use(Language.English));

    /// <summary>The game's current language, whose rule picks the form of a counted term.</summary>
    public static Language Language { get; private set; } = Language.English;

    /// <summary>The culture of the game's current language; it follows each switch of language.</summary>
    public static CultureInfo Culture { get; private set; } = Of(Language.English);

    public static CultureInfo Of(Language language) => CultureInfo.GetCultureInfo(LanguageNames.Code(language));

    internal static void Use(Language language)
    {
        Language = language;
        Culture = Of(language);
    }

    /// <summary>The key of term <paramref name="key"/> for <paramref name="count"/> in the current language; see <see cref="PluralRules.CountedKey"/>.</summary>
    public static string CountedKey(string key, long count, Func<string, bool> has) => PluralRules.CountedKey(key, count, Language, has);

    /// <summary>A whole number with the language's digit grouping: "1,500", "1.500", "1 500".</summary>
    public static string Number(long value) => value.ToString("N0", Culture);

    /// <summary>An amount gained: "+1,200".</summary>
    public static string Plus(long value) => "+" + Number(value);

    /// <summary>A share in whole percent, as the language writes it: "30%", "30 %", "%30".</summary>
    public static string Percent(int percent) => (percent / 100.0).ToString("P0", Culture);

    /// <summary>A term's pattern filled in the language's culture; a pattern that does not fit its arguments shows unfilled.</summary>
    public static string Format(string pattern, params object?[] args)
    {
        try { return string.Format(Culture, pattern, args); }
        catch (FormatException)
        {
            Log.Warning($"Text '{pattern}' does not fit its {args.Length} arguments.");
            return pattern;
        }
    }
}
