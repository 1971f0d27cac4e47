namespace Pipwhistle.Game.Match;

public sealed partial class GameRole
{
    // Five rounds that, with the advised holds, roll four Fives, a Yatzy, a large straight, a full house and two Sixes.
    private static readonly int[][] GuideDeals =
    {
        new[] { 4, 5, 5, 2, 1, 3, 4, 5, 5, 1 },
        new[] { 6, 6, 4, 5, 1, 3, 2, 6, 6, 6 },
        new[] { 1, 2, 3, 6, 6, 4, 5 },
        new[] { 2, 2, 3, 1, 1, 1 },
        new[] { 6, 6, 4, 4, 3 },
    };

    private static readonly int[][] GuideHolds = { new[] { 5 }, new[] { 6 }, new[] { 1, 2, 3 }, new[] { 2, 1 } };

    // The card the tutorial starts from: Five, Six, Full, Large and Yatzy are left open.
    private static readonly int[] GuidePrefill = { 4, 6, 9, 12, -1, -1, 12, 16, -1, 30, -1, -1, 18 };

    /// <summary>(Re)builds the tutorial's deals and holds and prefills the score card.</summary>
    public void InitGuideData()
    {
        m_guideRollDice ??= new Dictionary<int, List<int>>();
        m_guideLockDice ??= new Dictionary<int, List<int>>();
        m_guideRollDice.Clear();
        m_guideLockDice.Clear();
        for (var r = 0; r < GuideDeals.Length; r++) m_guideRollDice[r] = new List<int>(GuideDeals[r]);
        for (var r = 0; r < GuideHolds.Length; r++) m_guideLockDice[r] = new List<int>(GuideHolds[r]);

        for (var t = 0; t < CategoryCount; t++)
        {
            var score = GuidePrefill[t];
            if (score < 0) continue;
            m_arrTypeScore[t] = score;
            AddScore(score);
            if (t <= (int)EDiceType.EDiceSix) m_nBonusScore += score;
            m_nRollCount++;
        }
    }

    /// <summary>One tutorial roll: free dice take the round's next faces in index order; false when nothing rolled.</summary>
    public bool GuideRollLogic()
    {
        if (!IsRoll()) return false;
        ClearDiceCount();
        if (m_guideRollDice is null || !m_guideRollDice.TryGetValue(GameManager.Instance.m_guideRound, out var deal))
        {
            for (var i = 0; i < GameConst.diceCount; i++) CountDie(i, m_arrDicePoint[i]);
            return false;
        }
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            var face = m_arrDicePoint[i];
            if (!IsLockDiceIndex(i) && deal.Count > 0)
            {
                face = deal[0];
                deal.RemoveAt(0);
            }
            CountDie(i, face);
        }
        CalcPlayDiceScore();
        return true;
    }

    /// <summary>The first free die showing a face the tutorial asks to hold; -1 when none or the round asks nothing.</summary>
    public int GetGuideLockDice()
    {
        if (m_guideLockDice is null || !m_guideLockDice.TryGetValue(GameManager.Instance.m_guideRound, out var faces)) return -1;
        for (var i = 0; i < GameConst.diceCount; i++)
            if (!IsLockDiceIndex(i) && faces.Contains(m_arrDicePoint[i])) return i;
        return -1;
    }
}
