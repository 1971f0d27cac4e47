/*
 * Launches the whole game on a fake clock and checks when videos, interstitials and the banner may
 * show. Host options set the stock and the remote settings, the level is set straight in the game
 * data, and scripted screens answer for the player. Results are read from the host's call log, the
 * banner state and the recorded pauses. Launch must come first in every test, since it creates the
 * world and host that the helpers use.
 */
using System.Text.Json;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host;
using Pipwhistle.Host.Screens;

namespace Pipwhistle.Game.Tests.Bridge;

/// <summary>The ad gates as the launched game meets them, with the desktop host's stock switched by its options.</summary>
public sealed class HostedAdGateTests : IDisposable
{
    private const int FinishInterstitial = 3;
    private const int SignInVideo = 104;
    private const int Banner = 1;
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test has its own folder,
    /// clock and launch.
    /// </summary>
    private readonly HostedLaunch run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Builds options with interstitials and banners in stock. Each remote value is written as a
    /// JSON string, so 0:24 arrives as text, and the element is cloned so that it does not depend
    /// on its parsed document. A key given twice makes ToDictionary throw.
    /// </summary>
    private static HostOptions Stocked(params (string Key, string Value)[] remote) => new()
    {
        InterstitialStock = true,
        BannerStock = true,
        RemoteSettings = remote.ToDictionary(r => r.Key, r => JsonDocument.Parse(JsonSerializer.Serialize(r.Value)).RootElement.Clone()),
    };

    /// <summary>
    /// Counts the interstitials so far from either of the two host calls that show one. The leading
    /// dot and the opening bracket make the whole method name match. The total grows through a
    /// test, so a refused ad shows as an unchanged number.
    /// </summary>
    private int InterstitialsShown() => run.Host.CallLog.Lines.Count(l => l.Contains(".showADMobInterstitialOnly(", StringComparison.Ordinal)
        || l.Contains(".showAdWithPlatforms(", StringComparison.Ordinal));

    private void Level(int level) => GameEntry.DataManager.CurLevel.Set(level, false);

    /// <summary>
    /// The first 30 frames let an allowed ad start; without them the idle condition could hold at
    /// once, before anything had paused. The wait then ends when the game is running and no reply
    /// is queued. A refused ad leaves the game idle, so the same helper serves both outcomes.
    /// </summary>
    private void ShowInterstitial()
    {
        GameUtils.ShowInterAd(FinishInterstitial, false);
        run.Frames(30);
        run.Run(() => !run.World.IsPaused && run.Host.Messages.Count == 0, 600);
    }

    [Fact]
    public void With_no_video_in_stock_the_game_asks_for_the_no_video_notice_and_nothing_pauses()
    {
        run.Launch(new HostOptions { VideoStock = false });
        Level(12);
        var asked = new List<string>();
        GFBuiltin.Event.Subscribe(OpenUIFormSuccessEventArgs.EventId, (_, e) => asked.Add(((OpenUIFormSuccessEventArgs)e).UIForm.UIFormAssetName));
        // Listens for failure as well as success, so the notice counts as asked for whether or not
        // its form could be opened.
        GFBuiltin.Event.Subscribe(OpenUIFormFailureEventArgs.EventId, (_, e) => asked.Add(((OpenUIFormFailureEventArgs)e).UIFormAssetName));
        var called = false;

        Assert.False(GameUtils.ShowVideoAd(SignInVideo, (_, _) => called = true));
        run.Frames(30);

        Assert.False(called);
        Assert.Contains(asked, a => a.Contains(nameof(EnumUIForm.UINoAdForm), StringComparison.Ordinal));
        Assert.DoesNotContain(run.Host.CallLog.Lines, l => l.Contains("showVideoOnly", StringComparison.Ordinal));
        // Launch clears the list when the game is ready, so pauses during start-up do not count
        // here.
        Assert.Empty(run.Pauses);
    }

