namespace Pipwhistle.Game.Match;

public sealed partial class GameRole
{
    /// <summary>Whether the current dice pass the category's test.</summary>
    public bool PlayDiceHasType(EDiceType type) => HasType(type, m_dicDiceTemp);

    /// <summary>The category's score for the current dice; 0 when the test fails.</summary>
    public int PlayDiceType2Score(EDiceType type) =>
        PlayDiceHasType(type) ? PlayDiceType2Score(type, m_dicDiceTemp, m_totalPoint) : 0;

    /// <summary>The score from a face-count map and a sum, without the category's test.</summary>
    public static int PlayDiceType2Score(EDiceType type, IReadOnlyDictionary<int, int> dicDice, int totalPoint) => type switch
    {
        >= EDiceType.EDiceOne and <= EDiceType.EDiceSix => ((int)type + 1) * dicDice.GetValueOrDefault((int)type + 1),
        EDiceType.EDiceTrips or EDiceType.EDiceQuads or EDiceType.EDiceRandom => totalPoint,
        EDiceType.EDiceFull => 25,
        EDiceType.EDiceSmall => 30,
        EDiceType.EDiceLarge => 40,
        EDiceType.EDiceYatzy => 50,
        _ => 0,
    };

    /// <summary>The score offered for an open category with the joker applied; -1 for a filled one.</summary>
    public int CalcPlayDiceType2Score(EDiceType type)
    {
        if (m_arrTypeScore[(int)type] >= 0) return -1;
        // Once Yatzy is filled, even with 0, five alike score 50 in any category, the upper ones too.
        if (m_arrTypeScore[(int)EDiceType.EDiceYatzy] >= 0 && HasYatzy()) return 50;
        return PlayDiceType2Score(type);
    }

    public void CalcPlayDiceScore()
    {
        m_maxScore = 0;
        for (var i = 0; i < CategoryCount; i++)
        {
            var score = CalcPlayDiceType2Score((EDiceType)i);
            m_arrRoundTypeScore[i] = score;
            if (i != (int)EDiceType.EDiceRandom && score > m_maxScore && m_arrTypeScore[i] < 0) m_maxScore = score;
        }
    }

    /// <summary>Fills a category with what the current dice offer there; false when it was already filled.</summary>
    public bool UpdateTypeScore(EDiceType type)
    {
        var t = (int)type;
        if (m_arrTypeScore[t] >= 0) return false;
        var score = m_arrRoundTypeScore[t];
        m_arrTypeScore[t] = score;
        m_diceDic[t] = (int[])m_arrDicePoint.Clone();
        AddScore(score);

        if (IsVersusPlayer)
        {
            // A scratched Yatzy or Large still counts toward the seven-day tasks.
            if (type == EDiceType.EDiceYatzy || score == 50) GameEntry.DataManager.AddDay7TaskYatzyTimes();
            else if (type == EDiceType.EDiceLarge) GameEntry.DataManager.AddDay7TaskLargeStraights();
        }

        m_nReferenceScore += m_nTempReferenceScore < 0 || type == EDiceType.EDiceRandom
            ? score
            : Math.Min(score, m_nTempReferenceScore);
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "RealScore = {0}, ReferenceScore = {1}", m_nScore, m_nReferenceScore));

        if (t <= (int)EDiceType.EDiceSix && m_nBonusScore < GameConst.bonusLine)
        {
            m_nBonusScore = Math.Min(m_nBonusScore + score, GameConst.bonusLine);
            GFBuiltin.Event?.Fire(GameManager.Instance, GameBounsEvent.Create(m_eRoleType, type));
        }
        return true;
    }

    /// <summary>Fills a category and ends the turn; the only way a turn ends.</summary>
    public bool AffirmPlayDice(EDiceType type)
    {
        if (!UpdateTypeScore(type)) return false;
        ResetRound();
        m_nRollCount++;
        return true;
    }

    /// <summary>True when Quads, Full, Small or Large offers a score from 1 to 49: the roll gets a highlight.</summary>
    public bool HasRollEffect()
    {
        for (var t = (int)EDiceType.EDiceQuads; t <= (int)EDiceType.EDiceLarge; t++)
            if (m_arrRoundTypeScore[t] is >= 1 and <= 49) return true;
        return false;
    }

    public static bool IsScoreType(EDiceType type) =>
        type is not (EDiceType.EDiceFull or EDiceType.EDiceSmall or EDiceType.EDiceLarge or EDiceType.EDiceYatzy);

    internal static bool HasType(EDiceType type, IReadOnlyDictionary<int, int> counts)
    {
        switch (type)
        {
            case >= EDiceType.EDiceOne and <= EDiceType.EDiceSix:
                return counts.ContainsKey((int)type + 1);
            case EDiceType.EDiceTrips:
                return counts.Values.Any(c => c >= 3);
            case EDiceType.EDiceQuads:
                return counts.Values.Any(c => c >= 4);
            case EDiceType.EDiceFull:
                return counts.Count == 2 && counts.Values.Contains(3);
            case EDiceType.EDiceSmall:
                return counts.Count >= 4 && counts.ContainsKey(3) && counts.ContainsKey(4)
                    && ((counts.ContainsKey(2) && (counts.ContainsKey(1) || counts.ContainsKey(5)))
                        || (counts.ContainsKey(5) && (counts.ContainsKey(2) || counts.ContainsKey(6))));
            case EDiceType.EDiceLarge:
                return counts.Count == 5 && !(counts.ContainsKey(1) && counts.ContainsKey(6));
            case EDiceType.EDiceYatzy:
                return counts.Count == 1;
            case EDiceType.EDiceRandom:
                return true;
            default:
                return false;
        }
    }
}
