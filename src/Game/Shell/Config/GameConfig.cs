/*
 * Keeps every loaded table in one dictionary and exposes each through a static property.
 * Reflection over those properties builds Tables, which LoadTables walks to load, map and check
 * each file; a sound table is then stored through TableInfo.Set, which calls the property's setter
 * and so SetOnce. Until that happens a getter returns an empty container, so early readers find no
 * rows instead of failing. A new table needs a property with a fitting name and type, and an entry
 * in Checks if its rows have rules.
 */
using System.Globalization;
using System.Reflection;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// The JSON configuration tables, loaded once during the loading screen. Each public static property
/// whose name ends in "Table" names its own file: the lower-cased name without "table"
/// (<c>Day_7_Task_BTable</c> reads day_7_task_b.json). Each table is set once; later sets are ignored.
/// </summary>
public static partial class GameConfig
{
    /// <summary>
    /// Joined to the file name by plain concatenation, so the closing slash must stay.
    /// </summary>
    public const string GameDataFolder = "Assets/BundleData/Config/GameData/";

    /// <summary>
    /// Keyed by property name, such as "ShopTable". It also serves as the lock for its own reads
    /// and writes.
    /// </summary>
    private static readonly Dictionary<string, object> Loaded = new();

    /// <summary>
    /// The reset empties the dictionary in place because the same object is the lock. Afterwards
    /// each table can be set once again.
    /// </summary>
    static GameConfig() => Engine.StaticState.Register(() => { lock (Loaded) Loaded.Clear(); });

    /// <summary>
    /// Neither accessor passes a name: the compiler fills in "ShopTable" for both, so they meet at
    /// the same key. Renaming a property therefore also changes the file it loads, here shop.json.
    /// </summary>
    public static List<ShopItem> ShopTable { get => Get<List<ShopItem>>(); set => SetOnce(value); }
    public static List<OtherInfo> OthersTable { get => Get<List<OtherInfo>>(); set => SetOnce(value); }
    public static List<DailyTaskConfig> Daily_TaskTable { get => Get<List<DailyTaskConfig>>(); set => SetOnce(value); }
    public static List<DailyTaskReward> Daily_Task_RewardTable { get => Get<List<DailyTaskReward>>(); set => SetOnce(value); }
    public static List<SignInReward> Sign_In_RewardTable { get => Get<List<SignInReward>>(); set => SetOnce(value); }
    public static List<RobotNameConfig> Robot_NamesTable { get => Get<List<RobotNameConfig>>(); set => SetOnce(value); }
    public static Dictionary<string, RobotConfig> RobotTable { get => Get<Dictionary<string, RobotConfig>>(); set => SetOnce(value); }
    public static List<RobotDiffsConfig> Robot_DiffsTable { get => Get<List<RobotDiffsConfig>>(); set => SetOnce(value); }
    public static List<ScoreGapConfig> Score_GapTable { get => Get<List<ScoreGapConfig>>(); set => SetOnce(value); }
    public static Dictionary<int, ScoreWinCountConfig> Score_Win_CountTable { get => Get<Dictionary<int, ScoreWinCountConfig>>(); set => SetOnce(value); }
    public static List<ScoreWinRateConfig> Score_Win_RateTable { get => Get<List<ScoreWinRateConfig>>(); set => SetOnce(value); }
    public static List<RobotRollMapConfig> Robot_Roll_MapTable { get => Get<List<RobotRollMapConfig>>(); set => SetOnce(value); }
    public static List<EmojiConfig> Emoji_ConfigTable { get => Get<List<EmojiConfig>>(); set => SetOnce(value); }
    public static List<ChallengeLevelType> Challenge_Level_CfgTable { get => Get<List<ChallengeLevelType>>(); set => SetOnce(value); }
    public static List<ActivityLevel> Activity_Level_CfgTable { get => Get<List<ActivityLevel>>(); set => SetOnce(value); }
    public static List<ActivityConfig> Activity_CfgTable { get => Get<List<ActivityConfig>>(); set => SetOnce(value); }
    public static List<ActivityRewardConfig> Activity_Reward_CfgTable { get => Get<List<ActivityRewardConfig>>(); set => SetOnce(value); }
    public static List<Day7TaskConfig> Day_7_Task_BTable { get => Get<List<Day7TaskConfig>>(); set => SetOnce(value); }
    public static List<Day7TaskConfig> Day_7_Task_CTable { get => Get<List<Day7TaskConfig>>(); set => SetOnce(value); }
    public static List<Day7TaskRewardConfig> Day_7_Task_RewardsTable { get => Get<List<Day7TaskRewardConfig>>(); set => SetOnce(value); }
    public static List<Day7TaskRandomConfig> Day_7_Task_RandomTable { get => Get<List<Day7TaskRandomConfig>>(); set => SetOnce(value); }
    public static Dictionary<int, TierConfig> TierTable { get => Get<Dictionary<int, TierConfig>>(); set => SetOnce(value); }
    public static Dictionary<int, TierRobotConfig> Tier_RobotTable { get => Get<Dictionary<int, TierRobotConfig>>(); set => SetOnce(value); }
    public static Dictionary<int, TierRefreshConfig> Tier_RefreshTable { get => Get<Dictionary<int, TierRefreshConfig>>(); set => SetOnce(value); }
    public static List<FlagWinStreakConfig> Flag_Win_StreakTable { get => Get<List<FlagWinStreakConfig>>(); set => SetOnce(value); }
    public static List<ExpWinStreakConfig> Exp_Win_StreakTable { get => Get<List<ExpWinStreakConfig>>(); set => SetOnce(value); }
    public static List<TournamentRewardConfig> Tournament_RewardTable { get => Get<List<TournamentRewardConfig>>(); set => SetOnce(value); }

