using System.Globalization;

namespace Pipwhistle.Game.Match;

public sealed partial class GameRole
{
    /// <summary>One robot turn: made-up dice for the chosen category; returns the category to fill.</summary>
    public EDiceType RobotRollLogic()
    {
        ClearDiceCount();
        var type = RobotMasterRollLogic();
        CalcPlayDiceScore();
        return type;
    }

    /// <summary>Chooses the category and writes five dice that score its planned value (or nothing, planned at 0).</summary>
    public EDiceType RobotMasterRollLogic()
    {
        var type = ChooseRobotCategory();
        var dice = MakeRobotDice(type, m_arrTypeScoreTemp[(int)type]);
        var text = new System.Text.StringBuilder(string.Format(CultureInfo.InvariantCulture, "RobotMasterRollLogic type={0} ", (int)type));
        for (var i = 0; i < dice.Count; i++) text.Append(CultureInfo.InvariantCulture, $"{i}={dice[i]} ");
        Log.Info(text.ToString());
        Shuffle(dice);
        ClearDiceCount();
        for (var i = 0; i < GameConst.diceCount; i++) CountDie(i, dice[i]);
        return type;
    }

    private EDiceType ChooseRobotCategory()
    {
        var turn = m_nRollCount;
        var fullOpen = m_arrTypeScore[(int)EDiceType.EDiceFull] < 0;
        if (fullOpen && turn >= 6) return EDiceType.EDiceFull;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "RobotMasterRollLogic: {0}, [{1}], [{2}]",
            turn, string.Join(",", m_arrTypeScore), string.Join(",", m_arrTypeScoreTemp)));

        var fullPlanned = m_arrTypeScoreTemp[(int)EDiceType.EDiceFull] > 0;
        var candidates = new List<EDiceType>(CategoryCount);
        var open = new List<EDiceType>(CategoryCount);
        for (var t = 0; t < CategoryCount; t++)
        {
            if (m_arrTypeScore[t] >= 0) continue;
            var type = (EDiceType)t;
            open.Add(type);
            if (type == EDiceType.EDiceRandom && turn < 11) continue;
            if (type <= EDiceType.EDiceThree && fullOpen) continue;
            if (m_arrTypeScoreTemp[t] > 0 || turn >= (fullPlanned ? 3 : 1)) candidates.Add(type);
        }
        // The rules leave nobody out in a real match; an odd plan must still let the robot play.
        return MatchRandom.Pick(candidates.Count > 0 ? candidates : open);
    }

    private List<int> MakeRobotDice(EDiceType type, int v)
    {
        var dice = new List<int>(GameConst.diceCount);
        var planned = v > 0;
        int first, count;
        switch (type)
        {
            case <= EDiceType.EDiceSix:
                var face = (int)type + 1;
                first = planned ? face : GetPointValueNotContain(face);
                count = planned ? v / face - 1 : 0;
                break;
            case EDiceType.EDiceTrips:
                first = planned ? Math.Min((v - 3) / 3, 6) : MatchRandom.Range(1, 4);
                count = planned ? 2 : 0;
                break;
            case EDiceType.EDiceQuads:
                first = planned ? Math.Min(v % 4 == 0 ? v / 4 - 1 : v / 4, 6) : MatchRandom.Range(1, 4);
                count = planned ? 3 : 0;
                break;
            case EDiceType.EDiceFull:
                first = MatchRandom.Range(1, 7);
                count = planned ? 2 : 0;
                break;
            case EDiceType.EDiceSmall:
                first = planned ? MatchRandom.Range(1, 4) : MatchRandom.Range(1, 7);
                count = planned ? 3 : 0;
                break;
            case EDiceType.EDiceLarge:
                first = planned ? MatchRandom.Range(1, 3) : MatchRandom.Range(1, 7);
                count = planned ? 4 : 0;
                break;
            case EDiceType.EDiceYatzy:
                first = MatchRandom.Range(1, 7);
                count = planned ? 4 : 0;
                break;
            default:
                first = MatchRandom.Range(Math.Max(v - 24, 1), Math.Min(v - 4, 6) + 1);
                count = 0;
                break;
        }
        // A plan below what any dice can show (Trips or Quads of a few points) still gets real faces.
        first = Math.Clamp(first, 1, 6);

        var avoid = 0;
        var next = first;
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            dice.Add(next);
            v -= next;
            if (i == GameConst.diceCount - 1) break;
            if (type is EDiceType.EDiceSmall or EDiceType.EDiceLarge)
            {
                if (i < count) next = Math.Min(next + 1, 6);
                else
                {
                    if (avoid == 0)
                    {
                        avoid = MatchRandom.Range(3, 5);
                        // An unplanned first die may show the drawn middle face; leaving out the other one still breaks every straight.
                        if (!planned && dice[0] == avoid) avoid = 7 - avoid;
                    }
                    // Five alike would score 50 through the joker once Yatzy is filled.
                    next = !planned && i == GameConst.diceCount - 2 && dice.TrueForAll(d => d == dice[0])
                        ? NotAnyOf(avoid, dice[0])
                        : GetPointValueNotContain(avoid);
                }
                continue;
            }
            if (i < count) continue;
            next = type switch
            {
                EDiceType.EDiceQuads when planned => QuadsLastDie(v, first),
                EDiceType.EDiceQuads => GetPointValueNotContain(dice[i]),
                EDiceType.EDiceTrips when planned => i == count ? TripsFiller(v, first) : Math.Clamp(v, 1, 6),
                // The last die must not make the third and fourth a trips.
                EDiceType.EDiceTrips when i == GameConst.diceCount - 2 && dice[2] == dice[3] => FaceNotIn([dice[0], dice[1], dice[2]]),
                EDiceType.EDiceTrips => NotAnyOf(dice[0], i >= 1 ? dice[1] : dice[0]),
                EDiceType.EDiceFull => FullPair(dice[0], ref count),
                EDiceType.EDiceRandom => i == 3
                    ? Math.Clamp(v, 1, 6)
                    : ClampedRange(Math.Max(v - 6 * (3 - i), 1), Math.Min(v - (3 - i), 6)),
                <= EDiceType.EDiceSix => dice[0] == (int)type + 1
                    ? GetPointValueNotContain(dice[0])
                    : NotAnyOf((int)type + 1, dice[0]),
                _ => GetPointValueNotContain(dice[0]),
            };
        }
        if (type == EDiceType.EDiceRandom) SpreadFiveAlike(dice);
        return dice;
    }

    // Five alike in chance would waste a Yatzy, or take the joker's 50 once Yatzy is filled; the sum stays the plan.
    private static void SpreadFiveAlike(List<int> dice)
    {
        var face = dice[0];
        if (face is <= 1 or >= 6 || !dice.TrueForAll(d => d == face)) return;
        dice[0] = face - 1;
        dice[1] = face + 1;
    }

    private int FullPair(int first, ref int count)
    {
        count = 6;
        return GetPointValueNotContain(first);
    }

    // The fifth die of a planned quad: never the quad face, so 5, 10, 15 or 20 score one more.
    private int QuadsLastDie(int remaining, int quadFace)
    {
        var face = Math.Clamp(remaining == quadFace ? remaining + 1 : remaining, 1, 6);
        return face == quadFace ? GetPointValueNotContain(quadFace) : face;
    }

    // The fourth die of a planned trips: differs from the trips and leaves 1-6 for the fifth.
    private int TripsFiller(int remaining, int tripsFace)
    {
        var fits = new List<int>(6);
        for (var f = 1; f <= 6; f++)
            if (f != tripsFace && remaining - f is >= 1 and <= 6) fits.Add(f);
        return fits.Count > 0 ? MatchRandom.Pick(fits) : GetPointValueNotContain(tripsFace);
    }

    private static int NotAnyOf(int a, int b)
    {
        int face;
        do face = MatchRandom.Range(1, 7);
        while (face == a || face == b);
        return face;
    }

    private static int ClampedRange(int lo, int hi) => Math.Clamp(MatchRandom.Range(lo, hi + 1), 1, 6);
}
