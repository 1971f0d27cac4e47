/*
 * Starts the statistics service, answers questions about the dotted A/B version text, reports
 * payments and relays network test results. Either Start stores the app id, loads the pay record,
 * makes sure the current day has an entry and only then starts the host service. The version text
 * and its split parts are shared state that the flag methods read, and Start or
 * SetABVersionByCloud sets both together. A network test runs the other way round: TestNetwork
 * subscribes to HMVessaMessenger, and OnNetworkInfoEvent later turns the reply into a NetworkInfo
 * for subscribers.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Analytics;

/// <summary>
/// The maker's statistics service: started once during loading, asked for ad tokens and open-day counts, told of
/// matches, payments and custom events. It also keeps a seven-day record of real-money payments of its own.
/// </summary>
public static partial class KLSta
{
    public enum AdType { Banner = 0, Hbanner = 1, Interstitial = 2, Rewardedvideo = 3, Native = 4, Spread = 5, Bbanner = 6, Splash = 7 }

    public enum IapType { Dollars = 0, Coins = 1 }

    public enum GameConsume { Hp = 0, Coins = 1, Video = 2 }

    public enum NoticeType { DailyChallenge = 1, Wakeup = 2, DailyReward = 3, DailyTask = 4, NextDayNoon = 5, NormalNight = 6, SaturdayNoon = 7 }

    public enum ActivityOp { Enter = 1, Award = 2 }

    public delegate void NetworkInfoCallback(NetworkInfo info);

#pragma warning disable IDE1006 // the record's members are the host's field names
    public struct NetworkInfo
    {
        public bool succeed;
        public long response_code;
        public string? url;
        public string? error_message;
        public double time_connect;
        public double time_pre_transfer;
        public double time_start_transfer;
        public double time_total;
        public double speed_download;
    }
#pragma warning restore IDE1006

    private static string? sAppId;
    private static string? sAppVersion;
    private static string? sABVersion;
    private static string[]? sABVersionParts;

    public static event NetworkInfoCallback? eventNetworkInfo;

    /// <summary>
    /// The reset swaps in a new pay list instead of clearing the old one, so a reader still holding
    /// Pay7Day keeps the old entries. The stored record is untouched, and the next Start loads it
    /// again.
    /// </summary>
    static KLSta() => StaticState.Register(() =>
    {
        sAppId = sAppVersion = sABVersion = null;
        sABVersionParts = null;
        sPay7Day = new List<PayRecord>();
        eventNetworkInfo = null;
    });

    public static void Start(string appId, string deviceId, string abtest, string version, string extra)
    {
        sAppVersion = version;
        sABVersion = abtest;
        sAppId = appId;
        sABVersionParts = abtest.Split('.');
        // Loading must come before Record(0). On a list not yet loaded, Record would find no entry
        // for today, add one and save it alone over the stored days.
        LoadPayRecord();
        Record(0);
        KLSta_Android.StartV2(appId, deviceId, abtest, version, extra);
    }

    /// <summary>
    /// Sets no version or A/B text, so after this start alone GetStaAppVersion asks the host and
    /// the A/B flags read as off.
    /// </summary>
    public static void Start(string appId)
    {
        sAppId = appId;
        LoadPayRecord();
        Record(0);
        KLSta_Android.Start(appId);
    }

    public static bool IsStarted() => !string.IsNullOrEmpty(sAppId);
    public static string? GetAppId() => sAppId;
    public static string? GetABVersion() => sABVersion;

    public static string? GetStaAppVersion() =>
        string.IsNullOrEmpty(sAppVersion) ? KLSta_Android.Str("getStaAppVersion") : sAppVersion;

    public static void SetABVersionByCloud(string abversion)
    {
        sABVersion = abversion;
        sABVersionParts = abversion.Split('.');
    }

    /// <summary>
    /// Only the exact text "1" counts as on. With "1.0.1", indexes 0 and 2 are on and 1 is off;
    /// index 3, a negative index or no version at all gives false.
    /// </summary>
    public static bool IsABVersionOn(int index) =>
        sABVersionParts is { } parts && index >= 0 && index < parts.Length && parts[index] == "1";

    public static bool ABVersionHasAd() => IsABVersionOn(0);
    public static bool ABVersionIsEnableLoseGame() => IsABVersionOn(1);
    public static bool ABVersionIsVideoAdModel() => IsABVersionOn(2);
    public static string? ABVersionActivity() => sABVersionParts is { Length: >= 2 } parts ? parts[1] : null;

    /// <summary>The first three parts; null when there are fewer.</summary>
    public static string? GetAppVersionOfABVersion() =>
        sABVersionParts is { Length: >= 3 } p ? string.Join(".", p[0], p[1], p[2]) : null;

    /// <summary>
    /// Compares without regard to case, and a null country code counts as not CN, so tracking stays
    /// on.
    /// </summary>
    public static bool ShouldTrackIap() => !string.Equals(RBJni.GetCountryCode(), "CN", StringComparison.OrdinalIgnoreCase);

    public static string GetCountryCode() => (KLSta_Android.Str("getCountryCode") ?? "").ToLowerInvariant();

    public static void OnPay(float value, int payId, int levelId, IapType type, string extra)
    {
        // Only Dollars enter the seven-day record; Coins payments are reported to the host but
        // leave GetTotalPays as it was.
        if (type == IapType.Dollars) Record(value);
        KLSta_Android.Call("onPay", value, payId, levelId, (int)type, extra);
    }

    public static void TestNetwork(string url, int connectTimeout, int readTimeout)
    {
        // Removing first keeps the handler subscribed once however many tests are run; otherwise a
        // second test would deliver each result twice. Removing a handler that is not there does
        // nothing.
        HMVessaMessenger.eventNetworkInfo -= OnNetworkInfoEvent;
        HMVessaMessenger.eventNetworkInfo += OnNetworkInfoEvent;
        KLSta_Android.Call("testNetwork", url, connectTimeout, readTimeout);
    }

    internal static void OnNetworkInfoEvent(string json)
    {
        if (eventNetworkInfo is null) return;
        var info = new NetworkInfo();
        JsonNode? data;
        try { data = JsonHelper.Parse(json); }
        catch (System.Text.Json.JsonException)
        {
            // Unreadable text still reaches subscribers, as a failure with code -1, so a caller
            // waiting for the result is not left without one.
            info.succeed = false;
            info.response_code = -1;
            eventNetworkInfo(info);
            return;
        }
        // A text that parses to anything but an object holds none of the keys: every field stays as it started.
        if (data is JsonObject obj)
        {
            if (obj.ContainsKey("succeed")) info.succeed = Common.JsonHelper.GetBool(obj, "succeed", false);
            if (obj.ContainsKey("response_code")) info.response_code = Common.JsonHelper.GetLong(obj, "response_code", 0);
            // Without the key the field stays null; the "" fallback can apply only when the key is
            // present.
            if (obj.ContainsKey("url")) info.url = Common.JsonHelper.GetString(obj, "url", "");
            if (obj.ContainsKey("error_message")) info.error_message = Common.JsonHelper.GetString(obj, "error_message", "");
            info.time_connect = Common.JsonHelper.GetDouble(obj, "time_connect", 0);
            info.time_pre_transfer = Common.JsonHelper.GetDouble(obj, "time_pre_transfer", 0);
            info.time_start_transfer = Common.JsonHelper.GetDouble(obj, "time_start_transfer", 0);
            info.time_total = Common.JsonHelper.GetDouble(obj, "time_total", 0);
            info.speed_download = Common.JsonHelper.GetDouble(obj, "speed_download", 0);
        }
        eventNetworkInfo(info);
    }

    /// <summary>Does nothing: the service counts push wake-ups itself.</summary>
    public static void ClientPushAwoke(NoticeType type, double time, double awakeTime) { }
}

public static class KLStaExt
{
    /// <summary>
    /// Interstitial is the exception, reported as "screen", so lower-casing the member name is no
    /// substitute. A number outside the enum gives null.
    /// </summary>
    public static string? ToStaString(this KLSta.AdType adType) => adType switch
    {
        KLSta.AdType.Banner => "banner",
        KLSta.AdType.Hbanner => "hbanner",
        KLSta.AdType.Interstitial => "screen",
        KLSta.AdType.Rewardedvideo => "rewardedvideo",
        KLSta.AdType.Native => "native",
        KLSta.AdType.Spread => "spread",
        KLSta.AdType.Bbanner => "bbanner",
        KLSta.AdType.Splash => "splash",
        _ => null,
    };
}
