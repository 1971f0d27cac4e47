/*
 * Checks coroutines that a component owns: what they can yield, how they nest, and what ends them.
 * Each test starts iterators on a Probe, steps the world and compares the log, where Stamp adds
 * the frame number to show exactly when a body resumed.
 */
using System.Collections;
using Pipwhistle.Engine.Routines;

namespace Pipwhistle.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly MotionWorld w = new();
    private readonly Probe probe;
    private readonly List<string> log = new();

    public RoutineTests() => probe = new GameObject("probe").AddComponent<Probe>();

    public void Dispose() => w.Dispose();

    private sealed class Probe : Component { }

    private string Stamp(string what) => $"{what}@{w.World.FrameCount}";

    [Fact]
    public void Yields_wait_a_frame_game_seconds_and_a_condition()
    {
        var open = false;
        IEnumerator Body()
        {
            log.Add(Stamp("start"));
            yield return null;
            log.Add(Stamp("next"));
            yield return new WaitForSeconds(0.5f);
            log.Add(Stamp("half"));
            yield return new WaitUntil(() => open);
            log.Add(Stamp("open"));
        }
        probe.StartRoutine(Body());
        // StartRoutine runs the body up to its first yield at once, before any frame.
        Assert.Equal(new[] { "start@0" }, log);
        // Half a second from frame 1 is 30 frames, hence 31. The condition stays false through
        // frame 40, so the last part runs in frame 41.
        w.Step(40);
        open = true;
        w.Step();
        Assert.Equal(new[] { "start@0", "next@1", "half@31", "open@41" }, log);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_and_a_waiting_routine_resumes_as_the_other_ends()
    {
        IEnumerator Inner()
        {
            log.Add(Stamp("inner"));
            yield return null;
            log.Add(Stamp("inner done"));
        }
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add(Stamp("outer"));
        }
        var outer = probe.StartRoutine(Outer());
        IEnumerator Waiter()
        {
            yield return outer;
            log.Add(Stamp("waiter"));
        }
        probe.StartRoutine(Waiter());
        w.Step(3);
        // Inner's end, the rest of Outer and the waiter all run in frame 1: finishing a routine
        // costs no extra frame.
        Assert.Equal(new[] { "inner@0", "inner done@1", "outer@1", "waiter@1" }, log);
    }

    [Fact]
    public void Stopping_disabling_or_destroying_the_owner_ends_routines()
    {
        IEnumerator Ticker(string name)
        {
            while (true)
            {
                log.Add(name);
                yield return null;
            }
        }
        var stopped = probe.StartRoutine(Ticker("stopped"));
        probe.StartRoutine(Ticker("disabled"));
        var other = new GameObject("other").AddComponent<Probe>();
        other.StartRoutine(Ticker("destroyed"));
        // Each ticker has now logged twice, once on starting and once in this frame, so a count of
        // two below means it did not run again.
        w.Step();
        probe.StopRoutine(stopped);
        probe.Enabled = false;
        GameObject.Destroy(other.GameObject);
        w.Step(3);
        Assert.Equal(2, log.Count(l => l == "stopped"));
        Assert.Equal(2, log.Count(l => l == "disabled"));
        Assert.Equal(2, log.Count(l => l == "destroyed"));
        Assert.False(stopped.IsRunning);
    }

    [Fact]
    public void A_throwing_routine_is_logged_once_and_the_others_go_on()
    {
        IEnumerator Faulty()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
        IEnumerator Fine()
        {
            for (var i = 0; i < 3; i++) yield return null;
            log.Add("fine");
        }
        probe.StartRoutine(Faulty());
        probe.StartRoutine(Fine());
        // Faulty throws in frame 1 and Fine, on the same owner, needs three frames. Five steps
        // also show that the error is not logged again.
        w.Step(5);
        Assert.Single(w.Errors);
        Assert.Equal(new[] { "fine" }, log);
    }
}
