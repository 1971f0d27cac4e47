using System.Globalization;

namespace Pipwhistle.Game.Common;

/// <summary>The one place game code asks for "now", and the calendar questions of the daily rules.</summary>
public static class DateUtils
{
    private static DateTime fixedTime;
    private static bool hasFixedTime;

    static DateUtils() => StaticState.Register(() => { fixedTime = default; hasFixedTime = false; });

    /// <summary>The game clock in local time: a fixed test time, else the device clock in test mode when asked, else the synchronised clock.</summary>
    public static DateTime GetServerTimeInLocal()
    {
        if (hasFixedTime) return fixedTime;
        if (UsesDeviceClock) return DeviceClock.LocalNow;
        return CommonUtils.GetServerTimeInLocal();
    }

    /// <summary>The game clock as whole Unix seconds. A time fixed with <see cref="SetTime"/> does not reach it.</summary>
    public static double GetServerTime() =>
        CommonUtils.ConvertToUnixTimestamp(UsesDeviceClock ? DeviceClock.LocalNow : CommonUtils.GetServerTimeInLocal());

    /// <summary>Fixes the time that <see cref="GetServerTimeInLocal"/> returns for the rest of the run.</summary>
    public static void SetTime(DateTime time)
    {
        fixedTime = time;
        hasFixedTime = true;
    }

    public static int GetDaysInMonth(int year, int month) => DateTime.DaysInMonth(year, month);

    /// <summary>The weekday of the first of the month, 0 = Sunday to 6 = Saturday.</summary>
    public static int GetFirstDayOfWeek(int year, int month)
    {
        var text = year.ToString(CultureInfo.InvariantCulture) + "-" + month.ToString(CultureInfo.InvariantCulture) + "-1";
        return (int)DateTime.Parse(text, CultureInfo.InvariantCulture).DayOfWeek;
    }

    public static bool IsPastDay(DateTime now, int year, int month, int day) => IsPastDay(now, new DateTime(year, month, day));

    /// <summary>Whether the target's calendar day is on or before now's; the same day counts as past.</summary>
    public static bool IsPastDay(DateTime now, DateTime target)
    {
        if (target.Year != now.Year) return target.Year < now.Year;
        if (target.Month != now.Month) return target.Month < now.Month;
        return now.Day >= target.Day;
    }

    private static bool UsesDeviceClock => GameVariable.isTestOn && GameEntry.DataManager?.TestUseLocalTime.Value == true;
}

public static class IapUtils
{
    /// <summary>Seconds left of the 48 hours after the first login; negative once they are over.</summary>
    public static int GetLimitedPacksRemainTimeInSeconds() =>
        (int)(GameEntry.DataManager.FirstLoginTimeStamp.Value + 172800L - (long)DateUtils.GetServerTime());
}
