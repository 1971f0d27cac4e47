/*
 * Opens the home's Store tab in a driven game and works its rows by clicking at the pixels of
 * their buttons, as a player would. OpenPackRow brings up the list holding a given pack, and Buy
 * takes a purchase through confirmation, reward pop-up and claim, returning once the goods have
 * had time to land. The tests then compare the rows and counters with the store's saved data and
 * the shop table. The clicks need visible targets, so the waits after tab and list changes belong
 * to the sequence.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Store;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home.Store;

/// <summary>The Store tab's pack rows: on offer until bought, gone once the goods land, and the limited one only in its window.</summary>
public sealed class PackRowTests : Integration.SavesFolder
{
    /// <summary>
    /// The button's row must already be on screen. The reward form is claimed only when it is open
    /// and holds no interaction lock, and the last wait lets the goods land, so callers may compare
    /// counters with balances straight away.
    /// </summary>
    private static void Buy(GameDriver d, LookButton button)
    {
        d.ClickAt(d.PixelOf(button.GameObject));
        d.WaitUntil(() => d.TryFind("Buy") is not null, "the store's confirmation", 10);
        d.Click("Buy");
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is UIShopRewardForm { IsClosed: false, InteractableLockCount: <= 0 }, "the reward", 20);
        d.Wait(0.6);
        var reward = (UIShopRewardForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm)!;
        d.ClickAt(d.PixelOf(reward.claimButton.GameObject));
        d.Wait(3);
    }

    // The store, on the list that holds the once-only pack: the coin pack's among the coins, the icebreak's among the rolls.
    private static (StorePage page, GameObject row) OpenPackRow(GameDriver d, bool coinList)
    {
        var home = HomeGallery.OpenHome(d);
        d.Click("tab_store");
        d.Wait(0.8);
        var page = home.storePage;
        // The tab opens on the rolls, so only the coin list needs a further click.
        if (coinList) d.ClickAt(d.PixelOf(page.coinsButton.GameObject));
        d.Wait(0.4);
        return (page, coinList ? page.coinLimitedPacksBg : page.icebreakPacksBg);
    }

    [Theory]
    [InlineData(StorePage.IcebreakButton, "pipwhistle.prop_16", false)]
    [InlineData(StorePage.CoinPackButton, "pipwhistle.starter_14", true)]
    public void A_once_only_pack_bought_from_its_row_leaves_the_list_when_its_goods_land(int button, string product, bool coinList)
    {
        using var d = Launch();
        var (page, row) = OpenPackRow(d, coinList);
        Assert.True(row.ActiveInHierarchy);
        var before = Balance();

        // The button constants count from 1 and the array from 0, so button 1 is found at index 0.
        Buy(d, page.buyButton[button - 1]);
        Assert.True(Store.HasPurchasedIAP(product));
        Assert.False(row.ActiveSelf);
        Assert.NotEqual(before, Balance());
        // The balance alone could be right while the tab still showed old numbers; both counters
        // of the store page must have caught up as well.
        Assert.Equal(Balance(), (page.coinsLabelIap.Value, page.toolCntLabelIap.Value));
    }

    [Theory]
    [InlineData(StorePage.IcebreakPriority, false)]
    [InlineData(StorePage.CoinPackPriority, true)]
    public void A_once_only_pack_row_shows_every_good_of_the_pack(int priority, bool coinList)
    {
        using var d = Launch();
        var (page, row) = OpenPackRow(d, coinList);
        var pack = GameConfig.ShopTable.First(r => r.priority == priority);
        // With a single good, a row that drew only the first one would pass too, so the pack must
        // hold several for the comparison to mean anything.
        Assert.True(pack.bonusList.Count > 1);
        var shown = row.GetComponentsInChildren<Pipwhistle.Engine.Text.Text>()
            .Where(t => t.GameObject.Name == "Amount" && t.GameObject.ActiveInHierarchy).Select(t => t.Content).ToList();
        // Compares texts in order, so the row must list the goods in the sequence of bonusList and
        // format each number for the player's culture.
        Assert.Equal(pack.bonusList.Select(b => Pipwhistle.Framework.Localization.PlayerCulture.Number(b.num)), shown);
    }

    [Fact]
    public void A_product_row_without_a_tag_stands_its_amount_in_the_middle_and_one_with_a_tag_above_it()
    {
        using var d = Launch();
        var home = HomeGallery.OpenHome(d);
        d.Click("tab_store");
        d.Wait(0.8);
        var page = home.storePage;
        static float MiddleY(GameObject go) => FeatureForms.WorldCenter(go).Y;
        var tagged = 0;
        // The lists are taken one at a time because only active rows are measured; the coin rows
        // are measured after their button is clicked.
        foreach (var (list, coins) in new[] { (page.toolsList, false), (page.coinsList, true) })
        {
            if (coins) d.ClickAt(d.PixelOf(page.coinsButton.GameObject));
            d.Wait(0.6);
            foreach (var row in list.Where(r => r.Root.ActiveInHierarchy))
            {
                var hasTag = row.More.ActiveSelf || row.Badge.ActiveSelf;
                tagged += hasTag ? 1 : 0;
                // The distance between the centres of amount and row. An offset of 5 fails either
                // way: a tagged row needs more than 10, an untagged one less than 2.
                var offset = MiddleY(row.Amount.GameObject) - MiddleY(row.Root);
                if (hasTag) Assert.True(Math.Abs(offset) > 10, $"{row.Amount.Content} sits on its tag");
                else Assert.True(Math.Abs(offset) < 2, $"{row.Amount.Content} stands {offset} off the middle");
            }
        }
        // At least one tagged row must have been met, or the tagged branch above would never have
        // been tested.
        Assert.InRange(tagged, 1, 11);
    }

    [Fact]
    public void The_limited_row_shows_in_its_window_and_leaves_when_the_window_ends()
    {
        using var d = Launch();
        var home = HomeGallery.OpenHome(d, s =>
        {
            s.TotalGameRound.Set(8);
            s.limitedPacksLevel.Set(0);
            s.limitedPacksGear.Set(1);
            // The window closes three seconds after the device's present time, converted to the
            // local timestamp the save uses. That leaves room for the first checks after half a
            // second, and the later wait of four seconds runs past the end.
            s.limitedPacksEndTime.Set(CommonUtils.ConvertToLocalTimestamp(DataManagerComponent.DeviceNow) + 3);
        });
        d.Click("tab_store");
        d.Wait(0.5);
        var page = home.storePage;
        Assert.True(page.limitedPacksBg.ActiveInHierarchy);
        Assert.Equal("zr_paypackage", page.limitedPacksTitle.Key);
        // The priority is worked out from the store's state, not fixed to the button: the level
        // and gear saved above lead to 20, whose price the label must show.
        Assert.Equal(20, StorePage.PriorityOfButton(StorePage.LimitedButton, Store));
        Assert.Equal("$2.99", page.limitedPacksPriceLabel.Content);

        d.Wait(4);
        Assert.False(page.limitedPacksBg.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_gives_one_prop_die_and_shuts_the_screen_until_it_lands()
    {
        using var d = Launch();
        var home = HomeGallery.OpenHome(d);
        d.Click("tab_store");
        d.Wait(0.8);
        var before = Store.PropDice.Value;
        d.ClickAt(d.PixelOf(home.storePage.videoButton.GameObject));
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is UIShopRewardForm { IsClosed: false, InteractableLockCount: <= 0 }, "the reward", 30);
        d.Wait(0.6);
        // The die is booked before the reward is claimed; claiming only starts the hand-out that
        // brings the counter up to date.
        Assert.Equal(before + 1, Store.PropDice.Value);
        Assert.True(home.colorLayer.ActiveInHierarchy);
        // The layer takes the bottom bar's clicks too: the tab stays put while the reward is handed out.
        var reward = (UIShopRewardForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm)!;
        d.ClickAt(d.PixelOf(reward.claimButton.GameObject));
        d.Wait(0.2);
        // Clicked while the layer is still up, so the click must have no effect; the same click
        // after the layer has gone does change the tab, which shows that the layer held it back.
        d.Click("tab_home");
        d.Wait(0.2);
        Assert.Equal(UIMainForm.MainChooseIndex.Store, home.mainChooseIndex);
        d.Wait(3);
        Assert.False(home.colorLayer.ActiveSelf);
        Assert.Equal(before + 1, home.storePage.toolCntLabelIap.Value);
        d.Click("tab_home");
        d.Wait(0.5);
        Assert.Equal(UIMainForm.MainChooseIndex.Home, home.mainChooseIndex);
    }
}
