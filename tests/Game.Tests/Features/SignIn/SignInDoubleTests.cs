/*
 * Puts the store into the state just after a claim, opens the sign-in forms directly and compares
 * what they offer and pay with the reward row the store returns for that day. Each test launches
 * its own game with LaunchHome, then repeats ClaimedToday, OpenForm and Close in that order. The
 * store is a static shared by the whole run, so balances carry over from one sign day to the next
 * and are read again just before each doubling. Rewards are pairs of a kind and a value, where
 * kind 1 adds coins and kind 2 adds dice.
 */
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Features.SignIn;

/// <summary>
/// The doubling offer after a claim, with a video in stock: the guide's mask covers the screen only on the free day
/// while its button shows, and from the third week the offer follows the row the day actually paid.
/// </summary>
public sealed class SignInDoubleTests
{
    private static DataManagerComponent Store => GameEntry.DataManager;

    /// <summary>
    /// The UI may still be null while the game starts, hence the null-conditional call inside the
    /// wait. The caller owns the driver and must dispose it.
    /// </summary>
    private static GameDriver LaunchHome()
    {
        var d = new GameDriver(new DriverOptions { Returning = true });
        d.WaitUntil(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 30);
        return d;
    }

    // The player claimed sign day t a moment ago.
    private static void ClaimedToday(int t, bool doubled = false)
    {
        // Only the sign state is written and nothing is paid, so a later doubling changes the
        // balance by exactly one row. The doubled mark goes last, once the day and its stamp are
        // in place.
        Store.TotalSignDays.Set(t);
        Store.LastSignDayStamp.Set(CommonUtils.ConvertToLocalTimestamp(Store.GameNow));
        if (doubled) Store.SetSignInRewardDoubled();
    }

