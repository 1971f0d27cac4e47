using System.Numerics;
using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Engine.UI;

/// <summary>
/// Walks the scene tree in reverse drawing order: layers (root canvases and nested canvases that override
/// sorting) by sorting order, ties by tree order, and inside a layer children before their parent, last child
/// first. A root object without a canvas counts as a layer of order 0. Honours inactive objects, canvas groups
/// that do not block raycasts, masks and <see cref="Graphic.RaycastTarget"/>.
/// </summary>
public sealed class TreeRaycaster : IRaycaster
{
    private readonly World world;
    private readonly List<Layer> layers = new();

    public TreeRaycaster(World world) => this.world = world;

    private readonly record struct Layer(RectTransform Root, int Order, int Sequence);

    public void Raycast(Vector2 canvasPoint, List<Graphic> results)
    {
        results.Clear();
        layers.Clear();
        var roots = world.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (root.IsDestroyed || root.Parent is not null || !root.ActiveInHierarchy) continue;
            var canvas = root.GetComponent<Canvas>();
            if (canvas is not null && !canvas.IsActiveAndEnabled) continue;
            AddLayer(root.Transform, canvas?.SortingOrder ?? 0);
            CollectNestedLayers(root.Transform);
        }
        SortLayers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var root = layers[i].Root;
            if (!AncestorsAllow(root, canvasPoint, out var blocks)) continue;
            HitTest(root, canvasPoint, blocks, results, isLayerRoot: true);
        }
    }

    private void AddLayer(RectTransform root, int order) => layers.Add(new Layer(root, order, layers.Count));

    private void CollectNestedLayers(RectTransform t)
    {
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.GetComponent<Canvas>() is { OverrideSorting: true } c)
            {
                if (c.IsActiveAndEnabled) AddLayer(child, c.SortingOrder);
                else continue;
            }
            CollectNestedLayers(child);
        }
    }

    private void SortLayers()
    {
        // Insertion sort: stable and free of allocation; there are only a handful of layers.
        for (var i = 1; i < layers.Count; i++)
        {
            var item = layers[i];
            var j = i - 1;
            while (j >= 0 && Compare(layers[j], item) > 0)
            {
                layers[j + 1] = layers[j];
                j--;
            }
            layers[j + 1] = item;
        }
    }

    private static int Compare(Layer a, Layer b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence);

    /// <summary>Applies the groups and masks above a layer's root, which its own walk does not see.</summary>
    private static bool AncestorsAllow(RectTransform root, Vector2 point, out bool blocks)
    {
        blocks = true;
        var groupsDone = false;
        for (var t = root.Parent; t is not null; t = t.Parent)
        {
            if (!groupsDone && t.GameObject.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g)
            {
                blocks &= g.BlocksRaycasts;
                groupsDone = g.IgnoreParentGroups;
            }
            if (t.GameObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && !Contains(t, point)) return false;
        }
        return true;
    }

    private static void HitTest(RectTransform t, Vector2 point, bool blocks, List<Graphic> results, bool isLayerRoot)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        if (!isLayerRoot && go.GetComponent<Canvas>() is { OverrideSorting: true }) return;
        if (go.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
        if (go.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && !Contains(t, point)) return;
        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--) HitTest(children[i], point, blocks, results, isLayerRoot: false);
        if (!blocks) return;
        var components = go.Components;
        var inside = false;
        var tested = false;
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is not Graphic { RaycastTarget: true, IsActiveAndEnabled: true } graphic) continue;
            if (!tested) { inside = Contains(t, point); tested = true; }
            if (inside) results.Add(graphic);
        }
    }

    private static bool Contains(RectTransform t, Vector2 worldPoint) => t.Rect.Contains(t.WorldToLocal(worldPoint));
}
