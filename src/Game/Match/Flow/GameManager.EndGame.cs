/*
 * Settles a finished match and books the outcome. EndGame closes the state, lets the branch for
 * m_levelModel decide m_bWin, then books the rewards and totals that several modes share, and
 * sends the statistics last. Versus matches take the longer path through EndVersusGame, which also
 * moves the robot's difficulty and the win history. The code reads scores, roll counts and time
 * straight from the shared match fields, so it has to run before InitData or ResetRound clears
 * them.
 */
using System.Globalization;

namespace Pipwhistle.Game.Match;

public sealed partial class GameManager
{
    /// <summary>Decides and books the result; a second call for the same match books nothing.</summary>
    public void EndGame()
    {
        Log.Info("GameManager EndGame");
        if (m_eState == EGameState.EOver) return;
        // Set before any booking, so a call that arrives while the bookings below are running also
        // stops at the check above. StartGame puts the state back to EStart.
        m_eState = EGameState.EOver;

        switch (m_levelModel)
        {
            case ELevelModel.EGuide:
                m_bWin = true;
                DataManager.IsGuide.Set(true);
                break;
            case ELevelModel.EVsCom:
                EndVersusGame();
                break;
            case ELevelModel.EChallenge:
                // Reaching the target exactly is enough: 180 points against a target of 180 wins.
                m_bWin = m_Player.Score >= m_ChallengeTargetScore;
                if (m_bWin)
                {
                    IsFirstWinChallenge = DataManager.SetChallengeCompleteOfDate(m_ChallengeDate);
                    Count(DataManager.TotalChallengeWinCount);
                    UpdateDailyTask(DailyTaskType.Complete_Challenge, 1, 0);
                }
                else IsFirstWinChallenge = false;
                // Rounds are counted for wins and losses alike, outside the win branch, so wins
                // can be set against rounds.
                Count(DataManager.TotalChallengeRound);
                m_bDouble = false;
                break;
            case ELevelModel.EActivity:
                m_bWin = m_Player.Score >= m_ActivityTargetScore;
                if (m_bWin)
                {
                    CompleteCurActivityLevel();
                    Count(DataManager.TotalActivityWinCount);
                }
                Count(DataManager.TotalActivityRound);
                m_bDouble = false;
                break;
        }

        if (m_levelModel != ELevelModel.EActivity)
        {
            DataManager.StarChestGetStar(1);
            // The die is for winners, while the star above is for taking part. The tutorial sets
            // m_bWin itself, so it earns both.
            if (m_bWin)
                DataManager.AddDiceProp(1, false, m_levelModel == ELevelModel.EChallenge ? PropFlowReason.ChallengeFinish : PropFlowReason.NormalFinish);
        }
        if (m_levelModel != ELevelModel.EGuide)
        {
            DataManager.TotalGameTime.Set(DataManager.TotalGameTime.Value + n_nLevelTime);
            Count(DataManager.CurLevel);
        }
        // Runs after the bookings, so any saved total read here already includes this match.
        levelEndStatistics();
        TAEventGameFinish("complete");
    }

