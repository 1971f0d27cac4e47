using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;

namespace Pipwhistle.Game.Common.UI;

// Two reward flourishes over the "Top" group: a picture that floats up and fades, and one that flies to its counter.
public static partial class Utils
{
    /// <summary>A copy of the picture at <paramref name="trans"/> rises 80 units from where it stands, with a sparkle, and fades.</summary>
    public static void PlayTransFloatUpAnim(RectTransform trans)
    {
        if (TopRoot() is not { } top || trans.IsDestroyed) return;
        var copy = PictureCopy(trans, top);
        var t = copy.Transform;
        t.Position += new Vector2(0, 80);
        t.LocalScale = Vector2.Zero;
        var sparkle = new GameObject("FloatUpEffect", top.GameObject);
        sparkle.Transform.SetSize(trans.Rect.Width * 1.6f, trans.Rect.Height * 1.6f);
        sparkle.Transform.Position = t.Position;
        sparkle.Transform.SetSiblingIndex(t.GetSiblingIndex());
        sparkle.AddComponent<RayBurst>();
        var group = copy.GetOrAddComponent<CanvasGroup>();
        Tween.Sequence().SetTarget(t)
            .Append(t.Scale(0.9f, 0.3f))
            .Append(t.Scale(0.8f, 0.05f))
            .AppendInterval(0.45f)
            .Append(t.Move(t.Position + new Vector2(0, 80), 0.6f).SetEase(Ease.OutQuad))
            .Insert(1.1f, group.Fade(0.01f, 0.3f));
        Tween.DelayedCall(1.3f, () =>
        {
            if (!copy.IsDestroyed) GameObject.Destroy(copy);
            if (!sparkle.IsDestroyed) GameObject.Destroy(sparkle);
        });
    }

    /// <summary>
    /// Moves <paramref name="trans"/> over the "Top" group and flies it to <paramref name="target"/>, where the counter
    /// plays its pulse and its first particle effect; the flown object is then destroyed.
    /// </summary>
    public static void FlyToTarget(RectTransform trans, RectTransform target, Animator? animation, float fDelay)
    {
        if (TopRoot() is not { } top || trans.IsDestroyed) return;
        trans.SetParent(top, worldPositionStays: true);
        trans.Scale(0.8f, 0.2f).SetDelay(0.3f);
        trans.Move(target.Position, 0.5f).SetDelay(fDelay * 0.1f).OnComplete(() =>
        {
            animation?.Play("huobi_tongyongfankui");
            if (!target.IsDestroyed && target.GameObject.GetComponentInChildren<ParticleEmitter>() is { } effect)
                foreach (var emitter in effect.GameObject.GetComponentsInChildren<ParticleEmitter>()) emitter.Play(0.5f);
            if (!trans.IsDestroyed) GameObject.Destroy(trans.GameObject);
        });
    }

    private static RectTransform? TopRoot() => GFBuiltin.UI?.GetUIGroup("Top")?.Handle.Transform;

    // Our objects cannot be cloned whole: the copy is the picture the object shows, at its place, size and turn.
    private static GameObject PictureCopy(RectTransform trans, RectTransform parent)
    {
        var copy = new GameObject(trans.GameObject.Name + " (float)", parent.GameObject);
        copy.Transform.SetSize(trans.Rect.Width, trans.Rect.Height);
        copy.Transform.Position = trans.Position;
        copy.Transform.Rotation = trans.Rotation;
        var image = copy.AddComponent<Image>();
        if (trans.GameObject.GetComponentInChildren<Image>() is { } shown)
        {
            image.Sprite = shown.Sprite;
            image.Color = shown.Color;
            image.PreserveAspect = shown.PreserveAspect;
        }
        image.RaycastTarget = false;
        return copy;
    }
}
