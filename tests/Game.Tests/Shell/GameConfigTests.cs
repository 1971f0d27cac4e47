/*
 * Checks the GameConfig table registry, its set-once tables, the bonus parser and the rules in
 * CheckTable. The table tests find a TableInfo in GameConfig.Tables, deserialize JSON to its row
 * type and pass the result to CheckTable, both for the shipped files and for small broken samples.
 * GameConfig is static, so Dispose resets it after each test to keep a table set in one from
 * blocking the next.
 */
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class GameConfigTests : IDisposable
{
    public void Dispose() => Engine.StaticState.ResetAll();

    [Fact]
    public void EveryTableNamesItsFileInDeclarationOrder()
    {
        Assert.Equal(27, GameConfig.Tables.Count);
        Assert.Equal("shop", GameConfig.Tables[0].FileName);
        // Fixed positions catch a table inserted or moved in the middle, which the count and the
        // two ends would miss.
        Assert.Equal("day_7_task_b", GameConfig.Tables[17].FileName);
        Assert.Equal("tournament_reward", GameConfig.Tables[^1].FileName);
        Assert.Equal("Assets/BundleData/Config/GameData/robot.json", GameConfig.Tables[6].AssetPath);
    }

    [Fact]
    public void TablesAreSetOnceAndSharedRowTypesStayApart()
    {
        // The name appears twice on purpose: the lookup must return the first row's 5, not 9.
        var first = new List<OtherInfo> { new() { name = "init_gem_value", value = 5 }, new() { name = "init_gem_value", value = 9 } };
        GameConfig.OthersTable = first;
        // The second assignment is ignored without an exception, and the first list stays.
        GameConfig.OthersTable = new List<OtherInfo>();
        Assert.Same(first, GameConfig.OthersTable);
        Assert.Equal(5, GameConfig.FindFromOther("init_gem_value"));
        Assert.Equal(0, GameConfig.FindFromOther("missing"));

        // Filling table B must leave table C empty, so the row type alone cannot decide where rows
        // are stored.
        GameConfig.Day_7_Task_BTable = new List<Day7TaskConfig> { new() { task_id = 1 } };
        Assert.Empty(GameConfig.Day_7_Task_CTable);
    }

    /// <summary>
    /// A part needs two or three fields. In the last case "coin" has one and "gem,5,1,2" has four,
    /// so only "gem,2" counts; a trailing semicolon adds nothing.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("coin,100", 1)]
    [InlineData("coin,100;diceskin,3,0.5;", 2)]
    [InlineData("coin;gem,5,1,2;gem,2", 1)]
    public void ParseBonusKeepsWellFormedParts(string bonus, int count) =>
        Assert.Equal(count, GameConfig.PR.ParseBonus(bonus).Count);

    [Fact]
    public void ParseBonusReadsNumbersInvariantly()
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German uses the comma as its decimal sign, so a parse that followed the current culture
        // would not read "0.5" as one half.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            var award = GameConfig.PR.ParseBonus("diceskin,3,0.5")[0];
            Assert.Equal(("diceskin", 3, 0.5), (award.name, award.num, award.effectParam));
        }
        finally { System.Globalization.CultureInfo.CurrentCulture = culture; }
        // The empty piece between two semicolons is kept, so later pieces hold their positions.
        Assert.Equal(new[] { "a", "", "b" }, GameConfig.PR.SplitStr("a;;b"));
    }

    /// <summary>
    /// System.Text.Json skips public fields by default, which would leave rows that keep their data
    /// in fields blank.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>
    /// Returns null when the table keeps its rules, otherwise the message for the broken one.
    /// </summary>
    private static string? Check(GameConfig.TableInfo table, string json) =>
        GameConfig.CheckTable(table.FileName, System.Text.Json.JsonSerializer.Deserialize(json, table.Type, Json)!);

    [Fact]
    public void EveryShippedTableKeepsTheRulesItsReadersRelyOn()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "BundleData", "Config", "GameData");
        foreach (var table in GameConfig.Tables)
            Assert.True(Check(table, File.ReadAllText(Path.Combine(folder, table.FileName + ".json"))) is null, table.FileName);
    }

    // Each broken table names the first row its readers would trip on.
    [Theory]
    [InlineData("robot_diffs", "[{},{}]", "needs at least 9 rows")]
    [InlineData("robot_diffs", "[{\"robotScore\":[1,2]},{\"robotScore\":[5,5]},{},{},{},{},{},{},{}]", "row 2: robotScore")]
    [InlineData("score_gap", "[{\"score\":10},{\"score\":5}]", "row 2: score must not fall")]
    [InlineData("score_win_count", "{\"3\":{},\"5\":{}}", "key 4 is missing")]
    [InlineData("sign_in_reward", "[{\"day_id\":1,\"rewards\":[[1,100]]},{\"day_id\":2,\"rewards\":[[1,100,3]]}]", "row 2: a reward must be a pair")]
    [InlineData("daily_task_reward", "[{\"rewards\":[[6,1]]}]", "row 1: reward kind 6")]
    [InlineData("daily_task", "[{\"id\":1,\"task_type\":6}]", "row 1: task_type 6")]
    [InlineData("tier", "{\"1\":{\"grade\":1},\"2\":{\"grade\":7}}", "key 2: grade 7")]
    [InlineData("shop", "[{\"bonus\":\"coin,100;headframe,2\"}]", "row 1: the goods name \"headframe\"")]
    [InlineData("robot_roll_map", "[{\"score\":100,\"map\":[{\"0\":[1,1,1,1,1]}]}]", "row 1: category 1 needs five dice")]
    [InlineData("emoji_config", "[{\"type\":1},null]", "row 2: the row is empty")]
    public void A_table_that_breaks_a_rule_names_the_row(string file, string json, string expected)
    {
        // Single throws if no table or more than one has this file name, so a mistyped case cannot
        // pass unnoticed.
        var table = GameConfig.Tables.Single(t => t.FileName == file);
        // Only the start is compared, which leaves the rest of the message free. List rows count
        // from 1: scores 10 then 5 are reported at row 2.
        Assert.StartsWith(expected, Check(table, json));
    }
}
