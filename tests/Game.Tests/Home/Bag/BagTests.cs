/*
 * Drives the bag's dice, frame and backdrop grids in a stepped world and checks the outcome in the
 * player data store, on the hall and in the pop-ups. The constructor loads the form table, opens a
 * store on the fixture's data folder and registers the hall's templates. Tests that open the bag
 * grant their coins or items first, then call OpenBag, read the grid's data through Cells and pass
 * a cell to the page's click handler. The relaunch test swaps the store field for a second store
 * on the same folder, so its later asserts read saved values.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Dice;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Bag;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;
using static Pipwhistle.Game.PlayerData.DataManagerComponent;

namespace Pipwhistle.Game.Tests.Home.Bag;

/// <summary>The Bag tab and the dice pop-up in a headless world with the real "UIForm" table and a player data store on disk.</summary>
public sealed class BagTests : IDisposable
{
    private readonly FormFixture f = new();
    private GameObject host = null!;
    private DataManagerComponent store = null!;

    /// <summary>
    /// The table file must be in place before the load, and the fixture's own UIForm table is
    /// dropped first so that the rows come from the copied file. Loading ends during later steps,
    /// so the constructor waits for row 3013 before going on.
    /// </summary>
    public BagTests()
    {
        f.World.Host = new Pipwhistle.Host.DesktopHost(f.World, f.DataFolder, new Pipwhistle.Host.Screens.ScriptedHostScreens());
        var tables = Path.Combine(f.Resources.AssetsRoot, "BundleData", "Config", "DataTables");
        File.Copy(Path.Combine(RepoAssets(), "BundleData", "Config", "DataTables", "UIForm.txt"), Path.Combine(tables, "UIForm.txt"), true);
        f.Tables.DestroyDataTable<DRUIForm>();
        f.Tables.LoadDataTable<DRUIForm>(AssetUtility.GetDataTableAsset("UIForm", false));
        f.StepUntil(() => f.Tables.GetDataTable<DRUIForm>()?.GetDataRow(3013) is not null);
        OpenStore();
        HomeTemplates.Register(f.Resources);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The settings are opened on the data folder before the store is initialised. The relaunch
    /// test calls this again with the same folder, and the new store then starts from what the
    /// first one wrote.
    /// </summary>
    private void OpenStore()
    {
        host = new GameObject("Store");
        host.AddComponent<SettingComponent>().Open(f.DataFolder);
        store = host.AddComponent<DataManagerComponent>();
        store.Init();
    }

    /// <summary>
    /// Climbs from the test binary's folder to the nearest ancestor holding assets/BundleData, so
    /// the tests have to run from somewhere inside the repository.
    /// </summary>
    private static string RepoAssets()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "BundleData"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "assets");
    }

    /// <summary>
    /// A kind of 1 switches to the dice and 2 to the frames. With any other value, such as the 0 of
    /// the backdrop test, the page stays on the section it opens with. The waits give the hall and
    /// the tab switch time to settle before the next click.
    /// </summary>
    private UIMainForm OpenBag(int kind)
    {
        f.UI.OpenUIForm(EnumUIForm.UIMainForm, new MainFormOpenParam(MainFormOpenType.SHOW_HOME));
        f.StepUntil(() => f.UI.GetUIForm(EnumUIForm.UIMainForm) is not null);
        f.Wait(1);
        var home = f.Form<UIMainForm>(EnumUIForm.UIMainForm);
        f.Click(home.bottomBg.GameObject.Find("tab_bag")!);
        f.Wait(0.5);
        if (kind == 1) f.Click(home.bagPage.diceButton.GameObject);
        if (kind == 2) f.Click(home.bagPage.frameButton.GameObject);
        f.Wait(0.5);
        return home;
    }

    /// <summary>
    /// Reads the grid's data instead of its visible items, so cells scrolled out of view are
    /// included. The list is new but its elements are the page's own objects, which is why a test
    /// can hold a cell and see _selected or _unlock change later. A wrong T throws in the cast
    /// instead of silently dropping rows.
    /// </summary>
    private static List<T> Cells<T>(UIGridView grid) => grid.GetDataList()!.Cast<T>().ToList();

    /// <summary>
    /// Calls the page's handler directly, so the cell need not be on screen. The wait only looks
    /// for a form with this id: an earlier dice pop-up must be closed first, or it would be taken
    /// for the new one.
    /// </summary>
    private UIBuyDiceForm OpenDice(UIMainForm home, BagDiceItem.BagDiceData cell)
    {
        home.bagPage.OnDiceItemClick(cell._index, cell);
        f.StepUntil(() => f.UI.GetUIForm(EnumUIForm.UIBuyDiceForm) is not null);
        f.Wait(0.5);
        return f.Form<UIBuyDiceForm>(EnumUIForm.UIBuyDiceForm);
    }

    [Fact]
    public void TheIdMapsCoverEverySkinAndFrameOnce()
    {
        Assert.Equal(DieSkins.Count, DiceSkinIds.All.Count);
        // This side is not sorted, so the order of DiceSkinIds.All is checked as well as its
        // coverage: the n-th id must map to skin n.
        Assert.Equal(Enumerable.Range(0, DieSkins.Count), DiceSkinIds.All.Select(DiceSkinIds.ToSkinIndex));
        // The ids come in blocks that are packed into one run of indexes: 0 is skin 0, 1000 to
        // 1029 end at 30, 2000 starts at 31 and 4000 at 46.
        Assert.Equal((0, 1, 30, 31, 46, 50), (DiceSkinIds.ToSkinIndex(0), DiceSkinIds.ToSkinIndex(1000), DiceSkinIds.ToSkinIndex(1029),
            DiceSkinIds.ToSkinIndex(2000), DiceSkinIds.ToSkinIndex(4000), DiceSkinIds.ToSkinIndex(4004)));
        // An id from the 3000 block, which has no skin here, gives index 0, the same as id 0.
        Assert.Equal(0, DiceSkinIds.ToSkinIndex(3000));
        // Sorted before comparing, because frame art follows another order than the frame ids.
        // Only coverage counts: 0 to 41, each once.
        Assert.Equal(Enumerable.Range(0, 42), CosmeticArt.FrameIds.Select(CosmeticArt.FrameArt).Order());
        Assert.All(CosmeticArt.AnimatedFrameIds, id => Assert.True(Engine.Art.FrameStyles.IsAnimated(CosmeticArt.FrameArt(id))));
        Assert.Equal(store.FrameAnimation.Order(), CosmeticArt.AnimatedFrameIds.Order());
    }

    [Fact]
    public void OwnedSkinsComeFirstAndTheWornOneIsMarked()
    {
        store.SetDiceIsUnlock(1020);
        var home = OpenBag(1);
        var cells = Cells<BagDiceItem.BagDiceData>(home.bagPage.diceView);
        Assert.Equal(store.GetTotalDiceCount(BagIDType.All), cells.Count);
        // Id 0 is owned from the start and 1020 was unlocked above, so these two lead the list
        // ahead of locked skins with lower ids such as 1000.
        Assert.Equal([0, 1020], cells.Take(2).Select(c => c.Id));
        Assert.True(cells[0]._selected);
        Assert.All(cells.Skip(2), c => Assert.False(c._unlock));
        Assert.All(cells, c => Assert.Equal(-1, c._showIndex));
        var buy = cells.First(c => c.Id == 1005);
        // Costs are indexed by the id's offset in its block, 1005 - 1000 = 5, and not by the skin
        // index, which is one higher in this block.
        Assert.Equal(store.DiceCost[5], buy._costCount);
    }

    [Fact]
    public void ABoughtSkinIsWornAtOnceAndStillWornAfterARelaunch()
    {
        // Exactly the price of skin 1002, so the purchase must succeed and leave 0 coins.
        store.AddCurCoin(300, false, CoinFlowReason.None);
        var home = OpenBag(1);
        var cell = Cells<BagDiceItem.BagDiceData>(home.bagPage.diceView).First(c => c.Id == 1002);
        Assert.Equal(300, cell._costCount);
        var dice = OpenDice(home, cell);
        Assert.True(dice.buyBtn.GameObject.ActiveSelf);
        Assert.False(dice.equipBtn.GameObject.ActiveSelf);

        f.Click(dice.buyBtn.GameObject);
        f.Wait(1);
        Assert.Equal(0, store.CurCoin.Value);
        Assert.True(store.GetDiceIsUnlock(1002));
        Assert.Equal(1002, store.UserDiceIndex.Value);
        Assert.True(cell._unlock && cell._selected);
        // The list is read again from the grid; the skin worn before has to lose its mark when the
        // new one takes it.
        Assert.False(Cells<BagDiceItem.BagDiceData>(home.bagPage.diceView)[0]._selected);
        // Id 1002 is skin 3, since 1000 is skin 1. The hall's die must change without the hall
        // being reopened.
        Assert.Same(DieSkins.Get(3), home.diceNode.Skin);
        Assert.Null(f.UI.GetUIForm(EnumUIForm.UIBuyDiceForm));

        // Saves, destroys the old store and steps the world before opening the next one, so the
        // values below can only come from disk.
        Assert.True(store.SaveToDisk());
        GameObject.Destroy(host);
        f.Step(2);
        OpenStore();
        Assert.Equal(1002, store.UserDiceIndex.Value);
        Assert.True(store.GetDiceIsUnlock(1002));
        Assert.Equal(0, store.CurCoin.Value);
        Assert.Same(DieSkins.Get(3), DiceSkinIds.Skin(store.UserDiceIndex.Value));
    }

    [Fact]
    public void ShortOfCoinsTheSkinStaysLockedAndTheFreeCoinsOfferOpensOverIt()
    {
        // One coin below the price of 300, the closest case that must be refused.
        store.AddCurCoin(299, false, CoinFlowReason.None);
        var home = OpenBag(1);
        var cell = Cells<BagDiceItem.BagDiceData>(home.bagPage.diceView).First(c => c.Id == 1002);
        var dice = OpenDice(home, cell);
        f.Click(dice.buyBtn.GameObject);
        f.StepUntil(() => f.UI.GetUIForm(EnumUIForm.UIFreeCoinsForm) is not null);
        Assert.Equal(299, store.CurCoin.Value);
        Assert.False(store.GetDiceIsUnlock(1002));
        Assert.Equal(0, store.UserDiceIndex.Value);
        // The purchase pop-up stays open beneath the offer, so the player can return to it.
        Assert.NotNull(f.UI.GetUIForm(EnumUIForm.UIBuyDiceForm));
        Assert.False(cell._unlock);
    }

    [Fact]
    public void AnOwnedSkinIsWornAndTheWornOneCannotBeWornAgain()
    {
        // Owned skins come first, so cells[0] is the worn id 0 and cells[1] is 2003.
        store.SetDiceIsUnlock(2003);
        var home = OpenBag(1);
        var cells = Cells<BagDiceItem.BagDiceData>(home.bagPage.diceView);
        var worn = OpenDice(home, cells[0]);
        Assert.False(worn.equipBtn.Interactable);
        f.Click(worn.closeBtn.GameObject);
        // Both pop-ups share one form id, so the first has to be gone before OpenDice waits for
        // the second.
        f.StepUntil(() => f.UI.GetUIForm(EnumUIForm.UIBuyDiceForm) is null);

        var other = OpenDice(home, cells[1]);
        Assert.True(other.equipBtn.Interactable);
        f.Click(other.equipBtn.GameObject);
        f.Wait(1);
        Assert.Equal(2003, store.UserDiceIndex.Value);
        Assert.True(store.GetDiceIsChoose(2003));
        Assert.True(cells[1]._selected);
        Assert.False(cells[0]._selected);
    }

    [Theory]
    [InlineData(150, true)]
    [InlineData(149, false)]
    public void AFrameIsBoughtWithExactlyItsPriceAndRefusedWithOneCoinLess(int coins, bool bought)
    {
        store.AddCurCoin(coins, false, CoinFlowReason.None);
        var home = OpenBag(2);
        var cell = Cells<BagFrameItem.BagFrameData>(home.bagPage.frameView).First(c => c.Id == 1000);
        // A frame has no purchase pop-up: one click on a locked frame that is for sale pays,
        // unlocks and wears it. With 149 coins nothing is spent and the free coins offer opens.
        home.bagPage.OnFrameItemClick(cell._index, cell);
        f.Wait(1);
        Assert.Equal(bought ? 0 : coins, store.CurCoin.Value);
        Assert.Equal(bought, store.GetFrameIsUnlock(1000));
        Assert.Equal(bought ? 1000 : 0, store.UserFrameIndex.Value);
        Assert.Equal(!bought, f.UI.GetUIForm(EnumUIForm.UIFreeCoinsForm) is not null);
    }

    // Frames from the sign-in, the chest and the streaks are where the bag's art order and the frame ids part ways.
    [Theory]
    [InlineData(2004)]
    [InlineData(3002)]
    [InlineData(5001)]
    public void AWornFrameFromAnySourceIsTheOneTheHallHeadAndTheMatchShow(int id)
    {
        // Unlocked beforehand, so the click wears the frame instead of trying to buy it.
        store.SetFrameIsUnlock(id);
        var home = OpenBag(2);
        var cell = Cells<BagFrameItem.BagFrameData>(home.bagPage.frameView).First(c => c.Id == id);
        home.bagPage.OnFrameItemClick(cell._index, cell);
        f.Wait(1);
        Assert.Equal(id, store.UserFrameIndex.Value);
        var inBag = LookArt.Get(CosmeticArt.FramePath(id));
        // Rules out a false pass in which the lookups below agree only because they all return the
        // plain frame's picture.
        Assert.NotSame(LookArt.Get(CosmeticArt.FramePath(0)), inBag);
        // The second image under the head info, inactive ones counted, is the frame. An image
        // added before it would shift this index.
        var head = home.headInfo.GameObject.GetComponentsInChildren<Engine.Drawing.Image>(includeInactive: true)[1];
        Assert.Same(inBag, head.Sprite);
        Assert.Same(inBag, LookArt.Get(Pipwhistle.Game.Match.Screen.ScreenServices.FrameArt(id)));
        // These three glint; the plain frame they replaced does not.
        Assert.True(head.GameObject.GetComponentInChildren<FrameGlint>(includeInactive: true)!.GameObject.ActiveSelf);
        home.headInfo.refreshFrame(0);
        Assert.False(head.GameObject.GetComponentInChildren<FrameGlint>(includeInactive: true)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALockedFrameFromElsewhereOnlyShakesAndTheWornOneDoesNothing()
    {
        // Plenty of coins, so a lack of money cannot be what keeps the locked frame from being
        // bought.
        store.AddCurCoin(5000, false, CoinFlowReason.None);
        var home = OpenBag(2);
        var cells = Cells<BagFrameItem.BagFrameData>(home.bagPage.frameView);
        var signIn = cells.First(c => c.Id == 2000);
        home.bagPage.OnFrameItemClick(cells[0]._index, cells[0]);
        home.bagPage.OnFrameItemClick(signIn._index, signIn);
        f.Wait(0.1);
        Assert.Equal(5000, store.CurCoin.Value);
        Assert.Equal(0, store.UserFrameIndex.Value);
        Assert.False(store.GetFrameIsUnlock(2000));
    }

    [Fact]
    public void AnOwnedBackdropIsWornAndClearsItsRedDot()
    {
        store.SetPackdropIsUnlock(3004);
        var home = OpenBag(0);
        // The unlocked backdrop has not been worn yet, so its section shows the red dot. Checking
        // this first gives the later False its meaning.
        Assert.True(home.bagPage.packdropTipsSp.ActiveSelf);
        var cell = Cells<BagPackdropItem.BagPackdropData>(home.bagPage.packdropView).First(c => c.Id == 3004);
        home.bagPage.OnPackdropItemClick(cell._index, cell);
        f.Wait(0.2);
        Assert.Equal(3004, store.UserPackdropIndex.Value);
        Assert.True(cell._selected);
        Assert.False(home.bagPage.packdropTipsSp.ActiveSelf);
        // The dot on the bottom bar's bag tab goes out too, as no other section has anything new.
        Assert.False(home.bagTipsIcon.ActiveSelf);
    }
}
