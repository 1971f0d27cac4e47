/*
 * Checks the analytics payloads that TAData builds from the player store and sends to the host.
 * TAData.Prepare has to run first: it sends the initial properties, and events triggered earlier
 * are dropped. After that, a store change updates the super properties at once, while user
 * properties wait for a timed flush, so the tests advance the fake clock and clear the recorded
 * calls to see what each step sent.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Analytics;

public sealed class TADataTests
{
    /// <summary>
    /// Merges the payloads of all calls to one method, a later value replacing an earlier one under
    /// the same key. Values are cloned because a JsonNode can have only one parent.
    /// </summary>
    private static JsonObject Props(RecordingHost host, string method) =>
        host.Of(method).Select(a => JsonNode.Parse((string)a[0]!)!.AsObject()).Aggregate(new JsonObject(), (all, next) =>
        {
            foreach (var (k, v) in next) all[k] = v?.DeepClone();
            return all;
        });

    [Fact]
    public void Events_before_prepare_are_lost_and_later_ones_keep_field_order_and_defaults()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        TAData.TriggerEvent(new TAData.EventSign { sign_day = 1 });
        TAData.Prepare();
        f.Store.Day7TaskDiff.Set(2);
        // Claiming the reward sends the event by itself. Task fields that do not apply stay at -1,
        // and the difficulty 2 comes from the store.
        f.Store.ClaimDay7TaskTotalRewards(3);
        TAData.TriggerEvent(new TAData.EventThemeChange { theme_type = "bg", theme_id = "4" });

        Assert.Equal(new[]
        {
            ("day_7_task_collect", "{\"task_id\":-1,\"task_type\":-1,\"task_day\":-1,\"total_id\":3,\"taskdifficulty_id\":2}"),
            ("theme_change", "{\"theme_type\":\"bg\",\"theme_id\":\"4\",\"cost\":0}"),
        }, f.Host.Tracked);
    }

    [Fact]
    public void Game_finish_carries_its_35_properties_in_declaration_order()
    {
        var json = JsonNode.Parse(new TAData.EventGameFinish { stage_id = "1", no_category = "", end_type = "complete", game_mode = "common", settlement_formation = "{}" }.Format())!.AsObject();
        // Only five fields are set above, so the count also shows that unset fields are still
        // written.
        Assert.Equal(35, json.Count);
        Assert.Equal("stage_id", json.First().Key);
        Assert.Equal("new_coefficient", json.Last().Key);
        Assert.Equal("robot_taget", json.ElementAt(6).Key);
    }

    [Fact]
    public void Prepare_sends_every_property_with_not_a_number_win_rates_and_coin_changes_follow_their_bags()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        TAData.Prepare();

        var user = Props(f.Host, "userSet");
        Assert.Equal("NaN", (string)user["win_rate"]!);
        Assert.Equal("NaN", (string)user["normal_win_rate"]!);
        Assert.Equal("NaN", (string)user["challenge_win_rate"]!);
        Assert.Equal(AnalyticsFixture.DeviceId, (string)user["device_id"]!);
        var common = Props(f.Host, "setSuperProperties");
        Assert.Equal(33, (int)common["version_code"]!);
        // Without a purchase the key is left out altogether, not sent with an empty value.
        Assert.False(Props(f.Host, "userSetOnce").ContainsKey("first_pay_time"));

        f.Host.Calls.Clear();
        f.Store.CurCoin.Set(250);
        Assert.Equal(250, (int)Props(f.Host, "setSuperProperties")["coin"]!);
        // The new coin count is in the super properties already, but its user property is held
        // back for the next flush.
        Assert.Empty(f.Host.Of("userSet"));

        // At 119 seconds the first flush at 120 is still ahead; two more seconds cross it.
        f.Advance(TimeSpan.FromSeconds(119));
        Assert.Empty(f.Host.Of("userSet"));
        f.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(250, (int)Props(f.Host, "userSet")["last_coin"]!);
    }

    [Fact]
    public void Timed_flushes_come_at_120_then_300_then_every_300_seconds()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        TAData.Prepare();
        var flushes = new List<int>();
        for (var second = 1; second <= 905; second++)
        {
            // A new value every second means each flush has a change to send.
            f.Store.TotalGameTime.Set(second);
            // Clearing before each step ties any userSet call found afterwards to this one second.
            f.Host.Calls.Clear();
            f.Advance(TimeSpan.FromSeconds(1));
            if (f.Host.Of("userSet").Any()) flushes.Add(second);
        }
        Assert.Equal(new[] { 120, 300, 600, 900 }, flushes);
    }

    /// <summary>
    /// Zero rounds gives NaN instead of a division error or 0, which keeps it apart from four
    /// rounds without a win. Two of three shows single precision: 0.6666667.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "NaN")]
    [InlineData(0, 4, "0")]
    [InlineData(1, 2, "0.5")]
    [InlineData(2, 3, "0.6666667")]
    public void Rates_are_invariant_text_and_not_a_number_before_any_round(int wins, int rounds, string expected) =>
        Assert.Equal(expected, TAData.RateText(wins, rounds));
}
