namespace Pipwhistle.Game.Analytics;

/// <summary>The event-analytics service of the host: events with JSON properties, user properties and super properties.</summary>
public static class SdkTA
{
    public static void Init(string appId, string serverUrl) { }

    public static void Login(string accountId) => SdkTA_Android.Login(accountId);
    public static void Logout() => SdkTA_Android.Logout();
    public static void Track(string eventName, string jsonParameters) => SdkTA_Android.Track(eventName, jsonParameters);
    public static void TrackFirstEvent(string eventName, string jsonParameters) => SdkTA_Android.TrackFirstEvent(eventName, jsonParameters);

    public static void TrackUpdatableEvent(string eventName, string jsonParameters, string eventId) =>
        SdkTA_Android.TrackUpdatableEvent(eventName, jsonParameters, eventId);

    public static void TrackOverWritableEvent(string eventName, string jsonParameters, string eventId) =>
        SdkTA_Android.TrackOverWritableEvent(eventName, jsonParameters, eventId);

    public static void SetSuperProperties(string jsonParameters) => SdkTA_Android.SetSuperProperties(jsonParameters);
    public static void UserSet(string jsonParameters) => SdkTA_Android.UserSet(jsonParameters);
    public static void UserSetOnce(string jsonParameters) => SdkTA_Android.UserSetOnce(jsonParameters);
    public static void UserAdd(string jsonParameters) => SdkTA_Android.UserAdd(jsonParameters);
    public static void UserAppend(string jsonParameters) => SdkTA_Android.UserAppend(jsonParameters);
    public static void UserUnset(string jsonArray) => SdkTA_Android.UserUnset(jsonArray);
    public static void UserDelete() => SdkTA_Android.UserDelete();
    public static string GetDistinctId() => SdkTA_Android.GetDistinctId();
    public static string GetDeviceId() => SdkTA_Android.GetDeviceId();
    public static bool GetIsEnabled() => SdkTA_Android.GetIsEnabled();
    public static void Enable(bool enabled) => SdkTA_Android.Enable(enabled);

    /// <summary>Whole seconds; the host counts milliseconds.</summary>
    public static long GetSessionTime() => SdkTA_Android.GetSessionTime() / 1000;

    public static long GetLastEventSessionTime() => SdkTA_Android.GetLastEventSessionTime() / 1000;
}

public static class SdkTA_Android
{
    public const string javaClassPath = "com.kelvara.sdk.TA";

    public static void Login(string accountId) => HostTwin.Call(javaClassPath, "login", accountId);
    public static void Logout() => HostTwin.Call(javaClassPath, "logout");
    public static void Track(string eventName, string json) => HostTwin.Call(javaClassPath, "track", eventName, json);
    public static void TrackFirstEvent(string eventName, string json) => HostTwin.Call(javaClassPath, "trackFirstEvent", eventName, json);

    public static void TrackUpdatableEvent(string eventName, string json, string eventId) =>
        HostTwin.Call(javaClassPath, "trackUpdatableEvent", eventName, json, eventId);

    public static void TrackOverWritableEvent(string eventName, string json, string eventId) =>
        HostTwin.Call(javaClassPath, "trackOverWritableEvent", eventName, json, eventId);

    public static void SetSuperProperties(string json) => HostTwin.Call(javaClassPath, "setSuperProperties", json);
    public static void UserSet(string json) => HostTwin.Call(javaClassPath, "userSet", json);
    public static void UserSetOnce(string json) => HostTwin.Call(javaClassPath, "userSetOnce", json);
    public static void UserAdd(string json) => HostTwin.Call(javaClassPath, "userAdd", json);
    public static void UserAppend(string json) => HostTwin.Call(javaClassPath, "userAppend", json);
    public static void UserUnset(string jsonArray) => HostTwin.Call(javaClassPath, "userUnset", jsonArray);
    public static void UserDelete() => HostTwin.Call(javaClassPath, "userDelete");
    public static string GetDistinctId() => HostTwin.Call<string>(javaClassPath, "getDistinctId");
    public static string GetDeviceId() => HostTwin.Call<string>(javaClassPath, "getDeviceId");
    public static bool GetIsEnabled() => HostTwin.Call<bool>(javaClassPath, "isUserEnabled");
    public static void Enable(bool enabled) => HostTwin.Call(javaClassPath, "userEnable", enabled);
    public static long GetSessionTime() => HostTwin.Call<long>(javaClassPath, "getSessionTime");
    public static long GetLastEventSessionTime() => HostTwin.Call<long>(javaClassPath, "getLastEventSessionTime");
}
