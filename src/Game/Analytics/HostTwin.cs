using System.Globalization;
using Pipwhistle.Engine.Platform;

namespace Pipwhistle.Game.Analytics;

/// <summary>
/// One static call on a host class, made the way every twin makes it: no checks, no retries, the host's
/// failure reaches the caller. Results come back converted to the type the twin expects.
/// </summary>
// PENDING: the shared host-call helper of the bridge (branch host); the twins switch to it once merged.
internal static class HostTwin
{
    public static IHostBridge Host =>
        World.Current?.Host ?? throw new HostCallException("No host application is attached.");

    public static void Call(string hostClass, string method, params object?[] args) =>
        Host.CallStatic(hostClass, method, args);

    public static T Call<T>(string hostClass, string method, params object?[] args)
    {
        var result = Host.CallStatic(hostClass, method, args);
        if (result is T typed) return typed;
        if (result is null) return default!;
        return (T)Convert.ChangeType(result, typeof(T), CultureInfo.InvariantCulture);
    }
}
