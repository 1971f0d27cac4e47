/*
 * Drives the seven-day event screen from opening to closing, reading day locks, tasks and counts
 * from the shared data component. OnOpen picks today's tab, paints tabs, cells and progress bar,
 * then checks for finished tasks to claim; SwitchToDay repeats the cell and claim steps for a
 * chosen day. OnUpdate refreshes the countdown and, when flagged, looks for the next stage reward
 * once the last reward pop-up is gone. The two tip bubbles share one layer behind them, and their
 * closing clips call back here to hide them. Day numbers run from 1, while tab arrays run from 0.
 */
using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Features;

/// <summary>
/// The seven-day event (form 3035): a tab per day, the chosen day's tasks, the bar of claimed tasks with its stage
/// rewards and final gift, and the time left. Opening it or choosing a day claims that day's finished tasks.
/// </summary>
public sealed partial class UIDay7TaskForm : UGuiFormEx
{
    public const string DaysState = "UIDay7TaskForm_7days";
    public const string TaskBubbleOpen = "TaskHintBubble_open", TaskBubbleClosed = "TaskHintBubble_closed";
    public const string HintBubbleOpen = "HintBubble_open", HintBubbleClosed = "HintBubble_closed";
    /// <summary>
    /// Tween id under which prop-count motion can be stopped; OnClose kills it separately from the
    /// tweens tied to the form itself.
    /// </summary>
    public const int ID_TWEEN_SHOW_PROP = 10001;

    private UIFormCloseCallbackParam? m_CloseCallbackParam;
    /// <summary>
    /// How each tab was last painted, indexed by day minus one. UpdateSelected compares against it
    /// to skip tabs that did not change.
    /// </summary>
    private readonly bool[] m_SelectedState = new bool[Days];
    private int m_SelectedDayID = 1;
    /// <summary>
    /// The dice count on display. OnOpen copies it from the store and AddShowCount then raises it
    /// on its own, so it can differ from the stored count while the form is open.
    /// </summary>
    private int m_CurShowCount;
    private float m_UpdateTime;
    /// <summary>
    /// Asks OnUpdate to look for another stage reward. OnClose clears it so that a request does not
    /// carry over into the next opening.
    /// </summary>
    private bool m_NextRewardDue;

    private static DataManagerComponent Store => FeatureForms.Data!;

    public int SelectedDay => m_SelectedDayID;
    public int CurShowCount => m_CurShowCount;

    protected override void OnInit(object? userData)
    {
        BuildLayout();
        base.OnInit(userData);
        m_BackButton.OnClick.AddListener(OnCloseClick);
        for (var i = 0; i < Days; i++)
        {
            // A for loop has one variable shared by its lambdas, so without this copy a click on a
            // tab would pass Days, the value after the loop.
            var index = i;
            m_TaskDayButton[i].OnClick.AddListener(() => OnDayClick(index));
        }
        for (var i = 0; i < Cells; i++)
        {
            var index = i;
            m_TaskItem[i].Init(() => OnTaskItemClick(index));
        }
        m_FinalRewardBtn.OnClick.AddListener(ShowFinalRewardBubble);
        LayoutTotalRewards();
    }

    /// <summary>
    /// Places stage rewards along the bar in proportion to the tasks they need. With a bar 500 wide
    /// and a largest finish_num of 20, a stage at 5 sits at 500 * 5 / 20 = 125. The maximum is held
    /// to at least 1, so an empty table or zero counts cannot divide by zero.
    /// </summary>
    private void LayoutTotalRewards()
    {
        var rows = GameConfig.Day_7_Task_RewardsTable;
        var max = Math.Max(1, rows.Count == 0 ? 1 : rows.Max(r => r.finish_num));
        var w = m_BarRect.SizeDelta.X;
        var marker = 0;
        for (var k = 0; k < rows.Count; k++)
        {
            var pairs = rows[k].rewards;
            // The fifth row is the final gift: its two pairs fill both the gift itself and its
            // hint bubble. It uses up no marker, hence the separate marker counter beside k.
            if (k == 4)
            {
                SetPair(m_FinalRewardIcon1, m_FinalRewardCount1, pairs, 0);
                SetPair(m_FinalRewardIcon2, m_FinalRewardCount2, pairs, 1);
                SetPair(m_FinalHint1, m_FinalHintCount1, pairs, 0);
                SetPair(m_FinalHint2, m_FinalHintCount2, pairs, 1);
                continue;
            }
            if (marker >= StageMarkers) continue;
            SetPair(m_TotalRewardIcon[marker], m_TotalRewardCount[marker], pairs, 0);
            m_TotalRewardNode[marker].Transform.AnchoredPosition = new Vector2(w * rows[k].finish_num / max, 0);
            marker++;
        }
    }

