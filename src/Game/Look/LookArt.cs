using Pipwhistle.Engine.Art;
using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Game.Look;

/// <summary>
/// The game's art, opened once per process and shared by every screen. Sprites are made once per path, so that
/// a picture's rasters are cached across the objects that show it.
/// </summary>
public static class LookArt
{
    private static readonly Lazy<ArtLibrary> Shared = new(ArtLibrary.Open, LazyThreadSafetyMode.ExecutionAndPublication);
    private static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);

    public static ArtLibrary Library => Shared.Value;

    public static bool Has(string path) => Library.Has(path);

    /// <summary>The sprite for an art path; a missing path throws <see cref="MissingArtException"/>.</summary>
    public static Sprite Get(string path)
    {
        if (Sprites.TryGetValue(path, out var sprite)) return sprite;
        sprite = new Sprite(Library.Get(path), path);
        Sprites[path] = sprite;
        return sprite;
    }
}
