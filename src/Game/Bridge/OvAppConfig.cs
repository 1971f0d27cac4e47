/*
 * Reads the host's remote settings and can ask the host to cache them. Callers use OvAppConfig,
 * and OvAppConfig_Android turns the request into a HostCall on one Java class, with the helper
 * chosen by return type. The function settings send a key and a default along as arguments, while
 * the fixed switches and rates send neither. No value is kept on the C# side, and the only logic
 * here is the handling of a null string default.
 */
namespace Pipwhistle.Game.Bridge;

/// <summary>The host's remote game-function settings; every read asks the host again, with the caller's default.</summary>
public static class OvAppConfig
{
    public static bool GetGameFunctionSettingBool(string function, bool defaultValue) =>
        OvAppConfig_Android.GetGameFunctionSettingBool(function, defaultValue);

    public static float GetGameFunctionSettingFloat(string function, float defaultValue) =>
        OvAppConfig_Android.GetGameFunctionSettingFloat(function, defaultValue);

    /// <summary>A null default is sent as "" (the host takes no null); then an empty answer reads as null.</summary>
    public static string? GetGameFunctionSettingString(string function, string? defaultValue)
    {
        // With a real default the host's answer goes back untouched, so an empty string can be
        // returned here. For an answer of "", a default of "a" gives "" while a null default gives
        // null.
        if (defaultValue is not null) return OvAppConfig_Android.GetGameFunctionSettingString(function, defaultValue);
        // The Android method takes a non-null string, so "" stands in for the missing default; a
        // setting that is really empty can then no longer be told from an absent one.
        var answer = OvAppConfig_Android.GetGameFunctionSettingString(function, "");
        return string.IsNullOrEmpty(answer) ? null : answer;
    }

    /// <summary>
    /// Starts work on the host and returns nothing; the getters below do not check whether it has
    /// been called.
    /// </summary>
    public static void CacheAppConfig() => OvAppConfig_Android.CacheAppConfig();
    public static bool GetIsStartInterstitial() => OvAppConfig_Android.GetIsStartInterstitial();
    public static bool GetIsPinlet() => OvAppConfig_Android.GetIsPinlet();
    public static bool GetIsLocalCBInterstititial() => OvAppConfig_Android.GetIsLocalCBInterstititial();
    public static bool GetIsPowerNudge() => OvAppConfig_Android.GetIsPowerNudge();
    public static bool GetIsFriendGame() => OvAppConfig_Android.GetIsFriendGame();
    public static bool GetIsMoreGame() => OvAppConfig_Android.GetIsMoreGame();
    public static bool GetIsRatingPage() => OvAppConfig_Android.GetIsRatingPage();
    public static bool GetIsGameWall() => OvAppConfig_Android.GetIsGameWall();
    public static bool GetIsRewardVideo() => OvAppConfig_Android.GetIsRewardVideo();
    public static bool GetIsCBVideoFirst() => OvAppConfig_Android.GetIsCBVideoFirst();
    public static float GetHBannerShowTime() => OvAppConfig_Android.GetHBannerShowTime();
    public static float GetCBVideoRate() => OvAppConfig_Android.GetCBVideoRate();
    /// <summary>
    /// RBJni.ShowInterstritialAuto compares this with a random draw from 0 up to 1, so 0.3 picks
    /// the first network for about three draws in ten, 0 rules it out and 1 rules out the host's
    /// own interstitial.
    /// </summary>
    public static float GetCBInterstitialRate() => OvAppConfig_Android.GetCBInterstitialRate();
    public static string? GetCBInterstitialLocation() => OvAppConfig_Android.GetCBInterstitialLocation();
}

public static class OvAppConfig_Android
{
    /// <summary>
    /// A different Java class from the one LocalConfig reads, so a key known to one is not thereby
    /// known to the other.
    /// </summary>
    public const string javaClassPath = "com.quadel.kelvaragameshow.AppConfig";

    public static bool GetGameFunctionSettingBool(string function, bool defaultValue) =>
        HostCall.Bool(javaClassPath, "getGameFunctionSettingBool", function, defaultValue);
    public static float GetGameFunctionSettingFloat(string function, float defaultValue) =>
        HostCall.Float(javaClassPath, "getGameFunctionSettingFloat", function, defaultValue);
    /// <summary>
    /// The default is non-nullable here, unlike in OvAppConfig; call through the facade when the
    /// default may be null, so that the swap to "" is made.
    /// </summary>
    public static string? GetGameFunctionSettingString(string function, string defaultValue) =>
        HostCall.Str(javaClassPath, "getGameFunctionSettingString", function, defaultValue);
    public static void CacheAppConfig() => HostCall.Static(javaClassPath, "cacheAppConfig");
    public static bool GetIsStartInterstitial() => HostCall.Bool(javaClassPath, "getIsStartInterstitial");
    public static bool GetIsPinlet() => HostCall.Bool(javaClassPath, "getIsPinlet");
    /// <summary>
    /// The spelling inside the string is part of the lookup, so changing it means changing the Java
    /// method as well.
    /// </summary>
    public static bool GetIsLocalCBInterstititial() => HostCall.Bool(javaClassPath, "getIsLocalCBInterstititial");
    public static bool GetIsPowerNudge() => HostCall.Bool(javaClassPath, "getIsPowerNudge");
    public static bool GetIsFriendGame() => HostCall.Bool(javaClassPath, "getIsFriendGame");
    public static bool GetIsMoreGame() => HostCall.Bool(javaClassPath, "getIsMoreGame");
    public static bool GetIsRatingPage() => HostCall.Bool(javaClassPath, "getIsRatingPage");
    public static bool GetIsGameWall() => HostCall.Bool(javaClassPath, "getIsGameWall");
    public static bool GetIsRewardVideo() => HostCall.Bool(javaClassPath, "getIsRewardVideo");
    public static bool GetIsCBVideoFirst() => HostCall.Bool(javaClassPath, "getIsCBVideoFirst");
    public static float GetHBannerShowTime() => HostCall.Float(javaClassPath, "getHBannerShowTime");
    public static float GetCBVideoRate() => HostCall.Float(javaClassPath, "getCBVideoRate");
    public static float GetCBInterstitialRate() => HostCall.Float(javaClassPath, "getCBInterstitialRate");
    public static string? GetCBInterstitialLocation() => HostCall.Str(javaClassPath, "getCBInterstitialLocation");
}
