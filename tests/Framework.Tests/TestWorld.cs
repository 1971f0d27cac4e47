using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Tests;

/// <summary>A headless world with a fake clock, a temporary data folder and one object carrying the framework components.</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld()
    {
        World.Current?.Shutdown();
        Clock = new FakeTimeProvider(new DateTimeOffset(2025, 3, 1, 12, 0, 0, TimeSpan.Zero));
        World = new World(Clock, 7);
        DataFolder = Directory.CreateTempSubdirectory("pipwhistle-fw-").FullName;
        FrameworkEntry.DataFolder = DataFolder;
        Root = new GameObject("Framework");
    }

    public FakeTimeProvider Clock { get; }
    public World World { get; }
    public string DataFolder { get; }
    public GameObject Root { get; }

    public T Add<T>() where T : Component, new() => Root.AddComponent<T>();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(1.0 / 60);
    }

    /// <summary>Steps frames until the condition holds; work on other threads gets real time to finish.</summary>
    public void StepUntil(Func<bool> condition, int timeoutMs = 5000)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.ElapsedMilliseconds > timeoutMs) throw new TimeoutException("The condition never held.");
            Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        World.Shutdown();
        try { Directory.Delete(DataFolder, true); }
        catch (IOException) { }
    }
}
