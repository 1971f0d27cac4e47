namespace Pipwhistle.Engine.UI;

/// <summary>
/// Overrides the sizes a child asks of its layout group; a value below 0 leaves the other elements' answer.
/// <see cref="IgnoreLayout"/> takes the child out of its group altogether.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement
{
    private bool ignoreLayout;
    private float minWidth = -1, minHeight = -1, preferredWidth = -1, preferredHeight = -1, flexibleWidth = -1, flexibleHeight = -1;

    public bool IgnoreLayout { get => ignoreLayout; set => Set(ref ignoreLayout, value); }
    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }
    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }
    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        LayoutRebuilder.MarkLayoutForRebuild(Transform);
    }

    protected internal override void OnEnable() => LayoutRebuilder.MarkLayoutForRebuild(Transform);
    protected internal override void OnDisable() => LayoutRebuilder.MarkLayoutForRebuild(Transform);
}
