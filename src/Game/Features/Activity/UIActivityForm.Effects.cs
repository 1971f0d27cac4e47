/*
 * Plays the festival level's rewards over the table. Flights run under effectLayer, with their
 * sequences targeted at the form or at the marker so that they can be killed together with their
 * owner. The row bonus is a chain in which each step starts the next: OnBonusEvent drains the
 * overlay, UpdateBouns moves the bar, and once the needed score is reached CreateBounsAni flies a
 * badge that adds the points on landing.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Match.Screen;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Activity;

// Flying multipliers, the extra roll, the row bonus, the strong-hand sparkle and the Yatzy celebration.
public sealed partial class UIActivityForm
{
    /// <summary>Markers follow their own multiplier: gone ones leave, moved ones hop to their new slot.</summary>
    private void UpdateFlyMultis()
    {
        // Maps a marker's MultiIndex to the slot its multiplier sits on now; a negative slot means
        // it is gone.
        var at = Player.FlyMultiCurIndex;
        // Runs backwards because RemoveAt shifts the entries behind the removed one.
        for (var i = m_FlyMultiSpines.Count - 1; i >= 0; i--)
        {
            var marker = m_FlyMultiSpines[i];
            // An index past the end counts as gone too. With the list [4, -1], marker 0 belongs on
            // slot 4, while markers 1 and 2 are both destroyed.
            var slot = marker.MultiIndex < at.Count ? at[marker.MultiIndex] : -1;
            if (slot < 0)
            {
                GameObject.Destroy(marker.GameObject);
                m_FlyMultiSpines.RemoveAt(i);
            }
            else if (slot != marker.Index && CellOfSlot(slot) is { } cell) MoveFlyMulti(marker, cell);
        }
    }

    private void MoveFlyMulti(FlyMultiSpineItem marker, ActivitySlotCell cell)
    {
        marker.Transform.SetParent(effectLayer, true);
        // Updated before the flight rather than on landing, so another UpdateFlyMultis in the
        // meantime doesn't restart the same hop. If the slot does change again, FlyTo kills the
        // running flight and starts from where the marker is.
        marker.Index = cell.Index;
        marker.ShowFlySpine();
        marker.FlyTo(cell.GetSpinePosition(), 0.5f, () =>
        {
            Seat(marker, cell);
            marker.ShowIdleSpine();
        });
    }

    /// <summary>A filled slot granted a fourth roll: its marker flies to the roll button and lights the fourth pip.</summary>
    public void OnObtainExtraChance(ActivitySlotCell sender)
    {
        sender.extraMarker.SetActive(false);
        // With no further roll to come the marker just disappears, and nothing flies.
        if (Player.RollCount >= Game.ActivityDiceTypeCount) return;
        var copy = Picture("activity/extra", 40);
        copy.Transform.SetParent(effectLayer, false);
        copy.Transform.SizeDelta = new Vector2(40, 40);
        // The copy flies in place of the cell's own marker, which is hidden but still supplies the
        // starting point.
        copy.Transform.Position = sender.extraMarker.Transform.LocalToWorldPoint(sender.extraMarker.Transform.Rect.Center);
        var pip = rollBar.Pips[^1].Transform;
        Tween.Sequence().SetTarget(this)
            .Append(copy.Transform.Move(pip.LocalToWorldPoint(pip.Rect.Center), 1f).SetEase(Ease.InOutQuad))
            .Join(copy.Transform.Scale(1.3f, 1f))
            .AppendCallback(() =>
            {
                GameObject.Destroy(copy);
                // Relies on BuildButtons having asked RollBar for the extra pip, which is the last
                // entry in Pips.
                rollBar.ExtraPipBack!.SetActive(true);
                rollBar.Pips[^1].GameObject.SetActive(true);
            });
    }

    /// <summary>A first-row slot was filled: the overlay drains from that row down into the bar, then the bar moves.</summary>
    public void OnBonusEvent(bool bPlayer, int index)
    {
        if (!bPlayer) return;
        // Raised at once, well before the drain and the bar have finished and the badge appears.
        if (Player.BonusScore >= Game.m_ActivityBonusNeedScore) m_HasBonusAnim = true;
        var rows = Math.Max(1, FirstRowCount(Game.ActivityDiceTypeCount, Game.m_FirstRowCount));
        // The drain takes 0.2 seconds a row. With 5 rows and index 3 the fill starts at 2/5 = 0.4
        // and empties in (5 - 1 - 3) * 0.2 + 0.2 = 0.4 seconds; index 0 starts full and takes one
        // second.
        playerBounsAni.FillAmount = (rows - index) / (float)rows;
        Tween.Sequence().SetTarget(this)
            .AppendInterval(0.3f)
            .Append(Tween.To(() => playerBounsAni.FillAmount, v => playerBounsAni.FillAmount = v, 0f, (rows - 1 - index) * 0.2f + 0.2f))
            .AppendCallback(() => UpdateBouns(false));
    }

    /// <summary>
    /// With bInit the bar jumps straight to its value and no celebration follows, even if the
    /// needed score is already there.
    /// </summary>
    private void UpdateBouns(bool bInit)
    {
        if (!Game.ActivityHasBonus()) return;
        // At least 1, so the progress never gets a zero maximum.
        var need = Math.Max(1, Game.m_ActivityBonusNeedScore);
        var n = Player.BonusScore;
        playerBounsImage.SetProgress(n, need, animate: !bInit);
        if (bInit || n < need) return;
        ScreenServices.PlaySound(EnumUISound.bonus_sound);
        // Reuses the emitter from an earlier burst instead of adding another component to the bar.
        var burst = PlayerBarNode.GetComponent<ParticleEmitter>() ?? PlayerBarNode.AddComponent<ParticleEmitter>();
        burst.Shapes = ParticleShape.Star | ParticleShape.Sparkle;
        burst.Speed = (200, 500);
        burst.Spread = 180;
        burst.Burst(24);
        Tween.DelayedCall(0.3f, CreateBounsAni).SetTarget(this);
    }

    /// <summary>The row bonus grows on the bar, waits, then flies into the score.</summary>
    private void CreateBounsAni()
    {
        // Leaving may have begun during the 0.3 seconds before this call.
        if (m_bIsExit) return;
        var bar = playerBounsImage.Transform;
        var text = PlayerCulture.Plus(Game.m_ActivityBonusScore);
        var badge = Pill(Picture(Icon.Star, 36), FeltValue(text, TypeSize.Title));
        badge.Transform.SetParent(effectLayer, false);
        badge.Transform.SizeDelta = new Vector2(170, 64);
        badge.Transform.Position = bar.LocalToWorldPoint(bar.Rect.Center);
        badge.Transform.LocalScale = Vector2.Zero;
        var t = badge.Transform;
        Tween.Sequence().SetTarget(this)
            .Append(t.Scale(1f, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(0.5f)
            .Append(t.Move(playerScore.LocalToWorldPoint(playerScore.Rect.Center), 0.6f).SetEase(Ease.InCubic))
            .Join(t.Scale(0.3f, 0.6f))
            .AppendCallback(() =>
            {
                // The points are added on landing, ahead of AnimateScore, so the displayed score
                // moves together with the badge's arrival.
                Player.AddScore(Game.m_ActivityBonusScore);
                AnimateScore();
                PlayerInfo.Transform.PunchScale(0.12f, 0.35f);
                GameObject.Destroy(badge);
            });
    }

    private void PlayStrongHand() => TableEffects.StrongHand(m_SkeDiceEffect, this);

    /// <summary>
    /// The last argument stores the celebration that TableEffects hands back in InlineCelebration,
    /// so the form can reach it while it runs.
    /// </summary>
    private void OpenYatzy(Action closed) => TableEffects.PlayerYatzy(effectLayer.GameObject, closed, c => InlineCelebration = c);
}
