using Pipwhistle.Engine;

namespace Pipwhistle.Framework;

/// <summary>An object that can be handed back to <see cref="ReferencePool"/>; Clear resets it on release.</summary>
public interface IReference
{
    void Clear();
}

/// <summary>Per-type pools of released references, so that events and parameters cost no allocation once warm.</summary>
public static class ReferencePool
{
    private static readonly Dictionary<Type, Stack<IReference>> Pools = new();

    static ReferencePool() => StaticState.Register(ClearAll);

    public static T Acquire<T>() where T : class, IReference, new()
    {
        if (Pools.TryGetValue(typeof(T), out var stack) && stack.Count > 0) return (T)stack.Pop();
        return new T();
    }

    /// <summary>Clears the reference and keeps it for the next Acquire of its type. Releasing twice is an error.</summary>
    public static void Release(IReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        var type = reference.GetType();
        if (!Pools.TryGetValue(type, out var stack)) Pools[type] = stack = new Stack<IReference>();
        if (stack.Contains(reference)) throw new InvalidOperationException($"{type.Name} was released twice.");
        reference.Clear();
        stack.Push(reference);
    }

    public static int UnusedCount<T>() => Pools.TryGetValue(typeof(T), out var stack) ? stack.Count : 0;

    public static void ClearAll() => Pools.Clear();
}
