/*
 * Checks the scoring behind the robot's prepared dice maps, where a map gives a set of five dice
 * to each category. Single sets are scored first, then whole maps with the joker rule and the
 * upper bonus, then the choice of a row and the two tolerance checks. The last test applies the
 * same check to the shipped table, so a change to a scoring rule can make that data fail.
 */
using Pipwhistle.Game.DevTools;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.DevTools;

public sealed class RobotRollMapsTests
{
    /// <summary>
    /// Entries are added in the order written, and the joker test relies on the dictionary being
    /// walked in that order. A category given twice throws.
    /// </summary>
    private static Dictionary<int, List<int>> Map(params (int category, int[] dice)[] entries) =>
        entries.ToDictionary(e => e.category, e => e.dice.ToList());

    private static readonly int[] Five6 = [6, 6, 6, 6, 6], Five2 = [2, 2, 2, 2, 2], Junk = [1, 2, 4, 5, 6];

    /// <summary>
    /// Category 9 wants four in a row with any fifth die: 1 3 4 5 6 holds 3 to 6, while 1 3 4 6 6
    /// gets 0. Category 10 wants all five in a row, and 8 a triple with a pair. Category 7 adds up
    /// all dice, 4 * 4 + 1 = 17, and category 2 only the threes, 3 * 3 = 9.
    /// </summary>
    [Theory]
    [InlineData(9, new[] { 1, 2, 3, 4, 6 }, 30)]
    [InlineData(9, new[] { 2, 3, 4, 5, 5 }, 30)]
    [InlineData(9, new[] { 1, 3, 4, 5, 6 }, 30)]
    [InlineData(9, new[] { 1, 3, 4, 6, 6 }, 0)]
    [InlineData(10, new[] { 1, 2, 3, 4, 5 }, 40)]
    [InlineData(10, new[] { 1, 2, 3, 4, 6 }, 0)]
    [InlineData(8, new[] { 3, 3, 3, 5, 5 }, 25)]
    [InlineData(8, new[] { 3, 3, 5, 5, 5 }, 25)]
    [InlineData(8, new[] { 3, 3, 3, 3, 5 }, 0)]
    [InlineData(7, new[] { 4, 4, 4, 4, 1 }, 17)]
    [InlineData(2, new[] { 3, 3, 1, 2, 3 }, 9)]
    public void The_form_scores_a_set_by_its_own_table(int category, int[] dice, int score) =>
        Assert.Equal(score, RobotRollMaps.PlayDiceType2Score(category, RobotRollMaps.CountDice(dice), dice.Sum()));

    [Fact]
    public void A_later_yatzy_set_scores_fifty_anywhere_only_after_the_yatzy_category_scored_in_map_order()
    {
        var scores = new int[13];
        RobotRollMaps.calcScore(Map((11, Five6), (1, Five2)), scores);
        Assert.Equal(50, scores[1]);

        scores = new int[13];
        // The mixed dice score 0 in category 11, so the five twos keep their plain 5 * 2 = 10.
        RobotRollMaps.calcScore(Map((11, Junk), (1, Five2)), scores);
        Assert.Equal(10, scores[1]);

        // Map order counts: the Yatzy category after the other set gives no joker.
        scores = new int[13];
        RobotRollMaps.calcScore(Map((1, Five2), (11, Five6)), scores);
        Assert.Equal(10, scores[1]);
    }

    [Theory]
    [InlineData(new[] { 3, 6, 9, 12, 15, 18 }, 63 + 35)]
    [InlineData(new[] { 3, 6, 9, 12, 15, 17 }, 62)]
    public void The_upper_bonus_comes_at_sixty_three(int[] upper, int total)
    {
        var scores = new int[13];
        // Fills only the first six slots, and the other seven stay 0. They add up to 63 and earn
        // 35 more in the first case, and to 62 with no bonus in the second.
        upper.CopyTo(scores, 0);
        Assert.Equal(total, RobotRollMaps.Total(scores));
    }

    [Fact]
    public void A_typed_score_picks_the_highest_row_not_above_it_and_the_first_row_below_all()
    {
        var rows = new List<RobotRollMapConfig> { new() { score = 100 }, new() { score = 200 }, new() { score = 300 } };
        // A score of 5 lies below all rows and falls back to the first; 299 takes 200 although 300
        // is nearer.
        Assert.Equal(100, RobotRollMaps.PickRow(rows, 5)!.score);
        Assert.Equal(200, RobotRollMaps.PickRow(rows, 299)!.score);
        Assert.Equal(300, RobotRollMaps.PickRow(rows, 999)!.score);
    }

    // The form's check wants each map within 1 of its row; the table check lets a map run up to 5 above, never below.
    [Fact]
    public void The_checks_name_the_maps_outside_their_own_tolerance_and_a_zero_row_above_ninety()
    {
        // Scores 30: two ones give 2, and category 12 adds its dice to 28. In the zero row below,
        // three categories give 29 each and four ones give 4, so 91, just past the limit of
        // ninety.
        var good = Map((0, [1, 1, 2, 3, 4]), (12, [6, 6, 6, 5, 5]));
        var rows = new List<RobotRollMapConfig>
        {
            new() { score = 0, map = [Map((12, [6, 6, 6, 6, 5]), (6, [6, 6, 6, 6, 5]), (7, [6, 6, 6, 6, 5]), (0, [1, 1, 1, 1, 2]))] },
            new() { score = 30, map = [good] },
            new() { score = 32, map = [good] },
            new() { score = 26, map = [good] },
            new() { score = 24, map = [good] },
        };
        Assert.Equal("[scoreGap:0, curIndex:0, realScore:91]\n[scoreGap:32, curIndex:0, realScore:30]\n"
            + "[scoreGap:26, curIndex:0, realScore:30]\n[scoreGap:24, curIndex:0, realScore:30]\n", RobotRollMaps.Check(rows));
        // The map's 30 is 4 above row 26, which is now allowed, but 6 above row 24 and 2 below row
        // 32, which are not.
        Assert.Equal("[scoreGap:0, curIndex:0, realScore:91]\n[scoreGap:32, curIndex:0, realScore:30]\n"
            + "[scoreGap:24, curIndex:0, realScore:30]\n", RobotRollMaps.Check(rows, RobotRollMaps.OutsideFiveAbove));
    }

    [Fact]
    public void Every_shipped_roll_map_is_whole_and_scores_its_row()
    {
        // IncludeFields is needed for data held in public fields, which the serializer skips by
        // default.
        var rows = System.Text.Json.JsonSerializer.Deserialize<List<RobotRollMapConfig>>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "BundleData", "Config", "GameData", "robot_roll_map.json")),
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!;
        Assert.NotEmpty(rows);
        Assert.Equal(rows.Select(r => r.score).Order(), rows.Select(r => r.score));
        foreach (var map in rows.SelectMany(r => r.map))
        {
            // Compares the keys in sequence, not as a set, since the order of a map affects its
            // score.
            Assert.Equal(Enumerable.Range(0, 13), map.Keys);
            Assert.All(map.Values, dice => Assert.True(dice.Count == 5 && dice.All(d => d is >= 1 and <= 6)));
        }
        Assert.Equal("", RobotRollMaps.Check(rows));
    }
}
