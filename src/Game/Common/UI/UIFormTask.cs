namespace Pipwhistle.Game.Common.UI;

public enum UIFormTaskType
{
    DailySign = 0,
    CheckUpdate = 1,
    UpdateReward = 2,
    ActivityStart = 3,
    ActivityEnd = 4,
    ExpWinStreakStart = 5,
    FlagWinStreakStart = 6,
}

/// <summary>
/// Shows the pop-ups due at home one at a time: tasks are pushed on a stack and popped last in, first out; each task
/// whose condition holds opens its form and the run waits for that form's close (or its failure to open).
/// </summary>
public static class UIFormTask
{
    private static Stack<UIFormTaskBase>? s_TaskUIFormsStack;
    private static bool s_IsShowTaskUIForms;
    private static Action? m_finishCallback;

    static UIFormTask() => StaticState.Register(() => { s_TaskUIFormsStack = null; s_IsShowTaskUIForms = false; m_finishCallback = null; });

    private static Stack<UIFormTaskBase> Tasks => s_TaskUIFormsStack ??= new Stack<UIFormTaskBase>();

    /// <summary>True while a run is under way; a start during a run is refused and its callback never runs.</summary>
    public static bool IsShowTaskUIForms => s_IsShowTaskUIForms;

    public static bool ShowTaskUIForms(Action? finishCallback)
    {
        if (s_IsShowTaskUIForms) return false;
        Tasks.Push(new ActivityStartTask());
        Tasks.Push(new ActivityEndTask());
        Tasks.Push(new DailySignTask());
        Tasks.Push(new CheckUpdateTask());
        Tasks.Push(new UpdateRewardTask());
        Tasks.Push(new FlagWinStreakStartTask());
        Tasks.Push(new ExpWinStreakStartTask());
        Tasks.Push(new TournamentStartTask());
        return Run(finishCallback);
    }

    public static bool ShowPartTaskUIForms(Action? finishCallback, UIFormTaskType[] taskUIForms)
    {
        if (s_IsShowTaskUIForms) return false;
        foreach (var type in taskUIForms)
            if (Create(type) is { } task) Tasks.Push(task);
        return Run(finishCallback);
    }

    /// <summary>Runs a run of the given tasks, pushed in order (so the last one is shown first).</summary>
    public static bool ShowTasks(Action? finishCallback, params UIFormTaskBase[] tasks)
    {
        if (s_IsShowTaskUIForms) return false;
        foreach (var task in tasks) Tasks.Push(task);
        return Run(finishCallback);
    }

    private static bool Run(Action? finishCallback)
    {
        s_IsShowTaskUIForms = true;
        m_finishCallback = finishCallback;
        ShowNextTaskUIForms();
        foreach (var task in Tasks)
            if (task.ShouldShow()) return true;
        return false;
    }

    private static void ShowNextTaskUIForms()
    {
        if (Tasks.Count > 0)
        {
            Tasks.Pop().ShowWithCallback(ShowNextTaskUIForms);
            return;
        }
        s_IsShowTaskUIForms = false;
        m_finishCallback?.Invoke();
    }

    private static UIFormTaskBase? Create(UIFormTaskType type) => type switch
    {
        UIFormTaskType.DailySign => new DailySignTask(),
        UIFormTaskType.CheckUpdate => new CheckUpdateTask(),
        UIFormTaskType.UpdateReward => new UpdateRewardTask(),
        UIFormTaskType.ActivityStart => new ActivityStartTask(),
        UIFormTaskType.ActivityEnd => new ActivityEndTask(),
        UIFormTaskType.ExpWinStreakStart => new ExpWinStreakStartTask(),
        UIFormTaskType.FlagWinStreakStart => new FlagWinStreakStartTask(),
        _ => null,
    };
}
