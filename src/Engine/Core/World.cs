using System.Reflection;

namespace Pipwhistle.Engine;

/// <summary>
/// Owns one run of the game: the scene tree, the frame loop, time and chance. The host calls
/// <see cref="Step"/> once a frame; tests call it in a loop with a fake clock.
/// </summary>
public sealed partial class World
{
    private static readonly Dictionary<Type, (bool update, bool late)> HookCache = new();
    private static readonly FramePhase[] PhaseOrder = Enum.GetValues<FramePhase>();

    private readonly List<GameObject> roots = new();
    private readonly List<Action>[] phases;
    private readonly UpdateList updates = new();
    private readonly UpdateList lateUpdates = new();
    private readonly List<Component> pendingStarts = new();
    private readonly List<RectTransform> rectChanged = new();
    private readonly List<Scene> scenes = new();
    private readonly long startTimestamp;
    private double realtime;

    public World(TimeProvider clock, int seed)
    {
        Clock = clock;
        Random = new GameRandom(seed);
        startTimestamp = clock.GetTimestamp();
        phases = new List<Action>[PhaseOrder.Length];
        for (var i = 0; i < phases.Length; i++) phases[i] = new List<Action>();
        PersistentScene = new Scene("DontDestroyOnLoad");
        ActiveScene = new Scene("Start");
        scenes.Add(PersistentScene);
        scenes.Add(ActiveScene);
        Current = this;
        MainContext = Routines.MainThreadSynchronizationContext.For(this);
    }

    /// <summary>Where awaits inside a frame resume: the routine phase of a later frame, on the main thread.</summary>
    public SynchronizationContext MainContext { get; }

    /// <summary>The running world. Game code reaches time, chance and scenes through it.</summary>
    public static World? Current { get; private set; }

    public TimeProvider Clock { get; }
    public GameRandom Random { get; }
    public Screen Screen { get; } = new();

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    public IReadOnlyList<Scene> Scenes => scenes;
    internal IReadOnlyList<GameObject> Roots => roots;
    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Scaled seconds of the current frame; never 0.</summary>
    public float DeltaTime { get; private set; } = 1f / 60;
    public float UnscaledDeltaTime { get; private set; } = 1f / 60;
    public float TimeScale { get; set; } = 1;
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public int FrameCount { get; private set; }

    /// <summary>Seconds since start-up by the clock (not the frame sum); includes time the machine slept when the clock counts it (<see cref="Platform.WakefulClock"/>).</summary>
    public double RealtimeSinceStartup
    {
        get
        {
            var now = Clock.GetElapsedTime(startTimestamp).TotalSeconds;
            if (now > realtime) realtime = now;
            return realtime;
        }
    }

    public bool IsPaused { get; private set; }
    public bool IsQuitting { get; private set; }

    /// <summary>Set by anything visible that changed; the host draws a frame only when it is set.</summary>
    public bool NeedsRedraw { get; private set; } = true;

    public void RequestRedraw() => NeedsRedraw = true;

    /// <summary>
    /// Set while something is drawn ahead under a screen that covers it: frames then draw everything in full, also
    /// what the cover hides, so that the drawing programs and glyphs of what was drawn ahead are ready when it shows.
    /// </summary>
    public bool DrawsHiddenInFull { get; set; }

    /// <summary>The host calls this just before it draws a frame; <see cref="FramesDrawn"/> counts those calls.</summary>
    public void ClearRedraw()
    {
        NeedsRedraw = false;
        FramesDrawn++;
    }

    /// <summary>Frames the host has drawn (or begun to draw) so far; several steps may pass between two of them.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Runs on application quit, after components got OnApplicationQuit.</summary>
    public event Action? Quitting;

    /// <summary>Runs on application pause (true) and resume (false), after components were told.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Adds work to one phase of every frame, after what that phase already holds.</summary>
    public void AddPhase(FramePhase phase, Action work) => phases[(int)phase].Add(work);

    public void RemovePhase(FramePhase phase, Action work) => phases[(int)phase].Remove(work);

