using System.Globalization;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Setting;

namespace Pipwhistle.Game.Features;

/// <summary>
/// The day's small tasks: each task's progress, the progress last shown on the task form, and which stage chests
/// were claimed. Everything lives in the settings file under fixed keys and is cleared by the day's reset.
/// </summary>
public sealed partial class DailyTaskManagerComponent : FrameworkComponent
{
    public const string ProgressKey = "daily_task_progress_";
    public const string ShowProgressKey = "daily_task_show_progress_";
    public const string TotalShowProgressKey = "daily_task_total_show_progress";
    public const string RewardedKey = "daily_task_rewarded_";

    /// <summary>The task ids shown in the form's four rows.</summary>
    public static readonly int[] Showing_Config_Ids = { 1, 2, 3, 4 };

    private readonly Dictionary<int, int> m_Progresses = new();
    private readonly Dictionary<int, int> m_ShowProgresses = new();

    private static SettingComponent? Setting => FrameworkEntry.GetComponent<SettingComponent>();
    private static DataManagerComponent? Data => FrameworkEntry.GetComponent<DataManagerComponent>();
    private static List<DailyTaskConfig> Tasks => GameConfig.Daily_TaskTable;
    private static List<DailyTaskReward> Stages => GameConfig.Daily_Task_RewardTable;

    /// <summary>The game clock's day, as the reports name it.</summary>
    private static string TaskDay => (Data?.GameNow ?? Common.GameUtils.GetServerTimeInLocal()).ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public void Init() { }

    public void UpdateProgressByType(DailyTaskType type, int progress, int condition)
    {
        for (var id = 1; id <= Tasks.Count; id++)
        {
            var config = GetDailyTaskConfig(id);
            if (config is null || config.active != 1 || config.task_type != type || condition < config.complete_condition) continue;
            var current = GetDailyTaskProgress(id);
            if (current >= config.complete_need_count) continue;
            SetDailyTaskProgress(id, Math.Min(current + progress, config.complete_need_count));
        }
    }

    public int GetDailyTaskProgress(int id)
    {
        if (!m_Progresses.TryGetValue(id, out var value)) m_Progresses[id] = value = ReadDailyTaskProgress(id);
        return value;
    }

    public void SetDailyTaskProgress(int id, int progress)
    {
        var config = GetDailyTaskConfig(id);
        if (config is null || config.active == 0) return;
        m_Progresses[id] = progress;
        SaveDailyTaskProgress(id, progress);
        FireChange();
        if (progress < config.complete_need_count) return;
        var day = TaskDay;
        TAData.TriggerEvent(new TAData.EventDailyTask { task_id = id, task_day = day });
        GameEvent.Send(new GameEvent.DailyTask { task_id = id, task_day = day });
    }

    public DailyTaskConfig? GetDailyTaskConfig(int id) => Tasks.FirstOrDefault(t => t.id == id);

    public int GetDailyTaskConfigShowId(int showIndex)
    {
        if (showIndex >= 0 && showIndex < Showing_Config_Ids.Length) return Showing_Config_Ids[showIndex];
        Log.Error("showIndex error :" + showIndex);
        return 1;
    }

    /// <summary>The day's points: the rewards of the active tasks that are complete.</summary>
    public int GetCurProgress() => SumPoints(GetDailyTaskProgress);

    /// <summary>The same points judged by the progress last shown; nothing reads it.</summary>
    public int GetCurShowProgress() => SumPoints(GetDailyTaskShowProgress);

    private static int SumPoints(Func<int, int> progressOf)
    {
        var total = 0;
        for (var id = 1; id <= Tasks.Count; id++)
            if (GameConfig.Daily_TaskTable.FirstOrDefault(t => t.id == id) is { active: 1 } c && progressOf(id) >= c.complete_need_count)
                total += c.progress_reward;
        return total;
    }

    public List<int> GetProgressStages() => Stages.Select(s => s.progress).ToList();

    public bool HasUnclaimedReward()
    {
        var cur = GetCurProgress();
        for (var i = 0; i < Stages.Count; i++)
            if (Stages[i].progress <= cur && !ReadDailyTaskRewarded(i + 1)) return true;
        return false;
    }

    /// <summary>Grants a stage's chest and marks it claimed. The form checks that it is due; this does not.</summary>
    public List<(TaskRewardType, int)> ClaimDailyTaskReward(int id)
    {
        var granted = new List<(TaskRewardType, int)>();
        var row = Stages.FirstOrDefault(s => s.stage_id == id);
        if (row is not null && Data is { } data)
            foreach (var pair in row.rewards.Where(p => p.Count >= 2))
                granted.Add(data.AddReward((TaskRewardType)pair[0], pair[1], DataManagerComponent.BagIDType.None, CoinFlowReason.DailyTask, PropFlowReason.DailyTask));
        SaveDailyTaskRewarded(id, true);
        TAData.TriggerEvent(new TAData.EventDailyTaskCollect { task_id = id, task_day = TaskDay });
        return granted;
    }

    public int GetDailyTaskShowProgress(int id)
    {
        if (!m_ShowProgresses.TryGetValue(id, out var value)) m_ShowProgresses[id] = value = ReadDailyTaskShowProgress(id);
        return value;
    }

    public void SetDailyTaskShowProgress(int id, int progress)
    {
        m_ShowProgresses[id] = progress;
        SaveDailyTaskShowProgress(id, progress);
    }

    public void UpdateShowProgress()
    {
        for (var id = 1; id <= Tasks.Count; id++) SetDailyTaskShowProgress(id, GetDailyTaskProgress(id));
    }

    public int GetTotalShowProgress() => Setting?.GetInt(TotalShowProgressKey) ?? 0;

    public void UpdateTotalShowProgressTo(int progress) => Write(s => s.SetInt(TotalShowProgressKey, progress));

    /// <summary>
    /// The new day's reset. Inactive tasks keep their progress; every stage row's flag is cleared, not only the
    /// first N, so a table with more stages than tasks opens all of them again.
    /// </summary>
    public void ResetDailyTask()
    {
        var line = new System.Text.StringBuilder("重置每日任务进度, 当前进度: ");
        for (var id = 1; id <= Tasks.Count; id++)
        {
            SetDailyTaskProgress(id, 0);
            SetDailyTaskShowProgress(id, 0);
            UpdateTotalShowProgressTo(0);
            SaveDailyTaskRewarded(id, false);
        }
        foreach (var stage in Stages)
            if (ReadDailyTaskRewarded(stage.stage_id)) SaveDailyTaskRewarded(stage.stage_id, false);
        for (var id = 1; id <= Tasks.Count; id++) line.Append(GetDailyTaskProgress(id)).Append(',');
        Log.Info(line.ToString());
    }

    /// <summary>Developer tools: most of a day's tasks at a stroke.</summary>
    public void TestDailyTask(bool isPartical)
    {
        UpdateProgressByType(DailyTaskType.Complete_Match, 6, 0);
        if (!isPartical) UpdateProgressByType(DailyTaskType.Roll_Dice, 3, 0);
        UpdateProgressByType(DailyTaskType.Score_In_Single_Match, 1, 205);
    }

    private static void FireChange() => FrameworkEntry.GetComponent<EventComponent>()?.Fire(null, DailyTaskProgressChangeEvent.Create());
}
