/*
 * Declares the static events that carry platform results to the rest of the game: purchases, ads,
 * cloud accounts, sign-in, links and system notices. Other classes can only add or remove
 * handlers, since C# lets an event be raised or cleared only inside the class that declares it.
 * Being static, the events keep their subscribers alive until these unsubscribe or ResetEvents
 * runs. An event without handlers is null, so raising one needs a null check. An event added here
 * also needs a line in ResetEvents.
 */
using Pipwhistle.Game.Monetization;

namespace Pipwhistle.Game.Bridge;

public partial class HMVessaMessenger
{
    /// <summary>
    /// The general text callback, shared by many events below. The message is the only argument, so
    /// a handler attached to several of these events cannot tell from the call which one was
    /// raised.
    /// </summary>
    public delegate void OnVessaMessenger(string message);
    public delegate void OnVessaMessengerBool(bool result);
    /// <summary>
    /// Both arguments may be null, so a handler must allow for an alert without a tag or a button.
    /// </summary>
    public delegate void OnSystemAlertDidDismiss(string? tag, string? button);
    /// <summary>
    /// This and the next few types have the same shape but are distinct: a method with a string
    /// parameter fits each of them, while a delegate variable of one type cannot be added to an
    /// event of another.
    /// </summary>
    public delegate void OnPlatformLogin(string token);
    public delegate void OnPlatformFriends(string friends);
    public delegate void OnPlatformShare(string result);
    public delegate void OnPlatformAppInvite(string result);
    public delegate void OnPlatformGameRequest(string result);
    public delegate void OnPlatformGraphRequest(string result);
    public delegate void OnPlatformPromotionCode(string code);
    public delegate void OnFirebaseRemoteConfig(bool isSuccess);
    public delegate void OnIabSetupFinished(bool isIabSupported);
    public delegate void OnIabRestoreFinished(KLPurchase purchase);
    /// <summary>
    /// Carries a whole list in one call, while OnIabRestoreFinished carries a single purchase.
    /// </summary>
    public delegate void OnIapRestorePurchase(List<KLPurchase> purchases);
    public delegate void OnIabRestoreFailed(string error);
    public delegate void OnIapPurchaseFailure(string error);
    /// <summary>
    /// Purchase and error arrive together, and the error may be null; OnIapPurchaseFailure has only
    /// the text and does not say which purchase it concerns.
    /// </summary>
    public delegate void OnIabPurchaseFinished(KLPurchase purchase, string? error);
    public delegate void OnIabValidateFinished(string iapPrices);
    /// <summary>
    /// The array may be null as well as empty, so check it before looping.
    /// </summary>
    public delegate void OnIabSubscriptions(KLPurchase[]? subs);
    public delegate void OnFreeCurrency(int value);
    public delegate void OnFirShortUrl(string url);
    /// <summary>
    /// Analytics resolves here without a using because the enclosing namespace Pipwhistle.Game is
    /// searched as well.
    /// </summary>
    public delegate void OnFirDynamicLink(Analytics.KLFirebase.MatchType matchType, string url);
    public delegate void CloudClientCallback(string res);

    // Purchases
    public static event OnIabSetupFinished? eventIabSetupFinished;
    public static event OnIabValidateFinished? eventIabValidateFinished;
    /// <summary>
    /// Separate from eventIapPurchaseFailure: a handler added to one is not called for the other,
    /// so code that must hear of each outcome subscribes to both.
    /// </summary>
    public static event OnIabPurchaseFinished? eventIabPurchaseFinished;
    public static event OnIapPurchaseFailure? eventIapPurchaseFailure;
    public static event OnIabSubscriptions? eventIabSubscriptions;
    public static event OnIabRestoreFinished? eventIabRestoreFinished;
    public static event OnIapRestorePurchase? eventIapRestorePurchase;
    public static event OnIabRestoreFailed? eventIabRestoreFailed;

