/*
 * Tests the game clock that CommonUtils takes from a time host, or from the device when no host
 * gives a usable date. Hosts must be set before StartSyncServerTime, and GetServerTimeInLocal is
 * meaningful once that task has finished. The hosts are paths on a LoopbackTimeServer owned by the
 * test object, while the device clock comes from WorldFixture and moves when a test moves it.
 */
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Tests.Common;

public sealed class ServerTimeTests : WorldFixture
{
    private readonly LoopbackTimeServer server = new();

    /// <summary>
    /// Converts nothing: it just marks the reading as local. DateTime equality ignores the kind,
    /// which is why the tests check Kind separately.
    /// </summary>
    private static DateTime LocalAt8(int y, int mo, int d, int h, int mi, int s) =>
        new DateTime(y, mo, d, h, mi, s, DateTimeKind.Local);

    [Fact]
    public void BeforeTheSyncTheClockReadsYearOne() =>
        Assert.Equal(1, CommonUtils.GetServerTimeInLocal().Year);

    [Fact]
    public async Task WithoutHostsTheDeviceClockServesAtOnceAndIgnoresLaterChanges()
    {
        var start = DeviceClock.LocalNow;
        var sync = CommonUtils.StartSyncServerTime();
        // With no hosts there is nothing to wait for, so the task is already complete when it is
        // returned.
        Assert.True(sync.IsCompleted);
        await sync;
        Assert.True(CommonUtils.ServerTimeSyncFinished);
        Assert.Equal(DateTimeKind.Local, CommonUtils.GetServerTimeInLocal().Kind);
        Assert.Equal(start, CommonUtils.GetServerTimeInLocal());

        // Passing time moves both clocks. The wall shift below moves the device clock alone, which
        // shows that the game clock counts elapsed time from the sync.
        Clock.Advance(TimeSpan.FromSeconds(90.25));
        Assert.Equal(start.AddSeconds(90.25), CommonUtils.GetServerTimeInLocal());
        // The player moves the device clock a day ahead: the game clock does not follow.
        Clock.WallShift = TimeSpan.FromDays(1);
        Assert.Equal(start.AddDays(1).AddSeconds(90.25), DeviceClock.LocalNow);
        Assert.Equal(start.AddSeconds(90.25), CommonUtils.GetServerTimeInLocal());
    }

    [Fact]
    public async Task TheFirstHostWithAGoodDateWinsAndIsReadInLocalTime()
    {
        // The first three answer at once but are unusable: no date, an unreadable date, and a
        // readable date with status 500. "good" is therefore the first valid answer after 150 ms,
        // and "late" must not replace it.
        CommonUtils.SetServerUrls(new[]
        {
            server.Route("nodate", 0, null),
            server.Route("garbage", 0, "not a date"),
            server.Route("failing", 0, "Fri, 01 Mar 2024 00:00:00 GMT", status: 500),
            server.Route("good", 150, "Fri, 01 Mar 2024 10:20:30 GMT"),
            server.Route("late", 1500, "Sat, 02 Mar 2024 00:00:00 GMT"),
        });
        // The limit turns a sync that hangs into a failed test.
        await CommonUtils.StartSyncServerTime().WaitAsync(TimeSpan.FromSeconds(5));
        Assert.True(CommonUtils.ServerTimeSyncFinished);
        // 10:20:30 GMT plus eight hours is 18:20:30.
        Assert.Equal(LocalAt8(2024, 3, 1, 18, 20, 30), CommonUtils.GetServerTimeInLocal());
        Assert.Equal(DateTimeKind.Local, CommonUtils.GetServerTimeInLocal().Kind);
    }

    [Fact]
    public async Task WhenEveryHostFailsTheDeviceClockIsKept()
    {
        CommonUtils.SetServerUrls(new[] { server.Route("a", 0, null), server.Route("b", 50, "yesterday", 200), server.Route("c", 0, null, 404) });
        var device = DeviceClock.LocalNow;
        await CommonUtils.StartSyncServerTime().WaitAsync(TimeSpan.FromSeconds(5));
        Assert.True(CommonUtils.ServerTimeSyncFinished);
        Assert.Equal(device, CommonUtils.GetServerTimeInLocal());
    }

    [Fact]
    public async Task TheDeploymentSettingNamesTheHostsAndARedirectStillAnswers()
    {
        // The plain http address of an outside host is dropped, which leaves one. Status 302 still
        // gives its date, unlike the 500 above.
        Pipwhistle.Game.Shell.ServiceHosts.Current = new Pipwhistle.Game.Shell.ServiceHosts
        {
            TimeHosts = [server.Route("moved", 0, "Fri, 01 Mar 2024 10:20:30 GMT", status: 302), "http://time.example.org/"],
        };
        Assert.Single(CommonUtils.ServerUrls);
        await CommonUtils.StartSyncServerTime().WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal(LocalAt8(2024, 3, 1, 18, 20, 30), CommonUtils.GetServerTimeInLocal());
    }

    [Fact]
    public void OnlyHttpsOrLoopbackHostsAreTrusted()
    {
        // Https is kept for an outside host, and plain http just for loopback. Text that is no URL
        // is dropped, and the order of the rest is kept. Calling Route again with the same name
        // returns the same URL.
        CommonUtils.SetServerUrls(new[] { "http://time.example.org/", "https://time.example.org/", server.Route("x", 0, null), "nonsense" });
        Assert.Equal(new[] { "https://time.example.org/", server.Route("x", 0, null) }, CommonUtils.ServerUrls);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }
}
