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

    public static void DoNotificationAuthorization()
    {
        sIsPausedByApp = true;
        HostTwin.Call(javaClassPath, "doNotificationAuthorization");
    }
}
