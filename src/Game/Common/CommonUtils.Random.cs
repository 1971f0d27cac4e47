namespace Pipwhistle.Game.Common;

/// <summary>
/// Random choices. Every draw comes from the world's one seeded source: the "engine draws" directly, the
/// per-call generators forked from it, so a seed replays a run.
/// </summary>
public static partial class CommonUtils
{
    private static GameRandom Chance => World.Current?.Random ?? FallbackChance;
    private static readonly GameRandom FallbackChance = new(Environment.TickCount);

    /// <summary>Shuffles in place, from the end: each item swaps with one at or before it.</summary>
    public static void RandomShuffle<T>(IList<T> list)
    {
        if (list.Count < 2) return;
        var rng = Chance.Fork();
        for (var n = list.Count; n > 1; n--)
        {
            var k = rng.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    public static List<T> GetRandomList<T>(IEnumerable<T> list) => RandomSortList(list);

    /// <summary>A new list in random order: each item goes into a random place of what has been built so far.</summary>
    public static List<T> RandomSortList<T>(IEnumerable<T> ListT)
    {
        var rng = Chance.Fork();
        var result = new List<T>();
        foreach (var item in ListT) result.Insert(rng.Next(result.Count + 1), item);
        return result;
    }

    /// <summary>count distinct items at random; the whole pool in its own order when count reaches its size.</summary>
    public static List<T> RandomPick<T>(IList<T> pool, int count)
    {
        if (count >= pool.Count) return new List<T>(pool);
        var work = new List<T>(pool);
        var result = new List<T>();
        while (result.Count < count)
        {
            var i = Chance.Range(0, work.Count);
            result.Add(work[i]);
            work.RemoveAt(i);
        }
        return result;
    }

    public static int RandomIndex(IList<int> list) => RandomWeightIndex(list);

    /// <summary>An index drawn by weight; non-positive weights never win, and 0 when none can.</summary>
    public static int RandomWeightIndex(IList<int> weights)
    {
        var total = 0;
        foreach (var w in weights) total += w;
        var r = Chance.Range(1, total + 1);
        var sum = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            if (weights[i] <= 0) continue;
            sum += weights[i];
            if (sum >= r) return i;
        }
        return 0;
    }

    public static int Get1Or_1() => Chance.Range(0, 2) * 2 - 1;
}
