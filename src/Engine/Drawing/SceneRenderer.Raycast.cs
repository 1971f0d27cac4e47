using System.Numerics;

namespace Pipwhistle.Engine.Drawing;

public sealed partial class SceneRenderer
{
    private static readonly List<Canvas> RaycastLayers = new();

    /// <summary>
    /// Fills <paramref name="results"/> with the graphics under a point of the design canvas (y up), front to
    /// back: exactly the reverse of the draw order. Only graphics with <see cref="Graphic.RaycastTarget"/> count,
    /// only inside every enclosing <see cref="RectMask"/>, and never under a <see cref="CanvasGroup"/> whose
    /// <see cref="CanvasGroup.BlocksRaycasts"/> is off. Rotation and scale are honoured.
    /// </summary>
    public static void Raycast(World world, Vector2 canvasPoint, List<Graphic> results)
    {
        results.Clear();
        SceneOrder.CollectLayers(world, RaycastLayers);
        for (var i = 0; i < RaycastLayers.Count; i++)
        {
            var root = RaycastLayers[i].GameObject;
            SceneOrder.InheritedAlpha(root, out var blocked);
            if (blocked || !InsideAncestorMasks(root, canvasPoint)) continue;
            Collect(root, root, canvasPoint, results);
        }
        results.Reverse();
    }

    private static void Collect(GameObject go, GameObject layerRoot, Vector2 point, List<Graphic> results)
    {
        if (!go.ActiveInHierarchy || SceneOrder.StartsLayer(go, layerRoot)) return;
        var group = SceneOrder.FindEnabled<CanvasGroup>(go);
        if (group is not null && !group.BlocksRaycasts) return;

        var inside = Contains(go.Transform, point);
        var components = go.Components;
        if (inside)
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { RaycastTarget: true, IsActiveAndEnabled: true } g && (g is not IRaycastFilter f || f.IsRaycastLocationValid(point))) results.Add(g);
        }
        if (!inside && SceneOrder.FindEnabled<RectMask>(go) is not null) return;
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, layerRoot, point, results);
    }

    private static bool InsideAncestorMasks(GameObject go, Vector2 point)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (SceneOrder.FindEnabled<RectMask>(t.GameObject) is not null && !Contains(t, point)) return false;
        return true;
    }

    /// <summary>Whether a design-canvas point falls inside the object's rectangle, through its full transform.</summary>
    public static bool Contains(RectTransform t, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(t.LocalToWorld, out var inverse)) return false;
        return t.Rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }
}
