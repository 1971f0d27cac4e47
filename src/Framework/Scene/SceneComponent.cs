/*
 * Queues scene requests and carries them out on a later frame. LoadScene and UnloadScene only
 * validate and append to the request list; Tick, run in the Procedures phase, hands due requests
 * to RunDue, which calls Load or Unload in the order they were made. Those two change the world
 * and the loaded table, then announce the outcome through Fire. A name moves from requests to
 * loaded only when its builder finishes without throwing.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.Event;
using EngineScene = Pipwhistle.Engine.Scene;

namespace Pipwhistle.Framework.Scene;

/// <summary>
/// Loads and unloads scenes that are built in code and registered by name. Every request answers with a queued
/// event on a later frame, failures too; a scene being loaded or unloaded refuses a second request of either kind.
/// </summary>
public sealed class SceneComponent : FrameworkComponent
{
    /// <summary>
    /// Looked up when a request runs, not when it is made, so a scene may be registered after
    /// LoadScene as long as it is there by the time the request is due. Registering a name again
    /// replaces its builder.
    /// </summary>
    private readonly Dictionary<string, Action<EngineScene>> builders = new();
    private readonly Dictionary<string, EngineScene> loaded = new();
    private readonly List<Request> requests = new();

    /// <summary>
    /// Frame is the frame count at the time of asking and decides when the request is due;
    /// StartTime serves only the reported load duration, so unloads pass 0.
    /// </summary>
    private sealed record Request(string Name, bool Load, object? UserData, int Frame, double StartTime);

    protected override void Awake()
    {
        base.Awake();
        RunInPhase(FramePhase.Procedures, Tick);
    }

    /// <summary>Registers the code that fills a fresh scene with its root objects.</summary>
    public void RegisterScene(string sceneAssetName, Action<EngineScene> build) => builders[sceneAssetName] = build;

    public bool SceneIsLoaded(string sceneAssetName) => loaded.ContainsKey(sceneAssetName);
    public bool SceneIsLoading(string sceneAssetName) => requests.Exists(r => r.Load && r.Name == sceneAssetName);
    public bool SceneIsUnloading(string sceneAssetName) => requests.Exists(r => !r.Load && r.Name == sceneAssetName);
    public EngineScene? GetScene(string sceneAssetName) => loaded.GetValueOrDefault(sceneAssetName);

    /// <summary>Asks for a scene; raises a failure for one that is unknown, busy or loaded already.</summary>
    public void LoadScene(string sceneAssetName, int priority = 0, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneAssetName);
        // A busy or already loaded scene throws to the caller at once and queues nothing; an
        // unregistered name passes here and becomes a failure event in Load.
        if (SceneIsLoading(sceneAssetName) || SceneIsUnloading(sceneAssetName))
            throw new InvalidOperationException($"Scene '{sceneAssetName}' is being loaded or unloaded.");
        if (SceneIsLoaded(sceneAssetName)) throw new InvalidOperationException($"Scene '{sceneAssetName}' is already loaded.");
        requests.Add(new Request(sceneAssetName, true, userData, World.Current?.FrameCount ?? 0, World.Current?.RealtimeSinceStartup ?? 0));
    }

    public void UnloadScene(string sceneAssetName, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(sceneAssetName);
        if (SceneIsLoading(sceneAssetName) || SceneIsUnloading(sceneAssetName))
            throw new InvalidOperationException($"Scene '{sceneAssetName}' is being loaded or unloaded.");
        if (!SceneIsLoaded(sceneAssetName)) throw new InvalidOperationException($"Scene '{sceneAssetName}' is not loaded.");
        requests.Add(new Request(sceneAssetName, false, userData, World.Current?.FrameCount ?? 0, 0));
    }

    private void Tick()
    {
        if (World.Current is { } world && requests.Count > 0) RunDue(world);
    }

    // Apart from Tick, so that a frame with nothing due does not make the closure.
    private void RunDue(World world)
    {
        // Strictly less: a request made in frame 10 runs in frame 11 at the earliest. Copying the
        // due ones out first lets a builder queue further requests without disturbing the loop
        // below.
        var due = requests.FindAll(r => r.Frame < world.FrameCount);
        requests.RemoveAll(r => r.Frame < world.FrameCount);
        foreach (var r in due)
        {
            if (r.Load) Load(world, r);
            else Unload(world, r);
        }
    }

    private void Load(World world, Request r)
    {
        if (!builders.TryGetValue(r.Name, out var build))
        {
            Fire(LoadSceneFailureEventArgs.Create(r.Name, $"Scene '{r.Name}' is not registered.", r.UserData));
            return;
        }
        var scene = world.CreateScene(r.Name);
        var previous = world.ActiveScene;
        // The builder runs with the new scene active. It stays active on success; on failure the
        // previous one is restored before the half-built scene is unloaded.
        world.SetActiveScene(scene);
        try
        {
            build(scene);
        }
        catch (Exception ex)
        {
            // Catching everything keeps one bad builder from dropping the other due requests,
            // which have already left the queue.
            Log.Exception(ex, $"building scene {r.Name}");
            world.SetActiveScene(previous);
            world.UnloadScene(scene);
            Fire(LoadSceneFailureEventArgs.Create(r.Name, ex.Message, r.UserData));
            return;
        }
        loaded[r.Name] = scene;
        // Measured from the LoadScene call, so the wait for the next frame counts as well as the
        // build.
        Fire(LoadSceneSuccessEventArgs.Create(r.Name, (float)(world.RealtimeSinceStartup - r.StartTime), r.UserData));
    }

    private void Unload(World world, Request r)
    {
        if (!loaded.Remove(r.Name, out var scene))
        {
            Fire(UnloadSceneFailureEventArgs.Create(r.Name, r.UserData));
            return;
        }
        world.UnloadScene(scene);
        Fire(UnloadSceneSuccessEventArgs.Create(r.Name, r.UserData));
    }

    private static void Fire(GameEventArgs e)
    {
        var events = FrameworkEntry.GetComponent<EventComponent>();
        // With no event component to take the event, it goes straight back to the pool here.
        if (events is null) { ReferencePool.Release(e); return; }
        events.Fire(null, e);
    }
}
