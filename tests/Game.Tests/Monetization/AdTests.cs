/*
 * Follows ads from the game's request through the host's screen to the payout, the counters and
 * the pauses. Videos go through GameUtils with a callback, interstitials through ADMgr. The host's
 * stock and its prepared answers decide the outcome, and frames must run before a result can be
 * checked. The last test passes one interstitial through its gates in turn: level, cool-down and
 * the no-ads purchase.
 */
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Host;
using Pipwhistle.Host.Screens;
using Pipwhistle.Host.Services;

namespace Pipwhistle.Game.Tests.Monetization;

public sealed class AdTests : HostedGameFixture
{
    private const int SignInVideo = 104;
    private const int FinishInterstitial = 3;

    /// <summary>
    /// Shows one video with the given answer and returns how often it paid. It counts instead of
    /// setting a flag, so a double payout would show as 2.
    /// </summary>
    private int WatchVideo(HostChoice choice)
    {
        var paid = 0;
        Screens.Answer(choice);
        Assert.True(GameUtils.ShowVideoAd(SignInVideo, (ok, _) => { if (ok) paid++; }));
        Frames(300);
        return paid;
    }

    [Fact]
    public void A_watched_video_pays_once_and_a_skipped_one_does_not()
    {
        Assert.Equal(1, WatchVideo(HostChoice.Completed));
        Assert.Equal(0, WatchVideo(HostChoice.Skipped));

        Assert.Equal(1, Store.TodayWatchVideoCount);
        // Both videos count here, while today's count above takes only the completed one.
        Assert.Equal(2, Store.TotalRvAdTime);
        // Each video pauses the game and resumes it, the skipped one as well.
        Assert.Equal([true, false, true, false], Pauses);
        Assert.Equal(AdService.VideoSeconds, Screens.Shown[0].Seconds);
    }

    [Fact]
    public void With_no_video_in_stock_the_no_video_notice_opens_and_nothing_is_asked_of_the_host()
    {
        Relaunch(new HostOptions { VideoStock = false });
        var called = false;

        Assert.False(GameUtils.ShowVideoAd(SignInVideo, (_, _) => called = true));
        Frames(60);

        Assert.False(called);
        Assert.DoesNotContain(Host.CallLog.Lines, l => l.Contains("showVideoOnly", StringComparison.Ordinal));
    }

    [Fact]
    public void As_shipped_no_interstitial_interrupts_the_game()
    {
        // Well above the level that suffices in the next test, so the refusal comes from the
        // missing stock and not from the level.
        Store.CurLevel = 10;
        Assert.False(ADMgr.Instance.AskForAnInterstitial(FinishInterstitial, false));
    }

    [Fact]
    public void A_stocked_interstitial_obeys_level_cool_down_and_no_ads()
    {
        Relaunch(new HostOptions { InterstitialStock = true });
        var ads = ADMgr.Instance;
        Store.CurLevel = 1;
        Assert.False(ads.AskForAnInterstitial(FinishInterstitial, false));

        Store.CurLevel = 5;
        Assert.True(ads.ShowInterstitialAD(FinishInterstitial, 0.3f));
        Frames(240);
        Assert.Equal([true, false], Pauses);
        Assert.False(ads.AskForAnInterstitial(FinishInterstitial, false));

        // 5460 frames of a sixtieth of a second make 91 seconds, just past the 90-second
        // cool-down.
        Frames(91 * 60, 1.0 / 60);
        Assert.True(ads.AskForAnInterstitial(FinishInterstitial, false));

        Screens.Answer(HostChoice.Bought);
        IapMgr.Init([new IAPNoADBundle { googlePlayIapId = "pipwhistle.ads_15", itemName = "no_ads" }]);
        // The granter is in place before the purchase starts, so there is something to accept the
        // bought bundle.
        IapMgr.AddPurchaseGranter(this, _ => true);
        IapMgr.StartPurchase(IapMgr.GetAllIapDatas()[0]);
        Frames(10);
        Assert.True(RBJni.IsIAPNoAD());
        Assert.False(ads.AskForAnInterstitial(FinishInterstitial, false));
        // Buying no-ads ends the interstitials only; a video the player asks for stays available.
        Assert.True(ads.AskForAVideo(SignInVideo, false));
    }
}
