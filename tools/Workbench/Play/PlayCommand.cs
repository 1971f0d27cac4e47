using System.Globalization;

namespace Pipwhistle.Workbench.Play;

/// <summary>The play command's line: matches per run and one seed or a range of them, each on an empty data folder.</summary>
public static class PlayCommand
{
    public static int Run(string[] args, string usage)
    {
        var matches = 20;
        int first = 1, last = 1;
        var output = "out/play";
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--matches" when int.TryParse(value, CultureInfo.InvariantCulture, out matches) && matches >= 0:
                    i++;
                    break;
                case "--seed" when int.TryParse(value, CultureInfo.InvariantCulture, out first):
                    last = first;
                    i++;
                    break;
                case "--seeds" when value is not null && TryRange(value, out first, out last):
                    i++;
                    break;
                case "--out" when value is not null:
                    output = value;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine($"Workbench: bad play option '{args[i]}'");
                    Console.Error.WriteLine(usage);
                    return 2;
            }
        }

        var faults = 0;
        var all = new List<MatchRecord>();
        for (var seed = first; seed <= last; seed++)
        {
            using var run = new PlayRun(seed, matches, output, Console.Out);
            if (!run.Run())
            {
                faults++;
                Console.Error.WriteLine($"play: FAULT seed {seed}: {run.Failure}");
                Console.Error.WriteLine($"play: picture {run.FailurePicture}");
            }
            all.AddRange(run.Matches);
            Console.Out.WriteLine($"play: seed {seed}: {PlayRun.Summary(run.Matches)}");
        }
        if (last > first) Console.Out.WriteLine($"play: all {last - first + 1} seeds: {PlayRun.Summary(all)}");
        Console.Out.WriteLine($"play: {faults} of {last - first + 1} seeds with a fault");
        return faults == 0 ? 0 : 1;
    }

    private static bool TryRange(string text, out int first, out int last)
    {
        first = last = 0;
        var parts = text.Split('-');
        return parts.Length == 2
            && int.TryParse(parts[0], CultureInfo.InvariantCulture, out first)
            && int.TryParse(parts[1], CultureInfo.InvariantCulture, out last)
            && first <= last;
    }
}
