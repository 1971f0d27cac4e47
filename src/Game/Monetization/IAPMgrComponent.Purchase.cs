using System.Globalization;
using System.Text;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

public sealed partial class IAPMgrComponent
{
    private AllIAPDatas Pending => purchasingIAPs ??= new AllIAPDatas();

    public IReadOnlyList<IAPData> PendingPurchases => Pending.datas;

    public List<KLPurchase> GetDelayedPurchases() => delayedPurchases ??= new List<KLPurchase>();

    public void RemoveDelayedPurchase(KLPurchase purchase) => delayedPurchases?.Remove(purchase);

    public IAPData? GetDelayedIapData(KLPurchase purchase)
    {
        var itemName = Str2Payload(purchase.playload).GetValueOrDefault("itemName") ?? "";
        return Pending.datas.FirstOrDefault(d => d.googlePlayIapId == purchase.productId && d.itemName == itemName);
    }

    /// <summary>
    /// Takes the next parked confirmation the home screen may grant, with its pending entry, off the list. One whose
    /// order was granted already (sent again, say, before the manager was ready) only has its bookkeeping finished, and
    /// one without a pending entry is dropped: neither is handed out. Nothing is handed out before the manager is ready.
    /// </summary>
    public (KLPurchase purchase, IAPData entry)? TakeDelayedPurchase()
    {
        if (!bIsReady) return null;
        var parked = GetDelayedPurchases();
        while (parked.Count > 0)
        {
            var purchase = parked[0];
            parked.RemoveAt(0);
            if (FinishIfGranted(purchase)) continue;
            if (GetDelayedIapData(purchase) is { } entry) return (purchase, entry);
        }
        return null;
    }

    /// <summary>The goods of a granted order reached the disk before: only the bookkeeping after them is left.</summary>
    private bool FinishIfGranted(KLPurchase purchase)
    {
        if (!bIsReady || !Store.IsOrderGranted(purchase.orderId)) return false;
        if (GetDelayedIapData(purchase) is { } stale) RemovePurchasingIAP(stale);
        KLIAP.SetIsAck(purchase.orderId, true);
        return true;
    }

    public void StartPurchase(IAPData data)
    {
        AddPurchasingIAP(data);
        var payload = Payload2Str(data.payload);
        if (payload.Length > 64) Log.Error("Payload size > 64!");
        KLIAP.StartPurchase(data.googlePlayIapId, payload);
    }

    private void AddPurchasingIAP(IAPData data)
    {
        var limit = data.isConsumedIAP ? kMaxConsumedIAPCount : 1;
        if (Pending.datas.Count(d => d.googlePlayIapId == data.googlePlayIapId) >= limit) return;
        Pending.datas.Insert(0, data);
        PendingPurchaseFile.Write(DataFolder, Pending);
    }

    private void RemovePurchasingIAP(IAPData data)
    {
        var index = Pending.datas.FindIndex(d => d.googlePlayIapId == data.googlePlayIapId && d.itemName == data.itemName);
        if (index < 0) return;
        Pending.datas.RemoveAt(index);
        PendingPurchaseFile.Write(DataFolder, Pending);
    }

    public static string Payload2Str(Dictionary<string, string> payload)
    {
        var sb = new StringBuilder();
        foreach (var (k, v) in payload)
        {
            if (sb.Length > 0) sb.Append(';');
            sb.Append(k).Append(',').Append(v);
        }
        return sb.ToString();
    }

    /// <summary>Parts without a "," are skipped.</summary>
    public static Dictionary<string, string> Str2Payload(string? text)
    {
        var map = new Dictionary<string, string>();
        if (string.IsNullOrEmpty(text)) return map;
        foreach (var part in text.Split(';'))
        {
            var pieces = part.Split(',');
            if (pieces.Length < 2) continue;
            map[pieces[0]] = pieces[1];
        }
        return map;
    }

    private void OnIapPurchaseFinished(KLPurchase purchase, string? error)
    {
        Log.Info("iapmgr OnIapPurchaseFinished");
        FinishPurchase(purchase, error, true);
    }

