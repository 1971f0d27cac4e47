/*
 * Keeps one role's score sheet for an activity level. m_ActivityTypeScore holds the final score of
 * a slot, with -1 for an open one, and m_ActivityRoundTypeScore holds what the current dice would
 * earn there. ResetActivityData sets up the sheet from the level loaded in GameManager, a roll
 * refreshes the offers through CalcActivityPlayDiceScore, and ActivityAffirmPlayDice turns one
 * offer into a final score and prepares the next turn. Multipliers are already part of an offer,
 * so they are not applied again when the slot is filled.
 */
using System.Globalization;
using System.Text.Json;

namespace Pipwhistle.Game.Match;

public sealed partial class GameRole
{
    private static GameManager Level => GameManager.Instance;

    /// <summary>Clears the level's slots and places the flying multipliers; runs at every level start.</summary>
    public void ResetActivityData()
    {
        m_nScore = 0;
        m_nBonusScore = 0;
        m_nRollCount = 0;
        ResetRound();
        m_ActivityTypeScore.Clear();
        // Open slots are -1 because 0 is a valid final score. This must come before the markers
        // are placed, as the search for free slots reads this list.
        for (var i = 0; i < Level.ActivityDiceTypeCount; i++) m_ActivityTypeScore.Add(-1);
        m_ActivityRoundTypeScore.Clear();
        m_nTotolRoll = 0;
        m_nPropCount = 0;
        m_nUnlockCount = 0;
        // Cleared first: a replay runs this again, and the markers must not pile up.
        m_flyMultiCurIndex.Clear();
        foreach (var start in Level.m_flyMultiIndex)
        {
            var slot = start;
            // A start of -1 asks for a random open slot that no marker placed so far occupies; it
            // remains -1 when none is free.
            if (slot == -1)
            {
                var free = GetAvailableFlyMultiIndexes(-1, m_flyMultiCurIndex);
                slot = free.Count > 0 ? MatchRandom.Pick(free) : -1;
            }
            // Added even when it is -1: a marker's position in this list is also the position of
            // its value in m_flyMultis.
            m_flyMultiCurIndex.Add(slot);
        }
        m_HasExtraChance = false;
    }

    public void InitActivityInfo() { }

    /// <summary>
    /// Lists open slots except curIndex and excepts; pass -1 to leave out no single slot. Scores of
    /// -1, 20, -1 with slot 0 in excepts give just slot 2.
    /// </summary>
    public List<int> GetAvailableFlyMultiIndexes(int curIndex, IReadOnlyCollection<int> excepts)
    {
        var list = new List<int>();
        for (var i = 0; i < m_ActivityTypeScore.Count; i++)
            if (m_ActivityTypeScore[i] < 0 && i != curIndex && !excepts.Contains(i)) list.Add(i);
        Log.Info("GetAvailableFlyMultiIndexes:" + JsonSerializer.Serialize(list));
        return list;
    }

    /// <summary>
    /// A slot with several types moves on with m_nRollCount, which rises when a slot is confirmed,
    /// not when dice are rolled. With three types and a count of 4 the result is entry 1. A bad
    /// index or an empty slot gives EDiceMax, which scores 0.
    /// </summary>
    public EActivityDiceType GetEActivityDiceTypeByIndex(int index)
    {
        var slots = Level.m_ActivityDiceTypeList;
        if (index < 0 || index >= slots.Count || slots[index].Count == 0) return EActivityDiceType.EDiceMax;
        var cycle = slots[index];
        return cycle.Count == 1 ? cycle[0] : cycle[m_nRollCount % cycle.Count];
    }

    /// <summary>
    /// An open slot returns -1, while an index outside the sheet returns 0.
    /// </summary>
    public int GetActivityTypeScore(int index) => index < 0 || index >= m_ActivityTypeScore.Count ? 0 : m_ActivityTypeScore[index];

    public int GetActivityRoundTypeScore(int index) =>
        index < 0 || index >= m_ActivityRoundTypeScore.Count ? 0 : m_ActivityRoundTypeScore[index];

    public IReadOnlyList<int> ActivityTypeScore => m_ActivityTypeScore;
    public IReadOnlyList<int> ActivityRoundTypeScore => m_ActivityRoundTypeScore;

