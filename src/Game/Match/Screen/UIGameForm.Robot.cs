using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Match.Screen;

// The robot's turn: one visible roll on its own backdrop, a pause to read it, and its dice fly into its column.
public sealed partial class UIGameForm
{
    private void RobotRoll()
    {
        SetTurnMark(false, sound: true);
        RobotDicesNode.SetActive(true);
        ScreenServices.PlaySound(EnumUISound.rolldice);
        m_eSelectType = Game.RobotRoll();
        for (var i = 0; i < GameConst.diceCount; i++)
        {
            RobotDices[i].ResetDiceInfo();
            RobotDices[i].StartRoll(Robot.DicePoint[i], i == GameConst.diceCount - 1 ? OnRobotRollEnd : null);
        }
    }

    private void OnRobotRollEnd(bool _)
    {
        if (!Game.AffirmPlayDice(false, m_eSelectType)) return;
        var delay = 1.0f;
        if (Robot.HasYatzy())
        {
            delay = 1.3f;
            PlayRobotYatzy();
        }
        m_RobotEmojiPanel.CheckRobotEmojiGameStart(Player.RollCount);
        m_RobotEmojiPanel.CheckRobotEmojiGameEnd(Player.RollCount);
        Tween.DelayedCall(delay, () => ShowCollect(isPlayer: false)).SetTarget(this);
    }

    private void AfterRobotCollect(EDiceType type)
    {
        RobotDicesNode.SetActive(false);
        diceTypeInfo[(int)type].UpdateRobotScore(Robot.GetRoundTypeScore(type));
        UpdateScore(false, false);
        m_eSelectType = EDiceType.EDiceMax;
        if (Robot.RollCount > 12) EndWhenBonusSettled();
        else NextPlayerTurn();
    }

    /// <summary>Whether a full bonus bar still has its +35 on the way to the score.</summary>
    private bool BonusPending => playerBonusPending || robotBonusPending;

    // Set when a side's bonus event reports a full bar, cleared when its +35 is in the score.
    private bool playerBonusPending, robotBonusPending;

    // The last fill may complete a bonus whose +35 is still flying; the result waits for it.
    private void EndWhenBonusSettled()
    {
        Tween.DelayedCall(0.8f, WaitThenEnd).SetTarget(this);
    }

    private void WaitThenEnd()
    {
        if (m_bIsExit) return;
        if (BonusPending) Tween.DelayedCall(0.1f, WaitThenEnd).SetTarget(this);
        else EndGame();
    }

    public void EndGame()
    {
        Game.EndGame();
        HideTurnMark();
        ScreenServices.OpenForm(Mode == ELevelModel.EVsCom ? EnumUIForm.UISettleForm : EnumUIForm.UIFinishForm);
        CancelMatchClock();
        Ended?.Invoke();
    }

    /// <summary>Raised when the match has been decided and booked.</summary>
    public event Action? Ended;
}
