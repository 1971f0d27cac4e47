using System.Numerics;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Look;

/// <summary>
/// The builders a screen is declared with. Each returns a finished object, so that a layout reads as one nested
/// expression with the shape of the screen: rows, columns and theme tokens place things.
/// </summary>
public static partial class Widgets
{
    /// <summary>Children top to bottom; by default each is as wide as the column.</summary>
    public static GameObject Column(float gap = Space.M, params GameObject[] children) =>
        Column(gap, stretch: true, children);

    public static GameObject Column(float gap, bool stretch, params GameObject[] children)
    {
        var go = Node("Column", children);
        var group = go.AddComponent<VerticalLayoutGroup>();
        group.Spacing = gap;
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildForceExpandWidth = stretch;
        group.ChildAlignment = LayoutAlignment.UpperCenter;
        return go;
    }

    /// <summary>Children left to right, centred on the row's height.</summary>
    public static GameObject Row(float gap = Space.M, params GameObject[] children)
    {
        var go = Node("Row", children);
        var group = go.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = gap;
        group.ChildControlWidth = group.ChildControlHeight = true;
        group.ChildAlignment = LayoutAlignment.MiddleCenter;
        return go;
    }

    /// <summary>Cells of one size, filled row by row.</summary>
    public static GameObject Grid(int columns, Vector2 cell, float gap = Space.M, params GameObject[] children)
    {
        var go = Node("Grid", children);
        var grid = go.AddComponent<GridLayoutGroup>();
        grid.CellSize = cell;
        grid.Spacing = new Vector2(gap, gap);
        grid.Constraint = GridLayoutGroup.ConstraintMode.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = LayoutAlignment.UpperCenter;
        return go;
    }

    /// <summary>Children over one another, each filling the stack; the first is at the back.</summary>
    public static GameObject Stack(params GameObject[] children)
    {
        var go = Node("Stack", children);
        go.AddComponent<StackLayout>();
        return go;
    }

    /// <summary>Empty room that takes the spare space of a row or column, or a fixed size.</summary>
    public static GameObject Spacer(float size = -1)
    {
        var go = new GameObject("Spacer");
        var e = go.AddComponent<LayoutElement>();
        if (size >= 0) e.PreferredWidth = e.PreferredHeight = e.MinWidth = e.MinHeight = size;
        else e.FlexibleWidth = e.FlexibleHeight = 1;
        return go;
    }

    /// <summary>Places a child at a fixed spot of its parent, outside the parent's layout (a badge on a corner).</summary>
    public static GameObject Pinned(GameObject child, Vector2 anchor, Vector2 offset = default)
    {
        child.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        var t = child.Transform;
        t.AnchorMin = t.AnchorMax = t.Pivot = anchor;
        t.AnchoredPosition = offset;
        return child;
    }

    internal static GameObject Node(string name, GameObject[]? children = null)
    {
        var go = new GameObject(name);
        if (children is null) return go;
        foreach (var child in children) child.Transform.SetParent(go.Transform, false);
        return go;
    }

    internal static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name, parent);
        go.Transform.Stretch();
        return go;
    }
}
