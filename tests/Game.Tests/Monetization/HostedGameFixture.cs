using System.Text.Json;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common;
using Pipwhistle.Host;
using Pipwhistle.Host.Screens;

namespace Pipwhistle.Game.Tests.Monetization;

/// <summary>
/// A game run against the real desktop host on a data folder that outlives the run, so a test can stop the game dead
/// and launch it again on the same folder.
/// </summary>
public class HostedGameFixture : IDisposable
{
    protected readonly DeviceTestClock Clock = new(new DateTimeOffset(2024, 3, 1, 4, 0, 0, TimeSpan.Zero));
    protected Engine.World World = null!;
    protected readonly string Folder = Path.Combine(Path.GetTempPath(), "pipwhistle-host-" + Guid.NewGuid().ToString("N"));
    protected DesktopHost Host = null!;
    protected ScriptedHostScreens Screens = null!;
    protected DiskStore Store = null!;
    protected IAPMgrComponent IapMgr = null!;
    protected readonly List<bool> Pauses = new();

    protected HostedGameFixture() => Launch();

    protected void Frames(int count, double dt = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(dt));
            World.Step(dt);
        }
    }

    /// <summary>Starts a run: framework root, host, receiver, purchase manager; the ad files come straight from assets.</summary>
    protected void Launch(HostOptions? options = null)
    {
        World = new Engine.World(Clock, seed: 7);
        FrameworkEntry.DataFolder = Folder;
        Directory.CreateDirectory(Folder);
        var root = new GameObject("Framework");
        GFBuiltin.Event = root.AddComponent<EventComponent>();
        GFBuiltin.Resource = root.AddComponent<ResourceComponent>();
        GameEntry.Timer = root.AddComponent<TimerComponent>();
        Screens = new ScriptedHostScreens();
        Host = new DesktopHost(World, Folder, Screens, options ?? new HostOptions());
        World.Host = Host;
        World.PauseChanged += Pauses.Add;
        Store = DiskStore.Load(Folder);
        MonetizationStore.Current = Store;
        Platform.Init();
        IapMgr = new GameObject("IAPMgr").AddComponent<IAPMgrComponent>();
        LoadAdConfig();
    }

    /// <summary>Drops the run without a quit (nothing is saved that was not already on disk) and starts a new one.</summary>
    protected void Relaunch(HostOptions? options = null)
    {
        World.Shutdown();
        Pauses.Clear();
        Launch(options);
    }

    private static void LoadAdConfig()
    {
        var config = ADMgr.Instance.adConfig;
        var dir = Path.Combine(RepoRoot(), "assets", "BundleData", "Config", "AdConfigs");
        foreach (var name in ADMgr.AdConfig.FirstFiles.Concat(["AdS3FillPolicy", "AdS3TokensFill"]))
            config.OnFileArrived(name, File.ReadAllText(Path.Combine(dir, name + ".json")));
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Pipwhistle.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("repository root");
    }

    public void Dispose()
    {
        World.Shutdown();
        GC.SuppressFinalize(this);
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}

/// <summary>The player's data as far as ads and purchases go, written to disk only at the purchase manager's save.</summary>
public sealed class DiskStore : MemoryMonetizationStore
{
    private const string FileName = "test-store.json";
    private string folder = "";

    public int Coins { get; set; }
    public HashSet<string> Granted { get; set; } = new();

    public static DiskStore Load(string folder)
    {
        var path = Path.Combine(folder, FileName);
        var saved = File.Exists(path) ? JsonSerializer.Deserialize<Saved>(File.ReadAllText(path)) : null;
        return new DiskStore { folder = folder, Coins = saved?.Coins ?? 0, Granted = saved?.Granted ?? new HashSet<string>() };
    }

    public override void SaveGranted(string orderId)
    {
        if (orderId.Length > 0) Granted.Add(orderId);
        File.WriteAllText(Path.Combine(folder, FileName), JsonSerializer.Serialize(new Saved(Coins, Granted)));
    }

    public override bool IsOrderGranted(string orderId) => orderId.Length > 0 && Granted.Contains(orderId);

    private sealed record Saved(int Coins, HashSet<string> Granted);
}
