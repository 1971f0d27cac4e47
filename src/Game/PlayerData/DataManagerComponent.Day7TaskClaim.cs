/*
 * Decides which seven-day tasks are complete, pays their rewards and records what has been
 * claimed. A task can be claimed when its type's counter has reached the target, ClaimStatus does
 * not mark its id and its day is unlocked. Claimed tasks in turn count towards the total rewards,
 * which keep a status of their own. ResetDay7Task empties both records when a window starts.
 */
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// Completion and claiming of the seven-day tasks and of the total rewards.
public sealed partial class DataManagerComponent
{
    public bool IsDay7TaskComplete(int task_id)
    {
        var task = GetDay7TaskConfig(task_id);
        if (task is null) return false;
        var progress = GetDay7TaskProgress(task.task_type);
        Day7Log($"Day7Task IsDay7TaskComplete task_id:{task_id}, task_type:{task.task_type}, progress:{progress}, finish_num:{task.finish_num}");
        return progress >= task.finish_num;
    }

    public bool IsDay7TaskClaimed(int task_id) => ClaimStatus.Value.TryGetValue(task_id, out var v) && v;

    public List<List<int>> GetDay7TaskRewards(int task_id) => GetDay7TaskConfig(task_id)?.rewards ?? new List<List<int>>();

    private bool IsClaimable(Day7TaskConfig task) =>
        IsDay7TaskComplete(task.task_id) && !IsDay7TaskClaimed(task.task_id) && !IsDay7TaskLockedDay(task.day_id);

    /// <summary>Claims a task and pays it; the caller has checked it is claimable.</summary>
    public void ClaimDay7Task(int task_id, int task_type, int day_id)
    {
        // The claim is recorded before the payout, so code that runs during it, or after it has
        // thrown, finds the task already claimed.
        ClaimStatus.Value[task_id] = true;
        ClaimStatus.Set(ClaimStatus.Value, true);
        AddDay7TaskRewards(GetDay7TaskRewards(task_id));
        FireDay7TaskProgressChange();
        TAData.TriggerEvent(new TAData.EventDay7TaskCollect
        {
            task_id = task_id,
            task_type = task_type,
            task_day = day_id,
            taskdifficulty_id = ReportedDiff,
        });
    }

    /// <summary>
    /// In group B_V4 an unset difficulty is reported as 4, the value RandomDay7Task generates with.
    /// </summary>
    private int ReportedDiff => Day7TaskDiff.Value == -1 && GameUtils.IsABTestB_V4() ? 4 : Day7TaskDiff.Value;

    public List<int> ClaimDay7TaskRewardByDay(int day_id)
    {
        var claimed = new List<int>();
        foreach (var task in GetDay7TaskConfigsByDay(day_id) ?? new List<Day7TaskConfig>())
        {
            if (!IsClaimable(task)) continue;
            ClaimDay7Task(task.task_id, task.task_type, task.day_id);
            claimed.Add(task.task_id);
        }
        return claimed;
    }

    public List<int> ClaimDay7Tasks(int maxCount)
    {
        var claimed = new List<int>();
        var list = GetDay7TaskConfigs();
        if (list is null) return claimed;
        for (var i = 0; i < maxCount; i++)
        {
            // The search restarts from the top; a task just claimed no longer passes IsClaimable,
            // so the next turn finds a later one. A maxCount of 0 or less claims nothing.
            var task = list.FirstOrDefault(IsClaimable);
            if (task is null) break;
            ClaimDay7Task(task.task_id, task.task_type, task.day_id);
            claimed.Add(task.task_id);
        }
        return claimed;
    }

    public bool HasUnClaimedDay7TaskReward() => GetDay7TaskConfigs()?.Any(IsClaimable) ?? false;

    public bool HasUnClaimedDay7TaskReward(int day_id)
    {
        if (IsDay7TaskLockedDay(day_id)) return false;
        return GetDay7TaskConfigsByDay(day_id)?.Any(t => IsDay7TaskComplete(t.task_id) && !IsDay7TaskClaimed(t.task_id)) ?? false;
    }

    /// <summary>
    /// Counts claimed tasks, not merely completed ones; the difficulty update in ResetDay7Task goes
    /// by completed ones instead.
    /// </summary>
    public int GetDay7TaskFinishNum() => ClaimStatus.Value.Values.Count(v => v);

    public int GetDay7TaskTotalNum() => GetDay7TaskConfigs()?.Count ?? 0;

    public List<List<int>> GetDay7TaskTotalRewards(int id) =>
        GameConfig.Day_7_Task_RewardsTable.FirstOrDefault(r => r.id == id)?.rewards ?? new List<List<int>>();

    public bool IsDay7TaskTotalRewardClaimed(int id)
    {
        var claimed = TotalRewardClaimStatus.Value.TryGetValue(id, out var v) && v;
        Day7Log($"Day7Task IsDay7TaskTotalRewardClaimed id:{id}, isClaimed:{claimed}");
        return claimed;
    }

    public List<List<int>> ClaimDay7TaskTotalRewards(int id)
    {
        // Neither the threshold nor an earlier claim is tested here, so the caller must do that
        // first.
        TotalRewardClaimStatus.Value[id] = true;
        TotalRewardClaimStatus.Set(TotalRewardClaimStatus.Value, true);
        var rewards = GetDay7TaskTotalRewards(id);
        AddDay7TaskRewards(rewards);
        FireDay7TaskProgressChange();
        TAData.TriggerEvent(new TAData.EventDay7TaskCollect { total_id = id, taskdifficulty_id = ReportedDiff });
        return rewards;
    }

    public bool HasUnClaimedDay7TaskTotalReward()
    {
        var finished = GetDay7TaskFinishNum();
        // With steps at 5 and 10 and 7 tasks claimed, just the step at 5 qualifies, until its id
        // is marked as claimed.
        return GameConfig.Day_7_Task_RewardsTable.Any(r => r.finish_num <= finished && !IsDay7TaskTotalRewardClaimed(r.id));
    }

    public void AddDay7TaskRewards(List<List<int>> rewards)
    {
        // A pair is a reward type followed by its amount; shorter entries are skipped.
        foreach (var pair in rewards)
            if (pair.Count >= 2) AddDay7TaskReward((TaskRewardType)pair[0], pair[1]);
    }
}
