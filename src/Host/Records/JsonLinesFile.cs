using System.Text;
using Pipwhistle.Engine;

namespace Pipwhistle.Host.Records;

/// <summary>
/// A file of one JSON document a line, kept to about <see cref="MaxBytes"/>: when the next line would pass it, the file
/// becomes "&lt;name&gt;.1" (replacing the older one) and a new file starts. A full disk loses the line, never the game.
/// </summary>
public sealed class JsonLinesFile
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private long length = -1;

    public JsonLinesFile(string path, long maxBytes = DefaultMaxBytes)
    {
        Path = path;
        MaxBytes = maxBytes;
    }

    public string Path { get; }
    public long MaxBytes { get; }
    public string RolledPath => Path + ".1";

    public void Append(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json + "\n");
        try
        {
            if (length < 0) length = File.Exists(Path) ? new FileInfo(Path).Length : 0;
            if (length > 0 && length + bytes.Length > MaxBytes)
            {
                File.Move(Path, RolledPath, overwrite: true);
                length = 0;
            }
            using (var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read))
                stream.Write(bytes);
            length += bytes.Length;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            length = -1;
            Log.Warning($"{System.IO.Path.GetFileName(Path)}: a line was not written ({ex.Message})");
        }
    }
}
