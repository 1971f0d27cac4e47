using System.Text.Json.Nodes;
using Pipwhistle.Framework;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

/// <summary>
/// The purchase manager: the products, the store's prices, the pending purchases kept on disk across restarts and
/// the confirmations parked until the home screen can grant them. It never grants goods itself.
/// </summary>
public sealed partial class IAPMgrComponent : FrameworkComponent
{
    public const int kMaxConsumedIAPCount = 3;

    /// <summary>Most confirmations parked at once; those beyond stay with the store, unacknowledged, until a later launch.</summary>
    public const int kMaxDelayedPurchases = 64;

    private bool bIsReady;
    private List<IAPData> allIapDatas = new();
    private readonly List<IAPDataNormal> allIapNormalDatas = new();
    private readonly List<IAPNoADBundle> allIapNoADBundleDatas = new();
    private AllIAPDatas? purchasingIAPs;
    private Dictionary<string, string>? allIapPrices;
    private bool iapIsValidating;
    private bool iapIsValidated;
    private List<KLPurchase>? delayedPurchases;
    private List<IAPData>? beforeInitDatas;
    private readonly List<(object owner, Func<string, bool> grants)> granters = new();

    /// <summary>Where the pending-purchases file lives; the data folder unless a test says otherwise.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>Payment statistics; set by <see cref="Bridge.HostWiring"/>.</summary>
    public static Action<IAPData, int, int>? ReportPay { get; set; }

    /// <summary>Called at each step of a granted purchase; a test throws from it to stop the game dead there.</summary>
    internal static Action<string>? StepHook { get; set; }

    static IAPMgrComponent() => StaticState.Register(() => { ReportPay = null; StepHook = null; });

    private static IMonetizationStore Store => MonetizationStore.Current;

    protected override void Awake()
    {
        base.Awake();
        if (DataFolder.Length == 0) DataFolder = FrameworkEntry.DataFolder;
        HMVessaMessenger.eventIabPurchaseFinished += OnIapPurchaseFinished;
        HMVessaMessenger.eventIapPurchaseFailure += OnIapPurchaseFailed;
        HMVessaMessenger.eventIabValidateFinished += OnIabValidateFinished;
        HMVessaMessenger.eventIabSetupFinished += OnIabSetupFinished;
    }

    protected override void OnDestroy()
    {
        HMVessaMessenger.eventIabPurchaseFinished -= OnIapPurchaseFinished;
        HMVessaMessenger.eventIapPurchaseFailure -= OnIapPurchaseFailed;
        HMVessaMessenger.eventIabValidateFinished -= OnIabValidateFinished;
        HMVessaMessenger.eventIabSetupFinished -= OnIabSetupFinished;
        base.OnDestroy();
    }

    public bool IsReady => bIsReady;

    public bool IsSupportIAP => RBJni.IsIAPSupported();

    public void Init(List<IAPData> products)
    {
        Log.Info("iapmgr Init");
        if (bIsReady) return;
        allIapDatas = products;
        bIsReady = true;
        purchasingIAPs ??= PendingPurchaseFile.Read(DataFolder) ?? new AllIAPDatas();
        if (RBJni.IsIAPSupported())
        {
            RequestValidation();
            iapIsValidated = true;
        }
    }

    private void RequestValidation()
    {
        if (!RBJni.IsIAPSupported() || iapIsValidating) return;
        RBJni.ValidateIAPIds(allIapDatas.Select(d => d.googlePlayIapId).ToList());
        iapIsValidating = true;
    }

    private void OnIabSetupFinished(bool supported)
    {
        Log.Info($"iapmgr OnIabSetupFinished {supported}");
        if (iapIsValidated || !supported || !bIsReady) return;
        RequestValidation();
        iapIsValidated = true;
    }

    /// <summary>Only a reply that reads as prices is kept: anything else would be read again at every launch.</summary>
    private void OnIabValidateFinished(string text)
    {
        Log.Info("iapmgr OnIabValidateFinished " + text);
        iapIsValidating = false;
        if (text is null || text.Length <= 2) return;
        if (ReadPrices(text) is not { } map)
        {
            Log.Warning("iapmgr the store's price reply does not read as prices; the saved prices stay");
            return;
        }
        Store.IAPPrices = text;
        allIapPrices = map;
        if (bIsReady) GFBuiltin.Event.Fire(this, IAPValidatedEventArgs.Create(map));
    }

    public List<IAPData> GetAllIapDatas()
    {
        if (bIsReady) return allIapDatas;
        return beforeInitDatas ??= allIapNormalDatas.Cast<IAPData>().Concat(allIapNoADBundleDatas).ToList();
    }

    public List<IAPDataNormal> GetAllNormalIapDatas() => allIapNormalDatas;
    public List<IAPNoADBundle> GetAllNoADBundleDatas() => allIapNoADBundleDatas;

    /// <summary>A saved price text that does not read is dropped, and the configured prices serve.</summary>
    public Dictionary<string, string>? GetAllIapPrices()
    {
        if (allIapPrices is not null) return allIapPrices;
        var text = Store.IAPPrices;
        if (string.IsNullOrEmpty(text)) return null;
        if (ReadPrices(text) is not { } map)
        {
            Log.Warning("iapmgr the saved prices do not read and are dropped; the configured prices serve");
            Store.IAPPrices = "";
            return null;
        }
        return allIapPrices = map;
    }

    /// <summary>A JSON object of product id and price text; members that are not texts are left out, so the configured price serves.</summary>
    private static Dictionary<string, string>? ReadPrices(string text)
    {
        if (JsonHelper.ToObject(text) is not JsonObject obj) return null;
        var map = new Dictionary<string, string>();
        foreach (var (key, value) in obj)
            if (value is JsonValue v && v.TryGetValue<string>(out var price)) map[key] = price;
        return map;
    }

    public string GetIAPPriceOfProductId(string pid, string defaultPrice) =>
        GetAllIapPrices()?.GetValueOrDefault(pid) ?? defaultPrice;

    public void ClearCachedIAPPrice()
    {
        Store.IAPPrices = "";
        allIapPrices = null;
    }

    public void Restore() { }

    public void TestClearPurchaseRecords()
    {
        Store.IsRemovedAds = false;
        foreach (var d in allIapDatas) Store.SetHasPurchasedIAP(d.googlePlayIapId, false);
        KLIAP.TestClearNoAd("testClearNoAd");
    }

    /// <summary>
    /// A screen that grants purchases says so while it is open: the home screen grants every product, a pack form
    /// only its own. A confirmation nobody can grant is parked for the home screen.
    /// </summary>
    public void AddPurchaseGranter(object owner, Func<string, bool> grantsProduct)
    {
        RemovePurchaseGranter(owner);
        granters.Add((owner, grantsProduct));
    }

    public void RemovePurchaseGranter(object owner) => granters.RemoveAll(g => ReferenceEquals(g.owner, owner));

    private bool CanGrantNow(string productId) => granters.Any(g => g.grants(productId));
}
