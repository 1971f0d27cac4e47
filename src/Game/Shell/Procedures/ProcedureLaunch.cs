using Pipwhistle.Framework.Fsm;
using Pipwhistle.Framework.Procedure;

namespace Pipwhistle.Game.Shell;

/// <summary>Runs once per process: the loading sequence, then the player's data and feature checks.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    private LoadingSceneScript? m_LoadingScript;

    public override bool UseNativeDialog => true;
    public bool IsFirstLaunch { get; private set; }
    public bool IsFirstLaunchToday { get; private set; }

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        GameVariable.isTestOn = GameEntry.IsTestOn();
        OnLoginServer();
    }

    public void OnLoginServer()
    {
        // PENDING: IsFirstLaunch = FirstLoginTimeStamp == 0; DataManager.OnAppLaunch(); IsFirstLaunchToday = DataManager.Login().
        m_LoadingScript = LoadingSceneScript.S;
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
        // PENDING: GMTool window, AwaitExtension.SubscribeEvent, CurLanguage cell (player data).
        GFBuiltin.Sound.GetSoundGroup("UISound")?.Volume = 1;
        SetUIComponent();
        // PENDING: InitPlayerData (LaunchSucceed, ads, analytics, IAP list, CurGem from "init_gem_value"),
        // InitOthers (CheckSameDay; nine prop dice granted when TotalDicePropEarned is 0; tier, streak and tournament checks),
        // AppFirstLoginTime and the seven-day login count.
        GameEntry.Timer.Register(0, () =>
        {
            if (Mgr is { } fsm)
                ChangeState<ProcedureLoadMainScene>(fsm, EnterMainSceneEvent.Create(IsFirstLaunchToday, MainFormOpenType.SHOW_HOME));
        });
    }

    private static void SetUIComponent()
    {
        var groups = GFBuiltin.DataTable.GetDataTable<DRUIGroup>();
        if (groups is null) return;
        // PENDING: GFBuiltin.UI.AddUIGroup(row.Name, row.Depth) for every row, in table order.
        foreach (var row in groups.GetAllDataRows()) UIGroups.Add((row.Name, row.Depth));
    }

    /// <summary>The UI groups the launch created, in table order.</summary>
    public static readonly List<(string name, int depth)> UIGroups = new();

    static ProcedureLaunch() => StaticState.Register(UIGroups.Clear);
}
