/*
 * Checks how the icebreak and limited pack forms sell, grant and hand control back to whoever
 * opened them. A test opens a form with a close callback that bumps a counter, presses buttons by
 * calling the form's handlers, and steps the fixture until forms appear or leave. The counter
 * shows whether the opener went on, and how often, while balances read before the purchase show
 * what was granted. Tests about a running purchase hold the host's screens so that no answer
 * arrives.
 */
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Offers;
using Pipwhistle.Game.Home.Store;

namespace Pipwhistle.Game.Tests.Home.Offers;

/// <summary>
/// xUnit creates a new instance for each test case, so the counter starts at zero and the player
/// store belongs to that case.
/// </summary>
public sealed class PackOfferTests : IDisposable
{
    private readonly OfferFixture x = new();
    private int continued;

    public void Dispose() => x.Dispose();

    private UIFormCloseCallbackParam Continuation() => UIFormCloseCallbackParam.Create(() => continued++);

    /// <summary>
    /// Puts a limited pack on offer: six rounds played, the given level and gear, and an end time
    /// 3600 beyond the device's present time so the offer has not run out. Call it before opening
    /// the form or the home screen.
    /// </summary>
    private void OfferLimitedPack(int level, int gear)
    {
        x.Store.TotalGameRound.Set(6);
        x.Store.limitedPacksLevel.Set(level);
        x.Store.limitedPacksGear.Set(gear);
        x.Store.limitedPacksEndTime.Set(CommonUtils.ConvertToLocalTimestamp(Pipwhistle.Game.PlayerData.DataManagerComponent.DeviceNow) + 3600);
    }

    [Fact]
    public void An_icebreak_pack_bought_away_from_home_is_granted_once_and_the_opener_goes_on_after_the_reward()
    {
        var form = x.Open<UIIcebreakForm>(EnumUIForm.UIIcebreakForm, Continuation());
        // Read after the form is open and before the purchase, so the differences below measure
        // the purchase alone.
        var (coins, dice) = (x.Store.CurCoin.Value, x.Store.PropDice.Value);
        Assert.True(x.Store.showIcebreakPacks.Value);
        Assert.Equal("$3.99", form.buyButtonText.Content);

        form.OnBuyButtonClick();
        x.F.StepUntil(() => x.IsOpen(EnumUIForm.UIShopRewardForm));
        x.F.StepUntil(() => !x.IsOpen(EnumUIForm.UIIcebreakForm));
        Assert.Equal(coins + 2000, x.Store.CurCoin.Value);
        Assert.Equal(dice + 20, x.Store.PropDice.Value);
        Assert.True(x.Store.HasPurchasedIAP(UIIcebreakForm.IAP_ID));
        // The pack form has already gone, yet its callback is held back until the reward is
        // claimed.
        Assert.Equal(0, continued);

        x.F.Wait(0.8);
        x.F.Form<UIShopRewardForm>(EnumUIForm.UIShopRewardForm).OnClaimReward();
        Assert.Equal(1, continued);
        // The extra time would expose a second callback or a late second grant.
        x.F.Wait(1);
        Assert.Equal(1, continued);
        Assert.Equal(coins + 2000, x.Store.CurCoin.Value);
    }

    [Fact]
    public void A_pack_bought_from_its_form_over_the_home_screen_is_granted_by_the_home_screen_alone()
    {
        // Level 2 with gear 0 is the offer that gives priority 20 and the $2.99 price checked
        // below.
        OfferLimitedPack(level: 2, gear: 0);
        x.OpenHome();
        var form = x.Open<UILimitedPacksForm>(EnumUIForm.UILimitedPacksForm, Continuation());
        Assert.Equal(20, form.showPriority);
        Assert.Equal("$2.99", form.buyButtonText.Content);
        var coins = x.Store.CurCoin.Value;
        // The task is opened before its recharge count is read, so the baseline and the later
        // count are taken in the same state.
        x.Store.IsDay7TaskOpen.Set(true);
        var recharges = x.Store.GetDay7TaskRechargeCount();

        form.OnBuyButtonClick();
        x.F.StepUntil(() => x.IsOpen(EnumUIForm.UIShopRewardForm));
        x.F.StepUntil(() => !x.IsOpen(EnumUIForm.UILimitedPacksForm));
        x.F.Wait(0.5);
        Assert.Equal(coins + 1500, x.Store.CurCoin.Value);
        Assert.True(x.Store.buyLimitedPacks.Value);
        Assert.Equal(0, continued); // the reward pop-up is the home screen's, not the pack's
        // Both open purchase forms hear the result; the purchase is counted once.
        Assert.Equal(recharges + 1, x.Store.GetDay7TaskRechargeCount());
    }

