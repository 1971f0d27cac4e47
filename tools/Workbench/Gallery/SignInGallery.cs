/*
 * Seeds the sign-in record as the home opens, shows the daily form over it, then goes as far as
 * the flags ask. With claim it claims the gift and waits for the reward form, which closeReward
 * then dismisses; without claim the method returns early and closeReward has no effect.
 */
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The sign-in week over the home: a player some days in, with today's claim open; the gift claimed; and the week after.</summary>
public static class SignInGallery
{
    public static void Open(GameDriver d, bool claim = false, bool closeReward = false, int signedDays = 2)
    {
        HomeGallery.OpenHome(d, store =>
        {
            store.TotalSignDays.Set(signedDays);
            // The last sign-in falls one day before the game's present time, which leaves today's
            // claim open.
            store.LastSignDayStamp.Set(CommonUtils.ConvertToLocalTimestamp(store.GameNow.AddDays(-1)));
        });
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIDailySignInForm, DailySignInFormParam.Create(true));
        d.Wait(0.8);
        if (!claim) return;
        var form = (UIDailySignInForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailySignInForm)!;
        form.OnClaimClick();
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailySignRewardForm) is not null, "the sign-in reward");
        d.Wait(0.8);
        if (!closeReward) return;
        ((UIDailySignRewardForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailySignRewardForm)!).OnOKClick();
        d.Wait(0.8);
    }
}
