/*
 * Simulates the game's store with dialogs and a ledger on disk. Purchase shows a confirmation, and
 * only its callback records an order, saves the ledger and tells the game. The game then confirms
 * through setIsAck; orders it has not confirmed are sent again by the first Validate of a later
 * launch. Outcomes reach the game through host.Reply and not as return values. The ledger object
 * is shared by all these paths, and each one that changes it saves it straight away.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Pipwhistle.Host.Screens;
using static Pipwhistle.Host.Services.HostClasses;

namespace Pipwhistle.Host.Services;

/// <summary>
/// The store: a confirm dialog that says plainly no money is charged, a ledger of orders on disk, the no-ads
/// entitlement, and redelivery of unacknowledged orders once per launch, right after the prices.
/// </summary>
public sealed partial class StoreService
{
    /// <summary>
    /// Buying this product sets the ledger's no-ads flag, and it is the one product that Purchase
    /// refuses to sell again and Restore reports.
    /// </summary>
    public const string NoAdsProduct = "pipwhistle.ads_15";

    private readonly DesktopHost host;
    private readonly StoreLedger ledger;
    /// <summary>
    /// Kept in memory only, so each launch starts at false and redelivers once.
    /// </summary>
    private bool redelivered;
    private int orderCounter;
    /// <summary>
    /// Stays null until a price is first quoted, which puts off reading the shop table.
    /// </summary>
    private Dictionary<string, string>? priceList;

    public StoreService(DesktopHost host)
    {
        this.host = host;
        ledger = StoreLedger.Load(host.DataFolder, host.World.Clock);
        host.On(Iap, "getSubscriptions", 0, _ => "[]");
        host.On(Iap, "isIAPNoAD", 0, _ => ledger.NoAds);
        host.On(Iap, "isIAPSupported", 0, _ => true);
        host.On(Iap, "isSubscriptionInited", 0, _ => true);
        host.On(Iap, "validate", 1, a => Validate(DesktopHost.Text(a, 0)));
        host.On(Iap, "purchase", 2, a => Purchase(DesktopHost.Text(a, 0), DesktopHost.Text(a, 1)));
        host.On(Iap, "purchase", 1, a => Purchase(DesktopHost.Text(a, 0), ""));
        // Subscriptions are not sold: both forms end in a purchase failure for the product.
        host.On(Iap, "subscription", 1, a => Refuse(DesktopHost.Text(a, 0)));
        host.On(Iap, "subscription", 2, a => Refuse(DesktopHost.Text(a, 0)));
        host.On(Iap, "setIsAck", 2, a => Acknowledge(DesktopHost.Text(a, 0), DesktopHost.Flag(a, 1)));
        host.On(Iap, "restore", 0, _ => Restore());
        // Only the flag is cleared; the orders stay, so a restore still reports an earlier no-ads
        // purchase.
        host.On(Iap, "testClearNoAd", 0, _ => { ledger.NoAds = false; ledger.Save(host.DataFolder); });
        host.On(Iap, "setNoAd", 2, _ => { });
        host.On(Iap, "updateSubscription", 2, _ => { });
        host.On(Iap, "updateSubscription", 3, _ => { });
        host.On(Iap, "userManagerSubscription", 0, _ => "");
        host.On(PayRequest, "init", 2, _ => { });
        host.On(PayRequest, "setTimeout", 2, _ => { });
    }

    public bool NoAds => ledger.NoAds;
    public IReadOnlyList<LedgerOrder> Orders => ledger.Orders;

    /// <summary>Prices come from the configured table; the reply is only a courtesy, so ids are quoted in dollars.</summary>
    private void Validate(string ids)
    {
        var prices = new JsonObject();
        // Ids arrive joined by "|", and empty pieces are skipped: "a||b" asks for a and b. An id
        // without a configured price is left out of the reply.
        foreach (var id in ids.Split('|', StringSplitOptions.RemoveEmptyEntries))
            if (host.Options.Prices.TryGetValue(id, out var price)) prices[id] = price;
        host.Reply("productValidateSucceeded", prices.ToJsonString());
        if (redelivered) return;
        // Set before the replies go out, so a further validate in this run sends prices only.
        redelivered = true;
        foreach (var order in ledger.Orders.Where(o => !o.Acknowledged))
            host.Reply("productPurchaseSucceeded", Record(order));
    }

    private void Purchase(string pid, string payload)
    {
        if (host.Options.PurchaseFails || (pid == NoAdsProduct && ledger.NoAds))
        {
            // Ownership is worked out again because either condition may have led here; when both
            // hold, the player is told the item is already owned.
            var owned = ledger.NoAds && pid == NoAdsProduct;
            var error = owned ? "You already own this." : "The store is not available right now.";
            // The store tells the player itself, as a phone's store does: the game's own failure path shows nothing.
            var t = host.Texts;
            var notice = new HostScreen(HostScreenKind.Alert, t[owned ? "host_owned_title" : "host_failed_title"], t[owned ? "host_owned_text" : "host_failed_text"]);
            // The failure goes to the game only when the notice closes, so the game does not react
            // while the player is still reading.
            host.Modal.Open(notice, null,
                _ => host.Reply("onIapPurchaseFailure", new JsonObject { ["sku"] = pid, ["error"] = error }.ToJsonString()));
            return;
        }
        var screen = new HostScreen(HostScreenKind.Purchase, ItemTitle(pid, payload, host.Texts),
            host.Texts["host_simulated"], Detail: Price(pid));
        host.Modal.Open(screen, null, choice =>
        {
            // Anything but an explicit purchase, such as closing the dialog, counts as a failure
            // and leaves the ledger untouched.
            if (choice != HostChoice.Bought)
            {
                host.Reply("productPurchaseFailed", pid);
                return;
            }
            // Acknowledged keeps its default of false, so the order stays due for redelivery until
            // the game confirms it.
            var order = new LedgerOrder
            {
                OrderId = NewOrderId(),
                ProductId = pid,
                Payload = payload,
                PurchaseTime = host.World.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
            };
            ledger.Orders.Add(order);
            if (pid == NoAdsProduct)
            {
                ledger.NoAds = true;
                host.Ads.HideBanner();
            }
            // Saving comes before the reply: the game may grant the goods once told, and by then
            // the order has to be on disk. If the save throws, no success is sent.
            ledger.Save(host.DataFolder);
            host.Reply("productPurchaseSucceeded", Record(order));
        });
    }

    /// <summary>
    /// The item's name from the payload, else the product's last part ("coins_1000" reads "Coins 1000"). The catalogue's
    /// own kinds of goods ("5 prop dice", "Limited pack 2") are named in the language the game speaks, as a store would.
    /// </summary>
    internal static string ItemTitle(string pid, string payload, HostTexts texts)
    {
        // The payload is read as pairs parted by ";" with "," inside: "itemName,gold_key;x,1"
        // yields "gold_key", which the next step turns into "gold key".
        var item = payload.Split(';').Select(p => p.Split(',')).FirstOrDefault(p => p.Length >= 2 && p[0] == "itemName")?[1];
        // Without a dot LastIndexOf gives -1, so the slice starts at 0 and the whole product id is
        // used.
        var name = (item is { Length: > 0 } ? item : pid[(pid.LastIndexOf('.') + 1)..]).Replace('_', ' ').Trim();
        if (name.Length == 0) return texts["host_item_unknown"];
        // "5 prop dice" matches with kind "prop dice" and n "5". "coins 1000" does not, since
        // coins need the number first, and only gets its capital letter.
        var goods = CatalogueGoods().Match(name);
        if (!goods.Success) return char.ToUpperInvariant(name[0]) + name[1..];
        // The pattern ignores case but the dictionary does not, hence the lower-casing.
        var key = GoodsTerms[goods.Groups["kind"].Value.ToLowerInvariant()];
        return goods.Groups["n"].Success ? texts.Format(key, goods.Groups["n"].Value) : texts[key];
    }

    /// <summary>
    /// Every kind the CatalogueGoods pattern can match needs a lower-case key here, or the lookup
    /// in ItemTitle throws.
    /// </summary>
    private static readonly Dictionary<string, string> GoodsTerms = new()
    {
        ["coins"] = "host_item_coins",
        ["first purchase pack"] = "host_item_first_pack",
        ["limited pack"] = "host_item_limited_pack",
        ["no ads"] = "host_item_no_ads",
        ["prop dice"] = "host_item_prop_dice",
        ["starter chest"] = "host_item_starter",
    };

    /// <summary>
    /// The number leads for dice and coins, follows for limited packs and is absent for the rest;
    /// reusing the group names lets ItemTitle read each form alike.
    /// </summary>
    [GeneratedRegex(@"^(?:(?<n>\d+) (?<kind>prop dice|coins)|(?<kind>limited pack) (?<n>\d+)|(?<kind>starter chest|no ads|first purchase pack))$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex CatalogueGoods();

    /// <summary>The price the confirmation quotes; a product the store does not list shows none.</summary>
    internal string Price(string pid)
    {
        // Read once and kept, so later changes to the shop table or configured prices do not show
        // until the next launch.
        priceList ??= StorePriceList.Read(StorePriceList.ShopTable, host.Options.Prices);
        return priceList.GetValueOrDefault(pid, "");
    }

    private void Refuse(string pid) => host.Modal.OpenNothing(HostChoice.Closed, _ => host.Reply("productPurchaseFailed", pid));

    private void Acknowledge(string orderId, bool ack)
    {
        var order = ledger.Orders.FirstOrDefault(o => o.OrderId == orderId);
        // An unknown order or an unchanged state writes nothing. Setting the flag back to false is
        // allowed and makes the order due for redelivery again.
        if (order is null || order.Acknowledged == ack) return;
        order.Acknowledged = ack;
        ledger.Save(host.DataFolder);
    }

    /// <summary>
    /// Replies even when nothing was bought, with an empty array, so the game hears back either
    /// way.
    /// </summary>
    private void Restore() => host.Modal.OpenNothing(HostChoice.Closed, _ =>
    {
        var array = new JsonArray();
        // Record returns text, so it is parsed back to place an object in the array and not a
        // quoted string.
        foreach (var o in ledger.Orders.Where(o => o.ProductId == NoAdsProduct)) array.Add(JsonNode.Parse(Record(o)));
        host.Reply("productRestoreSucceeded", array.ToJsonString());
    });

    /// <summary>
    /// The last part grows with every purchase in a run, keeping ids apart within one millisecond:
    /// with 2 orders loaded, the first purchase gets 2 + 1 = 3 and the next 3 + 2 = 5.
    /// </summary>
    private string NewOrderId() => string.Create(CultureInfo.InvariantCulture,
        $"DESKTOP.{host.World.Clock.GetUtcNow().ToUnixTimeMilliseconds()}.{ledger.Orders.Count + ++orderCounter}");

    /// <summary>The purchase record, without "autoRenewing": that member would make it a subscription.</summary>
    private static string Record(LedgerOrder o) => new JsonObject
    {
        ["productId"] = o.ProductId,
        ["quantity"] = 1,
        ["purchaseTime"] = o.PurchaseTime,
        ["orderId"] = o.OrderId,
        ["obfuscatedAccountId"] = o.Payload,
        ["obfuscatedProfileId"] = "",
        ["isTestOrder"] = false,
    }.ToJsonString();
}
