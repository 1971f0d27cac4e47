/*
 * Overfills a HostCallLog and checks that the surviving lines are the unbroken newest run of
 * calls, oldest first.
 */
using Pipwhistle.Host;

namespace Pipwhistle.Game.Tests.Bridge;

public sealed class HostCallLogTests
{
    [Fact]
    public void A_long_running_game_keeps_only_its_latest_calls_in_order()
    {
        var log = new HostCallLog();
        for (var i = 0; i < HostCallLog.Capacity * 3 + 7; i++) log.Record("Host", "call", [i]);

        Assert.InRange(log.Lines.Count, HostCallLog.Capacity / 2, HostCallLog.Capacity);
        Assert.Equal($"Host.call({HostCallLog.Capacity * 3 + 6})", log.Lines[^1]);
        // With 307 calls and 80 lines kept, the oldest line must be call 227.
        var first = int.Parse(log.Lines[0]["Host.call(".Length..^1], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(HostCallLog.Capacity * 3 + 7 - log.Lines.Count, first);
    }
}
