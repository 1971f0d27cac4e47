using System.Globalization;

namespace Pipwhistle.Game.Match;

public sealed partial class GameManager
{
    /// <summary>Prop-die reasons of a won match.</summary>
    public const int PropReasonNormalFinish = 5, PropReasonChallengeFinish = 6;

    /// <summary>Decides and books the result; a second call for the same match books nothing.</summary>
    public void EndGame()
    {
        Log.Info("GameManager EndGame");
        if (m_eState == EGameState.EOver) return;
        m_eState = EGameState.EOver;

        switch (m_levelModel)
        {
            case ELevelModel.EGuide:
                m_bWin = true;
                Store.IsGuide = true;
                break;
            case ELevelModel.EVsCom:
                EndVersusGame();
                break;
            case ELevelModel.EChallenge:
                m_bWin = m_Player.Score >= m_ChallengeTargetScore;
                if (m_bWin)
                {
                    IsFirstWinChallenge = Store.SetChallengeCompleteOfDate(m_ChallengeDate);
                    Store.TotalChallengeWinCount++;
                    Services.UpdateDailyTask(DailyTaskType.Complete_Challenge, 1, 0);
                }
                else IsFirstWinChallenge = false;
                Store.TotalChallengeRound++;
                m_bDouble = false;
                break;
            case ELevelModel.EActivity:
                m_bWin = m_Player.Score >= m_ActivityTargetScore;
                if (m_bWin)
                {
                    Services.CompleteCurActivityLevel();
                    Store.TotalActivityWinCount++;
                }
                Store.TotalActivityRound++;
                m_bDouble = false;
                break;
        }

        if (m_levelModel != ELevelModel.EActivity)
        {
            Store.StarChestGetStar(1);
            if (m_bWin)
                Store.AddDiceProp(1, false, m_levelModel == ELevelModel.EChallenge ? PropReasonChallengeFinish : PropReasonNormalFinish);
        }
        if (m_levelModel != ELevelModel.EGuide)
        {
            Store.TotalGameTime += n_nLevelTime;
            Store.CurLevel++;
        }
        levelEndStatistics();
        TAEventGameFinish("complete");
    }

    private void EndVersusGame()
    {
        m_bWin = m_Player.Score >= m_Robot.Score;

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

        var winning = Store.Winning;
        var difficulty = Store.Difficulty;
        if (historyWin)
        {
            winning = Math.Max(winning, 0) + 1;
            if (difficulty < GameConfig.Robot_DiffsTable.Count - 1) SetDifficulty(difficulty + 1);
        }
        else
        {
            winning = Math.Min(winning, 0) - 1;
            if (difficulty >= 1) SetDifficulty(difficulty - 1);
        }
        Store.Winning = winning;

        if (m_Player.Score > Store.BestScore) Store.BestScore = m_Player.Score;

        var unpaidRolls = m_Player.TotolRoll - m_Player.PropCount;
        var validScore = unpaidRolls <= 20 || m_Player.UnlockCount > 9 ? 0 : historyScore;
        Store.UpdateValidScore(validScore);
        Store.UpdatePropCount(m_Player.PropCount);
        Store.UpdatWinRate(historyWin);
        Store.NoYatzyRound = m_yatzyCount > 0 ? 0 : Store.NoYatzyRound + 1;

        Services.UpdateDailyTask(DailyTaskType.Score_In_Single_Match, 1, m_Player.Score);
        Services.UpdateDailyTask(DailyTaskType.Complete_Match, 1, 0);
        if (m_bWin) Services.UpdateDailyTask(DailyTaskType.Win_Match, 1, 0);

        Store.AddDay7TaskGameRound();
        if (m_bWin)
        {
            Store.AddDay7TaskWinRound();
            Store.TotalGameWinCount++;
        }
        Store.TotalGameRound++;

        if (Common.GameUtils.IsABTestBC_V11() && Store.UpdateGameCoefficient(m_bWin))
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "GameManager GameCoefficient change:{0}, winRate={1}",
                Store.GameCoefficient, Store.GetWinRate2()));
            m_taFinishEvent.new_coefficient = Store.GameCoefficient;
            m_taFinishEvent.new_win_rate = Store.GetWinRate2();
        }
        Store.CheckDay7TaskOpen();

        if (Common.GameUtils.IsABTestBC_V7() || Common.GameUtils.IsABTestBC_V8())
        {
            if (m_bWin) Store.CheckAddWinStreak();
            else
            {
                Store.CheckWinStreakOpen();
                Store.LostGame = true;
                Store.WinGame = 0;
            }
        }
        if (Common.GameUtils.IsABTestTier()) Services.TierEndGame(m_bWin);
        if (Common.GameUtils.IsABTestBC_V9())
        {
            if (m_bWin) Store.UpdateTournamentStage(false);
            else if (Store.HasTournamentStage()) Store.LostTournamentGame = true;
            Store.CheckTournamentOpen();
        }
        m_bDouble = false;
    }

    private static void SetDifficulty(int difficulty)
    {
        Store.Difficulty = difficulty;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "GameManager diff = {0}", difficulty));
    }
}
