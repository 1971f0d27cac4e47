/*
 * Checks the options before launching anything, then builds a DamageRun, whose constructor throws
 * if the undamaged folder does not play. Each chosen case gets its own launch and a printed line,
 * and a tally closes the run. The exit code is 2 for a bad option, 1 for one or more faults and 0
 * otherwise.
 */
using System.Globalization;

namespace Pipwhistle.Workbench.Damage;

/// <summary>The damage command's line: every case, or a sample of them drawn with a seed.</summary>
public static class DamageCommand
{
    public static int Run(string[] args, string usage)
    {
        int? sample = null;
        var seed = 1;
        string? only = null;
        for (var i = 0; i < args.Length; i++)
        {
            // Null when the option comes last, so a trailing "--seed" is rejected as unknown, as
            // is "--sample 0".
            var value = i + 1 < args.Length ? args[i + 1] : null;
            if (args[i] == "--sample" && int.TryParse(value, CultureInfo.InvariantCulture, out var n) && n > 0) (sample, i) = (n, i + 1);
            else if (args[i] == "--seed" && int.TryParse(value, CultureInfo.InvariantCulture, out seed)) i++;
            else if (args[i] == "--only" && value is not null) (only, i) = (value, i + 1);
            else
            {
                Console.Error.WriteLine($"Workbench: unknown option '{args[i]}'");
                Console.Error.WriteLine(usage);
                return 2;
            }
        }
        using var run = new DamageRun();
        var cases = run.Cases().Where(c => only is null || c.Name.Contains(only, StringComparison.Ordinal)).ToList();
        // Counted after --only but before the draw: 40 matches with --sample 5 report "5 of 40".
        var all = cases.Count;
        if (sample is { } count && count < cases.Count)
        {
            var draw = new Random(seed);
            // Sorting by random keys draws without repeats; the same seed over the same case list
            // picks the same cases.
            cases = cases.Select(c => (Case: c, Order: draw.Next())).OrderBy(p => p.Order).Take(count).Select(p => p.Case).ToList();
        }
        var results = new List<DamageResult>();
        foreach (var damage in cases)
        {
            var result = run.Run(damage);
            results.Add(result);
            (result.Fault ? Console.Error : Console.Out).WriteLine("damage: " + result);
        }
        var faults = results.Count(r => r.Fault);
        Console.Out.WriteLine($"damage: {results.Count} of {all} cases: {results.Count(r => r.Home)} reached home, {results.Count(r => r.Turn)} played a turn, "
            + $"{results.Count(r => r.Told is not null)} told the player, {results.Count(r => r.Lost.Count > 0)} lost something, {faults} faults");
        return faults == 0 ? 0 : 1;
    }
}
