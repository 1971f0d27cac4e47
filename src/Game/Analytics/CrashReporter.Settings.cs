namespace Pipwhistle.Game.Analytics;

// The remote settings, read afresh for every exception so the host can change them after a release.
public sealed partial class CrashReporter
{
    public static bool IsCrashReportOn() => OvAppConfig.GetGameFunctionSettingBool("CrashReportOn", true);
    public static int GetCrashReportLines() => (int)OvAppConfig.GetGameFunctionSettingFloat("CrashLines", CrashLines);
    public static string GetCrashIgnores() => OvAppConfig.GetGameFunctionSettingString("CrashIgnores", DefaultCrashIgnores) ?? "";
    public static string GetCrashDiscards() => OvAppConfig.GetGameFunctionSettingString("CrashDiscards", "") ?? "";

    public static string GetCrashExceptionIgnores() =>
        OvAppConfig.GetGameFunctionSettingString("CrashExceptionIgnores", DefaultExceptionIgnores) ?? "";

    /// <summary>A delay past a few seconds would leave a broken game running for good, so it is not taken.</summary>
    public static float GetCrashExitDelay() =>
        OvAppConfig.GetGameFunctionSettingFloat("CrashDelay", ExitDelay) is var delay && delay is >= 0 and <= MaxExitDelay ? delay : ExitDelay;
    public static int GetCrashReportId() => (int)OvAppConfig.GetGameFunctionSettingFloat("CrashId", CrashReportId);

    /// <summary>Whether the text starts with one of the list's non-empty comma-separated entries (case counts).</summary>
    public static bool StartsWith(string configStr, string message)
    {
        if (string.IsNullOrEmpty(message) || string.IsNullOrEmpty(configStr)) return false;
        foreach (var entry in configStr.Split(','))
            if (entry.Length > 0 && message.StartsWith(entry, StringComparison.Ordinal)) return true;
        return false;
    }
}
