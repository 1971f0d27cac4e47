using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// The launcher canvas's fit: which side of the design canvas meets the window (1 the height, when the window is
/// wider than the design, else 0 the width). The letterbox does the fitting; this keeps the answer and the canvas.
/// </summary>
public sealed class ScaleCanvasBuiltin : Component
{
    static ScaleCanvasBuiltin() => StaticState.Register(() => m_currentCanvas = null);

    private static Canvas? m_currentCanvas;

    public static Canvas? currentCanvas => m_currentCanvas;

    public float MatchWidthOrHeight { get; private set; }

    protected override void Awake()
    {
        if (GameObject.GetComponent<Canvas>() is { } canvas) m_currentCanvas = canvas;
        var screen = World.Current?.Screen;
        if (screen is null) return;
        MatchWidthOrHeight = (float)screen.PixelWidth / screen.PixelHeight > Screen.DesignWidth / Screen.DesignHeight ? 1 : 0;
    }
}
