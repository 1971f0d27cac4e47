/*
 * Holds one side's match state and turns its dice into face counts that the category tests read.
 * New dice go through ClearDiceCount, then CountDie once per die, then CalcPlayDiceScore, which
 * writes the offered scores; AffirmPlayDice later moves one offer into the kept scores and calls
 * ResetRound. A kept score of -1 marks an open category, so a kept 0 is a filled one. RoundReset
 * prepares a new round, and ResetData also drops the carried total. The read-only properties
 * expose the live lists and maps, so a caller that holds one sees later changes.
 */
namespace Pipwhistle.Game.Match;

/// <summary>
/// One side of a match, the player or the robot: its dice and holds, the thirteen categories, what the current dice
/// would score, the match score, the upper-section progress and the reference score that ignores paid rolls.
/// </summary>
public sealed partial class GameRole
{
    public const int CategoryCount = 13;

    private readonly List<int> m_ActivityTypeScore = new();
    private readonly List<int> m_ActivityRoundTypeScore = new();
    private readonly List<int> m_flyMultiCurIndex = new();
    private bool m_HasExtraChance;
    private RobotConfig m_roleConfig = new();
    private readonly ERoleType m_eRoleType;
    private int m_nRoleIndex;
    private string m_strNickname = "";
    private int m_nRoleImage;
    private int m_nRoleImageFrame;
    private int m_nDiceMatIndex;
    private int m_nTotolRoll;
    private int m_nPropCount;
    private int m_nUnlockCount;
    private int m_nScore;
    private int m_TotalScore;
    private int m_nReferenceScore;
    /// <summary>
    /// -1 means no reference score is set for this turn, and UpdateTypeScore then adds the full
    /// score to the reference. Otherwise it adds the smaller of the two, except for EDiceRandom:
    /// with 18 here and a real 25, the reference gains 18.
    /// </summary>
    private int m_nTempReferenceScore = -1;
    private int m_nBonusScore;
    private int m_nRollCount;
    private readonly int[] m_arrTypeScore = new int[CategoryCount];
    /// <summary>
    /// Maps a filled category to a copy of the dice that filled it; a copy, because m_arrDicePoint
    /// is overwritten by the next dice.
    /// </summary>
    private readonly Dictionary<int, int[]> m_diceDic = new();
    private int m_totalPoint;
    /// <summary>
    /// Best offer of the current dice among the open categories, leaving out EDiceRandom; 0 when
    /// none of them scores.
    /// </summary>
    private int m_maxScore;
    private readonly int[] m_arrRoundTypeScore = new int[CategoryCount];
    private readonly int[] m_arrDicePoint = new int[GameConst.diceCount];
    /// <summary>
    /// Face to number of dice showing it. A face that was not rolled has no key, so Count is the
    /// number of distinct faces, which the category tests depend on.
    /// </summary>
    private readonly Dictionary<int, int> m_dicDiceTemp = new();
    private readonly List<int> m_listLockDice = new();
    private readonly int[] m_arrTypeScoreTemp = new int[CategoryCount];
    private Dictionary<int, List<int>> m_robotDiceMap = new();
    private Dictionary<int, List<int>>? m_guideRollDice;
    private Dictionary<int, List<int>>? m_guideLockDice;

    public GameRole(ERoleType roleType)
    {
        m_eRoleType = roleType;
        // Needed before the first use: a new int array holds zeros, and a 0 in m_arrTypeScore
        // would read as a filled category.
        ResetData();
        if (roleType != ERoleType.ERobot) m_strNickname = GameEntry.DataManager?.NickName.Value ?? "";
    }

    public RobotConfig RoleConfig { get => m_roleConfig; set => m_roleConfig = value; }
    public ERoleType RoleType => m_eRoleType;
    public int RoleIndex { get => m_nRoleIndex; set => m_nRoleIndex = value; }
    public string Nickname { get => m_strNickname; set => m_strNickname = value; }
    public int RoleImage { get => m_nRoleImage; set => m_nRoleImage = value; }
    public int RoleImageFrame { get => m_nRoleImageFrame; set => m_nRoleImageFrame = value; }
    public int DiceMatIndex { get => m_nDiceMatIndex; set => m_nDiceMatIndex = value; }
    public int TotolRoll { get => m_nTotolRoll; set => m_nTotolRoll = value; }
    public int Score { get => m_nScore; set => m_nScore = value; }
    public int TotalScore { get => m_TotalScore; set => m_TotalScore = value; }
    public int ReferenceScore { get => m_nReferenceScore; set => m_nReferenceScore = value; }
    public int PropCount => m_nPropCount;
    public int UnlockCount => m_nUnlockCount;
    public int BonusScore => m_nBonusScore;
    public int RollCount => m_nRollCount;
    public int TotalPoint => m_totalPoint;
    public int MaxScore => m_maxScore;
    public int TempReferenceScore => m_nTempReferenceScore;

