/*
 * Drives the whole game headless through a GameRun and checks two lifecycle paths: minimising and
 * restoring the window, and an exception thrown out of a timer callback. Both tests begin with
 * LaunchToHome and then judge the outcome by live state and by files in the host's data folder.
 * Time moves in two ways: run.Run goes on until a condition holds, while Frames steps the clock
 * and the world by an exact count, which the checks on short delays depend on.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host;
using Pipwhistle.Host.Services;

namespace Pipwhistle.Game.Tests.Integration;

/// <summary>The whole game, headless, going away and coming back, and hitting an exception it cannot handle.</summary>
public sealed class LifecycleReportTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    private static DataManagerComponent Store => GameEntry.DataManager;

    private DesktopHost Host => (DesktopHost)run.World.Host!;

    private void LaunchToHome()
    {
        run.Launch();
        run.Run(() => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        Store.IsGuide.Set(true);
        // The launch is first run into ProceduleGame; this event, fired from there, is what asks
        // for the home, and the next wait ends when that request is seen.
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        run.Run(() => run.HomeRequested);
        Assert.True(Store.LaunchSucceed);
    }

    /// <summary>Exactly this many frames of 1/60 s; the run's own wait lasts seconds of real time.</summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            // Clock and world move by the same 1/60 s, so code reading either one sees the same
            // time pass.
            run.Clock.Advance(TimeSpan.FromSeconds(1.0 / 60));
            run.World.Step(1.0 / 60);
        }
    }

    /// <summary>The weekly rows of the schedule the host keeps in its data folder, read back from the file.</summary>
    private static Dictionary<int, JsonObject> WeeklyRowsOnDisk(string folder)
    {
        var path = Path.Combine(folder, NotificationService.FileName);
        // A missing file counts as an empty schedule, so the check before the first minimise
        // passes whether or not the host has written anything yet.
        if (!File.Exists(path)) return new();
        var table = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        return table.Where(kv => (string?)kv.Value!["kind"] == "weekly")
            .ToDictionary(kv => int.Parse(kv.Key, System.Globalization.CultureInfo.InvariantCulture), kv => kv.Value!.AsObject());
    }

    [Fact]
    public void Minimising_writes_the_fourteen_weekly_notifications_and_restoring_withdraws_them()
    {
        LaunchToHome();
        var window = new WindowLink(run.World, Host);
        Frames(5);
        Assert.Empty(WeeklyRowsOnDisk(Host.DataFolder));

        window.SetMinimized(true);
        Frames(2);
        var rows = WeeklyRowsOnDisk(Host.DataFolder);
        Assert.Equal(Enumerable.Range(12440, 14), rows.Keys.Order());
        // Noon every day, evenings Monday to Friday, 16:00 at the weekend; the host counts Sunday as day 1.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 2, 3, 4, 5, 6, 7, 1], rows.OrderBy(r => r.Key).Select(r => (int)r.Value["day"]!));
        // Ids follow the order of the days above: 12440 is the first noon row, 12451 (offset 11)
        // is the last of the five evenings, day 6, and 12453 (offset 13) is the Sunday weekend
        // row.
        Assert.Equal((12, 30), ((int)rows[12440]["hour"]!, (int)rows[12440]["min"]!));
        Assert.Equal((20, 30), ((int)rows[12451]["hour"]!, (int)rows[12451]["min"]!));
        Assert.Equal((16, 0), ((int)rows[12453]["hour"]!, (int)rows[12453]["min"]!));
        Assert.All(rows.Values, r =>
        {
            var body = (string)r["body"]!;
            Assert.NotEmpty(body);
            Assert.DoesNotContain("#BundleName#", body);
            Assert.DoesNotContain("wakeUpText_", body);
        });

        // The withdrawal waits 0.1 s of game time after the return.
        window.SetMinimized(false);
        // Two frames are about 0.03 s, short of the delay, so all fourteen rows must still be
        // there; ten more make 0.2 s, past it.
        Frames(2);
        Assert.Equal(14, WeeklyRowsOnDisk(Host.DataFolder).Count);
        Frames(10);
        Assert.Empty(WeeklyRowsOnDisk(Host.DataFolder));
        Assert.False(run.World.IsPaused);
    }

    [Fact]
    public void An_unhandled_exception_is_reported_and_the_game_quits_through_its_quit_handlers_with_the_data_saved()
    {
        LaunchToHome();
        var crashes = Path.Combine(Host.DataFolder, AnalyticsSinks.CrashFile);
        Assert.False(File.Exists(crashes));
        Store.CurCoin.Set(Store.CurCoin.Value + 321);
        var coins = Store.CurCoin.Value;

        // Zero doubles as "not thrown yet". The callback stores the time before it throws, so the
        // wait below can end and the delay until the quit can be measured.
        var thrownAt = 0.0;
        GameEntry.Timer.Register(0f, () =>
        {
            thrownAt = run.World.Time;
            throw new InvalidOperationException("the score card lost a row");
        });
        run.Run(() => thrownAt > 0, 10);
        Assert.False(run.World.QuitRequested);
        var report = JsonNode.Parse(File.ReadAllLines(crashes).Single())!;
        Assert.Equal(1000, (int)report["id"]!);
        Assert.Equal("InvalidOperationException: the score card lost a row", (string)report["extra"]!["msg"]!);
        var trace = ((string)report["extra"]!["trace"]!).Split('\n');
        Assert.InRange(trace.Length, 1, 9);
        Assert.StartsWith("Pipwhistle.", trace[0]);

        run.Run(() => run.World.QuitRequested, 120);
        Assert.True(run.World.QuitRequested);
        // The quit follows the throw by roughly 0.8 to 1 s of world time; the earlier check has
        // already shown that it is not requested at once.
        Assert.InRange(run.World.Time - thrownAt, 0.78, 1.0);

        // The desktop loop answers a quit request by running the quit handlers and closing.
        run.Quit();
        // The second launch must show the coin total from before the quit, and the crash file must
        // still hold its one line, so restarting adds no report.
        run.Launch();
        run.Run(() => run.HomeRequested);
        Assert.Equal(coins, Store.CurCoin.Value);
        Assert.Single(File.ReadAllLines(crashes));
    }
}
