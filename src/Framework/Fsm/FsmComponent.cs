/*
 * Keeps state machines under the pair of owner type and name, and drives them from one frame
 * callback. CreateFsm builds and registers a machine but does not start it; until the caller does,
 * its updates do nothing. The destroy methods and the component's own OnDestroy all end in
 * DestroyAt.
 */
using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Fsm;

/// <summary>Holds the running state machines and updates them in the procedures phase of every frame.</summary>
public sealed class FsmComponent : FrameworkComponent
{
    /// <summary>
    /// The three lists run in parallel: index i means the same machine in each, so they must be
    /// added to and removed from together. The delegates are kept because IFsm offers neither
    /// Update nor Shutdown.
    /// </summary>
    private readonly List<IFsm> machines = new();
    private readonly List<Action<float, float>> updates = new();
    private readonly List<Action> shutdowns = new();

    public int Count => machines.Count;

    protected override void Awake()
    {
        base.Awake();
        RunInPhase(FramePhase.Procedures, UpdateAll);
    }

    public Fsm<TOwner> CreateFsm<TOwner>(string name, TOwner owner, params FsmState<TOwner>[] states) where TOwner : class
    {
        if (HasFsm<TOwner>(name)) throw new InvalidOperationException($"FSM '{name}' of {typeof(TOwner).Name} already exists.");
        // Runs the states' OnInit before anything is registered, so an exception there leaves the
        // lists as they were.
        var fsm = Fsm<TOwner>.Create(name, owner, states);
        machines.Add(fsm);
        updates.Add(fsm.Update);
        shutdowns.Add(fsm.Shutdown);
        return fsm;
    }

    public bool HasFsm<TOwner>(string name = "") where TOwner : class => IndexOf(typeof(TOwner), name) >= 0;

    public IFsm<TOwner>? GetFsm<TOwner>(string name = "") where TOwner : class
    {
        var i = IndexOf(typeof(TOwner), name);
        return i < 0 ? null : (IFsm<TOwner>)machines[i];
    }

    public bool DestroyFsm<TOwner>(string name = "") where TOwner : class => DestroyAt(IndexOf(typeof(TOwner), name));

    public bool DestroyFsm(IFsm fsm) => DestroyAt(machines.IndexOf(fsm));

    private bool DestroyAt(int i)
    {
        if (i < 0) return false;
        // Taken out first and called after the removal, so the hooks it runs no longer find the
        // machine here and may reuse its name.
        var shutdown = shutdowns[i];
        machines.RemoveAt(i);
        updates.RemoveAt(i);
        shutdowns.RemoveAt(i);
        shutdown();
        return true;
    }

    private int IndexOf(Type owner, string name) => machines.FindIndex(m => m.OwnerType == owner && m.Name == name);

    private void UpdateAll()
    {
        var w = World.Current!;
        // A state may destroy or create machines while it updates; walk a snapshot by count.
        for (var i = 0; i < updates.Count; i++)
        {
            // A throwing state is logged and the loop goes on to the other machines.
            try { updates[i](w.DeltaTime, w.UnscaledDeltaTime); }
            catch (Exception ex) { Log.Exception(ex, $"FSM {machines[i].Name}"); }
        }
    }

    protected override void OnDestroy()
    {
        while (machines.Count > 0) DestroyAt(machines.Count - 1);
        base.OnDestroy();
    }
}
