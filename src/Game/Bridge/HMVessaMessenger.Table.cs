/*
 * Builds the lookup from host method name to handler that Receive consults, with the handlers and
 * parsing helpers it needs. BuildTable lists replies that mostly need a conversion or a check,
 * then AddAdCallbacks and AddAsReceived write into the same dictionary, which the static Handlers
 * field keeps. Handlers read the static events when a reply arrives, so subscribers may come and
 * go after the table is built. Text of the wrong shape makes a helper throw JsonException,
 * FormatException or OverflowException, which Receive turns into a logged, dropped reply.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;
using AdType = Pipwhistle.Game.Monetization.KLAd.AdType;

namespace Pipwhistle.Game.Bridge;

public partial class HMVessaMessenger
{
    private static Dictionary<string, Action<string>> BuildTable()
    {
        // Ordinal comparison makes names case-sensitive, so an entry must match the host's
        // spelling exactly, odd spellings included.
        var t = new Dictionary<string, Action<string>>(StringComparer.Ordinal)
        {
            ["onIabSetupFinished"] = s => eventIabSetupFinished?.Invoke(s == "true"),
            ["productValidateSucceeded"] = s => eventIabValidateFinished?.Invoke(s),
            ["productPurchaseSucceeded"] = s =>
            {
                Log.Info("iapmgr productPurchaseSucceeded Callback: " + s);
                // Without a subscriber the text is not even parsed. The second log line appears
                // only after the event has returned, so a Callback line without its Event line
                // means the purchase was not delivered.
                if (eventIabPurchaseFinished is not { } e) return;
                // A null second argument marks success; the failure handler below raises the same
                // event with "failed" there.
                e(KLPurchase.ParseJson(ParseObject(s)), null);
                Log.Info("iapmgr productPurchaseSucceeded Event: " + s);
            },
            ["productPurchaseFailed"] = s =>
            {
                Log.Info("iapmgr productPurchaseFailed Callback: " + s);
                if (eventIabPurchaseFinished is not { } e) return;
                // Here the text is the bare product id, not JSON, so the purchase carries nothing
                // else from the host.
                e(new KLPurchase { productId = s }, "failed");
                Log.Info("iapmgr productPurchaseFailed Event: " + s);
            },
            ["onIapPurchaseFailure"] = s => eventIapPurchaseFailure?.Invoke(s),
            ["onSubscriptions"] = s =>
            {
                if (eventIabSubscriptions is not { } e) return;
                // Text shorter than three characters, such as "" or "[]", reaches subscribers as
                // null rather than as an empty array, so they must accept null.
                e(s.Length < 3 ? null : ParseArray(s).Select(KLPurchase.ParseJson).ToArray());
            },
            ["productRestoreSucceeded"] = ProductRestoreSucceeded,
            ["productRestoreFailed"] = s => eventIabRestoreFailed?.Invoke(s),

            ["videoDismiss"] = s =>
            {
                // "1" reports true and "2" raises nothing; other text, the empty string included,
                // reports false.
                if (s != "2") eventRewardedVideoResult?.Invoke(s == "1");
            },
            ["interstitialDidClose"] = s => eventInterstitialDidClose?.Invoke(s),
            ["addTapjoyCurrency"] = s =>
            {
                // The number is parsed only when someone listens, so without a subscriber even
                // malformed text leads to this error line and not to a FormatException.
                if (eventTapjoyAddCurrency is { } e) e(ParseInt(s));
                else Log.Error("addTapjoyCurrency is missing!");
            },

            ["onFirebaseRemoteConfig"] = s =>
            {
                // Text other than "1" or "0" is ignored without a log line, and Receive still
                // returns true for it.
                if (s is "1" or "0") eventFirebaseRemoteConfig?.Invoke(s == "1");
            },
            ["onDataDidChange"] = OnDataDidChange,
            ["onFirebaseShortUrl"] = s => eventFirebaseShortUrl?.Invoke(s),
            ["onFirebaseDynamicLink"] = s =>
            {
                if (eventFirebaseDynamicLink is not { } e) return;
                var json = JsonHelper.Parse(s);
                // Both keys must be present; a link without its match type, or the reverse, raises
                // nothing.
                if (JsonHelper.ContainsKey(json, "matchType") && JsonHelper.ContainsKey(json, "url"))
                    e((Analytics.KLFirebase.MatchType)JsonHelper.GetInt(json, "matchType", 0), JsonHelper.GetString(json, "url", ""));
            },
            ["onCountryVersion"] = s => eventCountryVersion?.Invoke(s == "true"),
            ["onNetworkInfo"] = s => eventNetworkInfo?.Invoke(s),

            ["onConsentDismissWithResult"] = s => eventConsentDismiss?.Invoke(s),
            ["onCMPLoadResult"] = s =>
            {
                Log.Info("onCMPLoadResult 1 : " + s);
                // Parsing sits between the two log lines: text that is no integer throws here,
                // leaving only line "1" in the log and the event unraised.
                var result = ParseInt(s);
                Log.Info("onCMPLoadResult 2 : " + result.ToString(CultureInfo.InvariantCulture));
                KLCmp.myEventOnCmpLoadResult?.Invoke(result);
            },
            ["onShowCMP"] = s => KLCmp.OnShowCMPCallback(s),

            ["onGoogleReviewShowResult"] = s => eventGoogleReviewShowResult?.Invoke(s),
            ["onGoogleReviewLoadResult"] = _ => eventGoogleReviewLoadResult?.Invoke(""),
            ["onVessaShareResult"] = s => eventVessaShareResult?.Invoke(s),
            ["onRequestPermissionsResult"] = s => eventVessaPermissionResult?.Invoke(s),
            ["onQueryNotificatonSetting"] = s => eventQueryNotificatonSetting?.Invoke(s == "true"),
            ["willPresentNotification"] = s => eventWillPresentNotification?.Invoke(s),
            ["didReceiveNotification"] = s => eventDidReceiveNotification?.Invoke(s),
            ["systemAlertDidDismiss"] = s =>
            {
                // Two characters or fewer, such as "{}", cannot hold a tag or a button, so no
                // event is raised.
                if (eventSystemAlert is not { } e || s.Length <= 2) return;
                var json = JsonHelper.Parse(s);
                e(StringOrNull(json, "tag"), StringOrNull(json, "button"));
            },
            ["onTrimMemory"] = s =>
            {
                Log.Warning("memlog HMVessaMessenger onTrimMemory" + s);
                eventOnTrimMemory?.Invoke(s);
            },
            ["onAppQuit"] = _ => World.Current?.RequestQuit(),
        };
        // Both calls assign through the indexer, so a name already in the table would be replaced
        // silently rather than rejected.
        AddAdCallbacks(t);
        AddAsReceived(t);
        return t;
    }

    private static void AddAdCallbacks(Dictionary<string, Action<string>> t)
    {
        (string prefix, AdType type)[] kinds =
        [
            ("onBanner", AdType.Banner), ("onBbanner", AdType.Bbanner), ("onNativeAd", AdType.Native),
            ("onInterstitial", AdType.Interstitial), ("onRewardedVideo", AdType.RewardedVideo),
        ];
        // Five kinds times three endings give fifteen entries: "onBanner" with "Loaded" becomes
        // "onBannerLoaded", which calls OnAdLoadMessage with Banner. Each pass has its own type
        // variable, so each lambda keeps the type of its own row.
        foreach (var (prefix, type) in kinds)
        {
            t[prefix + "Loaded"] = s => KLAd.OnAdLoadMessage(type, s);
            t[prefix + "Clicked"] = s => KLAd.OnAdClickMessage(type, s);
            t[prefix + "Shown"] = s => KLAd.OnAdPresentMessage(type, s);
        }
        // These must stay after the loop. Apart from "onInterstitialDismissed", the entries that
        // also raise an event replace ones the loop has just made; placed earlier, they would be
        // overwritten and their events lost. KLAd is told first, so its state is handled before
        // subscribers run, and if it throws the event is not raised.
        t["onBbannerShown"] = s => { KLAd.OnAdPresentMessage(AdType.Bbanner, s); eventBbannerShown?.Invoke(s); };
        t["onNativeAdShown"] = s => { KLAd.OnAdPresentMessage(AdType.Native, s); eventNativeAdShown?.Invoke(s); };
        t["onInterstitialShown"] = s => { KLAd.OnAdPresentMessage(AdType.Interstitial, s); eventInterstitialShown?.Invoke(s); };
        t["onInterstitialClicked"] = s => { KLAd.OnAdClickMessage(AdType.Interstitial, s); eventInterstitialClicked?.Invoke(s); };
        t["onInterstitialDismissed"] = s => { KLAd.OnAdDismissMessage(AdType.Interstitial, s); eventInterstitialDismissed?.Invoke(s); };
        t["onRewardedVideoShown"] = s => { KLAd.OnAdPresentMessage(AdType.RewardedVideo, s); eventRewardedVideoShown?.Invoke(s); };
        t["onRewardedVideoCompleted"] = s => KLAd.OnAdRewardMessage(AdType.RewardedVideo, s);
        t["onRewardedVideoDismissed"] = s => KLAd.OnAdDismissMessage(AdType.RewardedVideo, s);
        // Splash names end differently ("DidLoad", "DidShown"), so they do not fit the loop and
        // are written out.
        t["onSplashAdDidLoad"] = s => KLAd.OnAdLoadMessage(AdType.Splash, s);
        t["onSplashAdDidShown"] = s => KLAd.OnAdPresentMessage(AdType.Splash, s);
        t["onSplashAdDidClicked"] = s => KLAd.OnAdClickMessage(AdType.Splash, s);
        t["onSplashAdDidDismissed"] = s => KLAd.OnAdDismissMessage(AdType.Splash, s);
        t["onSplashAdFinished"] = _ => KLAd.OnAdFinishedMessage(AdType.Splash);
        t["moreDidRefresh"] = s => KLCB.OnMoreReadyMessage(s);
    }

    // Replies passed on exactly as the host sent them.
    private static void AddAsReceived(Dictionary<string, Action<string>> t)
    {
        // With no subscriber the text is discarded and not kept for later, yet Receive still
        // returns true. Listeners must therefore be attached before the host answers.
        t["onEcpmLaunched"] = s => eventEcpmDidLaunch?.Invoke(s);
        t["interstitialDidShow"] = s => eventInterstitialDidShow?.Invoke(s);
        t["interstitialDidClick"] = s => eventInterstitialDidClick?.Invoke(s);
        t["startInterstitialDidShow"] = s => eventStartInterstitialDidShow?.Invoke(s);
        t["startInterstitialDidClick"] = s => eventStartInterstitialDidClick?.Invoke(s);
        t["startInterstitialDidClose"] = s => eventStartInterstitialDidClose?.Invoke(s);
        t["pinletDidShow"] = s => eventPinletDidShow?.Invoke(s);
        t["pinletDidClick"] = s => eventPinletDidClick?.Invoke(s);
        t["moreDidShow"] = s => eventMoreDidShow?.Invoke(s);
        t["moreDidClick"] = s => eventMoreDidClick?.Invoke(s);
        t["adDidLoad"] = s => eventBannerDidLoad?.Invoke(s);
        t["onNativeXDismissed"] = s => eventNativeXDismissed?.Invoke(s);
        t["tapjoyContentIsReady"] = s => eventTapjoyContentReady?.Invoke(s);
        t["tapjoyContentDidAppear"] = s => eventTapjoyContentDidAppear?.Invoke(s);
        t["tapjoyContentDidDisappear"] = s => eventTapjoyContentDidDisappear?.Invoke(s);
        t["onDeviceLogin"] = s => eventOnDeviceLogin?.Invoke(s);
        t["onFacebookLogin"] = s => eventOnFacebookLogin?.Invoke(s);
        t["onAppleLogin"] = s => eventOnAppleLogin?.Invoke(s);
        t["onBindInfo"] = s => eventOnBindInfo?.Invoke(s);
        t["onDeleteAccount"] = s => eventOnDeleteAccount?.Invoke(s);
        t["onCancelDeleteAccount"] = s => eventOnCancelDeleteAccount?.Invoke(s);
        t["onUploadPlayer"] = s => eventOnUploadPlayer?.Invoke(s);
        t["onDownloadPlayer"] = s => eventOnDownloadPlayer?.Invoke(s);
        t["onDeletePlayer"] = s => eventOnDeletePlayer?.Invoke(s);
        t["onRefreshToken"] = s => eventOnRefreshToken?.Invoke(s);
        t["onCloudAuth"] = s => eventCloudAuth?.Invoke(s);
        t["onCloudPullData"] = s => eventCloudPullData?.Invoke(s);
        t["onCloudPushData"] = s => eventCloudPushData?.Invoke(s);
        t["onCloudPullDeviceData"] = s => eventCloudPullDeviceData?.Invoke(s);
        t["onCloudPushDeviceData"] = s => eventCloudPushDeviceData?.Invoke(s);
        // The "onFB" names raise events called eventPlatform, so search by the host's name to find
        // the link between the two.
        t["onFBLogin"] = s => eventPlatformLogin?.Invoke(s);
        t["onFBFriends"] = s => eventPlatformFriends?.Invoke(s);
        t["onFBShare"] = s => eventPlatformShare?.Invoke(s);
        t["onFBAppInvite"] = s => eventPlatformAppInvite?.Invoke(s);
        t["onFBGameRequest"] = s => eventPlatformGameRequest?.Invoke(s);
        t["onFBGraphRequest"] = s => eventPlatformGraphRequest?.Invoke(s);
        t["onFBPromotionCode"] = s => eventPlatformPromotionCode?.Invoke(s);
        t["onAppleIdLogin"] = s => eventAppleIdLogin?.Invoke(s);
        // The exception in this group: the text becomes a bool, true only for exactly "true";
        // "True", "1" and "" give false.
        t["onCheckAppleIdLoginStatus"] = s => eventCheckAppleIdLogin?.Invoke(s == "true");
    }

    /// <summary>
    /// The first character picks the event: '[' sends a list to eventIapRestorePurchase, '{' sends
    /// one purchase to eventIabRestoreFinished. Leading white space matches neither and ends in the
    /// error log. Exceptions, including those from subscribers, are caught and logged here, so
    /// Receive sees success.
    /// </summary>
    private static void ProductRestoreSucceeded(string s)
    {
        try
        {
            if (s.StartsWith('['))
            {
                // KLPurchase.Parse takes text, so each element is written back to JSON, a null
                // element as "". ToList finishes the parsing before the event is raised, so an
                // element that throws withholds the whole list. "[]" still raises the event, with
                // an empty list.
                var list = ParseArray(s).Select(n => KLPurchase.Parse(n?.ToJsonString() ?? "")).ToList();
                eventIapRestorePurchase?.Invoke(list);
            }
            else if (s.StartsWith('{'))
            {
                var one = KLPurchase.Parse(s);
                eventIabRestoreFinished?.Invoke(one);
            }
            else Log.Error("productRestoreSucceeded: " + s + " 不支持！");
        }
        catch (Exception ex)
        {
            Log.Error("Exception in productRestoreSucceeded: " + ex.Message + "\n" + ex.StackTrace);
        }
    }

    private static void OnDataDidChange(string s)
    {
        if (s.Length < 3) return;
        // Valid JSON that is not an object throws, and Receive logs and drops it; a missing or
        // non-string "key" just below is passed over silently.
        var json = JsonHelper.Parse(s) as JsonObject ?? throw new JsonException("onDataDidChange needs a JSON object");
        if (!json.TryGetPropertyValue("key", out var keyNode) || keyNode is not JsonValue keyValue
            || !keyValue.TryGetValue<string>(out var key)) return;
        switch (key)
        {
            // The whole object is handed on, not just its "data" part; the receiver reads that
            // itself.
            case "ab_code": KLABTest.OnABDataDidChange(key, json); break;
            case "attribution": KLAppsFlyer.OnAttributionChanged(key, json); break;
            // A missing "data" gives "", while a "data" that is not a string, such as 7, gives
            // null, so the two cases stay distinct for the receiver.
            case "account_id": KLGamePlugin.OnAccountIdChanged(json.ContainsKey("data") ? StringOrNull(json, "data") : ""); break;
        }
    }

    /// <summary>
    /// The cast also fails on a null result, so callers get an object or an exception, never null.
    /// </summary>
    private static JsonObject ParseObject(string s) =>
        JsonHelper.Parse(s) as JsonObject ?? throw new JsonException("a JSON object was expected");

    private static JsonArray ParseArray(string s) =>
        JsonHelper.Parse(s) as JsonArray ?? throw new JsonException("a JSON array was expected");

    /// <summary>
    /// Only a leading sign is allowed: "-5" gives -5, while "", " 5" and "1.0" throw
    /// FormatException and "3000000000" throws OverflowException.
    /// </summary>
    private static int ParseInt(string s) => int.Parse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>
    /// Numbers are not converted: {"tag":5} gives null for "tag", not "5".
    /// </summary>
    private static string? StringOrNull(JsonNode? json, string key) =>
        JsonHelper.GetJsonData(json, key) is JsonValue v && v.TryGetValue<string>(out var text) ? text : null;
}