    /// <summary>One table: its property, file name and the type its JSON maps onto.</summary>
    public sealed record TableInfo(PropertyInfo Property, string FileName)
    {
        /// <summary>
        /// The declared type, such as List&lt;ShopItem&gt;, decides both what the JSON is mapped
        /// onto and what the checks can cast to.
        /// </summary>
        public Type Type => Property.PropertyType;
        public string AssetPath => GameDataFolder + FileName + ".json";
        /// <summary>
        /// The null target is right because the properties are static. Reflection throws if the
        /// value does not fit the property's type.
        /// </summary>
        public void Set(object value) => Property.SetValue(null, value);
    }

    /// <summary>The tables in declaration order, which is also the order in which their loads start.</summary>
    public static IReadOnlyList<TableInfo> Tables { get; } = typeof(GameConfig)
        .GetProperties(BindingFlags.Public | BindingFlags.Static)
        .Where(p => p.Name.ToLowerInvariant().EndsWith("table", StringComparison.Ordinal))
        .OrderBy(p => p.MetadataToken)
        .Select(p => new TableInfo(p, p.Name.ToLowerInvariant()[..^"table".Length]))
        .ToArray();

    /// <summary>The value of the first "others" row with this exact name; 0 when there is none.</summary>
    public static double FindFromOther(string name)
    {
        // Before the others table has loaded this loop has no rows, so the result is 0 as well; a
        // caller cannot tell that from a missing name or a stored 0.
        foreach (var row in OthersTable)
            if (row.name == name) return row.value;
        return 0;
    }

    /// <summary>
    /// T is inferred from the property, and the stored value must be of that type to be returned;
    /// anything else falls back to the empty container.
    /// </summary>
    private static T Get<T>([System.Runtime.CompilerServices.CallerMemberName] string property = "") where T : new()
    {
        lock (Loaded)
            return Loaded.TryGetValue(property, out var v) && v is T t ? t : Empty<T>.Value;
    }

    private static void SetOnce<T>(T value, [System.Runtime.CompilerServices.CallerMemberName] string property = "")
    {
        // A null leaves the slot open, so a later set can still fill it.
        if (value is null) return;
        // TryAdd keeps the first value without an error, so a table that readers already use is
        // not swapped under them.
        lock (Loaded)
            Loaded.TryAdd(property, value);
    }

    // Before a table loads, readers see an empty container, never null.
    private static class Empty<T> where T : new()
    {
        /// <summary>
        /// There is one instance per container type, shared between tables: Day_7_Task_BTable and
        /// Day_7_Task_CTable return the same empty list before loading. Callers must not add to
        /// what a getter returns, or the rows would show up in the other table too.
        /// </summary>
        public static readonly T Value = new();
    }

    /// <summary>The reward-string parsers.</summary>
    public static class PR
    {
        /// <summary>"coin,100;diceskin,3,0.5;" gives two awards; parts with other than two or three fields are skipped.</summary>
        public static List<AwardInfo> ParseBonus(string? bonus)
        {
            var list = new List<AwardInfo>();
            SplitStr(bonus, fields =>
            {
                // The part after a closing ';' is empty and splits into a single field, so this
                // test also drops it.
                if (fields.Length is not (2 or 3)) return;
                // The invariant culture makes "0.5" read the same on every device. A two-field
                // award gets effect 0. A field that is not a number throws, and during table
                // mapping Map turns that into a load failure.
                var effect = fields.Length == 3 ? double.Parse(fields[2], NumberStyles.Float, CultureInfo.InvariantCulture) : 0;
                list.Add(new AwardInfo(fields[0], int.Parse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture), effect));
            });
            return list;
        }

        /// <summary>Splits on ';' keeping empty parts; an empty or missing string gives no parts.</summary>
        public static List<string> SplitStr(string? str) =>
            string.IsNullOrEmpty(str) ? new List<string>() : str.Split(';').ToList();

        /// <summary>
        /// Visits empty parts too, each as one empty field, so the visitor must check the length
        /// before indexing. Fields are not trimmed: "coin, 100" gives " 100" with its space.
        /// </summary>
        public static void SplitStr(string? str, Action<string[]> visit)
        {
            foreach (var part in SplitStr(str)) visit(part.Split(','));
        }

        /// <summary>
        /// Only 1 is true; 0, 2 and -1 are all false.
        /// </summary>
        public static bool I2B(int value) => value == 1;
    }
}
