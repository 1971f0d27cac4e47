/*
 * Picks the pack on offer each time the pop-up opens, and counts down its remaining time. OnInit
 * only binds the buttons; OnOpen calls initUI, which reads the gear and the priority from the
 * store. The gear chooses the layout and title, while the priority chooses the shop row and
 * through it the goods and price. OnUpdate then refreshes the clock about once a second.
 */
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Home.Offers;

/// <summary>
/// The limited pack: on offer for four hours at a time, in the gear of the day (each expired window of the same day
/// raises it) and the size level the player's spending picked.
/// </summary>
public sealed partial class UILimitedPacksForm : PackOfferForm
{
    public int gearNum;
    public int showPriority = -1;
    public float iapUpdateTime;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        foreach (var button in closeButton) button.OnClick.AddListener(OnCloseButtonClick);
        buyButton.OnClick.AddListener(OnBuyButtonClick);
    }

    protected override void OnOpen(object? userData)
    {
        // Must run first: it stores the opener's callback and clears m_IsBuying, and the close
        // below relies on both when no pack is found.
        base.OnOpen(userData);
        iapUpdateTime = 0;
        initUI();
        // With no pack on offer there is nothing to sell: the opener goes on at once.
        if (m_ShopItem is null) OnCloseButtonClick();
    }

    public void initUI()
    {
        // Clamped because it indexes the three-element arrays: a stored 5 becomes 2, and a missing
        // store gives 0.
        gearNum = Math.Clamp(Data?.limitedPacksGear.Value ?? 0, 0, 2);
        showPriority = Data?.CheckLimitedPacksPriority() ?? -1;
        for (var i = 0; i < backgroudSp.Length; i++)
        {
            backgroudSp[i].SetActive(i == gearNum);
            closeButton[i].GameObject.SetActive(i == gearNum);
        }
        titleLabel.Key = OfferForms.GearTitles[gearNum];
        // A negative priority means no pack. The row and product are then set to null, so nothing
        // stays from an earlier opening.
        m_ShopItem = showPriority < 0 ? null : ShopRow(r => r.priority == showPriority);
        m_Data = m_ShopItem is null ? null : Product(m_ShopItem.bundle_id);
        refreshLimitedPacksTime();
        var more = m_ShopItem?.more ?? 0;
        for (var i = 0; i < moreText.Length; i++)
        {
            moreText[i].Content = PlayerCulture.Percent(more) + (i == 2 ? "" : " \n more");
            moreBadge[i].SetActive(more > 0);
        }
        var goods = m_ShopItem?.bonusList ?? new List<AwardInfo>();
        foreach (var award in goods)
        {
            var text = PlayerCulture.Plus(award.num);
            if (award.name == "gem") foreach (var t in diceRewardCounts) t.Content = text;
            else if (award.name == "coin") foreach (var t in coinRewardCounts) t.Content = text;
        }
        var skin = goods.FirstOrDefault(a => a.name == "diceskin");
        for (var i = 0; i < skinWells.Length; i++) skinWells[i].Show(skin);
        buyButtonText.Content = PriceText(m_Data, m_ShopItem);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        iapUpdateTime += elapseSeconds;
        // Frame times add up until they reach a second, and the remainder is dropped: three frames
        // of 0.4 make 1.2, the clock refreshes and counting restarts from 0.
        if (iapUpdateTime < 1) return;
        iapUpdateTime = 0;
        refreshLimitedPacksTime();
    }

    public void refreshLimitedPacksTime()
    {
        var end = Data?.limitedPacksEndTime.Value ?? 0;
        var now = CommonUtils.ConvertToLocalTimestamp(DataManagerComponent.DeviceNow);
        timerText[gearNum].Content = CommonUtils.GetTimeString(end - now, false);
    }

    public void OnBuyButtonClick() => Buy();

    public override void OnIAPPurchasedSuccess(IAPData? iapData)
    {
        m_IsBuying = false;
        // A success for another product only clears the buying flag; this pack is not marked as
        // bought and the form stays open.
        if (m_ShopItem is null || iapData?.googlePlayIapId != m_ShopItem.bundle_id) return;
        Data?.buyLimitedPacks.Set(true);
        OnBuySuccess();
    }
}
