/*
 * Sends cloud-save requests to a Java class on the host and turns the host's text replies into
 * typed records for listeners. A request passes from KLCloud through KLCloud_Android to HostCall
 * and returns no result; the outcome comes back later as text on an HMVessaMessenger event. The
 * matching On...Event method then parses that text with Read and raises the public event. Start
 * has to run first, because it hooks those handlers to the messenger. The static events are the
 * shared state, and the static constructor registers an action that empties them.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Bridge;

/// <summary>The host's cloud save: started once by loading; nothing in the game reads or writes cloud data.</summary>
public static class KLCloud
{
    public const string kErrorCode = "errcode";
    public const string kError = "err";
    public const string kUserId = "userid";
    public const string kToken = "token";
    public const string kData = "data";

    /// <summary>
    /// Read sets InvalidJson itself when a reply cannot be parsed. Response keeps its code as a
    /// plain int, so it can also hold a number that has no name here.
    /// </summary>
    public enum ErrorCode { InvalidJson = -1, InternalFault = -2, AuthFailed = 1000, InvalidToken = 1001, InvalidSign = 1002, TokenExpired = 2000 }

    public class Response
    {
        public int errorCode;
        public string? error;

        /// <summary>
        /// Both signals must be clean: code 0 with a non-empty error text is a failure. A reply
        /// with neither key leaves 0 and null, which counts as success.
        /// </summary>
        public virtual bool IsSucceed() => errorCode == 0 && string.IsNullOrEmpty(error);

        internal virtual void Read(JsonNode json)
        {
            if (JsonHelper.ContainsKey(json, kErrorCode)) errorCode = JsonHelper.GetInt(json, kErrorCode, 0);
            // An error value that is not a string becomes null here, so then the code alone
            // decides success.
            if (JsonHelper.ContainsKey(json, kError)) error = CloudJson.Text(json, kError);
        }
    }

    public sealed class AuthData : Response
    {
        public string? userId;
        public string? token;

        /// <summary>
        /// Stricter than the base test: a reply with code 0 and a user id but no token is still a
        /// failed login.
        /// </summary>
        public override bool IsSucceed() => !string.IsNullOrEmpty(userId) && !string.IsNullOrEmpty(token) && base.IsSucceed();

        internal override void Read(JsonNode json)
        {
            base.Read(json);
            userId = CloudJson.Text(json, kUserId);
            token = CloudJson.Text(json, kToken);
        }
    }

    public sealed class CloudData : Response
    {
        public string? data;
        private JsonNode? json;

        /// <summary>
        /// Shorter than three characters means no content: null, an empty text, "{}" and "[]" are
        /// empty, while "{ }" with its space is not.
        /// </summary>
        public bool IsEmpty() => data is null || data.Length < 3;

        /// <summary>The data text parsed on first use and kept; a text that does not parse is tried again next time.</summary>
        public JsonNode? Json => json ??= JsonHelper.ToObject(data);

        /// <summary>
        /// Fill the record before Json is first used, since a parsed copy already kept is not
        /// dropped here. Read&lt;T&gt; keeps to this by filling a new record once before a listener
        /// sees it.
        /// </summary>
        internal override void Read(JsonNode node)
        {
            base.Read(node);
            data = CloudJson.Text(node, kData);
        }
    }

    public delegate void AuthCallback(AuthData response);
    public delegate void CloudDataCallback(CloudData response);

    public static event AuthCallback? eventAuth;
    public static event CloudDataCallback? eventPullData, eventPushData, eventPullDeviceData, eventPushDeviceData;

    static KLCloud() => StaticState.Register(() => { eventAuth = null; eventPullData = eventPushData = eventPullDeviceData = eventPushDeviceData = null; });

    public static void Start(string appId)
    {
        // Removing a handler that is not attached does nothing, so remove-then-add leaves one
        // subscription however often Start runs. Without the removals a second Start would raise
        // every reply twice.
        HMVessaMessenger.eventCloudAuth -= OnCloudAuthEvent;
        HMVessaMessenger.eventCloudPullData -= OnCloudPullDataEvent;
        HMVessaMessenger.eventCloudPushData -= OnCloudPushDataEvent;
        HMVessaMessenger.eventCloudPullDeviceData -= OnCloudPullDeviceDataEvent;
        HMVessaMessenger.eventCloudPushDeviceData -= OnCloudPushDeviceDataEvent;
        HMVessaMessenger.eventCloudAuth += OnCloudAuthEvent;
        HMVessaMessenger.eventCloudPullData += OnCloudPullDataEvent;
        HMVessaMessenger.eventCloudPushData += OnCloudPushDataEvent;
        HMVessaMessenger.eventCloudPullDeviceData += OnCloudPullDeviceDataEvent;
        HMVessaMessenger.eventCloudPushDeviceData += OnCloudPushDeviceDataEvent;
        // The host starts last, so the handlers are already in place for any reply this call
        // brings about.
        KLCloud_Android.Start(appId);
    }

    public static bool IsAuthorized() => KLCloud_Android.IsAuthorized();
    public static bool IsTokenExpired() => KLCloud_Android.IsTokenExpired();
    public static void AuthFacebook(string fb_userid, string fb_token) => KLCloud_Android.AuthFacebook(fb_userid, fb_token);
    public static void PullData() => KLCloud_Android.PullData();
    public static void PushData(string data, bool is_manual) => KLCloud_Android.PushData(data, is_manual);
    public static void PullDeviceData(string device_id) => KLCloud_Android.PullDeviceData(device_id);
    public static void PushDeviceData(string device_id, string data) => KLCloud_Android.PushDeviceData(device_id, data);

    /// <summary>
    /// The pattern copies the delegate into a local, so the one tested is the one called. All its
    /// listeners receive the same record object, and a change made by one is seen by the next.
    /// </summary>
    public static void OnCloudAuthEvent(string text) { if (eventAuth is { } e) e(Read<AuthData>(text)); }
    public static void OnCloudPullDataEvent(string text) { if (eventPullData is { } e) e(Read<CloudData>(text)); }
    public static void OnCloudPushDataEvent(string text) { if (eventPushData is { } e) e(Read<CloudData>(text)); }
    public static void OnCloudPullDeviceDataEvent(string text) { if (eventPullDeviceData is { } e) e(Read<CloudData>(text)); }
    public static void OnCloudPushDeviceDataEvent(string text) { if (eventPushDeviceData is { } e) e(Read<CloudData>(text)); }

    /// <summary>A reply is read only when someone listens; a text that is no JSON gives the invalid-JSON code.</summary>
    private static T Read<T>(string text) where T : Response, new()
    {
        var record = new T();
        // On unreadable text the record keeps its defaults apart from code -1, so IsSucceed is
        // false and listeners still get a call.
        if (JsonHelper.ToObject(text) is { } json) record.Read(json);
        else record.errorCode = (int)ErrorCode.InvalidJson;
        return record;
    }
}

/// <summary>
/// Maps each call to a static Java method looked up by the name in the string, so the names,
/// argument order and argument types must match the host class.
/// </summary>
public static class KLCloud_Android
{
    public const string javaClassPath = "com.quadel.kelvaragameshow.KelvaraCloud";

    public static void Start(string appId) => HostCall.Static(javaClassPath, "start", appId);
    public static bool IsAuthorized() => HostCall.Bool(javaClassPath, "isAuthorized");
    public static bool IsTokenExpired() => HostCall.Bool(javaClassPath, "isTokenExpired");
    public static void AuthFacebook(string fbUserId, string fbToken) => HostCall.Static(javaClassPath, "authFacebook", fbUserId, fbToken);
    public static void PullData() => HostCall.Static(javaClassPath, "pullData");
    public static void PushData(string data, bool isManual) => HostCall.Static(javaClassPath, "pushData", data, isManual);
    public static void PullDeviceData(string deviceId) => HostCall.Static(javaClassPath, "pullDeviceData", deviceId);
    public static void PushDeviceData(string deviceId, string data) => HostCall.Static(javaClassPath, "pushDeviceData", deviceId, data);
}

internal static class CloudJson
{
    /// <summary>
    /// Gives null instead of throwing when the value is an object, an array or a number: 42 yields
    /// null, not "42". KLCloudData's records read their texts through this too.
    /// </summary>
    public static string? Text(JsonNode json, string key) =>
        JsonHelper.GetJsonData(json, key) is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
}
