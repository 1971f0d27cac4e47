using Pipwhistle.Workbench.Kill;

namespace Pipwhistle.Game.Tests.Workbench;

/// <summary>The kill test's verdict on one start: every paid order counted once, no more and no fewer.</summary>
public sealed class KillTallyTests
{
    private static readonly Dictionary<string, int> Packs = new() { ["coins_small"] = 100, ["coins_big"] = 600 };

    [Theory]
    // coins and orders the game said at its start, against a first balance of 50 and a small and a big pack paid
    [InlineData(750, 2, 0)]
    [InlineData(150, 2, 1)] // the big pack lost
    [InlineData(1350, 2, 1)] // the big pack granted twice
    [InlineData(750, 3, 1)] // the game loaded an order the ledger does not hold
    [InlineData(850, 3, 2)] // ... and paid for it
    public void A_start_is_held_to_the_ledger_read_before_it(int coins, int orders, int faults)
    {
        var start = KillRun.Line.Parse($"start 1000 coins={coins} orders={orders} waiting=0");
        var found = KillRun.Tally(start, 50, ["coins_small", "coins_big"], Packs).ToList();
        Assert.True(found.Count == faults, string.Join("; ", found));
    }
}
