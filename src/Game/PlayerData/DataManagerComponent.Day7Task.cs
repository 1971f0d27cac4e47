/*
 * Runs a seven-day task event. CheckDay7TaskOpen opens it, corrects its end time or starts a new
 * window through ResetDay7Task, which clears counters and claims, sets the end and, in group B_V4,
 * adjusts the difficulty and generates tasks. Progress arrives through the AddDay7Task methods,
 * which run that check first, then raise a counter, report targets reached and fire a progress
 * event. Tasks hold no progress of their own: they are compared with the shared counters by type.
 */
using System.Text.Json;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// The seven-day event: opening, windows ending at 06:00, task generation and the counters.
public sealed partial class DataManagerComponent
{
    /// <summary>
    /// Shifts the time by 18 hours so that the date changes at 06:00: 05:59 on the 10th gives the
    /// 10th, 06:00 gives the 11th. Use the result to compare two times, not as a calendar date.
    /// </summary>
    private static DateTime SixAmDay(DateTime t) => t.AddHours(18).Date;

    private static DateTime FromTicks(ulong ticks) => SavedRange.FromTicks(ticks);

    private static ulong ToTicks(DateTime t) => (ulong)t.Ticks;

    private static void Day7Log(string text)
    {
        if (SHOW_LOG_DAY_7_TASK) StoreLog.Debug(text);
    }

    public void CheckDay7TaskOpen()
    {
        var now = GameNow;
        if (IsDay7TaskOpen.Value)
        {
            if (Day7TaskEndTime.Value == 0)
            {
                // An open event never closes again, so one that lost its end (an unreadable value) would have no
                // window for good: it starts one, its difficulty kept.
                Log.Warning("Day7Task open without an end time; a new window starts");
                ResetDay7Task(false);
                return;
            }
            var span = FromTicks(Day7TaskEndTime.Value) - now;
            // A window ends at 06:00 seven dates on, so before 06:00 a gap above seven days is
            // normal: 05:00 leaves 7 days 1 hour. Later in the day such a gap means the end is too
            // far off, as after the clock was set back. The end alone is moved; counters and tasks
            // stay.
            if (span.Days > 7 || (span.Days == 7 && now.Hour >= 6))
            {
                var repaired = now.Date.AddDays(7).AddHours(6);
                Log.Warning($"Day7Task time error open, old end time {FromTicks(Day7TaskEndTime.Value)}, new end time {repaired}");
                Day7TaskEndTime.Set(ToTicks(repaired), true);
            }
            else if (span < TimeSpan.Zero) ResetDay7Task(true);
            return;
        }
        // Opening needs a recorded first login, a TotalGameRound of at least 3 and a 06:00 day
        // other than that of the first login.
        if (AppFirstLoginTime.Value == 0 || TotalGameRound.Value < 3) return;
        if (SixAmDay(now) == SixAmDay(FromTicks(AppFirstLoginTime.Value))) return;
        IsDay7TaskOpen.Set(true, true);
        if (Day7TaskEndTime.Value != 0 && FromTicks(Day7TaskEndTime.Value) > now) return;
        ResetDay7Task(false);
    }

    /// <summary>
    /// The order matters: the old tasks and counters are read for the difficulty before they are
    /// cleared, and the new end is set before the login call at the bottom, which runs
    /// CheckDay7TaskOpen again and could otherwise start another reset.
    /// </summary>
    public void ResetDay7Task(bool updateDiff)
    {
        if (GameUtils.IsABTestB_V4() && updateDiff)
        {
            var finished = GetDay7TaskConfigs()?.Count(t => IsDay7TaskComplete(t.task_id)) ?? 0;
            var reached = GameConfig.Day_7_Task_RewardsTable.Count(r => r.finish_num <= finished);
            var before = Day7TaskDiff.Value == -1 ? 4 : Day7TaskDiff.Value;
            // Up to one reward step reached lowers the difficulty by 2, five or more raise it by
            // 2, within 1 to 7. From an unset -1, read as 4, two steps give 3 and five give 6.
            var after = reached switch { <= 1 => before - 2, 2 => before - 1, 3 => before, 4 => before + 1, _ => before + 2 };
            after = Math.Clamp(after, 1, 7);
            Day7TaskDiff.Set(after, true);
            Day7Log($"Day7Task update Diff, before:${before}, after: {after}, finishNum {finished}, totalTaskFinishNum {reached}");
        }
        ClearDay7TaskData();
        ResetClaimStatus();
        Day7TaskEndTime.Set(ToTicks(GameNow.Date.AddDays(7).AddHours(6)), true);
        if (GameUtils.IsABTestB_V4()) RandomDay7Task(Day7TaskDiff.Value);
        AddDay7TaskLoginDays(ToTicks(GameNow));
    }

