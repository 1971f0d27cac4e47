/*
 * Ends the streaks after a loss and answers where a flag count lies between checkpoints. A
 * checkpoint is a row's streaklevel; the lookups take the first or last match, so rows must be in
 * ascending order. A loss costs only the wins since the last checkpoint, while the experience
 * streak starts over.
 */
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// Losses and the checkpoints of the flag track.
public sealed partial class DataManagerComponent
{
    /// <summary>After a lost match: the streaks clear at the next check (a revive can clear the flag first).</summary>
    public void CheckClearWinStreak()
    {
        // Clearing LostGame afterwards makes each loss count once.
        if (!LostGame.Value) return;
        ClearWinStreak(false);
        LostGame.Set(false, true);
    }

    public void ClearWinStreak(bool isSetting)
    {
        ClearFlagWinStreak(isSetting);
        ClearExpWinStreak();
        WinStreak.Set(0, true);
        WinGame.Set(0, true);
    }

    /// <summary>Drops the flag count back to the last checkpoint passed.</summary>
    public void ClearFlagWinStreak(bool isSetting)
    {
        // With checkpoints 3 and 7, a loss at 5 stores 5 as the last streak and drops the count to
        // 3.
        var checkpoint = GetCurFlagBaseWinStreak();
        FlagWinLastStreak.Set(isSetting ? checkpoint : FlagWinStreak.Value, true);
        FlagWinStreak.Set(checkpoint, true);
    }

    public void ClearExpWinStreak()
    {
        LastExpWinStreak.Set(ExpWinStreak.Value, true);
        ExpWinStreak.Set(-1, true);
    }

    private static List<FlagWinStreakConfig> FlagRows => GameConfig.Flag_Win_StreakTable;

    public bool HasWinStreak() => HasExpWinStreak() || HasFlagWinStreak();

    public bool HasFlagWinStreak()
    {
        var count = FlagWinStreak.Value;
        // Exactly on a checkpoint there is nothing to lose, so this is false.
        if (count <= GetCurFlagBaseWinStreak()) return false;
        return FlagRows.Count == 0 || count <= FlagRows[^1].streaklevel;
    }

    public int GetFlagWinStreak() => FlagWinStreak.Value;

    public int GetCurFlagBaseWinStreak() => FlagRows.LastOrDefault(r => r.streaklevel <= FlagWinStreak.Value)?.streaklevel ?? 0;

    public int GetNextFlagBaseWinStreak()
    {
        if (FlagRows.Count == 0) return 0;
        // A count on a checkpoint returns that same checkpoint.
        return FlagRows.FirstOrDefault(r => r.streaklevel >= FlagWinStreak.Value)?.streaklevel ?? FlagRows[^1].streaklevel;
    }

    public bool CheckRewardLevel(int level) => FlagRows.Any(r => r.streaklevel <= level);

    /// <summary>
    /// With checkpoints 3 and 7, level 5 gives 3, 7 and index 1; level 8 gives 7, 0 and 0.
    /// </summary>
    public void GetListLevel(int level, out int outStartLevel, out int outEndLevel, out int outBoxId)
    {
        outStartLevel = FlagRows.LastOrDefault(r => r.streaklevel <= level)?.streaklevel ?? 0;
        var next = FlagRows.FindIndex(r => r.streaklevel > level);
        outEndLevel = next >= 0 ? FlagRows[next].streaklevel : 0;
        outBoxId = Math.Max(next, 0);
    }

    public bool GetHaveFlagWinReward(int level) =>
        FlagRows.Any(r => r.streaklevel > FlagShowWinStreak.Value && r.streaklevel <= level);

    /// <summary>The chest style of the index-th checkpoint.</summary>
    public int GetRewardBoxId(int index) => index < 4 ? 1 : index < 7 ? 2 : index < 9 ? 3 : 4;
}
