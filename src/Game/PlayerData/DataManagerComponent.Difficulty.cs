/*
 * Keeps short histories of match results and derives averages, win rates and a strength step from
 * them. PushLast appends a value and drops the oldest beyond the limit, so the last item is the
 * newest. Three lists keep five values for recent form, while WinRate2 keeps 50 and drives
 * GameCoefficient through UpdateGameCoefficient.
 */
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// The records the robot's strength adapts to.
public sealed partial class DataManagerComponent
{
    public void UpdateValidScore(int score)
    {
        PushLast(ValidScore, score, 5);
        StoreLog.Debug("Valid Score = " + score);
    }

    public void UpdatePropCount(int prop) => PushLast(PropCount, prop, 5);

    public void UpdatWinRate(bool win) => PushLast(WinRate, win ? 1 : 0, 5);

    /// <summary>Mean of the scores that counted (zeros are matches that did not).</summary>
    public int GetAverageScore()
    {
        int sum = 0, count = 0;
        foreach (var s in ValidScore.Value)
        {
            if (s <= 0) continue;
            sum += s;
            count++;
        }
        return count == 0 ? 0 : (int)((float)sum / count);
    }

    /// <summary>
    /// True for a sum above 9 over the kept matches, five at most; group C_V1 gets false whatever
    /// the sum.
    /// </summary>
    public bool GetIsPropUser() => !GameUtils.IsABTestC_V1() && PropCount.Value.Sum() > 9;

    public int GetWinRate() => Percent(WinRate.Value);

    public int GetWinRate2() => Percent(WinRate2.Value);

    public bool GetLastGameWin() => WinRate.Value.Count > 0 && WinRate.Value[^1] > 0;

    /// <summary>Records a result after the tenth match and re-evaluates the strength step every 20 matches; true when it changed.</summary>
    public bool UpdateGameCoefficient(bool win)
    {
        var rounds = TotalGameRound.Value;
        if (rounds <= 10) return false;
        PushLast(WinRate2, win ? 1 : 0, 50);
        // After an evaluation at round 40 the next comes at round 60 or later; the mark moves on
        // even if the step stays.
        if (rounds - LastUpdateCoefficientLevel.Value < 20) return false;
        var p = GetWinRate2();
        var old = GameCoefficient.Value;
        // 65% or more goes up a step and 45% or less goes down, within 0 to 2. At step 2 a rate of
        // 70% changes nothing, and the method returns false.
        var next = p > 64 ? old + 1 : p < 46 ? old - 1 : old;
        next = Math.Clamp(next, 0, 2);
        GameCoefficient.Set(next, true);
        LastUpdateCoefficientLevel.Set(rounds, true);
        return next != old;
    }

    public int GetStageCoefficient(out int gameCoefficient)
    {
        gameCoefficient = GameCoefficient.Value;
        return gameCoefficient switch { 2 => 105, 1 => 100, _ => 95 };
    }

    private static int Percent(List<int> results)
    {
        StoreLog.Debug("Win Info = " + string.Concat(results.Select(r => " " + r)));
        if (results.Count == 0) return 0;
        var wins = results.Count(r => r > 0);
        // The fraction is cut off: 2 wins of 3 give 66.
        return (int)((float)wins * 100 / results.Count);
    }

    private static void PushLast(SerializeData<List<int>> cell, int value, int keep)
    {
        var list = cell.Value;
        list.Add(value);
        if (list.Count > keep) list.RemoveAt(0);
        cell.Set(list, true);
    }
}
