/*
 * Drives the day's tournament through its forms in a launched game and checks what each ending
 * pays and leaves in the store. Launch unlocks the tournament, StartBracket takes the start page
 * to a fresh bracket, and UpdateTournamentStage stands for matches won, so no match is played.
 * ShowAfterMatch then opens the bracket in its after-match state, from which the prize box, the
 * pop-up and the next level follow as driver time passes. Stage is -1 without a bracket, 0 for a
 * new one and 3 once the final is won; balances have to be read before ShowAfterMatch, since the
 * sequence pays by itself.
 */
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.Tournament;
using Pipwhistle.Game.Home.Store;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.Features.Tournament;

/// <summary>The day's tournament in the launched game with every switch on, driven through its forms.</summary>
public sealed class TournamentFormTests
{
    private static DataManagerComponent Store => GameEntry.DataManager;

    /// <summary>
    /// With a folder the saves live there, so a later launch on the same folder carries on from
    /// them. The round count and guide flag are set before CheckTournamentOpen, and running it
    /// again on old saves leaves a bracket in progress as it was.
    /// </summary>
    private static GameDriver Launch(string? folder = null)
    {
        var d = new GameDriver(new DriverOptions { Returning = true, Switches = FeatureSwitches.All, DataDir = folder });
        d.WaitUntil(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 30);
        Store.TotalGameRound.Set(20);
        Store.TournamentGuide.Set(true);
        Store.CheckTournamentOpen();
        return d;
    }

