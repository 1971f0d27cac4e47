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
        var list = new List<(TaskRewardType, int)>();
        if (IsRewardBgLevel(level) && HasLockedReward(TaskRewardType.Background, BagIDType.StarChest)) list.Add((TaskRewardType.Background, -1));
        if (IsRewardFrameLevel(level) && HasLockedReward(TaskRewardType.HeadFrame, BagIDType.StarChest)) list.Add((TaskRewardType.HeadFrame, -1));
        if (GameUtils.IsABTestB_V2()) list.Add((TaskRewardType.Dice, 3));
        else if (GameUtils.IsABTestC_V2()) list.Add((TaskRewardType.Dice, 4));
        while (list.Count < GetStarChestRewardCount()) list.Add((TaskRewardType.Coin, Chance.Range(10, 26)));
        StoreLog.Debug($"rewardsCount:{list.Count}");
        return list;
    }

    public bool IsRewardBgLevel(int level) => (StarChestB ? StarChestRewardBgLevelsB : StarChestRewardBgLevels).Contains(level);

    public bool IsRewardFrameLevel(int level) => (StarChestB ? StarChestRewardFrameLevelsB : StarChestRewardFrameLevels).Contains(level);

    public int GetStarChestRewardCount() => StarChestB ? STAR_CHEST_REWARD_COUNT_B : STAR_CHEST_REWARD_COUNT;

    public int GetStarChestGold(int level) => Chance.Range(10, 26);
}
