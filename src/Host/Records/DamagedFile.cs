using System.Globalization;
using Pipwhistle.Engine;

namespace Pipwhistle.Host.Records;

/// <summary>
/// Moves an unreadable file of the data folder out of the way, as "&lt;name&gt;.damaged-STAMP", before anything writes
/// the file again: the damaged bytes stay for whoever wants to look, and the defaults serve.
/// </summary>
public static class DamagedFile
{
    /// <summary>The name it was kept under; null when it could not be moved (the caller should then not overwrite it).</summary>
    public static string? SetAside(string path, string reason, TimeProvider? clock = null)
    {
        var stamp = (clock ?? TimeProvider.System).GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        var name = Path.GetFileName(path);
        try
        {
            File.Move(path, target, overwrite: false);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{name} could not be read ({reason}) nor set aside ({ex.Message}); the defaults serve");
            return null;
        }
        Log.Warning($"{name} could not be read ({reason}); kept as {Path.GetFileName(target)}, the defaults serve");
        return target;
    }
}
