/*
 * Fills both players' plates and scores from MatchForms.Game on opening, puts the widgets into
 * their win or loss shape, asks for an interstitial ad and, half a second later, starts the pop-up
 * chain. PopupChain is entered again whenever one of its pop-ups closes, so the m_show flags carry
 * its progress from one call to the next. The two video buttons finish their work in callbacks
 * that check IsClosed before they act. The result is read once into won, and the particle and
 * crown methods go by that copy.
 */
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Match.Forms;

/// <summary>
/// The result of one round of the multi-round mode: both round scores and totals, a video for an extra prop die,
/// a replay for a video, and Next, which may pass through the end-reward chest. A few one-off pop-ups come first.
/// </summary>
public sealed partial class UIRoundFinishForm : MatchDialogForm
{
    public const int InterstitialId = 10, PropVideoId = 101, ReplayVideoId = 109;

    /// <summary>
    /// Each flag is raised before its form is opened. Closing that form calls PopupChain again, and
    /// the flag is what moves the chain on to the next check instead of repeating the same pop-up.
    /// </summary>
    private bool m_showRateUs, m_showDailySign, m_showIcebreakPack, m_showLimitedPack;
    private bool won;

    public bool Won => won;

    public override void OnOpenAfterStart(object? userData)
    {
        var game = MatchForms.Game;
        won = game.m_bWin;
        Particle1.SetActive(false);
        Particle2.SetActive(false);
        Crown.SetActive(false);
        TitleText.Key = won ? "round_win" : "round_lose";
        // Replay is shown only after a loss, so Next moves 162 units to the left to make room for
        // it; after a win it stays at X 0.
        NextButton.Transform.AnchoredPosition = NextButton.Transform.AnchoredPosition with { X = won ? 0 : -162 };
        ReplayButton.GameObject.SetActive(!won);
        RewardNode.SetActive(false);
        VideoButton.GameObject.SetActive(false);
        FrameNode.Transform.AnchoredPosition = FrameNode.Transform.AnchoredPosition with { Y = 40.5f };

        SelfInfo.SetPlayer(MatchForms.Data);
        SelfRoundScore.Content = PlayerCulture.Number(game.m_Player.Score);
        // The total is added up here, so TotalScore must not yet contain this round's score when
        // the form opens, or the round would count twice. The robot's total below follows the same
        // rule.
        SelfTotalcore.Content = PlayerCulture.Number(game.m_Player.Score + game.m_Player.TotalScore);
        var robot = game.m_Robot;
        OtherInfo.SetRobotIcon(robot.RoleImage, robot.RoleImageFrame, robot.Nickname);
        OtherRoundScore.Content = PlayerCulture.Number(robot.Score);
        OtherTotalcore.Content = PlayerCulture.Number(robot.Score + robot.TotalScore);

        FormAnimator.Play(OpenStateName, 0, 0);
        GameUtils.ShowInterAd(InterstitialId, true);
        KillTweenOnClose(Tween.DelayedCall(0.5f, PopupChain, unscaled: true));
    }

