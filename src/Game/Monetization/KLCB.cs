using System.Text.Json.Nodes;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

public enum KLCBStoreJumpAction { InApp = 0, JumpOut = 1 }

/// <summary>One promoted game of the more-games list.</summary>
public sealed class KLCBItemMoreGame
{
    public const string adgroup = "more";
    public string? Package, ImageURL, StoreURL, Name, AdjustTracker, AdjustCreative, LocalImagePath;
    public KLCBStoreJumpAction StoreJumpAction;
    public int Tag;

    public bool ParseJsonData(JsonNode? json)
    {
        if (json is null) return false;
        Package = Text(json, "package"); ImageURL = Text(json, "icon_url"); StoreURL = Text(json, "store_url");
        Name = Text(json, "name"); StoreJumpAction = (KLCBStoreJumpAction)JsonHelper.GetInt(json, "ios_jump_mode", 0);
        AdjustTracker = Text(json, "adjust_tracker"); AdjustCreative = Text(json, "adjust_creative");
        Tag = JsonHelper.GetInt(json, "c_tag", 0); LocalImagePath = Text(json, "c_native_img_url");
        return true;
    }

    public static KLCBItemMoreGame build(JsonNode? json)
    {
        var item = new KLCBItemMoreGame();
        item.ParseJsonData(json);
        return item;
    }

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

    private static string? Text(JsonNode json, string key) =>
        JsonHelper.GetJsonData(json, key) is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
}

/// <summary>The host's house ads: the maker's own interstitial and the more-games list. No screen offers them.</summary>
public static class KLCB
{
    public const string javaClassPath = "com.quadel.kelvaragameshow.KelvaraGameShow";
    public const string jniClassPath = RBJni_Android.javaClassPath;

    public delegate void ReadyCallback(long size, long caches);

    public static event ReadyCallback? eventReadyMore;

    static KLCB() => StaticState.Register(() => eventReadyMore = null);

    public static bool HasInterstitial() => HostCall.Bool(jniClassPath, "hasKelvaraInterstitialOnly");

    public static void ShowInterstitial(string token)
    {
        RBJni.sIsPausedByApp = true;
        HostCall.Static(jniClassPath, "showKelvaraInterstitialOnly", token);
    }

    public static void CacheInterstitial() => HostCall.Static(javaClassPath, "cacheInterstitialJNI");
    public static void CacheBanner() => HostCall.Static(javaClassPath, "cacheBanner");
    public static bool HasMoreGames(bool cached) => HostCall.Bool(javaClassPath, "hasMore", cached);
    public static void CacheMoreGames() => HostCall.Static(javaClassPath, "cacheMore");
    public static void ShowMoreGames(string token) => HostCall.Static(javaClassPath, "showMore", token);
    public static void OnItemDidClick(KLCBItemMoreGame item) => HostCall.Static(javaClassPath, "onMoreItemDidClick", item.ToJsonData().ToJsonString());
    public static void OnMoreGameItemDidClick(KLCBItemMoreGame item) => OnItemDidClick(item);
    public static void OnMoreGameItemDidPresent(KLCBItemMoreGame item) { }

    public static KLCBItemMoreGame[] GetMoreGames()
    {
        if (!HasMoreGames(true)) return [];
        var text = HostCall.Str(javaClassPath, "getMoreGames");
        if (string.IsNullOrEmpty(text) || JsonHelper.ToObject(text) is not JsonArray array) return [];
        return array.Where(n => n is not null).Select(KLCBItemMoreGame.build).ToArray();
    }

    public static void OnMoreReadyMessage(string? message)
    {
        if (message is null || eventReadyMore is not { } e || message.Length <= 2) return;
        var json = JsonNode.Parse(message);
        e(JsonHelper.GetLong(json, "size", 0), JsonHelper.GetLong(json, "caches", 0));
    }
}
