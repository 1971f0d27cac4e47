using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Features.SignIn;

/// <summary>
/// Three weeks of sign-ins by clicks, a day apart on the game's clock: the hall's gift button, Claim, the reward's OK.
/// Each day pays its row of the week once; the second day doubles for free; the third week reuses the second's rows.
/// </summary>
public sealed class SignInWeeksRoadTests : IDisposable
{
    private readonly TaskRoad road = new();

    public void Dispose() => road.Dispose();

    private static DataManagerComponent Store => GameEntry.DataManager;

    private static (int Coins, int Dice) Balance => (Store.CurCoin.Value, Store.PropDice.Value);

    private static (int Coins, int Dice) Pays(int signDay)
    {
        var pairs = Store.GetCurCycleSignInReward(signDay)!.rewards;
        return (pairs.Where(p => p[0] == (int)TaskRewardType.Coin).Sum(p => p[1]), pairs.Where(p => p[0] == (int)TaskRewardType.Dice).Sum(p => p[1]));
    }

    private static UIDailySignInForm OpenFromHall(GameDriver d)
    {
        var home = TaskRoad.Home(d);
        // The day's first home may bring the sign-in by itself; else the player taps the gift.
        TaskRoad.DismissGreetings(d, EnumUIForm.UIDailySignInForm);
        if (!GFBuiltin.UI.HasUIForm(EnumUIForm.UIDailySignInForm)) TaskRoad.Click(d, home.signButton.GameObject);
        return TaskRoad.WaitForForm<UIDailySignInForm>(d, EnumUIForm.UIDailySignInForm);
    }

    private static void NextMorning(GameDriver d)
    {
        d.Clock.Advance(Store.GameNow.Date.AddDays(1).AddHours(9) - Store.GameNow);
        d.Step(2);
    }

