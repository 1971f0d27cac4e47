using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>
/// The host's other ad units (its own and a second network's interstitials, the corner unit, the offer wall, the
/// charging screen). The desktop has none of them in stock; a show still pauses and resumes the game and closes at once.
/// </summary>
public sealed class HouseAdService
{
    public HouseAdService(DesktopHost host)
    {
        foreach (var method in new[] { "isInterstritialReady", "isRewardedInterstritialOnlyReady", "hasInterstitial", "isRewardedVideoReady",
                     "hasChartboostOnly", "hasTapjoyRewards", "isPowerNudgeOpen" })
            host.On(RBJni, method, 0, _ => false);
        foreach (var method in new[] { "cacheRewardedInterstritialOnly", "cacheInterstitial", "cacheTapjoyRewards", "showTapjoyRewards",
                     "showPowerNudgeAlert", "openPowerNudgeDirectly", "showKelvaraInterstitialOnly" })
            host.On(RBJni, method, 0, _ => { });
        foreach (var method in new[] { "setPauseInterstitialToken", "setWillShowPauseInterstitial", "setStartupInterstitialToken",
                     "setWillShowStartupInterstitial", "tapjoyActionComplete", "loadChartBoost", "showChartboostOnly", "showInterstitial" })
            host.On(RBJni, method, 1, _ => { });
        host.On(RBJni, "setInnerNativeTokens", 2, _ => { });
        host.On(RBJni, "showRewardedVideo", 2, _ => host.Reply("videoDismiss", "0"));
        host.On(RBJni, "showPinlet", 2, _ => { });
        // Both set the game's pause flag, so they must pause and resume like the interstitial they stand for.
        host.On(RBJni, "showInterstritial", 1, a => host.Ads.ShowInterstitial(DesktopHost.Text(a, 0)));
        host.On(RBJni, "showRewardedInterstritialOnly", 1, a => host.Ads.ShowInterstitial(DesktopHost.Text(a, 0)));
        host.On(RBJni, "showBanner", 6, _ => { });
        host.On(RBJni, "saveToAlbumWithFile", 1, _ => { });
    }
}
