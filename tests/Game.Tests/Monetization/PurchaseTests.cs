/*
 * Runs whole purchases through the purchase manager and the desktop host's store, and checks that
 * an order's goods arrive exactly once. Start hands over the products and may open the shop, Buy
 * asks for the coin pack and scripts the player's answer, and frames carry the messages between
 * them. With the shop open, OnPurchased adds the coins; without it the confirmation is parked
 * until ClaimParked takes it. Store.Coins lives in memory and reaches the disk only with the
 * manager's save, so Relaunch shows what a stopped game would really have kept.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.Event;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host;
using Pipwhistle.Host.Screens;
using Pipwhistle.Host.Services;

namespace Pipwhistle.Game.Tests.Monetization;

public sealed class PurchaseTests : HostedGameFixture
{
    private const string CoinPack = "pipwhistle.coin_10";
    /// <summary>
    /// The amount this class's own granters add; it is not read from the product, whose item name
    /// says 1000.
    /// </summary>
    private const int PackCoins = 100;
    /// <summary>
    /// The success flag of each purchase result the open shop heard, in order of arrival.
    /// </summary>
    private readonly List<bool> results = new();

    private static List<IAPData> Products() =>
    [
        new IAPDataNormal { googlePlayIapId = CoinPack, itemName = "coins_1000", price = 0.99f },
        new IAPNoADBundle { googlePlayIapId = "pipwhistle.ads_15", itemName = "no_ads", price = 2.99f },
    ];

    /// <summary>The open shop form: it grants its goods on a successful result, as the pack forms do.</summary>
    private void OpenShop()
    {
        // The granter tells the manager that somebody can hand out the goods. Subscribing to the
        // event alone is not enough: the order would then be parked.
        IapMgr.AddPurchaseGranter(this, _ => true);
        GFBuiltin.Event.Subscribe(IAPPurchasedEventArgs.EventId, OnPurchased);
    }

    private void OnPurchased(object? sender, GameEventArgs e)
    {
        var args = (IAPPurchasedEventArgs)e;
        results.Add(args.Success);
        if (args.Success) Store.Coins += PackCoins;
    }

    /// <summary>The home screen's claim of parked confirmations, as it runs once a second, until none is left.</summary>
    private void ClaimParked()
    {
        // The pattern fails on null, which ends the loop once the list is empty. Taking an entry
        // also removes it, so it cannot be claimed twice.
        while (IapMgr.TakeDelayedPurchase() is var (parked, _))
        {
            // Coins come before FinishPurchase because the save made there writes them together
            // with the order id. The other way round, a stop after the save would leave the order
            // marked as granted without its coins.
            Store.Coins += PackCoins;
            IapMgr.FinishPurchase(parked, null, false);
        }
    }

    private void Start(bool shopOpen = true)
    {
        IapMgr.Init(Products());
        // The granter is in place before the frames run, so an order the store delivers during
        // them finds the shop open.
        if (shopOpen) OpenShop();
        Frames(3);
    }

    private void Buy(HostChoice choice)
    {
        // Product 0 is the coin pack; the pending entry is made here, before the store has
        // answered.
        IapMgr.StartPurchase(IapMgr.GetAllIapDatas()[0]);
        Screens.Answer(choice);
        Frames(10);
    }

    [Fact]
    public void A_bought_pack_is_granted_once_acknowledged_and_leaves_nothing_pending()
    {
        Start();
        Buy(HostChoice.Bought);

        Assert.Equal(PackCoins, Store.Coins);
        Assert.Equal([true], results);
        Assert.Empty(IapMgr.PendingPurchases);
        Assert.True(Assert.Single(Host.Store.Orders).Acknowledged);
        Assert.Equal(1, Store.PayCount);
        // The game pauses once for the purchase sheet and resumes once after the answer.
        Assert.Equal([true, false], Pauses);
        Assert.Contains("no money is charged", Assert.Single(Screens.Shown).Text);
    }

    [Theory]
    [InlineData(null, "$0.99")]
    [InlineData("0,99 €", "0,99 €")]
    public void The_confirmation_quotes_the_stores_price_from_its_list_or_host_json(string? configured, string quoted)
    {
        // Prices are part of the host's options, which are given when the host is built, so a
        // configured price needs a new launch.
        if (configured is not null) Relaunch(new HostOptions { Prices = new() { [CoinPack] = configured } });
        Start();
        Buy(HostChoice.Cancelled);
        var sheet = Assert.Single(Screens.Shown);
        Assert.Equal(HostScreenKind.Purchase, sheet.Kind);
        Assert.Equal(quoted, sheet.Detail);
    }

    [Fact]
    public void The_price_list_passes_over_rows_it_cannot_read_and_a_damaged_table_leaves_only_host_json()
    {
        var table = Path.Combine(Folder, "shop.json");
        Directory.CreateDirectory(Folder);
        File.WriteAllText(table, """[{"bundle_id":"a","price":"$1"},{"bundle_id":"b","price":2},{"price":"$3"},7,{"bundle_id":"c","price":"$4"}]""");
        var overrides = new Dictionary<string, string> { ["c"] = "4,00 €" };
        // Row b has a number for its price, the third row has no id and 7 is not an object, so
        // these are passed over. Row c is readable, but the override replaces its "$4".
        Assert.Equal(new Dictionary<string, string> { ["a"] = "$1", ["c"] = "4,00 €" }, StorePriceList.Read(table, overrides));
        File.WriteAllText(table, "[{\"bundle_id\":");
        Assert.Equal(overrides, StorePriceList.Read(table, overrides));
        Assert.Equal(overrides, StorePriceList.Read(Path.Combine(Folder, "none.json"), overrides));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cancelled_or_failed_purchase_grants_nothing_and_keeps_its_pending_entry(bool storeFails)
    {
        if (storeFails) Relaunch(new HostOptions { PurchaseFails = true });
        Start();
        Buy(HostChoice.Cancelled);

        Assert.Equal(0, Store.Coins);
        Assert.Equal([false], results);
        // The entry was made when the purchase started and only a finished order removes it, so a
        // confirmation that comes late can still be matched.
        Assert.Single(IapMgr.PendingPurchases);
        Assert.Empty(Host.Store.Orders);
        Assert.Equal(0, Store.PayCount);
        Assert.Equal([true, false], Pauses);
    }

    [Fact]
    public void A_confirmation_nobody_can_grant_is_parked_for_the_home_screen()
    {
        Start(shopOpen: false);
        // The banner fixer listens to purchase results but grants nothing: that must not swallow the order.
        GFBuiltin.Event.Subscribe(IAPPurchasedEventArgs.EventId, (_, _) => { });
        Buy(HostChoice.Bought);

        Assert.Equal(0, Store.Coins);
        Assert.Single(IapMgr.GetDelayedPurchases());
        ClaimParked();
        Assert.Equal(PackCoins, Store.Coins);
        Assert.True(Assert.Single(Host.Store.Orders).Acknowledged);
    }

    [Theory]
    [InlineData("booked")]
    [InlineData("granted")]
    [InlineData("saved")]
    [InlineData("removed")]
    [InlineData("acknowledged")]
    public void A_game_stopped_dead_at_any_step_holds_the_goods_exactly_once_after_relaunch(string step)
    {
        Start();
        // Throwing at the named step cuts the purchase off there, leaving the later steps undone.
        IAPMgrComponent.StepHook = s => { if (s == step) throw new StoppedDead(); };
        Buy(HostChoice.Bought);

        Relaunch();
        Start(shopOpen: false);
        ClaimParked();
        // A stop at "booked" or "granted" loses the coins held in memory, so the store's
        // redelivery must be claimed for the 100. From "saved" on, coins and order id are on disk,
        // and the redelivery must add nothing. Both ways end at 100, not 0 or 200.
        Assert.Equal(PackCoins, Store.Coins);
        Assert.True(Assert.Single(Host.Store.Orders).Acknowledged);
        Assert.Empty(IapMgr.PendingPurchases);

        // A further launch redelivers nothing and grants nothing again.
        Relaunch();
        Start(shopOpen: false);
        ClaimParked();
        Assert.Equal(PackCoins, Store.Coins);
        Assert.Empty(IapMgr.GetDelayedPurchases());
    }

    /// <summary>
    /// A cancelled try leaves its pending entry, so a later confirmation of an order already granted still finds one:
    /// however the confirmations, the price reply and the manager's start fall, the order is granted once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_order_sent_again_is_granted_once_whether_it_comes_before_or_after_the_start(bool beforeStart)
    {
        Start();
        Buy(HostChoice.Cancelled);
        Buy(HostChoice.Bought);
        Assert.Equal(PackCoins, Store.Coins);
        var order = Assert.Single(Host.Store.Orders);
        var again = new KLPurchase { productId = order.ProductId, orderId = order.OrderId, playload = order.Payload }.ToJson();

        // Two tries made two entries and the order used up one. The entry left over would match
        // the repeated confirmation, so only the saved order id can prevent a second grant.
        Assert.Single(IapMgr.PendingPurchases);

        Relaunch();
        if (beforeStart) SendConfirmation(again);
        Start(shopOpen: false);
        if (!beforeStart) SendConfirmation(again);
        ClaimParked();

        Assert.Equal(PackCoins, Store.Coins);
        Assert.Empty(IapMgr.GetDelayedPurchases());
        Assert.Equal(0, Store.PayCount); // counted in this run: the payment was booked in the first
    }

    // Confirmations come from outside: however many arrive before anyone can grant them, the parked list stays
    // bounded, and one already parked is still granted.
    [Fact]
    public void A_flood_of_confirmations_before_the_start_parks_a_bounded_number_and_the_real_one_is_granted()
    {
        Start();
        Buy(HostChoice.Cancelled);
        var pending = Assert.Single(IapMgr.PendingPurchases);
        Relaunch();
        // The payload is copied from the pending entry, since a confirmation is matched by it; the
        // flood below carries none and so matches nothing.
        var real = new KLPurchase { productId = CoinPack, orderId = "GPA.real", playload = IAPMgrComponent.Payload2Str(pending.payload) };
        Host.Messages.Post(DesktopHost.Receiver, "productPurchaseSucceeded", real.ToJson());
        for (var i = 0; i < 3 * IAPMgrComponent.kMaxDelayedPurchases; i++)
            Host.Messages.Post(DesktopHost.Receiver, "productPurchaseSucceeded", new KLPurchase { productId = CoinPack, orderId = "GPA.flood" + i }.ToJson());
        // The manager has no products yet, so these frames only park what arrives. The real order
        // was posted first and is therefore within the bound.
        Frames(2);
        Assert.Equal(IAPMgrComponent.kMaxDelayedPurchases, IapMgr.GetDelayedPurchases().Count);

        Start(shopOpen: false);
        ClaimParked();
        // Exactly one pack is paid out: the flood's parked entries are cleared away without a
        // grant.
        Assert.Equal(PackCoins, Store.Coins);
        Assert.Empty(IapMgr.GetDelayedPurchases());
    }

    private void SendConfirmation(string purchaseJson)
    {
        Host.Messages.Post(DesktopHost.Receiver, "productPurchaseSucceeded", purchaseJson);
        // Posting only queues the message; the frames deliver it to the receiver.
        Frames(2);
    }

    [Fact]
    public void A_fourth_purchase_of_a_pack_adds_no_pending_entry_but_still_asks_the_store()
    {
        Start();
        // No frames run between the calls, so no purchase can finish and free an entry; the cap of
        // three is what stops the fourth.
        for (var i = 0; i < 4; i++) IapMgr.StartPurchase(IapMgr.GetAllIapDatas()[0]);
        Assert.Equal(3, IapMgr.PendingPurchases.Count);
        Assert.Equal(4, Host.CallLog.Lines.Count(l => l.Contains(".purchase(", StringComparison.Ordinal)));
    }

    private sealed class StoppedDead : Exception;

    [Fact]
    public void The_first_purchase_records_the_level_once_be_it_the_no_ads_bundle_or_a_pack()
    {
        // Launch adds no setting component, so this test brings its own before the first purchase
        // is recorded.
        var settings = new GameObject("Setting").AddComponent<Framework.Setting.SettingComponent>();
        Store.CurLevel = 6;
        Start();
        IapMgr.StartPurchase(IapMgr.GetAllIapDatas()[1]);
        Screens.Answer(HostChoice.Bought);
        Frames(10);
        // The record holds CurLevel plus one, so 6 gives 7. The second purchase at level 9 would
        // give 10 if it were recorded too.
        Assert.Equal(7, OvStaRecord.FirstPayMaxLevel);

        Store.CurLevel = 9;
        Buy(HostChoice.Bought);

        Assert.Equal(7, OvStaRecord.FirstPayMaxLevel);
        Assert.True(settings.IsOpen);
    }
}
