/*
 * Counts a win for both streak events and turns experience into levels and rewards.
 * CheckAddWinStreak is the entry point: it advances an event whose window is running, or tries to
 * start one, and then raises the general counters. For the experience event, the streak length
 * sets the gain, the gain is added to a running total, and the level is worked out from that total
 * by walking the config table. Rewards named only by type are resolved to a concrete frame or
 * skin, which is saved so that display and payout agree. The remaining methods answer display
 * questions from the same saved fields.
 */
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// Wins, losses and rewards of the flag and experience win-streak events.
public sealed partial class DataManagerComponent
{
    /// <summary>
    /// The win that starts a window does not count towards it: an event is either advanced or
    /// opened, not both. Each event is decided on its own, so one may advance while the other
    /// opens.
    /// </summary>
    public void CheckAddWinStreak()
    {
        if (IsFlagWinStreakOpen.Value && GetFlagWinStreakRemainTime() > TimeSpan.Zero) AddFlagWinStreak();
        else if (CheckFlagWinStreakOpen() && GetFlagWinStreakRemainTime() > TimeSpan.Zero) ShouldShowFlagWinStreakOpen.Set(true, true);
        if (IsExpWinStreakOpen.Value && GetExpWinStreakRemainTime() > TimeSpan.Zero) AddExpWinStreak();
        else if (CheckExpWinStreakOpen() && GetExpWinStreakRemainTime() > TimeSpan.Zero) ShouldShowExpWinStreakOpen.Set(true, true);
        WinStreak.Set(WinStreak.Value + 1, true);
        WinGame.Set(WinGame.Value + 1, true);
    }

    public void AddFlagWinStreak()
    {
        if (!IsFlagWinStreakOpen.Value) return;
        // Written before the maximum below, which reads the new count.
        FlagWinStreak.Set(FlagWinStreak.Value + 1, true);
        MaxFlagWinStreak.Set(Math.Max(MaxFlagWinStreak.Value, FlagWinStreak.Value), true);
    }

    /// <summary>One more win of the experience streak; every level the gain completes is rewarded, in order. Returns the levels paid.</summary>
    public List<int> AddExpWinStreak()
    {
        var paid = new List<int>();
        if (!IsExpWinStreakOpen.Value) return paid;
        // Must come before the increment, or IsExpStageChanged would find both stages equal.
        LastExpWinStreak.Set(ExpWinStreak.Value, true);
        ExpWinStreak.Set(ExpWinStreak.Value + 1, true);
        // Uses the streak after this win: the first win moves it from -1 to 0 and earns the entry
        // for stage 0.
        var gain = GetExpByStage(ExpWinStreak.Value);
        var before = CurWinStreakExp.Value;
        CurWinStreakExp.Set(before + gain, true);
        var oldLevel = LevelReached(before);
        // One gain can complete several levels. With rows needing 10 and 20, going from 5 to 35
        // moves from level 1 to level 3, so the loop pays 1 and 2 and leaves 3, which is still in
        // progress.
        var newLevel = LevelReached(before + gain);
        var rows = GameConfig.Exp_Win_StreakTable;
        for (var level = oldLevel; level < newLevel; level++)
        {
            var row = rows.FirstOrDefault(r => r.level == level);
            if (row is null) continue;
            TaEvent("exp_win_streak_reward", ("level", level));
            foreach (var pair in GetExpWinStreakRewardsByConfig(row))
                if (pair.Count >= 2)
                    AddReward((TaskRewardType)pair[0], pair[1], BagIDType.ExpWinStreak, CoinFlowReason.ExpWinStreak, PropFlowReason.ExpWinStreak);
            paid.Add(level);
        }
        return paid;
    }

    private int LevelReached(int exp)
    {
        GetExpWinStreakByExp(exp, out _, out _, out _, out var level);
        return level;
    }

    /// <summary>
    /// No streak earns nothing, and from the fifth win in a row on, the last step (index 4)
    /// repeats.
    /// </summary>
    public int GetExpByStage(int stage) => stage < 0 ? 0 : ExpWinStreakDefines.STAGE_EXP[Math.Min(stage, 4)];

