/*
 * Resizes, shifts or re-parents UI objects in answer to frame updates and pointer events, through
 * components that share no state and can be used singly. The image and grid fitters recompute a
 * size from the current layout. The button and floating components add offsets to the existing
 * position, so their own bookkeeping has to match what they have already added. The drag component
 * swaps parents around the pointer events and passes each event on to its owner's handlers.
 */
using System.Numerics;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Keeps an image inside its initial box, keeping the picture's aspect ratio.</summary>
public sealed class AutoFitImageSize : Component
{
    private Image? m_image;
    /// <summary>
    /// The box is read once in Awake and stays the limit; the latest size is the last one this
    /// component accepted or set.
    /// </summary>
    private Vector2 m_initRectSize, m_latestSize;
    private Sprite? m_latestSprite;

    protected override void Awake()
    {
        m_image = GameObject.GetComponent<Image>();
        m_initRectSize = m_latestSize = Transform.Rect.Size;
        m_latestSprite = m_image?.Sprite;
    }

    protected override void Update()
    {
        var size = Transform.Rect.Size;
        if (m_image?.Sprite == m_latestSprite && size == m_latestSize) return;
        m_latestSprite = m_image?.Sprite;
        // An empty rect would divide by zero below. The latest size is left alone, so a rect that
        // later gains an area is still fitted.
        if (size.X <= 0 || size.Y <= 0) return;
        // The smaller ratio lets both sides fit: a 100x50 box and a 200x200 rect give min(0.5,
        // 0.25) = 0.25, so the rect becomes 50x50. A rect smaller than the box is enlarged the
        // same way.
        var factor = MathF.Min(m_initRectSize.X / size.X, m_initRectSize.Y / size.Y);
        m_latestSize = size * factor;
        Transform.SetSize(m_latestSize.X, m_latestSize.Y);
    }
}

/// <summary>Moves a button's direct children down by <see cref="dtY"/> while it is pressed.</summary>
public sealed class UIButtonListener : Component, IPointerDownHandler, IPointerUpHandler
{
    public float dtY = 4;
    /// <summary>
    /// True while the children are at rest.
    /// </summary>
    private bool m_bInit = true;

    /// <summary>Whether the children sit lowered.</summary>
    public bool Pressed => !m_bInit;

    /// <summary>
    /// An object without a Selectable counts as interactable.
    /// </summary>
    private bool Interactable => GameObject.GetComponent<Selectable>()?.IsInteractable() ?? true;

    public void OnPointerDown(PointerEventData e) { if (Interactable) UpdateChildrenPos(false); }
    public void OnPointerUp(PointerEventData e) { if (Interactable) UpdateChildrenPos(true); }

    public void UpdateChildrenPos(bool bInit)
    {
        // Offsets are relative, so a repeated press or release must do nothing, or the children
        // would drift by dtY each time. For the same reason dtY must not change between a press
        // and its release.
        if (bInit == m_bInit) return;
        m_bInit = bInit;
        foreach (var child in Transform.Children)
            child.AnchoredPosition += new Vector2(0, bInit ? dtY : -dtY);
    }
}

/// <summary>Bobs an object along one axis around its start, with a period of 2 pi seconds.</summary>
public sealed class FloatingAnim : Component
{
    public enum Axis { X = 0, Y = 1, Z = 2 }

    public float m_floatStrenth = 20;
    public Axis m_axis = Axis.Y;
    public bool m_startOnEnabled = true;
    private bool m_isAnimating;
    /// <summary>
    /// Seconds into the sine wave; stopping resets it, so the next start begins at phase zero.
    /// </summary>
    private float m_runningTime;

    public float FloatStenth { get => m_floatStrenth; set => m_floatStrenth = value; }

    protected override void OnEnable() { if (m_startOnEnabled) StartAnimation(); }
    protected override void OnDisable() => StopAnimation();

    public void StartAnimation() => m_isAnimating = true;

    public void StartAnimation(Vector2 beginPosition)
    {
        Transform.AnchoredPosition = beginPosition;
        StartAnimation();
    }

