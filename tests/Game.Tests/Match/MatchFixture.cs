/*
 * Gives match tests a running game without a screen: a fake clock, a seeded world, a recording
 * host, loaded tables, events and a store. Test classes derive from it or wrap it, and the
 * constructor has everything in place before the test body runs. Much of the setup is written to
 * static members such as those of GameConfig, GFBuiltin and GameEntry, so Dispose has to reset
 * them for the next test. Step moves the clock and the world together, and fired events need it to
 * be delivered.
 */
using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Analytics;

namespace Pipwhistle.Game.Tests.Match;

/// <summary>
/// A seeded world, the shipped match tables and the player data store on a temporary folder, with the event
/// component and a recording host; the analytics client is ready, so every report reaches the host.
/// </summary>
public partial class MatchFixture : IDisposable
{
    /// <summary>
    /// The serializer skips public fields by default, which would leave field-based table rows at
    /// their default values.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    private readonly string dataFolder = Directory.CreateTempSubdirectory("pipwhistle-match-").FullName;

    public MatchFixture() : this(1234) { }

    public MatchFixture(int seed)
    {
        FrameworkEntry.DataFolder = dataFolder;
        // A fixed date and UTC make code that depends on the local day behave alike on machines in
        // different time zones.
        Clock = new FakeTimeProvider(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(TimeZoneInfo.Utc);
        World = new World(Clock, seed);
        Host = new RecordingHost(new Pipwhistle.Host.DesktopHost(World, Path.Combine(dataFolder, "host"), new Pipwhistle.Host.Screens.ScriptedHostScreens(), new Pipwhistle.Host.HostOptions()));
        World.Host = Host;
        GameConfig.RobotTable = Load<Dictionary<string, RobotConfig>>("robot");
        GameConfig.Robot_DiffsTable = Load<List<RobotDiffsConfig>>("robot_diffs");
        GameConfig.Robot_NamesTable = Load<List<RobotNameConfig>>("robot_names");
        GameConfig.Score_Win_CountTable = Load<Dictionary<int, ScoreWinCountConfig>>("score_win_count");
        GameConfig.Score_Win_RateTable = Load<List<ScoreWinRateConfig>>("score_win_rate");
        GameConfig.Robot_Roll_MapTable = Load<List<RobotRollMapConfig>>("robot_roll_map");
        GameConfig.Activity_Level_CfgTable = Load<List<ActivityLevel>>("activity_level_cfg");

        var root = new GameObject("Framework");
        root.AddComponent<SettingComponent>().Open(dataFolder);
        Events = root.AddComponent<EventComponent>();
        GFBuiltin.Event = Events;
        GameEntry.Timer = root.AddComponent<TimerComponent>();
        Store = root.AddComponent<DataManagerComponent>();
        Store.GameClock = () => DeviceClock.LocalNow;
        // Init comes after the settings, events, timer and the store's clock source, so these are
        // in place when it runs.
        Store.Init();
        GameEntry.DataManager = Store;
        TAData.Prepare();
        Events.Subscribe(GameBounsEvent.EventId, (_, e) => { if (e is GameBounsEvent b) Bonuses.Add((b.roleType, b.diceType, b.index)); });
    }

    public FakeTimeProvider Clock { get; }
    public World World { get; }
    public RecordingHost Host { get; private set; } = null!;
    public EventComponent Events { get; }
    public DataManagerComponent Store { get; }
    public GameManager Manager => GameManager.Instance;

    /// <summary>The bonus events delivered so far, by side; events are delivered on the next frame.</summary>
    public List<(ERoleType role, EDiceType type, int index)> Bonuses { get; } = new();

    /// <summary>The analytics events sent so far under this wire name, as JSON.</summary>
    public List<string> Tracked(string name) => Host.Tracked.Where(t => t.Name == name).Select(t => t.Json).ToList();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            World.Step(1.0 / 60);
        }
    }

    public static T Load<T>(string table)
    {
        // Climbs from the folder of the test binaries until one holding assets/BundleData turns
        // up, so the shipped tables are read. With no such folder dir ends as null and the path
        // line throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "BundleData"))) dir = dir.Parent;
        var path = Path.Combine(dir!.FullName, "assets", "BundleData", "Config", "GameData", table + ".json");
        return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Json)!;
    }

    public void Dispose()
    {
        // The null check covers a world that is no longer current: MatchFormsFixture shuts its
        // world down before it disposes this fixture. The statics are reset after the shutdown, so
        // components going down can still use them.
        World.Current?.Shutdown();
        StaticState.ResetAll();
        // A file still held open raises IOException; a leftover temporary folder is no reason to
        // fail a test.
        try { Directory.Delete(dataFolder, true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
