/*
 * Runs a loop that claims finished seven-day tasks in batches and animates each batch. OnInit
 * builds four reusable cells in a clipped window, and OnOpen claims and shows the first batch,
 * flies its icons and then enters CheckDay7TaskClaim. That method claims the next batch, slides
 * the cells over, flies again and schedules itself until the store has nothing unclaimed, when it
 * leads to CloseUI. Tweens and delayed calls started here are targeted at the form, so that
 * OnClose can stop the loop by killing that target.
 */
using System.Globalization;
using System.Numerics;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

/// <summary>
/// After a match (form 3036): claims every finished seven-day task, four at a time, flies each batch's badges and
/// rewards home, slides the next batch in, and closes itself when nothing is left.
/// </summary>
public sealed class UIDay7TaskFinishForm : UGuiFormEx
{
    public const int BatchSize = 4;
    /// <summary>
    /// The slide times also set the waits in CheckDay7TaskClaim, where they are written out as 0.15
    /// and 1.6 (twice 0.8), so change them together.
    /// </summary>
    private const float SlideSeconds = 0.8f, SlideLag = 0.15f, ShrinkSeconds = 0.35f;

    public Day7TaskItem[] m_TaskItem = new Day7TaskItem[BatchSize];
    public GameObject m_PropIconNode = null!, m_PropIcon = null!, m_TaskIcon = null!, m_TaskContent = null!;
    public TextLabel m_PropCount = null!;
    private UIFormCloseCallbackParam? m_CloseCallbackParam;
    private int m_CurShowCount;
    private List<int> m_Batch = new();
    private readonly List<GameObject> m_Flyers = new();
    private GameObject m_TaskWindow = null!;

    /// <summary>
    /// Read without a null check, so the data component must exist before the form opens.
    /// </summary>
    private static DataManagerComponent Store => FeatureForms.Data!;

    protected override bool UseDefaultClips => false;

    public int CurShowCount => m_CurShowCount;
    public IReadOnlyList<int> Batch => m_Batch;

    protected override void OnInit(object? userData)
    {
        var cells = new GameObject[BatchSize];
        // The cell is filled into m_TaskItem while its slot goes into the list, so a cell's parent
        // is its slot, which the row-fitting methods rely on.
        for (var i = 0; i < BatchSize; i++) cells[i] = Slot(Day7TaskItem.Build("Task" + i.ToString(CultureInfo.InvariantCulture), out m_TaskItem[i]));
        var list = Column(Space.S, cells).Named("TaskContent");
        m_TaskContent = list;
        m_TaskIcon = Picture(Icon.Calendar7, 96);
        var count = Value("0", TypeSize.Body, Palette.White);
        m_PropCount = count.GetComponent<TextLabel>()!;
        m_PropCount.OutlineWidth = 3;
        m_PropCount.OutlineColor = Tone.Plum.Outline;
        m_PropIcon = Picture(Icon.PropDie, 56);
        m_PropIconNode = Pill(m_PropIcon, count).Size(170, 64);
        // Cells slide out of and into the card's window between batches, never over its edge.
        var window = Stack(list).Size(556, WindowHeight(BatchSize));
        m_TaskWindow = window;
        window.AddComponent<Engine.Drawing.RectMask>().CornerRadius = Radius.Cell;
        var dialog = Dialog("day7_finish_title", null, Tone.Plum, Row(Space.L, m_TaskIcon, m_PropIconNode).Height(100), window).Named("Dialog");
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        var animator = GameObject.GetOrAddComponent<Animator>();
        animator.Unscaled = true;
        openAnimation = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        animator.AddState(OpenStateName, openAnimation);
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        panelAnimationObject = animator;
        // Called last, so the animation fields and the whole tree are in place by the time the
        // base class runs.
        base.OnInit(userData);
    }

