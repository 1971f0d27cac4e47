using System.Collections.Concurrent;
using Pipwhistle.Engine;

namespace Pipwhistle.Framework;

/// <summary>Work finished on other threads waits here until the owner drains it on the main thread.</summary>
internal sealed class MainThreadInbox
{
    private readonly ConcurrentQueue<Action> queue = new();

    public bool IsEmpty => queue.IsEmpty;

    public void Post(Action action) => queue.Enqueue(action);

    public void Drain()
    {
        while (queue.TryDequeue(out var action))
        {
            try { action(); }
            catch (Exception ex) { Log.Exception(ex, "main-thread continuation"); }
        }
    }
}
