/*
 * Moves the game's limited-time features to a wanted state by overwriting the values their checks
 * read, then mostly calling the check or update itself so the change shows without further play.
 * That is why the Set calls come first in such methods. The streak methods go through SetResult to
 * leave a match outcome behind, and CompleteOneDay7Task uses Day7Counter to find the value to
 * raise. The two tier methods are not static because they read the text typed into the window,
 * which TryParse turns into a number.
 */
using System.Globalization;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Features.Tier;
using Pipwhistle.Game.Features.Tournament;
using Pipwhistle.Game.Match;

namespace Pipwhistle.Game.DevTools;

// The seven-day tasks, the tier ladder, the win streaks and the tournament.
public sealed partial class GMToolWindow
{
    private static void OpenDay7()
    {
        Store.AppFirstLoginTime.Set(1, true);
        Store.TotalLoginDays.Set(2, true);
        Store.TotalGameRound.Set(3, true);
        Store.CheckDay7TaskOpen();
    }

    private static void ResetDay7()
    {
        Store.IsDay7TaskOpen.Set(true);
        Store.ResetDay7Task(true);
    }

    private static void CompleteDay7()
    {
        var s = Store;
        s.TotalScore.Set(999999, true);
        s.GetDiceProp.Set(99999, true);
        s.GameRound.Set(999, true);
        s.WinRound.Set(999, true);
        s.DiceRollTimes.Set(99999, true);
        s.LargeStraights.Set(999, true);
        s.BonusTimes.Set(999, true);
        s.YatzyTimes.Set(999, true);
        s.UsePropCounts.Set(999, true);
        s.WatchVideoCounts.Set(999, true);
        s.RechargeCount.Set(999, true);
        // Runs over the enum's numeric range, so a task type added between these two ends is
        // checked here too, but its counter needs its own Set above.
        for (var type = Day7TaskType.TotalScore; type <= Day7TaskType.RechargeCount; type++) s.CheckTAEvent(type);
    }

    private static void CompleteDay7Login()
    {
        Store.LoginDays.Set(7, true);
        Store.CheckTAEvent(Day7TaskType.Login);
        // Ends the tasks at 06:00 on the next game day, stored as ticks: pressed at 15:20, that
        // leaves 14 hours 40 minutes.
        Store.Day7TaskEndTime.Set((ulong)Store.GameNow.Date.AddDays(1).AddHours(6).Ticks, true);
    }

    private static void CompleteOneDay7Task()
    {
        var s = Store;
        foreach (var task in s.GetDay7TaskConfigs() ?? [])
        {
            // Finished tasks are passed over, so each press completes the first open one in config
            // order. A type without a counter ends the search instead of moving on to the next
            // task.
            if (s.GetDay7TaskProgress(task.task_type) >= task.finish_num) continue;
            if (Day7Counter(task.task_type) is not { } counter) return;
            // The counter is set to exactly the goal, so progress 3 of 5 becomes 5. Other tasks of
            // the same type with a goal no higher are then met as well.
            counter.Set(task.finish_num, true);
            TAData.TriggerEvent(new TAData.EventDay7Task { task_id = task.task_id, task_day = task.day_id });
            return;
        }
    }

    /// <summary>
    /// Returns the store's own counter object, not its value, so the caller can Set it. The type
    /// comes from config as a plain number, and one not listed gives null.
    /// </summary>
    private static SerializeData<int>? Day7Counter(int taskType)
    {
        var s = Store;
        return (Day7TaskType)taskType switch
        {
            Day7TaskType.Login => s.LoginDays,
            Day7TaskType.TotalScore => s.TotalScore,
            Day7TaskType.GetDiceProp => s.GetDiceProp,
            Day7TaskType.GameRound => s.GameRound,
            Day7TaskType.WinRound => s.WinRound,
            Day7TaskType.DiceRollTimes => s.DiceRollTimes,
            Day7TaskType.LargeStraights => s.LargeStraights,
            Day7TaskType.BonusTimes => s.BonusTimes,
            Day7TaskType.YatzyTimes => s.YatzyTimes,
            Day7TaskType.UsePropCounts => s.UsePropCounts,
            Day7TaskType.WatchVideoCounts => s.WatchVideoCounts,
            Day7TaskType.RechargeCount => s.RechargeCount,
            _ => null,
        };
    }