    private static void SetPair(Engine.Drawing.Image icon, Engine.Text.Text count, List<List<int>> pairs, int index)
    {
        // A missing or incomplete pair leaves the icon and count as they were.
        if (index >= pairs.Count || pairs[index].Count < 2) return;
        icon.Sprite = LookArt.Get(pairs[index][0] == (int)TaskRewardType.Coin ? Icon.Coin : Icon.PropDie);
        count.Content = PlayerCulture.Plus(pairs[index][1]);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Anything but a close-callback parameter becomes null here, and OnCloseClick then has no
        // callback to run.
        m_CloseCallbackParam = userData as UIFormCloseCallbackParam;
        m_CurShowCount = Store.PropDice.Value;
        m_PropCount.Content = PlayerCulture.Number(m_CurShowCount);
        m_PropIconNode.Transform.AnchoredPosition = new Vector2(24, m_PropHidePosObj.Transform.AnchoredPosition.Y);
        m_TaskDesc.Content = PlayerCulture.Format(LookHooks.Text("day7_desc"), "<sprite=0/>");
        for (var i = 0; i < Days; i++)
        {
            m_TaskDayText[i].Arguments = new object[] { i + 1 };
            m_TaskDayText[i].Key = "day7_day";
        }
        var today = Store.GetDay7TaskOpenDays();
        if (today is < 1 or > Days) Log.Warning("Day7Task open days out of range: " + today.ToString(CultureInfo.InvariantCulture));
        // Outside 1 to 7 the form still opens, on day 1, because the value is used to index tabs
        // and look up tasks.
        m_SelectedDayID = today is >= 1 and <= Days ? today : 1;
        RefreshLocks();
        // Forced, because the remembered states start out false or come from the last opening.
        // Without it, unselected tabs would not be painted the first time.
        for (var i = 0; i < Days; i++) UpdateSelected(i, i + 1 == m_SelectedDayID, true);
        // The selected day gets no dot, since its finished tasks are claimed as part of opening.
        for (var i = 0; i < Days; i++) m_TaskDayRedDot[i].SetActive(i + 1 != m_SelectedDayID && Store.HasUnClaimedDay7TaskReward(i + 1));
        HideBubbleHint();
        HideBubbleTask();
        UpdateTaskItems();
        UpdateTotalProgress(false);
        CheckDay7TaskClaimStatus();
        RefreshDay7TaskRemainTime();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        Tween.Kill(this);
        Tween.Kill(ID_TWEEN_SHOW_PROP);
        Day7Flight.Clear(m_Flyers);
        m_NextRewardDue = false;
        base.OnClose(isShutdown, userData);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The next due reward waits until the last pop-up has played out: the same pop-up cannot open while it closes.
        if (m_NextRewardDue && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIShopRewardForm))
        {
            // Cleared before the check, so that a new request made during the check is kept for a
            // later frame.
            m_NextRewardDue = false;
            if (!CheckTotalProgressReward()) UpdateFinalRewardOpenStatus(Store.GetDay7TaskFinishNum() >= Store.GetDay7TaskTotalNum());
        }
        // Adds up frame time and refreshes about once a second. The surplus is dropped, which does
        // no harm because the text is worked out afresh from the clock.
        m_UpdateTime += elapseSeconds;
        if (m_UpdateTime < 1) return;
        m_UpdateTime = 0;
        RefreshDay7TaskRemainTime();
    }

    private void RefreshLocks()
    {
        for (var i = 0; i < Days; i++) m_TaskDayLock[i].SetActive(Store.IsDay7TaskLockedDay(i + 1));
    }

    /// <summary>
    /// Repaints a tab when its selection changes, or regardless when forced. Going from day 2 to
    /// day 4 unforced repaints tabs 1 and 3 and leaves the others alone. The state is stored last
    /// because both branches compare with the old one.
    /// </summary>
    public void UpdateSelected(int i, bool selected, bool force)
    {
        var face = m_TabFaces[i];
        var locked = Store.IsDay7TaskLockedDay(i + 1);
        var label = m_TaskDayText[i].GameObject.GetComponent<Engine.Text.Text>()!;
        if ((m_SelectedState[i] || force) && !selected)
        {
            face.SetGradient(locked ? Palette.CardShade : Tone.Plum.Top.WithAlpha(90), locked ? Palette.CardEdge : Tone.Plum.Bottom.WithAlpha(120));
            face.Transform.AnchoredPosition = Vector2.Zero;
            label.Color = locked ? Palette.InkSoft : Palette.Ink;
        }
        if ((!m_SelectedState[i] || force) && selected)
        {
            face.SetGradient(Tone.Plum.Top, Tone.Plum.Bottom);
            face.Transform.AnchoredPosition = new Vector2(0, 6);
            label.Color = Palette.White;
        }
        m_SelectedState[i] = selected;
    }

    private void UpdateTaskItems()
    {
        // A day without a task list counts as empty: its cells are hidden and given a null config,
        // which OnTaskItemClick then ignores.
        var configs = Store.GetDay7TaskConfigsByDay(m_SelectedDayID) ?? new List<Day7TaskConfig>();
        for (var i = 0; i < Cells; i++)
        {
            // The opening day, if it was given fewer tasks than there are cells, shows the tasks it has.
            var shown = i < configs.Count;
            m_TaskItem[i].GameObject.SetActive(shown);
            m_TaskItem[i].UpdateUI(shown ? configs[i] : null, false);
        }
    }

    public void OnDayClick(int index)
    {
        Log.Info("Day7Task OnDayClick " + index.ToString(CultureInfo.InvariantCulture));
        if (index == -1) return;
        SwitchToDay(index + 1);
    }

    /// <summary>
    /// Both checks come before any change, so a false result leaves the old day selected and drawn.
    /// A locked day is not refused here; its tasks can be looked at, and a click on one explains
    /// the lock.
    /// </summary>
    public bool SwitchToDay(int day)
    {
        var configs = Store.GetDay7TaskConfigsByDay(day);
        if (configs is null)
        {
            Log.Warning("Day7Task GetDay7TaskConfigsByDay is null! day_id:" + day.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        // A day short of tasks, or with none, would leave holes in the list; only the opening day may show one.
        if (configs.Count < Cells)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Day7Task configs.Count:{0}, m_TaskImage.Length:{1}", configs.Count, Cells));
            return false;
        }
        m_SelectedDayID = day;
        for (var i = 0; i < Days; i++) UpdateSelected(i, i + 1 == day, false);
        RefreshLocks();
        UpdateTaskItems();
        CheckDay7TaskClaimStatus();
        m_TaskDayRedDot[day - 1].SetActive(false);
        panelAnimationObject?.Play(DaysState, 1, 0);
        return true;
    }

    public void OnTaskItemClick(int index)
    {
        // The tip depends on the lock: a locked task names the day that opens it, while an open
        // one is described by type, so task_type 3 reads the text "task_desc_3".
        if (m_TaskItem[index].GetConfig() is not { } config) return;
        var locked = Store.IsDay7TaskLockedDay(config.day_id);
        m_TaskBubbleText.Content = locked
            ? PlayerCulture.Format(LookHooks.Text("tast_unlock"), config.day_id)
            : LookHooks.Text("task_desc_" + config.task_type.ToString(CultureInfo.InvariantCulture));
        // The other bubble is hidden at once, without its clip, since the two share the layer
        // behind them and hiding either one hides that layer.
        m_HintBubble.SetActive(false);
        ShowBubble(m_TaskBubble, m_TaskItem[index].GetBubbleShowPosition(), TaskBubbleOpen);
    }

    public void ShowFinalRewardBubble()
    {
        m_TaskBubble.SetActive(false);
        ShowBubble(m_HintBubble, FeatureForms.WorldCenter(m_FinalRewardBtn.GameObject) + new Vector2(-150, 50), HintBubbleOpen);
    }

    private void ShowBubble(GameObject bubble, Vector2 at, string state)
    {
        m_InterLayer.SetActive(true);
        // The layer moves to the end first and the bubble after it, which puts the layer over the
        // form and the bubble over the layer.
        m_InterLayer.Transform.SetAsLastSibling();
        bubble.SetActive(true);
        var t = bubble.Transform;
        t.SetAsLastSibling();
        // The text may just have changed, so the layout is rebuilt now; the width read on the next
        // line would otherwise belong to the old text.
        Engine.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(t);
        t.Position = InsidePanel(at + new Vector2(0, 40), t.Size.X);
        panelAnimationObject?.Play(state, 2, 0);
    }

    // A tip over a cell near the card's side stays on the card rather than running over its edge.
    private Vector2 InsidePanel(Vector2 at, float width)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        m_Panel.GetWorldCorners(corners);
        // With panel edges at 0 and 600 and a half width of 110, the centre is kept within 110 to
        // 490, so 40 becomes 110. A bubble wider than the panel is centred instead, because
        // Math.Clamp throws when its minimum exceeds its maximum.
        var half = width / 2 + Space.S;
        var left = corners[0].X + half;
        var right = corners[2].X - half;
        return new Vector2(left <= right ? Math.Clamp(at.X, left, right) : (corners[0].X + corners[2].X) / 2, at.Y);
    }

    /// <summary>
    /// Starts the closing clip of whichever bubble is showing. The objects stay active until the
    /// clip calls HideBubbleHint or HideBubbleTask.
    /// </summary>
    public void HideBubbleHintAni()
    {
        if (m_TaskBubble.ActiveSelf) panelAnimationObject?.Play(TaskBubbleClosed, 2, 0);
        if (m_HintBubble.ActiveSelf) panelAnimationObject?.Play(HintBubbleClosed, 2, 0);
    }

    /// <summary>Run by the final-reward bubble's closing clip.</summary>
    public void HideBubbleHint()
    {
        m_HintBubble.SetActive(false);
        m_InterLayer.SetActive(false);
    }

    /// <summary>Run by the task bubble's closing clip.</summary>
    public void HideBubbleTask()
    {
        m_TaskBubble.SetActive(false);
        m_InterLayer.SetActive(false);
    }

    public void UpdateFinalRewardOpenStatus(bool isComplete) =>
        m_FinalRewardIcon.Sprite = LookArt.Get(isComplete ? Day7Art.FinalOpen : Day7Art.FinalClosed);

    public void RefreshDay7TaskRemainTime() => m_TimerText.Content = RemainText(Store.Day7TaskEndTime.Value, Store.GameNow);

    /// <summary>The time left: days, hours and minutes while a day remains, else hours, minutes and seconds.</summary>
    public static string RemainText(ulong endTicks, DateTime now)
    {
        // One day, 5 hours and 7 minutes gives "1d 05h 07m"; one second under a day gives "23h 59m
        // 59s". A passed end time shows zeros, not negative parts.
        var left = SavedRange.FromTicks(endTicks) - now;
        if (left < TimeSpan.Zero) return "00h 00m 00s";
        return left.Days >= 1
            ? string.Format(CultureInfo.InvariantCulture, "{0}d {1:D2}h {2:D2}m", left.Days, left.Hours, left.Minutes)
            : string.Format(CultureInfo.InvariantCulture, "{0:D2}h {1:D2}m {2:D2}s", left.Hours, left.Minutes, left.Seconds);
    }

    public void OnCloseClick()
    {
        PlayCloseAnimation();
        // Taken into a local and cleared before the call, so a second click during the closing
        // animation does not run the callback again.
        var callback = m_CloseCallbackParam?.closeCallback;
        m_CloseCallbackParam = null;
        callback?.Invoke();
        FeatureForms.ShowHomeHall();
    }

    /// <summary>
    /// Changes the number alone; the label is not redrawn here.
    /// </summary>
    public void AddShowCount() => m_CurShowCount++;

    public string GetCurShowCount() => PlayerCulture.Number(m_CurShowCount);
}
