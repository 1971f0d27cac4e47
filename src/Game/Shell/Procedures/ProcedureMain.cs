/*
 * Moves the player between home, a match and an activity level, with one procedure for each.
 * ProcedureMain waits for an enter event, has the scene loaded, and in the load's callback changes
 * procedure, unloads the main scene and starts the new screen. ProceduleGame and ProcedureActivity
 * pass events to their screen and return through ProcedureLoadMainScene on EnterMainSceneEvent.
 * Each procedure subscribes in OnEnter and unsubscribes the same handlers in OnLeave; a handler
 * missing from OnLeave would still be called after the procedure has been left, and would be added
 * again on the next entry.
 */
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

    /// <summary>
    /// Only starts the load; the procedure changes in the callback, so home stays current and
    /// subscribed until then.
    /// </summary>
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
        // The load may end after this procedure was destroyed; Mgr is null then, and nothing more
        // is done.
        if (Mgr is not { } fsm) return;
        // The change comes before the match is started below, so that ProceduleGame is already
        // subscribed when the first match events are fired.
        ChangeState<ProceduleGame>(fsm, null);
        UnloadMainScene();
        var manager = GameManager.Instance;
        // Decides who starts the match. A new EVsCom match leaves it to the matching form, a
        // restored one breaks out and starts below, EChallenge closes its date form and starts
        // below, and any other model returns without a start from here.
        switch (manager.LevelModel)
        {
            case ELevelModel.EVsCom:
                GFBuiltin.UI.CloseUIForm(EnumUIForm.UIGameInterfaceForm);
                if (!manager.IsRestoreGame)
                {
                    // The versus clip plays on and its lightning starts the match.
                    (GFBuiltin.UI.GetUIForm(EnumUIForm.UIMatchingForm) as Match.Forms.UIMatchingForm)?.RunPkAction();
                    return;
                }
                break;
            case ELevelModel.EChallenge:
                GFBuiltin.UI.CloseUIForm(EnumUIForm.UIChallengeDateForm);
                break;
            default:
                return;
        }
        Match.Screen.UIGameForm.Current?.DelayStartGame(0);
    }

    private void EnterActivityGame()
    {
        if (!GameVariable.ActivitySceneGO.IsAlive())
        {
            StartupFailure.Show(GameUtils.ActivityScenePath);
            return;
        }
        // As in LoadScene, a procedure destroyed during the load makes no change.
        if (Mgr is not { } fsm) return;
        ChangeState<ProcedureActivity>(fsm, null);
        UnloadMainScene();
        Features.Activity.UIActivityForm.Current?.DelayStartGame(0);
    }

    private static void UnloadMainScene()
    {
        if (!GFBuiltin.Scene.SceneIsLoaded(ProcedureLoadMainScene.MainScenePath)) return;
        // A refused unload is only logged, so the callers still go on to start the match or level.
        // Other exception types pass through to them.
        try { GFBuiltin.Scene.UnloadScene(ProcedureLoadMainScene.MainScenePath); }
        catch (InvalidOperationException ex) { Log.Warning("unload main scene: " + ex.Message); }
    }
}

/// <summary>A running match: hands the match's events to the screen while it exists.</summary>
public sealed class ProceduleGame : ProcedureBase
{
    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        // These six subscriptions are matched one for one in OnLeave; change both lists together.
        GFBuiltin.Event.Subscribe(EnterMainSceneEvent.EventId, EnterMain);
        GFBuiltin.Event.Subscribe(GameReplayEvent.EventId, OnReplay);
        GFBuiltin.Event.Subscribe(GameTestEvent.EventId, OnTest);
        GFBuiltin.Event.Subscribe(GameBounsEvent.EventId, OnBonus);
        GFBuiltin.Event.Subscribe(DicePropChangeEvent.EventId, OnDiceProp);
        GFBuiltin.Event.Subscribe(Day7TaskProgressChangeEvent.EventId, OnDay7Task);
    }

    protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        GFBuiltin.UI.CloseUIForm(EnumUIForm.UIGameForm);
        GFBuiltin.Event.Unsubscribe(EnterMainSceneEvent.EventId, EnterMain);
        GFBuiltin.Event.Unsubscribe(GameReplayEvent.EventId, OnReplay);
        GFBuiltin.Event.Unsubscribe(GameTestEvent.EventId, OnTest);
        GFBuiltin.Event.Unsubscribe(GameBounsEvent.EventId, OnBonus);
        GFBuiltin.Event.Unsubscribe(DicePropChangeEvent.EventId, OnDiceProp);
        GFBuiltin.Event.Unsubscribe(Day7TaskProgressChangeEvent.EventId, OnDay7Task);
    }

    /// <summary>
    /// Looked up anew for each event, so no handler holds on to a closed form; while there is no
    /// current form, the events are dropped.
    /// </summary>
    private static Match.Screen.UIGameForm? Screen => Match.Screen.UIGameForm.Current;

    private void OnReplay(object? sender, GameEventArgs e)
    {
        if (e is not GameReplayEvent replay || Screen is not { } screen) return;
        // Set before ReplayGame, so the replay runs under the level model the event asks for, not
        // that of the match just played.
        Match.GameManager.Instance.m_levelModel = replay.levelModel;
        screen.ReplayGame(replay.isStartGame);
        // Other models are done after ReplayGame; a challenge also closes its date form and is
        // started explicitly.
        if (replay.levelModel != ELevelModel.EChallenge) return;
        GFBuiltin.UI.CloseUIForm(EnumUIForm.UIChallengeDateForm);
        screen.StartGame();
    }

    private void OnTest(object? sender, GameEventArgs e)
    {
        if (e is GameTestEvent test) Screen?.OnGameTest(test.TestType);
    }

    private void OnBonus(object? sender, GameEventArgs e)
    {
        // The first argument is true for every role but ERobot.
        if (e is GameBounsEvent bonus) Screen?.OnBounsEvent(bonus.roleType != ERoleType.ERobot, bonus.diceType);
    }

    private void OnDiceProp(object? sender, GameEventArgs e) => Screen?.OnDicePropChange();

    private void OnDay7Task(object? sender, GameEventArgs e) => Screen?.OnDay7TaskProgressChange();

    // The fired event goes back to its pool after delivery, so the procedure hands on a copy.
    private void EnterMain(object? sender, GameEventArgs e)
    {
        if (e is not EnterMainSceneEvent main || Mgr is not { } fsm) return;
        // Runs as a ShellStep, so a failing tier refresh is logged and the player still gets home.
        if (Common.GameUtils.IsABTestTier()) ShellStep.Run("tier refresh", () => Features.Tier.TierRankManager.Instance.RefershRankData(false));
        ChangeState<ProcedureLoadMainScene>(fsm, EnterMainSceneEvent.Create(main.firstLoginToday, main.openType));
    }
}

