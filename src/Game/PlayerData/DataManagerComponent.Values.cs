/*
 * Holds the saved state of the features around a match: activities, ads, the challenge calendar,
 * seven-day tasks, purchases, settings and daily sign-in. Each field pairs a holder with the value
 * a player starts from when nothing is stored, so changing a default changes what such a player
 * sees. Three kinds of "nothing yet" occur and are not interchangeable: -1 for ids, 0 for times
 * and counters, and null for records that have not been created. Times also come in two units,
 * ticks in a ulong and Unix seconds in a double, and the Fit range on the field tells which one
 * applies.
 */
namespace Pipwhistle.Game.PlayerData;

// The saved values. Each is stored under "@" and its field name: the names are the stored format, misspellings and all.
public sealed partial class DataManagerComponent
{
    // Activities
    [BindSave] public readonly SerializeData<bool> HasActivityGallaryRedDot = new(false);
    [BindSave] public readonly SerializeData<bool> ShouldShowActivityStart = new(false);
    /// <summary>
    /// Reads -1 until an activity is stored, so code that uses it for a lookup must handle -1
    /// first. The year, ended and started fields beside it begin the same way.
    /// </summary>
    [BindSave] public readonly SerializeData<int> CurrentActivityId = new(-1);
    [BindSave] public readonly SerializeData<int> CurrentActivityYear = new(-1);
    /// <summary>
    /// Keyed by string and empty at first; indexing a key that was never added throws, so test for
    /// the key or use TryGetValue.
    /// </summary>
    [BindSave] public readonly SerializeData<Dictionary<string, int>> ActivityLevelIds = new(new());
    [BindSave] public readonly SerializeData<Dictionary<string, int>> ShowActivityLevelIds = new(new());
    [BindSave] public readonly SerializeData<int> EndedActivityId = new(-1);
    [BindSave] public readonly SerializeData<int> StartedActivityId = new(-1);
    [BindSave] public readonly SerializeData<Dictionary<string, string>> ActivityWinDates = new(new());
    [BindSave] public readonly SerializeData<Dictionary<string, bool>> ActivityOpenDates = new(new());
    [BindSave] public readonly SerializeData<Dictionary<int, bool>> ActivityIntroduceFormShow = new(new());
    [BindSave] public readonly SerializeData<bool> IsActivityGuided = new(false);

    // Ads
    [BindSave] public readonly SerializeData<int> TotalFsAdTime = new(0);
    [BindSave] public readonly SerializeData<int> TotalRvAdTime = new(0);
    [BindSave] public readonly SerializeData<int> TodayWatchVideoCount = new(0);
    [BindSave] public readonly SerializeData<int> TotalBnAdTime = new(0);
    /// <summary>
    /// Null until a first record is stored, which is a different state from a record whose counts
    /// are zero. Readers need a null check.
    /// </summary>
    [BindSave] public readonly SerializeData<AdUsedRecordsInDay?> AdRecordsInDay = new(null);

    // Challenge calendar
    [BindSave] public readonly SerializeData<bool> IsEnteredChallengeMode = new(false);
    [BindSave] public readonly SerializeData<bool> HasChallengeGallaryRedDot = new(false);
    [BindSave] public readonly SerializeData<int> CurChallengeLevel = new(1);
    [BindSave] public readonly SerializeData<Dictionary<string, int>> ChallengedLevels = new(new());
    /// <summary>
    /// Holds a list per key, and a new key has no list: one must be created and added before a
    /// level can be appended.
    /// </summary>
    [BindSave] public readonly SerializeData<Dictionary<string, List<int>>> CompletedChallengeLevels = new(new());
    [BindSave] public readonly SerializeData<Dictionary<string, string>> WinChallengeCupDates = new(new());

    // Seven-day tasks
    [BindSave] public readonly SerializeData<ulong> AppFirstLoginTime = new(0) { Fit = SavedRange.Ticks };
    [BindSave] public readonly SerializeData<ulong> LatestDay7TaskLoginTime = new(0) { Fit = SavedRange.Ticks };
    /// <summary>
    /// Separate from TotalLoginDays, under its own key; changing one does not move the other.
    /// </summary>
    [BindSave] public readonly SerializeData<int> LoginDays = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> TotalScore = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> GetDiceProp = new(0) { Fit = SavedRange.Count };
    /// <summary>
    /// The task counter for rounds. The win-streak events look at TotalGameRound instead, so
    /// clearing this one does not affect when they open.
    /// </summary>
    [BindSave] public readonly SerializeData<int> GameRound = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> WinRound = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> DiceRollTimes = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> LargeStraights = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> BonusTimes = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> YatzyTimes = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> UsePropCounts = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> WatchVideoCounts = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<int> RechargeCount = new(0) { Fit = SavedRange.Count };
    [BindSave] public readonly SerializeData<Dictionary<int, bool>> ClaimStatus = new(new());
    [BindSave] public readonly SerializeData<Dictionary<int, bool>> TotalRewardClaimStatus = new(new());
    [BindSave] public readonly SerializeData<Dictionary<int, bool>> TAReportCompleteStatus = new(new());
    [BindSave] public readonly SerializeData<bool> IsDay7TaskOpen = new(false);
    /// <summary>
    /// Ticks, with 0 as the starting value. Convert before comparing it with the pack times below,
    /// which are Unix seconds.
    /// </summary>
    [BindSave] public readonly SerializeData<ulong> Day7TaskEndTime = new(0) { Fit = SavedRange.Ticks };
    /// <summary>
    /// Starts at -1, which keeps "not chosen" apart from a difficulty of 0.
    /// </summary>
    [BindSave] public readonly SerializeData<int> Day7TaskDiff = new(-1);
    /// <summary>
    /// Null until a task list is stored, so an empty list and a missing one can be told apart.
    /// </summary>
    [BindSave] public readonly SerializeData<List<Day7TaskConfig>?> Day7TaskConfigs = new(null);

