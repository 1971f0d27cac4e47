using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>Opens a hall pop-up over the real home screen, as the game's own buttons do.</summary>
public static class HallFormsGallery
{
    public static Action<GameDriver> Open(EnumUIForm id, object? param = null, Action<DataManagerComponent>? arrange = null,
        Action<GameDriver>? then = null, double settle = 0.8) => d =>
    {
        HomeGallery.OpenHome(d, arrange);
        GFBuiltin.UI.OpenUIForm(id, param);
        d.Wait(settle);
        then?.Invoke(d);
    };

    public static void ProfileStats(GameDriver d)
    {
        ((Pipwhistle.Game.Home.Forms.Profile.UIProfileForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIProfileForm)!).OnClickStats();
        d.Wait(0.3);
    }

    /// <summary>A match's settings with the confirm mode just turned over, and the toast that the next match takes it.</summary>
    public static void MatchConfirmToast(GameDriver d)
    {
        OverMatch(EnumUIForm.UISettingsForm, 0)(d);
        var settings = (Pipwhistle.Game.Home.Forms.Settings.UISettingsForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UISettingsForm)!;
        d.ClickAt(d.PixelOf(settings.rollModeToggle.GameObject));
    }

    /// <summary>Opens the form over a match in progress (the settings of a match).</summary>
    public static Action<GameDriver> OverMatch(EnumUIForm id, object? param = null) => d =>
    {
        MatchGallery.InProgress(d);
        GFBuiltin.UI.OpenUIForm(id, param);
        d.Wait(0.8);
    };
}
