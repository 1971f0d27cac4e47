/*
 * Loads each table through TierLeagueFixture and checks its numbering, order, ranges and pictures
 * without starting a game. The first test covers the tiers, their robots, refresh times and robot
 * names; the second covers the tournament rewards with the cup and chest of each level.
 */
using Pipwhistle.Game.Features.Tournament;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Features.Tier;

/// <summary>The authored ladder and tournament tables keep the bounds that the league's draws and the forms rely on.</summary>
public sealed class LadderTablesTests
{
    private static T Load<T>(string name) => TierLeagueFixture.Load<T>(name);

    [Fact]
    public void The_tier_tables_hold_what_the_league_needs()
    {
        var tiers = Load<Dictionary<int, TierConfig>>("tier");
        // Keys must run from 1 without a gap; they are sorted first because a dictionary promises
        // no order.
        Assert.Equal(Enumerable.Range(1, tiers.Count), tiers.Keys.Order());
        var ordered = tiers.OrderBy(t => t.Key).Select(t => t.Value).ToList();
        // Pairs each tier with the next, so equal scores fail as well as falling ones.
        Assert.All(ordered.Zip(ordered.Skip(1)), p => Assert.True(p.First.scores < p.Second.scores, "scores rise"));
        Assert.All(ordered, t => Assert.InRange(t.grade, 1, 6));
        using (var art = Engine.Art.ArtLibrary.Open())
        {
            // The image field is cut to its bare file name, so "a/b.png" is looked up as
            // "Badges/b", while ani is used as it stands.
            Assert.All(ordered, t => Assert.True(art.Has("Badges/" + Path.GetFileNameWithoutExtension(t.image)), t.image));
            Assert.All(ordered, t => Assert.True(art.Has("Badges/" + t.ani), t.ani));
            Assert.True(art.Has("Badges/m7"));
        }

        var robots = Load<Dictionary<int, TierRobotConfig>>("tier_robot");
        Assert.True(robots.Count >= 2);
        Assert.Equal(Enumerable.Range(1, robots.Count), robots.Keys.Order());
        // Each of a robot's four bands is exactly two numbers, the lower first; a band of 5 and 5
        // fails.
        Assert.All(robots.Values.SelectMany(r => new[] { r.start1, r.start2, r.start3, r.start4 }), band =>
        {
            Assert.Equal(2, band.Count);
            Assert.True(band[0] < band[1]);
        });

        var refresh = Load<Dictionary<int, TierRefreshConfig>>("tier_refresh");
        Assert.Equal(new[] { 0, 1 }, refresh.Keys.Order());
        // Equal bounds are allowed here, unlike in the bands above, but a wait below 1 is not.
        Assert.All(refresh.Values, r => Assert.True(r.min_cd >= 1 && r.min_cd <= r.max_cd));

        var names = Load<List<RobotNameConfig>>("robot_names").Select(n => n.name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Names are unique and outnumber the robots by at least two: 10 robots need 12 names.
        Assert.True(names.Count >= robots.Count + 2);
    }

    [Fact]
    public void Every_tournament_level_pays_one_to_three_kinds_and_no_backdrop()
    {
        var rows = Load<List<TournamentRewardConfig>>("tournament_reward");
        Assert.Equal(new[] { 1, 2, 3 }, rows.Select(r => r.level).Order());
        // Both reward lists of a level are held to the same rules, so three rows give six lists.
        foreach (var pairs in rows.SelectMany(r => new[] { r.rewards, r.rewards_C }))
        {
            Assert.InRange(pairs.Count, 1, 3);
            // A kind may appear only once in a list; two coin pairs would have to be merged into
            // one.
            Assert.Equal(pairs.Count, pairs.Select(p => p[0]).Distinct().Count());
            Assert.All(pairs, p => Assert.True(p[0] is 1 or 2 && p[1] > 0));
        }
        // Each level has its own cup and its own chest.
        var levels = Enumerable.Range(1, TournamentForms.Levels).ToList();
        Assert.All(levels, l => Assert.True(LookArt.Has(TournamentForms.Cup(l)), "cup " + l));
        Assert.All(levels, l => Assert.True(LookArt.Has(Icon.ChestArt(TournamentForms.Chest(l))), "chest " + l));
        // Two levels sharing a chest would leave fewer distinct values than levels.
        Assert.Equal(levels.Count, levels.Select(TournamentForms.Chest).Distinct().Count());
    }
}
