using System.Numerics;

namespace Pipwhistle.Engine.Drawing;

/// <summary>A graphic that takes the pointer only at some of its points, such as a mask with a see-through hole.</summary>
public interface IRaycastFilter
{
    /// <summary>Whether a design-canvas point (y up) inside the graphic's rectangle counts as a hit.</summary>
    bool IsRaycastLocationValid(Vector2 canvasPoint);
}
