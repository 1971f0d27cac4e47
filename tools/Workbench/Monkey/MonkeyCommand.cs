/*
 * Plays one MonkeyRun per seed, in order, and goes on to the next seed after a fault. Steps and
 * the forms reached are summed over the seeds for the closing report. The exit code is 2 for a
 * command line that does not parse, 1 if a seed failed and 0 otherwise.
 */
using System.Diagnostics;

namespace Pipwhistle.Workbench.Monkey;

/// <summary>The monkey's command line: one seed or a range of them, each run to its steps or its first fault.</summary>
public static class MonkeyCommand
{
    public static int Run(string[] args, string usage)
    {
        if (SeedRun.Parse(args, "monkey", "--steps", 1000, 1, "out/monkey", usage) is not { } line) return 2;
        var (steps, first, last, output) = line;

        var failures = 0;
        long total = 0;
        var clock = Stopwatch.StartNew();
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        for (var seed = first; seed <= last; seed++)
        {
            // Disposed before the next seed starts, which unhooks its exception listener and
            // closes its game. Arrange passes the switches to relaunches too.
            using var run = new MonkeyRun(new MonkeyOptions(steps, seed, output) { Arrange = o => o with { Switches = line.Switches } });
            var ok = run.Run();
            total += run.StepsDone;
            seen.UnionWith(run.FormsSeen);
            if (ok) Console.Out.WriteLine($"monkey: seed {seed}: {run.StepsDone} steps, {run.Relaunches} relaunches, no fault");
            else
            {
                failures++;
                Console.Error.WriteLine($"monkey: FAULT {run.Failure}");
                Console.Error.WriteLine($"monkey: picture {run.FailurePicture}");
            }
        }
        Console.Out.WriteLine($"monkey: reached {seen.Count} forms: {string.Join(", ", seen)}");
        Console.Out.WriteLine($"monkey: {total} steps over {line.Seeds} seeds in {clock.Elapsed.TotalSeconds:0} s, {failures} with a fault");
        return failures == 0 ? 0 : 1;
    }
}
