/*
 * Shows how a match ended and keeps clicks locked until the reveal is over. OnOpenAfterStart
 * resets the flags, picks the progress block and calls FillResult, which fills the widgets, hides
 * the buttons and rewinds the opening animation. OnOpenEvent then counts the score up, and
 * OnEndOpenEvent plays the chosen block: the star chest's bar, the streak stage move, or nothing.
 * Unless the form closes on the way, each of these routes ends by setting m_bClick and calling
 * PopupChain.
 */
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Home.Forms.StarChest;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// The result of a match: the outcome, the rewards the match booked, the star chest's bar, a video that doubles
/// the reward, a chain of one-off pop-ups, and then the way on: a new match, the end-reward chest or home.
/// </summary>
public sealed partial class UIFinishForm : MatchDialogForm
{
    public const string OpenState = "UIFinishForm_open";
    public const string ChallengeOpenState = "UIFinishForm_challenge_open";
    public const string WinTitle = "Assets/BundleData/Sprite/GameFinsh/Game_icon_winner.png";
    public const string LoseTitle = "Assets/BundleData/Sprite/GameFinsh/Game_icon_Finished.png";
    public const string ChallengeWinTitle = "Assets/BundleData/Sprite/Challenge/Finish/Game_icon_chenggong.png";
    public const string ChallengeLoseTitle = "Assets/BundleData/Sprite/Challenge/Finish/Game_icon_shibai.png";

    /// <summary>
    /// m_bClick is the input lock: cleared on opening and set just before PopupChain runs.
    /// m_hasVideo decides the button layout, so it must have its final value before LayoutButtons.
    /// </summary>
    private bool m_IsChallenge, m_hasVideo, m_bWin, m_bBoxAward, m_bClick;
    private bool m_showRateUs, m_showDailySign, m_showDailyChallenge;
    /// <summary>
    /// At most one of these is true, since ChooseProgressBlock lets the flag stretch win over the
    /// experience stages and keeps the star chest for when neither can apply. All three are false
    /// when streaks are on but no run is open.
    /// </summary>
    private bool starBlock, expBlock, flagBlock;

    protected override bool UseDialogClips => false;

    public bool CanClick => m_bClick;
    public bool HasVideo => m_hasVideo;
    public bool RewardDoubled => m_bBoxAward;
    public string TitlePath { get; private set; } = "";

    public override void OnOpenAfterStart(object? userData)
    {
        var data = MatchForms.Data;
        var game = MatchForms.Game;
        m_showRateUs = m_showDailySign = m_showDailyChallenge = false;
        m_bBoxAward = false;
        m_bClick = false;
        var versus = game.m_levelModel == ELevelModel.EVsCom;
        var day7On = GameUtils.IsABTestB_V3() || GameUtils.IsABTestC_V3();
        Day7TaskRoot.GameObject.SetActive(day7On && versus && (data?.IsDay7TaskOpen.Value ?? false));

        // Has to come before FillResult: FillStreakBlock, called there, reads the block flags.
        ChooseProgressBlock(data, game);

        FillResult();
        if (game.m_levelModel == ELevelModel.EChallenge) GameUtils.ShowInterAd(6, true);
        else GameUtils.ShowInterAd(3, true);
    }

