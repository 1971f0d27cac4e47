using System.Numerics;
using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Engine.UI;

/// <summary>Meets the pointer in exactly the reverse of the renderer's drawing order.</summary>
public sealed class SceneRaycaster(World world) : IRaycaster
{
    public void Raycast(Vector2 canvasPoint, List<Graphic> results) => SceneRenderer.Raycast(world, canvasPoint, results);
}
