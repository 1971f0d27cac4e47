/*
 * Carries an ad from the game's request to the reply that its listener gets. The AskFor methods
 * only query the gates; the Show methods query them again, schedule the ad on a timer, start the
 * cool-down and clear the no-fill records. When the host reports the end, a dismiss handler
 * unsubscribes itself, calls the listener registered last and then notifies the fill listeners. A
 * caller must therefore register its listener before the ad closes, or nobody is told of the
 * result.
 */
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;
using Type = Pipwhistle.Game.Monetization.ADMgr.AdConfig.AdCoolDownPolicy.Type;

namespace Pipwhistle.Game.Monetization;

public sealed partial class ADMgr
{
    public const int UIAdBreakFormId = 4001;

    /// <summary>Reports an ad that could not be served; set by <see cref="Bridge.HostWiring"/>.</summary>
    public static Action<string, string, bool>? ReportAdPresent { get; set; }

    private static void After(float seconds, Action then) => GameEntry.Timer.Register(seconds, then);

    /// <summary>
    /// recordNoFill controls only the report; the gate records the no-fill round for the policy
    /// either way.
    /// </summary>
    public bool AskForAVideo(int adId, bool recordNoFill)
    {
        var type = GetVideoADType(adId);
        Log.Info($"kllog_ad AskForAVideo: nADID={adId}, adType={type}");
        if (type == EnumAdType.None && recordNoFill) ReportAdPresent?.Invoke(Token(adId), "Rewardedvideo", false);
        return type is not (EnumAdType.None or EnumAdType.CoolDownTime);
    }

    public bool AskForAnInterstitial(int adId, bool recordNoFill)
    {
        var type = GetInterstitialADType(adId);
        Log.Info($"kllog_ad AskForAnInterstitial nADID={adId}, adType={type}");
        if (type == EnumAdType.None && recordNoFill) ReportAdPresent?.Invoke(Token(adId), "Interstitial", false);
        return type is not (EnumAdType.None or EnumAdType.CoolDownTime);
    }

    public bool AskForABanner(int adId, bool recordNoFill)
    {
        var type = GetBannerType(adId);
        if (type == EnumAdType.None && recordNoFill) ReportAdPresent?.Invoke(Token(adId), "Banner", false);
        return type is not (EnumAdType.None or EnumAdType.CoolDownTime);
    }

    /// <summary>
    /// Shows a video, or an interstitial in its place, and returns whether one was scheduled. True
    /// does not mean that the ad was seen; that comes later through the listener.
    /// </summary>
    public bool ShowVideoAD(int adId)
    {
        var token = Token(adId);
        var type = GetVideoADType(adId);
        Log.Info("kllog_ad show: " + type);
        switch (type)
        {
            case EnumAdType.None:
                ReportAdPresent?.Invoke(token, "Rewardedvideo", false);
                KLAd.EnablePlacementSubs(KLAd.PLACEMENT_REWARDEDVIDEO);
                return false;
            case EnumAdType.Interstitial:
                // Ad 2 is the interstitial that stands in for a video. Its own show can still
                // refuse, and then nothing below is marked.
                if (!ShowInterstitialAD(2, 0.6f)) return false;
                // Both reply handlers are removed before one is added, so a handler left from an
                // earlier show cannot also answer for this one.
                HMVessaMessenger.eventRewardedVideoResult -= OnVideoDismiss;
                HMVessaMessenger.eventInterstitialDismissed -= OnInterstitialAltVideoDismiss;
                HMVessaMessenger.eventInterstitialDismissed += OnInterstitialAltVideoDismiss;
                break;
            case EnumAdType.RewardedVideo:
                OpenForm?.Invoke(UIAdBreakFormId, 0.5f);
                HMVessaMessenger.eventRewardedVideoResult -= OnVideoDismiss;
                HMVessaMessenger.eventInterstitialDismissed -= OnInterstitialAltVideoDismiss;
                HMVessaMessenger.eventRewardedVideoResult += OnVideoDismiss;
                // The ad waits 0.5 seconds, the same value that is passed to the overlay opened
                // above.
                After(0.5f, () => KLAd.ShowVideoOnly(token));
                break;
            default:
                return false;
        }
        var cd = adConfig.GetAdCoolDownPolicy(adId);
        if (cd.cdType == Type.Deals) m_lastAppearDeals[cd.cdName ?? ""] = Store.TotalGameRound;
        else if (cd.cdType == Type.Times) m_lastAppearTimes[cd.cdName ?? ""] = Now();
        // A successful show sends every video policy back to its first cell, not just the policy
        // of this ad.
        m_videoNoFillDeals.Clear();
        m_videoLastNoFillDeal.Clear();
        Store.TotalRvAdTime += 1;
        return true;
    }

