using System.Numerics;
using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Engine.UI;

/// <summary>Finds the graphics under a canvas point, front to back (the reverse of drawing order).</summary>
public interface IRaycaster
{
    /// <summary>Clears <paramref name="results"/> and fills it with the pointer targets under the point.</summary>
    void Raycast(Vector2 canvasPoint, List<Graphic> results);
}