    public int GetStaticMultiScore(int index)
    {
        var multi = Level.m_multipleScore;
        return index >= 0 && index < multi.Count ? multi[index] : 1;
    }

    /// <summary>The value of the first flying multiplier on this slot; 1 when none sits there.</summary>
    public int GetFlyMultiScore(int index)
    {
        // The check for index >= 0 keeps a marker that is gone, stored as -1, from matching an
        // index of -1.
        for (var i = 0; i < m_flyMultiCurIndex.Count; i++)
            if (m_flyMultiCurIndex[i] == index && index >= 0 && i < Level.m_flyMultis.Count) return Level.m_flyMultis[i];
        return 1;
    }

    /// <summary>A fixed multiplier above 1 wins; otherwise a flying one above 1; they never combine.</summary>
    public int GetMultipleScore(int index)
    {
        var fixedMulti = GetStaticMultiScore(index);
        if (fixedMulti > 1) return fixedMulti;
        var fly = GetFlyMultiScore(index);
        return fly > 1 ? fly : 1;
    }

    public int GetMaxRollDiceCount() => m_HasExtraChance ? GameConst.maxPlayDice + 1 : GameConst.maxPlayDice;

    /// <summary>
    /// Tells only that the level marks this slot; the extra roll is granted in
    /// ActivityAffirmPlayDice, and only for a score above 0.
    /// </summary>
    public bool HasExtraChance(int index) => Level.m_extraChanceList.Contains(index);

    public bool HasRandomType(int index)
    {
        var slots = Level.m_ActivityDiceTypeList;
        return index >= 0 && index < slots.Count && slots[index].Count > 1;
    }

    /// <summary>
    /// m_dicDiceTemp maps a face to its number of dice. One die of the right parity is enough for
    /// Even or Odd; the remaining types are cast to EDiceType, so both enums must keep the same
    /// numbers for them.
    /// </summary>
    public bool PlayDiceHasType(EActivityDiceType type) => type switch
    {
        EActivityDiceType.EDiceEven => m_dicDiceTemp.ContainsKey(2) || m_dicDiceTemp.ContainsKey(4) || m_dicDiceTemp.ContainsKey(6),
        EActivityDiceType.EDiceOdd => m_dicDiceTemp.ContainsKey(1) || m_dicDiceTemp.ContainsKey(3) || m_dicDiceTemp.ContainsKey(5),
        EActivityDiceType.EDiceMax => false,
        _ => HasType((EDiceType)type, m_dicDiceTemp),
    };

    /// <summary>
    /// Even and Odd add up the matching dice only: 2, 2, 3, 5, 6 give 10 for Even and 8 for Odd.
    /// </summary>
    public int PlayDiceType2Score(EActivityDiceType type)
    {
        if (!PlayDiceHasType(type)) return 0;
        return type switch
        {
            EActivityDiceType.EDiceEven => FaceSum(2, 4, 6),
            EActivityDiceType.EDiceOdd => FaceSum(1, 3, 5),
            _ => PlayDiceType2Score((EDiceType)type, m_dicDiceTemp, m_totalPoint),
        };
    }

