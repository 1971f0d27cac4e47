namespace Pipwhistle.Game.Match;

public sealed partial class GameRole
{
    /// <summary>A challenge roll: plain random faces for the free dice, classic scoring.</summary>
    public void PlayerRollLogicChallenge(int playCount)
    {
        RollPlainDice(playCount, "challenge roll logic:");
        CalcPlayDiceScore();
    }

    /// <summary>An activity roll: plain random faces, scored against the level's slots.</summary>
    public void PlayerRollLogicActivity(int playCount)
    {
        RollPlainDice(playCount, "activity roll logic:");
        CalcActivityPlayDiceScore();
    }

    private void RollPlainDice(int playCount, string logTitle)
    {
        ClearDiceCount();
        m_nTotolRoll++;
        if (playCount >= GameConst.maxPlayDice) m_nPropCount++;
        var text = new System.Text.StringBuilder(logTitle);
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            var held = IsLockDiceIndex(i);
            var face = held ? m_arrDicePoint[i] : MatchRandom.Range(1, 7);
            CountDie(i, face);
            text.Append(face).Append(held ? "/lock " : "/");
        }
        Log.Info(text.ToString());
    }
}
