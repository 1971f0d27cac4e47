using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Look;

/// <summary>Small adjustments that read in line with a declaration: a size, a name, a share of spare room.</summary>
public static class Modifiers
{
    public static GameObject Size(this GameObject go, float width, float height) => go.Width(width).Height(height);

    public static GameObject Width(this GameObject go, float width)
    {
        var e = go.GetOrAddComponent<LayoutElement>();
        e.PreferredWidth = e.MinWidth = width;
        if (go.Transform.Parent is null) go.Transform.SizeDelta = go.Transform.SizeDelta with { X = width };
        return go;
    }

    public static GameObject Height(this GameObject go, float height)
    {
        var e = go.GetOrAddComponent<LayoutElement>();
        e.PreferredHeight = e.MinHeight = height;
        if (go.Transform.Parent is null) go.Transform.SizeDelta = go.Transform.SizeDelta with { Y = height };
        return go;
    }

    /// <summary>Takes a share of the spare width of its row.</summary>
    public static GameObject Flex(this GameObject go, float weight = 1)
    {
        go.GetOrAddComponent<LayoutElement>().FlexibleWidth = weight;
        return go;
    }

    /// <summary>Takes a share of the spare height of its column.</summary>
    public static GameObject FlexHeight(this GameObject go, float weight = 1)
    {
        go.GetOrAddComponent<LayoutElement>().FlexibleHeight = weight;
        return go;
    }

    public static GameObject Named(this GameObject go, string name)
    {
        go.Name = name;
        return go;
    }

    /// <summary>Inner margin for a row, column or stack.</summary>
    public static GameObject Padded(this GameObject go, float all) => go.Padded(new Padding(all, all, all, all));

    public static GameObject Padded(this GameObject go, Padding padding)
    {
        if (go.GetComponent<LayoutGroup>() is { } group) group.Padding = padding;
        else if (go.GetComponent<StackLayout>() is { } stack) stack.Padding = padding;
        else throw new InvalidOperationException($"{go.Name} has no layout to pad.");
        return go;
    }

    /// <summary>Lets the caller reach a component of a built object while the declaration goes on.</summary>
    public static GameObject With<T>(this GameObject go, out T component) where T : class
    {
        component = go.GetComponentInChildren<T>(includeInactive: true)
            ?? throw new InvalidOperationException($"{go.Name} has no {typeof(T).Name}.");
        return go;
    }
}
