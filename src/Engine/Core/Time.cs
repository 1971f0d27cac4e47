/*
 * Forwards frame times and the time scale to the current World and stores nothing itself.
 */
namespace Pipwhistle.Engine;

/// <summary>Frame time of the running world, in the shape game code expects.</summary>
public static class Time
{
    /// <summary>
    /// Looked up on each access, so a newly current world takes effect at once and without one each
    /// property throws.
    /// </summary>
    private static World W => World.Current ?? throw new InvalidOperationException("No world is running.");

    public static float deltaTime => W.DeltaTime;
    public static float unscaledDeltaTime => W.UnscaledDeltaTime;
    public static double time => W.Time;
    public static double unscaledTime => W.UnscaledTime;
    public static double realtimeSinceStartup => W.RealtimeSinceStartup;
    public static int frameCount => W.FrameCount;

    public static float timeScale
    {
        get => W.TimeScale;
        set => W.TimeScale = value;
    }
}
