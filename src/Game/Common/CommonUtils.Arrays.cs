/*
 * Offers small array operations that build new arrays or copy ranges. The growing methods take the
 * array by reference and replace it, so other holders of the old array do not see the change.
 */
namespace Pipwhistle.Game.Common;

public static partial class CommonUtils
{
    public static bool ArrayContains<T>(T[] array, T element)
    {
        ArgumentNullException.ThrowIfNull(array);
        return Array.IndexOf(array, element) >= 0;
    }

    /// <summary>Replaces the array with a copy one longer, element last; a null array becomes a one-item array.</summary>
    public static void ArrayAdd<T>(ref T[]? array, T element)
    {
        var grown = new T[(array?.Length ?? 0) + 1];
        if (array is not null) CopyArray(array, grown);
        grown[^1] = element;
        array = grown;
    }

    public static void ArrayInsert<T>(ref T[]? array, T element, int index)
    {
        // A null array takes this path whatever the index, even a negative one, and becomes a
        // one-item array.
        if (array is null || index == array.Length)
        {
            ArrayAdd(ref array, element);
            return;
        }
        // A negative index leaves the array as it is, while one beyond the length throws.
        if (index < 0) return;
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, array.Length);
        var grown = new T[array.Length + 1];
        Array.Copy(array, grown, index);
        grown[index] = element;
        // Shifts the tail by one: inserting x at 1 in {a, b} gives {a, x, b}.
        Array.Copy(array, index, grown, index + 1, array.Length - index);
        array = grown;
    }

    /// <summary>The items from index from to index to, both included.</summary>
    public static T[] SubArray<T>(T[] array, int from, int to) => array[from..(to + 1)];

    /// <summary>
    /// begin is a position in the target; reading starts at the source's first item.
    /// </summary>
    public static void CopyArray<T>(T[] from, T[] to, int begin = 0) => CopyArray(from, to, begin, from.Length);

    public static void CopyArray<T>(T[] from, T[] to, int begin, int len)
    {
        // Copies everything or nothing: a range that would overrun the target is skipped silently.
        if (len <= 0 || begin + len > to.Length) return;
        Array.Copy(from, 0, to, begin, len);
    }

    /// <summary>
    /// Takes the first len1 and len2 items, which may be fewer than the arrays hold.
    /// </summary>
    public static T[] MergeArray<T>(T[] array1, int len1, T[] array2, int len2)
    {
        var merged = new T[len1 + len2];
        Array.Copy(array1, merged, len1);
        Array.Copy(array2, 0, merged, len1, len2);
        return merged;
    }
}
