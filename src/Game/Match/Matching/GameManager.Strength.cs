/*
 * Turns the player's record into the robot's target score and passes it to
 * GameRole.CalcRobotScore, which spreads it over the categories. A scripted robot draws its target
 * from the difficulty table; otherwise the player's average is scaled by a percentage chosen from
 * the current streak or, without a long one, from the win rate. The inputs and the target are also
 * written to m_taFinishEvent along the way.
 */
using System.Globalization;

namespace Pipwhistle.Game.Match;

public sealed partial class GameManager
{
    /// <summary>Fixes the robot's target total for this match and hands it to the robot's plan.</summary>
    public void CalcAvgScore()
    {
        m_averageScore = 0;
        if (m_Robot.RoleIndex >= 1)
        {
            var diffs = GameConfig.Robot_DiffsTable;
            // A difficulty outside the table uses the nearest end row, so the table needs at least
            // one row.
            var row = diffs[Math.Clamp(DataManager.Difficulty.Value, 0, diffs.Count - 1)];
            m_averageScore = MatchRandom.Range(row.robotScore[0], row.robotScore[1]);
            m_taFinishEvent.robot_taget = m_averageScore;
            m_Robot.CalcRobotScore(m_averageScore);
            return;
        }

        var average = DataManager.GetAverageScore();
        m_averageScore = average;
        // Without an average there is nothing to scale, so the target goes straight to the plan,
        // which has its own minimum for low totals.
        if (average < 1)
        {
            m_taFinishEvent.robot_taget = average;
            m_Robot.CalcRobotScore(average);
            return;
        }

        var propUser = DataManager.GetIsPropUser();
        var winning = DataManager.Winning.Value;
        // winning is signed: negative values are losing streaks. Only its size picks the row,
        // capped at 5, while its sign picks the column, so -7 reads row 5 and a fail column.
        // Losing streaks ignore the B and C test groups.
        var key = Math.Min(Math.Abs(winning), 5);
        int percent;
        if (Math.Abs(winning) >= 3)
        {
            var row = GameConfig.Score_Win_CountTable[key];
            if (winning <= -3) percent = propUser ? row.propUseFail : row.freeUserFail;
            else if (Common.GameUtils.IsABTestB_V11()) percent = row.winB;
            else if (Common.GameUtils.IsABTestC_V11()) percent = row.winC;
            else percent = propUser ? row.propUseWin : row.freeUserWin;
        }
        else
        {
            var rate = DataManager.GetWinRate();
            var row = GameConfig.Score_Win_RateTable[GetWinWinRateIndex(rate)];
            if (Common.GameUtils.IsABTestB_V11()) percent = row.userB;
            else if (Common.GameUtils.IsABTestC_V11()) percent = row.userC;
            else percent = propUser ? row.propUser : row.freeUser;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "WinRate ={0}", rate));
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "GameManager StartGame averageScore={0}, winId={1}, param={2}", average, key, percent));
        m_taFinishEvent.score_param = percent;
        m_taFinishEvent.use_prop = propUser ? 1 : 0;

        if (Common.GameUtils.IsABTestBC_V11())
        {
            var stage = DataManager.GetStageCoefficient(out var coefficient);
            m_taFinishEvent.game_coefficient = coefficient;
            m_taFinishEvent.stage_coefficient = stage;
            m_taFinishEvent.new_win_rate = -1;
            m_taFinishEvent.new_coefficient = -1;
            m_taFinishEvent.finish_coefficient = stage * percent / 100;
            // Stage and percent are both percentages, hence the division by 10000. Dividing last
            // loses less to whole-number rounding: stage 110, percent 90 and average 200 give 198.
            m_averageScore = stage * percent * average / 10000;
            Log.Info(string.Format(CultureInfo.InvariantCulture,
                "GameManager CalcAvgScore winId={0}, winRate={1}, param={2}, StageCoefficient={3}, final averageScore={4}",
                key, DataManager.GetWinRate(), percent, stage, m_averageScore));
        }
        else m_averageScore = average * percent / 100;

        m_taFinishEvent.robot_taget = m_averageScore;
        m_Robot.CalcRobotScore(m_averageScore);
    }

    /// <summary>The first win-rate row whose rate is at least the given percentage; the last row when none is.</summary>
    public static int GetWinWinRateIndex(int winRate)
    {
        // The rows must be in ascending order of rate. With rates 30, 50 and 70, a win rate of 45
        // gives index 1 and 90 gives index 2. Callers index the table with the result, so it must
        // not be empty.
        var rows = GameConfig.Score_Win_RateTable;
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].rate >= winRate) return i;
        return rows.Count - 1;
    }
}