    public void GetExpWinStreakByExp(int exp, out ExpWinStreakConfig? outConfig, out int outExp, out bool complete) =>
        GetExpWinStreakByExp(exp, out outConfig, out outExp, out complete, out _);

    /// <summary>
    /// Walks the table from level 1, taking each row's cost off the total; outExp is what remains
    /// inside the level reached. Levels must run from 1 without gaps, because the walk stops at the
    /// first missing one. With rows of 10 and 20, a total of 15 gives level 2 with 5 left, and 30
    /// gives level 3, a null config and complete true.
    /// </summary>
    private void GetExpWinStreakByExp(int exp, out ExpWinStreakConfig? outConfig, out int outExp, out bool complete, out int level)
    {
        var rows = GameConfig.Exp_Win_StreakTable;
        var at = 1;
        var e = exp;
        while (rows.FirstOrDefault(r => r.level == at) is { } row && e >= row.exp)
        {
            e -= row.exp;
            at++;
        }
        outConfig = rows.FirstOrDefault(r => r.level == at);
        outExp = e;
        complete = at > rows.Count;
        level = at;
        StoreLog.Debug($"GetExpWinStreakCurStage, config {outConfig?.level}, exp {e}, level {at}");
    }

    public void GetExpWinStreakCurStage(out ExpWinStreakConfig? outConfig, out int outExp, out bool complete) =>
        GetExpWinStreakByExp(CurWinStreakExp.Value, out outConfig, out outExp, out complete);

    /// <summary>
    /// The order decides when several tests apply: the V8 groups come before V7, and rewards_C
    /// serves everyone left over.
    /// </summary>
    private List<List<int>> ExpColumn(ExpWinStreakConfig c) =>
        GameUtils.IsABTestB_V8() ? c.rewards_B : GameUtils.IsABTestC_V8() ? c.rewards_C1 : GameUtils.IsABTestB_V7() ? c.rewards : c.rewards_C;

    public List<List<int>> FlagColumn(FlagWinStreakConfig c) =>
        GameUtils.IsABTestB_V8() ? c.rewards_B : GameUtils.IsABTestC_V8() ? c.rewards_C1 : GameUtils.IsABTestB_V7() ? c.rewards : c.rewards_C;

    /// <summary>
    /// Returns fresh lists, so callers can't alter the config table. Frame and skin pairs get the
    /// chosen id as their second number. The 5 and 4 written here are cast back to TaskRewardType
    /// at payout and must match HeadFrame and DiceSkin. Calling this may choose and save an id.
    /// </summary>
    public List<List<int>> GetExpWinStreakRewardsByConfig(ExpWinStreakConfig config)
    {
        var result = new List<List<int>>();
        foreach (var pair in ExpColumn(config))
        {
            if (pair.Count >= 2 && pair[0] == (int)TaskRewardType.HeadFrame)
            {
                var frame = GetExpWinstreakRewardHeadFrame();
                if (frame != -1) result.Add(new List<int> { 5, frame });
                else
                {
                    // No locked frame was found, so a counted reward takes its place.
                    GetHeadFrameReplaceReward(out var type, out var count);
                    result.Add(new List<int> { type, count });
                }
            }
            else if (pair.Count >= 2 && pair[0] == (int)TaskRewardType.DiceSkin) result.Add(new List<int> { 4, GetExpWinstreakRewardDiceSkin() });
            else result.Add(new List<int>(pair));
        }
        return result;
    }

    public int GetExpWinstreakRewardDiceSkin()
    {
        if (RewardDiceSkinId.Value == -1) RewardDiceSkinId.Set(GetNextLockedRewardID(TaskRewardType.DiceSkin, BagIDType.ExpWinStreak), true);
        StoreLog.Debug($"GetExpWinstreakRewardDiceSkin, id {RewardDiceSkinId.Value}");
        return RewardDiceSkinId.Value;
    }

    public int GetExpWinstreakRewardHeadFrame()
    {
        if (RewardHeadFrameId.Value == -1) RewardHeadFrameId.Set(GetNextLockedRewardID(TaskRewardType.HeadFrame, BagIDType.ExpWinStreak), true);
        StoreLog.Debug($"GetExpWinstreakRewardHeadFrame, id {RewardHeadFrameId.Value}");
        return RewardHeadFrameId.Value;
    }

