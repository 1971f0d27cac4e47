namespace Pipwhistle.Engine.Motion;

/// <summary>Fluent settings; each returns the tween itself. Set them in the frame the tween is made.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.CustomEase = null;
        return tween;
    }

    /// <summary>A back ease with its own overshoot (1.70158 is the usual swing).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.Ease = ease;
        tween.Overshoot = overshoot;
        tween.CustomEase = null;
        return tween;
    }

    /// <summary>A custom curve from progress 0..1 to eased progress.</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.CustomEase = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times in all; -1 loops forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (tween.HasStarted) return tween;
        tween.Loops = loops == 0 ? 1 : Math.Max(-1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Waits before the first loop; the start value is read when the wait ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!tween.HasStarted) tween.SetDelaySeconds(seconds);
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween runs on real time and ignores the time scale.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>
    /// Draws <paramref name="go"/> and everything in it as one picture taken at rest size until the tween completes
    /// or is killed: for a label or badge that pops in, which drawn live would rasterise its glyphs and shapes anew
    /// at every scale it passes through. At rest size it is drawn live as ever.
    /// </summary>
    public static T AsPicture<T>(this T tween, GameObject go) where T : Tween
    {
        tween.HoldPicture(go);
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>With false the tween stays after completing, so it can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>Runs at the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Runs when the tween is killed, also after it completed by itself; not when its target was destroyed.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
