/*
 * Works out which activity runs by date and tracks the player's level in it.
 * CheckCurActivityIdByTime picks the config row, keeps it in m_CurActivityConfig and stores its id
 * and year; the time and level queries build on those, so it has to run before they can give a
 * real answer. Progress is one number per year and id, read by GetCurActivityLevelId and advanced
 * by CompleteActivityLevel.
 */
using System.Globalization;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>
/// The festival calendar: which activity runs now, where the player stands on its path of 35 levels, and which album
/// pictures were won. Progress lives in the player data store, keyed by year and activity, so each year starts afresh.
/// </summary>
public sealed partial class ActivityManager : Singleton<ActivityManager>
{
    public const int LevelCount = GameDefines.ACTIVITY_LEVEL_COUNT_EACH_ACTIVITY;
    public const string ResRoot = "Assets/BundleData/Sprite/ActivityRes/";

    /// <summary>
    /// Null until a check gets past the round count, and again whenever no window holds the current
    /// time.
    /// </summary>
    private ActivityConfig? m_CurActivityConfig;

    public ActivityConfig? CurActivityConfig => m_CurActivityConfig;

    private static DataManagerComponent? Data => FeatureForms.Data;

    /// <summary>
    /// Prefers the store's game clock and falls back to server time when there is no store.
    /// </summary>
    private static DateTime Now => Data?.GameNow ?? DateUtils.GetServerTimeInLocal();

    private static string Key(int a, int b) => string.Format(CultureInfo.InvariantCulture, "{0}-{1}", a, b);

