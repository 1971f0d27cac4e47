namespace Pipwhistle.Engine;

/// <summary>
/// The fixed order of work inside one frame. Anything registered for a phase runs after everything of the
/// phases before it; components created during a phase get their Start before the next phase begins.
/// </summary>
public enum FramePhase
{
    Input,
    HostReplies,
    Events,
    Procedures,
    Timers,
    Components,
    Tweens,
    Routines,
    LateUpdate,
    Layout,
}
