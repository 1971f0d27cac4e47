using System.Text.Json;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Features.Tier;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.PlayerData;

namespace Pipwhistle.Game.Tests.Features.Tier;

/// <summary>The store on a steppable clock with the authored tier tables, the tier switch on and the league reachable.</summary>
internal sealed class TierLeagueFixture : IDisposable
{
    public TierLeagueFixture(DateTime start, Action? tables = null)
    {
        Fixture = new StoreFixture(start) { BeforeInit = () => Setup(tables) };
        Fixture.Relaunch();
    }

    public StoreFixture Fixture { get; }
    public DataManagerComponent Store => Fixture.Store;
    public TierRankManager League => TierRankManager.Instance;

    private void Setup(Action? tables)
    {
        Pipwhistle.Game.Common.GameUtils.Switches = Pipwhistle.Game.Common.FeatureSwitches.All;
        GameEntry.DataManager = Fixture.Store;
        // A test's own tables go in first: a table is set once per run.
        tables?.Invoke();
        GameConfig.TierTable = Load<Dictionary<int, Pipwhistle.Game.Shell.TierConfig>>("tier");
        GameConfig.Tier_RobotTable = Load<Dictionary<int, TierRobotConfig>>("tier_robot");
        GameConfig.Tier_RefreshTable = Load<Dictionary<int, TierRefreshConfig>>("tier_refresh");
        GameConfig.Robot_NamesTable = Load<List<RobotNameConfig>>("robot_names");
    }

    /// <summary>Ends the run and launches again on the same saves (the league is read back from its text).</summary>
    public void Relaunch()
    {
        Fixture.Advance(TimeSpan.FromSeconds(2));
        Fixture.StepUntilWritten();
        Fixture.Relaunch();
    }

    public static T Load<T>(string name) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(TablesFolder(), name + ".json")), KeyValueStore.JsonOptions)!;

    public static string TablesFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "BundleData"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "assets", "BundleData", "Config", "GameData");
    }

    public void Dispose() => Fixture.Dispose();
}
