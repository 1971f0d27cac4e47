/*
 * Reads the tables that MatchFixture loads into GameConfig and checks their shape, order and
 * ranges without playing a match. Rows that must rise by score or rate are compared with their
 * neighbour, pair by pair. Many checks put the row or the offending values into the failure
 * message, which helps whoever edits the data.
 */
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match;

/// <summary>The rules the match code relies on, checked over the shipped robot, strength, roll-map and emoji tables.</summary>
public sealed class MatchTablesTests : MatchFixture
{
    [Fact]
    public void RobotAndStrengthTablesHoldWhatTheRobotReads()
    {
        // The keys are strings; text order equals number order here because 1001 to 1009 have the
        // same length.
        Assert.Equal(Enumerable.Range(1001, 9).Select(k => k.ToString(System.Globalization.CultureInfo.InvariantCulture)), GameConfig.RobotTable.Keys.Order());
        Assert.All(GameConfig.RobotTable.Values, r => Assert.Equal((2, 2, 2), (r.optimumPlayer.Count, r.roundDValue.Count, r.lockDValue.Count)));

        var diffs = GameConfig.Robot_DiffsTable;
        Assert.InRange(diffs.Count, 4, int.MaxValue);
        // The list pattern also demands exactly two entries. The lower limit of 81 sits just above
        // the targets up to 80, which the robot plans as a fixed 30 and 50.
        Assert.All(diffs, d => Assert.True(d.robotScore is [var lo, var hi] && lo < hi && lo >= 81 && hi <= 352, string.Join(",", d.robotScore)));
        for (var i = 1; i < diffs.Count; i++)
            Assert.True(diffs[i].robotScore[0] >= diffs[i - 1].robotScore[0] && diffs[i].robotScore[1] >= diffs[i - 1].robotScore[1], $"row {i} falls");

        Assert.Equal([3, 4, 5], GameConfig.Score_Win_CountTable.Keys.Order());
        Assert.All(GameConfig.Score_Win_CountTable.Values, r =>
            Assert.All(new[] { r.propUseWin, r.freeUserWin, r.propUseFail, r.freeUserFail, r.winB, r.winC }, p => Assert.True(p > 0)));

        var rates = GameConfig.Score_Win_RateTable;
        Assert.NotEmpty(rates);
        // A last row of 100 gives the highest possible percentage a row to land on.
        Assert.Equal(100, rates[^1].rate);
        for (var i = 1; i < rates.Count; i++) Assert.True(rates[i].rate > rates[i - 1].rate, $"rate row {i} does not rise");
        Assert.All(rates, r => Assert.All(new[] { r.propUser, r.freeUser, r.userB, r.userC }, p => Assert.True(p > 0)));
        // Over five results the win rate takes only these values; each must land on a row.
        foreach (var rate in new[] { 0, 20, 25, 33, 40, 50, 60, 66, 75, 80, 100 })
            Assert.True(rates[GameManager.GetWinWinRateIndex(rate)].rate >= rate);

        Assert.NotEmpty(GameConfig.Robot_NamesTable);
    }

    [Fact]
    public void EveryRollMapFillsAllCategoriesWithDiceThatTotalItsScore()
    {
        var maps = GameConfig.Robot_Roll_MapTable;
        Assert.NotEmpty(maps);
        for (var i = 1; i < maps.Count; i++) Assert.True(maps[i].score > maps[i - 1].score, $"roll map {maps[i].id} does not rise");
        foreach (var row in maps)
        {
            foreach (var map in row.map)
            {
                Assert.Equal(Enumerable.Range(0, GameRole.CategoryCount), map.Keys.Order());
                Assert.All(map.Values, dice => Assert.True(dice.Count == 5 && dice.All(f => f is >= 1 and <= 6)));
                // Ordered by key so that the cells reach CountCard in category order; with the
                // joker off, five alike score by the plain rule of their category.
                var cells = map.OrderBy(p => p.Key).Select(p => Pipwhistle.Workbench.Play.PlayRun.CountCategory(p.Key, p.Value, joker: false)).ToArray();
                var total = Pipwhistle.Workbench.Play.PlayRun.CountCard(cells);
                // A row with score 0 may total anything up to 90, while a row for 200 may hold 199
                // to 201.
                if (row.score == 0) Assert.True(total <= 90, $"roll map {row.id} totals {total}");
                else Assert.True(Math.Abs(total - row.score) <= 1, $"roll map {row.id} totals {total}, not {row.score}");
            }
        }
    }

    [Fact]
    public void EighteenEmojiTextsThenAnimations()
    {
        // Loaded here because the constructor does not put this table into GameConfig; sorting by
        // id makes Take(10) mean ids 1 to 10.
        var rows = Load<List<EmojiConfig>>("emoji_config").OrderBy(e => e.id).ToList();
        Assert.Equal(Enumerable.Range(1, 18), rows.Select(e => e.id));
        Assert.All(rows.Take(10), e => Assert.True(e.type == EmojiType.Text && e.text.Length > 0, $"emoji {e.id}"));
        Assert.All(rows.Skip(10), e => Assert.True(e.type == EmojiType.Spine && e.spine.Length > 0, $"emoji {e.id}"));
    }
}
