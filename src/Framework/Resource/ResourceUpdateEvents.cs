/*
 * Carries the progress of resource updates as pooled event objects. The base class holds the whole
 * payload and its Create fills an instance taken from ReferencePool, while the sealed subclasses
 * add nothing but an id that tells subscribers which stage is meant. Instances are reused, so a
 * handler that needs a value later should copy it out.
 */
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Framework.Resource;

/// <summary>What the resource update reports about one resource; each subclass is its own event id.</summary>
public abstract class ResourceUpdateEventArgs : GameEventArgs
{
    public string Name { get; private set; } = "";
    public string DownloadUri { get; private set; } = "";
    public long CurrentLength { get; private set; }
    public long CompressedLength { get; private set; }
    public int RetryCount { get; private set; }
    public int TotalRetryCount { get; private set; }
    public string ErrorMessage { get; private set; } = "";

    /// <summary>
    /// Assigns the full payload, so arguments the caller leaves out overwrite whatever a reused
    /// instance held with "" or 0. A property added to this class needs a place both here and in
    /// Clear.
    /// </summary>
    internal static T Create<T>(string name, string uri = "", long current = 0, long compressed = 0, int retry = 0, int totalRetry = 0, string error = "")
        where T : ResourceUpdateEventArgs, new()
    {
        var e = ReferencePool.Acquire<T>();
        (e.Name, e.DownloadUri, e.CurrentLength, e.CompressedLength, e.RetryCount, e.TotalRetryCount, e.ErrorMessage) =
            (name, uri, current, compressed, retry, totalRetry, error);
        return e;
    }

    /// <summary>
    /// Strings go back to "" rather than null, matching their non-nullable declarations.
    /// </summary>
    public override void Clear()
    {
        (Name, DownloadUri, ErrorMessage) = ("", "", "");
        (CurrentLength, CompressedLength, RetryCount, TotalRetryCount) = (0, 0, 0, 0);
    }
}

public sealed class ResourceUpdateStartEventArgs : ResourceUpdateEventArgs
{
    /// <summary>
    /// Drawn once, when the type is initialised, and shared by all its instances; subscribe through
    /// this field rather than a literal number.
    /// </summary>
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
}

public sealed class ResourceUpdateChangedEventArgs : ResourceUpdateEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
}

public sealed class ResourceUpdateSuccessEventArgs : ResourceUpdateEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
}

public sealed class ResourceUpdateFailureEventArgs : ResourceUpdateEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
}

public sealed class ResourceUpdateAllCompleteEventArgs : ResourceUpdateEventArgs
{
    public static readonly int EventId = GameEventIds.Next();
    public override int Id => EventId;
}
