/*
 * Runs the chest offer from opening to exit. The main button has two stages: the first click shows
 * the video, and once OnVideoDone has paid the dice, the next click claims and leaves through
 * GoOn. The close button declines and takes the same exit. m_bClick gates both buttons, and
 * m_bVideo records that the reward has been paid.
 */
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// The chest offered on the way out of a finished match: a video opens it for two prop dice. Declining books the
/// offer's appearance for its cool-down. Either way the player is carried on to where the finish form was going.
/// </summary>
public sealed partial class UIEndRewardForm : MatchDialogForm
{
    public const int AdId = 102, RewardDice = 2;
    public const string VideoTrigger = "t_isVideo";

    private int m_nextType;
    private bool m_bVideo, m_bClick;

    public bool CanClick => m_bClick;
    public bool VideoPaid => m_bVideo;

    public override void OnOpenAfterStart(object? userData)
    {
        // The opener passes an int that GoOn reads: 1 means only close, and anything else, or no
        // int, means carry on.
        m_nextType = userData is int next ? next : 0;
        m_bClick = true;
        m_bVideo = false;
        closeBtn.GameObject.SetActive(true);
        videoImage.SetActive(true);
        Hint.GetComponent<TermLabel>()!.Key = "end_reward_hint";
        btnText.Key = "button_sure";
        RewardNode.Transform.LocalScale = System.Numerics.Vector2.Zero;
        FormAnimator.ResetTrigger(VideoTrigger);
        FormAnimator.Play(OpenStateName, 0, 0);
        FormAnimator.Evaluate(0);
        PlayStill();
    }

    public void OnVideoClick()
    {
        if (!m_bClick) return;
        if (m_bVideo)
        {
            GoOn();
            return;
        }
        if (!GameUtils.ShowVideoAd(AdId, OnVideoDone)) return;
        // The callback may already have run inside ShowVideoAd. The button is then the claim
        // button and must stay live.
        if (m_bVideo) return;
        m_bClick = false;
        // Clicks come back after half a second even if no callback arrives; unscaled time keeps
        // this working while the game is paused.
        KillTweenOnClose(Tween.DelayedCall(0.5f, () => m_bClick = true, unscaled: true));
    }

    private void OnVideoDone(bool watched, Monetization.EnumAdType type)
    {
        if (IsClosed || IsDestroyed) return;
        // The m_bVideo test keeps a second callback from paying the dice twice.
        if (watched && !m_bVideo)
        {
            m_bVideo = true;
            closeBtn.GameObject.SetActive(false);
            btnText.Key = "receive_reward";
            videoImage.SetActive(false);
            Hint.GetComponent<TermLabel>()!.Key = "end_reward_claim";
            FormAnimator.SetTrigger(VideoTrigger);
            OpenChest();
            MatchForms.Data?.AddDiceProp(RewardDice, true, PropFlowReason.EndRewardBox);
            MatchForms.Game.TAEventWatchAd(AdId, true);
        }
        m_bClick = true;
    }

    public void OnColseClick()
    {
        if (!m_bClick) return;
        // Books the round at which the offer was declined: after 7 rounds that is 7 in the test
        // group and 8 otherwise.
        if (MatchForms.Data is { } data)
            Monetization.ADMgr.Instance.SetLastAppearDeals(AdId, GameUtils.IsABTestB_V10() ? data.TotalGameRound.Value : data.TotalGameRound.Value + 1);
        GoOn();
    }

    private void GoOn()
    {
        m_bClick = false;
        if (!GameUtils.IsABTestTier())
        {
            // Without the tier ladder, Close is handed to the matching form as its opened
            // callback, so this form stays until the next one is up. A null result means nothing
            // opened, and the form closes itself.
            if (m_nextType == 1) Close();
            else if (MatchForms.WinStreakOn)
            {
                MatchForms.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_GAME_REWARD));
                Close();
            }
            else if (MatchForms.Open(EnumUIForm.UIMatchingForm, MatchingFormParam.Create(ESceneType.EGameScene, false), Close) is null) Close();
            return;
        }
        // With the tier ladder, the finish form picks the next step from the match's result.
        Close();
        (MatchForms.UI?.GetUIForm(EnumUIForm.UIFinishForm) as UIFinishForm)?.EndTierLogic();
    }
}
