/*
 * Answers the match's questions from plain properties and lists, so its values last as long as the
 * object. Results are pushed into lists of limited length, and averages and percentages are worked
 * out from them on each request. The caller raises the round and win totals itself, and must count
 * a round before calling UpdateGameCoefficient, which measures its waiting periods in
 * TotalGameRound. The tournament and streak checks are virtual, so a subclass can give them real
 * rules.
 */
namespace Pipwhistle.Game.Match;

/// <summary>
/// The match's saved values kept in memory, with the store's list rules (last five valid scores, win rates, the
/// long-term coefficient). Headless play, the balance runs and the tests book into it.
/// </summary>
public class MatchMemoryStore : IMatchStore
{
    public string NickName { get; set; } = "Player";
    public int Difficulty { get; set; } = 1;
    public int Winning { get; set; }
    public int SurveyState { get; set; }
    public int NoYatzyRound { get; set; }
    public bool RandomRobot { get; set; }
    public int TotalGameRound { get; set; }
    public int TotalAllGameRound => TotalGameRound + TotalChallengeRound + TotalActivityRound;
    public int TotalGameWinCount { get; set; }
    public int TotalChallengeRound { get; set; }
    public int TotalChallengeWinCount { get; set; }
    public int TotalActivityRound { get; set; }
    public int TotalActivityWinCount { get; set; }
    public int TotalGameTime { get; set; }
    public int CurLevel { get; set; }
    public int BestScore { get; set; }
    public bool IsGuide { get; set; }
    public int CurrentActivityId { get; set; } = -1;
    /// <summary>
    /// Starts outside the range 0 to 2 that HasTournamentStage accepts, so a new store has no
    /// tournament running.
    /// </summary>
    public int TournamentStage { get; set; } = -1;
    public int WinStreak { get; set; }
    public int WinGame { get; set; }
    public bool LostGame { get; set; }
    public bool LostTournamentGame { get; set; }
    public int GameCoefficient { get; set; } = 1;
    public int HeadIcon { get; set; } = 1;
    /// <summary>
    /// Starting at 10 puts the first possible adjustment at round 30, since 20 rounds must lie
    /// between two adjustments.
    /// </summary>
    public int LastUpdateCoefficientLevel { get; set; } = 10;
    public int PropDice { get; set; }
    public int StarCurNum { get; set; }

    public List<int> ValidScore { get; } = new();
    public List<int> PropCount { get; } = new();
    public List<int> WinRate { get; } = new();
    public List<int> WinRate2 { get; } = new();
    public HashSet<DateTime> CompletedChallengeDays { get; } = new();
    public List<int> FrameList { get; set; } = new() { 1, 10, 10, 11 };

    public int Day7YatzyTimes, Day7LargeStraights, Day7TotalScore, Day7BonusTimes, Day7DiceRollTimes, Day7GameRound, Day7WinRound;

    /// <summary>
    /// Zeros take up a place in the list but count neither in the sum nor in the divisor: 200, 0
    /// and 250 give 450 / 2 = 225. With no positive score the answer is 0, which also avoids
    /// dividing by zero.
    /// </summary>
    public int GetAverageScore()
    {
        int sum = 0, count = 0;
        foreach (var s in ValidScore)
            if (s > 0) { sum += s; count++; }
        return count == 0 ? 0 : sum / count;
    }

    /// <summary>
    /// Looks at the last five booked matches together: two props in each make 10 and qualify, while
    /// a total of 9 does not.
    /// </summary>
    public bool GetIsPropUser() => !Common.GameUtils.IsABTestC_V1() && PropCount.Sum() > 9;

    public int GetWinRate() => Percent(WinRate);
    public int GetWinRate2() => Percent(WinRate2);
    /// <summary>
    /// New results are added at the end, so the last entry is the latest match.
    /// </summary>
    public bool GetLastGameWin() => WinRate.Count > 0 && WinRate[^1] > 0;

    public int GetStageCoefficient(out int coefficient)
    {
        coefficient = GameCoefficient;
        return coefficient switch { 2 => 105, 1 => 100, _ => 95 };
    }

