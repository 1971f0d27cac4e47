/*
 * Runs the purchase and closing flow shared by the pop-ups that sell one shop row. A derived form
 * creates its widgets in BuildLayout, sets m_Data and m_ShopItem, calls Buy from its button and
 * calls OnBuySuccess once its own product has succeeded. While m_IsBuying is set the close button
 * does nothing. The opener's callback waits in m_closeCallback until TakeCallback hands it out.
 */
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Home.Bag;

namespace Pipwhistle.Game.Home.Offers;

/// <summary>
/// A pack's own pop-up: it sells one shop row, grants it itself only while the home screen is closed (the home
/// screen grants every purchase while it is open), and runs its opener's continuation when the player is done.
/// </summary>
public abstract class PackOfferForm : UIPurchaseBaseForm
{
    public UIFormCloseCallbackParam? m_Params;
    private Action? m_closeCallback;
    public IAPData? m_Data;
    public ShopItem? m_ShopItem;
    public bool m_IsBuying;

    protected override bool UseDefaultClips => false;

    protected Animator FormAnimator { get; private set; } = null!;

    protected static DataManagerComponent? Data => UIMainForm.Store;

    protected static bool HomeOpen => BagActions.Home is not null;

    protected abstract void BuildLayout();

    protected override bool GrantsProduct(string productId) => !HomeOpen && productId == m_ShopItem?.bundle_id;

    protected override void OnInit(object? userData)
    {
        // The layout comes first because the clips below address "Dialog/Panel", which it creates.
        // The base call comes last, so it already finds the open clip and the animator assigned.
        BuildLayout();
        FormAnimator = GameObject.GetOrAddComponent<Animator>();
        FormAnimator.Unscaled = true;
        openAnimation = LookClips.DialogOpen(OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        FormAnimator.AddState(OpenStateName, openAnimation);
        FormAnimator.AddState(ClosedStateName, LookClips.DialogClose(ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        panelAnimationObject = FormAnimator;
        base.OnInit(userData);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is UIFormCloseCallbackParam p)
        {
            m_Params = p;
            m_closeCallback = p.closeCallback;
        }
        m_IsBuying = false;
        Subscribe(CloseUIFormCompleteEventArgs.EventId, OnOverlayClosed);
    }

    public static ShopItem? ShopRow(Func<ShopItem, bool> match) => GameConfig.ShopTable.FirstOrDefault(match);

    public static IAPData? Product(string bundleId) =>
        Iap?.GetAllIapDatas().FirstOrDefault(d => d.googlePlayIapId == bundleId);

    /// <summary>
    /// Empty unless both the product and the row are known. Otherwise it is the price the purchase
    /// component gives, or the row's own price when that is null.
    /// </summary>
    protected static string PriceText(IAPData? data, ShopItem? row) =>
        data is null || row is null ? "" : Iap?.GetIAPPriceOfProductId(row.bundle_id, row.price) ?? row.price;

    protected void Buy()
    {
        // The flag goes up before the call, so a result arriving during StartPurchase can still
        // lower it. Without a product it is lowered again at once, which keeps the close button
        // working.
        m_IsBuying = true;
        StartPurchase(m_Data);
        if (m_Data is null) m_IsBuying = false;
    }

    // The overlay goes after 3 s even when no purchase result ever comes; the close buttons must not stay dead.
    private void OnOverlayClosed(object? sender, GameEventArgs e)
    {
        if (e is CloseUIFormCompleteEventArgs c && c.UIFormAssetName == UIExtension.GetUIFormAsset(nameof(EnumUIForm.UILoadingForm)))
            m_IsBuying = false;
    }

    public override void OnIAPPurchasedFailed(IAPData? iapData) => m_IsBuying = false;

    public override void OnIAPValidated(IAPValidatedEventArgs? args) { }

    /// <summary>Grants and shows the pack when no home screen will; the continuation waits for the reward pop-up.</summary>
    protected void OnBuySuccess()
    {
        if (!HomeOpen && m_ShopItem is { } row && Data is { } data)
        {
            data.AddRewards(row.bonusList, DataManagerComponent.BagIDType.Buy, CoinFlowReason.Iap, PropFlowReason.Iap);
            // Taken before CloseUI and passed on to the reward form. If that form cannot be opened
            // or found, the callback runs here instead, so the opener is not left waiting.
            var callback = TakeCallback();
            var opened = BagActions.Open(EnumUIForm.UIShopRewardForm, row.bonusList, () =>
            {
                if (BagActions.UI?.GetUIForm(EnumUIForm.UIShopRewardForm) is UIShopRewardForm reward) reward.SetCloseCallback(callback);
                else callback?.Invoke();
            });
            if (opened is null) callback?.Invoke();
        }
        CloseUI();
    }

    /// <summary>
    /// Clears the field as it reads it, so a second close or a later success gets null rather than
    /// the same callback again.
    /// </summary>
    private Action? TakeCallback()
    {
        var callback = m_closeCallback;
        m_closeCallback = null;
        m_Params = null;
        return callback;
    }

    public void CloseUI()
    {
        // A repeated call while the closing state plays is ignored, so the animation does not
        // restart.
        if (IsClosed || FormAnimator.IsInState(ClosedStateName)) return;
        PlayCloseAnimation();
        if (BagActions.Home is { } home) home.ShowMainFormHallAni();
    }

    public void OnCloseButtonClick()
    {
        if (m_IsBuying) return;
        TakeCallback()?.Invoke();
        CloseUI();
    }
}
