/*
 * Builds the sign-in dialog in code and fills the fields that the rest of the form works with.
 * BuildLayout makes six small cells in a grid, the wide seventh cell, the stacked buttons and the
 * close button, then sets up the opening and closing animations. The cell builders wire each
 * cell's title, gift, rewards and tick into its component, and InitData later decides which of
 * them show. It has to run before listeners are added or a cell is refreshed.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Features;

public sealed partial class UIDailySignInForm
{
    /// <summary>
    /// Index 0 holds day 1 of the week; the seventh day has its own cell type.
    /// </summary>
    public SignInSingleItem[] m_SignInSingleItems = new SignInSingleItem[6];
    public SignInMultipleItem m_SignInMultipleItem = null!;
    /// <summary>Gifts the grand seventh cell has room for.</summary>
    public const int LargeCellSlots = 3;

    public LookButton m_CloseButton = null!, m_ClaimButton = null!, m_VideoButton = null!;
    public GameObject m_VideoIcon = null!, m_SignedInTipsText = null!;

    /// <summary>
    /// BuildLayout registers its own open and close states, so the default clips are turned off.
    /// </summary>
    protected override bool UseDefaultClips => false;

    private void BuildLayout()
    {
        var cells = new GameObject[6];
        for (var i = 0; i < 6; i++) cells[i] = SmallCell(i + 1, out m_SignInSingleItems[i]);
        var week = Grid(3, new Vector2(168, 196), Space.M, cells);
        var seventh = LargeCell(out m_SignInMultipleItem);

        var claim = GoldButton("sign_claim", out m_ClaimButton).Width(360);
        var video = ToneButton(Tone.Go, "sign_double", out m_VideoButton, Icon.Video).Width(360);
        // Looked up by its art path, and Named throws if it is missing, so the button must be
        // built with this same icon.
        m_VideoIcon = FeatureForms.Named(video, Icon.Video);
        m_SignedInTipsText = Label("sign_signed_tips", TypeSize.Body).Height(Measure.ButtonHeight);
        // The three share one place in the dialog; RefreshButtonState leaves exactly one of them
        // active.
        var buttons = Stack(claim, video, m_SignedInTipsText).Height(Measure.ButtonHeight);

        var close = CloseButton(out m_CloseButton);
        // The name matters: the clips below find their target by the path "Dialog/Panel", so
        // renaming the dialog means changing those paths too.
        var dialog = Dialog("sign_title", null, Tone.Gold, Spacer(Space.S), week, seventh, buttons).Named("Dialog");
        Pinned(close, new Vector2(1, 1), new Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);
        dialog.Transform.SetParent(GameObject.Transform, false);
        dialog.Transform.Stretch();
        var animator = GameObject.GetOrAddComponent<Engine.Motion.Animator>();
        animator.Unscaled = true;
        openAnimation = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        animator.AddState(OpenStateName, openAnimation);
        // Unlike the opening clip, the closing one is given no end event; its state is marked to
        // leave at the end.
        animator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        panelAnimationObject = animator;
    }

    /// <summary>
    /// Makes the tile that a cell's parts are placed on. The sprite set here lasts until
    /// InitRewardUI chooses one for a claimed, current or later day.
    /// </summary>
    private static GameObject CellFrame(string name, float width, float height, out Image box)
    {
        var go = new GameObject(name);
        box = go.AddComponent<Image>();
        box.Sprite = LookArt.Get("Calendar/day_open");
        return go.Size(width, height);
    }

    /// <summary>
    /// The title, gift, icon and "+0" are starting content that InitData and InitRewards overwrite.
    /// Gift and reward occupy the same middle area, and InitRewardUI shows one or the other.
    /// </summary>
    private static GameObject SmallCell(int day, out SignInSingleItem item)
    {
        var cell = CellFrame("SignInSingleItem" + day, 168, 196, out var box);
        item = cell.AddComponent<SignInSingleItem>();
        item.m_CellBox = box;
        var title = Label("daily_reward_" + day, TypeSize.Min);
        item.m_TitleLocalize = title.GetComponent<TermLabel>()!;
        item.m_TitleNode = Place(cell, title, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(150, 34));
        item.m_UncheckedNode = Place(cell, Picture("Gifts/coins", 112), new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(112, 112));
        var icon = Picture(Icon.Coin, 72);
        var count = Value("+0", TypeSize.Body);
        item.m_RewardImage = icon;
        item.m_RewardText = count.GetComponent<TextLabel>()!;
        item.m_RewardNode = Place(cell, Plaque(Column(Space.S, icon, count)), new Vector2(0.5f, 0.5f), new Vector2(0, -22), new Vector2(140, 112));
        // Placed last so that it lies over the plaque. Its centre is 26 in from the right and
        // bottom edges, and at 44 across it leaves a margin of 4.
        item.m_CheckImage = Place(cell, Picture(Icon.Check, 44), new Vector2(1, 0), new Vector2(-26, 26), new Vector2(44, 44));
        return cell;
    }

    private static GameObject LargeCell(out SignInMultipleItem item)
    {
        var cell = CellFrame("SignInMultipleItem", 536, 196, out var box);
        item = cell.AddComponent<SignInMultipleItem>();
        item.m_CellBox = box;
        var title = Label("daily_reward_7", TypeSize.Body);
        item.m_TitleLocalize = title.GetComponent<TermLabel>()!;
        item.m_TitleNode = Place(cell, title, new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(300, 38));
        item.m_UncheckedNode = Place(cell, Picture("Gifts/7", 140), new Vector2(0.5f, 0.5f), new Vector2(0, -14), new Vector2(140, 140));
        const int slots = LargeCellSlots;
        // The three arrays share an index: slot k's column, its picture and its count. InitRewards
        // walks the slots and hides those the day has no reward for.
        item.m_RewardItems = new GameObject[slots];
        item.m_RewardImages = new GameObject[slots];
        item.m_RewardTexts = new TextLabel[slots];
        var row = new GameObject[slots];
        for (var k = 0; k < slots; k++)
        {
            item.m_RewardImages[k] = Picture(Icon.Coin, 72);
            var count = Value("+0", TypeSize.Body);
            item.m_RewardTexts[k] = count.GetComponent<TextLabel>()!;
            // The row and the item array hold the same column, so hiding an item hides its picture
            // and count together.
            row[k] = item.m_RewardItems[k] = Column(Space.S, item.m_RewardImages[k], count).Width(150);
        }
        item.m_RewardNode = Place(cell, Plaque(Row(Space.M, row)), new Vector2(0.5f, 0.5f), new Vector2(0, -22), new Vector2(500, 112));
        item.m_CheckImage = Place(cell, Picture(Icon.Check, 48), new Vector2(1, 0), new Vector2(-30, 30), new Vector2(48, 48));
        return cell;
    }

    // A cream plaque under a claimed day's rewards, so they read clearly over the done tile's tick.
    private static GameObject Plaque(GameObject content)
    {
        // The box is added to the content itself, so the returned object is the one passed in and
        // can be placed directly.
        var box = content.AddComponent<RoundedBox>();
        box.Color = Palette.Card.WithAlpha(250);
        box.Radii = Radius.Cell;
        return content;
    }

    private static GameObject Place(GameObject parent, GameObject child, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        child.Transform.SetParent(parent.Transform, false);
        var t = child.Transform;
        // Both anchors meet in one point, which makes SizeDelta the child's real size and the
        // offset the distance from that point to its centre. A title anchored at the top with
        // offset -26 and height 34 covers 9 to 43 below the edge.
        t.AnchorMin = t.AnchorMax = anchor;
        t.Pivot = new Vector2(0.5f, 0.5f);
        t.AnchoredPosition = offset;
        t.SizeDelta = size;
        return child;
    }
}
