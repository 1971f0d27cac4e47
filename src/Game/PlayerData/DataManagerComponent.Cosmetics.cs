using System.Globalization;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// Lock, first-use and count state of the three cosmetic families: backgrounds ("packdrop"), dice skins ("material") and head frames ("profile").
public sealed partial class DataManagerComponent
{
    public int[] GetBgCounts() => GameUtils.IsABTestBC_V9() ? BgCounts_B : BgCounts;

    public int[] GetDiceCounts() => WinStreakSwitch ? DiceCounts_B : DiceCounts;

    public int[] GetFrameList() => WinStreakSwitch ? FrameCounts_B : FrameCounts;

    private static bool WinStreakSwitch => GameUtils.IsABTestBC_V7() || GameUtils.IsABTestBC_V8();

    /// <summary>Items of a source; -1 (All) sums every source, a source past the table has none.</summary>
    public int GetTotalBgCount(BagIDType type) => CountOf(GetBgCounts(), type);

    public int GetTotalDiceCount(BagIDType type) => CountOf(GetDiceCounts(), type);

    public int GetTotalFrameCount(BagIDType type) => CountOf(GetFrameList(), type);

    private static int CountOf(int[] counts, BagIDType type)
    {
        if (type == BagIDType.All) return counts.Sum();
        var i = (int)type;
        return i >= 0 && i < counts.Length ? counts[i] : 0;
    }

    public bool GetPackdropIsUnlock(int id) => id == 0 || OpenTest || Holds(UserPackdropLockData, id);
    public bool GetDiceIsUnlock(int id) => id == 0 || OpenTest || Holds(UserDiceLockData, id);
    public bool GetFrameIsUnlock(int id) => id == 0 || OpenTest || Holds(UserFrameLockData, id);

    // Every call counts and reports, repeats included.
    public void SetPackdropIsUnlock(int id) => SetUnlock(UserPackdropLockData, PackdropCollectionNum, id, "bg", 0);
    public void SetDiceIsUnlock(int id) => SetUnlock(UserDiceLockData, MaterialCollectionNum, id, "material", BuyCost(DiceCost, id));
    public void SetFrameIsUnlock(int id) => SetUnlock(UserFrameLockData, FrameCollectionNum, id, "profile", BuyCost(FrameCost, id));

    public bool GetPackdropIsChoose(int id) => id == 0 || Holds(UserPackdropChooseData, id);
    public bool GetDiceIsChoose(int id) => id == 0 || Holds(UserDiceChooseData, id);
    public bool GetFrameIsChoose(int id) => id == 0 || Holds(UserFrameChooseData, id);

    public void SetPackdropIsChoose(int id) => SetChoose(UserPackdropChooseData, PackdropUsedNum, id, "bg");
    public void SetDiceIsChoose(int id) => SetChoose(UserDiceChooseData, MaterialUsedNum, id, "material");
    public void SetFrameIsChoose(int id) => SetChoose(UserFrameChooseData, FrameUsedNum, id, "profile");

    /// <summary>The first locked head frame of a source, or 0 when all are owned.</summary>
    public int GetNextFrameId(BagIDType type)
    {
        var count = GetTotalFrameCount(type);
        for (var i = 0; i < count; i++)
        {
            var id = (int)type * BagIDBase + i;
            if (!GetFrameIsUnlock(id)) return id;
        }
        return 0;
    }

    private static bool Holds(SerializeData<Dictionary<int, bool>> cell, int id) => cell.Value.TryGetValue(id, out var v) && v;

    private int BuyCost(int[] costs, int id)
    {
        var index = id - BagIDBase;
        return id / BagIDBase == (int)BagIDType.Buy && index < costs.Length ? costs[index] : 0;
    }

    private void SetUnlock(SerializeData<Dictionary<int, bool>> cell, SerializeData<int> counter, int id, string themeType, int cost)
    {
        cell.Value[id] = true;
        cell.Set(cell.Value, true);
        counter.Set(counter.Value + 1);
        ThemeChange(themeType, "unlock", id, cost);
    }

    private void SetChoose(SerializeData<Dictionary<int, bool>> cell, SerializeData<int> counter, int id, string themeType)
    {
        if (!cell.Value.ContainsKey(id))
        {
            ThemeChange(themeType, "first_use", id, 0);
            counter.Set(counter.Value + 1);
        }
        cell.Value[id] = true;
        cell.Set(cell.Value, true);
    }

    private void ThemeChange(string themeType, string changeType, int id, int cost) => TaEvent("theme_change",
        ("theme_type", themeType), ("change_type", changeType), ("theme_id", id.ToString(CultureInfo.InvariantCulture)), ("cost", cost));
}
