/*
 * Keeps the player's subscriptions in memory and passes purchase requests to the billing host.
 * Init loads the host's list into mSubs and subscribes to two HMVessaMessenger events, which later
 * replace the list or add a finished purchase. Starting a purchase returns nothing; its outcome
 * arrives through those events. SaveSubs and ReadSubs copy the list to and from the preferences,
 * and ReadSubs belongs after Init, whose first run empties the list.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Framework;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

/// <summary>
/// The billing facade: purchases, acknowledgement, the no-ads entitlement and the subscriptions the host reports.
/// The six server addresses are deployment settings (empty as shipped) and never logged.
/// </summary>
public sealed class KLIAP
{
    public delegate bool NoAdDelegate();

    public const string kSubs = "KLIAP_kSubs";

    public static NoAdDelegate? delegateCheckNoAd;
    private static KLIAP? sInstance;
    private static bool sIsSubscriptionInited;

    /// <summary>
    /// Dropping sInstance makes the next use of Instance create a fresh object, which needs Init
    /// again.
    /// </summary>
    static KLIAP() => StaticState.Register(() => { sInstance = null; sIsSubscriptionInited = false; delegateCheckNoAd = null; });

    public static string AccountHost => ServiceHosts.Current.AccountHost;
    public static string TestAccountHost => ServiceHosts.Current.TestAccountHost;
    public static string GameDataHost => ServiceHosts.Current.GameDataHost;
    public static string TestGameDataHost => ServiceHosts.Current.TestGameDataHost;
    public static string BillingHost => ServiceHosts.Current.BillingHost;
    public static string TestBillingHost => ServiceHosts.Current.TestBillingHost;

    /// <summary>
    /// Created on first use but not initialised: until Init or Init_v2 runs, no host data is loaded
    /// and no event is heard.
    /// </summary>
    public static KLIAP Instance => sInstance ??= new KLIAP();

    private bool mInited;
    /// <summary>
    /// Keyed by productId, so there is one record per product and the latest one wins.
    /// </summary>
    private readonly Dictionary<string, KLPurchase> mSubs = new();

    /// <summary>
    /// Host and key are sent on each call, but Init does its work only once per instance, so a
    /// second call does not reload the subscriptions.
    /// </summary>
    public void Init_v2(string host, string key)
    {
        KLIAP_Android.InitPayRequest(host, key);
        Init();
    }

    public void Init()
    {
        if (mInited) return;
        mInited = true;
        mSubs.Clear();
        var text = KLIAP_Android.GetSubscriptions();
        // Texts of up to two characters, such as "[]", hold no record and are not parsed.
        if (text is { Length: > 2 } && JsonHelper.ToObject(text) is JsonArray array)
            AddRecords(array);
        // Removing a handler that is not there does nothing, so remove-then-add leaves each
        // handler of this instance subscribed exactly once.
        HMVessaMessenger.eventIabSubscriptions -= OnIabSubscriptions;
        HMVessaMessenger.eventIabSubscriptions += OnIabSubscriptions;
        HMVessaMessenger.eventIabPurchaseFinished -= OnIabPurchaseFinished;
        HMVessaMessenger.eventIabPurchaseFinished += OnIabPurchaseFinished;
    }

    /// <summary>
    /// Merges into mSubs without clearing it. A record without a productId has no key, so it is
    /// logged and skipped; of two records with the same id the later stays.
    /// </summary>
    private void AddRecords(JsonArray array)
    {
        foreach (var element in array)
        {
            var p = KLPurchase.ParseJson(element);
            if (p.productId.Length == 0) Log.Error("OnSubsData:" + element?.ToJsonString());
            else mSubs[p.productId] = p;
        }
    }

    /// <summary>
    /// The event carries the complete list, so the old one is dropped first; null therefore leaves
    /// no subscriptions.
    /// </summary>
    private void OnIabSubscriptions(KLPurchase[]? subs)
    {
        mSubs.Clear();
        if (subs is null) return;
        foreach (var p in subs) mSubs[p.productId] = p;
    }

    /// <summary>
    /// Only a purchase without an error that is a subscription is stored; one-time purchases never
    /// enter mSubs.
    /// </summary>
    private void OnIabPurchaseFinished(KLPurchase purchase, string? error)
    {
        if (error is null && purchase.isSubscription) mSubs[purchase.productId] = purchase;
    }

    /// <summary>
    /// The delegate is asked only if the host says no, and a missing delegate counts as no.
    /// </summary>
    public static bool IsIAPNoAD() => KLIAP_Android.IsIAPNoAD() || (delegateCheckNoAd?.Invoke() ?? false);
    public static bool IsIAPSupported() => KLIAP_Android.IsIAPSupported();
    /// <summary>
    /// The ids travel as one text, "a|b" for two, so an id must not contain the bar itself.
    /// </summary>
    public static void ValidateIAPIds(List<string> ids) => KLIAP_Android.Validate(string.Join("|", ids));
    public static void SetIsAck(string orderId, bool isAck) => KLIAP_Android.SetIsAck(orderId, isAck);
    public static void TestClearNoAd(string methodName) => KLIAP_Android.CallStatic(methodName);
    public static bool IsSubscriptionInited() => KLIAP_Android.IsSubscriptionInited();
    public static string GetSubscriptions() => KLIAP_Android.GetSubscriptions() ?? "";
    public static void SetNoAd(string pid, bool noad) => KLIAP_Android.SetNoAd(pid, noad);
    public static void UpdateSubscription(string from, string to) => KLIAP_Android.UpdateSubscription(from, to);
    public static void UpdateSubscription(string from, string to, string payload) => KLIAP_Android.UpdateSubscription(from, to, payload);
    public static string UserManagerSubscription() => KLIAP_Android.UserManagerSubscription() ?? "";
    public void SetTimeout(int connectTimeout, int readTimeout) => KLIAP_Android.SetTimeout(connectTimeout, readTimeout);

    /// <summary>
    /// The pause flag goes up before the host call, as in the other start methods and Restore, so
    /// code reacting to the purchase already sees it.
    /// </summary>
    public static void StartPurchase(string pid, string payload)
    {
        RBJni.sIsPausedByApp = true;
        KLIAP_Android.Purchase(pid, payload);
    }

    public static void StartPurchase(string pid)
    {
        RBJni.sIsPausedByApp = true;
        KLIAP_Android.Purchase(pid);
    }

    public static void StartSubscription(string pid)
    {
        RBJni.sIsPausedByApp = true;
        KLIAP_Android.Subscription(pid);
    }

    public static void StartSubscription(string pid, string payload)
    {
        RBJni.sIsPausedByApp = true;
        KLIAP_Android.Subscription(pid, payload);
    }

    public static void Restore()
    {
        RBJni.sIsPausedByApp = true;
        KLIAP_Android.Restore();
    }

    /// <summary>Asks the host until it once says its subscription data is ready.</summary>
    public static bool IsSubscriptionInited2 => sIsSubscriptionInited || (sIsSubscriptionInited = IsSubscriptionInited());

    /// <summary>
    /// Gives 1 for a product in mSubs, even before the host is ready; 2 if it is absent and the
    /// host's data is ready, a definite no; 0 if it is absent but the data is not ready yet, so the
    /// answer is still open.
    /// </summary>
    public int hasSubScription(string productId, long nowUtcSecs) =>
        mSubs.ContainsKey(productId) ? 1 : IsSubscriptionInited2 ? 2 : 0;

    /// <summary>
    /// Null for an unknown product. The stored object itself is returned, so changing it changes
    /// the record.
    /// </summary>
    public KLPurchase? GetSubScription(string productId) => mSubs.GetValueOrDefault(productId);

    public void SaveSubs()
    {
        var prefs = FrameworkEntry.Preferences;
        if (mSubs.Count == 0) prefs.SetString(kSubs, "");
        else
        {
            var array = new JsonArray();
            // Each record is copied before auto-renewal is switched off, so the live one keeps its
            // value. Parsing the text back into a node nests it as an object; adding the text
            // itself would store a quoted string.
            foreach (var p in mSubs.Values)
                array.Add(JsonHelper.Parse(new KLPurchase(p) { isAutoRenewing = false }.ToJson()));
            prefs.SetString(kSubs, array.ToJsonString());
        }
        prefs.Save();
    }

    public void ReadSubs()
    {
        var text = FrameworkEntry.Preferences.GetString(kSubs, "");
        // Saved records are merged over what is loaded and replace those with the same id. The
        // empty text SaveSubs writes for no subscriptions is too short and adds nothing.
        if (text.Length >= 3 && JsonHelper.ToObject(text) is JsonArray { Count: > 0 } array) AddRecords(array);
    }
}
