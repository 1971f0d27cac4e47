using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Game.Common;

/// <summary>Walking, naming and clearing a subtree, and fading its graphics.</summary>
public static partial class CommonUtils
{
    /// <summary>Names from the top down to go, joined; the walk stops at the root or before the first object untilFunc accepts.</summary>
    public static string GetHierarchyName(GameObject go, Func<GameObject, bool>? untilFunc = null, string connector = "/")
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            if (untilFunc is not null && untilFunc(t.GameObject)) break;
            names.Add(t.GameObject.Name);
        }
        names.Reverse();
        return string.Join(connector, names);
    }

    public static string GetFullName(GameObject go, string connector = "/") => GetHierarchyName(go, null, connector);

    public static List<RectTransform> GetAllChildren(RectTransform parent, bool includeSelf = false, bool depthFirst = false) =>
        depthFirst ? GetAllChildrenDepthFirst(parent, includeSelf) : GetAllChildrenBreadthFirst(parent, includeSelf);

    public static List<RectTransform> GetAllChildrenBreadthFirst(RectTransform? parent, bool includeSelf = false)
    {
        var result = new List<RectTransform>();
        if (parent is null) return result;
        var queue = new Queue<RectTransform>();
        queue.Enqueue(parent);
        if (includeSelf) result.Add(parent);
        while (queue.TryDequeue(out var node))
        {
            foreach (var child in node.Children)
            {
                result.Add(child);
                queue.Enqueue(child);
            }
        }
        return result;
    }

    public static List<RectTransform> GetAllChildrenDepthFirst(RectTransform parent, bool includeSelf = false)
    {
        var result = new List<RectTransform>();
        if (includeSelf) result.Add(parent);
        DepthFirstVisitChildren(parent, child =>
        {
            ListAddOnce(result, child);
            return true;
        });
        return result;
    }

    /// <summary>Pre-order walk below parent; the children of a node for which visitFunc returns false are skipped.</summary>
    public static void DepthFirstVisitChildren(RectTransform parent, Func<RectTransform, bool> visitFunc)
    {
        foreach (var child in parent.Children.ToArray())
            if (visitFunc(child)) DepthFirstVisitChildren(child, visitFunc);
    }

    public static void DestroyAllChildren(RectTransform parent)
    {
        for (var i = parent.ChildCount - 1; i >= 0; i--) GameObject.Destroy(parent.GetChild(i).GameObject);
    }

    /// <summary>Sets the alpha of every graphic on trans and below, keeping their colours.</summary>
    public static void SetAlpha(RectTransform trans, float alpha)
    {
        foreach (var graphic in trans.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true)) SetAlpha(graphic, alpha);
    }

    public static void SetAlpha(Graphic graphic, float alpha) =>
        graphic.Color = graphic.Color.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));
}
