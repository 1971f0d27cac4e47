/*
 * Runs the Bag tab: opening it, switching between the three kinds and filling the grid of the
 * chosen one. initBag shows the empty backdrop view and plays an opening clip, whose event calls
 * showBagCell to build the grid. A toggle tap does the same in one go, with an init method to
 * reset the view and a create method to fill it. The create methods read ids and ownership from
 * the store and pass them to Fill, which turns them into the entries that cells draw and click
 * handlers change.
 */
using System.Numerics;
using Pipwhistle.Engine.Motion;
using static Pipwhistle.Game.PlayerData.DataManagerComponent;

namespace Pipwhistle.Game.Home.Bag;

/// <summary>
/// The Bag tab: backdrops, dice skins and head frames in three grids, owned ones first. An owned backdrop or frame is
/// worn at a tap, a coin frame is bought at a tap, a dice skin opens its own pop-up; everything saved goes through
/// the player data store at once.
/// </summary>
public sealed partial class BagPage : Component
{
    public const string OpenFromLeftState = "UIMainForm_bag_open_R", OpenFromRightState = "UIMainForm_bag_open_L";

    /// <summary>
    /// Kind on show: 0 backdrops, 1 dice, 2 frames.
    /// </summary>
    public int mainChooseBagIndex;
    /// <summary>
    /// In each pair the Select field holds the worn item's saved id and the Show field its position
    /// in the grid, so id 3007 may well sit at position 4. Show is -1 until a position is known.
    /// </summary>
    public int m_SelectPackdropIndex = -1, m_ShowPackdropIndex = -1;
    public int m_SelectDiceIndex = -1, m_ShowDiceIndex = -1;
    public int m_SelectFrameIndex = -1, m_ShowFrameIndex = -1;
    private Animator? animator;

    private static DataManagerComponent? Data => UIMainForm.Store;

    // Added before its layout is assigned, the page wires itself on first use instead.
    protected override void Awake()
    {
        if (packdropButton is not null) Wire();
    }

    // The page may be asked to open before it was ever active, so it wires itself on first use.
    private Animator Wire()
    {
        // The animator doubles as the mark that wiring is done. Without this return, a second call
        // would add every listener again and one tap would run its handler twice.
        if (animator is not null) return animator;
        packdropButton.OnClick.AddListener(() => OnPackdropToggleClick(true));
        diceButton.OnClick.AddListener(() => OnDiceToggleClick(true));
        frameButton.OnClick.AddListener(() => OnFrameToggleClick(true));
        bgGemsButton.OnClick.AddListener(() => BagActions.Open(EnumUIForm.UIFreeCoinsForm, 0));
        animator = GameObject.GetOrAddComponent<Animator>();
        // Each clip starts the column 160 units to one side, positive being right, and brings it
        // to rest in 0.3 seconds. At 0.04 seconds its event calls showBagCell, so the grid is
        // filled while the column is still moving.
        foreach (var (state, from) in new[] { (OpenFromLeftState, 160f), (OpenFromRightState, -160f) })
            animator.AddState(state, new Clip(state, 0.3f)
                .Offset("Column", (0, new Vector2(from, 0)), (0.3f, Vector2.Zero, Ease.OutBack))
                .Alpha("Column", (0, 0f), (0.18f, 1f))
                .Event(0.04f, nameof(showBagCell)));
        animator.On(nameof(showBagCell), showBagCell);
        return animator;
    }

    protected override void OnEnable() => Bind(true);

    protected override void OnDisable() => Bind(false);

    /// <summary>Opens the tab on the backdrops; the opening clip builds the grid.</summary>
    public void initBag(bool fromLeft)
    {
        if (Data is { } data) bagCoinsLabel.SetValue(data.CurCoin.Value, animate: false);
        // createPackdropCell uses this id as it stands, so it has to be read before the clip's
        // event fires.
        m_SelectPackdropIndex = Data?.UserPackdropIndex.Value ?? 0;
        initPackdrop();
        // Wire returns the animator, wiring the page first if it was never active.
        Wire().Play(fromLeft ? OpenFromLeftState : OpenFromRightState, -1, 0);
        mainChooseBagIndex = 0;
        refreshBagTips();
    }

    public void initPackdrop() => ShowKind(0);
    public void initDice() => ShowKind(1);
    public void initFrame() => ShowKind(2);

    /// <summary>
    /// Hides all three grids, the chosen one included. Fill shows it again, so an init call needs
    /// its create call to follow, either directly or through the opening clip.
    /// </summary>
    private void ShowKind(int kind)
    {
        for (var i = 0; i < 3; i++) ShowToggle(i, i == kind);
        packdropView.GameObject.SetActive(false);
        diceView.GameObject.SetActive(false);
        frameView.GameObject.SetActive(false);
        frameBg.SetActive(kind == 2);
    }

    public void showBagCell()
    {
        Log.Info("showBagCell");
        // If another toggle was tapped before the clip's event came, the backdrops must not appear
        // over that kind's grid.
        if (mainChooseBagIndex == 0) createPackdropCell();
    }