    /// <summary>
    /// Returns the form only once it is loaded as T and a further 1.5 seconds have run, so the
    /// checks and taps that follow do not meet it at the moment it opens.
    /// </summary>
    private static T OpenForm<T>(GameDriver d, EnumUIForm id, object? userData = null) where T : UGuiFormEx
    {
        GFBuiltin.UI.OpenUIForm(id, userData);
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is T, "form " + id);
        d.Wait(1.5);
        return (T)GFBuiltin.UI.GetUIForm(id)!;
    }

    /// <summary>
    /// The form must be open, or the lookup gives null. Waiting until it is gone matters in the
    /// loops: the next OpenForm would otherwise find the old form and check the previous day's
    /// state.
    /// </summary>
    private static void Close(GameDriver d, EnumUIForm id)
    {
        GFBuiltin.UI.CloseUIForm(GFBuiltin.UI.GetUIForm(id)!);
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(id), "form " + id + " to close");
    }

    [Fact]
    public void The_guide_mask_covers_the_screen_only_on_the_free_day_while_its_button_shows()
    {
        using var d = LaunchHome();
        // (sign day, already doubled, button shown, mask shown)
        foreach (var (day, doubled, button, mask) in new[] { (2, false, true, true), (2, true, false, false), (3, false, true, false), (4, false, true, false) })
        {
            ClaimedToday(day, doubled);
            var reward = OpenForm<UIDailySignRewardForm>(d, EnumUIForm.UIDailySignRewardForm);
            var label = "day " + day + (doubled ? ", doubled" : "");
            Assert.True(button == reward.m_VideoButton.GameObject.ActiveSelf, label + ": video button");
            Assert.True(mask == reward.MaskImg.ActiveSelf, label + ": mask");
            if (mask)
            {
                // The only way out of the mask is the button it points at, and that doubles the day.
                var coins = Store.CurCoin.Value;
                var dice = Store.PropDice.Value;
                TaskRoad.Click(d, reward.m_VideoButton.GameObject);
                Assert.False(reward.MaskImg.ActiveSelf);
                Assert.True(Store.IsSignInRewardDoubled(day));
                var pairs = Store.GetCurCycleSignInReward(day)!.rewards;
                // The gain is one more helping of the row: a pair of 1 and 50 must raise the coins
                // by exactly 50, and a row without coins must leave them as they were.
                Assert.Equal(coins + pairs.Where(p => p[0] == 1).Sum(p => p[1]), Store.CurCoin.Value);
                Assert.Equal(dice + pairs.Where(p => p[0] == 2).Sum(p => p[1]), Store.PropDice.Value);
                // A second doubling, here or on the week behind, grants nothing more.
                var doubledOnce = (Store.CurCoin.Value, Store.PropDice.Value);
                // Called on the form itself, past the button, so it is the method that has to
                // refuse a day already doubled.
                reward.DoubleRewards();
                var week = OpenForm<UIDailySignInForm>(d, EnumUIForm.UIDailySignInForm, DailySignInFormParam.Create(false));
                Assert.False(week.m_VideoButton.GameObject.ActiveSelf);
                // The button was just found hidden and cannot be tapped, so the handler is called
                // directly to show that it pays nothing either.
                week.OnVideoClick();
                Assert.Equal(doubledOnce, (Store.CurCoin.Value, Store.PropDice.Value));
                Close(d, EnumUIForm.UIDailySignInForm);
            }
            Close(d, EnumUIForm.UIDailySignRewardForm);
        }
    }

    [Fact]
    public void From_the_third_week_the_video_offer_follows_the_row_the_day_paid()
    {
        using var d = LaunchHome();
        // The table's last row gives a skin only; days 21 and 22 reuse rows 7 and 8, which pay coins.
        Assert.False(Store.CanDoubleReward(20));
        // The rows repeat every 14 days from row 7, so day 27 reads row 13 and day 34 reads row
        // 20. That last one is the skin-only row, which takes the loop through the case with no
        // offer.
        foreach (var day in new[] { 21, 22, 27, 34 })
        {
            ClaimedToday(day);
            var pairs = Store.GetCurCycleSignInReward(day)!.rewards;
            var coins = pairs.Where(p => p[0] == (int)TaskRewardType.Coin).Sum(p => p[1]);
            var dice = pairs.Where(p => p[0] == (int)TaskRewardType.Dice).Sum(p => p[1]);
            // The expected offer is worked out from the row, not written per day, so a changed
            // table moves the expectation with it. Skins and frames count for nothing here.
            var payable = coins + dice > 0;
            var form = OpenForm<UIDailySignInForm>(d, EnumUIForm.UIDailySignInForm, DailySignInFormParam.Create(false));
            Assert.True(payable == form.IsTodayCanDoubleReward(), "day " + day);
            Assert.True(payable == form.m_VideoButton.GameObject.ActiveSelf, "day " + day + ": video button");
            // The signed-in text and the video button exclude each other: one shows exactly when
            // the other does not.
            Assert.Equal(!payable, form.m_SignedInTipsText.ActiveSelf);
            if (payable)
            {
                var before = (Store.CurCoin.Value, Store.PropDice.Value);
                TaskRoad.Click(d, form.m_VideoButton.GameObject);
                d.WaitUntil(() => Store.IsSignInRewardDoubled(day), "the video to double day " + day);
                // The exact comparison below would also catch a second payment that lands within
                // these three seconds.
                d.Wait(3);
                Assert.Equal((before.Item1 + coins, before.Item2 + dice), (Store.CurCoin.Value, Store.PropDice.Value));
                Assert.False(form.m_VideoButton.GameObject.ActiveSelf);
            }
            Close(d, EnumUIForm.UIDailySignInForm);
        }
    }

    [Fact]
    public void The_grand_day_shows_each_gift_and_its_video_doubles_only_the_coins_and_dice()
    {
        using var d = LaunchHome();
        ClaimedToday(7);
        var pairs = Store.GetCurCycleSignInReward(7)!.rewards;
        var reward = OpenForm<UIDailySignRewardForm>(d, EnumUIForm.UIDailySignRewardForm);
        // Runs over the slots and not the gifts, so that a slot beyond the row's last pair is
        // checked to be hidden.
        for (var k = 0; k < UIDailySignRewardForm.Slots; k++)
        {
            Assert.Equal(k < pairs.Count, reward.m_RewardNodes[k].ActiveSelf);
            if (k >= pairs.Count) continue;
            Assert.Equal(1f, reward.m_RewardNodes[k].Transform.LocalScale.X);
            // For coins and dice the second number is an amount; for other kinds it is not, so a
            // skin pair holding -1 still reads "+1".
            Assert.Equal(pairs[k][0] is 1 or 2 ? "+" + pairs[k][1] : "+1", reward.m_RewardCounts[k].Content);
        }
        var before = (Store.CurCoin.Value, Store.PropDice.Value);
        reward.OnVideoClick();
        // While the video plays the form takes no other tap: neither a second video nor OK.
        Assert.False(Store.IsSignInRewardDoubled(7));
        reward.OnVideoClick();
        reward.OnOKClick();
        d.WaitUntil(() => Store.IsSignInRewardDoubled(7), "the video to double the grand day", 20);
        d.Wait(1);
        // The OK tap made during the video must have been ignored, not kept for later, so the form
        // is still open here.
        Assert.True(GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailySignRewardForm) is UIDailySignRewardForm { IsClosed: false });
        Assert.Equal((before.Item1 + pairs.Where(p => p[0] == 1).Sum(p => p[1]), before.Item2 + pairs.Where(p => p[0] == 2).Sum(p => p[1])),
            (Store.CurCoin.Value, Store.PropDice.Value));
        // Only amounts double on show: "+50" becomes "+100", while a skin stays at "+1".
        for (var k = 0; k < pairs.Count; k++)
            Assert.Equal(pairs[k][0] is 1 or 2 ? "+" + pairs[k][1] * 2 : "+1", reward.m_RewardCounts[k].Content);

        // A single gift stands larger.
        Close(d, EnumUIForm.UIDailySignRewardForm);
        // Day 8 has a single pair, so the first slot stands alone at the larger scale and the
        // second is hidden.
        ClaimedToday(8);
        reward = OpenForm<UIDailySignRewardForm>(d, EnumUIForm.UIDailySignRewardForm);
        Assert.Equal(1.3f, reward.m_RewardNodes[0].Transform.LocalScale.X, 3);
        Assert.False(reward.m_RewardNodes[1].ActiveSelf);
    }
}
