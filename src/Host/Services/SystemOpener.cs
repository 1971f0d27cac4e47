using System.ComponentModel;
using System.Diagnostics;
using Pipwhistle.Engine;

namespace Pipwhistle.Host.Services;

/// <summary>
/// Hands an address to the system's own opener (the mail program for a mailto). The address goes as one argument and
/// no shell reads it; a system with no such program is told in the log, and the game goes on.
/// </summary>
public static class SystemOpener
{
    public static OpenAttempt Open(string address)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
            start.ArgumentList.Add(address);
            return Process.Start(start) is { } process ? new OpenAttempt(process) : OpenAttempt.Refused;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"no program opens {Scheme(address)} addresses here ({ex.Message})");
            return OpenAttempt.Refused;
        }
    }

    private static string Scheme(string address) => address.Split(':', 2)[0];
}

/// <summary>
/// How handing an address over went: refused at once, or an opener that is running. An opener that finds no program
/// for the address ends with a failure code a moment later, so the answer may come after the call.
/// </summary>
public sealed class OpenAttempt(Process? process, bool opened = false) : IDisposable
{
    public static readonly OpenAttempt Refused = new(null);
    public static readonly OpenAttempt Opened = new(null, opened: true);

    /// <summary>True once it is known that nothing opened the address.</summary>
    public bool Failed => process is null ? !opened : process.HasExited && process.ExitCode != 0;

    /// <summary>True once the answer is known either way.</summary>
    public bool Settled => process is null || process.HasExited;

    public void Dispose() => process?.Dispose();
}
