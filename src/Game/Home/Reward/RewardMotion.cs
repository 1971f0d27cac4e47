using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Home.Reward;

/// <summary>The moves every reward shares besides its curved flight: the pulse of whatever it hits, and its sparks.</summary>
public static class RewardMotion
{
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