    // Ads and promotion
    public static event OnVessaMessenger? eventBbannerShown, eventNativeAdShown, eventInterstitialShown,
        eventInterstitialClicked, eventInterstitialDismissed, eventRewardedVideoShown;
    public static event OnVessaMessengerBool? eventRewardedVideoResult;
    /// <summary>
    /// These have their own handler lists, apart from the similar names above: a handler on
    /// eventInterstitialDismissed does not hear eventInterstitialDidClose, and the same goes for
    /// Shown and DidShow, Clicked and DidClick.
    /// </summary>
    public static event OnVessaMessenger? eventInterstitialDidClose, eventEcpmDidLaunch, eventInterstitialDidShow,
        eventInterstitialDidClick, eventStartInterstitialDidShow, eventStartInterstitialDidClick,
        eventStartInterstitialDidClose, eventPinletDidShow, eventPinletDidClick, eventMoreDidShow, eventMoreDidClick,
        eventBannerDidLoad, eventNativeXDismissed, eventTapjoyContentReady, eventTapjoyContentDidAppear,
        eventTapjoyContentDidDisappear;
    public static event OnFreeCurrency? eventTapjoyAddCurrency;

    // Cloud account and cloud save
    public static event CloudClientCallback? eventOnDeviceLogin, eventOnFacebookLogin, eventOnAppleLogin, eventOnBindInfo,
        eventOnDeleteAccount, eventOnCancelDeleteAccount, eventOnUploadPlayer, eventOnDownloadPlayer, eventOnDeletePlayer,
        eventOnRefreshToken;
    /// <summary>
    /// The cloud events here use the general text type, not CloudClientCallback, so a stored
    /// delegate cannot be moved between the two groups although the signatures match.
    /// </summary>
    public static event OnVessaMessenger? eventCloudAuth, eventCloudPullData, eventCloudPushData, eventCloudPullDeviceData,
        eventCloudPushDeviceData;
    // No host message raises these seven; the cloud-data facade subscribes them in a start that nothing calls.
#pragma warning disable CS0414
    public static event OnVessaMessenger? eventCloudDataCreateUid, eventCloudDataCheckToken, eventCloudDataRefreshStatus,
        eventCloudDataAuthFacebook, eventCloudDataGetPlayer, eventCloudDataUploadPlayer, eventCloudDataDeletePlayer;
#pragma warning restore CS0414
    public static event OnPlatformLogin? eventPlatformLogin;
    public static event OnPlatformFriends? eventPlatformFriends;
    public static event OnPlatformShare? eventPlatformShare;
    public static event OnPlatformAppInvite? eventPlatformAppInvite;
    public static event OnPlatformGameRequest? eventPlatformGameRequest;
    public static event OnPlatformGraphRequest? eventPlatformGraphRequest;
    public static event OnPlatformPromotionCode? eventPlatformPromotionCode;
    public static event OnVessaMessenger? eventAppleIdLogin;
    /// <summary>
    /// Gives only a yes or no; the text form for the Apple sign-in is eventAppleIdLogin.
    /// </summary>
    public static event OnVessaMessengerBool? eventCheckAppleIdLogin;

    // Remote configuration, links, consent, system
    public static event OnFirebaseRemoteConfig? eventFirebaseRemoteConfig;
    public static event OnFirShortUrl? eventFirebaseShortUrl;
    public static event OnFirDynamicLink? eventFirebaseDynamicLink;
    public static event OnVessaMessengerBool? eventCountryVersion;
    /// <summary>
    /// One declaration makes nine independent events. They share the delegate type, so changing it
    /// for one means moving that event to a declaration of its own.
    /// </summary>
    public static event OnVessaMessenger? eventNetworkInfo, eventConsentDismiss, eventGoogleReviewShowResult,
        eventGoogleReviewLoadResult, eventVessaShareResult, eventVessaPermissionResult, eventWillPresentNotification,
        eventDidReceiveNotification, eventOnTrimMemory;
    public static event OnVessaMessengerBool? eventQueryNotificatonSetting;
    public static event OnSystemAlertDidDismiss? eventSystemAlert;

