/*
 * Creates the tab's whole object tree in code and stores the parts that the page later updates.
 * Build attaches the component first and then has BuildInto fill its fields, so the page must not
 * be initialised before Build returns. BuildPath makes the scrolling area, where Bar, Node and
 * AddFrame all take their positions from NodePosition, so bars, nodes and picture frames stay
 * aligned. Place is the common step that parents and positions nearly everything. Bars and nodes
 * are kept in arrays by zero-based index, so index i stands for level i + 1.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Features.Activity;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Activity;

// The tab, top to bottom: the festival's title, its timer between the help and gallery buttons, the path climbing
// from level 1 at the bottom with the album frames beside its gift levels, and the play button.
public sealed partial class ActivityPage
{
    /// <summary>
    /// Seven nodes make one full sway and rise 624 units, about 89.14 each. Node 0 is at x 0, node
    /// 1 at about 102, node 2 at about 127, and node 7 is back at 0. GetScrollPostionY also counts
    /// 624 per seven levels, so the two must change together.
    /// </summary>
    public const float PathTop = 210, PathBottom = 150, NodeSize = 96, NodeStep = 624f / 7, PathStart = 150, Sway = 130;
    /// <summary>
    /// Leaves 260 above the centre of the last node. With 35 levels this is 34 * 89.14 + 150 + 260,
    /// about 3441.
    /// </summary>
    public const float ContentHeight = NodeStep * (ActivityManager.LevelCount - 1) + PathStart + 260;
    public const float FrameWidth = 180;

    public TermLabel activityTitleText = null!, playText = null!;
    public LookButton activityHelpButton = null!, activityGallaryButton = null!, activityPlayButton = null!;
    public GameObject activityGallaryRedDot = null!, activityTimerNode = null!, activityNotOpenNode = null!, activityOpenNode = null!;
    public TextLabel activityTimerText = null!;
    public RectTransform content = null!, viewport = null!;
    /// <summary>
    /// Entry i is the fill of the bar leading into node i, not the one leaving it; its track is the
    /// fill's parent.
    /// </summary>
    public readonly Image[] activityBarList = new Image[ActivityManager.LevelCount];
    public readonly GameObject[] activityYuanList = new GameObject[ActivityManager.LevelCount];
    /// <summary>
    /// Filled in path order as gift nodes are built, so entry n is refreshed as picture id n + 1.
    /// </summary>
    public readonly List<ActivityFrameItem> activityFrameItem = new();
    public GameObject activitySpine = null!, colorLayer = null!;

    public static GameObject Build(out ActivityPage page)
    {
        var root = new GameObject("activityNode");
        page = root.AddComponent<ActivityPage>();
        page.BuildInto(root);
        return root;
    }

    /// <summary>Where node <paramref name="i"/> sits on the path, from the bottom centre of the content.</summary>
    public static Vector2 NodePosition(int i) => new(Sway * MathF.Sin(i * MathF.Tau / 7), PathStart + i * NodeStep);

    private void BuildInto(GameObject root)
    {
        var title = Place(Label("activity_name_snow", Tone.Gold, TypeSize.Title + 8), root, new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(560, 80), new Vector2(0.5f, 1));
        activityTitleText = title.GetComponent<TermLabel>()!;
        // Starts empty; UpdateActivityLeftTime writes the remaining time while the label is
        // active.
        var timer = FeltValue("", TypeSize.Body);
        activityTimerText = timer.GetComponent<TextLabel>()!;
        activityTimerNode = Place(Pill(Picture(Icon.Timer, 40), timer), root, new Vector2(0.5f, 1), new Vector2(0, -116), new Vector2(300, 60));
        Place(IconButton(Icon.Question, out activityHelpButton, Tone.Plum, 88).Named("activityHelpButton"), root, new Vector2(0, 1), new Vector2(Space.L, -100), new Vector2(88, 88), new Vector2(0, 1));
        var gallery = Place(IconButton(Icon.Trophy, out activityGallaryButton, Tone.Gold, 88).Named("activityGallaryButton"), root, new Vector2(1, 1), new Vector2(-Space.L, -100), new Vector2(88, 88), new Vector2(1, 1));
        activityGallaryRedDot = Pinned(Badge(), new Vector2(1, 1), new Vector2(4, 4));
        activityGallaryRedDot.Transform.SizeDelta = new Vector2(BadgeView.Dot, BadgeView.Dot);
        // Parented to the gallery button, so the dot keeps to that button's corner.
        activityGallaryRedDot.Transform.SetParent(gallery.Transform, false);

        BuildPath(root);
        var play = PrimaryButton("active_level", out activityPlayButton).Named("activityPlayButton");
        // Kept so that initActivity can set the level number shown on the button.
        playText = play.GetComponentInChildren<TermLabel>(includeInactive: true)!;
        Place(play, root, new Vector2(0.5f, 0), new Vector2(0, Space.L), new Vector2(520, Measure.ButtonHeight + 8), new Vector2(0.5f, 0));

        // Stands in for the path while no festival runs; initActivity shows either this or
        // activityOpenNode.
        activityNotOpenNode = Place(Card(Space.L, Column(Space.L, Picture("activity/gift_grey", 200), Label("active_not_open", TypeSize.Body).Height(120))),
            root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(560, 420));
        activityNotOpenNode.GetComponentInChildren<TextLabel>(includeInactive: true)!.Wrap = true;

        colorLayer = new GameObject("colorLayer", root);
        colorLayer.Transform.Stretch();
        // Invisible, but still a raycast target, so while the layer is active it takes the taps
        // meant for the controls below. It is added after them for that reason and starts off; the
        // walk turns it on and EndWalk turns it off.
        var blocker = colorLayer.AddComponent<Image>();
        blocker.Color = SKColors.Transparent;
        blocker.RaycastTarget = true;
        colorLayer.SetActive(false);
    }

    private void BuildPath(GameObject root)
    {
        activityOpenNode = new GameObject("activityOpenNode", root);
        // The scroll area leaves 150 units free at the bottom for the play button and 210 at the
        // top for the title and timer.
        activityOpenNode.Transform.Stretch(0, PathBottom, 0, PathTop);
        viewport = activityOpenNode.Transform;
        activityOpenNode.AddComponent<RectMask>();
        activityOpenNode.AddComponent<Image>().Color = SKColors.Transparent;
        var holder = new GameObject("Content", activityOpenNode);
        content = holder.Transform;
        // Hung from the top edge with a top pivot, so a Y of 0 shows the highest levels and a
        // larger Y shows lower ones. GetScrollPostionY and the scrolling during the walk depend on
        // this direction.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, ContentHeight);
        var scroll = activityOpenNode.AddComponent<UIScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;

        // Bars come before Nodes among the siblings, so the node pictures cover the ends of the
        // bars.
        var bars = new GameObject("Bars", holder);
        bars.Transform.Stretch();
        var nodes = new GameObject("Nodes", holder);
        nodes.Transform.Stretch();
        for (var i = 0; i < ActivityManager.LevelCount; i++)
        {
            // Node 0 has no node below it, so its bar starts one step down, at a height of about
            // 61, level with the start flag.
            var from = i == 0 ? new Vector2(0, PathStart - NodeStep) : NodePosition(i - 1);
            activityBarList[i] = Bar(bars, i, from, NodePosition(i));
            activityYuanList[i] = Node(nodes, i);
        }
        var flag = Place(Picture(UIMainForm.FlagIcon, 80), holder, new Vector2(0.5f, 0), new Vector2(-20, PathStart - NodeStep), new Vector2(80, 80));
        flag.Name = "Start";
        // A single ring serves all nodes. It lives under Nodes so that refreshFrameSpine can copy
        // a node's anchors and position unchanged.
        activitySpine = new GameObject("activitySpine", nodes);
        activitySpine.Transform.SizeDelta = new Vector2(NodeSize + 36, NodeSize + 36);
        var ring = activitySpine.AddComponent<RoundedBox>();
        ring.Color = Tone.Go.Top.WithAlpha(60);
        ring.Radii = (NodeSize + 36) / 2;
        ring.StrokeWidth = 6;
        ring.StrokeColor = Palette.White;
        ring.ShadowColor = Tone.Go.Top.WithAlpha(200);
        ring.ShadowBlur = 16;
        ring.RaycastTarget = false;
        activitySpine.SetActive(false);
    }

    /// <summary>
    /// Lays a straight track between two points by centring it on their midpoint, making it as long
    /// as their distance and turning it to their angle. For bar 0, which runs straight up from (0,
    /// 61) to (0, 150), that gives a length of about 89 and an angle of 90 degrees. The horizontal
    /// fill turns with the track, so it grows from the lower node to the upper one.
    /// </summary>
    private static Image Bar(GameObject parent, int i, Vector2 from, Vector2 to)
    {
        var delta = to - from;
        var length = delta.Length();
        var angle = MathF.Atan2(delta.Y, delta.X) * 180 / MathF.PI;
        var track = Place(new GameObject("Track" + i), parent, new Vector2(0.5f, 0), (from + to) / 2, new Vector2(length, 22));
        var back = track.AddComponent<RoundedBox>();
        back.Color = Palette.FeltDeep.WithAlpha(200);
        back.Radii = 11;
        back.StrokeWidth = 3;
        back.StrokeColor = new SKColor(0, 0, 0, 60);
        back.RaycastTarget = false;
        track.Transform.Rotation = angle;
        var fill = new GameObject("Bar" + i, track);
        fill.Transform.Stretch(4, 4, 4, 4);
        var image = fill.AddComponent<Image>();
        image.Color = Tone.Gold.Top;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = 0;
        image.FillAmount = 1;
        image.RaycastTarget = false;
        // Returns the fill and not the track, so callers that show or hide the whole bar go
        // through its parent.
        return image;
    }

    private GameObject Node(GameObject parent, int i)
    {
        var node = Place(Picture("activity/node_grey", NodeSize), parent, new Vector2(0.5f, 0), NodePosition(i), new Vector2(NodeSize, NodeSize));
        node.Name = "Node" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var number = FeltValue(PlayerCulture.Number(i + 1), TypeSize.Button);
        // refreshYuanSp finds this label and passLabel by name, so renaming either one breaks that
        // lookup.
        number.Name = "failLabel";
        Place(number, node, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(NodeSize, NodeSize * 0.6f));
        var check = Picture(Icon.Check, 48);
        check.Name = "passLabel";
        Place(check, node, new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(48, 48));
        // The check takes the zero-based index, not the level number printed on the node.
        if (ActivityManager.Instance.CheckLevelIsSpecial(i)) AddFrame(i);
        return node;
    }

    private void AddFrame(int level)
    {
        var at = NodePosition(level);
        // Puts the frame on the side away from the node's sway. The limit is 1 rather than 0
        // because the sine at nodes such as 7 may miss zero by a rounding error; those count as
        // centred and get their frame on the right. The frame's centre is 130 + 90 + 40 = 260 from
        // the middle.
        var side = at.X > 1 ? -1 : 1;
        var frame = ActivityFrameItem.Build(FrameWidth, out var item);
        frame.Name = "Frame" + (activityFrameItem.Count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Place(frame, content.GameObject, new Vector2(0.5f, 0), new Vector2(side * (Sway + FrameWidth / 2 + 40), at.Y), new Vector2(FrameWidth, FrameWidth * 0.75f));
        activityFrameItem.Add(item);
    }

    /// <summary>
    /// Both anchors are set to one point, which makes the size delta the actual size. Layout is
    /// ignored so that a layout group on the parent cannot override the position.
    /// </summary>
    private static GameObject Place(GameObject go, GameObject parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        go.Transform.SetParent(parent.Transform, false);
        go.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        var t = go.Transform;
        t.AnchorMin = t.AnchorMax = anchor;
        t.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        t.SizeDelta = size;
        t.AnchoredPosition = position;
        return go;
    }
}
