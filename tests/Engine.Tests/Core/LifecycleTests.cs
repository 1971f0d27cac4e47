/*
 * Pins down when component hooks run as objects are created, activated, stepped and destroyed,
 * along with frame time and scene unloading. Probe writes its tag and the hook's name to the
 * test's list, and most tests compare that list with the expected sequence. Hooks fire both inside
 * calls such as AddComponent, SetActive and Destroy and inside world.Step, so the place of each
 * assertion between those calls matters.
 */
using Microsoft.Extensions.Time.Testing;

namespace Pipwhistle.Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly World world = new(new FakeTimeProvider(), seed: 1);
    private readonly List<string> log = new();

    public void Dispose() => world.Shutdown();

    private sealed class Probe : Component
    {
        public List<string> Log = null!;
        public string Tag = "";
        public Action? OnUpdate;

        /// <summary>
        /// Awake and OnEnable tolerate a missing log because they can run inside AddComponent; the
        /// later hooks need one attached.
        /// </summary>
        protected internal override void Awake() => Log?.Add($"{Tag}:awake");
        protected internal override void OnEnable() => Log?.Add($"{Tag}:enable");
        protected internal override void Start() => Log.Add($"{Tag}:start");
        /// <summary>
        /// The entry is written before the callback runs, so an update that throws or destroys
        /// something is still recorded.
        /// </summary>
        protected internal override void Update() { Log.Add($"{Tag}:update"); OnUpdate?.Invoke(); }
        protected internal override void OnDisable() => Log.Add($"{Tag}:disable");
        protected internal override void OnDestroy() => Log.Add($"{Tag}:destroy");
    }

    private Probe AddProbe(GameObject go, string tag)
    {
        // Awake runs inside AddComponent, before the fields can be set: attach the log first.
        var p = new Probe { Log = log, Tag = tag };
        go.AddComponent(p);
        return p;
    }

    [Fact]
    public void HooksRunInEngineOrderAndStartPrecedesFirstUpdate()
    {
        var go = new GameObject("a");
        AddProbe(go, "a");
        Assert.Equal(new[] { "a:awake", "a:enable" }, log);
        world.Step(1 / 60.0);
        Assert.Equal(new[] { "a:awake", "a:enable", "a:start", "a:update" }, log);
        GameObject.Destroy(go);
        // Skips the four entries checked above. Both remaining hooks must have run inside Destroy
        // itself, as no step follows it.
        Assert.Equal(new[] { "a:disable", "a:destroy" }, log.Skip(4));
        Assert.True(go.IsDestroyed);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenActivated()
    {
        var go = new GameObject("a");
        // The object is switched off before the probe is added, so even Awake is held back, and a
        // whole step adds nothing to the log.
        go.SetActive(false);
        AddProbe(go, "a");
        world.Step(1 / 60.0);
        Assert.Empty(log);
        go.SetActive(true);
        // Activation runs both hooks at once, without waiting for a step.
        Assert.Equal(new[] { "a:awake", "a:enable" }, log);
    }

    [Fact]
    public void ComponentCreatedInAPhaseStartsBeforeTheNextPhase()
    {
        // A timer-like phase that runs before components must already see the new component started.
        var startedBeforeTimers = false;
        Probe? created = null;
        // Events runs before Timers in the same frame, so the probe made here has to be started
        // between the two phases. The null check keeps a repeated callback from making a second
        // probe.
        world.AddPhase(FramePhase.Events, () =>
        {
            if (created is null) created = AddProbe(new GameObject("late"), "late");
        });
        world.AddPhase(FramePhase.Timers, () => startedBeforeTimers = log.Contains("late:start"));
        world.Step(1 / 60.0);
        Assert.True(startedBeforeTimers);
    }

    [Fact]
    public void ChildrenFollowParentActivityAndDestruction()
    {
        var parent = new GameObject("p");
        var child = new GameObject("c", parent);
        AddProbe(child, "c");
        parent.SetActive(false);
        // The child was never switched off itself; it is inactive only through its parent.
        Assert.False(child.ActiveInHierarchy);
        Assert.Contains("c:disable", log);
        GameObject.Destroy(parent);
        Assert.True(child.IsDestroyed);
        Assert.Contains("c:destroy", log);
        Assert.Null(parent.Find("c"));
    }

    [Fact]
    public void ThrowingHookIsContainedAndOthersStillRun()
    {
        var bad = AddProbe(new GameObject("bad"), "bad");
        bad.OnUpdate = () => throw new InvalidOperationException("boom");
        AddProbe(new GameObject("good"), "good");
        var errors = 0;
        // Counts each Error message raised during the two steps. The expected total of 2 means one
        // error per frame: the failing component is reported and then called again in the next
        // frame.
        Log.Message += (level, _) => { if (level == LogLevel.Error) errors++; };
        world.Step(1 / 60.0);
        world.Step(1 / 60.0);
        Assert.Equal(2, log.Count(l => l == "good:update"));
        Assert.Equal(2, errors);
    }

    [Fact]
    public void DestroyDuringUpdateSkipsTheDestroyedLaterInTheFrame()
    {
        // The victim's object is made first, but its probe is added after the killer's. The test
        // passes only if the killer updates first and the victim is then dropped from the same
        // frame.
        var victim = new GameObject("victim");
        var killer = AddProbe(new GameObject("killer"), "killer");
        AddProbe(victim, "victim");
        killer.OnUpdate = () => GameObject.Destroy(victim);
        world.Step(1 / 60.0);
        Assert.DoesNotContain("victim:update", log);
    }

    [Fact]
    public void FrameTimeIsNeverZeroAndScaledTimeFollowsTimeScale()
    {
        world.TimeScale = 0;
        // The harshest case, a zero step at zero scale, must still give positive deltas, so code
        // that divides by frame time never divides by zero.
        world.Step(0);
        Assert.True(world.DeltaTime > 0);
        Assert.True(world.UnscaledDeltaTime > 0);
        world.TimeScale = 2;
        // 0.1 s at a scale of 2 gives a DeltaTime of 0.2.
        world.Step(0.1);
        Assert.Equal(0.2f, world.DeltaTime, 3);
    }

    [Fact]
    public void UnloadingASceneKeepsPersistentObjects()
    {
        var main = world.CreateScene("Main");
        // Main has to be active before the two objects are made, so that they belong to it.
        // DontDestroyOnLoad is then the only difference between them when it unloads.
        world.SetActiveScene(main);
        var kept = new GameObject("kept");
        var gone = new GameObject("gone");
        world.DontDestroyOnLoad(kept);
        world.UnloadScene(main);
        Assert.True(gone.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }
}
