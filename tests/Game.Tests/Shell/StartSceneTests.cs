/*
 * Launches the game through DevToolsRun and checks that the start scene carries its service, test
 * and diagnostic components. It then steps on to see that no exception is logged, that the game
 * does not ask to quit and that the debug log reaches the disk.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.DevTools;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.DevTools;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class StartSceneTests
{
    [Fact]
    public void The_start_scene_places_the_scene_components_and_a_launch_home_runs_on_without_a_reported_crash()
    {
        var problems = new List<string>();
        // Subscribed before the run is created, so exceptions logged during the launch are
        // collected too.
        Log.ExceptionLogged += ex => problems.Add(ex.Message);
        using var t = new DevToolsRun();

        Assert.NotNull(FrameworkEntry.GetComponent<Pipwhistle.Game.Common.TimerComponent>()!.GameObject.GetComponent<CrashReporter>());
        Assert.NotNull(OvGameConfig.Current);
        Assert.NotNull(WebResMgr.Instance);
        Assert.NotNull(TestMgr.Instance);
        Assert.NotNull(WebResMgr.Instance!.GameObject.GetComponent<DebugLogger>());
        // The FPS label is searched for under TestMgr's parent, so moving either one elsewhere in
        // the scene breaks this lookup.
        Assert.NotNull(TestMgr.Instance!.Transform.Parent!.GameObject.FindDeep(DevToolsTemplates.FpsLabelName)?.GetComponent<FPSDisplay>());

        t.Step(120);
        Assert.Empty(problems);
        Assert.False(t.Run.World.QuitRequested);
        // The test-mode log capture has written the run's lines to the data folder.
        t.Run.Run(() => File.Exists(Path.Combine(t.Run.Folder, DebugLogger.FileName)), 60);
        Assert.Contains("[Log] ", File.ReadAllText(Path.Combine(t.Run.Folder, DebugLogger.FileName)));
    }
}
