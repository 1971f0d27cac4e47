using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Fsm;
using Pipwhistle.Framework.Procedure;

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
        // PENDING: close form 1001.
        GFBuiltin.Event.Unsubscribe(EnterGameSceneEvent.EventId, EnterGame);
        GFBuiltin.Event.Unsubscribe(EnterActivitySceneEvent.EventId, EnterActivity);
    }

    private void EnterGame(object? sender, GameEventArgs e)
    {
        // PENDING: GameUtils.LoadGameScene(LoadScene); with no screen object show the startup dialog and stay.
    }

    private void EnterActivity(object? sender, GameEventArgs e)
    {
        // PENDING: GameUtils.LoadActivityScene(EnterActivityGame); same guard.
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
