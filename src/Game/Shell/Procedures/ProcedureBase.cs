using Pipwhistle.Framework.Fsm;
using Pipwhistle.Framework.Procedure;
using FrameworkProcedure = Pipwhistle.Framework.Procedure.ProcedureBase;

namespace Pipwhistle.Game.Shell;

/// <summary>Base of the game's procedures: a change carries user data, handed to the target's PreEnter first.</summary>
public abstract class ProcedureBase : FrameworkProcedure
{
    protected IFsm<ProcedureComponent>? Mgr { get; private set; }

    public abstract bool UseNativeDialog { get; }

    public virtual void PreEnter(object? userData) { }

    protected override void OnInit(IFsm<ProcedureComponent> fsm)
    {
        base.OnInit(fsm);
        Mgr = fsm;
    }

    protected override void OnDestroy(IFsm<ProcedureComponent> fsm)
    {
        base.OnDestroy(fsm);
        Mgr = null;
    }

    protected void ChangeState<T>(IFsm<ProcedureComponent> fsm, object? userData) where T : ProcedureBase
    {
        fsm.GetState<T>()?.PreEnter(userData);
        ChangeState<T>(fsm);
    }
}

/// <summary>
/// Requests of the home road that land in the form manager once it exists; until then they are recorded.
/// PENDING: GFBuiltin.UI.OpenUIForm (forms branch).
/// </summary>
public static class UIRequests
{
    static UIRequests() => StaticState.Register(() => { Opened.Clear(); OpenUIForm = null; });

    public static readonly List<(int formId, object? userData)> Opened = new();

    /// <summary>The form manager's open call, installed by the composition root when it exists.</summary>
    public static Action<int, object?>? OpenUIForm { get; set; }

    public static void Open(int formId, object? userData)
    {
        Opened.Add((formId, userData));
        OpenUIForm?.Invoke(formId, userData);
    }
}
