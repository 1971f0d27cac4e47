/*
 * Translates typed C# calls into host calls that are looked up by class path and method name.
 * Commands go through Call, yes-or-no questions through Ask, and counts and states through
 * HostCall.Int, all against the class that RBJni_Android names; only the tablet question goes to a
 * second class. The class keeps no state and checks no arguments, so ranges, order of calls and
 * the pause flag are the business of its callers, chiefly KLAd.
 */
using Pipwhistle.Game.Bridge;

namespace Pipwhistle.Game.Monetization;

/// <summary>The host's ad-mediation calls, one each.</summary>
public static class KLAd_Android
{
    /// <summary>
    /// Taken from RBJni_Android rather than written out, so a change of the path there moves these
    /// calls as well.
    /// </summary>
    public const string javaClassPath = RBJni_Android.javaClassPath;
    public const string vessaAdClassPath = "com.vessa.kelvara.VessaAd";

    /// <summary>
    /// Arguments are boxed into an object array, so the declared parameter type decides what the
    /// host bridge receives: a long stays a long and a float stays a float. A single null string
    /// still makes an array of one null element. The void methods below discard the returned value.
    /// </summary>
    private static object? Call(string method, params object?[] args) => HostCall.Static(javaClassPath, method, args);
    /// <summary>
    /// For questions only; HostCall.Bool turns the host's reply into a bool, so the methods below
    /// need no cast.
    /// </summary>
    private static bool Ask(string method, params object?[] args) => HostCall.Bool(javaClassPath, method, args);

    /// <summary>
    /// The string selects the host method, not the C# name, and the two often differ: Launch calls
    /// launcheEcpm. The compiler checks neither the string nor the arguments against the host, so
    /// renaming the C# method is harmless while editing the string changes which method is looked
    /// up.
    /// </summary>
    public static void Launch() => Call("launcheEcpm");
    public static void SetAutoLaunch(bool auto) => Call("setAutoLaunchEcpm", auto);
    public static void EnablePlacement(string placement, bool enable) => Call("enableEcpmPlacement", placement, enable);
    public static void EnablePlacementSubs(string placement) => Call("enablePlacementSubs", placement);
    public static void OverrideSchedualInterval(long ms) => Call("overrideSchedualInterval", ms);
    /// <summary>
    /// Declared long although KLAd offers a uint, so the value is widened on the way and the host
    /// bridge gets a boxed long.
    /// </summary>
    public static void OverridePlacementSaturation(string placement, long saturation) => Call("overridePlacementSaturation", placement, saturation);
    public static bool IsAdPresent() => Ask("isAdPresent");
    public static int AdCacheCount(long adType) => HostCall.Int(javaClassPath, "cacheCount", adType);
    /// <summary>
    /// Type and grades are both long, so swapped arguments would compile; the type comes first.
    /// </summary>
    public static int AdCacheCountWithGrades(long adType, long grades) => HostCall.Int(javaClassPath, "cacheCountWithGrades", adType, grades);
    public static bool HasAdWithGrades(long grades, string placement) => Ask("hasAdWithGrades", grades, placement);
    public static bool HasAdWithPlatforms(string placement, long platforms) => Ask("hasAdWithPlatforms", placement, platforms);
    public static bool HasRewardedVideoWithGrades(long grades) => Ask("hasRewardedVideoWithGrades", grades);
    public static bool HasInterstitialWithGrades(long grades, string placement) => Ask("hasInterstitialWithGrades", grades, placement);
    public static bool HasNativeAdWithGrades(long grades) => Ask("hasNativeAdWithGrades", grades);
    public static bool IsVideoOnlyReady() => Ask("isVideoOnlyReady");
    public static bool HasADMobInterstitialOnly(string placement) => Ask("hasADMobInterstitialOnly", placement);
    public static void ShowVideoOnly(string token) => Call("showVideoOnly", token);
    public static void ShowADMobInterstitialOnly(string token, string placement) => Call("showADMobInterstitialOnly", token, placement);
    public static void ShowAdWithPlatforms(string token, string placement, long platforms) => Call("showAdWithPlatforms", token, placement, platforms);
    public static bool HasBbanner(string placement) => Ask("hasBbanner", placement);
    /// <summary>
    /// The order of arguments is the host's: token, placement, rectangle, then the opengl switch.
    /// KLAd.ShowBbanner rearranges its own parameters to match.
    /// </summary>
    public static void ShowBbanner(string token, string placement, float x, float y, float w, float h, bool opengl) =>
        Call("showBbanner", token, placement, x, y, w, h, opengl);
    public static void HideBbanner(string placement, bool clean) => Call("hideBbanner", placement, clean);
    public static void ResumeBbanner(string placement, string token) => Call("resumeBbanner", placement, token);
    public static bool HasNativeAd() => Ask("hasNativeAd");
    public static void SetNativeAdRect(float x, float y, float w, float h) => Call("setNativeAdRect", x, y, w, h);
    /// <summary>
    /// Takes the animation as a number; KLAd filters out None before calling, a direct caller has
    /// to do so itself.
    /// </summary>
    public static void DoPresentAnimation(int animation, float duration) => Call("doPresentAnimation", animation, duration);
    public static void ShowNativeAd(string theme, string token) => Call("showNativeAd", theme, token);
    public static void HideNativeAd(bool cleanup) => Call("hideNativeAd", cleanup);
    /// <summary>
    /// The number is handed on uninterpreted, so its meaning is left to the caller.
    /// </summary>
    public static int GetSplashAdStatus() => HostCall.Int(javaClassPath, "getSplashAdStatus");
    public static void ShowSplashAd(string token) => Call("showSplashAd", token);
    public static bool HasNativeAdEcpm() => Ask("hasNativeAdEcpm");
    public static bool HasNativeAdSpread() => Ask("hasNativeAdSpread");
    public static bool HasNativeAdExit() => Ask("hasNativeAdExit");
    public static bool HasNativeAdExitEcpm() => Ask("hasNativeAdExitEcpm");
    public static bool HasNativeAdExitSpread() => Ask("hasNativeAdExitSpread");
    public static void SetNativeAdRectExit(float x, float y, float w, float h) => Call("setNativeAdRectExit", x, y, w, h);
    /// <summary>
    /// Shares the host name showNativeAdExit with the overload below; only the argument list, empty
    /// here and two strings there, tells the host calls apart.
    /// </summary>
    public static void ShowNativeAdExit() => Call("showNativeAdExit");
    public static void ShowNativeAdExit(string theme, string token) => Call("showNativeAdExit", theme, token);
    public static void HideNativeAdExit(bool cleanup) => Call("hideNativeAdExit", cleanup);
    public static bool HasNativeAdX() => Ask("hasNativeAdX");
    public static bool HasNativeAdXEcpm() => Ask("hasNativeAdXEcpm");
    public static bool HasNativeAdXSpread() => Ask("hasNativeAdXSpread");
    public static void ShowNativeAdX(string theme, string token, int pos) => Call("showNativeAdX", theme, token, pos);
    public static void CloseNativeAdX() => Call("closeNativeAdX");
    public static bool NeedConsent() => Ask("needConsent");
    public static void ShowConsent() => Call("showConsent");
    public static void GrantConsent() => Call("grantConsent");
    public static void RevokeConsent() => Call("revokeConsent");
    /// <summary>
    /// Bypasses Ask, which is bound to javaClassPath, because this question belongs to the class in
    /// vessaAdClassPath.
    /// </summary>
    public static bool DeviceIsTablet() => HostCall.Bool(vessaAdClassPath, "deviceIsTablet");
}
