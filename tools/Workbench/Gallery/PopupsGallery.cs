/*
 * Brings up the home screen through HomeGallery, lays a form or the exit panel over it and waits
 * briefly for it to settle. Open is the general path, which Update reuses, while LimitedPack also
 * writes the pack's state to the store before its form opens. Stars needs the rating form already
 * open, so it suits Open's follow-up step.
 */
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Offers;
using Pipwhistle.Game.Home.Popups;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The hall's prompts and the pack offers over the home screen of a player some matches in.</summary>
public static class PopupsGallery
{
    public static Action<GameDriver> Open(EnumUIForm id, object? userData = null, Action<GameDriver>? then = null) => d =>
    {
        HomeGallery.OpenHome(d, HomeGallery.Played);
        GFBuiltin.UI.OpenUIForm(id, userData);
        d.Wait(0.8);
        then?.Invoke(d);
    };

    /// <summary>The limited pack in a gear, its window some hours from its end.</summary>
    public static Action<GameDriver> LimitedPack(int level, int gear) => d =>
    {
        HomeGallery.OpenHome(d, store =>
        {
            HomeGallery.Played(store);
            store.limitedPacksLevel.Set(level);
            store.limitedPacksGear.Set(gear);
            // One clock reading sets both ends of the window: it began 600 seconds ago and has 3 *
            // 3600 + 25 * 60 = 12300 seconds, or 3 h 25 min, left.
            var now = CommonUtils.ConvertToLocalTimestamp(DataManagerComponent.DeviceNow);
            store.limitedPacksStartTime.Set(now - 600);
            store.limitedPacksEndTime.Set(now + 3 * 3600 + 25 * 60);
        });
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UILimitedPacksForm, UIFormCloseCallbackParam.Create(null));
        d.Wait(0.8);
    };

    /// <summary>
    /// The parameter is created when the arrangement runs, not when Update is called.
    /// </summary>
    public static Action<GameDriver> Update(bool success) => d => Open(EnumUIForm.UIUpdateForm,
        UpdateFormOpenParam.Create(success ? UpdateOpenType.UpdateSuccess : UpdateOpenType.NeedUpdate))(d);

    public static void Stars(GameDriver d, int count)
    {
        var form = (UIRateUsForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIRateUsForm)!;
        // The count starts at one and the click's index at zero, so 5 becomes 4.
        form.OnStarClick(count - 1);
        d.Step(20);
    }

    public static void ExitPanel(GameDriver d)
    {
        HomeGallery.OpenHome(d, HomeGallery.Played);
        GFBuiltin.BuiltinUI.ShowOrHideExitForm();
        d.Wait(0.8);
    }
}
