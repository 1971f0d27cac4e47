/*
 * Passes ad, level, event, social and usage reports to the host's statistics class and reads its
 * counters and settings back. A method here supplies the Java method name and its arguments to
 * Call, Int, Bool or Str in KLSta_Android, chosen by the kind of result wanted, and these add the
 * Java class path and go through HostCall. The names are hand-written strings, so renaming a C#
 * method does not change what the host is asked for. None of these reports reads or changes the
 * app id, version parts or pay record that the rest of KLSta keeps.
 */
namespace Pipwhistle.Game.Analytics;

// The plain reports: each is one host call named like the operation, first letter in lower case.
public static partial class KLSta
{
    /// <summary>
    /// A null from the host becomes "", so the result can be passed straight to the methods that
    /// take a token; an empty token means the host gave none or gave empty text.
    /// </summary>
    public static string GetToken(int adId, int levelId) => KLSta_Android.Str("getToken", adId, levelId) ?? "";
    /// <summary>
    /// The one report whose Java name differs from its own: the overload by token goes to
    /// onAdPresentByToken, while the one by ad id keeps onAdPresent.
    /// </summary>
    public static void OnAdPresent(string token, AdType adType, bool shown) => KLSta_Android.Call("onAdPresentByToken", token, (int)adType, shown);
    /// <summary>
    /// The cast matters here and wherever an enum is reported: arguments are boxed as objects, so
    /// without it HostCall would receive an AdType instead of an int. AdType.Interstitial, for
    /// example, goes out as 2.
    /// </summary>
    public static void OnAdPresent(int adId, AdType adType, bool shown) => KLSta_Android.Call("onAdPresent", adId, (int)adType, shown);
    public static void OnPlayLevel(int levelId, string extra) => KLSta_Android.Call("onPlayLevel", levelId, extra);
    public static void OnLevelEnd(int levelId, bool passed, int moves, string extra) => KLSta_Android.Call("onLevelEnd", levelId, passed, moves, extra);
    public static void OnEvent(int eventId, int levelId, string extra) => KLSta_Android.Call("onEvent", eventId, levelId, extra);
    public static void LogTestData(string json) => KLSta_Android.Call("logTestData", json);
    public static int GetAppOpenDays() => KLSta_Android.Int("getAppOpenDays");
    public static int GetAppOpenDaysCont() => KLSta_Android.Int("getAppOpenDaysCont");

    /// <summary>
    /// This and the next two hand a null from the host straight to the caller, unlike GetToken.
    /// </summary>
    public static string? GetPlatform() => KLSta_Android.Str("getPlatform");
    public static string? GetLaunchNotification() => KLSta_Android.Str("getLaunchNotification");
    public static string? GetRemotePushToken() => KLSta_Android.Str("getRemotePushToken");
    public static bool ShouldTrackAD() => KLSta_Android.Bool("shouldTrackAD");
    public static void SetIsPay(bool isPay) => KLSta_Android.Call("setIsPay", isPay);
    public static void UploadRemotePushToken(string token) => KLSta_Android.Call("uploadRemotePushToken", token);
    public static void OnAppDidEnterBackground() => KLSta_Android.Call("onAppDidEnterBackground");
    public static void OnAppDidEnterForeground() => KLSta_Android.Call("onAppDidEnterForeground");

    public static int GetAppOpenTimes() => KLSta_Android.Int("getAppOpenTimes");
    public static int GetLevelPlayTimes() => KLSta_Android.Int("getLevelPlayTimes");
    public static int GetLevelPlayTimesDaily() => KLSta_Android.Int("getLevelPlayTimesDaily");
    /// <summary>
    /// The ad counters are kept per ad type, so a total over several types takes one host call for
    /// each.
    /// </summary>
    public static int GetAdClicks(AdType adType) => KLSta_Android.Int("getAdClicks", (int)adType);
    public static int GetAdClicksDaily(AdType adType) => KLSta_Android.Int("getAdClicksDaily", (int)adType);
    public static int GetAdCompleteds(AdType adType) => KLSta_Android.Int("getAdCompleteds", (int)adType);
    public static int GetAdCompletedsDaily(AdType adType) => KLSta_Android.Int("getAdCompletedsDaily", (int)adType);

    public static void OnAdShow(string token) => KLSta_Android.Call("onAdShow", token);
    public static void OnAdClick(string token) => KLSta_Android.Call("onAdClick", token);
    public static void OnAdCompleted(string token) => KLSta_Android.Call("onAdCompleted", token);
    /// <summary>
    /// The bool is the host's own answer, as it is for OnBannerLoaded; OnHideBanner takes no token
    /// and returns nothing.
    /// </summary>
    public static bool OnShowBanner(string token, bool isHBanner) => KLSta_Android.Bool("onShowBanner", token, isHBanner);
    public static bool OnBannerLoaded(string token, bool isHBanner) => KLSta_Android.Bool("onBannerLoaded", token, isHBanner);
    public static void OnHideBanner(bool isHBanner) => KLSta_Android.Call("onHideBanner", isHBanner);
    public static void OnShowUI(int adId, bool iap, int levelId) => KLSta_Android.Call("onShowUI", adId, iap, levelId);
    public static void OnClickUI(int adId, bool iap, int levelId) => KLSta_Android.Call("onClickUI", adId, iap, levelId);

