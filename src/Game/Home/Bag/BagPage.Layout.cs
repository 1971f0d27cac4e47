/*
 * Builds the Bag page in code and holds the parts the rest of the class works with. Build adds the
 * BagPage component first, because Toggle stores its faces and labels on that instance, and then
 * assigns the remaining fields. The kind number, 0 for backdrops, 1 for dice and 2 for frames,
 * indexes the toggle arrays throughout. Grids start hidden and empty; ShowKind restyles the
 * toggles through ShowToggle, and Fill later shows and fills one grid.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Home.Bag;

public sealed partial class BagPage
{
    /// <summary>
    /// Used both for the grid's column count and in Fill, to find the row where the entrance
    /// cascade starts, so the two cannot drift apart.
    /// </summary>
    public const int Columns = 3;

    public CounterView bagCoinsLabel = null!;
    public LookButton bgGemsButton = null!, packdropButton = null!, diceButton = null!, frameButton = null!;
    public GameObject packdropTipsSp = null!, diceTipsSp = null!, frameTipsSp = null!;
    public UIGridView packdropView = null!, diceView = null!, frameView = null!;
    public GameObject frameBg = null!, headImage = null!, frameImage = null!;
    /// <summary>
    /// Indexed by kind; Toggle fills the slots and ShowToggle reads them.
    /// </summary>
    private readonly RoundedBox[] toggleFaces = new RoundedBox[3];
    private readonly GameObject[] checkLabels = new GameObject[3], normalLabels = new GameObject[3];

    /// <summary>The Bag page: title and coins, three kind toggles, the avatar preview of frames and the grids.</summary>
    public static GameObject Build(out BagPage page)
    {
        var title = Label("home_bag_title", Tone.Gold, TypeSize.Title + 12, Engine.Text.TextAnchor.MiddleLeft).Flex();
        var coins = CurrencyCounter(Icon.Coin, 0, out var counter, width: 230).Named("bgGemsButton");
        var header = Row(Space.M, title, coins).Height(96);

        var toggles = new GameObject[3];
        var keys = new[] { "home_bag_backdrops", "home_bag_dice", "home_bag_frames" };
        var names = new[] { "packdropButton", "diceButton", "frameButton" };
        var root = new GameObject("bagNode");
        // If Awake runs at this point, packdropButton is still null and Awake skips the wiring;
        // initBag does it later through Wire.
        page = root.AddComponent<BagPage>();
        page.bagCoinsLabel = counter;
        page.bgGemsButton = Hit(coins);
        var buttons = new LookButton[3];
        for (var i = 0; i < 3; i++) toggles[i] = page.Toggle(i, keys[i], out buttons[i]).Named(names[i]);
        (page.packdropButton, page.diceButton, page.frameButton) = (buttons[0], buttons[1], buttons[2]);
        (page.packdropTipsSp, page.diceTipsSp, page.frameTipsSp) = (Dot(toggles[0]), Dot(toggles[1]), Dot(toggles[2]));
        var toggleRow = Row(Space.S, toggles).Height(80);

        var avatar = AvatarWithFrame(1, 0, 176).Named("Preview");
        // These lookups follow the child order inside AvatarWithFrame: the head is the first child
        // of its first child, the frame its second child. A change of that order would put the
        // wrong picture in refreshHead and refreshFrame.
        page.headImage = avatar.Transform.Children[0].Children[0].GameObject;
        page.frameImage = avatar.Transform.Children[1].GameObject;
        // Seen with the frames only: ShowKind switches it off for the other kinds.
        page.frameBg = Well(Row(Space.L, Spacer(), avatar, Label("bag_frame_preview", TypeSize.Body, Engine.Text.TextAnchor.MiddleLeft).Width(300), Spacer()))
            .Height(200).FlexHeight(0).Named("frameBg");

        // The three grids lie on top of each other in one area, so no more than one should be
        // active at a time.
        var grids = Stack(
            (page.packdropView = Grid("packdropView", BagPackdropItem.Create)).GameObject,
            (page.diceView = Grid("diceView", BagDiceItem.Create)).GameObject,
            (page.frameView = Grid("frameView", BagFrameItem.Create)).GameObject).FlexHeight().Named("Grids");

        // The opening clips in Wire move and fade the child called "Column" by this name; renaming
        // it here alone would leave them without their target.
        var column = Column(Space.M, header, toggleRow, page.frameBg, grids).Padded(new Padding(Space.L, Space.L, Space.M, 0)).Named("Column");
        column.Transform.SetParent(root.Transform, false);
        column.Transform.Stretch();
        return root;
    }

    // A scrolling three-column grid that clips its cells; empty space in it still takes the drag.
    private static UIGridView Grid(string name, Func<GameObject> cell)
    {
        var view = new GameObject(name);
        view.Transform.Stretch();
        view.AddComponent<RectMask>();
        var hit = view.AddComponent<RoundedBox>();
        hit.Color = SKColors.Transparent;
        var content = new GameObject("Content", view).Transform;
        // Anchored along the top edge with the pivot at the top, the content spans the view's
        // width and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        var grid = view.AddComponent<UIGridView>();
        grid.Content = content;
        grid.constraint = UIGridView.Constraint.FixedColumnCount;
        grid.constraintCount = Columns;
        grid.spacing = new Vector2(Space.M + 4, Space.M + 4);
        grid.childAlignment = UIGridView.Alignment.CenterOrMiddle;
        grid.padding = new UIGridView.Padding(0, 0, (int)Space.S + 4, (int)(Space.L + Space.S));
        // The template is a factory, so the grid can make cells itself as it needs them.
        grid.m_CellRTTemplate = cell;
        // Stays hidden until Fill activates it with its entries.
        view.SetActive(false);
        return grid;
    }

    /// <summary>
    /// Both captions are built on the same spot and ShowToggle shows one of them. The click handler
    /// is not attached here but in Wire.
    /// </summary>
    private GameObject Toggle(int kind, string key, out LookButton button)
    {
        var on = Label(key, Tone.Sky, TypeSize.Body).Named("Check");
        var off = Label(key, Tone.Plum, TypeSize.Body).Named("Normal");
        // White at 200 of 255, about 78 percent opaque, so the kinds not chosen look dimmer.
        off.GetComponent<Engine.Text.Text>()!.Color = Palette.White.WithAlpha(200);
        var pill = Stack(on, off).Flex();
        var box = pill.AddComponent<RoundedBox>();
        box.Radii = Radius.Button;
        toggleFaces[kind] = box;
        checkLabels[kind] = on;
        normalLabels[kind] = off;
        button = pill.AddComponent<LookButton>();
        return pill;
    }

    private void ShowToggle(int kind, bool on)
    {
        var face = toggleFaces[kind];
        // Switched off, both ends of the gradient are the same colour, which gives a flat face;
        // the depth of 0 below also takes back the raised edge from when it was on.
        face.SetGradient(on ? Tone.Sky.Top : Palette.FeltDeep.WithAlpha(210), on ? Tone.Sky.Bottom : Palette.FeltDeep.WithAlpha(210));
        if (on) face.SetRaised(Tone.Sky.Lip, 6);
        else face.SetRaised(Palette.FeltDeep, 0);
        checkLabels[kind].SetActive(on);
        normalLabels[kind].SetActive(!on);
        (kind == 0 ? packdropButton : kind == 1 ? diceButton : frameButton).Interactable = !on;
    }

    private static GameObject Dot(GameObject toggle)
    {
        var dot = Pinned(Badge(), new Vector2(1, 1), new Vector2(4, 4)).Named("TipsSp");
        dot.Transform.SizeDelta = new Vector2(BadgeView.Dot, BadgeView.Dot);
        dot.Transform.SetParent(toggle.Transform, false);
        return dot;
    }

    private static LookButton Hit(GameObject counter)
    {
        // A counter that already has a box keeps it and only has it made transparent; the button
        // needs one to catch taps over the whole counter.
        var hit = counter.GetOrAddComponent<RoundedBox>();
        hit.Color = SKColors.Transparent;
        hit.Radii = 999;
        return counter.AddComponent<LookButton>();
    }
}
