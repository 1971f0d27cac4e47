namespace Pipwhistle.Framework.Setting;

/// <summary>The few file operations the stores use, so that tests can fail any one of them.</summary>
public interface IFileSystem
{
    bool Exists(string path);
    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes all bytes and flushes them to the disk.</summary>
    void WriteAllBytesDurable(string path, byte[] data);

    void Move(string from, string to, bool overwrite);
    void Delete(string path);
}

/// <summary>The real disk; <see cref="OwnerOnly"/> creates files that only their owner may read or write.</summary>
public sealed class PhysicalFileSystem(bool ownerOnly = false) : IFileSystem
{
    public static readonly PhysicalFileSystem Instance = new();
    public static readonly PhysicalFileSystem OwnerOnly = new(ownerOnly: true);

    public bool Exists(string path) => File.Exists(path);
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteAllBytesDurable(string path, byte[] data)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (ownerOnly && !OperatingSystem.IsWindows())
        {
            // The mode is given only to a file being made, so a leftover one goes first.
            File.Delete(path);
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        using var file = new FileStream(path, options);
        file.Write(data);
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);
    public void Delete(string path) => File.Delete(path);
}