    public static void OnAdQueryCount(int adId, AdType adType, int countQuery, int countNoFill, string extra) =>
        KLSta_Android.Call("onAdQueryCount", adId, (int)adType, countQuery, countNoFill, extra);

    public static void OnEventBatch(string url, string jsonArray) => KLSta_Android.Call("onEventBatch", url, jsonArray);
    public static void OnPage(string pageId) => KLSta_Android.Call("onPage", pageId);
    /// <summary>
    /// The amount is boxed as a float, while OnConsumeProp sends its count as an int; changing
    /// either parameter's type changes what HostCall receives.
    /// </summary>
    public static void OnConsume(GameConsume type, float value, int levelId) => KLSta_Android.Call("onConsume", (int)type, value, levelId);
    public static void OnConsumeProp(int propId, int num, int levelId) => KLSta_Android.Call("onConsumeProp", propId, num, levelId);
    public static void OnQuitLevel(int levelId, string extra) => KLSta_Android.Call("onQuitLevel", levelId, extra);
    public static void OnUserReviews(string text, int stars, int levelId) => KLSta_Android.Call("onUserReviews", text, stars, levelId);

    /// <summary>
    /// The host gets the numbers by position: activity 7, ActivityOp.Award, count 1, day 3, level
    /// 20 arrive as 7, 2, 1, 3, 20 and then the extra text. Four of the five are plain ints, so the
    /// compiler will not notice two of them swapped.
    /// </summary>
    public static void OnActivity(int activityId, ActivityOp op, int count, int day, int levelId, string extra) =>
        KLSta_Android.Call("onActivity", activityId, (int)op, count, day, levelId, extra);

    public static void OnUserData(string json) => KLSta_Android.Call("onUserData", json);
    public static void OnEventModelEnter(string model, string extra) => KLSta_Android.Call("onEventModelEnter", model, extra);
    public static void OnEventModelLeave(string model, string extra) => KLSta_Android.Call("onEventModelLeave", model, extra);
    public static void OnEventModelAward(string model, string extra) => KLSta_Android.Call("onEventModelAward", model, extra);

    public static void OnFBLogin(int levelId) => KLSta_Android.Call("onFBLogin", levelId);
    public static void OnFBLogout() => KLSta_Android.Call("onFBLogout");
    public static void OnFBSpread(string appVersion) => KLSta_Android.Call("onFBSpread", appVersion);
    public static void OnFBSendGives(int num, int levelId) => KLSta_Android.Call("onFBSendGives", num, levelId);
    public static void OnFBRequestHearts(int num, int levelId) => KLSta_Android.Call("onFBRequestHearts", num, levelId);
    public static void OnFBAcceptHearts(int num, int levelId) => KLSta_Android.Call("onFBAcceptHearts", num, levelId);
    public static void OnFBMessengerInvites(int sourceId, bool completed, int levelId) => KLSta_Android.Call("onFBMessengerInvites", sourceId, completed, levelId);
    public static void OnFBInvites() => KLSta_Android.Call("onFBInvites");
}

public static class KLSta_Android
{
    public const string javaClassPath = "com.quadel.kelvaragameshow.KelvaraSta";

    /// <summary>
    /// Called by the five-argument KLSta.Start; the one-argument Start uses the separate Java
    /// method start below, which receives the app id alone.
    /// </summary>
    public static void StartV2(string appId, string deviceId, string abtest, string version, string extra) =>
        HostCall.Static(javaClassPath, "startV2", appId, deviceId, abtest, version, extra);

    public static void Start(string appId) => HostCall.Static(javaClassPath, "start", appId);
    public static void ClientPushAwoke(int type, double time, double awakeTime) => HostCall.Static(javaClassPath, "clientPushAwoke", type, time, awakeTime);
    /// <summary>
    /// The arguments are gathered into one array in the order written, and a call without any
    /// passes an empty array, not null. An object array given as the only argument would itself
    /// become the argument list, so wrap such a value first.
    /// </summary>
    internal static void Call(string method, params object?[] args) => HostCall.Static(javaClassPath, method, args);
    internal static int Int(string method, params object?[] args) => HostCall.Int(javaClassPath, method, args);
    internal static bool Bool(string method, params object?[] args) => HostCall.Bool(javaClassPath, method, args);
    /// <summary>
    /// Can return null; each caller decides whether to pass that on or put "" in its place.
    /// </summary>
    internal static string? Str(string method, params object?[] args) => HostCall.Str(javaClassPath, method, args);
}
