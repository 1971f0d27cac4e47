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

    /// <summary>The template every burst of sparks is shown from, as an entity of its own.</summary>
    public const string HitEffectAsset = "Assets/BundleData/Prefab/Effect/HitEffect.prefab";
    public const string EffectGroup = "Effect";

    private static int nextEffectId;

    static RewardMotion() => Engine.StaticState.Register(() => nextEffectId = 0);

    /// <summary>
    /// A burst of sparks at a world point under <paramref name="parent"/>, gone after a second. It is shown as an
    /// entity and so appears on the next frame; a world without entities shows none.
    /// </summary>
    public static async void Sparks(RectTransform parent, Vector2 world, float size)
    {
        if (Framework.FrameworkEntry.GetComponent<Framework.Entity.EntityComponent>() is not { } entities) return;
        try
        {
            await Shell.AwaitExtension.ShowEntityAsync<HitSparks>(entities, ++nextEffectId, HitEffectAsset, EffectGroup, new HitSparks.Place(parent, world, size));
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException)
        {
            Log.Warning("Sparks: " + ex.Message);
        }
    }

    /// <summary>The burst itself: it seats itself where it was asked for, flares, turns, fades and goes.</summary>
    public sealed class HitSparks : Framework.Entity.EntityLogic
    {
        public sealed record Place(RectTransform Parent, Vector2 World, float Size);

        protected override void OnShow(object? userData)
        {
            if (userData is not Place { Parent.IsDestroyed: false } place)
            {
                GameObject.Destroy(GameObject);
                return;
            }
            var t = Transform;
            t.SetParent(place.Parent, false);
            t.SizeDelta = new Vector2(place.Size, place.Size);
            t.Position = place.World;
            t.LocalScale = new Vector2(0.3f);
            var image = GameObject.AddComponent<Image>();
            image.Sprite = Look.LookArt.Get(HitArt);
            image.RaycastTarget = false;
            var group = GameObject.AddComponent<CanvasGroup>();
            group.BlocksRaycasts = false;
            Tween.Sequence()
                .Join(t.Scale(1.2f, 0.45f).SetEase(Ease.OutCubic))
                .Join(t.Rotate(40, 0.6f))
                .Insert(0.25f, group.Fade(0, 0.45f))
                .SetUpdate(true).SetTarget(t);
            var burst = GameObject;
            Tween.DelayedCall(1, () => { if (!burst.IsDestroyed) GameObject.Destroy(burst); }, unscaled: true);
        }
    }

    public const string HitArt = "streak/sparks";
    public const string GlowArt = "streak/glow";
}
