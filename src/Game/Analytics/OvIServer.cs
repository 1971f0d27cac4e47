/*
 * Posts JSON to the account server and hands each reply to the event that belongs to the request.
 * A request method builds a body and starts the Request routine, which starts Send, checks its
 * task from the main thread and raises the event once the task is done. The failures Send expects
 * come back as error text, so subscribers look at the error argument instead of catching. Replies
 * are not kept, so a subscriber must be attached before its reply arrives. OvNetwork builds the
 * JSON message and also offers a separate form post, made the same way from a task and a waiting
 * routine.
 */
using System.Collections;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;
using Pipwhistle.Engine.Routines;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Analytics;

/// <summary>
/// The account server: JSON posts for a Facebook sign-in, the player's name and the server-side reward offer.
/// The request runs off the frame; the routine that waits for it and raises the reply event runs on the main thread.
/// </summary>
public sealed class OvIServer : MonoSingleton<OvIServer>
{
    public delegate void OnServerResponse(JsonNode? result, string? error, JsonNode? postData);

    public delegate void OnKeyInvalid();

    /// <summary>The largest reply read: the server's replies are a few small members, and a longer one is refused unread.</summary>
    public const int MaxReplyBytes = 1024 * 1024;

    /// <summary>
    /// One client serves all the JSON posts, so they share its pooled connections. Retiring a
    /// connection after five minutes lets a changed DNS entry take effect while the game keeps
    /// running.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
    {
        // The client's own limit is off because Send times each request with a token. HttpClient
        // refuses a new Timeout after its first request, whereas RequestTimeout can change between
        // requests.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = MaxReplyBytes,
    };

#pragma warning disable IDE1006, CS0414 // the reply events keep their subscribers' names; the mail and save replies have no request yet
    public event OnKeyInvalid? eventKeyInvalid;
    public event OnServerResponse? eventAuthFacebook;
    public event OnServerResponse? eventMail;
    public event OnServerResponse? eventSendMail;
    public event OnServerResponse? eventDeleteMail;
    public event OnServerResponse? eventUserSaveData;
    public event OnServerResponse? eventSetName;
    public event OnServerResponse? eventRewardData;
    public event OnServerResponse? eventGetRewards;
#pragma warning restore IDE1006, CS0414

    public static OvIServer? Current => Instance;

    /// <summary>How long a request may take before it fails.</summary>
    public TimeSpan RequestTimeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>The server's base address; each request appends its path.</summary>
    public string BaseAddress { get; set; } = AnalyticsSettings.Current.AccountServerAddress;

    public void AuthFacebook(string uid, string token)
    {
        var body = new JsonObject { ["uid"] = uid, ["token"] = token };
        // The reply event gets the body as one JSON string value here, not as an object as in the
        // other requests. A subscriber must parse that text to reach the uid.
        this.StartRoutine(Request("/_auth/facebook", body, JsonValue.Create(body.ToJsonString()), () => eventAuthFacebook));
    }

    public void SetName(JsonObject? data)
    {
        // The caller's own object is filled in, sent and later handed back as postData; it is not
        // copied here.
        var body = SetPostData(data);
        this.StartRoutine(Request("/user/set_name", body, body, () => eventSetName));
    }

    public void QueryRewards()
    {
        var body = SetPostData(null);
        this.StartRoutine(Request("/user/info_data", body, body, () => eventRewardData));
    }

    public void GetRewards(int rewardId)
    {
        var body = SetPostData(null);
        // OvRewardMgr.OnGetRewardResult reads this member back from postData to learn which reward
        // was claimed, so the name must match there. GetRewards(2) gives subscribers a postData
        // whose "id" is 2.
        body["id"] = rewardId;
        this.StartRoutine(Request("/user/get_reward", body, body, () => eventGetRewards));
    }

    public static JsonObject SetPostData(JsonObject? data)
    {
        data ??= new JsonObject();
        // Overwrites a "uid" the caller may have set; a missing device id is sent as an empty
        // string.
        data["uid"] = RBJni.GetDeviceId() ?? "";
        return data;
    }

    public static HttpRequestMessage PostRequest(string url, JsonNode data) => OvNetwork.PostJsonRequest(url, data.ToJsonString());

    /// <summary>
    /// The events argument is a function so that the subscriber list is read when the reply
    /// arrives. Passing the event's value would fix the list at the time of the request and miss
    /// later changes.
    /// </summary>
    private IEnumerator Request(string path, JsonNode body, JsonNode postData, Func<OnServerResponse?> events)
    {
        // Send runs on this thread up to its first await, so the body is already turned into text
        // when this returns. Later changes to the same object do not reach the server.
        var send = Send(BaseAddress + path, body);
        yield return new WaitUntil(() => send.IsCompleted);
        // Reading Result does not block, since the task has completed. An exception Send does not
        // catch would be rethrown here, inside the routine.
        var (result, error) = send.Result;
        events()?.Invoke(result, error, postData);
    }

