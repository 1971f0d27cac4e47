using Microsoft.Extensions.Time.Testing;

namespace Pipwhistle.Engine.Tests;

/// <summary>A headless world on a fake clock, stepped at 60 frames a second; collects the log.</summary>
public sealed class MotionWorld : IDisposable
{
    public const double Frame = 1.0 / 60;

    public MotionWorld()
    {
        Clock = new FakeTimeProvider(new DateTimeOffset(2024, 5, 1, 12, 0, 0, TimeSpan.Zero));
        World = new World(Clock, seed: 7);
        Log.Message += OnLog;
    }

    public FakeTimeProvider Clock { get; }
    public World World { get; }
    public List<string> Errors { get; } = new();

    /// <summary>Steps frames of <paramref name="dt"/> seconds, moving the fake clock along.</summary>
    public void Step(int frames = 1, double dt = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(dt));
            World.Step(dt);
        }
    }

    public void Seconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    private void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Error) Errors.Add(text);
    }

    public void Dispose()
    {
        Log.Message -= OnLog;
        World.Shutdown();
    }
}
