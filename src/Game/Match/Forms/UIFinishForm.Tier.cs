using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Match.Forms;

// With the tier ladder a lost versus match offers a retry by video in place of doubling, and Next leads to the ladder.
public sealed partial class UIFinishForm
{
    public TermLabel DoubleBtnLabel = null!;

    private bool TierRetry => GameUtils.IsABTestTier() && MatchForms.Game.m_levelModel == ELevelModel.EVsCom && !m_bWin;

    private void ApplyTierLabels(ELevelModel mode)
    {
        DoubleBtnLabel.Key = "double_reward";
        if (!GameUtils.IsABTestTier()) return;
        if (mode != ELevelModel.EVsCom) NewGameBtnLabel.Key = "next_match";
        else if (m_bWin) NewGameBtnLabel.Key = "continue_button";
        else
        {
            // The retry is always offered; a video that cannot be shown says so when pressed.
            m_hasVideo = true;
            DoubleBtnLabel.Key = "retry_botton";
            NewGameBtnLabel.Key = "next_match";
        }
    }

    private bool OnRetryClick()
    {
        var game = MatchForms.Game;
        return GameUtils.ShowVideoAd(109, (ok, _) =>
        {
            if (IsClosed) return;
            m_bClick = true;
            if (!ok) return;
            game.m_bIsRestoreGame = false;
            MatchForms.Fire(this, GameReplayEvent.Create(true, ELevelModel.EVsCom));
            Close();
        });
    }

    /// <summary>Next with the tier ladder after a versus match: through the end-reward chest when a video is to be had.</summary>
    private void TierNext()
    {
        if (MatchForms.CanOpen(EnumUIForm.UIEndRewardForm) && MatchForms.AskForAVideo(102)) MatchForms.Open(EnumUIForm.UIEndRewardForm, 0);
        else EndTierLogic();
    }
}
