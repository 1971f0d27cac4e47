/*
 * Reads the player's A/B-test group, codes and values from the host, and announces new test data.
 * Callers use KLABTest, which forwards to KLABTest_Android, where each call goes through HostCall
 * synchronously and by method name, so host failures reach the caller. News travels the other way:
 * the messenger's "onDataDidChange" handler calls OnABDataDidChange for the key "ab_code", and
 * that raises eventReady.
 */
using System.Text.Json.Nodes;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Bridge;

public static class KLABTest_Android
{
    public const string javaClassPath = "com.vessa.kelvara.ABTest";

    public static string? getGroup() => HostCall.Str(javaClassPath, "getGroup");
    public static void ackGroup() => HostCall.Static(javaClassPath, "ackGroup");
    public static bool IsUndefined() => HostCall.Bool(javaClassPath, "isUndefined");
    /// <summary>
    /// HostCall.Int turns a null answer into 0, so callers cannot tell a missing code from a code
    /// of 0.
    /// </summary>
    public static int GetABCode() => HostCall.Int(javaClassPath, "getCode");
    public static int GetABVersionCode() => HostCall.Int(javaClassPath, "getVersionCode");
    public static void UpdateABCode(int ab_code, int ab_build) => HostCall.Static(javaClassPath, "updateCode", ab_code, ab_build);
    public static bool getBoolean(string key) => HostCall.Bool(javaClassPath, "getBoolean", key);
    public static double getDouble(string key) => HostCall.Double(javaClassPath, "getDouble", key);
    public static string? getString(string key) => HostCall.Str(javaClassPath, "getString", key);
}

/// <summary>The host's A/B-test service: the player's group, its acknowledgement and typed test values.</summary>
public static class KLABTest
{
    public delegate void ABIsDefindCallback(int abCode);

    public static event ABIsDefindCallback? eventReady;

    /// <summary>
    /// The registered reset drops the subscribers, who must subscribe again once it has run.
    /// </summary>
    static KLABTest() => StaticState.Register(() => eventReady = null);

    // A host that gives no answer leaves it missing, which the loading tells apart from an empty group.
    public static string? getGroup() => KLABTest_Android.getGroup();
    public static void ackGroup() => KLABTest_Android.ackGroup();
    public static bool IsUndefined() => KLABTest_Android.IsUndefined();
    public static int GetABCode() => KLABTest_Android.GetABCode();
    public static int GetABVersionCode() => KLABTest_Android.GetABVersionCode();
    public static void UpdateABCode(int ab_code, int ab_build) => KLABTest_Android.UpdateABCode(ab_code, ab_build);
    public static bool getBoolean(string key) => KLABTest_Android.getBoolean(key);
    public static double getDouble(string key) => KLABTest_Android.getDouble(key);
    public static string? getString(string key) => KLABTest_Android.getString(key);

    /// <summary>
    /// Expects the whole reply object: {"key":"ab_code","data":12} raises eventReady with 12.
    /// Without a subscriber the value is not stored.
    /// </summary>
    public static void OnABDataDidChange(string key, JsonNode? data)
    {
        if (eventReady is not { } e) return;
        e(JsonHelper.GetInt(data, "data", 0));
    }
}
