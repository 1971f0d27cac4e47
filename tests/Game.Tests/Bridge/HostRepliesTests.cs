/*
 * Checks both directions of the bridge between game and host: text replies coming in and named
 * calls going out. Replies posted to Host.Messages reach the game as frames run, while
 * HMVessaMessenger.Receive handles one at once without the queue. The fixture supplies the host,
 * the store and the frame stepping. The purchase manager is set up with a known product before
 * tests look at its prices or its calls.
 */
using Pipwhistle.Engine.Platform;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Tests.Monetization;

namespace Pipwhistle.Game.Tests.Bridge;

public sealed class HostRepliesTests : HostedGameFixture
{
    /// <summary>
    /// Each row is receiver, method and text. The rows cover an unknown method, an unknown
    /// receiver, JSON cut short, JSON of the wrong shape, and plain text outside the values a reply
    /// takes.
    /// </summary>
    public static TheoryData<string, string, string> Malformed => new()
    {
        { "VessaMessenger", "noSuchReply", "{}" },
        { "SomeoneElse", "videoDismiss", "1" },
        { "VessaMessenger", "productPurchaseSucceeded", "{\"productId\":" },
        { "VessaMessenger", "productPurchaseSucceeded", "[1,2]" },
        { "VessaMessenger", "onIapPurchaseFailure", "not json" },
        { "VessaMessenger", "productValidateSucceeded", "{\"pipwhistle.coin_10\": 5}" },
        { "VessaMessenger", "onSubscriptions", "[1," },
        { "VessaMessenger", "onDataDidChange", "[1,2,3]" },
        { "VessaMessenger", "onCMPLoadResult", "twelve" },
        { "VessaMessenger", "videoDismiss", "2" },
        { "VessaMessenger", "onFirebaseRemoteConfig", "true" },
        { "VessaMessenger", "onInterstitialDismissed", "\u0000{" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_and_unknown_replies_change_nothing_and_later_replies_still_work(string receiver, string method, string text)
    {
        IapMgr.Init([new IAPDataNormal { googlePlayIapId = "pipwhistle.coin_10", itemName = "coins", price = 0.99f }]);
        var results = new List<bool>();
        HMVessaMessenger.eventRewardedVideoResult += results.Add;
        Frames(3);
        // Taken after the frames that follow Init, so the comparison below sees only what the bad
        // reply does.
        var pending = IapMgr.PendingPurchases.Count;

        Host.Messages.Post(receiver, method, text);
        // Queued behind the bad reply: exactly one true result shows that the bad one raised no
        // event and did not block the queue. For the row with the text 2, not even a false result
        // may be raised.
        Host.Messages.Post("VessaMessenger", "videoDismiss", "1");
        Frames(2);

        Assert.Equal([true], results);
        Assert.Equal(pending, IapMgr.PendingPurchases.Count);
        Assert.Empty(IapMgr.GetDelayedPurchases());
        Assert.Equal(0, Store.PayCount);
        // The product's row sends the number 5 as its store data, and the price must still read
        // 0.99.
        Assert.Equal("0.99", IapMgr.GetIAPPriceOfProductId("pipwhistle.coin_10", "0.99"));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    [InlineData("", false)]
    [InlineData("true", false)]
    public void A_video_result_is_true_only_for_the_exact_text_1(string text, bool expected)
    {
        // Starting at null tells an event that was never raised from one raised with false.
        bool? got = null;
        HMVessaMessenger.eventRewardedVideoResult += r => got = r;
        Assert.True(HMVessaMessenger.Receive(new HostMessage("VessaMessenger", "videoDismiss", text)));
        Assert.Equal(expected, got);
    }

    [Fact]
    public void A_call_the_host_does_not_know_fails_and_keys_never_reach_the_call_log()
    {
        Assert.Throws<HostCallException>(() => HostCall.Static("com.hostapp.kelvara.template.RBJni", "noSuchMethod"));
        Assert.Throws<HostCallException>(() => HostCall.Static("com.kelvara.billing.VessaIap", "purchase", "a", "b", "c"));

        HostCall.Static("com.quadel.kelvaragameshow.CloudClient", "init", 1806, "device", "SECRETKEY0123456", "https://a", "https://b");
        Assert.DoesNotContain(Host.CallLog.Lines, l => l.Contains("SECRETKEY", StringComparison.Ordinal));
        // The mask begins right after 1806, so the device argument is hidden along with the key.
        Assert.Contains(Host.CallLog.Lines, l => l.Contains("CloudClient.init(1806, ***", StringComparison.Ordinal));
    }

    [Fact]
    public void The_desktop_answers_the_start_up_calls_and_the_a_b_group_at_once()
    {
        HostStart.Run(1806, testOn: false);
        IapMgr.Init([new IAPDataNormal { googlePlayIapId = "pipwhistle.coin_10", itemName = "coins" }]);
        Frames(3);
        // The replies to the start-up calls must be used up within the three frames, leaving none
        // queued.
        Assert.Equal(0, Host.Messages.Count);
        Assert.Contains(Host.CallLog.Lines, l => l.Contains("VessaIap.validate(\"pipwhistle.coin_10\")", StringComparison.Ordinal));
        Assert.False(RBJni.IsTestOn("test"));
        // Two calls in a row must give the same id, not a fresh one each time.
        Assert.Equal(RBJni.GetDeviceId(), RBJni.GetDeviceId());
        Assert.Equal("1.0.33", RBJni.GetAppVersion());
        Assert.Equal("US", RBJni.GetCountryCode());
        Assert.Equal("a", KLABTest.getGroup());
        Assert.True(RBJni.IsIAPSupported());
        Assert.False(RBJni.IsIAPNoAD());
        // With no setting from the host, the default passed in comes back unchanged, and a null
        // default stays null.
        Assert.Equal(7f, OvAppConfig.GetGameFunctionSettingFloat("ShowLimitedRound", 7f));
        Assert.Null(OvAppConfig.GetGameFunctionSettingString("CrashIgnores", null));
    }
}
