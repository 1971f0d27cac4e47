/*
 * Plays the passing effects of the match, from the gold turn mark to the Yatzy celebration. They
 * are tweens, and several carry the game on: the banner's callback starts the turn, the flying
 * badge books the bonus when it lands, and a closed celebration gives the dice back to the player.
 * Changing a duration here therefore also changes when the game proceeds.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Look;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Match.Screen;

// The turn mark, the challenge banner, the flying +35, the strong-hand sparkle and the Yatzy celebration.
public sealed partial class UIGameForm
{
    /// <summary>The celebration shown over the screen when no form manager could open form 3016.</summary>
    public YatzyCelebration? InlineCelebration { get; private set; }

    private void SetTurnMark(bool isPlayer, bool sound)
    {
        // A mark that is switched off stays off; this method moves it but does not bring it back.
        if (!maskAnimator.ActiveSelf) return;
        var t = maskAnimator.Transform;
        // A fade left running by HideTurnMark would go on to switch the mark off. Stopping it and
        // restoring white undoes the part already faded.
        Tween.Kill(maskAnimator.GetComponent<RoundedBox>()!);
        maskAnimator.GetComponent<RoundedBox>()!.Color = Palette.White;
        var side = isPlayer ? PlayerInfo.Transform : RobotInfo.Transform;
        // The mark takes over the pill's own corner, (0, 1) for the player and (1, 1) for the
        // robot. Shifted 6 outward and 6 up, its 224 x 94 box shows 6 units on each side of the
        // 212 x 82 pill.
        t.AnchorMin = t.AnchorMax = t.Pivot = side.AnchorMin;
        t.AnchoredPosition = new Vector2(isPlayer ? -6 : 6, 6);
        t.LocalScale = new Vector2(0.9f);
        t.Scale(1f, 0.25f).SetEase(Ease.OutBack);
        if (sound) ScreenServices.PlaySound(EnumUISound.roleroll_sound);
    }

    /// <summary>A decided match is nobody's turn: the glow fades from the side that moved last.</summary>
    private void HideTurnMark()
    {
        if (!maskAnimator.ActiveSelf) return;
        // The tween belongs to the box, which is the target SetTurnMark kills.
        maskAnimator.GetComponent<RoundedBox>()!.Fade(0, 0.3f).SetEase(Ease.OutQuad)
            .OnComplete(() => maskAnimator.SetActive(false));
    }

    private void ShowChallengeBanner(Action then)
    {
        var t = rollButton.Transform;
        t.AnchoredPosition = t.AnchoredPosition with { Y = -1000 };
        ChallengeTargetNode.SetActive(true);
        // The invariant culture keeps the slashes and the calendar fixed, while the score below
        // follows the player's culture.
        ChallengeDateTxt.Content = Game.m_ChallengeDate.ToString("yyyy/MM/dd", System.Globalization.CultureInfo.InvariantCulture);
        ChallengeTargetScoreTxt.Content = PlayerCulture.Format("{0}: {1}", Loc.Get("changle_target"), Game.m_ChallengeTargetScore);
        var banner = ChallengeTargetNode.Transform;
        // Growth starts from nothing. After 0.35 s of popping in and 1.2 s of holding, then runs
        // at 1.55 s; the banner is gone at 1.8 s.
        banner.LocalScale = Vector2.Zero;
        // The banner pops in, holds and leaves by itself; the turn starts as it begins to leave.
        Tween.Sequence().SetTarget(this)
            .Append(banner.Scale(1f, 0.35f).SetEase(Ease.OutBack))
            .AppendInterval(1.2f)
            .AppendCallback(then)
            .Append(banner.Scale(0f, 0.25f).SetEase(Ease.InBack))
            .AppendCallback(() => ChallengeTargetNode.SetActive(false));
    }

    private void PlayStrongHand() => TableEffects.StrongHand(m_SkeDiceEffect, this);

    /// <summary>
    /// Nothing waits for this one: it takes no callback, pops in for 0.4 s and is switched off 1.2
    /// s after its start.
    /// </summary>
    private void PlayRobotYatzy()
    {
        m_SkeRobotYatzy.SetActive(true);
        var t = m_SkeRobotYatzy.Transform;
        t.LocalScale = new Vector2(0.4f);
        t.Scale(1f, 0.4f).SetEase(Ease.OutBack);
        Tween.DelayedCall(1.2f, () => m_SkeRobotYatzy.SetActive(false)).SetTarget(this);
    }

    /// <summary>The +35 grows on the bar, waits, then flies into the player's score.</summary>
    private void CreateBounsAni()
    {
        if (m_bIsExit) return;
        var bar = playerBounsImage.Transform;
        // Bar, badge and score hang under different parents, so both ends of the flight are taken
        // as world points.
        var start = bar.LocalToWorldPoint(bar.Rect.Center);
        var badge = Pill(Picture(Icon.Star, 36), FeltValue("+35", TypeSize.Title));
        badge.Transform.SetParent(effectLayer, false);
        badge.Transform.SizeDelta = new Vector2(170, 64);
        badge.Transform.Position = start;
        badge.Transform.LocalScale = Vector2.Zero;
        var burst = new GameObject("BonusBurst", badge);
        // Negative insets let the confetti's area reach 60 units past the badge on each side.
        burst.Transform.Stretch(-60, -60, -60, -60);
        var confetti = burst.AddComponent<ParticleEmitter>();
        confetti.Shapes = ParticleShape.Star | ParticleShape.Sparkle;
        confetti.Speed = (200, 600);
        confetti.Spread = 180;
        confetti.Burst(28);
        // Fixed at the start; the badge does not follow the score should it move during the
        // flight.
        var target = playerScore.LocalToWorldPoint(playerScore.Rect.Center);
        var t = badge.Transform;
        // The badge lands after 0.3 + 0.5 + 0.6 = 1.4 s, shrinking as it flies.
        Tween.Sequence().SetTarget(this)
            .Append(t.Scale(1f, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(0.5f)
            .Append(t.Move(target, 0.6f).SetEase(Ease.InCubic))
            .Join(t.Scale(0.3f, 0.6f))
            .AppendCallback(() =>
            {
                // The bonus joins the score here and not when it was earned, so the pending mark
                // stands for the whole flight and is cleared before UpdateScore runs.
                playerBonusPending = false;
                Player.AddScore(GameConst.bonusScore);
                if (Mode == ELevelModel.EVsCom) ScreenServices.Data?.AddDay7TaskBonusTimes();
                m_RobotEmojiPanel.CheckRobotEmojiGetBonus();
                UpdateScore(true, false);
                PlayerInfo.Transform.PunchScale(0.12f, 0.35f);
                // The burst is the badge's child and goes with it.
                GameObject.Destroy(badge);
            });
    }

    /// <summary>
    /// InlineCelebration holds the celebration only while it plays on the effect layer; the
    /// callback passes null when it ends.
    /// </summary>
    private void OpenYatzy(Action closed) => TableEffects.PlayerYatzy(effectLayer.GameObject, closed, c => InlineCelebration = c);
}
