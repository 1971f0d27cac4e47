/*
 * Each request gets a number from AddWebRequest and runs in SendAsync, which nobody awaits. The
 * result is posted to the inbox, Deliver drains that inbox into the finished list during the
 * events phase, and Finish then releases the number, fires the event and runs the callback. The
 * running set and the finished list have no lock, so background work must reach them through the
 * inbox.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Framework.WebRequest;

/// <summary>
/// Sends GET (or POST, with data) requests with the standard certificate checks and a time-out per request.
/// Each outcome arrives on the main thread, in the events phase of a later frame, as a queued success or
/// failure event and through the optional callback.
/// </summary>
public sealed class WebRequestComponent : FrameworkComponent
{
    private readonly MainThreadInbox inbox = new();
    private readonly HashSet<int> running = new();
    private readonly List<(int frame, WebRequestResult result, Action<WebRequestResult>? done)> finished = new();
    private int serial;

    public HttpClient Http { get; set; } = SharedClient.Value;
    public TimeSpan DefaultTimeout { get; set; } = TimeSpan.FromSeconds(30);
    public int RunningCount => running.Count;

    /// <summary>
    /// The client's own time-out is off so that the token in SendAsync decides; otherwise the
    /// client's default limit would cut short a longer per-request time-out.
    /// </summary>
    private static readonly Lazy<HttpClient> SharedClient = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    protected override void Awake()
    {
        base.Awake();
        RunInPhase(FramePhase.Events, Deliver);
    }

    public int AddWebRequest(string uri, byte[]? postData = null, object? userData = null, TimeSpan? timeout = null, Action<WebRequestResult>? done = null)
    {
        var id = ++serial;
        running.Add(id);
        _ = SendAsync(id, uri, postData, userData, timeout ?? DefaultTimeout, done);
        return id;
    }

    public bool IsRunning(int serialId) => running.Contains(serialId);

    private async Task SendAsync(int id, string uri, byte[]? postData, object? userData, TimeSpan timeout, Action<WebRequestResult>? done)
    {
        // The answer is handed over no earlier than the next frame, even when the request fails at once.
        var requestFrame = World.Current?.FrameCount ?? 0;
        // Yielding lets AddWebRequest return the number before any sending starts; the frame is
        // read above, while still on the caller's thread.
        await Task.Yield();
        WebRequestResult result;
        try
        {
            using var cancel = new CancellationTokenSource(timeout);
            using var request = new HttpRequestMessage(postData is null ? HttpMethod.Get : HttpMethod.Post, uri);
            if (postData is not null) request.Content = new ByteArrayContent(postData);
            using var response = await Http.SendAsync(request, cancel.Token).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync(cancel.Token).ConfigureAwait(false);
            // A status outside 200 to 299 counts as a failure but keeps the body, so a 404 gives
            // the error "HTTP 404" together with the bytes received.
            result = response.IsSuccessStatusCode
                ? new WebRequestResult(id, uri, true, bytes, null, userData)
                : new WebRequestResult(id, uri, false, bytes, $"HTTP {(int)response.StatusCode}", userData);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            // The token is cancelled by its time-out, so a cancellation is reported as one, for
            // example "Timed out after 2.5 s".
            var error = ex is OperationCanceledException ? $"Timed out after {timeout.TotalSeconds:0.#} s" : ex.Message;
            result = new WebRequestResult(id, uri, false, [], error, userData);
        }
        inbox.Post(() => finished.Add((requestFrame, result, done)));
    }

    private void Deliver()
    {
        inbox.Drain();
        var frame = World.Current?.FrameCount ?? 0;
        for (var i = 0; i < finished.Count;)
        {
            var (requested, result, done) = finished[i];
            // A result requested and drained in frame 10 stays in the list until frame 11. After a
            // removal i stands still, because the next entry has moved into its place.
            if (requested >= frame) { i++; continue; }
            finished.RemoveAt(i);
            Finish(result, done);
        }
    }

    private void Finish(WebRequestResult result, Action<WebRequestResult>? done)
    {
        // The number is released first, so IsRunning is already false for it when the callback
        // runs.
        running.Remove(result.SerialId);
        var events = FrameworkEntry.GetComponent<EventComponent>();
        events?.Fire(this, result.Success ? WebRequestSuccessEventArgs.Create(result) : WebRequestFailureEventArgs.Create(result));
        if (done is not null) World.SafeCall(() => done(result), this);
    }
}