    [Fact]
    public void As_shipped_neither_an_interstitial_nor_the_banner_shows_at_any_level()
    {
        run.Launch();
        Level(30);
        ShowInterstitial();
        ADMgr.Instance.CheckShowBanner();

        Assert.Equal(0, InterstitialsShown());
        Assert.False(run.Host.Ads.BannerVisible);
        Assert.Empty(run.Pauses);
    }

    [Fact]
    public void A_stocked_interstitial_waits_for_its_level_and_its_cool_down_and_stops_for_good_with_no_ads()
    {
        run.Launch(Stocked());
        Level(1);
        ShowInterstitial();
        Assert.Equal(0, InterstitialsShown());

        Level(5);
        ShowInterstitial();
        Assert.Equal(1, InterstitialsShown());
        Assert.Equal([true, false], run.Pauses);

        // Asked again straight away at the same level, so only the cool-down has changed and the
        // count stays at 1.
        ShowInterstitial();
        Assert.Equal(1, InterstitialsShown());
        // Moves the clock without stepping frames. 91 seconds are enough for the cool-down to end,
        // and the count goes to 2.
        run.Clock.Advance(TimeSpan.FromSeconds(91));
        ShowInterstitial();
        Assert.Equal(2, InterstitialsShown());

        BuyNoAds();
        // The cool-down is passed again, so it cannot be what refuses the third interstitial; the
        // purchase must be.
        run.Clock.Advance(TimeSpan.FromSeconds(91));
        ShowInterstitial();
        Assert.Equal(2, InterstitialsShown());
        Assert.False(run.World.IsPaused);
    }

    [Fact]
    public void A_cycle_without_room_refuses_the_interstitial_and_a_video_cycle_counts_the_videos_watched()
    {
        // At level 12 the interstitial set to 0:24 is refused, while the video set to 1:24 shows
        // once and is refused the second time.
        run.Launch(Stocked(("cy_fs_ad_inter_finish", "0:24"), ("cy_rv_ad_video_signIn_reward", "1:24")));
        Level(12);
        ShowInterstitial();
        Assert.Equal(0, InterstitialsShown());

        run.Screens.Answer(HostChoice.Completed);
        Assert.True(GameUtils.ShowVideoAd(SignInVideo, null));
        // 300 frames are 5 seconds of game time, in which the video ends and is counted before the
        // next one is asked for.
        run.Frames(300);
        Assert.False(ADMgr.Instance.AskForAVideo(SignInVideo, false));
    }

    [Fact]
    public void The_match_banner_waits_for_its_level_and_the_host_takes_it_down_the_moment_no_ads_is_bought()
    {
        run.Launch(Stocked());
        Level(1);
        ADMgr.Instance.CheckShowBanner();
        Assert.False(run.Host.Ads.BannerVisible);

        Level(5);
        ADMgr.Instance.CheckShowBanner();
        Assert.True(run.Host.Ads.BannerVisible);
        Assert.True(RBJni.GetAdHeight() > 0);

        BuyNoAds();
        // Checked before CheckShowBanner is called again, so the purchase itself must have hidden
        // the banner. The later call must not bring it back.
        Assert.False(run.Host.Ads.BannerVisible);
        Assert.Equal(0, GameUtils.GetAdHeight());
        ADMgr.Instance.CheckShowBanner();
        Assert.False(run.Host.Ads.BannerVisible);
        Assert.False(RBJni.banner.visible);
    }

    /// <summary>
    /// Buys the product that removes ads, through the normal purchase path. The granter accepts the
    /// purchase, and the scripted answer is set before the purchase starts because the store's
    /// screen will ask for it. Five frames let the purchase begin before the wait for an idle game,
    /// and the last check stops a test from going on with a purchase that did not take effect.
    /// </summary>
    private void BuyNoAds()
    {
        var noAds = GameEntry.IAPMgr.GetAllIapDatas().First(d => d.googlePlayIapId == "pipwhistle.ads_15");
        GameEntry.IAPMgr.AddPurchaseGranter(this, _ => true);
        run.Screens.Answer(HostChoice.Bought);
        GameEntry.IAPMgr.StartPurchase(noAds);
        run.Frames(5);
        run.Run(() => !run.World.IsPaused && run.Host.Messages.Count == 0, 600);
        Assert.True(RBJni.IsIAPNoAD());
    }

