/*
 * Builds the task form's widgets in code and its open and close clips. BuildLayout runs once from
 * OnInit, before the rows are bound and the close button hooked, since those fields are null until
 * then. StageTrack makes the points bar with a closed and an open chest per stage, and TaskRow
 * makes a row and wires its DailyTaskItem. The other half of the class only sets values and
 * switches these objects on and off.
 */
using System.Numerics;
using Pipwhistle.Framework.Localization;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

public sealed partial class UIDailyTaskForm
{
    /// <summary>
    /// Matches the length of the manager's Showing_Config_Ids: a fifth row would log an index error
    /// and show task 1 again.
    /// </summary>
    public const int Rows = 4;
    private const float BarWidth = 470;
    private static readonly string[] ChestKinds = { "wood", "silver", "gold", "purple" };

    public ProgressBarView m_DailyTaskProgress = null!;
    public DailyTaskItem[] m_DailyTaskItems = new DailyTaskItem[Rows];
    public LookButton m_CloseBtn = null!;
    public GameObject m_ClickMask = null!;
    /// <summary>
    /// Both are sized by the stage table in StageTrack; index k belongs to stage k + 1, and
    /// UpdateBoxState shows one of each pair.
    /// </summary>
    public GameObject[] m_Boxes = Array.Empty<GameObject>(), m_OpenBoxes = Array.Empty<GameObject>();
    private RectTransform m_BarRect = null!;

    protected override bool UseDefaultClips => false;

