/*
 * Takes the player from process start to the point where home can be loaded. OnEnter leads to
 * OnLoginServer, which logs in and starts the loading screen; its callback, OnLoadingFinished,
 * sets up services, player data and feature checks, then asks for ProcedureLoadMainScene through a
 * zero-delay timer. Most of the work is passed to ShellStep.Run as named steps, which run in the
 * order listed, and one that throws is logged without stopping those after it.
 */
using Pipwhistle.Framework.Fsm;
using Pipwhistle.Framework.Procedure;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;

namespace Pipwhistle.Game.Shell;

/// <summary>Runs once per process: the loading sequence, then the player's data and feature checks.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    private LoadingSceneScript? m_LoadingScript;

    public override bool UseNativeDialog => true;
    public bool IsFirstLaunch { get; private set; }
    public bool IsFirstLaunchToday { get; private set; }

    private static DataManagerComponent DataManager => GameEntry.DataManager;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        GameVariable.isTestOn = GameEntry.IsTestOn();
        OnLoginServer();
    }

    public void OnLoginServer()
    {
        // Taken ahead of the login step, so it tells the state before this login: a stamp of 0
        // counts as a first launch.
        IsFirstLaunch = DataManager.FirstLoginTimeStamp.Value == 0;
        // If Login throws, the assignment doesn't happen: IsFirstLaunchToday keeps its earlier
        // value, false at first, and loading still starts.
        ShellStep.Run(("launch count", DataManager.OnAppLaunch), ("login", () => IsFirstLaunchToday = DataManager.Login()));
        m_LoadingScript = LoadingSceneScript.S;
        // Without the loading screen nothing would call OnLoadingFinished, so the start ends here
        // with a message.
        if (m_LoadingScript is null)
        {
            StartupFailure.Show(KelvaraHotEntry.loadingPath);
            return;
        }
        m_LoadingScript.StartLoading(OnLoadingFinished);
    }

    public void OnMusicSettingChanged(bool on) { }

    private void OnLoadingFinished()
    {
        ShellStep.Run(
            ("cheat window", () => GFBuiltin.Debugger.RegisterDebuggerWindow(DevTools.GMToolWindow.Path, new DevTools.GMToolWindow())),
            ("awaitable events", AwaitExtension.SubscribeEvent),
            ("language", InitLanguageSettings),
            ("sound", InitSoundSettings),
            ("form groups", SetUIComponent));
        InitPlayerData();
        InitOthers();
        GameEntry.Timer.Register(0, () =>
        {
            // Mgr is read when the timer fires: if the procedure has been destroyed by then it is
            // null and the change is dropped.
            if (Mgr is { } fsm)
                ChangeState<ProcedureLoadMainScene>(fsm, EnterMainSceneEvent.Create(IsFirstLaunchToday, MainFormOpenType.SHOW_HOME));
        });
        // Read once for both steps below, so they agree on the day even if midnight passes between
        // them.
        var now = GameUtils.GetServerTimeInLocal();
        void FirstLoginTime()
        {
            if (DataManager.AppFirstLoginTime.Value != 0) return;
            // An update of an install made before this value existed counts its first login as yesterday.
            var updated = RBJni.GetAppVersion() is { } version && version != DataManager.AppInstallVersion.Value;
            // Example: on Tuesday at 10:00, a version that differs from the installed one stores
            // Monday 10:00; an equal or null version stores Tuesday 10:00. The check for 0 above
            // keeps later launches from overwriting it.
            DataManager.AppFirstLoginTime.Set((ulong)(updated ? now.AddDays(-1) : now).Ticks, true);
        }
        ShellStep.Run(("first login time", FirstLoginTime), ("seven-day login", () => DataManager.AddDay7TaskLoginDays((ulong)now.Ticks)));
    }

    private static void InitLanguageSettings()
    {
        LookHooks.Localize = GFBuiltin.Localization.GetString;
        LookHooks.HasTerm = GFBuiltin.Localization.HasText;
        GameEntry.Timer.Register(0, () => DataManager.CurLanguage.Set(GFBuiltin.Localization.Language.ToString()));
    }

    private static void InitSoundSettings()
    {
        GFBuiltin.Sound.GetSoundGroup(SoundExtension.UISoundGroup)?.Volume = 1;
        // The lambda reads the setting at each call, so a change by the player counts without
        // registering again.
        SoundExtension.UISoundSettingOn = () => DataManager.UISoundSettingOn.Value;
    }

    private static void SetUIComponent()
    {
        var groups = GFBuiltin.DataTable.GetDataTable<DRUIGroup>();
        if (groups is null) return;
        foreach (var row in groups.GetAllDataRows()) GFBuiltin.UI.AddUIGroup(row.Name, row.Depth);
    }

    private void InitPlayerData()
    {
        // Set before the steps run, so it is true even when one of them fails.
        DataManager.LaunchSucceed = true;
        ShellStep.Run(
            ("ads", KLAd.Launch),
            ("launch event", () => TAData.TriggerEvent(new TAData.EventAppLaunch { is_first_launch = IsFirstLaunch })),
            ("purchases", InitPurchases),
            ("gems", InitGems),
            ("background pushes", GameUtils.UnRegisterAllBackgroundPush));
    }

    private static void InitPurchases()
    {
        var products = new List<IAPData>();
        foreach (var row in GameConfig.ShopTable) products.Add(GameUtils.GetIAPData(row));
        // Reached only when the whole table has been converted: a row that throws ends the
        // purchases step before Init.
        GameEntry.IAPMgr.Init(products);
    }

    private static void InitGems()
    {
        // Asks whether a value was saved, not whether it is 0, so a player with a saved balance of
        // 0 isn't given the starting gems again.
        if (!DataManager.CurGem.IsSaved()) DataManager.CurGem.Set((int)GameConfig.FindFromOther("init_gem_value"), true);
    }

    private static void InitOthers()
    {
        // May find nothing while the main scene isn't loaded; ProcedureLoadMainScene then searches
        // again.
        GameVariable.HomeLight = ProcedureLoadMainScene.FindHomeLight();
        ShellStep.Run(
            ("day rollover", DataManager.CheckSameDay),
            // Granted until the first launch stamps its first-login time below, so a first loading cut short still gets them.
            ("first launch gift", () => DataManager.CheckFirstLaunchGift()),
            ("tier ladder", InitTier),
            ("win streaks", CheckWinStreaks),
            ("tournament", CheckTournament),
            ("win streak property", TellWinStreakOff));
    }

    private static void InitTier()
    {
        if (GameUtils.IsABTestTier()) Features.Tier.TierRankManager.Instance.InitData();
    }

    private static void CheckWinStreaks()
    {
        if (GameUtils.IsABTestBC_V7() || GameUtils.IsABTestBC_V8()) DataManager.CheckWinStreakEnd();
    }

    private static void CheckTournament()
    {
        if (!GameUtils.IsABTestBC_V9()) return;
        // Both checks share one step: the end check goes first, and if it throws, the open check
        // is skipped for this launch.
        DataManager.CheckTournamentEnd();
        DataManager.CheckTournamentOpen();
    }

    private static void TellWinStreakOff()
    {
        if (GameUtils.IsABTestBC_V7()) return;
        ABTestMgr.SetUserProperty("win_streak", "false");
        if (GameVariable.isTestOn) RBJni.ShowSystemAlert("设置用户属性", "win_streak = false", "OK");
    }
}