    private void OnIapPurchaseFailed(string errJson)
    {
        Log.Info("iapmgr OnIapPurchaseFailed: " + errJson);
        var json = JsonHelper.ToObject(errJson);
        if (!JsonHelper.ContainsKey(json, "sku") || !JsonHelper.ContainsKey(json, "error")) return;
        var purchase = new KLPurchase { productId = JsonHelper.GetString(json, "sku", "") };
        FinishPurchase(purchase, JsonHelper.GetString(json, "error", ""), true);
    }

    public void FinishPurchase(KLPurchase purchase, string? error, bool fireEvent)
    {
        Log.Info("iapmgr FinishPurchase purchase: " + purchase.ToJson());
        if (error is not null) Log.Info("iapmgr FinishPurchase error: " + error);
        if (string.IsNullOrEmpty(purchase.productId))
        {
            // No product, nothing to grant, park or acknowledge: a malformed answer of the store.
            Log.Warning("iapmgr a purchase answer without a product id is dropped");
            return;
        }
        if (error is null && purchase.orderId.Length == 0)
        {
            // An order without an id cannot be told from the next one, so it could be granted once per pending entry:
            // it is refused like any unreadable answer, and stays with the store unacknowledged.
            Log.Warning("iapmgr a confirmation without an order id is refused: nothing granted, nothing acknowledged");
            return;
        }
        if (error is null && FinishIfGranted(purchase)) return;
        if (!bIsReady || (error is null && fireEvent && !CanGrantNow(purchase.productId)))
        {
            if (error is not null) return;
            Park(purchase);
            return;
        }
        var data = Pending.datas.FirstOrDefault(d => d.googlePlayIapId == purchase.productId);
        if (error is not null)
        {
            if (fireEvent) GFBuiltin.Event.FireNow(this, IAPPurchasedEventArgs.Create(data, false));
            return;
        }
        var itemName = Str2Payload(purchase.playload).GetValueOrDefault("itemName") ?? "";
        var entry = Pending.datas.FirstOrDefault(d => d.googlePlayIapId == purchase.productId && d.itemName == itemName);
        if (entry is null) return;
        BookPayment(data);
        StepHook?.Invoke("booked");
        var level = Store.CurLevel + 1;
        if (entry is IAPDataNormal or IAPNoADBundle && OvStaRecord.FirstPayMaxLevel == 1) OvStaRecord.FirstPayMaxLevel = level;
        if (entry is IAPDataNormal or IAPNoADBundle) ReportPay?.Invoke(entry, entry is IAPNoADBundle ? OvStaRecord.BuyNoAD : OvStaRecord.BuyCoins, level);
        if (fireEvent) GFBuiltin.Event.FireNow(this, IAPPurchasedEventArgs.Create(entry, true));
        Store.SetHasPurchasedIAP(entry.googlePlayIapId, true);
        Store.SetHasPurchasedItem(entry.itemName, true);
        StepHook?.Invoke("granted");
        Store.SaveGranted(purchase.orderId);
        StepHook?.Invoke("saved");
        RemovePurchasingIAP(entry);
        StepHook?.Invoke("removed");
        KLIAP.SetIsAck(purchase.orderId, true);
        StepHook?.Invoke("acknowledged");
    }

    private void Park(KLPurchase purchase)
    {
        var list = GetDelayedPurchases();
        if (list.Any(p => p.orderId == purchase.orderId)) return;
        if (list.Count >= kMaxDelayedPurchases)
        {
            // Far more than a player buys between two claims: the store keeps the order unacknowledged and sends it again.
            Log.Warning("iapmgr too many parked purchases; this one is left with the store: " + purchase.orderId);
            return;
        }
        list.Add(purchase);
        Log.Info("iapmgr add to delayed purchase " + purchase.ToJson());
    }

    private static void BookPayment(IAPData? data)
    {
        var now = CommonUtils.LocDateStrFromUtc((int)GameUtils.GetServerTime());
        Store.LatestPayTime = now;
        if (!Store.FirstlyPayTimeSaved) Store.FirstlyPayTime = now;
        Store.PayCount += 1;
        if (data is not null) Store.SetTodayDayPurchasedCount(data.price);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"iapmgr pay booked at {now}"));
    }
}
