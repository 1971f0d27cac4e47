using System.Numerics;
using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>
/// The order in which canvases draw: root canvases and override-sorting nested canvases, sorted by
/// <see cref="Canvas.SortingOrder"/> with ties in tree order. Shared by drawing and hit testing.
/// </summary>
internal static class SceneOrder
{
    /// <summary>Fills <paramref name="into"/> with the canvases that start a drawing layer, in draw order.</summary>
    public static void CollectLayers(World world, List<Canvas> into)
    {
        into.Clear();
        var roots = world.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            // The world's list may still hold objects that were parented after creation; only true roots start a walk.
            if (roots[i].Parent is null) Collect(roots[i], insideCanvas: false, into);
        }
        // Insertion sort is stable and allocation-free; layer counts are small.
        for (var i = 1; i < into.Count; i++)
        {
            var c = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].SortingOrder > c.SortingOrder) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
    }

    private static void Collect(GameObject go, bool insideCanvas, List<Canvas> into)
    {
        if (!go.ActiveInHierarchy) return;
        var canvas = FindEnabled<Canvas>(go);
        if (canvas is not null && (!insideCanvas || canvas.OverrideSorting)) into.Add(canvas);
        insideCanvas |= canvas is not null;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, insideCanvas, into);
    }

    /// <summary>Whether this canvas starts its own layer, so the walk of an enclosing layer skips it.</summary>
    public static bool StartsLayer(GameObject go, GameObject layerRoot)
    {
        if (go == layerRoot) return false;
        var canvas = FindEnabled<Canvas>(go);
        return canvas is not null && canvas.OverrideSorting;
    }

    /// <summary>
    /// Whether a walk of this layer draws <paramref name="go"/> and what lies below it: active, not a layer of its own,
    /// and not faded to nothing once its own group's alpha is taken into <paramref name="alpha"/>.
    /// </summary>
    public static bool Enters(GameObject go, GameObject layerRoot, ref float alpha)
    {
        if (!go.ActiveInHierarchy || StartsLayer(go, layerRoot)) return false;
        var group = FindEnabled<CanvasGroup>(go);
        if (group is not null) alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        return alpha > 0.001f;
    }

    public static T? FindEnabled<T>(GameObject go) where T : Component
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && t.IsActiveAndEnabled) return t;
        return null;
    }

    /// <summary>Alpha that the groups above (not on) <paramref name="go"/> give it.</summary>
    public static float InheritedAlpha(GameObject go, out bool blocked)
    {
        var alpha = 1f;
        blocked = false;
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
        {
            var group = FindEnabled<CanvasGroup>(t.GameObject);
            if (group is null) continue;
            alpha *= group.Alpha;
            blocked |= !group.BlocksRaycasts;
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    /// <summary>
    /// The matrix from a graphic's drawing space (origin at the rectangle's top-left, y down) to design units (y up).
    /// </summary>
    public static Matrix3x2 DrawingToWorld(RectTransform t)
    {
        var r = t.Rect;
        return new Matrix3x2(1, 0, 0, -1, r.XMin, r.YMax) * t.LocalToWorld;
    }

    public static SKMatrix ToSk(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