    [Fact]
    public void Three_weeks_of_daily_claims_pay_each_days_row_once_and_double_only_the_free_day()
    {
        var d = road.Launch();
        TaskRoad.Home(d, Pipwhistle.Workbench.Gallery.HomeGallery.Played);
        var expected = Balance;
        for (var day = 1; day <= 21; day++)
        {
            if (day > 1) NextMorning(d);
            Assert.True(Store.CanSignIn(), "day " + day + " opens a claim");
            var form = OpenFromHall(d);
            // The week on show has the days before today signed, and today's gift still closed.
            Assert.Equal((day - 1) % 7, form.m_SignInSingleItems.Count(c => c.m_CheckImage.ActiveSelf) + (form.m_SignInMultipleItem.m_CheckImage.ActiveSelf ? 1 : 0));
            TaskRoad.Click(d, form.m_ClaimButton.GameObject);
            // A second tap while the gift opens claims nothing more.
            TaskRoad.Click(d, form.m_ClaimButton.GameObject);
            var reward = TaskRoad.WaitForForm<UIDailySignRewardForm>(d, EnumUIForm.UIDailySignRewardForm);
            Assert.Equal(day, Store.TotalSignDays.Value);
            var pays = Pays(day);
            expected = (expected.Coins + pays.Coins, expected.Dice + pays.Dice);
            Assert.Equal(expected, Balance);

            // The second day's doubling needs no video and is offered with none in stock; no other day offers it.
            Assert.Equal(day == UIDailySignInForm.SIGN_DAY_FREE_DOUBLE, reward.m_VideoButton.GameObject.ActiveInHierarchy);
            if (day == UIDailySignInForm.SIGN_DAY_FREE_DOUBLE)
            {
                d.Wait(1);
                TaskRoad.Click(d, reward.m_VideoButton.GameObject);
                expected = (expected.Coins + pays.Coins, expected.Dice + pays.Dice);
                Assert.Equal(expected, Balance);
                Assert.True(Store.IsSignInRewardDoubled(day));
            }
            d.Wait(1);
            TaskRoad.Click(d, reward.m_OKButton.GameObject);
            d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIDailySignRewardForm) && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIDailySignInForm), "both forms to close");

            // Later the same day the hall offers nothing more.
            d.Clock.Advance(TimeSpan.FromHours(3));
            d.Step(2);
            Assert.False(Store.CanSignIn());
            Assert.Equal(expected, Balance);
            if (day % 7 == 0 || day == 9) CheckWeekAfterClaim(d, day);
            if (day is 7 or 14 or 21) Relaunch();
            d = road.Driver!;
        }

        // The third week repeats the second's rows, its last day the big gift of the seventh row, not the first.
        Assert.Equal(Store.GetSignInReward(7)!.rewards.Count, Store.GetCurCycleSignInReward(21)!.rewards.Count);
        Assert.Equal(Pays(14), Pays(21 + 7));
        Assert.Equal(expected, Balance);
    }

    [Fact]
    public void A_game_stopped_while_the_gift_opens_keeps_the_claim_and_pays_it_once()
    {
        var d = road.Launch();
        TaskRoad.Home(d, Pipwhistle.Workbench.Gallery.HomeGallery.Played);
        var before = Balance;
        var form = OpenFromHall(d);
        TaskRoad.Click(d, form.m_ClaimButton.GameObject);
        // The gift is still opening: no reward form yet, the week locked.
        Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UIDailySignRewardForm));
        Assert.True(form.InteractableLockCount > 0);
        var pays = Pays(1);
        var paid = (before.Coins + pays.Coins, before.Dice + pays.Dice);
        Assert.Equal(paid, Balance);

        road.Stop();
        d = road.Launch();
        TaskRoad.Home(d);
        TaskRoad.DismissGreetings(d);
        Assert.Equal(1, Store.TotalSignDays.Value);
        Assert.False(Store.CanSignIn());
        Assert.Equal(paid, Balance);
        // The week shows the day as signed, and offers no second claim.
        var again = OpenFromHall(d);
        Assert.False(again.m_ClaimButton.GameObject.ActiveSelf);
        Assert.True(again.m_SignInSingleItems[0].m_CheckImage.ActiveSelf);
        TaskRoad.Click(d, again.m_ClaimButton.GameObject);
        Assert.Equal(paid, Balance);
    }

    // Reopened on the day of a claim: a finished week stays on show all signed, and a drawn gift shows what it drew.
    private static void CheckWeekAfterClaim(GameDriver d, int day)
    {
        var form = OpenFromHall(d);
        Assert.False(form.m_ClaimButton.GameObject.ActiveSelf);
        if (day % 7 == 0)
        {
            Assert.All(form.m_SignInSingleItems, c => Assert.True(c.m_CheckImage.ActiveSelf));
            Assert.True(form.m_SignInMultipleItem.m_CheckImage.ActiveSelf);
        }
        else
        {
            var pair = Store.GetCurCycleSignInReward(day)!.rewards[0];
            Assert.Equal(-1, pair[1]);
            var drawn = Store.GetSignInRandomRewardId(pair[0], day);
            Assert.NotEqual(-1, drawn);
            var cell = form.m_SignInSingleItems[day % 7 - 1];
            Assert.Equal(Pipwhistle.Game.Look.LookArt.Get(FeatureForms.RewardIcon((TaskRewardType)pair[0], drawn)), cell.m_RewardImage.GetComponent<Pipwhistle.Engine.Drawing.Image>()!.Sprite);
        }
        TaskRoad.Click(d, form.m_CloseButton.GameObject);
        d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIDailySignInForm), "the week to close");
    }

    // A week's end is a good place to stop: the next launch keeps every claim and pays none again.
    private void Relaunch()
    {
        var before = (Store.TotalSignDays.Value, Balance);
        road.Stop();
        road.Launch();
        TaskRoad.Home(road.Driver!);
        Assert.Equal(before, (Store.TotalSignDays.Value, Balance));
    }
}
