using System.Text.Json.Nodes;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host.Services;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Analytics;

/// <summary>What a new player's first day and the next morning leave in the local reports, read back from the host's files.</summary>
public sealed partial class ReportJourneyTests : IDisposable
{
    private const string Sta = "com.quadel.kelvaragameshow.KelvaraSta";
    private const string Plugin = "com.vessa.kelvara.VessaGame";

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

    [Fact]
    public void A_new_players_day_and_the_next_morning_leave_their_reports_in_order()
    {
        var start = new DateTimeOffset(2026, 3, 14, 19, 30, 0, TimeSpan.Zero);
        int level;
        using (var d = new GameDriver(new DriverOptions { Seed = 7, DataDir = folder, Start = start }))
        {
            PlayTutorialAndSkip(d);
            LeaveFinishForHome(d);
            level = GameEntry.DataManager.CurLevel.Value;
            Assert.True(level >= 1);
            PlayMatch(d);
        }
        var first = Lines();

        // The tutorial: the question, one scored round, the skip; it plays as level 0.
        InOrder(first,
            Event("app_launch", "is_first_launch", "true"),
            Call(Sta, "onPlayLevel"), Call(Plugin, "onPlayLevel"), Event("game_start", "game_mode", "guide"),
            Event("button", "click_button", "1"), Event("guide", "step_id", "0"), Event("guide", "step_id", "5"),
            Call(Sta, "onLevelEnd"), Call(Plugin, "onLevelEnd"), Event("game_finish", "game_mode", "guide"));
        var tutorialEnd = first.FindIndex(l => Event("game_finish", "game_mode", "guide")(l));
        var tutorial = first.Take(tutorialEnd + 1).ToList();
        Assert.Equal(new[] { "0", "-1" }, tutorial.Single(Call(Plugin, "onPlayLevel"))["args"]!.AsArray().Take(2).Select(a => a!.ToString()));
        Assert.Equal("0", tutorial.Single(Call(Sta, "onPlayLevel"))["args"]![0]!.ToString());
        Assert.Equal(new[] { "0", "true", "0" }, tutorial.Single(Call(Plugin, "onLevelEnd"))["args"]!.AsArray().Take(3).Select(a => a!.ToString()));
        // The game plugin hears of no tutorial start, and no level milestone fires for it.
        Assert.DoesNotContain(tutorial, l => (string?)l["method"] == "onGameEvent" || Name(l).StartsWith("level", StringComparison.Ordinal));
        Assert.Single(first, l => Event("enter_abtest")(l));

        // The match reports the level it was started on, to the statistics and the game plugin alike.
        var match = first.Skip(tutorialEnd + 1).ToList();
        InOrder(match,
            Call(Sta, "onPlayLevel"), Call(Plugin, "onPlayLevel"), Event("game_start", "game_mode", "common"),
            Call(Sta, "onLevelEnd"), Call(Plugin, "onLevelEnd"), Event("game_finish", "game_mode", "common"));
        Assert.All(match.Where(l => Name(l) is "onPlayLevel" or "onLevelEnd"), l => Assert.Equal(level, (int?)l["args"]![0]));

        StaticState.ResetAll();

        using (var d = new GameDriver(new DriverOptions { Seed = 8, DataDir = folder, Start = start.AddDays(1) }))
        {
            HomeGallery.OpenHome(d);
            d.Wait(2);
        }
        var later = Lines().Skip(first.Count).ToList();
        Assert.Equal("false", Props(later, "app_launch")["is_first_launch"]!.ToString());
        // The group was settled on the first day: it is not entered again.
        Assert.DoesNotContain(later, l => Event("enter_abtest")(l));
    }
}
