using Pipwhistle.Framework;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Reward;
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
        CloseGreetings(d);
        return (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
    }

    /// <summary>
    /// Closes the pop-ups that greet a player at home (the day's sign-in and whatever the queue brings after it), so an
    /// arrangement starts from the bare home screen; each close lets the queue bring its next one. They are closed by
    /// their own close buttons, as a player does: only that runs a form's close callback, which the star chest needs
    /// to give the home screen back its input.
    /// </summary>
    public static void CloseGreetings(GameDriver d)
    {
        for (var i = 0; i < 8; i++)
        {
            // Flying coins leave by themselves.
            var greeting = GFBuiltin.UI.GetAllLoadedUIForms()
                .LastOrDefault(f => f.IsOpen && f.Logic is not (UIMainForm or UIFlyPropForm));
            if (greeting is null) return;
            // Wait until the pop-up has popped in and takes clicks, so its close button takes this one.
            Pipwhistle.Engine.GameObject? close = null;
            d.WaitUntil(() => !greeting.IsOpen || (greeting.Logic is UGuiFormEx { InteractableLockCount: <= 0 }
                && (close = Kill.StoreSteps.Descendant(greeting.Logic.GameObject, "CloseButton")) is not null),
                $"{greeting.Logic.GetType().Name}'s close button", 5);
            if (!greeting.IsOpen) continue;
            d.Step(6);
            d.ClickAt(d.PixelOf(close!));
            d.Step(40);
        }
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
