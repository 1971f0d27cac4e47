/*
 * Keeps one list of routines per world and resumes each at most once a frame from a callback in
 * the world's Routines phase. The component extensions look up the runner of the current world;
 * Start then steps a routine at once and lists it only if it is still waiting. Stopping just
 * clears the routine's running flag, so a stopped entry stays listed until a Tick sweeps it out
 * after its loop.
 */
using System.Collections;
using System.Runtime.CompilerServices;

namespace Pipwhistle.Engine.Routines;

/// <summary>Resumes the routines of one world in <see cref="FramePhase.Routines"/>.</summary>
public sealed class RoutineRunner
{
    /// <summary>
    /// The weak keys let a world be collected together with its runner, even though the runner
    /// points back at the world.
    /// </summary>
    private static readonly ConditionalWeakTable<World, RoutineRunner> Runners = new();
    private static bool resetRegistered;

    private readonly World world;
    private readonly List<Routine> routines = new();

    private RoutineRunner(World world)
    {
        this.world = world;
        world.AddPhase(FramePhase.Routines, Tick);
    }

    public static RoutineRunner For(World world)
    {
        lock (Runners)
        {
            if (!resetRegistered)
            {
                resetRegistered = true;
                StaticState.Register(static () => { lock (Runners) Runners.Clear(); });
            }
            if (!Runners.TryGetValue(world, out var runner))
            {
                runner = new RoutineRunner(world);
                Runners.Add(world, runner);
            }
            return runner;
        }
    }

    /// <summary>
    /// Stopped routines may still be listed until the next sweep, so the list's size would count
    /// too many.
    /// </summary>
    public int Count => routines.Count(r => r.IsRunning);

    /// <summary>Starts a routine; it runs at once up to its first yield.</summary>
    public Routine Start(IEnumerator body, Component? owner = null)
    {
        var routine = new Routine(body, owner);
        if (owner is not null && (owner.IsDestroyed || !owner.IsActiveAndEnabled))
        {
            Log.Warning($"A routine of {owner.GetType().Name} cannot start while its object is inactive.");
            routine.Stop();
            return routine;
        }
        routine.LastFrame = world.FrameCount;
        // A routine that ends within its first step is returned already stopped and is never
        // listed.
        if (routine.Step(0, 0, firstStep: true)) routines.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    private void Tick()
    {
        var scaled = (double)world.DeltaTime;
        var unscaled = (double)world.UnscaledDeltaTime;
        // A routine started earlier in this frame waits for the next one, as "null" promises.
        var count = routines.Count;
        var dead = false;
        var frame = world.FrameCount;
        // A step may start another routine and append to the list, which would make a foreach
        // throw; indexing up to the earlier count tolerates that.
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (r.LastFrame == frame) { dead |= !r.IsRunning; continue; }
            r.LastFrame = frame;
            if (!r.Step(scaled, unscaled, firstStep: false)) dead = true;
        }
        if (dead) routines.RemoveAll(static r => !r.IsRunning);
    }
}

public static class RoutineExtensions
{
    /// <summary>Starts a routine owned by the component: it stops when the component is disabled or destroyed.</summary>
    public static Routine StartRoutine(this Component owner, IEnumerator body) =>
        RoutineRunner.For(World.Current ?? throw new InvalidOperationException("No world is running.")).Start(body, owner);

    public static void StopRoutine(this Component owner, Routine? routine) => routine?.Stop();

    public static void StopAllRoutines(this Component owner)
    {
        // With no current world there is nothing to stop, whereas starting a routine then throws.
        if (World.Current is { } w) RoutineRunner.For(w).StopAll(owner);
    }
}
