/*
 * Shows, hides and pauses the two banner kinds, and answers the host's ad events. CheckShowBanner
 * asks the gate for ad 1 and shows or hides the bottom banner to match. Pauses nest through one
 * counter per banner kind: the first pause hides, and only the resume that brings the counter back
 * to 0 restores. The callbacks at the end, subscribed by the constructor, turn host events into
 * statistics, overlay closing and fill notices.
 */
using Pipwhistle.Game.Bridge;

namespace Pipwhistle.Game.Monetization;

public sealed partial class ADMgr
{
    private const int BannerTracker = 0;

    /// <summary>Read by the banner layout fixers when they place themselves.</summary>
    public static bool BannerShown { get; set; }

    public void CheckShowBanner()
    {
        if (AskForABanner(1, true))
        {
            Log.Info("获取Banner成功");
            // Set before the event is fired, because the layout fixers read this flag when they
            // react.
            BannerShown = true;
            ShowBanner(1);
            GFBuiltin.Event.FireNow(this, FixBannerEvent.Create());
        }
        else
        {
            Log.Info("获取Banner失败");
            BannerShown = false;
            HideBanner();
        }
    }

    public void ShowBanner(int adId)
    {
        // Tested before ShowAD, so showing a banner that is already up does not count as another
        // appearance.
        if (!RBJni.banner.visible) Store.TotalBnAdTime += 1;
        RBJni.ShowAD(true, false, Token(adId), BannerTracker);
    }

    public void HideBanner() => RBJni.ShowAD(false, false, null, BannerTracker);

    public void PauseBanner()
    {
        // The counter stops at 4: the first pause hides, the next three only count, and further
        // ones are ignored. Four resumes therefore undo any longer run of pauses.
        if (m_bannerPausingCount > 3) return;
        if (m_bannerPausingCount++ > 0) return;
        // Kept from before the hide, so ResumeBanner can restore the same position, token and
        // tracker, or leave a banner hidden that was not visible.
        m_bannerData = RBJni.banner;
        if (m_bannerData.visible) RBJni.ShowAD(false, m_bannerData.top, m_bannerData.token, m_bannerData.tracker);
    }

    public void ResumeBanner()
    {
        // A resume without a pause is ignored, which keeps the counter from going negative.
        if (m_bannerPausingCount == 0) return;
        if (--m_bannerPausingCount == 0 && m_bannerData.visible)
            RBJni.ShowAD(true, m_bannerData.top, m_bannerData.token, m_bannerData.tracker);
    }

    public bool AskForABBanner(int adId, bool recordNoFill)
    {
        var type = GetBBannerType(adId);
        // Only a lack of fill is reported; CoolDownTime means that a gate refused, and it passes
        // silently.
        if (type == EnumAdType.None && recordNoFill) ReportAdPresent?.Invoke(Token(adId), "Bbanner", false);
        return type is not (EnumAdType.None or EnumAdType.CoolDownTime);
    }

    public void ShowBbanner(int adId, float x, float y, float w, float h) { }

    public void HideBbanner()
    {
        // Both the banner and the native ad are hidden, whichever type is current.
        KLAd.HideBbanner(KLAd.PLACEMENT_BBANNER, true);
        KLAd.HideNativeAd(true);
        m_currentBBannerType = EnumAdType.None;
    }

    public void PauseBbanner()
    {
        if (m_bbannerPausingCount > 3) return;
        if (m_bbannerPausingCount++ > 0) return;
        if (m_currentBBannerType == EnumAdType.Native) KLAd.HideNativeAd(false);
        else KLAd.HideBbanner(KLAd.PLACEMENT_BBANNER, false);
    }

    public void ResumeBbanner()
    {
        if (m_bbannerPausingCount == 0 || --m_bbannerPausingCount > 0) return;
        if (m_currentBBannerType == EnumAdType.Native) KLAd.ShowNativeAd("", "");
        else KLAd.ResumeBbanner(KLAd.PLACEMENT_BBANNER, "");
    }

    /// <summary>Ad statistics (present, click, rewarded); set by <see cref="Bridge.HostWiring"/>.</summary>
    public static Action<string, KLAd.AdType>? ReportAdEvent { get; set; }

    private void AdPresentCallback(KLAd.AdType adType, string? token, string? platform)
    {
        if (adType is KLAd.AdType.Banner or KLAd.AdType.Bbanner or KLAd.AdType.Interstitial or KLAd.AdType.RewardedVideo or KLAd.AdType.Native)
            ReportAdEvent?.Invoke("present", adType);
    }

    private void AdDismissCallback(KLAd.AdType adType, string? token, string? platform)
    {
        // Takes down the overlay that was opened while the ad was being prepared; banner kinds
        // open none.
        if (adType is KLAd.AdType.RewardedVideo or KLAd.AdType.Interstitial) CloseForm?.Invoke(UIAdBreakFormId);
    }

    private void AdLoadCallback(KLAd.AdType adType, string? token, string? platform)
    {
        // A fresh load may change what the gates answer, so fill listeners are told; loads of
        // other kinds are ignored.
        if (adType == KLAd.AdType.RewardedVideo) CallFillListeners(EnumAdType.RewardedVideo);
        else if (adType == KLAd.AdType.Interstitial) CallFillListeners(EnumAdType.Interstitial);
    }

    private void AdClickCallback(KLAd.AdType adType, string? token, string? platform)
    {
        if (adType == KLAd.AdType.Interstitial) ReportAdEvent?.Invoke("click", adType);
    }

    // Only videos pay, so every reward the host reports counts as a video's.
    private void AdRewardedCallback(KLAd.AdType adType, string? token, string? platform) => ReportAdEvent?.Invoke("rewarded", KLAd.AdType.RewardedVideo);
}
