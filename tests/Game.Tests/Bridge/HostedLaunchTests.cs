/*
 * Launches the real game with the desktop host and follows whole features to their lasting
 * results: paid videos, purchases, notifications, analytics files and the device id. Scripted
 * screens answer in place of the player, and an answer must be queued before the action that opens
 * the screen. Tests then step frames and compare the game data, the recorded pauses and the files
 * in the run's folder. Anything the launch should find on disk is written before Launch is called.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Framework.Event;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host;
using Pipwhistle.Host.Screens;
using Pipwhistle.Host.Services;

namespace Pipwhistle.Game.Tests.Bridge;

public sealed class HostedLaunchTests : IDisposable
{
    private const int SignInVideo = 104;
    private readonly HostedLaunch run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Returns how many times the callback reported success, so a video that paid twice gives 2 and
    /// not just true. The 300 frames are 5 seconds of game time for the video to close.
    /// </summary>
    private int Watch(HostChoice choice)
    {
        var paid = 0;
        run.Screens.Answer(choice);

        Assert.True(GameUtils.ShowVideoAd(SignInVideo, (ok, _) => { if (ok) paid++; }));
        run.Frames(300);
        return paid;
    }

    [Fact]
    public void A_watched_video_pays_once_into_the_saved_data_and_a_skipped_one_pays_nothing()
    {
        run.Launch();
        // The sign-in video opens to players past the first levels.
        GameEntry.DataManager.CurLevel.Set(12, false);
        var before = GameEntry.DataManager.TodayWatchVideoCount.Value;

        Assert.Equal(1, Watch(HostChoice.Completed));
        Assert.Equal(0, Watch(HostChoice.Skipped));

        Assert.Equal(before + 1, GameEntry.DataManager.TodayWatchVideoCount.Value);
        // Each video pauses and resumes the game once, the skipped one included.
        Assert.Equal([true, false, true, false], run.Pauses);
        Assert.All(run.Screens.Shown, s => Assert.Equal(AdService.VideoSeconds, s.Seconds));
    }

    /// <summary>
    /// The values are the player's answer, whether the store fails, and whether the goods are
    /// granted. In the last row the answer is Bought, yet the failing store must still lead to no
    /// grant.
    /// </summary>
    [Theory]
    [InlineData(HostChoice.Bought, false, true)]
    [InlineData(HostChoice.Cancelled, false, false)]
    [InlineData(HostChoice.Bought, true, false)]
    public void A_purchase_bought_cancelled_or_failed_ends_with_one_answer_and_the_game_running(HostChoice choice, bool storeFails, bool granted)
    {
        run.Launch(new HostOptions { PurchaseFails = storeFails });
        var results = new List<bool>();
        GameEntry.IAPMgr.AddPurchaseGranter(this, _ => true);
        GFBuiltin.Event.Subscribe(IAPPurchasedEventArgs.EventId, (_, e) => results.Add(((IAPPurchasedEventArgs)e).Success));
        var product = GameEntry.IAPMgr.GetAllNormalIapDatas().Count > 0 ? GameEntry.IAPMgr.GetAllNormalIapDatas()[0] : GameEntry.IAPMgr.GetAllIapDatas()[0];
        var payCount = GameEntry.DataManager.PayCount.Value;

        run.Screens.Answer(choice);
        GameEntry.IAPMgr.StartPurchase(product);
        run.Frames(20);

        // One entry in the list means one answer; a purchase reported twice would fail even if
        // both answers agreed.
        Assert.Equal([granted], results);
        Assert.Equal(payCount + (granted ? 1 : 0), GameEntry.DataManager.PayCount.Value);
        // A granted purchase needs exactly one order, and it must be acknowledged. The other rows
        // require only that this is not so.
        Assert.Equal(granted, run.Host.Store.Orders.Count == 1 && run.Host.Store.Orders[0].Acknowledged);
        Assert.Equal([true, false], run.Pauses);
        Assert.False(run.World.IsPaused);
        Assert.Equal(1f, run.World.TimeScale);
        // Exactly one screen may appear. When the store fails it is the notice that nothing was
        // charged, so the player sees no confirmation first.
        Assert.Contains(storeFails ? "nothing was charged" : "no money is charged", Assert.Single(run.Screens.Shown).Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Going_to_the_background_writes_the_fourteen_week_notifications_and_coming_back_withdraws_them()
    {
        run.Launch();
        var table = Path.Combine(run.Folder, NotificationService.FileName);

        run.World.Pause(true);
        run.Frames(2);
        var written = (JsonObject)JsonNode.Parse(File.ReadAllText(table))!;
        Assert.Equal(14, written.Count);
        // A JsonObject keeps the order of its properties, so this checks that the 14 ids are
        // consecutive from FirstId and written in that order.
        Assert.Equal(Enumerable.Range(TaskTotalNewPush.FirstId, 14).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            written.Select(p => p.Key));
        Assert.All(written, p => Assert.Equal("weekly", (string?)p.Value!["kind"]));
        Assert.Contains(written, p => (int?)p.Value!["day"] == 1 && (int?)p.Value!["hour"] == 12 && (int?)p.Value!["min"] == 30);

        run.World.Pause(false);
        run.Frames(30);
        // The table file stays in place when the notifications are withdrawn, and holds an empty
        // object.
        Assert.Empty((JsonObject)JsonNode.Parse(File.ReadAllText(table))!);
    }

    [Fact]
    public void An_event_lands_in_the_events_file_with_the_super_properties_kept_across_launches()
    {
        run.Launch();
        SdkTA.SetSuperProperties("""{"ab_test":"a","zone":"east"}""");
        SdkTA.Track("dice_rolled", """{"count":5}""");
        KLSta.OnEvent(CrashReporter.CrashReportId, 3, "NullReferenceException: boom");

        var line = run.Lines(AnalyticsSinks.EventsFile).Select(l => JsonNode.Parse(l)!).Last(l => (string?)l["event"] == "dice_rolled");
        Assert.Equal("com.kelvara.sdk.TA", (string?)line["class"]);
        Assert.Equal(5, (int?)line["props"]!["count"]);
        Assert.Equal("a", (string?)line["super"]!["ab_test"]);
        // No frame runs after Track, so the fake clock has not moved and the time can be compared
        // to the millisecond.
        Assert.Equal(run.Clock.GetUtcNow().ToUnixTimeMilliseconds(), (long?)line["t"]);
        var crash = JsonNode.Parse(Assert.Single(run.Lines(AnalyticsSinks.CrashFile)))!;
        Assert.Equal("NullReferenceException: boom", (string?)crash["extra"]);

        // A second host on the same folder plays the part of the next launch. It is called
        // directly and never given the super properties, so the zone in its line must come from
        // what the first host saved.
        var again = new DesktopHost(run.World, run.Folder, run.Screens, new HostOptions());
        again.CallStatic("com.kelvara.sdk.TA", "track", "later", "{}");
        var later = JsonNode.Parse(run.Lines(AnalyticsSinks.EventsFile)[^1])!;
        Assert.Equal("east", (string?)later["super"]!["zone"]);
    }

    // Half an id would go to the analytics and the cloud client as if it were this device's.
    [Theory]
    [InlineData(16)]
    [InlineData(31)]
    public void A_device_id_file_cut_short_is_set_aside_and_a_new_id_made(int kept)
    {
        // The cut id must be on disk before Launch, because the host is created there.
        var path = Path.Combine(run.Folder, "host-device.txt");
        var made = Guid.NewGuid().ToString("N");
        File.WriteAllText(path, made[..kept]);
        run.Launch();

        var id = Pipwhistle.Game.Bridge.RBJni.GetDeviceId();
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.NotEqual(made[..kept], id);
        Assert.Equal(id, File.ReadAllText(path));
        // The damaged text is kept under a new name, in exactly one file, while the new id takes
        // over the old path.
        Assert.Equal(made[..kept], File.ReadAllText(Assert.Single(Directory.GetFiles(run.Folder, "host-device.txt.damaged-*"))));
    }
}
