namespace Pipwhistle.Framework.Fsm;

/// <summary>One state of a <see cref="Fsm{TOwner}"/>. Override the hooks; the machine is passed to each.</summary>
public abstract class FsmState<TOwner> where TOwner : class
{
    protected internal virtual void OnInit(IFsm<TOwner> fsm) { }
    protected internal virtual void OnEnter(IFsm<TOwner> fsm) { }
    protected internal virtual void OnUpdate(IFsm<TOwner> fsm, float elapseSeconds, float realElapseSeconds) { }
    protected internal virtual void OnLeave(IFsm<TOwner> fsm, bool isShutdown) { }
    protected internal virtual void OnDestroy(IFsm<TOwner> fsm) { }

    /// <summary>Changes the machine to state T; allowed from any hook and from event handlers.</summary>
    protected void ChangeState<TState>(IFsm<TOwner> fsm) where TState : FsmState<TOwner> => ((Fsm<TOwner>)fsm).ChangeState<TState>();

    protected void ChangeState(IFsm<TOwner> fsm, Type stateType) => ((Fsm<TOwner>)fsm).ChangeState(stateType);
}
