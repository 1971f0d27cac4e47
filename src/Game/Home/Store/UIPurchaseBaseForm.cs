using Pipwhistle.Framework;
using Pipwhistle.Framework.Event;
using Pipwhistle.Game.Home.Bag;
using Timer = Pipwhistle.Game.Common.Timer;

namespace Pipwhistle.Game.Home.Store;

/// <summary>
/// A form that sells store products: a loading overlay while a purchase starts (gone after 3 s at the latest), and
/// every purchase result handed to the subclass. While open it tells the purchase manager it can grant, so a
/// confirmation reaches it instead of being parked.
/// </summary>
public abstract class UIPurchaseBaseForm : UGuiFormEx
{
    public const float LoadingSeconds = 3;

    protected Timer? m_loadingTimer;

    public static IAPMgrComponent? Iap => FrameworkEntry.GetComponent<IAPMgrComponent>();

    /// <summary>Whether this form grants the product while open; the home screen grants every product.</summary>
    protected virtual bool GrantsProduct(string productId) => true;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Subscribe(IAPPurchasedEventArgs.EventId, OnIAPPurchasedEvent);
        Subscribe(IAPValidatedEventArgs.EventId, OnIAPValidatedEvent);
        Iap?.AddPurchaseGranter(this, GrantsProduct);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Iap?.RemovePurchaseGranter(this);
        // The overlay belongs to this form's purchase: a form that leaves first takes it down too.
        if (m_loadingTimer is { IsCompleted: false, IsCancelled: false }) CloseLoading();
        m_loadingTimer = null;
    }

    public void StartPurchase(IAPData? iapData)
    {
        if (iapData is null) return;
        var overlay = BagActions.Open(EnumUIForm.UILoadingForm, null, () =>
        {
            m_loadingTimer = GameEntry.Timer?.Register(LoadingSeconds, CloseLoading);
            Iap?.StartPurchase(iapData);
        });
        // The overlay only dresses the wait: a purchase whose overlay cannot open starts all the same.
        if (overlay is null) Iap?.StartPurchase(iapData);
    }

    public void CloseLoading()
    {
        if (m_loadingTimer is not null) GameEntry.Timer?.Cancel(m_loadingTimer);
        m_loadingTimer = null;
        if (BagActions.UI is { } ui && ui.HasUIForm(EnumUIForm.UILoadingForm)) ui.CloseUIForm(EnumUIForm.UILoadingForm);
    }

    public void OnIAPPurchasedEvent(object? sender, GameEventArgs e)
    {
        CloseLoading();
        if (e is not IAPPurchasedEventArgs args) return;
        if (!args.Success)
        {
            OnIAPPurchasedFailed(args.Data);
            return;
        }
        if (args.Data is { } data && ReportsPurchase())
        {
            TAData.TriggerEvent(new TAData.EventIAPRechargeSuccess { bundle_id = data.googlePlayIapId, item_name = data.itemName, price = data.priceStr });
            UIMainForm.Store?.AddDay7TaskRechargeCount();
        }
        OnIAPPurchasedSuccess(args.Data);
    }

    // Every open purchase form hears every result; the recharge is counted once, by the home screen when it is open.
    private bool ReportsPurchase() => this is UIMainForm || BagActions.Home is null;

    public void OnIAPValidatedEvent(object? sender, GameEventArgs e) => OnIAPValidated(e as IAPValidatedEventArgs);

    public abstract void OnIAPPurchasedSuccess(IAPData? iapData);

    public virtual void OnIAPPurchasedFailed(IAPData? iapData) { }

    public abstract void OnIAPValidated(IAPValidatedEventArgs? args);
}
