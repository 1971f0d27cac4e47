namespace Pipwhistle.Game.PlayerData;

/// <summary>
/// The ranges a saved time can take. The rules add at most a few days to a saved time, so the latest one kept
/// leaves a week before the end of the calendar; a later one becomes that latest time, which the rules then treat
/// as any time too far ahead. A Unix time that is not a number at all is forgotten.
/// </summary>
public static class SavedRange
{
    private static readonly TimeSpan Room = TimeSpan.FromDays(8);

    public static readonly ulong LatestTicks = (ulong)(DateTime.MaxValue - Room).Ticks;

    public static readonly double LatestUnixSeconds = (DateTime.MaxValue - Room - DateTime.UnixEpoch).TotalSeconds;

    public static readonly double EarliestUnixSeconds = (DateTime.MinValue + Room - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>For the cells that count what the player holds: less than none is none.</summary>
    public static int Count(int count) => Math.Max(0, count);

    /// <summary>For the streak stages: -1 (none) and up.</summary>
    public static int Stage(int stage) => Math.Max(-1, stage);

    /// <summary>A count after a gain: a count at the top of its range stays there rather than wrapping to less than none.</summary>
    public static int Plus(int count, int gain) => (int)Math.Clamp((long)count + gain, int.MinValue, int.MaxValue);

    /// <summary>
    /// The highest tier a save may hold: 300 points a tier past the table keep every tier's bound within an int up to
    /// here, and thirty wins a tier put it beyond any player.
    /// </summary>
    public const int MaxTierDan = 100_000;

    /// <summary>For the tier cell: none (0) up to <see cref="MaxTierDan"/>.</summary>
    public static int TierDan(int dan) => Math.Clamp(dan, 0, MaxTierDan);

    /// <summary>For the cells that hold <see cref="DateTime"/> ticks.</summary>
    public static ulong Ticks(ulong ticks) => Math.Min(ticks, LatestTicks);

    /// <summary>For the cells that hold Unix seconds; their default is 0.</summary>
    public static double UnixSeconds(double seconds) =>
        double.IsFinite(seconds) ? Math.Clamp(seconds, EarliestUnixSeconds, LatestUnixSeconds) : 0;

    /// <summary>The time that saved ticks stand for; ticks past the calendar read as its latest time.</summary>
    public static DateTime FromTicks(ulong ticks) => new((long)Ticks(ticks), DateTimeKind.Local);
}
