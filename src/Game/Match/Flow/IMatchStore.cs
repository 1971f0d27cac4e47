/*
 * Sets out the saved values and rules a match depends on, so the same match can run against
 * different stores. Plain values are properties that the caller changes itself, such as the round
 * and win totals. The Update, Check and Add methods leave the rule to the store, and the caller
 * just reports what happened.
 */
namespace Pipwhistle.Game.Match;

/// <summary>
/// The saved values and store rules that a match reads and books. The player data store answers them in the
/// game; <see cref="MatchMemoryStore"/> keeps them in memory for headless play and tests.
/// </summary>
public interface IMatchStore
{
    string NickName { get; }
    int Difficulty { get; set; }
    int Winning { get; set; }
    int SurveyState { get; }
    int NoYatzyRound { get; set; }
    bool RandomRobot { get; set; }
    int TotalGameRound { get; set; }
    int TotalAllGameRound { get; }
    int TotalGameWinCount { get; set; }
    int TotalChallengeRound { get; set; }
    int TotalChallengeWinCount { get; set; }
    int TotalActivityRound { get; set; }
    int TotalActivityWinCount { get; set; }
    int TotalGameTime { get; set; }
    int CurLevel { get; set; }
    int BestScore { get; set; }
    bool IsGuide { get; set; }
    int CurrentActivityId { get; }
    int TournamentStage { get; }
    int WinStreak { get; }
    int WinGame { get; set; }
    bool LostGame { get; set; }
    bool LostTournamentGame { get; set; }
    int GameCoefficient { get; }
    int HeadIcon { get; }

    int GetAverageScore();
    bool GetIsPropUser();
    int GetWinRate();
    int GetWinRate2();
    bool GetLastGameWin();
    /// <summary>
    /// Gives two answers: the out value is the coefficient itself and the return value is the
    /// figure derived from it. MatchMemoryStore, for example, returns 105 for coefficient 2.
    /// </summary>
    int GetStageCoefficient(out int coefficient);
    void UpdateValidScore(int score);
    void UpdatePropCount(int count);
    void UpdatWinRate(bool win);
    /// <summary>
    /// The result tells whether the coefficient changed, not whether the match was recorded.
    /// </summary>
    bool UpdateGameCoefficient(bool win);

    int GetRandomRobotIcon();
    List<int> GetFrameList();
    int GetRandomRobotDice();
    bool HasTournamentStage();
    void GetTournamentOpponentInfo(out string nickname, out int avatar, out int frame);
    void UpdateTournamentStage(bool playerLose);
    void CheckTournamentOpen();
    void CheckEndTournamentStage();
    void CheckClearWinStreak();
    void CheckAddWinStreak();
    void CheckWinStreakOpen();
    void CheckDay7TaskOpen();

    void AddDay7TaskYatzyTimes();
    void AddDay7TaskLargeStraights();
    void AddDay7TaskTotalScore(int score);
    void AddDay7TaskBonusTimes();
    void AddDay7TaskDiceRollTimes();
    void AddDay7TaskGameRound();
    void AddDay7TaskWinRound();

    void StarChestGetStar(int count);
    void AddDiceProp(int count, bool refresh, int reason);

    int GetChallengeLevelOfDate(int year, int month, int day);
    int GetChallengeScoreOfLevel(int levelId);
    /// <summary>
    /// MatchMemoryStore answers true just for the first completion of a date, which is how a first
    /// win is told from a replay.
    /// </summary>
    bool SetChallengeCompleteOfDate(DateTime date);
}
