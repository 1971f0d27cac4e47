/*
 * Answers the game's ad calls with screens the host draws itself, and sends back the reply
 * messages a real ad would cause. The constructor registers the handlers; questions about stock
 * mostly go through InStock and CacheCount, which look at the host's options and the store's NoAds
 * when the call comes in. ShowVideo and ShowInterstitial give host.Modal a screen with one
 * callback for its opening and one for its end. With nothing in stock they skip the screen but
 * still send the dismissal. The banner takes its own path through SetBanner, which shows or hides
 * the strip.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Host.Screens;
using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>
/// Ads: a rewarded video is our own three-second screen with a skip button, in stock as shipped. Interstitials and the
/// banner work the same way but are out of stock unless an option stocks them.
/// </summary>
public sealed class AdService
{
    /// <summary>
    /// RewardedVideoScreen counts this down and rounds up: after 0.5 s there are 2.5 s left and the
    /// label still reads 3. At 0 it finishes as Completed.
    /// </summary>
    public const float VideoSeconds = 3;

    /// <summary>An interstitial closes by its button or by itself after this long.</summary>
    public const float InterstitialSeconds = 3;
    /// <summary>
    /// Stock is a plain yes or no, so a stocked kind reports this same count however many ads were
    /// shown.
    /// </summary>
    private const int StockCount = 5;
    private const long InterstitialFlag = 8, VideoFlag = 16;

    private readonly DesktopHost host;
    /// <summary>
    /// True from the interstitial's opening callback to its closing one; isAdPresent reads it.
    /// </summary>
    private bool fullScreenUp;

    /// <summary>
    /// Options and Texts must be ready on the host before this runs. Store, Modal and World are
    /// touched only inside handlers and properties, so they are needed no earlier than the first
    /// call.
    /// </summary>
    public AdService(DesktopHost host)
    {
        this.host = host;
        Strip = new BannerStrip(host.Texts);
        var o = host.Options;
        host.On(RBJni, "launcheEcpm", 0, _ => { });
        host.On(RBJni, "setAutoLaunchEcpm", 1, _ => { });
        host.On(RBJni, "enableEcpmPlacement", 2, _ => { });
        host.On(RBJni, "enablePlacementSubs", 1, _ => { });
        host.On(RBJni, "overrideSchedualInterval", 1, _ => { });
        host.On(RBJni, "overridePlacementSaturation", 2, _ => { });
        host.On(RBJni, "isAdPresent", 0, _ => fullScreenUp);
        // Both count questions use only the kind flag in argument 0; the grades are ignored.
        host.On(RBJni, "cacheCount", 1, a => CacheCount(DesktopHost.Number(a, 0)));
        host.On(RBJni, "cacheCountWithGrades", 2, a => CacheCount(DesktopHost.Number(a, 0)));
        host.On(RBJni, "hasAdWithGrades", 2, a => InStock(DesktopHost.Text(a, 1)));
        host.On(RBJni, "hasAdWithPlatforms", 2, a => InStock(DesktopHost.Text(a, 0)));
        host.On(RBJni, "hasRewardedVideoWithGrades", 1, _ => o.VideoStock);
        host.On(RBJni, "hasInterstitialWithGrades", 2, a => InStock(DesktopHost.Text(a, 1)));
        host.On(RBJni, "hasNativeAdWithGrades", 1, _ => false);
        host.On(RBJni, "isVideoOnlyReady", 0, _ => o.VideoStock);
        host.On(RBJni, "hasADMobInterstitialOnly", 1, _ => o.InterstitialStock);
        host.On(RBJni, "showVideoOnly", 1, a => ShowVideo(DesktopHost.Text(a, 0)));
        host.On(RBJni, "showADMobInterstitialOnly", 2, a => ShowInterstitial(DesktopHost.Text(a, 0)));
        host.On(RBJni, "showAdWithPlatforms", 3, a => ShowInterstitial(DesktopHost.Text(a, 0)));
        host.On(RBJni, "showAD", 4, a => SetBanner(DesktopHost.Flag(a, 0)));
        host.On(RBJni, "getAdHeight", 0, _ => BannerHeight);
        // These calls are accepted and do nothing. The number beside each name is the argument
        // count it is registered under, so it has to match the game's call.
        foreach (var (method, argc) in new[] { ("hideBbanner", 2), ("resumeBbanner", 2), ("hideNativeAd", 1), ("showNativeAd", 2),
                     ("showBbanner", 7), ("setNativeAdRect", 4), ("doPresentAnimation", 2), ("grantConsent", 0), ("revokeConsent", 0),
                     ("cacheStartInterstitial", 0), ("cacheInterstritialOnly", 0), ("cacheCBInterstritial", 0), ("cachePinlet", 0), ("hidePinlet", 0) })
            host.On(RBJni, method, argc, _ => { });
        foreach (var method in new[] { "hasBbanner", "hasNativeAd", "hasKelvaraInterstitialOnly", "hasCBInterstitial", "isInterstritialOnlyReady" })
            host.On(RBJni, method, method is "hasBbanner" ? 1 : 0, _ => false);
        host.On(RBJni, "getSplashAdStatus", 0, _ => 0);
        host.On(RBJni, "needConsent", 0, _ => false);
        host.On(RBJni, "showConsent", 0, _ => host.Reply("onConsentDismissWithResult", "1"));
        // The dismissal waits for the modal's callback, while showStartInterstitial below replies
        // at once and sends the bare token instead of the JSON from Ad.
        host.On(RBJni, "showSplashAd", 1, a => host.Modal.OpenNothing(HostChoice.Closed, _ => host.Reply("onSplashAdDidDismissed", Ad(DesktopHost.Text(a, 0)))));
        host.On(RBJni, "showStartInterstitial", 1, a => host.Reply("startInterstitialDidClose", DesktopHost.Text(a, 0)));
        host.On(RBJni, "showInterstritialOnly", 1, a => ShowInterstitial(DesktopHost.Text(a, 0)));
        host.On(RBJni, "showKelvaraInterstitialOnly", 1, _ => host.Modal.OpenNothing(HostChoice.Closed, _ => host.Reply("interstitialDidClose", "")));
        host.On(VessaAd, "deviceIsTablet", 0, _ => false);
        host.On(GameShow, "cacheInterstitialJNI", 0, _ => { });
        host.On(GameShow, "cacheBanner", 0, _ => { });
        host.On(GameShow, "hasMore", 1, _ => false);
        host.On(GameShow, "cacheMore", 0, _ => { });
        host.On(GameShow, "getMoreGames", 0, _ => "");
        host.On(GameShow, "showMore", 1, _ => { });
        host.On(GameShow, "onMoreItemDidClick", 1, _ => { });
    }

    /// <summary>The bottom strip, drawn while the game asks for it and the host has one in stock.</summary>
    public BannerStrip Strip { get; }

    /// <summary>Whether the bottom strip is on screen.</summary>
    public bool BannerVisible { get; private set; }

    public int VideosShown { get; private set; }

    /// <summary>The strip's height in screen pixels: a fixed share of the screen, or 0 while no strip is shown.</summary>
    public float BannerHeight => host.Options.BannerStock && !host.Store.NoAds ? host.Options.BannerHeightShare * host.World.Screen.PixelHeight : 0;

    public void HideBanner() => SetBanner(false);

    /// <summary>
    /// The payload of the video, interstitial and splash replies. Token "a1" gives
    /// {"token":"a1","platform":"desktop"}; JsonObject escapes any quotes in the token.
    /// </summary>
    private static string Ad(string token) => new JsonObject { ["token"] = token, ["platform"] = "desktop" }.ToJsonString();

    /// <summary>
    /// NoAds takes away the interstitial but leaves the rewarded video. A placement name not listed
    /// here is out of stock.
    /// </summary>
    private bool InStock(string placement) => placement switch
    {
        "rewardedvideo_0" => host.Options.VideoStock,
        "fullscreen_0" => host.Options.InterstitialStock && !host.Store.NoAds,
        _ => false,
    };

    /// <summary>
    /// The flag is compared as a whole, not bit by bit: 16 gives 5 when videos are stocked, 8 gives
    /// 5 when interstitials are, and 24, both bits together, gives 0.
    /// </summary>
    private int CacheCount(long flag) =>
        (flag == VideoFlag && host.Options.VideoStock) || (flag == InterstitialFlag && InStock("fullscreen_0")) ? StockCount : 0;

    private void ShowVideo(string token)
    {
        var ad = Ad(token);
        if (!host.Options.VideoStock)
        {
            // The game still hears that the video ended, unwatched, so no reward message goes out.
            host.Modal.OpenNothing(HostChoice.Skipped, _ => VideoEnded(ad, false));
            return;
        }
        var screen = new HostScreen(HostScreenKind.RewardedVideo, host.Texts["host_video_title"], host.Texts["host_video_text"], VideoSeconds);
        // Counting in the opening callback leaves out requests that found no stock. Only Completed
        // earns the reward; any other choice ends the video as unwatched.
        host.Modal.Open(screen, () => { VideosShown++; host.Reply("onRewardedVideoShown", ad); },
            choice => VideoEnded(ad, choice == HostChoice.Completed));
    }

    /// <summary>
    /// The order is fixed: completion first, and only if watched, then the dismissal, then
    /// videoDismiss with "1" or "0". A skipped video sends just the last two.
    /// </summary>
    private void VideoEnded(string ad, bool watched)
    {
        if (watched) host.Reply("onRewardedVideoCompleted", ad);
        host.Reply("onRewardedVideoDismissed", ad);
        host.Reply("videoDismiss", watched ? "1" : "0");
    }

    internal void ShowInterstitial(string token)
    {
        var ad = Ad(token);
        if (!InStock("fullscreen_0"))
        {
            host.Modal.OpenNothing(HostChoice.Closed, _ => host.Reply("onInterstitialDismissed", ad));
            return;
        }
        var screen = new HostScreen(HostScreenKind.Interstitial, host.Options.DisplayName, host.Texts["host_break_text"], InterstitialSeconds);
        // The flag changes before each reply, so a game that asks isAdPresent while handling the
        // message gets the new state. The player's choice is ignored, since every way of closing
        // means the same.
        host.Modal.Open(screen, () => { fullScreenUp = true; host.Reply("onInterstitialShown", ad); },
            _ => { fullScreenUp = false; host.Reply("onInterstitialDismissed", ad); });
    }

    /// <summary>
    /// Stock and NoAds are checked on each call, not watched: a change in either reaches the strip
    /// at the next call. With show false the strip is hidden whatever the stock.
    /// </summary>
    private void SetBanner(bool show)
    {
        BannerVisible = show && host.Options.BannerStock && !host.Store.NoAds;
        if (BannerVisible) Strip.Show(host.Options.BannerHeightShare);
        else Strip.Hide();
    }
}
