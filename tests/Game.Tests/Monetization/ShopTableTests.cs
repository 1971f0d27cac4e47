/*
 * Checks the shop table's prices, contents and percentage tags against each other, and which
 * limited pack a player is offered. Rows are found by their priority, and the helpers turn a row
 * into a price and an amount of one reward so that value per dollar can be compared. Each test
 * first builds an OfferFixture, and disposes of it at the end.
 */
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Home.Offers;

namespace Pipwhistle.Game.Tests.Monetization;

public sealed class ShopTableTests
{
    private static float Price(ShopItem row) => GameUtils.ParsePrice(row.price);

    /// <summary>
    /// Adds up the row's entries for one reward, so a reward listed twice counts in full and a
    /// missing one gives 0.
    /// </summary>
    private static int Amount(ShopItem row, string name) => row.bonusList.Where(b => b.name == name).Sum(b => b.num);

    // A tag may round the truth down to its five, never up.
    private static void AssertTagIsTrue(int tag, double truth, string what)
    {
        // A tag of 20 holds for a truth from 20 up to, but not including, 25.
        if (truth < tag || truth >= tag + 5) Assert.Fail($"{what}: tagged {tag}%, in truth {truth:F1}%");
    }

    [Theory]
    [InlineData(1, "gem")]
    [InlineData(8, "coin")]
    public void EachListRisesInPriceAndInValuePerDollarAndItsTagsSayHowMuch(int firstPriority, string reward)
    {
        using var x = new OfferFixture();
        // Six rows in a run, priorities 1 to 6 or 8 to 13; Single fails on a missing or doubled
        // priority.
        var list = Enumerable.Range(firstPriority, 6).Select(p => GameConfig.ShopTable.Single(r => r.priority == p)).ToList();
        var least = Amount(list[0], reward) / Price(list[0]);
        for (var i = 0; i < list.Count; i++)
        {
            var perDollar = Amount(list[i], reward) / Price(list[i]);
            if (i > 0)
            {
                Assert.True(Price(list[i]) > Price(list[i - 1]), $"{list[i].bundle_id} costs no more than the row above");
                Assert.True(perDollar > Amount(list[i - 1], reward) / Price(list[i - 1]), $"{list[i].bundle_id} gives no more per dollar than the row above");
            }
            // Extra value is measured against the first pack: 1.3 times its reward per dollar is
            // 30%. A row with more at 0 has no tag to check.
            if (list[i].more > 0) AssertTagIsTrue(list[i].more, 100 * (perDollar / least - 1), list[i].bundle_id);
            Assert.Equal(100, list[i].preferential);
        }
    }

    [Fact]
    public void TheCoinPacksDiscountIsWhatItsContentsCostFromTheSmallestPacks()
    {
        using var x = new OfferFixture();
        var row = GameConfig.ShopTable.Single(r => r.priority == 14);
        var coins = GameConfig.ShopTable.Single(r => r.priority == 8);
        var dice = GameConfig.ShopTable.Single(r => r.priority == 1);
        // Prices the contents at the smallest packs' rates. A pack costing 6 with contents worth
        // 10 is 40% off.
        var worth = Amount(row, "coin") * Price(coins) / Amount(coins, "coin") + Amount(row, "gem") * Price(dice) / Amount(dice, "gem");
        AssertTagIsTrue(row.preferential, 100 * (1 - Price(row) / worth), row.bundle_id);
    }

    [Theory]
    [InlineData(0, 18)]
    [InlineData(1, 19)]
    [InlineData(2, 20)]
    [InlineData(5, 20)]
    public void A_new_day_offers_the_limited_pack_of_what_was_paid_in_0_99_steps(int purchases, int priority)
    {
        using var x = new OfferFixture();
        var store = x.Store;
        var today = CommonUtils.GetDayStamp(Pipwhistle.Game.PlayerData.DataManagerComponent.DeviceNow);
        // Puts each payment on a different day before today, at the price of row 8. The cases show
        // the offer rising for two steps and then staying at 20.
        for (var i = 0; i < purchases; i++)
            store.EveryDayPay.Value[today - 1 - i] = GameUtils.ParsePrice(GameConfig.ShopTable.Single(r => r.priority == 8).price);
        store.TotalGameRound.Set(6);
        store.limitedPacksStartTime.Set(CommonUtils.GetLocalTimestamp() - 3 * 86400);
        // The last offer ran for 14400 seconds, four hours, and began three days ago, so it is
        // long over and a new one is due.
        store.limitedPacksEndTime.Set(CommonUtils.GetLocalTimestamp() - 3 * 86400 + 14400);

        store.CheckLimitedPacksGear();
        Assert.Equal(0, store.limitedPacksGear.Value);
        Assert.Equal(priority, store.CheckLimitedPacksPriority());
    }
}
