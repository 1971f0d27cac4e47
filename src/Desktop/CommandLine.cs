/*
 * Turns the argument list into one record of options and defines the exception that carries a
 * startup failure with its exit code. Parse walks the arguments left to right, cutting each into a
 * name and an optional inline value; an option that takes a value falls back to consuming the next
 * argument. A problem is thrown as a StartupException, so the caller gets a complete record or
 * none. A repeated option overwrites its earlier value.
 */
using System.Globalization;

namespace Pipwhistle.Desktop;

/// <summary>The options the executable understands, as parsed from its arguments.</summary>
public sealed record CommandLine(string? DataDir, bool TestMode, int? Seed, bool ShowHelp, bool ShowVersion, bool Widgets = false)
{
    /// <summary>The feature switches to run with: the shipped ones unless <c>--switches</c> names others.</summary>
    public Game.Common.FeatureSwitches Switches { get; init; } = Game.Common.FeatureSwitches.Shipped;

    public const string Usage = """
        Usage: Pipwhistle [options]

          --data-dir DIR   keep the player's data in DIR instead of the user's data folder
          --test-mode      turn on the game's automated test behaviour
          --seed N         seed every roll with the integer N, so a run can be replayed
          --switches all   turn on every feature switch (the tier ladder, the tournament...)
          --widgets        show the sheet of the game's widgets instead of the game
          --version        print the version and exit
          --help           print this help and exit
        """;

    /// <summary>Parses the arguments; a problem comes back as one line fit to show the player.</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        string? dataDir = null;
        int? seed = null;
        var switches = Game.Common.FeatureSwitches.Shipped;
        bool testMode = false, help = false, version = false, widgets = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var (name, inline) = SplitInline(arg);
            switch (name)
            {
                case "--data-dir":
                    // An inline value that is present but empty, as in --data-dir=, is not null,
                    // so the next argument is left alone and the length check rejects it.
                    dataDir = inline ?? NextValue(args, ref i, name);
                    if (dataDir.Length == 0) throw Bad("--data-dir needs a folder.");
                    break;
                case "--seed":
                    var text = inline ?? NextValue(args, ref i, name);
                    // A leading sign is accepted, so -5 and +5 parse; 1,000, padded text and
                    // numbers outside the int range are refused.
                    if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
                        throw Bad($"--seed needs a whole number, not '{text}'.");
                    seed = n;
                    break;
                case "--switches":
                    var set = inline ?? NextValue(args, ref i, name);
                    switches = Game.Common.FeatureSwitches.Parse(set) ?? throw Bad($"--switches takes 'all' or 'shipped', not '{set}'.");
                    break;
                // The guard sends a flag that was given a value, such as --test-mode=1, to
                // default, where it is reported whole as an unknown option.
                case "--test-mode" when inline is null:
                    testMode = true;
                    break;
                case "--widgets" when inline is null:
                    widgets = true;
                    break;
                case "--help" or "-h" when inline is null:
                    help = true;
                    break;
                case "--version" when inline is null:
                    version = true;
                    break;
                default:
                    throw Bad($"unknown option '{arg}' (try --help).");
            }
        }
        return new CommandLine(dataDir, testMode, seed, help, version, widgets) { Switches = switches };
    }

    private static StartupException Bad(string message) => new(message, StartupException.UsageExitCode);

    private static (string name, string? inline) SplitInline(string arg)
    {
        // The first = splits, so --data-dir=a=b yields a=b as the value. An index above 2 demands
        // a name after the dashes, which leaves --=x whole.
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    private static string NextValue(IReadOnlyList<string> args, ref int i, string name)
    {
        if (i + 1 >= args.Count) throw Bad($"{name} needs a value.");
        // Moving the caller's index keeps the loop from reading the value as an option. A value
        // starting with a dash is taken too, which lets --seed -5 work.
        return args[++i];
    }
}

/// <summary>A reason the game cannot start, told to the player in one line without a stack trace.</summary>
public sealed class StartupException(string message, int exitCode = StartupException.CannotStartExitCode) : Exception(message)
{
    public const int CannotStartExitCode = 1;
    public const int UsageExitCode = 2;

    public int ExitCode { get; } = exitCode;
}
