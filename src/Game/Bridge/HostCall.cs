using System.Globalization;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Game.Bridge;

/// <summary>
/// The one call behind every host facade: a static (or instance) method of a host class by name, with boxed
/// arguments, answered synchronously. Failures are not caught here; they reach the facade's caller.
/// </summary>
public static class HostCall
{
    /// <summary>The host of the running world; a missing host is a failed call like any other.</summary>
    public static IHostBridge Host =>
        World.Current?.Host ?? throw new HostCallException("No host application is attached to the world.");

    public static object? Static(string hostClass, string method, params object?[] args) =>
        Host.CallStatic(hostClass, method, args);

    public static bool Bool(string hostClass, string method, params object?[] args) =>
        Static(hostClass, method, args) switch
        {
            bool b => b,
            null => false,
            var other => Convert.ToBoolean(other, CultureInfo.InvariantCulture),
        };

    public static int Int(string hostClass, string method, params object?[] args) =>
        Static(hostClass, method, args) is { } v ? Convert.ToInt32(v, CultureInfo.InvariantCulture) : 0;

    public static long Long(string hostClass, string method, params object?[] args) =>
        Static(hostClass, method, args) is { } v ? Convert.ToInt64(v, CultureInfo.InvariantCulture) : 0;

    public static float Float(string hostClass, string method, params object?[] args) =>
        Static(hostClass, method, args) is { } v ? Convert.ToSingle(v, CultureInfo.InvariantCulture) : 0;

    public static double Double(string hostClass, string method, params object?[] args) =>
        Static(hostClass, method, args) is { } v ? Convert.ToDouble(v, CultureInfo.InvariantCulture) : 0;

    public static string? Str(string hostClass, string method, params object?[] args) =>
        Static(hostClass, method, args) switch
        {
            null => null,
            string s => s,
            var other => Convert.ToString(other, CultureInfo.InvariantCulture),
        };

    /// <summary>The host's class for the running game; its static field "currentActivity" is the app's current screen.</summary>
    public const string PlayerClass = "com.ferndock.pipwhistle.GamePlayer";

    public static object? Field(string hostClass, string field) => Host.GetStaticField(hostClass, field);

    /// <summary>The host's current activity, or null when it has none.</summary>
    public static object? CurrentActivity() => Field(PlayerClass, "currentActivity");

    /// <summary>Calls a method on an object the host handed out.</summary>
    public static object? On(object handle, string method, params object?[] args) => Host.CallInstance(handle, method, args);

    /// <summary>Calls a method on the object a host singleton's static accessor hands out.</summary>
    public static object? Instance(string hostClass, string accessor, string method, params object?[] args)
    {
        var handle = Static(hostClass, accessor) ?? throw new HostCallException($"{hostClass}.{accessor} gave no object.");
        return Host.CallInstance(handle, method, args);
    }
}
