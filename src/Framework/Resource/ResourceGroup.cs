namespace Pipwhistle.Framework.Resource;

public enum ResourceMode { Package, Updatable, UpdatableWhilePlaying }

public enum CheckVersionListResult { Updated, NeedUpdate }

/// <summary>A named set of downloadable resources and how many of them are on the disk and whole.</summary>
public sealed class ResourceGroup(string name, IReadOnlyList<ResourceRecord> resources)
{
    private readonly HashSet<string> ready = new(StringComparer.Ordinal);

    public string Name { get; } = name;
    public IReadOnlyList<ResourceRecord> Resources { get; } = resources;
    public int TotalCount => Resources.Count;
    public int ReadyCount => ready.Count;
    public long TotalLength => Resources.Sum(r => r.Length);

    /// <summary>Resources are stored as they are served, so the download size equals the length.</summary>
    public long TotalCompressedLength => TotalLength;

    public bool Ready => ReadyCount == TotalCount;

    public bool IsReady(string resource) => ready.Contains(resource);

    internal void MarkReady(string resource, bool isReady)
    {
        if (isReady) ready.Add(resource);
        else ready.Remove(resource);
    }
}

/// <summary>What a resource check found: resources to download and their total size.</summary>
public sealed record CheckResourcesResult(int UpdateCount, long UpdateTotalLength);