    /// <summary>The slot's offer for the current dice, multiplier included; -1 for a filled slot.</summary>
    public int CalcPlayDiceType2Score(int index)
    {
        if (index < 0 || index >= m_ActivityTypeScore.Count || m_ActivityTypeScore[index] >= 0)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "1 calc score: {0} index: {1}", -1, index));
            return -1;
        }
        var own = GetEActivityDiceTypeByIndex(index);
        int score;
        // While a Yatzy slot is open, slots score by their own type. Once none is, a rolled Yatzy
        // is worth 50 in any open slot, before the multiplier: 150 with a multiplier of 3.
        if (HasOpenYatzySlot()) score = PlayDiceType2Score(own);
        else score = HasYatzy() ? 50 : PlayDiceType2Score(own);
        score *= GetMultipleScore(index);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "2 calc score: {0} index: {1}", score, index));
        return score;
    }

    public void CalcActivityPlayDiceScore()
    {
        // Rebuilt from scratch so that the offers stay aligned with the slot indexes.
        m_ActivityRoundTypeScore.Clear();
        for (var i = 0; i < m_ActivityTypeScore.Count; i++) m_ActivityRoundTypeScore.Add(CalcPlayDiceType2Score(i));
        Log.Info("CalcActivityPlayDiceScore: " + JsonSerializer.Serialize(m_ActivityRoundTypeScore));
    }

    public bool UpdateActivityTypeScore(int index)
    {
        if (index < 0 || index >= m_ActivityTypeScore.Count || m_ActivityTypeScore[index] >= 0) return false;
        // Takes the offer stored by the last calculation and does not look at the dice again.
        var score = GetActivityRoundTypeScore(index);
        // A negative value would leave the slot marked open, so it is stored as 0.
        if (score < 0) score = 0;
        m_ActivityTypeScore[index] = score;
        m_nScore += score;
        var need = Level.m_ActivityBonusNeedScore;
        // Only first-row slots build up the bonus progress, which is capped at the needed score:
        // with 63 needed, 55 plus 12 becomes 63. Once it is reached, further fills neither add
        // progress nor fire the event.
        if (index < Level.m_FirstRowCount && m_nBonusScore < need)
        {
            m_nBonusScore = Math.Min(m_nBonusScore + score, need);
            GFBuiltin.Event?.Fire(GameManager.Instance, GameBounsEvent.Create(m_eRoleType, index));
        }
        return true;
    }

    public bool ActivityAffirmPlayDice(int index)
    {
        // The slot is filled before ResetRound, while the offers still belong to the confirmed
        // dice.
        if (!UpdateActivityTypeScore(index)) return false;
        var score = m_ActivityTypeScore[index];
        ResetRound();
        m_nRollCount++;
        // Assigned on each confirmed turn, so an extra roll that was earned lasts for the next
        // turn only.
        m_HasExtraChance = HasExtraChance(index) && score > 0;
        // This is the marker's position in the list, not a slot index.
        var marker = m_flyMultiCurIndex.IndexOf(index);
        if (marker >= 0) UpdateFlyMultiIndex(marker, score > 0);
        return true;
    }

    /// <summary>After a scoring fill the marker jumps to another open slot; after a 0, or with none left, it is gone.</summary>
    public void UpdateFlyMultiIndex(int index, bool hasScore)
    {
        if (index < 0 || index >= m_flyMultiCurIndex.Count) return;
        // The slot just filled cannot be picked again, since its score is no longer negative.
        // Slots with other markers are left out too.
        var free = hasScore ? GetAvailableFlyMultiIndexes(-1, m_flyMultiCurIndex) : new List<int>();
        if (free.Count == 0)
        {
            m_flyMultiCurIndex[index] = -1;
            return;
        }
        var pick = MatchRandom.Range(0, free.Count);
        m_flyMultiCurIndex[index] = free[pick];
        Log.Info(string.Format(CultureInfo.InvariantCulture, "UpdateFlyMultiIndex: {0}, {1}", index, pick));
    }

    /// <summary>
    /// True when a quads, full, small or large slot has an offer from 1 to 49. The upper limit
    /// leaves out the 50 that a Yatzy brings to other slots.
    /// </summary>
    public bool HasActivityRollEffect()
    {
        for (var i = 0; i < m_ActivityRoundTypeScore.Count; i++)
        {
            var type = GetEActivityDiceTypeByIndex(i);
            if (type is EActivityDiceType.EDiceQuads or EActivityDiceType.EDiceFull or EActivityDiceType.EDiceSmall
                or EActivityDiceType.EDiceLarge && m_ActivityRoundTypeScore[i] is >= 1 and <= 49) return true;
        }
        return false;
    }

    /// <summary>
    /// Looks at the type for the current turn, so a slot with changing types counts only while
    /// Yatzy is its turn.
    /// </summary>
    private bool HasOpenYatzySlot()
    {
        for (var i = 0; i < m_ActivityTypeScore.Count; i++)
            if (m_ActivityTypeScore[i] < 0 && GetEActivityDiceTypeByIndex(i) == EActivityDiceType.EDiceYatzy) return true;
        return false;
    }

    /// <summary>
    /// A face that was not rolled has no entry and adds 0.
    /// </summary>
    private int FaceSum(params int[] faces)
    {
        var sum = 0;
        foreach (var f in faces) sum += f * m_dicDiceTemp.GetValueOrDefault(f);
        return sum;
    }
}
