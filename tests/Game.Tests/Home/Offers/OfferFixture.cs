/*
 * Builds the setting in which home forms can be opened and pressed without starting the whole
 * game. The constructor points the game's static entry points at a FormFixture, swaps in the
 * repository's form and group tables, reads the shop list, then starts the player store, the
 * platform and the purchase component in that order. Tests open forms through Open, and the host
 * screens those forms ask for end up in HeldHostScreens, which answers with Choice on its next
 * Tick unless Hold is set. Static state is overwritten here, so two fixtures alive at once would
 * share it.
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

namespace Pipwhistle.Game.Tests.Home.Offers;

/// <summary>
/// The home forms against the desktop host, the real form and shop tables and a player data store on disk; the
/// host's screens (purchases, shares) are answered by a script, or never when the test holds them.
/// </summary>
internal sealed class OfferFixture : IDisposable
{
    public FormFixture F { get; } = new();
    public DataManagerComponent Store { get; }
    public HeldHostScreens Screens { get; } = new();

    public OfferFixture()
    {
        F.World.Host = new DesktopHost(F.World, F.DataFolder, Screens);
        GFBuiltin.Event = F.Events;
        GFBuiltin.UI = F.UI;
        GameEntry.Timer = Pipwhistle.Framework.FrameworkEntry.GetComponent<TimerComponent>()!;
        var assets = RepoAssets();
        var tables = Path.Combine(F.Resources.AssetsRoot, "BundleData", "Config", "DataTables");
        // The repository's tables overwrite the copies in the fixture's assets folder, and the
        // tables already loaded are destroyed below so that the new text is what gets read.
        foreach (var table in new[] { "UIForm", "UIGroup" })
            File.Copy(Path.Combine(assets, "BundleData", "Config", "DataTables", table + ".txt"), Path.Combine(tables, table + ".txt"), true);
        F.Tables.DestroyDataTable<DRUIForm>();
        F.Tables.LoadDataTable<DRUIForm>(AssetUtility.GetDataTableAsset("UIForm", false));
        F.Tables.DestroyDataTable<DRUIGroup>();
        F.Tables.LoadDataTable<DRUIGroup>(AssetUtility.GetDataTableAsset("UIGroup", false));
        // Loading may finish some steps after it is asked for, so one known row of each table
        // serves as the sign that it is in.
        F.StepUntil(() => F.Tables.GetDataTable<DRUIForm>()?.GetDataRow(3020) is not null && F.Tables.GetDataTable<DRUIGroup>()?.GetDataRow(3000) is not null);
        var shop = File.ReadAllText(Path.Combine(assets, "BundleData", "Config", "GameData", "shop.json"));
        // System.Text.Json skips public fields by default, so IncludeFields is needed for items
        // that keep their data in fields.
        GameConfig.ShopTable = JsonSerializer.Deserialize<List<ShopItem>>(shop, new JsonSerializerOptions { IncludeFields = true })!;
        F.UI.AddUIGroup("Top", 150);
        F.UI.AddUIGroup("AD", 200);

        var host = new GameObject("Store");
        host.AddComponent<SettingComponent>().Open(F.DataFolder);
        Store = host.AddComponent<DataManagerComponent>();
        Store.Init();
        MonetizationStore.Current = new DataManagerStore(Store);
        Platform.Init();
        var iap = host.AddComponent<IAPMgrComponent>();
        iap.DataFolder = F.DataFolder;
        iap.Init(GameConfig.ShopTable.Select(GameUtils.GetIAPData).ToList());
        HomeTemplates.Register(F.Resources);
    }

    public void Dispose() => F.Dispose();

    private static string RepoAssets()
    {
        // Climbs from the test binaries' folder to the first ancestor holding assets/BundleData.
        // If none does, the null dir throws on the return line.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !Directory.Exists(Path.Combine(dir.FullName, "assets", "BundleData"))) dir = dir.Parent;
        return Path.Combine(dir!.FullName, "assets");
    }

    public T Open<T>(EnumUIForm id, object? userData = null) where T : UGuiFormEx
    {
        F.UI.OpenUIForm(id, userData);
        F.StepUntil(() => F.UI.GetUIForm(id) is T);
        // The form is already registered here; the extra 0.8 lets its opening move on before a
        // test presses anything.
        F.Wait(0.8);
        return F.Form<T>(id);
    }

    public UIMainForm OpenHome() => Open<UIMainForm>(EnumUIForm.UIMainForm, new MainFormOpenParam(MainFormOpenType.SHOW_HOME));

    public bool IsOpen(EnumUIForm id) => F.UI.HasUIForm(id);
}

/// <summary>Answers host screens only when told to; a held screen stays up, as a store that never replies.</summary>
internal sealed class HeldHostScreens : IHostScreens
{
    private readonly List<(HostScreen Screen, Action<HostChoice> Done)> open = new();

    public bool Hold { get; set; }
    public HostChoice Choice { get; set; } = HostChoice.Bought;
    public List<HostScreen> Shown { get; } = new();

    public void Show(HostScreen screen, Action<HostChoice> done)
    {
        Shown.Add(screen);
        open.Add((screen, done));
    }

    public void Tick(float seconds)
    {
        // Held requests stay in the list, so clearing Hold later answers them on the next Tick,
        // with whatever Choice is set then.
        if (Hold) return;
        // A callback may call Show again. Copying and clearing first keeps that from changing the
        // list during the loop, and the new request waits for the next Tick.
        var now = open.ToArray();
        open.Clear();
        foreach (var (_, done) in now) done(Choice);
    }
}
