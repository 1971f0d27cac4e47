namespace Pipwhistle.Engine.Drawing;

/// <summary>
/// A drawing layer. Root canvases, and nested ones with <see cref="OverrideSorting"/>, draw in order of
/// <see cref="SortingOrder"/> (ties by tree order); everything else draws in tree order inside its canvas.
/// The pointer meets the same order reversed.
/// </summary>
public sealed class Canvas : Component
{
    private int sortingOrder;
    private bool overrideSorting;

    public int SortingOrder
    {
        get => sortingOrder;
        set { if (sortingOrder != value) { sortingOrder = value; World.Current?.MarkSceneChanged(); } }
    }

    public bool OverrideSorting
    {
        get => overrideSorting;
        set { if (overrideSorting != value) { overrideSorting = value; World.Current?.MarkSceneChanged(); } }
    }

    protected internal override void OnEnable()
    {
        // A root canvas is the design canvas itself: 750 x 1334 units with its origin at the bottom-left.
        if (Transform.Parent is null)
        {
            Transform.AnchorMin = Transform.AnchorMax = Transform.Pivot = System.Numerics.Vector2.Zero;
            Transform.SizeDelta = new System.Numerics.Vector2(Screen.DesignWidth, Screen.DesignHeight);
            Transform.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        World.Current?.MarkSceneChanged();
    }

    protected internal override void OnDisable() => World.Current?.MarkSceneChanged();
}

/// <summary>Fades a subtree and decides whether the pointer may reach it.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1;

    public float Alpha
    {
        get => alpha;
        set { if (alpha != value) { alpha = value; if (GameObject is not null) World.Current?.MarkMoved(GameObject); } }
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When set, groups above this one do not affect the subtree.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set { if (ignoreParentGroups != value) { ignoreParentGroups = value; Changed(); } }
    }

    private bool ignoreParentGroups;

    private void Changed() { if (GameObject is not null) World.Current?.MarkChanged(GameObject); }
}

/// <summary>Clips drawing and pointer hits of the subtree to this object's rectangle.</summary>
public sealed class RectMask : Component
{
    private float cornerRadius;

    /// <summary>Corner radius of the clip, in design units.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set { if (cornerRadius != value) { cornerRadius = value; if (GameObject is not null) World.Current?.MarkChanged(GameObject); } }
    }
}
