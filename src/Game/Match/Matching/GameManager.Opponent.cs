/*
 * Prepares the opponent before a versus match: first its name, picture, frame and dice look, then
 * the scripted id that both roles share. The look comes from the tier league, the tournament or
 * random picks, in that order of preference. The id decides how strength is set later:
 * CalcAvgScore takes its scripted path when RoleIndex is at least 1, so MatchingPlayer has to run
 * before it.
 */
using System.Globalization;

namespace Pipwhistle.Game.Match;

public sealed partial class GameManager
{
    /// <summary>Dresses the robot and decides the scripted id of the coming versus match; robotId 0 lets the rules pick.</summary>
    public void MatchingPlayer(int robotId)
    {
        var tier = Common.GameUtils.IsABTestTier();
        // The local tier flag also means "already dressed". When the league has no opponent it is
        // set to false, so that the tournament or random branch below still fills in the robot.
        if (tier)
        {
            var league = Features.Tier.TierRankManager.Instance;
            league.MatchingPlayer();
            if (league.OpponentRobot is { } opponent)
            {
                m_Robot.Nickname = opponent.NickName;
                m_Robot.RoleImage = opponent.Icon;
                m_Robot.RoleImageFrame = opponent.Frame;
            }
            else tier = false;
        }
        if (!tier && Common.GameUtils.IsABTestBC_V9() && DataManager.HasTournamentStage())
        {
            DataManager.GetTournamentOpponentInfo(out var nickname, out var avatar, out var frame);
            m_Robot.Nickname = nickname;
            m_Robot.RoleImage = avatar;
            m_Robot.RoleImageFrame = frame;
        }
        else if (!tier)
        {
            var names = GameConfig.Robot_NamesTable;
            m_Robot.Nickname = names.Count > 0 ? MatchRandom.Pick(names).name : "";
            m_Robot.RoleImage = DataManager.GetRandomRobotIcon();
            var frames = DataManager.GetFrameList();
            var kind = MatchRandom.Range(0, frames.Length);
            // A frame id packs the kind into the thousands and the position within that kind into
            // the rest: kind 2, position 3 gives 2003. With an empty list the upper bound is 0, so
            // frames[kind] isn't read.
            m_Robot.RoleImageFrame = kind * 1000 + MatchRandom.Range(0, frames.Length > 0 ? frames[kind] : 0);
        }

        m_Robot.DiceMatIndex = DataManager.GetRandomRobotDice();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "MatchingPlayer DiceMatIndex={0}", m_Robot.DiceMatIndex));

        var id = ScriptedRobotId(robotId);
        m_Player.RoleIndex = id;
        m_Robot.RoleIndex = id;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "GameManager robotId = {0}", id));
        // An id of 0, or one that the table lacks, still sets RoleIndex but leaves both RoleConfig
        // values as they were.
        if (id >= 1 && GameConfig.RobotTable.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var config))
        {
            m_Player.RoleConfig = config;
            m_Robot.RoleConfig = config;
        }
    }

    private static int ScriptedRobotId(int robotId)
    {
        if (robotId >= 1 && GameConfig.RobotTable.ContainsKey(robotId.ToString(CultureInfo.InvariantCulture))) return robotId;
        var rounds = DataManager.TotalGameRound.Value;
        // From here on 0 means no script. The ids below therefore run from 1001 for a count of 0
        // to 1009 for a count of 8.
        if (DataManager.RandomRobot.Value || rounds >= 9) return 0;
        // A player who knows the game and scores well leaves the scripted matches after this one.
        if (rounds == 5 && DataManager.SurveyState.Value == 2 && DataManager.GetAverageScore() > 230) DataManager.RandomRobot.Set(true);
        return 1001 + rounds;
    }
}
