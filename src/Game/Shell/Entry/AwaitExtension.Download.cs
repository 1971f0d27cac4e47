using Pipwhistle.Framework;
using Pipwhistle.Framework.Download;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Game.Shell;

/// <summary>The outcome of an awaited download; a failure is a result, never a fault. Not pooled, so it stays readable.</summary>
public sealed record DownLoadResult(bool IsError, string ErrorMessage, object? UserData);

/// <summary>Rides on a request as its user data so that the request's event finds the task waiting for it.</summary>
public sealed class AwaitParams<T> : IReference
{
    public object? UserData { get; private set; }
    public TaskCompletionSource<T>? Source { get; private set; }

    public static AwaitParams<T> Create(object? userData, TaskCompletionSource<T> source)
    {
        var p = ReferencePool.Acquire<AwaitParams<T>>();
        (p.UserData, p.Source) = (userData, source);
        return p;
    }

    public void Clear() => (UserData, Source) = (null, null);
}

public static partial class AwaitExtension
{
    private static readonly HashSet<int> mDownloadSerialIds = new();
    private static bool downloadsSubscribed;

    static AwaitExtension() => StaticState.Register(() =>
    {
        mDownloadSerialIds.Clear();
        downloadsSubscribed = false;
        mEntityTask.Clear();
        entitiesSubscribed = false;
    });

    /// <summary>Downloads into the data folder; the task completes with the outcome on the main thread.</summary>
    public static Task<DownLoadResult> AddDownloadAsync(DownloadComponent download, string downloadPath, string downloadUri, object? userData)
    {
        var source = new TaskCompletionSource<DownLoadResult>();
        var serialId = download.AddDownload(downloadPath, downloadUri, AwaitParams<DownLoadResult>.Create(userData, source));
        mDownloadSerialIds.Add(serialId);
        return source.Task;
    }

    private static void SubscribeDownloadEvents()
    {
        var events = FrameworkEntry.GetComponent<EventComponent>() ?? throw new InvalidOperationException("No event component.");
        if (downloadsSubscribed) return;
        downloadsSubscribed = true;
        events.Subscribe(DownloadSuccessEventArgs.EventId, OnDownloadSuccess);
        events.Subscribe(DownloadFailureEventArgs.EventId, OnDownloadFailure);
    }

    private static void OnDownloadSuccess(object? sender, GameEventArgs e)
    {
        var ne = (DownloadSuccessEventArgs)e;
        FinishDownload(ne.SerialId, ne.UserData, false, "");
    }

    private static void OnDownloadFailure(object? sender, GameEventArgs e)
    {
        var ne = (DownloadFailureEventArgs)e;
        FinishDownload(ne.SerialId, ne.UserData, true, ne.ErrorMessage);
    }

    // Downloads this class did not start are left alone; one of ours with foreign user data only clears its id.
    private static void FinishDownload(int serialId, object? userData, bool isError, string errorMessage)
    {
        if (!mDownloadSerialIds.Remove(serialId)) return;
        if (userData is not AwaitParams<DownLoadResult> { Source: { } source } awaitParams) return;
        var callerData = awaitParams.UserData;
        ReferencePool.Release(awaitParams);
        source.TrySetResult(new DownLoadResult(isError, errorMessage, callerData));
    }
}
