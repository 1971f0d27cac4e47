/*
 * Stores the daily task values in the settings, each under its family's prefix plus the id, so
 * task 3's progress is at "daily_task_progress_3". Without a setting component reads give 0 or
 * false, and Write drops the value when the component is missing or not open.
 */
using Pipwhistle.Framework.Setting;

namespace Pipwhistle.Game.Features;

// One reader and one writer per key family; every write saves the settings file at once.
public sealed partial class DailyTaskManagerComponent
{
    /// <summary>
    /// HasUnclaimedReward and the form pass the row index plus one, while claiming passes stage_id,
    /// so the stage rows must be numbered 1, 2, 3 in table order.
    /// </summary>
    public bool ReadDailyTaskRewarded(int id) => Setting?.GetBool(RewardedKey + id) ?? false;

    public void SaveDailyTaskRewarded(int id, bool rewarded)
    {
        FireChange();
        Write(s => s.SetBool(RewardedKey + id, rewarded));
    }

    private static int ReadDailyTaskProgress(int id) => Setting?.GetInt(ProgressKey + id) ?? 0;

    private static void SaveDailyTaskProgress(int id, int progress) => Write(s => s.SetInt(ProgressKey + id, progress));

    private static int ReadDailyTaskShowProgress(int id) => Setting?.GetInt(ShowProgressKey + id) ?? 0;

    private static void SaveDailyTaskShowProgress(int id, int progress) => Write(s => s.SetInt(ShowProgressKey + id, progress));

    private static void Write(Action<SettingComponent> set)
    {
        if (Setting is not { IsOpen: true } s) return;
        set(s);
        s.Save();
    }
}
