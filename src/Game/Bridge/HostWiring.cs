using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Monetization;

namespace Pipwhistle.Game.Bridge;

/// <summary>
/// Joins ads and purchases to the rest of the game once its components stand: the player's saved data, the form
/// manager for the ad-break overlay, and the statistics service for payments and ad moments.
/// </summary>
public static class HostWiring
{
    public static void Wire()
    {
        MonetizationStore.Current = new DataManagerStore(GameEntry.DataManager);
        ADMgr.OpenForm = (id, userData) => GFBuiltin.UI.OpenUIForm(id, userData);
        ADMgr.CloseForm = id => { if (GFBuiltin.UI.HasUIForm(id)) GFBuiltin.UI.CloseUIForm((EnumUIForm)id); };
        ADMgr.GetStaToken = KLSta.GetToken;
        ADMgr.IsOrganic = KLAppsFlyer.IsOrganic;
        ADMgr.ReportAdPresent = (token, kind, shown) =>
        {
            if (Enum.TryParse<KLSta.AdType>(kind, out var type)) KLSta.OnAdPresent(token, type, shown);
        };
        ADMgr.ReportAdEvent = ReportAdEvent;
        var tablePrice = GameEntry.DataManager.ProductPrice;
        // The store's price once the purchase manager has its products; the shop table's before that.
        GameEntry.DataManager.ProductPrice = id =>
            GameEntry.IAPMgr?.GetAllIapDatas().FirstOrDefault(d => d.googlePlayIapId == id) is { } product ? product.price : tablePrice(id);
        IAPMgrComponent.ReportPay = (product, payId, level) =>
            OvStaRecord.OnPay(product.price, payId, KLSta.IapType.Dollars, (Analytics.OvStaIapPageId)(int)product.pageId, level);
        if (GFBuiltin.Localization is { } words)
        {
            TellLanguage(words.Language);
            words.LanguageChanged += TellLanguage;
        }
    }

    /// <summary>The host's own screens speak the game's language: the host is told it at start and at every change.</summary>
    private static void TellLanguage(Framework.Localization.Language language)
    {
        // A host with no support desk has no screens of its own to put into words.
        try { KLCustomService.UpdateLanguage(language.ToString()); }
        catch (Engine.Platform.HostCallException) { }
        catch (Exception ex) { Log.Exception(ex, "telling the host the language"); }
    }

    private static void ReportAdEvent(string moment, KLAd.AdType adType)
    {
        var type = adType switch
        {
            KLAd.AdType.RewardedVideo => KLSta.AdType.Rewardedvideo,
            KLAd.AdType.Interstitial => KLSta.AdType.Interstitial,
            KLAd.AdType.Banner => KLSta.AdType.Banner,
            KLAd.AdType.Bbanner => KLSta.AdType.Bbanner,
            KLAd.AdType.Hbanner => KLSta.AdType.Hbanner,
            KLAd.AdType.Native => KLSta.AdType.Native,
            KLAd.AdType.Splash => KLSta.AdType.Splash,
            _ => (KLSta.AdType?)null,
        };
        if (type is not { } t) return;
        switch (moment)
        {
            case "present": OvStaRecord.OnEventAdPresent(t); break;
            case "click": OvStaRecord.OnEventAdClick(t); break;
            case "rewarded": OvStaRecord.OnEventAdRewarded(t); break;
        }
    }
}