    // The list lays out the slots; a cell slides sideways inside its slot, so x = 0 is always its place.
    private static GameObject Slot(GameObject cell)
    {
        var slot = new GameObject(cell.Name + "Slot").Size(Day7TaskItem.Width, Day7TaskItem.Height);
        cell.Transform.SetParent(slot.Transform, false);
        cell.Transform.AnchorMin = cell.Transform.AnchorMax = cell.Transform.Pivot = new Vector2(0.5f, 0.5f);
        cell.Transform.AnchoredPosition = Vector2.Zero;
        return slot;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_CloseCallbackParam = userData as UIFormCloseCallbackParam;
        // Read before UpdateUI claims anything, so the counter starts at the earlier balance and
        // climbs as rewards land.
        m_CurShowCount = Store.PropDice.Value;
        UpdateUI();
        var panel = m_TaskContent.Transform;
        panel.LocalScale = new Vector2(1, 0.2f);
        // The list unfolds from 0.1 to 0.6 seconds, the first icons leave at 0.6, and the search
        // for a further batch starts at 1.1.
        Tween.Sequence().SetTarget(this)
            .AppendInterval(0.1f)
            .Append(Tween.Float(0.2f, 1, 0.5f, s => panel.LocalScale = new Vector2(1, s)).SetEase(Ease.OutQuad))
            .AppendCallback(FlyPropToTarget)
            .AppendInterval(0.5f)
            .AppendCallback(CheckDay7TaskClaim);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Killed before the flyers are cleared, so no pending step of the loop can claim or launch
        // again on a closed form.
        Tween.Kill(this);
        Day7Flight.Clear(m_Flyers);
        base.OnClose(isShutdown, userData);
    }

    /// <summary>
    /// More than a repaint: it claims up to four tasks, so a second call would take the next batch
    /// and replace the one on show.
    /// </summary>
    public void UpdateUI()
    {
        m_PropCount.Content = PlayerCulture.Number(m_CurShowCount);
        ShowBatch(Store.ClaimDay7Tasks(BatchSize));
        FitRows(m_Batch.Count);
    }

    // The card holds as many rows as the batch shows; a later batch only follows a full one, so it never needs more.
    private void FitRows(int count)
    {
        // An empty batch still keeps one row of height. Slots are switched on as well as off,
        // which restores those folded away by an earlier shrink.
        var rows = Math.Clamp(count, 1, BatchSize);
        for (var i = 0; i < BatchSize; i++) m_TaskItem[i].Transform.Parent!.GameObject.SetActive(i < rows);
        m_TaskWindow.Height(WindowHeight(rows));
    }

    // Once the old cells have left, the empty slots fold away and the card shrinks smoothly to the new batch.
    private void ShrinkRowsLater(int count)
    {
        var rows = Math.Clamp(count, 1, BatchSize);
        var from = m_TaskWindow.GetComponent<LayoutElement>()!.PreferredHeight;
        var to = WindowHeight(rows);
        // The window can shrink here but not grow, so an equally full batch leaves it alone.
        if (to >= from) return;
        // The wait is 0.8 + 0.15 * 3 = 1.25 seconds, the moment the last of the four old cells has
        // slid out; folding earlier would cut it off in view.
        Tween.Sequence().SetTarget(this)
            .AppendInterval(SlideSeconds + SlideLag * (BatchSize - 1))
            .AppendCallback(() => { for (var i = rows; i < BatchSize; i++) m_TaskItem[i].Transform.Parent!.GameObject.SetActive(false); })
            .Append(Tween.Float(from, to, ShrinkSeconds, h => m_TaskWindow.Height(h)).SetEase(Ease.OutQuad));
    }

    /// <summary>
    /// Gaps lie between rows only: four rows take 400 plus three gaps, one row takes 100.
    /// </summary>
    private static float WindowHeight(int rows) => rows * Day7TaskItem.Height + (rows - 1) * Space.S;

    private void ShowBatch(List<int> ids)
    {
        m_Batch = ids;
        Log.Info("Day7Task finish batch " + string.Join(",", ids));
        for (var i = 0; i < m_TaskItem.Length; i++)
        {
            // Cells beyond the batch, and ids without a config, get null and are hidden.
            var config = i < ids.Count ? Store.GetDay7TaskConfig(ids[i]) : null;
            m_TaskItem[i].GameObject.SetActive(config is not null);
            // Closing in mid-slide can leave a cell off its place, so each is put back to its
            // slot's centre.
            m_TaskItem[i].Transform.AnchoredPosition = Vector2.Zero;
            if (config is not null) m_TaskItem[i].UpdateUI(config, true);
        }
    }

