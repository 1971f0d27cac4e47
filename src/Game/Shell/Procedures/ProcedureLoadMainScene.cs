using Pipwhistle.Framework.Fsm;
using Pipwhistle.Framework.Procedure;

namespace Pipwhistle.Game.Shell;

/// <summary>Brings the player home (or into the tutorial match).</summary>
public sealed class ProcedureLoadMainScene : ProcedureBase
{
    public const string MainScenePath = "Assets/BundleData/Scene/MainScene.scene";
    public const int MainFormId = 1001;

    private EnterMainSceneEvent? m_enterArgs;

    public override bool UseNativeDialog => false;

    public override void PreEnter(object? userData) => m_enterArgs = userData as EnterMainSceneEvent;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        base.OnEnter(fsm);
        GameVariable.HomeLight ??= FindHomeLight();
        // PENDING: DataManager.CheckDefaultNickName(); the tutorial branch (IsGuide false: UnloadGameScene first,
        // then LoadGameScene → ProceduleGame, or the startup dialog when no screen object came); tier refresh.
        LoadScene(fsm);
    }

    private void LoadScene(IFsm<ProcedureComponent> fsm)
    {
        // PENDING: the main scene load (scene component, forms branch): a faulted load counts as false and home opens anyway.
        LoadingSceneScript.S?.HideView();
        var openType = m_enterArgs?.openType ?? MainFormOpenType.SHOW_HOME;
        ChangeState<ProcedureMain>(fsm, null);
        m_enterArgs?.Clear();
        m_enterArgs = null;
        UIRequests.Open(MainFormId, new MainFormOpenParam(openType));
    }

    private static GameObject? FindHomeLight()
    {
        foreach (var root in World.Current?.RootObjects ?? Array.Empty<GameObject>())
            if (root.FindDeep("HomeLight") is { } light) return light;
        return null;
    }
}

/// <summary>What the home form is opened with.</summary>
public sealed record MainFormOpenParam(MainFormOpenType openType);
