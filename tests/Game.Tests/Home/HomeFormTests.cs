/*
 * Tests the home form without the full game: the constructor sets up a fixture world, swaps in the
 * repository's form table, fills a player data store and registers the forms. OpenHome then opens
 * the form and waits for it to settle. Tests set the store first when the form should read a value
 * on opening, and change it or fire events afterwards to see the open form follow. Dispose puts
 * back the feature switches, which are static and shared between tests.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;

namespace Pipwhistle.Game.Tests.Home;

/// <summary>The home form in a headless world with the real "UIForm" table, a player data store and a matching form stand-in.</summary>
public sealed class HomeFormTests : IDisposable
{
    private readonly FormFixture f = new();
    private readonly DataManagerComponent store;

    public HomeFormTests()
    {
        // The host is in place before a form is opened, and its screens are scripted, so no real
        // platform dialog is needed.
        f.World.Host = new Pipwhistle.Host.DesktopHost(f.World, f.DataFolder, new Pipwhistle.Host.Screens.ScriptedHostScreens());
        var tables = Path.Combine(f.Resources.AssetsRoot, "BundleData", "Config", "DataTables");
        File.Copy(Path.Combine(RepoAssets(), "BundleData", "Config", "DataTables", "UIForm.txt"), Path.Combine(tables, "UIForm.txt"), true);
        // The table already present is destroyed before the repository's copy is loaded. Loading
        // takes some frames, so the world is stepped until row 2003 can be read.
        f.Tables.DestroyDataTable<DRUIForm>();
        f.Tables.LoadDataTable<DRUIForm>(AssetUtility.GetDataTableAsset("UIForm", false));
        f.StepUntil(() => f.Tables.GetDataTable<DRUIForm>()?.GetDataRow(2003) is not null);

        var host = new GameObject("Store");
        host.AddComponent<SettingComponent>().Open(f.DataFolder);
        store = host.AddComponent<DataManagerComponent>();
        store.Init();
        // The opening balances of 1250 coins and 9 dice props are the numbers from which the
        // counter tests reckon.
        store.AddCurCoin(1250, false, CoinFlowReason.None);
        store.AddDiceProp(9, false, PropFlowReason.None);

        HomeTemplates.Register(f.Resources);
        f.Register<StillForm>(EnumUIForm.UIMatchingForm);
    }

    /// <summary>
    /// Walks up from the test's output folder to the first parent that holds assets/BundleData.
    /// With no such parent dir ends as null and the return throws.
    /// </summary>
    private static string RepoAssets()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "BundleData"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "assets");
    }

    /// <summary>
    /// A null serial means the form was refused, and fails at once instead of after a long wait.
    /// The wait at the end lets the opening finish before a test looks or clicks.
    /// </summary>
    private UIMainForm OpenHome(MainFormOpenType type = MainFormOpenType.SHOW_HOME)
    {
        var serial = f.UI.OpenUIForm(EnumUIForm.UIMainForm, new MainFormOpenParam(type));
        Assert.NotNull(serial);
        f.StepUntil(() => f.UI.GetUIForm(EnumUIForm.UIMainForm) is not null);
        f.Wait(1);
        return f.Form<UIMainForm>(EnumUIForm.UIMainForm);
    }

    [Fact]
    public void TheHomeOpensOnTheHallWithTheStoredBalances()
    {
        var home = OpenHome();
        Assert.Equal(UIMainForm.MainChooseIndex.Home, home.mainChooseIndex);
        Assert.True(home.homeNode.ActiveInHierarchy);
        Assert.True(home.isShowing);
        Assert.Equal(1250, home.coinsLabel.Value);
        Assert.Equal(9, home.toolCntLabel.Value);
    }

    [Fact]
    public void CountersFollowTheEvents()
    {
        var home = OpenHome();
        store.AddCurCoin(100, false, CoinFlowReason.None);
        // The store already holds 1350, yet the label must read 1250 + 50 = 1300: a positive event
        // moves the counter by its own amount.
        f.Events.Fire(this, CurCoinChangeEvent.Create(50));
        f.Step(2);
        Assert.Equal(1300, home.coinsLabel.Value);
        // An amount of -1 makes the counter take the stored balance, 1350, while the dice event
        // adds 3 to the 9 shown.
        f.Events.Fire(this, CurCoinChangeEvent.Create(-1));
        f.Events.Fire(this, DicePropChangeEvent.Create(3));
        f.Step(2);
        Assert.Equal(1350, home.coinsLabel.Value);
        Assert.Equal(12, home.toolCntLabel.Value);
    }

    private static System.Numerics.Vector2 CentreOf(GameObject go) => go.Transform.LocalToWorldPoint(go.Transform.Rect.Center);

    /// <summary>
    /// Gives null for a counter without a child named Plus, which the store counters rely on below.
    /// </summary>
    private static GameObject? PlusOf(GameObject counter) => counter.Transform.Find("Plus")?.GameObject;

    [Fact]
    public void TheGreenPlusOfTheHallAndBagCountersOpensTheFreeOfferAndTheStoreCountersHaveNone()
    {
        var home = OpenHome();
        // Counters are given as functions so that they are looked up after the tab has been
        // switched. The number is the parameter the offer must receive: 1 from the tool counter, 0
        // from the two gems counters.
        foreach (var (counter, tab, expected) in new (Func<GameObject> counter, Action tab, int expected)[]
        {
            (() => home.toolButton.GameObject, () => { }, 1),
            (() => home.gemsButton.GameObject, () => { }, 0),
            (() => home.bagPage.bgGemsButton.GameObject, home.OnBagClick, 0),
        })
        {
            tab();
            f.Wait(1);
            f.Click(CentreOf(PlusOf(counter())!));
            f.StepUntil(() => f.UI.GetUIForm(EnumUIForm.UIFreeCoinsForm) is not null);
            var offer = f.Form<Pipwhistle.Game.Home.Store.UIFreeCoinsForm>(EnumUIForm.UIFreeCoinsForm);
            Assert.Equal(expected, offer.m_Param);
            offer.Close();
            // The old offer must be gone before the next pass, or its wait would be met by the
            // form of the pass before.
            f.StepUntil(() => f.UI.GetUIForm(EnumUIForm.UIFreeCoinsForm) is null);
        }
        Assert.Null(PlusOf(home.storePage.toolsNode));
        Assert.Null(PlusOf(home.storePage.gemsNode));
    }

    [Fact]
    public void TheHeadShowsTheNicknameTheFlagCardItsCountdownAndTheCalendarItsTitle()
    {
        store.NickName.Set("Marlowe");
        // The rounds are counted before the check runs, and both come before the opening, so the
        // home finds the flag streak already open.
        store.TotalGameRound.Set(14);
        store.CheckFlagWinStreakOpen();
        var home = OpenHome();
        Assert.Equal("Marlowe", home.headInfo.nameLabel!.Content);
        store.NickName.Set("Ada");
        // The name is read without stepping a frame, so the head must follow the stored value
        // directly.
        Assert.Equal("Ada", home.headInfo.nameLabel!.Content);
        // The longest name keeps to its plate rather than running off the screen's edge.
        store.NickName.Set("Maximilianowicz");
        // One frame passes so that the new text is laid out before its drawn width is measured.
        f.Step();
        var name = home.headInfo.nameLabel!;
        var plate = Pipwhistle.Game.Tests.Look.WorldBox.Of(name.Transform.Parent!);
        Assert.True(name.ShownWidth <= plate.Width, $"the name is drawn {name.ShownWidth} wide on a plate of {plate.Width}");

        Assert.Equal(Pipwhistle.Game.Look.LookHooks.Text("task_tittle"), home.taskLabel.Content);
        Assert.True(home.flagWinNode.ActiveSelf);
        f.Wait(1.2);
        // Accepts both shapes of the countdown, such as "2d 4h 5m" and "5:7:9".
        Assert.Matches(@"^\d+d \d+h \d+m$|^\d+:\d+:\d+$", home.flagWinTimeText.Content);
    }

    [Fact]
    public void TheSavedBackdropIsWornOnOpeningAndEveryTabButActivityAndItsColourFollowsIt()
    {
        // Saved before the home opens, so the first check covers reading the stored backdrop and
        // not a later change.
        store.SetUserPackdropIndex(3005);
        var home = OpenHome();
        var worn = Pipwhistle.Game.Look.LookArt.Get(Pipwhistle.Game.Home.Bag.CosmeticArt.BackdropPath(3005));
        Assert.Same(worn, home.bgSp.Sprite);
        home.OnActivityClick();
        Assert.Same(Pipwhistle.Game.Look.LookArt.Get("Backdrops/activity"), home.bgSp.Sprite);
        home.OnStoreClick();
        // Coming from the activity page, which has its own art, the store must put the worn
        // backdrop back.
        Assert.Same(worn, home.bgSp.Sprite);

        // Inactive children are included, so the pill is found whether or not the streak button is
        // on show.
        var pill = home.WinStreakBtn.GameObject.GetComponentsInChildren<Pipwhistle.Engine.Drawing.RoundedBox>(includeInactive: true).Single(b => b.GameObject.Name == "Pill");
        var before = pill.Color;
        home.refreshBg(3007);
        Assert.NotEqual(before, pill.Color);
    }

    [Fact]
    public void PlayOpensTheMatchingForm()
    {
        var home = OpenHome();
        f.Click(home.startButton.GameObject);
        f.StepUntil(() => f.UI.GetUIForm(EnumUIForm.UIMatchingForm) is not null);
        // The matching form opens above the home, which must not count as hidden meanwhile.
        Assert.True(home.isShowing);
    }

    [Fact]
    public void TabsSwitchPagesAndTheCurrentTabDoesNothing()
    {
        var home = OpenHome();
        // Clicks the bar's own button, so the path from tap to page is tested and not just the
        // handler.
        void Tab(string key) => f.Click(home.bottomBg.GameObject.Find(key)!);
        Tab("tab_bag");
        Assert.Equal(UIMainForm.MainChooseIndex.Bag, home.mainChooseIndex);
        Assert.True(home.bagNode.ActiveInHierarchy);
        Assert.False(home.homeNode.ActiveInHierarchy);
        // A page's enum value need not be its place in the bar, so BarIndex translates before the
        // comparison.
        Assert.Equal(UIMainForm.BarIndex(UIMainForm.MainChooseIndex.Bag), home.bottomBg.SelectedIndex);
        Tab("tab_store");
        Assert.True(home.iapNode.ActiveInHierarchy);
        Tab("tab_activity");
        Assert.True(home.activityNode.ActiveInHierarchy);
        Tab("tab_home");
        Tab("tab_home");
        Assert.True(home.homeNode.ActiveInHierarchy);
        Assert.Equal(UIMainForm.MainChooseIndex.Home, home.mainChooseIndex);
    }

    [Fact]
    public void AStoreOnlyOpeningShowsTheStoreWithItsCloseButtonAndNoBar()
    {
        var home = OpenHome(MainFormOpenType.ONLY_IAP);
        Assert.True(home.iapNode.ActiveInHierarchy);
        Assert.True(home.iapCloseBtn.GameObject.ActiveInHierarchy);
        Assert.False(home.bottomBg.GameObject.ActiveSelf);
    }

    [Fact]
    public void APopUpThatCannotOpenGivesTheHallBack()
    {
        var home = OpenHome();
        f.Click(home.signButton.GameObject);
        f.Step(5);
        // The hall must count as showing again once the pop-up has failed, or it would stay out of
        // use with nothing above it.
        Assert.True(home.isShowing);
    }

    [Fact]
    public async Task TheShareEntryWaitsForTheDayAfterTheFirstLoginAndGoesOnceShared()
    {
        // Server time is synchronised before it is read, because the first login stamp is reckoned
        // from it.
        await CommonUtils.StartSyncServerTime();
        // Turns off the four layout switches under which the hall has no share entry. The others
        // keep their shipped values.
        GameUtils.Switches = FeatureSwitches.Shipped with { B_V7 = false, C_V7 = false, B_V8 = false, C_V8 = false };
        var now = GameUtils.GetServerTime();
        store.FirstLoginTimeStamp.Set((int)now);
        var home = OpenHome();
        Assert.False(home.shareNode.ActiveSelf);

        // 86400 seconds is exactly one day, the least age tested here at which the entry appears.
        store.FirstLoginTimeStamp.Set((int)now - 86400);
        // The stamp changed while the home was open, so the hall is set up again to take it into
        // account.
        home.initHome(false, true);
        Assert.True(home.shareNode.ActiveSelf);
        Assert.Same(home.leftButtonNode.Transform, home.shareNode.Transform.Parent);

        store.OnShareSuccess();
        Assert.False(home.shareNode.ActiveSelf);
        // Set up once more, since hiding the node at the moment of sharing would not prove that a
        // later refresh keeps it hidden.
        home.initHome(false, true);
        Assert.False(home.shareNode.ActiveSelf);
    }

    [Fact]
    public async Task TheWinStreakLayoutHasNoShareEntry()
    {
        await CommonUtils.StartSyncServerTime();
        // Three days is old enough for the entry by age, so its absence comes from the shipped
        // layout.
        store.FirstLoginTimeStamp.Set((int)GameUtils.GetServerTime() - 3 * 86400);
        Assert.False(OpenHome().shareNode.ActiveSelf);
    }

    public void Dispose()
    {
        // Restored even for tests that never changed it, because a leftover set would alter the
        // layout in later tests.
        GameUtils.Switches = FeatureSwitches.Shipped;
        f.Dispose();
    }
}
