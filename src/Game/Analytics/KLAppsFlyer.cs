/*
 * Callers use KLAppsFlyer, which forwards events and queries to KLAppsFlyer_Android, where each
 * becomes a static call on the host's Java class. The conversion data comes back as JSON text,
 * from which MemberText picks single members. IsNetworkChannel takes the media source from it,
 * keeps it in sMediaSource and looks for a network's word there; IsCoreChannelNetwork combines
 * several such checks, and ABTestMgr relies on it to decide who takes part in a test.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Analytics;

/// <summary>The attribution service: named events, the account id, and which advertising network brought the player.</summary>
public static class KLAppsFlyer
{
    public enum NetworkChannel
    {
        Google = 0, Vessa = 1, Applovin = 2, Skyflag = 3, Tapjoy = 4, Adjoe = 5, Mistplay = 6, Kashkick = 7,
        GMOSmaAD = 8, Playio = 9, AppSamurai = 10,
    }

    public delegate void AttributionChangedCallback(JsonNode? data);

    /// <summary>The word the attribution service puts into the media source of installs brought by our own network.</summary>
    public const string VessaChannelWord = "vessamedia";

    /// <summary>
    /// Empty means not known yet. Once filled it is kept until the static state is reset, so
    /// conversion data that changes later does not alter the channel.
    /// </summary>
    private static string sMediaSource = "";

    public static event AttributionChangedCallback? eventAttributionChanged;

    static KLAppsFlyer() => StaticState.Register(() =>
    {
        sMediaSource = "";
        eventAttributionChanged = null;
    });

    public static void LogEvent(string eventName, string eventParams) => KLAppsFlyer_Android.LogEvent(eventName, eventParams);

    public static void LogRevenueEvent(string eventName, double revenue, string currency, string eventParams) =>
        KLAppsFlyer_Android.LogRevenueEvent(eventName, revenue, currency, eventParams);

    public static void SetCustomerUserId(string customerUserId) => KLAppsFlyer_Android.SetCustomerUserId(customerUserId);
    public static bool IsOrganic() => KLAppsFlyer_Android.IsOrganic();
    public static string GetConversionData() => KLAppsFlyer_Android.GetConversionData();

    /// <summary>
    /// The iTunes link is not passed on, as the host method takes just the app id and the campaign.
    /// </summary>
    public static void LogAndOpenStore(string appId, string campaign, string iTunesLink) =>
        KLAppsFlyer_Android.LogAndOpenStore(appId, campaign);

    public static void LogCrossPromoteImpression(string appId, string campaign) =>
        KLAppsFlyer_Android.LogCrossPromoteImpression(appId, campaign);

    public static string GetMediaSource(string? conversionData) => MemberText(conversionData, "media_source");

    /// <summary>
    /// Prefers the "ad" member and falls back to "adset" when "ad" is missing, null or empty.
    /// </summary>
    public static string GetPlayLoad(string? conversionData)
    {
        var ad = MemberText(conversionData, "ad");
        return ad.Length > 0 ? ad : MemberText(conversionData, "adset");
    }

    public static bool IsNetworkChannel(NetworkChannel channel)
    {
        var data = GetConversionData();
        if (sMediaSource.Length == 0) sMediaSource = GetMediaSource(data);
        // With no media source yet the answer is false for every channel, and the next call tries
        // again because nothing was kept.
        if (sMediaSource.Length == 0) return false;
        // Matching is by substring without regard to case, so a source such as "GoogleAds_int"
        // counts as Google. Playio is recognised by either of two words, and a value outside the
        // enum gives false.
        return channel switch
        {
            NetworkChannel.Google => Has("google"),
            NetworkChannel.Vessa => Has(VessaChannelWord),
            NetworkChannel.Applovin => Has("applovin"),
            NetworkChannel.Skyflag => Has("skyflag"),
            NetworkChannel.Tapjoy => Has("tapjoy"),
            NetworkChannel.Adjoe => Has("adjoe"),
            NetworkChannel.Mistplay => Has("mistplay"),
            NetworkChannel.Kashkick => Has("kashkick"),
            NetworkChannel.GMOSmaAD => Has("smaad"),
            NetworkChannel.Playio => Has("playio") || Has("gnacompany"),
            NetworkChannel.AppSamurai => Has("appsamurai"),
            _ => false,
        };
    }

    /// <summary>
    /// The organic check comes first, so for an organic install the conversion data is not fetched
    /// at all.
    /// </summary>
    public static bool IsCoreChannelNetwork() =>
        IsOrganic() || IsNetworkChannel(NetworkChannel.Google) || IsNetworkChannel(NetworkChannel.Vessa)
        || IsNetworkChannel(NetworkChannel.Applovin);

    /// <summary>
    /// Listeners receive the "data" member of the payload and not the whole of it; the key is not
    /// passed on. Without listeners the payload is not even looked at.
    /// </summary>
    public static void OnAttributionChanged(string key, JsonNode? data)
    {
        if (eventAttributionChanged is null) return;
        eventAttributionChanged(JsonHelper.GetJsonData(data, "data"));
    }

    private static bool Has(string word) => sMediaSource.Contains(word, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Gives empty text for missing input, malformed JSON, a root that is not an object, and an
    /// absent or null member, so callers need only test the length.
    /// </summary>
    private static string MemberText(string? json, string key)
    {
        if (string.IsNullOrEmpty(json)) return "";
        try
        {
            if (JsonHelper.Parse(json) is not JsonObject obj || !obj.TryGetPropertyValue(key, out var value) || value is null) return "";
            // A text member comes back without quotes, while other kinds come back as JSON:
            // {"ad":"x"} gives x and {"ad":12} gives 12.
            return value is JsonValue v && v.TryGetValue<string>(out var text) ? text : value.ToJsonString();
        }
        catch (System.Text.Json.JsonException)
        {
            return "";
        }
    }
}

/// <summary>
/// Makes the host calls for KLAppsFlyer; the class path and the method names are looked up as text
/// by the host, so a change here must be matched there.
/// </summary>
public static class KLAppsFlyer_Android
{
    public const string javaClassPath = "com.kelvara.vessaappsflyer.VessaAppsFlyer";

    public static void LogEvent(string eventName, string eventParams) => HostCall.Static(javaClassPath, "logEvent", eventName, eventParams);

    public static void LogRevenueEvent(string eventName, double revenue, string currency, string eventParams) =>
        HostCall.Static(javaClassPath, "logRevenueEvent", eventName, revenue, currency, eventParams);

    public static void SetCustomerUserId(string id) => HostCall.Static(javaClassPath, "setCustomerUserId", id);
    public static bool IsOrganic() => HostCall.Bool(javaClassPath, "isOrganic");
    /// <summary>
    /// Null from the host becomes empty text, which MemberText treats as having no members.
    /// </summary>
    public static string GetConversionData() => HostCall.Str(javaClassPath, "getConversionData") ?? "";
    public static void LogAndOpenStore(string appId, string campaign) => HostCall.Static(javaClassPath, "logAndOpenStore", appId, campaign);

    public static void LogCrossPromoteImpression(string appId, string campaign) =>
        HostCall.Static(javaClassPath, "logCrossPromoteImpression", appId, campaign);
}
