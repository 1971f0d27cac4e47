/*
 * Keeps the state that the other ad code works on: the configuration, cool-down marks, no-fill
 * records and listeners. The single instance is created on first use and subscribes to the host's
 * ad events in its constructor. Collaborators such as forms and statistics are static delegates,
 * called only if they are set. Rewarded and interstitial listeners are lists with one entry per
 * ad, and the newest entry is the one answered; fill listeners are kept by id and are all called.
 */
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

/// <summary>
/// The one place the game asks for and shows ads: rewarded videos that pay a listener, interstitials at fixed points,
/// and the bottom banner. It runs the gates over the ad configuration and listens to the host's replies.
/// </summary>
public sealed partial class ADMgr
{
    public delegate void OnRewardVideoCallback(bool ok, EnumAdType type);
    public delegate void OnInterstitialDidCloseCallback();
    public delegate void OnAdFillChangedCallback(EnumAdType type);

    private sealed record RewardVideoListenerGroup(int adId, OnRewardVideoCallback listener);
    private sealed record InterstitialListenerGroup(int adId, OnInterstitialDidCloseCallback listener);

    private static ADMgr? instance;

    /// <summary>
    /// Registers a reset that drops the instance, so the next use starts with fresh state. Detach
    /// must run first: the host events are static and would otherwise go on calling the old
    /// instance. The wired delegates are left as they are.
    /// </summary>
    static ADMgr() => StaticState.Register(() =>
    {
        instance?.Detach();
        instance = null;
        BannerShown = false;
    });

    public static ADMgr Instance => instance ??= new ADMgr();

    /// <summary>Closes the ad-break overlay (form 4001); set by <see cref="Bridge.HostWiring"/>.</summary>
    public static Action<int>? CloseForm { get; set; }

    /// <summary>Opens a form by id with user data; set by <see cref="Bridge.HostWiring"/>.</summary>
    public static Action<int, object?>? OpenForm { get; set; }

    /// <summary>The statistics token of an ad at a level; set by <see cref="Bridge.HostWiring"/>.</summary>
    public static Func<int, int, string>? GetStaToken { get; set; }

    public readonly AdConfig adConfig = new();
    private RBBannerData m_bannerData;
    private int m_bannerPausingCount;
    private EnumAdType m_currentBBannerType = EnumAdType.None;
    private int m_bbannerPausingCount;
    /// <summary>
    /// Time of the last show by cdName, on the same scale as Now. Videos, interstitials and cross
    /// promotion all write here, so one name is one shared cool-down.
    /// </summary>
    private readonly Dictionary<string, double> m_lastAppearTimes = new();
    /// <summary>
    /// The same for cool-downs by round, holding TotalGameRound at the last show.
    /// </summary>
    private readonly Dictionary<string, int> m_lastAppearDeals = new();
    /// <summary>
    /// No-fill records by policy name: the last round that failed and the number of failed rounds
    /// before it. Videos and interstitials have separate pairs, so failures of one do not move the
    /// other's cell.
    /// </summary>
    private readonly Dictionary<string, int> m_videoLastNoFillDeal = new();
    private readonly Dictionary<string, int> m_videoNoFillDeals = new();
    private readonly Dictionary<string, int> m_interLastNoFillDeal = new();
    private readonly Dictionary<string, int> m_interNoFillDeals = new();
    private List<RewardVideoListenerGroup>? m_allRewardVideoListeners;
    private List<InterstitialListenerGroup>? m_allInterstitialListeners;
    /// <summary>
    /// A type without an entry here, such as Banner, is passed over when a fill cell is searched
    /// for stock.
    /// </summary>
    private readonly Dictionary<EnumAdType, string> m_placementsDic = new()
    {
        [EnumAdType.BBanner] = "bbanner_0",
        [EnumAdType.Native] = "native_0",
        [EnumAdType.RewardedVideo] = "rewardedvideo_0",
        [EnumAdType.Interstitial] = "fullscreen_0",
    };
    private readonly Dictionary<EnumAdType, KLAd.AdType> m_adTypeDic = new()
    {
        [EnumAdType.Banner] = KLAd.AdType.Banner,
        [EnumAdType.Interstitial] = KLAd.AdType.Interstitial,
        [EnumAdType.RewardedVideo] = KLAd.AdType.RewardedVideo,
        [EnumAdType.Native] = KLAd.AdType.Native,
        [EnumAdType.BBanner] = KLAd.AdType.Bbanner,
    };
    private int m_currentAdFillListenerID;
    private Dictionary<int, OnAdFillChangedCallback?>? m_allAdFillListeners;
    private bool m_adIsPresenting;
    /// <summary>
    /// Armed by an interstitial show and cleared by the request it blocks or by a no-fill. Starting
    /// as true blocks nothing, since CoolingDown also needs a recorded show.
    /// </summary>
    private bool m_shownInterAd = true;

