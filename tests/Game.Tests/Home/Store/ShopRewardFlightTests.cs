/*
 * Runs reward claims through the real interface and checks where the flying prop lands and when
 * the counter it feeds moves. Two tests share BuyDieByVideoAt, which goes from a counter's plus
 * button through the video offer to the claimed reward, and differ only in the screen that
 * supplies the counter. The third credits the store by hand and opens the reward form itself over
 * a home whose hall is hidden. All of them compare the store's balance, which changes first, with
 * the displayed number, which follows once the flight ends.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Features.Activity;
using Pipwhistle.Game.Home.Reward;
using Pipwhistle.Game.Home.Store;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home.Store;

/// <summary>Claimed rewards fly away from the hall too: to the table's prop dice, or to the overlay's own counter.</summary>
public sealed class ShopRewardFlightTests : Integration.SavesFolder
{
    /// <summary>
    /// Null when no flight is in progress, so the tests wait on it both for the start and for the
    /// landing. Closed forms are filtered out, since a form can be closed and still be listed as
    /// loaded.
    /// </summary>
    private static UIFlyPropForm? Overlay => GFBuiltin.UI.GetAllLoadedUIForms().Select(f => f.Logic).OfType<UIFlyPropForm>().FirstOrDefault(f => !f.IsClosed);

    /// <summary>
    /// A click only counts once the form's interaction locks are gone, so this waits for the lock
    /// count to reach zero and a little longer before handing the form over.
    /// </summary>
    private static UIShopRewardForm ReadyReward(GameDriver d)
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm) is UIShopRewardForm { IsClosed: false, InteractableLockCount: <= 0 }, "the reward", 30);
        d.Wait(0.6);
        return (UIShopRewardForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm)!;
    }

    // The prop dice counter's "+" offers a die for a video; the watched die flies back into that counter.
    private void BuyDieByVideoAt(GameDriver d, GameObject plus, Func<GameObject> target, Func<CounterView> counter)
    {
        // Read before the first click, as the die is already in the store by the time the reward
        // form can be claimed.
        var before = Store.PropDice.Value;
        d.ClickAt(d.PixelOf(plus));
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIFreeCoinsForm) is UIFreeCoinsForm { IsClosed: false, InteractableLockCount: <= 0 }, "the offer", 10);
        d.Wait(0.5);
        d.ClickAt(d.PixelOf(((UIFreeCoinsForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIFreeCoinsForm)!).m_VideoButton.GameObject));
        var reward = ReadyReward(d);
        Assert.Equal(before + 1, Store.PropDice.Value);
        // The store holds the new die but the counter still shows the old number, so the display
        // is held back until the flight lands. With 9 dice before, the store says 10 and the
        // counter 9.
        Assert.Equal(before, counter().Value);
        d.ClickAt(d.PixelOf(reward.claimButton.GameObject));
        d.WaitUntil(() => Overlay is not null, "the flight", 5);
        // The target is passed as a function so that it is looked up only now, with the flight
        // under way.
        Assert.Equal(FeatureForms.WorldCenter(target()), Overlay!.Params!.endPosition);
        d.WaitUntil(() => Overlay is null, "the landing", 10);
        d.Step(2);
        Assert.Equal(before + 1, counter().Value);
    }

    [Fact]
    public void A_die_bought_by_video_during_a_match_flies_into_the_match_screens_prop_dice()
    {
        using var d = Launch();
        HomeGallery.OpenHome(d, HomeGallery.Played);
        d.Click("startButton");
        d.WaitUntil(() => GFBuiltin.Procedure.CurrentProcedure is ProceduleGame, "the match", 30);
        var screen = UIGameForm.Current!;
        // Waits for the player's own round with the matching form gone, so that the plus button is
        // clicked on a match in play and not under another form.
        d.WaitUntil(() => GameManager.Instance.m_eState == EGameState.EPlaying && screen.IsPlayerRound && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm), "the player's turn", 30);
        BuyDieByVideoAt(d, screen.rollBar.PropCounter.Transform.Find("Plus")!.GameObject, () => screen.addPropImage, () => screen.propNum);
    }

    [Fact]
    public void A_die_bought_by_video_on_a_festival_level_flies_into_its_prop_dice()
    {
        using var d = Launch();
        ActivityGallery.Level(2, rolls: 0)(d);
        var screen = UIActivityForm.Current!;
        BuyDieByVideoAt(d, screen.rollBar.PropCounter.Transform.Find("Plus")!.GameObject, () => screen.addPropImage, () => screen.propNum);
    }

    [Fact]
    public void Over_the_home_with_its_hall_hidden_the_rewards_land_on_the_overlays_counter_and_the_hall_catches_up()
    {
        using var d = Launch();
        var home = HomeGallery.OpenHome(d, HomeGallery.Played);
        home.HideMainFormHallAni();
        d.Wait(0.6);
        // Taken after the hall is hidden and before the store changes, as the reference for labels
        // that must stay put during the flight.
        var shown = (home.coinsLabel.Value, home.toolCntLabel.Value);
        // The balances are credited here, while the list given to the form names the same 200
        // coins and 3 dice for display. The labels are expected to lag behind the store until the
        // landing.
        Store.AddCurCoin(200, false, CoinFlowReason.None);
        Store.AddDiceProp(3, false, PropFlowReason.None);
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIShopRewardForm, new List<AwardInfo> { new("coin", 200, 0), new("gem", 3, 0) });
        var reward = ReadyReward(d);
        d.ClickAt(d.PixelOf(reward.claimButton.GameObject));
        d.Step(2);
        var flights = GFBuiltin.UI.GetAllLoadedUIForms().Select(f => f.Logic).OfType<UIFlyPropForm>().ToList();
        Assert.Equal(2, flights.Count);
        // One flight per award, and both end at zero, not at the position of a hall counter.
        Assert.All(flights, f => Assert.Equal(Vector2.Zero, f.Params!.endPosition));
        Assert.Equal(shown, (home.coinsLabel.Value, home.toolCntLabel.Value));
        // Overlay returns any flight that is still open, so null here means that both have landed.
        d.WaitUntil(() => Overlay is null, "the landing", 10);
        d.Step(2);
        Assert.Equal(Balance(), (home.coinsLabel.Value, home.toolCntLabel.Value));
    }
}
