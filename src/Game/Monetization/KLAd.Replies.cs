/*
 * Turns the host's text replies about ads into typed events, and keeps the stored consent flag.
 * Each ad reply goes through Raise, which parses it and calls the handlers of that event. For
 * consent, ShowConsent subscribes to the host's dismiss message, whose handler stores the flag and
 * raises the event AttMgr waits on.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Pipwhistle.Framework;
using Pipwhistle.Game.Bridge;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Monetization;

public static partial class KLAd
{
    /// <summary>Reads the host's {"token","platform"} reply; a text that is no JSON counts as an empty reply.</summary>
    public static bool ParseAdMessage(string? message, out string? token, out string? platform)
    {
        token = null;
        platform = null;
        // Two characters hold at most an empty object, so there is nothing to read.
        if (message is null || message.Length < 3) return false;
        JsonNode? json;
        try { json = JsonHelper.Parse(message); }
        catch (JsonException) { return false; }
        token = Text(json, kToken);
        platform = Text(json, kPlatform);
        // One readable text is enough; the other may still be null.
        return token is not null || platform is not null;
    }

    /// <summary>
    /// A missing key, a number or a root that is not an object all give null.
    /// </summary>
    private static string? Text(JsonNode? json, string key) =>
        json is JsonObject o && o.TryGetPropertyValue(key, out var v) && v is JsonValue value && value.TryGetValue<string>(out var s) ? s : null;

    private static void Raise(AdCallback? handlers, AdType adType, string message)
    {
        if (handlers is null) return;
        // The result is not checked: handlers run even for an unreadable reply, with both texts
        // null, so a dismissal or reward still reaches them.
        ParseAdMessage(message, out var token, out var platform);
        handlers(adType, token, platform);
    }

    public static void OnAdLoadMessage(AdType adType, string message) => Raise(eventLoad, adType, message);
    public static void OnAdPresentMessage(AdType adType, string message) => Raise(eventPresent, adType, message);
    public static void OnAdClickMessage(AdType adType, string message) => Raise(eventClick, adType, message);
    public static void OnAdDismissMessage(AdType adType, string message) => Raise(eventDismiss, adType, message);
    public static void OnAdRewardMessage(AdType adType, string message) => Raise(eventReward, adType, message);

    public static void OnAdFinishedMessage(AdType adType)
    {
        if (adType == AdType.Splash) eventSplashAd?.Invoke();
    }

    public static bool HasConsent() => FrameworkEntry.Preferences.GetInt(kAD_GDPR, -1) == 1;

    public static bool NeedConsent() => !HasConsent() && KLAd_Android.NeedConsent();

    public static void ShowConsent()
    {
        // Removed before it is added, so repeated calls leave one handler.
        HMVessaMessenger.eventConsentDismiss -= OnConsentDismissMessage;
        HMVessaMessenger.eventConsentDismiss += OnConsentDismissMessage;
        KLAd_Android.ShowConsent();
    }

    public static void OnConsentDismissMessage(string text)
    {
        HMVessaMessenger.eventConsentDismiss -= OnConsentDismissMessage;
        var consented = text == "1";
        // Stored as 1 for either answer, so NeedConsent is false from now on; only the event
        // carries the answer itself.
        FrameworkEntry.Preferences.SetInt(kAD_GDPR, 1);
        FrameworkEntry.Preferences.Save();
        eventConsentDimiss?.Invoke(consented);
    }

    public static void OnAppUpdate()
    {
        // A stored value is kept; an unset one becomes 1, so NeedConsent answers false afterwards.
        if (FrameworkEntry.Preferences.GetInt(kAD_GDPR, -1) != -1) return;
        FrameworkEntry.Preferences.SetInt(kAD_GDPR, 1);
        FrameworkEntry.Preferences.Save();
    }
}
