/*
 * Checks what payments leave behind in two places: the seven-day record, kept as JSON in the
 * preferences, and the onPay calls that reach the host. KLSta.Start opens an entry for the current
 * day and KLSta.OnPay adds to it, so the tests move the fake clock between calls to choose the
 * day. OvStaRecord sits in front of KLSta and decides whether a purchase is reported at all; its
 * milestones and first-purchase level are checked here too.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Analytics;

public sealed class PayRecordTests
{
    /// <summary>
    /// Parses the preference anew on each call, so a result taken before a payment does not show
    /// that payment.
    /// </summary>
    private static JsonArray Stored() => JsonNode.Parse(FrameworkEntry.Preferences.GetString(KLSta.kPay7D, ""))!.AsArray();

    [Fact]
    public void East_of_utc_a_day_is_stamped_with_its_own_local_midnight_and_recorded_once()
    {
        // 02:00 on 7 May in UTC+9 is still 6 May in UTC.
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 7, 2, 0, 0), TimeSpan.FromHours(9));
        KLSta.Start("pipwhistle", "device-1", "1.0.33.a", "", "{}");
        var midnight = new DateTimeOffset(2024, 5, 7, 0, 0, 0, TimeSpan.FromHours(9)).ToUnixTimeSeconds();
        Assert.Equal(midnight, (double)Stored()[0]!["time"]!);

        // Twenty hours lead from 02:00 to 22:00 on the same local day, but in UTC from 17:00 on 6
        // May to 13:00 on 7 May. Grouping by UTC day would therefore leave two entries.
        f.Advance(TimeSpan.FromHours(20), 60);
        KLSta.Start("pipwhistle", "device-1", "1.0.33.a", "", "{}");
        KLSta.OnPay(4.99f, 20, 3, KLSta.IapType.Dollars, "");
        var stored = Stored();
        Assert.Single(stored);
        // The amount starts as a float, so 4.99 is only matched to three decimals.
        Assert.Equal(4.99, (double)stored[0]!["value"]!, 3);
    }

    [Fact]
    public void Eight_distinct_days_keep_the_last_seven_and_coins_leave_the_record_alone()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 1, 12, 0, 0));
        KLSta.Start("pipwhistle", "device-1", "1.0.33.a", "", "{}");
        // Start has already stored 1 May with 0. Payments of 1 to 7 on 2 to 8 May make eight days,
        // so the 1 May entry drops out and the oldest left holds 1.
        for (var day = 1; day < 8; day++)
        {
            f.Run.Clock.Advance(TimeSpan.FromDays(1));
            KLSta.OnPay(day, 20, 1, KLSta.IapType.Dollars, "");
        }
        KLSta.OnPay(100, 20, 1, KLSta.IapType.Coins, "");
        var stored = Stored();
        Assert.Equal(7, stored.Count);
        Assert.Equal(1, (double)stored[0]!["value"]!);
        Assert.Equal(8, f.Host.Of("onPay").Count());
        // The fourth argument is the payment type, and Coins travels as 1. The host therefore
        // hears of the coin payment that the record ignores.
        Assert.Equal(1, f.Host.Of("onPay").Last()[3]);
    }

    [Fact]
    public void An_amount_past_a_floats_range_is_reported_but_never_breaks_the_saved_record()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 1, 12, 0, 0));
        KLSta.Start("pipwhistle", "device-1", "1.0.33.a", "", "{}");
        // A float ends near 3.4e38, so one such amount fits but two add up to more than it can
        // hold.
        KLSta.OnPay(3e38f, 20, 1, KLSta.IapType.Dollars, "");
        // The day's sum would be infinity, which its JSON cannot hold.
        KLSta.OnPay(3e38f, 20, 1, KLSta.IapType.Dollars, "");
        f.Run.Clock.Advance(TimeSpan.FromDays(1));
        KLSta.OnPay(float.PositiveInfinity, 20, 1, KLSta.IapType.Dollars, "");
        KLSta.OnPay(2.5f, 20, 1, KLSta.IapType.Dollars, "");

        var stored = Stored();
        // The first day keeps its first amount, and the infinite payment on the second day does
        // not stop the later 2.5 from being saved.
        Assert.Equal(2, stored.Count);
        Assert.Equal(3e38, (double)stored[0]!["value"]!, 3e32);
        Assert.Equal(2.5, (double)stored[1]!["value"]!);
        Assert.Equal(4, f.Host.Of("onPay").Count());
    }

    /// <summary>
    /// The cases are an escaped unpaired surrogate, a raw one put in by the test body, and JSON
    /// that is cut short.
    /// </summary>
    [Theory]
    [InlineData("{\"name\":\"\\ud800\"}")]
    [InlineData("{\"name\":\"<lone>\"}")]
    [InlineData("{\"name\":")]
    public void A_report_whose_text_only_looks_like_json_is_kept_as_its_text(string extra)
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 1, 12, 0, 0));
        // A lone surrogate written out would not survive the case list itself.
        KLSta.OnPay(1, 20, 1, KLSta.IapType.Coins, extra.Replace("<lone>", "\ud800", StringComparison.Ordinal));
        KLSta.OnPay(float.NaN, 20, 1, KLSta.IapType.Coins, "{}");

        var lines = File.ReadAllLines(f.Host.Desktop.Analytics.Events.Path)
            .Select(l => JsonNode.Parse(l)!).Where(l => (string?)l["method"] == "onPay").ToList();
        Assert.Equal(2, lines.Count);
        // Text that cannot be carried as JSON is written as a string value, so each line of the
        // events file still parses.
        Assert.Equal(System.Text.Json.JsonValueKind.String, lines[0]["args"]![4]!.GetValueKind());
        // JSON has no number for NaN, so the amount is written as text.
        Assert.Equal("NaN", (string?)lines[1]["args"]![0]);
    }

    [Fact]
    public void Purchases_from_china_are_not_reported_and_page_ids_travel_as_json()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 1, 12, 0, 0));
        OvStaRecord.OnPay(1.99f, OvStaRecord.BuyCoins, KLSta.IapType.Dollars, OvStaIapPageId.PromoteDialog, 8);
        Assert.Equal("{\"page_id\":1}", f.Host.Of("onPay").Single()[4]);

        f.Host.Answers["getCountryCode"] = _ => "cn";
        OvStaRecord.OnPay(1.99f, OvStaRecord.BuyCoins, KLSta.IapType.Dollars, OvStaIapPageId.None, 8);
        // The count is still one: the second purchase was made after the host's country answer
        // became cn.
        Assert.Single(f.Host.Of("onPay"));
    }

    [Fact]
    public void Milestones_fire_for_listed_levels_and_open_days_only()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 1, 12, 0, 0));
        OvStaRecord.OnEventLevelPassed(5);
        OvStaRecord.OnEventLevelPassed(4);
        f.Host.Answers["getAppOpenDays"] = _ => 14;
        OvStaRecord.OnEventAppOpen();
        f.Host.Answers["getAppOpenDays"] = _ => 15;
        OvStaRecord.OnEventAppOpen();

        // Level 4 and day 15 are not milestones, so neither adds an event.
        Assert.Equal(new[] { "level5", "day14" }, f.Host.Of("analyticsLogEvent").Select(a => (string)a[0]!));
        Assert.Equal(new object?[] { "level", "5" }, f.Host.Of("setUserProperty").Single());
        // The number of open days is remembered even when it fires no milestone.
        Assert.Equal(15, OvStaRecord.LastOpenDays);
    }

    [Fact]
    public void The_level_of_the_first_purchase_is_never_replaced()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 1, 12, 0, 0));
        // Reading 1 here does not count as a stored level, so the first assignment of 8 is still
        // accepted and 13 is then ignored.
        Assert.Equal(1, OvStaRecord.FirstPayMaxLevel);
        OvStaRecord.FirstPayMaxLevel = 8;
        OvStaRecord.FirstPayMaxLevel = 13;
        Assert.Equal(8, OvStaRecord.FirstPayMaxLevel);
    }
}
