/*
 * Sends the player on to the tutorial match or to home, depending on IsGuide. PreEnter stores the
 * event that says how home should open, and OnEnter picks the path. The tutorial path loads the
 * match scene and enters ProceduleGame from the load's callback. The home path runs LoadScene as a
 * routine, which waits for the main scene, enters ProcedureMain and opens the main form; only when
 * that form is open are the old forms and scenes removed.
 */
using System.Collections;
using Pipwhistle.Engine.Routines;
using Pipwhistle.Framework.Fsm;
using Pipwhistle.Framework.Procedure;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Shell;

/// <summary>Brings the player home (or into the tutorial match).</summary>
public sealed class ProcedureLoadMainScene : ProcedureBase
{
    public const string MainScenePath = "Assets/BundleData/Scene/MainScene.scene";
    public const int MainFormId = (int)EnumUIForm.UIMainForm;

    private EnterMainSceneEvent? m_enterArgs;

    public override bool UseNativeDialog => false;

    /// <summary>
    /// Null or data of another type leaves no event, and LoadScene then opens home with SHOW_HOME.
    /// </summary>
    public override void PreEnter(object? userData) => m_enterArgs = userData as EnterMainSceneEvent;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        GameVariable.HomeLight ??= FindHomeLight();
        ShellStep.Run("default name", GameEntry.DataManager.CheckDefaultNickName);
        if (!GameEntry.DataManager.IsGuide.Value)
        {
            // A match screen left from before would swallow the load's callback, and nothing would listen any more.
            GameUtils.UnloadGameScene();
            GameUtils.LoadGameScene(() =>
            {
                // Without a live scene object there is no match to enter, so the procedure stays
                // current and the failure is shown.
                if (!GameVariable.GameSceneGO.IsAlive())
                {
                    StartupFailure.Show(GameUtils.GameScenePath);
                    return;
                }
                ChangeState<ProceduleGame>(fsm, null);
                // Hidden only after the change, so the loading screen covers the switch.
                LoadingSceneScript.S?.HideView();
            });
            return;
        }
        if (Common.GameUtils.IsABTestTier()) ShellStep.Run("tier refresh", () => Features.Tier.TierRankManager.Instance.RefershRankData(false));
        GameEntry.Timer.StartRoutine(LoadScene(fsm));
    }

    private IEnumerator LoadScene(IFsm<ProcedureComponent> fsm)
    {
        if (!GFBuiltin.Scene.SceneIsLoaded(MainScenePath))
        {
            // A refused request faults the task instead of answering: it counts as a failed load, and home opens anyway.
            var load = AwaitExtension.LoadSceneAsync(GFBuiltin.Scene, MainScenePath);
            while (!load.IsCompleted) yield return null;
            // The fault is tested first because reading Result on a faulted task would throw and
            // end the routine before home opens.
            if (load.IsFaulted) Log.Warning("load " + MainScenePath + " failed! " + load.Exception?.GetBaseException().Message);
            else if (!load.Result) Log.Warning("load " + MainScenePath + " failed!");
            // The scene's objects can be found only now, so a light missed in OnEnter is looked
            // for once more.
            GameVariable.HomeLight ??= FindHomeLight();
            LoadingSceneScript.S?.HideView();
        }
        var param = new MainFormOpenParam(m_enterArgs?.openType ?? MainFormOpenType.SHOW_HOME);
        // Entered before the form is opened, so ProcedureMain already listens for the enter events
        // when the player can use the form.
        ChangeState<ProcedureMain>(fsm, null);
        m_enterArgs?.Clear();
        m_enterArgs = null;
        GFBuiltin.UI.OpenUIForm(MainFormId, param, OnMainFormOpened);
    }

    private static void OnMainFormOpened()
    {
        var ui = GFBuiltin.UI;
        ui.CloseUIForm(EnumUIForm.UIChallengeDateForm);
        ui.CloseUIForm(EnumUIForm.UIFinishForm);
        ui.CloseUIForm(EnumUIForm.UITierRankForm);
        GameUtils.UnloadGameScene();
        GameUtils.UnloadActivityScene();
    }

    public static GameObject? FindHomeLight()
    {
        // Returns the first match in root order; with no current world the list is empty and the
        // result is null.
        foreach (var root in World.Current?.RootObjects ?? Array.Empty<GameObject>())
            if (root.FindDeep("HomeLight") is { } light) return light;
        return null;
    }
}

/// <summary>What the home form is opened with.</summary>
public sealed record MainFormOpenParam(MainFormOpenType openType);
