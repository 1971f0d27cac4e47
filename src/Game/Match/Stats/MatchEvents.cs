/*
 * Holds the payloads of the match's analytics events as plain field bags that GameManager fills
 * and sends. The start and finish events are kept and refilled from match to match, so their
 * initial values last only until a field is first set, while the prop, back, pause and ad events
 * are created anew for each send.
 */
namespace Pipwhistle.Game.Match;

// PENDING: these analytics events belong to the analytics subsystem's TAData; move them there once it exists.
// Their public fields are the properties sent, so the names are the service's own.
#pragma warning disable IDE1006
public static class TAData
{
    public sealed class EventGameStart
    {
        public string stage_id = "";
        public int activity_id, activity_id_now;
        /// <summary>
        /// "undefined" is also what GameManager sends for a mode outside the four it names.
        /// </summary>
        public string game_mode = "undefined";
        public int game_target_number;
        public string start_type = "NewDeal";
        public int activity_type, common_id, challenge_id, tier_rank, knockout_round;
    }

    /// <summary>
    /// Filled in two steps: ids, mode and streak at the match's start, result and counts at its
    /// end.
    /// </summary>
    public sealed class EventGameFinish
    {
        public string stage_id = "";
        public bool is_clear;
        public int tool, yatzy_number, tool_free_get, score_param, robot_taget, player_score, robot_score, roll_numb;
        public string no_category = "", end_type = "";
        public int common_id, challenge_id;
        public string game_mode = "";
        public int activity_id, activity_id_now, activity_type, time_cost;
        /// <summary>
        /// JSON kept as text, not a nested object.
        /// </summary>
        public string settlement_formation = "";
        public int use_prop, correct_score, correct_trigger, tier_rank, tier_score, round_history, get_round, win_streak,
            win_game, knockout_round, game_coefficient, stage_coefficient, finish_coefficient, new_win_rate, new_coefficient;
    }

    public sealed class EventGamePropUse
    {
        public string stage_id = "", game_mode = "";
        public int common_id, challenge_id, activity_id, activity_type, activity_id_now, round_number, prop_id, prop_times;
    }

    public sealed class EventGameBack
    {
        public string stage_id = "", game_mode = "";
    }

    public sealed class EventGamePause
    {
        public string stage_id = "", pause_type = "";
    }

    public sealed class EventGameAd
    {
        /// <summary>
        /// ad_type is "rewardedvideo" or "fullscreen".
        /// </summary>
        public string stage_id = "", ad_type = "", ad_platform = "", game_mode = "";
        public int ad_position, common_id, challenge_id, activity_id, activity_type, activity_id_now;
    }
}
#pragma warning restore IDE1006
