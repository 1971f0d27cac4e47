namespace Pipwhistle.Game.Shell;

/// <summary>
/// A start-up step that cannot go on shows the built-in dialog naming the file (and row), with an Exit
/// button, instead of leaving the loading screen up for ever.
/// </summary>
public static class StartupFailure
{
    static StartupFailure() => StaticState.Register(() => Last = null);

    /// <summary>What the last shown failure named; tests and logs read it.</summary>
    public static string? Last { get; private set; }

    public static void Show(string what)
    {
        Last = what;
        // One line for whoever started the game from a shell, and an exit code that says it did not start.
        Log.Error("Start-up stopped: " + what.ReplaceLineEndings(" "));
        World.Current?.ExitCode = 1;
        var ui = GFBuiltin.BuiltinUI;
        if (ui is null) return;
        var loc = GFBuiltin.Localization;
        string T(string key) => loc?.GetString(key) ?? key;
        var tips = T("STARTUP_FAILED_TIPS");
        var content = tips == "STARTUP_FAILED_TIPS" ? what : tips.Replace("{0}", what, StringComparison.Ordinal);
        ui.ShowDialog(T("STARTUP_FAILED"), content, T("EXIT_GAME"), "",
            () => GFBuiltin.Shutdown(Framework.ShutdownType.Quit), null, false);
    }
}
