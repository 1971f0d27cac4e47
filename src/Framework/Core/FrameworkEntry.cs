using Pipwhistle.Engine;
using Pipwhistle.Framework.Setting;

namespace Pipwhistle.Framework;

public enum ShutdownType { None, Restart, Quit }

/// <summary>The registry of framework components, fetched by type, and the data folder handed in at start.</summary>
public static class FrameworkEntry
{
    private static readonly List<FrameworkComponent> Components = new();
    private static PreferencesStore? preferences;

    static FrameworkEntry() => StaticState.Register(Reset);

    /// <summary>Writable folder for the player's files; set by the entry before the components wake.</summary>
    public static string DataFolder { get; set; } = "";

    /// <summary>The engine-style preferences, opened in <see cref="DataFolder"/> on first use.</summary>
    public static PreferencesStore Preferences
    {
        get => preferences ??= PreferencesStore.Open(RequireDataFolder());
        set => preferences = value;
    }

    /// <summary>The first live component of type T (or derived from it), or null.</summary>
    public static T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public static void Shutdown(ShutdownType type)
    {
        Log.Info($"Framework shutdown ({type}).");
        if (type != ShutdownType.None) World.Current?.RequestQuit();
    }

    internal static void Register(FrameworkComponent component)
    {
        if (!Components.Contains(component)) Components.Add(component);
    }

    internal static void Unregister(FrameworkComponent component)
    {
        component.RemovePhaseWork();
        Components.Remove(component);
    }

    internal static string RequireDataFolder() =>
        DataFolder.Length > 0 ? DataFolder : throw new InvalidOperationException("FrameworkEntry.DataFolder is not set.");

    private static void Reset()
    {
        Components.Clear();
        preferences?.Dispose();
        preferences = null;
        DataFolder = "";
    }
}