    private void EndVersusGame()
    {
        // A tie goes to the player: 200 against 200 is a win.
        m_bWin = m_Player.Score >= m_Robot.Score;

        // The result shown and the result remembered can differ. In the C_V1 test a score of 210
        // with a reference of 180 against a robot's 200 wins the match, yet historyWin is false,
        // so the difficulty and win rate treat it as a loss.
        bool historyWin = m_bWin;
        int historyScore = m_Player.Score;
        if (Common.GameUtils.IsABTestC_V1())
        {
            var reference = m_Player.ReferenceScore;
            // The bonus reaches the reference score only now; the screen adds it to the match score as it lands.
            if (m_Player.BonusScore >= GameConst.bonusLine)
            {
                reference += GameConst.bonusScore;
                m_Player.ReferenceScore = reference;
            }
            m_taFinishEvent.correct_score = reference;
            m_taFinishEvent.correct_trigger = m_Player.Score > reference ? 1 : 0;
            historyWin = reference >= m_Robot.Score;
            historyScore = reference;
        }

        var winning = DataManager.Winning.Value;
        var difficulty = DataManager.Difficulty.Value;
        if (historyWin)
        {
            // Winning is a signed run: a win after -3 gives 1, and a loss after 4 gives -1.
            // Difficulty moves one step at a time and stays within the rows of Robot_DiffsTable.
            winning = Math.Max(winning, 0) + 1;
            if (difficulty < GameConfig.Robot_DiffsTable.Count - 1) SetDifficulty(difficulty + 1);
        }
        else
        {
            winning = Math.Min(winning, 0) - 1;
            if (difficulty >= 1) SetDifficulty(difficulty - 1);
        }
        DataManager.Winning.Set(winning);

        if (m_Player.Score > DataManager.BestScore.Value) DataManager.BestScore.Set(m_Player.Score);

        var unpaidRolls = m_Player.TotolRoll - m_Player.PropCount;
        // A zero marks a match that should not shape the average: 25 rolls with 5 props leave 20
        // and book 0, while 26 with 5 leave 21 and book the score, unless UnlockCount is above 9.
        var validScore = unpaidRolls <= 20 || m_Player.UnlockCount > 9 ? 0 : historyScore;
        DataManager.UpdateValidScore(validScore);
        DataManager.UpdatePropCount(m_Player.PropCount);
        DataManager.UpdatWinRate(historyWin);
        DataManager.NoYatzyRound.Set(m_yatzyCount > 0 ? 0 : DataManager.NoYatzyRound.Value + 1);

        UpdateDailyTask(DailyTaskType.Score_In_Single_Match, 1, m_Player.Score);
        UpdateDailyTask(DailyTaskType.Complete_Match, 1, 0);
        if (m_bWin) UpdateDailyTask(DailyTaskType.Win_Match, 1, 0);

        DataManager.AddDay7TaskGameRound();
        if (m_bWin)
        {
            DataManager.AddDay7TaskWinRound();
            Count(DataManager.TotalGameWinCount);
        }
        Count(DataManager.TotalGameRound);

        // The test check comes first, so outside that test the coefficient is not updated at all.
        // The event fields are filled just when the coefficient really changed.
        if (Common.GameUtils.IsABTestBC_V11() && DataManager.UpdateGameCoefficient(m_bWin))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "GameManager GameCoefficient change:{0}, winRate={1}",
                DataManager.GameCoefficient.Value, DataManager.GetWinRate2()));
            m_taFinishEvent.new_coefficient = DataManager.GameCoefficient.Value;
            m_taFinishEvent.new_win_rate = DataManager.GetWinRate2();
        }
        DataManager.CheckDay7TaskOpen();

        if (Common.GameUtils.IsABTestBC_V7() || Common.GameUtils.IsABTestBC_V8())
        {
            if (m_bWin) DataManager.CheckAddWinStreak();
            else
            {
                DataManager.CheckWinStreakOpen();
                // Forced: whoever watches is told of this loss even when an earlier one left the same values.
                DataManager.LostGame.Set(true, true);
                DataManager.WinGame.Set(0, true);
            }
        }
        if (Common.GameUtils.IsABTestTier()) TierEndGame(m_bWin);
        if (Common.GameUtils.IsABTestBC_V9())
        {
            if (m_bWin) DataManager.UpdateTournamentStage(false);
            else if (DataManager.HasTournamentStage()) DataManager.LostTournamentGame.Set(true, true);
            DataManager.CheckTournamentOpen();
        }
        m_bDouble = false;
    }

    private static void SetDifficulty(int difficulty)
    {
        DataManager.Difficulty.Set(difficulty);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "GameManager diff = {0}", difficulty));
    }

    private static void Count(SerializeData<int> cell) => cell.Set(SavedRange.Plus(cell.Value, 1));
}
