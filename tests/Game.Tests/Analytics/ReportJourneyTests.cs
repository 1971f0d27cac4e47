using System.Text.Json.Nodes;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host.Services;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;
using Pipwhistle.Workbench.Kill;

namespace Pipwhistle.Game.Tests.Analytics;

/// <summary>What a new player's first day and the next morning leave in the local reports, read back from the host's files.</summary>
public sealed partial class ReportJourneyTests : IDisposable
{
    private const string Sta = "com.quadel.kelvaragameshow.KelvaraSta";
    private const string Plugin = "com.vessa.kelvara.VessaGame";
    private const string Facebook = "com.hostapp.kelvara.template.VessaFB";
    private const string Firebase = "com.hostapp.kelvara.template.VessaFirebase";
    private const string AppsFlyer = "com.kelvara.vessaappsflyer.VessaAppsFlyer";

    private readonly string folder = Directory.CreateTempSubdirectory("pipwhistle-reports-").FullName;

    public ReportJourneyTests() => File.WriteAllText(Path.Combine(folder, "host.json"), "{ \"VideoStock\": false }");

    public void Dispose()
    {
        StaticState.ResetAll();
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    private List<JsonNode> Lines() =>
        File.ReadAllLines(Path.Combine(folder, AnalyticsSinks.EventsFile)).Select(l => JsonNode.Parse(l)!).ToList();

    private static string Name(JsonNode line) => (string?)line["event"] ?? (string?)line["method"] ?? "";

    private static bool Is(JsonNode line, string hostClass, string method) => (string?)line["class"] == hostClass && (string?)line["method"] == method;

    private static JsonNode Props(List<JsonNode> lines, string eventName) => lines.First(l => Name(l) == eventName)["props"]!;

    /// <summary>The indexes of these reports in the list, each found after the one before it.</summary>
    private static void InOrder(List<JsonNode> lines, params Func<JsonNode, bool>[] road)
    {
        var from = 0;
        for (var i = 0; i < road.Length; i++)
        {
            var at = lines.FindIndex(from, l => road[i](l));
            Assert.True(at >= 0, $"report {i} of the road is missing after line {from}: {string.Join(", ", lines.Skip(from).Select(Name))}");
            from = at + 1;
        }
    }

    private static Func<JsonNode, bool> Event(string name) => l => (string?)l["event"] == name;

    private static Func<JsonNode, bool> Event(string name, string prop, string value) =>
        l => (string?)l["event"] == name && l["props"]?[prop]?.ToString() == value;

    private static Func<JsonNode, bool> Call(string hostClass, string method) => l => Is(l, hostClass, method);

    private static Func<JsonNode, bool> Call(string hostClass, string method, string firstArg) =>
        l => Is(l, hostClass, method) && l["args"]?[0]?.ToString() == firstArg;

    private static string[] Args(JsonNode line) => line["args"]!.AsArray().Select(a => a?.ToString() ?? "").ToArray();

    /// <summary>The seven-day pay record as the statistics service left it on disk.</summary>
    private JsonArray PayRecord()
    {
        using var prefs = PreferencesStore.Open(folder);
        return JsonNode.Parse(prefs.GetString("KLSta_Pay7D", "[]"))!.AsArray();
    }

    [Fact]
    public void A_new_players_day_and_the_next_morning_leave_their_reports_in_order()
    {
        var start = new DateTimeOffset(2026, 3, 14, 19, 30, 0, TimeSpan.Zero);
        int level, buyLevel, firstPayLevel;
        using (var d = new GameDriver(new DriverOptions { Seed = 7, DataDir = folder, Start = start }))
        {
            PlayTutorialAndSkip(d);
            LeaveFinishForHome(d);
            level = GameEntry.DataManager.CurLevel.Value;
            Assert.True(level >= 1);
            PlayMatch(d);
            LeaveMatchForHome(d);
            CloseHomePopUps(d);
            var page = StoreSteps.OpenCoins(d);
            Assert.True(StoreSteps.BuyCoinPack(d, page, 0), "the host's confirmation of the coin pack");
            StoreSteps.ClaimReward(d);
            buyLevel = GameEntry.DataManager.CurLevel.Value;
            firstPayLevel = OvStaRecord.FirstPayMaxLevel;
        }
        var first = Lines();
        var day = new DateTimeOffset(start.Date, TimeSpan.Zero).ToUnixTimeSeconds();

        // The launch: the game plugin hears of the scene, then the statistics service starts with the device's facts.
        InOrder(first, Call(Plugin, "onGameEvent", "enter_scene"), Call(Sta, "startV2"), Event("app_launch", "is_first_launch", "true"));
        var startV2 = Args(first.Single(Call(Sta, "startV2")));
        Assert.Equal(new[] { "pipwhistle", "1.0.33.a", "" }, new[] { startV2[0], startV2[2], startV2[3] });
        Assert.NotEmpty(startV2[1]);
        var facts = first.Single(Call(Sta, "startV2"))["args"]![4]!;
        Assert.Equal(System.Runtime.InteropServices.RuntimeInformation.OSDescription, facts["os_info"]?.ToString());
        Assert.Equal(Pipwhistle.Engine.Platform.DeviceModel.Name, facts["os_type"]?.ToString());

        // The tutorial: the question, one scored round, the skip; it plays as level 0.
        InOrder(first,
            Event("app_launch", "is_first_launch", "true"),
            Call(Sta, "onPlayLevel"), Call(Plugin, "onPlayLevel"), Event("game_start", "game_mode", "guide"),
            Event("button", "click_button", "1"), Event("guide", "step_id", "0"), Event("guide", "step_id", "5"),
            Call(Sta, "onLevelEnd"), Call(Plugin, "onLevelEnd"), Event("game_finish", "game_mode", "guide"));
        var tutorialEnd = first.FindIndex(l => Event("game_finish", "game_mode", "guide")(l));
        var tutorialStart = first.FindIndex(l => Call(Sta, "onPlayLevel")(l));
        var tutorial = first.Take(tutorialEnd + 1).Skip(tutorialStart).ToList();
        Assert.Equal(new[] { "0", "-1" }, tutorial.Single(Call(Plugin, "onPlayLevel"))["args"]!.AsArray().Take(2).Select(a => a!.ToString()));
        Assert.Equal("0", tutorial.Single(Call(Sta, "onPlayLevel"))["args"]![0]!.ToString());
        Assert.Equal(new[] { "0", "true", "0" }, tutorial.Single(Call(Plugin, "onLevelEnd"))["args"]!.AsArray().Take(3).Select(a => a!.ToString()));
        // The game plugin hears of no tutorial start, and no level milestone fires for it.
        Assert.DoesNotContain(tutorial, l => (string?)l["method"] == "onGameEvent" || Name(l).StartsWith("level", StringComparison.Ordinal));
        Assert.Single(first, l => Event("enter_abtest")(l));

        // The level id is the tutorial's 0 for every match, whatever level the player has reached.
        var match = first.Skip(tutorialEnd + 1).ToList();
        InOrder(match,
            Call(Sta, "onPlayLevel"), Call(Plugin, "onPlayLevel"), Event("game_start", "game_mode", "common"),
            Call(Sta, "onLevelEnd"), Call(Plugin, "onLevelEnd"), Event("game_finish", "game_mode", "common"));
        Assert.All(match.Where(l => Name(l) is "onPlayLevel" or "onLevelEnd"), l => Assert.Equal(0, (int?)l["args"]![0]));
        // The game plugin hears the level id minus one at the start and the level id at the end; the
        // statistics service hears of the thirteen categories scored.
        Assert.Equal(-1, (int?)match.Single(Call(Plugin, "onPlayLevel"))["args"]![1]);
        Assert.Equal(0, (int?)match.Single(Call(Plugin, "onLevelEnd"))["args"]![2]);
        Assert.Equal(13, (int?)match.Single(Call(Sta, "onLevelEnd"))["args"]![2]);
        Assert.Equal("{\"game_mode\":\"common\"}", match.Single(Call(Plugin, "onGameEvent", "game_start"))["args"]![1]!.ToJsonString());

        // The purchase: a coin pack from the store tab, paid in real money at the level after the current one.
        var matchEnd = first.FindIndex(l => Event("game_finish", "game_mode", "common")(l));
        var purchase = first.Skip(matchEnd + 1).ToList();
        InOrder(purchase, Call(Sta, "onPay"), Event("IAP_recharge_success"));
        var pay = Args(purchase.Single(Call(Sta, "onPay")));
        Assert.Equal(new[] { "20", (buyLevel + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "0", "" }, pay.Skip(1));
        var recharge = Props(purchase, "IAP_recharge_success");
        Assert.StartsWith("pipwhistle.coin_", recharge["bundle_id"]!.ToString(), StringComparison.Ordinal);
        Assert.Equal("$" + pay[0], recharge["price"]!.ToString());
        Assert.Equal(1, (int?)purchase.First(Event("IAP_recharge_success"))["super"]!["pay_cnt"]);
        Assert.All(first.Take(matchEnd + 1).Where(l => l["super"] is not null), l => Assert.Equal(0, (int?)l["super"]!["pay_cnt"]));
        Assert.Equal(buyLevel + 1, firstPayLevel);
        // The day's record: the start's 0 and the payment, under the local start of the day.
        var record = Assert.Single(PayRecord());
        Assert.Equal(day, (long?)record!["time"]);
        Assert.Equal(float.Parse(pay[0], System.Globalization.CultureInfo.InvariantCulture), (float)(double)record["value"]!, 3);

        StaticState.ResetAll();

        using (var d = new GameDriver(new DriverOptions { Seed = 8, DataDir = folder, Start = start.AddDays(1) }))
        {
            HomeGallery.OpenHome(d);
            d.Wait(2);
            Assert.Equal(firstPayLevel, OvStaRecord.FirstPayMaxLevel);
        }
        var later = Lines().Skip(first.Count).ToList();
        Assert.Equal("false", Props(later, "app_launch")["is_first_launch"]!.ToString());
        Assert.Equal(1, (int?)later.First(Event("app_launch"))["super"]!["pay_cnt"]);
        // The second day of use is a milestone for the three outside services, sent before the statistics start.
        InOrder(later, Call(Facebook, "logEvent", "day2"), Call(Firebase, "analyticsLogEvent", "day2"), Call(AppsFlyer, "logEvent", "day2"),
            Call(Sta, "startV2"), Event("app_launch"));
        Assert.DoesNotContain(later, l => Name(l) == "onPay");
        // The new day gets its own record of 0; yesterday's payment stays.
        var days = PayRecord();
        Assert.Equal(new long?[] { day, day + 86400 }, days.Select(r => (long?)r!["time"]));
        Assert.Equal(0, (double)days[1]!["value"]!);
        // The group was settled on the first day: it is not entered again.
        Assert.DoesNotContain(later, l => Event("enter_abtest")(l));
    }
}
