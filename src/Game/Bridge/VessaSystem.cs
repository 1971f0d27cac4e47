namespace Pipwhistle.Game.Bridge;

/// <summary>Weekly notifications, the tracking status and the persistent device id, through the host's system services.</summary>
public static class VessaSystem
{
    public const string javaClassPathVessaSystem = "com.vessa.kelvara.VessaSystem";
    public const string javaClassPathRBJni = RBJni_Android.javaClassPath;
    public const string helperClassPath = "com.quadel.kelvaragameshow.QVHelper";

    public static void SetWeekNotification(string body, string description, int dayOfWeek, int hourOfDay, int minutes, int notificationId) =>
        HostCall.Static(javaClassPathRBJni, "setWeekNotification", body, description, dayOfWeek, hourOfDay, minutes, notificationId);

    public static int GetTrackingStatus() => 0;
    public static string? GetPersistentDeviceId() => HostCall.Str(helperClassPath, "getPersistentDeviceIdEx");
    public static string? GetAndroidId() => HostCall.Str(helperClassPath, "getUUID");
    public static int GetOSSetting(string key) => HostCall.Int(javaClassPathVessaSystem, "getOSSetting", key);
    public static bool IsSupportsVibration() => HostCall.Bool(javaClassPathVessaSystem, "isSupportsVibration");
    public static void Vibrate(int milliseconds, int amplitude) => HostCall.Static(javaClassPathVessaSystem, "vibrate", milliseconds, amplitude);
    public static void SetEnableSlideBack(bool isEnable) => HostCall.Static(javaClassPathVessaSystem, "setEnableSlideBack", isEnable);
    public static bool IsGestureMode() => HostCall.Bool(javaClassPathVessaSystem, "isGestureMode");
    public static string GetLocalizedBundleDisplayName() => "";
    public static void RestartApp() => HostCall.Static("com.kelvara.common.util.AppUtil", "restart");
}
