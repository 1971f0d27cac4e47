/*
 * Builds the tournament bracket's dialog: level track and countdown, fourteen slots with their
 * lines, the prize row and the buttons. One flat index k runs through Slots, m_Items and m_Lines,
 * so the same k names a slot, its widget and the line leaving it. SlotX and SlotY give the slots'
 * centres, measured right and down from the bracket's top left corner; the lines use these
 * coordinates directly and PlaceTopLeft converts them for widgets. The open clip ends by calling
 * CheckShowTournamentStageAni, which ties the stage animation to the dialog having opened.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Particles;
using Pipwhistle.Engine.Text;
using Pipwhistle.Framework.Localization;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features.Tournament;

public sealed partial class UITournamentForm
{
    /// <summary>
    /// The count must match Slots: 8 + 4 + 2.
    /// </summary>
    public const int SlotCount = 14, RewardNodes = 3;
    /// <summary>
    /// Three columns of 176 take 528 of the 572, which leaves two gaps of 22. A wider slot narrows
    /// the gaps, in which the lines between columns run.
    /// </summary>
    public const float BracketWidth = 572, Pitch = 80, ColumnGap = (BracketWidth - 3 * TournamentItem.Width) / 2;

    /// <summary>The slots' (index, stage): eight quarter-finalists, four semi-finalists, two finalists.</summary>
    public static readonly (int Index, int Stage)[] Slots =
        Enumerable.Range(0, 8).Select(i => (i, 0)).Concat(Enumerable.Range(0, 4).Select(i => (i, 1))).Concat(Enumerable.Range(0, 2).Select(i => (i, 2))).ToArray();

    /// <summary>
    /// Indexed like Slots: 0 to 7 are stage 0, 8 to 11 stage 1, 12 and 13 stage 2. Index 9, for
    /// example, is the second semi-finalist.
    /// </summary>
    public readonly TournamentItem[] m_Items = new TournamentItem[SlotCount];
    /// <summary>
    /// Line k leaves slot k, towards the next column or, from a finalist, towards the cup.
    /// </summary>
    public readonly BracketLine[] m_Lines = new BracketLine[SlotCount];
    public readonly GameObject[] m_LevelNodes = new GameObject[TournamentForms.Levels], m_LevelDone = new GameObject[TournamentForms.Levels], m_LevelLabel = new GameObject[TournamentForms.Levels];
    /// <summary>
    /// The plus signs stand between the reward nodes, hence one fewer.
    /// </summary>
    public readonly GameObject[] m_RewardNodes = new GameObject[RewardNodes], m_Plus = new GameObject[RewardNodes - 1];
    public readonly Image[] m_RewardIcons = new Image[RewardNodes];
    public readonly TextLabel[] m_RewardTexts = new TextLabel[RewardNodes];
    public LookButton m_CloseBtn = null!, m_HelpBtn = null!, ContinueBtn = null!, ContinueTxtBtn = null!, Reward = null!;
    public Image m_Badge = null!, m_GiftBox = null!;
    public GameObject m_ChampionEffect = null!, m_Bubble = null!;
    public RectTransform m_LevelFill = null!;
    public readonly RoundedBox[] m_LevelDiscs = new RoundedBox[TournamentForms.Levels];
    public TextLabel m_TimerText = null!;
    public RoundedBox m_StageBack = null!;

    protected override bool UseDefaultClips => false;

    /// <summary>
    /// The slot's centre, counted downwards, with each slot midway between the two that feed it.
    /// Stage 0 starts at 38 and 118; the first of stage 1 is at 38 + 40 = 78, halfway between them.
    /// The first of stage 2 is at 38 + 120 = 158, halfway between 78 and 238.
    /// </summary>
    private static float SlotY(int index, int stage) => Pitch / 2 - 2 + stage switch
    {
        0 => index * Pitch,
        1 => (2 * index + 0.5f) * Pitch,
        _ => (4 * index + 1.5f) * Pitch,
    };

    /// <summary>
    /// The centres are 88, 286 and 484; the last column's right edge is 484 + 88 = 572, the
    /// bracket's full width.
    /// </summary>
    private static float SlotX(int stage) => TournamentItem.Width / 2 + stage * (TournamentItem.Width + ColumnGap);

    /// <summary>
    /// Midway between the finalists at 158 and 478, which gives (484, 318).
    /// </summary>
    private static readonly Vector2 CupPoint = new(SlotX(2), (SlotY(0, 2) + SlotY(1, 2)) / 2);

    private void BuildLayout()
    {
        var badge = Stack(ChampionGlow(), Picture(TournamentForms.Cup(1), 112).Named("Badge")).Size(112, 112);
        m_Badge = badge.Transform.Find("Badge")!.GameObject.GetComponent<Image>()!;
        var track = LevelTrack();
        var timer = Well(Row(Space.S, Picture(Icon.Timer, 34), Label("tournament_ends", TypeSize.Min).Width(110), Value("00:00:00", TypeSize.Body, Palette.Ink).Width(130))).Size(340, 52);
        // The well holds two labels, the caption and then the time, and the last one is taken.
        // Another label added after the time would be picked up instead.
        m_TimerText = timer.GetComponentsInChildren<TextLabel>()[^1];
        var head = Row(Space.M, badge, Column(Space.S, track, timer).Width(400)).Height(130);

        // Eight pitches make 640; the first slot's top edge is at 1 and the last one's bottom edge
        // at 635.
        var area = new GameObject("Bracket").Size(BracketWidth, 8 * Pitch);
        m_StageBack = area.AddComponent<RoundedBox>();
        m_StageBack.Radii = Radius.Cell;
        m_StageBack.Color = Palette.CardShade.WithAlpha(150);
        // The lines' parent is added before the slots and the cup, so that they are drawn over the
        // lines. It and the lines stretch over the whole bracket, which lets SetEnds take bracket
        // coordinates.
        var lines = new GameObject("Lines", area);
        lines.Transform.Stretch();
        for (var k = 0; k < SlotCount; k++)
        {
            var (index, stage) = Slots[k];
            var go = new GameObject("Line" + k, lines);
            go.Transform.Stretch();
            m_Lines[k] = go.AddComponent<BracketLine>();
            var from = new Vector2(SlotX(stage) + TournamentItem.Width / 2, SlotY(index, stage));
            // Integer division pairs the slots: quarter-finalists 2 and 3 both lead to
            // semi-finalist 1. The line of slot 2 runs from (176, 198) to (198, 238). A finalist
            // has no next column, so its ends are set in the branch below.
            var to = stage < 2 ? new Vector2(SlotX(stage + 1) - TournamentItem.Width / 2, SlotY(index / 2, stage + 1)) : default;
            if (stage == 2)
            {
                // The finalists' lines run vertically to the cup: the upper from 195 down to 284,
                // the lower from 441 up to 352. The 34 is half the cup's 68, so they stop at its
                // edge.
                from = new Vector2(SlotX(2), SlotY(index, 2) + (index == 0 ? 1 : -1) * TournamentItem.Height / 2);
                to = CupPoint + new Vector2(0, (index == 0 ? -1 : 1) * 34);
            }
            m_Lines[k].SetEnds(from, to);
        }
        var cup = Picture(Icon.Trophy, 68).Named("FinalCup");
        PlaceTopLeft(area, cup, CupPoint, new Vector2(68, 68));
        for (var k = 0; k < SlotCount; k++)
        {
            var (index, stage) = Slots[k];
            m_Items[k] = TournamentItem.Create(k);
            PlaceTopLeft(area, m_Items[k].GameObject, new Vector2(SlotX(stage), SlotY(index, stage)), new Vector2(TournamentItem.Width, TournamentItem.Height));
        }

        // RewardRow also fills the reward icon, text, node and plus arrays as it builds the
        // widgets.
        var prize = Row(Space.S, RewardRow());
        var gift = new GameObject("Reward").Size(88, 88);
        var giftPicture = Picture(Icon.ChestArt("wood"), 88).Named("GiftBox");
        giftPicture.Transform.SetParent(gift.Transform, false);
        giftPicture.Transform.Stretch();
        m_GiftBox = giftPicture.GetComponent<Image>()!;
        Reward = gift.AddComponent<LookButton>();
        m_Bubble = Bubble();
        m_Bubble.Transform.SetParent(gift.Transform, false);
        var rewards = Row(Space.M, Column(0, Label("tournament_prize", TypeSize.Min).Height(30), prize.Height(56)).Width(420), gift).Height(100);
        var wellBox = rewards.AddComponent<RoundedBox>();
        wellBox.Color = Palette.CardShade;
        wellBox.Radii = Radius.Cell;

        var buttons = Row(Space.M, ToneButton(Tone.Sky, "tier_help", out m_HelpBtn, Icon.Question).Width(200), PrimaryButton("continue_button", out ContinueBtn).Width(340)).Height(Measure.ButtonHeight);
        var close = CloseButton(out m_CloseBtn);
        var dialog = Dialog("tournament_title", null, Tone.Plum, head, area, rewards, buttons).Named("Dialog");
        var panel = dialog.Transform.Find("Panel")!;
        // Parented to the panel, so that the button travels with the part the clips animate.
        Pinned(close, new Vector2(1, 1), new Vector2(-6, -6)).Transform.SetParent(panel, false);
        // The tall bracket sits a little lower than other dialogs, so that its ribbon keeps clear of the screen's top.
        panel.AnchoredPosition = new Vector2(0, -Space.S);
        // While the stages play, a tap beside the card also goes on: the card's own Continue already says so.
        var tapOn = new GameObject("TapToContinue", dialog);
        tapOn.Transform.Stretch();
        // First among the dialog's children, it lies behind the card, so a tap on the card reaches
        // the card's widgets first.
        tapOn.Transform.SetSiblingIndex(0);
        // The box is invisible and gives the button a surface that can be hit.
        tapOn.AddComponent<RoundedBox>().Color = SKColors.Transparent;
        ContinueTxtBtn = tapOn.AddComponent<LookButton>();
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();

        var animator = GameObject.GetOrAddComponent<Engine.Motion.Animator>();
        animator.Unscaled = true;
        var open = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        // The event sits at the clip's full length, so the stage animation can't start while the
        // dialog is still moving. The clip carries just the method's name; the On call below binds
        // that name to the method, and both use nameof so they stay in step.
        openAnimation = open.Event(open.Length, nameof(CheckShowTournamentStageAni));
        animator.AddState(OpenStateName, openAnimation);
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        animator.On(nameof(CheckShowTournamentStageAni), CheckShowTournamentStageAni);
        panelAnimationObject = animator;
    }

    private GameObject ChampionGlow()
    {
        m_ChampionEffect = new GameObject("ChampionEffect").Size(200, 200);
        var rays = m_ChampionEffect.AddComponent<RayBurst>();
        rays.Color = new SKColor(0xFF, 0xE8, 0x8A, 220);
        // The glow is 200 wide behind a badge of 112, so it must not take taps meant for what it
        // overlaps.
        rays.RaycastTarget = false;
        return m_ChampionEffect;
    }

    // Three numbered stops on one bar: the levels of the day's tournament.
    private GameObject LevelTrack()
    {
        var track = new GameObject("LevelTrack").Size(380, 60);
        var groove = new GameObject("Bar").Size(300, 16);
        var grooveBox = groove.AddComponent<RoundedBox>();
        grooveBox.Color = Palette.CardShade;
        grooveBox.Radii = 8;
        // Centred at 190 and 300 wide, the bar runs from 40 to 340, so the three stops below at
        // 40, 190 and 340 fall on its ends and its middle.
        PlaceTopLeft(track, groove, new Vector2(190, 30), new Vector2(300, 16));
        var fill = new GameObject("Fill", groove);
        m_LevelFill = fill.Transform;
        // Both anchors and the pivot are on the left edge, so the fill grows to the right from the
        // first stop as its width is set.
        m_LevelFill.AnchorMin = Vector2.Zero;
        m_LevelFill.AnchorMax = new Vector2(0, 1);
        m_LevelFill.Pivot = new Vector2(0, 0.5f);
        var fillBox = fill.AddComponent<RoundedBox>();
        fillBox.SetGradient(Tone.Gold.Top, Tone.Gold.Bottom);
        fillBox.Radii = 8;
        for (var k = 0; k < TournamentForms.Levels; k++)
        {
            var node = new GameObject("Level" + (k + 1)).Size(56, 56);
            var disc = m_LevelDiscs[k] = node.AddComponent<RoundedBox>();
            disc.SetGradient(Tone.Plum.Top, Tone.Plum.Bottom);
            // Half of the node's 56, which makes the box a circle.
            disc.Radii = 28;
            disc.StrokeWidth = 4;
            disc.StrokeColor = Palette.Card;
            m_LevelLabel[k] = Value(PlayerCulture.Number(k + 1), Tone.Plum, TypeSize.Body);
            m_LevelLabel[k].Transform.SetParent(node.Transform, false);
            m_LevelLabel[k].Transform.Stretch();
            m_LevelDone[k] = Picture(Icon.Check, 40);
            m_LevelDone[k].Transform.SetParent(node.Transform, false);
            // Index k holds level k + 1, so code that starts from a level number must subtract
            // one.
            m_LevelNodes[k] = node;
            PlaceTopLeft(track, node, new Vector2(40 + k * 150, 30), new Vector2(56, 56));
        }
        return track;
    }

    private GameObject[] RewardRow()
    {
        var row = new List<GameObject>();
        for (var k = 0; k < RewardNodes; k++)
        {
            // Plus k - 1 stands in front of node k, and the first node has none. When a node is
            // hidden, the plus before it has to be hidden separately.
            if (k > 0) row.Add(m_Plus[k - 1] = Value("+", TypeSize.Body, Palette.InkSoft).Width(20));
            var icon = Picture(Icon.Coin, 48);
            m_RewardIcons[k] = icon.GetComponent<Image>()!;
            var count = Value("+0", TypeSize.Body, Palette.Ink).Width(70);
            m_RewardTexts[k] = count.GetComponent<TextLabel>()!;
            // Short counts sit against their icon, as long ones do.
            m_RewardTexts[k].Alignment = TextAnchor.MiddleLeft;
            row.Add(m_RewardNodes[k] = Row(2, icon, count).Width(118));
        }
        return row.ToArray();
    }

    // The gift box's speech bubble: what the level's champion wins.
    private GameObject Bubble()
    {
        var bubble = Pill(Label("tournament_prize", TypeSize.Min)).Size(220, 56).Named("Bubble");
        var t = bubble.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0.5f, 1);
        t.AnchoredPosition = new Vector2(-70, 40);
        // Hidden from the start, so it takes a later SetActive to show it.
        bubble.SetActive(false);
        return bubble;
    }

    /// <summary>
    /// Takes a centre measured right and down from the parent's top left corner. Anchored positions
    /// count upwards, so Y is negated: the cup's (484, 318) becomes (484, -318). The pivot is set
    /// to the middle because the point given is a centre, not a corner.
    /// </summary>
    private static void PlaceTopLeft(GameObject parent, GameObject child, Vector2 centre, Vector2 size)
    {
        child.Transform.SetParent(parent.Transform, false);
        var t = child.Transform;
        t.AnchorMin = t.AnchorMax = new Vector2(0, 1);
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.SizeDelta = size;
        t.AnchoredPosition = new Vector2(centre.X, -centre.Y);
    }
}
