/*
 * Carries a claim on the daily form from the store to the screen. CheckDay7TaskClaimStatus claims
 * the chosen day's tasks, FlyPropToTarget shows the icons travelling, and UpdateTotalProgress then
 * fills the bar. An animated fill goes on to CheckTotalProgressReward, which claims one due total
 * reward and opens its pop-up through ShowReward. Closing that pop-up sets m_NextRewardDue to ask
 * for another round. Locks taken on input are given back when each stage ends.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Features;

// Claims of the chosen day: each claimed cell sends its badge to the bar and its reward to the prop counter,
// then the bar fills and every total reward now due pops up in turn.
public sealed partial class UIDay7TaskForm
{
    private readonly List<GameObject> m_Flyers = new();

    public void CheckDay7TaskClaimStatus()
    {
        var ids = Store.ClaimDay7TaskRewardByDay(m_SelectedDayID);
        FlyPropToTarget(ids);
        // With nothing claimed there is no flight to wait for, but a total reward may still be
        // due, so the animated update runs at once.
        if (ids.Count == 0)
        {
            UpdateTotalProgress(true);
            return;
        }
        AddInteractableLock();
        // 2.5 seconds covers the counter's whole trip: 0.5 to drop, 1.5 to wait and 0.5 to return.
        Tween.DelayedCall(2.5f, () =>
        {
            ReleaseInteractableLock();
            UpdateTotalProgress(true);
        }).SetTarget(this);
    }

    public void FlyPropToTarget(List<int> task_ids)
    {
        if (task_ids.Count == 0) return;
        // The drop, the wait and the return share this id, so a new claim stops whichever is
        // running before it can pull the counter away.
        Tween.Kill(ID_TWEEN_SHOW_PROP);
        var node = m_PropIconNode.Transform;
        var hidden = m_PropHidePosObj.Transform.AnchoredPosition.Y;
        var shown = m_PropShowPosObj.Transform.AnchoredPosition.Y;
        Slide(node, node.AnchoredPosition.Y, shown, 0.5f).SetId(ID_TWEEN_SHOW_PROP).OnComplete(() =>
            Tween.DelayedCall(1.5f, () => Slide(node, shown, hidden, 0.5f).SetId(ID_TWEEN_SHOW_PROP)).SetId(ID_TWEEN_SHOW_PROP).SetTarget(this));
        for (var i = 0; i < m_TaskItem.Length; i++)
        {
            var item = m_TaskItem[i];
            // Skips hidden cells and those whose task wasn't in this claim, so finished or
            // unfinished neighbours stay still.
            if (!item.GameObject.ActiveSelf || item.GetConfig() is not { } c || !task_ids.Contains(c.task_id)) continue;
            item.PreparePlayCompleteAnim();
            // The first half second lets the counter come down before any icon leaves.
            var delay = 0.5f + 0.15f * i;
            var counterIcon = FeatureForms.WorldCenter(m_PropIcon);
            // The icon is measured at its resting height, but the flight lands after the drop, so
            // the aim moves by shown minus hidden: -100 - 0 = -100.
            var counterAt = new Vector2(counterIcon.X, counterIcon.Y - hidden + shown);
            Launch(item.TaskBadgeIcon, FeatureForms.WorldCenter(m_BadgeIcon), delay, () =>
            {
                item.PlayCompleteAnim();
                ShowBadgeHit();
            });
            Launch(item.TaskRewardIcon, counterAt, delay, () =>
            {
                ShowPropHit();
                m_CurShowCount++;
                m_PropCount.Content = PlayerCulture.Number(m_CurShowCount);
            });
        }
    }

    private Tween Slide(RectTransform node, float from, float to, float seconds) =>
        Tween.Float(from, to, seconds, y => node.AnchoredPosition = new Vector2(node.AnchoredPosition.X, y)).SetTarget(this).SetUpdate(true);

    private void Launch(GameObject source, Vector2 target, float delay, Action landed) =>
        Day7Flight.Launch(this, m_Flyers, source, target, delay, landed);

    public void ShowPropHit() => FeatureForms.Pop(m_PropIcon, 1.3f, 0.3f).SetTarget(this);

    public void ShowBadgeHit() => FeatureForms.Pop(m_BadgeIcon, 1.3f, 0.3f).SetTarget(this);

    public void UpdateTotalProgress(bool anim)
    {
        var progress = Store.GetDay7TaskFinishNum();
        // With no tasks the total becomes 1, so progress 0 neither divides by an empty range nor
        // counts as finished.
        var total = Math.Max(1, Store.GetDay7TaskTotalNum());
        m_TotalProgressText.Content = PlayerCulture.Number(progress);
        // The still path repaints without claiming; only the animated path goes on to hand out
        // total rewards.
        if (!anim)
        {
            m_TotalProgress.SetProgress(progress, total, animate: false);
            UpdateFinalRewardOpenStatus(progress >= total);
            return;
        }
        m_TotalProgress.SetProgress(progress, total, animate: true);
        Tween.DelayedCall(0.4f, () =>
        {
            // The final gift's look is refreshed here only if no reward was due.
            if (!CheckTotalProgressReward()) UpdateFinalRewardOpenStatus(progress >= total);
        }).SetTarget(this);
    }

    public bool CheckTotalProgressReward()
    {
        var claimed = Store.GetDay7TaskFinishNum();
        foreach (var row in GameConfig.Day_7_Task_RewardsTable)
        {
            // Stops at the first row reached and not yet claimed. With 12 tasks done and rows at 5
            // and 10 open, one call pays whichever stands first in the table and the other needs
            // another call.
            if (row.finish_num > claimed || Store.IsDay7TaskTotalRewardClaimed(row.id)) continue;
            ShowReward(Store.ClaimDay7TaskTotalRewards(row.id));
            return true;
        }
        return false;
    }

    public void ShowReward(List<List<int>> rewards)
    {
        AddInteractableLock();
        // Each entry is a type followed by an amount; shorter entries are skipped and equal types
        // summed, so dice 2 and dice 1 become one award of 3.
        var dice = rewards.Where(p => p.Count >= 2 && p[0] == (int)TaskRewardType.Dice).Sum(p => p[1]);
        var coins = rewards.Where(p => p.Count >= 2 && p[0] == (int)TaskRewardType.Coin).Sum(p => p[1]);
        var list = new List<AwardInfo>();
        if (dice > 0) list.Add(new AwardInfo("gem", dice, 0));
        if (coins > 0) list.Add(new AwardInfo("coin", coins, 0));
        void Closed()
        {
            Log.Info("Day7Task total reward closed");
            ReleaseInteractableLock();
            // The flag is set only while the form is open, since the pop-up may outlast it.
            if (!IsClosed) m_NextRewardDue = true;
        }
        // The pop-up flies the amounts to the counters itself; without it the lock is given back at once.
        if (FeatureForms.Open(EnumUIForm.UIShopRewardForm, list) is null || FeatureForms.Form<Home.Store.UIShopRewardForm>(EnumUIForm.UIShopRewardForm) is not { } popup)
        {
            Closed();
            return;
        }
        popup.SetCloseCallback(Closed);
    }
}
