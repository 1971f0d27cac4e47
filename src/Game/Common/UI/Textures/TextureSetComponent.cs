using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.WebRequest;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// Puts textures on targets from a file store in the data folder, the network or the game's resources; loaded
/// textures are shared by path, downloads are cached on disk, and a sweep every 30 s forgets targets that no longer
/// show their texture (a texture nobody holds for 60 s is dropped).
/// </summary>
public sealed class TextureSetComponent : FrameworkComponent
{
    public const float m_CheckCanReleaseInterval = 30;
    public const float m_AutoReleaseInterval = 60;

    private sealed class Pooled(Sprite texture)
    {
        public Sprite Texture { get; } = texture;
        public int Users;
        public double LastUsed;
    }

    private readonly Dictionary<string, Pooled> m_TexturePool = new();
    private readonly List<(ISetTexture2dObject target, string path)> m_LoadTextureObjectsLinkedList = new();
    private readonly HashSet<int> m_CancelId = new();
    private int m_SerialId;
    private float m_CheckCanReleaseTime;

    /// <summary>The folder of the file store, inside the data folder.</summary>
    public string StoreFolder => Path.Combine(FrameworkEntry.DataFolder, "TextureFileSystem");

    protected override void Awake()
    {
        base.Awake();
        RunInPhase(FramePhase.LateUpdate, Sweep);
    }

    public void SetTextureByFileSystem(ISetTexture2dObject target)
    {
        if (TrySpawn(target)) return;
        var file = StorePath(target.Texture2dFilePath);
        if (file is null || !File.Exists(file)) return;
        Show(target, Register(target.Texture2dFilePath, Decode(File.ReadAllBytes(file), target.Texture2dFilePath)), -1);
    }

    /// <summary>Downloads the texture (cached under <paramref name="cacheFileName"/> when given); -1 on a pool hit.</summary>
    public int SetTextureByNetwork(ISetTexture2dObject target, string? cacheFileName)
    {
        if (TrySpawn(target)) return -1;
        var id = m_SerialId++;
        var web = FrameworkEntry.GetComponent<WebRequestComponent>();
        web?.AddWebRequest(target.Texture2dFilePath, done: r =>
        {
            if (!r.Success)
            {
                Log.Warning($"Can not download Texture2D from '{target.Texture2dFilePath}' with error message '{r.Error}'.");
                return;
            }
            if (!string.IsNullOrEmpty(cacheFileName)) SaveTexture(cacheFileName, r.Bytes);
            Show(target, Register(target.Texture2dFilePath, Decode(r.Bytes, target.Texture2dFilePath)), id);
        });
        return id;
    }

    /// <summary>Loads the texture from the game's resources as a sprite; -1 on a pool hit.</summary>
    public int SetTextureByResources(ISetTexture2dObject target)
    {
        if (TrySpawn(target)) return -1;
        var id = m_SerialId++;
        FrameworkEntry.GetComponent<ResourceComponent>()?.LoadAsset(target.Texture2dFilePath, typeof(Sprite), new LoadAssetCallbacks(
            (_, asset, _, _) =>
            {
                if (asset is not Sprite sprite) { Log.Warning($"Load Texture2D failure asset type is {asset?.GetType().Name}."); return; }
                Show(target, m_TexturePool.TryGetValue(target.Texture2dFilePath, out var hit) ? hit.Texture : Register(target.Texture2dFilePath, sprite), id);
            },
            (name, _, error, _) => Log.Warning($"Can not load Texture2D '{name}': {error}")));
        return id;
    }

    public void CancelSetTexture(int serialId)
    {
        if (serialId >= 0) m_CancelId.Add(serialId);
    }

    public bool SaveTexture(string fileName, byte[] bytes)
    {
        var file = StorePath(fileName);
        if (file is null) return false;
        Directory.CreateDirectory(StoreFolder);
        File.WriteAllBytes(file, bytes);
        return true;
    }

    public bool HasFile(string fileName) => StorePath(fileName) is { } file && File.Exists(file);

    public bool DeleteFile(string fileName)
    {
        if (StorePath(fileName) is not { } file || !File.Exists(file)) return true;
        File.Delete(file);
        return true;
    }

    public int PooledTextureCount => m_TexturePool.Count;

    // A name that would lead out of the store is refused.
    private string? StorePath(string name) =>
        ResourcePath.IsSafeRelative(name) ? Path.Combine(StoreFolder, name) : null;

    private static Sprite Decode(byte[] bytes, string name) => new(new BitmapSource(bytes), name);

    private bool TrySpawn(ISetTexture2dObject target)
    {
        if (!m_TexturePool.TryGetValue(target.Texture2dFilePath, out var pooled)) return false;
        Show(target, pooled.Texture, -1);
        return true;
    }

    private Sprite Register(string path, Sprite texture)
    {
        if (!m_TexturePool.TryGetValue(path, out var pooled)) m_TexturePool[path] = pooled = new Pooled(texture);
        return pooled.Texture;
    }

    private void Show(ISetTexture2dObject target, Sprite texture, int serialId)
    {
        if (m_TexturePool.TryGetValue(target.Texture2dFilePath, out var pooled)) pooled.Users++;
        m_LoadTextureObjectsLinkedList.Add((target, target.Texture2dFilePath));
        if (serialId >= 0 && m_CancelId.Remove(serialId)) return;
        target.SetTexture(texture);
    }

    private void Sweep()
    {
        var world = World.Current;
        if (world is null) return;
        m_CheckCanReleaseTime += world.UnscaledDeltaTime;
        if (m_CheckCanReleaseTime < m_CheckCanReleaseInterval) return;
        m_CheckCanReleaseTime = 0;
        var now = world.UnscaledTime;
        for (var i = m_LoadTextureObjectsLinkedList.Count - 1; i >= 0; i--)
        {
            var (target, path) = m_LoadTextureObjectsLinkedList[i];
            if (!target.IsCanRelease) continue;
            m_LoadTextureObjectsLinkedList.RemoveAt(i);
            if (m_TexturePool.TryGetValue(path, out var pooled) && --pooled.Users <= 0) pooled.LastUsed = now;
        }
        foreach (var (path, pooled) in m_TexturePool.ToArray())
            if (pooled.Users <= 0 && now - pooled.LastUsed >= m_AutoReleaseInterval) m_TexturePool.Remove(path);
    }
}
