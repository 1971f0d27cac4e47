/*
 * Plays the tier ladder end to end in a launched game, moving through its forms mostly by clicks.
 * Each test starts a GameDriver, closes the home greetings, seeds the league through
 * TierRankManager and the store, then follows the forms in the order the game raises them: a
 * promotion, an unsettled month, then the table. Wait and WaitClosed run the driver until a form
 * is there or gone, and a form has to close before the next is expected. League and store belong
 * to the running game, so they are touched only after the launch.
 */
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Tier;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Features.Tier;

/// <summary>The ladder played by mouse clicks from the hall, with every switch on.</summary>
public sealed class TierClickTests
{
    private static DataManagerComponent Store => GameEntry.DataManager;
    private static TierRankManager League => TierRankManager.Instance;

    private static T Wait<T>(GameDriver d, EnumUIForm id) where T : UGuiFormEx => TaskRoad.WaitForForm<T>(d, id);

    private static void WaitClosed(GameDriver d, EnumUIForm id) => d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is null, id + " closed");

    [Fact]
    public void A_promotion_and_a_months_honours_are_clicked_through_from_the_halls_entry()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true, Switches = FeatureSwitches.All });
        d.WaitUntil(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 30);
        Pipwhistle.Workbench.Gallery.HomeGallery.CloseGreetings(d);
        var lastMonth = Store.GameNow.AddMonths(-1);
        // The record leaves IsPlayed unset, so the month counts as unsettled and its card must
        // come up; 40 is the score looked for later in the year's overview.
        League.HonorData[TierHonorData.KeyOf(lastMonth)] = new TierHonorData(lastMonth.Year, lastMonth.Month) { Score = 40, EndTierDan = 1 };
        // One win short of the tier's bound: the win below adds WIN_ADD_SCORE, lands exactly on
        // CurrTierMaxPoint and leaves a promotion pending.
        League.GetTierRobot(0)!.Score = Store.CurrTierMaxPoint - Pipwhistle.Game.Features.Tier.TierConfig.WIN_ADD_SCORE;
        League.EndGame(true);
        var home = (Pipwhistle.Game.Home.UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
        home.RefreshTierBtn();
        d.Step(2);

        d.Click("tierNode");
        var upgrade = Wait<UITierUpgradeForm>(d, EnumUIForm.UITierUpgradeForm);
        Assert.Equal(2, Store.TierDan.Value);
        d.Wait(1.5);
        TaskRoad.Click(d, upgrade.m_ContinueBtn.GameObject);
        WaitClosed(d, EnumUIForm.UITierUpgradeForm);

        var card = Wait<UITierMonthHonorForm>(d, EnumUIForm.UITierMonthHonorForm);
        Assert.Equal(TierHonorData.KeyOf(lastMonth), card.Param!.data.Key);
        d.Wait(1.5);
        TaskRoad.Click(d, card.m_OKBtn.GameObject);
        WaitClosed(d, EnumUIForm.UITierMonthHonorForm);
        Assert.True(League.HonorData[TierHonorData.KeyOf(lastMonth)].IsPlayed);

        // The settled month now shows in the year's overview, reached by the table's own button.
        var rank = Wait<UITierRankForm>(d, EnumUIForm.UITierRankForm);
        d.WaitUntil(() => rank.IsClick, "the table to take clicks");
        TaskRoad.Click(d, rank.m_HonorBtn.GameObject);
        var year = Wait<UITierHonorForm>(d, EnumUIForm.UITierHonorForm);
        d.Wait(1.5);
        // The overview opens on the current year. Run in January, last month is December of the
        // year before, so one step left is needed before item 11 holds it.
        if (lastMonth.Year != Store.GameNow.Year) TaskRoad.Click(d, year.m_LeftBtn.GameObject);
        Assert.Equal(40, year.Items[lastMonth.Month - 1].Data!.Score);
        TaskRoad.Click(d, year.m_DoneBtn.GameObject);
        WaitClosed(d, EnumUIForm.UITierHonorForm);

        TaskRoad.Click(d, rank.m_HelpBtn.GameObject);
        var help = Wait<UITierHelpForm>(d, EnumUIForm.UITierHelpForm);
        d.Wait(1);
        TaskRoad.Click(d, help.m_ContinueBtn.GameObject);
        WaitClosed(d, EnumUIForm.UITierHelpForm);

        TaskRoad.Click(d, rank.m_CloseBtn.GameObject);
        WaitClosed(d, EnumUIForm.UITierRankForm);
        Assert.False(League.IsUpTierDan);
        Assert.Equal(2, Store.TierDan.Value);
    }

    [Fact]
    public void A_table_left_open_into_the_months_last_second_settles_that_month_once()
    {
        // The launch is given minutes to spare, however long it takes here, and the clock then goes on to the month's last seconds.
        var start = new DateTimeOffset(2026, 3, 31, 23, 50, 0, TimeSpan.Zero);
        var late = new DateTimeOffset(2026, 3, 31, 23, 59, 40, TimeSpan.Zero);
        using var d = new GameDriver(new DriverOptions { Returning = true, Switches = FeatureSwitches.All, Start = start });
        d.WaitUntil(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 30);
        Pipwhistle.Workbench.Gallery.HomeGallery.CloseGreetings(d);
        Assert.True(d.Clock.GetUtcNow() < late, "the launch must leave the month running");
        d.Clock.SetUtcNow(late);
        // Even a loss books the running month, and without a record for March there would be
        // nothing to settle at midnight.
        League.EndGame(false);
        var march = League.HonorData[202603];
        Assert.False(march.IsPlayed);

        TierForms.OpenFromHall();
        var rank = Wait<UITierRankForm>(d, EnumUIForm.UITierRankForm);
        d.WaitUntil(() => rank.IsClick, "the table to take clicks");
        // Twenty seconds of March were left when the clock was set. Had opening the table used
        // them up, the check below for a missing card would be looking at the wrong month.
        Assert.True(Store.GameNow < new DateTime(2026, 3, 31, 23, 59, 58), "the month must still be running when the table is ready");
        Assert.Null(GFBuiltin.UI.GetUIForm(EnumUIForm.UITierMonthHonorForm));

        var card = Wait<UITierMonthHonorForm>(d, EnumUIForm.UITierMonthHonorForm);
        Assert.Equal(202603, card.Param!.data.Key);
        Assert.True(card.Param.isSettle);
        Assert.True(march.IsPlayed);
        d.Wait(1.5);
        TaskRoad.Click(d, card.m_OKBtn.GameObject);
        WaitClosed(d, EnumUIForm.UITierMonthHonorForm);
        // Three more seconds give a second card time to appear; none may, as March is already
        // marked played.
        d.Wait(3);
        Assert.Null(GFBuiltin.UI.GetUIForm(EnumUIForm.UITierMonthHonorForm));
    }
}
