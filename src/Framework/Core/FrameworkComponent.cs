using Pipwhistle.Engine;

namespace Pipwhistle.Framework;

/// <summary>
/// Base of every framework component. It registers itself with <see cref="FrameworkEntry"/> when it wakes,
/// so game code fetches it by type, and leaves the registry when destroyed.
/// </summary>
public abstract class FrameworkComponent : Component
{
    protected override void Awake() => FrameworkEntry.Register(this);

    protected override void OnDestroy() => FrameworkEntry.Unregister(this);

    /// <summary>Adds per-frame work to a phase of the running world, removed again when this component is destroyed.</summary>
    protected void RunInPhase(FramePhase phase, Action work)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is running.");
        world.AddPhase(phase, work);
        phaseWork.Add((world, phase, work));
    }

    private readonly List<(World world, FramePhase phase, Action work)> phaseWork = new();

    internal void RemovePhaseWork()
    {
        foreach (var (world, phase, work) in phaseWork) world.RemovePhase(phase, work);
        phaseWork.Clear();
    }
}
