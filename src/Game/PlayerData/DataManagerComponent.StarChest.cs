using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// The star chest: one star per finished match, a chest when enough are held.
public sealed partial class DataManagerComponent
{
    private static bool StarChestB => GameUtils.IsABTestB_V2() || GameUtils.IsABTestC_V2();

    public void StarChestGetStar(int num) => StarCurNum.Set(StarCurNum.Value + num);

    public int GetStarChestOpenCount()
    {
        var table = StarChestB ? StarChestStarNumsB : StarChestStarNums;
        return table[Math.Clamp(StarChestLevel.Value, 0, table.Length - 1)];
    }

    public bool CanOpenStarChest() => StarCurNum.Value >= GetStarChestOpenCount();

    /// <summary>Opens a chest and returns its rewards for the form to grant; null without enough stars.</summary>
    public List<(TaskRewardType, int)>? OpenStarChest()
    {
        if (!CanOpenStarChest()) return null;
        var rewards = GetStarChestReward(StarChestLevel.Value);
        StarCurNum.Set(StarCurNum.Value - GetStarChestOpenCount());
        StarChestLevel.Set(StarChestLevel.Value + 1);
        return rewards;
    }

    public List<(TaskRewardType, int)> GetStarChestReward(int level)
    {
        var list = StarChestContents(level).Select(r => (r.Type, r.Least == r.Most ? r.Least : Chance.Range(r.Least, r.Most + 1))).ToList();
        StoreLog.Debug($"rewardsCount:{list.Count}");
        return list;
    }

    /// <summary>
    /// What the chest of a level holds before anything is drawn, in the order it is granted: an item (id -1, drawn
    /// when it opens) where the level gives one and one is still locked, then prop dice, then coins of 10 to 25 each.
    /// </summary>
    public List<(TaskRewardType Type, int Least, int Most)> StarChestContents(int level)
    {
        var list = new List<(TaskRewardType, int, int)>();
        if (IsRewardBgLevel(level) && HasLockedReward(TaskRewardType.Background, BagIDType.StarChest)) list.Add((TaskRewardType.Background, -1, -1));
        if (IsRewardFrameLevel(level) && HasLockedReward(TaskRewardType.HeadFrame, BagIDType.StarChest)) list.Add((TaskRewardType.HeadFrame, -1, -1));
        if (GameUtils.IsABTestB_V2()) list.Add((TaskRewardType.Dice, 3, 3));
        else if (GameUtils.IsABTestC_V2()) list.Add((TaskRewardType.Dice, 4, 4));
        while (list.Count < GetStarChestRewardCount()) list.Add((TaskRewardType.Coin, StarChestLeastCoins, StarChestMostCoins));
        return list;
    }

    private const int StarChestLeastCoins = 10, StarChestMostCoins = 25;

    public bool IsRewardBgLevel(int level) => (StarChestB ? StarChestRewardBgLevelsB : StarChestRewardBgLevels).Contains(level);

    public bool IsRewardFrameLevel(int level) => (StarChestB ? StarChestRewardFrameLevelsB : StarChestRewardFrameLevels).Contains(level);

    public int GetStarChestRewardCount() => StarChestB ? STAR_CHEST_REWARD_COUNT_B : STAR_CHEST_REWARD_COUNT;

    public int GetStarChestGold(int level) => Chance.Range(StarChestLeastCoins, StarChestMostCoins + 1);
}
