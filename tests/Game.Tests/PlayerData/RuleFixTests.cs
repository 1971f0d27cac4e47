/*
 * Pins down single rules of the player's store: event rewards, the sign-in cycle, deleted values,
 * and win streaks that have lost their end time. Most tests put a small table of their own into
 * GameConfig, call the rule on a fresh fixture and read the resulting cells. Those tables are
 * static and outlive the test, so a test that relies on a table has to set it first.
 */
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.PlayerData;

public sealed class RuleFixTests
{
    [Fact]
    public void A_gain_that_completes_several_exp_levels_pays_each_of_them_in_order()
    {
        using var f = new StoreFixture(new DateTime(2025, 5, 5, 12, 0, 0));
        GameConfig.Exp_Win_StreakTable = new List<ExpWinStreakConfig>
        {
            new() { level = 1, exp = 2, rewards = { new() { 1, 10 } } },
            new() { level = 2, exp = 2, rewards = { new() { 1, 20 } } },
            new() { level = 3, exp = 50, rewards = { new() { 1, 40 } } },
        };
        var s = f.Store;
        s.IsExpWinStreakOpen.Set(true);
        // The first win completes no level. The second completes both levels that ask for 2 and
        // pays 10 + 20 = 30 coins, while level 3 asks for 50 and stays open.
        Assert.Empty(s.AddExpWinStreak());
        Assert.Equal(new[] { 1, 2 }, s.AddExpWinStreak());
        Assert.Equal(30, s.CurCoin.Value);
    }

    [Fact]
    public void The_last_tournament_level_pays_once()
    {
        using var f = new StoreFixture(new DateTime(2025, 5, 5, 12, 0, 0));
        GameConfig.Tournament_RewardTable = new List<TournamentRewardConfig>
        {
            new() { level = 3, rewards = { new() { 1, 800 }, new() { 3, -1 } } },
        };
        var s = f.Store;
        s.TournamentLevel.Set(3);
        s.TournamentStage.Set(3);
        s.StartNextTournamentLevel();
        // The second call finds the last level already ended and must pay nothing; paying again
        // would leave 1600 coins.
        s.StartNextTournamentLevel();
        Assert.Equal(800, s.CurCoin.Value);
        Assert.True(s.TournamentLevelEnd.Value);
        // No tournament background exists, so the background pair grants nothing.
        Assert.Empty(s.UserPackdropLockData.Value);
    }

    [Fact]
    public void A_deleted_value_is_not_written_back_and_a_renamed_player_stays_renamed()
    {
        using var f = new StoreFixture(new DateTime(2025, 5, 5, 12, 0, 0));
        var s = f.Store;
        s.CurCoin.Set(9);
        s.SaveBindVarialbles();
        s.CurCoin.Set(12);
        // The 12 is still waiting to be saved when the cell is deleted, so the next save must drop
        // it and not bring the entry back.
        s.CurCoin.Delete();
        s.SaveBindVarialbles();
        Assert.False(f.Settings.HasSetting("@CurCoin"));
        Assert.Equal(0, s.CurCoin.Value);

        s.InitTournamentData();
        s.NickName.Set("Rowan");
        // The bracket was built before the name was set, so this call has to carry the new name
        // into the player's entry for it to survive the relaunch.
        s.UpdateTournamentPlayerData();
        f.Advance(TimeSpan.FromSeconds(1.5));
        f.Relaunch();
        Assert.Equal("Rowan", f.Store.TournamentRanks.Value!.Single(t => t.isPlayer).name);
        Assert.NotEqual(7, f.Store.TournamentRanks.Value!.Single(t => t.isPlayer).id);
    }

    [Theory]
    [InlineData(7, 7)]
    [InlineData(20, 20)]
    [InlineData(21, 7)]
    [InlineData(22, 8)]
    [InlineData(35, 7)]
    public void The_sign_in_cycle_repeats_rows_7_to_20(int day, int row)
    {
        using var f = new StoreFixture(new DateTime(2025, 5, 5, 12, 0, 0));
        GameConfig.Sign_In_RewardTable = Enumerable.Range(1, 20).Select(d => new SignInReward { day_id = d }).ToList();
        // Past day 20 the rows repeat every fourteen days: day 21 reads row 7, day 22 row 8, and
        // day 35, fourteen after 21, row 7 again.
        Assert.Equal(row, f.Store.GetCurCycleSignInReward(day)!.day_id);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(20, false)]
    [InlineData(21, true)]
    [InlineData(34, false)]
    [InlineData(35, true)]
    public void Doubling_judges_the_cycle_row_that_is_paid(int day, bool canDouble)
    {
        using var f = new StoreFixture(new DateTime(2025, 5, 5, 12, 0, 0));
        // Row 7 pays coins; row 20, the clamped row of every day past the table, pays only a skin.
        GameConfig.Sign_In_RewardTable = Enumerable.Range(1, 20).Select(d => new SignInReward
        {
            day_id = d,
            rewards = { d == 7 ? new List<int> { 1, 300 } : new List<int> { 4, -1 } },
        }).ToList();
        // Day 21 tells the two readings apart: the cycle gives row 7, whose coins can be doubled,
        // while the clamped row 20 would answer false. Day 34 falls on row 20 in the cycle too.
        Assert.Equal(canDouble, f.Store.CanDoubleReward(day));
    }

    [Fact]
    public void A_streak_event_that_lost_its_end_time_closes_and_opens_a_fresh_window()
    {
        using var f = new StoreFixture(new DateTime(2025, 5, 5, 12, 0, 0));
        var s = f.Store;
        s.TotalGameRound.Set(20);
        s.IsFlagWinStreakOpen.Set(true);
        s.IsExpWinStreakOpen.Set(true);
        s.FlagWinStreak.Set(4);

        // Both events are open but their end times were never set. That counts as over, so they
        // close and the flag streak of 4 is cleared.
        s.CheckWinStreakEnd();
        Assert.False(s.IsFlagWinStreakOpen.Value);
        Assert.False(s.IsExpWinStreakOpen.Value);
        Assert.Equal(0, s.FlagWinStreak.Value);

        Assert.True(s.CheckFlagWinStreakOpen());
        Assert.True(s.CheckExpWinStreakOpen());
        // Opened at noon on the 5th, both windows end at 06:00 three days later.
        var end = new DateTime(2025, 5, 8, 6, 0, 0);
        Assert.Equal(end, new DateTime((long)s.FlagWinStreakEndTime.Value));
        Assert.Equal(end, new DateTime((long)s.ExpWinStreakEndTime.Value));
    }
}
