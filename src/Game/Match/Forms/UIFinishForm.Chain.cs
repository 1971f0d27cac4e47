/*
 * Carries the finish screen from its pop-ups to the player's choice of where to go next.
 * PopupChain opens one form at a time and passes itself as the close callback, so it starts again
 * from the top after each; when no step applies, ShowButtons reveals the buttons and sets
 * m_bClick. The click handlers do nothing while that flag is off, and lead on to a video, a new
 * match, the chest offer, the tier ladder or the main scene.
 */
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Match.Forms;

public sealed partial class UIFinishForm
{
    /// <summary>Opens the first pop-up that applies, each closing back into the chain; then shows the buttons.</summary>
    public void PopupChain()
    {
        if (IsClosed) return;
        var data = MatchForms.Data;
        if (data is not null)
        {
            var rounds = data.TotalGameRound.Value + data.TotalChallengeRound.Value;
            // A step whose form will not open goes on to the next step, so the buttons always come.
            if (!m_showRateUs && !data.EnteredRateUs.Value && rounds == 3 && !ADMgr.IsOrganic())
            {
                // Set before opening, so the chain passes this step when it starts again, and also
                // when the form will not open.
                m_showRateUs = true;
                if (OpenInChain(EnumUIForm.UIRateUsForm, UIFormCloseCallbackParam.Create(PopupChain))) return;
            }
            if (!m_showDailySign && rounds == 2 && !data.SignFirstTips.Value && data.CanSignIn())
            {
                m_showDailySign = true;
                if (OpenInChain(EnumUIForm.UIDailySignInForm, Features.DailySignInFormParam.Create(PopupChain))) return;
            }
            // Unlike the steps above, this one looks at the two counters separately: six normal
            // rounds and not one challenge round.
            if (!m_showDailyChallenge && !GameUtils.IsABTestD_V1() && data.TotalGameRound.Value == 6 && data.TotalChallengeRound.Value == 0)
            {
                m_showDailyChallenge = true;
                if (OpenInChain(EnumUIForm.UIChallengeOpenForm, UIFormCloseCallbackParam.Create(PopupChain))) return;
            }
            var day7On = GameUtils.IsABTestB_V3() || GameUtils.IsABTestC_V3();
            // These two steps keep no flag of their own. What lets the chain pass them is the data
            // no longer reporting an unclaimed reward.
            if (day7On && data.HasUnClaimedDay7TaskReward() && OpenInChain(EnumUIForm.UIDay7TaskFinishForm, UIFormCloseCallbackParam.Create(PopupChain))) return;
            if (day7On && data.HasUnClaimedDay7TaskTotalReward() && OpenInChain(EnumUIForm.UIDay7TaskForm, UIFormCloseCallbackParam.Create(PopupChain))) return;
        }
        ShowButtons();
    }

    // A form the game cannot build would never close back into the chain, so it counts as not opened.
    private static bool OpenInChain(EnumUIForm id, object userData) => MatchForms.CanOpen(id) && MatchForms.Open(id, userData) is not null;

    private void ShowButtons()
    {
        BtnRoot.SetActive(true);
        m_bClick = true;
        PopIn(NewGameBtn.GameObject, 0);
        // The buttons pop in one after another: Continue at once, the video button at 0.2 s and
        // Home at 0.4 s, or Home at 0.2 s when there is no video button.
        var homeDelay = 0.2f;
        if (m_hasVideo)
        {
            PopIn(DoubleBtn.GameObject, 0.2f);
            homeDelay = 0.4f;
        }
        var mode = MatchForms.Game.m_levelModel;
        // Home is hidden in the tutorial, in a challenge, in a tier match against the computer,
        // and whenever the win streak is on.
        var hideHome = mode is ELevelModel.EGuide or ELevelModel.EChallenge || (GameUtils.IsABTestTier() && mode == ELevelModel.EVsCom) || MatchForms.WinStreakOn;
        HomeBtn.GameObject.SetActive(!hideHome);
        if (!hideHome) PopIn(HomeBtn.GameObject, homeDelay);
    }

