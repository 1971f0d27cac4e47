/*
 * Lists combinations and permutations by recursion, collecting results in a list passed by
 * reference and created at the first result. Choosing and ordering n items combines both: each
 * combination is permuted in turn.
 */
namespace Pipwhistle.Game.Common;

/// <summary>Combinations and permutations of small arrays.</summary>
public class Algorithms<T>
{
    public static void Swap(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>Every choice of n items of t, each in t's order; null when t is shorter than n.</summary>
    public static List<T[]>? GetCombination(T[] t, int n)
    {
        if (t.Length < n) return null;
        // Runs after the length check, so an n that is too large returns null while zero or less
        // throws.
        ArgumentOutOfRangeException.ThrowIfLessThan(n, 1);
        List<T[]>? list = null;
        _GetCombination(ref list, t, t.Length, n, new int[n], n);
        return list;
    }

    public static List<T[]>? GetPermutation(T[] t, int startIndex, int endIndex)
    {
        // An empty array passes this check with endIndex -1, and the result is an empty list, not
        // null.
        if (startIndex < 0 || endIndex > t.Length - 1) return null;
        List<T[]>? list = null;
        _GetPermutation(ref list, t, startIndex, endIndex);
        return list ?? new List<T[]>();
    }

    public static List<T[]>? GetPermutation(T[] t) => GetPermutation(t, 0, t.Length - 1);

    /// <summary>Every ordering of every choice of n items.</summary>
    public static List<T[]>? GetPermutation(T[] t, int n)
    {
        if (t.Length < n) return null;
        var result = new List<T[]>();
        foreach (var combination in GetCombination(t, n) ?? new List<T[]>())
            result.AddRange(GetPermutation(combination) ?? new List<T[]>());
        return result;
    }

    /// <summary>
    /// Fills b with chosen indexes from the last slot to the first; i stops at m so that enough
    /// items remain. For {a, b, c} and two items the order is {b, c}, {a, c}, {a, b}.
    /// </summary>
    private static void _GetCombination(ref List<T[]>? list, T[] t, int n, int m, int[] b, int M)
    {
        for (var i = n; i >= m; i--)
        {
            b[m - 1] = i - 1;
            if (m > 1)
            {
                _GetCombination(ref list, t, i - 1, m - 1, b, M);
                continue;
            }
            list ??= new List<T[]>();
            var pick = new T[M];
            for (var j = 0; j < M; j++) pick[j] = t[b[j]];
            list.Add(pick);
        }
    }

    private static void _GetPermutation(ref List<T[]>? list, T[] t, int startIndex, int endIndex)
    {
        if (startIndex == endIndex)
        {
            list ??= new List<T[]>();
            // A copy is stored because t itself keeps being reordered.
            list.Add((T[])t.Clone());
            return;
        }
        for (var i = startIndex; i <= endIndex; i++)
        {
            Swap(ref t[startIndex], ref t[i]);
            _GetPermutation(ref list, t, startIndex + 1, endIndex);
            // Undoes the swap, so the next round starts from the same order and the caller's array
            // ends unchanged. Equal items are not merged: {a, a} gives two orderings.
            Swap(ref t[startIndex], ref t[i]);
        }
    }
}
