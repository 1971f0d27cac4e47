using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Fsm;
using Pipwhistle.Framework.Procedure;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Shell;

/// <summary>The home screen: a match or an activity level starts from here.</summary>
public sealed class ProcedureMain : ProcedureBase
{
    public const string GameScenePath = "Assets/BundleData/Scene/GameScene.scene";

    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        GFBuiltin.Event.Subscribe(EnterGameSceneEvent.EventId, EnterGame);
        GFBuiltin.Event.Subscribe(EnterActivitySceneEvent.EventId, EnterActivity);
    }

    protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        GFBuiltin.UI.CloseUIForm(EnumUIForm.UIMainForm);
        GFBuiltin.Event.Unsubscribe(EnterGameSceneEvent.EventId, EnterGame);
        GFBuiltin.Event.Unsubscribe(EnterActivitySceneEvent.EventId, EnterActivity);
    }

    private void EnterGame(object? sender, GameEventArgs e) => GameUtils.LoadGameScene(LoadScene);

    private void EnterActivity(object? sender, GameEventArgs e) => GameUtils.LoadActivityScene(EnterActivityGame);

    // The load calls back on failure too: with no screen object the player stays home and is told why.
    private void LoadScene()
    {
        if (!GameVariable.GameSceneGO.IsAlive())
        {
            StartupFailure.Show(GameUtils.GameScenePath);
            return;
        }
        if (Mgr is not { } fsm) return;
        ChangeState<ProceduleGame>(fsm, null);
        UnloadMainScene();
        var manager = GameManager.Instance;
        switch (manager.LevelModel)
        {
            case ELevelModel.EVsCom:
                GFBuiltin.UI.CloseUIForm(EnumUIForm.UIGameInterfaceForm);
                // PENDING: UIMatchingForm.RunPkAction (2003) and UIGameForm.DelayStartGame(0) once the match screens are merged.
                return;
            case ELevelModel.EChallenge:
                GFBuiltin.UI.CloseUIForm(EnumUIForm.UIChallengeDateForm);
                // PENDING: UIGameForm.DelayStartGame(0) once the match screen is merged.
                return;
        }
    }

    private void EnterActivityGame()
    {
        if (!GameVariable.ActivitySceneGO.IsAlive())
        {
            StartupFailure.Show(GameUtils.ActivityScenePath);
            return;
        }
        if (Mgr is not { } fsm) return;
        ChangeState<ProcedureActivity>(fsm, null);
        UnloadMainScene();
        // PENDING: UIActivityForm.DelayStartGame(0) once the activity screen is merged.
    }

    private static void UnloadMainScene()
    {
        if (!GFBuiltin.Scene.SceneIsLoaded(ProcedureLoadMainScene.MainScenePath)) return;
        try { GFBuiltin.Scene.UnloadScene(ProcedureLoadMainScene.MainScenePath); }
        catch (InvalidOperationException ex) { Log.Warning("unload main scene: " + ex.Message); }
    }
}

/// <summary>A running match. PENDING: the match screen (UIGameForm) handlers.</summary>
public sealed class ProceduleGame : ProcedureBase
{
    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        GFBuiltin.Event.Subscribe(EnterMainSceneEvent.EventId, EnterMain);
    }

    protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        GFBuiltin.Event.Unsubscribe(EnterMainSceneEvent.EventId, EnterMain);
    }

    // The fired event goes back to its pool after delivery, so the procedure hands on a copy.
    private void EnterMain(object? sender, GameEventArgs e)
    {
        if (e is not EnterMainSceneEvent main || Mgr is not { } fsm) return;
        ChangeState<ProcedureLoadMainScene>(fsm, EnterMainSceneEvent.Create(main.firstLoginToday, main.openType));
    }
}

/// <summary>A running activity level. PENDING: the activity screen (UIActivityForm) handlers.</summary>
public sealed class ProcedureActivity : ProcedureBase
{
    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        GFBuiltin.Event.Subscribe(EnterMainSceneEvent.EventId, EnterMain);
    }

    protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        GFBuiltin.Event.Unsubscribe(EnterMainSceneEvent.EventId, EnterMain);
    }

    private void EnterMain(object? sender, GameEventArgs e)
    {
        if (e is not EnterMainSceneEvent main || Mgr is not { } fsm) return;
        ChangeState<ProcedureLoadMainScene>(fsm, EnterMainSceneEvent.Create(main.firstLoginToday, main.openType));
    }
}
