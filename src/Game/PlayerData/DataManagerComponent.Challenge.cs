using System.Globalization;
using System.Text.Json;

namespace Pipwhistle.Game.PlayerData;

// The challenge calendar: a level per date, completions per month and cups at 10, 20 and all days.
public sealed partial class DataManagerComponent
{
    private static string DateKey(DateTime date) => date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    private static string MonthKey(int year, int month) => string.Format(CultureInfo.InvariantCulture, "{0}-{1}", year, month);

    public bool IsChallengeOpen() => TotalGameRound.Value > 5;

    public int GetChallengeLevelOfDate(DateTime date)
    {
        var key = DateKey(date);
        if (ChallengedLevels.Value.TryGetValue(key, out var bound)) return bound;
        var level = CurChallengeLevel.Value;
        ChallengedLevels.Value[key] = level;
        ChallengedLevels.Set(ChallengedLevels.Value, true);
        var next = level + 1;
        if (next > CHALLENGE_LEVEL_MAX) next = CHALLENGE_LEVEL_INIT_START;
        CurChallengeLevel.Set(next, true);
        return level;
    }

    public int GetChallengeScoreOfLevel(int level)
    {
        var row = GameConfig.Challenge_Level_CfgTable.FirstOrDefault(r => r.id == level);
        if (row is not null) return row.targetScore;
        Log.Warning("未找到关卡等级配置: " + level);
        return 0;
    }

    public int GetChallengeScoreOfDate(DateTime date) => GetChallengeScoreOfLevel(GetChallengeLevelOfDate(date));

    public bool GetIsChallengeCompleteOfDate(DateTime date) => GetIsChallengeCompelteOfDate(date.Year, date.Month, date.Day);

    public bool GetIsChallengeCompelteOfDate(int year, int month, int day) =>
        CompletedChallengeLevels.Value.TryGetValue(MonthKey(year, month), out var days) && days.Contains(day);

    /// <summary>Records a won date; false when it was already complete. Cups come at 10, 20 and all days of the month.</summary>
    public bool SetChallengeCompleteOfDate(DateTime date)
    {
        var key = MonthKey(date.Year, date.Month);
        var all = CompletedChallengeLevels.Value;
        if (all.TryGetValue(key, out var days) && days.Contains(date.Day)) return false;
        if (days is null) all[key] = days = new List<int>();
        days.Add(date.Day);
        CompletedChallengeLevels.Set(all, true);
        var progress = GetChallengeProgressOfMonth(date.Year, date.Month);
        if (progress == 10 || progress == 20 || progress == DateTime.DaysInMonth(date.Year, date.Month))
        {
            SetChallengeWinCupDate(date.Year, date.Month, GameNow);
            HasChallengeGallaryRedDot.Set(true, true);
        }
        return true;
    }

    public int GetChallengeProgressOfMonth(int year, int month) =>
        CompletedChallengeLevels.Value.TryGetValue(MonthKey(year, month), out var days) ? days.Count : 0;

    public void SetChallengeWinCupDate(int year, int month, DateTime winDate)
    {
        WinChallengeCupDates.Value[MonthKey(year, month)] = DateKey(winDate);
        WinChallengeCupDates.Set(WinChallengeCupDates.Value, true);
        StoreLog.Debug("SetChallengeWinCupDate " + JsonSerializer.Serialize(WinChallengeCupDates.Value));
    }

    public DateTime GetChallengeWinCupDate(int year, int month) =>
        WinChallengeCupDates.Value.TryGetValue(MonthKey(year, month), out var text)
            ? DateTime.ParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture)
            : DateTime.MinValue;

    public int GetCupTypeOfProgress(int progress, int year, int month)
    {
        if (year == -1) year = GameNow.Year;
        if (month == -1) month = GameNow.Month;
        return progress < DateTime.DaysInMonth(year, month) ? progress / 10 + 1 : 4;
    }

    /// <summary>A date to preselect: the nearest not completed at or before from, else the nearest after it up to today, in from's month.</summary>
    public DateTime GetNearestUnchallengedDate(DateTime from)
    {
        var today = GameNow.Date;
        if (from == default) from = today;
        var d = from;
        while (GetIsChallengeCompleteOfDate(d) && d.Month == from.Month) d = d.AddDays(-1);
        if (d.Month == from.Month) return d;
        d = from;
        while (GetIsChallengeCompleteOfDate(d) && d.Month == from.Month && d < today) d = d.AddDays(1);
        return d.Month == from.Month ? d : from;
    }

    public DateTime GetNearestUnchallengedDateAll()
    {
        var d = GameNow.Date;
        while (GetIsChallengeCompleteOfDate(d) && d > DateTime.MinValue.AddDays(1)) d = d.AddDays(-1);
        return d;
    }

    public int GetChallengeTotalCompleteCount() => CompletedChallengeLevels.Value.Values.Sum(d => d.Count);

    public int GetChallengeTotalWinCount(out int gold, out int silver, out int bronze)
    {
        gold = silver = bronze = 0;
        foreach (var (key, days) in CompletedChallengeLevels.Value)
        {
            var parts = key.Split('-');
            if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out var y)
                || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var m) || m is < 1 or > 12) continue;
            var n = days.Count;
            if (n >= DateTime.DaysInMonth(y, m)) { gold++; silver++; bronze++; }
            else if (n >= 20) { silver++; bronze++; }
            else if (n >= 10) bronze++;
        }
        return gold + silver + bronze;
    }

    public bool IsChallengeRedDot() => !IsEnteredChallengeMode.Value;

    public void SetEnterChallengeMode() => IsEnteredChallengeMode.Set(true);

    public void SetChallengeGallaryRedDot() => HasChallengeGallaryRedDot.Set(true, true);

    public void ClearChallengeGallaryRedDot() => HasChallengeGallaryRedDot.Set(false, true);

    public bool GetChallengeGallaryRedDot() => HasChallengeGallaryRedDot.Value;
}
