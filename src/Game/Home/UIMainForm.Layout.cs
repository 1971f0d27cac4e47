/*
 * Builds the main form's tree in code: backdrop, top wash, the four pages, the tab bar and a click
 * blocker. Build attaches them back to front, since later siblings lie over earlier ones, and
 * BuildHall makes the home page out of rows and columns. Along the way they fill the public fields
 * that the form's other methods read, so a refresh has to wait until Build has returned. Counts
 * start at zero and captions empty until the refresh methods fill them from the store. Child order
 * and object names matter, because several nodes are found again by index or by name.
 */
using System.Numerics;
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Look;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home;

public sealed partial class UIMainForm
{
    /// <summary>
    /// Used both as the bar's height and as the space the four pages leave free for it, so the two
    /// change together.
    /// </summary>
    public const float TabBarHeight = 128;
    public const float HeroDieSize = 420;
    public const string FlagIcon = "Icons/flag";

    // The top bar is taller than the avatar by the part of the name plate that hangs below it.
    private const float TopBarHeight = 124;

    // A side column is as wide as its entries' pills, so that a pill never pokes past the screen's edge.
    private const float EntryWidth = 160;

    // Top bar
    public HeadItem headInfo = null!;
    /// <summary>
    /// Going by what they cover, toolButton lies on the PropDie counter and gemsButton on the coin
    /// counter.
    /// </summary>
    public LookButton toolButton = null!, gemsButton = null!, settingButton = null!;
    public CounterView toolCntLabel = null!, coinsLabel = null!;
    public GameObject toolIcon = null!, coinIcon = null!;

    // Hall
    public GameObject homeNode = null!, hallContent = null!, leftButtonNode = null!, rightButtonNode = null!;
    public LookButton startButton = null!, challengeButton = null!, starButton2 = null!, signButton = null!, taskButton = null!;
    public LookButton WinStreakBtn = null!, flagWinButton = null!;
    public GameObject challengeRedDot = null!, starBoxNode2 = null!, taskButtonNode = null!, taskRedDotImage = null!, signRedDot = null!;
    public GameObject flagWinNode = null!, barsRow = null!;
    public ProgressBarView starCntPro2 = null!, flagWinCntPro = null!;
    public TextLabel signTimeLabel = null!, taskLabel = null!, winStreakTimer = null!, flagWinTimeText = null!;
    public DieView diceNode = null!;
    public HallSpinSurface spinSurface = null!;
    public ExpStreakStrip expStrip = null!;

    // Bottom bar and the other tabs
    public TabBarView bottomBg = null!;
    public GameObject bagTipsIcon = null!, activityNode = null!, bagNode = null!, iapNode = null!;
    /// <summary>Shown while a video's reward is handed out; it swallows every click, the bottom bar's too.</summary>
    public GameObject colorLayer = null!;
    public LookButton iapCloseBtn = null!;
    public BagPage bagPage = null!;
    public StorePage storePage = null!;
    public Activity.ActivityPage activityPage = null!;

