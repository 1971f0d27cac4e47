using System.Text;
using System.Text.Json;
using Pipwhistle.Engine;

namespace Pipwhistle.Host.Records;

/// <summary>
/// A file of one JSON document a line, kept to about <see cref="MaxBytes"/>: when the next line would pass it, the file
/// becomes "&lt;name&gt;.1" (replacing the older one) and a new file starts. A full disk loses the line, never the game.
/// A file found holding anything but whole lines of JSON objects is set aside before the first line is added to it.
/// </summary>
public sealed class JsonLinesFile
{
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly TimeProvider? clock;
    private long length = -1;
    private bool checkedOnce;

    public JsonLinesFile(string path, long maxBytes = DefaultMaxBytes, TimeProvider? clock = null)
    {
        Path = path;
        MaxBytes = maxBytes;
        this.clock = clock;
    }

    public string Path { get; }
    public long MaxBytes { get; }
    public string RolledPath => Path + ".1";

    public void Append(string json)
    {
        var bytes = Encoding.UTF8.GetBytes(json + "\n");
        try
        {
            if (!checkedOnce)
            {
                checkedOnce = true;
                if (File.Exists(Path) && Damage(File.ReadAllBytes(Path)) is { } damage) DamagedFile.SetAside(Path, damage, clock);
            }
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

    /// <summary>What is wrong with the file's bytes, or null when every line is one whole JSON object.</summary>
    private static string? Damage(byte[] bytes)
    {
        if (bytes.Length == 0) return null;
        if (bytes[^1] != (byte)'\n') return "the last line is cut short";
        var rest = bytes.AsSpan();
        for (var line = 1; rest.Length > 0; line++)
        {
            var end = rest.IndexOf((byte)'\n');
            var text = rest[..end];
            rest = rest[(end + 1)..];
            try
            {
                var reader = new Utf8JsonReader(text);
                if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject || !reader.TrySkip() || reader.Read())
                    return $"line {line} is not one JSON object";
            }
            catch (JsonException)
            {
                return $"line {line} is not JSON";
            }
        }
        return null;
    }
}
