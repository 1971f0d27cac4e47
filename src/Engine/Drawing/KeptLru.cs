namespace Pipwhistle.Engine.Drawing;

/// <summary>
/// The most recently asked items of a drawing cache, up to a capacity; the least recently asked goes first and is
/// disposed, so callers ask again each frame instead of keeping an item.
/// </summary>
internal sealed class KeptLru<TKey, TValue>(int capacity) where TKey : notnull where TValue : IDisposable
{
    private readonly LinkedList<(TKey Key, TValue Value)> order = new();
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> byKey = [];

    public int Count => byKey.Count;

    /// <summary>Every kept item, the most recently asked first.</summary>
    public LinkedList<(TKey Key, TValue Value)> Items => order;

    /// <summary>The kept item of this key, which becomes the most recently asked.</summary>
    public bool TryGet(TKey key, out TValue value)
    {
        if (!byKey.TryGetValue(key, out var node))
        {
            value = default!;
            return false;
        }
        if (node != order.First)
        {
            order.Remove(node);
            order.AddFirst(node);
        }
        value = node.Value.Value;
        return true;
    }

    /// <summary>Keeps a new item, letting go of the least recently asked beyond the capacity.</summary>
    public TValue Add(TKey key, TValue value)
    {
        byKey[key] = order.AddFirst((key, value));
        while (byKey.Count > capacity)
        {
            var last = order.Last!;
            order.RemoveLast();
            byKey.Remove(last.Value.Key);
            last.Value.Value.Dispose();
        }
        return value;
    }

    /// <summary>Puts a new item in place of the kept one of this key, which is handed back, not disposed.</summary>
    public TValue Swap(TKey key, TValue value)
    {
        var node = byKey[key];
        var old = node.Value.Value;
        node.Value = (key, value);
        return old;
    }

    public void Clear()
    {
        foreach (var (_, value) in order) value.Dispose();
        order.Clear();
        byKey.Clear();
    }
}
