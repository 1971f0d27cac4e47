/*
 * Turns the store's streak state and Exp_Win_StreakTable into what the panel draws. OnOpen fills
 * the timer, the stage bar, the summary and the ladder in that order, and OnUpdate then renews the
 * timer about once a second. LadderRows computes the row data lowest level first; RefreshList
 * reverses it into shown and binds it to cells, which are kept and reused between openings. The
 * delayed calls take the form as their target, so a single kill in OnClose stops them.
 */
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Features.WinStreak;

/// <summary>
/// The experience streak's panel (form 3046): the stage bar, the level being filled with its reward, the whole
/// ladder of levels with the current one in view, and the time left. It is rebuilt on every opening.
/// </summary>
public sealed partial class UIExpWinStreakForm : UGuiFormEx
{
    private float updateTime;
    private readonly List<ExpWinStreakRewardItem> cells = new();
    /// <summary>
    /// Matches cells index for index, highest level first. The cells list can be the longer one,
    /// and its surplus is switched off.
    /// </summary>
    private readonly List<ExpWinStreakRewardItemData> shown = new();

    private static DataManagerComponent Store => FeatureForms.Data!;

    public IReadOnlyList<ExpWinStreakRewardItemData> Rows => shown;

    protected override bool UseDefaultClips => false;

    protected override void OnInit(object? userData)
    {
        BuildLayout();
        base.OnInit(userData);
        HelpBtn.OnClick.AddListener(OnHelpClick);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RefreshTimer();
        ExpStageItem.SelectStage(Store.GetCurExpShowStage());
        RefreshSummary();
        RefreshList();
        if (!Store.ExpWinStreakGuide.Value)
        {
            AddInteractableLock();
            Tween.DelayedCall(1, () =>
            {
                if (IsClosed) return;
                ReleaseInteractableLock();
                // The help form marks the guide as seen.
                FeatureForms.Open(EnumUIForm.UIActivityHelpForm, Activity.ActivityHelpParam.Create(Activity.ActivityHelpType.Exp, null));
            }, unscaled: true).SetTarget(this);
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        Tween.Kill(this);
        base.OnClose(isShutdown, userData);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        updateTime += elapseSeconds;
        if (updateTime < 1) return;
        // The surplus is dropped, not carried over: a tick at 1.3 s loses 0.3 s. The countdown
        // doesn't drift, because RefreshTimer reads the remaining time from the store.
        updateTime = 0;
        RefreshTimer();
    }

    private void RefreshTimer() => TimerText.Content = UIMainForm.FormatLeft(Store.GetExpWinStreakRemainTime(), hoursWhenDays: false);

    private void RefreshSummary()
    {
        var store = Store;
        store.GetExpWinStreakCurStage(out var row, out var exp, out var complete);
        var table = GameConfig.Exp_Win_StreakTable;
        var total = 1;
        ExpWinStreakConfig? rewardRow = null;
        // Once the streak is complete the last row stands in, with its exp as both value and
        // total, so the bar is full. With neither completion nor a row, total stays 1 and type
        // stays 0, which hides the reward.
        if (complete && table.Count > 0)
        {
            rewardRow = table[^1];
            exp = total = rewardRow.exp;
        }
        else if (row is not null)
        {
            rewardRow = row;
            total = row.exp;
        }
        ExpProgress.SetProgress(exp, total, animate: false);
        ExpComplete.SetActive(complete);
        var type = 0;
        int id = -1, count = 0;
        if (rewardRow is not null) store.GetExpShowReward(rewardRow, out type, out id, out count);
        RewardNode.SetActive(type != 0);
        if (type == 0) return;
        RewardPicture.Show((TaskRewardType)type, id);
        RewardCount.Content = PlayerCulture.Plus(count);
    }

    /// <summary>The ladder's rows from the lowest level up, as they are drawn (the list shows them highest first).</summary>
    public static List<ExpWinStreakRewardItemData> LadderRows(DataManagerComponent store)
    {
        var table = GameConfig.Exp_Win_StreakTable;
        store.GetExpWinStreakCurStage(out var row, out var exp, out var complete);
        // Count + 1 lies above levels numbered 1 to Count, so after completion, or without a row,
        // each level counts as passed and none is current.
        var current = complete ? table.Count + 1 : row?.level ?? table.Count + 1;
        var e = complete ? table[^1].exp : row?.exp ?? 1;
        var rows = new List<ExpWinStreakRewardItemData>();
        for (var i = 0; i < table.Count; i++)
        {
            var r = table[i];
            var totalProgress = i == table.Count - 1 ? 0.5f : 1f;
            // A level's fill runs from the centre of the row below (0.5 there) to the centre of
            // its own row. At 30 of 100 exp the current row gets 0.3 - 0.5 = -0.2, so its own half
            // isn't reached yet; at 80 of 100 it gets 0.3.
            var progress = r.level < current ? 1f : r.level == current ? (float)exp / Math.Max(1, r.exp) - 0.5f : 0f;
            rows.Add(new ExpWinStreakRewardItemData
            {
                totalProgress = totalProgress,
                progress = Math.Min(progress, totalProgress),
                rewards = store.GetExpWinStreakRewardsByConfig(r),
                stage = r.level,
                isCurrent = r.level == current,
            });
        }
        // The first half of the current level is drawn in the upper half of the row below,
        // replacing the 1 set in the loop: 30 of 100 gives 0.8, while 80 of 100 gives 1.3, cut to
        // 1. The top row is cut to 0.5.
        var below = rows.FindIndex(d => d.stage == current - 1);
        if (below >= 0) rows[below].progress = Math.Min(rows[below].totalProgress, Math.Max((float)exp / Math.Max(1, e), 0) + 0.5f);
        return rows;
    }

    private void RefreshList()
    {
        shown.Clear();
        shown.AddRange(LadderRows(Store));
        shown.Reverse();
        while (cells.Count < shown.Count)
        {
            var go = ExpWinStreakRewardItem.Build(out var cell);
            go.Transform.SetParent(listContent, false);
            cells.Add(cell);
        }
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].GameObject.SetActive(i < shown.Count);
            if (i < shown.Count) cells[i].SetData(shown[i]);
        }
        // Starts the view two rows above the current one: index 6 gives 4. With no current row, -1
        // - 2 is raised to 0, the top of the list.
        var currentIndex = Math.Max(0, shown.FindIndex(d => d.isCurrent) - 2);
        // The list lays out on the next frame; scroll once its height is known.
        Tween.DelayedCall(0, () =>
        {
            if (IsClosed) return;
            var contentHeight = shown.Count * ExpWinStreakRewardItem.RowHeight;
            var range = contentHeight - ListHeight;
            // Position 1 is the top and 0 the bottom, so the offset is taken as a share of the
            // scrollable range and subtracted from 1. A list that fits has no range to divide by
            // and stays at the top.
            ExpRewardListView.VerticalNormalizedPosition = range <= 0 ? 1 : 1 - Math.Clamp(currentIndex * ExpWinStreakRewardItem.RowHeight / range, 0, 1);
        }, unscaled: true).SetTarget(this);
    }

    private void OnHelpClick() =>
        FeatureForms.Open(EnumUIForm.UIActivityHelpForm, Activity.ActivityHelpParam.Create(Activity.ActivityHelpType.Exp, null));

    public void OnCloseClick()
    {
        PlayCloseAnimation();
        FeatureForms.ShowHomeHall();
    }
}
