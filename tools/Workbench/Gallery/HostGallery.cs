using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Host;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The desktop host's own screens, brought up over the game by the game's own calls.</summary>
public static class HostGallery
{
    private const int SignInVideo = 104;
    private const int FinishInterstitial = 3;

    /// <summary>The rewarded video early in its countdown.</summary>
    public static void Video(GameDriver d)
    {
        HomeGallery.OpenHome(d, store => store.CurLevel.Set(12, false));
        d.WaitUntil(() => ADMgr.Instance.adConfig.GetLoadAdConfigIsFinished(), "the ad tables");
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

    /// <summary>host.json of a store that refuses every purchase.</summary>
    public const string StoreRefuses = """{ "PurchaseFails": true }""";

    /// <summary>host.json of a host with interstitials in stock.</summary>
    public const string InterstitialStock = """{ "InterstitialStock": true }""";

    /// <summary>The store's answer to a purchase it refuses.</summary>
    public static void Refused(GameDriver d)
    {
        HomeGallery.OpenHome(d);
        GameEntry.IAPMgr.StartPurchase(GameEntry.IAPMgr.GetAllIapDatas()[0]);
        d.Wait(0.4);
    }

    /// <summary>An interstitial of a host that has them in stock, after a finished match.</summary>
    public static void Interstitial(GameDriver d)
    {
        HomeGallery.OpenHome(d, store => store.CurLevel.Set(12, false));
        d.WaitUntil(() => ADMgr.Instance.adConfig.GetLoadAdConfigIsFinished(), "the ad tables");
        GameUtils.ShowInterAd(FinishInterstitial, false);
        d.Wait(0.5);
    }

    /// <summary>host.json of a host with banners in stock.</summary>
    public const string BannerStock = """{ "BannerStock": true }""";

    /// <summary>The bottom strip under a match: the table shrinks about its top so that the roll button stays clear.</summary>
    public static void Banner(GameDriver d)
    {
        BannerHome(d);
        MatchGallery.InProgress(d);
        d.Wait(0.5);
    }

    /// <summary>The home screen over the strip: the tab bar stands on it and the hall gives up its foot.</summary>
    public static void BannerHome(GameDriver d)
    {
        HomeGallery.OpenHome(d, store => store.CurLevel.Set(12, false));
        d.WaitUntil(() => ADMgr.Instance.adConfig.GetLoadAdConfigIsFinished(), "the ad tables");
        ADMgr.Instance.CheckShowBanner();
        d.WaitUntil(() => ((DesktopHost)d.World.Host!).Ads.BannerVisible, "the banner");
        d.Wait(0.5);
    }

    /// <summary>A tab of the home screen over the strip.</summary>
    public static Action<GameDriver> BannerTab(string tab) => d =>
    {
        BannerHome(d);
        d.Click(tab);
        d.Wait(1);
    };

    /// <summary>An activity level over the strip.</summary>
    public static void BannerActivity(GameDriver d)
    {
        BannerHome(d);
        ActivityGallery.Level(23)(d);
    }

    /// <summary>A host screen over the home screen, raised by one host call.</summary>
    public static Action<GameDriver> Over(Action call) => d =>
    {
        HomeGallery.OpenHome(d);
        call();
        d.Wait(0.4);
    };

    public static void Privacy() => RBJni.ShowPrivacyPolicy();
    public static void Share() => OvShare.Share2Messenger(default);
    public static void Alert() => RBJni.ShowSystemAlert(Loc.Get("NETWORK_ERROR"), Loc.Get("NETWORK_TIPS"), Loc.Get("button_ok"));
    public static void Toast() => RBJni.Toast(Loc.Get("emoji_good_luck"));

    /// <summary>Feedback on a computer where no mail program opens the address.</summary>
    public static void NoMail(GameDriver d)
    {
        HomeGallery.OpenHome(d);
        ((DesktopHost)d.World.Host!).OpenExternally = _ => Pipwhistle.Host.Services.OpenAttempt.Refused;
        OvShare.Feedback2Mail();
        d.Wait(0.4);
    }
}
