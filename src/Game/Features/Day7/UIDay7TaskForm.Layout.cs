/*
 * Builds the daily task form's object tree in code and keeps references to the parts that the rest
 * of the class updates. BuildLayout stacks timer, description, total track, day tabs and task
 * cells into one dialog, then adds the tap layer and two bubbles above it and registers the
 * animation states. DayTab, TotalTrack, PropCounter and Bubble each make one region and fill the
 * matching fields. Those fields are declared non-null but stay null until BuildLayout has run, so
 * it must come before any code that reads or paints them.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

public sealed partial class UIDay7TaskForm
{
    /// <summary>
    /// The arrays and build loops take their sizes from these. Raising Cells also affects the
    /// stagger in CellsIn, and raising Days the width of the tab row.
    /// </summary>
    public const int Days = 7, Cells = 5, StageMarkers = 4;
    /// <summary>
    /// The length of the bar in layout units, which is also the scale for anything placed along it.
    /// </summary>
    private const float BarWidth = 420;

    /// <summary>
    /// The two position objects are invisible markers; FlyPropToTarget reads their heights to move
    /// the counter between them.
    /// </summary>
    public GameObject m_PropIconNode = null!, m_PropHidePosObj = null!, m_PropShowPosObj = null!, m_PropIcon = null!, m_BadgeIcon = null!;
    public TextLabel m_PropCount = null!, m_TimerText = null!, m_TaskDesc = null!, m_TotalProgressText = null!, m_TaskBubbleText = null!;
    public LookButton m_BackButton = null!, m_FinalRewardBtn = null!;
    public Day7TaskItem[] m_TaskItem = new Day7TaskItem[Cells];
    public LookButton[] m_TaskDayButton = new LookButton[Days];
    public GameObject[] m_TaskDayLock = new GameObject[Days], m_TaskDayRedDot = new GameObject[Days];
    public TermLabel[] m_TaskDayText = new TermLabel[Days];
    public ProgressBarView m_TotalProgress = null!;
    public GameObject[] m_TotalRewardNode = new GameObject[StageMarkers];
    public Image[] m_TotalRewardIcon = new Image[StageMarkers];
    public TextLabel[] m_TotalRewardCount = new TextLabel[StageMarkers];
    public Image m_FinalRewardIcon1 = null!, m_FinalRewardIcon2 = null!, m_FinalRewardIcon = null!;
    public TextLabel m_FinalRewardCount1 = null!, m_FinalRewardCount2 = null!;
    public GameObject m_HintBubble = null!, m_TaskBubble = null!, m_InterLayer = null!;
    private RectTransform m_Panel = null!;
    private RectTransform m_BarRect = null!;
    private RoundedBox[] m_TabFaces = new RoundedBox[Days];

    protected override bool UseDefaultClips => false;

    private void BuildLayout()
    {
        var timerText = Value("0d 00h 00m", TypeSize.Body, Palette.InkSoft);
        m_TimerText = timerText.GetComponent<TextLabel>()!;
        var timer = Row(Space.S, Picture(Icon.Timer, 40), timerText).Height(44);
        var desc = Label("day7_desc", TypeSize.Min).Size(556, 56);
        m_TaskDesc = desc.GetComponent<TextLabel>()!;
        // The description has a fixed box of 556 by 56, so longer text must wrap inside it.
        m_TaskDesc.Wrap = true;
        m_TaskDesc.RichText = true;
        m_TaskDesc.Sprites = new[] { LookArt.Get(Icon.PropDie) };

        var tabs = new GameObject[Days];
        for (var i = 0; i < Days; i++) tabs[i] = DayTab(i);
        // Seven tabs of 74 with six gaps of 4 take 518 + 24 = 542, which fits the 556 of the cells
        // below.
        var tabRow = Row(4, tabs).Height(84);
        var cells = new GameObject[Cells];
        // Build returns the object for the column and passes the component out, so m_TaskItem has
        // the same order as the rows on screen.
        for (var i = 0; i < Cells; i++) cells[i] = Day7TaskItem.Build("Task" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), out m_TaskItem[i]);
        var list = Column(Space.S, cells);

        // One column with tighter gaps than a dialog's own, so the week fits well inside the screen.
        var body = Column(Space.M, Column(4, timer, desc), TotalTrack(), tabRow, list);
        var dialog = Dialog("task_tittle", null, Tone.Plum, body).Named("Dialog");
        var panel = dialog.Transform.Find("Panel")!;
        m_Panel = panel;
        Pinned(CloseButton(out m_BackButton), new Vector2(1, 1), new Vector2(-6, -6)).Transform.SetParent(panel, false);
        // The counter is parented to the panel itself and not to the column, so it can move
        // without disturbing the rows.
        PropCounter(panel);
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();

        // A clear, full-size button that closes an open bubble on a tap outside it. It is parented
        // after the dialog and before the bubbles, so it lies over the first and under the others.
        m_InterLayer = new GameObject("InterLayer");
        m_InterLayer.AddComponent<Image>().Color = SkiaSharp.SKColors.Transparent;
        m_InterLayer.AddComponent<Engine.UI.Button>().OnClick.AddListener(HideBubbleHintAni);
        m_InterLayer.Transform.SetParent(GameObject.Transform, false);
        m_InterLayer.Transform.Stretch();
        // Off from the start; while on, it would take the taps meant for the dialog.
        m_InterLayer.SetActive(false);
        var taskText = Label("task_desc_1", TypeSize.Min).Size(300, 90);
        m_TaskBubbleText = taskText.GetComponent<TextLabel>()!;
        m_TaskBubbleText.Wrap = true;
        m_TaskBubble = Bubble("TaskBubble", Column(0, taskText).Padded(Space.M));
        // The final gift's tip holds two reward pairs side by side.
        var hint = Row(Space.M, FinalPair(out m_FinalHint1, out m_FinalHintCount1), FinalPair(out m_FinalHint2, out m_FinalHintCount2)).Padded(Space.M);
        m_HintBubble = Bubble("HintBubble", hint);

        var animator = GameObject.GetOrAddComponent<Animator>();
        animator.Unscaled = true;
        openAnimation = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        animator.AddState(OpenStateName, openAnimation);
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        // The cell entrance has its own layer, so changing the day can play it without replacing
        // the open state. The clip passes seconds, and dividing by its 0.3 length gives CellsIn a
        // share from 0 to 1.
        animator.AddState(DaysState, new Clip(DaysState, 0.3f).Procedure("", (_, t) => CellsIn(t / 0.3f)), layer: 1);
        // All four bubble states share one layer, so starting one takes over from the last. The
        // open clips end without an event, while the closing ones name the method that hides the
        // bubble.
        animator.AddState(TaskBubbleOpen, BubbleClip(TaskBubbleOpen, m_TaskBubble, true, null), layer: 2);
        animator.AddState(TaskBubbleClosed, BubbleClip(TaskBubbleClosed, m_TaskBubble, false, nameof(HideBubbleTask)), layer: 2);
        animator.AddState(HintBubbleOpen, BubbleClip(HintBubbleOpen, m_HintBubble, true, null), layer: 2);
        animator.AddState(HintBubbleClosed, BubbleClip(HintBubbleClosed, m_HintBubble, false, nameof(HideBubbleHint)), layer: 2);
        // The event name in the clip and the one registered here must agree, or a closing bubble
        // would shrink but stay active; nameof keeps them in step.
        animator.On(nameof(HideBubbleTask), HideBubbleTask);
        animator.On(nameof(HideBubbleHint), HideBubbleHint);
        panelAnimationObject = animator;
    }

    /// <summary>
    /// The pairs inside the hint bubble. m_FinalRewardIcon1 and m_FinalRewardIcon2 are a second,
    /// hidden set under the chest, so the gift's contents have to be written to both for them to
    /// agree.
    /// </summary>
    private Image m_FinalHint1 = null!, m_FinalHint2 = null!;
    private TextLabel m_FinalHintCount1 = null!, m_FinalHintCount2 = null!;

    // A new day's cells settle in one after another.
    private void CellsIn(float p)
    {
        for (var i = 0; i < m_TaskItem.Length; i++)
        {
            // Each cell starts 0.15 later in a run stretched to 1.6. The first is done at p =
            // 0.625, and the fifth at p = 1, since 1.6 - 4 * 0.15 = 1. A sixth would end at 0.85
            // and stay slightly small.
            var local = Math.Clamp(p * 1.6f - i * 0.15f, 0, 1);
            // Scale runs from 0.92 to 1, so a cell that hasn't started yet is already visible.
            var s = 0.92f + 0.08f * local;
            m_TaskItem[i].Transform.LocalScale = new Vector2(s, s);
        }
    }

    /// <summary>
    /// One clip serves both directions: opening grows from 0.6 to 1 and closing shrinks from 1 to
    /// 0.6. Since closing doesn't reach zero, the end event is what makes the bubble disappear.
    /// </summary>
    private static Clip BubbleClip(string name, GameObject bubble, bool open, string? endEvent)
    {
        var clip = new Clip(name, 0.18f).Procedure("", (_, t) =>
        {
            // Clamped, so a last frame past 0.18 seconds can't push the scale beyond its end
            // value.
            var p = Math.Clamp(t / 0.18f, 0, 1);
            var s = open ? 0.6f + 0.4f * p : 1 - 0.4f * p;
            bubble.Transform.LocalScale = new Vector2(s, s);
        });
        return endEvent is null ? clip : clip.Event(0.18f, endEvent);
    }

    private GameObject Bubble(string name, GameObject content)
    {
        var bubble = Card(0, content).Named(name);
        bubble.GetComponent<RoundedBox>()!.ShadowBlur = 12;
        bubble.Transform.SetParent(GameObject.Transform, false);
        bubble.Transform.AnchorMin = bubble.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        // The pivot is the middle of the bottom edge, so a bubble placed at a point stands above
        // it and scales out of that point.
        bubble.Transform.Pivot = new Vector2(0.5f, 0);
        // Both directions follow the preferred size, so the card wraps its padded content without
        // a size given here.
        bubble.AddComponent<Engine.UI.ContentSizeFitter>().HorizontalFit = Engine.UI.ContentSizeFitter.FitMode.PreferredSize;
        bubble.GetComponent<Engine.UI.ContentSizeFitter>()!.VerticalFit = Engine.UI.ContentSizeFitter.FitMode.PreferredSize;
        // Hidden until asked for.
        bubble.SetActive(false);
        return bubble;
    }

    /// <summary>
    /// Fills entry i of the face, button, text, lock and red dot arrays, so one index reaches the
    /// parts of one day. The index starts at 0 but the name at 1: index 0 makes Day1.
    /// </summary>
    private GameObject DayTab(int i)
    {
        var face = new GameObject("Day" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Size(74, 80);
        var box = face.AddComponent<RoundedBox>();
        box.Radii = Radius.Cell;
        m_TabFaces[i] = box;
        m_TaskDayButton[i] = face.AddComponent<LookButton>();
        var label = Label("day7_day", TypeSize.Min).AsCaption().Size(70, 30);
        m_TaskDayText[i] = label.GetComponent<TermLabel>()!;
        label.Transform.SetParent(face.Transform, false);
        label.Transform.AnchorMin = label.Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        // The caption sits 16 above the centre and the lock 18 below it, so both fit the 80-high
        // face together.
        label.Transform.AnchoredPosition = new Vector2(0, 16);
        m_TaskDayLock[i] = Picture(Icon.Lock, 30);
        m_TaskDayLock[i].Transform.SetParent(face.Transform, false);
        m_TaskDayLock[i].Transform.AnchorMin = m_TaskDayLock[i].Transform.AnchorMax = new Vector2(0.5f, 0.5f);
        m_TaskDayLock[i].Transform.AnchoredPosition = new Vector2(0, -18);
        m_TaskDayRedDot[i] = Pinned(Badge(), new Vector2(1, 1), new Vector2(-6, -6));
        m_TaskDayRedDot[i].Transform.SetParent(face.Transform, false);
        // The 74 by 84 wrapper is what the row lays out, while the face inside it is 80 high.
        return Stack(face).Size(74, 84);
    }

    // The bar of claimed tasks: a reward over each stage, the final gift at its end.
    private GameObject TotalTrack()
    {
        // Across the 556 width the bar runs from 16 to 436 and the gift, 110 wide at the right
        // edge, starts at 446, which leaves 10 between them.
        var track = new GameObject("TotalTrack").Size(556, 124);
        // The range of 0 to 35 is just a starting state; UpdateTotalProgress sets both numbers
        // from the store.
        var bar = TaskWidgets.QuietBar(ProgressBar(0, 35, out m_TotalProgress, Tone.Plum, BarWidth, 28));
        bar.Transform.SetParent(track.Transform, false);
        m_BarRect = bar.Transform;
        m_BarRect.AnchorMin = m_BarRect.AnchorMax = m_BarRect.Pivot = new Vector2(0, 0);
        m_BarRect.AnchoredPosition = new Vector2(16, 14);
        var count = Value("0", Tone.Plum, TypeSize.Body).Size(56, 56);
        m_TotalProgressText = count.GetComponent<TextLabel>()!;
        var disc = Stack(Picture(Icon.Check, 56), count).Size(56, 56);
        disc.Transform.SetParent(m_BarRect, false);
        disc.Transform.AnchorMin = disc.Transform.AnchorMax = new Vector2(0, 0.5f);
        // The disc at the bar's left end is where claimed badges fly to and what ShowBadgeHit
        // bounces.
        m_BadgeIcon = disc;
        for (var k = 0; k < StageMarkers; k++)
        {
            var icon = Picture(Icon.Coin, 44);
            m_TotalRewardIcon[k] = icon.GetComponent<Image>()!;
            var c = Value("+0", TypeSize.Min, Palette.Ink);
            m_TotalRewardCount[k] = c.GetComponent<TextLabel>()!;
            var node = Column(0, icon, c).Size(76, 74).Named("Stage" + k.ToString(System.Globalization.CultureInfo.InvariantCulture));
            node.Transform.SetParent(m_BarRect, false);
            // Anchored to the bar's top left with its pivot at the bottom middle, a marker stands
            // on the bar and its x counts from the bar's start: halfway is 420 / 2 = 210.
            node.Transform.AnchorMin = node.Transform.AnchorMax = new Vector2(0, 1);
            node.Transform.Pivot = new Vector2(0.5f, 0);
            m_TotalRewardNode[k] = node;
        }
        var chest = Picture(Day7Art.FinalClosed, 104);
        m_FinalRewardIcon = chest.GetComponent<Image>()!;
        // The chest is what the player taps for the final gift's tip.
        m_FinalRewardIcon.RaycastTarget = true;
        var final = Stack(chest).Size(110, 110).Named("FinalReward");
        m_FinalRewardBtn = final.AddComponent<LookButton>();
        final.Transform.SetParent(track.Transform, false);
        // Anchor and pivot are both the track's bottom right corner, so the zero position below
        // puts the gift flush in it.
        final.Transform.AnchorMin = final.Transform.AnchorMax = final.Transform.Pivot = new Vector2(1, 0);
        final.Transform.AnchoredPosition = new Vector2(0, 0);
        var pair1 = FinalPair(out m_FinalRewardIcon1, out m_FinalRewardCount1);
        var pair2 = FinalPair(out m_FinalRewardIcon2, out m_FinalRewardCount2);
        // The final gift's contents stay in its bubble; these two hold the same for whoever reads them.
        pair1.SetActive(false);
        pair2.SetActive(false);
        pair1.Transform.SetParent(final.Transform, false);
        pair2.Transform.SetParent(final.Transform, false);
        return track;
    }

    /// <summary>
    /// Returns icon and count through out parameters, so the same builder can fill the hidden pairs
    /// under the chest and the pairs in the hint bubble.
    /// </summary>
    private static GameObject FinalPair(out Image icon, out TextLabel count)
    {
        var i = Picture(Icon.Coin, 56);
        icon = i.GetComponent<Image>()!;
        var c = Value("+0", TypeSize.Body);
        count = c.GetComponent<TextLabel>()!;
        return Column(0, i, c).Size(100, 96);
    }

    private void PropCounter(RectTransform panel)
    {
        var count = Value("0", TypeSize.Body, Palette.White);
        m_PropCount = count.GetComponent<TextLabel>()!;
        m_PropCount.OutlineWidth = 3;
        m_PropCount.OutlineColor = Tone.Plum.Outline;
        m_PropIcon = Picture(Icon.PropDie, 56);
        // Pinned, so the card's layout leaves the counter where its markers put it.
        var pill = Pinned(Pill(m_PropIcon, count).Size(170, 64).Named("PropIconNode"), new Vector2(0, 1));
        m_PropIconNode = pill;
        // The counter rests behind the title ribbon and drops out below it while rewards land.
        m_PropHidePosObj = Marker(panel, "PropHidePos", 0);
        m_PropShowPosObj = Marker(panel, "PropShowPos", -100);
        pill.Transform.SetParent(panel, false);
        // Second among the panel's children, so those after it are drawn over the counter while it
        // rests.
        pill.Transform.SetSiblingIndex(1);
        // The counter uses the same anchor as its markers, so their heights can be copied straight
        // into its position. Changing one anchor alone would send it to the wrong place.
        pill.Transform.AnchorMin = pill.Transform.AnchorMax = new Vector2(0, 1);
        pill.Transform.Pivot = new Vector2(0, 0.5f);
        // Starts at the hidden marker, which is why the markers have to be made first.
        pill.Transform.AnchoredPosition = new Vector2(24, m_PropHidePosObj.Transform.AnchoredPosition.Y);
    }

    /// <summary>
    /// A 1 by 1 object that draws nothing and only holds a position, measured from the panel's top
    /// left corner; a negative y lies below the top edge.
    /// </summary>
    private static GameObject Marker(RectTransform panel, string name, float y)
    {
        var go = Pinned(new GameObject(name).Size(1, 1), new Vector2(0, 1));
        go.Transform.SetParent(panel, false);
        go.Transform.AnchorMin = go.Transform.AnchorMax = new Vector2(0, 1);
        go.Transform.AnchoredPosition = new Vector2(24, y);
        return go;
    }
}

/// <summary>Art of the seven-day event.</summary>
public static class Day7Art
{
    /// <summary>
    /// The picture TotalTrack gives the chest when the form is built.
    /// </summary>
    public const string FinalClosed = "Chests/purple";
    public const string FinalOpen = "Gifts/7";
}
