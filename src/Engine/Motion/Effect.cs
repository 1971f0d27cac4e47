namespace Pipwhistle.Engine.Motion;

/// <summary>
/// Named animations of an object and its children, played one at a time with a queue, standing in for
/// skeletal animation. Every pass ends with <see cref="Completed"/> carrying the animation's name, also for an
/// animation without art (made with <see cref="AddAnimation(string, float)"/>) and for an unknown name, so that
/// nothing waiting on an effect can hang.
/// </summary>
public sealed class Effect : Component, IMotionPlayer
{
    private readonly Dictionary<string, Clip> animations = new();
    private readonly Queue<(string name, bool loop, float delay)> queue = new();
    private readonly ClipBindings bindings = new();
    private readonly ClipCursor cursor = new();
    private readonly HashSet<string> reported = new();
    private readonly Action<ClipEvent> fire;
    private bool loop;
    private double nextCompletion;
    private double waitBeforeNext;

    public Effect() => fire = e => Raise(EventFired, CurrentAnimation ?? "", e.Name);

    /// <summary>Multiplies the playing speed.</summary>
    public float TimeScale { get; set; } = 1;

    public bool Unscaled { get; set; }

    /// <summary>The animation on the track (kept after it ends, holding its last pose), or null after <see cref="Stop"/>.</summary>
    public string? CurrentAnimation { get; private set; }

    /// <summary>True while an animation is running (a looped one always is).</summary>
    public bool IsPlaying => CurrentAnimation is not null && (loop || !double.IsPositiveInfinity(nextCompletion) || queue.Count > 0);

    /// <summary>The animation's name at the end of every pass: once for a single play, at each loop for a looped one.</summary>
    public event Action<string>? Completed;

    /// <summary>(animation, event name) when a keyframe event is passed.</summary>
    public event Action<string, string>? EventFired;

    /// <summary>An animation without art: it shows nothing and completes after <paramref name="duration"/>.</summary>
    public Clip AddAnimation(string name, float duration) => AddAnimation(new Clip(name, Math.Max(duration, 0)));

    /// <summary>An animation made of a clip; its paths are found under this object.</summary>
    public Clip AddAnimation(Clip clip)
    {
        animations[clip.Name] = clip;
        return clip;
    }

    /// <summary>An animation written as code, handed this object and the seconds into it.</summary>
    public Clip AddAnimation(string name, float duration, Action<GameObject, float> sample) =>
        AddAnimation(new Clip(name, duration).Procedure("", sample));

    public bool HasAnimation(string name) => animations.ContainsKey(name);

    /// <summary>Plays an animation at once, dropping the queue.</summary>
    public void Play(string name, bool loop = false)
    {
        queue.Clear();
        Start(name, loop);
    }

    /// <summary>Plays an animation after the current one (after its current pass when looped) and an optional wait.</summary>
    public void Queue(string name, bool loop = false, float delay = 0)
    {
        if (CurrentAnimation is null) { Start(name, loop); return; }
        queue.Enqueue((name, loop, Math.Max(0, delay)));
    }

    /// <summary>Clears the track, leaving the pose as it is.</summary>
    public void Stop()
    {
        queue.Clear();
        CurrentAnimation = null;
        cursor.Clear();
    }

    /// <summary>Clears the track and returns everything the animations moved to its first-found pose.</summary>
    public void ResetPose()
    {
        Stop();
        bindings.Restore();
    }

    protected internal override void OnEnable()
    {
        if (World.Current is { } w) TweenRunner.For(w).AddPlayer(this);
    }

    protected internal override void OnDisable()
    {
        if (World.Current is { } w) TweenRunner.For(w).RemovePlayer(this);
    }

    void IMotionPlayer.Tick(double scaledDelta, double unscaledDelta)
    {
        if (!IsActiveAndEnabled || CurrentAnimation is null) return;
        var dt = (Unscaled ? unscaledDelta : scaledDelta) * Math.Max(0, TimeScale);
        if (waitBeforeNext > 0)
        {
            waitBeforeNext -= dt;
            if (waitBeforeNext > 0) return;
            StartNext();
            return;
        }
        cursor.Advance(dt);
        cursor.Sample(1);
        var version = cursor.Version;
        if (!cursor.FireEvents(fire) || cursor.Version != version || IsDestroyed) return;
        var length = cursor.Length;
        var guard = 0;
        while (cursor.Time >= nextCompletion && guard++ < 8)
        {
            var name = CurrentAnimation!;
            nextCompletion = loop && length > 0 ? nextCompletion + length : double.PositiveInfinity;
            Raise(Completed, name);
            if (cursor.Version != version || IsDestroyed) return;
            if (queue.Count > 0)
            {
                waitBeforeNext = queue.Peek().delay;
                if (waitBeforeNext <= 0) StartNext();
                return;
            }
            if (!loop) return;
        }
    }

    private void StartNext()
    {
        var (name, nextLoop, _) = queue.Dequeue();
        waitBeforeNext = 0;
        Start(name, nextLoop);
    }

    private void Start(string name, bool looped)
    {
        if (!animations.TryGetValue(name, out var clip))
        {
            if (reported.Add(name)) Log.Warning($"Effect on {GameObject.Name}: no animation \"{name}\"; it completes at once.");
            clip = AddAnimation(name, 0);
        }
        loop = looped;
        CurrentAnimation = name;
        waitBeforeNext = 0;
        nextCompletion = clip.Length;
        cursor.Start(clip, bindings.For(clip, GameObject), 0);
        cursor.Sample(1);
    }

    private void Raise(Action<string>? handler, string name)
    {
        if (handler is null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<string>)d)(name); }
            catch (Exception ex) { Log.Exception(ex, $"effect {name}"); }
        }
    }

    private void Raise(Action<string, string>? handler, string animation, string name)
    {
        if (handler is null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action<string, string>)d)(animation, name); }
            catch (Exception ex) { Log.Exception(ex, $"effect event {name}"); }
        }
    }
}