    /// <summary>
    /// Waits out the delay at 0.8 scale and fully transparent, then grows to 1.02 while fading in
    /// and settles at 1, which takes 0.3 s after the delay.
    /// </summary>
    private void PopIn(GameObject button, float delay)
    {
        var t = button.Transform;
        var group = button.GetOrAddComponent<Engine.Drawing.CanvasGroup>();
        t.LocalScale = new System.Numerics.Vector2(0.8f);
        group.Alpha = 0;
        KillTweenOnClose(Tween.Sequence()
            .AppendInterval(delay)
            .Append(t.Scale(1.02f, 0.2f).SetEase(Ease.InCubic))
            .Join(group.Fade(1, 0.2f))
            .Append(t.Scale(1, 0.1f))
            .SetUpdate(true));
    }

    public void OnDoubleClick()
    {
        if (!m_bClick) return;
        var game = MatchForms.Game;
        // In a tier retry this button starts the retry instead of the video. Either way a false
        // result leaves clicks enabled, so the player can try again.
        var started = TierRetry ? OnRetryClick() : GameUtils.ShowVideoAd(101, (ok, _) =>
        {
            if (IsClosed) return;
            m_bClick = true;
            if (!ok) return;
            // Marks the bonus as taken, which makes OnNewGameClick skip the chest offer.
            m_bBoxAward = true;
            // The labels are set to the doubled counts, while the saved data below receives one
            // star and, after a win, one die. After a loss the first count and the added dice are
            // both 0.
            SetRewardCounts(m_bWin ? 2 : 0, 2);
            var data = MatchForms.Data;
            data?.StarChestGetStar(1);
            data?.AddDiceProp(m_bWin ? 1 : 0, true, PropFlowReason.FinishDouble);
            if (starBlock) StarChestProgress(doubled: true, animated: true);
            game.TAEventWatchAd(101, true);
            game.m_bDouble = true;
            m_hasVideo = false;
            LayoutButtons();
        });
        if (!started) return;
        m_bClick = false;
        KillTweenOnClose(Tween.DelayedCall(0.5f, () => m_bClick = true, unscaled: true));
    }

    public void OnNewGameClick()
    {
        if (!m_bClick) return;
        var game = MatchForms.Game;
        // The order matters: tier and challenge matches leave through their own forms and never
        // reach the chest offer below.
        if (GameUtils.IsABTestTier() && game.m_levelModel == ELevelModel.EVsCom)
        {
            TierNext();
            return;
        }
        if (game.m_levelModel == ELevelModel.EChallenge)
        {
            MatchForms.Open(EnumUIForm.UIChallengeDateForm, Features.ChallengeDateParam.Create(game.m_ChallengeDate, ESceneType.EGameScene, m_bWin), Close);
            return;
        }
        // An offer whose form cannot open would leave Continue doing nothing, so it counts as no video.
        if (m_bBoxAward || game.m_levelModel == ELevelModel.EGuide || !MatchForms.CanOpen(EnumUIForm.UIEndRewardForm) || !MatchForms.AskForAVideo(102))
        {
            if (MatchForms.WinStreakOn) GoHome(MainFormOpenType.SHOW_GAME_REWARD);
            else NewMatch();
            return;
        }
        // This form closes once the chest is open, except with the win streak on, where it stays
        // underneath. The 0 tells the chest form to carry on by itself when it is done.
        MatchForms.Open(EnumUIForm.UIEndRewardForm, 0, () => { if (!MatchForms.WinStreakOn) Close(); });
    }

    public void NewMatch() => MatchForms.Open(EnumUIForm.UIMatchingForm, MatchingFormParam.Create(ESceneType.EGameScene, false), Close);

    /// <summary>With the tier ladder: a new match after a loss, the ladder after a win.</summary>
    public void EndTierLogic()
    {
        if (!m_bWin) NewMatch();
        else MatchForms.Open(EnumUIForm.UITierRankForm, true);
    }

    public void OnHomeClick()
    {
        if (!m_bClick) return;
        GoHome(MainFormOpenType.SHOW_HOME);
    }

    private void GoHome(MainFormOpenType type)
    {
        // Turned off before the event goes out, so a second tap cannot ask for the main scene
        // twice.
        m_bClick = false;
        MatchForms.Fire(this, EnterMainSceneEvent.Create(false, type));
    }

    public void OnStarClick()
    {
        if (m_bClick) MatchForms.Open(EnumUIForm.UIStarBoxDisplayForm);
    }

    public void OnClickDay7Task()
    {
        if (m_bClick) MatchForms.Open(EnumUIForm.UIDay7TaskForm);
    }
}
