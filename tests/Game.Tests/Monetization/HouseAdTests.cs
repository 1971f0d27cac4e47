/*
 * Checks how KLCB reads the host's more-games text and ready message, and how it writes a clicked
 * item back as JSON. The constructor puts a RecordingHost around the fixture's desktop host, so a
 * test can script a reply by call name in Answers and read a call's arguments back through Of. The
 * tests call KLCB directly and run no frames.
 */
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Tests.Analytics;

namespace Pipwhistle.Game.Tests.Monetization;

/// <summary>The more-games list and the host's ready message, read from whatever text the host sends.</summary>
public sealed class HouseAdTests : HostedGameFixture
{
    private readonly RecordingHost recorder;

    public HouseAdTests()
    {
        // The base constructor has already launched the game, so Host is set by now; a later
        // Relaunch would put a bare desktop host back in the world.
        recorder = new RecordingHost(Host);
        World.Host = recorder;
    }

    [Theory]
    [InlineData("""[null,{"package":"a.b","c_tag":3,"ios_jump_mode":1},{"name":7,"c_tag":"x"}]""", 2)]
    [InlineData("""{"package":"a.b"}""", 0)]
    [InlineData("""[{"package":"a.b"}""", 0)]
    [InlineData("", 0)]
    public void The_more_games_list_skips_nulls_and_reads_wrong_typed_members_as_nothing(string text, int count)
    {
        recorder.Answers["hasMore"] = _ => true;
        recorder.Answers["getMoreGames"] = _ => text;

        var games = KLCB.GetMoreGames();

        Assert.Equal(count, games.Length);
        if (count == 0) return;
        // The null element is dropped. The second item's name is a number and its tag is text, so
        // they read as null and 0.
        Assert.Equal(("a.b", 3, KLCBStoreJumpAction.JumpOut), (games[0].Package, games[0].Tag, games[0].StoreJumpAction));
        Assert.Equal((null, 0), (games[1].Name, games[1].Tag));
    }

    [Fact]
    public void A_clicked_item_goes_back_to_the_host_as_its_json_in_member_order()
    {
        KLCB.OnItemDidClick(new KLCBItemMoreGame { Package = "a.b", Tag = 2 });
        var json = (string)recorder.Of("onMoreItemDidClick").Single()[0]!;
        Assert.Equal("""{"package":"a.b","icon_url":null,"store_url":null,"name":null,"adjust_tracker":null,"adjust_creative":null,"ios_jump_mode":0,"c_tag":2,"c_native_img_url":null}""", json);
    }

    [Theory]
    [InlineData("""{"size":4}""", "4 0")]
    [InlineData("""{"size":4,"caches":2}""", "4 2")]
    [InlineData("{}", "")]
    [InlineData("not json at all", "")]
    [InlineData("""{"size":4""", "")]
    public void The_ready_message_raises_its_counts_and_a_short_or_broken_one_raises_nothing(string message, string expected)
    {
        // A missing caches counts as 0, giving "4 0", while a missing size raises nothing and
        // leaves the list empty.
        var raised = new List<string>();
        KLCB.eventReadyMore += (size, caches) => raised.Add($"{size} {caches}");

        KLCB.OnMoreReadyMessage(message);

        Assert.Equal(expected, string.Join("|", raised));
    }
}