    public void ClearDay7TaskData()
    {
        Day7Log("Clear Day7Task Data");
        LatestDay7TaskLoginTime.Set(0, true);
        foreach (var counter in Day7Counters) counter.Set(0, true);
        TAReportCompleteStatus.Set(new Dictionary<int, bool>(), true);
    }

    public void ResetClaimStatus()
    {
        ClaimStatus.Set(new Dictionary<int, bool>(), true);
        TotalRewardClaimStatus.Set(new Dictionary<int, bool>(), true);
    }

    /// <summary>
    /// A counter's position is its Day7TaskType number less one, which GetDay7TaskProgress and
    /// AddDay7Counter rely on; a different order would credit progress to the wrong tasks.
    /// </summary>
    private SerializeData<int>[] Day7Counters =>
    [
        LoginDays, TotalScore, GetDiceProp, GameRound, WinRound, DiceRollTimes,
        LargeStraights, BonusTimes, YatzyTimes, UsePropCounts, WatchVideoCounts, RechargeCount,
    ];

    /// <summary>Generates five tasks a day for seven days at a difficulty of 1 to 7 (-1 reads as 4).</summary>
    public void RandomDay7Task(int diff)
    {
        if (diff == -1) diff = 4;
        if (diff < 1 || diff > 7)
        {
            Log.Warning($"Day7Task RandomDay7Task error, diff {diff}");
            return;
        }
        var all = new List<Day7TaskConfig>();
        var counts = new Dictionary<int, int>();
        for (var day = 1; day <= 7; day++)
        {
            // Types present on both of the two previous days. They are held back, so that a third
            // day running happens just when the type is forced or places stay empty.
            var repeated = day >= 3
                ? all.Where(t => t.day_id == day - 1).Select(t => t.task_type)
                    .Intersect(all.Where(t => t.day_id == day - 2).Select(t => t.task_type)).ToHashSet()
                : new HashSet<int>();
            List<Day7TaskConfig> must = new(), repeat = new(), random = new();
            foreach (var row in GameConfig.Day_7_Task_RandomTable)
            {
                if (row.enable_day > day) continue;
                // Counters run on through the window, so the target grows with the day: a table
                // value of 3 becomes 12 on day 4. RechargeCount asks for 1 on any day. The rewards
                // are copied so that changing a task's lists leaves the table row alone.
                var task = new Day7TaskConfig
                {
                    day_id = day,
                    task_type = row.task_type,
                    finish_num = row.task_type == (int)Day7TaskType.RechargeCount ? 1 : At(row.finish_num, diff - 1) * day,
                    task_id = -1,
                    rewards = row.rewards.Select(r => new List<int>(r)).ToList(),
                };
                // What is left of the type's quota is raised from 3 to 4, 4 to 6, 5 to 7, and the
                // type is forced once that reaches the days left, today included. A quota of 5
                // becomes 7 and is forced on day 1; a quota of 3 becomes 4 and, if unused, is
                // forced on day 4.
                var left = At(row.total_random_count, diff - 1) - counts.GetValueOrDefault(row.task_type);
                left = left == 3 ? 4 : left >= 4 ? left + 2 : left;
                if (left >= 8 - day) must.Add(task);
                else if (repeated.Contains(row.task_type)) repeat.Add(task);
                else if (left >= 1) random.Add(task);
            }
            var list = new List<Day7TaskConfig>(must);
            CommonUtils.RandomShuffle(random);
            // More than five forced types would make 5 - must.Count negative, hence the floor of
            // 0; the day then keeps all of them.
            var fromRandom = Math.Max(0, Math.Min(random.Count, 5 - must.Count));
            list.AddRange(random.Take(fromRandom));
            if (must.Count + fromRandom <= 4) list.AddRange(repeat.Take(5 - must.Count - fromRandom));
            CommonUtils.RandomShuffle(list);
            // Puts a login task first. The search starts at 1 because one already at 0 needs no
            // move, and the count test is needed because FindIndex throws when the start lies
            // beyond an empty list.
            var login = list.Count > 1 ? list.FindIndex(1, t => t.task_type == (int)Day7TaskType.Login) : -1;
            if (login >= 1) (list[0], list[login]) = (list[login], list[0]);
            all.AddRange(list);
            counts = all.GroupBy(t => t.task_type).ToDictionary(g => g.Key, g => g.Count());
        }
        // Ids run from 1 across the days and restart with each generation, so claim and report
        // records of earlier tasks must be cleared first, as ResetDay7Task does.
        for (var i = 0; i < all.Count; i++) all[i].task_id = i + 1;
        Day7Log("Day7Task RandomDay7Task " + JsonSerializer.Serialize(all, Framework.Setting.KeyValueStore.JsonOptions));
        Day7TaskConfigs.Set(all, true);
    }

