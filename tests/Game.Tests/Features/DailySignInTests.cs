/*
 * Opens the sign-in form in a launched game and compares what it grants and shows with the reward
 * table and the stored sign-in days. Balance and RowOf return coins and dice in the same shape, so
 * an expected balance is the starting one plus the rows claimed so far. The first test moves the
 * driver's clock within a day and then past midnight, claiming each time through ClaimTwice. The
 * second writes the sign-in history to the store before opening the form, because the week shown
 * follows from it.
 */
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Features;

/// <summary>The sign-in week in the launched game: each claim, by the form, grants its day's row once.</summary>
public sealed class DailySignInTests
{
    private static DataManagerComponent Store => GameEntry.DataManager;

    /// <summary>
    /// Returns the form only after a further 0.8 seconds, which gives it time to open before a
    /// claim or a check.
    /// </summary>
    private static UIDailySignInForm OpenSignIn(GameDriver d)
    {
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIDailySignInForm, DailySignInFormParam.Create(false));
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailySignInForm) is not null, "the sign-in form");
        d.Wait(0.8);
        return (UIDailySignInForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIDailySignInForm)!;
    }

    private static (int Coins, int Dice) Balance() => (Store.CurCoin.Value, Store.PropDice.Value);

    private static (int Coins, int Dice) RowOf(int day)
    {
        var pairs = GameConfig.Sign_In_RewardTable.Single(r => r.day_id == day).rewards;
        // Each reward is a pair of type and amount. Balance sees only coins and dice, so a row
        // with another type would go unnoticed in the sums; it fails here instead.
        Assert.All(pairs, p => Assert.True(p[0] is (int)TaskRewardType.Coin or (int)TaskRewardType.Dice, "days 1 and 2 give coins or dice"));
        return (pairs.Where(p => p[0] == (int)TaskRewardType.Coin).Sum(p => p[1]), pairs.Where(p => p[0] == (int)TaskRewardType.Dice).Sum(p => p[1]));
    }

    /// <summary>
    /// Calls the claim handler twice in a row and once more after 1.5 seconds, covering a double
    /// tap and a late one. Callers then check that the balance grew by one row at most.
    /// </summary>
    private static void ClaimTwice(GameDriver d, UIDailySignInForm form)
    {
        form.OnClaimClick();
        form.OnClaimClick();
        d.Wait(1.5);
        form.OnClaimClick();
        d.Wait(0.5);
    }

    [Fact]
    public void DayOneAndDayTwoEachGrantTheirRowOnceAcrossMidnight()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        d.WaitUntil(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 30);
        var day1 = RowOf(1);
        var day2 = RowOf(2);
        // Taken once, before any claim, and every later balance is measured from it, so an extra
        // grant at any step would show.
        var start = Balance();

        ClaimTwice(d, OpenSignIn(d));
        Assert.Equal(1, Store.TotalSignDays.Value);
        Assert.Equal((start.Coins + day1.Coins, start.Dice + day1.Dice), Balance());
        Assert.False(Store.CanSignIn());

        // An hour later is still the same day: the form offers nothing more.
        d.Clock.Advance(TimeSpan.FromHours(1));
        // Advancing the clock is followed by two steps, so the game runs at the new time before
        // the form is opened.
        d.Step(2);
        ClaimTwice(d, OpenSignIn(d));
        Assert.Equal((start.Coins + day1.Coins, start.Dice + day1.Dice), Balance());

        // Past midnight the second day opens, and grants the second row alone.
        var untilMidnight = Store.GameNow.Date.AddDays(1) - Store.GameNow;
        // Lands at 00:05 on the next day whatever the hour is now: from 11:00 it adds 13 hours and
        // 5 minutes.
        d.Clock.Advance(untilMidnight + TimeSpan.FromMinutes(5));
        d.Step(2);
        Assert.True(Store.CanSignIn());
        ClaimTwice(d, OpenSignIn(d));
        Assert.Equal(2, Store.TotalSignDays.Value);
        Assert.Equal((start.Coins + day1.Coins + day2.Coins, start.Dice + day1.Dice + day2.Dice), Balance());
        // Neither day was doubled, which is why the sums above count each row once.
        Assert.False(Store.IsSignInRewardDoubled(1));
        Assert.False(Store.IsSignInRewardDoubled(2));
    }

    [Fact]
    public void EachDayShowsWhatItGivesAndTodayStandsOut()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        d.WaitUntil(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 30);
        // The second week: coins, a random frame, dice and a random dice skin among its days.
        Store.TotalSignDays.Set(8);
        // Eight days signed with the last one yesterday makes today day 9, not yet claimed. A
        // stamp from today would leave nothing to claim.
        Store.LastSignDayStamp.Set(Pipwhistle.Game.Common.CommonUtils.ConvertToLocalTimestamp(Store.GameNow.AddDays(-1)));
        var form = OpenSignIn(d);

        var week = form.m_SignInSingleItems;
        // The reward picture sits on the node shown while a day is unclaimed, so the claimed first
        // cell is skipped in the comparison below.
        static string Picture(SignInCell cell) => cell.m_UncheckedNode.GetComponent<Engine.Drawing.Image>()!.Sprite!.Name;
        Assert.False(week[0].m_UncheckedNode.ActiveSelf); // day 8 is claimed: its reward shows instead
        Assert.Equal(new[] { "Gifts/frame", "Gifts/dice", "Gifts/skin", "Gifts/coins_chest", "Gifts/frame" }, week.Skip(1).Select(Picture));
        // Index 0 is day 8, so today, day 9, is at index 1 and must be the only cell marked.
        Assert.Equal(new[] { false, true, false, false, false, false }, week.Select(c => c.IsToday));
        Assert.Equal("sign_today", week[1].m_TitleLocalize.Key);
        // The three boxes cover the three states: today at index 1, a later day at index 2 and the
        // claimed day at index 0.
        Assert.Equal("Calendar/day_open", week[1].m_CellBox.Sprite!.Name);
        Assert.Equal("Calendar/day_later", week[2].m_CellBox.Sprite!.Name);
        Assert.Equal("Calendar/day_done", week[0].m_CellBox.Sprite!.Name);
    }
}
