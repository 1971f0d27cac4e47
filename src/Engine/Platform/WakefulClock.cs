using System.Runtime.InteropServices;

namespace Pipwhistle.Engine.Platform;

/// <summary>
/// The system clock with a real-time counter that keeps counting while the machine sleeps. The default counter
/// stops during sleep on Linux and macOS, and the game's day would then roll over late after a lid was closed.
/// </summary>
public sealed partial class WakefulClock : TimeProvider
{
    // Linux's boot-time clock and Darwin's monotonic clock both include time asleep; Windows' counter already does.
    private const int LinuxBootTime = 7;
    private const int DarwinMonotonic = 6;

    private readonly int clockId = OperatingSystem.IsLinux() ? LinuxBootTime : OperatingSystem.IsMacOS() ? DarwinMonotonic : -1;

    public static WakefulClock Instance { get; } = new();

    private WakefulClock() { }

    public override long TimestampFrequency => clockId < 0 ? base.TimestampFrequency : 1_000_000_000;

    public override long GetTimestamp()
    {
        if (clockId < 0) return base.GetTimestamp();
        return clock_gettime(clockId, out var ts) == 0 ? ts.Seconds * 1_000_000_000 + ts.Nanoseconds : Fallback();
    }

    // Never expected: a failing call still gives nanoseconds, from the ordinary counter.
    private long Fallback() => (long)(base.GetTimestamp() * (1e9 / base.TimestampFrequency));

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clockId, out TimeSpec time);
}
