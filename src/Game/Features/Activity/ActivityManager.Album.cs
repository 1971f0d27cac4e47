/*
 * Records which activities opened and which album pictures were won, and looks up activity and
 * gift rows in the config tables. Records live in the player data store under text keys built from
 * year, id and picture index. Without a store the setters do nothing and the getters return 0 or
 * DateTime.MinValue.
 */
using System.Globalization;

namespace Pipwhistle.Game.Features.Activity;

// The years an activity ran, its album pictures and their paths, and the gift levels.
public sealed partial class ActivityManager
{
    /// <summary>
    /// Used for both writing and reading win dates; a changed format would make dates already
    /// stored fail to parse and read as MinValue.
    /// </summary>
    private const string DateFormat = "yyyy-MM-dd";

    public void SetActivityOpenDate(int year, int id)
    {
        if (Data is not { } d) return;
        var key = Key(year, id);
        if (d.ActivityOpenDates.Value.ContainsKey(key)) return;
        d.ActivityOpenDates.Value[key] = true;
        // The dictionary was edited in place, which bypasses Set, so the same dictionary is handed
        // back to it.
        d.ActivityOpenDates.Set(d.ActivityOpenDates.Value, true);
    }

    /// <summary>
    /// Counts year and id pairs, so an activity that ran in two years counts twice.
    /// </summary>
    public int GetActivityOpenCount() => Data?.ActivityOpenDates.Value.Count ?? 0;

    /// <summary>
    /// Year 2024, id 3 and index 5 give "2024-3-5", the form ParseActivityYearAndId splits again.
    /// </summary>
    private static string AlbumKey(int year, int id, int index) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", year, id, index);

    /// <summary>Records the day an album picture was first won; later wins keep the first date.</summary>
    public void SetActivityCompleteDate(int year, int id, int index, DateTime date)
    {
        if (Data is not { } d) return;
        var key = AlbumKey(year, id, index);
        // A repeated win ends here, so it raises neither the gallery's red dot nor a second reward
        // event.
        if (d.ActivityWinDates.Value.ContainsKey(key)) return;
        d.ActivityWinDates.Value[key] = date.ToString(DateFormat, CultureInfo.InvariantCulture);
        d.ActivityWinDates.Set(d.ActivityWinDates.Value, true);
        d.SetActivityGallaryRedDot();
        TAData.TriggerEvent(new TAData.EventActivityReward
        {
            activity_type = id,
            reward_level = index,
            reward_times = date.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture),
        });
    }

    public DateTime GetActivityCompleteDate(int year, int id, int index)
    {
        // Comparing with true covers both a missing store and a missing key; either one yields
        // MinValue, meaning no recorded win.
        if (Data?.ActivityWinDates.Value.TryGetValue(AlbumKey(year, id, index), out var text) != true) return DateTime.MinValue;
        return DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : DateTime.MinValue;
    }

    /// <summary>Splits an album key "year-id-index"; a part that does not parse gives 0.</summary>
    public static void ParseActivityYearAndId(out int year, out int id, out int index, string key)
    {
        var parts = key.Split('-');
        year = Part(parts, 0);
        id = Part(parts, 1);
        index = Part(parts, 2);
    }

    /// <summary>
    /// A missing part also gives 0: "2024-3" yields index 0.
    /// </summary>
    private static int Part(string[] parts, int i) =>
        i < parts.Length && int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public static ActivityConfig? GetActivityConfig(int activityId) => GameConfig.Activity_CfgTable.FirstOrDefault(r => r.id == activityId);

    public string GetFestivalTitle(int activityId) => GetActivityConfig(activityId)?.name ?? "";

    public string GetResPath(int activityId) => ResRoot + (GetActivityConfig(activityId)?.resPath ?? "");

    /// <summary>
    /// The image number is padded to two digits, so 7 becomes "07.jpg".
    /// </summary>
    public string GetImagePath(int activityId, int imageId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1:D2}.jpg", GetResPath(activityId), imageId);

    /// <summary>The art of an album picture: the activity's folder under the game's art, "Activity/{resPath}/{nn}".</summary>
    public static string GetImageArt(int activityId, int imageId) =>
        string.Format(CultureInfo.InvariantCulture, "activity/{0}/{1:D2}", GetActivityConfig(activityId)?.resPath ?? "", imageId);

    /// <summary>
    /// Takes a 0-based level while the table counts from 1: level 4 matches the row with levelId 5.
    /// GetActivityReward compares its argument with the table unshifted.
    /// </summary>
    public bool CheckLevelIsSpecial(int level) => GameConfig.Activity_Reward_CfgTable.Any(r => r.levelId == level + 1);

    public ActivityRewardConfig? GetActivityReward(int levelId) => GameConfig.Activity_Reward_CfgTable.FirstOrDefault(r => r.levelId == levelId);
}
