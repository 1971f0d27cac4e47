/*
 * Maps the general host services to Java static methods by name, covering device facts, alerts,
 * notifications, store and legal pages, the banner and the interstitials. The RBJni facade calls
 * in here after applying its own rules, so a direct call skips the no-ads check, the pause flag
 * and the banner record. The helper is chosen by the answer expected: Static for none, and Str,
 * Int, Bool, Float or Double for a typed one. Three Java classes are used, with most calls going
 * to the first.
 */
namespace Pipwhistle.Game.Bridge;

/// <summary>The general host service class; one host call per operation.</summary>
public static partial class RBJni_Android
{
    /// <summary>
    /// The other part of this class uses this path too, through Call and Ask, so a change here
    /// redirects those calls as well.
    /// </summary>
    public const string javaClassPath = "com.hostapp.kelvara.template.RBJni";
    /// <summary>
    /// Used only for the two server time calls.
    /// </summary>
    public const string kelvaraGameShowClassPath = "com.quadel.kelvaragameshow.KelvaraGameShow";
    public const string privacyClassPath = "com.kelvara.privacy.KLSpreadPrivacyPolicy";

    public static bool IsTestOn(string key) => HostCall.Bool(javaClassPath, "isTestOn", key);
    public static string? GetDeviceId() => HostCall.Str(javaClassPath, "getDeviceId");
    public static string? GetAppVersion() => HostCall.Str(javaClassPath, "getAppVersion");
    public static int GetAppVersionCode() => HostCall.Int(javaClassPath, "getAppVersionCode");
    public static string? GetCountryCode() => HostCall.Str(javaClassPath, "getCountryCode");
    public static string? GetBundleDisplayName() => HostCall.Str(javaClassPath, "getBundleDisplayName");
    public static int GetSafeAreaBottom() => HostCall.Int(javaClassPath, "getSafeAreaBottom");
    /// <summary>
    /// In screen pixels; RBJni.GetAdHeight divides it by the canvas scale before the game uses it.
    /// </summary>
    public static float GetAdHeight() => HostCall.Float(javaClassPath, "getAdHeight");
    /// <summary>
    /// The tracker comes before the token here, while RBJni.ShowAD takes them the other way round.
    /// The token may be null and is passed on as it is.
    /// </summary>
    public static void ShowAD(bool show, bool top, int tracker, string? token) => HostCall.Static(javaClassPath, "showAD", show, top, tracker, token);
    public static void DoInitSdk() => HostCall.Static(javaClassPath, "doInitSdk");
    public static void CacheStartInterstitial() => HostCall.Static(javaClassPath, "cacheStartInterstitial");
    public static void ShowSystemAlert(string title, string message, string ok) => HostCall.Static(javaClassPath, "showSystemAlert", title, message, ok);
    public static void Toast(string message) => HostCall.Static(javaClassPath, "toast", message);
    /// <summary>
    /// The notification calls that set and cancel use Java names ending in New, which the C# names
    /// leave out. Body comes before title, and since both are strings a swap would compile and show
    /// them reversed.
    /// </summary>
    public static void SetNotification(string body, string title, int seconds, int nid) => HostCall.Static(javaClassPath, "setNotificationNew", body, title, seconds, nid);
    /// <summary>
    /// The nid has to be the one given to SetNotification, as it is all that identifies the
    /// notification here.
    /// </summary>
    public static void CancelNotification(int nid) => HostCall.Static(javaClassPath, "cancelNotificationNew", nid);
    public static void CancelAllNotification() => HostCall.Static(javaClassPath, "cancelAllNotificationNew");
    public static void QueryNotificationSetting() => HostCall.Static(javaClassPath, "queryNotificationSetting");
    public static void DoNotificationAuthorization() => HostCall.Static(javaClassPath, "doNotificationAuthorization");
    public static void GotoAppStore(string appId) => HostCall.Static(javaClassPath, "gotoAppStore", appId);
    public static void GotoRateApp() => HostCall.Static(javaClassPath, "gotoRateApp");
    public static void ShowPrivacyPolicy() => HostCall.Static(javaClassPath, "showPrivacyPolicy");
    /// <summary>
    /// The terms page comes from the privacy class, while the privacy policy above is opened
    /// through the general class.
    /// </summary>
    public static void ShowTerms() => HostCall.Static(privacyClassPath, "showTerms");
    public static void Vibrate() => HostCall.Static(javaClassPath, "vibrate");
    public static void ShowStartInterstitial(string token) => HostCall.Static(javaClassPath, "showStartInterstitial", token);
    public static bool IsInterstritialOnlyReady() => HostCall.Bool(javaClassPath, "isInterstritialOnlyReady");
    public static void CacheInterstritialOnly() => HostCall.Static(javaClassPath, "cacheInterstritialOnly");
    public static void ShowInterstritialOnly(string token) => HostCall.Static(javaClassPath, "showInterstritialOnly", token);
    public static bool HasCBInterstitial() => HostCall.Bool(javaClassPath, "hasCBInterstitial");
    public static void CacheCBInterstritial() => HostCall.Static(javaClassPath, "cacheCBInterstritial");
    /// <summary>
    /// In RBJni.ShowInterstritialAuto this is the last step once the first network is chosen, after
    /// HasCBInterstitial has answered true.
    /// </summary>
    public static void LoadChartBoost(string token) => HostCall.Static(javaClassPath, "loadChartBoost", token);
    /// <summary>
    /// The Java name ends in a capital ID, unlike the C# name, and Java method names are
    /// case-sensitive.
    /// </summary>
    public static string? GetAppId() => HostCall.Str(javaClassPath, "getAppID");
    public static string? GetLanguageCode() => HostCall.Str(javaClassPath, "getLanguageCode");
    /// <summary>
    /// Tells whether a server time can be had; GetServerTime does not check this itself, so ask
    /// here first.
    /// </summary>
    public static bool IsTimeAvailable() => HostCall.Bool(kelvaraGameShowClassPath, "isTimeAvailable");
    public static double GetServerTime() => HostCall.Double(kelvaraGameShowClassPath, "getServerTime");
    /// <summary>
    /// Here others comes before tag, matching the Java call; RBJni.ShowSystemAlert does the swap
    /// from its own order.
    /// </summary>
    public static void ShowSystemAlertV2(string title, string message, string cancel, string others, string tag) =>
        HostCall.Static(javaClassPath, "showSystemAlertV2", title, message, cancel, others, tag);
    public static void LogEvent(string eventId) => HostCall.Static(javaClassPath, "logEvent", eventId);
}