    [Fact]
    public void Malformed_and_unknown_messages_in_a_running_game_change_nothing_and_crash_nothing()
    {
        run.Launch();
        var data = GameEntry.DataManager;
        var before = (data.CurCoin.Value, data.PropDice.Value, data.PayCount.Value, data.TodayWatchVideoCount.Value);
        var procedure = GFBuiltin.Procedure.CurrentProcedure;
        (string Method, string Text)[] junk =
        [
            ("noSuchReply", "{}"), ("productPurchaseSucceeded", "{\"productId\":"), ("productPurchaseSucceeded", "{}"),
            ("productPurchaseFailed", ""), ("onIapPurchaseFailure", "[]"), ("productValidateSucceeded", "{\"pipwhistle.coin_10\":[1]}"),
            ("videoDismiss", "2"), ("videoDismiss", "1"), ("onRewardedVideoCompleted", "{}"), ("onVessaShareResult", "true"),
            ("onDataDidChange", "{\"key\":\"ab_code\",\"data\":\"x\"}"), ("onFBLogin", "{"), ("onCloudAuth", "]["),
            ("onFirebaseRemoteConfig", "yes"), ("systemAlertDidDismiss", "{\"tag\":"), ("moreDidRefresh", "{\"size\":"),
        ];
        // Everything is queued before a frame runs, so a message that broke delivery would leave
        // others behind and the final count would not be 0. The video result 1 is well formed, but
        // no video is being watched, so it must not raise the count.
        foreach (var (method, text) in junk) run.Host.Messages.Post("VessaMessenger", method, text);
        run.Host.Messages.Post("Nobody", "videoDismiss", "1");
        run.Frames(30);

        Assert.Equal(before, (data.CurCoin.Value, data.PropDice.Value, data.PayCount.Value, data.TodayWatchVideoCount.Value));
        Assert.Same(procedure, GFBuiltin.Procedure.CurrentProcedure);
        Assert.Empty(GameEntry.IAPMgr.GetDelayedPurchases());
        Assert.False(run.World.QuitRequested);
        Assert.Equal(0, run.Host.Messages.Count);
    }

    /// <summary>
    /// Both replies follow JSON's grammar, but one repeats a key and the other escapes half a
    /// surrogate pair, so trouble can come later, when the values are read.
    /// </summary>
    [Theory]
    [InlineData("""{"token":"a","token":"b"}""")]
    [InlineData("""{"token":"\ud800","platform":"x"}""")]
    public void An_interstitial_served_for_a_video_pays_when_it_closes_whatever_the_reply_says(string reply)
    {
        // With no video and an interstitial in stock, the request for a video can be met only by
        // the interstitial.
        run.Launch(new HostOptions { VideoStock = false, InterstitialStock = true, IsOrganic = false });
        Level(12);
        ADMgr.Instance.adConfig.OnFileArrived("AdS3FillPolicy",
            """[{"Name":"inter_basic","AdAndroidConfig":"[F:0]"},{"Name":"video_basic","AdAndroidConfig":"[F:0]"}]""");
        // Collects exceptions that the engine logs, which would not fail the test by themselves.
        var errors = new List<Exception>();
        Engine.Log.ExceptionLogged += errors.Add;
        var paid = new List<EnumAdType>();

        Assert.True(GameUtils.ShowVideoAd(SignInVideo, (ok, kind) => { if (ok) paid.Add(kind); }));
        run.Host.Messages.Post(DesktopHost.Receiver, "onInterstitialDismissed", reply);
        run.Frames(2);

        Assert.Empty(errors);
        Assert.Equal([EnumAdType.Interstitial], paid);
        // The interstitial stands in for a video, so it also counts as one video watched today.
        Assert.Equal(1, MonetizationStore.Current.TodayWatchVideoCount);
    }
}
