/*
 * Plays the seeds one after another, each in its own PlayRun, and prints a summary per seed and,
 * for a range, one over all matches. A fault does not stop the later seeds; it makes the exit code
 * 1, while a command line that does not parse gives 2.
 */
namespace Pipwhistle.Workbench.Play;

/// <summary>The play command's line: matches per run and one seed or a range of them, each on an empty data folder.</summary>
public static class PlayCommand
{
    public static int Run(string[] args, string usage)
    {
        if (SeedRun.Parse(args, "play", "--matches", 20, 0, "out/play", usage) is not { } line) return 2;
        var (matches, first, last, output) = line;

        var faults = 0;
        var all = new List<MatchRecord>();
        for (var seed = first; seed <= last; seed++)
        {
            using var run = new PlayRun(seed, matches, output, Console.Out, line.Switches);
            if (!run.Run())
            {
                faults++;
                Console.Error.WriteLine($"play: FAULT seed {seed}: {run.Failure}");
                Console.Error.WriteLine($"play: picture {run.FailurePicture}");
            }
            // Matches recorded before a fault still count in both summaries.
            all.AddRange(run.Matches);
            Console.Out.WriteLine($"play: seed {seed}: {PlayRun.Summary(run.Matches)}");
        }
        if (last > first) Console.Out.WriteLine($"play: all {line.Seeds} seeds: {PlayRun.Summary(all)}");
        Console.Out.WriteLine($"play: {faults} of {line.Seeds} seeds with a fault");
        return faults == 0 ? 0 : 1;
    }
}
