using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.PlayerData;

namespace Pipwhistle.Game.Tests.PlayerData;

/// <summary>
/// A headless run of the store on a data folder that outlives it: <see cref="Relaunch"/> ends the run and starts
/// a new one on the same folder. One steppable clock drives both the device clock and the game clock.
/// </summary>
public sealed class StoreFixture : IDisposable
{
    private readonly TimeZoneInfo zone;
    private DateTimeOffset nowUtc;

    public StoreFixture(DateTime localStart, TimeSpan? utcOffset = null, IFileSystem? fs = null)
    {
        var offset = utcOffset ?? TimeSpan.Zero;
        zone = TimeZoneInfo.CreateCustomTimeZone("Test" + offset.TotalMinutes, offset, "Test", "Test");
        nowUtc = new DateTimeOffset(DateTime.SpecifyKind(localStart, DateTimeKind.Unspecified), offset).ToUniversalTime();
        Folder = Directory.CreateTempSubdirectory("pipwhistle-store-").FullName;
        FileSystem = fs;
        Launch();
    }

    public string Folder { get; }
    public IFileSystem? FileSystem { get; }
    public FakeTimeProvider Clock { get; private set; } = null!;
    public World World { get; private set; } = null!;
    public DataManagerComponent Store { get; private set; } = null!;
    public SettingComponent Settings { get; private set; } = null!;

    public string SettingsPath => Path.Combine(Folder, SettingComponent.FileName);

    public DateTime LocalNow => DeviceClock.LocalNow;

    /// <summary>Hook for tables and rules that must be set before the cells load.</summary>
    public Action? BeforeInit { get; set; }

    private void Launch()
    {
        World.Current?.Shutdown();
        Clock = new FakeTimeProvider(nowUtc);
        Clock.SetLocalTimeZone(zone);
        World = new World(Clock, 11);
        FrameworkEntry.DataFolder = "";
        var root = new GameObject("Framework");
        Settings = root.AddComponent<SettingComponent>();
        Settings.Open(Folder, FileSystem);
        root.AddComponent<TimerComponent>();
        Store = root.AddComponent<DataManagerComponent>();
        Store.GameClock = () => DeviceClock.LocalNow;
        BeforeInit?.Invoke();
        Store.Init();
    }

    /// <summary>Ends the run as a kill would after the settings store's own flush, and starts again on the same folder.</summary>
    public void Relaunch()
    {
        nowUtc = Clock.GetUtcNow();
        World.Shutdown();
        Launch();
    }

    /// <summary>Moves both clocks and runs the frames in between (the save timer ticks on game time).</summary>
    public void Advance(TimeSpan span, double frameSeconds = 0.25)
    {
        var steps = Math.Max(1, (int)Math.Ceiling(span.TotalSeconds / frameSeconds));
        var step = span / steps;
        for (var i = 0; i < steps; i++)
        {
            Clock.Advance(step);
            World.Step(step.TotalSeconds);
        }
    }

    /// <summary>Jumps the clocks to a local wall time without running frames (an app left in the background).</summary>
    public void JumpTo(DateTime local)
    {
        var target = new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified), zone.GetUtcOffset(local)).ToUniversalTime();
        Clock.Advance(target - Clock.GetUtcNow());
    }

    public void Dispose()
    {
        World.Current?.Shutdown();
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}

internal static class StoreFixtureExtensions
{
    /// <summary>Steps frames until the settings store's background write has finished.</summary>
    public static void StepUntilWritten(this StoreFixture f, int timeoutMs = 5000)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (f.Settings.Store.IsDirty || f.Settings.Store.IsWriting)
        {
            if (watch.ElapsedMilliseconds > timeoutMs) throw new TimeoutException("The settings were never written.");
            f.World.Step(0.1);
            Thread.Sleep(2);
        }
    }
}
