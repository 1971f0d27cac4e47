namespace Pipwhistle.Game.Common;

/// <summary>
/// The device's clock as the game sees it: wall time, its time zone and the real-time counter all come from the
/// running world's one <see cref="TimeProvider"/>, so a test can move each of them.
/// </summary>
public static class DeviceClock
{
    public static TimeProvider Provider => World.Current?.Clock ?? TimeProvider.System;

    /// <summary>The device's time zone; every local reading of the game is in it.</summary>
    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The device's wall clock in its zone, of local kind.</summary>
    public static DateTime LocalNow => ToLocal(UtcNow);

    /// <summary>Seconds since start-up; never follows a change of the wall clock.</summary>
    public static double Realtime => World.Current?.RealtimeSinceStartup ?? 0;

    /// <summary>A UTC reading unchanged; a local or unspecified one read in the device's zone.</summary>
    public static DateTime ToUtc(DateTime date) => date.Kind == DateTimeKind.Utc
        ? date
        : TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(date, DateTimeKind.Unspecified), Zone);

    /// <summary>A local reading unchanged; a UTC or unspecified one taken as UTC and moved into the device's zone.</summary>
    public static DateTime ToLocal(DateTime date) => date.Kind == DateTimeKind.Local
        ? date
        : DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(date, DateTimeKind.Utc), Zone), DateTimeKind.Local);

    /// <summary>Adds seconds rounded to the nearest millisecond, half away from zero, as the day rules expect.</summary>
    public static DateTime AddSecondsRounded(DateTime date, double seconds)
    {
        var millis = (long)(seconds * 1000 + (seconds >= 0 ? 0.5 : -0.5));
        return date.AddTicks(millis * TimeSpan.TicksPerMillisecond);
    }
}
