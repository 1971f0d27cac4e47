/*
 * Tracks daily sign-ins through two saved values, the total of days signed and the stamp of the
 * last one, and looks up the reward rows for them. A claim asks CanSignIn, reads
 * GetTodaySignInReward and then calls SignIn; doubling comes after that, because it is recorded
 * under the new total. Randomly drawn sign-in items are remembered by kind and day so they can be
 * shown again.
 */
using System.Text.Json;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// Daily sign-in: one claim per calendar day of the game clock, on a cycle that repeats rows 7 to 20.
public sealed partial class DataManagerComponent
{
    public bool CanSignIn() => !CommonUtils.bSameDay(GameNow, CommonUtils.ConvertFromLocalTimestamp(LastSignDayStamp.Value));

    public bool IsSignedIn(int day) => TotalSignDays.Value >= day;

    /// <summary>
    /// Does not test the day itself, so ask CanSignIn first. The stamp written here makes CanSignIn
    /// false for the rest of the day.
    /// </summary>
    public void SignIn()
    {
        TotalSignDays.Set(TotalSignDays.Value + 1);
        LastSignDayStamp.Set(CommonUtils.ConvertToLocalTimestamp(GameNow));
        TaEvent("sign", ("sign_day", TotalSignDays.Value), ("sign_double", false));
    }

    public bool IsSignInRewardDoubled(int day)
    {
        StoreLog.Debug("dic:" + JsonSerializer.Serialize(DoubleRewardDays.Value));
        return DoubleRewardDays.Value.TryGetValue(day, out var v) && v;
    }

    public void SetSignInRewardDoubled()
    {
        // Keyed by the total, so this must follow SignIn; before it, the mark would land on the
        // previous signed day.
        DoubleRewardDays.Value[TotalSignDays.Value] = true;
        DoubleRewardDays.Set(DoubleRewardDays.Value, true);
        StoreLog.Debug("dic:" + JsonSerializer.Serialize(DoubleRewardDays.Value));
        TaEvent("sign", ("sign_day", TotalSignDays.Value), ("sign_double", true));
    }

    /// <summary>
    /// Until today's claim the total still names an earlier day, hence the CanSignIn test first.
    /// </summary>
    public bool IsSignInRewardDoubledToday() => !CanSignIn() && IsSignInRewardDoubled(TotalSignDays.Value);

    /// <summary>Whether the day's paid row holds coins or prop dice (the ones doubling repeats).</summary>
    public bool CanDoubleReward(int day) =>
        GetCurCycleSignInReward(day)?.rewards.Any(p => p.Count >= 2 && p[0] is (int)TaskRewardType.Coin or (int)TaskRewardType.Dice) ?? false;

    public SignInReward? GetSignInReward(int day)
    {
        var rows = GameConfig.Sign_In_RewardTable;
        if (rows.Count == 0) return null;
        // Days outside the table take the nearest end: with 20 rows, day 0 reads row 1 and day 25
        // row 20.
        var clamped = Math.Clamp(day, 1, rows.Count);
        return rows.FirstOrDefault(r => r.day_id == clamped);
    }

    /// <summary>
    /// Read this before SignIn; afterwards the total has moved and it gives the following day's
    /// row.
    /// </summary>
    public SignInReward? GetTodaySignInReward() => GetSignInReward(TotalSignDays.Value + 1);

    /// <summary>
    /// Days 1 to 7 map to themselves. Day 20 gives 13 % 14 + 7 = 20, and day 21 gives 14 % 14 + 7 =
    /// 7, where the cycle starts again.
    /// </summary>
    public SignInReward? GetCurCycleSignInReward(int day) => GetSignInReward(day < 8 ? day : (day - 7) % 14 + 7);

    /// <summary>
    /// Stored as kind, then item id, then sign day; saving the same id again replaces its day.
    /// </summary>
    public void SetSignInRandomReward(int type, int rewardID, int signDay)
    {
        var all = SignInRandomRewardIDs.Value;
        if (!all.TryGetValue(type, out var inner)) all[type] = inner = new Dictionary<int, int>();
        inner[rewardID] = signDay;
        SignInRandomRewardIDs.Set(all, true);
        StoreLog.Debug("SetSignInRandomReward: " + JsonSerializer.Serialize(all));
    }

    /// <summary>
    /// Searches by day, the reverse of how the entries are keyed. Id 0 is reported as -1, like a
    /// day with no entry.
    /// </summary>
    public int GetSignInRandomRewardId(int type, int signDay)
    {
        if (!SignInRandomRewardIDs.Value.TryGetValue(type, out var inner) || inner.Count == 0) return -1;
        foreach (var (id, day) in inner)
            if (day == signDay) return id == 0 ? -1 : id;
        return -1;
    }

    /// <summary>Sign day before the first of the week on show; a completed week stays on show until the next day.</summary>
    public int GetSignCycleBeginDay()
    {
        var t = TotalSignDays.Value;
        // With 7 days signed, the last of them today, this gives 0 and week one stays; tomorrow
        // the line below gives 7.
        if (t > 0 && t % 7 == 0 && !CanSignIn()) return 7 * (t / 7 - 1);
        return 7 * (t / 7);
    }

    public bool IsShowSignInToday()
    {
        var shown = CommonUtils.ConvertFromLocalTimestamp(LastShowSignInStamp.Value);
        var now = GameNow;
        // A clock set back to before the stamp still counts as shown.
        return now <= shown || CommonUtils.bSameDay(now, shown);
    }

    public void SetShowSignInToday() => LastShowSignInStamp.Set(CommonUtils.ConvertToLocalTimestamp(GameNow));
}
