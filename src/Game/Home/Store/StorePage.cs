using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Home.Bag;
using static Pipwhistle.Game.PlayerData.DataManagerComponent;

namespace Pipwhistle.Game.Home.Store;

/// <summary>
/// The Store tab: prop dice and coin packs from the shop table, the no-ads product and a free roll for a video. It
/// starts purchases through the home form, grants what was bought, and claims once a second a purchase that was
/// confirmed while nobody could grant it.
/// </summary>
public sealed partial class StorePage : Component, ILanguageView
{
    public const int NoAdsPriority = 15, IcebreakPriority = 17, IcebreakButton = 16, LimitedButton = 7;
    public const string NoAdsProduct = "pipwhistle.ads_15";

    public int mainChooseIapIndex;
    public float iapUpdateTime;
    public ShopItem? m_ShopItem;

    private static DataManagerComponent? Data => UIMainForm.Store;

    private UIMainForm? Form => Transform.Parent?.GameObject.GetComponent<UIMainForm>();

    private static List<ShopItem> Shop => GameConfig.ShopTable;

    private bool wired;

    protected override void Start() => Wire();

    // The page may be asked to fill itself before it was ever active, so it wires itself on first use.
    private void Wire()
    {
        if (wired) return;
        wired = true;
        rollsButton.OnClick.AddListener(() => { if (mainChooseIapIndex != 0) initRolls(1); });
        coinsButton.OnClick.AddListener(() => { if (mainChooseIapIndex != 1) initCoins(); });
        videoButton.OnClick.AddListener(OnVideoClick);
    }

    public void initIap()
    {
        Wire();
        ShowToggle(0, true);
        ShowToggle(1, false);
        initNoAd();
        initList(toolsList, 1);
        initList(coinsList, 8);
        RefreshPacks();
    }

    private static ShopItem? ShopRow(int priority) => Shop.FirstOrDefault(r => r.priority == priority);

    private static string PriceOf(ShopItem row) => UIPurchaseBaseForm.Iap?.GetIAPPriceOfProductId(row.bundle_id, row.price) ?? row.price;

    private static void initList(StoreRow[] list, int firstPriority)
    {
        for (var i = 0; i < list.Length; i++)
        {
            var row = ShopRow(i + firstPriority);
            list[i].Root.SetActive(row is not null);
            if (row is null) continue;
            list[i].Amount.Content = PlayerCulture.Number(row.bonusList.FirstOrDefault()?.num ?? 0);
            list[i].Price.Content = PriceOf(row);
            list[i].Badge.SetActive(row.preferential < 100);
            list[i].BadgeText.Content = OffText(row.preferential);
            list[i].More.SetActive(row.more > 0);
            list[i].MoreText.Content = "+" + PlayerCulture.Percent(row.more);
            list[i].FitTags();
        }
    }

    // The badge prints the table's number itself, before a broken "OFF".
    public static string OffText(int preferential) => PlayerCulture.Percent(preferential) + " \n OFF";

    // The amounts are written in the language's way of writing numbers.
    void ILanguageView.OnLanguageChanged()
    {
        initList(toolsList, 1);
        initList(coinsList, 8);
        RefreshPacks();
    }

    public void initNoAd()
    {
        noAdsBg.SetActive(!Platform.IsNoADs() && ShopRow(NoAdsPriority) is not null);
        if (ShopRow(NoAdsPriority) is { } row) noAdsPriceLabel.Content = PriceOf(row);
    }

    public void initRolls(int clickType)
    {
        ShowToggle(0, true);
        ShowToggle(1, false);
        mainChooseIapIndex = 0;
        rollsView.SetActive(true);
        coinsView.SetActive(false);
        OpenList(rollsContent, clickType == 1 ? ListSwitchRise : TabEnterRise);
        toolsNode.SetActive(true);
        gemsNode.SetActive(false);
        if (Data is { } data) toolCntLabelIap.SetValue(data.PropDice.Value, animate: false);
    }

    public void initCoins()
    {
        ShowToggle(1, true);
        ShowToggle(0, false);
        mainChooseIapIndex = 1;
        rollsView.SetActive(false);
        coinsView.SetActive(true);
        OpenList(coinsContent, ListSwitchRise);
        toolsNode.SetActive(false);
        gemsNode.SetActive(true);
        if (Data is { } data) coinsLabelIap.SetValue(data.CurCoin.Value, animate: false);
    }

