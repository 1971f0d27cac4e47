using System.Globalization;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.PlayerData;

// Activity flags and the day's ad records.
public sealed partial class DataManagerComponent
{
    public bool IsActivityIntroduceShown(int type) => ActivityIntroduceFormShow.Value.TryGetValue(type, out var v) && v;

    public void SetActivityIntroduceShown(int type)
    {
        ActivityIntroduceFormShow.Value[type] = true;
        ActivityIntroduceFormShow.Set(ActivityIntroduceFormShow.Value, true);
    }

    public void SetActivityGallaryRedDot() => HasActivityGallaryRedDot.Set(true, true);

    public void ClearActivityGallaryRedDot() => HasActivityGallaryRedDot.Set(false, true);

    public bool GetActivityGallaryRedDot() => HasActivityGallaryRedDot.Value;

    private string ActivityKey(int activityId) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}", CurrentActivityYear.Value, activityId);

    public int GetShowActivityLevelId(int activitId) => ShowActivityLevelIds.Value.GetValueOrDefault(ActivityKey(activitId));

    public void SetShowActivityLevelId(int activityId, int levelId)
    {
        ShowActivityLevelIds.Value[ActivityKey(activityId)] = levelId;
        ShowActivityLevelIds.Set(ShowActivityLevelIds.Value, true);
    }

    private int TodayStamp => CommonUtils.GetDayStamp(GameNow);

    public List<AdUsedRecord> GetAdUsedRecordsToday() =>
        AdRecordsInDay.Value is { } day && day.DayStamp == TodayStamp ? day.Records : new List<AdUsedRecord>();

    public void AddAdUsedRecord(int adId)
    {
        var record = new AdUsedRecord { AdId = adId, Time = GameNow };
        if (AdRecordsInDay.Value is { } day && day.DayStamp == TodayStamp)
        {
            day.Records.Add(record);
            AdRecordsInDay.Set(day, true);
        }
        else AdRecordsInDay.Set(new AdUsedRecordsInDay { DayStamp = TodayStamp, Records = { record } }, true);
    }
}
