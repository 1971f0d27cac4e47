/*
 * Exercises the weekly come-back notifications, the two-minute relaunch event and the version and
 * day bookkeeping of TasksMgrComponent. Each test builds an AnalyticsFixture at a fixed local
 * time, starts the component through StartTasks, then feeds it pause and resume calls by hand and
 * reads the calls that reached f.Host. Clearing f.Host.Calls between steps matters, because
 * starting already withdraws the fourteen ids and those calls would otherwise be counted again.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Tests.Analytics;

public sealed class TasksTests
{
    /// <summary>
    /// Texts have to be in place before OnStart and the first pause. With withTexts set, three
    /// prefixes times fourteen numbers give 42 strings; without it only app_name exists, which is
    /// what the missing-text test relies on.
    /// </summary>
    private static TasksMgrComponent StartTasks(AnalyticsFixture f, bool withTexts = true)
    {
        if (withTexts)
            foreach (var prefix in new[] { "wakeUpText_noon_", "wakeUpText_evening_", "wakeUpText_weekend_" })
                for (var n = 1; n <= 14; n++) f.Localization.AddRawString(prefix + n, "Come back to #BundleName# " + n);
        f.Localization.AddRawString("app_name", "Pipwhistle");
        var tasks = f.Settings.GameObject.AddComponent<TasksMgrComponent>();
        tasks.OnStart();
        return tasks;
    }

    [Fact]
    public void Background_writes_the_fourteen_weekly_slots_and_the_return_withdraws_them()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var tasks = StartTasks(f);
        // Starting alone withdraws ids 12440 to 12453, in ascending order, before any pause has
        // happened.
        Assert.Equal(Enumerable.Range(12440, 14), f.Host.Of("cancelNotificationNew").Select(a => (int)a[0]!));
        Assert.Equal(1, f.Settings.GetInt("Task_23_IsAccept"));
        Assert.Equal(1, f.Settings.GetInt("Task_0_IsAccept"));

        f.Host.Calls.Clear();
        tasks.OnApplicationPauseManagerByGame(true);
        var week = f.Host.Of("setWeekNotification").ToList();
        Assert.Equal(14, week.Count);
        // Argument 5 is the slot id. The ids are sorted before comparing, so the order of writing
        // is left open here except for the one entry checked below.
        Assert.Equal(Enumerable.Range(12440, 14), week.Select(a => (int)a[5]!).Order());
        // The placeholder in the stored text must already be replaced by app_name when the text
        // reaches the host.
        Assert.All(week, a => Assert.StartsWith("Come back to Pipwhistle ", (string)a[0]!));
        // The thirteenth call carries id 12440 + 12 = 12452; the slice leaves out the first two
        // arguments and pins the remaining four.
        Assert.Equal(new object?[] { 7, 16, 0, 12452 }, week[12][2..]);

        f.Host.Calls.Clear();
        tasks.OnApplicationPauseManagerByGame(false);
        // The withdrawal does not happen inside the resume call: it shows up only after 0.2
        // seconds of advanced time.
        Assert.Empty(f.Host.Of("cancelNotificationNew"));
        f.Advance(TimeSpan.FromSeconds(0.2), 0.05);
        Assert.Equal(14, f.Host.Of("cancelNotificationNew").Count());
    }

    [Fact]
    public void A_pause_the_game_caused_and_a_denied_permission_write_nothing()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var tasks = StartTasks(f);
        f.Host.Calls.Clear();
        // Sharing marks the coming pause as caused by the game, so the pause on the next line must
        // not write a schedule.
        OvShare.Share2Messenger(new Rect(0, 0, 10, 10));
        tasks.OnApplicationPauseManagerByGame(true);
        Assert.Empty(f.Host.Of("setWeekNotification"));

        OvPush.Instance!.OnQueryNoticeSetting(false);
        // With the flag left set, the next pause would be skipped for the first reason and the
        // denied permission would go untested.
        RBJni.sIsPausedByApp = false; // the store's resume clears it
        tasks.OnApplicationPauseManagerByGame(true);
        Assert.Empty(f.Host.Of("setWeekNotification"));
        Assert.Empty(f.Host.Of("cancelNotificationNew"));

        // A newly granted permission writes the schedule at once, with the game in front.
        OvPush.Instance!.OnQueryNoticeSetting(true);
        Assert.Equal(14, f.Host.Of("setWeekNotification").Count());
    }

    [Fact]
    public void A_missing_text_leaves_its_slot_empty()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var tasks = StartTasks(f, withTexts: false);
        tasks.OnApplicationPauseManagerByGame(true);
        Assert.Empty(f.Host.Of("setWeekNotification"));
    }

    [Theory]
    [InlineData(119, 0)]
    [InlineData(120, 1)]
    public void Coming_back_after_two_minutes_sends_the_launch_event(int awaySeconds, int events)
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        TAData.Prepare();
        var tasks = StartTasks(f);
        tasks.OnApplicationPauseManagerByGame(true);
        // The time away is measured between the pause and the resume: 119 seconds stay just below
        // the limit, 120 reach it.
        f.Run.Clock.Advance(TimeSpan.FromSeconds(awaySeconds));
        tasks.OnApplicationPauseManagerByGame(false);
        f.Advance(TimeSpan.FromSeconds(0.2), 0.05);
        Assert.Equal(events, f.Host.Tracked.Count(t => t == ("app_launch", "{\"is_first_launch\":false}")));
    }

    [Fact]
    public void Upgrade_detection_and_the_day_check()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 23, 59, 0));
        // A win recorded before the start, with no version stored yet, is what makes the component
        // treat this run as an upgrade.
        f.Store.TotalGameWinCount.Set(1);
        var tasks = StartTasks(f);
        Assert.True(UpdateRewardTask.shouldReward);
        Assert.Equal("1.0.33", f.Settings.GetString("Public_Task_LastVersion"));
        Assert.Equal(33, f.Settings.GetInt("Public_Task_LastVersionCode"));
        Assert.Equal("2024-05-06", f.Settings.GetString("Public_Task_PreDate"));

        // 23:59:00 plus 90 seconds is 00:00:30 on the next day, so the stored date has to move on
        // while the game keeps running.
        f.Advance(TimeSpan.FromSeconds(90));
        Assert.Equal("2024-05-07", f.Settings.GetString("Public_Task_PreDate"));
        Assert.Null(tasks.GetIsUpgradeFromVersion());
    }
}