    private async Task<(JsonNode? Result, string? Error)> Send(string url, JsonNode body)
    {
        // The one token covers both sending and reading, so the limit applies to the whole
        // exchange.
        using var timeout = new CancellationTokenSource(RequestTimeout);
        try
        {
            using var request = PostRequest(url, body);
            using var response = await Client.SendAsync(request, timeout.Token).ConfigureAwait(false);
            // A status outside 200 to 299 becomes an error such as "HTTP/1.1 404 Not Found", and
            // the reply's text is dropped. The prefix is fixed text, not the protocol version in
            // use.
            if (!response.IsSuccessStatusCode) return (null, "HTTP/1.1 " + (int)response.StatusCode + " " + response.ReasonPhrase);
            var text = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
            return OnResponse(text);
        }
        catch (OperationCanceledException)
        {
            return (null, "Request timeout");
        }
        catch (NotSupportedException ex)
        {
            Log.Error(ex.Message);
            return (null, "NotSupportedException");
        }
        catch (Exception ex) when (ex is HttpRequestException or InvalidOperationException or UriFormatException)
        {
            // Covers failed connections, replies over MaxReplyBytes and addresses that are
            // malformed or not absolute.
            return (null, ex.Message);
        }
    }

    /// <summary>Reads a reply text: empty is success without data, non-JSON is "JsonException", a text "err" is the error.</summary>
    public static (JsonNode? Result, string? Error) OnResponse(string text)
    {
        if (text.Length == 0) return (null, null);
        JsonNode? parsed;
        try { parsed = JsonHelper.ToObject(text); }
        catch (System.Text.Json.JsonException) { parsed = null; }
        // Valid JSON that is not an object, such as "[1]", gets the same error as unreadable text.
        if (parsed is not JsonObject obj) return (null, "JsonException");
        // {"err":"full"} gives the error "full", while {"err":5} counts as success and is returned
        // whole, because the value is not text.
        if (obj["err"] is JsonValue err && err.TryGetValue<string>(out var message)) return (null, message);
        return (obj, null);
    }

    protected override void OnDestroy()
    {
        // With the lists emptied, a reply that still arrives finds a null event and is dropped.
        eventKeyInvalid = null;
        eventAuthFacebook = eventMail = eventSendMail = eventDeleteMail = eventUserSaveData = null;
        eventSetName = eventRewardData = eventGetRewards = null;
        base.OnDestroy();
    }
}

/// <summary>Builds the account server's requests.</summary>
public sealed class OvNetwork : Component
{
    public static OvNetwork? Current { get; private set; }

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        // The check matters when two instances overlap: if B woke after A, destroying A must leave
        // Current pointing at B.
        if (Current == this) Current = null;
    }

    public delegate void OnNetworkResponse(FormRequest request, string requestId);

    /// <summary>A finished form post: the status (0 when no answer came), the reply text, or the error.</summary>
    public sealed record FormRequest(string Url, int StatusCode, string? Text, string? Error);

    private static readonly HttpClient FormClient = new() { Timeout = TimeSpan.FromSeconds(60) };

    /// <summary>Posts the text as a plain form body and calls back on the main thread once it has finished.</summary>
    public void DoPost(string url, string data, OnNetworkResponse callback, string requestId) =>
        this.StartRoutine(Post(url, data, callback, requestId));

    private static IEnumerator Post(string url, string data, OnNetworkResponse callback, string requestId)
    {
        var send = SendForm(url, data);
        yield return new WaitUntil(() => send.IsCompleted);
        callback(send.Result, requestId);
    }

    private static async Task<FormRequest> SendForm(string url, string data)
    {
        try
        {
            // The text is sent byte for byte as UTF-8, so the caller must already have
            // form-encoded names and values.
            using var content = new ByteArrayContent(Encoding.UTF8.GetBytes(data))
            {
                Headers = { ContentType = new MediaTypeHeaderValue("application/x-www-form-urlencoded") },
            };
            using var response = await FormClient.PostAsync(url, content).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            // Unlike Send, this keeps the reply text of a refused request: a 404 yields status
            // 404, its text and the reason phrase as the error.
            return new FormRequest(url, (int)response.StatusCode, text, response.IsSuccessStatusCode ? null : response.ReasonPhrase);
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException)
        {
            return new FormRequest(url, 0, null, ex.Message);
        }
    }

    /// <summary>
    /// Setting the header by hand sends "application/json" with no charset added. The caller owns
    /// the message and must dispose it, as Send does.
    /// </summary>
    public static HttpRequestMessage PostJsonRequest(string url, string json) => new(HttpMethod.Post, url)
    {
        Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json)) { Headers = { ContentType = new MediaTypeHeaderValue("application/json") } },
    };
}

/// <summary>The scene's game configuration marker; nothing reads it.</summary>
public sealed class OvGameConfig : Component
{
    public static OvGameConfig? Current { get; private set; }

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }
}
