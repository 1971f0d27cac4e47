/*
 * Holds the host calls for ads, offers, progress widgets, other apps and links, as a further part
 * of RBJni_Android. Nearly all of them go through two small helpers that fill in the shared Java
 * class path: Call for operations without an answer and Ask for yes or no questions. A string
 * answer uses HostCall.Str directly, and the back key is sent to the current activity instead. No
 * state is kept and no ad rules are applied here; the no-ads checks and the pause flag belong to
 * the RBJni facade.
 */
namespace Pipwhistle.Game.Bridge;

public static partial class RBJni_Android
{
    /// <summary>
    /// Drops whatever HostCall.Static returns, so use it only where no answer is needed. Without
    /// extra arguments args is an empty array, not null.
    /// </summary>
    private static void Call(string method, params object?[] args) => HostCall.Static(javaClassPath, method, args);
    /// <summary>
    /// For Java methods that return a boolean; a text or number answer needs the matching HostCall
    /// helper, as in GetAppStoreName.
    /// </summary>
    private static bool Ask(string method, params object?[] args) => HostCall.Bool(javaClassPath, method, args);

    public static bool IsInterstritialReady() => Ask("isInterstritialReady");
    public static bool IsRewardedInterstritialOnlyReady() => Ask("isRewardedInterstritialOnlyReady");
    public static void CacheRewardedInterstritialOnly() => Call("cacheRewardedInterstritialOnly");
    /// <summary>
    /// Not the same operation as ShowInterstitial below: the two differ by one letter in C# and in
    /// the Java name, and correcting the spelling would send the call to the other method.
    /// </summary>
    public static void ShowInterstritial(string token) => Call("showInterstritial", token);
    public static void ShowRewardedInterstritialOnly(string token) => Call("showRewardedInterstritialOnly", token);
    public static bool HasInterstitial() => Ask("hasInterstitial");
    public static void ShowInterstitial(string token) => Call("showInterstitial", token);
    public static void CacheInterstitial() => Call("cacheInterstitial");
    public static void SetInnerNativeTokens(string exitToken, string pauseToken) => Call("setInnerNativeTokens", exitToken, pauseToken);
    public static void SetPauseInterstitialToken(string pauseToken) => Call("setPauseInterstitialToken", pauseToken);
    public static void SetWillShowPauseInterstitial(bool bShow) => Call("setWillShowPauseInterstitial", bShow);
    public static void SetStartupInterstitialToken(string token) => Call("setStartupInterstitialToken", token);
    public static void SetWillShowStartupInterstitial(bool bShow) => Call("setWillShowStartupInterstitial", bShow);
    /// <summary>
    /// The Java name differs from the C# one here and in ShowCBVideo, so search for the rewarded
    /// video names when tracing these calls on the host side.
    /// </summary>
    public static bool IsCBVideoReady() => Ask("isRewardedVideoReady");
    public static void ShowCBVideo(string videoToken, string interstitialToken) => Call("showRewardedVideo", videoToken, interstitialToken);
    public static bool HasChartboostOnly() => Ask("hasChartboostOnly");
    public static void ShowChartboostOnly(string token) => Call("showChartboostOnly", token);
    public static bool HasKelvaraInterstitialOnly() => Ask("hasKelvaraInterstitialOnly");
    public static void ShowKelvaraInterstitialOnly() => Call("showKelvaraInterstitialOnly");
    /// <summary>
    /// Takes the plain number; RBJni.ShowPinlet converts the enum before calling.
    /// </summary>
    public static void ShowPinlet(int position, string token) => Call("showPinlet", position, token);
    public static void CachePinlet() => Call("cachePinlet");
    public static void HidePinlet() => Call("hidePinlet");
    /// <summary>
    /// Reached through the longer RBJni.ShowAD overload and separate from the showAD host call;
    /// arguments are passed by position, so their order has to match the Java method.
    /// </summary>
    public static void ShowBanner(float hBannerDuration, bool show, bool top, int tracker, string nToken, string hToken) =>
        Call("showBanner", hBannerDuration, show, top, tracker, nToken, hToken);
    public static bool HasTapjoyRewards() => Ask("hasTapjoyRewards");
    public static void CacheTapjoyRewards() => Call("cacheTapjoyRewards");
    public static void ShowTapjoyRewards() => Call("showTapjoyRewards");
    public static void TapjoyActionComplete(string actionId) => Call("tapjoyActionComplete", actionId);
    public static bool IsPowerNudgeOpen() => Ask("isPowerNudgeOpen");
    public static void ShowPowerNudgeAlert() => Call("showPowerNudgeAlert");
    public static void OpenPowerNudgeDirectly() => Call("openPowerNudgeDirectly");
    public static string? GetAppStoreName() => HostCall.Str(javaClassPath, "getAppStoreName");
    public static bool IsAppInstalled(string packageName) => Ask("isAppInstalled", packageName);
    /// <summary>
    /// Unlike most operations that open something, this one reports back, so it goes through Ask.
    /// </summary>
    public static bool OpenApp(string packageName) => Ask("openApp", packageName);
    public static bool HasPermission(string permissionStr) => Ask("hasPermission", permissionStr);
    public static void ShowProgress(string message) => Call("showProgress", message);
    public static void DismissProgress() => Call("dismissProgress");
    public static void ShowLoadingIndicator() => Call("showLoadingIndicator");
    public static void HideLoadingIndicator() => Call("hideLoadingIndicator");
    public static void SaveToAlbumWithFile(string path) => Call("saveToAlbumWithFile", path);
    public static void OpenURL(string url) => Call("openURL", url);

    /// <summary>The one instance call: the host's current activity handles the back key.</summary>
    public static void OnBackPressed()
    {
        // With no current activity the key press is silently ignored.
        if (HostCall.CurrentActivity() is { } activity) HostCall.On(activity, "onBackPressed");
    }
}
