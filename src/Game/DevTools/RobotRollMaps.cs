using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pipwhistle.Game.DevTools;

/// <summary>
/// The robot test form's own scoring of the scripted roll maps. It differs from the match on purpose: a Yatzy set
/// scores 50 in any category only once the Yatzy category itself scored above 0 earlier in the map's own order.
/// </summary>
public static class RobotRollMaps
{
    public const int CategoryCount = 13;
    private const int Yatzy = 11;

    public static Dictionary<int, int> CountDice(IReadOnlyList<int> dice)
    {
        var counts = new Dictionary<int, int>();
        foreach (var face in dice) counts[face] = counts.GetValueOrDefault(face) + 1;
        return counts;
    }

    public static bool PlayDiceHasType(int category, IReadOnlyDictionary<int, int> counts) => category switch
    {
        >= 0 and <= 5 => counts.ContainsKey(category + 1),
        6 => counts.Values.Any(n => n >= 3),
        7 => counts.Values.Any(n => n >= 4),
        8 => counts.Count == 2 && counts.Values.Contains(3),
        9 => counts.Count > 3 && counts.ContainsKey(3) && counts.ContainsKey(4)
             && ((counts.ContainsKey(2) && (counts.ContainsKey(1) || counts.ContainsKey(5)))
                 || (counts.ContainsKey(5) && (counts.ContainsKey(2) || counts.ContainsKey(6)))),
        10 => counts.Count == 5 && !(counts.ContainsKey(1) && counts.ContainsKey(6)),
        11 => counts.Count == 1,
        12 => true,
        _ => false,
    };

    public static int PlayDiceType2Score(int category, IReadOnlyDictionary<int, int> counts, int sum)
    {
        if (!PlayDiceHasType(category, counts)) return 0;
        return category switch
        {
            >= 0 and <= 5 => (category + 1) * counts[category + 1],
            6 or 7 or 12 => sum,
            8 => 25,
            9 => 30,
            10 => 40,
            11 => 50,
            _ => 0,
        };
    }

    /// <summary>Scores a map into <paramref name="scores"/> in the map's own order (at most 13 categories) and returns the total with the bonus.</summary>
    public static int calcScore(Dictionary<int, List<int>> map, int[] scores)
    {
        var yatzyScored = false;
        var walked = 0;
        foreach (var (category, dice) in map)
        {
            if (walked++ >= CategoryCount) break;
            var counts = CountDice(dice);
            var score = counts.Count == 1 && yatzyScored ? 50 : PlayDiceType2Score(category, counts, dice.Sum());
            if (category is >= 0 and < CategoryCount) scores[category] = score;
            if (category == Yatzy) yatzyScored = score > 0;
        }
        return Total(scores);
    }

    public static int Total(IReadOnlyList<int> scores)
    {
        int upper = 0, all = 0;
        for (var i = 0; i < scores.Count; i++)
        {
            if (scores[i] < 0) continue;
            all += scores[i];
            if (i <= 5) upper += scores[i];
        }
        return all + (upper > 62 ? GameConst.bonusScore : 0);
    }

    /// <summary>The row a typed score picks: walking from the last row down, the first not above it; else the first row.</summary>
    public static RobotRollMapConfig? PickRow(IReadOnlyList<RobotRollMapConfig> rows, int typed)
    {
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            Log.Info("compare " + typed.ToString(CultureInfo.InvariantCulture) + " with " + rows[i].score.ToString(CultureInfo.InvariantCulture));
            if (rows[i].score <= typed || i == 0) return rows[i];
        }
        return null;
    }

    /// <summary>The form's check: a map is wrong when it misses its row's score by 2 or more, or a zero row's total passes 90.</summary>
    public static bool MissesByTwo(int rowScore, int total) => rowScore == 0 ? total > 90 : Math.Abs(total - rowScore) >= 2;

    /// <summary>The looser table check: a map may reach up to 5 above its row's score but never fall below it.</summary>
    public static bool OutsideFiveAbove(int rowScore, int total) =>
        (rowScore == 0 && total > 90) || total < rowScore || total > rowScore + 5;

    /// <summary>Checks every map of every row; the answer lists the wrong ones, empty when all are right.</summary>
    public static string Check(IReadOnlyList<RobotRollMapConfig> rows) => Check(rows, MissesByTwo);

    public static string Check(IReadOnlyList<RobotRollMapConfig> rows, Func<int, int, bool> isWrong)
    {
        var errors = new StringBuilder();
        foreach (var row in rows)
        {
            for (var index = 0; index < row.map.Count; index++)
            {
                var map = row.map[index];
                if (map.Count <= 12)
                    Log.Warning(string.Format(CultureInfo.InvariantCulture, "map count not enough: {0}, [scoreGap:{1}, curIndex:{2}]", map.Count, row.score, index));
                var scores = new int[CategoryCount];
                var total = calcScore(map, scores);
                var line = string.Format(CultureInfo.InvariantCulture, "[scoreGap:{0}, curIndex:{1}, realScore:{2}]\n", row.score, index, total);
                if (!isWrong(row.score, total))
                {
                    Log.Info(line);
                    continue;
                }
                errors.Append(line);
                Log.Info("hasError:" + line + "diceMap:" + ToJson(map) + "\n scores:" + JsonSerializer.Serialize(scores));
            }
        }
        return errors.ToString();
    }

    public static string ToJson(Dictionary<int, List<int>> map) => JsonSerializer.Serialize(map);
}
