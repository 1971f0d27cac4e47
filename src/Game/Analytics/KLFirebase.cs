/*
 * Carries analytics events, user properties, deep links, crash details and remotely set values
 * between the game and the host's Java side. Callers use KLFirebase, which hands each call on to
 * KLFirebase_Android; that class picks the Java class and method name and goes through HostCall.
 * Remote values are read from one Java class, and the rest goes to another. Neither class keeps
 * state or checks arguments, so null or empty text travels on to HostCall as it is.
 */
namespace Pipwhistle.Game.Analytics;

/// <summary>Firebase through the host: analytics events and user properties (used), links, crash keys and remote values.</summary>
public static class KLFirebase
{
    public enum MatchType { None = 0, Weak = 1, Default = 2, Unique = 3 }

    /// <summary>
    /// paramsJson is not parsed or checked on the way, so the caller must supply finished JSON
    /// text.
    /// </summary>
    public static void AnalyticsLogEvent(string eventId, string paramsJson) => KLFirebase_Android.AnalyticsLogEvent(eventId, paramsJson);

#pragma warning disable IDE1006 // the game's callers know these by their lower-case names
    public static void setFirebaseUserProperty(string name, string value) => KLFirebase_Android.SetUserProperty(name, value);
    public static bool getBoolValue(string key, bool defaultvalue) => KLFirebase_Android.GetBoolean(key, defaultvalue);
    public static long getLongValue(string key, long defaultvalue) => KLFirebase_Android.GetLong(key, defaultvalue);
    public static double getDoubleValue(string key, double defaultvalue) => KLFirebase_Android.GetDouble(key, defaultvalue);
    /// <summary>
    /// Unlike the bool, long and double readers, this one can return null even though a default is
    /// given, so callers need a null check.
    /// </summary>
    public static string? getStringValue(string key, string defaultvalue) => KLFirebase_Android.GetString(key, defaultvalue);
#pragma warning restore IDE1006

    public static string? BuildLink(string link, string domain, string appstoreId, string androidPackage, bool shorten) =>
        KLFirebase_Android.BuildLink(link, domain, appstoreId, androidPackage, shorten);

    public static string? GetDynamicLinks() => KLFirebase_Android.GetDynamicLinks();
    public static void RemoveDynamicLink(string url) => KLFirebase_Android.RemoveDynamicLink(url);
    public static void SetCrashlyticsCustomKey(string key, string value) => KLFirebase_Android.SetCrashlyticsCustomKey(key, value);
    /// <summary>
    /// Only the message text crosses to the host; a caught exception's type and stack trace are
    /// lost unless the caller writes them into it.
    /// </summary>
    public static void RecordException(string message) => KLFirebase_Android.RecordException(message);
}

public static class KLFirebase_Android
{
    public const string javaClassPath = "com.hostapp.kelvara.template.VessaFirebase";
    public const string javaClassPath_remoteConfig = "com.ashwren.android.KLFirebaseRemoteConfig";

    /// <summary>
    /// The Java method name is a plain string, so the compiler cannot catch a misspelling, and the
    /// order of the arguments is part of the contract.
    /// </summary>
    public static void AnalyticsLogEvent(string eventId, string paramsJson) =>
        HostCall.Static(javaClassPath, "analyticsLogEvent", eventId, paramsJson);

    public static void SetUserProperty(string name, string value) => HostCall.Static(javaClassPath, "setUserProperty", name, value);

    public static string? BuildLink(string link, string domain, string appstoreId, string androidPackage, bool shorten) =>
        HostCall.Str(javaClassPath, "buildLink", link, domain, appstoreId, androidPackage, shorten);

    public static string? GetDynamicLinks() => HostCall.Str(javaClassPath, "getDynamicLinks");
    public static void RemoveDynamicLink(string url) => HostCall.Static(javaClassPath, "removeDynamicLink", url);
    public static void SetCrashlyticsCustomKey(string key, string value) => HostCall.Static(javaClassPath, "setCrashlyticsCustomKey", key, value);
    public static void RecordException(string message) => HostCall.Static(javaClassPath, "recordException", message);
    /// <summary>
    /// The default is sent to the host as the second argument; nothing on this side substitutes it.
    /// </summary>
    public static bool GetBoolean(string key, bool d) => HostCall.Bool(javaClassPath_remoteConfig, "getBoolean", key, d);
    public static long GetLong(string key, long d) => HostCall.Long(javaClassPath_remoteConfig, "getLong", key, d);
    public static double GetDouble(string key, double d) => HostCall.Double(javaClassPath_remoteConfig, "getDouble", key, d);
    public static string? GetString(string key, string d) => HostCall.Str(javaClassPath_remoteConfig, "getString", key, d);
}
