using System.Text.Json;
using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Setting;

/// <summary>
/// Typed entries by key, kept in memory and written whole to one <see cref="SafeFile"/>. Changes are written
/// shortly after they happen: <see cref="Tick"/> (main thread) takes a snapshot once the changes have rested for
/// <see cref="WriteDelay"/> and writes it on a background task, so many changes cost one write and no frame waits.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    public static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    private readonly SafeFile file;
    private readonly Dictionary<string, SettingValue> entries;
    private bool dirty;
    private double dirtySince;
    private Task? writing;

    private KeyValueStore(SafeFile file, Dictionary<string, SettingValue> entries, LoadReport report)
    {
        this.file = file;
        this.entries = entries;
        LoadReport = report;
    }

    public static KeyValueStore Open(string path, IFileSystem? fs = null, TimeProvider? clock = null)
    {
        var file = new SafeFile(fs ?? PhysicalFileSystem.Instance, path, clock ?? TimeProvider.System);
        var entries = file.Load(SettingsFormat.Read, out var report) ?? new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        return new KeyValueStore(file, entries, report);
    }

    public string FilePath => file.Path;
    public LoadReport LoadReport { get; }
    public double WriteDelay { get; set; } = 0.5;
    public bool IsDirty => dirty;
    public bool IsWriting => writing is { IsCompleted: false };
    public int Count => entries.Count;
    public IEnumerable<string> Keys => entries.Keys;

    /// <summary>Raised on the main thread, inside <see cref="Tick"/> or <see cref="Flush"/>, when a write failed.</summary>
    public event Action<Exception>? WriteFailed;

    public bool Has(string key) => entries.ContainsKey(key);

    public bool Remove(string key)
    {
        if (!entries.Remove(key)) return false;
        MarkDirty();
        return true;
    }

    public void RemoveAll()
    {
        if (entries.Count == 0) return;
        entries.Clear();
        MarkDirty();
    }

    public bool TryGet(string key, out SettingValue value) => entries.TryGetValue(key, out value);

    /// <summary>The stored value of this kind, the fallback when absent; an entry of another kind throws.</summary>
    public SettingValue Get(string key, SettingKind kind, SettingValue fallback)
    {
        if (!entries.TryGetValue(key, out var v)) return fallback;
        if (v.Kind != kind) throw new SettingKindException(key, v.Kind, kind);
        return v;
    }

    public void Set(string key, SettingValue value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        if (entries.TryGetValue(key, out var old) && old == value) return;
        entries[key] = value;
        MarkDirty();
    }

    public T GetObject<T>(string key) => (T)GetObject(typeof(T), key)!;

    /// <summary>The entry read back as an object of the type; a stored JSON null fails like any unreadable entry.</summary>
    public object? GetObject(Type type, string key)
    {
        if (!entries.ContainsKey(key)) return null;
        var json = Get(key, SettingKind.Json, default).AsText;
        return JsonSerializer.Deserialize(json, type, JsonOptions)
            ?? throw new InvalidDataException($"Setting '{key}' holds null, not a {type.Name}.");
    }

    public void SetObject(string key, object? value, Type? type = null) =>
        Set(key, SettingValue.OfJson(JsonSerializer.Serialize(value, type ?? value?.GetType() ?? typeof(object), JsonOptions)));

    private void MarkDirty()
    {
        if (!dirty) dirtySince = World.Current?.UnscaledTime ?? 0;
        dirty = true;
    }

    /// <summary>Starts a background write when changes have rested long enough (or at once when forced).</summary>
    public void Tick(double now, bool force = false)
    {
        ReportFinishedWrite();
        if (!dirty || IsWriting) return;
        if (!force && now - dirtySince < WriteDelay) return;
        var snapshot = new Dictionary<string, SettingValue>(entries, StringComparer.Ordinal);
        dirty = false;
        writing = WriteInBackground(snapshot);
    }

    // Captured in a method of its own: a closure over a local is built on entry to its scope, and Tick runs every frame.
    private Task WriteInBackground(Dictionary<string, SettingValue> snapshot) => Task.Run(() => file.Save(SettingsFormat.Write(snapshot)));

    /// <summary>Writes every change now and returns when it is on the disk; false when the write failed.</summary>
    public bool Flush()
    {
        try { writing?.Wait(); }
        catch (AggregateException) { }
        ReportFinishedWrite();
        if (!dirty) return true;
        dirty = false;
        try
        {
            file.Save(SettingsFormat.Write(entries));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            Fail(ex);
            return false;
        }
    }

    private void ReportFinishedWrite()
    {
        if (writing is not { IsCompleted: true } done) return;
        writing = null;
        if (done.Exception is { } ex)
        {
            // Keep the changes: the next tick tries again.
            if (!dirty) dirtySince = World.Current?.UnscaledTime ?? 0;
            dirty = true;
            Fail(ex.GetBaseException());
        }
    }

    private void Fail(Exception ex)
    {
        Log.Error($"Writing {file.Path} failed: {ex.Message}");
        WriteFailed?.Invoke(ex);
    }

    public void Dispose() => Flush();
}
