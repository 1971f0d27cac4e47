/*
 * Sets up a form fixture with the repository's own form and shop tables, then builds the player
 * store and the purchase component on top of it. The constructor's order matters: host and events
 * come first, then the tables, then the settings that the store loads from, and the purchase
 * component last, as it is fed from the shop table. OpenStore brings up the home and clicks
 * through to the coin list, and the test here checks the shop rows themselves.
 */
using System.Text.Json;
using Pipwhistle.Engine;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;
using Pipwhistle.Host;
using Pipwhistle.Host.Screens;

namespace Pipwhistle.Game.Tests.Home.Store;

/// <summary>The Store tab against the real desktop host, the real shop table and a player data store on disk.</summary>
public sealed class StoreTests : IDisposable
{
    private readonly FormFixture f = new();
    private readonly ScriptedHostScreens screens = new();
    private readonly DataManagerComponent store;
    private readonly IAPMgrComponent iap;

    public StoreTests()
    {
        f.World.Host = new DesktopHost(f.World, f.DataFolder, screens);
        GFBuiltin.Event = f.Events;
        var assets = RepoAssets();
        var tables = Path.Combine(f.Resources.AssetsRoot, "BundleData", "Config", "DataTables");
        // The fixture's form table is overwritten on disk, and the loaded copy is destroyed before
        // loading again, so that lookups use the repository's rows.
        File.Copy(Path.Combine(assets, "BundleData", "Config", "DataTables", "UIForm.txt"), Path.Combine(tables, "UIForm.txt"), true);
        f.Tables.DestroyDataTable<DRUIForm>();
        f.Tables.LoadDataTable<DRUIForm>(AssetUtility.GetDataTableAsset("UIForm", false));
        // Loading finishes over later steps, so the setup goes on only when a known row can be
        // read.
        f.StepUntil(() => f.Tables.GetDataTable<DRUIForm>()?.GetDataRow(3020) is not null);
        var shop = File.ReadAllText(Path.Combine(assets, "BundleData", "Config", "GameData", "shop.json"));
        // The serializer skips public fields unless told to include them, which would leave field
        // values at their defaults.
        GameConfig.ShopTable = JsonSerializer.Deserialize<List<ShopItem>>(shop, new JsonSerializerOptions { IncludeFields = true })!;

        var host = new GameObject("Store");
        // Settings are opened on the data folder before the store is initialised.
        host.AddComponent<SettingComponent>().Open(f.DataFolder);
        store = host.AddComponent<DataManagerComponent>();
        store.Init();
        MonetizationStore.Current = new DataManagerStore(store);
        Assert.NotNull(Platform.VessaMessenger);
        Platform.Init();
        iap = host.AddComponent<IAPMgrComponent>();
        iap.DataFolder = f.DataFolder;
        iap.Init(GameConfig.ShopTable.Select(GameUtils.GetIAPData).ToList());
        HomeTemplates.Register(f.Resources);
    }

    public void Dispose() => f.Dispose();

    private static string RepoAssets()
    {
        // Climbs from the folder of the test binaries until a parent holds assets/BundleData. With
        // no such parent, dir ends as null and the next line throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "BundleData"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "assets");
    }

    private UIMainForm OpenStore()
    {
        f.UI.OpenUIForm(EnumUIForm.UIMainForm, new MainFormOpenParam(MainFormOpenType.SHOW_HOME));
        f.StepUntil(() => f.UI.GetUIForm(EnumUIForm.UIMainForm) is not null);
        f.Wait(1);
        var home = f.Form<UIMainForm>(EnumUIForm.UIMainForm);
        f.Click(home.bottomBg.GameObject.Find("tab_store")!);
        f.Click(home.storePage.coinsButton.GameObject);
        f.Wait(0.2);
        return home;
    }

    [Fact]
    public void TheShopTableKeepsItsSlotsAndProducts()
    {
        var rows = GameConfig.ShopTable;
        Assert.Equal(21, rows.Count);
        // Equal counts before and after Distinct mean that no two rows share a slot, and the next
        // line asks the same of product ids.
        Assert.Equal(rows.Count, rows.Select(r => r.priority).Distinct().Count());
        Assert.Equal(rows.Count, rows.Select(r => r.bundle_id).Distinct().Count());
        Assert.Equal("pipwhistle.prop_16", rows.Single(r => r.priority == 17).bundle_id);
        Assert.Equal("pipwhistle.ads_15", Assert.Single(rows, r => r.remove_ads == 1).bundle_id);
        // Every row but the one in slot 15 must give coins or gems, possibly beside other goods.
        Assert.All(rows.Where(r => r.priority != 15), r => Assert.Contains(r.bonusList, b => b.name is "coin" or "gem"));
        // Button 16 leads to priority 17, the row checked above to be prop_16, so the button
        // number and the priority are one apart here.
        Assert.Equal(17, Pipwhistle.Game.Home.Store.StorePage.PriorityOfButton(16, null));
    }
}
