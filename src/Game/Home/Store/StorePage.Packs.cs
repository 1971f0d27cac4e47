using System.Numerics;
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Bag;
using Pipwhistle.Game.Home.Offers;
using static Pipwhistle.Game.Look.Widgets;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Home.Store;

// The three pack rows: the once-only icebreak pack and the four-hour limited pack above the dice rows, and the
// once-only coin pack above the coin rows. Each hides once bought (the limited one also when its window ends).
public sealed partial class StorePage
{
    public const int CoinPackPriority = 14, CoinPackButton = 14;
    private const double CoinPackHours = 48 * 3600;
    private const float RowHeight = 112;

    public GameObject icebreakPacksBg = null!, limitedPacksBg = null!, coinLimitedPacksBg = null!;
    public TextLabel icebreakPacksRewardLabel = null!, icebreakPacksPriceLabel = null!, limitedPacksTimeLabel = null!, limitedPacksPriceLabel = null!;
    public TextLabel coinLimitedPacksAmount = null!, coinLimitedPacksPriceLabel = null!;
    public TermLabel limitedPacksTitle = null!;
    public Image limitedPacksPicture = null!;
    private PackGoods icebreakGoods = null!, limitedGoods = null!, coinGoods = null!;
    public Image[] limitedPacksRewardSp => limitedGoods.Pictures;
    public DieView[] limitedPacksRewardDie => limitedGoods.Dice;
    public TextLabel[] limitedPacksRewardLabel => limitedGoods.Amounts;
    private StoreRow icebreakRow = null!, limitedRow = null!, coinPackRow = null!;
    private RectTransform rollsContent = null!, coinsContent = null!;

    public void RefreshPacks()
    {
        initToolIcebreakPacks();
        initToolLimitedPacks();
        initCoinLimitedPacks();
        FitLists();
    }

    public void initToolIcebreakPacks()
    {
        var row = ShopRow(IcebreakPriority);
        var shown = row is not null && Data is { } data && !data.HasPurchasedIAP(row.bundle_id);
        icebreakPacksBg.SetActive(shown);
        if (!shown) return;
        icebreakGoods.Show(row!.bonusList);
        ShowMore(icebreakRow, row!);
        icebreakPacksPriceLabel.Content = PriceOf(row!);
    }

    public void initToolLimitedPacks()
    {
        var priority = Data?.CheckLimitedPacksPriority() ?? -1;
        if (priority < 0 || ShopRow(priority) is not { } row || Data is not { } data)
        {
            limitedPacksBg.SetActive(false);
            return;
        }
        limitedPacksBg.SetActive(!data.buyLimitedPacks.Value);
        var gear = Math.Clamp(data.limitedPacksGear.Value, 0, 2);
        limitedPacksTitle.Key = OfferForms.GearTitles[gear];
        limitedPacksPicture.Sprite = LookArt.Get(OfferForms.PackPicture(gear));
        limitedGoods.Show(row.bonusList);
        refreshLimitedPacksTime();
        ShowMore(limitedRow, row);
        limitedPacksPriceLabel.Content = PriceOf(row);
    }

    /// <summary>The limited row's countdown, once a second; a window that has run out takes the row away.</summary>
    public void refreshLimitedPacksTime()
    {
        if (Data is not { } data) return;
        var remaining = data.limitedPacksEndTime.Value - CommonUtils.ConvertToLocalTimestamp(DataManagerComponent.DeviceNow);
        limitedPacksTimeLabel.Content = CommonUtils.GetTimeString(remaining, false);
        if (remaining > 0 || !limitedPacksBg.ActiveSelf) return;
        limitedPacksBg.SetActive(false);
        FitLists();
    }

    /// <summary>Whether a once-only pack is still for sale; with <paramref name="bTime"/> only in the first 48 hours.</summary>
    public bool CanBuyLimitedPacks(string iapId, bool bTime)
    {
        if (bTime && (Data?.FirstLoginTimeStamp.Value ?? 0) + CoinPackHours <= GameUtils.GetServerTime()) return false;
        return Data?.HasPurchasedIAP(iapId) != true;
    }

    public void initCoinLimitedPacks()
    {
        var row = ShopRow(CoinPackPriority);
        var shown = row is not null && CanBuyLimitedPacks(row.bundle_id, false);
        coinLimitedPacksBg.SetActive(shown);
        if (!shown) return;
        coinGoods.Show(row!.bonusList);
        coinPackRow.Badge.SetActive(row!.preferential < 100);
        coinPackRow.BadgeText.Content = OffText(row.preferential);
        coinPackRow.FitTags();
        coinLimitedPacksPriceLabel.Content = PriceOf(row);
    }

    private static void ShowMore(StoreRow row, ShopItem item)
    {
        row.More.SetActive(item.more > 0);
        row.MoreText.Content = PlayerCulture.Percent(item.more) + "more";
        row.FitTags();
    }

    private const float TabEnterRise = 90, ListSwitchRise = 50, ListOpenSeconds = 0.3f;

    // A list opens scrolled to its top, its rows rising into place: further on entering the tab than on a switch.
    private void OpenList(RectTransform content, float rise)
    {
        Tween.Kill(content);
        content.AnchoredPosition = new Vector2(0, -rise);
        content.AnchorPos(Vector2.Zero, ListOpenSeconds).SetEase(Ease.OutBack).SetTarget(content);
    }

    // The lists scroll; their content is as tall as the rows shown.
    private void FitLists()
    {
        Fit(rollsContent);
        Fit(coinsContent);
    }

    private static void Fit(RectTransform content)
    {
        var shown = content.Children.Count(c => c.GameObject.ActiveSelf);
        content.SizeDelta = new Vector2(0, Math.Max(0, shown * RowHeight + (shown - 1) * Space.S));
    }
}
