using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Resource;

/// <summary>
/// Loads assets by path. Every answer, success or failure, arrives on a later frame than the request, in the
/// events phase. Assets come from templates built in code, from registered providers, and from files: the
/// downloaded resource folder first, then the shipped assets folder.
/// </summary>
public sealed partial class ResourceComponent : FrameworkComponent
{
    private readonly Dictionary<string, GameObjectTemplate> templates = new(StringComparer.Ordinal);
    private readonly List<Func<string, Type, object?>> providers = new();
    private readonly List<PendingLoad> pending = new();
    private readonly List<PendingLoad> due = new();
    private readonly MainThreadInbox inbox = new();
    private readonly Dictionary<object, int> loaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>Folder of shipped files; asset paths starting with "Assets/" are looked up below it without that prefix.</summary>
    public string AssetsRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>Folder of downloaded resources, inside the data folder.</summary>
    public string ResourceFolder { get; set; } = "";

    public int LoadingAssetCount => pending.Count;

    /// <summary>Distinct assets handed out and not unloaded yet.</summary>
    public int LoadedAssetCount => loaded.Count;

    protected override void Awake()
    {
        base.Awake();
        if (ResourceFolder.Length == 0 && FrameworkEntry.DataFolder.Length > 0)
            ResourceFolder = Path.Combine(FrameworkEntry.DataFolder, "resources");
        RunInPhase(FramePhase.Events, Deliver);
    }

    public void RegisterTemplate(string path, Func<GameObject> build) => templates[path] = new GameObjectTemplate(path, build);

    public bool UnregisterTemplate(string path) => templates.Remove(path);

    /// <summary>A provider answers an asset for (path, type) or null when it has none.</summary>
    public void RegisterProvider(Func<string, Type, object?> provider) => providers.Add(provider);

    public HasAssetResult HasAsset(string path) =>
        templates.ContainsKey(path) || providers.Exists(p => p(path, typeof(object)) is not null) || FindFile(path) is not null
            ? HasAssetResult.Exist : HasAssetResult.NotExist;

    public void LoadAsset(string path, LoadAssetCallbacks callbacks, object? userData = null) => LoadAsset(path, typeof(object), callbacks, userData);

    public void LoadAsset(string path, Type type, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        var load = new PendingLoad(path ?? "", type, callbacks, userData, World.Current?.FrameCount ?? 0, World.Current?.RealtimeSinceStartup ?? 0);
        pending.Add(load);
        if (!string.IsNullOrEmpty(path) && IsFileType(type) && !templates.ContainsKey(path) && FindFile(path) is { } file)
            _ = ReadFileAsync(load, file);
    }

    /// <summary>
    /// Loads a template and builds one instance of it; the success callback receives the instance. A build that throws
    /// is a load that failed: the failure callback hears of it, so that nobody waits for the instance for ever.
    /// </summary>
    public void InstantiateAsset(string path, LoadAssetCallbacks callbacks, object? userData = null, GameObject? parent = null)
    {
        LoadAsset(path, typeof(GameObjectTemplate), new LoadAssetCallbacks(
            (name, asset, duration, data) =>
            {
                GameObject instance;
                try { instance = ((GameObjectTemplate)asset).Instantiate(parent); }
                catch (Exception ex) when (callbacks.Failure is not null)
                {
                    Log.Exception(ex, "building " + name);
                    callbacks.Failure(name, LoadResourceStatus.AssetError, ex.Message, data);
                    return;
                }
                callbacks.Success(name, instance, duration, data);
            },
            callbacks.Failure), userData);
    }

    /// <summary>Builds an instance of a registered template at once, for code that already holds its path.</summary>
    public GameObject? Instantiate(string path, GameObject? parent = null) =>
        templates.TryGetValue(path, out var t) ? t.Instantiate(parent) : null;

    public void UnloadAsset(object asset)
    {
        if (!loaded.TryGetValue(asset, out var count)) return;
        if (count <= 1) loaded.Remove(asset);
        else loaded[asset] = count - 1;
    }

    /// <summary>
    /// Lets go of the file contents handed out so far: each caller has read what it asked for, and a later request
    /// reads the file again. Templates and provided pictures stay, since they are shared. Forced, the memory is
    /// given back at once rather than at the next collection. Returns how many assets were let go.
    /// </summary>
    public int UnloadUnusedAssets(bool force)
    {
        var files = loaded.Keys.Where(a => a is TextAsset or string or byte[]).ToList();
        foreach (var asset in files) loaded.Remove(asset);
        if (force) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        Log.Info($"Unloaded {files.Count} unused assets.");
        return files.Count;
    }