    private ADMgr()
    {
        KLAd.eventPresent += AdPresentCallback;
        KLAd.eventDismiss += AdDismissCallback;
        KLAd.eventLoad += AdLoadCallback;
        KLAd.eventClick += AdClickCallback;
        KLAd.eventReward += AdRewardedCallback;
    }

    /// <summary>
    /// Undoes the constructor and also drops dismiss handlers that a running show may have left;
    /// removing one that is not subscribed does nothing.
    /// </summary>
    private void Detach()
    {
        KLAd.eventPresent -= AdPresentCallback;
        KLAd.eventDismiss -= AdDismissCallback;
        KLAd.eventLoad -= AdLoadCallback;
        KLAd.eventClick -= AdClickCallback;
        KLAd.eventReward -= AdRewardedCallback;
        HMVessaMessenger.eventRewardedVideoResult -= OnVideoDismiss;
        HMVessaMessenger.eventInterstitialDismissed -= OnInterstitialAltVideoDismiss;
        HMVessaMessenger.eventInterstitialDismissed -= OnInterstitialDismiss;
        HMVessaMessenger.eventInterstitialDidClose -= OnCrossPromotionDismiss;
        HMVessaMessenger.eventInterstitialDidClose -= OnCrossPromotionAltFullDismiss;
    }

    private static IMonetizationStore Store => MonetizationStore.Current;

    /// <summary>
    /// Falls back to the bare ad id, so 7 becomes "7", when no token function is wired.
    /// </summary>
    private static string Token(int adId) => GetStaToken?.Invoke(adId, Store.CurLevel) ?? adId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static double Now() => CommonUtils.ConvertToUnixTimestamp(DeviceClock.UtcNow);

    public bool GetAdIsPresenting() => m_adIsPresenting;
    /// <summary>
    /// Only stores the value; the gates ask KLAd.IsAdPresent instead.
    /// </summary>
    public void SetAdIsPresenting(bool value) => m_adIsPresenting = value;

    public int GetResultBoxAppearInterval() => (int)OvAppConfig.GetGameFunctionSettingFloat("resultBoxAppearInterval", 3);

    public int AddAdFillChangedListener(OnAdFillChangedCallback listener)
    {
        m_allAdFillListeners ??= new();
        // Ids are raised before use, so the first is 1, and they are not handed out again within
        // this instance.
        m_allAdFillListeners[++m_currentAdFillListenerID] = listener;
        return m_currentAdFillListenerID;
    }

    public void RemoveAdFillChangedListener(int id)
    {
        m_allAdFillListeners ??= new();
        // The slot is emptied, not removed, and CallFillListeners skips it. An unknown id just
        // adds an empty slot.
        m_allAdFillListeners[id] = null;
    }

    private void CallFillListeners(EnumAdType type)
    {
        if (m_allAdFillListeners is null) return;
        // Walks a copy, so a listener may add or remove others during its call; one removed
        // meanwhile is still called this time.
        foreach (var l in m_allAdFillListeners.Values.ToList()) l?.Invoke(type);
    }

    public void AddRewardVideoListener(int adId, OnRewardVideoCallback listener)
    {
        // Keeps one listener per ad. Registering again replaces the old one and moves the ad to
        // the end of the list, where the dismiss handlers look.
        RemoveRewardVideoListener(adId);
        (m_allRewardVideoListeners ??= new()).Add(new RewardVideoListenerGroup(adId, listener));
    }

    public void RemoveRewardVideoListener(int adId)
    {
        var list = m_allRewardVideoListeners ??= new();
        var i = list.FindIndex(g => g.adId == adId);
        if (i >= 0) list.RemoveAt(i);
    }

    public void AddIntersititialListener(int adId, OnInterstitialDidCloseCallback listener)
    {
        // The same rule as for videos: the entry is replaced and becomes the newest, which is the
        // one called at the next close.
        RemoveIntersititialListener(adId);
        (m_allInterstitialListeners ??= new()).Add(new InterstitialListenerGroup(adId, listener));
    }

    public void RemoveIntersititialListener(int adId)
    {
        var list = m_allInterstitialListeners ??= new();
        var i = list.FindIndex(g => g.adId == adId);
        if (i >= 0) list.RemoveAt(i);
    }
}
