using System.Collections.Concurrent;
using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Engine.Art;

/// <summary>
/// Every picture of the game by path, such as "Icons/coin" or "Avatars/3": SVG files under the art folder
/// and the members of families drawn in code. Pictures are read on first use and kept.
/// </summary>
public sealed partial class ArtLibrary : IDisposable
{
    private readonly Dictionary<string, Func<string>> sources = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<SvgArt>> loaded = new(StringComparer.Ordinal);

    /// <param name="root">Folder whose sub-folders hold .svg files; missing means no files.</param>
    /// <param name="families">Families drawn in code; a path may come from one place only.</param>
    public ArtLibrary(string root, IEnumerable<ArtFamily> families)
    {
        if (Directory.Exists(root))
        {
            foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(root, file);
                var path = Path.ChangeExtension(relative, null).Replace(Path.DirectorySeparatorChar, '/');
                Add(path, () => File.ReadAllText(file));
            }
        }
        foreach (var family in families)
        {
            foreach (var member in family.Members) Add(family.Folder + "/" + member.Name, member.BuildSvg);
        }
        Paths = [.. sources.Keys.Order(StringComparer.Ordinal)];
    }

    /// <summary>Where the art is copied beside the program.</summary>
    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "assets", "art");

    /// <summary>Every path, sorted.</summary>
    public IReadOnlyList<string> Paths { get; }

    /// <summary>The art beside the program with every family of the game.</summary>
    public static ArtLibrary Open() => new(DefaultRoot, ArtFamilies.All);

    public bool Has(string path) => sources.ContainsKey(path);

    /// <summary>The picture at <paramref name="path"/>; throws <see cref="MissingArtException"/> if there is none.</summary>
    public ISpriteSource Get(string path) => GetSvg(path);

    public SvgArt GetSvg(string path)
    {
        if (!sources.TryGetValue(path, out var source)) throw new MissingArtException(path);
        var lazy = loaded.GetOrAdd(path, p => new Lazy<SvgArt>(() => SvgArt.Parse(source(), p), LazyThreadSafetyMode.ExecutionAndPublication));
        try
        {
            return lazy.Value;
        }
        catch (ArtFormatException)
        {
            // Let a fixed file be read again next time instead of caching the failure.
            loaded.TryRemove(new KeyValuePair<string, Lazy<SvgArt>>(path, lazy));
            throw;
        }
    }

    /// <summary>The SVG text behind a path, as the picture is built from it.</summary>
    public string GetText(string path) =>
        sources.TryGetValue(path, out var source) ? source() : throw new MissingArtException(path);

    /// <summary>Paths directly or deeply inside a folder, e.g. "Icons".</summary>
    public IEnumerable<string> PathsIn(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return Paths.Where(p => p.StartsWith(prefix, StringComparison.Ordinal));
    }

    /// <summary>Reads every picture ahead of use; safe on a worker thread.</summary>
    public void Preload()
    {
        foreach (var path in Paths) GetSvg(path);
    }

    public void Dispose()
    {
        foreach (var lazy in loaded.Values)
        {
            if (lazy.IsValueCreated) lazy.Value.Dispose();
        }
        loaded.Clear();
    }

    private void Add(string path, Func<string> source)
    {
        if (!sources.TryAdd(path, source)) throw new InvalidOperationException($"Art '{path}' is defined twice.");
    }
}
