/*
 * Pins down how stored or received text becomes purchase data, and what happens when that text is
 * damaged. Prices, payloads and confirmations go through the fixture's IapMgr and its DiskStore,
 * while the pending list is written to and read from the fixture's own folder by
 * PendingPurchaseFile. The common rule is that an unreadable part is skipped without losing its
 * readable neighbours, and that a wholly unreadable text falls back to a default or to the
 * previous copy. The last test covers the step before all this, where a shop row becomes a
 * product.
 */
using System.Text;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Monetization;

/// <summary>What the purchase manager reads back: the store's prices, the payload and the pending-purchases file.</summary>
public sealed class PurchaseRecordTests : HostedGameFixture
{
    [Theory]
    [InlineData("""{"a":"$0.99","b":199,"c":null,"d":{"x":"1"},"e":["2"]}""", "a=$0.99")]
    [InlineData("""{"a":"$0.99","b":"€1,99"}""", "a=$0.99;b=€1,99")]
    [InlineData("not json", null)]
    [InlineData("""["$0.99"]""", null)]
    [InlineData("", null)]
    public void Only_text_prices_are_kept_and_anything_else_leaves_the_configured_price(string stored, string? expected)
    {
        // The manager caches the price map, so the cache is emptied before the stored text is
        // replaced; otherwise an earlier map could answer.
        IapMgr.ClearCachedIAPPrice();
        Store.IAPPrices = stored;

        var map = IapMgr.GetAllIapPrices();

        Assert.Equal(expected, map is null ? null : string.Join(";", map.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key + "=" + p.Value)));
        // Only the second case has a text price for b. In the first it is the number 199, which is
        // dropped, so the caller's "1.99" comes back, as it does when there is no map.
        Assert.Equal(expected?.Contains("b=", StringComparison.Ordinal) == true ? "€1,99" : "1.99", IapMgr.GetIAPPriceOfProductId("b", "1.99"));
    }

    [Theory]
    [InlineData("itemName,coins_1000", "itemName=coins_1000")]
    [InlineData("itemName,coins_1000;stray;page,2", "itemName=coins_1000;page=2")]
    [InlineData("stray", "")]
    [InlineData(";;", "")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_payload_part_without_a_comma_is_skipped(string? text, string expected)
    {
        // Semicolons part the entries and a comma parts key from value, so "stray" drops out while
        // page=2 after it is still read. Null and empty text give an empty map, not null.
        var map = IAPMgrComponent.Str2Payload(text);
        Assert.Equal(expected, string.Join(";", map.Select(p => p.Key + "=" + p.Value)));
    }

    [Theory]
    [InlineData("stray")]
    [InlineData("")]
    [InlineData("itemName,gems_50")]
    public void A_confirmation_whose_payload_names_no_pending_item_books_and_acknowledges_nothing(string payload)
    {
        // The product id matches the pending entry in all three cases, so only the payload
        // decides. "itemName,gems_50" parses well but names another item than the pending
        // coins_1000.
        IapMgr.Init([new IAPDataNormal { googlePlayIapId = "pipwhistle.coin_10", itemName = "coins_1000", price = 0.99f }]);
        IapMgr.StartPurchase(IapMgr.GetAllIapDatas()[0]);
        var purchase = new KLPurchase { productId = "pipwhistle.coin_10", orderId = "order-1", playload = payload };

        Assert.Null(IapMgr.GetDelayedIapData(purchase));
        IapMgr.FinishPurchase(purchase, null, false);

        Assert.Equal(0, Store.PayCount);
        Assert.Equal("", Store.LatestPayTime);
        Assert.Single(IapMgr.PendingPurchases);
        Assert.DoesNotContain(Host.CallLog.Lines, l => l.Contains("setIsAck", StringComparison.Ordinal));
    }

    [Fact]
    public void The_pending_file_keeps_the_three_kinds_and_their_payloads_across_a_write_and_a_read()
    {
        var all = new AllIAPDatas();
        all.datas.Add(new IAPNoADBundle { googlePlayIapId = "pipwhistle.ads_15", itemName = "no_ads", price = 2.99f });
        all.datas.Add(new IAPDataNormal { googlePlayIapId = "pipwhistle.coin_10", itemName = "coins_1000", pageId = OvStaIapPageId.Game });
        // This entry has no item name and must come back with an empty one, not null.
        all.datas.Add(new IAPData { googlePlayIapId = "pipwhistle.prop_16", isConsumedIAP = false });

        Assert.True(PendingPurchaseFile.Write(Folder, all));
        var back = PendingPurchaseFile.Read(Folder)!;

        Assert.Equal(["IAPNoADBundle", "IAPDataNormal", "IAPData"], back.datas.Select(d => d.GetType().Name));
        Assert.Equal(["no_ads", "coins_1000", ""], back.datas.Select(d => d.itemName));
        Assert.Equal(2.99f, back.datas[0].price);
        Assert.False(back.datas[0].isConsumedIAP);
        Assert.Equal(OvStaIapPageId.Game, back.datas[1].pageId);
        Assert.False(back.datas[2].isConsumedIAP);
        // The list is first written under the .tmp name and then renamed, so a finished write
        // leaves no such file.
        Assert.False(File.Exists(Path.Combine(Folder, PendingPurchaseFile.FileName + ".tmp")));
    }

    [Theory]
    [InlineData("""{"kind":"System.IO.FileInfo","googlePlayIapId":"x"}""")]
    [InlineData("""{"$type":"Pipwhistle.Game.Monetization.IAPNoADBundle","googlePlayIapId":"x"}""")]
    [InlineData("""{"kind":"Normal","googlePlayIapId":"x"}""")]
    [InlineData("\"normal\"")]
    public void An_entry_of_a_kind_outside_the_three_is_skipped_and_the_others_still_load(string stranger)
    {
        // The first three strangers carry a type name, a $type member instead of a kind, and a
        // kind in the wrong case; the last is not an object. The good entry comes after them, so a
        // reader that gave up at the first bad one would fail here.
        var text = "{\"datas\":[" + stranger + """,{"kind":"normal","googlePlayIapId":"pipwhistle.coin_10","payload":{"itemName":"coins_1000","n":5}}]}""";

        var all = PendingPurchaseFile.FromJson(text)!;

        var only = Assert.Single(all.datas);
        Assert.IsType<IAPDataNormal>(only);
        // The entry has no itemName of its own, so the name comes out of its payload. The number n
        // is not text and is left out, leaving one payload member.
        Assert.Equal("coins_1000", only.itemName);
        Assert.Single(only.payload);
    }

    [Theory]
    [InlineData("{\"datas\":[{\"kind\":\"normal\",\"googlePlayIapId\":\"pipwhistle.co")]
    [InlineData("")]
    [InlineData("[]")]
    public void A_broken_write_leaves_the_last_good_list(string broken)
    {
        var one = new AllIAPDatas();
        one.datas.Add(new IAPDataNormal { googlePlayIapId = "pipwhistle.coin_10", itemName = "coins_1000" });
        var two = new AllIAPDatas();
        two.datas.Add(new IAPNoADBundle { googlePlayIapId = "pipwhistle.ads_15", itemName = "no_ads" });
        PendingPurchaseFile.Write(Folder, one);
        // The second write keeps the first list as the previous copy, so the folder now holds
        // no_ads as the current list and coins_1000 behind it.
        PendingPurchaseFile.Write(Folder, two);
        var path = Path.Combine(Folder, PendingPurchaseFile.FileName);

        // A stop half-way through writing the next list: the temporary file is cut short and never renamed.
        File.WriteAllBytes(path + ".tmp", Encoding.UTF8.GetBytes(broken));
        Assert.Equal("no_ads", Assert.Single(PendingPurchaseFile.Read(Folder)!.datas).itemName);
        Assert.False(File.Exists(path + ".tmp"));

        // The file itself damaged: the copy before it serves.
        File.WriteAllBytes(path, Encoding.UTF8.GetBytes(broken));
        // Even "[]", which is valid JSON, counts as damaged because the file must hold an object;
        // reading it as an empty list would lose the pending purchases.
        Assert.Equal("coins_1000", Assert.Single(PendingPurchaseFile.Read(Folder)!.datas).itemName);
    }

    [Theory]
    [InlineData(1, -1, typeof(IAPNoADBundle), false)]
    [InlineData(1, 1, typeof(IAPNoADBundle), false)]
    [InlineData(0, -1, typeof(IAPDataNormal), true)]
    [InlineData(0, 0, typeof(IAPDataNormal), false)]
    [InlineData(0, 1, typeof(IAPDataNormal), false)]
    public void A_shop_row_becomes_a_product_of_its_kind_and_only_unlimited_packs_are_consumed(int removeAds, int purchaseTimes, Type kind, bool consumed)
    {
        // A remove_ads of 1 makes the no-ads bundle, which is not consumed even with
        // purchase_times at -1. For other rows -1 means unlimited, and only then is the pack
        // consumed.
        var row = new ShopItem { bundle_id = "pipwhistle.x", price = "1.99", item_name = "thing", remove_ads = removeAds, purchase_times = purchaseTimes };

        var data = GameUtils.GetIAPData(row);

        Assert.Equal((kind, consumed, "thing", 1.99f), (data.GetType(), data.isConsumedIAP, data.itemName, data.price));
    }
}