    public void StopAnimation()
    {
        m_isAnimating = false;
        m_runningTime = 0;
    }

    protected override void Update()
    {
        if (!m_isAnimating) return;
        var dt = World.Current?.DeltaTime ?? 1f / 60;
        // Adding only the change in the sine since the last frame lets other code move the object
        // too. The steps sum to strength times sin(time): with 20, the offset reaches 20 after
        // pi/2 seconds.
        var step = m_floatStrenth * (MathF.Sin(m_runningTime + dt) - MathF.Sin(m_runningTime));
        m_runningTime += dt;
        if (m_axis == Axis.X) Transform.AnchoredPosition += new Vector2(step, 0);
        else if (m_axis == Axis.Y) Transform.AnchoredPosition += new Vector2(0, step);
    }
}

/// <summary>Lets the player drag an object, lifting it to another parent while dragged.</summary>
public sealed class DraggableUI : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public Action<PointerEventData>? OnBeginDragHandler, OnDragHandler, OnEndDragHandler, OnClickHandler;
    private RectTransform? m_originParent, m_dragParent;
    private bool m_dragging;

    /// <summary>
    /// Read once, so a drag ends under this parent even if the object was moved to another one in
    /// between.
    /// </summary>
    protected override void Start() => m_originParent = Transform.Parent;

    public void SetDragParent(RectTransform parent) => m_dragParent = parent;

    public void OnBeginDrag(PointerEventData e)
    {
        m_dragging = true;
        if (m_dragParent is not null) Transform.SetParent(m_dragParent, true);
        OnBeginDragHandler?.Invoke(e);
    }

    public void OnDrag(PointerEventData e)
    {
        var parent = Transform.Parent;
        // The local position is relative to the current parent, which during a drag may be the
        // drag parent, so the pointer is converted into that parent's space.
        var local = parent is null ? e.Position : parent.WorldToLocal(e.Position);
        Transform.LocalPosition = local;
        OnDragHandler?.Invoke(e);
    }

    public void OnEndDrag(PointerEventData e)
    {
        m_dragging = false;
        // The object goes home before the handler runs, so a handler that drops it under a
        // different parent has the last word.
        if (m_originParent is not null) Transform.SetParent(m_originParent, true);
        OnEndDragHandler?.Invoke(e);
    }

    public void OnPointerClick(PointerEventData e) { if (!m_dragging) OnClickHandler?.Invoke(e); }
}

/// <summary>Sizes a grid container to exactly fit its cells (fixed row or column count only).</summary>
public sealed class GridLayoutContentSizeFitter : Component
{
    protected override void OnEnable() => Fit();
    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        if (GameObject.GetComponent<GridLayoutGroup>() is not { } grid || grid.Constraint == GridLayoutGroup.ConstraintMode.Flexible) return;
        var n = Transform.ChildCount;
        // A count below one would divide by zero in the rounding below.
        var k = Math.Max(1, grid.ConstraintCount);
        int columns, rows;
        // The fixed side is capped by the child count and the other is rounded up: 7 children in 3
        // columns need (7 + 2) / 3 = 3 rows, while 2 children take 2 columns and 1 row.
        if (grid.Constraint == GridLayoutGroup.ConstraintMode.FixedColumnCount) (columns, rows) = (Math.Min(n, k), (n + k - 1) / k);
        else (columns, rows) = ((n + k - 1) / k, Math.Min(n, k));
        // Gaps lie only between cells, so 3 columns of 10 with spacing 2 give 34 plus padding;
        // with no children just the padding remains.
        var width = grid.CellSize.X * columns + grid.Spacing.X * Math.Max(0, columns - 1) + grid.Padding.Left + grid.Padding.Right;
        var height = grid.CellSize.Y * rows + grid.Spacing.Y * Math.Max(0, rows - 1) + grid.Padding.Top + grid.Padding.Bottom;
        Transform.SetSize(MathF.Max(0, width), MathF.Max(0, height));
    }
}
