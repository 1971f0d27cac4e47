using SkiaSharp;

namespace Pipwhistle.Engine.Drawing;

/// <summary>Draws the world into a surface of the window's pixel size.</summary>
public interface IRenderer
{
    void Render(SKCanvas canvas);
}
