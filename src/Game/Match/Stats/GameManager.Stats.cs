/*
 * Reports a match's start, finish, quit, pauses, prop use and ads to the analytics services.
 * TAEventGameStart fills the shared m_taStartEvent and copies its ids into the shared
 * m_taFinishEvent, so it has to run before the other TAEvent methods, which read those ids back
 * instead of working them out again. TAEventGameFinish adds the result and sends the second event.
 * The prop, hall, pause and ad events are dropped outside a game. The three level statistics
 * methods touch neither shared event.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pipwhistle.Game.Match;

public sealed partial class GameManager
{
    public void levelStartStatistics()
    {
        KLSta.OnPlayLevel(m_levelId, "");
        KLGamePlugin.OnPlayLevel(m_levelId, m_levelId - 1, "");
        // Only these three modes have a name here. Any other, the guide included, gives null and
        // sends no GameStart, though both level calls above have already gone out.
        var mode = m_levelModel switch
        {
            ELevelModel.EVsCom => "common",
            ELevelModel.EChallenge => "challenge",
            ELevelModel.EActivity => "activity",
            _ => null,
        };
        if (mode is not null) GameEvent.Send(new GameEvent.GameStart { game_mode = mode });
    }

    public void levelEndStatistics()
    {
        // m_bWin is read as it stands, so the outcome must be settled before this call.
        KLSta.OnLevelEnd(m_levelId, m_bWin, m_Player.RollCount, "");
        KLGamePlugin.OnLevelEnd(m_levelId, m_bWin, m_levelId, "");
        OvStaRecord.OnEventLevelPassed(m_levelId);
    }

    public void levelQuitStatistics()
    {
        // KLSta hears a quit as a level end with the current m_bWin; only KLGamePlugin gets a
        // separate exit, and no passed level is recorded.
        KLSta.OnLevelEnd(m_levelId, m_bWin, m_Player.RollCount, "");
        KLGamePlugin.OnExitLevel(m_levelId, m_levelId - 1, "");
    }

    public void TAEventGameStart()
    {
        var s = m_taStartEvent;
        s.stage_id = DataManager.TotalAllGameRound.ToString(CultureInfo.InvariantCulture);
        s.activity_id = DataManager.TotalActivityRound.Value;
        s.activity_id_now = GetCurActivityLevelId();
        // Reset before the switch because the event object is reused: a versus match after a
        // challenge would otherwise still carry the challenge's target.
        s.game_target_number = 0;
        s.start_type = m_StartType;
        s.game_mode = "undefined";
        s.activity_type = DataManager.CurrentActivityId.Value;
        s.common_id = DataManager.TotalGameRound.Value;
        s.challenge_id = DataManager.TotalChallengeRound.Value;
        switch (m_levelModel)
        {
            case ELevelModel.EGuide:
                s.game_mode = "guide";
                s.knockout_round = -1;
                break;
            case ELevelModel.EVsCom:
                s.game_mode = "common";
                // Stage 0 is sent as round 1. The other three modes send -1, which no stage from 0
                // up can produce.
                s.knockout_round = DataManager.TournamentStage.Value + 1;
                break;
            case ELevelModel.EChallenge:
                s.game_mode = "challenge";
                s.game_target_number = m_ChallengeTargetScore;
                s.knockout_round = -1;
                break;
            case ELevelModel.EActivity:
                s.game_mode = "activity";
                s.game_target_number = m_ActivityTargetScore;
                s.knockout_round = -1;
                break;
        }

        // The finish event is one reused object: what the robot's strength set stays from the last versus start.
        var f = m_taFinishEvent;
        // Copied, not read again at the end, so both events name the same match even if a round
        // counter moves on in between.
        f.common_id = s.common_id;
        f.challenge_id = s.challenge_id;
        f.activity_type = s.activity_type;
        f.activity_id = s.activity_id;
        f.activity_id_now = s.activity_id_now;
        f.game_mode = s.game_mode;
        f.stage_id = s.stage_id;
        // TAEventGameFinish overwrites five of these; correct_score and correct_trigger it leaves
        // as they are.
        f.tool = f.yatzy_number = f.correct_score = f.correct_trigger = f.tool_free_get = f.roll_numb = f.time_cost = 0;
        f.win_streak = DataManager.WinStreak.Value;
        f.win_game = DataManager.WinGame.Value;
        f.knockout_round = s.knockout_round;
        // The rank is 0 outside the tier test or when there is no entry 0. It is not copied to the
        // finish event, which asks for the rank again at the end.
        s.tier_rank = Common.GameUtils.IsABTestTier() ? Features.Tier.TierRankManager.Instance.GetTierRobot(0)?.RankIndex ?? 0 : 0;
        TAData.TriggerEvent(s);
    }

    /// <summary>
    /// Relies on TAEventGameStart having run for this match. Sending does not clear the event, so a
    /// second call sends it again with the new end_type.
    /// </summary>
    public void TAEventGameFinish(string end_type)
    {
        var f = m_taFinishEvent;
        f.end_type = end_type;
        f.is_clear = m_bWin;
        // The keys become invariant text, so a key 3 is sent as the JSON property "3" in any
        // device language.
        f.settlement_formation = JsonSerializer.Serialize(m_Player.DiceDic.ToDictionary(p => p.Key.ToString(CultureInfo.InvariantCulture), p => p.Value));
        f.time_cost = n_nLevelTime;
        f.player_score = m_Player.Score;
        f.robot_score = m_Robot.Score;
        f.tool = m_nTotalPropRollCount;
        f.yatzy_number = m_yatzyCount;
        f.tool_free_get = m_nTotalVideoRollCount;
        f.roll_numb = m_nTotalRollCount;
        f.no_category = NoCategoryText(m_Player);
        var ladderPlayer = Common.GameUtils.IsABTestTier() ? Features.Tier.TierRankManager.Instance.GetTierRobot(0) : null;
        f.tier_rank = ladderPlayer?.RankIndex ?? 0;
        f.tier_score = ladderPlayer?.Score ?? 0;
        TAData.TriggerEvent(f);
    }

    /// <summary>Every category scored 0 or less, open or scratched, each followed by ", ".</summary>
    public static string NoCategoryText(GameRole role)
    {
        // The text lists category indexes: with only 2 and 11 at 0 or less it is "2, 11, ", and
        // with every category above 0 it is empty.
        var text = new StringBuilder();
        for (var t = 0; t < GameRole.CategoryCount; t++)
            if (role.TypeScore[t] <= 0) text.Append(t.ToString(CultureInfo.InvariantCulture)).Append(", ");
        return text.ToString();
    }

    public void TAEventUseProp()
    {
        // Outside a game the start event still holds the previous match's ids, and the prop would
        // be counted there.
        if (!IsInGame()) return;
        var s = m_taStartEvent;
        // prop_times adds both kinds of extra roll, so 2 by video and 1 by prop give 3; the finish
        // event sends them apart as tool_free_get and tool.
        TAData.TriggerEvent(new TAData.EventGamePropUse
        {
            stage_id = s.stage_id,
            game_mode = s.game_mode,
            common_id = s.common_id,
            challenge_id = s.challenge_id,
            activity_id = s.activity_id,
            activity_type = s.activity_type,
            activity_id_now = s.activity_id_now,
            round_number = m_Player.RollCount,
            prop_id = 1,
            prop_times = m_nTotalVideoRollCount + m_nTotalPropRollCount,
        });
    }

    public void TAEventBackToHall()
    {
        if (!IsInGame()) return;
        // Going back to the hall also ends the match for the statistics, so one call sends two
        // events: the back event, then a finish with "home".
        TAData.TriggerEvent(new TAData.EventGameBack { stage_id = m_taStartEvent.stage_id, game_mode = m_taStartEvent.game_mode });
        TAEventGameFinish("home");
    }

    public void TAEventPause(string pause_type)
    {
        if (!IsInGame()) return;
        TAData.TriggerEvent(new TAData.EventGamePause { stage_id = m_taStartEvent.stage_id, pause_type = pause_type });
    }

    public void TAEventWatchAd(int position, bool isVideo)
    {
        if (!IsInGame()) return;
        var s = m_taStartEvent;
        // The result of the parse is ignored on purpose of the out value: text that is no whole
        // number, such as the initial "", leaves stage at 0 for GetToken.
        int.TryParse(s.stage_id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var stage);
        TAData.TriggerEvent(new TAData.EventGameAd
        {
            stage_id = s.stage_id,
            game_mode = s.game_mode,
            common_id = s.common_id,
            challenge_id = s.challenge_id,
            activity_id = s.activity_id,
            activity_type = s.activity_type,
            activity_id_now = s.activity_id_now,
            ad_type = isVideo ? "rewardedvideo" : "fullscreen",
            ad_position = position,
            ad_platform = KLSta.GetToken(position, stage),
        });
    }

    public void TAEventRoundStart() { }

    public void TAEventRoundFinish(string end_type) { }
}
