/*
 * Holds small static fronts for the host's usage statistics, its event tracking and an idle
 * first-party service. VessaSta and VessaEventTracking pass their calls to an _Android partner,
 * which names the Java class and goes through HostCall. AnalyticsService makes no host call.
 */
using System.Text.Json.Nodes;

namespace Pipwhistle.Game.Analytics;

/// <summary>The host application's own usage statistics.</summary>
public static class VessaSta
{
    /// <summary>
    /// Asks a different Java class from KLSta.GetAppOpenDays, so the two counts come from separate
    /// sources and need not agree.
    /// </summary>
    public static int GetAppOpenDays() => VessaSta_Android.GetAppOpenDays();
    public static int GetAppTotalDays() => VessaSta_Android.GetAppTotalDays();
}

public static class VessaSta_Android
{
    public const string javaClassPath = "com.vessa.kelvara.VessaSta";

    public static int GetAppOpenDays() => HostCall.Int(javaClassPath, "getAppOpenDays");
    public static int GetAppTotalDays() => HostCall.Int(javaClassPath, "getAppTotalDays");
}

public static class VessaEventTracking
{
    public static void TrackGameEvent(string eventName, string eventParams) => VessaEventTracking_Android.TrackGameEvent(eventName, eventParams);
}

public static class VessaEventTracking_Android
{
    public const string javaClassPath = "com.kelvara.vessaeventtracking.VessaEventTracking";

    public static void TrackGameEvent(string eventName, string eventParams) =>
        HostCall.Static(javaClassPath, "trackGameEvent", eventName, eventParams);
}

/// <summary>A first-party analytics service the game is ready for but does not use: every operation does nothing.</summary>
public static class AnalyticsService
{
    public static void SetSuperProperties(string properties) { }

    /// <summary>
    /// An empty key or null value returns before any JSON is built. Otherwise a one-pair object is
    /// turned into text, such as {"mode":"easy"} for mode and easy, and the text is dropped, so
    /// nothing is stored or sent.
    /// </summary>
    public static void SetSuperProperties(string key, string? value)
    {
        if (string.IsNullOrEmpty(key) || value is null) return;
        _ = new JsonObject { [key] = value }.ToJsonString();
    }

    public static void SetUserProperties(string properties) { }
    public static void LogEvent(string eventName, string eventParams) { }
    public static void TrackAdScene(string sceneId, string adFormat, bool isReady) { }
}

public static class AnalyticsService_Android
{
    public const string javaClassPathVessaSystem = "com.kelvara.firstpartdata.DefaultAnalyticsService";

    public static void SetSuperProperties(string properties) { }
    public static void SetUserProperties(string properties) { }
    public static void LogEvent(string eventName, string eventParams) { }
    public static void TrackAdScene(string sceneId, string adFormat, bool isReady) { }
}
