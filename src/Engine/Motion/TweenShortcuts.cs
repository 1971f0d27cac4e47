using System.Numerics;
using Pipwhistle.Engine.Drawing;
using SkiaSharp;

namespace Pipwhistle.Engine.Motion;

/// <summary>Tweens of the usual properties. Each has its object as target, so destroying the object stops it.</summary>
public static class TweenShortcuts
{
    public static Tweener<Vector2> AnchorPos(this RectTransform t, Vector2 end, float duration) =>
        Tween.To(() => t.AnchoredPosition, v => t.AnchoredPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> AnchorPosX(this RectTransform t, float end, float duration) =>
        Tween.To(() => t.AnchoredPosition.X, v => t.AnchoredPosition = t.AnchoredPosition with { X = v }, end, duration).SetTarget(t);

    public static Tweener<float> AnchorPosY(this RectTransform t, float end, float duration) =>
        Tween.To(() => t.AnchoredPosition.Y, v => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, end, duration).SetTarget(t);

    /// <summary>Moves the pivot to a point of the world (canvas) space.</summary>
    public static Tweener<Vector2> Move(this RectTransform t, Vector2 end, float duration) =>
        Tween.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>Moves the pivot within the parent's space.</summary>
    public static Tweener<Vector2> LocalMove(this RectTransform t, Vector2 end, float duration) =>
        Tween.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<Vector2> Scale(this RectTransform t, Vector2 end, float duration) =>
        Tween.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    public static Tweener<Vector2> Scale(this RectTransform t, float end, float duration) => t.Scale(new Vector2(end), duration);

    /// <summary>Turns to an angle in degrees, counter-clockwise; several full turns are kept, not wrapped.</summary>
    public static Tweener<float> Rotate(this RectTransform t, float endDegrees, float duration) =>
        Tween.To(() => t.Rotation, v => t.Rotation = v, endDegrees, duration).SetTarget(t);

    public static Tweener<Vector2> SizeDelta(this RectTransform t, Vector2 end, float duration) =>
        Tween.To(() => t.SizeDelta, v => t.SizeDelta = v, end, duration).SetTarget(t);

    /// <summary>A quick push towards <paramref name="punch"/> that wobbles back to the start scale.</summary>
    public static Tweener<float> PunchScale(this RectTransform t, float punch, float duration, int wobbles = 6)
    {
        var baseScale = t.LocalScale;
        return Tween.Float(0, 1, duration, p =>
        {
            var wave = MathF.Sin(p * MathF.PI * wobbles) * (1 - p);
            t.LocalScale = baseScale * (1 + punch * wave);
        }).SetEase(Ease.Linear).SetTarget(t).OnKill(() => { if (!t.IsDestroyed) t.LocalScale = baseScale; });
    }

    /// <summary>Shakes the anchored position by up to <paramref name="strength"/> units, settling back where it began.</summary>
    public static Tweener<float> Shake(this RectTransform t, float strength, float duration, int vibrato = 10)
    {
        var home = t.AnchoredPosition;
        return Tween.Float(0, 1, duration, p =>
        {
            var falloff = 1 - p;
            var phase = p * vibrato * MathF.PI * 2;
            t.AnchoredPosition = home + new Vector2(MathF.Sin(phase), MathF.Sin(phase * 1.3f + 1.7f) * 0.6f) * strength * falloff;
        }).SetEase(Ease.Linear).SetTarget(t).OnKill(() => { if (!t.IsDestroyed) t.AnchoredPosition = home; });
    }

    /// <summary>Fades the graphic's own colour alpha (0..1).</summary>
    public static Tweener<float> Fade(this Graphic g, float endAlpha, float duration) =>
        Tween.To(() => g.Color.Alpha / 255f, v => g.Color = g.Color.WithAlpha((byte)Math.Clamp(MathF.Round(v * 255), 0, 255)), endAlpha, duration).SetTarget(g);

    public static Tweener<float> Fade(this CanvasGroup group, float endAlpha, float duration) =>
        Tween.To(() => group.Alpha, v => group.Alpha = v, endAlpha, duration).SetTarget(group);

    /// <summary>Kills the tweens whose target is this component.</summary>
    public static int KillTweens(this Component c, bool complete = false) => Tween.Kill(c, complete);
}