    public void GetHeadFrameReplaceReward(out int type, out int count)
    {
        type = 2;
        // The V7 C group is tested after the others; a player in none of the four groups gets a
        // count of 0.
        count = GameUtils.IsABTestB_V7() || GameUtils.IsABTestB_V8() || GameUtils.IsABTestC_V8() ? 7 : GameUtils.IsABTestC_V7() ? 3 : 0;
    }

    /// <summary>
    /// Picks the one reward to display, preferring a skin or frame over whatever comes first.
    /// rewardId stays -1 for counted rewards. For the pairs [1, 100] and [4, 9], skin 12 gives type
    /// 4, id 12, count 1; with no skin left it gives type 1, id -1, count 100.
    /// </summary>
    public void GetExpShowReward(ExpWinStreakConfig config, out int rewardType, out int rewardId, out int rewardCount)
    {
        var pairs = GetExpWinStreakRewardsByConfig(config);
        var raw = ExpColumn(config);
        // Searches the raw column, since in the resolved pairs a replaced frame no longer has type
        // 5.
        var pick = raw.FindIndex(p => p.Count >= 2 && p[0] is 4 or 5);
        var source = pick >= 0 ? raw[pick] : raw.FirstOrDefault() ?? new List<int> { 0, 0 };
        rewardId = -1;
        if (source[0] == 5)
        {
            var frame = GetExpWinstreakRewardHeadFrame();
            if (frame != -1) (rewardType, rewardId, rewardCount) = (5, frame, 1);
            else GetHeadFrameReplaceReward(out rewardType, out rewardCount);
        }
        else if (source[0] == 4)
        {
            var skin = GetExpWinstreakRewardDiceSkin();
            if (skin != -1) (rewardType, rewardId, rewardCount) = (4, skin, 1);
            else
            {
                var plain = pairs.FirstOrDefault(p => p.Count >= 2 && p[0] is 1 or 2);
                (rewardType, rewardCount) = plain is null ? (4, source[1]) : (plain[0], plain[1]);
            }
        }
        else (rewardType, rewardCount) = (source[0], source.Count > 1 ? source[1] : 0);
    }

    public int GetCurExpStage() => Math.Clamp(ExpWinStreak.Value, -1, 4);
    /// <summary>
    /// The stage the next win would earn, one ahead of the current: -1 gives 0, 3 gives 4, and 4
    /// stays at 4.
    /// </summary>
    public int GetCurExpShowStage() => Math.Clamp(ExpWinStreak.Value + 1, 0, 4);
    public int GetLastExpStage() => Math.Clamp(LastExpWinStreak.Value, -1, 4);
    public int GetLastExpShowStage() => Math.Clamp(LastExpWinStreak.Value + 1, 0, 4);

    public bool IsExpWinStreakOver()
    {
        GetExpWinStreakCurStage(out _, out _, out var complete);
        return complete;
    }

    /// <summary>
    /// A show stage above 0 means at least one win in the current streak.
    /// </summary>
    public bool HasExpWinStreak() => GetCurExpShowStage() > 0 && !IsExpWinStreakOver();

    public bool IsExpStageChanged()
    {
        var cur = GetCurExpStage();
        var last = GetLastExpStage();
        // At the top stage the clamped values stay equal although each win still earns experience,
        // so equality counts as no change only below 4.
        if (CurWinStreakExp.Value <= 0 || (cur == last && cur != 4)) return false;
        var expGet = GetExpByStage(cur);
        // Looks at the total before the latest gain: if the levels were already complete then,
        // that win brought nothing to show. After a loss the stage is -1, so nothing is
        // subtracted.
        GetExpWinStreakByExp(CurWinStreakExp.Value - expGet, out _, out _, out var complete);
        StoreLog.Debug($"HasExpWinStreakReward, curStage {cur}, lastStage {last}, expGet {expGet}, curExp {CurWinStreakExp.Value}");
        StoreLog.Debug($"HasExpWinStreakReward, complete {complete}");
        return !complete;
    }
}
