using System.Globalization;

namespace Pipwhistle.Engine.Audio;

/// <summary>
/// The game's sounds by name. The sound table names files ("ui/rolldice.mp3"); folders and extensions are ignored,
/// since every sound is made from its recipe. Each clip is rendered once and kept: the built-in book renders them
/// all on a worker as soon as it is loaded, so that no frame makes a sound the first time it plays one.
/// </summary>
public sealed class SoundLibrary
{
    private const string BookResource = "Pipwhistle.Engine.Audio.recipes.json";

    private readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<int, SoundRecipe> byId = [];
    private readonly Dictionary<string, SoundClip> clips = new(StringComparer.OrdinalIgnoreCase);
    private readonly Lock gate = new();

    public SoundLibrary(IEnumerable<SoundRecipe> book)
    {
        var names = new List<string>();
        foreach (SoundRecipe recipe in book)
        {
            if (!recipes.TryAdd(recipe.Name, recipe)) throw new ArgumentException($"Two sounds are called '{recipe.Name}'.", nameof(book));
            if (!byId.TryAdd(recipe.Id, recipe)) throw new ArgumentException($"Two sounds have the id {recipe.Id}.", nameof(book));
            names.Add(recipe.Name);
        }
        Names = names;
    }

    private static readonly Lazy<SoundLibrary> BuiltIn = new(() =>
    {
        var library = ReadBuiltIn();
        library.RenderAllInBackground();
        return library;
    });

    /// <summary>The recipe book that ships inside the engine, one per process: its clips never change.</summary>
    public static SoundLibrary LoadBuiltIn() => BuiltIn.Value;

    private static SoundLibrary ReadBuiltIn()
    {
        using Stream stream = typeof(SoundLibrary).Assembly.GetManifestResourceStream(BookResource)
            ?? throw new InvalidOperationException("The sound recipe book is missing from the engine.");
        using var reader = new StreamReader(stream);
        return new SoundLibrary(SoundRecipeReader.Read(reader.ReadToEnd()));
    }

    /// <summary>Renders every clip not yet made, on a worker thread; a clip asked for meanwhile is made by its caller.</summary>
    public Task RenderAllInBackground() => Task.Run(() =>
    {
        foreach (string name in Names) TryGet(name, out _);
    });

    /// <summary>Every sound's name, in the book's order.</summary>
    public IReadOnlyList<string> Names { get; }

    public IEnumerable<SoundRecipe> Recipes => Names.Select(n => recipes[n]);

    public bool Has(string nameOrPath) => recipes.ContainsKey(Normalise(nameOrPath));

    public bool Has(int id) => byId.ContainsKey(id);

    /// <summary>The clip for a name or file path; throws for a name the book lacks.</summary>
    public SoundClip Get(string nameOrPath) =>
        TryGet(nameOrPath, out SoundClip? clip) ? clip : throw new KeyNotFoundException($"No sound called '{nameOrPath}'.");

    public SoundClip Get(int id) =>
        byId.TryGetValue(id, out SoundRecipe? recipe) ? Get(recipe.Name) : throw new KeyNotFoundException($"No sound with id {id}.");

    public bool TryGet(string nameOrPath, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out SoundClip? clip)
    {
        string name = Normalise(nameOrPath);
        if (!recipes.TryGetValue(name, out SoundRecipe? recipe))
        {
            clip = null;
            return false;
        }
        lock (gate)
        {
            if (clips.TryGetValue(name, out clip)) return true;
        }
        // Rendered outside the lock, so that the main thread never waits for the worker's clip; a clip made twice keeps the first.
        SoundClip made = SoundSynth.Render(recipe);
        lock (gate)
        {
            if (!clips.TryGetValue(name, out clip)) clips[name] = clip = made;
            return true;
        }
    }

    /// <summary>"sound/ui/rolldice.mp3" and "rolldice" name the same sound.</summary>
    public static string Normalise(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        string file = nameOrPath.Trim();
        int slash = file.LastIndexOfAny(['/', '\\']);
        if (slash >= 0) file = file[(slash + 1)..];
        int dot = file.IndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }

    /// <summary>Renders every built-in sound to "name.wav" in <paramref name="folder"/>; returns the files written.</summary>
    public static IReadOnlyList<string> ExportAll(string folder)
    {
        Directory.CreateDirectory(folder);
        SoundLibrary library = LoadBuiltIn();
        var written = new List<string>();
        foreach (string name in library.Names)
        {
            string path = Path.Combine(folder, string.Create(CultureInfo.InvariantCulture, $"{name}.wav"));
            WavWriter.Write(library.Get(name), path);
            written.Add(path);
        }
        return written;
    }
}
