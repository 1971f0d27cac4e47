/*
 * Gives the game access to device functions such as notifications, vibration, device ids, gesture
 * mode, safe area and restart. VessaSystem is the surface, and VessaSystem_Android maps each call
 * that needs the host to one of several Java classes through HostCall. The tracking status and the
 * bundle display name are fixed answers that never reach the host. The safe area is the one reply
 * that needs real conversion, done by StringToRect.
 */
using System.Globalization;

namespace Pipwhistle.Game.Bridge;

/// <summary>Weekly notifications, the tracking status and the persistent device id, through the host's system services.</summary>
public static class VessaSystem
{
    public static void SetWeekNotification(string body, string description, int dayOfWeek, int hourOfDay, int minutes, int notificationId) =>
        VessaSystem_Android.SetWeekNotification(body, description, dayOfWeek, hourOfDay, minutes, notificationId);

    /// <summary>Tracking is never authorised here, so the game's own consent flow runs.</summary>
    public static int GetTrackingStatus() => 0;
    public static string? GetPersistentDeviceId() => VessaSystem_Android.GetPersistentDeviceId();
    public static string? GetAndroidId() => VessaSystem_Android.GetAndroidId();
    public static int GetOSSetting(string key) => VessaSystem_Android.GetOSSetting(key);
    public static bool IsSupportsVibration() => VessaSystem_Android.IsSupportsVibration();
    public static void Vibrate(int milliseconds, int amplitude) => VessaSystem_Android.Vibrate(milliseconds, amplitude);
    public static void SetEnableSlideBack(bool isEnable) => VessaSystem_Android.SetEnableSlideBack(isEnable);
    public static bool IsGestureMode() => VessaSystem_Android.IsGestureMode();
    public static Rect GetSafeArea() => VessaSystem_Android.GetSafeArea();
    public static string GetLocalizedBundleDisplayName() => "";
    public static void RestartApp() => VessaSystem_Android.RestartApp();
}

public static class VessaSystem_Android
{
    public const string javaClassPathVessaSystem = "com.vessa.kelvara.VessaSystem";
    /// <summary>
    /// Shared with RBJni_Android so that the path is written in one place; the weekly notification
    /// is sent to this class and not to VessaSystem.
    /// </summary>
    public const string javaClassPathRBJni = RBJni_Android.javaClassPath;
    public const string helperClassPath = "com.quadel.kelvaragameshow.QVHelper";
    public const string appUtilClassPath = "com.kelvara.common.util.AppUtil";

    /// <summary>
    /// Four ints follow one another and are passed by position, so their order must stay as the
    /// Java method expects.
    /// </summary>
    public static void SetWeekNotification(string body, string description, int dayOfWeek, int hourOfDay, int minutes, int notificationId) =>
        HostCall.Static(javaClassPathRBJni, "setWeekNotification", body, description, dayOfWeek, hourOfDay, minutes, notificationId);
    public static string? GetPersistentDeviceId() => HostCall.Str(helperClassPath, "getPersistentDeviceIdEx");
    /// <summary>
    /// The Java method behind this id is named getUUID, unlike the C# method.
    /// </summary>
    public static string? GetAndroidId() => HostCall.Str(helperClassPath, "getUUID");
    public static int GetOSSetting(string key) => HostCall.Int(javaClassPathVessaSystem, "getOSSetting", key);
    public static bool IsSupportsVibration() => HostCall.Bool(javaClassPathVessaSystem, "isSupportsVibration");
    public static void Vibrate(int milliseconds, int amplitude) => HostCall.Static(javaClassPathVessaSystem, "vibrate", milliseconds, amplitude);
    public static void SetEnableSlideBack(bool isEnable) => HostCall.Static(javaClassPathVessaSystem, "setEnableSlideBack", isEnable);
    public static bool IsGestureMode() => HostCall.Bool(javaClassPathVessaSystem, "isGestureMode");
    public static Rect GetSafeArea() => StringToRect(HostCall.Str(javaClassPathVessaSystem, "getSafeArea") ?? "");
    public static void RestartApp() => HostCall.Static(appUtilClassPath, "restart");

    /// <summary>
    /// The host's "[left, top, right, bottom]" in screen pixels from the top left, as a rectangle whose y counts from
    /// the bottom of the screen; anything but four numbers is the zero rectangle.
    /// </summary>
    public static Rect StringToRect(string text)
    {
        // The slice below drops one character from each end and needs at least two. "[]" passes
        // this check, yields no parts and gives the zero rectangle.
        if (text.Length < 2) throw new FormatException("A safe-area text needs its two enclosing characters.");
        // The enclosing characters are dropped without being checked. The separator is a comma
        // with a space, so "[0,80,1080,2000]" stays one part and gives the zero rectangle.
        var parts = text[1..^1].Split(", ", StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return default;
        // Four parts that are not whole numbers throw instead of giving the zero rectangle: "80.5"
        // fails, while "-5" is accepted.
        var n = Array.ConvertAll(parts, p => int.Parse(p, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        int l = n[0], t = n[1], r = n[2], b = n[3];
        // Without a current world the design height stands in, cut to a whole number.
        var screenHeight = World.Current?.Screen.PixelHeight ?? (int)Screen.DesignHeight;
        // On a screen 2400 high, "[0, 80, 1080, 2000]" gives x 0, y 2400 - 80 = 2320, width 1080
        // and height 2000 - 80 = 1920. So y is the height of the area's top edge above the
        // screen's bottom.
        return new Rect(l, screenHeight - t, r - l, b - t);
    }
}
