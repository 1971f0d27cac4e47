/*
 * Fills the pop-up once, in OnInit, from the product and the shop row that share IAP_ID. A press
 * on the buy button passes through CanBuy to Buy, and a success for the same id closes the form
 * through OnBuySuccess.
 */
using Pipwhistle.Framework.Localization;

namespace Pipwhistle.Game.Home.Offers;

/// <summary>The icebreak pack: a first purchase that can be made once, offered after a few matches.</summary>
public sealed partial class UIIcebreakForm : PackOfferForm
{
    public static string IAP_ID = "pipwhistle.prop_16";

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        closeButton.OnClick.AddListener(OnCloseButtonClick);
        buyButton.OnClick.AddListener(OnBuyButtonClick);
        m_Data = Product(IAP_ID);
        m_ShopItem = ShopRow(r => r.bundle_id == IAP_ID);
        FillRewards();
        var first = m_ShopItem?.bonusList.FirstOrDefault();
        rewardCounts.Content = PlayerCulture.Plus(first?.num ?? 0);
        var more = m_ShopItem?.more ?? 0;
        moreBadge.SetActive(more > 0);
        moreText.Content = PlayerCulture.Percent(more) + " \n more";
        buyButtonText.Content = PriceText(m_Data, m_ShopItem);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Data?.showIcebreakPacks.Set(true);
    }

    /// <summary>
    /// Without a store the purchase check yields null, which differs from true, so the product
    /// alone decides.
    /// </summary>
    public bool CanBuy() => m_Data is not null && Data?.HasPurchasedIAP(IAP_ID) != true;

    public void OnBuyButtonClick()
    {
        if (CanBuy()) Buy();
    }

    public override void OnIAPPurchasedSuccess(IAPData? iapData)
    {
        // Buying ends on a success for whichever product, but only this pack's id leads on to
        // OnBuySuccess.
        m_IsBuying = false;
        if (iapData?.googlePlayIapId == IAP_ID) OnBuySuccess();
    }

    // The headline good first, then the pack's other goods beside it.
    private void FillRewards()
    {
        var goods = m_ShopItem?.bonusList ?? new List<AwardInfo>();
        // Slots past the end of the list get null and hide: two goods leave the third well hidden.
        for (var i = 0; i < rewardWells.Length; i++) rewardWells[i].Show(i < goods.Count ? goods[i] : null);
    }
}
