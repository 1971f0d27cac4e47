/*
 * Launches the game through a GameDriver, opens the home, starts reward flights and steps the game
 * until they land, then reads callback tallies, counters and the list of loaded forms. The driver
 * has to be stepped after a flight starts before the overlay can be looked up, which is why reads
 * of it follow two steps. Reward flights given a zero end point land on the overlay's own counter,
 * while the one started through the home form lands on the hall's coin label. Balances are booked
 * in the data store by the test itself, so the flights only have to bring the display up to date.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Reward;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home.Reward;

/// <summary>The reward overlay: several flights at once, each icon reporting its hit, the end reported once, the overlay gone after.</summary>
public sealed class FlyOverlayTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the test class after each case, when the driver declared in the test body is
    /// already gone, so the next case starts from fresh statics.
    /// </summary>
    public void Dispose() => StaticState.ResetAll();

    [Theory]
    [InlineData(TaskRewardType.Coin, 1, true)]
    [InlineData(TaskRewardType.Dice, 500, true)]
    [InlineData(TaskRewardType.Coin, 40, false)]
    public void Every_flight_hits_with_all_its_icons_finishes_once_and_closes(TaskRewardType type, int amount, bool showHitEffect)
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        HomeGallery.OpenHome(d, HomeGallery.Played);
        var hits = new int[2];
        var finished = new int[2];
        for (var k = 0; k < 2; k++)
        {
            // The loop variable is one variable shared by both lambdas, and they run in later
            // steps when it is already 2, so each flight needs its own copy to index its slot.
            var n = k;
            // A zero end point sends the icons to the overlay's own counter.
            var serial = UIFlyPropForm.ShowFlyPropAnim(type, amount, new Vector2(300 + 100 * k, 600), Vector2.Zero, showHitEffect,
                _ => hits[n]++, p => { finished[n]++; Assert.Equal(amount, p.addedCount); }, false);
            Assert.NotNull(serial);
        }
        d.Step(2);
        Assert.Equal(2, GFBuiltin.UI.GetAllLoadedUIForms().Count(f => f.Logic is UIFlyPropForm));
        d.Wait(4);
        // The amount does not set the number of icons: 1, 40 and 500 all have to give FlyNodeCount
        // hits per flight.
        Assert.Equal(new[] { UIFlyPropForm.FlyNodeCount, UIFlyPropForm.FlyNodeCount }, hits);
        Assert.Equal(new[] { 1, 1 }, finished);
        Assert.DoesNotContain(GFBuiltin.UI.GetAllLoadedUIForms(), f => f.Logic is UIFlyPropForm);
    }

    [Theory]
    [InlineData(TaskRewardType.Coin)]
    [InlineData(TaskRewardType.Dice)]
    public void The_own_counter_shows_the_new_total_as_the_last_icon_lands_and_rests_half_a_second(TaskRewardType type)
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        HomeGallery.OpenHome(d, HomeGallery.Played);
        var store = GameEntry.DataManager;
        if (type == TaskRewardType.Coin) store.AddCurCoin(400, false, CoinFlowReason.None);
        else store.AddDiceProp(30, false, PropFlowReason.None);
        // Read after the store was credited, so this is the new balance the counter must end on,
        // not the one it starts from.
        var total = type == TaskRewardType.Coin ? store.CurCoin.Value : store.PropDice.Value;
        var hits = 0;
        UIFlyPropForm.ShowFlyPropAnim(type, type == TaskRewardType.Coin ? 400 : 30, new Vector2(375, 700), Vector2.Zero, true, _ => hits++, null, false);
        d.Step(2);
        var overlay = (UIFlyPropForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIFlyPropForm)!;
        var number = type == TaskRewardType.Coin ? overlay.m_CoinNum : overlay.m_DiceNum;
        var counter = type == TaskRewardType.Coin ? overlay.m_CoinHitAnimator.Transform : overlay.m_DiceHitAnimator.Transform;
        // The counter opens on the balance before the reward: for coins that is the total less
        // 400, although the store already holds the 400.
        Assert.Equal(total - (type == TaskRewardType.Coin ? 400 : 30), number.Shown);
        d.WaitUntil(() => hits == UIFlyPropForm.FlyNodeCount, "the last icon to land", 5);
        d.Step();
        Assert.Equal(total, number.Shown);
        var resting = counter.Position;
        // This wait stays inside the half second of rest, so the counter must not have moved; the
        // full second after it covers the remaining rest and the closing.
        d.Wait(0.4);
        Assert.Equal(resting, counter.Position);
        d.Wait(1);
        Assert.DoesNotContain(GFBuiltin.UI.GetAllLoadedUIForms(), f => f.Logic is UIFlyPropForm);
    }

    [Fact]
    public void A_flight_to_the_hall_brings_its_counter_to_the_stored_balance_only_when_it_lands()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        var home = HomeGallery.OpenHome(d, HomeGallery.Played);
        // Taken before the coins are booked, so a label that followed the store directly would
        // already be 300 higher at the first check.
        var shown = home.coinsLabel.Value;
        GameEntry.DataManager.AddCurCoin(300, false, CoinFlowReason.None);
        home.ShowFlyPropAnim(TaskRewardType.Coin, 300, new Vector2(375, 500), true, false);
        d.Wait(0.3);
        Assert.Equal(shown, home.coinsLabel.Value);
        d.Wait(3);
        Assert.Equal(GameEntry.DataManager.CurCoin.Value, home.coinsLabel.Value);
    }

    [Fact]
    public void An_album_picture_flies_and_calls_nobody()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        HomeGallery.OpenHome(d);
        Assert.NotNull(UIFlyPropForm.ShowFlyAlbumAnim(new Vector2(375, 600), new Vector2(100, 1200), "Icons/gift"));
        d.Step(2);
        var overlay = (UIFlyPropForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIFlyPropForm)!;
        Assert.Equal(FlyType.Album, overlay.Params!.type);
        Assert.Null(overlay.Params.onHitCallback);
        d.Wait(1.5);
        Assert.DoesNotContain(GFBuiltin.UI.GetAllLoadedUIForms(), f => f.Logic is UIFlyPropForm);
    }
}
