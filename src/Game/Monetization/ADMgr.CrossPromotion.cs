/*
 * Decides on and shows the cross-promotion interstitial, which comes from KLCB instead of KLAd.
 * ShowCrossPromotion repeats the gate, opens the ad-break overlay, shows the ad after the wait,
 * and OnCrossPromotionDismiss closes the overlay again. Cool-down marks go into the same maps as
 * those of the other ads, so an equal cdName is shared with them.
 */
using Type = Pipwhistle.Game.Monetization.ADMgr.AdConfig.AdCoolDownPolicy.Type;

namespace Pipwhistle.Game.Monetization;

/// <summary>The house interstitial: switch, level, on-screen and cool-down tests; no cycle, fill policy or report.</summary>
public sealed partial class ADMgr
{
    public EnumAdType GetCrossPromotionADType(int adId)
    {
        if (!adConfig.HasRows(adId) || !adConfig.GetAdSwitchConfig(adId) || Store.CurLevel < adConfig.GetAdOpenLevelConfig(adId)
            || KLAd.IsAdPresent())
            return EnumAdType.CoolDownTime;
        var cd = adConfig.GetAdCoolDownPolicy(adId);
        // The pattern covers both types before the && applies. IntervalOrTimes is not tested here,
        // nor is it marked after a show.
        if (cd.cdType is Type.Deals or Type.Times && CoolingDown(cd, interstitial: false)) return EnumAdType.CoolDownTime;
        return KLCB.HasInterstitial() ? EnumAdType.CrossPromotion : EnumAdType.None;
    }

    public bool AskForAnCrossPromotion(int adId) => GetCrossPromotionADType(adId) is not (EnumAdType.None or EnumAdType.CoolDownTime);

    public bool ShowCrossPromotion(int adId, float loadingDuration)
    {
        if (GetCrossPromotionADType(adId) != EnumAdType.CrossPromotion) return false;
        After(loadingDuration, () =>
        {
            // Removing before adding keeps a single subscription, so one close runs the handler
            // once even after repeated shows.
            HMVessaMessenger.eventInterstitialDidClose -= OnCrossPromotionDismiss;
            HMVessaMessenger.eventInterstitialDidClose += OnCrossPromotionDismiss;
            KLCB.ShowInterstitial("");
        });
        OpenForm?.Invoke(UIAdBreakFormId, loadingDuration);
        // The cool-down starts when the show is accepted, not when the ad appears or closes.
        var cd = adConfig.GetAdCoolDownPolicy(adId);
        if (cd.cdType == Type.Deals) m_lastAppearDeals[cd.cdName ?? ""] = Store.TotalGameRound;
        else if (cd.cdType == Type.Times) m_lastAppearTimes[cd.cdName ?? ""] = Now();
        return true;
    }

    public void OnCrossPromotionDismiss(string text)
    {
        HMVessaMessenger.eventInterstitialDidClose -= OnCrossPromotionDismiss;
        CloseForm?.Invoke(UIAdBreakFormId);
    }

    public void OnCrossPromotionAltFullDismiss(string text)
    {
        HMVessaMessenger.eventInterstitialDidClose -= OnCrossPromotionAltFullDismiss;
        if (m_allInterstitialListeners is not { Count: > 0 } listeners) return;
        var last = listeners[^1];
        // Taken off the list before it is called, so the listener may register itself again
        // without losing the new entry.
        listeners.RemoveAt(listeners.Count - 1);
        last.listener();
    }
}
