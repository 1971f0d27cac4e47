/*
 * Fixes which code-drawn picture families ArtLibrary.Open adds to the SVG files on disk.
 */
using Pipwhistle.Engine.Art.Families;

namespace Pipwhistle.Engine.Art;

/// <summary>The families of pictures that the game draws from tables.</summary>
public static class ArtFamilies
{
    /// <summary>
    /// Built once, by the static initializer; two members sharing a folder and name would make the
    /// ArtLibrary constructor throw.
    /// </summary>
    public static IReadOnlyList<ArtFamily> All { get; } =
    [
        DieFaceFamily.Create(),
        CategoryTileFamily.Create(),
        AvatarFamily.Create(),
        AvatarFamily.CreateRobot(),
        FrameFamily.Create(),
        ChestFamily.Create(),
        GiftFamily.Create(),
        BackdropFamily.Create(),
        CupFamily.Create(),
        BadgeFamily.Create(),
        EmojiFamily.Create(),
        AlbumFamily.Create(),
        CalendarFamily.Create(),
        HonorFamily.Create(),
    ];
}
