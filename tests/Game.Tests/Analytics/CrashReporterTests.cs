/*
 * Feeds exceptions and log lines to the crash reporter and checks what reaches the host and
 * whether the game quits. A fault that counts sends an event at once and quits after a delay, so
 * the tests advance the world's clock before they judge the quitting. QuitApplication is a static
 * hook that these tests replace to see the quit. Settings come from the host, where a test answers
 * for one name and hands back the passed default for the rest.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.PlayerData;

namespace Pipwhistle.Game.Tests.Analytics;

public sealed class CrashReporterTests
{
    /// <summary>
    /// Throws and catches the exception because one that is only constructed has no stack trace.
    /// </summary>
    private static Exception Thrown(Func<Exception> make)
    {
        try { throw make(); }
        catch (Exception ex) { return ex; }
    }

    [Fact]
    public void An_exception_is_reported_and_the_game_quits_with_the_data_saved()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var reporter = f.Settings.GameObject.AddComponent<CrashReporter>();
        CrashReporter.QuitApplication = () => f.World.Quit();
        f.Store.CurCoin.Set(777);

        World.SafeCall(() => throw new InvalidOperationException("broken"), reporter);
        // The host gets the event id first and the report as JSON in its third argument.
        var report = JsonNode.Parse((string)f.Host.Of("onEvent").Single()[2]!)!;
        Assert.Equal(1000, f.Host.Of("onEvent").Single()[0]);
        Assert.Equal("InvalidOperationException: broken", (string)report["msg"]!);
        Assert.StartsWith("Pipwhistle.", (string)report["trace"]!);
        // The report is out but the quit is still pending; the second that follows is long enough
        // for the exit delay to pass.
        Assert.False(f.World.IsQuitting);

        f.Advance(TimeSpan.FromSeconds(1), 0.1);
        Assert.True(f.World.IsQuitting);
        // Quitting must get the coin value set above into the file, with no explicit save in the
        // test.
        f.Run.StepUntilWritten();
        var saved = File.ReadAllText(f.Run.SettingsPath);
        Assert.Contains("777", saved);
    }

    [Fact]
    public void File_errors_and_json_library_faults_are_tolerated_and_discards_still_quit()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var reporter = f.Settings.GameObject.AddComponent<CrashReporter>();
        var quits = 0;
        CrashReporter.QuitApplication = () => quits++;

        World.SafeCall(() => File.ReadAllText("/no/such/folder/file"));
        World.SafeCall(() => System.Text.Json.JsonSerializer.Deserialize<int>("{"));
        // An exception line with an empty trace is passed over like the two faults before it.
        reporter.HandleLog("Oops: warning", "", LogType.Exception);
        f.Advance(TimeSpan.FromSeconds(1), 0.1);
        Assert.Empty(f.Host.Of("onEvent"));
        Assert.Equal(0, quits);

        // The discard prefix matches the start of the trace Game.Thing.Do(), which stops the
        // report but not the quit.
        f.Host.Answers["getGameFunctionSettingString"] = a => (string)a[0]! == "CrashDiscards" ? "Game." : a[1];
        reporter.HandleLog("Boom: x", "Game.Thing.Do()", LogType.Exception);
        reporter.HandleLog("Boom: x", "Game.Thing.Do()", LogType.Exception);
        f.Advance(TimeSpan.FromSeconds(1), 0.1);
        Assert.Empty(f.Host.Of("onEvent"));
        // The same crash is logged twice, and the test accepts one quit or more.
        Assert.True(quits >= 1);
    }

    [Fact]
    public void In_test_mode_with_reporting_off_the_stack_and_the_test_log_still_go_out_and_the_game_runs_on()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var reporter = f.Settings.GameObject.AddComponent<CrashReporter>();
        var quits = 0;
        CrashReporter.QuitApplication = () => quits++;
        f.Host.Answers["getGameFunctionSettingBool"] = a => (string)a[0]! == "CrashReportOn" ? false : a[1];
        var warnings = new List<string>();
        void OnMessage(LogLevel level, string text) { if (level == LogLevel.Warning) warnings.Add(text); }
        Log.Message += OnMessage;
        // The flag and the log event are static, so the finally block must undo both or later
        // tests would run in test mode.
        GameVariable.isTestOn = true;
        try { reporter.HandleLog("Boom: x", "Game.Thing.Do()", LogType.Exception); }
        finally
        {
            GameVariable.isTestOn = false;
            Log.Message -= OnMessage;
        }
        // Goes past the exit delay, so a quit that was merely late would be counted.
        f.Advance(TimeSpan.FromSeconds(1), 0.1);

        Assert.Contains("********** BEGIN STACK **********", warnings);
        var sent = JsonNode.Parse((string)f.Host.Of("logTestData").Single()[0]!)!;
        Assert.Equal("crash", (string)sent["folder"]!);
        Assert.Equal("Game.Thing.Do()", (string)sent["data"]!["stackTrace"]!);
        Assert.Empty(f.Host.Of("onEvent"));
        Assert.Equal(0, quits);
    }

    // A remote number no one meant (past an int, not a number, a delay that never ends) takes the default.
    [Theory]
    [InlineData("CrashId", 1234f, 1234f)]
    [InlineData("CrashId", -1e30f, CrashReporter.CrashReportId)]
    [InlineData("CrashId", 1e30f, CrashReporter.CrashReportId)]
    [InlineData("CrashId", 0f, CrashReporter.CrashReportId)]
    [InlineData("CrashId", float.NaN, CrashReporter.CrashReportId)]
    [InlineData("CrashLines", -3f, -3f)]
    [InlineData("CrashLines", 1e30f, CrashReporter.CrashLines)]
    [InlineData("CrashLines", float.NaN, CrashReporter.CrashLines)]
    [InlineData("CrashDelay", 2.5f, 2.5f)]
    [InlineData("CrashDelay", 1e30f, CrashReporter.ExitDelay)]
    [InlineData("CrashDelay", -1f, CrashReporter.ExitDelay)]
    [InlineData("CrashDelay", float.NaN, CrashReporter.ExitDelay)]
    public void A_remote_number_out_of_its_sensible_range_takes_the_default(string setting, float remote, float taken)
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        f.Host.Answers["getGameFunctionSettingFloat"] = a => (string)a[0]! == setting ? remote : a[1];
        float read = setting switch
        {
            "CrashId" => CrashReporter.GetCrashReportId(),
            "CrashLines" => CrashReporter.GetCrashReportLines(),
            _ => CrashReporter.GetCrashExitDelay(),
        };
        // Zero is refused as an id, and a negative number is refused as a delay but taken as a
        // line count, as the -3 row shows.
        Assert.Equal(taken, read);
    }

    /// <summary>
    /// A count of 0 keeps the whole trace: 12 lines in, 12 out.
    /// </summary>
    [Theory]
    [InlineData(12, 9, 9)]
    [InlineData(9, 9, 9)]
    [InlineData(12, 0, 12)]
    public void Traces_keep_their_first_lines(int lines, int keep, int expected)
    {
        var trace = string.Join("\n", Enumerable.Range(1, lines).Select(i => "Frame" + i));
        Assert.Equal(expected, CrashReporter.TrimTrace(trace, keep).Split('\n').Length);
    }

    [Fact]
    public void Messages_start_with_the_short_type_name_and_traces_with_the_namespace()
    {
        var (message, trace) = CrashReporter.Describe(Thrown(() => new IOException("disk")));
        Assert.Equal("IOException: disk", message);
        Assert.DoesNotContain("   at ", trace);
        Assert.True(CrashReporter.StartsWith("IOException,FileNotFoundException", message));
        // A lone comma holds only empty entries, which must not match, though any text starts with
        // an empty one.
        Assert.False(CrashReporter.StartsWith(",", message));
    }
}
