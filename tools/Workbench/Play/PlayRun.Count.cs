using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Workbench.Play;

// The run's own count of a score card, by the house rules and nothing of the game's scoring code.
public sealed partial class PlayRun
{
    private const int UpperLine = 63, UpperBonus = 35;

    /// <summary>What five dice score in a category; with the joker (Yatzy already filled) five alike give 50 anywhere.</summary>
    public static int CountCategory(int category, IReadOnlyList<int> dice, bool joker)
    {
        var counts = new int[7];
        foreach (var face in dice) counts[face]++;
        var most = counts.Max();
        if (joker && most == 5) return 50;
        var sum = dice.Sum();
        bool Run(int from, int length) => Enumerable.Range(from, length).All(f => counts[f] > 0);
        return category switch
        {
            <= 5 => (category + 1) * counts[category + 1],
            6 => most >= 3 ? sum : 0,
            7 => most >= 4 ? sum : 0,
            8 => most == 3 && counts.Contains(2) ? 25 : 0,
            9 => Run(1, 4) || Run(2, 4) || Run(3, 4) ? 30 : 0,
            10 => Run(1, 5) || Run(2, 5) ? 40 : 0,
            11 => most == 5 ? 50 : 0,
            _ => sum,
        };
    }

    /// <summary>A full card's total: the thirteen cells, and the bonus once the upper six reach 63.</summary>
    public static int CountCard(IReadOnlyList<int> cells) =>
        cells.Sum() + (cells.Take(6).Sum() >= UpperLine ? UpperBonus : 0);

    /// <summary>Watches one side's card: each cell filled from now on must hold what its dice score.</summary>
    private sealed class CardWatch(string side, GameRole role)
    {
        // Cells already filled (the tutorial's prefilled card) have no dice to check.
        private readonly bool[] seen = role.TypeScore.Select(s => s >= 0).ToArray();

        public string? Check()
        {
            var jokerBefore = seen[(int)EDiceType.EDiceYatzy];
            for (var t = 0; t < GameRole.CategoryCount; t++)
            {
                if (seen[t] || role.TypeScore[t] < 0) continue;
                seen[t] = true;
                if (!role.DiceDic.TryGetValue(t, out var dice)) return $"the {side}'s {(EDiceType)t} was filled without dice";
                var counted = CountCategory(t, dice, jokerBefore && t != (int)EDiceType.EDiceYatzy);
                if (counted != role.TypeScore[t])
                    return $"the {side} booked {role.TypeScore[t]} in {(EDiceType)t} for dice {string.Concat(dice)}, which score {counted}";
            }
            return null;
        }
    }
}
