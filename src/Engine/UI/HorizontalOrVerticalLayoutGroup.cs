/*
 * Stacks children along one axis and fits each of them separately across the other; the row and
 * column classes only choose which axis is which. CalculateAlongAxis gathers the children's sizes
 * into totals for the group, and SetChildrenAlongAxis reads those totals back to share out the
 * real size. The calculation for an axis must therefore run before the placement on that axis.
 * Both take child sizes from GetChildSizes, so what is asked for and what is handed out follow the
 * same rules.
 */
namespace Pipwhistle.Engine.UI;

/// <summary>Places children one after another along one axis, with spacing; the base of rows and columns.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;
    private bool controlChildWidth, controlChildHeight, forceExpandWidth, forceExpandHeight, reverseArrangement;

    public float Spacing { get => spacing; set => Set(ref spacing, value); }

    /// <summary>The group sets its children's widths from their layout elements; otherwise each keeps its own.</summary>
    public bool ChildControlWidth { get => controlChildWidth; set => Set(ref controlChildWidth, value); }
    public bool ChildControlHeight { get => controlChildHeight; set => Set(ref controlChildHeight, value); }

    /// <summary>Children share spare width as if each were at least 1 flexible.</summary>
    public bool ChildForceExpandWidth { get => forceExpandWidth; set => Set(ref forceExpandWidth, value); }
    public bool ChildForceExpandHeight { get => forceExpandHeight; set => Set(ref forceExpandHeight, value); }

    /// <summary>Places the last child first.</summary>
    public bool ReverseArrangement { get => reverseArrangement; set => Set(ref reverseArrangement, value); }

    protected void CalculateAlongAxis(int axis, bool isVertical)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var controlSize = axis == 0 ? controlChildWidth : controlChildHeight;
        var forceExpand = axis == 0 ? forceExpandWidth : forceExpandHeight;
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0;
        // True when the axis runs across the stacking direction: the width of a column (true ^
        // false) or the height of a row (false ^ true).
        var alongOtherAxis = isVertical ^ (axis == 1);
        foreach (var child in RectChildren)
        {
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                // Across the stack the largest child decides. Starting from the padding alone
                // means an empty group asks for just its padding.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + spacing;
                totalPreferred += preferred + spacing;
                totalFlexible += flexible;
            }
        }
        // The loop added a gap after every child, one too many: three children of 50 with spacing
        // 10 sum to 180, and 170 is right. With no children there is no gap to remove.
        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            totalMin -= spacing;
            totalPreferred -= spacing;
        }
        // The preferred total is raised to the minimum if it falls short, so the span between the
        // two that placement divides by is not negative.
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = Transform.Size[axis];
        var controlSize = axis == 0 ? controlChildWidth : controlChildHeight;
        var forceExpand = axis == 0 ? forceExpandWidth : forceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var count = RectChildren.Count;
        if (isVertical ^ (axis == 1))
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            for (var i = 0; i < count; i++)
            {
                var child = RectChildren[i];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                // The child fills the inner size but stops at its preferred size unless it is
                // flexible. With 200 inside, a minimum of 50 and a preferred size of 120, it gets
                // 120, or all 200 when flexible. A minimum above the inner size wins, and the
                // child overflows.
                var required = Math.Clamp(inner, min, flexible > 0 ? MathF.Max(min, size) : preferred);
                var start = GetStartOffset(axis, required);
                if (controlSize) SetChildAlongAxis(child, axis, start, required);
                else SetChildAlongAxis(child, axis, start + (required - child.Size[axis]) * alignment);
            }
            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // Space beyond the preferred total either shifts the whole block, when nothing is
            // flexible, or is split by flexible weight: a surplus of 60 over weights 1 and 2 gives
            // 20 per unit, so 20 and 40.
            if (GetTotalFlexibleSize(axis) == 0)
                position = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else
                flexibleMultiplier = surplus / GetTotalFlexibleSize(axis);
        }
        var minMaxLerp = 0f;
        // Between the two totals every child grows by the same fraction: totals of 100 and 200 in
        // a size of 150 give 0.5, halfway from minimum to preferred. Below the minimum total the
        // fraction stays 0, so children overflow and do not shrink further. Equal totals are
        // skipped because they would divide by zero.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            minMaxLerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0, 1);
        for (var n = 0; n < count; n++)
        {
            // Reversing changes only which child is read next; positions still advance from the
            // left or top.
            var child = RectChildren[reverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (controlSize) SetChildAlongAxis(child, axis, position, childSize);
            else SetChildAlongAxis(child, axis, position + (childSize - child.Size[axis]) * alignment);
            // Advances by the slot, not by the child's own size, which can differ when the group
            // does not control it.
            position += childSize + spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        if (controlSize)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Minimum and preferred are both the current size, so the interpolation cannot change
            // it.
            min = preferred = child.Size[axis];
            flexible = 0;
        }
        // Applies to uncontrolled children too: their slot grows while they keep their size and
        // are aligned inside it.
        if (forceExpand) flexible = MathF.Max(flexible, 1);
    }
}

/// <summary>A row: children left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0, isVertical: false);
    }

    /// <summary>
    /// Height runs across a row, so the tallest child sets it.
    /// </summary>
    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1, isVertical: false);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, isVertical: false);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, isVertical: false);
}

/// <summary>A column: children top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0, isVertical: true);
    }

    /// <summary>
    /// Height is the stacking axis of a column, so the children's heights and gaps add up, while
    /// its width follows the widest child.
    /// </summary>
    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1, isVertical: true);
    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0, isVertical: true);
    public override void SetLayoutVertical() => SetChildrenAlongAxis(1, isVertical: true);
}
