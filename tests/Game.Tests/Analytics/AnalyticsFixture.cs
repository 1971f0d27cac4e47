using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.PlayerData;
using Pipwhistle.Host;
using Pipwhistle.Host.Screens;

namespace Pipwhistle.Game.Tests.Analytics;

/// <summary>
/// The desktop host, with every static call also kept with its arguments. A test may put its own answer in place of
/// the desktop's for one method; every other call is answered (or refused) by the desktop host itself.
/// </summary>
public sealed class RecordingHost : IHostBridge
{
    public RecordingHost(DesktopHost desktop) => Desktop = desktop;

    public DesktopHost Desktop { get; }
    public List<(string Class, string Method, object?[] Args)> Calls { get; } = new();
    public Dictionary<string, Func<object?[], object?>> Answers { get; } = new();

    public HostMessageQueue Messages => Desktop.Messages;

    public object? CallStatic(string hostClass, string method, params object?[] args)
    {
        Calls.Add((hostClass, method, args));
        return Answers.TryGetValue(method, out var answer) ? answer(args) : Desktop.CallStatic(hostClass, method, args);
    }

    public object? CallInstance(object handle, string method, params object?[] args) => Desktop.CallInstance(handle, method, args);
    public object? GetStaticField(string hostClass, string field) => Desktop.GetStaticField(hostClass, field);
    public object CreateProxy(string hostInterface, Action<string, object?[]> onCall) => Desktop.CreateProxy(hostInterface, onCall);

    public IEnumerable<object?[]> Of(string method) => Calls.Where(c => c.Method == method).Select(c => c.Args);

    /// <summary>The analytics events sent, as (wire name, JSON), in order.</summary>
    public List<(string Name, string Json)> Tracked => Of("track").Select(a => ((string)a[0]!, (string)a[1]!)).ToList();
}

/// <summary>The player data store's headless run with a recording host, the preferences and the localization attached.</summary>
public sealed class AnalyticsFixture : IDisposable
{
    private readonly HostOptions hostOptions;

    public AnalyticsFixture(DateTime localStart, TimeSpan? utcOffset = null, HostOptions? hostOptions = null)
    {
        this.hostOptions = hostOptions ?? new HostOptions();
        Run = new StoreFixture(localStart, utcOffset);
        Attach();
    }

    public const string DeviceId = "0123456789abcdef0123456789abcdef";

    public StoreFixture Run { get; }
    public RecordingHost Host { get; private set; } = null!;
    public LocalizationComponent Localization { get; private set; } = null!;
    public DataManagerComponent Store => Run.Store;
    public SettingComponent Settings => Run.Settings;
    public World World => Run.World;

    public void Relaunch()
    {
        Run.Relaunch();
        Attach();
    }

    public void Advance(TimeSpan span, double frameSeconds = 0.25) => Run.Advance(span, frameSeconds);

    private void Attach()
    {
        // The desktop host keeps its device id in its data folder; a known id makes the reports comparable.
        var hostFolder = Path.Combine(Run.Folder, "host");
        Directory.CreateDirectory(hostFolder);
        File.WriteAllText(Path.Combine(hostFolder, "host-device.txt"), DeviceId);
        Host = new RecordingHost(new DesktopHost(Run.World, hostFolder, new ScriptedHostScreens(), hostOptions));
        Run.World.Host = Host;
        FrameworkEntry.Preferences = PreferencesStore.Open(Run.Folder);
        var root = Run.Settings.GameObject;
        Localization = root.AddComponent<LocalizationComponent>();
        GameEntry.InitCustomComponents();
    }

    public void Dispose() => Run.Dispose();
}
