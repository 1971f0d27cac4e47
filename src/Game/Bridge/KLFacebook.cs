/*
 * Forwards social requests to a Java class on the host and hands login results to listeners as a
 * Token. Most members are plain pass-throughs from KLFacebook to KLFacebook_Android and on to
 * HostCall. Login is the exception: it subscribes to the messenger, marks the game as paused and
 * asks the host. OnLoginEvent later unsubscribes, parses the reply and raises eventLogin. A
 * listener must therefore be attached before the reply arrives.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Bridge;

/// <summary>The host's social bridge: app-event logging during play; login, graph, friends and share for the account client.</summary>
public static class KLFacebook
{
    public struct Token
    {
        public const string kUserId = "userID";
        public const string kToken = "tokenString";

        public string? userId;
        public string? token;

        /// <summary>Reads both texts; false, with nothing changed, unless the value is an object holding both keys.</summary>
        public bool Parse(JsonNode? jsondata)
        {
            // Both keys are tested before either field is written, so a partial object cannot
            // leave half a token behind.
            if (jsondata is not JsonObject o || !o.ContainsKey(kUserId) || !o.ContainsKey(kToken)) return false;
            token = Text(o[kToken]);
            userId = Text(o[kUserId]);
            // Having the keys is not enough: with userID "1" and an empty tokenString both fields
            // are stored, yet the result is false.
            return isValid();
        }

        public readonly bool isValid() => !string.IsNullOrEmpty(userId) && !string.IsNullOrEmpty(token);

        /// <summary>
        /// Values that are not strings become null, which isValid then rejects; a numeric user id
        /// is therefore not accepted.
        /// </summary>
        private static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
    }

    public delegate void LoginCallback(Token token);

    public static event LoginCallback? eventLogin;

    static KLFacebook() => StaticState.Register(() => eventLogin = null);

    public static void LogEvent(string eventId, string paramsJson) => KLFacebook_Android.LogEvent(eventId, paramsJson);
    public static bool IsLogin() => KLFacebook_Android.IsLogin();
    public static string? GetToken() => KLFacebook_Android.GetToken();
    public static string? GetPromotionCodes() => KLFacebook_Android.GetPromotionCodes();
    /// <summary>
    /// Asks for the basic permission. The host takes permissions as the text of a JSON array, here
    /// ["public_profile"], so callers of the other overload must pass that form.
    /// </summary>
    public static void Login() => Login(new JsonArray("public_profile").ToJsonString());

    /// <summary>One login yields at most one handled answer; the host's login screen pauses the game.</summary>
    public static void Login(string permissions)
    {
        // Removing first keeps a single subscription when Login is called again before an answer
        // came; otherwise one reply would be handled twice.
        HMVessaMessenger.eventPlatformLogin -= OnLoginEvent;
        HMVessaMessenger.eventPlatformLogin += OnLoginEvent;
        // Set before the host call, so the flag is already true when the login screen takes over.
        RBJni.sIsPausedByApp = true;
        KLFacebook_Android.Login(permissions);
    }

    public static void Logout() => KLFacebook_Android.Logout();
    public static void GraphRequest(string path, string param) => KLFacebook_Android.GraphRequest(path, param);
    public static void FetchFriends(int limits, string param) => KLFacebook_Android.FetchFriends(limits, param);
    public static void SendRequest(string title, string message, string recipients, int filter) =>
        KLFacebook_Android.SendRequest(title, message, recipients, filter);
    public static void Share(string title, string content, string image, string link) => KLFacebook_Android.Share(title, content, image, link);
    public static bool ISFacebookSupported() => KLFacebook_Android.ISFacebookSupported();
    public static bool IsMessengerInstalled() => KLFacebook_Android.IsMessengerInstalled();
    public static void Invite(string appLink, string imageURL, string promotionCode, string promotionText) =>
        KLFacebook_Android.Invite(appLink, imageURL, promotionCode, promotionText);
    public static bool CanShare2Messenger() => KLFacebook_Android.CanShare2Messenger();
    public static void Share2Messenger(string pageId, string title, string content, string image, string link, string button) =>
        KLFacebook_Android.Share2Messenger(pageId, title, content, image, link, button);
    public static void LogEventAchievedLevel(string levelId) => KLFacebook_Android.LogEventAchievedLevel(levelId);
    public static void LogEventCompletedTutorial(string contentId, bool success) => KLFacebook_Android.LogEventCompletedTutorial(contentId, success);

    public static void OnLoginEvent(string json)
    {
        // Unsubscribes before anything else, so the handler is detached even when nobody listens
        // or the text is bad. The next Login attaches it again.
        HMVessaMessenger.eventPlatformLogin -= OnLoginEvent;
        if (eventLogin is not { } e) return;
        var token = new Token();
        // Texts of up to two characters, such as "{}", are not parsed, and the token stays empty.
        if (json is { Length: > 2 })
        {
            // Parse's result is ignored and malformed JSON is swallowed on purpose of control
            // flow: the listener is called either way and tells a failed login by isValid being
            // false.
            try { token.Parse(JsonHelper.Parse(json)); }
            catch (JsonException) { }
        }
        e(token);
    }
}

/// <summary>
/// Void requests go through Call, while questions use HostCall.Bool or HostCall.Str and return the
/// host's answer directly.
/// </summary>
public static class KLFacebook_Android
{
    public const string javaClassPath = "com.hostapp.kelvara.template.VessaFB";

    private static void Call(string method, params object?[] args) => HostCall.Static(javaClassPath, method, args);

    public static void LogEvent(string eventId, string paramsJson) => Call("logEvent", eventId, paramsJson);
    public static bool IsLogin() => HostCall.Bool(javaClassPath, "isLogin");
    public static string? GetToken() => HostCall.Str(javaClassPath, "getToken");
    public static string? GetPromotionCodes() => HostCall.Str(javaClassPath, "getPromotionCodes");
    public static void Login(string permissions) => Call("login", permissions);
    public static void Logout() => Call("logout");
    public static void GraphRequest(string path, string param) => Call("graphRequest", path, param);
    public static void FetchFriends(int limits, string param) => Call("fetchFriends", limits, param);
    public static void SendRequest(string title, string message, string recipients, int filter) => Call("sendRequest", title, message, recipients, filter);
    public static void Share(string title, string content, string image, string link) => Call("share", title, content, image, link);
    /// <summary>
    /// The Java name begins with a capital "IS", unlike the names around it. Java method names are
    /// case-sensitive, so keep it exactly so.
    /// </summary>
    public static bool ISFacebookSupported() => HostCall.Bool(javaClassPath, "ISFacebookSupported");
    public static bool IsMessengerInstalled() => HostCall.Bool(javaClassPath, "isMessengerInstalled");
    public static void Invite(string appLink, string imageURL, string promotionCode, string promotionText) =>
        Call("invite", appLink, imageURL, promotionCode, promotionText);
    public static bool CanShare2Messenger() => HostCall.Bool(javaClassPath, "canShare2Messenger");
    public static void Share2Messenger(string pageId, string title, string content, string image, string link, string button) =>
        Call("share2Messenger", pageId, title, content, image, link, button);
    public static void LogEventAchievedLevel(string levelId) => Call("logEventAchievedLevel", levelId);
    // The host takes the flag first and the content id second.
    public static void LogEventCompletedTutorial(string contentId, bool success) => Call("logEventCompletedTutorial", success, contentId);
}
