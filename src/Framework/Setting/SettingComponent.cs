using Pipwhistle.Engine;
using Pipwhistle.Framework.Event;

namespace Pipwhistle.Framework.Setting;

/// <summary>
/// The settings store of the player's data: typed entries in "settings.json" in the data folder. Every change
/// reaches the disk about half a second later without stalling a frame; <see cref="Save"/> writes at once, and
/// quitting saves. When the file could not be read it was set aside and the last good copy loaded:
/// <see cref="RecoveredFromDamage"/> tells, and a <see cref="SettingsDamagedEventArgs"/> is fired.
/// </summary>
public sealed class SettingComponent : FrameworkComponent
{
    public const string FileName = "settings.json";

    private KeyValueStore? store;
    private SecretBox? secrets;
    private readonly HashSet<string> warnedKeys = new(StringComparer.Ordinal);

    public bool IsOpen => store is not null;
    public KeyValueStore Store => store ?? throw new InvalidOperationException("The settings store is not open.");

    /// <summary>Seals the secrets kept in the store, under a key of its own beside the settings file.</summary>
    public SecretBox Secrets => secrets ?? throw new InvalidOperationException("The settings store is not open.");

    public bool RecoveredFromDamage => store?.LoadReport.Damaged ?? false;
    public int Count => Store.Count;

    protected override void Awake()
    {
        base.Awake();
        if (FrameworkEntry.DataFolder.Length > 0) Open(FrameworkEntry.DataFolder);
    }

    /// <summary>Opens (or reopens) the store in a folder; tests hand in a file system that fails on purpose.</summary>
    public void Open(string folder, IFileSystem? fs = null)
    {
        store?.Dispose();
        Directory.CreateDirectory(folder);
        store = KeyValueStore.Open(Path.Combine(folder, FileName), fs, World.Current?.Clock);
        secrets = new SecretBox(folder, World.Current?.Clock);
        if (store.LoadReport.Damaged)
            FrameworkEntry.GetComponent<EventComponent>()?.Fire(this, SettingsDamagedEventArgs.Create(store.LoadReport.DamagedFileSetAside!, store.LoadReport.FromBackup));
    }

    public bool HasSetting(string key) => Store.Has(key);
    public bool RemoveSetting(string key) => Store.Remove(key);

    // A stored value of another kind (a hand-edited or damaged save) reads as the caller's default: the many small
    // readers of one feature's state each have a sensible default and none can do better with the stray value.
    public bool GetBool(string key, bool defaultValue = false) => Get(key, SettingValue.Of(defaultValue)).AsBool;
    public void SetBool(string key, bool value) => Store.Set(key, SettingValue.Of(value));
    public int GetInt(string key, int defaultValue = 0) => Get(key, SettingValue.Of(defaultValue)).AsInt;
    public void SetInt(string key, int value) => Store.Set(key, SettingValue.Of(value));
    public float GetFloat(string key, float defaultValue = 0) => Get(key, SettingValue.Of(defaultValue)).AsFloat;
    public void SetFloat(string key, float value) => Store.Set(key, SettingValue.Of(value));
    public ulong GetULong(string key, ulong defaultValue = 0) => Get(key, SettingValue.Of(defaultValue)).AsULong;
    public void SetULong(string key, ulong value) => Store.Set(key, SettingValue.Of(value));

    /// <summary>The stored text, or the default; an absent entry with no default reads "", never null.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, SettingValue.Of(defaultValue)).AsText;
    public void SetString(string key, string value) => Store.Set(key, SettingValue.Of(value));

    /// <summary>The entry read as T from JSON (public fields included); absent gives default, unreadable or null throws.</summary>
    public T? GetObject<T>(string key) => HasSetting(key) ? Store.GetObject<T>(key) : default;
    public object? GetObject(Type type, string key) => Store.GetObject(type, key);
    public void SetObject<T>(string key, T value) => Store.SetObject(key, value, typeof(T));
    public void SetObject(string key, object value) => Store.SetObject(key, value);

    /// <summary>
    /// The entry only if it is of this kind (absent reads as the kind's zero); one of another kind throws
    /// <see cref="SettingKindException"/>, for a reader that must tell a stray value from a stored one.
    /// </summary>
    public SettingValue GetExact(string key, SettingKind kind) => Store.Get(key, kind, new SettingValue(kind, 0, kind == SettingKind.String ? "" : null));

    private SettingValue Get(string key, SettingValue fallback)
    {
        try { return Store.Get(key, fallback.Kind, fallback); }
        catch (SettingKindException ex)
        {
            if (warnedKeys.Add(key)) Log.Warning(ex.Message + " Its default serves.");
            return fallback;
        }
    }

    /// <summary>Writes the store to the disk before returning.</summary>
    public bool Save() => Store.Flush();

    protected override void Update()
    {
        store?.Tick(World.Current!.UnscaledTime);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) store?.Tick(World.Current!.UnscaledTime, force: true);
    }

    protected override void OnApplicationQuit() => store?.Flush();

    protected override void OnDestroy()
    {
        store?.Dispose();
        store = null;
        secrets = null;
        base.OnDestroy();
    }
}

/// <summary>
/// Fired once after start-up when the settings file was unreadable and was set aside: the last good copy was
/// loaded when <see cref="FromBackup"/>, else the store starts empty.
/// </summary>
public sealed class SettingsDamagedEventArgs : GameEventArgs
{
    public static readonly int EventId = GameEventIds.Next();

    public override int Id => EventId;
    public string SetAsidePath { get; private set; } = "";
    public bool FromBackup { get; private set; }

    public static SettingsDamagedEventArgs Create(string setAsidePath, bool fromBackup)
    {
        var e = ReferencePool.Acquire<SettingsDamagedEventArgs>();
        e.SetAsidePath = setAsidePath;
        e.FromBackup = fromBackup;
        return e;
    }

    public override void Clear()
    {
        SetAsidePath = "";
        FromBackup = false;
    }
}
