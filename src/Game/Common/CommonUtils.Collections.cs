/*
 * Generic helpers for lists, sequences and dictionaries: searching, filtering, comparing,
 * grouping, clamping and joining into text. The methods here keep no state between calls, so they
 * can be called in any order. What matters is who owns the result: Filter, Map, DeepCopy and
 * GetGroupLists build new lists, while ListAddOnce, Remove, DictAddCount and CompareLists change
 * the collections they are given. The two public IsSame overloads only choose the types and hand
 * the work to one private method.
 */
namespace Pipwhistle.Game.Common;

public static partial class CommonUtils
{
    public delegate TOut MapFunc<in TIn, out TOut>(TIn item);
    public delegate bool FilterFunc<in T>(T item);
    public delegate bool SameCompare<in T>(T v, T v2);

    /// <summary>How many items pass the predicate; all of them when there is none. Enumerates once.</summary>
    public static int Count<T>(IEnumerable<T> array, Predicate<T>? predicate = null)
    {
        ArgumentNullException.ThrowIfNull(array);
        var count = 0;
        foreach (var item in array)
            if (predicate is null || predicate(item)) count++;
        return count;
    }

    /// <summary>
    /// Keeps the source order and enumerates once. The result is a new list, but its items are the
    /// same references as in the source.
    /// </summary>
    public static List<T> Filter<T>(IEnumerable<T> array, Predicate<T> predicate)
    {
        ArgumentNullException.ThrowIfNull(array);
        var result = new List<T>();
        foreach (var item in array)
            if (predicate(item)) result.Add(item);
        return result;
    }

    /// <summary>
    /// Stops at the first match, so later items are neither enumerated nor tested. On false, result
    /// is only the default of T, which can also be a real item (0 in a list of ints), so test the
    /// return value and not result.
    /// </summary>
    public static bool Find<T>(IEnumerable<T> array, Predicate<T> predicate, out T result)
    {
        ArgumentNullException.ThrowIfNull(array);
        foreach (var item in array)
        {
            if (!predicate(item)) continue;
            result = item;
            return true;
        }
        result = default!;
        return false;
    }

    /// <summary>
    /// A null list counts as empty and gives -1. With duplicates the lowest index wins.
    /// </summary>
    public static int ArrayIndexOf<T>(IList<T>? array, T element)
    {
        if (array is null) return -1;
        for (var i = 0; i < array.Count; i++)
            if (EqualityComparer<T>.Default.Equals(array[i], element)) return i;
        return -1;
    }

    /// <summary>
    /// Contains scans the list on each call, so the cost of filling a long list this way grows with
    /// the square of its length.
    /// </summary>
    public static void ListAddOnce<T>(IList<T> list, T elem)
    {
        if (!list.Contains(elem)) list.Add(elem);
    }

    /// <summary>
    /// The bounds may come in either order, because they are sorted into lo and hi first: Clamp(5,
    /// 10, 0) gives lo 0 and hi 10 and returns 5. GetLinearValue relies on this for falling lines.
    /// </summary>
    public static T Clamp<T>(T value, T a, T b) where T : IComparable<T>
    {
        var lo = a.CompareTo(b) >= 0 ? b : a;
        var hi = a.CompareTo(b) > 0 ? a : b;
        if (value.CompareTo(lo) < 0) return lo;
        if (value.CompareTo(hi) > 0) return hi;
        return value;
    }

    public static List<TOut> Map<TIn, TOut>(IList<TIn> list, MapFunc<TIn, TOut> func)
    {
        var result = new List<TOut>(list.Count);
        foreach (var item in list) result.Add(func(item));
        return result;
    }

    /// <summary>
    /// Runs from the end because RemoveAt shifts later items down by one; going forwards, the item
    /// after a removed one would be skipped.
    /// </summary>
    public static void Remove<T>(IList<T> list, FilterFunc<T> func)
    {
        for (var i = list.Count - 1; i >= 0; i--)
            if (func(list[i])) list.RemoveAt(i);
    }

    public static void SwapValue<T>(ref T value1, ref T value2) => (value1, value2) = (value2, value1);

    /// <summary>
    /// Two nulls are equal, and null never equals an empty dictionary. Order does not matter, since
    /// each key of dict1 is looked up in dict2.
    /// </summary>
    public static bool IsDictionaryEqual<TKey, TValue>(IDictionary<TKey, TValue>? dict1, IDictionary<TKey, TValue>? dict2)
    {
        if (dict1 is null || dict2 is null) return dict1 is null && dict2 is null;
        // With equal counts, finding each key of dict1 in dict2 is enough; without this check,
        // extra keys in dict2 would go unnoticed.
        if (dict1.Count != dict2.Count) return false;
        foreach (var (key, value) in dict1)
            if (!dict2.TryGetValue(key, out var other) || !EqualityComparer<TValue>.Default.Equals(value, other)) return false;
        return true;
    }

