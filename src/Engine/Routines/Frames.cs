using System.Runtime.CompilerServices;

namespace Pipwhistle.Engine.Routines;

/// <summary>
/// Awaitable waits for async game code. Each resumes on the main thread, in the routine phase of a later
/// frame, never inside the call that started it.
/// </summary>
public static class Frames
{
    /// <summary>Resumes in the next frame.</summary>
    public static FrameAwaitable NextFrame(CancellationToken token = default) => new(0, false, token);

    /// <summary>Resumes once <paramref name="seconds"/> of game time (or real time) have passed, one frame at the least.</summary>
    public static FrameAwaitable Delay(float seconds, bool realtime = false, CancellationToken token = default) => new(seconds, realtime, token);
}

public readonly struct FrameAwaitable(double seconds, bool realtime, CancellationToken token)
{
    public FrameAwaiter GetAwaiter() => new(seconds, realtime, token);

    /// <summary>The same wait as a task, for code that combines tasks.</summary>
    public async Task AsTask() => await this;
}

public readonly struct FrameAwaiter(double seconds, bool realtime, CancellationToken token) : ICriticalNotifyCompletion
{
    public bool IsCompleted => false;

    /// <summary>Throws <see cref="OperationCanceledException"/> when the token was cancelled during the wait.</summary>
    public void GetResult() => token.ThrowIfCancellationRequested();

    public void OnCompleted(Action continuation) => UnsafeOnCompleted(continuation);

    public void UnsafeOnCompleted(Action continuation)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is running.");
        MainThreadSynchronizationContext.For(world).Schedule(continuation, seconds, realtime, token);
    }
}
