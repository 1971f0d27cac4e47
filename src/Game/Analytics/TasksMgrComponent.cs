using System.Globalization;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.PlayerData;

namespace Pipwhistle.Game.Analytics;

/// <summary>
/// Runs the lifecycle tasks: accepts each once the player's level allows, tells the accepted ones of start-up, an
/// upgrade, a new calendar day (checked once a second), background, foreground and quit, in list order.
/// </summary>
public sealed partial class TasksMgrComponent : FrameworkComponent
{
    public delegate void EventDelegate(int taskId);

    public delegate void TaskFlowFinished();

    public const string KFunctionDefaultVersion = "1.0.0";

    private float timer = 1;
    private float deltaTime;
    private List<BasicTask>? basicTasks;
    private List<BaseTask> userTasks = new();
    private bool userTasksIsInit;
    private bool isRunning;

    public bool IsRunning => isRunning;

    public float GetDeltaTime() => deltaTime;

    protected override void Awake()
    {
        base.Awake();
        RunInPhase(FramePhase.Components, Tick);
    }

    public void OnStart()
    {
        Shell.ShellStep.Run("task upgrade", () =>
        {
            var oldVersion = GetIsUpgradeFromVersion();
            if (oldVersion is not null)
            {
                KLAd.OnAppUpdate();
                CheckAndAcceptUserTasks(true);
                DoUserTaskUpgrade(oldVersion);
                SetUpgradeIsFinished();
            }
            else
            {
                CheckAndAcceptUserTasks(true);
            }
        });
        ForEachUserTask(static t => Shell.ShellStep.Run(t.GetType().Name, t.OnStart));
        Shell.ShellStep.Run("task day", CheckNewDay);
        isRunning = true;
    }

    public void OnStop() => isRunning = false;

    public void OnApplicationPauseManagerByGame(bool pauseStatus)
    {
        if (pauseStatus)
        {
            OnEnterBackground();
            return;
        }
        // The store clears the pause-by-app flag on resume; the tasks read it after that.
        GameEntry.Timer.Register(0.1f, OnEnterForeground);
    }

    protected override void OnApplicationQuit() => ForEachUserTask(static t => t.OnApplicationQuit());

    public void OnEnterBackground() => ForEachUserTask(static t => t.OnEnterBackground());
    public void OnEnterForeground() => ForEachUserTask(static t => t.OnEnterForeground());
    public void OnPurchaseSuccessed() => ForEachUserTask(static t => t.OnPurchaseSuccessed());
    public void OnRefreshPush() => ForEachUserTask(static t => t.OnRefreshPush());
    public void DoBackToHomeInit() => ForEachUserTask(static t => t.DoBackToHomeInit());
    public void DoUserTaskUpgrade(string oldVersion) => ForEachUserTask(t => t.OnVersionUpgrade(oldVersion));
    public void DoMgrUpgrade(string oldVersion) { }

    public void OnLevelUp()
    {
        CheckAndAcceptUserTasks(false);
        ForEachUserTask(static t => t.OnLevelUp());
    }

    public List<BasicTask> GetAllBasicTasks() => basicTasks ??= new List<BasicTask> { new TaskTotalNewPush(), new TaskAppLaunch() };

    public List<BaseTask> GetAllUserTasks()
    {
        if (userTasksIsInit) return userTasks;
        userTasksIsInit = true;
        userTasks = new List<BaseTask>();
        foreach (var task in GetAllBasicTasks())
            if (GetTaskIsAccept(task.taskId) && !GetTaskIsFinished(task.taskId)) userTasks.Add(task);
        return userTasks;
    }

    public void RefreshUserTasks()
    {
        userTasksIsInit = false;
        GetAllUserTasks();
    }

    public List<BaseTask> GetAllUserBasicTasks() => GetAllUserTasks().Where(t => t.taskType == eTaskType.BasicTask).ToList();

    public BaseTask? GetTaskById(eTaskID id) => GetAllBasicTasks().FirstOrDefault(t => t.taskId == id);

    public T? GetTaskByType<T>() where T : BaseTask => GetAllBasicTasks().FirstOrDefault(t => t.GetType() == typeof(T)) as T;

    public void CheckAndAcceptUserTasks(bool bForceReferesh)
    {
        var level = Store?.CurLevel.Value ?? 1;
        var changed = false;
        foreach (var task in GetAllBasicTasks())
        {
            if (task.taskMinLevel > level || GetTaskIsAccept(task.taskId)) continue;
            SetTaskIsAccept(task);
            changed = true;
        }
        if (changed || bForceReferesh) RefreshUserTasks();
    }

    private void Tick()
    {
        if (!isRunning) return;
        timer += World.Current?.DeltaTime ?? 0;
        if (timer < 1f) return;
        deltaTime = timer;
        timer = 0;
        OnUpdateTime();
    }

    private void OnUpdateTime()
    {
        CheckNewDay();
        if (willShowAppLaunchNotification && !appLaunchIsShowing) ContinueAppLaunchNotification();
        ForEachUserTask(static t =>
        {
            if (t.isCountDown) t.OnUpdateTime();
        });
    }

    /// <summary>The device's local date, not the game clock: a new day starts when the player's own calendar turns.</summary>
    private void CheckNewDay()
    {
        var today = TodayText();
        // Only this check writes the stored date: once it matched today's, there is nothing to read until the date turns.
        if (ReferenceEquals(today, checkedDateText)) return;
        checkedDateText = today;
        var stored = GetPublicSettingString("PreDate", "");
        if (stored.Length == 0)
        {
            SetPublicSettingString("PreDate", today);
            stored = today;
        }
        if (today == stored) return;
        SetPublicSettingString("PreDate", today);
        ForEachUserTask(static t => t.OnNewDay());
    }

    // Asked once a second: the date's text is made again only when the date has turned.
    private string TodayText()
    {
        var date = DeviceClock.LocalNow.Date;
        if (date != shownDate || shownDateText.Length == 0)
            (shownDate, shownDateText) = (date, date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        return shownDateText;
    }

    private DateTime shownDate;
    private string shownDateText = "";
    private string? checkedDateText;

    private void ForEachUserTask(Action<BaseTask> call)
    {
        // A refresh builds a new list and never changes the one handed out, so this one can be walked as it is.
        var tasks = GetAllUserTasks();
        for (var i = 0; i < tasks.Count; i++) call(tasks[i]);
    }

    private static DataManagerComponent? Store => FrameworkEntry.GetComponent<DataManagerComponent>();

    private static SettingComponent? Settings => FrameworkEntry.GetComponent<SettingComponent>();
}
