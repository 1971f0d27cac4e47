using System.Globalization;

namespace Pipwhistle.Game.Match;

public sealed partial class GameRole
{
    /// <summary>Yatzy modes of a versus roll.</summary>
    public const int YatzyNone = 0, YatzyBrake = 1, YatzyPity = 2;

    /// <summary>
    /// One versus player roll. In the scripted first matches free dice may repeat a held face (or bring a new one);
    /// later a player on a dry spell may be completed to a Yatzy; a second Yatzy in a match brakes one die per roll.
    /// </summary>
    public void PlayerRollLogic(int playCount, RollState state)
    {
        var chance = 0;
        var repeat = true;
        var heldFaces = new List<int>(6);
        if (playCount >= 1 && m_listLockDice.Count > 0 && m_nRoleIndex >= 1)
        {
            foreach (var index in m_listLockDice)
                if (!heldFaces.Contains(m_arrDicePoint[index])) heldFaces.Add(m_arrDicePoint[index]);
            repeat = IsRepeatMode(heldFaces.Count);
            var row = SurveyRow;
            chance = Math.Min(At(m_roleConfig.optimumPlayer, row) + (playCount - 1) * At(m_roleConfig.roundDValue, row)
                - (m_listLockDice.Count - 1) * At(m_roleConfig.lockDValue, row), 50);
        }

        ClearDiceCount();
        m_nTotolRoll++;
        if (playCount >= GameConst.maxPlayDice) m_nPropCount++;
        var yatzy = GetPlayerYatzy(playCount, state);
        var decrement = GameEntry.DataManager.SurveyState.Value > 1 ? 1 : 0;

        var previous = 0;
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            int face;
            if (IsLockDiceIndex(i)) face = m_arrDicePoint[i];
            else if (MatchRandom.Range(0, 100) < chance)
            {
                if (repeat) face = MatchRandom.Pick(heldFaces);
                else
                {
                    face = FaceNotIn(heldFaces);
                    heldFaces.Add(face);
                }
                chance -= At(m_roleConfig.lockDValue, decrement);
            }
            else if (yatzy == YatzyBrake && previous != 0)
            {
                face = GetPointValueNotContain(previous);
                yatzy = YatzyNone;
            }
            else if (yatzy == YatzyPity) face = m_arrDicePoint[m_listLockDice[0]];
            else face = MatchRandom.Range(1, 7);
            CountDie(i, face);
            previous = face;
        }

        CalcLastFreePlayDiceScore(state);
        CalcPlayDiceScore();
    }

    /// <summary>0 none, 1 brake one die, 2 complete the held dice to a Yatzy.</summary>
    public int GetPlayerYatzy(int playCount, RollState state)
    {
        if (m_nRoleIndex != 0) return YatzyNone;
        var yatzyCount = GameManager.Instance.m_yatzyCount;
        if (state != RollState.Video && yatzyCount > 1) return YatzyBrake;
        var store = GameEntry.DataManager;
        if (yatzyCount > 0 || store.NoYatzyRound.Value < 5 || store.GetLastGameWin()) return YatzyNone;
        if (m_listLockDice.Count < 3) return YatzyNone;
        if (m_listLockDice.Count == 3)
        {
            var odds = GameConst.yatzyOdds[Math.Clamp(m_nRollCount, 0, GameConst.yatzyOdds.Count - 1)];
            // Only a draw above the odds refuses, so even the first turns keep a one-in-a-hundred chance.
            if (MatchRandom.Range(0, 100) > odds) return YatzyNone;
        }
        for (var i = 1; i < m_listLockDice.Count; i++)
            if (m_arrDicePoint[m_listLockDice[i]] != m_arrDicePoint[m_listLockDice[i - 1]]) return YatzyNone;
        store.NoYatzyRound.Set(0);
        return YatzyPity;
    }

    /// <summary>Before the first paid roll of a turn, remembers the best score the player had without paying.</summary>
    public void CalcLastFreePlayDiceScore(RollState state)
    {
        if (state == RollState.Normal || m_nTempReferenceScore != -1) return;
        m_nTempReferenceScore = m_maxScore;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Reference Score = {0}", m_nTempReferenceScore));
    }

    private static int SurveyRow => Math.Max(GameEntry.DataManager.SurveyState.Value - 1, 0);

    private bool IsRepeatMode(int distinctHeld)
    {
        var held = m_listLockDice.Count;
        if (distinctHeld == 1) return true;
        if (distinctHeld == 2)
        {
            if (held >= 3) return true;
            // Two different held faces: when one was a pair in the last roll, bring a new face instead.
            foreach (var index in m_listLockDice)
                if (CountInRoll(m_arrDicePoint[index]) >= 2) return false;
            return true;
        }
        for (var i = 0; i < held; i++)
            for (var j = i + 1; j < held; j++)
                if (m_arrDicePoint[m_listLockDice[i]] == m_arrDicePoint[m_listLockDice[j]]) return true;
        return false;
    }

    private int CountInRoll(int face)
    {
        var n = 0;
        foreach (var d in m_arrDicePoint)
            if (d == face) n++;
        return n;
    }

    private static int FaceNotIn(List<int> faces)
    {
        if (faces.Count >= 6) return MatchRandom.Range(1, 7);
        int face;
        do face = MatchRandom.Range(1, 7);
        while (faces.Contains(face));
        return face;
    }

    private static int At(List<int> values, int index) =>
        values.Count == 0 ? 0 : values[Math.Clamp(index, 0, values.Count - 1)];
}
