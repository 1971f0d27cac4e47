using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Home.Reward;

/// <summary>The moves every reward shares: a flight on a curve to its counter, and the pulse of whatever it hits.</summary>
public static class RewardMotion
{
    /// <summary>The point of a quadratic curve from <paramref name="a"/> through <paramref name="c"/> to <paramref name="b"/>.</summary>
    public static Vector2 Bezier(Vector2 a, Vector2 c, Vector2 b, float t)
    {
        var u = 1 - t;
        return u * u * a + 2 * u * t * c + t * t * b;
    }

    /// <summary>Flies a node's world position from where it stands through <paramref name="control"/> to <paramref name="end"/>.</summary>
    public static Tweener<float> Curve(RectTransform t, Vector2 control, Vector2 end, float seconds, Ease ease = Ease.InCubic)
    {
        var start = t.Position;
        return Tween.Float(0, 1, seconds, p => { if (!t.IsDestroyed) t.Position = Bezier(start, control, end, p); })
            .SetEase(ease).SetUpdate(true).SetTarget(t);
    }

    /// <summary>
    /// The pulse of a target that a reward reached: up to hitScale x 1.1, under to 0.97 / hitScale, then back to
    /// its base (0.2333 s in all).
    /// </summary>
    public static Sequence Pulse(RectTransform t, float hitScale, float baseScale)
    {
        var s = Tween.Sequence();
        s.Append(t.Scale(hitScale * 1.1f * baseScale, 1 / 30f));
        s.Append(t.Scale(0.97f / hitScale * baseScale, 0.1f));
        s.Append(t.Scale(baseScale, 0.1f));
        s.SetUpdate(true).SetTarget(t);
        return s;
    }

    /// <summary>A burst of sparks at a world point under <paramref name="parent"/>, gone after a second.</summary>
    public static GameObject Sparks(RectTransform parent, Vector2 world, float size)
    {
        var burst = new GameObject("HitEffect", parent.GameObject);
        var t = burst.Transform;
        t.SizeDelta = new Vector2(size, size);
        t.Position = world;
        t.LocalScale = new Vector2(0.3f);
        var image = burst.AddComponent<Image>();
        image.Sprite = Look.LookArt.Get(HitArt);
        image.RaycastTarget = false;
        var group = burst.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Tween.Sequence()
            .Join(t.Scale(1.2f, 0.45f).SetEase(Ease.OutCubic))
            .Join(t.Rotate(40, 0.6f))
            .Insert(0.25f, group.Fade(0, 0.45f))
            .SetUpdate(true).SetTarget(t);
        Tween.DelayedCall(1, () => { if (!burst.IsDestroyed) GameObject.Destroy(burst); }, unscaled: true);
        return burst;
    }

    public const string HitArt = "streak/sparks";
    public const string GlowArt = "streak/glow";
}