    /// <summary>The first one-off pop-up that applies; each reopens the chain when it closes.</summary>
    public void PopupChain()
    {
        // The chain is entered from a delay and from other forms' close callbacks, so this form
        // may already be closed by then.
        if (IsClosed || MatchForms.Data is not { } data) return;
        var rounds = data.TotalGameRound.Value + data.TotalChallengeRound.Value;
        if (!m_showRateUs && !data.EnteredRateUs.Value && rounds == 3 && !ADMgr.IsOrganic())
        {
            // Example: after the third round this form opens and the method returns; when it
            // closes, the chain runs again, skips this block and tries the later ones. If the form
            // can't be opened, Chain gives false and the later checks run at once in the same
            // call.
            m_showRateUs = true;
            if (Chain(EnumUIForm.UIRateUsForm)) return;
        }
        if (!m_showDailySign && rounds == 2 && !data.SignFirstTips.Value && data.CanSignIn())
        {
            m_showDailySign = true;
            // The sign-in form takes its own parameter, which carries the way back into this chain.
            if (MatchForms.CanOpen(EnumUIForm.UIDailySignInForm) && MatchForms.Open(EnumUIForm.UIDailySignInForm, Features.DailySignInFormParam.Create(PopupChain)) is not null) return;
        }
        // The setting is cut to a whole number and compared for equality, so with the default of 5
        // the pack is offered only while the combined round count is exactly 5.
        if (!m_showIcebreakPack && (int)OvAppConfigAdapter.GetGameFunctionSettingFloat("ShowIcebreakRound", 5) == rounds
            && !data.HasPurchasedIAP(Home.Offers.UIIcebreakForm.IAP_ID))
        {
            m_showIcebreakPack = true;
            if (Chain(EnumUIForm.UIIcebreakForm)) return;
        }
        if (!m_showLimitedPack)
        {
            // The gear check runs before needShowLimitedPacks is read. Unlike the offers above,
            // this one applies from the set round onwards, so the stored flag, cleared below,
            // keeps it from coming back after each later round.
            data.CheckLimitedPacksGear();
            if (rounds >= (int)OvAppConfigAdapter.GetGameFunctionSettingFloat("ShowLimitedRound", 6) && data.needShowLimitedPacks.Value)
            {
                m_showLimitedPack = true;
                data.needShowLimitedPacks.Set(false);
                Chain(EnumUIForm.UILimitedPacksForm);
            }
        }
    }

    // A form the game cannot build would never close back into the chain, so it counts as not opened.
    private bool Chain(EnumUIForm id) => MatchForms.CanOpen(id) && MatchForms.Open(id, UIFormCloseCallbackParam.Create(PopupChain)) is not null;

    public void OnNextClick()
    {
        if (MatchForms.AskForAVideo(UIEndRewardForm.AdId))
            MatchForms.Open(EnumUIForm.UIEndRewardForm, 1, () => MatchForms.CloseForm(EnumUIForm.UIRoundFinishForm));
        PlayCloseAnimation();
    }

    public void OnVideoClick() => GameUtils.ShowVideoAd(PropVideoId, (watched, _) =>
    {
        // Nothing is granted unless the video was watched and the form is still open. Afterwards
        // the button disappears and Next returns to X 0.
        if (!watched || IsClosed) return;
        MatchForms.Data?.AddDiceProp(1, false, PropFlowReason.RoundFinish);
        RewardText.Content = "+2";
        VideoButton.GameObject.SetActive(false);
        NextButton.Transform.AnchoredPosition = NextButton.Transform.AnchoredPosition with { X = 0 };
    });

    public void OnReplayClick() => GameUtils.ShowVideoAd(ReplayVideoId, (watched, _) =>
    {
        if (watched && !IsClosed) PlayCloseAnimation();
    });

    public void EnableButton(bool enable) { }

    public void ShowParticle_1()
    {
        if (won) Particle1.SetActive(true);
    }

    public void ShowParticle_2()
    {
        if (won) Particle2.SetActive(true);
    }

    public void ShowCrown()
    {
        // The scale is set to zero before the sequence starts, so the crown grows from nothing to
        // full size in 0.35 seconds and only then begins to rock. The rocking has no end of its
        // own, which is why the sequence goes to KillTweenOnClose.
        Crown.SetActive(true);
        Crown.Transform.AnchoredPosition = won ? new System.Numerics.Vector2(-290, 44) : new System.Numerics.Vector2(-290, -86);
        Crown.Transform.LocalScale = System.Numerics.Vector2.Zero;
        KillTweenOnClose(Tween.Sequence().Append(Crown.Transform.Scale(1, 0.35f).SetEase(Ease.OutBack))
            .Append(Crown.Transform.Rotate(-8, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo)).SetUpdate(true).SetTarget(this));
    }
}