    /// <summary>Builds the form's tree under its object; the template calls it before the form is initialised.</summary>
    public void Build()
    {
        var root = GameObject;
        // Icon.Home fills in when the backdrop art is missing. ShowTable swaps the sprite later.
        // The picture is stretched over the whole form, so its aspect isn't kept.
        var felt = Picture(LookArt.Has("Backdrops/0") ? "Backdrops/0" : Icon.Home, 750, 1334).Named("Backdrop");
        bgSp = felt.GetComponent<Image>()!;
        bgSp.PreserveAspect = false;
        Attach(felt, root).Transform.Stretch();
        // Anchored along the top edge: a width delta of 0 spans the form, and 300 is the height.
        // TintTop gives it its gradient. It is no raycast target, so it can't catch a click meant
        // for something else.
        var wash = Attach(new GameObject("bgTopImage"), root).Transform;
        wash.AnchorMin = new Vector2(0, 1);
        wash.AnchorMax = Vector2.One;
        wash.Pivot = new Vector2(0.5f, 1);
        wash.SizeDelta = new Vector2(0, 300);
        bgTopImage = wash.GameObject.AddComponent<RoundedBox>();
        bgTopImage.Radii = 0;
        bgTopImage.RaycastTarget = false;

        homeNode = Attach(BuildHall(), root);
        homeNode.Transform.Stretch(0, TabBarHeight, 0, 0);
        activityNode = Attach(Activity.ActivityPage.Build(out activityPage), root);
        bagNode = Attach(BagPage.Build(out bagPage), root);
        iapNode = Attach(StorePage.Build(out storePage, out iapCloseBtn), root);
        foreach (var page in new[] { activityNode, bagNode, iapNode }) page.Transform.Stretch(0, TabBarHeight, 0, 0);

        var tabs = Attach(TabBar(1, out bottomBg, HomeTabs), root);
        // The bar's own face, kept so that TintBottom can colour it to match the equipped
        // backdrop.
        bottomImage = tabs.GetComponent<RoundedBox>()!;
        var tt = tabs.Transform;
        tt.AnchorMin = Vector2.Zero;
        tt.AnchorMax = new Vector2(1, 0);
        tt.Pivot = new Vector2(0.5f, 0);
        tt.SizeDelta = new Vector2(0, TabBarHeight);
        // The pages keep inside the screen's safe area. Their fixers start before the banner's, which then measures its gap from the fixed edges.
        homeNode.AddComponent<Common.UI.FixIphoneX>().m_fixType = Common.UI.FixIphoneX.FixType.Full;
        bagNode.AddComponent<Common.UI.FixIphoneX>().m_fixType = Common.UI.FixIphoneX.FixType.Full;
        iapNode.AddComponent<Common.UI.FixIphoneX_Shop>().m_fixType = Common.UI.FixIphoneX.FixType.Full;
        // fitByScale is set for the home page alone. WatchAnchorFixers looks for these fixers with
        // GetComponent, so they must be in place before it runs.
        foreach (var part in new[] { homeNode, activityNode, bagNode, iapNode, tabs }) part.AddComponent<Common.UI.FixBanner>().fitByScale = part == homeNode;
        bagTipsIcon = Pinned(Badge(), new Vector2(0.5f, 1), new Vector2(40, -14));
        bagTipsIcon.Transform.SizeDelta = new Vector2(BadgeView.Dot, BadgeView.Dot);
        // Passing false keeps the anchors and offset that Pinned gave the dot, now measured from
        // the Bag tab. BarIndex turns the page's enum value into the tab's place among the bar's
        // children.
        bagTipsIcon.Transform.SetParent(tabs.Transform.Children[BarIndex(MainChooseIndex.Bag)], false);
        // Attached after the tab bar, so it covers that as well. Its image can't be seen but is
        // still a raycast target, which is how it swallows clicks; while inactive it lets them
        // through.
        colorLayer = new GameObject("colorLayer", root);
        colorLayer.Transform.Stretch();
        var blocker = colorLayer.AddComponent<Image>();
        blocker.Color = SKColors.Transparent;
        blocker.RaycastTarget = true;
        colorLayer.SetActive(false);
        BuildClips();
    }

