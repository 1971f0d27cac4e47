/*
 * Takes one scene through load and unload and checks that each request only queues work, with the
 * outcome arriving as an event on a later frame. The three subscriptions write to one shared log,
 * whose count tells the test when each phase is over. An unregistered name is requested beside the
 * real one, so the log also fixes the order in which success and failure are reported.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.Scene;

namespace Pipwhistle.Framework.Tests.Scene;

public sealed class SceneComponentTests
{
    [Fact]
    public void ScenesLoadAndUnloadOnALaterFrameWithQueuedResults()
    {
        using var t = new TestWorld();
        var events = t.Add<EventComponent>();
        var scenes = t.Add<SceneComponent>();
        var log = new List<string>();
        events.Subscribe(LoadSceneSuccessEventArgs.EventId, (_, e) => log.Add("loaded " + ((LoadSceneSuccessEventArgs)e).SceneAssetName));
        events.Subscribe(LoadSceneFailureEventArgs.EventId, (_, e) => log.Add("failed " + ((LoadSceneFailureEventArgs)e).SceneAssetName));
        events.Subscribe(UnloadSceneSuccessEventArgs.EventId, (_, e) => log.Add("unloaded " + ((UnloadSceneSuccessEventArgs)e).SceneAssetName));
        GameObject? built = null;
        scenes.RegisterScene("Main", _ => built = new GameObject("Home"));

        scenes.LoadScene("Main");
        scenes.LoadScene("Nowhere");
        Assert.True(scenes.SceneIsLoading("Main"));
        Assert.Throws<InvalidOperationException>(() => scenes.LoadScene("Main"));
        Assert.Null(built);
        t.StepUntil(() => log.Count == 2);
        Assert.Equal(["loaded Main", "failed Nowhere"], log);
        Assert.True(scenes.SceneIsLoaded("Main"));
        Assert.Equal("Main", built!.Scene!.Name);

        scenes.UnloadScene("Main");
        // The call only asks for the unload, so the scene's object is still alive until frames
        // have been stepped.
        Assert.False(built.IsDestroyed);
        t.StepUntil(() => log.Count == 3);
        Assert.Equal("unloaded Main", log[^1]);
        Assert.True(built.IsDestroyed);
        Assert.False(scenes.SceneIsLoaded("Main"));
    }
}
