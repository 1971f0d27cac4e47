/*
 * Asks the running system for its hardware model and turns the answer into a short printable
 * string. The first read of the name runs the lookup, which picks a source by operating system:
 * sysctl on macOS, the registry on Windows, files under /sys on Linux. The result is cleaned on
 * the way out, and a null or one of the listed exceptions becomes "unknown".
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Pipwhistle.Engine.Platform;

/// <summary>
/// The make of the machine the game runs on, as the system names it ("MacBookPro18,3", "ThinkPad X1 Carbon Gen 9");
/// "unknown" where the system does not say. Read once.
/// </summary>
public static partial class DeviceModel
{
    private const int MaxLength = 64;
    /// <summary>
    /// Lazy also caches an exception that escapes Read, so a type missing from its filter would be
    /// thrown again on every later read.
    /// </summary>
    private static readonly Lazy<string> Shared = new(Read);

    public static string Name => Shared.Value;

    private static string Read()
    {
        try
        {
            var model = OperatingSystem.IsMacOS() ? MacModel()
                : OperatingSystem.IsWindows() ? WindowsModel()
                : OperatingSystem.IsLinux() ? LinuxModel()
                : null;
            return Clean(model) ?? "unknown";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or System.Security.SecurityException)
        {
            return "unknown";
        }
    }

    /// <summary>Firmware text is outside input: printable characters only, trimmed and kept short.</summary>
    internal static string? Clean(string? raw)
    {
        if (raw is null) return null;
        var sb = new StringBuilder();
        foreach (var c in raw.Trim())
        {
            if (sb.Length == MaxLength) break;
            sb.Append(char.IsControl(c) ? ' ' : c);
        }
        var text = sb.ToString().Trim();
        // Null for blank or filler text lets callers fall back to their other field.
        return text.Length == 0 || text.Equals("To be filled by O.E.M.", StringComparison.OrdinalIgnoreCase) ? null : text;
    }

    private static string? LinuxModel()
    {
        const string dmi = "/sys/class/dmi/id/";
        string? Field(string name) => File.Exists(dmi + name) ? File.ReadAllText(dmi + name).Trim() : null;
        var product = Clean(Field("product_name"));
        var vendor = Clean(Field("sys_vendor"));
        if (product is null) return vendor;
        // "Acme" and "Book 5" give "Acme Book 5", while "Acme Book 5" stays as it is. A joined
        // name can reach 129 characters, and Read's own Clean cuts it to 64.
        return vendor is null || product.StartsWith(vendor, StringComparison.OrdinalIgnoreCase) ? product : vendor + " " + product;
    }

    private static string? WindowsModel()
    {
        if (!OperatingSystem.IsWindows()) return null;
        using var bios = Microsoft.Win32.Registry.LocalMachine.OpenSubKey(@"HARDWARE\DESCRIPTION\System\BIOS");
        var product = Clean(bios?.GetValue("SystemProductName") as string);
        var maker = Clean(bios?.GetValue("SystemManufacturer") as string);
        if (product is null) return maker;
        return maker is null || product.StartsWith(maker, StringComparison.OrdinalIgnoreCase) ? product : maker + " " + product;
    }

    private static string? MacModel()
    {
        nint size = 0;
        // With no buffer, the call only reports the size needed; the cap bounds the allocation
        // below.
        if (SysCtlByName("hw.model", null, ref size, 0, 0) != 0 || size <= 0 || size > 256) return null;
        var buffer = new byte[size];
        if (SysCtlByName("hw.model", buffer, ref size, 0, 0) != 0) return null;
        // The second call set size to the bytes written, including the C string's closing NUL.
        return Encoding.UTF8.GetString(buffer, 0, (int)size).TrimEnd('\0');
    }

    [LibraryImport("libc", EntryPoint = "sysctlbyname", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SysCtlByName(string name, byte[]? value, ref nint length, nint newValue, nint newLength);
}
