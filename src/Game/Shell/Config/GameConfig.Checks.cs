/*
 * Checks the mapped config tables before they are stored. LoadTables passes each table to
 * CheckTable, which looks up a check by file name; a returned string makes the loader drop the
 * table and report a failure, and a file name without an entry passes. Checks are built from the
 * small helpers below and chained with ??, so the first broken rule is the one reported. Tables
 * arrive as plain objects and the helpers cast them, so the type arguments of an entry must match
 * the type of its property in GameConfig.
 */
using System.Collections;

namespace Pipwhistle.Game.Shell;

public static partial class GameConfig
{
    /// <summary>
    /// The rules the game's readers rely on, one check per table that has any. A check names the first bad row
    /// ("row 3: ...", or "key 1004: ..." for keyed tables) so that start-up can stop with the file and the row.
    /// </summary>
    private static readonly Dictionary<string, Func<object, string?>> Checks = new()
    {
        ["shop"] = t => Rows<ShopItem>(t, (r, _) =>
            r.bonusList.FirstOrDefault(a => a.name is not ("coin" or "gem" or "diceskin")) is { } bad ? $"the goods name \"{bad.name}\" is not coin, gem or diceskin" : null),
        ["daily_task"] = t => Rows<DailyTaskConfig>(t, (r, i) =>
            r.id != i + 1 ? $"id {r.id}, expected {i + 1}" : Between((int)r.task_type, 1, 5, "task_type")),
        ["daily_task_reward"] = t => Rows<DailyTaskReward>(t, (r, _) => Pairs(r.rewards)),
        ["sign_in_reward"] = t => Rows<SignInReward>(t, (r, _) => Pairs(r.rewards)),
        ["robot"] = t => Keys<string, RobotConfig>(t, Enumerable.Range(1001, 9).Select(k => k.ToString(System.Globalization.CultureInfo.InvariantCulture)), r =>
            r.optimumPlayer.Count != 2 || r.roundDValue.Count != 2 || r.lockDValue.Count != 2 ? "each list needs two entries" : null),
        ["robot_diffs"] = t => AtLeast<RobotDiffsConfig>(t, GameConst.maxDiff + 1) ?? Rows<RobotDiffsConfig>(t, (r, _) =>
            r.robotScore.Count != 2 || r.robotScore[0] >= r.robotScore[1] ? "robotScore must be [low, high) with low < high" : null),
        ["score_gap"] = t => Ascending<ScoreGapConfig>(t, r => r.score, "score"),
        ["score_win_count"] = t => Keys<int, ScoreWinCountConfig>(t, [3, 4, 5], _ => null),
        ["score_win_rate"] = t => Ascending<ScoreWinRateConfig>(t, r => r.rate, "rate"),
        ["robot_roll_map"] = t => Ascending<RobotRollMapConfig>(t, r => r.score, "score") ?? Rows<RobotRollMapConfig>(t, (r, _) => RollMaps(r.map)),
        ["emoji_config"] = t => Rows<EmojiConfig>(t, (r, _) => Between((int)r.type, 1, 2, "type")),
        ["day_7_task_b"] = t => Rows<Day7TaskConfig>(t, (r, _) => Between(r.task_type, 1, 12, "task_type") ?? Pairs(r.rewards)),
        ["day_7_task_c"] = t => Rows<Day7TaskConfig>(t, (r, _) => Between(r.task_type, 1, 12, "task_type") ?? Pairs(r.rewards)),
        ["day_7_task_rewards"] = t => Rows<Day7TaskRewardConfig>(t, (r, _) => Pairs(r.rewards)),
        ["day_7_task_random"] = t => Rows<Day7TaskRandomConfig>(t, (r, _) =>
            Between(r.task_type, 1, 12, "task_type")
            ?? (r.finish_num.Count != 7 || r.total_random_count.Count != 7 ? "finish_num and total_random_count need seven entries" : null)
            ?? Pairs(r.rewards)),
        ["tier"] = t => Keys<int, TierConfig>(t, Enumerable.Range(1, ((IDictionary)t).Count), r => Between(r.grade, 1, 6, "grade")),
        ["tier_robot"] = t => Keys<int, TierRobotConfig>(t, Enumerable.Range(1, ((IDictionary)t).Count), _ => null),
        ["tier_refresh"] = t => Keys<int, TierRefreshConfig>(t, [0, 1], r => r.min_cd > r.max_cd ? "min_cd exceeds max_cd" : null),
        ["flag_win_streak"] = t => Ascending<FlagWinStreakConfig>(t, r => r.streaklevel, "streaklevel") ?? Rows<FlagWinStreakConfig>(t, (r, _) =>
            Pairs(r.rewards) ?? Pairs(r.rewards_B) ?? Pairs(r.rewards_C) ?? Pairs(r.rewards_C1)),
        ["exp_win_streak"] = t => Rows<ExpWinStreakConfig>(t, (r, _) => Pairs(r.rewards) ?? Pairs(r.rewards_B) ?? Pairs(r.rewards_C) ?? Pairs(r.rewards_C1)),
        ["tournament_reward"] = t => Rows<TournamentRewardConfig>(t, (r, _) => Between(r.level, 1, 3, "level") ?? Pairs(r.rewards) ?? Pairs(r.rewards_C)),
    };

