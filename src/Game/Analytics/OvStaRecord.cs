/*
 * Passes purchases, banner changes and ad events on to KLSta, RBJni and KLAd, adding the small
 * JSON extras some of them take. Most methods check or reshape their arguments and make one call,
 * holding no state of their own. What must outlast a session, such as the first purchase level,
 * goes through the Settings property, which the milestone half of the class uses too.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;

namespace Pipwhistle.Game.Analytics;

/// <summary>
/// ShowAD passes these on as plain integers, so renumbering them changes what the receiver gets.
/// </summary>
public enum OvStaBannerTracker { Banner = 0, HBanner = 1, SpreadBanner = 2 }

/// <summary>
/// The number is sent as "page_id" in a purchase report, and None leaves that member out.
/// </summary>
public enum OvStaIapPageId { None = 0, PromoteDialog = 1, Game = 2 }

public enum OvStaConsume { Hp = 0, Coins = 1, Video = 2 }

/// <summary>Turns purchases, banners and ad moments into reports for the outside services.</summary>
public static partial class OvStaRecord
{
#pragma warning disable IDE1006, CA1707 // the ad points are known by these names across the ad code
    public const int ad_none = 0;
    public const int ad_banner_normal = 1;
    public const int ad_inter_altVideo = 2;
    public const int ad_inter_finish = 3;
    public const int ad_inter_appCameBack = 4;
    public const int ad_inter_returnHome = 5;
    public const int ad_inter_finish_changle = 6;
    public const int ad_inter_finish_active = 7;
    public const int ad_inter_replay_changle = 8;
    public const int ad_inter_replay_active = 9;
    public const int ad_inter_round_finish = 10;
    public const int ad_video_finish_reward = 101;
    public const int ad_video_finish_gameBox = 102;
    public const int ad_video_shop_freePorp = 103;
    public const int ad_video_signIn_reward = 104;
    public const int ad_video_game_porp = 105;
    public const int ad_video_starBox_reward = 106;
    public const int ad_video_game_changleporp = 107;
    public const int ad_video_game_adtiveporp = 108;
    public const int ad_video_replay_level = 109;
#pragma warning restore IDE1006, CA1707

    public const int BuyCoins = 20;
    public const int BuyNoAD = 21;
    public const int CityUncachedInfo = 1011;
    public const int CityBgUncachedInfo = 1012;
    public const int CityCachedInfo = 1013;
    public const int CityBgCachedInfo = 1014;

    public const string k1stPayLevel = "OvStaRecord_1stPayLevel";

    /// <summary>The level at the first purchase; 1 means none yet, and the first recorded level is never replaced.</summary>
    public static int FirstPayMaxLevel
    {
        get => Settings?.GetInt(k1stPayLevel, 1) ?? 1;
        set
        {
            // With 1 stored, setting 12 records 12; setting 20 afterwards is ignored, and so is a
            // value of 1 or less.
            if (value > 1 && FirstPayMaxLevel == 1) Settings?.SetInt(k1stPayLevel, value);
        }
    }

    public static void OnPay(float value, int payId, KLSta.IapType iapType, OvStaIapPageId pageId, int levelId)
    {
        // The tracking check applies to dollar purchases; other kinds are reported without it.
        if (iapType == KLSta.IapType.Dollars && !KLSta.ShouldTrackIap()) return;
        // Game gives {"page_id":2}, and None gives an empty text, not an empty object.
        var extra = pageId == OvStaIapPageId.None ? "" : new JsonObject { ["page_id"] = (int)pageId }.ToJsonString();
        KLSta.OnPay(value, payId, levelId, iapType, extra);
    }

    /// <summary>
    /// Reports a dollar amount with a payId of 1 and a level of -1, without the ShouldTrackIap
    /// check of the longer overload.
    /// </summary>
    public static void OnPay(float value) => KLSta.OnPay(value, 1, -1, KLSta.IapType.Dollars, "");

    public static void ShowAD(bool show, bool top, string? token, OvStaBannerTracker tracker) =>
        RBJni.ShowAD(show, top, token, (int)tracker);

    public static void OnEventAdPresent(KLSta.AdType adType) { }

    public static void OnEventAdClick(KLSta.AdType adType) { }

    public static void OnEventAdRewarded(KLSta.AdType adType)
    {
        // Nothing is reported here; an ad type other than rewarded video is logged as an error.
        if (adType != KLSta.AdType.Rewardedvideo) Log.Error($"OnEventAdRewarded:adType={adType}");
    }

    public static void OnEventLevelEnd() { }

    public static void OnFBSpread(string promotionCode)
    {
        var parts = promotionCode.Split(' ');
        // The second word of the code is what gets reported: "spring A12" sends "A12", and a code
        // without a space sends nothing.
        if (parts.Length >= 2) KLSta.OnFBSpread(parts[1]);
    }

    public static void ReportEvent(int eventID, string jsonParamName, string extra)
    {
        // Both the name and the value are needed; if either is null or empty, the event is dropped
        // without a log entry.
        if (string.IsNullOrEmpty(jsonParamName) || string.IsNullOrEmpty(extra)) return;
        // Building the text through JsonObject escapes quotes in the value. The value goes out as
        // a JSON string even when it looks like a number: "city" and "3" give {"city":"3"}.
        KLSta.OnEvent(eventID, -1, new JsonObject { [jsonParamName] = extra }.ToJsonString());
    }

    public static void ShowNativeAd(string theme, string token) => KLAd.ShowNativeAd(theme, token);

    public static void ShowBbannerAd(bool newBbanner, string token, float x, float y, float w, float h, string placement, bool opengl)
    {
        // A new banner needs the rectangle and the opengl flag. Resuming passes just the placement
        // and token, so the other arguments have no effect then.
        if (newBbanner) KLAd.ShowBbanner(token, x, y, w, h, placement, opengl);
        else KLAd.ResumeBbanner(placement, token);
    }

    /// <summary>
    /// Looked up at each use. When the component is absent, the getters fall back to their defaults
    /// and the setters do nothing.
    /// </summary>
    private static SettingComponent? Settings => FrameworkEntry.GetComponent<SettingComponent>();
}