    public void CheckCurActivityIdByTime()
    {
        // Below 4 rounds nothing is looked up or stored, in line with the "more than 3" test in
        // IsActivityOpen.
        if (Data is not { } data || data.TotalGameRound.Value < 4) return;
        var now = Now;
        m_CurActivityConfig = FindActivityConfigAtTime(now);
        var id = m_CurActivityConfig?.id ?? -1;
        // The year is compared too, because the same activity can return: id 3 stored for 2024 and
        // found again in 2025 counts as a change.
        if (id != data.CurrentActivityId.Value || data.CurrentActivityYear.Value != now.Year)
        {
            // Read before the Set below overwrites it, so that the previous id can go into
            // EndedActivityId.
            var old = data.CurrentActivityId.Value;
            data.CurrentActivityId.Set(id, true);
            data.CurrentActivityYear.Set(now.Year, true);
            data.EndedActivityId.Set(old, true);
            data.StartedActivityId.Set(id, true);
            Log.Info(string.Format(CultureInfo.InvariantCulture, "活动ID变化:{0} -> {1}", old, id));
            SetActivityOpenDate(now.Year, id);
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "当前日期:{0} Ticks:{1}, 当前活动ID:{2}, 年月日时分秒:{3}, {4}, {5}, {6}, {7}, {8}",
            now, now.Ticks, id, now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second));
    }

    /// <summary>The first row whose window, built in <paramref name="time"/>'s year, holds it (both ends included).</summary>
    public static ActivityConfig? FindActivityConfigAtTime(DateTime time)
    {
        foreach (var row in GameConfig.Activity_CfgTable)
        {
            // A row whose start date does not parse is passed over, and the search goes on.
            if (!TryWindow(time.Year, row, out var start, out var end)) continue;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "FindActivityConfigAtTime time:{0}, startTime:{1}, endTime:{2}", time, start, end));
            if (start <= time && time <= end) return row;
        }
        return null;
    }

    /// <summary>
    /// Puts the year in front of the row's startTime: year 2024, "10-01" and 7 days give a window
    /// from 2024-10-01 00:00 to 2024-10-08 00:00.
    /// </summary>
    private static bool TryWindow(int year, ActivityConfig row, out DateTime start, out DateTime end)
    {
        end = default;
        var text = year.ToString(CultureInfo.InvariantCulture) + "-" + row.startTime;
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out start)) return false;
        end = start.AddDays(row.day);
        return true;
    }

    /// <summary>
    /// Goes by the stored id and round count without looking at the clock; -1 stands for no
    /// activity.
    /// </summary>
    public bool IsActivityOpen() => Data is { } d && d.CurrentActivityId.Value >= 0 && d.TotalGameRound.Value > 3;

    /// <summary>
    /// With no current activity the end time is MinValue, so the answer is false.
    /// </summary>
    public bool IsCurAcitivityOpen() => Now < GetCurActivityEndTime();

    public DateTime GetCurActivityStartTime()
    {
        if (m_CurActivityConfig is not { } row || Data is not { } d) return DateTime.MinValue;
        // Uses the stored year, not the clock's, so the window stays the one found when the
        // activity was recorded.
        return TryWindow(d.CurrentActivityYear.Value, row, out var start, out _) ? start : DateTime.MinValue;
    }

    public DateTime GetCurActivityEndTime()
    {
        var start = GetCurActivityStartTime();
        // A start other than MinValue means the config row was present, which is what the
        // null-forgiving operator relies on.
        return start == DateTime.MinValue ? DateTime.MinValue : start.AddDays(m_CurActivityConfig!.day);
    }

    /// <summary>
    /// Turns negative once the end has passed, and is hugely negative when no activity is set.
    /// </summary>
    public TimeSpan GetCurActivityRemainTime() => GetCurActivityEndTime() - Now;

    public int GetCurActivityLevelId()
    {
        if (Data is not { } d) return 0;
        // The 0-based index of the next level to play; a key not stored yet gives 0, the first
        // level.
        return d.ActivityLevelIds.Value.GetValueOrDefault(Key(d.CurrentActivityYear.Value, d.CurrentActivityId.Value));
    }

    /// <summary>
    /// With 35 levels the indices run from 0 to 34, so a stored 35 means the last one is done.
    /// </summary>
    public bool IsActivityComplete() => GetCurActivityLevelId() > LevelCount - 1;

    /// <summary>The level row id of a level index of the current activity; -1 when out of its range or none runs.</summary>
    public int GetCurActivityPlayLevelId(int levelId)
    {
        if (m_CurActivityConfig is not { } row) return -1;
        var id = row.startLevel + levelId;
        // With startLevel 101 and endLevel 135, index 0 gives 101 and 34 gives 135, while 35 is
        // logged and returns -1.
        if (levelId >= 0 && id <= row.endLevel) return id;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "非法的关卡ID${0}, 活动id为${1}", levelId, row.id));
        return -1;
    }

    public int GetCurActivityPlayLevelId() => GetCurActivityPlayLevelId(GetCurActivityLevelId());

    public ActivityLevel? GetActivitLevelCfg(int levelId)
    {
        var playLevelId = GetCurActivityPlayLevelId(levelId);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "levelId:{0}, playLevelId:{1}", levelId, playLevelId));
        // A negative id skips the table search, and the null then takes the same error path as a
        // missing row.
        var row = playLevelId < 0 ? null : GameConfig.Activity_Level_CfgTable.FirstOrDefault(r => r.id == playLevelId);
        if (row is null)
            Log.Error(string.Format(CultureInfo.InvariantCulture, "活动ID${0}中不存在关卡ID${1}", m_CurActivityConfig?.id ?? -1, levelId));
        return row;
    }

    public void CompleteCurActivityLevel()
    {
        if (Data is { } d) CompleteActivityLevel(d.CurrentActivityId.Value, GetCurActivityLevelId());
    }

    public void CompleteActivityLevel(int activityId, int level)
    {
        if (Data is not { } d) return;
        // Stores the index of the next level: finishing level 4 writes 5. The value replaces the
        // old one without comparing them, and the key uses the stored year so that
        // GetCurActivityLevelId finds it.
        d.ActivityLevelIds.Value[Key(d.CurrentActivityYear.Value, activityId)] = level + 1;
        d.ActivityLevelIds.Set(d.ActivityLevelIds.Value, true);
    }
}