    /// <summary>The first broken rule of a loaded table, or null when its rows are sound.</summary>
    public static string? CheckTable(string fileName, object table) =>
        Checks.TryGetValue(fileName, out var check) ? check(table) : null;

    /// <summary>
    /// The check gets a zero-based index while the message counts from 1: for daily_task, index 0
    /// expects id 1 and is reported as row 1. A list without rows passes.
    /// </summary>
    private static string? Rows<T>(object table, Func<T, int, string?> check)
    {
        var rows = (List<T>)table;
        // The null test comes first, so a check can read its row's fields without testing the row
        // itself.
        for (var i = 0; i < rows.Count; i++)
            if (rows[i] is null) return $"row {i + 1}: the row is empty";
            else if (check(rows[i], i) is { } why) return $"row {i + 1}: {why}";
        return null;
    }

    /// <summary>
    /// Sets a minimum only, so extra rows pass. It runs ahead of Rows in a chain because Rows alone
    /// would accept a list that is too short.
    /// </summary>
    private static string? AtLeast<T>(object table, int count) =>
        ((List<T>)table).Count < count ? $"needs at least {count} rows" : null;

    /// <summary>
    /// Compares each row with the one before it. Equal keys pass: 10, 10, 20 is accepted, while 10,
    /// 20, 15 is reported at row 3.
    /// </summary>
    private static string? Ascending<T>(object table, Func<T, int> key, string name)
    {
        var rows = (List<T>)table;
        // Starts at the second row, so a list of one row or none passes. A pair with a null row is
        // skipped because key would fail on it; where Rows is chained after this, it names the
        // empty row.
        for (var i = 1; i < rows.Count; i++)
            if (rows[i] is not null && rows[i - 1] is not null && key(rows[i]) < key(rows[i - 1])) return $"row {i + 1}: {name} must not fall";
        return null;
    }

    /// <summary>
    /// Missing keys are reported before bad rows. The tier tables expect 1 up to their own count,
    /// which forces keys without gaps: three rows keyed 1, 2 and 4 fail with key 3 missing.
    /// </summary>
    private static string? Keys<TKey, T>(object table, IEnumerable<TKey> expected, Func<T, string?> check) where TKey : notnull
    {
        var rows = (Dictionary<TKey, T>)table;
        foreach (var key in expected)
            if (!rows.ContainsKey(key)) return $"key {key} is missing";
        // Goes through the whole table and not just the expected keys, so an extra robot row must
        // satisfy the check as well.
        foreach (var (key, row) in rows)
            if (row is null) return $"key {key}: the row is empty";
            else if (check(row) is { } why) return $"key {key}: {why}";
        return null;
    }

    /// <summary>
    /// Both bounds are allowed values. Null means the value is in range, which lets callers chain
    /// the next rule with ??; a grade of 7 gives "grade 7 is outside 1-6".
    /// </summary>
    private static string? Between(int value, int low, int high, string name) =>
        value < low || value > high ? $"{name} {value} is outside {low}-{high}" : null;

    // A reward is [kind, amount or item id]; kinds run from coins (1) to head frames (5).
    private static string? Pairs(List<List<int>>? rewards)
    {
        // A missing list is an error, but an empty one passes and means no reward.
        if (rewards is null) return "a reward list is missing";
        // The size is tested before pair[0] is read, so an empty pair gives a message instead of
        // an exception. Only the kind has a range here; the second number is not checked.
        foreach (var pair in rewards)
            if (pair is null || pair.Count != 2) return "a reward must be a pair [kind, value]";
            else if (pair[0] is < (int)TaskRewardType.Coin or > (int)TaskRewardType.HeadFrame) return $"reward kind {pair[0]} is outside 1-5";
        return null;
    }

    // Each scripted card gives the five dice of every category, 0 to 12.
    private static string? RollMaps(List<Dictionary<int, List<int>>>? maps)
    {
        if (maps is null || maps.Count == 0) return "map has no cards";
        // Looks up the thirteen categories by key, so their order in the file does not matter and
        // other keys are ignored. The null and missing tests must stay ahead of the dice tests,
        // which read the list. The dice may come in any order, since only their count and range
        // are checked.
        foreach (var card in maps)
            for (var category = 0; category <= 12; category++)
                if (card is null || !card.TryGetValue(category, out var dice) || dice is null || dice.Count != GameConst.diceCount
                    || dice.Any(d => d is < GameConst.minDicePoint or > GameConst.maxDicePoint))
                    return $"category {category} needs five dice of 1-6";
        return null;
    }
}
