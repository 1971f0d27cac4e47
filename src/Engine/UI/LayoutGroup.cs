using System.Numerics;

namespace Pipwhistle.Engine.UI;

/// <summary>Inner margin of a layout group, in canvas units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float value) => new(value, value, value, value);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Where a group places children that do not fill it.</summary>
public enum LayoutAlignment
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>
/// The base of the groups that place their active children (those not marked <see cref="LayoutElement.IgnoreLayout"/>).
/// Children are pinned to the group's top-left corner; positions are measured right and down from it. The group
/// answers, as a layout element, the sizes its children need, so groups nest and content size fitters fit them.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutGroup, ILayoutCalculator
{
    private Vector2 totalMin, totalPreferred, totalFlexible;
    private Padding padding;
    private LayoutAlignment childAlignment;
    private Vector2 laidOutSize = new(float.NaN);

    protected List<RectTransform> RectChildren { get; } = new();

    public Padding Padding { get => padding; set => Set(ref padding, value); }
    public LayoutAlignment ChildAlignment { get => childAlignment; set => Set(ref childAlignment, value); }

    public float MinWidth => totalMin.X;
    public float MinHeight => totalMin.Y;
    public float PreferredWidth => totalPreferred.X;
    public float PreferredHeight => totalPreferred.Y;
    public float FlexibleWidth => totalFlexible.X;
    public float FlexibleHeight => totalFlexible.Y;

    protected float GetTotalMinSize(int axis) => totalMin[axis];
    protected float GetTotalPreferredSize(int axis) => totalPreferred[axis];
    protected float GetTotalFlexibleSize(int axis) => totalFlexible[axis];

    public virtual void CalculateLayoutInputHorizontal()
    {
        RectChildren.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.GameObject.ActiveInHierarchy) continue;
            if (child.GameObject.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true, IgnoreLayout: true }) continue;
            RectChildren.Add(child);
        }
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) (totalMin.X, totalPreferred.X, totalFlexible.X) = (min, preferred, flexible);
        else (totalMin.Y, totalPreferred.Y, totalFlexible.Y) = (min, preferred, flexible);
    }

    /// <summary>0, 0.5 or 1: how far along an axis spare room goes before the children.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where, from the top-left inner edge, a block of children this large starts on an axis.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? padding.Horizontal : padding.Vertical);
        var surplus = Transform.Size[axis] - required;
        return (axis == 0 ? padding.Left : padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child at <paramref name="position"/> right or down from the group's top-left corner and sets its size.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float position, float size)
    {
        PinToTopLeft(child);
        var delta = child.SizeDelta;
        delta[axis] = size;
        child.SizeDelta = delta;
        PlaceChild(child, axis, position, size);
        laidOutSize[axis] = Transform.Size[axis];
    }

    /// <summary>Places a child without changing its size.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float position)
    {
        PinToTopLeft(child);
        PlaceChild(child, axis, position, child.SizeDelta[axis]);
        laidOutSize[axis] = Transform.Size[axis];
    }

    private static void PlaceChild(RectTransform child, int axis, float position, float size)
    {
        var p = child.AnchoredPosition;
        p[axis] = axis == 0 ? position + size * child.Pivot.X : -position - size * (1 - child.Pivot.Y);
        child.AnchoredPosition = p;
    }

    private static void PinToTopLeft(RectTransform child)
    {
        var corner = new Vector2(0, 1);
        if (child.AnchorMin == corner && child.AnchorMax == corner) return;
        // Keep the size the child had under its old anchors.
        var size = child.Size;
        child.AnchorMin = corner;
        child.AnchorMax = corner;
        child.SizeDelta = size;
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetDirty();
    }

    protected void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild(Transform);

    protected internal override void OnEnable() => SetDirty();
    protected internal override void OnDisable() => SetDirty();
    protected internal override void OnChildrenChanged() => SetDirty();

    protected internal override void OnRectChanged()
    {
        // A size this group set itself through its own layout needs no second pass.
        var size = Transform.Size;
        if (size.X != laidOutSize.X || size.Y != laidOutSize.Y) SetDirty();
    }
}
