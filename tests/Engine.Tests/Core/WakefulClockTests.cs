using System.Diagnostics;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Engine.Tests.Core;

public sealed class WakefulClockTests
{
    [Fact]
    public void TheCounterAdvancesWithTheOrdinaryOneWhileAwake()
    {
        // Asleep they part; awake they must agree, or the native call is read wrongly.
        var clock = WakefulClock.Instance;
        var start = clock.GetTimestamp();
        var watch = Stopwatch.StartNew();
        Thread.Sleep(120);
        var elapsed = clock.GetElapsedTime(start).TotalSeconds;
        Assert.InRange(elapsed, watch.Elapsed.TotalSeconds - 0.02, watch.Elapsed.TotalSeconds + 0.02);
        Assert.True(clock.GetTimestamp() >= start);
    }

}
