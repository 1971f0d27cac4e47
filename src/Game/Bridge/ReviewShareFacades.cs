/*
 * Sends review, share and permission requests from the game to host Java classes, and turns the
 * host's text replies into typed C# events. A request that expects a reply first hooks its handler
 * to the matching HMVessaMessenger event, then calls the _Android class of the same name, which
 * hands a Java class path and method name to HostCall. When the messenger event fires, the handler
 * converts the text and raises the facade's own event. Subscribers sit in static events, so each
 * facade registers a reset with StaticState that drops them.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Bridge;

/// <summary>The store's in-app review flow.</summary>
public static class KLGoogleReview
{
    public delegate void onGoogleReviewShowResult(bool result);
    public delegate void onGoogleReviewLoadResult();

    /// <summary>
    /// Subscribers are kept from one request to the next, so a caller that wants a single answer
    /// has to unsubscribe itself.
    /// </summary>
    public static event onGoogleReviewShowResult? eventResult;
    public static event onGoogleReviewLoadResult? eventLoadResult;

    /// <summary>
    /// A static constructor runs before the first use of the class, so the reset is registered once
    /// and before anyone can subscribe. It clears this class's own events and leaves the messenger
    /// hooks as they are.
    /// </summary>
    static KLGoogleReview() => StaticState.Register(() => { eventResult = null; eventLoadResult = null; });

    public static void OpenGoogleReview()
    {
        // Removing an absent handler does nothing, so this pair leaves one hook however often the
        // method runs. With the addition alone, a second call would make one reply raise
        // eventResult twice.
        HMVessaMessenger.eventGoogleReviewShowResult -= OnGoogleReviewShowResult;
        HMVessaMessenger.eventGoogleReviewShowResult += OnGoogleReviewShowResult;
        // The hook is set before this call so that a reply sent at once still finds its handler.
        KLGoogleReview_Android.OpenGoogleReview();
    }

    public static void LoadGoogleReview()
    {
        // The show result is hooked here as well as the load result, because StartGoogleReview
        // hooks nothing and relies on an earlier call for its reply.
        HMVessaMessenger.eventGoogleReviewShowResult -= OnGoogleReviewShowResult;
        HMVessaMessenger.eventGoogleReviewShowResult += OnGoogleReviewShowResult;
        HMVessaMessenger.eventGoogleReviewLoadResult -= OnGoogleReviewLoadResult;
        HMVessaMessenger.eventGoogleReviewLoadResult += OnGoogleReviewLoadResult;
        KLGoogleReview_Android.LoadGoogleReview();
    }

    public static void StartGoogleReview() => KLGoogleReview_Android.StartGoogleReview();

    /// <summary>
    /// Only the exact text "1" counts as success; other texts and null give false.
    /// </summary>
    public static void OnGoogleReviewShowResult(string result) => eventResult?.Invoke(result == "1");

    /// <summary>
    /// The text is ignored: subscribers learn that a load reply came, not what it said.
    /// </summary>
    public static void OnGoogleReviewLoadResult(string result) => eventLoadResult?.Invoke();
}

/// <summary>The system share sheet; on the desktop the text goes to the clipboard.</summary>
public static class KLVessaShare
{
    public delegate void ShareResultCallback(bool completed);

    public static event ShareResultCallback? eventShareResult;

    static KLVessaShare() => StaticState.Register(() => eventShareResult = null);

    /// <summary>The source rectangle is not passed on; a missing text is sent as "".</summary>
    public static void ShareViaOS(string? text, string? url, string? imageFilePath, Rect sourceRect)
    {
        HMVessaMessenger.eventVessaShareResult -= OnVessaShareResult;
        HMVessaMessenger.eventVessaShareResult += OnVessaShareResult;
        KLVessaShare_Android.ShareViaOS(text ?? "", url ?? "", imageFilePath ?? "");
    }

    /// <summary>
    /// The album calls do not hook OnVessaShareResult; only ShareViaOS does.
    /// </summary>
    public static void ShareViaAlbum(string imageFilePath) => KLVessaShare_Android.ShareViaAlbum(imageFilePath);
    public static void ShareVideoViaAlbum(string videoFilePath, string title) => KLVessaShare_Android.ShareVideoViaAlbum(videoFilePath, title);

    /// <summary>
    /// The comparison is case-sensitive, so "True" and "1" both report false. The review flow uses
    /// "1" instead, so the two handlers are not interchangeable.
    /// </summary>
    public static void OnVessaShareResult(string message) => eventShareResult?.Invoke(message == "true");
}

/// <summary>Runtime permissions and the app's page in the system settings.</summary>
public static class KLPermissions
{
    public const string UserTrackingUsage = "NSUserTracking";
    public const string PhotoLibraryAddUsage = "NSPhotoLibraryAdd";

    public delegate void requestPermissionsResult(Dictionary<string, int> results);

    public static event requestPermissionsResult? eventResult;

    static KLPermissions() => StaticState.Register(() => eventResult = null);

    /// <summary>
    /// The tracking permission counts as held without asking the host, which matches
    /// ShouldRequestPermission answering false for it.
    /// </summary>
    public static bool HasPermission(string permission) =>
        permission == UserTrackingUsage || KLPermissions_Android.HasPermission(permission);

    public static bool ShouldRequestPermission(string permission) => permission != UserTrackingUsage;

    public static void RequestPermissions(string permissions)
    {
        HMVessaMessenger.eventVessaPermissionResult -= OnRequestPermissionsResult;
        HMVessaMessenger.eventVessaPermissionResult += OnRequestPermissionsResult;
        KLPermissions_Android.RequestPermissions(permissions);
    }

    /// <summary>
    /// The permission argument is not used: the same settings page is requested whichever one is
    /// named.
    /// </summary>
    public static void OpenSetting(string permission) => KLPermissions_Android.OpenSetting();

    public static void OnRequestPermissionsResult(string message)
    {
        // With no subscriber the message is not even parsed. Otherwise e keeps the handlers seen
        // here, whatever happens to the event before the call.
        if (eventResult is not { } e) return;
        var map = new Dictionary<string, int>();
        // A message that parses to something other than an object still raises the event, with an
        // empty map. For an object, each key becomes an entry, and -1 is the fallback given for a
        // value that cannot be read as an int.
        if (JsonHelper.Parse(message) is JsonObject o)
            foreach (var (key, _) in o) map[key] = JsonHelper.GetInt(o, key, -1);
        e(map);
    }
}

/// <summary>
/// The class path and method names are plain strings that the compiler cannot check, so they must
/// match the Java side exactly.
/// </summary>
public static class KLGoogleReview_Android
{
    public const string javaClassPath = "com.kelvara.googlereview.IKelvaraReviewManager";

    public static void OpenGoogleReview() => HostCall.Static(javaClassPath, "openGoogleReview");
    public static void LoadGoogleReview() => HostCall.Static(javaClassPath, "loadGoogleReview");
    public static void StartGoogleReview() => HostCall.Static(javaClassPath, "startGoogleReview");
}

public static class KLVessaShare_Android
{
    public const string javaClassPath = "com.hostapp.kelvara.template.VessaShare";

    public static void ShareViaOS(string text, string url, string imageFilePath) => HostCall.Static(javaClassPath, "shareViaOS", text, url, imageFilePath);
    public static void ShareViaAlbum(string imageFilePath) => HostCall.Static(javaClassPath, "shareViaAlbum", imageFilePath);
    public static void ShareVideoViaAlbum(string videoFilePath, string title) => HostCall.Static(javaClassPath, "shareVideoViaAlbum", videoFilePath, title);
}

public static class KLPermissions_Android
{
    public const string javaClassPath = "com.vessa.kelvara.Permissions";

    public static bool HasPermission(string permission) => HostCall.Bool(javaClassPath, "hasPermission", permission);
    public static void RequestPermissions(string permissions) => HostCall.Static(javaClassPath, "requestPermissions", permissions);
    public static void OpenSetting() => HostCall.Static(javaClassPath, "goSettings");
}
