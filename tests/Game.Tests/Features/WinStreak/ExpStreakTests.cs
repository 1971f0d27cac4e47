/*
 * Plays the experience streak in a running game: a driver launches a returning player, a callback
 * seeds wins as the hall opens, and the tests then read the shared store and the forms on screen.
 * The ladder test sets experience directly and recomputes rows, while the others push wins, a loss
 * or clock time through the game. UI checks come after stepping or waiting on the driver, because
 * the hall and its forms catch up only as frames run. Each test launches its driver before it
 * touches the store.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.WinStreak;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.WinStreak;

/// <summary>The experience streak: its ladder as the panel draws it, its stage bar, and the event won through, broken and expired.</summary>
public sealed class ExpStreakTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test and disposes it afterwards, so this runs once the
    /// test's own driver is gone. The store and the UI are reached through statics, and one test's
    /// streak must not reach the next.
    /// </summary>
    public void Dispose() => StaticState.ResetAll();

    private static DataManagerComponent Store => GameEntry.DataManager;

    private static GameDriver Launch() => new(new DriverOptions { Returning = true });

    private static UIMainForm Home(GameDriver d, int wins) => HomeGallery.OpenHome(d, s =>
    {
        StreakGallery.Streaks(s, wins);
        s.ExpWinStreakGuide.Set(true);
    });

    [Fact]
    public void The_ladder_draws_the_level_being_filled_half_in_its_own_rung_and_half_in_the_one_below()
    {
        using var d = Launch();
        Home(d, 0);
        var table = GameConfig.Exp_Win_StreakTable;
        // Level 1 done, level 2 half full.
        Store.CurWinStreakExp.Set(table[0].exp + table[1].exp / 2);
        var rows = UIExpWinStreakForm.LadderRows(Store);
        Assert.Equal(table.Count, rows.Count);
        // With a fraction f of the current level filled, its own rung reads f - 0.5 and the rung
        // below reads f + 0.5. Here f is 0.5, giving 0 and 1; just after entering the level f is
        // 0, giving -0.5 and 0.5.
        Assert.Equal(1f, rows[0].progress, 3);
        Assert.Equal(0f, rows[1].progress, 3);
        Assert.True(rows[1].isCurrent);
        Assert.All(rows.Skip(2), r => Assert.Equal(0f, r.progress));
        Assert.Equal(0.5f, rows[^1].totalProgress);

        // Just entered a level: its own rung reads below zero, which only the drawing clamps.
        Store.CurWinStreakExp.Set(table[0].exp);
        rows = UIExpWinStreakForm.LadderRows(Store);
        Assert.Equal(-0.5f, rows[1].progress, 3);
        Assert.Equal(0.5f, rows[0].progress, 3);

        // Every level complete: all rungs reached, the last one half long.
        Store.CurWinStreakExp.Set(table.Sum(r => r.exp));
        rows = UIExpWinStreakForm.LadderRows(Store);
        Assert.All(rows, r => Assert.True(r.progress >= 0.5f));
        // The last level is full, so its rung reads 1 - 0.5 = 0.5; no rung follows to take it any
        // further.
        Assert.Equal(0.5f, rows[^1].progress);
    }

    [Fact]
    public void The_stage_bar_ignores_stages_outside_it_and_slides_to_the_next()
    {
        using var d = Launch();
        var bar = Home(d, 1).expStrip.expStageItem;
        bar.SelectStage(1);
        d.Step(2);
        // Valid stages run from 0 to StageCount - 1, so these are the nearest values on either
        // side. Both must leave the earlier selection of 1 in place.
        foreach (var outside in new[] { -1, ExpStageItem.StageCount })
        {
            bar.SelectStage(outside);
            Assert.Equal(1, bar.Selected);
        }
        var done = false;
        bar.StageAnimTo(2, () => done = true);
        // The selection is dropped as soon as the slide starts and set to the target by its end,
        // so code that reads Selected during the slide must expect -1.
        Assert.Equal(-1, bar.Selected);
        d.Wait(0.8);
        Assert.True(done);
        Assert.Equal(2, bar.Selected);
        Assert.True(bar.IsShownSelected(2));
        // The marker itself must have landed on the third stage's background, not just the index
        // changed.
        Assert.Equal(bar.ExpBgs[2].Transform.Position.X, bar.ExpStageSelect.Transform.Position.X, 1);
    }

    [Fact]
    public void Won_through_every_level_pays_once_and_the_panel_shows_the_ladder_complete()
    {
        using var d = Launch();
        Home(d, 0);
        var table = GameConfig.Exp_Win_StreakTable;
        var start = (Store.CurCoin.Value, Store.PropDice.Value);
        var wins = 0;
        // The cap of 100 keeps a ladder that never completes from hanging the run; the assertion
        // after the loop then reports it.
        while (!Store.IsExpWinStreakOver() && wins < 100)
        {
            Store.CheckAddWinStreak();
            wins++;
        }
        Assert.True(Store.IsExpWinStreakOver());
        // The head frame and dice skin levels pay items; coins and dice are all the rest.
        var coins = table.SelectMany(r => r.rewards).Where(p => p[0] == 1).Sum(p => p[1]);
        var dice = table.SelectMany(r => r.rewards).Where(p => p[0] == 2).Sum(p => p[1]);
        // Exact equality catches a level paid twice as well as one left unpaid.
        Assert.Equal((start.Item1 + coins, start.Item2 + dice), (Store.CurCoin.Value, Store.PropDice.Value));
        var more = Store.CurCoin.Value;
        // One more win after the ladder is over must add no coins.
        Store.CheckAddWinStreak();
        Assert.Equal(more, Store.CurCoin.Value);

        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIExpWinStreakForm);
        d.Wait(1);
        var panel = (UIExpWinStreakForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIExpWinStreakForm)!;
        Assert.True(panel.ExpComplete.ActiveSelf);
        Assert.Equal(1f, panel.ExpProgress.Fraction, 2);
        Assert.All(panel.Rows, r => Assert.True(r.progress >= 0.5f));
    }

    [Fact]
    public void A_loss_breaks_the_streak_back_to_the_first_stage_and_keeps_the_experience()
    {
        using var d = Launch();
        Home(d, 3);
        var exp = Store.CurWinStreakExp.Value;
        Assert.Equal(3, Store.GetCurExpShowStage());
        // The flag only records the loss. Initialising the hall afterwards applies it, so the flag
        // has to be set first.
        Store.LostGame.Set(true);
        var home = (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
        home.initHome(false, false);
        d.Step(2);
        Assert.Equal(0, Store.GetCurExpShowStage());
        // Stage and experience are separate: a loss takes the stage from 3 to 0 but leaves the
        // ladder's progress alone.
        Assert.Equal(exp, Store.CurWinStreakExp.Value);
        Assert.Equal(0, home.expStrip.expStageItem.Selected);
        Assert.True(Store.IsExpStageChanged());
    }

    [Fact]
    public void The_window_expires_and_the_hall_hides_the_strip_and_its_button()
    {
        using var d = Launch();
        var home = Home(d, 2);
        Assert.True(home.expStrip.GameObject.ActiveSelf);
        // The extra minute puts the clock clearly past the end, and the wait after it gives the
        // open hall time to notice without being reopened.
        d.Clock.Advance(Store.GetExpWinStreakRemainTime() + TimeSpan.FromMinutes(1));
        d.Wait(1.5);
        Assert.False(home.expStrip.GameObject.ActiveSelf);
        Assert.False(home.WinStreakBtn.GameObject.ActiveSelf);
        Assert.False(Store.IsExpWinStreakOpen.Value);
        // Expiry clears the experience, which a loss does not.
        Assert.Equal(0, Store.CurWinStreakExp.Value);
    }

    [Fact]
    public void Windows_that_expired_while_the_hall_was_away_end_as_it_comes_back()
    {
        using var d = Launch();
        var home = Home(d, 2);
        Assert.True(home.WinStreakBtn.GameObject.ActiveSelf && home.flagWinNode.ActiveSelf);
        // Away in a match past both windows' ends; the hall comes back without a launch or a resume.
        GFBuiltin.UI.CloseUIForm(EnumUIForm.UIMainForm);
        d.Step(2);
        // The two windows may end at different times, so the longer remainder is used to make sure
        // both are over.
        var left = Store.GetExpWinStreakRemainTime() > Store.GetFlagWinStreakRemainTime() ? Store.GetExpWinStreakRemainTime() : Store.GetFlagWinStreakRemainTime();
        d.Clock.Advance(left + TimeSpan.FromMinutes(1));
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIMainForm, new MainFormOpenParam(MainFormOpenType.SHOW_HOME));
        d.Wait(1.5);
        // The form is looked up again because the earlier reference belongs to the opening that
        // was closed.
        home = (UIMainForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm)!;
        Assert.False(home.WinStreakBtn.GameObject.ActiveSelf || home.flagWinNode.ActiveSelf);
        Assert.False(Store.IsExpWinStreakOpen.Value, "the experience window ended");
        Assert.False(Store.IsFlagWinStreakOpen.Value, "the flag window ended");
    }
}
