using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Motion;

public abstract partial class Tween
{
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(new Tweener<float>(getter, setter, endValue, duration, ValueKinds.Float));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Start(new Tweener<Vector2>(getter, setter, endValue, duration, ValueKinds.Vector));

    public static Tweener<SKColor> To(Func<SKColor> getter, Action<SKColor> setter, SKColor endValue, float duration) =>
        Start(new Tweener<SKColor>(getter, setter, endValue, duration, ValueKinds.Color));

    public static Tweener<double> To(Func<double> getter, Action<double> setter, double endValue, float duration) =>
        Start(new Tweener<double>(getter, setter, endValue, duration, ValueKinds.Double));

    /// <summary>A value that runs from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onValue"/> each frame.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        var value = from;
        return To(() => value, v => { value = v; onValue(v); }, to, duration);
    }

    /// <summary>
    /// A counter for numbers on screen: whole values from <paramref name="from"/> to <paramref name="to"/>,
    /// reported only when the shown number changes, and the exact end value last. Linear by default.
    /// </summary>
    public static Tweener<double> Number(long from, long to, float duration, Action<long> onValue)
    {
        double value = from;
        var shown = from;
        onValue(from);
        var tween = To(() => value, v =>
        {
            value = v;
            var n = (long)Math.Round(v);
            if (n == shown) return;
            shown = n;
            onValue(n);
        }, to, duration);
        tween.Ease = Ease.Linear;
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/> (game time unless <paramref name="unscaled"/>).</summary>
    public static Sequence DelayedCall(float seconds, Action action, bool unscaled = false)
    {
        var s = Sequence();
        s.AppendInterval(seconds).AppendCallback(action);
        s.Unscaled = unscaled;
        return s;
    }

    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Kills every root tween whose target or id is <paramref name="targetOrId"/>; returns how many.</summary>
    public static int Kill(object targetOrId, bool complete = false)
    {
        var world = World.Current;
        if (world is null) return 0;
        var n = 0;
        TweenRunner.For(world).ForEach(t =>
        {
            if (!Matches(t, targetOrId)) return;
            t.Kill(complete);
            n++;
        });
        return n;
    }

    /// <summary>Jumps every tween of the target or id to its end.</summary>
    public static int Complete(object targetOrId)
    {
        var world = World.Current;
        if (world is null) return 0;
        var n = 0;
        TweenRunner.For(world).ForEach(t =>
        {
            if (!Matches(t, targetOrId)) return;
            t.Complete();
            n++;
        });
        return n;
    }

    public static bool IsTweening(object targetOrId)
    {
        var world = World.Current;
        if (world is null) return false;
        var found = false;
        TweenRunner.For(world).ForEach(t => found |= Matches(t, targetOrId) && t.IsPlaying);
        return found;
    }

    private static bool Matches(Tween t, object targetOrId) =>
        ReferenceEquals(t.Target, targetOrId) || t.Id is not null && t.Id.Equals(targetOrId);

    private static T Start<T>(T tween) where T : Tween
    {
        TweenRunner.Current.Add(tween);
        return tween;
    }
}
