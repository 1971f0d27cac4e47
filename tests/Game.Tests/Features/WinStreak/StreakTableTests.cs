using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Features.WinStreak;

/// <summary>What the two streak tables must hold for the track, its chests and the ladder to draw and pay right.</summary>
public sealed class StreakTableTests
{
    private static IEnumerable<(string name, List<List<int>> pairs)> Columns(List<List<int>> rewards, List<List<int>> c, List<List<int>> b, List<List<int>> c1) =>
        [("rewards", rewards), ("rewards_C", c), ("rewards_B", b), ("rewards_C1", c1)];

    [Fact]
    public void The_flag_table_climbs_to_28_with_chests_that_fit_their_bubbles_and_one_head_frame_at_the_top()
    {
        var rows = TaskTables.Load<List<FlagWinStreakConfig>>("flag_win_streak");
        // Ten checkpoints: four chest styles and ten bubble widths are drawn for them.
        Assert.Equal(10, rows.Count);
        Assert.True(rows[0].streaklevel >= 1);
        Assert.All(rows.Zip(rows.Skip(1)), p => Assert.True(p.Second.streaklevel > p.First.streaklevel));
        Assert.Equal(28, rows[^1].streaklevel);
        for (var k = 0; k < rows.Count; k++)
        {
            var r = rows[k];
            foreach (var (name, pairs) in Columns(r.rewards, r.rewards_C, r.rewards_B, r.rewards_C1))
            {
                Assert.NotEmpty(pairs);
                // Narrow bubbles (odd checkpoints) hold one reward, wide ones two, the last chest three.
                var room = k == rows.Count - 1 ? 3 : k % 2 == 0 ? 2 : 1;
                Assert.True(pairs.Count <= room, $"checkpoint {k} {name} has {pairs.Count} rewards for {room} places");
                Assert.All(pairs, p =>
                {
                    Assert.Equal(2, p.Count);
                    Assert.InRange(p[0], 1, 3);
                    if (p[0] is 1 or 2) Assert.True(p[1] > 0);
                });
                Assert.Equal(k == rows.Count - 1 ? 1 : 0, pairs.Count(p => p[0] == 3));
            }
        }
    }

    [Fact]
    public void The_exp_table_rises_one_level_per_full_win_and_each_rung_fits_its_cell()
    {
        var rows = TaskTables.Load<List<ExpWinStreakConfig>>("exp_win_streak");
        Assert.Equal(Enumerable.Range(1, rows.Count), rows.Select(r => r.level));
        Assert.True(rows[0].exp > 0);
        // A full win earns 30, and the hall shows at most one level gained per win.
        Assert.All(rows.Skip(1), r => Assert.True(r.exp >= 30, $"level {r.level} needs only {r.exp}"));
        foreach (var name in new[] { "rewards", "rewards_C", "rewards_B", "rewards_C1" })
        {
            var lists = rows.Select(r => name switch
            {
                "rewards" => r.rewards,
                "rewards_C" => r.rewards_C,
                "rewards_B" => r.rewards_B,
                _ => r.rewards_C1,
            }).ToList();
            Assert.All(lists, pairs =>
            {
                Assert.InRange(pairs.Count, 1, Pipwhistle.Game.Features.WinStreak.ExpWinStreakRewardItem.Slots);
                Assert.All(pairs, p =>
                {
                    Assert.Equal(2, p.Count);
                    Assert.InRange(p[0], 1, 5);
                    if (p[0] is 1 or 2) Assert.True(p[1] > 0);
                });
            });
            // The window draws one skin and one frame for the event, so each may be offered once.
            Assert.True(lists.SelectMany(l => l).Count(p => p[0] == 4) <= 1, name + " offers the skin twice");
            Assert.True(lists.SelectMany(l => l).Count(p => p[0] == 5) <= 1, name + " offers the frame twice");
        }
    }
}
