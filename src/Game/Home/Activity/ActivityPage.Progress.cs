/*
 * Walks the path from showLevel up to curLevel, one node per call of updateLevel. Each step marks
 * a node as passed and fills the next bar, and the tween's completion raises showLevel and calls
 * updateLevel again. An unwon gift breaks this chain: OpenReward shows the form and
 * CloseActivityReward resumes the walk. While bPlayEffect is set, the per-frame update also
 * scrolls the content after the walk. The countdown, the button handlers and the gallery's red dot
 * are served here too.
 */
using System.Globalization;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Features.Activity;

namespace Pipwhistle.Game.Home.Activity;

// The walk along the path after levels were won, the gift-level rewards on the way, and the tab's buttons.
public sealed partial class ActivityPage
{
    /// <summary>
    /// Zero-based index of the final node, one less than the level count.
    /// </summary>
    private const int Last = ActivityManager.LevelCount - 1;

    /// <summary>One step of the walk: a node passed, a gift opened, or the walk ends where the player now stands.</summary>
    public void updateLevel()
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "showLevel ========{0}  curLevel ======={1}", showLevel, curLevel));
        var year = Store?.GameNow.Year ?? DateUtils.GetServerTimeInLocal().Year;
        // The final node has no bar after it, so it is handled apart. showLevel is raised before
        // the reward opens, so the call made when the form closes goes to the finishing branch
        // below.
        if (showLevel == Last && curLevel == ActivityManager.LevelCount)
        {
            showLevel = ActivityManager.LevelCount;
            EndWalk();
            var reward = Activities.GetActivityReward(ActivityManager.LevelCount);
            // DateTime.MinValue marks a picture with no completion date, that is, one not yet won.
            if (reward is not null && Activities.GetActivityCompleteDate(year, curActivityId, reward.id) == DateTime.MinValue)
            {
                frameIndex = reward.id;
                OpenReward(Last);
                return;
            }
            // The last picture was already won (the game closed while its reward showed): finish the path anyway.
        }
        if (showLevel >= curLevel)
        {
            EndWalk();
            showLevel = curLevel;
            // When all levels are cleared no node has index showLevel, so the last one is drawn as
            // passed instead of moving the ring.
            if (showLevel == ActivityManager.LevelCount)
            {
                refreshYuanSp(Last, true, true);
                checkFrameUnlock();
            }
            else refreshFrameSpine(showLevel);
            // The walk saves its progress only here, so one cut short starts again from the level
            // saved before.
            Store?.SetShowActivityLevelId(curActivityId, showLevel);
            return;
        }
        var special = Activities.CheckLevelIsSpecial(showLevel);
        refreshYuanSp(showLevel, special, true);
        // The reward is looked up by level number, hence the + 1. showLevel stays as it is, so
        // closing the form runs this same node again, and the walk moves on once the picture has a
        // completion date.
        if (special && Activities.GetActivityReward(showLevel + 1) is { } gift
            && Activities.GetActivityCompleteDate(year, curActivityId, gift.id) == DateTime.MinValue)
        {
            EndWalk();
            frameIndex = gift.id;
            OpenReward(showLevel);
            return;
        }
        checkFrameUnlock();
        if (showLevel >= activityBarList.Length - 1) return;
        // With showLevel 3 and curLevel 5, node 3 turns gold and bar 4 fills, then node 4 and bar
        // 5, and the walk ends with the ring on node 5.
        var bar = activityBarList[showLevel + 1];
        bar.Transform.Parent!.GameObject.SetActive(true);
        bar.FillAmount = 0;
        Tween.To(() => bar.FillAmount, v => bar.FillAmount = v, 1f, aniTime).SetTarget(this).OnComplete(() =>
        {
            showLevel++;
            updateLevel();
        });
    }

    /// <summary>
    /// Stops the scrolling and lets taps through again. The rewards need this as well, not just the
    /// end of the walk.
    /// </summary>
    private void EndWalk()
    {
        bPlayEffect = false;
        colorLayer.SetActive(false);
    }

    /// <summary>
    /// frameIndex must be set before this call, because CloseActivityReward uses it to choose the
    /// frame to refresh.
    /// </summary>
    private void OpenReward(int level)
    {
        var param = ActivityRewardFormParam.Create(level, curActivityId, CloseActivityReward);
        // A refused form would leave the walk stopped for good; the picture is then simply drawn as won.
        if (FeatureForms.Open(EnumUIForm.UIActivityRewardForm, param) is null) CloseActivityReward();
    }

    public void CloseActivityReward()
    {
        bPlayEffect = true;
        colorLayer.SetActive(true);
        // frameIndex is a picture id counted from 1, so 0 or an id beyond the list skips the
        // refresh.
        if (frameIndex >= 1 && frameIndex <= activityFrameItem.Count) activityFrameItem[frameIndex - 1].RefreshUI(curActivityId, frameIndex, true, true);
        updateLevel();
    }

    /// <summary>
    /// The node at showLevel is level showLevel + 1, so with showLevel 4 the pictures up to level 5
    /// unlock.
    /// </summary>
    public void checkFrameUnlock()
    {
        for (var i = 0; i < activityFrameItem.Count; i++)
            if (!activityFrameItem[i].isUnock && LevelOfPicture(i + 1) <= showLevel + 1) activityFrameItem[i].RefreshUI(curActivityId, i + 1, true, true);
    }

    protected override void Update()
    {
        if (!Activities.IsActivityOpen()) return;
        UpdateActivityLeftTime();
    }

    public void UpdateActivityLeftTime()
    {
        if (activityTimerText.GameObject.ActiveInHierarchy)
        {
            var left = Activities.GetCurActivityRemainTime();
            // Once the time is negative the last text stays. A day and a half reads as 1d 12h 0m,
            // and five hours as 5h 0m 0s.
            if (left >= TimeSpan.Zero)
                activityTimerText.Content = left.TotalDays >= 1
                    ? Format("{0}d {1}h {2}m", left.Days, left.Hours, left.Minutes)
                    : Format("{0}h {1}m {2}s", left.Hours, left.Minutes, left.Seconds);
        }
        if (!bPlayEffect) return;
        needMoveToPosY = GetScrollPostionY(showLevel);
        var y = content.AnchoredPosition.Y;
        if (needMoveToPosY < 0 || y < 0) return;
        // Moves at most scrollSpeed units per frame towards higher levels and then lands exactly
        // on the target: from 1000 to 992 it goes 995, 992.
        content.AnchoredPosition = content.AnchoredPosition with { Y = y - scrollSpeed > needMoveToPosY ? y - scrollSpeed : needMoveToPosY };
    }

    public void OnActivityPlayClick()
    {
        GameUtils.DelayEnable(activityPlayButton, 1f);
        if (Activities.IsCurAcitivityOpen())
        {
            // A refusal ends the click here, so the scene event is not fired for a level that was
            // not set up.
            if (!GameManager.Instance.InitActivityInfo(Activities.GetCurActivityLevelId(), false)) return;
            FeatureForms.Fire(EnterActivitySceneEvent.Create());
            return;
        }
        Activities.CheckCurActivityIdByTime();
        UIFormTask.ShowPartTaskUIForms(null, [UIFormTaskType.ActivityStart, UIFormTaskType.ActivityEnd]);
    }

    public void OnActivityHelpClick() => FeatureForms.Open(EnumUIForm.UIActivityHelpForm, ActivityHelpParam.Create(ActivityHelpType.Activity, null));

    public void OnActivityGallaryClick() => FeatureForms.Open(EnumUIForm.UIGallaryForm, 1);

    public void CheckShowActivityGuide()
    {
        if (Store is not { } store || store.IsActivityGuided.Value || !Activities.IsActivityOpen()) return;
        // Marked before the help opens, so later calls do not show it again.
        store.IsActivityGuided.Set(true);
        OnActivityHelpClick();
    }

    public void RefreshActivityRedDot() =>
        activityGallaryRedDot.SetActive(Store is { } s && (s.HasChallengeGallaryRedDot.Value || s.HasActivityGallaryRedDot.Value));

    /// <summary>
    /// Both directions cover the same two events, so each OnDisable undoes what OnEnable added.
    /// </summary>
    private void BindRedDots(bool on)
    {
        if (Store is not { } store) return;
        if (on)
        {
            store.HasChallengeGallaryRedDot.DataChangedEvent += OnActivityRedDotChanged;
            store.HasActivityGallaryRedDot.DataChangedEvent += OnActivityRedDotChanged;
        }
        else
        {
            store.HasChallengeGallaryRedDot.DataChangedEvent -= OnActivityRedDotChanged;
            store.HasActivityGallaryRedDot.DataChangedEvent -= OnActivityRedDotChanged;
        }
    }

    /// <summary>
    /// The changed value is ignored because the dot depends on either of two flags, and both must
    /// be read again.
    /// </summary>
    private void OnActivityRedDotChanged(ref bool _) => RefreshActivityRedDot();
}