    private void SetTierPlayerScore()
    {
        if (!TryParse(TierScoreText, out var n)) return;
        if (GameUtils.IsABTestTier()) TierRankManager.Instance.TestSetPlayerScore(n);
        else Log.Info("设置b版本");
    }

    private void AddTierHonorData()
    {
        if (!TryParse(TierDataText, out var n)) return;
        if (!GameUtils.IsABTestTier())
        {
            Log.Info("设置b版本");
            return;
        }
        // The number is a year and month run together: 202103 is passed on as 2021 and 3. Anything
        // up to 202099, or with a month outside 1 to 12 such as 202113, is dropped without a log
        // line.
        if (n > 202099 && n % 100 is >= 1 and <= 12) TierRankManager.Instance.AddTestHonorData(n / 100, n % 100);
    }

    private static bool TryParse(string text, out int n)
    {
        // Accepts a leading sign and surrounding spaces. Empty text fails, is logged, and leaves n
        // at 0.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out n)) return true;
        Log.Info("输入的 '" + text + "' 不是整数。");
        return false;
    }

    private static void OpenExpStreak()
    {
        Store.TotalGameRound.Set(9);
        Store.CurLevel.Set(10);
        Store.CheckExpWinStreakOpen();
    }

    private static void WinExpStreak()
    {
        // The result is set before the streak call, so streak code that looks at the match finds a
        // won game against the computer.
        SetResult(true);
        Store.AddExpWinStreak();
    }

    private static void ClearExpStreak()
    {
        SetResult(false);
        Store.ClearExpWinStreak();
    }

    private static void EndStreakEvents()
    {
        // One moment, ten seconds ahead, is shared by both streaks so they end together; a streak
        // that is not open keeps its end time.
        var soon = (ulong)Store.GameNow.AddSeconds(10).Ticks;
        if (Store.IsExpWinStreakOpen.Value) Store.ExpWinStreakEndTime.Set(soon, true);
        if (Store.IsFlagWinStreakOpen.Value) Store.FlagWinStreakEndTime.Set(soon, true);
    }

    private static void OpenFlagStreak()
    {
        Store.TotalGameRound.Set(12);
        Store.CurLevel.Set(13);
        Store.CheckFlagWinStreakOpen();
    }

    private static void WinFlagStreak()
    {
        SetResult(true);
        Store.AddFlagWinStreak();
    }

    private static void ClearFlagStreak()
    {
        SetResult(false);
        Store.ClearFlagWinStreak(false);
    }

    private static void SetResult(bool win)
    {
        Game.LevelModel = ELevelModel.EVsCom;
        Game.m_bWin = win;
    }

    private static void OpenTournament()
    {
        // Keeps a save that is already past round 14 from being pulled back to 15.
        if (Store.TotalGameRound.Value > 14) return;
        Store.TotalGameRound.Set(15, true);
        Store.CurLevel.Set(16, true);
    }

    private static void EndTournament()
    {
        // Zero lies before any game time, so the check that follows finds the end already passed.
        Store.TournamentEndTime.Set(0, true);
        Store.CheckTournamentEnd();
    }

    private static void NextTournamentLevel() => Store.StartNextTournamentLevel();
    private static void WinTournamentRound() => Store.UpdateTournamentStage(false);
    private static void LoseTournamentRound() => Store.LostTournamentGame.Set(true, true);

    private static void ShowTournament()
    {
        if (Store.LostTournamentGame.Value)
        {
            // Read before the check below, which may change it, so the form still gets the stage
            // where the loss happened.
            var stage = Store.TournamentStage.Value;
            Store.CheckEndTournamentStage();
            Log.Info(string.Format(CultureInfo.InvariantCulture, "tournament animation from stage {0}", stage));
            GFBuiltin.UI.OpenUIForm(EnumUIForm.UITournamentForm, TournamentFormParam.Create((_, _) => { }, true, true, stage));
        }
        else if (Store.TournamentStage.Value >= 0)
            GFBuiltin.UI.OpenUIForm(EnumUIForm.UITournamentForm, TournamentFormParam.Create((_, _) => { }, true, false, Store.TournamentStage.Value));
    }
}