    private static T WaitFor<T>(GameDriver d, EnumUIForm id) where T : class
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is not null, id.ToString());
        return (T)(object)GFBuiltin.UI.GetUIForm(id)!;
    }

    private static void WaitClosed(GameDriver d, EnumUIForm id) => d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is null, id + " closed");

    /// <summary>The start page's Start builds a bracket and opens it; the bracket's Continue closes both.</summary>
    private static void StartBracket(GameDriver d)
    {
        TournamentForms.OpenFromHall();
        WaitFor<UITournamentStartForm>(d, EnumUIForm.UITournamentStartForm).OnStartClick();
        var bracket = WaitFor<UITournamentForm>(d, EnumUIForm.UITournamentForm);
        d.Wait(1.5);
        // Checked while the bracket is open: Start has built it, and no match in it has been won.
        Assert.Equal(0, Store.TournamentStage.Value);
        bracket.ContinueBtn.OnClick.Invoke();
        WaitClosed(d, EnumUIForm.UITournamentForm);
        WaitClosed(d, EnumUIForm.UITournamentStartForm);
    }

    /// <summary>
    /// Each reward pair is a kind and an amount, with kind 1 for coins and 2 for dice. Pairs of one
    /// kind are added up, so [1,100], [1,50] and [2,3] give (150, 3). The level must have rewards,
    /// or the null list makes Where throw.
    /// </summary>
    private static (int Coins, int Dice) Prize(int level)
    {
        var pairs = Store.GetTournamentRewards(level)!;
        return (pairs.Where(p => p[0] == 1).Sum(p => p[1]), pairs.Where(p => p[0] == 2).Sum(p => p[1]));
    }

    [Fact]
    public void Each_level_won_pays_its_prize_once_by_the_forms_and_the_third_ends_the_day()
    {
        using var d = Launch();
        for (var level = 1; level <= 3; level++)
        {
            // Level n is only reached if the pass before closed level n - 1, so the loop also
            // proves that each win moves on by exactly one.
            Assert.Equal(level, Store.TournamentLevel.Value);
            StartBracket(d);
            // Three won bracket matches, as the match's end books them.
            for (var round = 0; round < 3; round++) Store.UpdateTournamentStage(false);
            // The balance is noted before the sequence starts; by the time the pop-up is up, the
            // prize may already be in it.
            var before = (Store.CurCoin.Value, Store.PropDice.Value);
            (int, int)? handed = null;
            TournamentForms.ShowAfterMatch((c, p) => handed = (c, p));

            var popup = WaitFor<UIShopRewardForm>(d, EnumUIForm.UIShopRewardForm);
            d.Wait(0.5);
            Assert.True(popup.isAddCount);
            // The prize box is still open when the pop-up arrives, so both are there to compare,
            // and the greater depth is the one drawn in front.
            var box = GFBuiltin.UI.GetUIForm(EnumUIForm.UITournamentRewardForm)!;
            Assert.True(box.UIForm.DepthInUIGroup > popup.UIForm.DepthInUIGroup, "the prize box is drawn over the pop-up");
            popup.OnClaimReward();
            WaitClosed(d, EnumUIForm.UITournamentForm);
            var prize = Prize(level);
            // Starting from null keeps a callback that was never made apart from one that handed
            // over (0, 0).
            Assert.Equal(prize, handed);
            Assert.Equal((before.Item1 + prize.Coins, before.Item2 + prize.Dice), (Store.CurCoin.Value, Store.PropDice.Value));
            d.Wait(2.5);
        }
        Assert.True(Store.TournamentLevelEnd.Value);
        // The last level does not count on to 4: it stays at 3, and TournamentLevelEnd alone says
        // that the day is over.
        Assert.Equal(3, Store.TournamentLevel.Value);

        // The day is done: the page says so, and Start only closes it.
        TournamentForms.OpenFromHall();
        var page = WaitFor<UITournamentStartForm>(d, EnumUIForm.UITournamentStartForm);
        Assert.Equal("league_finish", page.m_Desc.Key);
        Assert.Equal("button_ok", page.m_StartCaption.Key);
        page.OnStartClick();
        WaitClosed(d, EnumUIForm.UITournamentStartForm);
        Assert.Null(GFBuiltin.UI.GetUIForm(EnumUIForm.UITournamentForm));
    }

    [Fact]
    public void A_lost_semi_final_shows_the_loss_and_the_same_level_starts_afresh()
    {
        using var d = Launch();
        StartBracket(d);
        // One win brings the stage to 1. The lost match counts as the stage being shown, so the
        // form is opened with stage 2 although only one match was won.
        Store.UpdateTournamentStage(false);
        Store.LostTournamentGame.Set(true);
        var coins = Store.CurCoin.Value;
        (int, int)? handed = null;
        TournamentForms.ShowAfterMatch((c, p) => handed = (c, p));

        var bracket = WaitFor<UITournamentForm>(d, EnumUIForm.UITournamentForm);
        Assert.True(bracket.Param is { showAni: true, isLostGame: true, stage: 2 });
        // The store has dropped the bracket and cleared the loss flag while the form still plays
        // the loss, so the form has to work from its Param and not from the store.
        Assert.Equal(-1, Store.TournamentStage.Value);
        Assert.False(Store.LostTournamentGame.Value);
        var player = bracket.m_Items.Single(i => i.isPlayer && i.isLose);
        Assert.True(player.loseAni);
        Assert.False(bracket.m_LevelDone[0].ActiveSelf);
        d.Wait(3);
        Assert.Null(GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm));
        // While the stages play, a tap beside the card goes on.
        d.ClickAt(new System.Numerics.Vector2(12, 12));
        WaitClosed(d, EnumUIForm.UITournamentForm);
        // A loss still calls back, with zeros, so whoever waits for the result can go on.
        Assert.Equal((0, 0), handed);
        Assert.Equal(coins, Store.CurCoin.Value);
        Assert.Equal(1, Store.TournamentLevel.Value);

        StartBracket(d);
        Assert.Equal(1, Store.TournamentLevel.Value);
    }

    [Fact]
    public void A_lost_final_arrives_with_stage_three_yet_leaves_the_level_undone_and_unpaid()
    {
        using var d = Launch();
        StartBracket(d);
        // Two wins and a lost final also open the form with stage 3, the same number a won final
        // has. Only isLostGame tells them apart, so the stage alone must not decide on the prize.
        for (var round = 0; round < 2; round++) Store.UpdateTournamentStage(false);
        Store.LostTournamentGame.Set(true);
        var balance = (Store.CurCoin.Value, Store.PropDice.Value);
        TournamentForms.ShowAfterMatch((_, _) => { });

        var bracket = WaitFor<UITournamentForm>(d, EnumUIForm.UITournamentForm);
        Assert.True(bracket.Param is { showAni: true, isLostGame: true, stage: 3 });
        Assert.False(bracket.m_LevelDone[0].ActiveSelf);
        // Four seconds leave time for a prize sequence to show itself if one had been started
        // wrongly.
        d.Wait(4);
        Assert.Null(GFBuiltin.UI.GetUIForm(EnumUIForm.UITournamentRewardForm));
        Assert.Null(GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm));
        Assert.Equal(balance, (Store.CurCoin.Value, Store.PropDice.Value));
        Assert.Equal(1, Store.TournamentLevel.Value);
    }

    [Fact]
    public void A_bracket_closed_during_the_champions_sequence_and_reopened_moves_on_one_level()
    {
        using var d = Launch();
        StartBracket(d);
        for (var round = 0; round < 3; round++) Store.UpdateTournamentStage(false);
        TournamentForms.ShowAfterMatch((_, _) => { });
        var bracket = WaitFor<UITournamentForm>(d, EnumUIForm.UITournamentForm);
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UITournamentRewardForm) is not null, "the prize box");
        // Closing here cuts the sequence between the prize box and the pop-up. The wait below lets
        // anything still scheduled come due, and neither a pop-up nor a new level may result.
        GFBuiltin.UI.CloseUIForm(bracket.UIForm);
        d.Wait(3);
        Assert.Null(GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm));
        Assert.Equal(1, Store.TournamentLevel.Value);

        // Opened again as a won final, the form plays the sequence from the start. It must lead to
        // level 2 and not 3, so the broken-off first run cannot have counted.
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UITournamentForm, TournamentFormParam.Create(null, true, false, 3));
        var popup = WaitFor<UIShopRewardForm>(d, EnumUIForm.UIShopRewardForm);
        popup.OnClaimReward();
        d.Wait(3);
        Assert.Equal(2, Store.TournamentLevel.Value);
        Assert.Equal(-1, Store.TournamentStage.Value);
    }

    [Fact]
    public void A_game_closed_during_the_champions_sequence_pays_the_prize_once_over_two_relaunches()
    {
        var folder = Directory.CreateTempSubdirectory("pipwhistle-knockout-").FullName;
        try
        {
            (int Coins, int Dice) start;
            // Leaving the using block disposes the driver, which stands for the game being closed
            // at that moment.
            using (var d = Launch(folder))
            {
                StartBracket(d);
                for (var round = 0; round < 3; round++) Store.UpdateTournamentStage(false);
                start = (Store.CurCoin.Value, Store.PropDice.Value);
                TournamentForms.ShowAfterMatch((_, _) => { });
                // Gone while the prize box shows, before the pop-up: nothing is paid yet.
                d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UITournamentRewardForm) is not null, "the prize box");
            }
            // All three runs share one process, so static state is reset between them to make the
            // next launch take its values from the folder.
            Engine.StaticState.ResetAll();

            var prize = (0, 0);
            using (var d = Launch(folder))
            {
                // The won final was saved but not yet settled: still level 1 with stage 3, and the
                // balance untouched. This is what lets the hall's button play it again.
                Assert.Equal((1, 3), (Store.TournamentLevel.Value, Store.TournamentStage.Value));
                Assert.Equal(start, (Store.CurCoin.Value, Store.PropDice.Value));
                // Kept in a variable outside the block because the third run needs the sum for
                // level 1 after the store has moved on to level 2.
                prize = Prize(1);
                // The hall's button shows the won final again, and its sequence pays; the game is gone over the pop-up.
                TournamentForms.OpenFromHall();
                WaitFor<UIShopRewardForm>(d, EnumUIForm.UIShopRewardForm);
                d.Wait(0.3);
                // The prize is in the balance while the pop-up is merely showing; nobody has
                // claimed it. Closing the game now must therefore neither lose it nor pay it
                // again.
                Assert.Equal((start.Coins + prize.Item1, start.Dice + prize.Item2), (Store.CurCoin.Value, Store.PropDice.Value));
            }
            Engine.StaticState.ResetAll();

            using (var d = Launch(folder))
            {
                // Level 2 and no bracket were saved along with the payment, so the hall opens the
                // start page here and not the won final.
                Assert.Equal((2, -1), (Store.TournamentLevel.Value, Store.TournamentStage.Value));
                Assert.Equal((start.Coins + prize.Item1, start.Dice + prize.Item2), (Store.CurCoin.Value, Store.PropDice.Value));
                TournamentForms.OpenFromHall();
                WaitFor<UITournamentStartForm>(d, EnumUIForm.UITournamentStartForm);
                d.Wait(3);
                Assert.Null(GFBuiltin.UI.GetUIForm(EnumUIForm.UIShopRewardForm));
                Assert.Equal((start.Coins + prize.Item1, start.Dice + prize.Item2), (Store.CurCoin.Value, Store.PropDice.Value));
            }
        }
        finally
        {
            Engine.StaticState.ResetAll();
            // An IOException on clean-up is swallowed, so that a file still held open does not
            // hide the test's own result; other exceptions still come through.
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }

    [Fact]
    public void A_level_is_started_read_up_on_and_paid_by_mouse_clicks_from_the_hall()
    {
        using var d = Launch();
        Pipwhistle.Workbench.Gallery.HomeGallery.CloseGreetings(d);
        var home = (Pipwhistle.Game.Home.UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
        home.RefreshTournamentBtn();
        d.Step(2);
        TaskRoad.Click(d, home.TournamentBtn.GameObject);
        var page = TaskRoad.WaitForForm<UITournamentStartForm>(d, EnumUIForm.UITournamentStartForm);
        d.Wait(1);
        TaskRoad.Click(d, page.m_StartBtn.GameObject);
        var bracket = TaskRoad.WaitForForm<UITournamentForm>(d, EnumUIForm.UITournamentForm);
        d.Wait(1.5);
        Assert.Equal(0, Store.TournamentStage.Value);

        TaskRoad.Click(d, bracket.m_HelpBtn.GameObject);
        var help = TaskRoad.WaitForForm<UITournamentHelpForm>(d, EnumUIForm.UITournamentHelpForm);
        d.Wait(1);
        TaskRoad.Click(d, help.m_OKBtn.GameObject);
        WaitClosed(d, EnumUIForm.UITournamentHelpForm);
        TaskRoad.Click(d, bracket.ContinueBtn.GameObject);
        WaitClosed(d, EnumUIForm.UITournamentForm);
        WaitClosed(d, EnumUIForm.UITournamentStartForm);

        for (var round = 0; round < 3; round++) Store.UpdateTournamentStage(false);
        var before = (Store.CurCoin.Value, Store.PropDice.Value);
        TournamentForms.ShowAfterMatch((_, _) => { });
        var popup = TaskRoad.WaitForForm<UIShopRewardForm>(d, EnumUIForm.UIShopRewardForm);
        d.Wait(0.5);
        // The button is clicked twice on purpose: the sum checked below holds the prize once, so a
        // hurried double click must not pay again.
        TaskRoad.Click(d, popup.claimButton.GameObject);
        TaskRoad.Click(d, popup.claimButton.GameObject);
        WaitClosed(d, EnumUIForm.UITournamentForm);
        d.Wait(2.5);
        var prize = Prize(1);
        Assert.Equal((before.Item1 + prize.Coins, before.Item2 + prize.Dice), (Store.CurCoin.Value, Store.PropDice.Value));
        Assert.Equal((2, -1), (Store.TournamentLevel.Value, Store.TournamentStage.Value));
    }

    [Fact]
    public void After_a_won_quarter_final_the_semi_final_slots_are_revealed_pair_by_pair()
    {
        using var d = Launch();
        StartBracket(d);
        Store.UpdateTournamentStage(false);
        TournamentForms.ShowAfterMatch((_, _) => { });
        var bracket = WaitFor<UITournamentForm>(d, EnumUIForm.UITournamentForm);
        // A won match is shown under the stage already reached, here 1, unlike a lost one, which
        // is shown one stage further than the store had come.
        Assert.True(bracket.Param is { showAni: true, isLostGame: false, stage: 1 });
        // The first pair's winner line starts as the opening clip ends; the reveals count from there.
        d.WaitUntil(() => bracket.m_Lines.Take(8).Any(l => l.GameObject.ActiveSelf), "the stage-0 lines");
        // Slots 0 to 7 are the quarter-finalists, 8 to 11 the semi-finalists, and those from 12 on
        // belong to later rounds. isReadyShow stays true for as long as a slot waits for its
        // reveal.
        var semis = bracket.m_Items.Skip(8).Take(4).ToArray();
        // The waits add up to 1.25, 1.45 and 1.55 seconds after the first line. Nothing is
        // revealed at the first, slots 8 and 9 are at the second, and all four at the third, so
        // retiming the reveals means moving these numbers too.
        d.Wait(1.25);
        Assert.All(semis, i => Assert.True(i.isReadyShow));
        d.Wait(0.2);
        Assert.Equal(new[] { false, false, true, true }, semis.Select(i => i.isReadyShow));
        d.Wait(0.1);
        Assert.All(semis, i => Assert.False(i.isReadyShow));
        Assert.All(bracket.m_Items.Skip(12), i => Assert.True(i.isUnknown));
    }

    /// <summary>
    /// Hours are not folded into days, so 25 hours read 25:00:00, while each part is padded to two
    /// digits. An end time already past gives null and not a negative time.
    /// </summary>
    [Theory]
    [InlineData(25, 0, 0, "25:00:00")]
    [InlineData(0, 5, 7, "00:05:07")]
    [InlineData(-1, 0, 0, null)]
    public void The_countdown_counts_whole_hours_and_stops_at_the_end(int hours, int minutes, int seconds, string? shown)
    {
        using var d = Launch();
        // The end is stored as ticks counted from GameNow. The driver is not stepped before
        // Countdown reads the clock, so the remaining time is exactly the span given.
        Store.TournamentEndTime.Set((ulong)(Store.GameNow + new TimeSpan(hours, minutes, seconds)).Ticks);
        Assert.Equal(shown, TournamentForms.Countdown(Store));
    }
}
