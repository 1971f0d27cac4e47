using Pipwhistle.Framework;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>
/// Brings a launched game to its home screen. Until the launch wires the form manager and the player data store
/// itself, this adds what is missing to the framework root after loading, then opens the home as the loading would.
/// </summary>
public static class HomeGallery
{
    public static UIMainForm OpenHome(GameDriver d, Action<DataManagerComponent>? arrange = null)
    {
        d.WaitUntil(() => GFBuiltin.Procedure?.CurrentProcedure is ProcedureMain, "the home procedure");
        var root = GFBuiltin.Instance!.GameObject;
        var store = FrameworkEntry.GetComponent<DataManagerComponent>();
        if (store is null)
        {
            store = root.AddComponent<DataManagerComponent>();
            store.Init();
        }
        arrange?.Invoke(store);
        var ui = FrameworkEntry.GetComponent<UIComponent>();
        if (ui is null)
        {
            // The form instances hang from the corner of this object, so it sits at the canvas origin.
            var host = new Engine.GameObject("UI");
            host.Transform.Pivot = System.Numerics.Vector2.Zero;
            host.Transform.SizeDelta = new System.Numerics.Vector2(Engine.Screen.DesignWidth, Engine.Screen.DesignHeight);
            d.World.DontDestroyOnLoad(host);
            ui = host.AddComponent<UIComponent>();
            LookHooks.Localize = Loc.Get;
            foreach (var row in GFBuiltin.DataTable.GetDataTable<DRUIGroup>()!.GetAllDataRows()) ui.AddUIGroup(row.Name, row.Depth);
            HomeTemplates.Register(GFBuiltin.Resource);
        }
        if (ui.GetUIForm(EnumUIForm.UIMainForm) is null && ui.OpenUIForm(EnumUIForm.UIMainForm, new MainFormOpenParam(MainFormOpenType.SHOW_HOME)) is null)
            throw new InvalidOperationException("the form manager refused the home form; has the \"UIForm\" table a row 1001?");
        d.WaitUntil(() => ui.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form");
        d.Step(40);
        return (UIMainForm)ui.GetUIForm(EnumUIForm.UIMainForm)!;
    }

    /// <summary>A player with some matches behind them: the challenge is open and the counters hold something.</summary>
    public static void Played(DataManagerComponent store)
    {
        store.TotalGameRound.Set(8);
        store.AddCurCoin(1250, false, CoinFlowReason.None);
        store.AddDiceProp(9, false, PropFlowReason.None);
        store.StarChestGetStar(1);
    }
}
