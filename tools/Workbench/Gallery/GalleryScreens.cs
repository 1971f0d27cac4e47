namespace Pipwhistle.Workbench.Gallery;

/// <summary>Every screen the gallery pictures. A new screen adds its line here.</summary>
public static class GalleryScreens
{
    public static IReadOnlyList<GalleryEntry> All { get; } =
    [
        new("Demo", d => d.Click("Tile2")),
        // The same table in a landscape window: the canvas letterboxed on the dimmed backdrop.
        new("Demo.wide", d => d.Click("Tile3")) { PixelWidth = 1280, PixelHeight = 800 },
    ];
}
