using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// Both final scores for a moment after a versus match; then the finish form, or the revive offer when a lost
/// match puts a win streak or a tournament run at stake.
/// </summary>
public sealed partial class UISettleForm : MatchDialogForm
{
    public const float ShowSeconds = 1.8f;

    public override void OnOpenAfterStart(object? userData)
    {
        var data = MatchForms.Data;
        var game = MatchForms.Game;
        PlayerInfo.SetPlayer(data);
        PlayerInfo.SetScore(game.m_Player.Score);
        var robot = game.m_Robot;
        RobotInfo.SetRobotIcon(robot.RoleImage, robot.RoleImageFrame, robot.Nickname);
        RobotInfo.SetScore(robot.Score);
        WinnerMark(game.m_bWin);
        KillTweenOnClose(Tween.DelayedCall(ShowSeconds, Decide, unscaled: true));
    }

    /// <summary>The revive offer applies to a lost versus match with a streak or a tournament run to lose.</summary>
    public static bool ShouldOfferRevive()
    {
        var game = MatchForms.Game;
        if (game.m_bWin || game.m_levelModel != ELevelModel.EVsCom || MatchForms.Data is not { } data) return false;
        return (MatchForms.WinStreakOn && data.HasWinStreak()) || (Common.GameUtils.IsABTestBC_V9() && data.HasTournamentStageWin());
    }

    private void Decide()
    {
        if (!ShouldOfferRevive())
        {
            OpenFinish();
            return;
        }
        MatchForms.Open(EnumUIForm.UIGameReplayForm, UIGameReplayFormParam.Create(revived =>
        {
            if (revived) Close();
            else OpenFinish();
        }));
    }

    private void OpenFinish() => MatchForms.Open(EnumUIForm.UIFinishForm, null, Close);
}