    /// <summary>
    /// Pays the newest listener. The daily count and the used record grow only if the video was
    /// completed and a listener exists, and the record carries the listener's adId, which is what
    /// IsAdEnabledInCycle later counts.
    /// </summary>
    private void OnVideoDismiss(bool ok)
    {
        Log.Info("TestV  OnVideoDismiss:" + (ok ? "True" : "False"));
        HMVessaMessenger.eventRewardedVideoResult -= OnVideoDismiss;
        if (m_allRewardVideoListeners is { Count: > 0 } list)
        {
            var last = list[^1];
            if (ok)
            {
                Store.TodayWatchVideoCount += 1;
                Store.AddAdUsedRecord(last.adId);
            }
            last.listener(ok, EnumAdType.RewardedVideo);
            list.Remove(last);
        }
        // Called with or without a listener, since showing an ad may have changed what is in
        // stock.
        CallFillListeners(EnumAdType.RewardedVideo);
    }

    /// <summary>
    /// The dismissal of an interstitial carries no success flag, so closing it counts as a
    /// completed video: the daily count rises even without a listener, and a listener is given true
    /// with the Interstitial type.
    /// </summary>
    private void OnInterstitialAltVideoDismiss(string text)
    {
        HMVessaMessenger.eventInterstitialDismissed -= OnInterstitialAltVideoDismiss;
        Store.TodayWatchVideoCount += 1;
        if (m_allRewardVideoListeners is { Count: > 0 } list)
        {
            var last = list[^1];
            Store.AddAdUsedRecord(last.adId);
            last.listener(true, EnumAdType.Interstitial);
            list.Remove(last);
        }
        CallFillListeners(EnumAdType.Interstitial);
    }

    public bool ShowInterstitialAD(int adId, float loadingDuration)
    {
        var token = Token(adId);
        switch (GetInterstitialADType(adId))
        {
            case EnumAdType.Interstitial:
                var delay = adConfig.GetAdDelay(adId);
                // Read now and captured, so the delayed show uses the filter that applied when the
                // request was accepted.
                var filter = adConfig.GetAdPlatformFilter(adId);
                Log.Info($"kllog_ad _ShowInterstitialOnly {token} {delay} {loadingDuration}");
                After(delay, () => ShowInterstitialNow(token, filter));
                m_interNoFillDeals.Clear();
                m_interLastNoFillDeal.Clear();
                var cd = adConfig.GetAdCoolDownPolicy(adId);
                // Marked at acceptance, before the delay has run, so another request in the
                // meantime already meets the cool-down.
                if (cd.cdType is Type.Times or Type.IntervalOrTimes) m_lastAppearTimes[cd.cdName ?? ""] = Now();
                else if (cd.cdType == Type.Deals) m_lastAppearDeals[cd.cdName ?? ""] = Store.TotalGameRound;
                if (adId != 2)
                {
                    m_shownInterAd = true;
                    Store.TotalFsAdTime += 1;
                }
                return true;
            case EnumAdType.None:
                ReportAdPresent?.Invoke(token, "Interstitial", false);
                KLAd.EnablePlacementSubs(KLAd.PLACEMENT_INTERSTITIAL);
                return false;
            default:
                return false;
        }
    }

    private void ShowInterstitialNow(string token, long filter)
    {
        HMVessaMessenger.eventInterstitialDismissed -= OnInterstitialDismiss;
        HMVessaMessenger.eventInterstitialDismissed += OnInterstitialDismiss;
        Log.Info($"kllog_ad _ShowInterstitialOnly2 {token} {filter}");
        // A filter of -1 means no platform restriction, as in the gate.
        if (filter == -1) KLAd.ShowADMobInterstitialOnly(token, KLAd.PLACEMENT_INTERSTITIAL);
        else KLAd.ShowAdWithPlatforms(token, KLAd.PLACEMENT_INTERSTITIAL, filter);
    }

    private void OnInterstitialDismiss(string text)
    {
        HMVessaMessenger.eventInterstitialDismissed -= OnInterstitialDismiss;
        if (m_allInterstitialListeners is { Count: > 0 } list)
        {
            var last = list[^1];
            // The listener is still on the list while it runs and is removed afterwards.
            last.listener();
            list.Remove(last);
        }
        CallFillListeners(EnumAdType.Interstitial);
    }
}
