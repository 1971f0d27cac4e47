using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Motion;

/// <summary>Drives one value from its current state (read when the tween starts, after its delay) to an end value.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly ValueKind<T> kind;
    private readonly float duration;
    private T start = default!;
    private T end;
    private T? fromValue;
    private bool hasFrom;
    private bool relative;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, ValueKind<T> kind)
    {
        this.getter = getter;
        this.setter = setter;
        this.kind = kind;
        end = endValue;
        this.duration = Math.Max(0, duration);
    }

    public override float Duration => duration;

    public T StartValue => start;
    public T EndValue => end;

    /// <summary>Plays from the given value (or from the end value) to the value the property has now, setting it at once.</summary>
    public Tweener<T> From(T? value = default, bool useValue = false)
    {
        if (started || killed) return this;
        T now;
        try { now = getter(); }
        catch (Exception ex) { Log.Exception(ex, "tween getter"); KillSilently(); return this; }
        fromValue = useValue ? value : end;
        end = now;
        hasFrom = true;
        Set(fromValue!);
        return this;
    }

    /// <summary>Plays from an explicit value to the end value; the value is set when the tween starts.</summary>
    public Tweener<T> StartFrom(T value)
    {
        if (started || killed) return this;
        fromValue = value;
        hasFrom = true;
        return this;
    }

    /// <summary>Treats the end value as an offset from the start value.</summary>
    public Tweener<T> SetRelative()
    {
        if (!started) relative = true;
        return this;
    }

    /// <summary>Changes the goal of a running tween, starting over from the value shown now.</summary>
    public Tweener<T> ChangeEndValue(T value, bool restartFromCurrent = true)
    {
        end = value;
        if (started && restartFromCurrent)
        {
            try { start = getter(); }
            catch (Exception ex) { Log.Exception(ex, "tween getter"); KillSilently(); }
        }
        return this;
    }

    private protected override bool Startup()
    {
        try
        {
            start = hasFrom ? fromValue! : getter();
            if (relative) end = kind.Add(start, end);
            return true;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "tween getter");
            KillSilently();
            return false;
        }
    }

    private protected override void Apply(int loop, float position, bool forward)
    {
        var t = duration <= 0 ? 1 : position / duration;
        var a = start;
        var b = end;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1 - t;
        else if (LoopType == LoopType.Incremental && loop > 0)
        {
            var step = kind.Subtract(end, start);
            a = kind.Add(start, kind.Scale(step, loop));
            b = kind.Add(a, step);
        }
        Set(kind.Lerp(a, b, EaseAt(t)));
    }

    private void Set(T value)
    {
        try { setter(value); }
        catch (Exception ex)
        {
            Log.Exception(ex, "tween setter");
            KillSilently();
        }
    }
}

/// <summary>What a tween needs to know about a kind of value: how to blend it and, for relative and incremental tweens, to add it up.</summary>
internal sealed record ValueKind<T>(Func<T, T, float, T> Lerp, Func<T, T, T> Add, Func<T, T, T> Subtract, Func<T, int, T> Scale);

internal static class ValueKinds
{
    public static readonly ValueKind<float> Float = new(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b, static (v, k) => v * k);

    public static readonly ValueKind<double> Double = new(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b, static (v, k) => v * k);

    public static readonly ValueKind<Vector2> Vector = new(static (a, b, t) => a + (b - a) * t, static (a, b) => a + b, static (a, b) => a - b, static (v, k) => v * k);

    // Colours do not add up: a relative or incremental colour tween simply aims at its end colour.
    public static readonly ValueKind<SKColor> Color = new(Mix, static (_, b) => b, static (_, b) => b, static (v, _) => v);

    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        Channel(a.Red, b.Red, t), Channel(a.Green, b.Green, t), Channel(a.Blue, b.Blue, t), Channel(a.Alpha, b.Alpha, t));

    private static byte Channel(byte a, byte b, float t) => (byte)Math.Clamp(MathF.Round(a + (b - a) * t), 0, 255);
}
