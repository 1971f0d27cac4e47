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

public sealed class PhysicalFileSystem : IFileSystem
{
    public static readonly PhysicalFileSystem Instance = new();

    public bool Exists(string path) => File.Exists(path);
    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteAllBytesDurable(string path, byte[] data)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        file.Write(data);
        file.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);
    public void Delete(string path) => File.Delete(path);
}