    /// <summary>Buy button 16 buys the priority-17 pack; button 7 the limited pack on offer; any other its own priority.</summary>
    public static int PriorityOfButton(int index, DataManagerComponent? data) =>
        index == IcebreakButton ? IcebreakPriority : index == LimitedButton ? data?.CheckLimitedPacksPriority() ?? -1 : index;

    public void OnBuyButtonClick(int index)
    {
        if (ShopRow(PriorityOfButton(index, Data)) is not { } row) return;
        var product = UIPurchaseBaseForm.Iap?.GetAllIapDatas().FirstOrDefault(d => d.googlePlayIapId == row.bundle_id);
        m_ShopItem = Shop.First(r => r.bundle_id == row.bundle_id);
        Form?.StartPurchase(product);
    }

    public void OnIAPPurchasedSuccess(IAPData? iapData)
    {
        if (iapData is null || Shop.FirstOrDefault(r => r.bundle_id == iapData.googlePlayIapId) is not { } row) return;
        m_ShopItem = row;
        OnBuySuccess();
    }

    public void OnBuySuccess()
    {
        if (m_ShopItem is not { } row || Data is not { } data) return;
        data.AddRewards(row.bonusList, BagIDType.Buy, CoinFlowReason.Iap, PropFlowReason.Iap);
        if (row.priority == NoAdsPriority)
        {
            Tween.DelayedCall(0.5f, () => { if (!IsDestroyed) initNoAd(); });
            return;
        }
        if (row.priority is >= 18 and <= 23) data.buyLimitedPacks.Set(true);
        BagActions.Open(EnumUIForm.UIShopRewardForm, row.bonusList);
    }

    public void UpdateIap(float elapseSeconds)
    {
        iapUpdateTime += elapseSeconds;
        if (iapUpdateTime < 1) return;
        iapUpdateTime = 0;
        refreshLimitedPacksTime();
        if (UIPurchaseBaseForm.Iap is { } iap && iap.GetDelayedPurchases().Count > 0) ClaimDelayedPurchases();
    }

    /// <summary>Grants one parked purchase that the purchase manager hands out; it drops on the way those it may not.</summary>
    public void ClaimDelayedPurchases()
    {
        if (UIPurchaseBaseForm.Iap is not { } iap || Data is not { } data) return;
        if (iap.TakeDelayedPurchase() is not var (purchase, product)) return;
        var row = Shop.FirstOrDefault(r => r.bundle_id == product.googlePlayIapId);
        MonetizationStore.Current.SetHasPurchasedIAP(product.googlePlayIapId, true);
        MonetizationStore.Current.SetHasPurchasedItem(product.itemName, true);
        if (row is not null)
        {
            data.AddRewards(row.bonusList, BagIDType.Buy, CoinFlowReason.Iap, PropFlowReason.Iap);
            if (row.bundle_id == NoAdsProduct) Tween.DelayedCall(0.5f, () => { if (!IsDestroyed) initNoAd(); });
            else
            {
                if (row.priority is >= 18 and <= 23) data.buyLimitedPacks.Set(true);
                BagActions.Open(EnumUIForm.UIShopRewardForm, row.bonusList);
            }
        }
        iap.FinishPurchase(purchase, null, false);
    }

    public void OnVideoClick()
    {
        GameUtils.ShowVideoAd(103, (watched, _) =>
        {
            if (IsDestroyed || !watched || Data is not { } data) return;
            data.AddDiceProp(1, false, PropFlowReason.FreeVideo);
            // The screen stays shut until the die has landed on its counter; the flight's end lifts the layer.
            var home = Form;
            home?.colorLayer.SetActive(true);
            var opened = BagActions.Open(EnumUIForm.UIShopRewardForm, new List<AwardInfo> { new("gem", 1, 0) }, () =>
            {
                // Over a hidden hall the pop-up flies nothing, so nothing else would lift the layer.
                if (BagActions.UI?.GetUIForm(EnumUIForm.UIShopRewardForm) is UIShopRewardForm reward)
                    reward.SetCloseCallback(() => { if (home is { IsDestroyed: false, isShowing: false }) home.colorLayer.SetActive(false); });
            });
            if (opened is null) home?.colorLayer.SetActive(false);
        });
    }
}