    /// <summary>
    /// Returns the page without a parent; Build attaches it and sets its inset. The rays are
    /// attached first and so lie behind hallContent, which comes last.
    /// </summary>
    private GameObject BuildHall()
    {
        var hall = new GameObject("homeNode");
        var rays = Attach(new GameObject("Rays"), hall);
        rays.AddComponent<HallRays>();
        rays.Transform.Stretch();
        spinSurface = rays.AddComponent<HallSpinSurface>();

        var head = AvatarWithFrame(1, 0, 104).Named("headInfo");
        // The name sits on a plate over the frame's lower rim, left-aligned with the avatar so it keeps off the edge.
        var name = FeltValue("", TypeSize.Min).AsName().Width(HeadItem.NamePlateWidth - Space.S - Space.M).Named(HeadItem.NameLabelName);
        var plate = Pinned(Pill(name).Size(HeadItem.NamePlateWidth, 40), new Vector2(0, 0), new Vector2(-4, -14)).Named("namePlate");
        plate.Transform.SetParent(head.Transform, false);
        // The name plate already hangs under the avatar when this component is added, and its
        // label bears the name HeadItem defines for it.
        headInfo = head.AddComponent<HeadItem>();
        var top = Row(Space.S,
            head,
            Spacer(),
            CurrencyCounter(Icon.PropDie, 0, out toolCntLabel, width: 176).Named("toolButton"),
            CurrencyCounter(Icon.Coin, 0, out coinsLabel, width: 216).Named("gemsButton"),
            Spacer(Space.S),
            IconButton(Icon.Gear, out settingButton, Tone.Sky, 84).Named("settingButton")).Height(TopBarHeight);
        // The counters are found by the names given to them in the row above. A rename there must
        // be made here too, or Find has no counter to return.
        toolButton = CounterButton(top, "toolButton");
        gemsButton = CounterButton(top, "gemsButton");
        // These icons are where reward flights land, as AnchorIcons reads them. They are looked up
        // by their art path, and the lookup throws if no child bears it.
        toolIcon = ChildNamed(toolButton.GameObject, Icon.PropDie);
        coinIcon = ChildNamed(gemsButton.GameObject, Icon.Coin);

        var title = Label("home_title", Tone.Gold, 92).Height(112).Named("Title");
        title.GetComponent<TextLabel>()!.Color = Tone.Gold.Top;

        var die = new GameObject("diceNode");
        diceNode = die.AddComponent<DieView>();
        diceNode.Stage = DieStage.Hero;
        // The die takes no raycasts, so a touch on it goes through to what lies behind, where
        // spinSurface is.
        diceNode.RaycastTarget = false;
        die.Size(HeroDieSize, HeroDieSize);
        // HallEntry hands back its button, dot and caption as out values, so entries can be made
        // in place as arguments. BuildPackButtons later adds two more to this column.
        leftButtonNode = Column(Space.M, stretch: false,
            HallEntry(Icon.Gift, "signButton", out signButton, out signRedDot, out signTimeLabel),
            TournamentBtnNode = TournamentEntry()).Width(EntryWidth).Named("leftButtonNode");
        rightButtonNode = Column(Space.M, stretch: false,
            HallEntry(Icon.Calendar7, "taskButtonNode", out taskButton, out taskRedDotImage, out taskLabel),
            HallEntry(Icon.Fire, "WinStreakBtn", out WinStreakBtn, out _, out winStreakTimer),
            tierNode = TierEntry()).Width(EntryWidth).Named("rightButtonNode");
        // The task entry must stay first in its column, as it is found by index.
        // DressTaskButtonForDailyTasks then reaches its picture through this node.
        taskButtonNode = rightButtonNode.Transform.Children[0].GameObject;
        // The gap repeats the offset Pinned gives both columns below; change them together.
        leftButtonNode.AddComponent<SideColumnFit>().TopGap = Space.M;
        rightButtonNode.AddComponent<SideColumnFit>().TopGap = Space.M;
        // The side columns hang from the stack's top corners, over the die's layer and not in a
        // row with it, so they take no width from it.
        var middle = Stack(
            Stack(die).Named("DieHolder"),
            Pinned(leftButtonNode, new Vector2(0, 1), new Vector2(0, -Space.M)),
            Pinned(rightButtonNode, new Vector2(1, 1), new Vector2(0, -Space.M))).FlexHeight().Named("Middle");

        var flagTime = FeltValue("", TypeSize.Min).Height(34).Named("flagWinTimeText");
        flagWinTimeText = flagTime.GetComponent<TextLabel>()!;
        // The 0 of 5 here, like the star bar's 0 of 2, holds until refreshFlagWinStreak and
        // refreshStarBox set the store's numbers.
        var flagBar = Column(Space.S, flagTime, ProgressBar(0, 5, out flagWinCntPro, Tone.Go, 190, 40));
        flagWinNode = BarCard(Picture(FlagIcon, 72), flagBar, out flagWinButton).Named("flagWinNode");
        starBoxNode2 = BarCard(ChestPicture("gold", out _, 84), ProgressBar(0, 2, out starCntPro2, Tone.Gold, 190, 40), out starButton2).Named("starBoxNode2");
        barsRow = Row(Space.M, flagWinNode.Flex(), starBoxNode2.Flex()).Height(112).Named("Bars");

        // The width is fixed at 236, while the play button flexes and takes the rest of the row.
        var challenge = PlumButton("home_challenge", out challengeButton).Width(236).Height(112).Named("challengeButton");
        challengeRedDot = Pinned(Badge(), new Vector2(1, 1), new Vector2(6, 6));
        challengeRedDot.Transform.SizeDelta = new Vector2(BadgeView.Dot, BadgeView.Dot);
        challengeRedDot.Transform.SetParent(challenge.Transform, false);
        var play = ToneButton(Tone.Go, "home_play", out startButton, textSize: 56).Flex().Height(112).Named("startButton");
        var buttons = Row(Space.M, challenge, play).Height(112).Named("Buttons");

        var strip = ExpStreakStrip.Build(out expStrip);
        // Listed in the order they stand, from top to bottom. middle has FlexHeight, so it takes
        // up height the fixed rows leave over and gives way first on a short screen.
        hallContent = Column(Space.M, top, strip, title, middle, barsRow, buttons).Named("Hall")
            .Padded(new Padding(Space.L, Space.L, Space.L, Space.L + Space.S));
        Attach(hallContent, hall).Transform.Stretch();
        return hall;
    }

