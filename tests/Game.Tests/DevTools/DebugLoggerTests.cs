/*
 * Runs the game through a driver and checks where logged messages end up: errors with their traces
 * in the on-screen list, and errors and warnings in a file in the data folder. Both outputs belong
 * to test mode, and the second test runs with it on and off to compare. Messages enter through the
 * static Log, so the driver must be running before a test logs.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.DevTools;
using Pipwhistle.Workbench.Driver;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.DevTools;

public sealed class DebugLoggerTests
{
    /// <summary>
    /// A method of its own, so that its name appears in the exception's stack trace.
    /// </summary>
    private static void Fail() => throw new InvalidOperationException("the dice ran away");

    [Fact]
    public void In_test_mode_each_error_and_its_trace_show_in_red_one_below_the_other_and_reach_the_file()
    {
        using var d = new GameDriver(new DriverOptions { TestMode = true });
        d.Step(30);
        Log.Error("a table could not be read");
        try { Fail(); }
        catch (InvalidOperationException ex) { Log.Exception(ex, "rolling"); }
        Log.Warning("only a warning");
        d.Step(30);

        // Each error adds two entries, the message and then its trace, so the last four are the
        // two errors whatever the launch logged before.
        var lines = DebugLogger.m_Lines.TakeLast(4).ToArray();
        Assert.Equal("a table could not be read", lines[0]);
        // No exception is passed here, so the trace is that of the logging call and names this
        // test.
        Assert.Contains(nameof(In_test_mode_each_error_and_its_trace_show_in_red_one_below_the_other_and_reach_the_file), lines[1]);
        Assert.StartsWith("rolling: System.InvalidOperationException: the dice ran away", lines[2], StringComparison.Ordinal);
        Assert.Contains(nameof(Fail), lines[3]);
        Assert.DoesNotContain(DebugLogger.m_Lines, l => l.Contains("only a warning", StringComparison.Ordinal));

        var shown = d.Find("DebugLoggerScreen").GetComponentInChildren<TextLabel>()!;
        Assert.Equal(SkiaSharp.SKColors.Red, shown.Color);
        Assert.EndsWith(string.Join("\n", lines), shown.Content, StringComparison.Ordinal);

        var file = Path.Combine(d.DataDir, DebugLogger.FileName);
        // Polled, since the file may be written some time after the logging call.
        d.WaitUntil(() => File.Exists(file) && File.ReadAllText(file).Contains("the dice ran away", StringComparison.Ordinal), "the log file");
        var text = File.ReadAllText(file);
        Assert.Matches(@"\[Error\] a table could not be read\n   at .+\n", text);
        Assert.Contains("[Warning] only a warning\n\n", text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_log_names_its_file_only_when_the_file_is_written(bool testMode)
    {
        var lines = new List<string>();
        // Locked because messages may arrive from other threads.
        void Keep(LogLevel _, string text) { lock (lines) lines.Add(text); }
        // Subscribed before the driver exists, to catch what is logged during launch. The event is
        // static, so the handler would outlive the test without the finally block.
        Log.Message += Keep;
        try
        {
            using var d = new GameDriver(new DriverOptions { TestMode = testMode });
            d.Step(30);
            var file = Path.Combine(d.DataDir, DebugLogger.FileName);
            lock (lines) Assert.Equal(testMode, lines.Any(l => l.Contains(file, StringComparison.Ordinal)));
            if (testMode) d.WaitUntil(() => File.Exists(file), "the log file");
            else Assert.False(File.Exists(file));
        }
        finally { Log.Message -= Keep; }
    }
}