    // Purchases, packs and prices
    [BindSave] public readonly SerializeData<string> LatestPayTime = new("");
    [BindSave] public readonly SerializeData<string> FirstlyPayTime = new("");
    [BindSave] public readonly SerializeDataS<Dictionary<int, double>> EveryDayPay = new(new());
    [BindSave] public readonly SerializeData<int> limitedPacksLevel = new(0);
    /// <summary>
    /// Unix seconds in a double, as is the end time: a three-hour pack would have an end 10800
    /// above its start.
    /// </summary>
    [BindSave] public readonly SerializeData<double> limitedPacksStartTime = new(0) { Fit = SavedRange.UnixSeconds };
    [BindSave] public readonly SerializeData<double> limitedPacksEndTime = new(0) { Fit = SavedRange.UnixSeconds };
    [BindSave] public readonly SerializeData<int> limitedPacksGear = new(0);
    /// <summary>
    /// Starts true, unlike the other pack switches, so a new save already asks for the packs to be
    /// shown.
    /// </summary>
    [BindSave] public readonly SerializeData<bool> needShowLimitedPacks = new(true);
    [BindSave] public readonly SerializeData<bool> buyLimitedPacks = new(false);
    [BindSave] public readonly SerializeData<bool> showIcebreakPacks = new(false);
    [BindSave] public readonly SerializeData<List<string>> PurchasedIAPs = EmptySerializableList<string>();
    [BindSave] public readonly SerializeData<List<string>> PurchasedItems = EmptySerializableList<string>();
    [BindSave] public readonly SerializeData<bool> IsRemovedAds = new(false);
    [BindSave] public readonly SerializeData<string> IAPPrices = new("");
    [BindSave] public readonly SerializeData<int> PayCount = new(0);
    /// <summary>
    /// The dictionary itself may be null, and after that a key may be missing; check in that order.
    /// </summary>
    [BindSave] public readonly SerializeData<Dictionary<string, BuyRecordsInDay>?> BuyRecordsInLatestDay = new(null);
    [BindSave] public readonly SerializeData<HotSalesInDay?> HotSalesInLatestDay = new(null);
    /// <summary>
    /// Has three empty states to tell apart: no dictionary, no entry for the id, and an entry with
    /// an empty list.
    /// </summary>
    [BindSave] public readonly SerializeData<Dictionary<int, List<PurchaseHistory>>?> IAPActPurchaseHistory = new(null);

    // Rate-us
    [BindSave] public readonly SerializeData<bool> EnteredRateUs = new(false);
    [BindSave] public readonly SerializeData<bool> HasPopRateUs = new(false);

    // Emoji
    [BindSave] public readonly SerializeData<double> RecentSendEmojiTime = new(0) { Fit = SavedRange.UnixSeconds };

    // Settings
    [BindSave] public readonly SerializeData<bool> MusicSettingOn = new(true);
    [BindSave] public readonly SerializeData<bool> UISoundSettingOn = new(true);
    /// <summary>
    /// Off until the player turns it on, whereas music, interface sound and system push begin on.
    /// </summary>
    [BindSave] public readonly SerializeData<bool> VibrateSettingOn = new(false);
    [BindSave] public readonly SerializeData<bool> IsSystemPushOpen = new(true);
    [BindSave] public readonly SerializeData<bool> RollModeSettingOn = new(false);
    /// <summary>
    /// Not the same value as LatestShareTime: both are Unix seconds, but each has its own key and
    /// must be set on its own.
    /// </summary>
    [BindSave] public readonly SerializeData<double> LastShareTimeStamp = new(0) { Fit = SavedRange.UnixSeconds };

    // Daily sign-in
    [BindSave] public readonly SerializeData<int> TotalSignDays = new(0);
    [BindSave] public readonly SerializeData<double> LastSignDayStamp = new(0) { Fit = SavedRange.UnixSeconds };
    /// <summary>
    /// Kept apart from LastSignDayStamp, so showing the sign-in and signing in can be recorded on
    /// different days.
    /// </summary>
    [BindSave] public readonly SerializeData<double> LastShowSignInStamp = new(0) { Fit = SavedRange.UnixSeconds };
    [BindSave] public readonly SerializeDataS<Dictionary<int, bool>> DoubleRewardDays = new(new());
    [BindSave] public readonly SerializeData<bool> SignFirstTips = new(false);
    /// <summary>
    /// Two lookups deep. The inner dictionary for an outer key has to be added before its first
    /// entry is written.
    /// </summary>
    [BindSave] public readonly SerializeDataS<Dictionary<int, Dictionary<int, int>>> SignInRandomRewardIDs = new(new());
}