    public void UpdateValidScore(int score) => PushLast(ValidScore, score, 5);
    public void UpdatePropCount(int count) => PushLast(PropCount, count, 5);
    public void UpdatWinRate(bool win) => PushLast(WinRate, win ? 1 : 0, 5);

    public bool UpdateGameCoefficient(bool win)
    {
        // The first ten rounds are not even recorded, so they do not weigh on the rate later.
        if (TotalGameRound <= 10) return false;
        PushLast(WinRate2, win ? 1 : 0, 50);
        if (TotalGameRound - LastUpdateCoefficientLevel < 20) return false;
        var before = GameCoefficient;
        var rate = GetWinRate2();
        // At round 30 the list holds rounds 11 to 30. 13 wins of 20 give 65 and raise the
        // coefficient, 9 give 45 and lower it, and rates from 46 to 64 leave it alone.
        if (rate > 64) GameCoefficient++;
        else if (rate < 46) GameCoefficient--;
        GameCoefficient = Math.Clamp(GameCoefficient, 0, 2);
        // Moves on even when the coefficient stayed the same, so the next check waits another 20
        // rounds. Because the clamp came first, a high rate at coefficient 2 returns false.
        LastUpdateCoefficientLevel = TotalGameRound;
        return before != GameCoefficient;
    }

    public int GetRandomRobotIcon()
    {
        int icon;
        // Draws again until the icon differs from the player's own. A current World must exist, as
        // it supplies the random numbers.
        do icon = World.Current!.Random.Range(1, 24);
        while (icon == HeadIcon);
        return icon;
    }

    public List<int> GetFrameList() => FrameList;
    public int GetRandomRobotDice() => World.Current!.Random.Range(1000, 1030);
    public bool HasTournamentStage() => TournamentStage is >= 0 and <= 2;

    public void GetTournamentOpponentInfo(out string nickname, out int avatar, out int frame)
    {
        nickname = "";
        avatar = 1;
        frame = 0;
    }

    public virtual void UpdateTournamentStage(bool playerLose) { }
    public virtual void CheckTournamentOpen() { }
    public virtual void CheckEndTournamentStage() { }
    public virtual void CheckClearWinStreak() { }
    public virtual void CheckAddWinStreak() => WinGame++;
    public virtual void CheckWinStreakOpen() { }
    public virtual void CheckDay7TaskOpen() { }

    public void AddDay7TaskYatzyTimes() => Day7YatzyTimes++;
    public void AddDay7TaskLargeStraights() => Day7LargeStraights++;
    public void AddDay7TaskTotalScore(int score) => Day7TotalScore += score;
    public void AddDay7TaskBonusTimes() => Day7BonusTimes++;
    public void AddDay7TaskDiceRollTimes() => Day7DiceRollTimes++;
    public void AddDay7TaskGameRound() => Day7GameRound++;
    public void AddDay7TaskWinRound() => Day7WinRound++;

    public void StarChestGetStar(int count) => StarCurNum += count;
    public void AddDiceProp(int count, bool refresh, int reason) => PropDice += count;

    public int GetChallengeLevelOfDate(int year, int month, int day) => day;
    /// <summary>
    /// The remainder is taken first, so level 23 gives 150 + 3 * 10 = 180 and level 30 falls back
    /// to 150.
    /// </summary>
    public int GetChallengeScoreOfLevel(int levelId) => 150 + levelId % 10 * 10;
    /// <summary>
    /// The time of day is dropped, so two wins on the same day are one entry, and Add returns false
    /// for the second.
    /// </summary>
    public bool SetChallengeCompleteOfDate(DateTime date) => CompletedChallengeDays.Add(date.Date);

    /// <summary>
    /// Multiplies before dividing, because whole-number division would otherwise turn any share
    /// below one into 0. Two wins of three give 200 / 3 = 66.
    /// </summary>
    private static int Percent(List<int> results) =>
        results.Count == 0 ? 0 : results.Count(r => r > 0) * 100 / results.Count;

    /// <summary>
    /// Drops the oldest entries from the front, so the list stays in match order and holds at most
    /// keep values.
    /// </summary>
    private static void PushLast(List<int> list, int value, int keep)
    {
        list.Add(value);
        while (list.Count > keep) list.RemoveAt(0);
    }
}
