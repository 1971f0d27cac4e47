using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Event;

/// <summary>
/// The event pool: handlers subscribe by event id; <see cref="Fire"/> queues an event for the events phase of
/// a later frame, <see cref="FireNow"/> delivers it inside the call. After delivery every event goes back to the
/// reference pool. Handlers may subscribe and unsubscribe while an event is delivered.
/// </summary>
public sealed class EventComponent : FrameworkComponent
{
    private readonly Dictionary<int, List<EventHandler<GameEventArgs>>> handlers = new();
    private readonly Queue<(object? sender, GameEventArgs e)> queue = new();
    private readonly List<(object? sender, GameEventArgs e)> delivering = new();
    private readonly Stack<EventHandler<GameEventArgs>[]> spare = new();
    private bool destroyed;

    public int EventCount => queue.Count;

    protected override void Awake()
    {
        base.Awake();
        RunInPhase(FramePhase.Events, Deliver);
    }

    /// <summary>Number of handlers subscribed under the id.</summary>
    public int Count(int id) => handlers.TryGetValue(id, out var list) ? list.Count : 0;

    /// <summary>True when this very handler (same target and method) is subscribed under the id.</summary>
    public bool Check(int id, EventHandler<GameEventArgs> handler) =>
        handlers.TryGetValue(id, out var list) && list.Contains(handler);

    public void Subscribe(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!handlers.TryGetValue(id, out var list)) handlers[id] = list = new List<EventHandler<GameEventArgs>>();
        if (list.Contains(handler)) throw new InvalidOperationException($"Event '{id}' already has this handler.");
        list.Add(handler);
    }

    /// <summary>Removes the subscription with the same target and method; a fresh delegate for them will do.</summary>
    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        // At shutdown the pool may go before the procedures and forms that leave after it; they owe it nothing.
        if (destroyed) return;
        if (!handlers.TryGetValue(id, out var list) || !list.Remove(handler))
            throw new InvalidOperationException($"Event '{id}' has no such handler.");
    }

    /// <summary>Queues the event; it is delivered in the events phase of the next frame, in firing order.</summary>
    public void Fire(object? sender, GameEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        queue.Enqueue((sender, e));
    }

    /// <summary>Delivers the event to its handlers before returning.</summary>
    public void FireNow(object? sender, GameEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Dispatch(sender, e);
    }

    private void Deliver()
    {
        // Events fired while delivering wait for the next frame, so one frame never loops forever.
        while (queue.Count > 0) delivering.Add(queue.Dequeue());
        for (var i = 0; i < delivering.Count; i++) Dispatch(delivering[i].sender, delivering[i].e);
        delivering.Clear();
    }

    private void Dispatch(object? sender, GameEventArgs e)
    {
        if (handlers.TryGetValue(e.Id, out var list) && list.Count > 0)
        {
            // Deliver to the handlers subscribed when delivery began, skipping any removed meanwhile.
            var count = list.Count;
            var copy = spare.Count > 0 && spare.Peek().Length >= count ? spare.Pop() : new EventHandler<GameEventArgs>[Math.Max(count, 4)];
            list.CopyTo(copy);
            for (var i = 0; i < count; i++)
            {
                var h = copy[i];
                if (i > 0 && !list.Contains(h)) continue;
                try { h(sender, e); }
                catch (Exception ex) { Log.Exception(ex, $"event {e.GetType().Name}"); }
            }
            Array.Clear(copy, 0, count);
            spare.Push(copy);
        }
        ReferencePool.Release(e);
    }

    protected override void OnDestroy()
    {
        destroyed = true;
        handlers.Clear();
        while (queue.Count > 0) ReferencePool.Release(queue.Dequeue().e);
        base.OnDestroy();
    }
}