    private void FillResult()
    {
        var data = MatchForms.Data;
        var game = MatchForms.Game;
        if (GameUtils.IsABTestB_V3() || GameUtils.IsABTestC_V3())
            Day7TaskRedDot.SetActive(data?.HasUnClaimedDay7TaskTotalReward() ?? false);
        PlayerInfo.SetPlayer(data);
        PlayerInfo.SetTarget(-1);
        PlayerInfo.SetScore(0);
        PlayerInfo.Restyle(PlateScoreStyle.Win);

        m_bWin = game.m_bWin;
        // A win passes one prop and one star, a loss no prop and one star.
        SetRewardCounts(m_bWin ? 1 : 0, 1);
        m_IsChallenge = game.m_levelModel == ELevelModel.EChallenge;
        if (m_IsChallenge)
        {
            PlayerInfo.Restyle(m_bWin ? PlateScoreStyle.TargetWinNormal : PlateScoreStyle.Lose);
            PlayerInfo.SetTarget(game.m_ChallengeTargetScore);
            SetTitle(m_bWin ? ChallengeWinTitle : ChallengeLoseTitle, m_bWin ? "challenge_win" : "challenge_lose");
            NewGameBtnLabel.Key = "button_sure";
        }
        else
        {
            SetTitle(m_bWin ? WinTitle : LoseTitle, m_bWin ? "result_win" : "result_finished");
            NewGameBtnLabel.Key = MatchForms.WinStreakOn ? "continue_button" : "next_match";
        }
        CrownImage.SetActive(!m_IsChallenge && m_bWin);
        BadgeIcon.SetActive(m_IsChallenge && m_bWin);
        RewardProp.SetActive(m_bWin);
        // On a loss the prop is hidden, so the star moves from -120 to the middle.
        RewardStar.Transform.AnchoredPosition = RewardStar.Transform.AnchoredPosition with { X = m_bWin ? -120 : 0 };
        if (m_bWin)
        {
            PlayUISound(EnumUISound.finishgame_sound);
            MatchForms.Fire(this, DicePropChangeEvent.Create(-1));
        }
        else PlayUISound(EnumUISound.finishgame1_sound);

        // The order of these four calls matters. ApplyTierLabels can turn m_hasVideo on for a lost
        // versus match, PresentTutorialEnd overrides the Next label set before it, and
        // LayoutButtons reads the final m_hasVideo. The tutorial never asks for a video, because
        // the first test already fails.
        m_hasVideo = game.m_levelModel != ELevelModel.EGuide && MatchForms.AskForAVideo(101);
        ApplyTierLabels(game.m_levelModel);
        PresentTutorialEnd(game.m_levelModel == ELevelModel.EGuide, game.PlayDiceCount == 0);
        LayoutButtons();
        var count = data?.GetStarChestOpenCount() ?? 10;
        // The bar starts one star below the current count, so that StarChestProgress has a step to
        // animate: with 7 stars it opens at 6. Zero stars or missing data give 0, not -1.
        var before = Math.Max(0, (data?.StarCurNum.Value ?? 1) - 1);
        BoxProgress.SetProgress(before, count, animate: false);

        BtnRoot.SetActive(false);
        HomeBtn.GameObject.SetActive(false);
        FillStreakBlock();
        m_Animator.Rebind();
        m_Animator.Play(m_IsChallenge ? ChallengeOpenState : OpenState, 0, 0);
        // Evaluating at zero poses the first frame at once, so the finished layout is not seen
        // before the animation starts.
        m_Animator.Evaluate(0);
    }

    // The tutorial's card was dealt, not played (and not played at all after "I have"): its end shows no match
    // result and no score, only what it booked, and Next is named for where it leads. Ended before a roll, none of
    // the card behind is the player's, so the finish stands on the felt instead of over the dealt score.
    private void PresentTutorialEnd(bool tutorial, bool unplayed)
    {
        // The backdrop, note and score are set for every mode, so a form opened again after a
        // tutorial loses the tutorial look. The title, crown and Next label are left as FillResult
        // set them unless this is the tutorial.
        GameObject.GetComponent<Image>()!.Color = tutorial && unplayed ? Palette.FeltDeep : Palette.Dim;
        TutorialNote.SetActive(tutorial);
        PlayerInfo.ShowScore(!tutorial);
        if (!tutorial) return;
        SetTitle(WinTitle, "guide_finish_title");
        CrownImage.SetActive(false);
        NewGameBtnLabel.Key = MatchForms.WinStreakOn ? "tab_home" : "next_match";
    }

