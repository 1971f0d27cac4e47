using System.Text;

namespace Pipwhistle.Desktop;

/// <summary>
/// The folder that holds the player's data, held by this process for as long as it runs: a lock file opened
/// without sharing keeps a second copy of the game off the same saves.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "pipwhistle.lock";
    private readonly FileStream lockFile;

    private DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        this.lockFile = lockFile;
    }

    public string Path { get; }

    /// <summary>The user's data folder of this system, with the game's own folder inside.</summary>
    public static string DefaultPath()
    {
        string root;
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS())
            root = System.IO.Path.Combine(Home(), "Library", "Application Support");
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            // The base directory rules ask to ignore a relative XDG path.
            root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg) ? xdg : System.IO.Path.Combine(Home(), ".local", "share");
        }
        return System.IO.Path.Combine(root, "Pipwhistle");
    }

    private static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) throw new StartupException("cannot find the home folder; pass --data-dir DIR.");
        return home;
    }

    /// <summary>Creates the folder if needed and takes the lock, or says in one line why it cannot.</summary>
    public static DataFolder Acquire(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        FileStream stream;
        try
        {
            Directory.CreateDirectory(full);
            stream = new FileStream(System.IO.Path.Combine(full, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (IsLockedByAnother(full))
        {
            throw new StartupException($"another copy of the game is already using the data folder {full}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new StartupException($"the data folder {full} cannot be written ({ex.Message}).");
        }
        try
        {
            // Writing our process id proves the folder takes writes, not only opens.
            stream.SetLength(0);
            stream.Write(Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            stream.Flush(flushToDisk: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stream.Dispose();
            throw new StartupException($"the data folder {full} cannot be written ({ex.Message}).");
        }
        return new DataFolder(full, stream);
    }

    private static bool IsLockedByAnother(string folder)
    {
        // The lock file exists and can be read by name, yet not opened unshared: someone else holds it.
        var file = System.IO.Path.Combine(folder, LockName);
        if (!File.Exists(file)) return false;
        try
        {
            using var probe = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => lockFile.Dispose();
}
