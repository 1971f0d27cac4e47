/*
 * Covers the version record, the on-demand group loader that depends on it, and form encoding. The
 * record tests parse or build a VersionInfo and ask it about validity, applicability and its
 * update address. The loader tests launch a GameRun, wait for home and then use WebResMgr,
 * collecting its answers from DownloadedEvent or reading its progress.
 */
using System.Text;
using Pipwhistle.Framework.WebRequest;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common;
using Pipwhistle.Game.Tests.Integration;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class VersionRecordTests : IDisposable
{
    /// <summary>
    /// The tests set static members such as VersionInfo.DeviceIdentifier, so static state is reset
    /// after each one.
    /// </summary>
    public void Dispose() => Engine.StaticState.ResetAll();

    /// <summary>
    /// Only for well-formed JSON: Parse returns null on text it cannot read.
    /// </summary>
    private static VersionInfo Record(string json) => VersionInfo.Parse(Encoding.UTF8.GetBytes(json))!;

    /// <summary>
    /// The plain values make a valid record, while the test values have an empty update prefix, so
    /// the two sets give opposite answers to IsValid.
    /// </summary>
    private const string Plain = """
        {"LatestGameVersion":"1.0.40","UpdatePrefixUri":"https://res.example/a","ApplicableGameVersion":" 1.2.0 |1.3.0",
         "AppUpdateUrl":"https://store.example/pipwhistle","Test_Devices":"dev-1|dev-2","Test_LatestGameVersion":"9.9.9",
         "Test_UpdatePrefixUri":"","Test_ApplicableGameVersion":"1.0.33"}
        """;

    [Fact]
    public void A_listed_device_reads_only_the_test_values_for_validity_and_applicability()
    {
        VersionInfo.DeviceIdentifier = () => "dev-2";
        var test = Record(Plain);
        Assert.True(test.IsTestDevice());
        Assert.Equal("9.9.9", test.GetLatestGameVersion());
        // The empty test prefix makes the record invalid; the plain prefix is not used to fill the
        // gap.
        Assert.False(test.IsValid());
        Assert.True(test.CheckResourceApplicable("1.0.33"));

        VersionInfo.DeviceIdentifier = () => "dev-3";
        var plain = Record(Plain);
        Assert.False(plain.IsTestDevice());
        Assert.True(plain.IsValid());
        // The list is split at the bar and its entries trimmed: " 1.2.0 " matches "1.2.0".
        Assert.True(plain.CheckResourceApplicable("1.2.0"));
        Assert.False(plain.CheckResourceApplicable("1.0.33"));
        Assert.Null(VersionInfo.Parse(Encoding.UTF8.GetBytes("not json")));
    }

    [Theory]
    [InlineData("https://store.example/p", true)]
    [InlineData("http://store.example/p", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("", false)]
    public void Only_a_web_address_is_ever_opened_to_update_the_game(string url, bool opened)
    {
        var info = new VersionInfo { AppUpdateUrl = url };
        Assert.Equal(opened, info.GetSafeAppUpdateUrl() is not null);
    }

    [Fact]
    public void A_forced_update_without_an_address_is_no_record()
    {
        var info = new VersionInfo { LatestGameVersion = "1.0.40", UpdatePrefixUri = "https://r", ApplicableGameVersion = "1.0.33", ForceUpdateGame = true };
        Assert.False(info.IsValid());
        // Validity is worked out anew on each call, so supplying the address turns the same object
        // valid.
        info.AppUpdateUrl = "https://store.example";
        Assert.True(info.IsValid());
    }

    [Fact]
    public void The_on_demand_loader_refuses_what_it_cannot_serve_and_ignores_other_components_answers()
    {
        using var server = new LoopbackTimeServer();
        using var run = new GameRun();
        run.Launch();
        run.Run(() => run.HomeRequested);
        // Set only after home is reached, so the launch itself has not seen this address.
        ServiceHosts.Current = new ServiceHosts { ResourceHost = $"http://127.0.0.1:{server.Port}" };
        var mgr = WebResMgr.Instance!;
        var outcomes = new List<(string, bool)>();
        mgr.DownloadedEvent += (g, ok) => outcomes.Add((g, ok));

        // An empty name is refused within the call: the outcome is there before any further step.
        mgr.DownloadResource("");
        Assert.Equal([("", false)], outcomes);
        Assert.Equal(0, mgr.GetDownloadPercent("Builtin"));

        // Waiting for the record: a valid record someone else asked for is not taken as ours.
        mgr.DownloadResource("Builtin");
        // One group at a time: while "Builtin" waits, "Other" is refused at once. That makes two
        // outcomes, so the third, awaited below, is the answer for "Builtin".
        mgr.DownloadResource("Other");
        Assert.Equal(("Other", false), outcomes[^1]);
        var foreign = Encoding.UTF8.GetBytes("""{"LatestGameVersion":"1","UpdatePrefixUri":"https://evil.example","ApplicableGameVersion":"1.0.33"}""");
        // The content is a valid record, but the user data is a fresh object the loader never
        // sent, which marks the answer as someone else's.
        GFBuiltin.Event.Fire(null, WebRequestSuccessEventArgs.Create(new WebRequestResult(999, "x", true, foreign, null, new object())));
        run.Run(() => outcomes.Count == 3, 300);
        Assert.Equal("", GFBuiltin.Resource.UpdatePrefixUri);
        // The server has no record: the request fails and the waiting group is refused.
        Assert.Equal(("Builtin", false), outcomes[^1]);
        Assert.False(mgr.IsDownloading());
    }
}

public sealed class OnDemandGroupTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    // A group that is neither ready nor downloading has nothing on its way: 0, even when its listed size is 0.
    [Fact]
    public void A_group_not_being_downloaded_shows_no_progress()
    {
        var resources = Path.Combine(run.Folder, "resources");
        Directory.CreateDirectory(resources);
        var list = new Pipwhistle.Framework.Resource.VersionList(1,
            [new Pipwhistle.Framework.Resource.ResourceRecord("extra/empty.bin", 0, new string('0', 64), ["Extra"])]);
        // The list has to be on the disk before Launch for the game to know the group "Extra".
        File.WriteAllBytes(Path.Combine(resources, Pipwhistle.Framework.Resource.ResourceComponent.VersionListFileName), list.ToBytes());
        run.Launch();
        run.Run(() => run.HomeRequested);
        var mgr = WebResMgr.Instance!;
        // No bytes are missing, but the file itself is, so the group does not count as ready.
        Assert.False(GFBuiltin.Resource.GetResourceGroup("Extra")!.Ready);
        Assert.Equal(0, mgr.GetDownloadPercent("Extra"));
        // A name that is in no list gives 0 as well, rather than an exception.
        Assert.Equal(0, mgr.GetDownloadPercent("Nowhere"));
        Assert.False(mgr.IsDownloaded("Extra"));
    }
}

public sealed class AwaitExtensionTests
{
    /// <summary>
    /// A space becomes +, while &amp; and = inside a value become %26 and %3D, so they cannot be
    /// taken for separators. An empty value keeps its name and equals sign.
    /// </summary>
    [Fact]
    public void Form_fields_are_sent_url_encoded_in_their_order() =>
        Assert.Equal("name=Ann+Lee&note=a%26b%3Dc&empty=",
            Encoding.UTF8.GetString(AwaitExtension.EncodeForm(new Dictionary<string, string> { ["name"] = "Ann Lee", ["note"] = "a&b=c", ["empty"] = "" })));
}