    private void SetTitle(string path, string key)
    {
        TitlePath = path;
        TitleText.Key = key;
    }

    private void SetRewardCounts(int props, int stars)
    {
        RewardPropCnt.Content = PlayerCulture.Plus(props);
        RewardStatCnt.Content = PlayerCulture.Plus(stars);
    }

    private void LayoutButtons()
    {
        DoubleBtn.GameObject.SetActive(m_hasVideo);
        var next = NewGameBtn.Transform;
        // Without the double button, Next widens from 308 to 428 and moves to the centre.
        next.SizeDelta = next.SizeDelta with { X = m_hasVideo ? 308 : 428 };
        next.AnchoredPosition = next.AnchoredPosition with { X = m_hasVideo ? -165 : 0 };
    }

    /// <summary>The result is revealed: the score counts up.</summary>
    public void OnOpenEvent()
    {
        var game = MatchForms.Game;
        m_Animator.SetTrigger(game.m_bWin ? "t_win" : "t_fail");
        Action<int>? restyle = null;
        if (m_IsChallenge && game.m_bWin)
        {
            PlayerInfo.Restyle(PlateScoreStyle.TargetWinNormal);
            var target = game.m_ChallengeTargetScore;
            // Runs on the values of the count-up, so the plate changes style as the target is met:
            // with a target of 200 it stays normal at 199 and turns to reached at 200.
            restyle = v => PlayerInfo.Restyle(v >= target ? PlateScoreStyle.TargetWinReached : PlateScoreStyle.TargetWinNormal);
        }
        else if (m_IsChallenge) PlayerInfo.Restyle(PlateScoreStyle.Lose);
        PlayerInfo.SetScoreAni(game.m_Player.Score, 0.3f, restyle);
    }

    /// <summary>
    /// Without a block to play there is nothing to wait for, so clicks open and the pop-ups start
    /// straight away.
    /// </summary>
    public void OnEndOpenEvent()
    {
        if (starBlock) { StarChestProgress(doubled: false, animated: true); return; }
        if (expBlock || flagBlock) { StreakStageMove(); return; }
        m_bClick = true;
        PopupChain();
    }

    /// <summary>
    /// The bar is capped at the chest's price: 12 stars of 10 draw as 10 of 10. Without animation
    /// it only redraws and schedules no ChestCheck, which keeps the chest's closing callback from
    /// starting another round.
    /// </summary>
    private void StarChestProgress(bool doubled, bool animated)
    {
        var data = MatchForms.Data;
        var count = data?.GetStarChestOpenCount() ?? 10;
        var now = data?.StarCurNum.Value ?? 0;
        BoxProgress.SetProgress(Math.Min(now, count), count, animate: animated);
        if (!animated) return;
        // Unscaled time lets the delay run while game time is stopped, and tying it to the form's
        // closing keeps ChestCheck from running on a closed form.
        KillTweenOnClose(Tween.DelayedCall(0.5f, () => ChestCheck(doubled), unscaled: true));
    }

    /// <summary>
    /// Opens the star chest if it can be opened and leaves the rest to that form's callback. If the
    /// form does not open, control falls through so that the player is not left locked out. With
    /// doubled set it then stops, without touching the lock or running PopupChain.
    /// </summary>
    private void ChestCheck(bool doubled)
    {
        if (MatchForms.Data?.CanOpenStarChest() == true)
        {
            var opened = MatchForms.Open(EnumUIForm.UIStarBoxOpenForm, StarBoxOpenFormParam.Create(() =>
            {
                // The chest form may outlast this one, in which case there is nothing left to
                // update.
                if (IsClosed) return;
                StarChestProgress(false, false);
                m_bClick = true;
                PopupChain();
                StarBtn.Interactable = true;
            }, StarBoxOpenType.GameFinish, false));
            if (opened is not null) return;
        }
        if (doubled) return;
        m_bClick = true;
        PopupChain();
        StarBtn.Interactable = true;
    }
}
