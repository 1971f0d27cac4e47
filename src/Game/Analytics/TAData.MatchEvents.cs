/*
 * Defines the payloads for the start and finish of a game and of a round. The inherited Format
 * turns the public fields into JSON, so names and declaration order here are the wire format,
 * including unusual spellings. EventGameStart has one Init method per mode, which clears the ids
 * of the other modes before filling its own; the remaining fields are set directly by whoever
 * creates the event. The classes repeat many fields without a shared base, so a change to one does
 * not reach the others.
 */
using System.Globalization;

namespace Pipwhistle.Game.Analytics;

#pragma warning disable IDE1006, CA1707 // the field names are the wire names of the properties

public partial class TAData
{
    public class EventGameStart : TaEvent
    {
        public string? stage_id;
        public int activity_id;
        public int activity_id_now;
        public string? game_mode;
        public int game_target_number;
        /// <summary>
        /// Applies when no Init method runs; each of them overwrites it with the caller's value.
        /// </summary>
        public string? start_type = "NewDeal";
        public int activity_type;
        public int common_id;
        public int challenge_id;
        public int tier_rank;
        public int knockout_round;

        public override string GetEventName() => "game_start";

        /// <summary>
        /// The shared Init has to run first, because it zeroes common_id. InitCommon(12, 5,
        /// "NewDeal") gives stage_id "12", game_mode "common" and common_id 5, with the challenge
        /// and activity ids at 0.
        /// </summary>
        public void InitCommon(int levelId, int commonId, string start_type)
        {
            Init("common", levelId, start_type);
            common_id = commonId;
        }

        /// <summary>
        /// Two parameters have the same names as fields, so the assignments need "this."; without
        /// it they would assign the parameters to themselves and leave the fields at 0.
        /// </summary>
        public void InitChallenge(int levelId, int challenge_id, int game_target_number, string start_type)
        {
            Init("challenge", levelId, start_type);
            this.challenge_id = challenge_id;
            this.game_target_number = game_target_number;
        }

        /// <summary>
        /// The parameter names do not match the fields they fill. InitActivity(7, 2, 3, 4, 100,
        /// "NewDeal") gives stage_id "7", activity_id 2, activity_type 3, activity_id_now 4 and
        /// game_target_number 100.
        /// </summary>
        public void InitActivity(int totalRound, int activityRound, int activitId, int activityLevelId, int game_target_number,
            string start_type)
        {
            Init("activity", totalRound, start_type);
            activity_id = activityRound;
            activity_type = activitId;
            activity_id_now = activityLevelId;
            this.game_target_number = game_target_number;
        }

        /// <summary>
        /// Leaves tier_rank and knockout_round alone, so values set before an Init call survive it,
        /// and a reused instance keeps them from its previous use.
        /// </summary>
        private void Init(string mode, int stage, string startType)
        {
            game_mode = mode;
            stage_id = stage.ToString(CultureInfo.InvariantCulture);
            start_type = startType;
            // Clears what an earlier Init may have left, so an instance reused for another mode
            // does not send ids of the old one. Callers assign their own ids after this.
            common_id = challenge_id = activity_id = activity_type = activity_id_now = game_target_number = 0;
        }
    }

    public class EventGameFinish : TaEvent
    {
        public string? stage_id;
        public bool is_clear;
        public int tool;
        public int yatzy_number;
        public int tool_free_get;
        public int score_param;
        /// <summary>
        /// The spelling is part of the wire name; correcting it would send a different property.
        /// EventRoundFinish uses the same spelling.
        /// </summary>
        public int robot_taget;
        public int player_score;
        public int robot_score;
        public int roll_numb;
        /// <summary>
        /// Omitted from the JSON while null; an empty string would still be sent.
        /// </summary>
        public string? no_category;
        public string? end_type;
        public int common_id;
        public int challenge_id;
        public string? game_mode;
        public int activity_id;
        public int activity_id_now;
        public int activity_type;
        public int time_cost;
        public string? settlement_formation;
        public int use_prop;
        public int correct_score;
        public int correct_trigger;
        public int tier_rank;
        public int tier_score;
        public int round_history;
        public int get_round;
        public int win_streak;
        public int win_game;
        public int knockout_round;
        public int game_coefficient;
        public int stage_coefficient;
        public int finish_coefficient;
        public int new_win_rate;
        public int new_coefficient;

        public override string GetEventName() => "game_finish";

        public void InitCommon(int levelId, int commonId, string start_type) { }

        public void InitChallenge(int levelId, int challenge_id, int game_target_number, string start_type) { }

        public void InitActivity(int totalRound, int activityRound, int activitId, int activityLevelId, int game_target_number,
            string start_type)
        { }
    }

    public class EventRoundStart : TaEvent
    {
        public string? stage_id;
        public string? game_mode;
        public int get_round;
        /// <summary>
        /// Has no default, unlike the field of the same name in EventGameStart, so it is missing
        /// from the JSON until the creator sets it.
        /// </summary>
        public string? start_type;
        public int total_number;
        public override string GetEventName() => "round_start";
    }

    /// <summary>
    /// Repeats much of EventGameFinish for a single round but adds settlement_order and
    /// total_number, and has no mode ids or coefficient fields.
    /// </summary>
    public class EventRoundFinish : TaEvent
    {
        public string? stage_id;
        public string? game_mode;
        public string? end_type;
        public int time_cost;
        public bool is_clear;
        public int tool;
        public int yatzy_number;
        public int tool_free_get;
        public int score_param;
        public int robot_taget;
        public int player_score;
        public int robot_score;
        public int roll_numb;
        public string? no_category;
        public string? settlement_formation;
        public string? settlement_order;
        public int use_prop;
        public int correct_trigger;
        public int correct_score;
        public int get_round;
        public int total_number;
        public override string GetEventName() => "round_finish";
    }
}
