using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using System.Web;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Analytics;

/// <summary>Shares the game's page through the system share sheet and opens a prefilled feedback mail.</summary>
public static class OvShare
{
    public delegate void OnMessengerShare(bool succeed);

    public static event OnMessengerShare? eventMessengerShare;

    /// <summary>Hands a URL to the system; the host owns how (one argument, no shell).</summary>
    public static Action<string> OpenUrl = RBJni.OpenURL;

    static OvShare() => StaticState.Register(() =>
    {
        eventMessengerShare = null;
        OpenUrl = RBJni.OpenURL;
    });

    public static void Share2Messenger(Rect sourceRect)
    {
        var text = Loc.Get("SHARED_MESSAGE");
        KLVessaShare.eventShareResult -= OnOSShareDidFinished;
        KLVessaShare.eventShareResult += OnOSShareDidFinished;
        KLVessaShare.ShareViaOS(text, AnalyticsSettings.Current.ShareLink, "", sourceRect);
        RBJni.sIsPausedByApp = true;
    }

    public static void OnOSShareDidFinished(bool succeed)
    {
        KLVessaShare.eventShareResult -= OnOSShareDidFinished;
        eventMessengerShare?.Invoke(succeed);
    }

    /// <summary>A platform share result: success only for a JSON object without "err"; unreadable text is a failure.</summary>
    public static void OnMessengerShareDidFinished(string result)
    {
        HMVessaMessenger.eventPlatformShare -= OnMessengerShareDidFinished;
        JsonNode? parsed = null;
        try { parsed = JsonHelper.Parse(result); }
        catch (System.Text.Json.JsonException) { }
        eventMessengerShare?.Invoke(parsed is JsonObject obj && !obj.ContainsKey("err"));
    }

    public static void Feedback2Mail()
    {
        var subject = string.Format(CultureInfo.InvariantCulture, Loc.Get("EMAIL_TITLE"), RBJni.GetBundleDisplayName(),
            RBJni.GetAppVersion());
        // A desktop has no device model; its platform stands in, and the computer's own name stays private.
        var body = Loc.Get("EMAIL_BODY") + string.Format(CultureInfo.InvariantCulture, "\n\n{0}\n {1} {2}\n", "",
            RuntimeInformation.RuntimeIdentifier, RuntimeInformation.OSDescription);
        var url = "mailto:" + AnalyticsSettings.Current.FeedbackAddress + "?subject=" + MyEscapeURL(subject) + "&body=" + MyEscapeURL(body);
        AnalyticsLog.Info("Feedback2Mail url =" + url);
        OpenUrl(url);
        RBJni.sIsPausedByApp = true;
    }

    public static string MyEscapeURL(string url) => HttpUtility.UrlEncode(url).Replace("+", "%20", StringComparison.Ordinal);
}
