using Pipwhistle.Framework;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;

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
        DataManager = null!;
        DailyTaskManager = null!;
        IAPMgr = null!;
        TaskMgr = null!;
    });

    public const int GameId = 1806;

    public static TimerComponent Timer { get; set; } = null!;
    public static DataManagerComponent DataManager { get; set; } = null!;
    public static Features.DailyTaskManagerComponent DailyTaskManager { get; set; } = null!;
    public static IAPMgrComponent IAPMgr { get; set; } = null!;
    public static TasksMgrComponent TaskMgr { get; set; } = null!;

    public static string SecretKey => ServiceHosts.Current.SecretKey;
    public static string BillingKey => ServiceHosts.Current.BillingKey;

    private bool m_bIsInitCompleted;

    public bool IsInitCompleted => m_bIsInitCompleted;

    public void InitComponents()
    {
        InitCustomComponents();
        InitPlatformComponents();
    }

    /// <summary>The timer first: the store's one-second save timer is registered on it while the cells load.</summary>
    public static void InitCustomComponents()
    {
        Timer = Require<TimerComponent>();
        DataManager = Require<DataManagerComponent>();
        // Before the store's day check, which resets the day's tasks; a run of the store alone has none.
        DailyTaskManager = FrameworkEntry.GetComponent<Features.DailyTaskManagerComponent>()!;
        DataManager.Init();
    }

    public void InitPlatformComponents()
    {
        IAPMgr = Require<IAPMgrComponent>();
        TaskMgr = Require<TasksMgrComponent>();
        ShellStep.Run(
            ("host wiring", Bridge.HostWiring.Wire),
            ("host services", InitPlatform),
            ("tasks", InitTask),
            ("account", DataManager.LoadAccountId));
        m_bIsInitCompleted = true;
        ShellStep.Run("open days", OvStaRecord.OnEventAppOpen);
    }

    /// <summary>Starts the host services once per process; the test switch only picks the test hosts.</summary>
    public static void InitPlatform()
    {
        if (Bridge.Platform.isInited) return;
        var test = IsTestOn();
        ServiceHosts.Pick(test);
        HostStart.Run(HostStart.GameId, test);
    }

    public void InitTask() => TaskMgr.OnStart();

    /// <summary>The host's own test switch, or the command line's test flag beside it.</summary>
    public static bool IsTestOn() => HostTestSwitch() | (GameLauncher.Options?.TestMode ?? false);

    // Asked before any start-up step can guard it: a host that cannot answer has no test switch on.
    private static bool HostTestSwitch()
    {
        try { return Bridge.RBJni.IsTestOn("test"); }
        catch (Exception ex)
        {
            Log.Exception(ex, "the host's test switch");
            return false;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused || !m_bIsInitCompleted) return;
        OvStaRecord.OnEventAppOpen();
    }

    private static T Require<T>() where T : class =>
        FrameworkEntry.GetComponent<T>() ?? throw new InvalidOperationException($"The game component {typeof(T).Name} is missing.");
}
