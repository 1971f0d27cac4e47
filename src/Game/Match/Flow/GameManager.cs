/*
 * Carries a match through its turns. StartGame resets the counters and roles, PlayerRoll and
 * AffirmPlayDice then repeat turn by turn, and EndGame settles the result. m_levelModel must be
 * set before StartGame, because it picks the reset, the start-up work and later the roll rules.
 * ResetRound and IsGameOver serve a game of several rounds, where each role also carries a
 * TotalScore. Most properties are plain views of the public fields, so a write through either is
 * seen by both.
 */
using System.Globalization;

namespace Pipwhistle.Game.Match;

/// <summary>
/// The one owner of the running match: both sides, the mode, the state, the roll counters, the result and the
/// challenge and activity data. Screens drive it; it never drives a screen. Nothing of a match is saved.
/// </summary>
public sealed partial class GameManager : Common.Singleton<GameManager>
{
    public int m_ActivityBonusNeedScore;
    public int m_FirstRowCount = -1;
    public int m_ActivityBonusScore;
    public readonly List<List<EActivityDiceType>> m_ActivityDiceTypeList = new();
    public readonly List<int> m_multipleScore = new();
    public readonly List<int> m_flyMultis = new();
    public readonly List<int> m_flyMultiIndex = new();
    public readonly List<int> m_extraChanceList = new();
    public int m_ActivityTargetScore;
    public ActivityLevel? m_ActivityLevelCfg;
    public DateTime m_ChallengeDate;
    public int m_ChallengeLevelId;
    public int m_ChallengeTargetScore;
    /// <summary>
    /// InitData does not reset this, so read it after a challenge has ended; before that it can
    /// still hold the answer of an earlier challenge.
    /// </summary>
    public bool IsFirstWinChallenge;
    /// <summary>
    /// Both roles are created once and reused for every match, which is why each start has to reset
    /// them.
    /// </summary>
    public readonly GameRole m_Player;
    public readonly GameRole m_Robot;
    public EGameState m_eState;
    public bool m_bWin;
    public bool m_bDouble;
    /// <summary>
    /// Rolls made in the player's current turn; it returns to zero when a category is accepted.
    /// </summary>
    public int m_nPlayDiceCount;
    /// <summary>
    /// Rolls of the whole match, with video and prop rolls included. Tutorial rolls are left out.
    /// </summary>
    public int m_nTotalRollCount;
    public int m_nTotalVideoRollCount;
    public int m_nTotalPropRollCount;
    public bool m_bIsRestoreGame;
    public ELevelModel m_levelModel;
    public int m_averageScore;
    public int m_guideRound;
    public int m_guideStep;
    public int m_levelId;
    public int m_yatzyCount;
    public int n_nLevelTime;
    public string m_StartType = "NewDeal";
    public readonly TAData.EventGameStart m_taStartEvent = new();
    public readonly TAData.EventGameFinish m_taFinishEvent = new();

    public GameManager()
    {
        m_Player = new GameRole(ERoleType.EPlayer);
        m_Robot = new GameRole(ERoleType.ERobot);
    }

    public GameRole Player => m_Player;
    public GameRole Robot => m_Robot;
    public EGameState State { get => m_eState; set => m_eState = value; }
    public bool Win => m_bWin;
    public bool Double { get => m_bDouble; set => m_bDouble = value; }
    public int PlayDiceCount => m_nPlayDiceCount;
    public bool IsRestoreGame { get => m_bIsRestoreGame; set => m_bIsRestoreGame = value; }
    public ELevelModel LevelModel { get => m_levelModel; set => m_levelModel = value; }
    public int AverageScore => m_averageScore;
    public int GuideRound { get => m_guideRound; set => m_guideRound = value; }
    public int GuideStep { get => m_guideStep; set => m_guideStep = value; }
    public int LevelId => m_levelId;
    public int YatzyCount => m_yatzyCount;
    public int LevelTime { get => n_nLevelTime; set => n_nLevelTime = value; }
    public string StartType { get => m_StartType; set => m_StartType = value; }
    public TAData.EventGameStart TAStartEvent => m_taStartEvent;
    public TAData.EventGameFinish TAFinishEvent => m_taFinishEvent;
    public int TotalRollCount => m_nTotalRollCount;
    public int TotalVideoRollCount => m_nTotalVideoRollCount;
    public int TotalPropRollCount => m_nTotalPropRollCount;

    private static DataManagerComponent DataManager => GameEntry.DataManager;

    public void StartGame()
    {
        Log.Info("GameManager StartGame 1");
        // Leaving EOver here is what lets EndGame book the coming match.
        m_eState = EGameState.EStart;
        // Must come before the mode's own set-up and the start statistics, so that both work on
        // cleared counters.
        InitData();
        switch (m_levelModel)
        {
            case ELevelModel.EGuide:
                m_guideStep = 0;
                m_levelId = 0;
                m_guideRound = 0;
                break;
            case ELevelModel.EVsCom:
                Log.Info("GameManager StartGame EVsCom");
                CalcAvgScore();
                DataManager.CheckClearWinStreak();
                DataManager.CheckEndTournamentStage();
                break;
            case ELevelModel.EChallenge:
                Log.Info("GameManager StartGame EChallenge");
                break;
            case ELevelModel.EActivity:
                Log.Info("GameManager StartGame EActivity");
                break;
        }
        levelStartStatistics();
        TAEventGameStart();
    }