    private void BuildLayout()
    {
        var track = StageTrack();
        var rows = new GameObject[Rows];
        for (var i = 0; i < Rows; i++) rows[i] = TaskRow(i, out m_DailyTaskItems[i]);
        var list = Column(Space.S, rows);
        // The name is part of the path "Dialog/Panel" that the clips below animate, so renaming it
        // here alone would break them.
        var dialog = Dialog("daily_task_title", null, Tone.Sky, Spacer(Space.S), track, list).Named("Dialog");
        // Parented to the panel rather than the form, so the button moves with it during the
        // clips.
        Pinned(CloseButton(out m_CloseBtn), new Vector2(1, 1), new Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();

        // Catches every click while a stage's chest is on its way.
        m_ClickMask = new GameObject("ClickMask");
        m_ClickMask.AddComponent<Engine.Drawing.Image>().Color = SkiaSharp.SKColors.Transparent;
        // Added after the dialog, so it lies over it; the form also moves it to the end again
        // before each fill.
        m_ClickMask.Transform.SetParent(GameObject.Transform, false);
        m_ClickMask.Transform.Stretch();
        // Its active state is the claiming flag too: IsClaiming reads it.
        m_ClickMask.SetActive(false);

        var animator = GameObject.GetOrAddComponent<Engine.Motion.Animator>();
        animator.Unscaled = true;
        openAnimation = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        animator.AddState(OpenStateName, openAnimation);
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        panelAnimationObject = animator;
    }

    // The day's points bar, a chest standing at each stage's share of the last stage.
    private GameObject StageTrack()
    {
        var track = new GameObject("StageTrack").Size(BarWidth + 60, 150);
        var bar = TaskWidgets.QuietBar(ProgressBar(0, 100, out m_DailyTaskProgress, Tone.Sky, BarWidth, 30));
        bar.Transform.SetParent(track.Transform, false);
        m_BarRect = bar.Transform;
        m_BarRect.AnchorMin = m_BarRect.AnchorMax = new Vector2(0, 0);
        m_BarRect.Pivot = new Vector2(0, 0);
        m_BarRect.AnchoredPosition = new Vector2(20, 16);
        var star = Picture(Icon.Star, 56);
        star.Transform.SetParent(m_BarRect, false);
        star.Transform.AnchorMin = star.Transform.AnchorMax = new Vector2(0, 0.5f);
        var stages = GameConfig.Daily_Task_RewardTable;
        // The last row is taken as the full bar, so the table must rise in points.
        // GoToNextTotalProgress works out the same maximum, which keeps the fill in line with the
        // chests; the floor of 1 avoids dividing by zero below.
        var full = Math.Max(1, stages.Count == 0 ? 1 : stages[^1].progress);
        m_Boxes = new GameObject[stages.Count];
        m_OpenBoxes = new GameObject[stages.Count];
        for (var k = 0; k < stages.Count; k++)
        {
            // A fifth stage and later ones reuse the last style.
            var kind = ChestKinds[Math.Min(k, ChestKinds.Length - 1)];
            var node = new GameObject("Stage" + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Size(84, 110);
            node.Transform.SetParent(m_BarRect, false);
            // The anchor is a share of the bar's width: with the last stage at 100 points, one at
            // 40 stands at 0.4, or 188 along the 470 bar. The cast keeps the division from being
            // cut to a whole number.
            node.Transform.AnchorMin = node.Transform.AnchorMax = new Vector2((float)stages[k].progress / full, 1);
            node.Transform.Pivot = new Vector2(0.5f, 0);
            // The last chest's anchor is the bar's right end, 490 along the 530 wide track, where
            // an 84 wide node would reach 532; moved 30 left it ends at 502.
            node.Transform.AnchoredPosition = new Vector2(k == stages.Count - 1 ? -30 : 0, -6);
            // The closed and open pictures stand on the same spot, so switching between them looks
            // like the lid opening.
            m_Boxes[k] = Place(node, Picture(Icon.ChestArt(kind), 76));
            m_OpenBoxes[k] = Place(node, Picture(Icon.ChestArt(kind, open: true), 76));
            var points = Value(PlayerCulture.Number(stages[k].progress), TypeSize.Min, Palette.InkSoft).Size(84, 32);
            points.Transform.SetParent(node.Transform, false);
            points.Transform.AnchorMin = points.Transform.AnchorMax = new Vector2(0.5f, 1);
            points.Transform.AnchoredPosition = new Vector2(0, 4);
        }
        return track;
    }

    /// <summary>
    /// Stands the child on the middle of the parent's bottom edge, whatever its height.
    /// </summary>
    private static GameObject Place(GameObject parent, GameObject child)
    {
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.AnchorMin = child.Transform.AnchorMax = new Vector2(0.5f, 0);
        child.Transform.Pivot = new Vector2(0.5f, 0);
        return child;
    }

    private static GameObject TaskRow(int index, out DailyTaskItem item)
    {
        // This text, the "0/1" and the "+20" are only starting values; UpdateUI replaces them once
        // the row has a config.
        var description = Label("daily_task_1", TypeSize.Body, Engine.Text.TextAnchor.MiddleLeft).Size(300, 40);
        var bar = TaskWidgets.QuietBar(ProgressBar(0, 1, out var progress, Tone.Go, 200, 30));
        var count = Value("0/1", TypeSize.Min, Palette.InkSoft, Engine.Text.TextAnchor.MiddleLeft).Size(96, 34);
        var text = Column(Space.S, description, Row(Space.S, bar, count).Height(34)).Width(310);
        var points = Value("+20", TypeSize.Body, Tone.Gold.Outline);
        var reward = Column(0, Picture(Icon.Star, 48), points).Size(70, 90);
        var go = ToneButton(Tone.Go, "daily_task_go", out var goButton, textSize: TypeSize.Body).Size(130, Measure.MinButtonHeight);
        var done = Picture(Icon.Check, 64);
        // Button and tick share one slot, as RefreshButtonState never shows both.
        var action = Stack(go, done).Size(130, Measure.MinButtonHeight);
        var row = Well(Row(Space.S, reward, text, action)).Named("Task" + index.ToString(System.Globalization.CultureInfo.InvariantCulture)).Height(116);
        // The item's widget fields are null until set here, so Init must come after TaskRow.
        item = row.AddComponent<DailyTaskItem>();
        item.m_TaskDescriptionText = description.GetComponent<TermLabel>()!;
        item.m_TaskRewardText = points.GetComponent<TextLabel>()!;
        item.m_Progress = progress;
        item.m_ProgressText = count.GetComponent<TextLabel>()!;
        item.m_GoButton = goButton;
        item.m_CompleteImage = done;
        return row;
    }

    /// <summary>
    /// The middle of the bar's left end, where the star sits: the bar's centre less half its width.
    /// </summary>
    public Vector2 BarStart => FeatureForms.WorldCenter(m_BarRect.GameObject) - new Vector2(BarWidth / 2, 0);
}
