namespace Pipwhistle.Engine.Motion;

/// <summary>
/// The playhead of one clip on one object: samples the bound tracks and reports every event passed, each
/// exactly once per pass. Playing something else bumps <see cref="Version"/>, which ends an event walk
/// that a handler interrupted.
/// </summary>
internal sealed class ClipCursor
{
    private BoundTrack[] tracks = [];
    private double eventsUpTo;

    public Clip? Clip { get; private set; }
    public double Time { get; private set; }
    public int Version { get; private set; }

    public double Length => Clip?.Length ?? 0;

    /// <summary>Whole passes over a zero-length clip count as done at once.</summary>
    public double Normalized => Length <= 0 ? 1 : Time / Length;

    public bool Finished => Clip is not null && !Clip.Loop && Time >= Length;

    public void Start(Clip clip, BoundTrack[] bound, double at)
    {
        Clip = clip;
        tracks = bound;
        Time = Math.Max(0, at);
        // Events at the very start belong to this pass: look from just before it.
        eventsUpTo = Time > 0 ? Time : -1;
        Version++;
    }

    public void Clear()
    {
        Clip = null;
        tracks = [];
        Version++;
    }

    public void Advance(double dt) => Time += Math.Max(0, dt);

    public void Sample(float weight)
    {
        if (Clip is null) return;
        var t = (float)(Clip.Loop && Length > 0 ? Time % Length : Math.Min(Time, Length));
        foreach (var track in tracks)
        {
            try { track.Sample(t, weight); }
            catch (Exception ex) { Log.Exception(ex, $"clip {Clip.Name}"); }
        }
    }

    /// <summary>
    /// Fires the events between the last walk and now through <paramref name="fire"/>; stops early when a handler
    /// played something else. Returns false in that case.
    /// </summary>
    public bool FireEvents(Action<ClipEvent> fire)
    {
        var clip = Clip;
        if (clip is null) return true;
        var from = eventsUpTo;
        var to = clip.Loop ? Time : Math.Min(Time, Length);
        if (to <= from) return true;
        eventsUpTo = to;
        var events = clip.Events;
        if (events.Count == 0) return true;
        var version = Version;
        var length = Length;
        if (!clip.Loop || length <= 0)
        {
            foreach (var e in events)
            {
                if (e.Time <= from || e.Time > to) continue;
                fire(e);
                if (Version != version) return false;
            }
            return true;
        }
        var firstCycle = Math.Max(0, (long)Math.Floor(from / length));
        var lastCycle = (long)Math.Floor(to / length);
        for (var cycle = firstCycle; cycle <= lastCycle && cycle - firstCycle < 16; cycle++)
        {
            foreach (var e in events)
            {
                var at = cycle * length + e.Time;
                if (at <= from || at > to || e.Time >= length && cycle < lastCycle) continue;
                fire(e);
                if (Version != version) return false;
            }
        }
        return true;
    }
}

/// <summary>Binds clips to the objects under one root, once per clip, and remembers what they found for a rebind.</summary>
internal sealed class ClipBindings
{
    private readonly Dictionary<Clip, BoundTrack[]> bound = new();
    private readonly List<BoundTrack> order = new();
    private readonly HashSet<string> reported = new();
    private readonly Dictionary<(GameObject, Delegate), object?> originals = new();

    /// <summary>
    /// The value a property had when the first clip of this player bound it. Every clip that moves it by an offset or
    /// a factor starts from there, so a clip first played while another is half-way does not keep that half-way value.
    /// </summary>
    internal T Original<T>(GameObject target, Delegate property, Func<T> read)
    {
        if (originals.TryGetValue((target, property), out var known)) return (T)known!;
        var value = read();
        originals[(target, property)] = value;
        return value;
    }

    public BoundTrack[] For(Clip clip, GameObject root)
    {
        if (bound.TryGetValue(clip, out var tracks)) return tracks;
        var list = new List<BoundTrack>(clip.Tracks.Count);
        foreach (var track in clip.Tracks)
        {
            BoundTrack? b = null;
            try { b = track.Bind(root, this); }
            catch (Exception ex) { Log.Exception(ex, $"binding clip {clip.Name}"); }
            if (b is null)
            {
                if (reported.Add(clip.Name + "/" + track.Path))
                    Log.Warning($"Clip {clip.Name} on {root.Name}: nothing to animate at \"{track.Path}\".");
                continue;
            }
            list.Add(b);
            order.Add(b);
        }
        tracks = list.ToArray();
        bound[clip] = tracks;
        return tracks;
    }

    /// <summary>Puts every animated property back as first found (the earliest binding wins) and forgets the bindings.</summary>
    public void Restore()
    {
        for (var i = order.Count - 1; i >= 0; i--)
        {
            try { order[i].RestoreDefault(); }
            catch (Exception ex) { Log.Exception(ex, "clip rebind"); }
        }
        order.Clear();
        bound.Clear();
        originals.Clear();
    }
}