    public void InitData()
    {
        m_bWin = false;
        m_nPlayDiceCount = 0;
        m_yatzyCount = 0;
        n_nLevelTime = 0;
        // Activity mode has its own reset for the player and leaves the robot as the last match
        // left it; the other modes reset both sides.
        if (m_levelModel == ELevelModel.EActivity) m_Player.ResetActivityData();
        else
        {
            m_Player.ResetData();
            m_Robot.ResetData();
        }
        m_nTotalVideoRollCount = 0;
        m_nTotalPropRollCount = 0;
        m_nTotalRollCount = 0;
        // Comes after ResetData, since the tutorial's data has to be laid over a role that is
        // already reset.
        if (m_levelModel == ELevelModel.EGuide) m_Player.InitGuideData();
    }

    /// <summary>One player roll in the tutorial, versus or challenge mode; state is what actually paid for it.</summary>
    public void PlayerRoll(RollState state)
    {
        switch (m_levelModel)
        {
            case ELevelModel.EGuide:
                m_Player.GuideRollLogic();
                m_nPlayDiceCount++;
                // Returns early, so a tutorial roll moves the turn counter but reaches neither the
                // match totals, the daily task nor the analytics.
                return;
            case ELevelModel.EChallenge:
                m_Player.PlayerRollLogicChallenge(m_nPlayDiceCount);
                break;
            default:
                // The count passed in is that of the rolls already made this turn: 0 for the first
                // roll, 1 for the second. CountRoll raises it afterwards, so swapping the two
                // would shift every roll by one.
                m_Player.PlayerRollLogic(m_nPlayDiceCount, state);
                DataManager.AddDay7TaskDiceRollTimes();
                break;
        }
        CountRoll(state);
        UpdateDailyTask(DailyTaskType.Roll_Dice, 1, 0);
        // Sent after CountRoll, so the totals already include the roll being reported.
        if (state is RollState.Prop or RollState.Video) TAEventUseProp();
    }

    /// <summary>Makes the robot's dice for its turn; returns the category it will fill.</summary>
    public EDiceType RobotRoll() => m_Robot.RobotRollLogic();

    public bool LockPlayDice(int index)
    {
        m_Player.LockDiceIndex(index);
        // Reads the lock back from the role, so the result is the die's state after the call and
        // not a sign of success.
        return m_Player.IsLockDiceIndex(index);
    }

    public bool AffirmPlayDice(bool bPlayer, EDiceType type)
    {
        if (!bPlayer) return m_Robot.AffirmPlayDice(type);
        // A refused category leaves the turn counter alone, so a failed choice does not hand the
        // player fresh rolls. The robot's choice above does not touch the counter either.
        if (!m_Player.AffirmPlayDice(type)) return false;
        m_nPlayDiceCount = 0;
        return true;
    }

    public void AddYatzyCount() => m_yatzyCount++;

    /// <summary>
    /// With no procedure component or no current procedure the pattern meets null and the answer is
    /// false.
    /// </summary>
    public bool IsInGame() => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame or ProcedureActivity;

    public void RestoreStartGame() => Log.Info("GameManager RestoreStartGame");

    public void RestoreData() { }

    /// <summary>The multi-round game's reset: as <see cref="InitData"/>, but each side keeps its carried score.</summary>
    public void ResetRound()
    {
        // m_eState is not touched here, so after an EndGame it stays EOver, and EndGame books
        // nothing more until the state is changed.
        m_bWin = false;
        m_nPlayDiceCount = 0;
        m_yatzyCount = 0;
        n_nLevelTime = 0;
        m_Player.RoundReset();
        m_Robot.RoundReset();
        m_nTotalVideoRollCount = 0;
        m_nTotalPropRollCount = 0;
        m_nTotalRollCount = 0;
    }

    public bool IsGameOver()
    {
        // Adds the running round to the carried total: 120 now on top of 400 carried counts as
        // 520. Either side reaching the target exactly ends the game.
        var player = m_Player.Score + m_Player.TotalScore;
        var robot = m_Robot.Score + m_Robot.TotalScore;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "IsGameOver m_Player.Score = {0} m_Robot.Score = {1}", player, robot));
        return player >= GameConst.roundScoreTarget || robot >= GameConst.roundScoreTarget;
    }

    public void EndTotalGame() => Log.Info("GameManager EndTotalGame");

    /// <summary>
    /// Rolls that are neither video nor prop raise just the first two counters, so their number is
    /// the remainder: 30 in total with 3 video and 4 prop leaves 23.
    /// </summary>
    private void CountRoll(RollState state)
    {
        m_nPlayDiceCount++;
        m_nTotalRollCount++;
        if (state == RollState.Video) m_nTotalVideoRollCount++;
        else if (state == RollState.Prop) m_nTotalPropRollCount++;
    }
}
