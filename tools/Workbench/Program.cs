/*
 * Turns the first command-line word into one of the workbench's commands and returns that
 * command's result as the process exit code. Main hands the remaining words to the command; bench,
 * monkey, play, damage and killtest parse them in their own classes and receive the usage text to
 * go with them, while balance and gallery are parsed here. Both of these check every word before
 * any work starts, so a bad option costs no run. On the paths decided here, 2 means the command
 * line was refused, and for gallery 1 means the run itself reported failure.
 */
using Pipwhistle.Framework.Localization;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Workbench;

public static class Program
{
    /// <summary>
    /// The defaults quoted in this text are typed by hand: the 200 beside --runs repeats the
    /// starting value in Balance, so change both together.
    /// </summary>
    private const string Usage = """
        Usage: Workbench gallery OUT [--language NAME] [--only NAME] [--switches all]
               Workbench monkey [--steps N] [--seed S | --seeds FIRST-LAST] [--out FOLDER] [--switches all]
               Workbench bench [--matches N]
               Workbench balance [--runs N]
               Workbench balance --first-matches N [--knows]
               Workbench killtest [--rounds N] [--seed S]
               Workbench play [--matches N] [--seed S | --seeds FIRST-LAST] [--out FOLDER] [--switches all]
               Workbench damage [--sample N] [--seed S] [--only TEXT]

          gallery OUT      picture every screen into OUT, one PNG each, plus contact sheets
          --language NAME  start the game in that language, by its English name ("German", "Chinese (Traditional)")
          --only NAME      picture only the entries whose name starts with NAME
          --switches all   run with every feature switch on (the default is as shipped)
          monkey           play the game at random and stop at the first fault, with its seed and a picture
          bench            measure the game's frames, start, rest and memory in a window beside a bare floor
          balance          play every festival and challenge level without paying; print the win rates
          --runs N         games per level (200)
          --first-matches N  N new players each play the nine scripted first matches; per match: wins, margins,
                           Yatzys, the robot's score and zeros (--knows: players who said they know the game)
          killtest         kill the game at random moments while it saves and buys, and check every start after
          play             on an empty data folder, play the tutorial and N versus matches (20) by clicks, back home each time
                           (with the tier ladder on: through its table, Home or New game at random, and its dialogs);
                           stop at an exception, a score off its own count or a wait that never ends, with a picture;
                           each Yatzy's celebration is pictured in --out
          damage           on a played data folder damaged one file or one saved value at a time (cut, random bytes, empty,
                           wrong shape; out of range, negative, wrong type, non-finite), launch the game on each: did it reach
                           home and play a turn, what was the player told, what was lost (--sample N: N cases drawn with
                           --seed; --only TEXT: the cases whose name holds TEXT)
        """;

    /// <summary>
    /// Command names match exactly, case included. Gallery also needs its OUT folder, so a bare
    /// "gallery" matches no line and ends at the usage text with 2, as an empty command line does.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length >= 2 && args[0] == "gallery") return Gallery(args[1], args.Skip(2).ToArray());
        if (args.Length >= 1 && args[0] == "bench") return Bench.BenchCommand.Run(args.Skip(1).ToArray(), Usage);
        if (args.Length >= 1 && args[0] == "monkey") return Monkey.MonkeyCommand.Run(args.Skip(1).ToArray(), Usage);
        if (args.Length >= 1 && args[0] == "balance") return Balance(args.Skip(1).ToArray());
        if (args.Length >= 1 && args[0] == "play") return Play.PlayCommand.Run(args.Skip(1).ToArray(), Usage);
        if (args.Length >= 1 && args[0] == "damage") return Damage.DamageCommand.Run(args.Skip(1).ToArray(), Usage);
        if (args.Length >= 1 && args[0] == "killtest") return Kill.KillCommand.Run(args.Skip(1).ToArray(), Usage);
        Console.Error.WriteLine(Usage);
        return 2;
    }

    private static int Balance(string[] rest)
    {
        var runs = 200;
        // Word order is fixed here: "--first-matches 50 --knows" has three words and passes 50 and
        // true, while "--knows" put first is refused. A count of 0 fails this test and the next
        // one, and so ends at the usage text.
        if (rest.Length is 2 or 3 && rest[0] == "--first-matches" && int.TryParse(rest[1], System.Globalization.CultureInfo.InvariantCulture, out var players) && players > 0
            && (rest.Length == 2 || rest[2] == "--knows"))
            return Pipwhistle.Workbench.Balance.FirstMatchesRun.Run(players, rest.Length == 3, Console.Out);
        // The parsed number goes to n first, so runs keeps 200 unless the whole test passes. No
        // words at all skips both branches and plays the default.
        if (rest.Length == 2 && rest[0] == "--runs" && int.TryParse(rest[1], System.Globalization.CultureInfo.InvariantCulture, out var n) && n > 0) runs = n;
        else if (rest.Length > 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        // The full namespace is needed because a plain "Balance." in this class would bind to the
        // method above.
        return Pipwhistle.Workbench.Balance.BalanceRun.Run(runs, Console.Out);
    }

    private static int Gallery(string output, string[] rest)
    {
        string? language = null, only = null;
        Pipwhistle.Game.Common.FeatureSwitches? switches = null;
        for (var i = 0; i < rest.Length; i++)
        {
            // An option that takes a value must have a word after it. A trailing "--language"
            // therefore falls through to the last branch and is reported as unknown. A repeated
            // option overwrites the earlier value.
            if (rest[i] == "--language" && i + 1 < rest.Length)
            {
                language = rest[++i];
                // An unknown name would quietly picture English and pass.
                if (LanguageNames.FromEnglishName(language) is null)
                {
                    var known = string.Join(", ", Enum.GetValues<Language>().Select(LanguageNames.EnglishName));
                    Console.Error.WriteLine($"Workbench: unknown language '{language}'; one of {known}");
                    return 2;
                }
            }
            else if (rest[i] == "--only" && i + 1 < rest.Length) only = rest[++i];
            else if (rest[i] == "--switches" && i + 1 < rest.Length && Pipwhistle.Game.Common.FeatureSwitches.Parse(rest[i + 1]) is { } set)
            {
                switches = set;
                // The condition only peeked at the value, so the index moves past it here, once it
                // has parsed; otherwise the loop would read the value as an option.
                i++;
            }
            else
            {
                Console.Error.WriteLine($"Workbench: unknown option '{rest[i]}'");
                return 2;
            }
        }
        var run = new GalleryRun(output, language, switches);
        // The prefix is case-sensitive, and one that matches no entry leaves an empty list, which
        // is still run.
        var entries = GalleryScreens.All.Where(e => only is null || e.Name.StartsWith(only, StringComparison.Ordinal)).ToList();
        var ok = run.Run(entries);
        // The count is printed even after failures, which go to the error stream; the exit code
        // follows what Run returned, not the number of failures listed.
        Console.Out.WriteLine($"gallery: {run.Pictures.Count} pictures in {Path.GetFullPath(output)}");
        foreach (var failure in run.Failures) Console.Error.WriteLine($"gallery: {failure}");
        return ok ? 0 : 1;
    }
}
