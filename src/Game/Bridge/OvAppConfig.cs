namespace Pipwhistle.Game.Bridge;

/// <summary>The host's remote game-function settings; every read asks the host again, with the caller's default.</summary>
public static class OvAppConfig
{
    public const string javaClassPath = "com.quadel.kelvaragameshow.AppConfig";

    public static bool GetGameFunctionSettingBool(string function, bool defaultValue) =>
        HostCall.Bool(javaClassPath, "getGameFunctionSettingBool", function, defaultValue);

    public static float GetGameFunctionSettingFloat(string function, float defaultValue) =>
        HostCall.Float(javaClassPath, "getGameFunctionSettingFloat", function, defaultValue);

    /// <summary>A null default is sent as "" (the host takes no null); then an empty answer reads as null.</summary>
    public static string? GetGameFunctionSettingString(string function, string? defaultValue)
    {
        if (defaultValue is not null) return HostCall.Str(javaClassPath, "getGameFunctionSettingString", function, defaultValue);
        var answer = HostCall.Str(javaClassPath, "getGameFunctionSettingString", function, "");
        return string.IsNullOrEmpty(answer) ? null : answer;
    }

    public static void CacheAppConfig() => HostCall.Static(javaClassPath, "cacheAppConfig");
    public static bool GetIsStartInterstitial() => HostCall.Bool(javaClassPath, "getIsStartInterstitial");
    public static bool GetIsPinlet() => HostCall.Bool(javaClassPath, "getIsPinlet");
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
