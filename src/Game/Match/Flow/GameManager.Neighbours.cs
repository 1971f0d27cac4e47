/*
 * Forwards match progress and results to the daily task, activity and tier managers; a daily task
 * update is silently dropped while GameEntry.DailyTaskManager is null, whereas the other calls go
 * straight to their manager's singleton instance.
 */
namespace Pipwhistle.Game.Match;

public sealed partial class GameManager
{
    private static void UpdateDailyTask(DailyTaskType type, int count, int condition) =>
        GameEntry.DailyTaskManager?.UpdateProgressByType(type, count, condition);

    private static ActivityLevel? GetActivitLevelCfg(int levelId) => Features.Activity.ActivityManager.Instance.GetActivitLevelCfg(levelId);
    private static void CompleteCurActivityLevel() => Features.Activity.ActivityManager.Instance.CompleteCurActivityLevel();
    private static int GetCurActivityLevelId() => Features.Activity.ActivityManager.Instance.GetCurActivityLevelId();

    private static void TierEndGame(bool win) => Features.Tier.TierRankManager.Instance.EndGame(win);
}
