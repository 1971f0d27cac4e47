/*
 * Steps a World on a fake clock and reads back the order in which callbacks and component hooks
 * wrote to a shared list. This pins down the sequence of phases within a frame and shows that an
 * exception stays inside the callback that threw it. Each test has its own world, which Dispose
 * shuts down.
 */
using Microsoft.Extensions.Time.Testing;

namespace Pipwhistle.Engine.Tests.Core;

public sealed class FrameOrderTests : IDisposable
{
    private readonly World world = new(new FakeTimeProvider(), seed: 1);
    private readonly List<string> log = new();

    public void Dispose() => world.Shutdown();

    private sealed class Updater : Component
    {
        public List<string> Log = null!;

        protected internal override void Update() => Log.Add("update");
        protected internal override void LateUpdate() => Log.Add("late");
    }

    [Fact]
    public void EveryFrameRunsItsPhasesInOneFixedOrderWhateverTheOrderOfRegistration()
    {
        // Registered backwards on purpose: the order comes from the phases, not from who asked first.
        var phases = Enum.GetValues<FramePhase>();
        foreach (var phase in phases.Reverse()) world.AddPhase(phase, () => log.Add(phase.ToString()));
        new GameObject("u").AddComponent(new Updater { Log = log });

        world.Step(1 / 60.0);

        // Ten phases and two hooks make twelve entries. Update runs before the callbacks of the
        // Components phase, and LateUpdate before those of the phase with its name.
        Assert.Equal(
            ["Input", "HostReplies", "Events", "Procedures", "Timers", "update", "Components", "Tweens", "Routines", "late", "LateUpdate", "Layout"],
            log);
    }

    [Fact]
    public void AThrowingCallbackIsContainedAndTheRestOfItsPhaseStillRuns()
    {
        var calls = 0;
        world.AddPhase(FramePhase.Timers, () => { calls++; throw new InvalidOperationException("faulty timer"); });
        world.AddPhase(FramePhase.Timers, () => log.Add("next timer"));
        world.AddPhase(FramePhase.Routines, () => log.Add("routines"));

        world.Step(1 / 60.0);
        world.Step(1 / 60.0);

        // Two calls in two steps show that a callback stays registered after it has thrown.
        Assert.Equal(2, calls);
        Assert.Equal(["next timer", "routines", "next timer", "routines"], log);
    }
}
