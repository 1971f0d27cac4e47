/*
 * Checks that replies from the host reach the game code that waits for them. Most tests push a
 * text message through HMVessaMessenger.Receive, which finds the handler by method name and, for
 * onDataDidChange, by the key inside the JSON. The rest set the host's answers or stored progress
 * and check the banner and consent state that follows.
 */
using Pipwhistle.Engine.Platform;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Monetization;

namespace Pipwhistle.Game.Tests.Analytics;

public sealed class ReplyHookTests
{
    /// <summary>
    /// Requires the messenger to accept the message. The handlers run before Receive returns, so
    /// callers can assert straight afterwards.
    /// </summary>
    private static void Reply(string method, string text) =>
        Assert.True(HMVessaMessenger.Receive(new HostMessage(HMVessaMessenger.ObjectName, method, text)));

    /// <summary>
    /// A string is passed on as it is, a missing data member becomes empty text, and a number
    /// becomes null. The event is raised in all three cases.
    /// </summary>
    [Theory]
    [InlineData("{\"key\":\"account_id\",\"data\":\"acc-7\"}", "acc-7")]
    [InlineData("{\"key\":\"account_id\"}", "")]
    [InlineData("{\"key\":\"account_id\",\"data\":12}", null)]
    public void The_account_id_reply_reaches_the_game_plugin(string text, string? expected)
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var ids = new List<string?>();
        KLGamePlugin.eventAccountId += ids.Add;
        Reply("onDataDidChange", text);
        Assert.Equal([expected], ids);
    }

    [Fact]
    public void The_attribution_reply_raises_its_data_member_once()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var seen = new List<string?>();
        KLAppsFlyer.eventAttributionChanged += d => seen.Add(d?.ToJsonString());
        Reply("onDataDidChange", "{\"key\":\"attribution\",\"data\":{\"media_source\":\"tapjoy_int\"}}");
        // A reply under another key must not raise the attribution event, so the list below still
        // holds one item.
        Reply("onDataDidChange", "{\"key\":\"other\",\"data\":1}");
        Assert.Equal(["{\"media_source\":\"tapjoy_int\"}"], seen);
    }

    [Fact]
    public void The_notification_permission_answer_of_the_host_reaches_the_push_switches()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        f.Settings.GameObject.AddComponent<HMVessaMessenger>();
        var push = OvPush.Instance!;
        Assert.Single(f.Host.Of("queryNotificationSetting"));

        Reply("onQueryNotificatonSetting", "false");
        Assert.False(push.IsSystemPushOpen);
        // The desktop host grants the permission on the next frame's reply.
        RBJni.QueryNotificationSetting();
        // Two steps of 0.05 seconds leave room for a reply that only arrives on the next frame.
        f.Advance(TimeSpan.FromSeconds(0.1), 0.05);
        Assert.True(push.IsSystemPushOpen);
    }

    [Fact]
    public void The_banner_requests_pass_through_the_no_ads_gate_and_update_the_banner_record()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        OvStaRecord.ShowAD(true, false, "t1", OvStaBannerTracker.Banner);
        Assert.True(RBJni.banner.visible);
        Assert.Equal("t1", RBJni.banner.token);

        // From here the host says ads were bought off. The same request to show now reaches it as
        // a hide, still carrying its own token.
        f.Host.Answers["isIAPNoAD"] = _ => true;
        OvStaRecord.ShowAD(true, false, "t2", OvStaBannerTracker.Banner);
        Assert.False(RBJni.banner.visible);
        Assert.Equal(new object?[] { false, false, 0, "t2" }, f.Host.Of("showAD").Last());
    }

    [Fact]
    public void An_upgrade_counts_as_consent_already_given()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        // One won game in the store marks a player from before the consent question. Consent stays
        // false until the component's OnStart has looked at that count.
        f.Store.TotalGameWinCount.Set(1);
        Assert.False(KLAd.HasConsent());
        f.Settings.GameObject.AddComponent<TasksMgrComponent>().OnStart();
        Assert.True(KLAd.HasConsent());
    }
}
