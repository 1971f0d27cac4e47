/*
 * Gives the game one static entry point for host services and passes most calls straight to
 * RBJni_Android, or to KLIAP for anything about purchases. Two pieces of state live here: the
 * pause flag, raised before some host screens open, and the last banner request, written by
 * ShowAD. Ad calls may be changed or dropped when ads have been removed, and sizes that the host
 * gives in pixels are converted to canvas units. Several capability questions have fixed answers
 * and never reach the host.
 */
using Pipwhistle.Game.Monetization;

namespace Pipwhistle.Game.Bridge;

/// <summary>The last banner request, as the ad manager reads it.</summary>
public struct RBBannerData
{
    public int tracker;
    public bool top;
    /// <summary>
    /// The outcome after the no-ads check and not the raw request: a show asked for once ads are
    /// removed is recorded as false.
    /// </summary>
    public bool visible;
    public string? token;
}

/// <summary>
/// The general host service facade: device and app facts, alerts, notifications, store and legal pages, SDK start
/// and the banner. It keeps the pause-by-app flag and the last banner request.
/// </summary>
public static partial class RBJni
{
    /// <summary>Set before the game opens a host screen, so that the pause it causes is not taken for the player leaving.</summary>
    public static bool sIsPausedByApp;

    public static RBBannerData banner;

    /// <summary>
    /// A partial class can have only one static constructor, so resettable state added to another
    /// part of RBJni has to be cleared here too.
    /// </summary>
    static RBJni() => StaticState.Register(() => { sIsPausedByApp = false; banner = default; });

    public static bool IsPausedByApp { get => sIsPausedByApp; set => sIsPausedByApp = value; }

    public static bool IsTestOn(string key) => RBJni_Android.IsTestOn(key);
    public static string? GetDeviceId() => RBJni_Android.GetDeviceId();
    public static string? GetAppVersion() => RBJni_Android.GetAppVersion();
    public static int GetAppVersionCode() => RBJni_Android.GetAppVersionCode();
    public static string? GetCountryCode() => RBJni_Android.GetCountryCode();
    public static string? GetBundleDisplayName() => RBJni_Android.GetBundleDisplayName();
    public static int GetSafeAreaBottom() => RBJni_Android.GetSafeAreaBottom();
    /// <summary>
    /// A fixed answer; the test of memory, cores and graphics memory is
    /// KLMemory.IsLowEndAndroidDevice.
    /// </summary>
    public static bool IsLowEndDevice() => false;
    public static bool IsIAPNoAD() => KLIAP.IsIAPNoAD();
    public static bool IsIAPSupported() => KLIAP.IsIAPSupported();
    public static void ValidateIAPIds(List<string> ids) => KLIAP.ValidateIAPIds(ids);
    public static void DoInitSdk() => RBJni_Android.DoInitSdk();
    public static void ShowSystemAlert(string title, string message, string ok) => RBJni_Android.ShowSystemAlert(title, message, ok);
    public static void SetNotification(string body, string title, int seconds, int nid) => RBJni_Android.SetNotification(body, title, seconds, nid);
    public static void CancelNotification(int nid) => RBJni_Android.CancelNotification(nid);
    public static void QueryNotificationSetting() => RBJni_Android.QueryNotificationSetting();
    public static void DoNotificationAuthorization() => RBJni_Android.DoNotificationAuthorization();
    public static void GotoAppStore(string appId) => RBJni_Android.GotoAppStore(appId);
    public static void GotoRateApp() => RBJni_Android.GotoRateApp();
    public static void ShowPrivacyPolicy() => RBJni_Android.ShowPrivacyPolicy();
    public static void ShowTerms() => RBJni_Android.ShowTerms();
    public static void Vibrate() => RBJni_Android.Vibrate();
    public static bool IsHapticFeedBackSupported() => false;
    public static void HapticFeedBackOccurre(int type) { }
    public static string? GetAppId() => RBJni_Android.GetAppId();
    public static string? GetLanguageCode() => RBJni_Android.GetLanguageCode();
    public static bool IsTimeAvailable() => RBJni_Android.IsTimeAvailable();
    public static double GetServerTime() => RBJni_Android.GetServerTime();
    public static void LogEvent(string eventId) => RBJni_Android.LogEvent(eventId);
    public static bool IsRateApiAvaliable() => false;
    public static bool IsIpad() => false;
    public static bool IsPreviewVersionOn() => false;
    public static void CacheAppStore(string appId) { }
    /// <summary>
    /// The host method takes others before tag, the reverse of this signature. All five are
    /// strings, so a slip in the order would still compile.
    /// </summary>
    public static void ShowSystemAlert(string title, string message, string cancel, string tag, string others) =>
        RBJni_Android.ShowSystemAlertV2(title, message, cancel, others, tag);

    public static void CacheStartInterstitial()
    {
        if (IsIAPNoAD()) return;
        RBJni_Android.CacheStartInterstitial();
    }

    public static void Toast(string? message)
    {
        // A null or empty message is dropped here, which also lets the host call take a non-null
        // string.
        if (string.IsNullOrEmpty(message)) return;
        RBJni_Android.Toast(message);
    }

    /// <summary>The banner's height in canvas units: the host answers in screen pixels.</summary>
    public static float GetAdHeight() => RBJni_Android.GetAdHeight() / GetCanvasScaleY();

    /// <summary>Screen pixels per unit of the design canvas.</summary>
    public static float GetCanvasScaleY() =>
        (World.Current?.Screen.PixelHeight ?? (int)Screen.DesignHeight) / Screen.DesignHeight;

    public static void ShowAD(bool show, bool top, string? token, int tracker)
    {
        // A show turns into a hide once ads are removed, and the host is still called, so a banner
        // already on screen is told to go.
        var visible = show && !Platform.IsNoADs();
        // Recorded before the host call, so anything that reads the banner while the call runs
        // sees the new request.
        banner = new RBBannerData { token = token, tracker = tracker, visible = visible, top = top };
        RBJni_Android.ShowAD(visible, top, tracker, token);
    }

    public static void ShowStartInterstitial(string token)
    {
        if (Platform.IsNoADs())
        {
            // With ads removed the host is not called, so the close message is sent from here with
            // the caller's token; code waiting for the ad to end then carries on as usual. If
            // there is no receiver the message is dropped.
            Platform.VessaMessenger?.SendMessage("startInterstitialDidClose", token);
            return;
        }
        RBJni_Android.ShowStartInterstitial(token);
    }

    public static void ShowInterstritialOnly(string token)
    {
        // Must come before the host call, or the pause caused by the ad could be handled while the
        // flag is still false.
        sIsPausedByApp = true;
        RBJni_Android.ShowInterstritialOnly(token);
    }

    /// <summary>The engine's safe area equals the screen here, so only the host's bottom inset counts.</summary>
    public static bool IsIphoneX() => GetSafeAreaBottom() != 0;

    public static Rect GetSafetyArea(bool scaled)
    {
        // Width and height are both divided by the vertical scale, so a canvas unit is the same
        // size on both axes. If the screen is twice the design height, s is 2, and a bottom inset
        // of 60 pixels takes 30 units off the height.
        var s = GetCanvasScaleY();
        // Without a running world the design size is used, which makes the scale about 1.
        var h = World.Current?.Screen.PixelHeight ?? (int)Screen.DesignHeight;
        var w = World.Current?.Screen.PixelWidth ?? (int)Screen.DesignWidth;
        var b = GetSafeAreaBottom();
        return new Rect(0, 0, w / s, (h - b) / s);
    }
}
