/*
 * Works in two steps driven by the layout system: the Calculate methods measure the children and
 * store the results that the size properties report, then the Set methods stretch the children
 * over the rectangle. Both steps pass over the same children, chosen by Counts.
 */
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Look;

/// <summary>
/// Lays every child over the whole of its rectangle, one above the other, and asks for the size of the largest.
/// A child with a <see cref="LayoutElement.IgnoreLayout"/> keeps its own place.
/// </summary>
public sealed class StackLayout : Component, ILayoutGroup, ILayoutCalculator
{
    private float minW, minH, prefW, prefH, flexW, flexH;

    public Padding Padding { get; set; }

    public float MinWidth => minW;
    public float MinHeight => minH;
    public float PreferredWidth => prefW;
    public float PreferredHeight => prefH;
    public float FlexibleWidth => flexW;
    public float FlexibleHeight => flexH;

    public void CalculateLayoutInputHorizontal() => Measure(0, out minW, out prefW, out flexW);
    public void CalculateLayoutInputVertical() => Measure(1, out minH, out prefH, out flexH);

    /// <summary>
    /// Takes the largest child, not the sum, since children overlap. Preferred widths of 40 and 100
    /// with 10 of horizontal padding give 110; with no children only the padding remains. Flexible
    /// size is a share, so it gets no padding.
    /// </summary>
    private void Measure(int axis, out float min, out float preferred, out float flexible)
    {
        min = preferred = flexible = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!Counts(child)) continue;
            min = MathF.Max(min, LayoutUtility.GetMinSize(child, axis));
            preferred = MathF.Max(preferred, LayoutUtility.GetPreferredSize(child, axis));
            flexible = MathF.Max(flexible, LayoutUtility.GetFlexibleSize(child, axis));
        }
        var pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        min += pad;
        preferred += pad;
    }

    public void SetLayoutHorizontal() => Place();
    public void SetLayoutVertical() => Place();

    /// <summary>
    /// Sets both axes at once, so running it in each pass repeats the same result.
    /// </summary>
    private void Place()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (Counts(child)) child.Stretch(Padding.Left, Padding.Bottom, Padding.Right, Padding.Top);
        }
    }

    /// <summary>
    /// A child without a LayoutElement counts; an inactive one takes no room.
    /// </summary>
    private static bool Counts(RectTransform child) =>
        child.GameObject.ActiveSelf && child.GameObject.GetComponent<LayoutElement>() is not { IgnoreLayout: true };

    protected override void OnEnable() => LayoutRebuilder.MarkLayoutForRebuild(Transform);
    protected override void OnChildrenChanged() => LayoutRebuilder.MarkLayoutForRebuild(Transform);
}
