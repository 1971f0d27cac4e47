namespace Pipwhistle.Game.Match;

/// <summary>Every draw of a match goes through the running world's seedable source, so a seed replays a match.</summary>
internal static class MatchRandom
{
    public static int Range(int min, int maxExclusive) => World.Current!.Random.Range(min, maxExclusive);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
