using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Bridge;
using Pipwhistle.Host;
using Pipwhistle.Host.Screens;

namespace Pipwhistle.Game.Tests.Monetization;

/// <summary>The home screen's claim of parked confirmations in the launched game.</summary>
public sealed class HomeClaimTests : IDisposable
{
    private readonly HostedLaunch run = new();

    public void Dispose() => run.Dispose();

    private void ToHome()
    {
        GameEntry.DataManager.IsGuide.Set(true);
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        Assert.True(run.Run(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm) is not null));
    }

    private static int Coins => GameEntry.DataManager.CurCoin.Value;

    [Fact]
    public void An_order_sent_again_before_the_purchase_manager_starts_is_not_granted_again()
    {
        run.Launch();
        ToHome();
        var pack = GameEntry.IAPMgr.GetAllIapDatas().First(d => d.googlePlayIapId == "pipwhistle.coin_10");
        run.Screens.Answer(HostChoice.Cancelled, HostChoice.Bought);
        GameEntry.IAPMgr.StartPurchase(pack);
        run.Run(() => !run.World.IsPaused && run.Screens.Shown.Count == 1, 120);
        var before = Coins;
        GameEntry.IAPMgr.StartPurchase(pack);
        run.Run(() => Coins > before, 300);
        var paid = Coins - before;
        Assert.True(paid > 0);
        // The cancelled try is still pending, so the order below finds an entry to match.
        Assert.Single(GameEntry.IAPMgr.PendingPurchases);
        var order = Assert.Single(run.Host.Store.Orders);
        var again = new KLPurchase { productId = order.ProductId, orderId = order.OrderId, playload = order.Payload }.ToJson();

        run.Relaunch(beforeFirstFrame: host => host.Messages.Post(DesktopHost.Receiver, "productPurchaseSucceeded", again));
        ToHome();
        run.Frames(180);

        Assert.Equal(before + paid, Coins);
        Assert.Empty(GameEntry.IAPMgr.GetDelayedPurchases());
        Assert.Empty(GameEntry.IAPMgr.PendingPurchases);
    }

    /// <summary>
    /// An order id the store may send that the granted list cannot simply join: one holding the list's separator is
    /// granted once and stays granted across a relaunch; one without an id is refused, whatever pending entries wait.
    /// </summary>
    [Theory]
    [InlineData("GPA.3301|7", true, 0)] // each time it comes again it takes a waiting entry of its product with it
    [InlineData("", false, 2)]
    public void An_order_with_an_id_the_granted_list_cannot_join_is_granted_at_most_once(string orderId, bool granted, int pendingLeft)
    {
        run.Launch();
        ToHome();
        var pack = GameEntry.IAPMgr.GetAllIapDatas().First(d => d.googlePlayIapId == "pipwhistle.coin_10");
        run.Screens.Answer(HostChoice.Cancelled, HostChoice.Cancelled);
        for (var i = 0; i < 2; i++)
        {
            GameEntry.IAPMgr.StartPurchase(pack);
            run.Run(() => !run.World.IsPaused && run.Screens.Shown.Count == i + 1, 120);
        }
        Assert.Equal(2, GameEntry.IAPMgr.PendingPurchases.Count);
        var before = Coins;
        var order = new KLPurchase { productId = pack.googlePlayIapId, orderId = orderId, playload = IAPMgrComponent.Payload2Str(pack.payload) }.ToJson();
        void Send(DesktopHost host) => host.Messages.Post(DesktopHost.Receiver, "productPurchaseSucceeded", order);

        run.Relaunch(beforeFirstFrame: Send);
        ToHome();
        run.Frames(180);
        var paid = Coins - before;
        Assert.Equal(granted, paid > 0);

        Send(run.Host);
        run.Frames(180);
        run.Relaunch(beforeFirstFrame: Send);
        ToHome();
        run.Frames(180);

        Assert.Equal(before + paid, Coins);
        Assert.Equal(pendingLeft, GameEntry.IAPMgr.PendingPurchases.Count);
        Assert.Empty(GameEntry.IAPMgr.GetDelayedPurchases());
    }
}
