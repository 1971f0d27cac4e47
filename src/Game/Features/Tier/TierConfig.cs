namespace Pipwhistle.Game.Features.Tier;

/// <summary>The ladder's own rule numbers; the table row of one tier is <see cref="Shell.TierConfig"/>.</summary>
public static class TierConfig
{
    /// <summary>Points a won ladder match adds, and the unit robot base scores are rounded to.</summary>
    public const int WIN_ADD_SCORE = 10;
}
