/*
 * Runs the store's calendar rules and generated events against the game's own data tables, and
 * checks those tables for the properties the rules rely on. Load reads a table from the
 * repository's assets folder, and LoadTables puts the ones the store uses into the static
 * GameConfig. The calendar tests start the fixture shortly before a boundary, move its clock
 * across and call the daily checks themselves. Tests that use event tables call LoadTables before
 * the rule that reads them.
 */
using System.Text.Json;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.PlayerData;

public sealed class TableAndClockTests
{
    /// <summary>
    /// Climbs from the test binaries until a parent holds assets/BundleData, so the tests read the
    /// source tables wherever the build output lies beneath it. With no such parent, dir ends as
    /// null and the return throws.
    /// </summary>
    private static string DataFolder()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "BundleData"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "assets", "BundleData", "Config", "GameData");
    }

    /// <summary>
    /// Uses the settings store's own JSON options, so a table is read under the same rules as a
    /// saved value.
    /// </summary>
    private static T Load<T>(string name) =>
        JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(DataFolder(), name + ".json")), KeyValueStore.JsonOptions)!;

    private static void LoadTables()
    {
        GameConfig.Day_7_Task_RandomTable = Load<List<Day7TaskRandomConfig>>("day_7_task_random");
        GameConfig.Day_7_Task_RewardsTable = Load<List<Day7TaskRewardConfig>>("day_7_task_rewards");
        GameConfig.Sign_In_RewardTable = Load<List<SignInReward>>("sign_in_reward");
        GameConfig.Exp_Win_StreakTable = Load<List<ExpWinStreakConfig>>("exp_win_streak");
        GameConfig.Flag_Win_StreakTable = Load<List<FlagWinStreakConfig>>("flag_win_streak");
        GameConfig.Tournament_RewardTable = Load<List<TournamentRewardConfig>>("tournament_reward");
    }

    [Fact]
    public void Every_generated_seven_day_event_has_five_tasks_a_day_at_every_difficulty()
    {
        using var f = new StoreFixture(new DateTime(2025, 3, 10, 12, 0, 0)) { };
        LoadTables();
        // The tasks are drawn at random, so each of the seven difficulties is tried 200 times,
        // 1400 events in all, to make a rare bad draw likely to show.
        for (var diff = 1; diff <= 7; diff++)
            for (var run = 0; run < 200; run++)
            {
                f.Store.RandomDay7Task(diff);
                var tasks = f.Store.Day7TaskConfigs.Value!;
                for (var day = 1; day <= 7; day++) Assert.Equal(5, tasks.Count(t => t.day_id == day));
                Assert.All(tasks, t => Assert.True(t.finish_num > 0));
                // Seven days of five tasks make 35, and the ids must run from 1 to 35 in list
                // order, with no gap or repeat.
                Assert.Equal(Enumerable.Range(1, 35), tasks.Select(t => t.task_id));
            }
    }

    [Fact]
    public void The_authored_tables_hold_what_the_rules_need()
    {
        var sign = Load<List<SignInReward>>("sign_in_reward");
        Assert.Equal(Enumerable.Range(1, 20), sign.Select(r => r.day_id));
        // The list starts at day 1, so index 1 is day 2, which must pay a reward of kind 1 or 2.
        Assert.Contains(sign[1].rewards, p => p[0] is 1 or 2);
        Assert.DoesNotContain(sign.SelectMany(r => r.rewards), p => p[0] == 3);
        var flag = Load<List<FlagWinStreakConfig>>("flag_win_streak");
        Assert.Equal(28, flag[^1].streaklevel);
        var exp = Load<List<ExpWinStreakConfig>>("exp_win_streak");
        Assert.All(exp.Skip(1), r => Assert.True(r.exp >= 30));
        var shop = Load<List<JsonElement>>("shop");
        // Single throws if the shop lacks this product or lists it twice, so the price check below
        // always has one row to read.
        var coin10 = shop.Single(r => r.GetProperty("bundle_id").GetString() == DataManagerComponent.PayTypeProductId);
        Assert.True(GameUtils.ParsePrice(coin10.GetProperty("price").GetString()!) > 0);
        Assert.Equal(5, Load<List<Day7TaskRewardConfig>>("day_7_task_rewards").Count);
        var random = Load<List<Day7TaskRandomConfig>>("day_7_task_random");
        Assert.Equal(Enumerable.Range(1, 12), random.Select(r => r.task_type).Order());
        // A purchase is never drawn as a task.
        Assert.All(random.Single(r => r.task_type == 12).total_random_count, n => Assert.Equal(0, n));
        var tiers = Load<Dictionary<int, TierConfig>>("tier");
        // Tier numbers must start at 1 and have no gaps, whatever order the file lists them in.
        Assert.Equal(Enumerable.Range(1, tiers.Count), tiers.Keys.Order());
        Assert.True(tiers.Count >= 44);
    }

    /// <summary>
    /// Hours from UTC: behind, level and ahead, so a rule that used the UTC date in place of the
    /// local one would fail in at least one row.
    /// </summary>
    public static TheoryData<int> Offsets => new() { -8, 0, 9 };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void A_player_is_carried_over_midnight_six_and_the_year_end(int offsetHours)
    {
        using var f = new StoreFixture(new DateTime(2025, 12, 31, 23, 50, 0), TimeSpan.FromHours(offsetHours));
        LoadTables();
        var s = f.Store;
        s.CheckSameDay();
        // The daily values are moved off their fresh state first, so the reset after midnight can
        // be seen.
        s.FreePropDice.Set(0);
        s.TodayWatchVideoCount.Set(4);
        s.SignIn();
        Assert.False(s.CanSignIn());

        // Moves to 23:59, still the same local day, so the check must leave the spent free dice at
        // 0.
        f.Advance(TimeSpan.FromMinutes(9));
        s.CheckSameDay();
        Assert.Equal(0, s.FreePropDice.Value);

        // Moves to 00:01 on 1 January, where the same check gives the free dice back, clears the
        // video count and allows a new sign-in.
        f.Advance(TimeSpan.FromMinutes(2));
        Assert.Equal(2026, f.LocalNow.Year);
        s.CheckSameDay();
        Assert.Equal(1, s.FreePropDice.Value);
        Assert.Equal(0, s.TodayWatchVideoCount.Value);
        Assert.Equal("2026-01-01", s.LastResetTimeStr.Value);
        Assert.True(s.CanSignIn());

        // The seven-day event counts login days from 06:00, not midnight.
        s.TotalGameRound.Set(3);
        s.AppFirstLoginTime.Set((ulong)new DateTime(2025, 12, 30, 10, 0, 0).Ticks);
        s.CheckDay7TaskOpen();
        Assert.True(s.IsDay7TaskOpen.Value);
        Assert.Equal(1, s.LoginDays.Value);
        // JumpTo can only move forward, because the fake clock refuses a negative step, so the
        // times in this test must keep rising.
        f.JumpTo(new DateTime(2026, 1, 1, 5, 59, 0));
        s.AddDay7TaskLoginDays((ulong)f.LocalNow.Ticks);
        Assert.Equal(1, s.LoginDays.Value);
        f.JumpTo(new DateTime(2026, 1, 1, 6, 1, 0));
        // One minute past six counts as a new login day, though the calendar date has not changed
        // since the event opened.
        s.AddDay7TaskLoginDays((ulong)f.LocalNow.Ticks);
        Assert.Equal(2, s.LoginDays.Value);
        // Opened on 1 January, so day 2 starts at 06:00 on the 2nd.
        Assert.Equal(1, s.GetDay7TaskOpenDays());
        f.JumpTo(new DateTime(2026, 1, 2, 6, 0, 0));
        Assert.Equal(2, s.GetDay7TaskOpenDays());
        // The window opened before 06:00 on 1 January ends at 06:00 seven days on.
        Assert.Equal(new DateTime(2026, 1, 8, 6, 0, 0), new DateTime((long)s.Day7TaskEndTime.Value));
    }

    // An open event whose end time was lost (an unreadable value reads as none) would stay open with no window for
    // good, and its day count would step before the calendar's first day.
    [Fact]
    public void An_open_seven_day_event_without_an_end_time_reads_day_one_and_starts_a_fresh_window()
    {
        using var f = new StoreFixture(new DateTime(2026, 1, 1, 10, 0, 0));
        LoadTables();
        var s = f.Store;
        // Opens the event by hand and leaves its end time unset, the state the checks below must
        // cope with.
        s.IsDay7TaskOpen.Set(true, true);
        Assert.Equal(1, s.GetDay7TaskOpenDays());
        Assert.False(s.IsDay7TaskLockedDay(1));
        Assert.True(s.IsDay7TaskLockedDay(2));

        s.CheckDay7TaskOpen();
        // Opening at 10:00 gives the same end as opening at 00:01 on that date: 06:00 seven days
        // on.
        Assert.Equal(new DateTime(2026, 1, 8, 6, 0, 0), new DateTime((long)s.Day7TaskEndTime.Value));
        Assert.Equal(1, s.LoginDays.Value);
        Assert.Equal(1, s.GetDay7TaskOpenDays());
    }

    // A saved bracket of eight whose slots are not 0 to 7 once each is a damaged one, as one of fewer than eight: the
    // stage changes nothing, and a lost match still closes it for a fresh start instead of failing every match start.
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 6 })]
    public void A_bracket_without_each_slot_once_changes_nothing_and_a_lost_match_still_closes_it(int[] slots)
    {
        using var f = new StoreFixture(new DateTime(2026, 1, 1, 10, 0, 0));
        var s = f.Store;
        // The first entry is the player and the slots become the ids, so one row lacks slot 0 and
        // the other has slot 6 twice and no 7.
        var bracket = slots.Select((slot, i) => new TournamentData { id = slot, isPlayer = i == 0, name = "n" + i }).ToList();
        s.TournamentRanks.Set(bracket, true);
        s.TournamentStage.Set(0, true);

        s.UpdateTournamentStage(false);
        Assert.Equal(0, s.TournamentStage.Value);
        // Neither stage field was set above, so (0, -1) is what an entry holds when the update has
        // not touched it.
        Assert.All(s.TournamentRanks.Value!, t => Assert.Equal((0, -1), (t.stage, t.knockoutStage)));

        s.LostTournamentGame.Set(true, true);
        s.CheckEndTournamentStage();
        // A stage of -1 is the fresh-install default, so the damaged bracket no longer counts as a
        // running tournament.
        Assert.Equal(-1, s.TournamentStage.Value);
        Assert.False(s.LostTournamentGame.Value);
    }

    [Theory]
    [MemberData(nameof(Offsets))]
    public void A_month_end_moves_the_challenge_keys_and_the_cups(int offsetHours)
    {
        using var f = new StoreFixture(new DateTime(2025, 2, 28, 23, 30, 0), TimeSpan.FromHours(offsetHours));
        var s = f.Store;
        for (var day = 1; day <= 28; day++) Assert.True(s.SetChallengeCompleteOfDate(new DateTime(2025, 2, day)));
        // Completing a day that is already done returns false, so a replay does not count twice.
        Assert.False(s.SetChallengeCompleteOfDate(new DateTime(2025, 2, 5)));
        // The month key has no leading zero, while the stored date has one; code that looks up a
        // cup must build the key as "2025-2".
        Assert.Equal("2025-02-28", s.WinChallengeCupDates.Value["2025-2"]);
        // From 23:30, 31 minutes lead to 00:01 on 1 March, so the nearest open day is in the new
        // month, as all of February is done.
        f.Advance(TimeSpan.FromMinutes(31));
        Assert.Equal(new DateTime(2025, 3, 1), s.GetNearestUnchallengedDateAll());
        Assert.Equal(3, s.GetChallengeTotalWinCount(out var gold, out _, out _));
        Assert.Equal(1, gold);
    }

    [Fact]
    public void The_bag_has_art_for_every_item_the_count_tables_name()
    {
        using var f = new StoreFixture(new DateTime(2025, 3, 10, 12, 0, 0));
        var s = f.Store;
        // Turns each index below the count into its id and sorts the ids, so the art list must
        // hold the same frames in rising order; a frame missing on either side fails.
        var frames = Enumerable.Range(0, s.GetTotalFrameCount(DataManagerComponent.BagIDType.All)).Select(s.GetFrameId).Order();
        Assert.Equal(Pipwhistle.Game.Home.Bag.CosmeticArt.FrameIds, frames);
        Assert.Equal(Pipwhistle.Game.Home.Bag.CosmeticArt.AnimatedFrameIds, s.FrameAnimation);
        var backdrops = Enumerable.Range(0, s.GetTotalBgCount(DataManagerComponent.BagIDType.All)).Select(s.GetPackdropId).ToList();
        // Distinct comes before the count, so two indexes that give the same backdrop leave fewer
        // than 19.
        Assert.Equal(19, backdrops.Distinct().Count());
        // The path must be built from the id itself, so an id that was given some other picture's
        // path would fail.
        Assert.All(backdrops, id => Assert.Equal("Backdrops/" + id, Pipwhistle.Game.Home.Bag.CosmeticArt.BackdropPath(id)));
    }
}