    [Fact]
    public void The_close_buttons_are_dead_while_a_purchase_runs_and_come_back_when_the_overlay_leaves()
    {
        // With the host silent the purchase stays pending, which keeps the loading overlay up for
        // the checks below.
        x.Screens.Hold = true;
        var form = x.Open<UIIcebreakForm>(EnumUIForm.UIIcebreakForm, Continuation());
        form.OnBuyButtonClick();
        x.F.StepUntil(() => x.IsOpen(EnumUIForm.UILoadingForm));
        form.OnCloseButtonClick();
        x.F.Wait(0.5);
        Assert.True(x.IsOpen(EnumUIForm.UIIcebreakForm));
        Assert.Equal(0, continued);

        // The store never answers: the overlay's own time-out takes it down (the host holds the game's clock
        // while its screen is up, so the time-out is called here).
        form.CloseLoading();
        x.F.Step(3);
        Assert.False(x.IsOpen(EnumUIForm.UILoadingForm));
        form.OnCloseButtonClick();
        // No step is taken between the click and this check, so the callback has to run within the
        // click itself.
        Assert.Equal(1, continued);
        x.F.StepUntil(() => !x.IsOpen(EnumUIForm.UIIcebreakForm));
    }

    /// <summary>
    /// Priority depends on level and gear together: gear 2 gives 22 at level 0 but 23 at level 2.
    /// The level is not shown by the form's gear, so gearNum follows the second value only.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 18)]
    [InlineData(0, 2, 22)]
    [InlineData(2, 2, 23)]
    public void The_limited_form_shows_the_gear_on_offer(int level, int gear, int priority)
    {
        OfferLimitedPack(level, gear);
        var form = x.Open<UILimitedPacksForm>(EnumUIForm.UILimitedPacksForm, Continuation());
        Assert.Equal(priority, form.showPriority);
        Assert.Equal(gear, form.gearNum);
        // Exactly one of the three backgrounds is active. For gear 2 the flags are off, off, on.
        Assert.All(Enumerable.Range(0, 3), g => Assert.Equal(g == gear, form.backgroudSp[g].ActiveSelf));
        Assert.NotEqual("", form.timerText[gear].Content);
        Assert.NotEqual("+0", form.coinRewardCounts[gear].Content);
    }

    [Fact]
    public void With_no_limited_pack_on_offer_the_form_leaves_and_the_opener_goes_on()
    {
        x.Store.TotalGameRound.Set(1);
        // The fixture's Open is avoided because it waits and then fetches the form, while this
        // form is expected to leave by itself.
        x.F.UI.OpenUIForm(EnumUIForm.UILimitedPacksForm, Continuation());
        x.F.StepUntil(() => continued > 0);
        Assert.Equal(1, continued);
        x.F.StepUntil(() => !x.IsOpen(EnumUIForm.UILimitedPacksForm));
        Assert.False(x.IsOpen(EnumUIForm.UILimitedPacksForm));
    }

    // The overlay is the purchasing form's: it goes with that form, and a form without a purchase of its own leaves
    // another's overlay alone.
    [Fact]
    public void A_form_that_leaves_mid_purchase_takes_its_loading_overlay_with_it()
    {
        x.Screens.Hold = true;
        x.OpenHome();
        var form = x.Open<UIIcebreakForm>(EnumUIForm.UIIcebreakForm, Continuation());
        form.OnBuyButtonClick();
        x.F.StepUntil(() => x.IsOpen(EnumUIForm.UILoadingForm));

        // The home screen also listens for purchase results but did not start this one, so closing
        // it must leave the overlay up.
        x.F.UI.CloseUIForm(EnumUIForm.UIMainForm);
        x.F.Wait(0.5);
        Assert.True(x.IsOpen(EnumUIForm.UILoadingForm));

        x.F.UI.CloseUIForm(EnumUIForm.UIIcebreakForm);
        x.F.StepUntil(() => !x.IsOpen(EnumUIForm.UILoadingForm));
        // Looks again a little later, in case something brings the overlay back once its form is
        // gone.
        x.F.Wait(0.5);
        Assert.False(x.IsOpen(EnumUIForm.UILoadingForm));
    }
}
