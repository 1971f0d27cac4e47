namespace Pipwhistle.Game.Analytics;

// The remote settings, read afresh for every exception so the host can change them after a release.
public sealed partial class CrashReporter
{
    public static bool IsCrashReportOn() => OvAppConfig.GetGameFunctionSettingBool("CrashReportOn", true);
    public static int GetCrashReportLines() => WholeSetting("CrashLines", CrashLines, int.MinValue);
    public static string GetCrashIgnores() => OvAppConfig.GetGameFunctionSettingString("CrashIgnores", DefaultCrashIgnores) ?? "";
    public static string GetCrashDiscards() => OvAppConfig.GetGameFunctionSettingString("CrashDiscards", "") ?? "";

    public static string GetCrashExceptionIgnores() =>
        OvAppConfig.GetGameFunctionSettingString("CrashExceptionIgnores", DefaultExceptionIgnores) ?? "";

    /// <summary>A delay past a few seconds would leave a broken game running for good, so it is not taken.</summary>
    public static float GetCrashExitDelay() =>
        OvAppConfig.GetGameFunctionSettingFloat("CrashDelay", ExitDelay) is var delay && delay is >= 0 and <= MaxExitDelay ? delay : ExitDelay;
    public static int GetCrashReportId() => WholeSetting("CrashId", CrashReportId, 1);

    /// <summary>
    /// A remote number read as a whole one. One an int cannot hold (or below <paramref name="least"/>) is no setting
    /// anyone meant, so the default serves rather than the nearest int.
    /// </summary>
    private static int WholeSetting(string name, int defaultValue, int least) =>
        OvAppConfig.GetGameFunctionSettingFloat(name, defaultValue) is var value && value >= least && value < 2147483648f
            ? (int)value : defaultValue;

    /// <summary>Whether the text starts with one of the list's non-empty comma-separated entries (case counts).</summary>
    public static bool StartsWith(string configStr, string message)
    {
        if (string.IsNullOrEmpty(message) || string.IsNullOrEmpty(configStr)) return false;
        foreach (var entry in configStr.Split(','))
            if (entry.Length > 0 && message.StartsWith(entry, StringComparison.Ordinal)) return true;
        return false;
    }
}
