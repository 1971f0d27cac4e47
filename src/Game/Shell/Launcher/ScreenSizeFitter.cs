namespace Pipwhistle.Game.Shell;

public enum ScreenFitMode { Width = 0, Height = 1 }

/// <summary>
/// The view height, in world units of a hundred canvas units, that shows the whole design canvas across the
/// window's width or its full height. Our screen letterboxes the canvas itself, so this only keeps the answer.
/// </summary>
public sealed class ScreenSizeFitter : Component
{
    private const float UnitsPerWorldUnit = 100;

    public ScreenFitMode UIFitMode;
    public int designWidth = 750;
    public int designHeight = 1334;

    public float Ratio => (float)designWidth / designHeight;

    /// <summary>Half the view's height in world units; 0 for a mode we do not know.</summary>
    public float OrthographicSize { get; private set; }

    public void SetFilterMode(ScreenFitMode mode)
    {
        var screen = World.Current?.Screen;
        var aspect = screen is null || screen.PixelHeight == 0 ? Ratio : (float)screen.PixelWidth / screen.PixelHeight;
        OrthographicSize = mode switch
        {
            ScreenFitMode.Height => designHeight * 0.5f / UnitsPerWorldUnit,
            ScreenFitMode.Width => designWidth / (aspect * 2) / UnitsPerWorldUnit,
            _ => 0,
        };
        UIFitMode = mode;
    }
}
