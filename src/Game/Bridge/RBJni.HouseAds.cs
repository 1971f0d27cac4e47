/*
 * Forwards the host's interstitials, pinlets, reward offers and nudges to RBJni_Android, and
 * purchases and subscriptions to KLIAP. Most members are plain forwards; the rest add one of two
 * rules, either raising the shared sIsPausedByApp flag before a screen opens or skipping the host
 * call when IsIAPNoAD is true. ShowInterstritialAuto is the one with real logic: it reads a remote
 * rate, tops up both ad sources, draws a random number and picks one of them.
 */
using Pipwhistle.Game.Monetization;

namespace Pipwhistle.Game.Bridge;

/// <summary>The host's own interstitials, house ads and offer screens; nothing in the game asks for them.</summary>
public static partial class RBJni
{
    public static bool IsInterstritialReady() => RBJni_Android.IsInterstritialReady();
    public static bool IsInterstritialOnlyReady() => RBJni_Android.IsInterstritialOnlyReady();
    public static bool IsRewardedInterstritialOnlyReady() => RBJni_Android.IsRewardedInterstritialOnlyReady();
    public static void CacheInterstritialOnly() => RBJni_Android.CacheInterstritialOnly();
    public static void CacheRewardedInterstritialOnly() => RBJni_Android.CacheRewardedInterstritialOnly();

    public static void ShowInterstritial(string token)
    {
        // Raised before the host call, because the pause can arrive as soon as the host screen
        // opens.
        sIsPausedByApp = true;
        RBJni_Android.ShowInterstritial(token);
    }

    public static void ShowRewardedInterstritialOnly(string token)
    {
        sIsPausedByApp = true;
        RBJni_Android.ShowRewardedInterstritialOnly(token);
    }

    public static bool HasInterstitial() => RBJni_Android.HasInterstitial();

    public static void ShowInterstitial(string token)
    {
        // With ads removed nothing is shown and no close message is sent for the token, unlike in
        // ShowStartInterstitial, so a caller should not count on a reply.
        if (!IsIAPNoAD()) RBJni_Android.ShowInterstitial(token);
    }

    public static void CacheInterstitial()
    {
        if (!IsIAPNoAD()) RBJni_Android.CacheInterstitial();
    }

    /// <summary>Splits interstitials between the second network and the host's own, by the remote share of the first.</summary>
    public static void ShowInterstritialAuto(string cbToken, string interToken)
    {
        var rate = OvAppConfig.GetCBInterstitialRate();
        // The two ends of the range are settled first, so that a source which can never be chosen
        // is not asked to load either. A rate of 0.3 leaves both flags false, and both sources are
        // then topped up.
        var none = Near(rate, 0);
        var all = Near(rate, 1);
        if (!none && !RBJni_Android.HasCBInterstitial()) RBJni_Android.CacheCBInterstritial();
        if (!all && !RBJni_Android.IsInterstritialOnlyReady()) RBJni_Android.CacheInterstritialOnly();
        // NextDouble gives 0 up to but not including 1. Without a running world the draw is 0,
        // which picks the first network for any rate that does not count as zero.
        var r = (float)(World.Current?.Random.NextDouble() ?? 0);
        // Readiness is asked again because the cache request above may not have finished. With a
        // rate of 0.3, a draw of 0.2 picks the first network if it is ready and otherwise drops
        // through to the host's own interstitial; a draw of 0.7 goes there directly.
        if (!none && (r < rate || Near(r, rate)) && RBJni_Android.HasCBInterstitial())
        {
            RBJni_Android.LoadChartBoost(cbToken);
            return;
        }
        // At a rate of 1 there is no fallback: if the first network is not ready, nothing is
        // shown.
        if (all) return;
        // Goes through the facade method and not straight to RBJni_Android, so that sIsPausedByApp
        // is raised first.
        ShowInterstritialOnly(interToken);
    }

