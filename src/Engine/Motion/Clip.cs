using System.Numerics;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Engine.Motion;

/// <summary>
/// Keyframed motion of an object and its children, with named events. A clip is a description: the same clip
/// can be played by many animators, each binding the paths under its own object.
/// </summary>
public sealed class Clip
{
    private static readonly ValueKind<bool> Flag = new(static (a, b, t) => t >= 1 ? b : a, static (_, b) => b, static (_, b) => b, static (v, _) => v);

    private readonly List<Track> tracks = new();
    private readonly List<ClipEvent> events = new();
    private readonly List<string> picturePaths = new();
    private float length;

    /// <param name="length">Seconds; without one the clip lasts until its last key or event.</param>
    public Clip(string name, float length = 0, bool loop = false)
    {
        Name = name;
        this.length = Math.Max(0, length);
        Loop = loop;
        FixedLength = length > 0;
    }

    public string Name { get; }
    public bool Loop { get; set; }
    public float Length => length;
    public IReadOnlyList<Track> Tracks => tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Paths of the objects that move as one picture while the clip plays.</summary>
    public IReadOnlyList<string> PicturePaths => picturePaths;

    private bool FixedLength { get; }

    /// <summary>Anchored position.</summary>
    public Clip Position(string path, params Key<Vector2>[] keys) =>
        Add(new Track<Vector2>(path, keys, static go => new Accessor<Vector2>(() => go.Transform.AnchoredPosition, v => go.Transform.AnchoredPosition = v), ValueKinds.Vector));

    /// <summary>Anchored position as an offset from where the object was when first played.</summary>
    public Clip Offset(string path, params Key<Vector2>[] keys) =>
        Add(new Track<Vector2>(path, keys, static go => new Accessor<Vector2>(() => go.Transform.AnchoredPosition, v => go.Transform.AnchoredPosition = v), ValueKinds.Vector, Combine.Add));

    /// <summary>Uniform scale.</summary>
    public Clip Scale(string path, params Key<float>[] keys) =>
        Add(new Track<Vector2>(path, keys.Select(k => new Key<Vector2>(k.Time, new Vector2(k.Value), k.Ease)).ToArray(), ScaleAccess, ValueKinds.Vector));

    public Clip ScaleXY(string path, params Key<Vector2>[] keys) =>
        Add(new Track<Vector2>(path, keys, ScaleAccess, ValueKinds.Vector));

    /// <summary>Scale as a factor of the object's own scale when first played.</summary>
    public Clip ScaleBy(string path, params Key<float>[] keys) =>
        Add(new Track<Vector2>(path, keys.Select(k => new Key<Vector2>(k.Time, new Vector2(k.Value), k.Ease)).ToArray(), ScaleAccess, ValueKinds.Vector, Combine.Multiply, static (a, b) => a * b));

    /// <summary>Rotation in degrees, counter-clockwise.</summary>
    public Clip Rotation(string path, params Key<float>[] keys) =>
        Add(new Track<float>(path, keys, RotationAccess, ValueKinds.Float));

    /// <summary>Rotation added to the object's own rotation when first played.</summary>
    public Clip Turn(string path, params Key<float>[] keys) =>
        Add(new Track<float>(path, keys, RotationAccess, ValueKinds.Float, Combine.Add));

    /// <summary>Alpha of the object's canvas group (one is added when missing).</summary>
    public Clip Alpha(string path, params Key<float>[] keys) =>
        Add(new Track<float>(path, keys, static go =>
        {
            var group = go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
            return new Accessor<float>(() => group.Alpha, v => group.Alpha = Math.Clamp(v, 0, 1));
        }, ValueKinds.Float));

    /// <summary>Colour of the object's graphic; skipped on objects without one.</summary>
    public Clip Color(string path, params Key<SKColor>[] keys) =>
        Add(new Track<SKColor>(path, keys, static go =>
        {
            var g = go.GetComponent<Graphic>();
            return g is null ? null : new Accessor<SKColor>(() => g.Color, v => g.Color = v);
        }, ValueKinds.Color));

    /// <summary>Shows and hides the object; each key holds until the next.</summary>
    public Clip Active(string path, params Key<bool>[] keys) =>
        Add(new Track<bool>(path, keys, static go => new Accessor<bool>(() => go.ActiveSelf, go.SetActive), Flag));

    /// <summary>Any float property: <paramref name="bind"/> finds it on the object (null skips the object).</summary>
    public Clip Float(string path, Func<GameObject, (Func<float> get, Action<float> set)?> bind, params Key<float>[] keys) =>
        Add(new Track<float>(path, keys, go => bind(go) is { } a ? new Accessor<float>(a.get, a.set) : null, ValueKinds.Float));

    /// <summary>Motion written as code: <paramref name="sample"/> gets the object and the seconds into the clip each frame.</summary>
    public Clip Procedure(string path, Action<GameObject, float> sample) => Add(new ProceduralTrack(path, length, sample));

    /// <summary>
    /// The object and its subtree move as one picture taken at rest while the clip plays, rather than being drawn
    /// anew at every scale it passes through; for a panel that pops in or out while nothing inside it moves.
    /// </summary>
    public Clip AsPicture(string path)
    {
        picturePaths.Add(path);
        return this;
    }

    public Clip Event(float time, string name, string? argument = null) => Add(new ClipEvent(Math.Max(0, time), name, argument));

    /// <summary>An event that may go unheard: the animator reports a missing handler only for a plain event.</summary>
    public Clip Signal(float time, string name) => Add(new ClipEvent(Math.Max(0, time), name, IsSignal: true));

    private Clip Add(ClipEvent e)
    {
        var i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time) i--;
        events.Insert(i, e);
        Grow(e.Time);
        return this;
    }

    private Clip Add(Track track)
    {
        tracks.Add(track);
        Grow(track.EndTime);
        return this;
    }

    private void Grow(float time)
    {
        if (!FixedLength) length = Math.Max(length, time);
    }

    private static readonly Func<GameObject, Accessor<Vector2>?> ScaleAccess =
        static go => new Accessor<Vector2>(() => go.Transform.LocalScale, v => go.Transform.LocalScale = v);

    private static readonly Func<GameObject, Accessor<float>?> RotationAccess =
        static go => new Accessor<float>(() => go.Transform.Rotation, v => go.Transform.Rotation = v);

    public override string ToString() => Name;
}
