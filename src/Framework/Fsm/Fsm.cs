/*
 * Runs one state at a time out of a fixed set, looked up by exact type. Create checks the set and
 * initialises the states, Start enters the first one, Update drives the current one, and
 * ChangeState leaves it for another. CurrentState is null before Start and after Shutdown, and
 * that is what IsRunning reports. Shutdown is final: a destroyed machine refuses Start and
 * ChangeState and ignores Update.
 */
namespace Pipwhistle.Framework.Fsm;

/// <summary>
/// A finite state machine over an owner. A change requested while a state is entering (or from an event
/// handler during another hook) is carried out at once: the current state leaves and the new one enters,
/// so a chain of changes inside OnEnter ends in the last state requested.
/// </summary>
public sealed class Fsm<TOwner> : IFsm<TOwner> where TOwner : class
{
    private readonly List<FsmState<TOwner>> states;
    /// <summary>
    /// Values shared between the states; names are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, object?> data = new(StringComparer.Ordinal);

    private Fsm(string name, TOwner owner, List<FsmState<TOwner>> states)
    {
        Name = name;
        Owner = owner;
        this.states = states;
    }

    public string Name { get; }
    public TOwner Owner { get; }
    public Type OwnerType => typeof(TOwner);
    public int StateCount => states.Count;
    public bool IsRunning => CurrentState is not null;
    public bool IsDestroyed { get; private set; }
    public FsmState<TOwner>? CurrentState { get; private set; }
    public string? CurrentStateName => CurrentState?.GetType().FullName;
    public float CurrentStateTime { get; private set; }

    public static Fsm<TOwner> Create(string name, TOwner owner, IEnumerable<FsmState<TOwner>> states)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var list = new List<FsmState<TOwner>>();
        foreach (var s in states)
        {
            ArgumentNullException.ThrowIfNull(s);
            // Exact types are compared, as in GetState, which could not reach a second state of
            // the same type. A state and a subclass of it may stand side by side.
            if (list.Exists(x => x.GetType() == s.GetType()))
                throw new ArgumentException($"FSM '{name}' already holds a state of type {s.GetType().Name}.");
            list.Add(s);
        }
        if (list.Count == 0) throw new ArgumentException($"FSM '{name}' needs at least one state.");
        var fsm = new Fsm<TOwner>(name, owner, list);
        // Runs once the whole set is in place, so OnInit can look up other states; ChangeState
        // throws there because no state is current yet.
        foreach (var s in list) s.RunInit(fsm);
        return fsm;
    }

    public void Start<TState>() where TState : FsmState<TOwner> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (IsDestroyed) throw new InvalidOperationException($"FSM '{Name}' is destroyed.");
        if (IsRunning) throw new InvalidOperationException($"FSM '{Name}' is already running.");
        var state = GetState(stateType) ?? throw new InvalidOperationException($"FSM '{Name}' has no state {stateType.Name}.");
        Enter(state);
    }

    public bool HasState<TState>() where TState : FsmState<TOwner> => GetState(typeof(TState)) is not null;
    public TState? GetState<TState>() where TState : FsmState<TOwner> => (TState?)GetState(typeof(TState));
    public FsmState<TOwner>? GetState(Type stateType) => states.Find(s => s.GetType() == stateType);
    public IReadOnlyList<FsmState<TOwner>> GetAllStates() => states;

    public void ChangeState<TState>() where TState : FsmState<TOwner> => ChangeState(typeof(TState));

    public void ChangeState(Type stateType)
    {
        if (IsDestroyed) throw new InvalidOperationException($"FSM '{Name}' is destroyed.");
        var current = CurrentState ?? throw new InvalidOperationException($"FSM '{Name}' is not running.");
        // Resolved before the current state leaves, so an unknown type throws with the machine
        // unchanged. Asking for the current state's own type makes it leave and enter again, with
        // its time back at 0.
        var next = GetState(stateType) ?? throw new InvalidOperationException($"FSM '{Name}' has no state {stateType.Name}.");
        current.RunLeave(this, false);
        Enter(next);
    }

    private void Enter(FsmState<TOwner> state)
    {
        // Set before the hook runs, so a change requested in OnEnter leaves this state. If A's
        // OnEnter asks for B, B has entered by the time the rest of A's OnEnter continues.
        CurrentState = state;
        CurrentStateTime = 0;
        state.RunEnter(this);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (CurrentState is null || IsDestroyed) return;
        // Added before the hook, so a first update of 0.5 seconds already reads 0.5 in OnUpdate.
        CurrentStateTime += elapseSeconds;
        CurrentState.RunUpdate(this, elapseSeconds, realElapseSeconds);
    }

    /// <summary>Leaves the current state as a shutdown and destroys every state.</summary>
    public void Shutdown()
    {
        if (IsDestroyed) return;
        // Set before any hook, so a Shutdown called from OnLeave or OnDestroy returns at once.
        IsDestroyed = true;
        var current = CurrentState;
        CurrentState = null;
        current?.RunLeave(this, true);
        foreach (var s in states) s.RunDestroy(this);
        // Cleared last, so the leave and destroy hooks can still read the data.
        data.Clear();
    }

    public bool HasData(string name) => data.ContainsKey(name);
    /// <summary>
    /// A value of another type reads like a missing one: an int 3 asked for as long gives 0.
    /// </summary>
    public T? GetData<T>(string name) => data.TryGetValue(name, out var v) && v is T t ? t : default;
    public void SetData<T>(string name, T value) => data[name] = value;
    public bool RemoveData(string name) => data.Remove(name);
}
