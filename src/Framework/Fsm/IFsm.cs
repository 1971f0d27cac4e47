/*
 * Lets callers inspect and start a machine and share data through it, without offering Update,
 * Shutdown or ChangeState. States change through FsmState, which casts the interface to Fsm, so
 * another implementation would fail there.
 */
namespace Pipwhistle.Framework.Fsm;

/// <summary>What every state machine offers, whatever its owner.</summary>
public interface IFsm
{
    string Name { get; }
    Type OwnerType { get; }
    int StateCount { get; }
    bool IsRunning { get; }
    bool IsDestroyed { get; }
    string? CurrentStateName { get; }
    /// <summary>
    /// Scaled seconds in the current state, restarted on entering.
    /// </summary>
    float CurrentStateTime { get; }
}

public interface IFsm<TOwner> : IFsm where TOwner : class
{
    TOwner Owner { get; }
    FsmState<TOwner>? CurrentState { get; }

    void Start<TState>() where TState : FsmState<TOwner>;
    void Start(Type stateType);
    bool HasState<TState>() where TState : FsmState<TOwner>;
    TState? GetState<TState>() where TState : FsmState<TOwner>;
    FsmState<TOwner>? GetState(Type stateType);
    IReadOnlyList<FsmState<TOwner>> GetAllStates();

    bool HasData(string name);
    /// <summary>
    /// Gives the default when the name is missing or holds another type.
    /// </summary>
    T? GetData<T>(string name);
    void SetData<T>(string name, T value);
    bool RemoveData(string name);
}
