/*
 * Tests the league's rules without any forms, on a store whose clock the tests move by hand.
 * TierLeagueFixture sets the store and tables up, but the league is built, or caught up on missed
 * games, only when a test calls InitData, so that call comes before games are played. EndGame then
 * books wins and losses into scores, ranks and the month's record, while RefershRank and the
 * settle methods apply what is pending. Jumping the clock or relaunching between calls shows what
 * depends on time and what survives in the saved text.
 */
using System.Text.Json;
using Pipwhistle.Game.Features.Tier;
using Pipwhistle.Game.Shell;
using LeagueRules = Pipwhistle.Game.Features.Tier.TierConfig;

namespace Pipwhistle.Game.Tests.Features.Tier;

/// <summary>The league's rules on the store, on a steppable clock: building, wins and losses, catch-up, promotion and months.</summary>
public sealed class TierRankManagerTests
{
    private static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0);

    /// <summary>
    /// Equal lower and upper bounds leave the random step only one value. Pass this to the
    /// fixture's constructor instead of calling it afterwards: tables are set once per run, and the
    /// authored ones go in right after the test's own.
    /// </summary>
    private static void FixedStep(int minutes) => GameConfig.Tier_RefreshTable = new Dictionary<int, TierRefreshConfig>
    {
        [0] = new() { min_cd = minutes, max_cd = minutes },
        [1] = new() { min_cd = minutes, max_cd = minutes },
    };

    [Fact]
    public void A_first_launch_builds_the_whole_league_around_the_player_and_saves_it()
    {
        using var f = new TierLeagueFixture(Start);
        // The name is set before InitData, because the player's entry takes it over when the
        // league is built.
        f.Store.NickName.Set("Juniper");
        f.League.InitData();

        var rows = GameConfig.Tier_RobotTable;
        var league = f.League.RobotList;
        Assert.Equal(rows.Count + 1, league.Count);
        Assert.Equal(Enumerable.Range(0, rows.Count + 1), league.Select(r => r.Id).Order());
        Assert.Equal(Enumerable.Range(1, league.Count), league.Select(r => r.RankIndex));
        var player = f.League.GetTierRobot(0)!;
        Assert.Equal(("Juniper", 0, 0), (player.NickName, player.Score, player.IQ));
        Assert.Equal(1, f.Store.TierDan.Value);
        foreach (var robot in league.Where(r => r.Id > 0))
        {
            var band = rows[robot.Id].start1;
            // Scores sit on whole multiples of a win, so a start score may be rounded down below
            // its band by up to 9: a band that starts at 15 can give 10.
            Assert.Equal(0, robot.Score % LeagueRules.WIN_ADD_SCORE);
            Assert.InRange(robot.Score, band[0] - 9, band[1]);
            Assert.Equal(rows[robot.Id].strength, robot.IQ);
        }
        Assert.Equal(league.Count, league.Select(r => r.NickName).Distinct().Count());
        Assert.Equal(league.Count, league.Select(r => r.GetIconFrame()).Distinct().Count());
        // Ties go by list position, and the player was made first.
        Assert.All(league.Where(r => r.Score == 0 && r.Id > 0), r => Assert.True(r.RankIndex > player.RankIndex));

        var text = f.Store.TierLeague.Value;
        using var json = JsonDocument.Parse(text);
        // The comparison is by sequence, so it fixes the order of the saved fields as well as
        // their names; reordering the properties breaks it.
        Assert.Equal(new[] { "HonorData", "LastRefreshTimes", "IsUpTierDan", "RobotList", "LastRank" }, json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(new[] { "Id", "Icon", "Frame", "NickName", "Score", "RankIndex", "IQ" }, json.RootElement.GetProperty("RobotList")[0].EnumerateObject().Select(p => p.Name));
        Assert.Contains("\n  \"LastRefreshTimes\": " + Pipwhistle.Game.Common.CommonUtils.ConvertToLocalTimestamp(Start).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + ",", text);
    }

    [Fact]
    public void A_relaunch_reads_the_league_back_and_catches_up_the_robots_games_in_whole_steps()
    {
        using var f = new TierLeagueFixture(Start, () => FixedStep(10));
        f.League.InitData();
        // Copies are taken because a robot's entry is rewritten in place when it is regenerated;
        // kept references could end up showing the new names.
        var before = f.League.RobotList.Select(r => r.Copy()).ToList();
        var saved = f.League.LastRefreshTimes;

        // The relaunch itself runs two seconds of frames, so the clock stands at exactly three hours.
        f.Fixture.JumpTo(Start.AddHours(3).AddSeconds(-2));
        f.Relaunch();
        // Before InitData the list is just what was saved. The missed games are played by the
        // InitData call further down, so these two checks have to stand above it.
        Assert.Equal(before.Select(r => r.Id), f.League.RobotList.Select(r => r.Id));
        Assert.Equal(before.Select(r => r.NickName), f.League.RobotList.Select(r => r.NickName));
        f.League.InitData();

        // Three hours of ten-minute steps play 17 games; the 18th would end exactly now and is not played.
        Assert.Equal(saved + 17 * 600, f.League.LastRefreshTimes);
        // A changed name marks a robot that was regenerated at least once. Seventeen games may
        // touch fewer than 17 robots, since the same one can be replaced again, hence a range and
        // not an exact count.
        var regenerated = f.League.RobotList.Count(r => before.Single(b => b.Id == r.Id).NickName != r.NickName);
        Assert.InRange(regenerated, 1, 17);
        Assert.Equal(0, f.League.GetTierRobot(0)!.Score);
        Assert.Equal(f.League.RobotList.Select(r => r.Score).OrderDescending(), f.League.RobotList.Select(r => r.Score));
    }

    [Fact]
    public void Wins_score_and_resort_a_loss_regenerates_the_opponent_unsorted_and_both_book_the_month()
    {
        using var f = new TierLeagueFixture(Start);
        f.League.InitData();
        var player = f.League.GetTierRobot(0)!;
        var rankBefore = player.RankIndex;

        f.League.EndGame(true);
        Assert.Equal(rankBefore, f.League.LastRank);
        Assert.Equal(LeagueRules.WIN_ADD_SCORE, player.Score);
        Assert.Equal(10, f.Store.TierBestPoint.Value);
        Assert.Equal(f.League.RobotList.Select(r => r.Score).OrderDescending(), f.League.RobotList.Select(r => r.Score));

        // Matching picks the opponent whose entry the loss will replace. The order is noted
        // afterwards so that it can be compared across the loss alone.
        f.League.MatchingPlayer();
        var opponent = f.League.OpponentRobot!;
        Assert.NotEqual(0, opponent.Id);
        var order = f.League.RobotList.Select(r => r.Id).ToList();
        var (oldName, oldAvatar) = (opponent.NickName, opponent.GetIconFrame());
        f.League.EndGame(false);
        // The same object is read before and after, which shows the entry is rewritten in place. A
        // change of either name or avatar is enough.
        Assert.True(opponent.NickName != oldName || opponent.GetIconFrame() != oldAvatar);
        Assert.Equal(order, f.League.RobotList.Select(r => r.Id));

        var month = f.League.HonorData[202603];
        // The 10 points come from the win alone; the loss books the same month but adds nothing.
        Assert.Equal((1, 1, 10, false), (month.StartTierDan, month.EndTierDan, month.Score, month.IsPlayed));
        Assert.Equal(10, f.Store.TierBestMonthPoint.Value);
    }

    [Fact]
    public void Reaching_the_tiers_bound_promotes_by_one_tier_when_applied_and_keeps_the_players_points()
    {
        using var f = new TierLeagueFixture(Start);
        f.League.InitData();
        var bound = f.Store.CurrTierMaxPoint;
        var player = f.League.GetTierRobot(0)!;
        // Two wins short of the bound: the first win stops 10 below it and sets no flag, the
        // second lands exactly on it and does. A third goes 10 past while the promotion is still
        // pending, and must not add another.
        player.Score = bound - 2 * LeagueRules.WIN_ADD_SCORE;

        f.League.EndGame(true);
        Assert.False(f.League.IsUpTierDan);
        f.League.EndGame(true);
        Assert.True(f.League.IsUpTierDan);
        // The month already records the new tier although the promotion has not been applied yet.
        Assert.Equal(2, f.League.HonorData[202603].EndTierDan);
        f.League.EndGame(true);
        Assert.True(f.League.IsUpTierDan);

        f.League.RefershRank();
        // The second call finds no pending promotion, so the tier stays at 2 instead of rising to
        // 3.
        f.League.RefershRank();
        Assert.Equal(2, f.Store.TierDan.Value);
        Assert.False(f.League.IsUpTierDan);
        Assert.Equal(bound + LeagueRules.WIN_ADD_SCORE, f.League.GetTierRobot(0)!.Score);
        Assert.Equal(GameConfig.Tier_RobotTable.Count + 1, f.League.RobotList.Count);
        Assert.All(f.League.RobotList.Where(r => r.Id > 0), r => Assert.True(r.Score >= bound, "new robots start at the new tier's base"));
    }

    [Fact]
    public void Past_months_settle_newest_first_once_each_and_never_the_current_one()
    {
        using var f = new TierLeagueFixture(new DateTime(2026, 1, 20, 12, 0, 0));
        f.League.InitData();
        f.League.EndGame(true);
        f.Fixture.JumpTo(new DateTime(2026, 2, 10, 12, 0, 0));
        // A loss in February still creates that month's record, with a score of 0, so a month
        // without a win is settled too.
        f.League.EndGame(false);
        f.Fixture.JumpTo(new DateTime(2026, 3, 3, 12, 0, 0));
        f.League.EndGame(true);

        Assert.Equal(new[] { 202601, 202602, 202603 }, f.League.HonorData.Keys);
        Assert.Equal(0, f.League.HonorData[202602].Score);
        // Each call marks the month it returns as played, so repeating it walks back from February
        // to January. The final 0 means none is left, even though March, the current month, has an
        // unplayed record.
        Assert.Equal(202602, f.League.GetSettleMonthKey());
        Assert.Equal(202601, f.League.GetSettleMonthKey());
        Assert.Equal(0, f.League.GetSettleMonthKey());

        // Asked for by name, the current month can be settled, but once only; the repeat returns
        // false, and so does December 2025, which has no record.
        Assert.True(f.League.SettleMonth(2026, 3));
        Assert.False(f.League.SettleMonth(2026, 3));
        Assert.False(f.League.SettleMonth(2025, 12));

        // The settled marks survive a relaunch, in creation order.
        f.Relaunch();
        Assert.Equal(new[] { 202601, 202602, 202603 }, f.League.HonorData.Keys);
        Assert.All(f.League.HonorData.Values, m => Assert.True(m.IsPlayed));
    }

    [Fact]
    public void An_unreadable_league_is_replaced_by_a_fresh_one()
    {
        using var f = new TierLeagueFixture(Start);
        f.Store.TierLeague.Set("{ not json");
        // The broken text yields an empty list and no exception, so the full count further down
        // can only come from InitData.
        Assert.Empty(f.League.RobotList);
        f.League.InitData();
        Assert.Equal(GameConfig.Tier_RobotTable.Count + 1, f.League.RobotList.Count);
    }

    [Fact]
    public void The_player_entry_follows_name_head_and_frame_changes_and_copies_drop_the_frame()
    {
        using var f = new TierLeagueFixture(Start);
        f.League.InitData();
        f.League.ChanagePlayerName("Marlowe");
        f.League.ChanagePlayerIcon(7);
        f.League.ChanagePlayerFrame(2003);
        var player = f.League.GetTierRobot(0)!;
        Assert.Equal(("Marlowe", 7, 2003), (player.NickName, player.Icon, player.Frame));
        // A copy carries name and icon over but leaves Frame at 0.
        Assert.Equal(("Marlowe", 7, 0), (player.Copy().NickName, player.Copy().Icon, player.Copy().Frame));
        Assert.Contains("\"NickName\": \"Marlowe\"", f.Store.TierLeague.Value);

        var row = new TierRobotConfig { start1 = { 1, 2 }, start2 = { 3, 4 }, start3 = { 5, 6 }, start4 = { 7, 8 } };
        // The first number of the returned band shows which list was chosen: 1 and 15 give start1,
        // 16 and 37 give start2, and 38, 43, 44 and 60 all give start3.
        Assert.Equal(new[] { 1, 15, 16, 37, 38, 43, 44, 60 }.Select(t => TierRobot.GetScoreInfo(t, row)[0]), new[] { 1, 1, 3, 3, 5, 5, 5, 5 });
    }
}