    private static int At(List<int> values, int index) => index < values.Count ? values[index] : 0;

    /// <summary>
    /// Group B_V4 uses the generated tasks and C_V3 the fixed table; otherwise null means there are
    /// no tasks.
    /// </summary>
    public List<Day7TaskConfig>? GetDay7TaskConfigs()
    {
        if (GameUtils.IsABTestB_V4()) return Day7TaskConfigs.Value;
        if (GameUtils.IsABTestC_V3()) return GameConfig.Day_7_Task_CTable;
        return null;
    }

    public Day7TaskConfig? GetDay7TaskConfig(int task_id) => GetDay7TaskConfigs()?.FirstOrDefault(t => t.task_id == task_id);

    public List<Day7TaskConfig>? GetDay7TaskConfigsByDay(int day_id) => GetDay7TaskConfigs()?.Where(t => t.day_id == day_id).ToList();

    /// <summary>The day of the event, 1 to 7 (0 while closed); day n starts at 06:00.</summary>
    public int GetDay7TaskOpenDays()
    {
        if (!IsDay7TaskOpen.Value) return 0;
        var end = FromTicks(Day7TaskEndTime.Value);
        // No end the calendar can count seven days back from (none, or a lost one): the first day, until a check
        // gives the window its end.
        if (end.Ticks < TimeSpan.TicksPerDay * 7) return 1;
        // With an end on the 15th at 06:00, the 9th at 07:00 is 25 hours in, one whole day, so day
        // 2. The clamp holds day 7 once the end has passed, until a check starts a new window.
        var d = (GameNow - end.AddDays(-7)).Days;
        return Math.Clamp(d + 1, 1, 7);
    }

    public bool IsDay7TaskLockedDay(int day_id) => GetDay7TaskOpenDays() < day_id;

    public int GetDay7TaskProgress(int task_type) => task_type is >= 1 and <= 12 ? Day7Counters[task_type - 1].Value : 0;

    public void AddDay7TaskLoginDays(ulong ticks)
    {
        // If this check starts a new window, the reset has already counted today's login, and the
        // comparison below keeps the same day from counting twice.
        CheckDay7TaskOpen();
        if (!IsDay7TaskOpen.Value) return;
        var last = LatestDay7TaskLoginTime.Value;
        var newDay = last == 0 || (last < ticks && SixAmDay(FromTicks(last)) != SixAmDay(FromTicks(ticks)));
        LatestDay7TaskLoginTime.Set(ticks, true);
        if (newDay)
        {
            LoginDays.Set(SavedRange.Plus(LoginDays.Value, 1), true);
            CheckTAEvent(Day7TaskType.Login);
            FireDay7TaskProgressChange();
        }
        Day7Log($"Day7Task login days {LoginDays.Value}, isFirstLaunchToday {newDay}, timeStamp {ticks}");
    }

