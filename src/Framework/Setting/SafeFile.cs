using System.Globalization;
using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Setting;

/// <summary>How a load went: fresh, from the file, or from the last good copy after setting a damaged file aside.</summary>
public sealed record LoadReport(bool FromBackup, string? DamagedFileSetAside)
{
    public bool Damaged => DamagedFileSetAside is not null;
}

/// <summary>
/// One file of the player's data, written whole: to a temporary file, flushed, then renamed over the old one,
/// which becomes the last good copy (".bak"). A crash at any point leaves either the old or the new state.
/// A file that cannot be read is renamed aside (".damaged-STAMP"), never overwritten, and the copy serves.
/// </summary>
public sealed class SafeFile(IFileSystem fs, string path, TimeProvider clock)
{
    public string Path { get; } = path;
    public string BackupPath => Path + ".bak";
    public string TempPath => Path + ".tmp";

    public T? Load<T>(Func<byte[], T> parse, out LoadReport report) where T : class
    {
        FinishInterruptedSave(parse);
        string? aside = null;
        if (fs.Exists(Path))
        {
            if (TryParse(Path, parse, out var value))
            {
                // A damaged last good copy would be overwritten, unseen, by the next save: set it aside now.
                if (fs.Exists(BackupPath) && !TryParse(BackupPath, parse, out _)) SetAside(BackupPath);
                report = new LoadReport(false, null);
                return value;
            }
            aside = SetAside(Path);
        }
        if (fs.Exists(BackupPath))
        {
            if (TryParse(BackupPath, parse, out var value))
            {
                report = new LoadReport(true, aside);
                return value;
            }
            var backupAside = SetAside(BackupPath);
            aside ??= backupAside;
        }
        report = new LoadReport(false, aside);
        return null;
    }

    public void Save(byte[] data)
    {
        fs.WriteAllBytesDurable(TempPath, data);
        if (fs.Exists(Path)) fs.Move(Path, BackupPath, overwrite: true);
        fs.Move(TempPath, Path, overwrite: true);
    }

    /// <summary>
    /// A stop after the temporary file was flushed but before it was renamed leaves the newest whole state there:
    /// it takes its place now. A half-written one is only the start of a save that never happened, and goes.
    /// </summary>
    private void FinishInterruptedSave<T>(Func<byte[], T> parse) where T : class
    {
        if (!fs.Exists(TempPath)) return;
        bool whole;
        try { whole = parse(fs.ReadAllBytes(TempPath)) is not null; }
        catch (Exception ex) when (ex is IOException or InvalidDataException or System.Text.Json.JsonException or FormatException) { whole = false; }
        if (!whole)
        {
            fs.Delete(TempPath);
            return;
        }
        if (fs.Exists(Path)) fs.Move(Path, BackupPath, overwrite: true);
        fs.Move(TempPath, Path, overwrite: true);
        Log.Info($"Finished the interrupted save of {Path}.");
    }

    private bool TryParse<T>(string file, Func<byte[], T> parse, out T? value) where T : class
    {
        try
        {
            value = parse(fs.ReadAllBytes(file));
            return value is not null;
        }
        catch (Exception ex) when (ex is IOException or InvalidDataException or System.Text.Json.JsonException or UnauthorizedAccessException or FormatException)
        {
            Log.Warning($"Cannot read {file}: {ex.Message}");
            value = null;
            return false;
        }
    }

    private string SetAside(string file)
    {
        var stamp = clock.GetUtcNow().UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{file}.damaged-{stamp}";
        for (var n = 2; fs.Exists(target); n++) target = $"{file}.damaged-{stamp}-{n}";
        fs.Move(file, target, overwrite: false);
        Log.Warning($"Set aside unreadable {file} as {target}.");
        return target;
    }
}
