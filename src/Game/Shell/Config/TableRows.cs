/*
 * Holds the plain row types that the JSON configuration tables are read into, with almost no
 * behaviour of their own. The shop rows build on each other, from PurchaseBaseItem through
 * PurchaseItem to ShopItem, and expose properties; from DailyTaskConfig down the rows use public
 * fields, which matters to a JSON reader that handles only properties. Strings and lists start out
 * empty, so a key absent from a row leaves an empty value instead of null, while an absent number
 * stays 0 and looks the same as a written 0. No row checks its ranges or list lengths, so code
 * that indexes a list has to do so.
 */
namespace Pipwhistle.Game.Shell;

// Rows of the JSON configuration tables. Member names are the files' own and must not be renamed.

/// <summary>A reward of the configuration tables: item kind, amount or item id, and an extra value.</summary>
public sealed class AwardInfo
{
    /// <summary>
    /// Has to be written out: the constructor below removes the implicit one, and a row filled
    /// through its setters starts from an empty object.
    /// </summary>
    public AwardInfo() { }

    public AwardInfo(string name, int num, double effectParam)
    {
        // The parameters share the properties' names, so without "this." each would only be
        // assigned to itself.
        this.name = name;
        this.num = num;
        this.effectParam = effectParam;
    }

    public string name { get; set; } = "";
    public int num { get; set; }
    public double effectParam { get; set; }
}

public class PurchaseBaseItem
{
    public string bundle_id { get; set; } = "";
    public string price { get; set; } = "";
    public string item_name { get; set; } = "";
    public List<AwardInfo> bonusList { get; set; } = new();
}

public class PurchaseItem : PurchaseBaseItem
{
    public int remove_ads { get; set; }
    public int purchase_times { get; set; }
    /// <summary>
    /// Only exactly 1 counts; 0, the value of an absent key, and any other number give false.
    /// </summary>
    public bool ContainsAdFree => remove_ads == 1;
    /// <summary>
    /// The single value -1 marks a consumed item; 0 and positive counts do not. It is worked out on
    /// each read, so it follows later changes to purchase_times.
    /// </summary>
    public bool IsConsumed => purchase_times == -1;
}

/// <summary>
/// The goods can arrive as bonusList or as the bonus text, and both end in the same list, so the
/// one assigned last wins. The text property has no getter: read the goods from bonusList.
/// </summary>
public sealed class ShopItem : PurchaseItem
{
    public string category { get; set; } = "";
    public int priority { get; set; }
    public string label { get; set; } = "";
    public int preferential { get; set; }
    public int more { get; set; }

    /// <summary>The goods as written in the shop file ("coin,100;gem,5"); replaces <see cref="PurchaseBaseItem.bonusList"/>.</summary>
    public string bonus { set => bonusList = GameConfig.PR.ParseBonus(value); }
}

public sealed class OtherInfo
{
    public string name { get; set; } = "";
    public double value { get; set; }
}

/// <summary>
/// Members are numbered from 1, so a DailyTaskConfig whose task_type was absent holds 0, which
/// matches no member. The numbers are what a numeric task_type is matched against, so reordering
/// must not change them.
/// </summary>
public enum DailyTaskType { Complete_Match = 1, Win_Match = 2, Score_In_Single_Match = 3, Roll_Dice = 4, Complete_Challenge = 5 }

public enum DailyTaskRewardType { Coin = 1, Porgress = 2 }

public enum EmojiType { Text = 1, Spine = 2 }

/// <summary>
/// Day7TaskConfig and Day7TaskRandomConfig declare task_type as a plain int, unlike DailyTaskConfig
/// with its enum field, so comparing one with a member here takes a cast.
/// </summary>
public enum Day7TaskType
{
    Login = 1, TotalScore = 2, GetDiceProp = 3, GameRound = 4, WinRound = 5, DiceRollTimes = 6,
    LargeStraights = 7, BonusTimes = 8, YatzyTimes = 9, UsePropCounts = 10, WatchVideoCounts = 11, RechargeCount = 12,
}

/// <summary>The kind of a [kind, value] reward pair; for cosmetics a value of -1 draws a locked item.</summary>
public enum TaskRewardType { None = 0, Coin = 1, Dice = 2, Background = 3, DiceSkin = 4, HeadFrame = 5 }

public sealed class DailyTaskConfig
{
    public int id;
    public string description = "";
    public int progress_reward;
    public DailyTaskType task_type;
    public int complete_need_count;
    public int complete_condition;
    public int active;
}

public sealed class DailyTaskReward
{
    public int stage_id;
    public int progress;
    /// <summary>
    /// The outer list holds the rewards and each inner list the numbers of one; the type does not
    /// enforce an inner length.
    /// </summary>
    public List<List<int>> rewards = new();
}

