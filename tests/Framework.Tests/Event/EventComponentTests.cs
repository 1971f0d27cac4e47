/*
 * Checks the event component's two ways of delivery and its handling of pooled events. Fire queues
 * an event for the next frame, while FireNow calls the handlers before it returns; afterwards the
 * event goes back to the reference pool and is cleared. Events are therefore acquired through
 * Make, handed over when fired, and their values copied by the listener during delivery.
 */
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Framework.Tests.Event;

public sealed class EventComponentTests
{
    private sealed class Ping : GameEventArgs
    {
        /// <summary>
        /// Handed out once when the type is initialised, so subscribers must use this field and not
        /// a fixed number.
        /// </summary>
        public static readonly int EventId = GameEventIds.Next();
        public override int Id => EventId;
        public int Value;
        /// <summary>
        /// Wipes the value on the way back to the pool, so the next user starts from 0; the last
        /// test reads this as proof of the return.
        /// </summary>
        public override void Clear() => Value = 0;
    }

    private sealed class Listener
    {
        public readonly List<int> Seen = new();
        /// <summary>
        /// Stores the number and not the event, which is cleared and reused once delivery is over.
        /// </summary>
        public void OnPing(object? sender, GameEventArgs e) => Seen.Add(((Ping)e).Value);
    }

    private static Ping Make(int v)
    {
        var p = ReferencePool.Acquire<Ping>();
        p.Value = v;
        return p;
    }

    [Fact]
    public void QueuedEventsArriveOnTheNextFrameInOrderAndGoBackToThePool()
    {
        using var t = new TestWorld();
        var events = t.Add<EventComponent>();
        var l = new Listener();
        events.Subscribe(Ping.EventId, l.OnPing);
        events.Fire(this, Make(1));
        events.Fire(this, Make(2));
        Assert.Empty(l.Seen);
        t.Step();
        Assert.Equal([1, 2], l.Seen);
        // Both events were queued at the same time, so the pool had to supply two separate
        // objects, and both are back.
        Assert.Equal(2, ReferencePool.UnusedCount<Ping>());

        events.FireNow(this, Make(3));
        Assert.Equal([1, 2, 3], l.Seen);

        // Queued while the listener is still subscribed but delivered after it has left: handlers
        // are looked up at delivery, so 4 is never seen.
        events.Fire(this, Make(4));
        // A fresh delegate of the same target and method removes the subscription.
        events.Unsubscribe(Ping.EventId, l.OnPing);
        t.Step();
        Assert.Equal(0, events.Count(Ping.EventId));
        Assert.Equal([1, 2, 3], l.Seen);
    }

    [Fact]
    public void HandlersMaySubscribeAndUnsubscribeDuringDelivery()
    {
        using var t = new TestWorld();
        var events = t.Add<EventComponent>();
        var calls = new List<string>();
        // Declared ahead of its lambda because first captures the variable; its value is read when
        // first runs, by which time it is assigned.
        EventHandler<GameEventArgs>? second = null;
        EventHandler<GameEventArgs> late = (_, _) => calls.Add("late");
        EventHandler<GameEventArgs> first = (_, _) =>
        {
            calls.Add("first");
            events.Unsubscribe(Ping.EventId, second!);
            events.Subscribe(Ping.EventId, late);
        };
        second = (_, _) => calls.Add("second");
        events.Subscribe(Ping.EventId, first);
        events.Subscribe(Ping.EventId, second);
        Assert.Equal(2, events.Count(Ping.EventId));

        events.FireNow(this, Make(1));
        // Changes made by a handler already count for the event under way: second is no longer
        // called, and late, though subscribed by now, waits for the next event.
        Assert.Equal(["first"], calls);
        Assert.True(events.Check(Ping.EventId, late));
        Assert.False(events.Check(Ping.EventId, second));

        // An event without handlers is fine and still returns to the pool.
        events.Unsubscribe(Ping.EventId, first);
        events.Unsubscribe(Ping.EventId, late);
        var lonely = Make(9);
        events.Fire(this, lonely);
        t.Step();
        Assert.Equal(0, lonely.Value);
    }
}
