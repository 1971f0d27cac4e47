/*
 * Checks the ladder's forms in a launched game by opening them from code and reading their state
 * after driver time has passed. Launch brings the game to the home form with a full league; each
 * test then shapes scores, month records or the equipped frame through the store and
 * TierRankManager before the form that shows them opens. WaitFor hands back the open form, and the
 * waits after it let animations and follow-up forms run. Data set too late would miss the form's
 * first build, so seeding comes first except where a live change is the point.
 */
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Tier;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Features.Tier;

/// <summary>The ladder's forms in the launched game with every switch on: the settle animation, the promotion and the months.</summary>
public sealed class TierFormTests
{
    private static DataManagerComponent Store => GameEntry.DataManager;
    private static TierRankManager League => TierRankManager.Instance;

    private static GameDriver Launch()
    {
        var d = new GameDriver(new DriverOptions { Returning = true, Switches = FeatureSwitches.All });
        d.WaitUntil(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 30);
        // One entry for each robot row plus the player. A league that was not built at launch
        // would otherwise fail later in a less telling place.
        Assert.Equal(GameConfig.Tier_RobotTable.Count + 1, League.RobotList.Count);
        return d;
    }

    /// <summary>
    /// T is bound only to class, so the compiler allows no direct cast from the form's type; going
    /// through object does, and a wrong T fails here with an InvalidCastException.
    /// </summary>
    private static T WaitFor<T>(GameDriver d, EnumUIForm id) where T : class
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is not null, id.ToString());
        return (T)(object)GFBuiltin.UI.GetUIForm(id)!;
    }

    [Fact]
    public void The_halls_tier_entry_opens_the_table_as_a_plain_view()
    {
        using var d = Launch();
        Pipwhistle.Workbench.Gallery.HomeGallery.CloseGreetings(d);
        var home = (Pipwhistle.Game.Home.UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
        home.RefreshTierBtn();
        d.Step(2);
        Assert.NotNull(home.tierNode.GetComponent<TierIconItem>());
        d.Click("tierNode");
        var form = WaitFor<UITierRankForm>(d, EnumUIForm.UITierRankForm);
        Assert.False(form.IsSettle);
        d.Step(2);
        // The last argument is a precision: the heights are compared to one decimal place.
        Assert.Equal(UITierRankForm.ViewHeight, form.m_RankFrame.Rect.Height, 1);
        // The rows count league points; the star is the star chest's, which a match gives one of.
        d.Wait(1);
        Assert.DoesNotContain(form.GameObject.GetComponentsInChildren<Pipwhistle.Engine.Drawing.Image>(),
            i => i.IsActiveAndEnabled && i.Sprite?.Name == Pipwhistle.Game.Look.Icon.Star);
        // The tip names the rows' unit, so a win's star for the chest is not read as the ladder's.
        Assert.Matches(@"^Reach \d+ points to rank up$", form.m_DescText.Content);
    }

    [Fact]
    public void A_win_from_last_place_moves_the_players_row_up_then_offers_home_and_a_new_game()
    {
        using var d = Launch();
        // With every robot on 90 and the player on 85, sorting puts the player last. The win makes
        // it 95, above them all, so the row has to travel the whole table from last place to
        // first.
        foreach (var robot in League.RobotList.Where(r => r.Id > 0)) robot.Score = 90;
        League.SortRanks();
        var player = League.GetTierRobot(0)!;
        player.Score = 85;
        League.SortRanks();
        Assert.Equal(League.RobotList.Count, player.RankIndex);

        League.EndGame(true);
        // LastRank keeps the place held before the win, which is where the row's travel starts,
        // while RankIndex already holds the new one.
        Assert.Equal(League.RobotList.Count, League.LastRank);
        Assert.Equal(1, player.RankIndex);
        Pipwhistle.Game.Features.FeatureForms.Open(EnumUIForm.UITierRankForm, true);
        var form = WaitFor<UITierRankForm>(d, EnumUIForm.UITierRankForm);
        // The table takes no clicks while the settle animation runs; four seconds later it must
        // have finished and unlocked.
        Assert.False(form.IsClick);
        d.Wait(4);
        Assert.True(form.IsClick);
        Assert.True(form.m_BottomButtons.ActiveSelf);
        // Settle mode hides only Close: Honours and Rules stay above Home and New game, over a shorter frame.
        Assert.False(form.m_CloseBtn.GameObject.ActiveInHierarchy);
        Assert.True(form.m_HonorBtn.GameObject.ActiveInHierarchy && form.m_HelpBtn.GameObject.ActiveInHierarchy);
        Assert.Equal(UITierRankForm.SettleViewHeight, form.m_RankFrame.Rect.Height, 1);
        // Every row is back at its own place, each showing the entry of its rank.
        Assert.All(form.Items, i => Assert.Equal(i.ItemPosY, i.RectTf.AnchoredPosition.Y, 1));
        Assert.Equal(League.RobotList.Select(r => r.Id), form.Items.Select(i => i.Robot!.Id));
        // The travelling row was drawn in front only while it moved.
        Assert.Equal(Enumerable.Range(0, form.Items.Count), form.Items.Select(i => i.RectTf.GetSiblingIndex()));

        // The honours open in settle mode too, over the backdrop the player equipped.
        Store.UserPackdropIndex.Set(3002);
        TaskRoad.Click(d, form.m_HonorBtn.GameObject);
        var honours = WaitFor<UITierHonorForm>(d, EnumUIForm.UITierHonorForm);
        Assert.True(honours.IsSettle);
        Assert.Same(Pipwhistle.Game.Look.LookArt.Get("Backdrops/3002"), honours.m_Bg.Sprite);
    }

    [Fact]
    public void The_table_shows_a_pending_promotion_then_each_unsettled_month_newest_first()
    {
        using var d = Launch();
        var now = Store.GameNow;
        // The older month goes in first, the reverse of the order the cards must come in, so
        // showing records in insertion order would fail. Scores are 20 for two months back and 10
        // for last month.
        foreach (var back in new[] { 2, 1 })
        {
            var month = now.AddMonths(-back);
            League.HonorData[TierHonorData.KeyOf(month)] = new TierHonorData(month.Year, month.Month) { Score = 10 * back };
        }
        League.GetTierRobot(0)!.Score = Store.CurrTierMaxPoint - 10;
        League.EndGame(true);
        Assert.True(League.IsUpTierDan);

        TierForms.OpenFromHall();
        var upgrade = WaitFor<UITierUpgradeForm>(d, EnumUIForm.UITierUpgradeForm);
        // The tier is already raised and the pending flag cleared while the upgrade form is still
        // on show, so closing that form is not what applies the promotion.
        Assert.Equal(2, Store.TierDan.Value);
        Assert.False(League.IsUpTierDan);
        Assert.Equal(GameConfig.TierTable[2].ani, upgrade.BadgeAnimation);
        d.Wait(1);
        upgrade.OnContinueClick();

        foreach (var back in new[] { 1, 2 })
        {
            d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UITierUpgradeForm) is null, "the upgrade closed");
            var card = WaitFor<UITierMonthHonorForm>(d, EnumUIForm.UITierMonthHonorForm);
            Assert.Equal(TierHonorData.KeyOf(now.AddMonths(-back)), card.Param!.data.Key);
            Assert.True(card.Param.isSettle);
            d.Wait(1.5);
            card.OnCloseClick();
            // The next card uses the same form id, so waiting for no form at all could miss the
            // change. Either no card or a card with another month's key counts as moved on.
            d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UITierMonthHonorForm) is null || ((UITierMonthHonorForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UITierMonthHonorForm)!).Param!.data.Key != TierHonorData.KeyOf(now.AddMonths(-back)), "the next card");
        }
        d.Wait(1);
        Assert.Null(GFBuiltin.UI.GetUIForm(EnumUIForm.UITierMonthHonorForm));
        Assert.True(WaitFor<UITierRankForm>(d, EnumUIForm.UITierRankForm).IsClick);
        // The win also booked the current month, which is left out here because it is still
        // running and has not been settled.
        Assert.All(League.HonorData.Values.Where(h => h.Key != TierHonorData.KeyOf(now)), h => Assert.True(h.IsPlayed));
    }

    [Fact]
    public void The_year_overview_shows_settled_months_and_arrows_only_towards_years_with_records()
    {
        using var d = Launch();
        var year = Store.GameNow.Year;
        // Keys are year * 100 + month, so May of 2025 would be 202505, and items count months from
        // zero, which puts May at Items[4]. The January record below is not played yet, so this
        // year's items must all stay empty.
        League.HonorData[(year - 1) * 100 + 5] = new TierHonorData(year - 1, 5) { IsPlayed = true, EndTierDan = 3 };
        League.HonorData[year * 100 + 1] = new TierHonorData(year, 1) { IsPlayed = false };
        Pipwhistle.Game.Features.FeatureForms.Open(EnumUIForm.UITierHonorForm, false);
        var form = WaitFor<UITierHonorForm>(d, EnumUIForm.UITierHonorForm);
        d.Wait(1.5);
        Assert.All(form.Items, i => Assert.Null(i.Data));
        Assert.True(form.m_LeftBtn.GameObject.ActiveSelf);
        Assert.False(form.m_RightBtn.GameObject.ActiveSelf);

        form.ChangeYear(-1);
        Assert.Equal(year - 1, form.ShowYear);
        Assert.Equal(3, form.Items[4].Data!.EndTierDan);
        Assert.False(form.m_LeftBtn.GameObject.ActiveSelf);
        Assert.True(form.m_RightBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_players_row_wears_a_glinting_frame_as_the_hall_does_and_a_still_frame_without_it()
    {
        using var d = Launch();
        Pipwhistle.Workbench.Gallery.HomeGallery.CloseGreetings(d);
        Pipwhistle.Game.Features.FeatureForms.Open(EnumUIForm.UITierRankForm, false);
        var form = WaitFor<UITierRankForm>(d, EnumUIForm.UITierRankForm);
        d.Step(2);
        var row = form.Items.Single(i => i.Robot is { IsPlayer: true });
        // A glint that exists but is switched off does not count; only one active along with all
        // its parents does.
        bool Glints() => row.GameObject.GetComponentsInChildren<Pipwhistle.Game.Home.Bag.FrameGlint>().Any(g => g.GameObject.ActiveInHierarchy);

        // A still frame stands between two glinting ones, so the open row must both drop the glint
        // and take it up again without the table being reopened.
        foreach (var (frame, glints) in new[] { (3000, true), (1004, false), (5002, true) })
        {
            Store.SetUserFrameIndex(frame);
            d.Step(2);
            Assert.Equal(glints, Glints());
        }
    }
}
