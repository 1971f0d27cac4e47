/*
 * Covers KLPurchase, which turns the host's purchase JSON into a record and back, and KLIAP, which
 * keeps the subscriptions. A recording host wraps the fixture's own, so tests can read the calls
 * made to it and set its answers. Replies from the host are played in through the messenger.
 * Subscriptions can come from saved preferences, from a full list sent by the host or from a
 * single purchase reply, and the last test goes through these in turn.
 */
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Tests.Analytics;

namespace Pipwhistle.Game.Tests.Monetization;

/// <summary>The store's purchase record as the billing host writes it, and the subscriptions it reports.</summary>
public sealed class BillingFacadeTests : HostedGameFixture
{
    private readonly RecordingHost recorder;

    public BillingFacadeTests()
    {
        recorder = new RecordingHost(Host);
        // From here on the world's calls to its host pass through the recorder.
        World.Host = recorder;
    }

    /// <summary>
    /// A member of the wrong kind falls back to its default: product id 7 reads as empty and
    /// quantity "3" as 1. A quantity of 2.9 is cut to 2, and 1 counts as true for a test order. The
    /// mere presence of autoRenewing, even as false, makes the record a subscription.
    /// </summary>
    [Theory]
    [InlineData("""{"productId":"p","quantity":2.9,"purchaseTime":1700000000123,"isTestOrder":1}""", "p 2 1700000000123 True False False")]
    [InlineData("""{"productId":7,"autoRenewing":false}""", " 1 0 False True False")]
    [InlineData("""{"productId":"s","autoRenewing":true,"quantity":"3","isTestOrder":"yes"}""", "s 1 0 False True True")]
    [InlineData("not json", " 1 0 False False False")]
    public void A_purchase_record_reads_usable_members_and_defaults_the_rest(string json, string expected)
    {
        var p = KLPurchase.Parse(json);
        Assert.Equal(expected, $"{p.productId} {p.quantity} {p.purchaseTimeMs} {p.isTestOrder} {p.isSubscription} {p.isAutoRenewing}");
    }

    [Fact]
    public void A_purchase_record_is_written_in_member_order_with_renewal_only_for_subscriptions()
    {
        var p = new KLPurchase { productId = "p", orderId = "o", playload = "itemName,x", transId = "t", purchaseTimeMs = 5 };
        Assert.Equal("""{"productId":"p","quantity":1,"purchaseTime":5,"orderId":"o","obfuscatedAccountId":"itemName,x","obfuscatedProfileId":"t","isTestOrder":false}""", p.ToJson());
        // The copy differs only in being a subscription, which puts autoRenewing in front of the
        // other members.
        var sub = new KLPurchase(p) { isSubscription = true };
        Assert.StartsWith("""{"autoRenewing":false,"productId":"p",""", sub.ToJson(), StringComparison.Ordinal);
        Assert.Equal(p.ToJson(), KLPurchase.Parse(p.ToJson()).ToJson());
    }

    [Theory]
    [InlineData(new[] { "a", "b", "c" }, "a|b|c")]
    [InlineData(new[] { "a" }, "a")]
    [InlineData(new string[0], "")]
    public void Product_ids_go_to_the_store_joined_in_list_order(string[] ids, string sent)
    {
        KLIAP.ValidateIAPIds([.. ids]);
        // An empty list still reaches the host, as an empty text: Last would throw if no call had
        // been recorded.
        Assert.Equal(sent, (string)recorder.Of("validate").Last()[0]!);
    }

    [Fact]
    public void Subscriptions_are_asked_once_per_run_skip_records_without_an_id_and_follow_the_host_replies()
    {
        recorder.Answers["isSubscriptionInited"] = _ => true;
        var billing = KLIAP.Instance;
        billing.Init();
        // The host already reports its subscriptions as inited, and Init then sends no request for
        // them.
        Assert.Empty(recorder.Of("getSubscriptions"));

        Framework.FrameworkEntry.Preferences.SetString(KLIAP.kSubs, """[{"productId":"s1","autoRenewing":true},{"productId":""},{"productId":"s2","autoRenewing":false}]""");
        billing.ReadSubs();
        // 1 stands for a subscription on record and 2 for none. s2 gives 1 although it does not
        // renew, so being listed is what counts.
        Assert.Equal((1, 1, 2), (billing.hasSubScription("s1", 0), billing.hasSubScription("s2", 0), billing.hasSubScription("s3", 0)));
        billing.SaveSubs();
        // The record with the blank id was dropped on reading, so it is not written back; members
        // that were missing are saved with their defaults.
        Assert.Equal("""[{"autoRenewing":false,"productId":"s1","quantity":1,"purchaseTime":0,"orderId":"","obfuscatedAccountId":"","obfuscatedProfileId":"","isTestOrder":false},{"autoRenewing":false,"productId":"s2","quantity":1,"purchaseTime":0,"orderId":"","obfuscatedAccountId":"","obfuscatedProfileId":"","isTestOrder":false}]""",
            Framework.FrameworkEntry.Preferences.GetString(KLIAP.kSubs, ""));

        Reply("onSubscriptions", "[]");
        // The host's list replaces the one read from preferences, so an empty reply clears s1.
        Assert.Null(billing.GetSubScription("s1"));

        // A bought subscription is added by the purchase reply; an ordinary purchase is not.
        Reply("productPurchaseSucceeded", """{"productId":"s4","autoRenewing":true,"orderId":"o4"}""");
        Reply("productPurchaseSucceeded", """{"productId":"p5","orderId":"o5"}""");
        // The two replies differ in autoRenewing, which only s4 carries, so p5 is not listed.
        Assert.Equal((1, 2), (billing.hasSubScription("s4", 0), billing.hasSubScription("p5", 0)));
    }

    /// <summary>
    /// Plays a host message in through the messenger's own entry point, so the reply is routed by
    /// its method name.
    /// </summary>
    private static void Reply(string method, string text) => HMVessaMessenger.Receive(new Engine.Platform.HostMessage("VessaMessenger", method, text));
}
