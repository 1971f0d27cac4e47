/*
 * Checks that async code started inside a frame continues on the main thread in later frames.
 * RunInFrame hands a body to a Starter component, which starts it from Update at the next step;
 * the tests then step the world and compare log entries stamped with the frame number.
 */
using Pipwhistle.Engine.Routines;

namespace Pipwhistle.Engine.Tests.Routines;

public sealed class AwaitTests : IDisposable
{
    private readonly MotionWorld w = new();
    private readonly List<string> log = new();

    public void Dispose() => w.Dispose();

    private sealed class Starter : Component
    {
        public Func<Task>? Body;

        protected internal override void Update()
        {
            if (Body is null) return;
            // Cleared before the call, so the body starts once and not again in each later frame.
            var body = Body;
            Body = null;
            _ = body();
        }
    }

    private void RunInFrame(Func<Task> body) => new GameObject("starter").AddComponent<Starter>().Body = body;

    [Fact]
    public void Awaits_inside_a_frame_resume_on_the_main_thread_in_a_later_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        RunInFrame(async () =>
        {
            log.Add($"start@{w.World.FrameCount}");
            await Frames.NextFrame();
            log.Add($"next@{w.World.FrameCount}");
            await Frames.Delay(0.5f);
            log.Add($"delay@{w.World.FrameCount}");
            await Task.Run(() => Thread.Sleep(20));
            log.Add($"pool@{(Environment.CurrentManagedThreadId == mainThread ? "main" : "other")}");
        });
        // The delay begins in frame 2 and lasts 30 frames, so it ends in frame 32.
        w.Step(32);
        // The pool thread sleeps in real time, which the fake clock cannot hurry, so this waits
        // and steps until the last entry arrives or 100 tries are used up.
        for (var i = 0; i < 100 && log.Count < 4; i++)
        {
            Thread.Sleep(5);
            w.Step();
        }
        Assert.Equal(new[] { "start@1", "next@2", "delay@32", "pool@main" }, log);
    }

    [Fact]
    public void Realtime_delays_pass_while_the_game_is_paused_and_cancelled_ones_throw()
    {
        using var cancel = new CancellationTokenSource();
        RunInFrame(async () =>
        {
            w.World.TimeScale = 0;
            await Frames.Delay(0.25f, realtime: true);
            log.Add($"real@{w.World.FrameCount}");
            try { await Frames.Delay(100, token: cancel.Token); }
            catch (OperationCanceledException) { log.Add($"cancelled@{w.World.FrameCount}"); }
            throw new InvalidOperationException("after the wait");
        });
        w.Step(20);
        cancel.Cancel();
        w.Step(2);
        // 0.25 seconds is 15 frames after frame 1. The cancel comes after frame 20, so it is
        // noticed in frame 21.
        Assert.Equal(new[] { "real@16", "cancelled@21" }, log);
    }

    [Fact]
    public void An_exception_in_a_posted_continuation_is_logged_and_later_ones_still_run()
    {
        var context = MainThreadSynchronizationContext.For(w.World);
        context.Post(_ => throw new InvalidOperationException("bad"), null);
        context.Post(_ => log.Add("ran"), null);
        // Posting only queues the callback; it runs during the next step.
        Assert.Empty(log);
        w.Step();
        Assert.Equal(new[] { "ran" }, log);
        Assert.Single(w.Errors);
    }
}
