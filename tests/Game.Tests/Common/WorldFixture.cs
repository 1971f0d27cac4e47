using Microsoft.Extensions.Time.Testing;

namespace Pipwhistle.Game.Tests.Common;

/// <summary>A running world on a fake clock in a chosen time zone; disposing it ends the run and clears all statics.</summary>
public class WorldFixture : IDisposable
{
    protected static readonly TimeZoneInfo Utc8 = TimeZoneInfo.CreateCustomTimeZone("Test+8", TimeSpan.FromHours(8), "Test+8", "Test+8");
    protected static readonly TimeZoneInfo UtcMinus5 = TimeZoneInfo.CreateCustomTimeZone("Test-5", TimeSpan.FromHours(-5), "Test-5", "Test-5");

    protected readonly DeviceTestClock Clock;
    protected readonly Engine.World World;

    protected WorldFixture(TimeZoneInfo? zone = null, DateTimeOffset? start = null)
    {
        Clock = new DeviceTestClock(start ?? new DateTimeOffset(2024, 3, 1, 4, 0, 0, TimeSpan.Zero));
        Clock.SetLocalTimeZone(zone ?? Utc8);
        World = new Engine.World(Clock, seed: 7);
    }

    /// <summary>Steps frames of dt seconds, moving the real clock along with game time.</summary>
    protected void Frames(int count, double dt = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(dt));
            World.Step(dt);
        }
    }

    public virtual void Dispose()
    {
        World.Shutdown();
        GC.SuppressFinalize(this);
    }
}

/// <summary>A fake clock whose wall time the "player" can move without moving the real-time counter.</summary>
public sealed class DeviceTestClock(DateTimeOffset start) : FakeTimeProvider(start)
{
    public TimeSpan WallShift { get; set; }

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + WallShift;

    public override long GetTimestamp() => base.GetUtcNow().UtcTicks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;
}
