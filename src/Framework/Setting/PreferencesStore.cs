using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Setting;

/// <summary>
/// Engine-style preferences: a few ints, floats and strings by key in "prefs.json", with the same whole-file
/// safety as the settings store. A read of another kind gives the default, as engine preferences do.
/// Opened while a world runs, it writes itself shortly after changes and on quit.
/// </summary>
public sealed class PreferencesStore : IDisposable
{
    public const string FileName = "prefs.json";

    private readonly KeyValueStore store;
    private readonly World? world;

    private PreferencesStore(KeyValueStore store, World? world)
    {
        this.store = store;
        this.world = world;
        if (world is null) return;
        world.AddPhase(FramePhase.Timers, Tick);
        world.Quitting += Flush;
    }

    public static PreferencesStore Open(string folder, IFileSystem? fs = null)
    {
        Directory.CreateDirectory(folder);
        var world = World.Current;
        return new PreferencesStore(KeyValueStore.Open(Path.Combine(folder, FileName), fs, world?.Clock), world);
    }

    public bool RecoveredFromDamage => store.LoadReport.Damaged;

    public int GetInt(string key, int defaultValue = 0) => Read(key, SettingKind.Int, out var v) ? v.AsInt : defaultValue;
    public void SetInt(string key, int value) => store.Set(key, SettingValue.Of(value));
    public float GetFloat(string key, float defaultValue = 0) => Read(key, SettingKind.Float, out var v) ? v.AsFloat : defaultValue;
    public void SetFloat(string key, float value) => store.Set(key, SettingValue.Of(value));
    public string GetString(string key, string defaultValue = "") => Read(key, SettingKind.String, out var v) ? v.AsText : defaultValue;
    public void SetString(string key, string value) => store.Set(key, SettingValue.Of(value));

    /// <summary>Writes the preferences to the disk before returning.</summary>
    public bool Save() => store.Flush();

    private bool Read(string key, SettingKind kind, out SettingValue value) => store.TryGet(key, out value) && value.Kind == kind;

    private void Tick() => store.Tick(world?.UnscaledTime ?? 0);

    private void Flush() => store.Flush();

    public void Dispose()
    {
        if (world is not null)
        {
            world.RemovePhase(FramePhase.Timers, Tick);
            world.Quitting -= Flush;
        }
        store.Dispose();
    }
}
