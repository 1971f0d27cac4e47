/*
 * Defines the payloads of the general analytics events, outside the match and round events. Each
 * nested class pairs a wire name, returned by GetEventName, with public fields that the inherited
 * Format reads by reflection and writes as JSON members. Renaming, reordering or adding a public
 * field therefore changes what is sent, with no other code to adjust. A string left null is
 * omitted, while an int or bool left alone still goes out with its default, so callers set the
 * fields that matter before formatting.
 */
namespace Pipwhistle.Game.Analytics;

#pragma warning disable IDE1006, CA1707 // the field names are the wire names of the properties

public partial class TAData
{
    /// <summary>
    /// A launch that is not the first still carries is_first_launch, as false, because a bool has
    /// no null state for Format to leave out.
    /// </summary>
    public class EventAppLaunch : TaEvent
    {
        public bool is_first_launch;
        public override string GetEventName() => "app_launch";
    }

    /// <summary>
    /// Has the same three fields as EventExitABTest, so the event name alone tells entering from
    /// leaving. The classes share no base for these fields; a property added to one has to be added
    /// to the other by hand.
    /// </summary>
    public class EventEnterABTest : TaEvent
    {
        public string? ab_group;
        public string? install_version;
        public string? cur_version;
        public override string GetEventName() => "enter_abtest";
    }

    public class EventExitABTest : TaEvent
    {
        public string? ab_group;
        public string? install_version;
        public string? cur_version;
        public override string GetEventName() => "exit_abtest";
    }

    public class EventIAPRechargeSuccess : TaEvent
    {
        public string? bundle_id;
        public string? item_name;
        /// <summary>
        /// Held as text, so it reaches the JSON as a quoted string and not as a number.
        /// </summary>
        public string? price;
        public override string GetEventName() => "IAP_recharge_success";
    }

    public class EventTreasureUnlock : TaEvent
    {
        public int bg;
        public int coin;
        public int fr;
        public int star_lv;
        public override string GetEventName() => "treasure_unlock";
    }

    public class EventSign : TaEvent
    {
        public int sign_day;
        public bool sign_double;
        public override string GetEventName() => "sign";
    }

    public class EventDailyTask : TaEvent
    {
        public int task_id;
        /// <summary>
        /// Text here, but an int in EventDay7Task under the same property name, so the two events
        /// send task_day as different JSON types.
        /// </summary>
        public string? task_day;
        public override string GetEventName() => "daily_task";
    }

    public class EventDailyTaskCollect : TaEvent
    {
        public int task_id;
        public string? task_day;
        public override string GetEventName() => "daily_task_collect";
    }

    public class EventGuide : TaEvent
    {
        public string? step_id;
        public override string GetEventName() => "guide";
    }

    public class EventButton : TaEvent
    {
        public string? click_button;
        public override string GetEventName() => "button";
    }

    public class EventThemeChange : TaEvent
    {
        public string? theme_type;
        public string? change_type;
        public string? theme_id;
        public int cost;
        public override string GetEventName() => "theme_change";
    }

    public class EventMoneyFlow : TaEvent
    {
        /// <summary>
        /// Starts at 1, so an event whose creator sets no type still goes out with coin_type 1 and
        /// not 0.
        /// </summary>
        public int coin_type = 1;
        public int action;
        public int change_num;
        public int after_num;
        public int reason;
        public override string GetEventName() => "money_flow";
    }

    public class EventPropFlow : TaEvent
    {
        /// <summary>
        /// Follows the same pattern as coin_type in EventMoneyFlow: 1 goes out unless the creator
        /// sets another value.
        /// </summary>
        public int prop_type = 1;
        public int action;
        public int change_num;
        public int after_num;
        public int reason;
        public override string GetEventName() => "prop_flow";
    }

    /// <summary>
    /// The numeric ids are plain ints, so those that do not apply to the current mode go out as 0
    /// and are not omitted. stage_id and game_mode are strings and disappear from the JSON while
    /// null.
    /// </summary>
    public class EventGamePropUse : TaEvent
    {
        public string? stage_id;
        public string? game_mode;
        public int common_id;
        public int challenge_id;
        public int activity_id;
        public int activity_type;
        public int activity_id_now;
        public int round_number;
        public int prop_id;
        public int prop_times;
        public override string GetEventName() => "game_prop_use";
    }

    public class EventGameBack : TaEvent
    {
        public string? stage_id;
        public string? game_mode;
        public override string GetEventName() => "game_back";
    }

    /// <summary>
    /// Carries the same mode and id fields as EventGamePropUse apart from round_number, but in its
    /// own order, which is also the order of the JSON members.
    /// </summary>
    public class EventGameAd : TaEvent
    {
        public string? stage_id;
        public string? ad_type;
        public int ad_position;
        public string? ad_platform;
        public string? game_mode;
        public int common_id;
        public int challenge_id;
        public int activity_id;
        public int activity_type;
        public int activity_id_now;
        public override string GetEventName() => "game_ad";
    }

    public class EventActivityReward : TaEvent
    {
        public int activity_type;
        public int reward_level;
        /// <summary>
        /// A string beside two int fields: left null it is dropped, whereas activity_type and
        /// reward_level are sent even when unset.
        /// </summary>
        public string? reward_times;
        public override string GetEventName() => "activity_reward";
    }

    /// <summary>
    /// The wire name is dialogue_system, which differs from the class name; searching for the event
    /// by its wire name has to go through GetEventName.
    /// </summary>
    public class EventEmojiSend : TaEvent
    {
        public int expression_dialogue;
        public override string GetEventName() => "dialogue_system";
    }

    public class EventOpenStoreReview : TaEvent
    {
        public bool success;
        public override string GetEventName() => "open_store_review";
    }

    public class EventDay7Task : TaEvent
    {
        public int task_id;
        public int task_type;
        public int task_day;
        public override string GetEventName() => "day_7_task";
    }

    public class EventDay7TaskCollect : TaEvent
    {
        /// <summary>
        /// The fields start at -1, so one the caller leaves unset goes out as -1 and stays distinct
        /// from a real 0. EventDay7Task has no such defaults and sends 0 in that case.
        /// </summary>
        public int task_id = -1;
        public int task_type = -1;
        public int task_day = -1;
        public int total_id = -1;
        public int taskdifficulty_id = -1;
        public override string GetEventName() => "day_7_task_collect";
    }

    public class EventExpWinStreakReward : TaEvent
    {
        public int level;
        public override string GetEventName() => "exp_win_streak_reward";
    }

    /// <summary>
    /// The wire name says fly where the class says Flag; the string is what gets sent, so renaming
    /// the class leaves the event unchanged.
    /// </summary>
    public class EventFlagWinStreakReward : TaEvent
    {
        public int level;
        public override string GetEventName() => "fly_win_streak_reward";
    }

    public class EventKnockoutWinStreakReward : TaEvent
    {
        public int level;
        public override string GetEventName() => "knockout_win_streak_reward";
    }

    /// <summary>
    /// Has the same single field as EventKnockoutWinStreakReward and differs from it in the event
    /// name alone, so picking the wrong class compiles and sends a plausible payload.
    /// </summary>
    public class EventKnockoutWinStreak : TaEvent
    {
        public int level;
        public override string GetEventName() => "knockout_win_streak";
    }

    public class EventGamePropGet : TaEvent
    {
        public string? stage_id;
        public int prop_numb;
        public override string GetEventName() => "game_prop_get";
    }

    public class EventGamePause : TaEvent
    {
        public string? stage_id;
        public string? pause_type;
        public override string GetEventName() => "game_pause";
    }
}
