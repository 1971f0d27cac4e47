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
/// Brings a launched game to its home screen, as a returning player sees it after loading.
/// </summary>
public static class HomeGallery
{
    public static UIMainForm OpenHome(GameDriver d, Action<DataManagerComponent>? arrange = null)
    {
        d.WaitUntil(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 30);
        if (arrange is not null)
        {
            arrange(GameEntry.DataManager);
            // The counters show the stored balance on these events, as after any change of the store.
            GFBuiltin.Event.Fire(null, CurCoinChangeEvent.Create(-1));
            GFBuiltin.Event.Fire(null, DicePropChangeEvent.Create(-1));
            var form = (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
            form.initHome(false, false);
        }
        d.Step(40);
        return (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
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
