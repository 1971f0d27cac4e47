using Pipwhistle.Engine.Motion;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Helpers for the game's animated art.</summary>
public static class SpineExtension
{
    /// <summary>Puts an animation back to its first pose and shows that pose in this same frame.</summary>
    public static void ResetSkeleton(Animator skeletonGraphic)
    {
        skeletonGraphic.ResetToDefault();
        skeletonGraphic.Evaluate(0);
    }
}
