using System.Globalization;
using Pipwhistle.Framework;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.PlayerData;

namespace Pipwhistle.Game.Analytics;

/// <summary>
/// One-off return reminders, kept ready but not in the task list. Each schedules on the way out unless the game
/// caused the pause, records its fire time so a return after it counts once, and checks for that return on the way back.
/// </summary>
public abstract class OncePushTask<T> : BasicTaskCreator<T> where T : BasicTask
{
    protected abstract void CheckReturn();
    protected abstract void Schedule();

    public override void OnStart() => CheckReturn();

    public override void OnEnterForeground()
    {
        if (!RBJni.sIsPausedByApp) CheckReturn();
    }

    public override void OnEnterBackground()
    {
        if (!RBJni.sIsPausedByApp) Schedule();
    }

    public override void OnApplicationQuit() => Schedule();

    protected static OvPush? Push => OvPush.Instance;

    protected static bool SystemAllows => Push?.IsSystemPushOpen ?? false;

    protected static bool PlayerAllows => Push is { basePushIsOpen: true, commonPushIsOpen: true };

    protected static DateTime Now => DeviceClock.LocalNow;

    protected static GameRandom Chance => World.Current?.Random ?? FallbackChance;

    private static readonly GameRandom FallbackChance = new(Environment.TickCount);

    /// <summary>Registers the notification for a local fire time and records that time for the return check.</summary>
    protected static void Notify(int id, string textKey, DateTime fireLocal)
    {
        var seconds = (int)Math.Round((fireLocal - Now).TotalSeconds);
        RBJni.SetNotification(Push?.FormatPushStr(Loc.Get(textKey)) ?? Loc.Get(textKey), "", seconds, id);
        Push?.SetAwakenPushTime(id, CommonUtils.ConvertToUnixTimestamp(fireLocal));
    }

    protected static void Withdraw(int id)
    {
        RBJni.CancelNotification(id);
        Push?.CancelAwakenPush(id);
    }
}

/// <summary>A reminder five minutes after leaving, at most once a day, kept inside 08:00 to 20:00.</summary>
public sealed class TaskIdleNewPush : OncePushTask<TaskIdleNewPush>
{
    public const int PushId = 12200;
    public const int kPushPeriod = 300;
    public const bool isDebug = false;
    public const string kDateKey = "DC_TASK_IDEL_PUSH_DATE_TIME";

    public TaskIdleNewPush()
    {
        taskId = eTaskID.TaskIdlePush;
        taskName = "IdlePush";
    }

    protected override void CheckReturn()
    {
        Push?.CheckRetain(PushId, 2, 0);
        Withdraw(PushId);
    }

    protected override void Schedule()
    {
        var today = Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (!SystemAllows || !PlayerAllows || GetSettingString(kDateKey, "") == today) return;
        Notify(PushId, "DailyBackPush", FireTime(Now));
        SetSettingString(kDateKey, today);
    }

    /// <summary>Five minutes on, moved to 08:00 when that falls before it, or to 08:00 next day from 20:01 on.</summary>
    public static DateTime FireTime(DateTime now)
    {
        var fire = now.AddSeconds(kPushPeriod);
        var minutes = (int)fire.TimeOfDay.TotalMinutes;
        if (fire.Hour < 8) return fire.Date.AddHours(8);
        return minutes > 1200 ? fire.Date.AddDays(1).AddHours(8) : fire;
    }

    public override void OnRefreshPush()
    {
        if (Push is { commonPushIsOpen: false } or { basePushIsOpen: false }) Withdraw(PushId);
    }
}

/// <summary>A midday reminder between 11:50 and 12:30 on a day the player has not played yet.</summary>
public sealed class TaskNoonNewPush : OncePushTask<TaskNoonNewPush>
{
    public const int PushId = 12100;
    public const bool isDebug = false;

    public TaskNoonNewPush()
    {
        taskId = eTaskID.TaskNoonPush;
        taskName = "NoonPush";
    }

    protected override void CheckReturn() => Push?.CheckRetain(PushId, 1, 0);

    protected override void Schedule()
    {
        if (!SystemAllows) return;
        Withdraw(PushId);
        var now = Now;
        var noon = now.Date.AddHours(11).AddMinutes(50);
        if (!PlayerAllows || PlayedToday(now) || now >= noon) return;
        Notify(PushId, "IdlePush" + Chance.Range(1, 3).ToString(CultureInfo.InvariantCulture), noon.AddSeconds(Chance.Range(0, 2401)));
    }

    public override void OnRefreshPush() => Schedule();

    private static bool PlayedToday(DateTime now)
    {
        var last = FrameworkEntry.GetComponent<DataManagerComponent>()?.LastEnterLevelTimeStamp ?? 0;
        return CommonUtils.bSameDay(CommonUtils.ConvertFromLocalTimestamp(last), now);
    }
}

/// <summary>An evening reminder for each of the coming seven days, between 20:00 and 22:00.</summary>
public sealed class TaskNightNewPush : OncePushTask<TaskNightNewPush>
{
    public const int FirstId = 12330;
    public const bool isDebug = false;

    public TaskNightNewPush()
    {
        taskId = eTaskID.TaskNightPush;
        taskName = "NightPush";
    }

    protected override void CheckReturn()
    {
        for (var d = 0; d < 7; d++)
        {
            Push?.CheckRetain(FirstId + d, 3, 0);
            Withdraw(FirstId + d);
        }
    }

    protected override void Schedule()
    {
        if (!SystemAllows) return;
        for (var d = 0; d < 7; d++) Withdraw(FirstId + d);
        var now = Now;
        for (var d = now.Hour > 19 ? 1 : 0; d < 7; d++)
        {
            var day = now.Date.AddDays(d);
            var weekend = day.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday;
            var key = (weekend ? "WeekendsPush" : "WorkNightPush") + Chance.Range(1, weekend ? 5 : 6).ToString(CultureInfo.InvariantCulture);
            Notify(FirstId + d, key, day.AddHours(20 + Chance.Range(0f, 2f)));
        }
    }

    public override void OnRefreshPush() => Schedule();
}
