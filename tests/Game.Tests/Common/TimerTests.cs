/*
 * Drives a TimerComponent frame by frame and checks when its timers fire, pause, cancel and leave
 * its list. Every test registers timers on a component of its own, then calls Frames to advance
 * the fixture's World, so nothing depends on wall time. A default frame lasts about a sixtieth of
 * a second, which is where the frame counts come from. Several tests act from inside a callback,
 * where changing the list during a tick matters most.
 */
using Pipwhistle.Game.Common;
using Timer = Pipwhistle.Game.Common.Timer;

namespace Pipwhistle.Game.Tests.Common;

public sealed class TimerTests : WorldFixture
{
    private readonly TimerComponent timers;

    public TimerTests() => timers = new Engine.GameObject("Timer").AddComponent<TimerComponent>();

    [Fact]
    public void ALoopedTimerFiresOncePerTickAtEachFullPeriodAndDrifts()
    {
        // Keeps frame numbers instead of a count, so the gap between two firings can be measured.
        var fired = new List<int>();
        timers.Register(1, () => fired.Add(World.FrameCount), isLooped: true, useRealTime: true);
        Frames(1, dt: 2.5); // one long frame: a looped timer fires at most once a tick, without catching up
        Assert.Single(fired);
        // 125 frames are about 2.08 s, room for two more periods. Had the timer caught up on the
        // 2.5 s frame, four firings would be recorded by now.
        Frames(125);
        Assert.Equal(3, fired.Count);
        Assert.True(fired[2] - fired[1] >= 60);
    }

    [Fact]
    public void PausedTimeDoesNotCount()
    {
        var fired = false;
        var t = timers.Register(2, () => fired = true);
        Frames(60);
        t.Pause();
        // These 300 frames are five seconds, far over the two-second delay. Only 60 + 55 = 115
        // running frames count before the next check, just under the 120 needed; ten more pass it.
        Frames(300);
        Assert.False(fired);
        t.Resume();
        Frames(55);
        Assert.False(fired);
        Frames(10);
        Assert.True(fired);
    }

    [Fact]
    public void ACallbackCancelsALaterTimerOfTheSameTickAndRegistersForTheNext()
    {
        var log = new List<string>();
        // Declared ahead because the first callback captures it. It is assigned before any frame
        // runs, so it is not null when the callback cancels it.
        Timer? second = null;
        timers.Register(0, () =>
        {
            log.Add("first");
            second!.Cancel();
            // A timer registered during a tick waits for the next one even with zero delay, so the
            // child logs frame 2. This also keeps a callback that registers again from looping
            // within one tick.
            timers.Register(0, () => log.Add($"child@{World.FrameCount}"));
        });
        second = timers.Register(0, () => log.Add("second"));
        Frames(1);
        Assert.Equal(new[] { "first" }, log);
        Frames(1);
        Assert.Equal(new[] { "first", "child@2" }, log);
        Assert.Empty(timers.Timers);
    }

    [Fact]
    public void AThrowingOneShotTimerFiresOnceAndOthersStillRun()
    {
        var throws = 0;
        var after = 0;
        // The exception must neither stop the tick nor leave the timer registered: the later timer
        // still runs, and five frames show no second throw.
        timers.Register(0, () => { throws++; throw new InvalidOperationException("boom"); });
        timers.Register(0, () => after++);
        Frames(5);
        Assert.Equal(1, throws);
        Assert.Equal(1, after);
    }

    [Fact]
    public void ATimerDiesWithItsDestroyedOwner()
    {
        var owner = new Engine.GameObject("Owner").AddComponent<TimerComponentOwnerProbe>();
        var count = 0;
        // The period is about six frames, so ten frames hold one firing; the 30 after the owner's
        // destruction would hold several more.
        var t = timers.Register(0.1f, () => count++, isLooped: true, autoDestroyOwner: owner);
        Frames(10);
        Assert.Equal(1, count);
        Engine.GameObject.Destroy(owner.GameObject);
        // True straight after Destroy, with no frame between; leaving the timer list is checked
        // only after frames have run.
        Assert.True(t.IsOwnerDestroyed);
        Frames(30);
        Assert.Equal(1, count);
        Assert.DoesNotContain(t, timers.Timers);
    }

    [Fact]
    public void ACancelledTimerKeepsItsElapsedTime()
    {
        // A null callback is accepted, which makes a timer usable as a plain stopwatch.
        var t = timers.Register(1, null);
        Frames(30);
        t.Cancel();
        var elapsed = t.GetTimeElapsed();
        Assert.InRange(elapsed, 0.45f, 0.55f);
        Frames(120);
        Assert.Equal(elapsed, t.GetTimeElapsed());
        Assert.True(t.IsDone);
    }

    [Fact]
    public void RealTimeTimersIgnoreTheTimeScale()
    {
        // 70 frames are about 1.17 s of real time but only 0.12 s of scaled time, so just the
        // real-time timer reaches one second.
        World.TimeScale = 0.1f;
        bool scaled = false, real = false;
        timers.Register(1, () => scaled = true);
        timers.Register(1, () => real = true, useRealTime: true);
        Frames(70);
        Assert.True(real);
        Assert.False(scaled);
    }

    [Fact]
    public void CancelAllFromACallbackStopsTheRestOfTheTick()
    {
        var ran = new List<int>();
        // The second timer is due in the same tick and stands later in the list, so it must be
        // skipped there as well as in the frames after.
        timers.Register(0, () => { ran.Add(1); timers.CancelAllTimers(); });
        timers.Register(0, () => ran.Add(2));
        Frames(3);
        Assert.Equal(new[] { 1 }, ran);
    }

    private sealed class TimerComponentOwnerProbe : Engine.Component;
}
