/*
 * Plays the win sequence as a chain in which each step starts the next from its completion
 * callback. ShowWinBadgeAnim locks the form, OnBadgeSpineComplete flies the badge to its day and
 * along the bar, and ShowWinCupAnim with OnCupSpineComplete follows only when the new count
 * reaches a cup. Both endings, and the early exit when no cell is found, go through FinishWinAnim,
 * which unlocks the form and redraws the calendar. The chain expects RefreshCalendar(true) to have
 * drawn the month without the new win. Tweens are started through Track, so that closing the form
 * stops them.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Features;

// A day's first win: the badge shows at the centre, lands on its day, then on the bar, and a cup earned at 10,
// 20 or every day of the month follows it to the gallery. The form stays locked from start to end.
public sealed partial class UIChallengeDateForm
{
    /// <summary>
    /// The badge shrinks to this on its way to the day cell and keeps it for the later flights. The
    /// cup uses it too when it flies to the gallery.
    /// </summary>
    private const float BadgeLandScale = 0.25f;

    /// <summary>
    /// Puts back what a sequence cut short by closing may have left behind: visible flyers, the dim
    /// layer, or a gallery button caught in mid-pop.
    /// </summary>
    private void ResetFlyers()
    {
        m_AnimLayer.SetActive(false);
        m_BadgeSpine.GameObject.SetActive(false);
        m_CupSpine.GameObject.SetActive(false);
        m_HitGallaryParticle.GameObject.SetActive(false);
        m_GallaryButton.Transform.LocalScale = Vector2.One;
    }

    private DateTime WinDate => m_Params?.WinCupDate ?? default;

    private int WinMonthDays => DateUtils.GetDaysInMonth(WinDate.Year, WinDate.Month);

    /// <summary>
    /// Call only after RefreshCalendar(true). The lock taken here is given back in FinishWinAnim,
    /// so every path through the chain has to end there.
    /// </summary>
    public void ShowWinBadgeAnim()
    {
        IsAnimating = true;
        AddInteractableLock();
        m_AnimLayer.SetActive(true);
        // The order matters: the dim layer goes to the front first, then Centre puts the badge in
        // front of it.
        m_AnimLayer.Transform.SetAsLastSibling();
        var group = m_AnimLayer.GetComponent<CanvasGroup>()!;
        group.Alpha = 0;
        Track(Tween.Float(0, 1, 0.4f, a => group.Alpha = a));
        m_CupSpine.GameObject.SetActive(false);
        Centre(m_BadgeSpine);
        PlayUISound(EnumUISound.changle_medal);
        // The badge's reveal: a swell and settle before it flies.
        Track(Tween.Float(0, 1, 0.9f, p =>
        {
            // Scale runs from 0.3 to 1.1 at the halfway point, then eases back to 1, the size the
            // first flight starts from.
            var s = p < 0.5f ? 0.3f + 1.6f * p : 1.1f - 0.2f * (p - 0.5f);
            m_BadgeSpine.Transform.LocalScale = new Vector2(s, s);
        })).OnComplete(OnBadgeSpineComplete);
    }

    private void Centre(Image flyer)
    {
        flyer.GameObject.SetActive(true);
        flyer.Transform.SetAsLastSibling();
        flyer.Transform.AnchoredPosition = Vector2.Zero;
        flyer.Transform.LocalScale = Vector2.One;
    }

    public void OnBadgeSpineComplete()
    {
        var day = WinDate.Day;
        var cell = Array.Find(m_CalendarDayItems, c => c.Day == day);
        // No cell shows the day (another month is on screen): skip the flight rather than stay locked.
        if (cell is null)
        {
            FinishWinAnim();
            return;
        }
        var group = m_AnimLayer.GetComponent<CanvasGroup>()!;
        Track(Tween.Float(1, 0, 0.4f, a => group.Alpha = a));
        var badge = m_BadgeSpine.Transform;
        // Three flights in a row: 1 s to the day cell, 0.6 s to the bar's left end, 1 s along the
        // bar. The cell turns complete only when the badge has landed on it.
        Fly(badge, FeatureForms.WorldCenter(cell.GameObject), 1, 1, BadgeLandScale).OnComplete(() =>
        {
            m_AnimLayer.SetActive(false);
            UpdateDayItem(cell);
            Fly(badge, FeatureForms.WorldCenter(m_BadgeIcon), 0.6f, BadgeLandScale, BadgeLandScale).OnComplete(() =>
            {
                var q = Store.GetChallengeProgressOfMonth(WinDate.Year, WinDate.Month);
                var d = WinMonthDays;
                var bar = m_BarRect;
                var left = FeatureForms.WorldCenter(bar.GameObject).X - bar.SizeDelta.X / 2;
                // Aims at the end of the bar as still drawn, one day short of the new count. With
                // q = 10, d = 30 and a width of 330 that is 99 units from the left end.
                var target = new Vector2(left + (q - 1f) / d * bar.SizeDelta.X, FeatureForms.WorldCenter(m_BadgeIcon).Y);
                Fly(badge, target, 1, BadgeLandScale, BadgeLandScale).OnComplete(() =>
                {
                    m_BadgeSpine.GameObject.SetActive(false);
                    // Only now does the bar grow from the old count to the new one. The one-second
                    // delay below leaves time to see it before the cup or the end.
                    m_ProgressBar.SetProgress(q, d, animate: true);
                    m_ProgressText.Content = Fraction(q, d);
                    Track(Tween.DelayedCall(1, () =>
                    {
                        if (ChallengeCup.IsCupStep(q, d)) ShowWinCupAnim();
                        else FinishWinAnim();
                    }));
                });
            });
        });
    }

    /// <summary>
    /// Reads the day's completion from the store again, which replaces the incomplete state
    /// RefreshCalendar(true) gave this cell.
    /// </summary>
    private void UpdateDayItem(CalendarDayItem cell) =>
        cell.RefreshData(cell.Day, Store.GetIsChallengeCompelteOfDate(WinDate.Year, WinDate.Month, cell.Day), true, cell.Day == m_SelectedDay);

    public void ShowWinCupAnim()
    {
        m_BadgeSpine.GameObject.SetActive(false);
        m_AnimLayer.SetActive(true);
        m_AnimLayer.Transform.SetAsLastSibling();
        var group = m_AnimLayer.GetComponent<CanvasGroup>()!;
        Track(Tween.Float(0, 1, 0.3f, a => group.Alpha = a));
        var progress = Store.GetChallengeProgressOfMonth(WinDate.Year, WinDate.Month);
        m_CupSpine.Sprite = LookArt.Get(ChallengeCup.Art(WinDate.Month, ChallengeCup.GetCupTypeOfProgress(progress, WinMonthDays)));
        Centre(m_CupSpine);
        PlayUISound(EnumUISound.changle_crown);
        Track(Tween.Float(0, 1, 1.2f, p =>
        {
            // Grows from 0.2 to 1.11 in the first 35% of the time, then settles to 1 over the next
            // third and stays there.
            var s = p < 0.35f ? 0.2f + 2.6f * p : 1.11f - 0.11f * Math.Min(1, (p - 0.35f) * 3);
            m_CupSpine.Transform.LocalScale = new Vector2(s, s);
            // Three half swings of at most 6, fading to nothing as p reaches 1.
            m_CupSpine.Transform.Rotation = MathF.Sin(p * MathF.PI * 3) * 6 * (1 - p);
        })).OnComplete(OnCupSpineComplete);
    }

    public void OnCupSpineComplete()
    {
        m_CupSpine.Transform.Rotation = 0;
        // The big cup has shown the count before the win until now, and here it changes to the cup
        // just earned.
        UpdateCupSpine(Store.GetChallengeProgressOfMonth(m_SelectedYear, m_SelectedMonth));
        var group = m_AnimLayer.GetComponent<CanvasGroup>()!;
        Track(Tween.Float(1, 0, 0.6f, a => group.Alpha = a));
        Fly(m_CupSpine.Transform, FeatureForms.WorldCenter(m_GallaryButton.GameObject), 1, 1, BadgeLandScale).OnComplete(() =>
        {
            panelAnimationObject?.Play(CupCollectState, 1, 0);
            m_AnimLayer.SetActive(false);
            m_CupSpine.GameObject.SetActive(false);
            m_HitGallaryParticle.GameObject.SetActive(true);
            var spark = m_HitGallaryParticle.Transform;
            Track(Tween.Float(0, 1, 1, p =>
            {
                spark.LocalScale = new Vector2(0.4f + p, 0.4f + p);
                m_HitGallaryParticle.Color = SkiaSharp.SKColors.White.WithAlpha((byte)(255 * (1 - p)));
            })).OnComplete(() => m_HitGallaryParticle.GameObject.SetActive(false));
            // The form is unlocked as the cup lands, while the spark still has its second to run.
            FinishWinAnim();
        });
    }

    private void FinishWinAnim()
    {
        IsAnimating = false;
        ReleaseInteractableLock();
        // Redraws with the full count and the normal selection mark. The red dot follows here
        // because OnOpen leaves it out when a win is to be shown.
        RefreshCalendar(false);
        UpdateGallaryRedDot();
    }

    // Flights ease in with a slight pull back, as a thrown thing gathers before it goes.
    private Tween Fly(RectTransform item, Vector2 to, float seconds, float fromScale, float toScale)
    {
        // Taken when the flight starts, so each flight goes on from where the last one ended.
        var from = item.Position;
        return Track(Tween.Float(0, 1, seconds, p =>
        {
            // InBack takes p a little below 0 at first, and this Lerp does not clamp, so the item
            // really moves behind its start.
            item.Position = Vector2.Lerp(from, to, p);
            var s = fromScale + (toScale - fromScale) * p;
            item.LocalScale = new Vector2(s, s);
        }).SetEase(Ease.InBack));
    }

    /// <summary>
    /// Marks the tween with this form as target, which is what Tween.Kill(this) in OnClose looks
    /// for. A tween started without it could run on against a closed form.
    /// </summary>
    private T Track<T>(T tween) where T : Tween => KillTweenOnClose(tween.SetTarget(this).SetUpdate(true));
}
