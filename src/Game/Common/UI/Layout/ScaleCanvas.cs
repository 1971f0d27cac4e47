using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// Matches a canvas to the screen's height when the screen is wider than the design, else to its width, so that
/// the whole design canvas stays in view.
/// </summary>
public sealed class ScaleCanvas : Component
{
    private static Canvas? m_currentCanvas;

    static ScaleCanvas() => StaticState.Register(() => m_currentCanvas = null);

    public static Canvas? currentCanvas => m_currentCanvas;

    /// <summary>0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; private set; }

    protected override void Awake()
    {
        if (GameObject.GetComponent<Canvas>() is { } canvas) m_currentCanvas = canvas;
        var screen = World.Current?.Screen;
        float w = screen?.PixelWidth ?? Screen.DesignWidth, h = screen?.PixelHeight ?? Screen.DesignHeight;
        float rx = Screen.DesignWidth, ry = Screen.DesignHeight;
        MatchWidthOrHeight = Match(w, h, rx, ry);
    }

    public static float Match(float width, float height, float referenceWidth, float referenceHeight) =>
        height > 0 && width / height > referenceWidth / referenceHeight ? 1 : 0;
}
