/*
 * Drives GameUtils through three jobs: loading and unloading screens, turning a shop row into a
 * purchase object, and registering background notifications. Screen loads finish over stepped
 * frames and report through a callback, leaving the screen in GameVariable. Notifications are
 * checked twice over, in the stored id list and in the calls recorded by the fixture's host, while
 * the test moves time forward by hand.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Monetization;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Analytics;
using Pipwhistle.Game.Tests.Common.UI;

namespace Pipwhistle.Game.Tests.Common;

public sealed class ScreenAndPushTests
{
    [Fact]
    public void A_second_screen_load_while_the_first_is_under_way_makes_nothing_and_a_failed_one_still_calls_back()
    {
        using var f = new FormFixture();
        var built = 0;
        // The template factory counts the screens made, so that building twice and calling back
        // twice can be told apart.
        f.Resources.RegisterTemplate(GameUtils.GameScenePath, () => new GameObject("GameScene #" + ++built));
        var calls = 0;
        GameUtils.LoadGameScene(() => calls++);
        GameUtils.LoadGameScene(() => calls++);
        f.StepUntil(() => calls > 0);
        // The extra frames give a second load time to show itself, had one been started.
        f.Step(3);
        Assert.Equal((1, 1), (calls, built));
        var screen = GameVariable.GameSceneGO!;
        Assert.True(screen.IsAlive());

        // With the screen present a call is refused outright; after unloading, a new screen is made.
        GameUtils.LoadGameScene(() => calls++);
        f.Step(3);
        Assert.Equal(1, calls);
        // Unloading clears the reference at once, with no frame in between.
        GameUtils.UnloadGameScene();
        Assert.Null(GameVariable.GameSceneGO);
        GameUtils.LoadGameScene(() => calls++);
        f.StepUntil(() => calls == 2);
        Assert.Equal(2, built);
        Assert.NotSame(screen, GameVariable.GameSceneGO);

        // The activity screen has no template here: the callback runs with nothing made, and a retry is allowed.
        var activity = 0;
        GameUtils.LoadActivityScene(() => activity++);
        f.StepUntil(() => activity == 1);
        Assert.Null(GameVariable.ActivitySceneGO);
        // If the failed load still counted as under way, this call would be dropped like the
        // second one above and the count would not reach 2.
        GameUtils.LoadActivityScene(() => activity++);
        f.StepUntil(() => activity == 2);
    }

    [Fact]
    public void A_product_takes_its_kind_from_the_row_and_its_price_from_the_cleaned_text()
    {
        using var f = new FormFixture();
        // remove_ads decides the type here and keeps the item from being consumed, although
        // purchase_times is -1. The no-break space goes and the comma is read as the decimal mark.
        var noAds = GameUtils.GetIAPData(new PurchaseItem { bundle_id = "noads", item_name = "No ads", price = "2,99\u00A0€", remove_ads = 1, purchase_times = -1 });
        // The ordinary space after "US$" stays, while the narrow no-break space inside the number
        // is dropped. With purchase_times at -1 and no remove_ads, the item is consumable.
        var coins = GameUtils.GetIAPData(new PurchaseItem { bundle_id = "coins", price = "US$ 1\u202F299.99", purchase_times = -1 });
        var pack = GameUtils.GetIAPData(new PurchaseItem { bundle_id = "pack", price = "—", purchase_times = 1 });
        Assert.IsType<IAPNoADBundle>(noAds);
        Assert.Equal(("noads", "No ads", false, "2,99€", 2.99f), (noAds.googlePlayIapId, noAds.itemName, noAds.isConsumedIAP, noAds.priceStr, noAds.price));
        Assert.Equal((true, "US$ 1299.99", 1299.99f), (coins.isConsumedIAP, coins.priceStr, coins.price));
        Assert.Equal((false, 0f), (pack.isConsumedIAP, pack.price));
    }

    [Fact]
    public void A_notification_registered_twice_is_listed_once_and_only_its_newer_timer_forgets_it()
    {
        using var f = new AnalyticsFixture(new DateTime(2024, 5, 6, 10, 0, 0));
        var ids = f.Store.BackgroundPushIds;
        GameUtils.RegisterBackgroundPush(7, "first", 60, false);
        GameUtils.RegisterBackgroundPush(7, "second", 120, false);
        GameUtils.RegisterBackgroundPush(8, "other", 30, true);
        // Id 7 appears once although the host was told of both its registrations.
        Assert.Equal([7, 8], ids.Value);
        Assert.Equal(["first", "second", "other"], f.Host.Of("setNotificationNew").Select(a => (string)a[0]!));

        // The first registration's 60 s timer must not take the newer one down.
        f.Advance(TimeSpan.FromSeconds(90));
        // After 90 s the 30 s timer of id 8 has run out, but the second timer of id 7 lasts until
        // 120 s. The next step reaches 130 s and clears it.
        Assert.Equal([7], ids.Value);
        f.Advance(TimeSpan.FromSeconds(40));
        Assert.Empty(ids.Value);

        GameUtils.RegisterBackgroundPush(3, "a", 600, false);
        GameUtils.RegisterBackgroundPush(4, "b", 600, false);
        // Cancel calls made so far are counted and skipped, so the comparison below sees just
        // those of the bulk call.
        var cancelled = f.Host.Of("cancelNotificationNew").Count();
        GameUtils.UnRegisterAllBackgroundPush();
        Assert.Empty(ids.Value);
        Assert.Equal([3, 4], f.Host.Of("cancelNotificationNew").Skip(cancelled).Select(a => (int)a[0]!));
    }
}
