/*
 * Runs the whole game to see which pop-ups the home screen brings up, in what order and when.
 * GameRun launches and quits the game, and the tests steer it by firing scene events and setting
 * player data such as the number of rounds played. Run steps the game until a condition holds or
 * its limit is reached, and returns either way, so an assertion has to follow where the outcome
 * matters. Whether the queue is still working is read from UIFormTask.IsShowTaskUIForms.
 */
using Pipwhistle.Framework;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Popups;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Integration;

namespace Pipwhistle.Game.Tests.Home.Popups;

/// <summary>The home screen's pop-ups in the real game: what is due comes up one at a time after launch.</summary>
public sealed class PopupQueueTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Looked up at each use, because a test may quit and launch again and must then read the store
    /// that is current.
    /// </summary>
    private static DataManagerComponent Store => GameEntry.DataManager;

    /// <summary>
    /// A missing UI counts as closed, so this can be polled while the game is still starting.
    /// </summary>
    private static bool IsOpen(EnumUIForm id) => GFBuiltin.UI?.HasUIForm(id) == true;

    /// <summary>
    /// Plays a first session that leaves a player with the guide done and three rounds behind them.
    /// The rounds are set only after home has been requested, so that this first visit is made with
    /// the earlier count. It ends with the game quit, so the caller has to launch again.
    /// </summary>
    private void ToHomeAsReturningPlayer()
    {
        run.Launch();
        run.Run(() => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        Store.IsGuide.Set(true);
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        run.Run(() => run.HomeRequested);
        Store.TotalGameRound.Set(3);
        run.Quit();
    }

    private void CloseByItsButton(EnumUIForm id, Func<UGuiFormEx, Engine.GameObject> button)
    {
        // Run gives no failure of its own when its limit passes, so the assertion after it names
        // the pop-up that never came.
        run.Run(() => IsOpen(id));
        Assert.True(IsOpen(id), id + " should be up");
        // Being open is not enough: the form may still hold interaction locks, so the click waits
        // until the count is down to zero.
        run.Run(() => GFBuiltin.UI.GetUIForm(id) is UGuiFormEx { InteractableLockCount: <= 0 }, 120);
        run.Click(button((UGuiFormEx)GFBuiltin.UI.GetUIForm(id)!));
        run.Run(() => !IsOpen(id));
    }

    [Fact]
    public void After_an_upgrade_the_thanks_comes_first_then_the_sign_in_and_the_queue_ends_idle()
    {
        ToHomeAsReturningPlayer();
        // Written between the two sessions, so the next launch runs under a different app version
        // and counts as an upgrade.
        File.WriteAllText(Path.Combine(run.Folder, "host.json"), "{ \"AppVersion\": \"1.0.34\", \"AppVersionCode\": 34 }");
        run.Launch();
        // Waits for either pop-up. If the sign-in came first, the type check below would fail at
        // once instead of the wait running out.
        run.Run(() => IsOpen(EnumUIForm.UIUpdateForm) || IsOpen(EnumUIForm.UIDailySignInForm));

        var update = Assert.IsType<UIUpdateForm>(GFBuiltin.UI.GetUIForm(EnumUIForm.UIUpdateForm));
        Assert.Equal(UpdateOpenType.UpdateSuccess, update.OpenType);
        Assert.False(IsOpen(EnumUIForm.UIDailySignInForm));
        Assert.True(UIFormTask.IsShowTaskUIForms);
        // Read with the form already up, so its reward is included and claiming must leave the
        // figure as it is.
        var dice = Store.PropDice.Value;

        CloseByItsButton(EnumUIForm.UIUpdateForm, f => ((UIUpdateForm)f).m_ConfirmBtn.GameObject);
        Assert.Equal(dice, Store.PropDice.Value); // granted when it opened, not again on claim
        run.Run(() => IsOpen(EnumUIForm.UIDailySignInForm));
        Assert.True(IsOpen(EnumUIForm.UIDailySignInForm));
        Assert.True(Store.IsShowSignInToday());

        CloseByItsButton(EnumUIForm.UIDailySignInForm, f => ((Pipwhistle.Game.Features.UIDailySignInForm)f).m_CloseButton.GameObject);
        // The queue may need more steps after its last pop-up closes before it reports idle.
        run.Run(() => !UIFormTask.IsShowTaskUIForms, 120);
        Assert.False(UIFormTask.IsShowTaskUIForms);
        Assert.False(IsOpen(EnumUIForm.UIUpdateForm));
    }

    [Fact]
    public void A_relaunch_on_the_same_day_shows_nothing_again()
    {
        ToHomeAsReturningPlayer();
        run.Launch();
        run.Run(() => IsOpen(EnumUIForm.UIDailySignInForm));
        CloseByItsButton(EnumUIForm.UIDailySignInForm, f => ((Pipwhistle.Game.Features.UIDailySignInForm)f).m_CloseButton.GameObject);
        run.Quit();

        run.Launch();
        run.Run(() => run.HomeRequested);
        // The condition is never true, so this always runs to its limit and gives the queue time
        // to show something it should not.
        run.Run(() => false, 120);
        Assert.False(IsOpen(EnumUIForm.UIDailySignInForm));
        Assert.False(IsOpen(EnumUIForm.UIUpdateForm));
        Assert.False(UIFormTask.IsShowTaskUIForms);
    }

    [Fact]
    public void Coming_home_from_a_match_shows_what_became_due_during_it()
    {
        run.Launch();
        run.Run(() => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        Store.IsGuide.Set(true);
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        run.Run(() => run.HomeRequested);
        run.Run(() => false, 60);
        Assert.False(IsOpen(EnumUIForm.UIDailySignInForm)); // not before the second match

        GFBuiltin.Event.Fire(this, EnterGameSceneEvent.Create(false));
        run.Run(() => GFBuiltin.Procedure.CurrentProcedure is ProceduleGame);
        // Set while the match is on, so the sign-in becomes due away from home and can only be
        // noticed on the way back, here through the game reward opening.
        Store.TotalGameRound.Set(2);
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_GAME_REWARD));
        run.Run(() => IsOpen(EnumUIForm.UIDailySignInForm));
        Assert.True(IsOpen(EnumUIForm.UIDailySignInForm));
    }

    [Fact]
    public void Daily_gifts_due_after_a_match_wait_for_the_home_screen_not_the_result()
    {
        run.Launch();
        run.Run(() => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        Store.IsGuide.Set(true);
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        run.Run(() => IsOpen(EnumUIForm.UIMainForm));
        // Lets the work started by this first home visit settle, so it does not mix with what the
        // match brings.
        run.Run(() => false, 60);

        // The third match ends: its result is up, the match screen beneath it. (After the second, the result's own
        // chain offers Daily Gifts by design; after the third only the home queue may.)
        GFBuiltin.Event.Fire(this, EnterGameSceneEvent.Create(false));
        run.Run(() => GFBuiltin.Procedure.CurrentProcedure is ProceduleGame);
        Store.TotalGameRound.Set(3);
        // No match is played: the round count, the mode and the win are set by hand, and the
        // result form is opened directly.
        var game = Pipwhistle.Game.Match.GameManager.Instance;
        game.m_levelModel = ELevelModel.EVsCom;
        game.m_bWin = true;
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIFinishForm);
        // Waits until the result accepts clicks, so the queue is tried against a finished result
        // form and not one still opening.
        run.Run(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm) is Pipwhistle.Game.Match.Forms.UIFinishForm { CanClick: true });
        // A queue run started meanwhile does not open Daily Gifts over it.
        UIFormTask.ShowTaskUIForms(null);
        run.Run(() => false, 120);
        Assert.False(IsOpen(EnumUIForm.UIDailySignInForm));

        // Going home with the same data now brings the sign-in up, which shows it was put off and
        // not lost.
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        run.Run(() => IsOpen(EnumUIForm.UIDailySignInForm));
        Assert.True(IsOpen(EnumUIForm.UIDailySignInForm));
        Assert.False(IsOpen(EnumUIForm.UIFinishForm));
    }
}
