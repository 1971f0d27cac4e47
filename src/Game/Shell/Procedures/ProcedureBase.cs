/*
 * Keeps the state machine from OnInit until OnDestroy, so that event handlers and timer callbacks,
 * which are given no fsm, can still change procedure.
 */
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
        // PreEnter runs before the change, so the target holds its data by the time its OnEnter
        // runs; a target the machine doesn't have skips this call.
        fsm.GetState<T>()?.PreEnter(userData);
        ChangeState<T>(fsm);
    }
}
