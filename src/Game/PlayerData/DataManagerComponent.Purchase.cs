/*
 * Stores what the player has bought and derives a spending tier and the limited-pack offers.
 * Payments are summed by day in EveryDayPay; CheckPayType turns the recent sum into a tier,
 * CheckLimitedPacksGear fixes that tier when a day's first window opens, and
 * CheckLimitedPacksPriority picks the pack from tier and gear. Payments and offers go by the
 * device clock, shop purchase counts by the game clock. The rate-us stamps and counts are kept
 * directly in Setting.
 */
using System.Globalization;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// Purchase records, the day's pay sums and the limited-pack offer window (device clock).
public sealed partial class DataManagerComponent
{
    public const string PayTypeProductId = "pipwhistle.coin_10";

    /// <summary>The price of a store product; the purchase manager replaces it with the store's own prices.</summary>
    public Func<string, float> ProductPrice { get; set; } = id =>
        GameConfig.ShopTable.FirstOrDefault(r => r.bundle_id == id) is { } row ? GameUtils.ParsePrice(row.price) : 0;

    public bool HasPurchasedIAP(string iapId) => PurchasedIAPs.Value.Contains(iapId);

    public void SetHasPurchasedIAP(string iapId, bool purchased) => SetListed(PurchasedIAPs, iapId, purchased);

    public bool HasPurchasedItem(string itemName) => PurchasedItems.Value.Contains(itemName);

    public void SetHasPurchasedItem(string itemName, bool purchased) => SetListed(PurchasedItems, itemName, purchased);

    private static void SetListed(SerializeData<List<string>> cell, string value, bool present)
    {
        if (string.IsNullOrEmpty(value)) return;
        var list = cell.Value;
        // Nothing to do when the list already agrees, which also keeps a value from being listed
        // twice.
        if (present == list.Contains(value)) return;
        if (present) list.Add(value);
        else list.Remove(value);
        cell.Set(list, true);
    }

    public void SetTodayDayPurchasedCount(float purchasedCount)
    {
        var key = CommonUtils.GetDayStamp(DeviceNow);
        // Adds to the day's sum instead of replacing it; a day without payments starts from 0.
        EveryDayPay.Value[key] = EveryDayPay.Value.GetValueOrDefault(key) + purchasedCount;
        EveryDayPay.Set(EveryDayPay.Value, true);
    }

    /// <summary>The sum paid over the eight days before today (today excluded).</summary>
    public float GetTheFirstSevenDaysPurchasedCount()
    {
        var t = CommonUtils.GetDayStamp(DeviceNow);
        var sum = 0f;
        for (var day = t - 8; day <= t - 1; day++) sum += (float)EveryDayPay.Value.GetValueOrDefault(day);
        StoreLog.Debug($"sevenDaysCount: {sum}");
        return sum;
    }

    public int CheckPayType()
    {
        var price = ProductPrice(PayTypeProductId);
        var s = GetTheFirstSevenDaysPurchasedCount();
        // With a price of 10, a sum of 9 gives 0, 10 gives 1 and 20 gives 2.
        return s < price ? 0 : s < 2 * price ? 1 : 2;
    }

    private bool LimitedPacksReached =>
        TotalGameRound.Value + TotalChallengeRound.Value >= (int)OvAppConfigAdapter.GetGameFunctionSettingFloat("ShowLimitedRound", 6);

    /// <summary>Opens the next 4-hour offer window once the last has run out: up to three a day, the tier set on the day's first.</summary>
    public void CheckLimitedPacksGear()
    {
        if (!LimitedPacksReached) return;
        var now = CommonUtils.ConvertToLocalTimestamp(DeviceNow);
        var open = limitedPacksEndTime.Value - now >= 0;
        if (CommonUtils.bSameDay(now, limitedPacksStartTime.Value))
        {
            // The start time stays that of the day's first window, so the gear runs 0, 1, 2 within
            // one day; at 2 no further window opens that day.
            if (open || limitedPacksGear.Value > 1) return;
            limitedPacksGear.Set(limitedPacksGear.Value + 1);
        }
        else
        {
            // A window opened at 22:00 runs until 02:00; up to then the offer keeps yesterday's
            // tier and gear, and the new day's first window waits for a later check.
            if (open) return;
            limitedPacksLevel.Set(CheckPayType());
            limitedPacksGear.Set(0);
            limitedPacksStartTime.Set(now);
        }
        // Four hours in seconds. The new window is flagged to be shown and starts as not yet
        // bought.
        limitedPacksEndTime.Set(now + 14400);
        needShowLimitedPacks.Set(true);
        buyLimitedPacks.Set(false);
    }

