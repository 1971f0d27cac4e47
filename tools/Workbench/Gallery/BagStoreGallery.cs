using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Bag;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>The Bag and Store tabs and the pop-ups they open, over a returning player's home.</summary>
public static class BagStoreGallery
{
    /// <summary>A player who owns a few things and wears a bought skin and frame.</summary>
    public static void Owner(DataManagerComponent store)
    {
        HomeGallery.Played(store);
        foreach (var id in new[] { 1003, 1012, 2004 }) store.SetDiceIsUnlock(id);
        store.SetDiceIsChoose(1003);
        store.SetUserDiceIndex(1003);
        foreach (var id in new[] { 1001, 3002 }) store.SetFrameIsUnlock(id);
        store.SetFrameIsChoose(1001);
        store.SetUserFrameIndex(1001);
        store.SetPackdropIsUnlock(3004);
    }

    public static Action<GameDriver> Bag(int kind) => d =>
    {
        var home = HomeGallery.OpenHome(d, Owner);
        home.OnBagClick();
        d.Step(20);
        if (kind == 1) home.bagPage.OnDiceToggleClick(true);
        if (kind == 2) home.bagPage.OnFrameToggleClick(true);
        d.Step(50);
    };

    public static Action<GameDriver> Store(bool coins) => d =>
    {
        var home = HomeGallery.OpenHome(d, Owner);
        home.OnStoreClick();
        if (coins) home.storePage.initCoins();
        d.Step(40);
    };

    /// <summary>The dice list while a limited pack is on offer, above the icebreak pack.</summary>
    public static void StorePacks(GameDriver d)
    {
        var home = HomeGallery.OpenHome(d, s =>
        {
            Owner(s);
            s.limitedPacksLevel.Set(1);
            s.limitedPacksGear.Set(0);
            s.limitedPacksEndTime.Set(Pipwhistle.Game.Common.CommonUtils.ConvertToLocalTimestamp(DataManagerComponent.DeviceNow) + 3 * 3600 + 1260);
        });
        home.OnStoreClick();
        d.Step(40);
    }

    public static void BuyDice(GameDriver d)
    {
        var home = HomeGallery.OpenHome(d, Owner);
        home.OnBagClick();
        d.Step(20);
        home.bagPage.OnDiceToggleClick(true);
        d.Step(20);
        var locked = home.bagPage.diceView.GetDataList()!.OfType<BagDiceItem.BagDiceData>().First(c => !c._unlock && c._diceType == DataManagerComponent.BagIDType.Buy);
        home.bagPage.OnDiceItemClick(locked._index, locked);
        d.Step(50);
    }

    public static Action<GameDriver> Popup(EnumUIForm id, object? userData) => d =>
    {
        HomeGallery.OpenHome(d, HomeGallery.Played);
        GFBuiltin.UI.OpenUIForm(id, userData);
        d.Step(50);
    };

    /// <summary>Prop dice claimed in the middle of a match, on their way into the match screen's counter.</summary>
    public static void RewardIntoMatch(GameDriver d)
    {
        HomeGallery.OpenHome(d, HomeGallery.Played);
        MatchGallery.OpenVersusMatch(d);
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIShopRewardForm, new List<AwardInfo> { new("gem", 3, 0) });
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is Pipwhistle.Game.Home.Store.UIShopRewardForm { InteractableLockCount: <= 0 }, "the reward", 10);
        d.Wait(0.5);
        // The picture is taken a moment after arranging, when the dice are on their way down.
        d.ClickAt(d.PixelOf(((Pipwhistle.Game.Home.Store.UIShopRewardForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm)!).claimButton.GameObject));
    }
}