    /// <summary>An entry of a side column: its picture, a red dot on its corner and a pill with its words under it.</summary>
    private static GameObject HallEntry(string icon, string name, out LookButton button, out GameObject redDot, out TextLabel caption)
    {
        var picture = Picture(icon, 92);
        redDot = Pinned(Badge(), new Vector2(1, 1), new Vector2(2, 2));
        redDot.Transform.SizeDelta = new Vector2(BadgeView.Dot, BadgeView.Dot);
        redDot.Transform.SetParent(picture.Transform, false);
        var words = FeltValue("", TypeSize.Min).Named("Caption");
        caption = words.GetComponent<TextLabel>()!;
        var pill = Pill(words).Size(EntryWidth, 44);
        // The 92 picture and the 44 pill leave 8 of the 144 for the gap. The picture must stay
        // child 0, because TierEntry, TournamentEntry and DressTaskButtonForDailyTasks fetch it by
        // that index.
        var entry = Column(Space.S, stretch: false, picture, pill).Size(EntryWidth, 144).Named(name);
        // The transparent box covers the whole entry, so the gap and the sides of the picture can
        // be clicked as well.
        var hit = entry.AddComponent<RoundedBox>();
        hit.Color = SkiaSharp.SKColors.Transparent;
        button = entry.AddComponent<LookButton>();
        return entry;
    }

    /// <summary>A dark well on the felt holding a picture and a progress bar; the whole card is the button.</summary>
    private static GameObject BarCard(GameObject picture, GameObject bar, out LookButton button)
    {
        var card = Row(Space.S, picture, bar.Flex()).Padded(new Padding(Space.M, Space.L, Space.S, Space.S));
        // This box is both the well that is seen and the area the button is hit on.
        var box = card.AddComponent<RoundedBox>();
        box.Color = Palette.FeltDeep.WithAlpha(200);
        box.Radii = Radius.Button;
        button = card.AddComponent<LookButton>();
        return card;
    }

    private static LookButton CounterButton(GameObject row, string name)
    {
        var counter = row.Transform.Find(name)!.GameObject;
        // Reuses the counter's box if it has one and clears its colour either way; it serves as
        // the button's hit area.
        var hit = counter.GetOrAddComponent<RoundedBox>();
        hit.Color = SkiaSharp.SKColors.Transparent;
        hit.Radii = 999;
        return counter.AddComponent<LookButton>();
    }

    // Art paths hold slashes, so a picture is found among the children rather than by path.
    private static GameObject ChildNamed(GameObject parent, string name) =>
        parent.Transform.Children.First(c => c.GameObject.Name == name).GameObject;

    /// <summary>
    /// Passing false keeps the child's local layout values and not its place in the world. The
    /// child is returned so that making, attaching and stretching it fit in one statement.
    /// </summary>
    private static GameObject Attach(GameObject child, GameObject parent)
    {
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
