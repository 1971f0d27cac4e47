using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The sign-in week over the home: a player two days in, with today's claim open, and after claiming it.</summary>
public static class SignInGallery
{
    public static void Open(GameDriver d, bool claim = false)
    {
        HomeGallery.OpenHome(d, store =>
        {
            store.TotalSignDays.Set(2);
            store.LastSignDayStamp.Set(CommonUtils.ConvertToLocalTimestamp(store.GameNow.AddDays(-1)));
        });
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIDailySignInForm, DailySignInFormParam.Create(true));
        d.Wait(0.8);
        if (!claim) return;
        var form = (UIDailySignInForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailySignInForm)!;
        form.OnClaimClick();
        d.Wait(1.5);
    }
}
