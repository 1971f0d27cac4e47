using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

/// <summary>One use of an ad position today, as the cycle test counts it.</summary>
public readonly record struct AdUse(int AdId, DateTime Time);

/// <summary>
/// What ads and purchases read and write of the player's saved data.
/// <see cref="DataManagerStore"/> serves it over the player data store; <see cref="Bridge.HostWiring"/> sets <see cref="MonetizationStore.Current"/> to one at start;
/// until then an in-memory store serves.
/// </summary>
public interface IMonetizationStore
{
    int CurLevel { get; }
    int TotalGameRound { get; }
    int TodayWatchVideoCount { get; set; }
    int TotalFsAdTime { get; set; }
    int TotalRvAdTime { get; set; }
    int TotalBnAdTime { get; set; }
    void AddAdUsedRecord(int adId);
    IReadOnlyList<AdUse> GetAdUsedRecordsToday();

    string IAPPrices { get; set; }
    bool IsRemovedAds { get; set; }
    string LatestPayTime { get; set; }
    string FirstlyPayTime { get; set; }
    bool FirstlyPayTimeSaved { get; }
    int PayCount { get; set; }
    void SetHasPurchasedIAP(string iapId, bool purchased);
    void SetHasPurchasedItem(string itemName, bool purchased);
    void SetTodayDayPurchasedCount(float amount);

    /// <summary>Whether the goods of this order already reached the disk.</summary>
    bool IsOrderGranted(string orderId);

    /// <summary>Writes every changed cell, the granted orders with them, and saves the settings store: one write.</summary>
    void SaveGranted(string orderId);
}

public static class MonetizationStore
{
    private static IMonetizationStore? current;

    static MonetizationStore() => StaticState.Register(() => current = null);

    public static IMonetizationStore Current
    {
        get => current ??= new MemoryMonetizationStore();
        set => current = value;
    }
}

/// <summary>A store that lives in memory only; used until the player data store is wired, and by tests.</summary>
public class MemoryMonetizationStore : IMonetizationStore
{
    private readonly List<AdUse> uses = new();
    private readonly HashSet<string> grantedOrders = new();

    public int CurLevel { get; set; } = 1;
    public int TotalGameRound { get; set; }
    public int TodayWatchVideoCount { get; set; }
    public int TotalFsAdTime { get; set; }
    public int TotalRvAdTime { get; set; }
    public int TotalBnAdTime { get; set; }
    public string IAPPrices { get; set; } = "";
    public bool IsRemovedAds { get; set; }
    public string LatestPayTime { get; set; } = "";
    public string FirstlyPayTime { get; set; } = "";
    public bool FirstlyPayTimeSaved => FirstlyPayTime.Length > 0;
    public int PayCount { get; set; }
    public HashSet<string> PurchasedIAPs { get; } = new();
    public HashSet<string> PurchasedItems { get; } = new();
    public float TodayPaid { get; private set; }

    public void AddAdUsedRecord(int adId) => uses.Add(new AdUse(adId, DateUtils.GetServerTimeInLocal()));
    public IReadOnlyList<AdUse> GetAdUsedRecordsToday() => uses.Where(u => u.Time.Date == DateUtils.GetServerTimeInLocal().Date).ToList();

    public void SetHasPurchasedIAP(string iapId, bool purchased) => Mark(PurchasedIAPs, iapId, purchased);
    public void SetHasPurchasedItem(string itemName, bool purchased) => Mark(PurchasedItems, itemName, purchased);
    public void SetTodayDayPurchasedCount(float amount) => TodayPaid += amount;

    public virtual bool IsOrderGranted(string orderId) => orderId.Length > 0 && grantedOrders.Contains(orderId);

    public virtual void SaveGranted(string orderId)
    {
        if (orderId.Length > 0) grantedOrders.Add(orderId);
    }

    private static void Mark(HashSet<string> set, string key, bool on)
    {
        if (key.Length == 0) return;
        if (on) set.Add(key);
        else set.Remove(key);
    }
}
