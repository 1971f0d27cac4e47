using System.Globalization;

namespace Pipwhistle.Workbench;

/// <summary>
/// The line shared by the commands that run over seeds: a count per run, one seed (--seed N) or a range
/// (--seeds A-B), the folder for pictures of a fault (--out) and the feature switches (--switches all).
/// </summary>
public sealed record SeedRun(int Count, int First, int Last, string Output)
{
    public int Seeds => Last - First + 1;

    public Pipwhistle.Game.Common.FeatureSwitches Switches { get; init; } = Pipwhistle.Game.Common.FeatureSwitches.Shipped;

    /// <summary>The options, or null after telling the user which one is wrong.</summary>
    public static SeedRun? Parse(string[] args, string command, string countOption, int count, int leastCount, string output, string usage)
    {
        int first = 1, last = 1;
        var switches = Pipwhistle.Game.Common.FeatureSwitches.Shipped;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : null;
            if (args[i] == countOption && int.TryParse(value, CultureInfo.InvariantCulture, out count) && count >= leastCount) i++;
            else if (args[i] == "--seed" && int.TryParse(value, CultureInfo.InvariantCulture, out first))
            {
                last = first;
                i++;
            }
            else if (args[i] == "--seeds" && value is not null && TryRange(value, out first, out last)) i++;
            else if (args[i] == "--out" && value is not null)
            {
                output = value;
                i++;
            }
            else if (args[i] == "--switches" && value is not null && Pipwhistle.Game.Common.FeatureSwitches.Parse(value) is { } set)
            {
                switches = set;
                i++;
            }
            else
            {
                Console.Error.WriteLine($"Workbench: bad {command} option '{args[i]}'");
                Console.Error.WriteLine(usage);
                return null;
            }
        }
        return new SeedRun(count, first, last, output) { Switches = switches };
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
