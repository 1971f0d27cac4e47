namespace Pipwhistle.Engine;

/// <summary>
/// What a host hands the game when it starts it: where the player's data lives, whether automated test
/// behaviour is on, the seed of all chance, and the one clock behind game and device time.
/// </summary>
public sealed record LaunchOptions(string DataDir, bool TestMode, int Seed, TimeProvider Clock)
{
    /// <summary>A language to start in, overriding the saved or system one; null keeps the usual choice.</summary>
    public string? Language { get; init; }
}
