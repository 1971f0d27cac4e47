using System.Globalization;

namespace Pipwhistle.Game.Common;

/// <summary>
/// Time conversions. A Unix timestamp counts UTC seconds; a local timestamp counts wall-clock seconds in the device's
/// zone from a local epoch, so it turns back into the same wall reading even after the zone changed; a day stamp
/// counts whole days of a bare reading.
/// </summary>
public static partial class CommonUtils
{
    private static readonly DateTime UtcEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime LocalEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);
    private static readonly DateTime PlainEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static double ConvertToUnixTimestamp(DateTime date) => Math.Floor(ConvertToUnixTimestampDouble(date));

    public static double ConvertToUnixTimestampDouble(DateTime date) => (DeviceClock.ToUtc(date) - UtcEpoch).TotalSeconds;

    public static DateTime ConvertFromUnixTimestamp(double timestamp) => DeviceClock.AddSecondsRounded(UtcEpoch, timestamp);

    public static double ConvertToLocalTimestamp(DateTime date) => Math.Floor((DeviceClock.ToLocal(date) - LocalEpoch).TotalSeconds);

    public static DateTime ConvertFromLocalTimestamp(double timestamp) => DeviceClock.AddSecondsRounded(LocalEpoch, timestamp);

    public static double GetLocalTimestamp() => ConvertToLocalTimestamp(DeviceClock.LocalNow);

    public static double SystemTimeInMilliseconds => (DeviceClock.UtcNow - PlainEpoch).TotalMilliseconds;

    /// <summary>Whole seconds since the epoch, despite the name.</summary>
    public static long GetSystemTimeTicks() => (long)(DeviceClock.UtcNow - PlainEpoch).TotalSeconds;

    /// <summary>Whole days from the epoch to the reading as it stands; its kind is ignored.</summary>
    public static int GetDayStamp(DateTime date) => (int)(DateTime.SpecifyKind(date, DateTimeKind.Unspecified) - PlainEpoch).TotalDays;

    /// <summary>Same year, month and day of the two readings as they stand, with no conversion.</summary>
    public static bool bSameDay(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month && a.Day == b.Day;

    public static bool bSameDay(double lastloginTimestamp, double currentTimestap) =>
        bSameDay(ConvertFromLocalTimestamp(lastloginTimestamp), ConvertFromLocalTimestamp(currentTimestap));

    /// <summary>Whether two Unix timestamps fall on the same local calendar day.</summary>
    public static bool bSameDayWithUnixTimestamp(double lastloginTimestamp, double currentTimestap) =>
        bSameDay(ConvertToLocalTimestamp(ConvertFromUnixTimestamp(lastloginTimestamp)),
                 ConvertToLocalTimestamp(ConvertFromUnixTimestamp(currentTimestap)));

    /// <summary>True when the timestamp's local date lies before the device's current local date; today is not past.</summary>
    public static bool IsPastDays(double timestamp) => ConvertFromLocalTimestamp(timestamp).Date < DeviceClock.LocalNow.Date;

    /// <summary>Whole 24-hour spans of DateB − DateA, rounded toward zero; kinds are ignored.</summary>
    public static int DayDiff(DateTime DateA, DateTime DateB) =>
        (int)(DateTime.SpecifyKind(DateB, DateTimeKind.Unspecified) - DateTime.SpecifyKind(DateA, DateTimeKind.Unspecified)).TotalDays;

    public static string FormatDatetime(DateTime dt) => dt.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public static string LocDateStrFromUtc(int timeStamp) => FormatDatetime(DeviceClock.ToLocal(ConvertFromUnixTimestamp(timeStamp)));

    /// <summary>A count-down: "02h05m" from an hour up, "05m09s" below, "09s" under a minute.</summary>
    public static string GetTimeString(double sec, bool isCeil = false)
    {
        var rounded = isCeil ? Math.Ceiling(sec) : Math.Floor(sec);
        var s = double.IsFinite(rounded) && rounded > 0 ? (int)Math.Min(rounded, int.MaxValue) : 0;
        int h = s / 3600, m = s % 3600 / 60, x = s % 60;
        // From an hour up the text changes once a minute, so it is kept by the minute it shows.
        var shown = s >= 3600 ? s - x : s;
        var slot = (int)((uint)shown / 60 % (uint)TimeTexts.Length);
        if (TimeTexts[slot] is { } kept && kept.Seconds == shown) return kept.Text;
        var inv = CultureInfo.InvariantCulture;
        var text = s >= 3600 ? string.Format(inv, "{0:D2}h", h) + string.Format(inv, "{0:D2}m", m)
            : s < 60 ? string.Format(inv, "{0:D2}s", x)
            : string.Format(inv, "{0:D2}m", m) + string.Format(inv, "{0:D2}s", x);
        TimeTexts[slot] = new TimeText(shown, text);
        return text;
    }

    // Countdowns ask every second, mostly for a text that has not changed (or stands at zero): a resting screen
    // must not build a new string each time. One entry per minute of value keeps a few countdowns from crowding out.
    private sealed record TimeText(int Seconds, string Text);

    private static readonly TimeText?[] TimeTexts = new TimeText?[8];

    /// <summary>"02:05" for 125.7 seconds.</summary>
    public static string FormatTimer(double elapsedTime)
    {
        var minutes = (int)Math.Floor(elapsedTime / 60);
        var seconds = (int)elapsedTime - minutes * 60;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}",
            minutes.ToString("00", CultureInfo.InvariantCulture), seconds.ToString("00", CultureInfo.InvariantCulture));
    }
}
