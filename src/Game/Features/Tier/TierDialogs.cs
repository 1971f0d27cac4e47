using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using SkiaSharp;
using static Pipwhistle.Game.Look.Widgets;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>What the ladder's dialogs share: the dialog frame with its clips, and a badge over turning light.</summary>
internal static class TierDialogs
{
    /// <summary>Puts a dialog on the form and gives it the pop-in and pop-out clips.</summary>
    public static void Install(UGuiFormEx form, GameObject dialog, Action? onClose, out LookButton? close)
    {
        close = null;
        if (onClose is not null)
        {
            var button = CloseButton(out var b);
            b.OnClick.AddListener(() => onClose());
            close = b;
            Pinned(button, new Vector2(1, 1), new Vector2(-6, -6)).Transform.SetParent(dialog.Transform.Find("Panel")!, false);
        }
        dialog.Transform.SetParent(form.GameObject.Transform, false);
        dialog.Transform.Stretch();
        var animator = form.GameObject.GetOrAddComponent<Animator>();
        animator.Unscaled = true;
        form.openAnimation = LookClips.DialogOpen(form.OpenStateName, FormClips.OpenEndEvent, "Dialog/Panel");
        animator.AddState(form.OpenStateName, form.openAnimation);
        animator.AddState(form.ClosedStateName, LookClips.DialogClose(form.ClosedStateName, null, "Dialog/Panel"), leavesAtEnd: true);
        form.panelAnimationObject = animator;
    }

    /// <summary>A badge standing in warm turning rays; the rays can be shown or hidden on their own.</summary>
    public static GameObject GlowingBadge(float size, out Image badge, out GameObject light)
    {
        var go = new GameObject("Badge").Size(size, size);
        light = new GameObject("Light", go);
        light.Transform.Stretch(-size * 0.3f, -size * 0.3f, -size * 0.3f, -size * 0.3f);
        var rays = light.AddComponent<RayBurst>();
        rays.Color = new SKColor(0xFF, 0xE8, 0x8A, 190);
        rays.RaycastTarget = false;
        var picture = Picture(TierArt.BeyondBadge, size);
        picture.Transform.SetParent(go.Transform, false);
        picture.Transform.Stretch();
        badge = picture.GetComponent<Image>()!;
        return go;
    }

    /// <summary>The badge's entrance: up from nothing with an overshoot, after a delay.</summary>
    public static Tween PlayBadge(RectTransform badge, float delay = 0, float seconds = 0.45f)
    {
        badge.LocalScale = Vector2.Zero;
        return badge.Scale(1f, seconds).SetEase(Ease.OutBack).SetDelay(delay).SetUpdate(true);
    }
}
