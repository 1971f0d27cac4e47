using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host;
using Pipwhistle.Host.Screens;

namespace Pipwhistle.Game.Tests.Bridge;

/// <summary>
/// The real game launched headless with the desktop host on a fake clock, as the window runs it; the host's screens
/// are answered by a script in place of a player. It is ready once the launch has wired ads and purchases.
/// </summary>
public sealed class HostedLaunch : IDisposable
{
    public string Folder { get; } = Directory.CreateTempSubdirectory("pipwhistle-hosted-").FullName;
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2025, 6, 2, 9, 0, 0, TimeSpan.Zero));
    public World World { get; private set; } = null!;
    public DesktopHost Host { get; private set; } = null!;
    public ScriptedHostScreens Screens { get; } = new();
    public List<bool> Pauses { get; } = new();

    /// <summary>Launches on the folder; <paramref name="beforeFirstFrame"/> may queue host replies that meet the game before anything is ready.</summary>
    public HostedLaunch Launch(HostOptions? options = null, Action<DesktopHost>? beforeFirstFrame = null)
    {
        World = GameLauncher.Create(new LaunchOptions(Folder, false, 7, Clock));
        Host = new DesktopHost(World, Folder, Screens, options ?? new HostOptions());
        World.Host = Host;
        beforeFirstFrame?.Invoke(Host);
        World.PauseChanged += Pauses.Add;
        var ready = Run(() => MonetizationStore.Current is DataManagerStore && GameEntry.IAPMgr?.IsReady == true
            && ADMgr.Instance.adConfig.GetLoadAdConfigIsFinished()
            && GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame or ProcedureMain, 1200);
        Assert.True(ready, $"The launch stood in {GFBuiltin.Procedure?.CurrentProcedure?.GetType().Name} after {World.FrameCount} frames.");
        Pauses.Clear();
        return this;
    }

    /// <summary>Ends the run the way a closed window does and launches again on the same folder.</summary>
    public HostedLaunch Relaunch(HostOptions? options = null, Action<DesktopHost>? beforeFirstFrame = null)
    {
        World.Quit();
        World.Shutdown();
        StaticState.ResetAll();
        Pauses.Clear();
        return Launch(options, beforeFirstFrame);
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Step();
    }

    /// <summary>
    /// Steps until the condition holds. Files load on worker threads in real time, so each frame yields a millisecond
    /// to them and the wait lasts at least <see cref="WallSeconds"/> of real time, however many frames that takes.
    /// </summary>
    public bool Run(Func<bool> until, int maxFrames = 600)
    {
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < maxFrames || wall.Elapsed.TotalSeconds < WallSeconds; i++)
        {
            if (until()) return true;
            Step();
            Thread.Sleep(1);
        }
        return until();
    }

    private const double WallSeconds = 30;

    private void Step()
    {
        Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
        World.Step(1.0 / 60);
    }

    public string[] Lines(string file)
    {
        var path = Path.Combine(Folder, file);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    public void Dispose()
    {
        World?.Shutdown();
        StaticState.ResetAll();
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
