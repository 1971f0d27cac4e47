namespace Pipwhistle.Game.Match;

public sealed partial class GameManager
{
    private static void UpdateDailyTask(DailyTaskType type, int count, int condition) =>
        GameEntry.DailyTaskManager?.UpdateProgressByType(type, count, condition);

    // PENDING: ActivityManager.GetActivitLevelCfg / CompleteCurActivityLevel / GetCurActivityLevelId once the
    // activity manager exists; until then no activity level can start, so none completes.
    private static ActivityLevel? GetActivitLevelCfg(int levelId) => null;
    private static void CompleteCurActivityLevel() { }
    private static int GetCurActivityLevelId() => 0;

    private static void TierEndGame(bool win) => Features.Tier.TierRankManager.Instance.EndGame(win);
}
