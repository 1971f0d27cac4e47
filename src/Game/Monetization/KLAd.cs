/*
 * Gives game code one static entry point for ads. Nearly each call passes straight to
 * KLAd_Android, which hands it to the host by method name; enums are turned into plain numbers on
 * the way, and seconds into milliseconds. The interstitial, video and splash shows first set the
 * shared flag RBJni.sIsPausedByApp and only then call the host. Results do not come back from the
 * show calls, which return nothing; subscribers learn of them through the static events, which
 * stay subscribed until removed or reset.
 */
using Pipwhistle.Game.Bridge;

namespace Pipwhistle.Game.Monetization;

/// <summary>
/// The ad facade: cache questions, shows, and the host's ad callbacks turned into five events. It decides nothing
/// but the consent shortcut and the pause flag; the ad manager decides when.
/// </summary>
public static partial class KLAd
{
    /// <summary>
    /// Single bits, so types can be combined in one value: Banner | Hbanner is 3. The count methods
    /// cast the value to long before it goes to the host.
    /// </summary>
    [Flags]
    public enum AdType : long { Unknown = 0, Banner = 1, Hbanner = 2, Bbanner = 4, Interstitial = 8, RewardedVideo = 16, Native = 32, Splash = 64 }

    /// <summary>
    /// The grade methods take a plain uint, so callers cast these values themselves; Hight and
    /// Middle together make 3.
    /// </summary>
    public enum CacheGroupGrade : uint { Default = 0, Hight = 1, Middle = 2, Low = 4 }

    /// <summary>
    /// Top is 0 and therefore the default of an unset variable; None has to be chosen explicitly
    /// and lies outside the 0 to 3 that the directions use.
    /// </summary>
    public enum NativeAnimation { None = 65535, Top = 0, Left = 1, Bottom = 2, Right = 3 }

    /// <summary>Ad-network bits of a platform mask; the ad policy's filter -1 means any network.</summary>
    [Flags]
    public enum Platform : long
    {
        /// <summary>
        /// Each network has its own bit, so values 2 and 64 combine to 66. The platform methods
        /// take a raw long, which lets a caller pass -1: in two's complement it has all bits set
        /// and so matches each value here.
        /// </summary>
        Unknown = 0, Adsense = 1, Facebook = 2, IronSource = 4, Tapjoy = 8, Mopub = 16, Vessa = 32, Vungle = 64,
        Chartboost = 128, Mmedia = 256, Adcolony = 512, MobVista = 1024, Tencent = 2048, Inmobi = 4096, IronSource2 = 8192,
    }

    public const string PLACEMENT_BANNER = "banner_0";
    public const string PLACEMENT_HBANNER = "hbanner_0";
    public const string PLACEMENT_BBANNER = "bbanner_0";
    public const string PLACEMENT_INTERSTITIAL = "fullscreen_0";
    public const string PLACEMENT_HALF_INTERSTITIAL = "halfscreen_0";
    public const string PLACEMENT_REWARDEDVIDEO = "rewardedvideo_0";
    public const string PLACEMENT_NATIVE = "native_0";
    public const string PLACEMENT_SPLASH = "splash_0";
    public const string kAD_GDPR = "ad_gdpr";
    public const string kToken = "token";
    public const string kPlatform = "platform";

    /// <summary>
    /// Token and platform may be null, so a handler must check them before use.
    /// </summary>
    public delegate void AdCallback(AdType adType, string? token, string? platform);
    public delegate void AdConsentDimissCallback(bool consented);
    public delegate void AdFinishedCallback();

    public static event AdCallback? eventLoad, eventPresent, eventClick, eventDismiss, eventReward;
    public static event AdConsentDimissCallback? eventConsentDimiss;
    public static event AdFinishedCallback? eventSplashAd;

    /// <summary>
    /// The registered action empties the events, so subscribers must subscribe again after it has
    /// run. A static event added to this class needs its own line here, or its handlers outlive the
    /// reset. Being a static constructor, it runs once, before the first use of a static member;
    /// reading a constant does not trigger it.
    /// </summary>
    static KLAd() => StaticState.Register(() =>
    {
        eventLoad = eventPresent = eventClick = eventDismiss = eventReward = null;
        eventConsentDimiss = null;
        eventSplashAd = null;
    });

