using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Look;

/// <summary>
/// What the widgets need from the layers above them, plugged in at start-up: the term look-up of the localization
/// layer. Unplugged, keys show as they are.
/// </summary>
public static class LookHooks
{
    static LookHooks() => StaticState.Register(Reset);

    /// <summary>Turns a term key into the player's language.</summary>
    public static Func<string, string> Localize { get; set; } = static key => key;

    /// <summary>Whether a term has a text of its own; counted terms ask it for their variants.</summary>
    public static Func<string, bool> HasTerm { get; set; } = static _ => false;

    public static string Text(string key) => Localize(key);

    /// <summary>The text of a term that shows <paramref name="count"/>, in the form the language gives that count.</summary>
    public static string Counted(string key, long count) => Localize(PlayerCulture.CountedKey(key, count, HasTerm));

    public static void Reset()
    {
        Localize = static key => key;
        HasTerm = static _ => false;
    }
}
