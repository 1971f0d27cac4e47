using System.Text.Json.Nodes;
using Pipwhistle.Engine;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host.Services;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Analytics;

/// <summary>What a player's first day and the next morning leave in the local reports, read back from the host's files.</summary>
public sealed class ReportJourneyTests : IDisposable
{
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

    [Fact]
    public void A_first_launch_and_a_match_report_their_level_in_order_and_the_next_day_is_no_first_launch()
    {
        var start = new DateTimeOffset(2026, 3, 14, 19, 30, 0, TimeSpan.Zero);
        int level;
        using (var d = new GameDriver(new DriverOptions { Seed = 7, Returning = true, DataDir = folder, Start = start }))
        {
            HomeGallery.OpenHome(d);
            level = GameEntry.DataManager.CurLevel.Value;
            Assert.True(level >= 1);
            d.Click("startButton");
            d.WaitUntil(() => GFBuiltin.Procedure.CurrentProcedure is ProceduleGame, "the match procedure", 20);
            var screen = UIGameForm.Current!;
            d.WaitUntil(() => GameManager.Instance.m_eState == EGameState.EPlaying && screen.IsPlayerRound, "the match to start", 30);
            d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm), "the search form to close", 20);
            for (var turn = 0; turn < GameRole.CategoryCount; turn++) MatchGallery.PlayTurn(d, screen);
            d.WaitUntil(() => GameManager.Instance.m_eState == EGameState.EOver, "the match to end", 20);
            d.Wait(2);
        }
        var first = Lines();
        var names = first.Select(Name).ToList();
        string[] road = ["app_launch", "enter_abtest", "onPlayLevel", "game_start", "onLevelEnd", "game_finish"];
        var at = road.Select(n => names.IndexOf(n)).ToArray();
        Assert.All(at, i => Assert.True(i >= 0, string.Join(", ", names)));
        Assert.Equal(at.Order(), at);
        // The match reports the level it was started on, to the statistics and the game plugin alike.
        Assert.All(first.Where(l => Name(l) is "onPlayLevel" or "onLevelEnd"), l => Assert.Equal(level, (int?)l["args"]![0]));
        Assert.True((bool?)first.First(l => Name(l) == "app_launch")["props"]!["is_first_launch"]);
        StaticState.ResetAll();

        using (var d = new GameDriver(new DriverOptions { Seed = 8, Returning = true, DataDir = folder, Start = start.AddDays(1) }))
        {
            HomeGallery.OpenHome(d);
            d.Wait(2);
        }
        var later = Lines().Skip(first.Count).ToList();
        Assert.False((bool?)later.First(l => Name(l) == "app_launch")["props"]!["is_first_launch"]);
        // The group was settled on the first day: it is not entered again.
        Assert.DoesNotContain(later, l => Name(l) == "enter_abtest");
    }
}
