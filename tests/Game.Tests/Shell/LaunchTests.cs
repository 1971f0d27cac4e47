/*
 * Runs the real launch frame by frame through GameRun and checks the way home, test mode, broken
 * start-up files and failed scene loads. Launch replaces the current run, then Run steps it until
 * a condition holds or a frame limit is reached. Reaching the limit does not fail by itself, so
 * the asserts after each Run decide the result. Tests that go home first wait for ProceduleGame,
 * then set IsGuide and fire EnterMainSceneEvent themselves.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Integration;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class LaunchTests : IDisposable
{
    private readonly List<string> cleanup = new();
    private GameRun run = new();

    /// <summary>
    /// The run is disposed first because it may still hold files in the copied folders. A folder
    /// that cannot be deleted is left behind and does not fail the test.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
        foreach (var dir in cleanup)
            try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private World Launch(string? assetsRoot = null, bool test = false, Pipwhistle.Host.HostOptions? host = null)
    {
        // The earlier run has to go before a new one starts, including the one made by the field
        // initializer.
        run.Dispose();
        run = new GameRun { AssetsRoot = assetsRoot, TestMode = test, HostOptions = host };
        return run.Launch();
    }

    /// <summary>
    /// Passing a condition that is always false simply lets maxFrames frames go by.
    /// </summary>
    private void Run(World world, Func<bool> until, int maxFrames = 900) => run.Run(until, maxFrames);

    /// <summary>
    /// Gives a test its own assets folder to damage, so the shipped one stays whole for other
    /// tests. Dispose deletes it later.
    /// </summary>
    private string CopyAssets()
    {
        var target = Directory.CreateTempSubdirectory("pipwhistle-assets").FullName;
        cleanup.Add(target);
        var source = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(source, file);
            // Paths that begin with "art" are left out, which keeps the copy small.
            if (rel.StartsWith("art", StringComparison.Ordinal)) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(target, rel))!);
            File.Copy(file, Path.Combine(target, rel));
        }
        return target;
    }

    // A group from the host is taken at once and the bar is left where it stands; an empty one is waited for and
    // ends in "x"; a host that gives no answer at all settles "x" at once.
    [Theory]
    [InlineData("b", "b", 0.9f)]
    [InlineData("", "x", 1f)]
    [InlineData(null, "x", 0.9f)]
    public void The_launch_runs_every_procedure_in_order_up_to_the_home_form(string? hostGroup, string group, float bar)
    {
        var world = Launch(host: new Pipwhistle.Host.HostOptions { AbGroup = hostGroup });
        Run(world, () => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        GameEntry.DataManager.IsGuide.Set(true);
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        Run(world, () => run.HomeRequested);

        // Exactly one form request is expected, so opening home twice fails as well.
        Assert.Equal([Pipwhistle.Game.Common.UI.UIExtension.GetUIFormAsset("UIMainForm")], run.FormRequests);
        Assert.IsType<ProcedureMain>(GFBuiltin.Procedure.CurrentProcedure);
        Assert.Null(StartupFailure.Last);
        Assert.False(GFBuiltin.BuiltinUI.IsLoadingFormShown);
        // With an empty group the bar has run to 1 during the wait; in the other two cases it
        // stays at 0.9.
        Assert.Equal(bar, GFBuiltin.BuiltinUI.GetLoadingProgress(), 0.001f);
        Assert.Equal(["Base", "Main", "Popup", "Top", "AD"], GFBuiltin.UI.GetAllUIGroups().Select(g => g.Name));
        Assert.Equal(65, GFBuiltin.DataTable.GetDataTable<DRUIForm>()!.Count);
        Assert.Equal(33, GFBuiltin.DataTable.GetDataTable<DRUISound>()!.Count);
        Assert.Equal(group, ABTestMgr.GetFirebaseABString(""));
        // The event is looked for in the host's call log, which shows that it got as far as the
        // host.
        Assert.Contains(((Pipwhistle.Host.DesktopHost)world.Host!).CallLog.Lines, l => l.Contains("onGameEvent") && l.Contains("enter_scene"));
    }

    [Fact]
    public void The_tables_start_loading_once_the_bar_has_reached_nine_tenths()
    {
        var world = Launch();
        float? barAtFirstTable = null;
        // The condition doubles as a probe: it runs between frames and notes the bar at the first
        // one where this table has rows.
        Run(world, () =>
        {
            if (GameConfig.Exp_Win_StreakTable.Count == 0) return false;
            barAtFirstTable ??= GFBuiltin.BuiltinUI.GetLoadingProgress();
            return true;
        });
        Assert.NotNull(barAtFirstTable);
        // The limit is just under 0.9 to allow for float rounding.
        Assert.True(barAtFirstTable >= 0.899f, $"the first table came in at {barAtFirstTable}");
    }

    // The host's own test switch counts as much as the command line's.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Test_mode_on_a_fresh_install_waits_for_the_group_picker(bool commandLine, bool hostSwitch)
    {
        var world = Launch(test: commandLine, host: new Pipwhistle.Host.HostOptions { TestOn = hostSwitch });
        Run(world, () => GFBuiltin.BuiltinUI?.IsABTestFormShown == true);
        Assert.True(GFBuiltin.BuiltinUI.IsABTestFormShown);
        Assert.True(GameVariable.isTestOn);
        // Thirty more frames show that the launch really waits at the picker and was not merely
        // slow to move on.
        Run(world, () => false, 30);
        Assert.Null(GFBuiltin.Procedure.CurrentProcedure as ProceduleGame);

        GFBuiltin.BuiltinUI.ABTestButtons[1].OnClick.Invoke();
        GFBuiltin.BuiltinUI.ABTestButtons[2].OnClick.Invoke();
        // The label follows the last button clicked, while the group in force still reads b before
        // the confirm.
        Assert.Equal("ABVer:c", GFBuiltin.BuiltinUI.ABConfirmLabel);
        Assert.Equal("b", ABTestMgr.GetFirebaseABString(""));
        // The launch goes on to ProceduleGame only after this click.
        GFBuiltin.BuiltinUI.ABConfirmButton.OnClick.Invoke();
        Run(world, () => GFBuiltin.Procedure.CurrentProcedure is ProceduleGame);
        Assert.IsType<ProceduleGame>(GFBuiltin.Procedure.CurrentProcedure);
    }

    /// <summary>
    /// Each row holds a file, its replacement text and the name the dialog must show; a null
    /// replacement deletes the file. In the UIGroup case the third row repeats the id 1000 of the
    /// second, so the message has to name row 3.
    /// </summary>
    public static TheoryData<string, string?, string> Failures => new()
    {
        { "BundleData/Config/DataTables/UIGroup.txt", "\t100\t\tBase\t0\n\t1000\t\tMain\t50\n\t1000\t\tTwice\t3\n", "UIGroup.txt, row 3" },
        { "BundleData/Config/DataTables/UISound.txt", null, "UISound.txt" },
        { "BundleData/Config/GameData/robot.json", null, "robot.json" },
        { "BundleData/Config/GameData/robot_diffs.json", "{\"not\": \"a list\"}", "robot_diffs.json" },
        { "i18n/English/Push.json", null, "i18n/English/Push.json" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_broken_start_up_file_shows_the_dialog_naming_it_with_exit(string file, string? replacement, string named)
    {
        var root = CopyAssets();
        var path = Path.Combine(root, file);
        if (replacement is null) File.Delete(path);
        else File.WriteAllText(path, replacement);

        var world = Launch(root);
        Run(world, () => StartupFailure.Last is not null);
        // The extra frames give the dialog time to appear, and would also expose a launch that
        // carried on to home despite the failure.
        Run(world, () => false, 240);

        Assert.Contains(named, StartupFailure.Last);
        var ui = GFBuiltin.BuiltinUI;
        Assert.True(ui.IsDialogShown);
        Assert.Contains(named, ui.DialogContent);
        Assert.Empty(run.FormRequests);
        Assert.Equal("Exit", ui.OkLabel);
        // Exit is the only choice offered, as the launch cannot go on without the file.
        Assert.False(ui.CancelButton.GameObject.ActiveSelf);
        ui.OkButton.OnClick.Invoke();
        Assert.True(world.QuitRequested);
        // The exit code is 1, so whoever started the process can tell this from a normal quit.
        Assert.Equal(1, world.ExitCode);
    }

    // The way home waits on the awaitable scene load, so a second load of the same scene while it runs is refused.
    [Fact]
    public void The_way_home_awaits_the_main_scene_load()
    {
        var world = Launch();
        Run(world, () => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        GameEntry.DataManager.IsGuide.Set(true);
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        Run(world, () => GFBuiltin.Procedure.CurrentProcedure is ProcedureLoadMainScene);
        // The load must still be running here, or the second call would not overlap it.
        Assert.False(GFBuiltin.Scene.SceneIsLoaded(ProcedureLoadMainScene.MainScenePath));

        var second = AwaitExtension.LoadSceneAsync(GFBuiltin.Scene, ProcedureLoadMainScene.MainScenePath);
        // The awaited load holds the scene's place in the table: the second is refused there, not by the scene component.
        Assert.IsType<ArgumentException>(second.Exception?.GetBaseException());
        // The refused call must not disturb the first load, which still has to reach home.
        Run(world, () => run.HomeRequested);
        Assert.True(GFBuiltin.Scene.SceneIsLoaded(ProcedureLoadMainScene.MainScenePath));
        Assert.IsType<ProcedureMain>(GFBuiltin.Procedure.CurrentProcedure);
    }

    // A load that fails, by its event or by a refusal at the call, must still end on the home form, never on a
    // loading screen that waits for good.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failed_main_scene_load_still_opens_the_home_form(bool refusedAtTheCall)
    {
        var world = Launch();
        Run(world, () => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        GameEntry.DataManager.IsGuide.Set(true);
        Assert.False(GFBuiltin.Scene.SceneIsLoaded(ProcedureLoadMainScene.MainScenePath));
        var failures = 0;
        GFBuiltin.Event.Subscribe(Pipwhistle.Framework.Scene.LoadSceneFailureEventArgs.EventId, (_, _) => failures++);
        // Starting the same load directly on the scene component makes the procedure's own call be
        // refused. The other branch registers a scene whose factory throws, so the load starts and
        // then fails.
        if (refusedAtTheCall) GFBuiltin.Scene.LoadScene(ProcedureLoadMainScene.MainScenePath);
        else GFBuiltin.Scene.RegisterScene(ProcedureLoadMainScene.MainScenePath, _ => throw new InvalidOperationException("The scene file is damaged."));
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        Run(world, () => run.HomeRequested);

        // A refusal at the call raises no failure event, while the throwing factory raises one.
        // This confirms that each case took its intended path.
        Assert.Equal(refusedAtTheCall ? 0 : 1, failures);
        Assert.IsType<ProcedureMain>(GFBuiltin.Procedure.CurrentProcedure);
        Assert.False(GFBuiltin.BuiltinUI.IsLoadingFormShown);
        Assert.Null(StartupFailure.Last);
    }

    // Home stays and the dialog names the missing screen; no empty match or level starts behind it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_match_or_level_screen_that_fails_to_load_keeps_home_and_shows_the_dialog(bool activity)
    {
        var world = Launch();
        Run(world, () => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        GameEntry.DataManager.IsGuide.Set(true);
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        Run(world, () => run.HomeRequested && GFBuiltin.Procedure.CurrentProcedure is ProcedureMain);
        // The game scene is unloaded first so that entering it has to load it again; the five
        // frames that follow let the unload finish.
        Pipwhistle.Game.Common.GameUtils.UnloadGameScene();
        Run(world, () => false, 5);

        var screen = activity ? Pipwhistle.Game.Common.GameUtils.ActivityScenePath : Pipwhistle.Game.Common.GameUtils.GameScenePath;
        // With its template gone the screen cannot be loaded, which is the failure under test.
        GFBuiltin.Resource.UnregisterTemplate(screen);
        GFBuiltin.Event.Fire(this, activity ? EnterActivitySceneEvent.Create() : EnterGameSceneEvent.Create(true));
        Run(world, () => StartupFailure.Last is not null);

        Assert.Contains(screen, StartupFailure.Last);
        Assert.True(GFBuiltin.BuiltinUI.IsDialogShown);
        // The procedure must not have changed, since leaving ProcedureMain would mean a match or
        // level had begun.
        Assert.IsType<ProcedureMain>(GFBuiltin.Procedure.CurrentProcedure);
    }
}