    public void OnPackdropToggleClick(bool on)
    {
        // Tapping the kind already on show would rebuild its grid and replay the cascade for
        // nothing.
        if (!on || mainChooseBagIndex == 0) return;
        mainChooseBagIndex = 0;
        initPackdrop();
        createPackdropCell();
    }

    public void OnDiceToggleClick(bool on)
    {
        if (!on || mainChooseBagIndex == 1) return;
        mainChooseBagIndex = 1;
        initDice();
        createDiceCell();
    }

    public void OnFrameToggleClick(bool on)
    {
        if (!on || mainChooseBagIndex == 2) return;
        mainChooseBagIndex = 2;
        initFrame();
        createFrameCell();
    }

    public void createPackdropCell()
    {
        if (Data is not { } data) return;
        m_ShowPackdropIndex = data.GetPackdropIndex(m_SelectPackdropIndex);
        // An id splits into its source and its index within that source: 3007 gives source 3 and
        // index 7, and BagCellData.Id joins them again as 7 + 1000 * 3.
        Fill(packdropView, data.GetTotalBgCount(BagIDType.All), data.GetPackdropId, data.GetPackdropIsUnlock, m_SelectPackdropIndex, m_ShowPackdropIndex,
            (i, sel, own, id, show) => new BagPackdropItem.BagPackdropData(i, sel, own, (BagIDType)(id / 1000), id % 1000, show), OnPackdropItemClick);
    }

    public void createDiceCell()
    {
        if (Data is not { } data) return;
        // Read from the store at each build, unlike the backdrop's id, which initBag and the tap
        // handler keep up to date.
        m_SelectDiceIndex = data.UserDiceIndex.Value;
        m_ShowDiceIndex = data.GetDiceIndex(m_SelectDiceIndex);
        Fill(diceView, data.GetTotalDiceCount(BagIDType.All), data.GetDiceId, data.GetDiceIsUnlock, m_SelectDiceIndex, m_ShowDiceIndex,
            (i, sel, own, id, show) => new BagDiceItem.BagDiceData(i, sel, own, (BagIDType)(id / 1000), id % 1000, show, Price(data.DiceCost, id)), OnDiceItemClick);
    }

    public void createFrameCell()
    {
        if (Data is not { } data) return;
        // The preview above the grid is brought up to date first, with the avatar and the worn
        // frame.
        refreshHead(data.HeadIcon.Value);
        m_SelectFrameIndex = data.UserFrameIndex.Value;
        refreshFrame(m_SelectFrameIndex);
        m_ShowFrameIndex = data.GetFrameIndex(m_SelectFrameIndex);
        Fill(frameView, data.GetTotalFrameCount(BagIDType.All), data.GetFrameId, data.GetFrameIsUnlock, m_SelectFrameIndex, m_ShowFrameIndex,
            (i, sel, own, id, show) => new BagFrameItem.BagFrameData(i, sel, own, (BagIDType)(id / 1000), id % 1000, show, Price(data.FrameCost, id)), OnFrameItemClick);
    }

    /// <summary>
    /// The price list is indexed by the id's last three digits and applies to coin items only. With
    /// three prices, index 2 gets the third, while index 3 gets 0 instead of running past the end.
    /// </summary>
    private static int Price(int[] costs, int id) => id / 1000 == (int)BagIDType.Buy && id % 1000 < costs.Length ? costs[id % 1000] : 0;

    // Owned items first, then the locked ones, each in catalogue order; the cascade starts at the worn item's row.
    private static void Fill(UIGridView grid, int total, Func<int, int> idAt, Func<int, bool> owned, int selectedId, int shownAt,
        Func<int, bool, bool, int, int, BagCellData> make, Action<int, object?> onClick)
    {
        grid.GameObject.SetActive(true);
        // Integer division rounds down to the start of a row: position 7 gives 7 / 3 * 3 = 6, so
        // the cascade covers positions 6 to 17. A position of -1 counts as 0.
        var showIndex = Math.Max(0, shownAt) / Columns * Columns;
        var list = new List<object>(total);
        foreach (var pass in new[] { true, false })
            for (var p = 0; p < total; p++)
            {
                // With five items of which those at 0 and 3 are owned, the list becomes 0, 3, 1,
                // 2, 4. Each entry's index is its place in this list, not in the catalogue.
                var id = idAt(p);
                if (owned(id) != pass) continue;
                list.Add(make(list.Count, id == selectedId, pass, id, showIndex));
            }
        grid.Init(list);
        grid.StartShow(false);
        grid.JumpTo(Math.Max(0, shownAt), true);
        grid.SetOnItemClick(onClick);
        // The cascade belongs to the opening only. With -1 in the entries, a cell refreshed later,
        // by scrolling or a tap, appears at once instead of popping in again.
        foreach (BagCellData d in list) d._showIndex = -1;
    }
}
