/*
 * Launches the whole game on a temporary folder, ends it in different ways and launches again to
 * see what survived. Most tests go through PlayThroughTutorialToHome first, then change the store,
 * call Quit or End, and launch once more on the same folder. Quit runs the quit handlers before
 * shutting down, whereas End only shuts down, and the saving tests rest on that difference. Game
 * state is static, so one run must be ended before the next is launched.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Integration;

public sealed class LaunchToHomeTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so each gets its
    /// own empty folder.
    /// </summary>
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Looked up at each use, so after a relaunch it gives the new run's store; values needed
    /// across launches are copied into locals first.
    /// </summary>
    private static DataManagerComponent Store => GameEntry.DataManager;

    /// <summary>A fresh folder starts the tutorial match; finishing it brings the player home.</summary>
    private void PlayThroughTutorialToHome()
    {
        run.Run(() => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        // Run also returns when its time is up, so the procedure is checked here before anything
        // relies on it.
        Assert.IsType<ProceduleGame>(GFBuiltin.Procedure.CurrentProcedure);
        // The match is not played out: the guide flag is set and the event that leads to the main
        // scene is fired in its place.
        Store.IsGuide.Set(true);
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        // HomeRequested looks at the recorded form opens, which Launch clears, so an earlier run's
        // home cannot satisfy it.
        run.Run(() => run.HomeRequested);
    }

    [Fact]
    public void A_fresh_folder_plays_the_tutorial_then_goes_home_with_the_store_loaded_and_nine_prop_dice()
    {
        run.Launch();
        PlayThroughTutorialToHome();

        Assert.IsType<ProcedureMain>(GFBuiltin.Procedure.CurrentProcedure);
        Assert.Null(StartupFailure.Last);
        Assert.True(Store.LaunchSucceed);
        Assert.Contains(Store.BoundCells, c => c is SerializeData<int>);
        Assert.Equal(9, Store.PropDice.Value);
        Assert.Equal(9, Store.TotalDicePropEarned.Value);
        Assert.Equal(1, Store.FreePropDice.Value);
        Assert.Equal("Player", Store.NickName.Value);
        Assert.Equal(["Base", "Main", "Popup", "Top", "AD"], GFBuiltin.UI.GetAllUIGroups().Select(g => g.Name));
        Assert.Equal("Home", LookHooks.Text("tab_home"));
        Assert.NotEqual(0UL, Store.AppFirstLoginTime.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Forms_built_ahead_under_the_loading_screen_run_none_of_their_opening(bool allSwitches)
    {
        // The matching form is among them: opened for real it picks a robot, and with the tier ladder on it asks a
        // league that is not drawn up yet.
        var exceptions = new List<Exception>();
        // A named local function, so that the same handler can be removed again in the finally
        // block.
        void Caught(Exception ex) => exceptions.Add(ex);
        // The switches are static and are set before launching; the finally block puts the shipped
        // set back for later tests.
        GameUtils.Switches = allSwitches ? FeatureSwitches.All : FeatureSwitches.Shipped;
        Log.ExceptionLogged += Caught;
        try
        {
            run.Launch();
            PlayThroughTutorialToHome();
            run.Quit();
            run.Launch();
            run.Run(() => run.HomeRequested);
            // The condition never holds, so the game runs on for at least 60 frames and ten real
            // seconds, giving late exceptions time to show up.
            run.Run(() => false, 60);
        }
        finally
        {
            Log.ExceptionLogged -= Caught;
            GameUtils.Switches = FeatureSwitches.Shipped;
        }
        Assert.Empty(exceptions);
        // An empty nickname shows that no robot was picked by a form that was only built ahead.
        Assert.Equal("", Pipwhistle.Game.Match.GameManager.Instance.m_Robot.Nickname);
    }

    [Fact]
    public void A_relaunch_keeps_a_changed_coin_balance_and_does_not_grant_the_dice_again()
    {
        run.Launch();
        PlayThroughTutorialToHome();
        Store.AddCurCoin(250, true, CoinFlowReason.SignIn);
        var coins = Store.CurCoin.Value;
        // Of the nine granted dice four are spent, so five must be left after the relaunch, while
        // the total earned stays at nine because spending does not lower it and no second grant is
        // added.
        Store.ConsumeDiceProp(4, true, PropFlowReason.NormalUse);
        run.Quit();

        run.Launch();
        run.Run(() => run.HomeRequested);
        Assert.IsType<ProcedureMain>(GFBuiltin.Procedure.CurrentProcedure);
        Assert.Equal(coins, Store.CurCoin.Value);
        Assert.Equal(5, Store.PropDice.Value);
        Assert.Equal(9, Store.TotalDicePropEarned.Value);
        Assert.Equal(2, Store.AppLaunchCount.Value);
    }

    [Fact]
    public void Dice_are_granted_on_the_next_launch_when_the_first_loading_was_cut_short()
    {
        run.Launch();
        // Stops as soon as the first login time is stamped, a point where the launch is not yet
        // marked as succeeded. Quitting there leaves a folder that has a login time but still has
        // its dice to come.
        run.Run(() => Store?.FirstLoginTimeStamp.Value > 0, 120);
        Assert.False(Store.LaunchSucceed);
        run.Quit();

        run.Launch();
        run.Run(() => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        Assert.Equal(9, Store.PropDice.Value);
    }

    /// <summary>
    /// Each case damages one cell: a string where a number belongs, a number too large for the
    /// type, or a negative one for an unsigned type.
    /// </summary>
    [Theory]
    [InlineData("TotalDicePropEarned", """{"string":"unreadable"}""")]
    [InlineData("AppFirstLoginTime", """{"string":"unreadable"}""")]
    [InlineData("AppFirstLoginTime", """{"ulong":1e400}""")]
    [InlineData("AppFirstLoginTime", """{"ulong":-5}""")]
    public void A_saved_value_that_fails_to_load_does_not_bring_the_first_launch_dice_back(string cell, string stored)
    {
        run.Launch();
        PlayThroughTutorialToHome();
        run.Quit();
        // An entry of another kind, or a number its kind cannot hold: the cell loads its default.
        var file = Path.Combine(run.Folder, Pipwhistle.Framework.Setting.SettingComponent.FileName);
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        // Makes sure the entry exists under this key; otherwise the assignment below would add a
        // new one and the test would prove nothing.
        Assert.NotNull(root["entries"]!["@" + cell]);
        // A marker is written first and then replaced, quotes included, in the finished text, so
        // that raw content such as 1e400 reaches the file exactly as given.
        root["entries"]!["@" + cell] = "@@stored@@";
        File.WriteAllText(file, root.ToJsonString().Replace("\"@@stored@@\"", stored, StringComparison.Ordinal));

        run.Launch();
        run.Run(() => run.HomeRequested);
        Assert.Equal(9, Store.PropDice.Value);
        // And at the launch after that, once the store has written its file again.
        run.Quit();
        run.Launch();
        run.Run(() => run.HomeRequested);
        Assert.Equal(9, Store.PropDice.Value);
    }

    [Fact]
    public void Quitting_saves_the_change_of_the_last_frame_and_a_kill_does_not()
    {
        run.Launch();
        PlayThroughTutorialToHome();
        // Set changes the value with no explicit save, so its survival depends on the quit alone.
        Store.CurCoin.Set(Store.CurCoin.Value + 40);
        var quitCoins = Store.CurCoin.Value;
        run.Quit();

        run.Launch();
        run.Run(() => run.HomeRequested);
        Assert.Equal(quitCoins, Store.CurCoin.Value);
        Store.CurCoin.Set(quitCoins + 7);
        // End skips the quit handler, so the 7 extra coins exist only in memory and the next
        // launch shows the balance from the earlier quit.
        run.End();

        run.Launch();
        run.Run(() => run.HomeRequested);
        Assert.Equal(quitCoins, Store.CurCoin.Value);
    }

    [Fact]
    public void Minimising_saves_the_store_to_disk()
    {
        run.Launch();
        PlayThroughTutorialToHome();
        Store.CurCoin.Set(Store.CurCoin.Value + 12);
        var coins = Store.CurCoin.Value;
        // The run is ended without quitting afterwards, so only the pause can have written the 12
        // coins to disk.
        run.World.Pause(true);
        run.End();

        run.Launch();
        run.Run(() => run.HomeRequested);
        Assert.Equal(coins, Store.CurCoin.Value);
    }

    [Fact]
    public void Without_a_match_screen_the_tutorial_shows_the_dialog_instead_of_hanging()
    {
        // The option can only be set at construction, so this test makes its own run and disposes
        // of it in the finally block.
        var bare = new GameRun { WithMatchScreen = false };
        try
        {
            bare.Launch();
            bare.Run(() => StartupFailure.Last is not null);
            // The recorded failure must name the missing scene, and the game must stay in the
            // loading procedure with the dialog up.
            Assert.Contains(GameUtils.GameScenePath, StartupFailure.Last);
            Assert.IsType<ProcedureLoadMainScene>(GFBuiltin.Procedure.CurrentProcedure);
            Assert.True(GFBuiltin.BuiltinUI.IsDialogShown);
        }
        finally { bare.Dispose(); }
    }
}
