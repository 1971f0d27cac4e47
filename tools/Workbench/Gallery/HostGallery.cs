using Pipwhistle.Game.Common;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The desktop host's own screens, brought up over the home screen by the game's own calls.</summary>
public static class HostGallery
{
    private const int SignInVideo = 104;

    /// <summary>The rewarded video early in its countdown.</summary>
    public static void Video(GameDriver d)
    {
        HomeGallery.OpenHome(d, store => store.CurLevel.Set(12, false));
        d.WaitUntil(() => Game.Monetization.ADMgr.Instance.adConfig.GetLoadAdConfigIsFinished(), "the ad tables");
        if (!GameUtils.ShowVideoAd(SignInVideo, null)) throw new InvalidOperationException("the sign-in video did not start");
        d.Wait(0.5);
    }

    /// <summary>The store's confirmation of the first coin pack.</summary>
    public static void Purchase(GameDriver d)
    {
        HomeGallery.OpenHome(d);
        var products = GameEntry.IAPMgr.GetAllNormalIapDatas();
        GameEntry.IAPMgr.StartPurchase(products.Count > 0 ? products[0] : GameEntry.IAPMgr.GetAllIapDatas()[0]);
        d.Wait(0.3);
    }
}
