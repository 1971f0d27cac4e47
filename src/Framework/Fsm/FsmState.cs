namespace Pipwhistle.Framework.Fsm;

/// <summary>One state of a <see cref="Fsm{TOwner}"/>. Override the hooks; the machine is passed to each.</summary>
public abstract class FsmState<TOwner> where TOwner : class
{
    protected virtual void OnInit(IFsm<TOwner> fsm) { }
    protected virtual void OnEnter(IFsm<TOwner> fsm) { }
    protected virtual void OnUpdate(IFsm<TOwner> fsm, float elapseSeconds, float realElapseSeconds) { }
    protected virtual void OnLeave(IFsm<TOwner> fsm, bool isShutdown) { }
    protected virtual void OnDestroy(IFsm<TOwner> fsm) { }

    internal void RunInit(IFsm<TOwner> fsm) => OnInit(fsm);
    internal void RunEnter(IFsm<TOwner> fsm) => OnEnter(fsm);
    internal void RunUpdate(IFsm<TOwner> fsm, float elapse, float realElapse) => OnUpdate(fsm, elapse, realElapse);
    internal void RunLeave(IFsm<TOwner> fsm, bool isShutdown) => OnLeave(fsm, isShutdown);
    internal void RunDestroy(IFsm<TOwner> fsm) => OnDestroy(fsm);

    /// <summary>Changes the machine to state T; allowed from any hook and from event handlers.</summary>
    protected void ChangeState<TState>(IFsm<TOwner> fsm) where TState : FsmState<TOwner> => ((Fsm<TOwner>)fsm).ChangeState<TState>();

    protected void ChangeState(IFsm<TOwner> fsm, Type stateType) => ((Fsm<TOwner>)fsm).ChangeState(stateType);
}
