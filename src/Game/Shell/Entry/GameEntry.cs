using Pipwhistle.Framework;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// The static access points to the game's own components, filled once by the entry. Platform services
/// start once per process.
/// </summary>
public sealed class GameEntry : Component
{
    static GameEntry() => StaticState.Register(() =>
    {
        Timer = null!;
        platformInited = false;
    });

    public const int GameId = 1806;

    public static TimerComponent Timer { get; set; } = null!;
    // PENDING: DataManager (DataManagerComponent, playerdata), DailyTaskManager (DailyTaskManagerComponent),
    // IAPMgr (IAPMgrComponent) and TaskMgr (TasksMgrComponent) once their branches are merged.

    private static bool platformInited;
    private bool m_bIsInitCompleted;

    public bool IsInitCompleted => m_bIsInitCompleted;

    public void InitComponents()
    {
        InitCustomComponents();
        InitPlatformComponents();
    }

    public static void InitCustomComponents()
    {
        Timer = FrameworkEntry.GetComponent<TimerComponent>()
            ?? throw new InvalidOperationException("The timer component is missing.");
        // PENDING: DataManager = DataManagerComponent; DataManager.Init(); DailyTaskManager.
    }

    public void InitPlatformComponents()
    {
        // PENDING: IAPMgr and TaskMgr lookups.
        InitPlatform();
        InitTask();
        // PENDING: DataManager.LoadAccountId(); then the login-day analytics.
        m_bIsInitCompleted = true;
    }

    /// <summary>Starts the host services once per process; the test switch only picks the test hosts.</summary>
    public static void InitPlatform()
    {
        if (platformInited) return;
        platformInited = true;
        var test = IsTestOn();
        ServiceHosts.Pick(test);
        // PENDING: cloud account client, billing set-up and host SDK start through the host bridge.
    }

    public void InitTask()
    {
        // PENDING: TaskMgr.OnStart().
    }

    /// <summary>The host's test switch: the command-line test flag.</summary>
    public static bool IsTestOn() => GameLauncher.Options?.TestMode ?? false;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !m_bIsInitCompleted) return;
        // PENDING: OvStaRecord.OnEventAppOpen() on every return to the foreground.
    }
}
