/*
 * Passes counters, prices and payment values through to the player data component, and keeps the
 * list of granted order ids itself. An id goes to one of two records by whether it contains the
 * separator; lookup and saving make the same choice, so a written id is found again. The purchase
 * manager asks IsOrderGranted before it grants, and calls SaveGranted after the goods are given
 * and before it acknowledges the order.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

/// <summary>
/// Ads and purchases over the player data store. The granted orders live in the settings store beside the goods,
/// so one save writes both or neither.
/// </summary>
public sealed class DataManagerStore(DataManagerComponent data) : IMonetizationStore
{
    /// <summary>
    /// Changing this key or the separator would make recorded orders unknown, and one sent again
    /// could be granted twice.
    /// </summary>
    private const string GrantedOrdersKey = "IAPGrantedOrders";
    private const char Separator = '|';

    /// <summary>Order ids that hold the list's separator: kept apart as a JSON array, so they read back whole.</summary>
    private const string SeparatedOrdersKey = "IAPGrantedOrdersSeparated";

    public int CurLevel => data.CurLevel.Value;
    public int TotalGameRound => data.TotalGameRound.Value;
    public int TodayWatchVideoCount { get => data.TodayWatchVideoCount.Value; set => data.TodayWatchVideoCount.Set(value, false); }
    public int TotalFsAdTime { get => data.TotalFsAdTime.Value; set => data.TotalFsAdTime.Set(value, false); }
    public int TotalRvAdTime { get => data.TotalRvAdTime.Value; set => data.TotalRvAdTime.Set(value, false); }
    public int TotalBnAdTime { get => data.TotalBnAdTime.Value; set => data.TotalBnAdTime.Set(value, false); }
    public void AddAdUsedRecord(int adId) => data.AddAdUsedRecord(adId);
    public IReadOnlyList<AdUse> GetAdUsedRecordsToday() => data.GetAdUsedRecordsToday().Select(r => new AdUse(r.AdId, r.Time)).ToList();

    public string IAPPrices { get => data.IAPPrices.Value; set => data.IAPPrices.Set(value, false); }
    public bool IsRemovedAds { get => data.IsRemovedAds.Value; set => data.IsRemovedAds.Set(value, false); }
    public string LatestPayTime { get => data.LatestPayTime.Value; set => data.LatestPayTime.Set(value, false); }
    public string FirstlyPayTime { get => data.FirstlyPayTime.Value; set => data.FirstlyPayTime.Set(value, false); }
    public bool FirstlyPayTimeSaved => data.FirstlyPayTime.IsSaved();
    public int PayCount { get => data.PayCount.Value; set => data.PayCount.Set(value, false); }
    public void SetHasPurchasedIAP(string iapId, bool purchased) => data.SetHasPurchasedIAP(iapId, purchased);
    public void SetHasPurchasedItem(string itemName, bool purchased) => data.SetHasPurchasedItem(itemName, purchased);
    public void SetTodayDayPurchasedCount(float amount) => data.SetTodayDayPurchasedCount(amount);

    /// <summary>
    /// Null while the component is missing or not open. Lookups then answer false, and SaveGranted
    /// records no id but still saves the player data.
    /// </summary>
    private static SettingComponent? Settings => FrameworkEntry.GetComponent<SettingComponent>() is { IsOpen: true } s ? s : null;

    /// <summary>
    /// Whole ids are compared, so A1 does not match A12. The length check matters because splitting
    /// an empty record gives one empty text, which an empty id would match.
    /// </summary>
    public bool IsOrderGranted(string orderId) =>
        orderId.Length > 0 && Settings is { } s && RecordOf(s, orderId).Contains(orderId);

    public void SaveGranted(string orderId)
    {
        // The lookup keeps an id from being listed twice when the same order is saved again.
        if (orderId.Length > 0 && Settings is { } s && !IsOrderGranted(orderId))
        {
            if (orderId.Contains(Separator))
            {
                var ids = SeparatedIds(s);
                ids.Add(orderId);
                // The whole array is written anew: A|B becomes ["A|B"], where the joined list
                // would read it back as two orders, A and B.
                s.SetString(SeparatedOrdersKey, new JsonArray(ids.Select(id => (JsonNode?)id).ToArray()).ToJsonString());
            }
            else
            {
                var known = s.GetString(GrantedOrdersKey, "");
                // The first id stands alone, with no leading separator: A1, then A1|A2 after the
                // second.
                s.SetString(GrantedOrdersKey, known.Length == 0 ? orderId : known + Separator + orderId);
            }
        }
        // Outside the condition, so the goods are saved even when the id is empty or already
        // listed.
        data.SaveToDisk();
    }

    /// <summary>The granted ids among which this one would be recorded.</summary>
    private static IEnumerable<string> RecordOf(SettingComponent s, string orderId) =>
        orderId.Contains(Separator) ? SeparatedIds(s) : s.GetString(GrantedOrdersKey, "").Split(Separator);

    /// <summary>
    /// A value that is not a JSON array gives an empty list, and members that are not texts are
    /// dropped; the next save writes the array without them.
    /// </summary>
    private static List<string> SeparatedIds(SettingComponent s) =>
        JsonHelper.ToObject(s.GetString(SeparatedOrdersKey, "")) is JsonArray ids
            ? ids.OfType<JsonValue>().Select(v => v.TryGetValue<string>(out var id) ? id : null).OfType<string>().ToList()
            : new List<string>();
}
