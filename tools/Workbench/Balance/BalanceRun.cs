/*
 * Run starts a driven game, waits for the home form and then has SensiblePlayer play each level
 * the given number of times. Report turns one level's scores into a printed line and returns 1 if
 * the win rate is too low. Run adds these up and returns 0 when no level falls short and 1
 * otherwise, which suits a process exit code.
 */
using System.Globalization;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Balance;

/// <summary>
/// Plays every festival level and every challenge level many times with the game's own rules, as a sensible player
/// who never pays for a roll, and prints how often each is won.
/// </summary>
public static class BalanceRun
{
    /// <summary>
    /// Lowest accepted share of won runs, for the first EarlyLevels festival levels and for all
    /// other levels.
    /// </summary>
    public const double EarlyWinRate = 0.85, LeastWinRate = 0.25;
    public const int EarlyLevels = 5;

    public static int Run(int runs, TextWriter output)
    {
        // The fixed seed is there to make repeated measurements comparable.
        using var driver = new GameDriver(new DriverOptions { Returning = true, Seed = 11 });
        driver.WaitUntil(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 60);
        var failures = 0;
        output.WriteLine("festival levels (target, win rate, mean score)");
        var levels = GameConfig.Activity_Level_CfgTable.OrderBy(l => l.id).ToList();
        for (var i = 0; i < levels.Count; i++)
        {
            var scores = Enumerable.Range(0, runs).Select(_ => SensiblePlayer.PlayActivity(levels[i])).ToList();
            // Early goes by position in id order, not by the id itself: i from 0 to 4 is printed
            // as level 1 to level 5.
            failures += Report(output, "level " + (i + 1).ToString(CultureInfo.InvariantCulture), levels[i].targetScore, scores, i < EarlyLevels);
        }
        output.WriteLine("challenge levels");
        foreach (var level in GameConfig.Challenge_Level_CfgTable.OrderBy(l => l.id))
        {
            // PlayChallenge takes no level: challenge levels differ here only in the target their
            // scores are held to.
            var scores = Enumerable.Range(0, runs).Select(_ => SensiblePlayer.PlayChallenge()).ToList();
            failures += Report(output, "challenge " + level.id.ToString(CultureInfo.InvariantCulture), level.targetScore, scores, false);
        }
        output.WriteLine(failures == 0 ? "balance: every level is winnable without paying" : $"balance: {failures} levels out of range");
        return failures == 0 ? 0 : 1;
    }

    private static int Report(TextWriter output, string name, int target, List<int> scores, bool early)
    {
        // Reaching the target exactly is a win. With 16 wins in 20 runs the rate is 0.8, which is
        // flagged for an early level and accepted for a later one. The list must not be empty,
        // since Average throws on an empty one.
        var rate = scores.Count(s => s >= target) / (double)scores.Count;
        var least = early ? EarlyWinRate : LeastWinRate;
        var flag = rate < least ? "  << below " + least.ToString("P0", CultureInfo.InvariantCulture) : "";
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-14} {1,4}  {2,6:P0}  {3,6:F1}{4}", name, target, rate, scores.Average(), flag));
        return flag.Length > 0 ? 1 : 0;
    }
}
