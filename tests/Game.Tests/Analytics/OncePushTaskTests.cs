/*
 * Checks when the idle and evening reminders are scheduled, using a fake clock and the calls a
 * recording host has collected. A task's OnEnterBackground turns the current time into a delay in
 * seconds and hands it to the host as setNotificationNew; OnEnterForeground withdraws the idle
 * one. The pause flag on RBJni is static, so a test sets it before each background step that
 * depends on it.
 */
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Bridge;

namespace Pipwhistle.Game.Tests.Analytics;

public sealed class OncePushTaskTests
{
    /// <summary>
    /// The reminder is due five minutes after leaving, moved into 08:00 to 20:00. From 06:30, 06:35
    /// is too early and waits for 08:00; 19:55 gives 20:00, which still counts; 19:56 gives 20:01
    /// and rolls to the next morning.
    /// </summary>
    [Theory]
    [InlineData("10:00", "05-06 10:05")]
    [InlineData("06:30", "05-06 08:00")]
    [InlineData("19:55", "05-06 20:00")]
    [InlineData("19:56", "05-07 08:00")]
    [InlineData("23:58", "05-07 08:00")]
    public void The_idle_reminder_falls_inside_the_day_window(string now, string fire)
    {
        var at = DateTime.Parse("2024-05-06 " + now, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(fire, TaskIdleNewPush.FireTime(at).ToString("MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_idle_reminder_goes_out_once_a_day_and_only_when_the_game_did_not_cause_the_pause()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        _ = OvPush.Instance;
        var task = new TaskIdleNewPush();
        RBJni.sIsPausedByApp = true;
        task.OnEnterBackground();
        Assert.Empty(f.Host.Of("setNotificationNew"));

        RBJni.sIsPausedByApp = false;
        task.OnEnterBackground();
        // A second pause on the same day must add no request, which is why exactly one is expected
        // below.
        task.OnEnterBackground();
        var sent = Assert.Single(f.Host.Of("setNotificationNew"));
        Assert.Equal(new object?[] { "DailyBackPush", "", 300, TaskIdleNewPush.PushId }, sent);
        Assert.Equal(0, f.Settings.GetInt("OvPush_AwakenStatus12200", -1));

        // Back after it was due: counted once, then withdrawn.
        f.Run.Clock.Advance(TimeSpan.FromSeconds(301));
        // The delay was 300 seconds, so 301 puts the clock just past the due time.
        Assert.True(OvPush.Instance!.CheckRetain(TaskIdleNewPush.PushId, 2, 0));
        task.OnEnterForeground();
        Assert.Contains(f.Host.Of("cancelNotificationNew"), a => (int)a[0]! == TaskIdleNewPush.PushId);
    }

    [Fact]
    public void The_evening_reminders_cover_the_week_with_weekend_texts_on_saturday_and_sunday()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0)); // a Monday
        _ = OvPush.Instance;
        new TaskNightNewPush().OnEnterBackground();
        var sent = f.Host.Of("setNotificationNew").ToList();
        Assert.Equal(Enumerable.Range(TaskNightNewPush.FirstId, 7), sent.Select(a => (int)a[3]!));
        Assert.Equal([false, false, false, false, false, true, true], sent.Select(a => ((string)a[0]!).StartsWith("WeekendsPush", StringComparison.Ordinal)));
        // Delays count from 10:00, so 36000 seconds is 20:00 and 43200 is 22:00, shifted by 86400
        // for each later day.
        for (var d = 0; d < 7; d++) Assert.InRange((int)sent[d][2]!, d * 86400 + 36000, d * 86400 + 43200);
    }
}
