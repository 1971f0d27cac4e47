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
}