    private static bool IsFileType(Type type) => type == typeof(TextAsset) || type == typeof(string) || type == typeof(byte[]);

    private string? FindFile(string path)
    {
        var relative = path.StartsWith("Assets/", StringComparison.OrdinalIgnoreCase) ? path["Assets/".Length..] : path;
        if (!ResourcePath.IsSafeRelative(relative)) return null;
        foreach (var root in new[] { ResourceFolder, AssetsRoot })
        {
            if (root.Length == 0) continue;
            var full = ResourcePath.Combine(root, relative);
            if (File.Exists(full)) return full;
        }
        return null;
    }

    private async Task ReadFileAsync(PendingLoad load, string file)
    {
        load.Reading = true;
        try
        {
            var bytes = await File.ReadAllBytesAsync(file).ConfigureAwait(false);
            inbox.Post(() => load.Result = new TextAsset(load.Path, bytes));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            inbox.Post(() => load.Error = (LoadResourceStatus.AssetError, ex.Message));
        }
        finally
        {
            inbox.Post(() => load.Reading = false);
        }
    }

    private void Deliver()
    {
        inbox.Drain();
        RunLater();
        var frame = World.Current?.FrameCount ?? 0;
        for (var i = 0; i < pending.Count;)
        {
            var load = pending[i];
            if (load.Frame < frame && !load.Reading)
            {
                due.Add(load);
                pending.RemoveAt(i);
            }
            else
            {
                i++;
            }
        }
        if (due.Count == 0) return;
        foreach (var load in due) Complete(load);
        due.Clear();
    }

    private void Complete(PendingLoad load)
    {
        var (asset, status, error) = Resolve(load);
        var seconds = (float)((World.Current?.RealtimeSinceStartup ?? 0) - load.StartTime);
        if (asset is not null)
        {
            loaded[asset] = loaded.TryGetValue(asset, out var n) ? n + 1 : 1;
            World.SafeCall(() => load.Callbacks.Success(load.Path, asset, seconds, load.UserData), this);
        }
        else if (load.Callbacks.Failure is { } failure)
        {
            World.SafeCall(() => failure(load.Path, status, error, load.UserData), this);
        }
        else
        {
            Log.Warning($"Load asset '{load.Path}' failed: {error}");
        }
    }

    private (object? asset, LoadResourceStatus status, string error) Resolve(PendingLoad load)
    {
        if (load.Path.Length == 0) return (null, LoadResourceStatus.NotExist, "The asset path is empty.");
        if (load.Error is { } err) return (null, err.status, err.message);
        object? found = load.Result;
        if (found is null && templates.TryGetValue(load.Path, out var template)) found = template;
        if (found is null)
        {
            foreach (var provider in providers)
            {
                try { found = provider(load.Path, load.Type); }
                catch (Exception ex) { return (null, LoadResourceStatus.AssetError, ex.Message); }
                if (found is not null) break;
            }
        }
        if (found is TextAsset text && load.Type != typeof(TextAsset))
            found = load.Type == typeof(string) ? text.Text : load.Type == typeof(byte[]) ? text.Bytes : found;
        if (found is null) return (null, LoadResourceStatus.NotExist, $"Asset '{load.Path}' does not exist.");
        if (!load.Type.IsInstanceOfType(found))
            return (null, LoadResourceStatus.TypeError, $"Asset '{load.Path}' is a {found.GetType().Name}, not a {load.Type.Name}.");
        return (found, LoadResourceStatus.Success, "");
    }

    private sealed class PendingLoad(string path, Type type, LoadAssetCallbacks callbacks, object? userData, int frame, double startTime)
    {
        public string Path { get; } = path;
        public Type Type { get; } = type;
        public LoadAssetCallbacks Callbacks { get; } = callbacks;
        public object? UserData { get; } = userData;
        public int Frame { get; } = frame;
        public double StartTime { get; } = startTime;
        public bool Reading { get; set; }
        public object? Result { get; set; }
        public (LoadResourceStatus status, string message)? Error { get; set; }
    }
}
