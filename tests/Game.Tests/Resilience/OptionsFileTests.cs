/*
 * Writes host.json or services.json with bad members beside good ones, and checks what comes of
 * loading it. The loader tests wrap the load in Warnings, which hears the log only while the load
 * runs, and then compare the options with their defaults. The last test starts a whole game on the
 * text instead and listens for logged exceptions. The log's events are static, so each listener is
 * taken off in a finally block; one left on would go on hearing later tests.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Resilience;

/// <summary>
/// host.json and services.json as a hand may leave them: each member that cannot be taken gets its default and one
/// warning naming it, the others are read, and the game reaches home and plays on.
/// </summary>
public sealed class OptionsFileTests
{
    /// <summary>
    /// Runs the action and returns the texts logged at Warning or above meanwhile. The lock keeps
    /// the list whole if messages come from more than one thread.
    /// </summary>
    private static List<string> Warnings(Action run)
    {
        var warnings = new List<string>();
        void OnMessage(LogLevel level, string text) { if (level >= LogLevel.Warning) lock (warnings) warnings.Add(text); }
        Log.Message += OnMessage;
        try { run(); }
        finally { Log.Message -= OnMessage; }
        return warnings;
    }

    /// <summary>
    /// Each row puts a good Country after the bad member, so a loader that gave up at the first bad
    /// value would lose "FR". 1e300 is well-formed JSON, so the text itself parses and only the
    /// member's type or range can turn it down. The shares 1.5 and -0.1 lie on either side of 0 to
    /// 1. A member given twice counts as one that cannot be taken.
    /// </summary>
    [Theory]
    [InlineData("""{ "Prices": null, "Country": "FR" }""", "Prices")]
    [InlineData("""{ "RemoteSettings": null, "Country": "FR" }""", "RemoteSettings")]
    [InlineData("""{ "VideoStock": "yes", "Country": "FR" }""", "VideoStock")]
    [InlineData("""{ "Prices": { "coins_1": null }, "Country": "FR" }""", "Prices")]
    [InlineData("""{ "AppVersionCode": 1e300, "Country": "FR" }""", "AppVersionCode")]
    [InlineData("""{ "BannerHeightShare": 1e300, "Country": "FR" }""", "BannerHeightShare")]
    [InlineData("""{ "BannerHeightShare": 1.5, "Country": "FR" }""", "BannerHeightShare")]
    [InlineData("""{ "BannerHeightShare": -0.1, "Country": "FR" }""", "BannerHeightShare")]
    [InlineData("""{ "AnalyticsFileBytes": -1, "Country": "FR" }""", "AnalyticsFileBytes")]
    [InlineData("""{ "NoSuchOption": 1, "Country": "FR" }""", "NoSuchOption")]
    [InlineData("""{ "RemoteSettings": { "CrashDelay": 1e300 }, "Country": "FR" }""", "CrashDelay")]
    [InlineData("""{ "VideoStock": false, "VideoStock": true, "Country": "FR" }""", "VideoStock")]
    public void A_host_member_that_cannot_be_taken_gets_its_default_with_one_warning(string json, string member)
    {
        var dir = Directory.CreateTempSubdirectory("pipwhistle-host").FullName;
        File.WriteAllText(Path.Combine(dir, HostOptions.FileName), json);
        HostOptions? options = null;
        var warnings = Warnings(() => options = HostOptions.Load(dir));
        Directory.Delete(dir, true);

        Assert.Equal("FR", options!.Country);
        // Exactly one warning names the member, and the next check allows no second warning about
        // anything else.
        Assert.Single(warnings, w => w.Contains(member, StringComparison.Ordinal));
        Assert.Single(warnings);
        // Comparing with fresh options rather than literals lets a default change without touching
        // this test. The members below are checked for every row, so damage that spread from one
        // to another would show.
        var defaults = new HostOptions();
        Assert.Equal(defaults.VideoStock, options.VideoStock);
        Assert.Equal(defaults.AppVersionCode, options.AppVersionCode);
        Assert.Equal(defaults.BannerHeightShare, options.BannerHeightShare);
        Assert.Equal(defaults.AnalyticsFileBytes, options.AnalyticsFileBytes);
        // One null price drops the whole price list, and one bad CrashDelay leaves the remote
        // settings empty. Assert.Empty also refuses null, so a null in the file must come out as
        // an empty collection.
        Assert.Empty(options.Prices);
        Assert.Empty(options.RemoteSettings);
    }

    [Fact]
    public void A_null_where_the_host_takes_one_is_no_fault()
    {
        var dir = Directory.CreateTempSubdirectory("pipwhistle-host").FullName;
        File.WriteAllText(Path.Combine(dir, HostOptions.FileName), """{ "AbGroup": null }""");
        HostOptions? options = null;
        var warnings = Warnings(() => options = HostOptions.Load(dir));
        Directory.Delete(dir, true);
        // Unlike Prices, this member may hold null, so the null is read as given and no warning is
        // due.
        Assert.Null(options!.AbGroup);
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_service_setting_of_the_wrong_type_gets_its_default_and_is_named_without_its_value()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory("pipwhistle-services").FullName, "services.json");
        File.WriteAllText(path, """{ "AccountHost": "https://a.example", "SecretKey": 5, "TimeHosts": ["https://t.example", null] }""");
        ServiceHosts? hosts = null;
        var warnings = Warnings(() => hosts = ServiceHosts.Load(path));
        File.Delete(path);

        Assert.Equal("https://a.example", hosts!.AccountHost);
        Assert.Equal("", hosts.SecretKey);
        // A single null entry costs the whole list: the good host beside it is dropped too.
        Assert.Empty(hosts.TimeHosts);
        Assert.Equal(2, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("SecretKey", StringComparison.Ordinal));
        // The warning must name the member without quoting the host that stood in it.
        Assert.Contains(warnings, w => w.Contains("TimeHosts", StringComparison.Ordinal) && !w.Contains("t.example", StringComparison.Ordinal));
    }

    // The shapes that stopped the launch or escaped the frame loop, and a crash delay that would never end.
    [Theory]
    [InlineData("""{ "Prices": null }""")]
    [InlineData("""{ "Prices": null, "RemoteSettings": null }""")]
    [InlineData("""{ "RemoteSettings": { "CrashDelay": 1e30 } }""")]
    public void The_game_reaches_home_on_a_damaged_host_file(string json)
    {
        var exceptions = new List<Exception>();
        void OnException(Exception ex) => exceptions.Add(ex);
        // Listening starts before the driver is built, so an exception logged during launch
        // counts. The driver is disposed at the end of the try block, before the listener comes
        // off, so its shutdown is heard as well.
        Log.ExceptionLogged += OnException;
        try
        {
            using var d = new GameDriver(new DriverOptions { Returning = true, HostJson = json });
            d.WaitUntil(() => d.TryFind("tab_store") is not null, "the home screen with host.json " + json, 20);
            d.Wait(2);
            // The remote delay of 1e30 must not get through: the getter has to answer with the
            // built-in delay, as it does in the rows that set none.
            Assert.Equal(CrashReporter.ExitDelay, CrashReporter.GetCrashExitDelay());
        }
        finally
        {
            Log.ExceptionLogged -= OnException;
        }
        Assert.Empty(exceptions);
    }
}
