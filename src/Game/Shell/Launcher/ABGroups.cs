namespace Pipwhistle.Game.Shell;

/// <summary>
/// The player's A/B group per app version, kept in the settings store.
/// PENDING: replace with ABTestMgr (analytics) once it lands; the keys stay the same.
/// </summary>
public static class ABGroups
{
    public const string AppVersion = "1.0.0";

    public static string Key(string suffix) => "ABTest_" + (suffix.Length == 0 ? AppVersion : suffix);

    public static string GetFirebaseABString(string suffix) => GFBuiltin.Setting.GetString(Key(suffix));

    /// <summary>Stores the group unless one is stored already, or always when forced.</summary>
    public static void SetFirebaseABString(string group, bool force, string suffix)
    {
        if (!force && GetFirebaseABString(suffix).Length > 0) return;
        GFBuiltin.Setting.SetString(Key(suffix), group);
    }

    /// <summary>The acknowledged group; an empty one becomes "x".</summary>
    public static string Acknowledged { get; private set; } = "";

    public static void AckGroupAndSetAB(string group)
    {
        Acknowledged = group.Length == 0 ? "x" : group;
        SetFirebaseABString(Acknowledged, false, "");
    }

    static ABGroups() => StaticState.Register(() => Acknowledged = "");
}