/// <summary>A running activity level: hands the level's events to its screen while it exists.</summary>
public sealed class ProcedureActivity : ProcedureBase
{
    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        GFBuiltin.Event.Subscribe(EnterMainSceneEvent.EventId, EnterMain);
        GFBuiltin.Event.Subscribe(GameTestEvent.EventId, OnTest);
        GFBuiltin.Event.Subscribe(GameBounsEvent.EventId, OnBonus);
        GFBuiltin.Event.Subscribe(ObtainExtraChanceEvent.EventId, OnExtraChance);
        GFBuiltin.Event.Subscribe(DicePropChangeEvent.EventId, OnDiceProp);
        // A plain C# event, not one of the event component's ids, so it has to be removed with -=
        // in OnLeave; otherwise the localization object would keep this handler.
        GFBuiltin.Localization.LanguageChanged += OnLocalize;
    }

    protected override void OnLeave(IFsm<ProcedureComponent> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        GFBuiltin.UI.CloseUIForm(EnumUIForm.UIGameForm);
        GFBuiltin.Event.Unsubscribe(EnterMainSceneEvent.EventId, EnterMain);
        GFBuiltin.Event.Unsubscribe(GameTestEvent.EventId, OnTest);
        GFBuiltin.Event.Unsubscribe(GameBounsEvent.EventId, OnBonus);
        GFBuiltin.Event.Unsubscribe(ObtainExtraChanceEvent.EventId, OnExtraChance);
        GFBuiltin.Event.Unsubscribe(DicePropChangeEvent.EventId, OnDiceProp);
        GFBuiltin.Localization.LanguageChanged -= OnLocalize;
    }

    // The slot that granted the extra roll is the sender.
    private void OnExtraChance(object? sender, GameEventArgs e)
    {
        // An event from any other kind of sender is ignored, since the screen needs the cell
        // itself.
        if (sender is Features.Activity.ActivitySlotCell cell) Screen?.OnObtainExtraChance(cell);
    }

    private void OnLocalize(Framework.Localization.Language language) => Screen?.OnLocalizeEvent();

    /// <summary>
    /// Plays the same part as Screen in ProceduleGame, but for the activity form: null when none is
    /// current, and the event is then dropped.
    /// </summary>
    private static Features.Activity.UIActivityForm? Screen => Features.Activity.UIActivityForm.Current;

    private void OnTest(object? sender, GameEventArgs e)
    {
        if (e is GameTestEvent test) Screen?.OnGameTest(test.TestType);
    }

    private void OnBonus(object? sender, GameEventArgs e)
    {
        // Passes the event's index, where the match's handler passes its diceType.
        if (e is GameBounsEvent bonus) Screen?.OnBonusEvent(bonus.roleType != ERoleType.ERobot, bonus.index);
    }

    private void OnDiceProp(object? sender, GameEventArgs e) => Screen?.OnDicePropChange();

    private void EnterMain(object? sender, GameEventArgs e)
    {
        if (e is not EnterMainSceneEvent main || Mgr is not { } fsm) return;
        // Makes a new event for the next procedure, which keeps it until its LoadScene has read
        // the open type, longer than the fired one may be used.
        ChangeState<ProcedureLoadMainScene>(fsm, EnterMainSceneEvent.Create(main.firstLoginToday, main.openType));
    }
}
