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

    public HostedLaunch Launch(HostOptions? options = null)
    {
        World = GameLauncher.Create(new LaunchOptions(Folder, false, 7, Clock));
        Host = new DesktopHost(World, Folder, Screens, options ?? new HostOptions());
        World.Host = Host;
        World.PauseChanged += Pauses.Add;
        Run(() => MonetizationStore.Current is DataManagerStore && GameEntry.IAPMgr?.IsReady == true
            && ADMgr.Instance.adConfig.GetLoadAdConfigIsFinished()
            && GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame or ProcedureMain, 1200);
        Assert.IsType<DataManagerStore>(MonetizationStore.Current);
        Pauses.Clear();
        return this;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Step();
    }

    public void Run(Func<bool> until, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !until(); i++)
        {
            Step();
            Thread.Sleep(World.FrameCount < 5 ? 1 : 0);
        }
    }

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
