using System.Numerics;
using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Features;

/// <summary>The seven-day forms' claim flight: a copy of a cell's picture flies to a target over the form.</summary>
internal static class Day7Flight
{
    // The copy waits hidden at the original's place, then flies a curve that first drifts sideways and drops onto
    // the target. Copies still in the air are kept in <paramref name="flyers"/> so that closing the form clears them.
    public static void Launch(UGuiFormEx form, List<GameObject> flyers, GameObject source, Vector2 target, float delay, Action landed)
    {
        // The size the original is drawn at: a picture stretched by its layout has no size of its own.
        var drawn = source.Transform.Rect;
        var copy = Look.Widgets.Picture(source.GetComponent<Engine.Drawing.Image>()!.Sprite!.Name, drawn.Width, drawn.Height);
        copy.Transform.SetParent(form.GameObject.Transform, false);
        copy.Transform.AnchorMin = copy.Transform.AnchorMax = copy.Transform.Pivot = new Vector2(0.5f, 0.5f);
        var from = FeatureForms.WorldCenter(source);
        copy.Transform.Position = from;
        copy.SetActive(false);
        flyers.Add(copy);
        var control = new Vector2(target.X, from.Y);
        Tween.DelayedCall(delay, () =>
        {
            if (copy.IsDestroyed) return;
            copy.SetActive(true);
            form.PlayUISound(EnumUISound.fly_one_prop_sound);
            // The flight belongs to the copy: clearing the copies stops their flights, and nothing lands after.
            Common.CommonUtils.DOBezier(copy.Transform, new Vector3(from, 0), new Vector3(control, 0), new Vector3(target, 0), 1)
                .SetEase(Ease.InCubic).OnComplete(() =>
            {
                flyers.Remove(copy);
                GameObject.Destroy(copy);
                landed();
            });
        }).SetTarget(form);
    }

    public static void Clear(List<GameObject> flyers)
    {
        foreach (var flyer in flyers) if (!flyer.IsDestroyed) GameObject.Destroy(flyer);
        flyers.Clear();
    }
}
