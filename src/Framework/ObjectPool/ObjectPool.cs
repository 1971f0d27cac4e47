namespace Pipwhistle.Framework.ObjectPool;

/// <summary>
/// Keeps objects that are out of use, by name, so that a caller can spawn one back instead of building it anew.
/// Unused objects beyond <see cref="Capacity"/> or unused longer than <see cref="ExpireSeconds"/> are released
/// through the release callback (for scene objects: destroyed).
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly List<Slot> slots = new();
    private readonly Action<T>? onRelease;

    public ObjectPool(string name, int capacity = int.MaxValue, double expireSeconds = double.PositiveInfinity, Action<T>? onRelease = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacity);
        Name = name;
        Capacity = capacity;
        ExpireSeconds = expireSeconds;
        this.onRelease = onRelease;
    }

    public string Name { get; }
    public int Capacity { get; set; }
    public double ExpireSeconds { get; set; }
    public bool AllowMultiSpawn { get; init; }

    public int Count => slots.Count;
    public int UnusedCount => slots.Count(s => s.SpawnCount == 0);

    /// <summary>Adds an object that the caller built; spawned means it is in use right now.</summary>
    public void Register(T target, string name, bool spawned, double now = 0)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (slots.Exists(s => ReferenceEquals(s.Target, target))) throw new InvalidOperationException($"Pool '{Name}' already holds this object.");
        slots.Add(new Slot(target, name) { SpawnCount = spawned ? 1 : 0, LastUse = now });
    }

    public bool CanSpawn(string name) => slots.Exists(s => s.Name == name && (s.SpawnCount == 0 || AllowMultiSpawn));

    /// <summary>The oldest unused object of that name, now marked in use; null when there is none.</summary>
    public T? Spawn(string name, double now = 0)
    {
        foreach (var s in slots)
        {
            if (s.Name != name || (s.SpawnCount > 0 && !AllowMultiSpawn)) continue;
            s.SpawnCount++;
            s.LastUse = now;
            return s.Target;
        }
        return null;
    }

    public void Unspawn(T target, double now = 0)
    {
        var s = slots.Find(x => ReferenceEquals(x.Target, target)) ?? throw new InvalidOperationException($"Pool '{Name}' does not hold this object.");
        if (s.SpawnCount == 0) throw new InvalidOperationException($"Object in pool '{Name}' was not spawned.");
        s.SpawnCount--;
        s.LastUse = now;
    }

    /// <summary>Releases unused objects that expired, then the oldest unused beyond capacity.</summary>
    public void ReleaseUnused(double now)
    {
        for (var i = slots.Count - 1; i >= 0; i--)
            if (slots[i].SpawnCount == 0 && now - slots[i].LastUse >= ExpireSeconds) ReleaseAt(i);
        var unused = UnusedCount;
        for (var i = 0; i < slots.Count && unused > Capacity;)
        {
            if (slots[i].SpawnCount == 0) { ReleaseAt(i); unused--; }
            else i++;
        }
    }

    /// <summary>Releases every unused object.</summary>
    public void ReleaseAllUnused()
    {
        for (var i = slots.Count - 1; i >= 0; i--)
            if (slots[i].SpawnCount == 0) ReleaseAt(i);
    }

    private void ReleaseAt(int i)
    {
        var target = slots[i].Target;
        slots.RemoveAt(i);
        onRelease?.Invoke(target);
    }

    private sealed class Slot(T target, string name)
    {
        public T Target { get; } = target;
        public string Name { get; } = name;
        public int SpawnCount { get; set; }
        public double LastUse { get; set; }
    }
}
