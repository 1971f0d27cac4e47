/*
 * Carries the outcome of a download as two pooled events, one for success and one for failure.
 * Create takes an instance from the reference pool and fills it, and firing it through the event
 * component ends in a release back to the pool. A handler must therefore copy what it needs and
 * not keep the event object.
 */
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Framework.Download;

public sealed class DownloadSuccessEventArgs : GameEventArgs
{
    /// <summary>
    /// Drawn from a counter when the class is initialised, so the number can differ between runs;
    /// subscribe through this field and don't store the value.
    /// </summary>
    public static readonly int EventId = GameEventIds.Next();

    public override int Id => EventId;
    public int SerialId { get; private set; }
    public string DownloadPath { get; private set; } = "";
    public string DownloadUri { get; private set; } = "";
    public long CurrentLength { get; private set; }
    public object? UserData { get; private set; }

    public static DownloadSuccessEventArgs Create(int serialId, string downloadPath, string downloadUri, long currentLength, object? userData)
    {
        var e = ReferencePool.Acquire<DownloadSuccessEventArgs>();
        (e.SerialId, e.DownloadPath, e.DownloadUri, e.CurrentLength, e.UserData) = (serialId, downloadPath, downloadUri, currentLength, userData);
        return e;
    }

    /// <summary>
    /// Drops UserData too, so an instance waiting in the pool does not keep the caller's object
    /// alive.
    /// </summary>
    public override void Clear() => (SerialId, DownloadPath, DownloadUri, CurrentLength, UserData) = (0, "", "", 0, null);
}

public sealed class DownloadFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();

    public override int Id => EventId;
    public int SerialId { get; private set; }
    public string DownloadPath { get; private set; } = "";
    public string DownloadUri { get; private set; } = "";
    public string ErrorMessage { get; private set; } = "";
    public object? UserData { get; private set; }

    public static DownloadFailureEventArgs Create(int serialId, string downloadPath, string downloadUri, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<DownloadFailureEventArgs>();
        (e.SerialId, e.DownloadPath, e.DownloadUri, e.ErrorMessage, e.UserData) = (serialId, downloadPath, downloadUri, errorMessage, userData);
        return e;
    }

    public override void Clear() => (SerialId, DownloadPath, DownloadUri, ErrorMessage, UserData) = (0, "", "", "", null);
}
