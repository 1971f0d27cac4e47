using System.Text.Json;
using System.Text.Json.Nodes;
using Pipwhistle.Engine;

namespace Pipwhistle.Host.Records;

/// <summary>
/// A small JSON object kept whole in one file, its members in key order. It is written to a temporary file and
/// renamed, so a stop never halves it; a file that cannot be read is set aside
/// (see <see cref="DamagedFile"/>) and the table starts empty.
/// </summary>
public sealed class JsonTable
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private readonly SortedDictionary<string, JsonNode?> rows = new(StringComparer.Ordinal);

    public JsonTable(string path, TimeProvider? clock = null)
    {
        Path = path;
        Load(clock);
    }

    public string Path { get; }
    public int Count => rows.Count;
    public IEnumerable<string> Keys => rows.Keys;

    public bool Contains(string key) => rows.ContainsKey(key);

    public JsonNode? this[string key] => rows.TryGetValue(key, out var v) ? v : null;

    public void Set(string key, JsonNode? value) => rows[key] = value?.DeepClone();

    public bool Remove(string key) => rows.Remove(key);

    public void Clear() => rows.Clear();

    /// <summary>The table as one object, in key order.</summary>
    public JsonObject ToObject()
    {
        var obj = new JsonObject();
        foreach (var (k, v) in rows) obj[k] = v?.DeepClone();
        return obj;
    }

    public void Save()
    {
        var temp = Path + ".tmp";
        try
        {
            File.WriteAllText(temp, ToObject().ToJsonString(Indented));
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{System.IO.Path.GetFileName(Path)} was not saved ({ex.Message})");
        }
    }

    private void Load(TimeProvider? clock)
    {
        if (!File.Exists(Path)) return;
        try
        {
            if (Engine.Files.StrictJson.Parse(File.ReadAllText(Path)) is not JsonObject obj) throw new JsonException("not an object");
            foreach (var (k, v) in obj) rows[k] = v?.DeepClone();
        }
        catch (Exception ex) when (ex is JsonException or IOException or UnauthorizedAccessException)
        {
            rows.Clear();
            DamagedFile.SetAside(Path, ex.Message, clock);
        }
    }
}
