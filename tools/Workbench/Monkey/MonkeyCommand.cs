using System.Diagnostics;
using System.Globalization;

namespace Pipwhistle.Workbench.Monkey;

/// <summary>The monkey's command line: one seed or a range of them, each run to its steps or its first fault.</summary>
public static class MonkeyCommand
{
    public static int Run(string[] args, string usage)
    {
        var steps = 1000;
        int first = 1, last = 1;
        var output = "out/monkey";
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            switch (args[i])
            {
                case "--steps" when int.TryParse(value, CultureInfo.InvariantCulture, out steps) && steps > 0:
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
                    Console.Error.WriteLine($"Workbench: bad monkey option '{args[i]}'");
                    Console.Error.WriteLine(usage);
                    return 2;
            }
        }

        var failures = 0;
        long total = 0;
        var clock = Stopwatch.StartNew();
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        for (var seed = first; seed <= last; seed++)
        {
            using var run = new MonkeyRun(new MonkeyOptions(steps, seed, output));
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
        Console.Out.WriteLine($"monkey: {total} steps over {last - first + 1} seeds in {clock.Elapsed.TotalSeconds:0} s, {failures} with a fault");
        return failures == 0 ? 0 : 1;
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