    /// <summary>
    /// Null items become empty fields, so 1, null, 3 gives "1,,3". The invariant culture keeps 1.5
    /// from turning into "1,5" on some devices, which would clash with the default separator.
    /// </summary>
    public static string ListToString<T>(IEnumerable<T> list, string split = ",")
    {
        ArgumentNullException.ThrowIfNull(list);
        return string.Join(split, list.Select(item => item is null ? "" : Convert.ToString(item, System.Globalization.CultureInfo.InvariantCulture)));
    }

    public static void PrintList<T>(IEnumerable<T> list) => Log(ListToString(list, ", "));

    /// <summary>Equal as multisets. Matched items are removed from both lists, so they are consumed.</summary>
    public static bool CompareLists<T>(List<T> list1, List<T> list2)
    {
        if (list1.Count != list2.Count) return false;
        // Both lists shrink in step. The backward walk means RemoveAt(i) takes the last item and
        // moves nothing. A false found here comes after earlier matches have already been removed,
        // so pass copies if the lists are needed afterwards.
        for (var i = list1.Count - 1; i >= 0; i--)
        {
            var j = list2.IndexOf(list1[i]);
            if (j < 0) return false;
            list2.RemoveAt(j);
            list1.RemoveAt(i);
        }
        return true;
    }

    /// <summary>
    /// The copy goes as deep as each item's own Clone does. A null item throws.
    /// </summary>
    public static List<T> DeepCopy<T>(IEnumerable<T> oriList) where T : ICloneable =>
        oriList.Select(item => (T)item.Clone()).ToList();

    /// <summary>Adds to the count under the key (int, float or double); other value types are left alone.</summary>
    public static void DictAddCount<TKey, TValue>(IDictionary<TKey, TValue> dict, TKey key, TValue value)
        where TValue : struct, IComparable
    {
        // A missing key takes the value as it is, whatever its type; the type only matters when
        // there is something to add to.
        if (!dict.TryGetValue(key, out var old))
        {
            dict[key] = value;
            return;
        }
        // TValue has no + operator here, so the pair is matched against concrete types and the sum
        // is boxed. Any other type gives null, fails the test below and leaves the old count.
        object? sum = (old, value) switch
        {
            (int a, int b) => a + b,
            (float a, float b) => a + b,
            (double a, double b) => a + b,
            _ => null,
        };
        if (sum is TValue typed) dict[key] = typed;
    }

    /// <summary>Consecutive chunks of groupNum items; a groupNum below 1 gives one chunk of everything.</summary>
    public static List<List<T>> GetGroupLists<T>(IList<T> myList, int groupNum)
    {
        var groups = new List<List<T>>();
        // Seven items with groupNum 3 give chunks of 3, 3 and 1. An empty list gives no chunks at
        // all.
        var size = groupNum < 1 ? Math.Max(myList.Count, 1) : groupNum;
        for (var i = 0; i < myList.Count; i += size) groups.Add(myList.Skip(i).Take(size).ToList());
        return groups;
    }

    /// <summary>Whether a occurs before any b.</summary>
    public static bool IsAInfront<T>(IEnumerable<T> array, T a, T b)
    {
        ArgumentNullException.ThrowIfNull(array);
        var eq = EqualityComparer<T>.Default;
        // An item cannot come before itself, so equal arguments give false. Otherwise the first a
        // decides: true if no b was seen by then, even when b is absent; a missing a gives false.
        if (eq.Equals(a, b)) return false;
        var seenB = false;
        foreach (var item in array)
        {
            if (eq.Equals(item, b)) seenB = true;
            if (eq.Equals(item, a)) return !seenB;
        }
        return false;
    }

    /// <summary>
    /// The cast to IList picks the private overload; without it this method would call itself
    /// without end.
    /// </summary>
    public static bool IsSame<T>(T[] array1, T[] array2, SameCompare<T>? comparer = null) => IsSame((IList<T>)array1, array2, comparer);

    public static bool IsSame<T>(List<T> array1, List<T> array2, SameCompare<T>? comparer = null) => IsSame((IList<T>)array1, array2, comparer);

    /// <summary>
    /// Compares position by position, so order counts. Two nulls pass the reference check as equal,
    /// but a single null throws at Count. Without a comparer, the default equality of T is used.
    /// </summary>
    private static bool IsSame<T>(IList<T> array1, IList<T> array2, SameCompare<T>? comparer)
    {
        if (ReferenceEquals(array1, array2)) return true;
        if (array1.Count != array2.Count) return false;
        for (var i = 0; i < array1.Count; i++)
        {
            var same = comparer?.Invoke(array1[i], array2[i]) ?? EqualityComparer<T>.Default.Equals(array1[i], array2[i]);
            if (!same) return false;
        }
        return true;
    }
}