    /// <summary>Advances one frame by dt real seconds.</summary>
    public void Step(double dt)
    {
        // Frame time must never be 0: some rules divide by it.
        var unscaled = (float)Math.Clamp(dt, 1e-4, 0.25);
        UnscaledDeltaTime = unscaled;
        DeltaTime = Math.Max(unscaled * TimeScale, 1e-6f);
        Time += DeltaTime;
        UnscaledTime += unscaled;
        FrameCount++;
        var outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainContext);
        try { RunFrame(); }
        finally { SynchronizationContext.SetSynchronizationContext(outerContext); }
    }

    private void RunFrame()
    {
        FlushStarts();
        foreach (var phase in PhaseOrder)
        {
            switch (phase)
            {
                case FramePhase.Components:
                    updates.Run(static c => c.Update());
                    break;
                case FramePhase.LateUpdate:
                    lateUpdates.Run(static c => c.LateUpdate());
                    break;
                case FramePhase.Layout:
                    RunPhase(phase);
                    FlushRectChanged();
                    continue;
            }
            RunPhase(phase);
            FlushStarts();
        }
    }

    private void RunPhase(FramePhase phase)
    {
        var list = phases[(int)phase];
        for (var i = 0; i < list.Count; i++)
        {
            try { list[i](); }
            catch (Exception ex) { Log.Exception(ex, $"frame phase {phase}"); }
        }
    }

    public void Pause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Broadcast(c => c.OnApplicationPause(paused));
        try { PauseChanged?.Invoke(paused); }
        catch (Exception ex) { Log.Exception(ex, "pause handler"); }
    }

    /// <summary>Runs the quit handlers once; the host closes the window afterwards.</summary>
    public void Quit()
    {
        if (IsQuitting) return;
        IsQuitting = true;
        Broadcast(static c => c.OnApplicationQuit());
        try { Quitting?.Invoke(); }
        catch (Exception ex) { Log.Exception(ex, "quit handler"); }
    }

    /// <summary>Asked by the game to end the application (the Exit button); the host watches it.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>What the process ends with: 0 unless the game could not go on.</summary>
    public int ExitCode { get; set; }

    private void Broadcast(Action<Component> call)
    {
        foreach (var root in roots.ToArray())
        {
            if (root.IsDestroyed) continue;
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: false))
                if (c.IsActiveAndEnabled) SafeCall(() => call(c), c);
        }
    }

    internal void Register(GameObject go) => roots.Add(go);

    internal void Unregister(GameObject go) => roots.Remove(go);

    internal int RootIndexOf(RectTransform t) => roots.IndexOf(t.GameObject);

    internal void SetRootIndex(RectTransform t, int index)
    {
        roots.Remove(t.GameObject);
        roots.Insert(Math.Clamp(index, 0, roots.Count), t.GameObject);
        RequestRedraw();
    }

    internal void NotifyComponentAdded(Component c)
    {
        var hooks = HooksOf(c.GetType());
        if (hooks.update) updates.Add(c);
        if (hooks.late) lateUpdates.Add(c);
    }

    internal void ScheduleStart(Component c) => pendingStarts.Add(c);

    internal void QueueRectChanged(RectTransform t) => rectChanged.Add(t);

    private void FlushStarts()
    {
        // A Start may create further components; they start in the same flush.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            if (c.started || c.IsDestroyed || !c.IsActiveAndEnabled) continue;
            c.started = true;
            SafeCall(c.Start, c);
        }
        pendingStarts.RemoveAll(static c => c.started || c.IsDestroyed);
    }

    private void FlushRectChanged()
    {
        for (var i = 0; i < rectChanged.Count; i++)
        {
            var t = rectChanged[i];
            if (t.IsDestroyed) continue;
            foreach (var c in t.GameObject.Components)
                if (c is not RectTransform && c.IsActiveAndEnabled) SafeCall(c.OnRectChanged, c);
        }
        rectChanged.Clear();
    }

    private static (bool update, bool late) HooksOf(Type type)
    {
        lock (HookCache)
        {
            if (HookCache.TryGetValue(type, out var hooks)) return hooks;
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
            hooks = (type.GetMethod(nameof(Component.Update), flags, Type.EmptyTypes)?.DeclaringType != typeof(Component),
                     type.GetMethod(nameof(Component.LateUpdate), flags, Type.EmptyTypes)?.DeclaringType != typeof(Component));
            HookCache[type] = hooks;
            return hooks;
        }
    }

    /// <summary>Runs one callback, containing its exception so that one faulty hook cannot stop the frame.</summary>
    public static void SafeCall(Action action, object? owner = null)
    {
        try { action(); }
        catch (Exception ex) { Log.Exception(ex, owner?.GetType().Name ?? "callback"); }
    }

    /// <summary>Ends this run: destroys every object and clears all static state registered with <see cref="StaticState"/>.</summary>
    public void Shutdown()
    {
        foreach (var root in roots.ToArray()) GameObject.Destroy(root);
        roots.Clear();
        for (var i = 0; i < phases.Length; i++) phases[i].Clear();
        StaticState.ResetAll();
        if (Current == this) Current = null;
    }

    /// <summary>Components whose type overrides a per-frame hook, kept in creation order and safe to change while iterating.</summary>
    private sealed class UpdateList
    {
        private readonly List<Component> items = new();
        private bool hasDead;

        public void Add(Component c) => items.Add(c);

        public void Run(Action<Component> call)
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var c = items[i];
                if (c.destroyed) { hasDead = true; continue; }
                if (!c.isEnabledNow) continue;
                try { call(c); }
                catch (Exception ex) { Log.Exception(ex, c.GetType().Name); }
            }
            if (hasDead)
            {
                items.RemoveAll(static c => c.destroyed);
                hasDead = false;
            }
        }
    }
}

