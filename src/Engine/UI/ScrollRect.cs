using System.Numerics;

namespace Pipwhistle.Engine.UI;

public enum ScrollMovementType
{
    /// <summary>The content moves without limit.</summary>
    Unrestricted,

    /// <summary>The content may be pulled past its ends and springs back.</summary>
    Elastic,

    /// <summary>The content never leaves its range.</summary>
    Clamped,
}

/// <summary>
/// Moves a <see cref="Content"/> rectangle inside a <see cref="Viewport"/> by dragging, by the wheel and by inertia,
/// with an elastic or clamped edge. Movement runs in LateUpdate; <see cref="OnValueChanged"/> reports the normalised
/// position whenever the content or the view moved. The content is expected to be a direct, unscaled child of the viewport.
/// </summary>
public partial class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? viewport;
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Vector2 viewMin, viewMax, contentMin, contentMax;
    private Vector2 prevViewMin, prevViewMax, prevContentMin, prevContentMax, prevPosition;
    private bool scrolling;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; the scroll rect's own rectangle when unset.</summary>
    public RectTransform Viewport
    {
        get => viewport ?? Transform;
        set => viewport = value;
    }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Smoothing time, in seconds, of the spring back at the ends.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the speed left after one second of inertia.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 100;

    /// <summary>Current speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> in the late update after anything moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; protected set; } = new();

    private bool IsActive => IsActiveAndEnabled && Content.IsAlive();

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData e)
    {
        if (e.Button == PointerButton.Left) Velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData e)
    {
        if (e.Button != PointerButton.Left || !IsActive) return;
        UpdateBounds();
        pointerStartLocal = Viewport.WorldToLocal(e.Position);
        contentStartPosition = Content!.AnchoredPosition;
        IsDragging = true;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsDragging || e.Button != PointerButton.Left || !IsActive) return;
        UpdateBounds();
        var local = Viewport.WorldToLocal(e.Position);
        var position = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(position - Content!.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var viewSize = viewMax - viewMin;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewSize.X);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewSize.Y);
        }
        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (e.Button == PointerButton.Left) IsDragging = false;
    }

    public void OnScroll(PointerEventData e)
    {
        if (!IsActive) return;
        LayoutRebuilder.FlushPending();
        UpdateBounds();
        // The wheel turning away from the player shows what is above: the content moves down.
        var delta = new Vector2(e.ScrollDelta.X, -e.ScrollDelta.Y);
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        if (delta != Vector2.Zero) scrolling = true;
        var position = Content!.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollMovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentAnchoredPosition(position);
        UpdateBounds();
        e.Use();
    }

    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        var current = Content!.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (Vector2.DistanceSquared(position, current) < 1e-10f) return;
        Content.AnchoredPosition = position;
        UpdateBounds();
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        scrolling = false;
        Velocity = Vector2.Zero;
    }

    /// <summary>How far past its end a pull of <paramref name="overStretch"/> shows the content in a view of this size.</summary>
    public static float RubberDelta(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);
}