    public int CheckLimitedPacksPriority()
    {
        if (!LimitedPacksReached) return -1;
        // The result -1 means no pack: too few rounds, an unknown tier or a gear outside the
        // tier's table.
        var table = limitedPacksLevel.Value switch { 0 => SmallPacks, 1 => MiddlePacks, 2 => BigPacks, _ => null };
        var gear = limitedPacksGear.Value;
        return table is not null && gear >= 0 && gear < table.Length ? table[gear] : -1;
    }

    private int GameDayStamp => CommonUtils.GetDayStamp(GameNow);

    /// <summary>
    /// A record from another day reads as 0 and is left in place; AddShopBuyTimesToday replaces it
    /// at the next purchase under that key.
    /// </summary>
    public int GetShopBuyTimesToday(ShopBuyRecordKey key, string itemName) =>
        BuyRecordsInLatestDay.Value?.GetValueOrDefault(key.ToString()) is { } r && r.dayStamp == GameDayStamp
            ? r.itemNames.Count(n => n == itemName) : 0;

    public void AddShopBuyTimesToday(ShopBuyRecordKey key, string itemName)
    {
        var all = BuyRecordsInLatestDay.Value ?? new Dictionary<string, BuyRecordsInDay>();
        if (!all.TryGetValue(key.ToString(), out var record) || record.dayStamp != GameDayStamp)
            all[key.ToString()] = record = new BuyRecordsInDay { dayStamp = GameDayStamp };
        record.itemNames.Add(itemName);
        BuyRecordsInLatestDay.Set(all, true);
    }

    public void ClearShopBuyTimesInLatestDay(ShopBuyRecordKey key)
    {
        if (BuyRecordsInLatestDay.Value is { } all && all.Remove(key.ToString())) BuyRecordsInLatestDay.Set(all, true);
    }

    public void ResetHotSalesToday(List<string> itemNames) =>
        HotSalesInLatestDay.Set(new HotSalesInDay { itemNames = itemNames, dayStamp = GameDayStamp }, true);

    /// <summary>
    /// Returns the stored list itself when there is one, so a change made to it by the caller would
    /// bypass Set. Without a history the empty list is a new one that is not stored.
    /// </summary>
    public List<PurchaseHistory> GetIAPActPurchasedHistory(int actId) =>
        IAPActPurchaseHistory.Value?.GetValueOrDefault(actId) ?? new List<PurchaseHistory>();

    public void AddIAPActPurchaseHistory(int actId, string itemName, int utcStamp)
    {
        var all = IAPActPurchaseHistory.Value ?? new Dictionary<int, List<PurchaseHistory>>();
        if (!all.TryGetValue(actId, out var list)) all[actId] = list = new List<PurchaseHistory>();
        list.Add(new PurchaseHistory { itemName = itemName, timeStamp = utcStamp });
        IAPActPurchaseHistory.Set(all, true);
    }

    public void ClearIAPActPurchaseHistory(int actId)
    {
        // Set runs just when an entry was really removed.
        if (IAPActPurchaseHistory.Value is { } all && all.Remove(actId)) IAPActPurchaseHistory.Set(all, true);
    }

    public bool ClosePopRateUs => Setting.GetBool("ClosePopRateUs");

    public void SetClosePopRateUs()
    {
        // Written once: a value already present stays, whatever it is.
        if (!Setting.HasSetting("ClosePopRateUs")) Setting.SetBool("ClosePopRateUs", true);
    }

    public bool needPopRateus() => !HasPopRateUs.Value;

    public void SetRateUsLaterTimeStamp()
    {
        // Postponing notes the current UTC time and starts the win count from 0 again.
        Setting.SetInt("RateUsCloseStampKey", (int)CommonUtils.ConvertToUnixTimestamp(DeviceClock.UtcNow));
        Setting.SetInt("RateUsWinTimes", 0);
    }

    public int RateUsLaterStamp => Setting.GetInt("RateUsCloseStampKey");

    public int RateUsPopTimes
    {
        get => Setting.GetInt("RateUsPopTimes");
        set => Setting.SetInt("RateUsPopTimes", value);
    }

    public int GetRateUsWinTimesAfter24Hour() => Setting.GetInt("RateUsWinTimes");

    /// <summary>Reads the clock and the count and, as shipped, changes nothing.</summary>
    public void SetRateUsWinTimesAfter24Hour(bool bWin) =>
        StoreLog.Debug(string.Format(CultureInfo.InvariantCulture, "RateUs {0} {1} {2}", bWin, DeviceClock.UtcNow, GetRateUsWinTimesAfter24Hour()));
}
