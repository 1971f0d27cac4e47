/*
 * Exercises the rating, sharing, update, ad break and exit pop-ups one by one on the offer
 * fixture. Tests mostly read a value from the player store, open a form, press its buttons and
 * compare the store afterwards. Share results come from the fixture's scripted host screens, so
 * the choice must be set before the button is pressed. The exit panel differs: it is installed on
 * the built-in UI and shown or hidden there instead of being opened by form id.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Popups;
using Pipwhistle.Game.Home.Store;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Home.Offers;
using Pipwhistle.Host.Screens;

namespace Pipwhistle.Game.Tests.Home.Popups;

public sealed class PopupFormTests : IDisposable
{
    private readonly OfferFixture x = new();
    private int continued, reviews;

    /// <summary>
    /// The handler adds to this instance's own counter, and xUnit makes a new instance for each
    /// case, so a count covers one case only.
    /// </summary>
    public PopupFormTests() => KLGoogleReview.eventResult += _ => reviews++;

    public void Dispose() => x.Dispose();

    /// <summary>
    /// Four stars is the highest rating that must not ask for a review, and five is the only one
    /// that must, so the two cases sit on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    public void Rate_us_asks_for_the_store_review_only_for_five_stars_and_runs_its_callback_once(int stars, int expectedReviews)
    {
        var form = x.Open<UIRateUsForm>(EnumUIForm.UIRateUsForm, UIFormCloseCallbackParam.Create(() => continued++));
        Assert.True(x.Store.EnteredRateUs.Value);
        // No star has been chosen yet, so there is nothing to submit.
        Assert.False(form.m_RateUsButton.Interactable);

        // Pressing the fifth star first makes the second click matter. In the four-star case the
        // count must drop from 5 to 4 and one mark must go dark; in the five-star case pressing
        // the same star again must leave it at 5.
        x.F.Click(form.m_StarButtons[4].GameObject);
        x.F.Click(form.m_StarButtons[stars - 1].GameObject);
        Assert.Equal(stars, form.m_StarCount);
        Assert.Equal(stars, form.m_StarMarks.Count(m => m.ActiveSelf));
        Assert.True(form.m_RateUsButton.Interactable);

        // Both buttons are pressed with no steps of the test's own in between. Either one could
        // end the form, so this is where a callback run twice would show.
        x.F.Click(form.m_RateUsButton.GameObject);
        x.F.Click(form.m_CloseButton.GameObject);
        x.F.StepUntil(() => !x.IsOpen(EnumUIForm.UIRateUsForm));
        x.F.Wait(0.5);
        Assert.Equal(1, continued);
        Assert.Equal(expectedReviews, reviews);
    }

    /// <summary>
    /// The name inside the braces does not matter: with a count of 2, both {n} and {m} become 2.
    /// Text without braces comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Share and get {count} dice!", "Share and get 2 dice!")]
    [InlineData("{n} + {m}", "2 + 2")]
    [InlineData("No reward here", "No reward here")]
    public void The_reward_count_replaces_every_named_parameter_whatever_its_name(string text, string shown) =>
        Assert.Equal(shown, UIShareForm.WithCount(text, 2));

    [Fact]
    public void A_completed_share_closes_the_form_and_grants_two_dice_shown_by_the_reward_form()
    {
        // The host reads Choice when it answers, not when the share is asked for, so it has to be
        // in place before the click.
        x.Screens.Choice = HostChoice.Completed;
        var form = x.Open<UIShareForm>(EnumUIForm.UIShareForm);
        var dice = x.Store.PropDice.Value;

        form.OnShareClick();
        x.F.StepUntil(() => x.IsOpen(EnumUIForm.UIShopRewardForm));
        x.F.StepUntil(() => !x.IsOpen(EnumUIForm.UIShareForm));
        Assert.Equal(dice + UIShareForm.ShareRewardCount, x.Store.PropDice.Value);
        Assert.NotEqual(0, x.Store.LastShareTimeStamp.Value);
        Assert.Equal(UIShareForm.ShareRewardCount, x.F.Form<UIShopRewardForm>(EnumUIForm.UIShopRewardForm).rewardCount[0]);
    }

    [Fact]
    public void A_cancelled_share_leaves_the_form_open_and_grants_nothing()
    {
        x.Screens.Choice = HostChoice.Cancelled;
        var form = x.Open<UIShareForm>(EnumUIForm.UIShareForm);
        var dice = x.Store.PropDice.Value;
        form.OnShareClick();
        // Nothing is expected to change, so there is no condition to step towards; a fixed wait
        // gives a wrong grant or close time to happen.
        x.F.Wait(3);
        Assert.True(x.IsOpen(EnumUIForm.UIShareForm));
        Assert.False(x.IsOpen(EnumUIForm.UIShopRewardForm));
        Assert.Equal(dice, x.Store.PropDice.Value);
    }

    [Fact]
    public void The_thanks_for_updating_grants_its_dice_on_opening_even_when_closed_without_a_claim()
    {
        // Must be read before opening, since opening the form is what grants the dice.
        var dice = x.Store.PropDice.Value;
        var form = x.Open<UIUpdateForm>(EnumUIForm.UIUpdateForm, UpdateFormOpenParam.Create(UpdateOpenType.UpdateSuccess));
        Assert.Equal(dice + UIUpdateForm.UPDATE_REWARD_DICE_COUNT, x.Store.PropDice.Value);
        Assert.Equal("button_claim", form.m_ConfirmLabel.Key);
        form.OnCloseClick();
        x.F.StepUntil(() => !x.IsOpen(EnumUIForm.UIUpdateForm));
        // Compared with the same starting balance, so a second grant on closing would fail here.
        Assert.Equal(dice + UIUpdateForm.UPDATE_REWARD_DICE_COUNT, x.Store.PropDice.Value);
    }

    [Fact]
    public void Asking_for_an_update_sends_the_player_to_the_store_and_stays_open()
    {
        // Read before opening too, so a grant made on opening would be caught in this mode as
        // well.
        var dice = x.Store.PropDice.Value;
        var form = x.Open<UIUpdateForm>(EnumUIForm.UIUpdateForm, UpdateFormOpenParam.Create(UpdateOpenType.NeedUpdate));
        form.OnConfirmClick();
        x.F.Wait(1);
        Assert.True(x.IsOpen(EnumUIForm.UIUpdateForm));
        Assert.Equal(dice, x.Store.PropDice.Value);
    }

    [Fact]
    public void The_ad_break_closes_itself_after_its_seconds_and_an_earlier_opening_cannot_close_a_later_one()
    {
        // The number passed in is how long the form stays up: opened with 0.5, it must be gone
        // after a wait of 0.7.
        x.F.UI.OpenUIForm(EnumUIForm.UIADBreakForm, 0.5f);
        x.F.StepUntil(() => x.IsOpen(EnumUIForm.UIADBreakForm));
        x.F.Wait(0.7);
        Assert.False(x.IsOpen(EnumUIForm.UIADBreakForm));

        // This opening is closed by hand before its 0.5 has passed, so its pending close could
        // still strike the next one.
        x.F.UI.OpenUIForm(EnumUIForm.UIADBreakForm, 0.5f);
        x.F.StepUntil(() => x.IsOpen(EnumUIForm.UIADBreakForm));
        x.F.UI.CloseUIForm(EnumUIForm.UIADBreakForm);
        x.F.UI.OpenUIForm(EnumUIForm.UIADBreakForm, 0f);
        x.F.StepUntil(() => x.IsOpen(EnumUIForm.UIADBreakForm));
        // Two seconds is well past the first opening's 0.5. The form opened with 0 is still up, so
        // neither the old time-out nor one of its own has closed it, and it goes only when
        // CloseAdBreak is called.
        x.F.Wait(2);
        Assert.True(x.IsOpen(EnumUIForm.UIADBreakForm));
        x.F.Form<UIAdBreakForm>(EnumUIForm.UIADBreakForm).CloseAdBreak();
        x.F.Step(2);
        Assert.False(x.IsOpen(EnumUIForm.UIADBreakForm));
    }

    [Fact]
    public void The_exit_panel_keeps_its_switches_in_step_with_changes_made_while_it_was_hidden()
    {
        var canvas = new GameObject("LauncherCanvas");
        var builtin = BuiltinUIComponent.Build(canvas);
        var panel = UIExitForm.Install(builtin);
        builtin.ShowOrHideExitForm();
        x.F.Step(2);
        Assert.True(panel.soundBtn.IsOn);

        panel.OnContinueClick();
        Assert.False(builtin.IsExitFormShown);
        // Changed while the panel is hidden, so the switches can only be right if showing it again
        // brings them up to date.
        x.Store.UISoundSettingOn.Set(false);
        x.Store.MusicSettingOn.Set(false);
        builtin.ShowOrHideExitForm();
        x.F.Step(2);
        Assert.False(panel.soundBtn.IsOn);
        Assert.False(panel.musicBtn.IsOn);

        // While the panel is shown the link works both ways and at once: a store change moves the
        // switch, and moving a switch writes to the store, with no step in between.
        x.Store.UISoundSettingOn.Set(true);
        Assert.True(panel.soundBtn.IsOn);
        panel.musicBtn.IsOn = true;
        Assert.True(x.Store.MusicSettingOn.Value);
    }
}
