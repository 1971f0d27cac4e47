/*
 * Plays a launched game through two launches and feeds it price replies as its host would post
 * them, then checks which text stays in the saved prices and which price the store hands out.
 * LaunchToGame must run before Reply, because the reply goes through the host of the running
 * world. xunit builds a new instance for each data row, so the rows do not share a GameRun.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Integration;
using Pipwhistle.Host;

namespace Pipwhistle.Game.Tests.Monetization;

/// <summary>The store's prices as the launched game keeps them across launches.</summary>
public sealed class StoredPricesTests : IDisposable
{
    private const string Pack = "pipwhistle.coin_10";
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    private void LaunchToGame()
    {
        run.Launch();
        run.Run(() => GameEntry.IAPMgr?.IsReady == true && GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        Assert.IsType<ProceduleGame>(GFBuiltin.Procedure?.CurrentProcedure);
    }

    /// <summary>
    /// Runs the game until the host's queue is empty, so the asserts after a call see the reply as
    /// taken.
    /// </summary>
    private void Reply(string text)
    {
        run.World.Host!.Messages.Post(DesktopHost.Receiver, "productValidateSucceeded", text);
        run.Run(() => run.World.Host.Messages.Count == 0, 3);
    }

    /// <summary>
    /// The rows hold a key given twice, a lone low surrogate, an array in place of an object, and
    /// an object without its closing brace.
    /// </summary>
    [Theory]
    [InlineData("""{"pipwhistle.coin_10":"£0.79","pipwhistle.coin_10":"£0.69"}""")]
    [InlineData("""{"pipwhistle.coin_10":"\udc00"}""")]
    [InlineData("""["£0.79"]""")]
    [InlineData("""{"pipwhistle.coin_10":"£0.79""")]
    public void A_price_reply_that_does_not_read_is_not_kept_and_one_saved_by_an_older_game_is_dropped_at_launch(string bad)
    {
        LaunchToGame();
        Reply("""{"pipwhistle.coin_10":"£0.89"}""");
        Assert.Equal("£0.89", GameEntry.IAPMgr.GetIAPPriceOfProductId(Pack, "configured"));

        Reply(bad);
        Assert.Equal("""{"pipwhistle.coin_10":"£0.89"}""", GameEntry.DataManager.IAPPrices.Value);
        Assert.Equal("£0.89", GameEntry.IAPMgr.GetIAPPriceOfProductId(Pack, "configured"));

        // The text as a game that kept every reply would have left it.
        GameEntry.DataManager.IAPPrices.Set(bad, true);
        run.Quit();
        run.Launch();
        var warnings = new List<string>();
        // Attached after Launch returns but before the frames that bring the game up, so a warning
        // logged in those frames is counted.
        Log.Message += (level, line) => { if (level == LogLevel.Warning) warnings.Add(line); };
        run.Run(() => GameEntry.IAPMgr?.IsReady == true && GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);

        Assert.IsType<ProceduleGame>(GFBuiltin.Procedure?.CurrentProcedure);
        // The fallback passed in comes back where £0.89 did before, so no price was left for the
        // product.
        Assert.Equal("configured", GameEntry.IAPMgr.GetIAPPriceOfProductId(Pack, "configured"));
        Assert.Equal("", GameEntry.DataManager.IAPPrices.Value);
        Assert.Single(warnings, w => w.Contains("saved prices", StringComparison.Ordinal));
    }
}
