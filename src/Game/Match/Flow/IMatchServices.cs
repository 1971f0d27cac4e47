namespace Pipwhistle.Game.Match;

/// <summary>
/// What a match needs of the other subsystems besides the saved values: daily tasks, the activity manager, the
/// game events and the outside reports. Every member has the answer of a run without those subsystems, so a
/// headless match runs on the defaults.
/// </summary>
public interface IMatchServices
{
    void UpdateDailyTask(DailyTaskType type, int count, int condition) => GameEntry.DailyTaskManager?.UpdateProgressByType(type, count, condition);

    // PENDING: ActivityManager.GetActivitLevelCfg / CompleteCurActivityLevel / GetCurActivityLevelId
    ActivityLevel? GetActivitLevelCfg(int levelId) => null;
    void CompleteCurActivityLevel() { }
    int GetCurActivityLevelId() => 0;

    /// <summary>Queued, so the screen animates the bar after the fill's own redraw.</summary>
    void FireBonusEvent(ERoleType roleType, EDiceType diceType) =>
        GFBuiltin.Event?.Fire(GameManager.Instance, GameBounsEvent.Create(roleType, diceType));

    void FireActivityBonusEvent(ERoleType roleType, int index) =>
        GFBuiltin.Event?.Fire(GameManager.Instance, GameBounsEvent.Create(roleType, index));

    // PENDING: the procedure check (ProceduleGame or ProcedureActivity is current)
    bool IsInGame => false;

    // PENDING: TAData.TriggerEvent; dropped while the analytics client is not ready
    void TriggerEvent(object analyticsEvent) { }

    // PENDING: KLSta / KLGamePlugin / OvStaRecord / GameEvent host reports
    void OnPlayLevel(int levelId, int winCount, string extra) { }
    void OnLevelEnd(int levelId, bool passed, int moves, string extra) { }
    void OnExitLevel(int levelId, int winCount, string extra) { }
    void OnEventLevelPassed(int levelId) { }
    void SendGameStart(string gameMode) { }
    string GetAdToken(int adId, int levelId) => "";

    // PENDING: TierRankManager (the tier switch is off as shipped)
    void TierEndGame(bool win) { }
}

/// <summary>Where the match finds its store and services; the game's start-up installs the real ones.</summary>
public static class MatchLinks
{
    private sealed class Defaults : IMatchServices;

    static MatchLinks() => StaticState.Register(() =>
    {
        Store = new MatchMemoryStore();
        Services = new Defaults();
    });

    public static IMatchStore Store { get; set; } = new MatchMemoryStore();
    public static IMatchServices Services { get; set; } = new Defaults();
}