    public static void Launch() => KLAd_Android.Launch();
    public static void EnablePlacement(string placement, bool enable) => KLAd_Android.EnablePlacement(placement, enable);
    public static void EnablePlacementSubs(string placement) => KLAd_Android.EnablePlacementSubs(placement);
    public static bool IsAdPresent() => KLAd_Android.IsAdPresent();
    public static int AdCacheCount(AdType adType) => KLAd_Android.AdCacheCount((long)adType);
    /// <summary>
    /// The grades widen from uint to long without a sign: 0xFFFFFFFF arrives as 4294967295, not as
    /// -1.
    /// </summary>
    public static int AdCacheCountWithGrades(AdType adType, uint grades) => KLAd_Android.AdCacheCountWithGrades((long)adType, grades);
    public static bool HasAdWithGrades(uint grades, string placement) => KLAd_Android.HasAdWithGrades(grades, placement);
    public static bool HasAdWithPlatforms(string placement, long platforms) => KLAd_Android.HasAdWithPlatforms(placement, platforms);
    public static bool HasRewardedVideoWithGrades(uint grades) => KLAd_Android.HasRewardedVideoWithGrades(grades);
    public static bool HasInterstitialWithGrades(uint grades, string placement) => KLAd_Android.HasInterstitialWithGrades(grades, placement);
    public static bool HasNativeAdWithGrades(uint grades) => KLAd_Android.HasNativeAdWithGrades(grades);
    public static bool IsVideoOnlyReady() => KLAd_Android.IsVideoOnlyReady();
    public static bool HasADMobInterstitialOnly(string placement) => KLAd_Android.HasADMobInterstitialOnly(placement);
    public static bool HasBbanner(string placement) => KLAd_Android.HasBbanner(placement);
    public static void HideBbanner(string placement, bool clean) => KLAd_Android.HideBbanner(placement, clean);
    public static void ResumeBbanner(string placement, string token) => KLAd_Android.ResumeBbanner(placement, token);
    public static bool HasNativeAd() => KLAd_Android.HasNativeAd();
    /// <summary>
    /// ShowNativeAd carries no coordinates, so the rectangle has to travel in this separate call.
    /// The exit ad has its own pair, SetNativeAdRectExit and ShowNativeAdExit.
    /// </summary>
    public static void SetNativeAdRect(float x, float y, float w, float h) => KLAd_Android.SetNativeAdRect(x, y, w, h);
    public static bool HasNativeAdEcpm() => KLAd_Android.HasNativeAdEcpm();
    public static bool HasNativeAdSpread() => KLAd_Android.HasNativeAdSpread();
    public static bool HasNativeAdExit() => KLAd_Android.HasNativeAdExit();
    public static bool HasNativeAdExitEcpm() => KLAd_Android.HasNativeAdExitEcpm();
    public static bool HasNativeAdExitSpread() => KLAd_Android.HasNativeAdExitSpread();
    public static void SetNativeAdRectExit(float x, float y, float w, float h) => KLAd_Android.SetNativeAdRectExit(x, y, w, h);
    public static void ShowNativeAdExit() => KLAd_Android.ShowNativeAdExit();
    public static void ShowNativeAdExit(string theme, string token) => KLAd_Android.ShowNativeAdExit(theme, token);
    public static void HideNativeAdExit(bool cleanup) => KLAd_Android.HideNativeAdExit(cleanup);
    public static bool HasNativeAdX() => KLAd_Android.HasNativeAdX();
    public static void ShowNativeAdX(string theme, string token, int pos) => KLAd_Android.ShowNativeAdX(theme, token, pos);
    public static void HideNativeAd(bool cleanup) => KLAd_Android.HideNativeAd(cleanup);
    public static void ShowNativeAd(string theme, string token) => KLAd_Android.ShowNativeAd(theme, token);
    public static int GetSplashAdStatus() => KLAd_Android.GetSplashAdStatus();
    /// <summary>
    /// Answers without asking the host, so a caller that tests this never waits for a splash ad.
    /// </summary>
    public static bool IsNeedWaitSplashAd() => false;
    public static void GrantConsent() => KLAd_Android.GrantConsent();
    public static void RevokeConsent() => KLAd_Android.RevokeConsent();
    public static bool DeviceIsTablet() => KLAd_Android.DeviceIsTablet();
    public static void SetAutoLaunch(bool auto) => KLAd_Android.SetAutoLaunch(auto);
    /// <summary>
    /// The host method takes whole milliseconds: 2.5 becomes 2500, and the cast drops any fraction,
    /// so 0.0004 becomes 0.
    /// </summary>
    public static void OverrideSchedualInterval(double seconds) => KLAd_Android.OverrideSchedualInterval((long)(seconds * 1000));
    public static void OverridePlacementSaturation(string placement, uint saturation) => KLAd_Android.OverridePlacementSaturation(placement, saturation);

    /// <summary>
    /// The placement moves from behind the rectangle to second place, the order the host call uses.
    /// Token and placement are both strings, so the compiler would not notice them swapped. The
    /// pause flag is left alone here.
    /// </summary>
    public static void ShowBbanner(string token, float x, float y, float w, float h, string placement, bool opengl) =>
        KLAd_Android.ShowBbanner(token, placement, x, y, w, h, opengl);

    /// <summary>The host sizes the rectangle itself, so the scale goes unused.</summary>
    public static void ShowBbanner(string token, float x, float y, float w, float h, float scale, string placement, bool opengl) =>
        ShowBbanner(token, x, y, w, h, placement, opengl);

    /// <summary>
    /// None ends here, so 65535 is never sent to the host; another value goes out as its number,
    /// Left as 1.
    /// </summary>
    public static void DoPresentAnimation(NativeAnimation animation, float duration)
    {
        if (animation == NativeAnimation.None) return;
        KLAd_Android.DoPresentAnimation((int)animation, duration);
    }

    /// <summary>
    /// The flag is set before the host call, so code that runs during the call or because of it
    /// already sees true. Setting it afterwards would leave a gap. This method does not clear it
    /// again.
    /// </summary>
    public static void ShowVideoOnly(string token)
    {
        RBJni.sIsPausedByApp = true;
        KLAd_Android.ShowVideoOnly(token);
    }

    public static void ShowADMobInterstitialOnly(string token, string placement)
    {
        RBJni.sIsPausedByApp = true;
        KLAd_Android.ShowADMobInterstitialOnly(token, placement);
    }

    /// <summary>
    /// Takes the token first, then placement and mask; HasAdWithPlatforms takes only the last two,
    /// and is not consulted here, so checking for an ad beforehand is up to the caller.
    /// </summary>
    public static void ShowAdWithPlatforms(string token, string placement, long platforms)
    {
        RBJni.sIsPausedByApp = true;
        KLAd_Android.ShowAdWithPlatforms(token, placement, platforms);
    }

    public static void ShowSplashAd(string token)
    {
        RBJni.sIsPausedByApp = true;
        KLAd_Android.ShowSplashAd(token);
    }
}
