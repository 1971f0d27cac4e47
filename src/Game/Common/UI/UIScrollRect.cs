using System.Numerics;
using Pipwhistle.Engine.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>A scroll view that moves its content along one axis only, by drag, wheel and inertia.</summary>
public class UIScrollRect : ScrollRect
{
    public enum MovementAxis { Horizontal = 0, Vertical = 1 }

    private MovementAxis m_MovementAxis = MovementAxis.Vertical;

    public UIScrollRect()
    {
        Horizontal = false;
        Vertical = true;
    }

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public UIEvent<Vector2> onValueChanged => OnValueChanged;

    // The layout pass needs nothing more from a scroll view once it has laid out.
    public virtual void LayoutComplete() { }
    public virtual void GraphicUpdateComplete() { }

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
}
