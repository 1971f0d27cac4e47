/*
 * Sends analytics events and user properties to the host's Java service. SdkTA is the entry point
 * for callers; its forwarding methods go through SdkTA_Android, which turns them into HostCall
 * invocations on one Java class, naming the Java method by string. JSON passes through as
 * ready-made text that neither class parses or checks, so the caller must supply it well formed.
 * Neither class keeps state; the two time getters are where SdkTA changes a result on its way
 * back.
 */
namespace Pipwhistle.Game.Analytics;

/// <summary>The event-analytics service of the host: events with JSON properties, user properties and super properties.</summary>
public static class SdkTA
{
    public static void Init(string appId, string serverUrl) { }

    public static void Login(string accountId) => SdkTA_Android.Login(accountId);
    public static void Logout() => SdkTA_Android.Logout();
    public static void Track(string eventName, string jsonParameters) => SdkTA_Android.Track(eventName, jsonParameters);
    public static void TrackFirstEvent(string eventName, string jsonParameters) => SdkTA_Android.TrackFirstEvent(eventName, jsonParameters);

    /// <summary>
    /// The eventId goes to the host as its own argument after the JSON; it is not merged into the
    /// properties.
    /// </summary>
    public static void TrackUpdatableEvent(string eventName, string jsonParameters, string eventId) =>
        SdkTA_Android.TrackUpdatableEvent(eventName, jsonParameters, eventId);

    public static void TrackOverWritableEvent(string eventName, string jsonParameters, string eventId) =>
        SdkTA_Android.TrackOverWritableEvent(eventName, jsonParameters, eventId);

    public static void SetSuperProperties(string jsonParameters) => SdkTA_Android.SetSuperProperties(jsonParameters);
    public static void UserSet(string jsonParameters) => SdkTA_Android.UserSet(jsonParameters);
    public static void UserSetOnce(string jsonParameters) => SdkTA_Android.UserSetOnce(jsonParameters);
    public static void UserAdd(string jsonParameters) => SdkTA_Android.UserAdd(jsonParameters);
    public static void UserAppend(string jsonParameters) => SdkTA_Android.UserAppend(jsonParameters);
    /// <summary>
    /// The argument is meant as a JSON array, where UserSet takes property JSON. Both are plain
    /// strings, so the compiler does not catch a mix-up.
    /// </summary>
    public static void UserUnset(string jsonArray) => SdkTA_Android.UserUnset(jsonArray);
    public static void UserDelete() => SdkTA_Android.UserDelete();
    public static string? GetDistinctId() => SdkTA_Android.GetDistinctId();
    public static string? GetDeviceId() => SdkTA_Android.GetDeviceId();
    public static bool GetIsEnabled() => SdkTA_Android.GetIsEnabled();
    public static void Enable(bool enabled) => SdkTA_Android.Enable(enabled);

    /// <summary>Whole seconds; the host counts milliseconds.</summary>
    public static long GetSessionTime() => SdkTA_Android.GetSessionTime() / 1000;

    /// <summary>
    /// Integer division drops the remainder, as in GetSessionTime: 1999 from the host gives 1, and
    /// anything from 0 to 999 gives 0.
    /// </summary>
    public static long GetLastEventSessionTime() => SdkTA_Android.GetLastEventSessionTime() / 1000;
}

/// <summary>
/// The Java method names are strings and the arguments must keep the order given here, so a
/// mistyped name or swapped pair of strings still compiles and shows up no earlier than run time.
/// </summary>
public static class SdkTA_Android
{
    public const string javaClassPath = "com.kelvara.sdk.TA";

    public static void Login(string accountId) => HostCall.Static(javaClassPath, "login", accountId);
    public static void Logout() => HostCall.Static(javaClassPath, "logout");
    public static void Track(string eventName, string json) => HostCall.Static(javaClassPath, "track", eventName, json);
    public static void TrackFirstEvent(string eventName, string json) => HostCall.Static(javaClassPath, "trackFirstEvent", eventName, json);

    public static void TrackUpdatableEvent(string eventName, string json, string eventId) =>
        HostCall.Static(javaClassPath, "trackUpdatableEvent", eventName, json, eventId);

    public static void TrackOverWritableEvent(string eventName, string json, string eventId) =>
        HostCall.Static(javaClassPath, "trackOverWritableEvent", eventName, json, eventId);

    public static void SetSuperProperties(string json) => HostCall.Static(javaClassPath, "setSuperProperties", json);
    public static void UserSet(string json) => HostCall.Static(javaClassPath, "userSet", json);
    public static void UserSetOnce(string json) => HostCall.Static(javaClassPath, "userSetOnce", json);
    public static void UserAdd(string json) => HostCall.Static(javaClassPath, "userAdd", json);
    public static void UserAppend(string json) => HostCall.Static(javaClassPath, "userAppend", json);
    public static void UserUnset(string jsonArray) => HostCall.Static(javaClassPath, "userUnset", jsonArray);
    public static void UserDelete() => HostCall.Static(javaClassPath, "userDelete");
    /// <summary>
    /// The nullable result passes through SdkTA unchanged, so callers there have to handle null
    /// themselves.
    /// </summary>
    public static string? GetDistinctId() => HostCall.Str(javaClassPath, "getDistinctId");
    public static string? GetDeviceId() => HostCall.Str(javaClassPath, "getDeviceId");
    /// <summary>
    /// The host names this pair isUserEnabled and userEnable, so the Java names cannot be derived
    /// from the C# ones.
    /// </summary>
    public static bool GetIsEnabled() => HostCall.Bool(javaClassPath, "isUserEnabled");
    public static void Enable(bool enabled) => HostCall.Static(javaClassPath, "userEnable", enabled);
    /// <summary>
    /// Returns the host's milliseconds undivided, because SdkTA does the conversion. Dividing here
    /// as well would turn 90000 ms into 0 instead of 90 seconds.
    /// </summary>
    public static long GetSessionTime() => HostCall.Long(javaClassPath, "getSessionTime");
    public static long GetLastEventSessionTime() => HostCall.Long(javaClassPath, "getLastEventSessionTime");
}
