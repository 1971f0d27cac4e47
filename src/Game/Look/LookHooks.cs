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

    public static string Text(string key) => Localize(key);

    public static void Reset()
    {
        Localize = static key => key;
    }
}
