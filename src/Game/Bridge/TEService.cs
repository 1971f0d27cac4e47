/*
 * Forwards test, activity and player-attribute calls to one Java helper class. TEService is the
 * surface the game uses, and each of its methods passes its arguments unchanged to
 * TEService_Android, which picks the Java method name. Calls without a result go through the
 * private Call helper, while queries use HostCall's typed Bool and Str readers. Neither class
 * keeps state, so nothing here checks that InitTeApi ran before the other calls.
 */
namespace Pipwhistle.Game.Bridge;

/// <summary>The host's test-and-activity template service and the player attributes it segments on.</summary>
public static class TEService
{
    /// <summary>
    /// The first three arguments are all strings passed by position, so swapping two of them
    /// compiles without complaint.
    /// </summary>
    public static void InitTeApi(string appId, string appKey, string keyNumber, long timeOut, bool isDebug) =>
        TEService_Android.InitTeApi(appId, appKey, keyNumber, timeOut, isDebug);
    public static void RequestABTest(string[] templateIds, string? userId, string? jsonParams) =>
        TEService_Android.RequestABTest(templateIds, userId, jsonParams);
    public static void RequestActivity(string[] templateIds, string? appVersion) => TEService_Android.RequestActivity(templateIds, appVersion);
    public static bool IsInAbTest(string templateId) => TEService_Android.IsInAbTest(templateId);
    public static string? GetStrategyInfo(string templateId) => TEService_Android.GetStrategyInfo(templateId);
    public static string? GetConfigParams(string templateId) => TEService_Android.GetConfigParams(templateId);
    public static string? GetActivityConfigParams(string templateId) => TEService_Android.GetActivityConfigParams(templateId);
    public static void SetAbTestOver(string templateId) => TEService_Android.SetAbTestOver(templateId);
    public static void SetLevel(int level) => TEService_Android.SetLevel(level);
    public static void SetCohortDays(int days) => TEService_Android.SetCohortDays(days);
    public static void SetActiveDays(int days) => TEService_Android.SetActiveDays(days);
    public static void SetPayAmount(float payAmount) => TEService_Android.SetPayAmount(payAmount);
    public static void SetSystemActivate(string? systemActivate) => TEService_Android.SetSystemActivate(systemActivate);
}

/// <summary>The host's names differ in case from ours ("initTEApi", "isInABTest", "setABTestOver"); they are kept exactly.</summary>
public static class TEService_Android
{
    public const string javaClassPath = "com.kelvara.engage.te.domain.ABTestHelper";

    /// <summary>
    /// args is already an object array and goes on as the whole argument list. Array covariance
    /// lets a lone string[] bind to args directly, so Call("m", ids) with two ids would send two
    /// arguments; wrapping it as [ids] sends one array.
    /// </summary>
    private static object? Call(string method, params object?[] args) => HostCall.Static(javaClassPath, method, args);

    public static void InitTeApi(string appId, string appKey, string keyNumber, long timeOut, bool isDebug) =>
        Call("initTEApi", appId, appKey, keyNumber, timeOut, isDebug);
    // Each id list travels as one array argument, never spread over the argument list.
    public static void RequestABTest(string[] templateIds, string? userId, string? jsonParams) =>
        Call("requestABTest", [templateIds, userId, jsonParams]);
    public static void RequestActivity(string[] templateIds, string? appVersion) => Call("requestActivity", [templateIds, appVersion]);
    /// <summary>
    /// Queries skip Call because it returns an untyped object, and the typed readers do the
    /// conversion.
    /// </summary>
    public static bool IsInAbTest(string templateId) => HostCall.Bool(javaClassPath, "isInABTest", templateId);
    public static string? GetStrategyInfo(string templateId) => HostCall.Str(javaClassPath, "getStrategyInfo", templateId);
    public static string? GetConfigParams(string templateId) => HostCall.Str(javaClassPath, "getConfigParams", templateId);
    public static string? GetActivityConfigParams(string templateId) => HostCall.Str(javaClassPath, "getActivityConfigParams", templateId);
    public static void SetAbTestOver(string templateId) => Call("setABTestOver", templateId);
    public static void SetLevel(int level) => Call("setLevel", level);
    public static void SetCohortDays(int days) => Call("setCohortDays", days);
    public static void SetActiveDays(int days) => Call("setActiveDays", days);
    /// <summary>
    /// The value is boxed with its C# type, so changing float to double here would also change the
    /// type handed to the host.
    /// </summary>
    public static void SetPayAmount(float payAmount) => Call("setPayAmount", payAmount);
    /// <summary>
    /// The parameter is typed string, so a null travels as one null argument and not as a missing
    /// argument list.
    /// </summary>
    public static void SetSystemActivate(string? systemActivate) => Call("setSystemActivate", systemActivate);
}
