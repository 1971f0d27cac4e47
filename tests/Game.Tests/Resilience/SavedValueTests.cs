/*
 * Plants bad values in a fresh save folder, runs the game on it and checks that it reaches home,
 * logs no exception and warns about the value. The first test takes values out of their range; the
 * second takes settings of the wrong kind and also plays a turn, so that more of their readers
 * run. In both, the store is closed before the driver opens the folder, CapturedLog listens before
 * the driver starts, and the folder is deleted only after the driver is disposed.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Resilience;

/// <summary>
/// A saved value that its type or its meaning cannot hold, in an otherwise good save: the game still reaches its
/// home screen, logs no exception and warns about the value it set right.
/// </summary>
public sealed class SavedValueTests
{
    /// <summary>
    /// As ticks this is 18446744073709551615, far past the last DateTime (about 3.16e18) and past
    /// long.MaxValue too, where an unchecked cast to long would turn it into -1.
    /// </summary>
    private const ulong TooFar = ulong.MaxValue;

    private static readonly SettingValue On = SettingValue.Of(true);

    /// <summary>
    /// Joins file and key with a colon, which the test splits again. The texts given here stretch
    /// number types: 1e400 lies beyond a double, and 1e39 beyond a float, which ends near 3.4e38.
    /// </summary>
    private static (string, SettingValue) Pref(string key, string text) => (PreferencesStore.FileName + ":" + key, SettingValue.Of(text));

    private static (string, SettingValue) Cell(string name, SettingValue value) => (SettingComponent.FileName + ":@" + name, value);

    private static (string, SettingValue) League(string json) => Cell("TierLeague", SettingValue.Of(json));

    /// <summary>
    /// Builds the league's JSON with each robot's rank equal to its id. Robots(1, 0, 50) gives
    /// {"LastRefreshTimes": 1, "RobotList": [{"Id": 0, "RankIndex": 0},{"Id": 50, "RankIndex":
    /// 50}]}. The ids decide whether the robots have rows, and the refresh time is what the two
    /// clock cases vary.
    /// </summary>
    private static string Robots(double lastRefresh, params int[] ids) =>
        $$"""{"LastRefreshTimes": {{lastRefresh}}, "RobotList": [{{string.Join(",", ids.Select(id => $$"""{"Id": {{id}}, "RankIndex": {{id}}}"""))}}]}""";

    // What a save holds beside the tutorial being done, whether every switch is on, and what the warning names.
    public static TheoryData<string, (string, SettingValue)[], bool, string> Cases() => new()
    {
        { "pay record time", [Pref("KLSta_Pay7D", """[{"time":1e400,"value":1}]""")], false, "KLSta_Pay7D" },
        { "pay record value", [Pref("KLSta_Pay7D", """[{"time":1,"value":1e39}]""")], false, "KLSta_Pay7D" },
        { "seven-day end", [Cell("IsDay7TaskOpen", On), Cell("Day7TaskEndTime", SettingValue.Of(TooFar))], false, "@Day7TaskEndTime" },
        { "first login", [Cell("AppFirstLoginTime", SettingValue.Of(TooFar)), Cell("TotalGameRound", SettingValue.Of(5))], false, "@AppFirstLoginTime" },
        { "flag streak end", [Cell("IsFlagWinStreakOpen", On), Cell("FlagWinStreakEndTime", SettingValue.Of(TooFar))], false, "@FlagWinStreakEndTime" },
        { "exp streak end", [Cell("IsExpWinStreakOpen", On), Cell("ExpWinStreakEndTime", SettingValue.Of(TooFar))], false, "@ExpWinStreakEndTime" },
        { "tournament end", [Cell("IsTournamentOpen", On), Cell("TournamentEndTime", SettingValue.Of(TooFar))], true, "@TournamentEndTime" },
        { "day of the last reset", [Cell("LastResetTimeStr", SettingValue.Of("18446744073709551615-12-31"))], false, "LastResetTimeStr" },
        { "push status of another kind", [(SettingComponent.FileName + ":OvPush_AwakenStatus12441", SettingValue.Of("x"))], false, "OvPush_AwakenStatus12441" },
        { "coins below none", [Cell("CurCoin", SettingValue.Of(int.MinValue))], false, "@CurCoin" },
        { "league without robots", [League("""{"RobotList": null}""")], true, "TierRankManager Error loading" },
        { "league with a null robot", [League("""{"RobotList": [null]}""")], true, "TierRankManager Error loading" },
        { "league without months", [League("""{"HonorData": null}""")], true, "TierRankManager Error loading" },
        { "league of robots without rows", [League(Robots(1, 0, 50, 51, 52, 53, 54, 55, 56))], true, "has no row" },
        // A year after the game's clock: the robots would stand still for a year.
        { "league refreshed ahead of the clock", [League(Robots(1_805_052_600, 0, 1, 2, 3, 4, 5, 6, 7))], true, "lies ahead of the clock" },
        {
            "league refreshed before the first launch",
            [League(Robots(0, 0, 1, 2, 3, 4, 5, 6, 7)), Cell("AppFirstLoginTime", SettingValue.Of((ulong)new DateTime(2026, 3, 1).Ticks))],
            true, "before the first launch"
        },
    };

    /// <summary>
    /// The first argument only labels the case in the wait's message, and the last is a piece of
    /// the warning to look for. The tournament and league cases run with all switches on; the
    /// others run with the shipped ones.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_value_out_of_its_range_is_set_right_and_the_game_reaches_home(string what, (string, SettingValue)[] saved, bool allSwitches, string warned)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pipwhistle-value-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        foreach (var (where, value) in saved)
        {
            // Only the first colon divides: what stands before it is the file, and the rest, "@"
            // included, is the key. The store is closed at the end of each pass, so two values for
            // one file never hold it open twice.
            var (file, key) = (where[..where.IndexOf(':')], where[(where.IndexOf(':') + 1)..]);
            using var store = KeyValueStore.Open(Path.Combine(dir, file));
            store.Set(key, value);
        }
        var log = new CapturedLog();
        try
        {
            // Declared inside the try block, the driver is disposed before the finally block
            // deletes the folder it works in.
            using var d = new GameDriver(new DriverOptions
            {
                DataDir = dir,
                Returning = true,
                Switches = allSwitches ? FeatureSwitches.All : FeatureSwitches.Shipped,
            });
            d.WaitUntil(() => d.TryFind("tab_store") is not null, "the home screen with a damaged " + what, 20);
            // Home is already up here; the extra wait lets problems that come a little later reach
            // the log.
            d.Wait(2);
            var data = Pipwhistle.Game.Shell.GameEntry.DataManager;
            Assert.True(data.CurCoin.Value >= 0, "the coins read as less than none");
            // No countdown on the home screen runs longer than its window: three days and six hours.
            var window = TimeSpan.FromHours(3 * 24 + 6);
            // The window is 3 * 24 + 6 = 78 hours, both ends included. Both streaks are checked in
            // every case, so one that was never opened must also give a time within the window.
            Assert.InRange(data.GetFlagWinStreakRemainTime(), TimeSpan.Zero, window);
            Assert.InRange(data.GetExpWinStreakRemainTime(), TimeSpan.Zero, window);
        }
        finally
        {
            log.Dispose();
            Directory.Delete(dir, recursive: true);
        }
        Assert.Empty(log.Exceptions);
        // Other warnings may stand beside the expected one, since a single bad value can touch
        // several readers.
        Assert.Contains(log.Warnings, w => w.Contains(warned, StringComparison.Ordinal));
    }

    // Read by one feature each outside the saved-value cells: a stray kind must read as that feature's default.
    [Theory]
    [InlineData("OvStaRecord_lastOpenDays")]
    [InlineData("Public_Task_LastVersionCode")]
    [InlineData("Public_Task_PreDate")]
    [InlineData("Task_0_IsAccept")]
    [InlineData("Task_23_IsAccept")]
    [InlineData("daily_task_progress_4")]
    public void A_setting_of_another_kind_reads_as_its_default_and_a_turn_is_played(string key)
    {
        var dir = Path.Combine(Path.GetTempPath(), "pipwhistle-kind-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        // The block form matters: the store must be closed before the driver opens the same file.
        using (var store = KeyValueStore.Open(Path.Combine(dir, SettingComponent.FileName)))
        {
            // A day already begun, so the daily tasks keep their stored progress and count the turn's roll.
            var today = new DriverOptions().Start.LocalDateTime.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
            // The date comes from the driver's own default start, not the machine's clock, so it
            // matches the day the game believes it is. The invariant culture keeps the Gregorian
            // year whatever calendar the machine uses.
            store.Set("@LastResetTimeStr", SettingValue.Of(today));
            // Each key gets a kind its reader does not expect: a number for the date, which is
            // read as text, and the text "x" for the rest.
            store.Set(key, key.EndsWith("PreDate", StringComparison.Ordinal) ? SettingValue.Of(5) : SettingValue.Of("x"));
        }
        var log = new CapturedLog();
        try
        {
            using var d = new GameDriver(new DriverOptions { DataDir = dir, Returning = true });
            d.WaitUntil(() => d.TryFind("tab_store") is not null, "the home screen with " + key + " of another kind", 20);
            Pipwhistle.Workbench.Damage.DamageRun.PlayTurn(d);
        }
        finally
        {
            log.Dispose();
            Directory.Delete(dir, recursive: true);
        }
        Assert.Empty(log.Exceptions);
        // Exactly one warning may quote the key, so a reader that warned again at each read would
        // fail here.
        Assert.Single(log.Warnings, w => w.Contains($"'{key}'", StringComparison.Ordinal));
    }
}
