using System.Runtime.InteropServices;

namespace Pipwhistle.Desktop.Presenting;

/// <summary>
/// The C allocator under Skia and the software GL keeps pages it was handed back, so memory freed after a busy
/// screen (layers, blurred masks, a closed form's textures) would stay with the process. Only glibc on Linux has
/// the call that gives them back; elsewhere, and on a C library without it, this does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool available = OperatingSystem.IsLinux();

    /// <summary>Returns free pages of the C heap to the system; true when it could try.</summary>
    public static bool Trim()
    {
        if (!available) return false;
        try
        {
            malloc_trim(0);
            return true;
        }
        catch (Exception ex) when (ex is EntryPointNotFoundException or DllNotFoundException)
        {
            available = false;
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