    /// <summary>
    /// Drops every handler of each event declared above, so code that still wants to listen must
    /// subscribe again afterwards. An event left out would keep calling handlers from before the
    /// reset.
    /// </summary>
    private static void ResetEvents()
    {
        // The quitting flag is static too and would otherwise keep its old value through the
        // reset.
        applicationIsQuitting = false;
        // The assignments follow the order of the declarations, group by group, which makes a
        // missing event easier to spot when the two lists are compared.
        eventIabSetupFinished = null; eventIabValidateFinished = null; eventIabPurchaseFinished = null;
        eventIapPurchaseFailure = null; eventIabSubscriptions = null; eventIabRestoreFinished = null;
        eventIapRestorePurchase = null; eventIabRestoreFailed = null;
        // Setting an event to null removes its whole handler list at once, without knowing who
        // subscribed; the -= operator would need each handler.
        eventBbannerShown = null; eventNativeAdShown = null; eventInterstitialShown = null; eventInterstitialClicked = null;
        eventInterstitialDismissed = null; eventRewardedVideoShown = null; eventRewardedVideoResult = null;
        eventInterstitialDidClose = null; eventEcpmDidLaunch = null; eventInterstitialDidShow = null;
        eventInterstitialDidClick = null; eventStartInterstitialDidShow = null; eventStartInterstitialDidClick = null;
        eventStartInterstitialDidClose = null; eventPinletDidShow = null; eventPinletDidClick = null;
        eventMoreDidShow = null; eventMoreDidClick = null; eventBannerDidLoad = null; eventNativeXDismissed = null;
        eventTapjoyContentReady = null; eventTapjoyContentDidAppear = null; eventTapjoyContentDidDisappear = null;
        eventTapjoyAddCurrency = null;
        // Events declared together in one statement still need one assignment each.
        eventOnDeviceLogin = null; eventOnFacebookLogin = null; eventOnAppleLogin = null; eventOnBindInfo = null;
        eventOnDeleteAccount = null; eventOnCancelDeleteAccount = null; eventOnUploadPlayer = null;
        eventOnDownloadPlayer = null; eventOnDeletePlayer = null; eventOnRefreshToken = null;
        eventCloudAuth = null; eventCloudPullData = null; eventCloudPushData = null; eventCloudPullDeviceData = null;
        // The seven eventCloudData events are cleared as well, because they can have subscribers
        // even though no message raises them. These assignments are what the CS0414 warning,
        // switched off at their declaration, refers to.
        eventCloudPushDeviceData = null; eventCloudDataCreateUid = null; eventCloudDataCheckToken = null;
        eventCloudDataRefreshStatus = null; eventCloudDataAuthFacebook = null; eventCloudDataGetPlayer = null;
        eventCloudDataUploadPlayer = null; eventCloudDataDeletePlayer = null;
        eventPlatformLogin = null; eventPlatformFriends = null; eventPlatformShare = null; eventPlatformAppInvite = null;
        eventPlatformGameRequest = null; eventPlatformGraphRequest = null; eventPlatformPromotionCode = null;
        eventAppleIdLogin = null; eventCheckAppleIdLogin = null;
        // Remote configuration, link, consent and system events close the list; eventSystemAlert
        // is the last one declared and the last one cleared.
        eventFirebaseRemoteConfig = null; eventFirebaseShortUrl = null; eventFirebaseDynamicLink = null;
        eventCountryVersion = null; eventNetworkInfo = null; eventConsentDismiss = null;
        eventGoogleReviewShowResult = null; eventGoogleReviewLoadResult = null; eventVessaShareResult = null;
        eventVessaPermissionResult = null; eventWillPresentNotification = null; eventDidReceiveNotification = null;
        eventOnTrimMemory = null; eventQueryNotificatonSetting = null; eventSystemAlert = null;
    }
}