public sealed class SignInReward
{
    public int day_id;
    public List<List<int>> rewards = new();
}

public sealed class RobotNameConfig
{
    public string name = "";
}

public sealed class RobotConfig
{
    public List<int> optimumPlayer = new();
    public List<int> roundDValue = new();
    public List<int> lockDValue = new();
}

public sealed class RobotDiffsConfig
{
    public List<int> robotScore = new();
}

public sealed class ScoreGapConfig
{
    public int score;
    public List<int> typeOdds = new();
    public List<int> pointOdds = new();
}

public sealed class ScoreWinCountConfig
{
    public int propUseWin;
    public int freeUserWin;
    public int propUseFail;
    public int freeUserFail;
    public int winB;
    public int winC;
}

public sealed class ScoreWinRateConfig
{
    public int rate;
    public int propUser;
    public int freeUser;
    public int userB;
    public int userC;
}

public sealed class RobotRollMapConfig
{
    public int id;
    public int score;
    /// <summary>
    /// JSON object keys are text, so a key must be a whole number to fit this dictionary.
    /// </summary>
    public List<Dictionary<int, List<int>>> map = new();
}

public sealed class EmojiConfig
{
    public int id;
    public EmojiType type;
    public string text = "";
    public string spine = "";
}

public sealed class ChallengeLevelType
{
    public int id;
    public int targetScore;
}

public sealed class ActivityLevel
{
    public int id;
    public List<List<int>> types = new();
    public int targetScore;
    public int firstRowCount;
    public int bonusNeedScore;
    public int bonusScore;
    public List<int> multi = new();
    public List<int> flyMulti = new();
    public List<int> flyMultiPos = new();
    public List<int> ExtraChance = new();
}

public sealed class ActivityConfig
{
    public int id;
    public string name = "";
    public int type;
    /// <summary>
    /// Kept as text and not parsed here, so a malformed time shows up only where it is converted.
    /// </summary>
    public string startTime = "";
    public int day;
    public int startLevel;
    public int endLevel;
    public string resPath = "";
}

public sealed class ActivityRewardConfig
{
    public int id;
    public int levelId;
    /// <summary>
    /// Nothing here ties the length of this list to that of coinCount, so a shared index must be
    /// checked against both.
    /// </summary>
    public List<int> propCount = new();
    public List<int> coinCount = new();
}

public sealed class Day7TaskConfig
{
    public int task_id;
    public int task_type;
    public int finish_num;
    public int day_id;
    public List<List<int>> rewards = new();
}

public sealed class Day7TaskRewardConfig
{
    public int id;
    public List<List<int>> rewards = new();
    public int finish_num;
}

public sealed class Day7TaskRandomConfig
{
    public int task_type;
    /// <summary>
    /// A list here, while finish_num in Day7TaskConfig is a single number; the two row types cannot
    /// read each other's JSON.
    /// </summary>
    public List<int> finish_num = new();
    public List<int> total_random_count = new();
    public int enable_day;
    public List<List<int>> rewards = new();
}

/// <summary>A tier (dan) of the league. Not to be confused with the league rules' holder of the win score.</summary>
public sealed class TierConfig
{
    public string name = "";
    public int grade;
    public int scores;
    public string image = "";
    public string ani = "";
    public string ta = "";
}

public sealed class TierRobotConfig
{
    public List<int> start1 = new();
    public List<int> start2 = new();
    public List<int> start3 = new();
    public List<int> start4 = new();
    public int strength;
}

public sealed class TierRefreshConfig
{
    public int max_cd;
    public int min_cd;
    public List<int> group = new();
}

public sealed class FlagWinStreakConfig
{
    public int streaklevel;
    /// <summary>
    /// The four reward lists are independent. An empty variant does not fall back to this one by
    /// itself.
    /// </summary>
    public List<List<int>> rewards = new();
    public List<List<int>> rewards_C = new();
    public List<List<int>> rewards_B = new();
    public List<List<int>> rewards_C1 = new();
}

public sealed class ExpWinStreakConfig
{
    public int level;
    public int exp;
    public List<List<int>> rewards = new();
    public List<List<int>> rewards_C = new();
    public List<List<int>> rewards_B = new();
    public List<List<int>> rewards_C1 = new();
}

public sealed class TournamentRewardConfig
{
    public int level;
    public List<List<int>> rewards = new();
    /// <summary>
    /// The only variant beside rewards; the win streak rows also have B and C1 lists, so code
    /// shared with them cannot assume those here.
    /// </summary>
    public List<List<int>> rewards_C = new();
}