    /// <summary>
    /// Float equality with a tolerance of one millionth of the larger magnitude, so 0.9999995
    /// counts as 1. Against 0 that share is always smaller than the difference, so only values
    /// below eight times the smallest float count as zero, and 0.0001 does not. The second term is
    /// also what makes 0 equal 0, since the comparison is strict.
    /// </summary>
    private static bool Near(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    public static void SetInnerNativeTokens(string exitToken, string pauseToken) => RBJni_Android.SetInnerNativeTokens(exitToken, pauseToken);
    public static void SetPauseInterstitialToken(string pauseToken) => RBJni_Android.SetPauseInterstitialToken(pauseToken);
    public static void SetWillShowPauseInterstitial(bool bShow) => RBJni_Android.SetWillShowPauseInterstitial(bShow);
    public static void SetStartupInterstitialToken(string token) => RBJni_Android.SetStartupInterstitialToken(token);
    public static void SetWillShowStartupInterstitial(bool bShow) => RBJni_Android.SetWillShowStartupInterstitial(bShow);

    public static bool IsCBVideoReady() => RBJni_Android.IsCBVideoReady();
    public static void ShowCBVideo(string videoToken, string interstitialToken) => RBJni_Android.ShowCBVideo(videoToken, interstitialToken);
    public static bool HasCBInterstitial() => RBJni_Android.HasCBInterstitial();
    public static void CacheCBInterstritial() => RBJni_Android.CacheCBInterstritial();
    public static void LoadChartBoost(string token) => RBJni_Android.LoadChartBoost(token);
    public static bool HasChartboostOnly() => RBJni_Android.HasChartboostOnly();
    public static void ShowChartboostOnly(string token) => RBJni_Android.ShowChartboostOnly(token);

    public static bool HasKelvaraInterstitialOnly() => RBJni_Android.HasKelvaraInterstitialOnly();
    public static void ShowKelvaraInterstitialOnly() => RBJni_Android.ShowKelvaraInterstitialOnly();

    public static void ShowPinlet(KelvaraGameShowPinletPosition position, string token)
    {
        // The position crosses to the host as its number, so TopLeft is sent as 4.
        if (!IsIAPNoAD()) RBJni_Android.ShowPinlet((int)position, token);
    }

    public static void CachePinlet()
    {
        if (!IsIAPNoAD()) RBJni_Android.CachePinlet();
    }

    /// <summary>
    /// Not held back by the no-ads check, so a pinlet already on screen can still be taken down
    /// after ads are removed.
    /// </summary>
    public static void HidePinlet() => RBJni_Android.HidePinlet();

    /// <summary>The second banner call: a show becomes a hide once ads are removed; the banner record stays as it was.</summary>
    public static void ShowAD(float hBannerDuration, bool show, bool top, int tracker, string nToken, string hToken) =>
        RBJni_Android.ShowBanner(hBannerDuration, show && !Platform.IsNoADs(), top, tracker, nToken, hToken);

    public static bool HasTapjoyRewards() => RBJni_Android.HasTapjoyRewards();
    public static void CacheTapjoyRewards() => RBJni_Android.CacheTapjoyRewards();
    public static void ShowTapjoyRewards() => RBJni_Android.ShowTapjoyRewards();
    public static void TapjoyActionComplete(string actionId) => RBJni_Android.TapjoyActionComplete(actionId);
    public static void EnableTapjoyRewards(bool enabled) { }

    public static bool IsPowerNudgeOpen() => RBJni_Android.IsPowerNudgeOpen();
    public static void ShowPowerNudgeAlert() => RBJni_Android.ShowPowerNudgeAlert();
    public static void OpenPowerNudgeDirectly() => RBJni_Android.OpenPowerNudgeDirectly();

    /// <summary>
    /// The purchase calls from here on go to KLIAP and not to RBJni_Android, so that billing state
    /// is kept in one place.
    /// </summary>
    public static bool IsSubscriptionInited() => KLIAP.IsSubscriptionInited();
    public static void Startpurchase(string pid) => KLIAP.StartPurchase(pid);
    public static void StartSubscription(string pid) => KLIAP.StartSubscription(pid);
    public static void Restore() => KLIAP.Restore();
    public static string GetSubscriptions() => KLIAP.GetSubscriptions();
}

/// <summary>
/// The numbers are written out because ShowPinlet sends them to the host; reordering the names is
/// harmless, but changing a number moves the pinlet.
/// </summary>
public enum KelvaraGameShowPinletPosition { BottomLeft = 0, BottomRight = 1, MiddleLeft = 2, MiddleRight = 3, TopLeft = 4, TopRight = 5 }
