/*
 * Plans what the robot will score in each category before it plays. CalcRobotScore splits the
 * target into an upper and a lower part, and PlanUpper and PlanLower write the shares into
 * m_arrTypeScoreTemp, which the robot's turn later reads to make dice that match. CalcRobotScoreB
 * and RobotMasterRollLogicB are a second pair: the first picks a ready script of dice into
 * m_robotDiceMap and derives the same plan array from it, and the second plays that script turn by
 * turn, so it needs the first to have run.
 */
using System.Globalization;

namespace Pipwhistle.Game.Match;

public sealed partial class GameRole
{
    // Lower caps by category 6-12: Trips, Quads, Full, Small, Large, Yatzy, chance.
    private static readonly int[] LowerCaps = { 29, 29, 25, 30, 40, 50, 29 };

    // The order in which the lower categories take their share of the target.
    private static readonly EDiceType[] LowerPlanOrder =
    {
        EDiceType.EDiceRandom, EDiceType.EDiceYatzy, EDiceType.EDiceLarge, EDiceType.EDiceSmall,
        EDiceType.EDiceFull, EDiceType.EDiceTrips, EDiceType.EDiceQuads,
    };

    /// <summary>Spreads the robot's target total over the thirteen categories.</summary>
    public void CalcRobotScore(int total)
    {
        // The planners write only the categories they reach, so shares from an earlier plan have
        // to be cleared first.
        Array.Fill(m_arrTypeScoreTemp, 0);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "CalcRobotScore total = {0}", total));

        int upper, lower;
        if (total >= 233)
        {
            // The lower caps add up to 232 and the upper ones to 84, so the upper part must take
            // at least what exceeds 232. A total of 300 gives an upper part of 68 to 84, leaving
            // 216 to 232.
            upper = MatchRandom.Range(Math.Min(Math.Max(30, total - 232), 84), 85);
            lower = total - upper;
        }
        else if (total >= 81)
        {
            // r holds back at least 50 for the lower part and leaves at least 30 for the upper
            // one. At the smallest total, 81, r is 50 or 51, so upper is 30 or 31.
            var r = MatchRandom.Range(50, total - 29);
            upper = MatchRandom.Range(30, Math.Min(84, total - r) + 1);
            lower = total - upper;
        }
        else
        {
            // Totals below 81 share one fixed split, whatever their value, even 0.
            upper = 30;
            lower = 50;
        }
        // Leave room for the upper bonus when the upper plan can reach it.
        if (total >= 81 && upper >= GameConst.bonusLine) lower -= GameConst.bonusScore;

        PlanUpper(upper);
        PlanLower(lower);

        if (GameVariable.isTestOn)
        {
            var text = new System.Text.StringBuilder("CalcRobotScore ");
            for (var i = 0; i < CategoryCount; i++) text.Append(CultureInfo.InvariantCulture, $"{i}={m_arrTypeScoreTemp[i]} ");
            text.Append(CultureInfo.InvariantCulture, $" total={total}");
            Log.Info(text.ToString());
        }
    }

    private void PlanUpper(int upper)
    {
        var caps = new int[6];
        // Four dice of each face at most: 4, 8, 12, 16, 20 and 24 points, 84 together.
        for (var i = 0; i < 6; i++) caps[i] = 4 * (i + 1);
        var candidates = new List<int>(6);
        for (var round = 0; round < 6 && upper >= 1; round++)
        {
            candidates.Clear();
            var sum = 0;
            for (var i = 0; i < 6; i++)
                if (caps[i] > 0) { candidates.Add(i); sum += caps[i]; }
            if (candidates.Count == 0) break;
            var face = MatchRandom.Pick(candidates);
            // This is what the other open faces could not hold even at their caps, so this face
            // must take it. With upper at 70 and sixes picked first, the others hold 60, which
            // leaves 10; whole division makes that at least one six, and the draw is 1 to 4. The
            // rounding can leave a few points unplaced.
            var beyondOthers = caps[face] - sum + upper;
            // Never more dice than the upper target has room for, or the robot would end above its target.
            var most = Math.Min(upper / (face + 1), 4);
            var count = beyondOthers >= 1
                ? MatchRandom.Range(Math.Min(beyondOthers / (face + 1), 4), most + 1)
                : MatchRandom.Range(0, most + 1);
            m_arrTypeScoreTemp[face] = count * (face + 1);
            caps[face] = 0;
            upper -= m_arrTypeScoreTemp[face];
        }
    }

    private void PlanLower(int lower)
    {
        var caps = (int[])LowerCaps.Clone();
        // Each round settles the next category in LowerPlanOrder and closes it by zeroing its cap.
        // A remainder under 6 is dropped. Example for 216: chance draws 20, then Yatzy, large,
        // small and full must take 50, 40, 30 and 25, trips draws 25 from 22 to 29, and quads gets
        // the last 26.
        for (var round = 0; round < 7 && lower >= 6; round++)
        {
            var sum = caps.Sum();
            var chosen = Array.FindIndex(LowerPlanOrder, t => caps[(int)t - 6] > 0);
            if (chosen < 0) break;
            var type = LowerPlanOrder[chosen];
            var cap = caps[(int)type - 6];
            var others = sum - cap;
            int plan;
            // These three score the sum of the dice, so a range of values is possible. The others
            // are worth their full cap or nothing: the cap is forced when the remaining categories
            // can't hold the rest, skipped when it exceeds the rest, and otherwise left to a coin
            // toss.
            if (type is EDiceType.EDiceRandom or EDiceType.EDiceTrips or EDiceType.EDiceQuads)
            {
                // needed is the part that the later categories can't hold. The draw starts at 15
                // or at needed, whichever is higher, but a remainder below 15 goes in whole.
                var needed = lower - others;
                plan = needed >= cap
                    ? cap
                    : MatchRandom.Range(Math.Max(Math.Min(lower, 15), needed), Math.Min(lower, 29) + 1);
            }
            else if (lower < cap) plan = 0;
            else if (lower - others >= 1) plan = cap;
            else plan = MatchRandom.Range(0, 2) == 1 ? 0 : cap;
            m_arrTypeScoreTemp[(int)type] = plan;
            lower -= plan;
            caps[(int)type - 6] = 0;
        }
    }

    /// <summary>Overrides one planned score; for the developer tools and tests.</summary>
    internal void SetPlannedScore(EDiceType type, int value) => m_arrTypeScoreTemp[(int)type] = value;

    /// <summary>The table-driven plan: a scripted set of dice per category from the roll-map table.</summary>
    public void CalcRobotScoreB(int total)
    {
        var rows = GameConfig.Robot_Roll_MapTable;
        if (rows.Count == 0) return;
        var index = 0;
        // Searching from the end finds the highest score not above the total, provided the rows
        // ascend: with 100, 150 and 200, a total of 170 takes 150. A total below them all stays at
        // row 0.
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "compare {0} with {1}", total, rows[i].score));
            if (rows[i].score <= total) { index = i; break; }
        }
        var maps = rows[index].map;
        if (maps.Count == 0) return;
        var script = MatchRandom.Pick(maps);
        // The dice lists are copied because RobotMasterRollLogicB shuffles them in place, which
        // would otherwise reorder the shared table.
        m_robotDiceMap = script.ToDictionary(p => p.Key, p => new List<int>(p.Value));
        var counts = new Dictionary<int, int>();
        for (var t = 0; t < CategoryCount; t++)
        {
            m_arrTypeScoreTemp[t] = 0;
            if (!m_robotDiceMap.TryGetValue(t, out var dice)) continue;
            counts.Clear();
            foreach (var d in dice) counts[d] = counts.GetValueOrDefault(d) + 1;
            m_arrTypeScoreTemp[t] = PlayDiceType2Score((EDiceType)t, counts, dice.Sum());
        }
        if (GameVariable.isTestOn)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "CalcRobotScore {0}, readTable:{1}, index:{2}, map:{3}",
                total, rows[index].score, index, System.Text.Json.JsonSerializer.Serialize(m_robotDiceMap)));
    }

    /// <summary>The table-driven turn: the script's next category and its dice, shuffled.</summary>
    public EDiceType RobotMasterRollLogicB()
    {
        var keys = m_robotDiceMap.Keys.ToList();
        // The turn count indexes the script's keys, so the map must not gain or lose entries
        // during a match. EDiceMax tells the caller that the script has run out.
        if (m_nRollCount >= keys.Count) return EDiceType.EDiceMax;
        var type = keys[m_nRollCount];
        var dice = m_robotDiceMap[type];
        Shuffle(dice);
        ClearDiceCount();
        for (var i = 0; i < GameConst.diceCount; i++) CountDie(i, dice[i]);
        return (EDiceType)type;
    }

    /// <summary>Index of the first score-gap row whose score is at least the given one; the last when none is.</summary>
    public static int GetScoreGap(int score)
    {
        // Rows must ascend by score here too; an empty table gives -1.
        var rows = GameConfig.Score_GapTable;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].score >= score) return i;
        return rows.Count - 1;
    }

    private static void Shuffle(List<int> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            // Drawing from 0 to i inclusive lets an item stay where it is, which keeps every order
            // equally likely.
            var j = MatchRandom.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
