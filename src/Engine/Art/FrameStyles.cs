using Pipwhistle.Engine.Art.Families;

namespace Pipwhistle.Engine.Art;

public enum FrameShape { Circle, RoundedSquare, Hexagon, Beaded }

public enum FrameMetal { Gold, Silver, Bronze, Rose, Jade, Sapphire, Ruby, Amethyst }

public enum FrameOrnament { None, Laurel, Stars, Gems, Wings, Crown, Flames }

/// <summary>One avatar frame: "Frames/{Id}". An animated frame gets a moving glint from the game.</summary>
public sealed record FrameStyle(int Id, FrameShape Shape, FrameMetal Metal, FrameOrnament Ornament, bool Animated);

/// <summary>The table behind the avatar frames.</summary>
public static class FrameStyles
{
    public const int Count = 42;

    // The plainer frames come first; from here on every frame carries a glint.
    private const int FirstAnimated = Count - 25;

    /// <summary>Six frames per ornament; each ornament walks the metals from its own start so no two frames match.</summary>
    public static IReadOnlyList<FrameStyle> All { get; } =
    [
        .. Enumerable.Range(0, Count).Select(id => new FrameStyle(
            id,
            (FrameShape)((id + id / 6) % 4),
            (FrameMetal)((id % 6 + id / 6) % 8),
            (FrameOrnament)(id / 6),
            id >= FirstAnimated)),
    ];

    public static bool IsAnimated(int id) => id >= 0 && id < Count && All[id].Animated;

    /// <summary>The opening for the portrait, as a share of the frame's side.</summary>
    public const float OpeningShare = FrameFamily.Opening * 2 / FrameFamily.Side;
}
