/*
 * Covers house ads in three layers: KLCBItemMoreGame converts one promoted game from and to JSON,
 * KLCB is what game code calls, and KLCB_Android makes the host calls. The list of games arrives
 * as JSON text, becomes items in GetMoreGames, and a clicked item goes back to the host as JSON
 * under the same keys. News that the list is ready comes in through OnMoreReadyMessage, which
 * raises eventReadyMore.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

/// <summary>
/// Cast from the ios_jump_mode number without a range check, so a value such as 5 is kept as it is
/// and written back as 5.
/// </summary>
public enum KLCBStoreJumpAction { InApp = 0, JumpOut = 1 }

/// <summary>One promoted game of the more-games list.</summary>
public sealed class KLCBItemMoreGame
{
    public const string adgroup = "more";
    public string? Package, ImageURL, StoreURL, Name, AdjustTracker, AdjustCreative, LocalImagePath;
    public KLCBStoreJumpAction StoreJumpAction;
    public int Tag;

    /// <summary>
    /// Null JSON returns false and leaves the item untouched. Otherwise each parsed field is
    /// overwritten, a missing text with null and a missing number with 0, so nothing survives from
    /// an earlier parse; true does not mean that any key was found.
    /// </summary>
    public bool ParseJsonData(JsonNode? json)
    {
        if (json is null) return false;
        Package = Text(json, "package"); ImageURL = Text(json, "icon_url"); StoreURL = Text(json, "store_url");
        Name = Text(json, "name"); StoreJumpAction = (KLCBStoreJumpAction)JsonHelper.GetInt(json, "ios_jump_mode", 0);
        AdjustTracker = Text(json, "adjust_tracker"); AdjustCreative = Text(json, "adjust_creative");
        Tag = JsonHelper.GetInt(json, "c_tag", 0); LocalImagePath = Text(json, "c_native_img_url");
        return true;
    }

    /// <summary>
    /// Ignores the result of the parse, so null JSON gives an item with default fields, never a
    /// null item.
    /// </summary>
    public static KLCBItemMoreGame build(JsonNode? json)
    {
        var item = new KLCBItemMoreGame();
        item.ParseJsonData(json);
        return item;
    }

    /// <summary>
    /// Uses the keys ParseJsonData reads, so keep the two in step. A null text is written as a JSON
    /// null, not left out.
    /// </summary>
    public JsonObject ToJsonData() => new()
    {
        ["package"] = Package,
        ["icon_url"] = ImageURL,
        ["store_url"] = StoreURL,
        ["name"] = Name,
        ["adjust_tracker"] = AdjustTracker,
        ["adjust_creative"] = AdjustCreative,
        ["ios_jump_mode"] = (int)StoreJumpAction,
        ["c_tag"] = Tag,
        ["c_native_img_url"] = LocalImagePath,
    };

    /// <summary>
    /// Accepts only a JSON string: the number 12 gives null, not "12".
    /// </summary>
    private static string? Text(JsonNode json, string key) =>
        JsonHelper.GetJsonData(json, key) is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
}

/// <summary>The host's house ads: the maker's own interstitial and the more-games list. No screen offers them.</summary>
public static class KLCB
{
    public delegate void ReadyCallback(long size, long caches);

    public static event ReadyCallback? eventReadyMore;

    static KLCB() => StaticState.Register(() => eventReadyMore = null);

    public static bool HasInterstitial() => KLCB_Android.HasInterstitial();

    public static void ShowInterstitial(string token)
    {
        RBJni.sIsPausedByApp = true;
        KLCB_Android.ShowInterstitial(token);
    }

    public static void CacheInterstitial() => KLCB_Android.CacheInterstitial();
    public static void CacheBanner() => KLCB_Android.CacheBanner();
    public static bool HasMoreGames(bool cached) => KLCB_Android.HasMoreGames(cached);
    public static void CacheMoreGames() => KLCB_Android.CacheMoreGames();
    public static void ShowMoreGames(string token) => KLCB_Android.ShowMoreGames(token);
    /// <summary>
    /// The item must not be null; it is sent whole, as JSON text.
    /// </summary>
    public static void OnItemDidClick(KLCBItemMoreGame item) => KLCB_Android.OnMoreItemDidClick(item.ToJsonData().ToJsonString());
    public static void OnMoreGameItemDidClick(KLCBItemMoreGame item) => OnItemDidClick(item);
    public static void OnMoreGameItemDidPresent(KLCBItemMoreGame item) { }

    /// <summary>
    /// Gives an empty array, never null, when the host has no cached games, returns no text, or
    /// returns something other than a JSON array. Null entries are dropped:
    /// [null,{"name":"A","c_tag":3}] gives one item with Name A, Tag 3 and null addresses.
    /// </summary>
    public static KLCBItemMoreGame[] GetMoreGames()
    {
        if (!HasMoreGames(true)) return [];
        var text = KLCB_Android.GetMoreGames();
        if (string.IsNullOrEmpty(text) || JsonHelper.ToObject(text) is not JsonArray array) return [];
        return array.Where(n => n is not null).Select(KLCBItemMoreGame.build).ToArray();
    }

    /// <summary>A message that is not JSON raises nothing.</summary>
    public static void OnMoreReadyMessage(string? message)
    {
        // Two characters or fewer cannot carry data, so "{}" raises nothing. The handlers are
        // copied to e first and parsing is skipped if there are none.
        if (message is null || eventReadyMore is not { } e || message.Length <= 2) return;
        if (JsonHelper.ToObject(message) is not { } json) return;
        // Missing numbers count as 0: {"size":5} raises the event with 5 and 0.
        e(JsonHelper.GetLong(json, "size", 0), JsonHelper.GetLong(json, "caches", 0));
    }
}

/// <summary>The house-ad calls, one each.</summary>
public static class KLCB_Android
{
    /// <summary>
    /// Two host classes share the work: asking for and showing the interstitial go to jniClassPath,
    /// caching and the games list to this one.
    /// </summary>
    public const string javaClassPath = "com.quadel.kelvaragameshow.KelvaraGameShow";
    public const string jniClassPath = RBJni_Android.javaClassPath;

    public static bool HasInterstitial() => HostCall.Bool(jniClassPath, "hasKelvaraInterstitialOnly");
    public static void ShowInterstitial(string token) => HostCall.Static(jniClassPath, "showKelvaraInterstitialOnly", token);
    public static void CacheInterstitial() => HostCall.Static(javaClassPath, "cacheInterstitialJNI");
    public static void CacheBanner() => HostCall.Static(javaClassPath, "cacheBanner");
    public static bool HasMoreGames(bool cached) => HostCall.Bool(javaClassPath, "hasMore", cached);
    public static void CacheMoreGames() => HostCall.Static(javaClassPath, "cacheMore");
    public static string? GetMoreGames() => HostCall.Str(javaClassPath, "getMoreGames");
    public static void ShowMoreGames(string token) => HostCall.Static(javaClassPath, "showMore", token);
    public static void OnMoreItemDidClick(string itemJson) => HostCall.Static(javaClassPath, "onMoreItemDidClick", itemJson);
}
