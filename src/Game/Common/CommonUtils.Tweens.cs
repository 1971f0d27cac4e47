using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Common;

/// <summary>Flights along Bezier curves, and fades of whole subtrees.</summary>
public static partial class CommonUtils
{
    /// <summary>Moves the world position along the quadratic curve; the curve is fixed at the call.</summary>
    public static Tweener<float> DOBezier(RectTransform target, Vector3 start, Vector3 center, Vector3 end, float duration) =>
        Along(target, t => GetBezierPoint(t, start, center, end), duration, world: true);

    public static Tweener<float> DOLocalBezier(RectTransform target, Vector3 start, Vector3 center, Vector3 end, float duration) =>
        Along(target, t => GetBezierPoint(t, start, center, end), duration, world: false);

    public static Tweener<float> DOBezier(RectTransform target, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float duration) =>
        Along(target, t => CalculateBezierPoint(t, p0, p1, p2, p3), duration, world: true);

    public static Tweener<float> DOLocalBezier(RectTransform target, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float duration) =>
        Along(target, t => CalculateBezierPoint(t, p0, p1, p2, p3), duration, world: false);

    private static Tweener<float> Along(RectTransform target, Func<float, Vector3> curve, float duration, bool world)
    {
        var t = 0f;
        var tween = Tween.To(() => t, value =>
        {
            t = value;
            if (target.IsDestroyed) return;
            var p = curve(t);
            if (world) target.Position = new Vector2(p.X, p.Y);
            else target.LocalPosition = new Vector2(p.X, p.Y);
        }, 1f, duration);
        tween.SetTarget(target);
        return tween;
    }

    /// <summary>Fades every graphic on trans and below to alpha over duration seconds of scaled time.</summary>
    public static void CrossFadeAlpha(RectTransform trans, float alpha, float duration)
    {
        foreach (var graphic in trans.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.Fade(alpha, duration);
    }

    /// <summary>Fades a subtree in (from 0) or out (from 1); fadeEndCB runs after fadeTime, whatever the time scale.</summary>
    public static void DoFadeAnim(RectTransform trans, bool withSelf, bool isFadeIn, float fadeTime, Action? fadeEndCB = null)
    {
        var from = isFadeIn ? 0f : 1f;
        var to = 1f - from;
        foreach (var node in GetAllChildrenBreadthFirst(trans, withSelf))
        {
            var graphic = node.GameObject.GetComponent<Image>();
            if (graphic is null) continue;
            graphic.Color = SkiaSharp.SKColors.White.WithAlpha((byte)(from * 255));
            graphic.Fade(to, fadeTime);
        }
        if (fadeEndCB is not null) Tween.DelayedCall(fadeTime, fadeEndCB, unscaled: true);
    }
}