    public IReadOnlyList<int> TypeScore => m_arrTypeScore;
    public IReadOnlyList<int> RoundTypeScore => m_arrRoundTypeScore;
    public IReadOnlyList<int> DicePoint => m_arrDicePoint;
    public IReadOnlyDictionary<int, int[]> DiceDic => m_diceDic;
    public IReadOnlyList<int> LockDice => m_listLockDice;
    public IReadOnlyList<int> FlyMultiCurIndex => m_flyMultiCurIndex;
    public bool RoundHasExtraChance => m_HasExtraChance;

    /// <summary>The robot's planned score of each category.</summary>
    public IReadOnlyList<int> TypeScoreTemp => m_arrTypeScoreTemp;

    /// <summary>
    /// An index outside the thirteen gives 0, not the -1 of an open category.
    /// </summary>
    public int GetTypeScore(EDiceType type) => (int)type is >= 0 and < CategoryCount ? m_arrTypeScore[(int)type] : 0;

    public int GetRoundTypeScore(EDiceType type) => (int)type is >= 0 and < CategoryCount ? m_arrRoundTypeScore[(int)type] : 0;

    public void AddScore(int score)
    {
        m_nScore += score;
        if (IsVersusPlayer) GameEntry.DataManager.AddDay7TaskTotalScore(score);
    }

    /// <summary>Toggles the hold on a die; an index past the last die is ignored.</summary>
    public void LockDiceIndex(int index)
    {
        if (index > GameConst.diceCount - 1 || index < 0) return;
        // Remove returns false when the die was not held, and then it is added. An index is
        // therefore listed at most once, so IsRoll can compare the list's length with the number
        // of dice.
        if (!m_listLockDice.Remove(index)) m_listLockDice.Add(index);
    }

    public bool IsLockDiceIndex(int index) => m_listLockDice.Contains(index);

    public bool IsRoll() => m_listLockDice.Count < GameConst.diceCount;

    public bool HasYatzy() => m_dicDiceTemp.Count == 1;

    /// <summary>Sets the five faces directly and scores them, as a roll routine would; for scripted dice and tests.</summary>
    public void SetDice(IReadOnlyList<int> faces)
    {
        ClearDiceCount();
        for (var i = 0; i < GameConst.diceCount; i++) CountDie(i, faces[i]);
        CalcPlayDiceScore();
    }

    /// <summary>
    /// Draws again until the face differs from val, so the other faces stay equally likely. The + 1
    /// is there because MatchRandom.Range leaves out its upper bound. The number of draws varies,
    /// but a seed still repeats it.
    /// </summary>
    public int GetPointValueNotContain(int val)
    {
        int face;
        do face = MatchRandom.Range(GameConst.minDicePoint, GameConst.maxDicePoint + 1);
        while (face == val);
        return face;
    }

    public void ResetRound()
    {
        m_listLockDice.Clear();
        m_nTempReferenceScore = -1;
    }

    public void ResetData()
    {
        RoundReset();
        m_TotalScore = 0;
    }

    /// <summary>As <see cref="ResetData"/>, but keeps the carried score of the multi-round game.</summary>
    public void RoundReset()
    {
        m_nReferenceScore = 0;
        m_nScore = 0;
        m_nBonusScore = 0;
        m_nRollCount = 0;
        ResetRound();
        // Reopens the categories; filling with 0 instead would make UpdateTypeScore refuse them.
        Array.Fill(m_arrTypeScore, -1);
        m_diceDic.Clear();
        m_nPropCount = 0;
        m_nUnlockCount = 0;
        m_nTotolRoll = 0;
    }

    private bool IsVersusPlayer =>
        m_eRoleType == ERoleType.EPlayer && GameManager.Instance.m_levelModel == ELevelModel.EVsCom;

    private void ClearDiceCount()
    {
        m_dicDiceTemp.Clear();
        m_totalPoint = 0;
    }

    /// <summary>
    /// Adds to the running sum and counts, so it must follow ClearDiceCount and run once per die.
    /// Dice 3, 3, 5, 5, 5 give {3:2, 5:3} and a total of 21, which HasType accepts as EDiceFull.
    /// </summary>
    private void CountDie(int index, int face)
    {
        m_arrDicePoint[index] = face;
        m_totalPoint += face;
        m_dicDiceTemp[face] = m_dicDiceTemp.GetValueOrDefault(face) + 1;
    }
}
