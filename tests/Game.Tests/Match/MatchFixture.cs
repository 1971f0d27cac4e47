using System.Text.Json;
using Microsoft.Extensions.Time.Testing;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match;

/// <summary>A seeded world, the shipped match tables and an in-memory store; everything is forgotten afterwards.</summary>
public partial class MatchFixture : IDisposable
{
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };
    private readonly string dataFolder = Directory.CreateTempSubdirectory("match").FullName;

    public MatchFixture() : this(1234) { }

    public MatchFixture(int seed)
    {
        FrameworkEntry.DataFolder = dataFolder;
        World = new World(new FakeTimeProvider(), seed);
        Store = new MatchMemoryStore();
        MatchLinks.Store = Store;
        MatchLinks.Services = Services;
        GameConfig.RobotTable = Load<Dictionary<string, RobotConfig>>("robot");
        GameConfig.Robot_DiffsTable = Load<List<RobotDiffsConfig>>("robot_diffs");
        GameConfig.Robot_NamesTable = Load<List<RobotNameConfig>>("robot_names");
        GameConfig.Score_Win_CountTable = Load<Dictionary<int, ScoreWinCountConfig>>("score_win_count");
        GameConfig.Score_Win_RateTable = Load<List<ScoreWinRateConfig>>("score_win_rate");
        GameConfig.Robot_Roll_MapTable = Load<List<RobotRollMapConfig>>("robot_roll_map");
        GameConfig.Activity_Level_CfgTable = Load<List<ActivityLevel>>("activity_level_cfg");
    }

    public World World { get; }
    public MatchMemoryStore Store { get; }
    public RecordingServices Services { get; } = new();
    public GameManager Manager => GameManager.Instance;

    public static T Load<T>(string table)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "BundleData"))) dir = dir.Parent;
        var path = Path.Combine(dir!.FullName, "assets", "BundleData", "Config", "GameData", table + ".json");
        return JsonSerializer.Deserialize<T>(File.ReadAllText(path), Json)!;
    }

    public void Dispose()
    {
        StaticState.ResetAll();
        Directory.Delete(dataFolder, true);
        GC.SuppressFinalize(this);
    }

    public sealed class RecordingServices : IMatchServices
    {
        public List<(ERoleType role, EDiceType type)> Bonuses { get; } = new();
        public List<int> ActivityBonuses { get; } = new();
        public List<object> Events { get; } = new();
        public bool InGame { get; set; } = true;

        public void FireBonusEvent(ERoleType roleType, EDiceType diceType) => Bonuses.Add((roleType, diceType));
        public void FireActivityBonusEvent(ERoleType roleType, int index) => ActivityBonuses.Add(index);
        public bool IsInGame => InGame;
        public void TriggerEvent(object analyticsEvent) => Events.Add(analyticsEvent);
    }
}
