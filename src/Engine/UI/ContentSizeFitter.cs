/*
 * Sets its own rectangle, one axis at a time, to the minimum or preferred size that LayoutUtility
 * reports for it. Changing a mode, enabling or disabling only marks the transform for a rebuild;
 * the size itself changes when SetLayoutHorizontal and SetLayoutVertical are called.
 */
namespace Pipwhistle.Engine.UI;

/// <summary>Sizes its own rectangle to what its layout elements (a group, a text) ask for.</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set { if (horizontalFit != value) { horizontalFit = value; SetDirty(); } }
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set { if (verticalFit != value) { verticalFit = value; SetDirty(); } }
    }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);
    public void SetLayoutVertical() => Fit(1, verticalFit);

    private void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis is never written here, so its current size stands.
        if (mode == FitMode.Unconstrained) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(Transform, axis) : LayoutUtility.GetPreferredSize(Transform, axis);
        LayoutUtility.SetSizeWithCurrentAnchors(Transform, axis, size);
    }

    private void SetDirty() => LayoutRebuilder.MarkLayoutForRebuild(Transform);

    protected internal override void OnEnable() => SetDirty();
    protected internal override void OnDisable() => SetDirty();
}
