/*
 * Drives the A/B test manager and the sharing code through a recording host, which gives scripted
 * answers and keeps the calls made to it. A group handed to ABTestMgr ends up in the store's
 * version string, in a separately kept letter and in tracked events. The share test feeds in host
 * reports and catches the mail link before it opens.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Framework;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Bridge;

namespace Pipwhistle.Game.Tests.Analytics;

public sealed class ABTestAndShareTests
{
    [Fact]
    public void A_core_group_is_stored_published_and_entered_and_a_stored_group_never_changes()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        TAData.Prepare();
        // Runs delayed calls on the spot, so none of them is still pending when the asserts run.
        ABTestMgr.DelayedCall = (_, call) => call();
        ABTestMgr.AckGroupAndSetAB("B");
        Assert.Equal("1.0.33.B", f.Store.ABVersion.Value);
        Assert.True(ABTestMgr.IsABTest_B("1.0.33"));
        Assert.Single(f.Host.Of("ackGroup"));
        Assert.Contains(f.Host.Tracked, t => t.Name == "enter_abtest" && t.Json.Contains("\"ab_group\":\"B\""));

        // B is already stored, so c is ignored.
        ABTestMgr.SetFirebaseABString("c", false, "");
        Assert.Equal("B", ABTestMgr.GetFirebaseABString(""));

        // Leaving twice must track one exit, and the stored letter outlives both calls.
        ABTestMgr.AckGroupAndSetAB("");
        ABTestMgr.AckGroupAndSetAB("");
        Assert.Single(f.Host.Tracked, t => t.Name == "exit_abtest");
        Assert.Equal("B", ABTestMgr.GetFirebaseABString(""));
    }

    [Fact]
    public void A_non_core_install_stores_its_letter_but_publishes_x()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        f.Host.Answers["getConversionData"] = _ => "{\"media_source\":\"tapjoy_int\"}";
        ABTestMgr.AckGroupAndSetAB("b");
        Assert.Equal("1.0.33.x", f.Store.ABVersion.Value);
        Assert.Equal("b", ABTestMgr.GetFirebaseABString(""));
        Assert.Empty(f.Host.Of("ackGroup"));
    }

    [Fact]
    public void Share_results_arrive_once_and_the_mail_link_never_carries_a_plus()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var results = new List<bool>();
        OvShare.eventMessengerShare += results.Add;
        OvShare.Share2Messenger(new Rect(0, 0, 1, 1));
        OvShare.Share2Messenger(new Rect(0, 0, 1, 1));
        HMVessaMessenger.Receive(new HostMessage("VessaMessenger", "onVessaShareResult", "true"));
        HMVessaMessenger.Receive(new HostMessage("VessaMessenger", "onVessaShareResult", "true"));
        OvShare.OnMessengerShareDidFinished("{}");
        OvShare.OnMessengerShareDidFinished("{\"err\":\"cancelled\"}");
        OvShare.OnMessengerShareDidFinished("not json");
        // Five reports give four results: the three without an error make two trues, while the err
        // field and the unreadable text each make a false.
        Assert.Equal(new[] { true, true, false, false }, results);

        f.Localization.AddRawString("EMAIL_TITLE", "Feedback on {0} {1}");
        f.Localization.AddRawString("EMAIL_BODY", "Tell us more");
        f.Host.Answers["getBundleDisplayName"] = _ => "Pip whistle";
        string? opened = null;
        OvShare.OpenUrl = url => opened = url;
        OvShare.Feedback2Mail();
        // Spaces must become %20, in the inserted name too, since a mail link takes a plus sign
        // literally.
        Assert.StartsWith("mailto:pipwhistle.support@ferndock.com?subject=Feedback%20on%20Pip%20whistle%201.0.33&body=Tell%20us%20more", opened);
        Assert.DoesNotContain("+", opened);
        Assert.True(RBJni.sIsPausedByApp);
    }
}
