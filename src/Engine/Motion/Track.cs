namespace Pipwhistle.Engine.Motion;

/// <summary>Keyframes of one property of one object, found by a slash path under the player's object ("" is the object itself).</summary>
public abstract class Track
{
    private protected Track(string path) => Path = path;

    public string Path { get; }

    /// <summary>Time of the last key.</summary>
    public abstract float EndTime { get; }

    /// <summary>Connects the track to the object it drives; null when the path or property is missing.</summary>
    internal BoundTrack? Bind(GameObject root, ClipBindings? player = null)
    {
        var target = Path.Length == 0 ? root : root.Find(Path);
        return target is null ? null : BindTo(target, player);
    }

    private protected abstract BoundTrack? BindTo(GameObject target, ClipBindings? player);
}

/// <summary>A track tied to a live object. It remembers the value it found, to which a rebind returns.</summary>
internal abstract class BoundTrack
{
    public abstract void Sample(float time, float weight);

    public abstract void RestoreDefault();

    public abstract bool IsGone { get; }
}

/// <summary>How a track reaches its property on an object.</summary>
internal readonly record struct Accessor<T>(Func<T> Get, Action<T> Set);

internal enum Combine { Replace, Add, Multiply }

internal sealed class Track<T> : Track
{
    private readonly Key<T>[] keys;
    private readonly Func<GameObject, Accessor<T>?> access;
    private readonly ValueKind<T> kind;
    private readonly Combine combine;
    private readonly Func<T, T, T>? multiply;

    public Track(string path, Key<T>[] keys, Func<GameObject, Accessor<T>?> access, ValueKind<T> kind, Combine combine = Combine.Replace, Func<T, T, T>? multiply = null)
        : base(path)
    {
        if (keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        this.keys = keys.OrderBy(k => k.Time).ToArray();
        this.access = access;
        this.kind = kind;
        this.combine = combine;
        this.multiply = multiply;
    }

    public override float EndTime => keys[^1].Time;

    public T ValueAt(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var k = keys[i];
            if (time >= k.Time) continue;
            var a = keys[i - 1];
            var span = k.Time - a.Time;
            var u = span <= 0 ? 1 : (time - a.Time) / span;
            return kind.Lerp(a.Value, k.Value, Easing.Evaluate(k.Ease, u));
        }
        return keys[^1].Value;
    }

    private protected override BoundTrack? BindTo(GameObject target, ClipBindings? player)
    {
        if (access(target) is not { } accessor) return null;
        var original = player is null ? accessor.Get() : player.Original(target, access, accessor.Get);
        return new Bound(this, target, accessor, original);
    }

    private sealed class Bound(Track<T> track, GameObject target, Accessor<T> accessor, T original) : BoundTrack
    {
        public override bool IsGone => target.IsDestroyed;

        public override void Sample(float time, float weight)
        {
            if (target.IsDestroyed || weight <= 0) return;
            var v = track.ValueAt(time);
            v = track.combine switch
            {
                Combine.Add => track.kind.Add(original, v),
                Combine.Multiply => track.multiply!(original, v),
                _ => v,
            };
            if (weight < 1) v = track.kind.Lerp(accessor.Get(), v, weight);
            accessor.Set(v);
        }

        public override void RestoreDefault()
        {
            if (!target.IsDestroyed) accessor.Set(original);
        }
    }
}

/// <summary>A track run by code: it is handed the object and the seconds into the clip.</summary>
internal sealed class ProceduralTrack(string path, float length, Action<GameObject, float> sample) : Track(path)
{
    public override float EndTime => length;

    private protected override BoundTrack BindTo(GameObject target, ClipBindings? player) => new Bound(target, sample);

    private sealed class Bound(GameObject target, Action<GameObject, float> sample) : BoundTrack
    {
        public override bool IsGone => target.IsDestroyed;

        public override void Sample(float time, float weight)
        {
            if (!target.IsDestroyed && weight > 0) sample(target, time);
        }

        public override void RestoreDefault() { }
    }
}
