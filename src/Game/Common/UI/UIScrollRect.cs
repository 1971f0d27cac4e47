using System.Numerics;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Raised by a scroll rect with its normalised position.</summary>
public class ScrollRectEvent : UIEvent<Vector2>;

/// <summary>
/// A scroll view that moves its content along one axis only, by drag, wheel and inertia. It asks nothing of a parent
/// layout: every layout size it reports is -1.
/// </summary>
public class UIScrollRect : ScrollRect, ILayoutElement
{
    public enum MovementAxis { Horizontal = 0, Vertical = 1 }

    // The wheel reports whole notches; one notch at sensitivity 1 moves the content this far.
    private const float NotchDistance = 100;

    private MovementAxis m_MovementAxis = MovementAxis.Vertical;
    private ScrollRectEvent m_OnValueChanged = new();
    private float m_ScrollSensitivity = 1;

    public UIScrollRect()
    {
        Horizontal = false;
        Vertical = true;
        OnValueChanged = m_OnValueChanged;
        ScrollSensitivity = m_ScrollSensitivity * NotchDistance;
    }

    /// <summary>Raised with the normalised position whenever the content or the view moves.</summary>
    public ScrollRectEvent onValueChanged
    {
        get => m_OnValueChanged;
        set => OnValueChanged = m_OnValueChanged = value;
    }

    public RectTransform viewport { get => Viewport; set { Viewport = value; LayoutRebuilder.MarkLayoutForRebuild(Transform); } }
    public RectTransform? content { get => Content; set => Content = value; }
    public ScrollMovementType movementType { get => MovementType; set => MovementType = value; }
    public float elasticity { get => Elasticity; set => Elasticity = value; }
    public bool inertia { get => Inertia; set => Inertia = value; }
    public float decelerationRate { get => DecelerationRate; set => DecelerationRate = value; }
    public Vector2 velocity { get => Velocity; set => Velocity = value; }
    public Vector2 normalizedPosition { get => NormalizedPosition; set => NormalizedPosition = value; }
    public float horizontalNormalizedPosition { get => HorizontalNormalizedPosition; set => HorizontalNormalizedPosition = value; }
    public float verticalNormalizedPosition { get => VerticalNormalizedPosition; set => VerticalNormalizedPosition = value; }

    /// <summary>Multiplies the wheel's movement.</summary>
    public float scrollSensitivity
    {
        get => m_ScrollSensitivity;
        set
        {
            m_ScrollSensitivity = value;
            ScrollSensitivity = value * NotchDistance;
        }
    }

    public MovementAxis movementDirection
    {
        get => m_MovementAxis;
        set
        {
            m_MovementAxis = value;
            Horizontal = value == MovementAxis.Horizontal;
            Vertical = value == MovementAxis.Vertical;
        }
    }

    // The layout pass needs nothing more from a scroll view once it has laid out.
    public virtual void LayoutComplete() { }
    public virtual void GraphicUpdateComplete() { }

    public virtual void CalculateLayoutInputHorizontal() { }
    public virtual void CalculateLayoutInputVertical() { }
    public virtual float minWidth => -1;
    public virtual float preferredWidth => -1;
    public virtual float flexibleWidth => -1;
    public virtual float minHeight => -1;
    public virtual float preferredHeight => -1;
    public virtual float flexibleHeight => -1;
    public virtual int layoutPriority => -1;

    float ILayoutElement.MinWidth => minWidth;
    float ILayoutElement.MinHeight => minHeight;
    float ILayoutElement.PreferredWidth => preferredWidth;
    float ILayoutElement.PreferredHeight => preferredHeight;
    float ILayoutElement.FlexibleWidth => flexibleWidth;
    float ILayoutElement.FlexibleHeight => flexibleHeight;
}
