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
    public static bool Open(string address)
    {
        var program = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
            start.ArgumentList.Add(address);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"no program opens {Scheme(address)} addresses here ({ex.Message})");
            return false;
        }
    }

    private static string Scheme(string address) => address.Split(':', 2)[0];
}
