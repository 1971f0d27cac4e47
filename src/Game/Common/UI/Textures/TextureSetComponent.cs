using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.WebRequest;
using SkiaSharp;

namespace Pipwhistle.Game.Common.UI;

/// <summary>Where a shared texture came from, which decides how it is let go.</summary>
public enum TextureLoad
{
    FromFileSystem = 0,
    FromNet = 1,
    FromResource = 2,
}

/// <summary>
/// Puts textures on targets from a file store in the data folder, the network or the game's resources; loaded
/// textures are shared by path, downloads are cached on disk, and a sweep every 30 s forgets targets that no longer
/// show their texture (a texture nobody holds for 60 s is dropped, and beyond 16 the idle ones go first).
/// </summary>
public sealed partial class TextureSetComponent : FrameworkComponent
{
    public const float m_CheckCanReleaseInterval = 30;
    public const float m_AutoReleaseInterval = 60;
    public const int m_TexturePoolCapacity = 16;

    private sealed class TextureItemObject(Sprite texture, TextureLoad load, ResourceComponent? resources)
    {
        public Sprite Texture { get; } = texture;
        public int Users;
        public double LastUsed;

        // Pictures we decoded are ours to free; a resource goes back to the loader that counted it out.
        public void Release()
        {
            if (load == TextureLoad.FromResource) resources?.UnloadAsset(Texture);
            else (Texture.Source as IDisposable)?.Dispose();
        }
    }

    private readonly Dictionary<string, TextureItemObject> m_TexturePool = new();
    private readonly List<(ISetTexture2dObject target, string path)> m_LoadTextureObjectsLinkedList = new();
    private readonly HashSet<int> m_CancelId = new();
    private int m_SerialId;
    private float m_CheckCanReleaseTime;

    /// <summary>The folder of the file store, inside the data folder.</summary>
    public string StoreFolder => Path.Combine(FrameworkEntry.DataFolder, "TextureFileSystem");

    public int PooledTextureCount => m_TexturePool.Count;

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
        if (Decode(File.ReadAllBytes(file), target.Texture2dFilePath) is not { } texture) return;
        Show(target, Register(target.Texture2dFilePath, texture, TextureLoad.FromFileSystem), -1);
    }

    /// <summary>Downloads the texture (cached under <paramref name="cacheFileName"/> when given); -1 on a pool hit.</summary>
    public int SetTextureByNetwork(ISetTexture2dObject target, string? cacheFileName)
    {
        if (TrySpawn(target)) return -1;
        var id = m_SerialId++;
        FrameworkEntry.GetComponent<WebRequestComponent>()?.AddWebRequest(target.Texture2dFilePath, done: r =>
        {
            if (r.Success) OnDownloaded(target, cacheFileName, r.Bytes, id);
            else LogDownloadFailure(target, r.Error);
        });
        return id;
    }

    /// <summary>Loads the texture from the game's resources as a sprite; -1 on a pool hit.</summary>
    public int SetTextureByResources(ISetTexture2dObject target)
    {
        if (TrySpawn(target)) return -1;
        var id = m_SerialId++;
        FrameworkEntry.GetComponent<ResourceComponent>()?.LoadAsset(target.Texture2dFilePath, typeof(Sprite), new LoadAssetCallbacks(
            (_, asset, _, _) => OnResourceLoaded(target, asset, id),
            (name, _, error, _) => Log.Warning($"Can not load Texture2D '{name}': {error}")));
        return id;
    }

    public void CancelSetTexture(int serialId)
    {
        if (serialId >= 0) m_CancelId.Add(serialId);
        else Log.Warning(string.Format(CultureInfo.InvariantCulture, "Cancel Id:{0} is  not invalid! id must >= 0", serialId));
    }

    public bool SaveTexture(string fileName, byte[] bytes)
    {
        var file = StorePath(fileName);
        if (file is null) return false;
        Directory.CreateDirectory(StoreFolder);
        File.WriteAllBytes(file, bytes);
        return true;
    }

    /// <summary>Stores the texture as a PNG at its own size.</summary>
    public bool SaveTexture(string fileName, Sprite texture)
    {
        var image = texture.Source.GetImage(Math.Max(1, (int)texture.Width), Math.Max(1, (int)texture.Height));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png is not null && SaveTexture(fileName, png.ToArray());
    }

    public bool HasFile(string fileName) => StorePath(fileName) is { } file && File.Exists(file);

    /// <summary>True once the file is gone; with no store at all there is nothing to delete.</summary>
    public bool DeleteFile(string fileName)
    {
        if (!Directory.Exists(StoreFolder)) return true;
        if (StorePath(fileName) is not { } file || !File.Exists(file)) return false;
        File.Delete(file);
        return true;
    }

    // A name that would lead out of the store is refused.
    private string? StorePath(string name) =>
        ResourcePath.IsSafeRelative(name) ? Path.Combine(StoreFolder, name) : null;

    // Bytes from the store or the network may be anything; what is no picture leaves the target as it was.
    private static Sprite? Decode(byte[] bytes, string name)
    {
        try { return new Sprite(new BitmapSource(bytes), name); }
        catch (ArgumentException)
        {
            Log.Warning($"Texture2D '{name}' is not a picture.");
            return null;
        }
    }

    private void OnDownloaded(ISetTexture2dObject target, string? cacheFileName, byte[] bytes, int id)
    {
        if (Decode(bytes, target.Texture2dFilePath) is not { } texture) return;
        if (!string.IsNullOrEmpty(cacheFileName)) SaveTexture(cacheFileName, bytes);
        Show(target, Register(target.Texture2dFilePath, texture, TextureLoad.FromNet), id);
    }

    private static void LogDownloadFailure(ISetTexture2dObject target, string? error) =>
        Log.Warning($"Can not download Texture2D from '{target.Texture2dFilePath}' with error message '{error}'.");

    private void OnResourceLoaded(ISetTexture2dObject target, object? asset, int id)
    {
        if (asset is not Sprite sprite)
        {
            Log.Warning($"Load Texture2D failure asset type is {asset?.GetType().Name}.");
            return;
        }
        Show(target, m_TexturePool.TryGetValue(target.Texture2dFilePath, out var hit) ? hit.Texture
            : Register(target.Texture2dFilePath, sprite, TextureLoad.FromResource), id);
    }

    private bool TrySpawn(ISetTexture2dObject target)
    {
        if (!m_TexturePool.TryGetValue(target.Texture2dFilePath, out var pooled)) return false;
        Show(target, pooled.Texture, -1);
        return true;
    }

    private Sprite Register(string path, Sprite texture, TextureLoad load)
    {
        if (!m_TexturePool.TryGetValue(path, out var pooled))
            m_TexturePool[path] = pooled = new TextureItemObject(texture, load, FrameworkEntry.GetComponent<ResourceComponent>());
        return pooled.Texture;
    }

    private void Show(ISetTexture2dObject target, Sprite texture, int serialId)
    {
        if (m_TexturePool.TryGetValue(target.Texture2dFilePath, out var pooled)) pooled.Users++;
        m_LoadTextureObjectsLinkedList.Add((target, target.Texture2dFilePath));
        if (serialId >= 0 && m_CancelId.Remove(serialId)) return;
        target.SetTexture(texture);
    }
}
