namespace Pipwhistle.Engine.Routines;

/// <summary>
/// The main thread's context: work posted from anywhere (an awaited task finishing on another thread) runs
/// on the main thread in the next <see cref="FramePhase.Routines"/>. The world sets it as the current context
/// while it steps, so every <c>await</c> in game code comes back to the main thread. After the world ends,
/// posts go to the thread pool.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly object gate = new();
    private List<(SendOrPostCallback callback, object? state)> pending = new();
    private List<(SendOrPostCallback callback, object? state)> running = new();
    private readonly List<FrameWait> waits = new();
    private readonly World world;
    private bool closed;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, MainThreadSynchronizationContext> Contexts = new();

    private MainThreadSynchronizationContext(World world)
    {
        this.world = world;
        MainThread = Environment.CurrentManagedThreadId;
        world.AddPhase(FramePhase.Routines, RunPending);
        StaticState.Register(Close);
    }

    /// <summary>The context of a world, made once. The world puts it on the thread that steps it for the length of each frame.</summary>
    public static MainThreadSynchronizationContext For(World world)
    {
        lock (Contexts)
        {
            if (!Contexts.TryGetValue(world, out var context))
            {
                context = new MainThreadSynchronizationContext(world);
                Contexts.Add(world, context);
            }
            return context;
        }
    }

    /// <summary>Keeps the world's context on the calling thread for good (the host's main thread, between frames too).</summary>
    public static MainThreadSynchronizationContext Install(World world)
    {
        var context = For(world);
        context.MainThread = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(context);
        return context;
    }

    public int MainThread { get; private set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThread;

    public int PendingCount
    {
        get { lock (gate) return pending.Count; }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
        {
            if (!closed) { pending.Add((d, state)); return; }
        }
        ThreadPool.QueueUserWorkItem(static s => s.d(s.state), (d, state), preferLocal: false);
    }

    /// <summary>Runs at once on the main thread; from another thread it posts and waits for the main thread.</summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread || closed) { d(state); return; }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception ex) { error = ex; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error is not null) throw new InvalidOperationException("Work sent to the main thread failed.", error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this frame's routine phase; work posted meanwhile waits a frame.</summary>
    private void RunPending()
    {
        // The host may step the world from a thread other than the one that made it (tests do).
        MainThread = Environment.CurrentManagedThreadId;
        lock (gate)
        {
            CollectDueWaits();
            if (pending.Count == 0) return;
            (pending, running) = (running, pending);
        }
        foreach (var (callback, state) in running)
        {
            try { callback(state); }
            catch (Exception ex) { Log.Exception(ex, "continuation on the main thread"); }
        }
        running.Clear();
    }

    /// <summary>Resumes <paramref name="continuation"/> in the routine phase of a later frame (see <see cref="Frames"/>).</summary>
    internal void Schedule(Action continuation, double seconds, bool realtime, CancellationToken token)
    {
        lock (gate)
        {
            if (!closed)
            {
                waits.Add(new FrameWait(continuation, world.FrameCount, seconds, realtime, token));
                return;
            }
        }
        ThreadPool.QueueUserWorkItem(static c => c(), continuation, preferLocal: false);
    }

    private void CollectDueWaits()
    {
        var frame = world.FrameCount;
        var scaled = (double)world.DeltaTime;
        var unscaled = (double)world.UnscaledDeltaTime;
        for (var i = 0; i < waits.Count; i++)
        {
            var wait = waits[i];
            if (wait.Frame >= frame) continue;
            wait.Left -= wait.Realtime ? unscaled : scaled;
            if (wait.Left > 1e-9 && !wait.Token.IsCancellationRequested)
            {
                waits[i] = wait;
                continue;
            }
            pending.Add((static c => ((Action)c!)(), wait.Continuation));
            waits.RemoveAt(i--);
        }
    }

    private record struct FrameWait(Action Continuation, int Frame, double Left, bool Realtime, CancellationToken Token);

    private void Close()
    {
        List<(SendOrPostCallback, object?)> left;
        lock (gate)
        {
            if (closed) return;
            closed = true;
            left = pending;
            pending = new();
            foreach (var wait in waits) left.Add((static c => ((Action)c!)(), wait.Continuation));
            waits.Clear();
        }
        if (Current == this) SetSynchronizationContext(null);
        foreach (var (callback, state) in left) ThreadPool.QueueUserWorkItem(static s => s.callback(s.state), (callback, state), preferLocal: false);
    }
}
