namespace Pipwhistle.Game.Analytics;

/// <summary>The few calls of the host's general service class that analytics, notifications and A/B groups make.</summary>
// PENDING: RBJni (bridge, branch host); each line becomes the RBJni operation of the same name once it lands.
internal static class RBJniCalls
{
    public const string javaClassPath = "com.hostapp.kelvara.template.RBJni";

    /// <summary>Set before the game opens a host screen, so the pause that follows is not taken for the player leaving.</summary>
    public static bool sIsPausedByApp;

    static RBJniCalls() => StaticState.Register(() => sIsPausedByApp = false);

    public static string GetDeviceId() => HostTwin.Call<string>(javaClassPath, "getDeviceId") ?? "";
    public static string GetAppVersion() => HostTwin.Call<string>(javaClassPath, "getAppVersion") ?? "";
    public static int GetAppVersionCode() => HostTwin.Call<int>(javaClassPath, "getAppVersionCode");
    public static string GetCountryCode() => HostTwin.Call<string>(javaClassPath, "getCountryCode") ?? "";
    public static bool IsTestOn(string key) => HostTwin.Call<bool>(javaClassPath, "isTestOn", key);

    public static void ShowAD(bool show, bool top, string? token, int tracker) =>
        HostTwin.Call(javaClassPath, "showAD", show, top, tracker, token);

    public static void ShowSystemAlert(string title, string message, string ok) =>
        HostTwin.Call(javaClassPath, "showSystemAlert", title, message, ok);

    public static void SetNotification(string body, string title, int seconds, int nid) =>
        HostTwin.Call(javaClassPath, "setNotificationNew", body, title, seconds, nid);

    public static void CancelNotification(int nid) => HostTwin.Call(javaClassPath, "cancelNotificationNew", nid);

    public static string GetBundleDisplayName() => HostTwin.Call<string>(javaClassPath, "getBundleDisplayName") ?? "";
    public static void QueryNotificationSetting() => HostTwin.Call(javaClassPath, "queryNotificationSetting");

    public static void Toast(string? message)
    {
        if (!string.IsNullOrEmpty(message)) HostTwin.Call(javaClassPath, "toast", message);
    }

    // PENDING: VessaSystem.SetWeekNotification (bridge); the host serves it on this class.
    public static void SetWeekNotification(string body, string description, int dayOfWeek, int hourOfDay, int minutes, int id) =>
        HostTwin.Call(javaClassPath, "setWeekNotification", body, description, dayOfWeek, hourOfDay, minutes, id);

    public static void DoNotificationAuthorization()
    {
        sIsPausedByApp = true;
        HostTwin.Call(javaClassPath, "doNotificationAuthorization");
    }
}

/// <summary>The host's remote game-function settings, A/B service and share sheet, as far as this subsystem reads them.</summary>
// PENDING: OvAppConfig, KLABTest and KLVessaShare (bridge, branch host) replace these lines once they land.
internal static class BridgeCalls
{
    private const string AppConfigClass = "com.quadel.kelvaragameshow.AppConfig";
    private const string ABTestClass = "com.vessa.kelvara.ABTest";
    private const string ShareClass = "com.hostapp.kelvara.template.VessaShare";

    public static bool GetGameFunctionSettingBool(string name, bool defaultValue) =>
        HostTwin.Call<bool>(AppConfigClass, "getGameFunctionSettingBool", name, defaultValue);

    public static float GetGameFunctionSettingFloat(string name, float defaultValue) =>
        HostTwin.Call<float>(AppConfigClass, "getGameFunctionSettingFloat", name, defaultValue);

    public static string? GetGameFunctionSettingString(string name, string? defaultValue)
    {
        var answer = HostTwin.Call<string?>(AppConfigClass, "getGameFunctionSettingString", name, defaultValue ?? "");
        return defaultValue is null && string.IsNullOrEmpty(answer) ? null : answer;
    }

    public static string? GetGroup() => HostTwin.Call<string?>(ABTestClass, "getGroup");
    public static void AckGroup() => HostTwin.Call(ABTestClass, "ackGroup");

    public static void ShareViaOS(string? text, string? url, string? imageFilePath) =>
        HostTwin.Call(ShareClass, "shareViaOS", text ?? "", url ?? "", imageFilePath ?? "");
}
