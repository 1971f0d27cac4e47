using Pipwhistle.Engine.Dice;

namespace Pipwhistle.Game.Home.Bag;

/// <summary>
/// The saved dice-skin ids (0, 1000-1029 bought, 2000-2014 sign-in, 4000-4004 win streak) against the rows of
/// <see cref="DieSkins"/>: id order is row order, so 0 is row 0, 1000 row 1, 2000 row 31 and 4000 row 46.
/// </summary>
public static class DiceSkinIds
{
    private static readonly (int FirstId, int Count)[] Ranges = [(0, 1), (1000, 30), (2000, 15), (4000, 5)];

    /// <summary>Every id in row order.</summary>
    public static IReadOnlyList<int> All { get; } = [.. Ranges.SelectMany(r => Enumerable.Range(r.FirstId, r.Count))];

    /// <summary>The row of <see cref="DieSkins"/> for a saved id; an unknown id is the classic die.</summary>
    public static int ToSkinIndex(int id)
    {
        var row = 0;
        foreach (var (first, count) in Ranges)
        {
            if (id >= first && id < first + count) return row + id - first;
            row += count;
        }
        return 0;
    }

    /// <summary>The saved id of a <see cref="DieSkins"/> row.</summary>
    public static int FromSkinIndex(int row) => row >= 0 && row < All.Count ? All[row] : 0;

    /// <summary>The die skin to draw for a saved id.</summary>
    public static DieSkin Skin(int id) => DieSkins.Get(ToSkinIndex(id));
}
