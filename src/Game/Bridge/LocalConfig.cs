/*
 * Reads configuration values from a host Java class, one static call per read. LocalConfig is the
 * side callers use and passes its arguments on unchanged; LocalConfig_Android names the Java
 * method and picks the HostCall helper that matches the return type. Neither class stores a
 * result, so reading a key twice makes two host calls. No read takes a default, so what a failed
 * read gives is decided inside HostCall.
 */
namespace Pipwhistle.Game.Bridge;

/// <summary>Configuration the host carries in its build: ids, a page, a feedback address, typed values by key.</summary>
public static class LocalConfig
{
    public static string? GetStaId() => LocalConfig_Android.GetStaId();
    public static string? GetFbPage() => LocalConfig_Android.GetFbPage();
    public static string? GetFeedbackEmail() => LocalConfig_Android.GetFeedbackEmail();
    public static int GetIntValue(string key) => LocalConfig_Android.GetIntValue(key);
    public static double GetDoubleValue(string key) => LocalConfig_Android.GetDoubleValue(key);
    public static bool GetBoolValue(string key) => LocalConfig_Android.GetBoolValue(key);
    public static string? GetStringValue(string key) => LocalConfig_Android.GetStringValue(key);
    public static string? GetAdjustEventToken(string key) => LocalConfig_Android.GetAdjustEventToken(key);
    public static bool GetTestConfigValue(string key) => LocalConfig_Android.GetTestConfigValue(key);
}

public static class LocalConfig_Android
{
    /// <summary>
    /// The class name and the method names below are looked up as text, so the compiler cannot
    /// catch a mismatch; a rename has to be made on the Java side too.
    /// </summary>
    public const string javaClassPath = "com.vessa.kelvara.LocalConfig";

    public static string? GetStaId() => HostCall.Str(javaClassPath, "getStaId");
    public static string? GetFbPage() => HostCall.Str(javaClassPath, "getFbPage");
    public static string? GetFeedbackEmail() => HostCall.Str(javaClassPath, "getFeedbackEmail");
    public static int GetIntValue(string key) => HostCall.Int(javaClassPath, "getIntValue", key);
    public static double GetDoubleValue(string key) => HostCall.Double(javaClassPath, "getDoubleValue", key);
    public static bool GetBoolValue(string key) => HostCall.Bool(javaClassPath, "getBoolValue", key);
    public static string? GetStringValue(string key) => HostCall.Str(javaClassPath, "getStringValue", key);
    public static string? GetAdjustEventToken(string key) => HostCall.Str(javaClassPath, "getAdjustEventToken", key);
    public static bool GetTestConfigValue(string key) => HostCall.Bool(javaClassPath, "getTestConfigValue", key);
}