    /// <summary>Each shown cell sends a copy of its badge to the calendar and of its reward to the prop counter.</summary>
    public void FlyPropToTarget()
    {
        for (var i = 0; i < m_TaskItem.Length; i++)
        {
            var item = m_TaskItem[i];
            if (!item.GameObject.ActiveSelf) continue;
            item.PreparePlayCompleteAnim();
            // Cells start 0.15 seconds apart, so the fourth leaves at 0.45.
            var delay = 0.15f * i;
            Day7Flight.Launch(this, m_Flyers, item.TaskBadgeIcon, FeatureForms.WorldCenter(m_TaskIcon), delay, () =>
            {
                item.PlayCompleteAnim();
                ShowBadgeHit();
            });
            Day7Flight.Launch(this, m_Flyers, item.TaskRewardIcon, FeatureForms.WorldCenter(m_PropIcon), delay, () =>
            {
                ShowPropHit();
                // Each landing adds one, matching the +1 printed in the cell, so the count follows
                // the flights and not the store.
                m_CurShowCount++;
                m_PropCount.Content = PlayerCulture.Number(m_CurShowCount);
            });
        }
    }

    public void CheckDay7TaskClaim()
    {
        if (!Store.HasUnClaimedDay7TaskReward())
        {
            Tween.DelayedCall(1.5f, CloseUI).SetTarget(this);
            return;
        }
        // One full list width is the slide distance, enough to carry a cell out of the window on
        // the left and bring it in from the right.
        var w = m_TaskContent.Transform.Rect.Width;
        // Claimed before the slide begins, so the rewards are already granted if the form closes
        // during it.
        var ids = Store.ClaimDay7Tasks(BatchSize);
        for (var i = 0; i < m_TaskItem.Length; i++)
        {
            var item = m_TaskItem[i];
            // A for loop shares its variable among lambdas, so without this copy the later
            // callback would see i as 4 and hide every cell.
            var index = i;
            var t = item.Transform;
            Tween.Sequence().SetTarget(this)
                .AppendInterval(SlideLag * i)
                .Append(Tween.Float(0, -w, SlideSeconds, x => t.AnchoredPosition = new Vector2(x, 0)).SetEase(Ease.InOutQuad))
                .AppendCallback(() =>
                {
                    // The content is swapped while the cell is out of view between the two slides.
                    var config = index < ids.Count ? Store.GetDay7TaskConfig(ids[index]) : null;
                    item.GameObject.SetActive(config is not null);
                    if (config is not null) item.UpdateUI(config, true);
                })
                .Append(Tween.Float(w, 0, SlideSeconds, x => t.AnchoredPosition = new Vector2(x, 0)).SetEase(Ease.InOutQuad));
        }
        m_Batch = ids;
        ShrinkRowsLater(ids.Count);
        // Waits until the last new cell is in place: 1.6 seconds for one task, 0.15 * 3 + 1.6 =
        // 2.05 for four. Flights start from the cells' positions, so leaving sooner would launch
        // them from the middle of the slide.
        Tween.DelayedCall((ids.Count - 1) * 0.15f + 1.6f, () =>
        {
            FlyPropToTarget();
            Tween.DelayedCall(0.5f, CheckDay7TaskClaim).SetTarget(this);
        }).SetTarget(this);
    }

    public void CloseUI()
    {
        var callback = m_CloseCallbackParam?.closeCallback;
        // Cleared before the call, so a repeated or nested CloseUI can't run the callback twice
        // for one opening.
        m_CloseCallbackParam = null;
        callback?.Invoke();
        PlayCloseAnimation();
    }

    public void ShowPropHit() => FeatureForms.Pop(m_PropIcon, 1.3f, 0.3f).SetTarget(this);

    public void ShowBadgeHit() => FeatureForms.Pop(m_TaskIcon, 1.2f, 0.3f).SetTarget(this);

    /// <summary>
    /// Changes the number alone; the label keeps its old text until the next landing or UpdateUI
    /// writes it.
    /// </summary>
    public void AddShowCount() => m_CurShowCount++;

    public string GetCurShowCount() => PlayerCulture.Number(m_CurShowCount);
}