    public void AddDay7TaskTotalScore(int score) => AddDay7Counter(Day7TaskType.TotalScore, score);
    public void AddDay7TaskGetDiceProp(int count) => AddDay7Counter(Day7TaskType.GetDiceProp, count);
    public void AddDay7TaskGameRound() => AddDay7Counter(Day7TaskType.GameRound, 1);
    public void AddDay7TaskWinRound() => AddDay7Counter(Day7TaskType.WinRound, 1);
    public void AddDay7TaskDiceRollTimes() => AddDay7Counter(Day7TaskType.DiceRollTimes, 1);
    public void AddDay7TaskLargeStraights() => AddDay7Counter(Day7TaskType.LargeStraights, 1);
    public void AddDay7TaskBonusTimes() => AddDay7Counter(Day7TaskType.BonusTimes, 1);
    public void AddDay7TaskYatzyTimes() => AddDay7Counter(Day7TaskType.YatzyTimes, 1);
    public void AddDay7TaskUsePropCounts() => AddDay7Counter(Day7TaskType.UsePropCounts, 1);
    public void AddDay7TaskWatchVideoCounts() => AddDay7Counter(Day7TaskType.WatchVideoCounts, 1);
    public void AddDay7TaskRechargeCount() => AddDay7Counter(Day7TaskType.RechargeCount, 1);

    public int GetDay7TaskLoginDays() => LoginDays.Value;
    public int GetDay7TaskTotalScore() => TotalScore.Value;
    public int GetDay7TaskGetDiceProp() => GetDiceProp.Value;
    public int GetDay7TaskGameRound() => GameRound.Value;
    public int GetDay7TaskWinRound() => WinRound.Value;
    public int GetDay7TaskRollTimes() => DiceRollTimes.Value;
    public int GetDay7TaskLargeStraights() => LargeStraights.Value;
    public int GetDay7TaskBonusTimes() => BonusTimes.Value;
    public int GetDay7TaskYatzyTimes() => YatzyTimes.Value;
    public int GetDay7TaskUsePropCounts() => UsePropCounts.Value;
    public int GetDay7TaskWatchVideoCounts() => WatchVideoCounts.Value;
    public int GetDay7TaskRechargeCount() => RechargeCount.Value;

    private void AddDay7Counter(Day7TaskType type, int amount)
    {
        // Checking first lets an expired window reset before the amount is added, so the amount
        // counts in the new one.
        CheckDay7TaskOpen();
        if (!IsDay7TaskOpen.Value) return;
        var counter = Day7Counters[(int)type - 1];
        counter.Set(SavedRange.Plus(counter.Value, amount), true);
        CheckTAEvent(type);
        FireDay7TaskProgressChange();
        Day7Log($"Day7Task {type} {counter.Value}");
    }

    /// <summary>Reports each task of the type that reached its target, once per window.</summary>
    public void CheckTAEvent(Day7TaskType type)
    {
        var list = GetDay7TaskConfigs();
        if (list is null) return;
        foreach (var task in list)
        {
            // The day's lock is not consulted: a task of a later day is reported as soon as its
            // type's counter reaches the target.
            if (task.task_type != (int)type || GetDay7TaskProgress(task.task_type) < task.finish_num || IsDay7TaskTAReported(task.task_id)) continue;
            SetDay7TaskTAReported(task.task_id);
            TaEvent("day_7_task", ("task_id", task.task_id), ("task_type", task.task_type), ("task_day", task.day_id));
        }
    }

    public bool IsDay7TaskTAReported(int task_id) => TAReportCompleteStatus.Value.TryGetValue(task_id, out var v) && v;

    public void SetDay7TaskTAReported(int task_id)
    {
        TAReportCompleteStatus.Value[task_id] = true;
        TAReportCompleteStatus.Set(TAReportCompleteStatus.Value, true);
    }
}
