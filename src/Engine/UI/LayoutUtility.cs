namespace Pipwhistle.Engine.UI;

/// <summary>
/// Reads the sizes the layout elements of an object ask for. A <see cref="LayoutElement"/> value of 0 or more
/// overrides the other elements; otherwise the largest value wins. Axis 0 is horizontal, 1 vertical.
/// </summary>
public static class LayoutUtility
{
    private enum Kind { Min, Preferred, Flexible }

    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis, Kind.Min);

    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Get(rect, axis, Kind.Preferred));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis, Kind.Flexible);

    private static float Get(RectTransform rect, int axis, Kind kind)
    {
        var best = 0f;
        var overridden = -1f;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element || !components[i].IsActiveAndEnabled) continue;
            var value = (kind, axis) switch
            {
                (Kind.Min, 0) => element.MinWidth,
                (Kind.Min, _) => element.MinHeight,
                (Kind.Preferred, 0) => element.PreferredWidth,
                (Kind.Preferred, _) => element.PreferredHeight,
                (Kind.Flexible, 0) => element.FlexibleWidth,
                _ => element.FlexibleHeight,
            };
            if (element is LayoutElement) { if (value >= 0) overridden = value; }
            else if (value > best) best = value;
        }
        return overridden >= 0 ? overridden : best;
    }

    /// <summary>Sets a rectangle's size along one axis, keeping its anchors.</summary>
    public static void SetSizeWithCurrentAnchors(RectTransform rect, int axis, float size)
    {
        var parentSize = rect.Parent?.Size ?? default;
        var delta = rect.SizeDelta;
        delta[axis] = size - parentSize[axis] * (rect.AnchorMax[axis] - rect.AnchorMin[axis]);
        rect.SizeDelta = delta;
    }
}
