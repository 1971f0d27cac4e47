/*
 * Turns the JSON text of the book into SoundRecipe objects, in the order of its "sounds" array.
 * Read takes each sound's name and hands it to ReadSound, which calls ReadLayer for each layer,
 * and that calls ReadEvents for the notes. Number, Text and Numbers fetch optional fields and let
 * the caller decide what an absent one means. The class keeps no state between calls beyond its
 * two sets of known field names.
 */
using System.Text.Json;

namespace Pipwhistle.Engine.Audio;

/// <summary>
/// Reads the recipe book. A layer names its notes as text ("C5 E5 G5+C6 ." with "+" for a chord and "." for a rest)
/// spaced by "step" seconds, or lists "times" for bursts. Unknown fields are errors, so a typo never goes silent.
/// </summary>
public static partial class SoundRecipeReader
{
    /// <summary>
    /// A new field must be added to the matching set as well as read below, or CheckFields rejects
    /// the book. Names match by exact case, so "Gain" is refused.
    /// </summary>
    private static readonly HashSet<string> SoundFields = ["id", "name", "about", "peak", "layers", "echo", "room"];
    private static readonly HashSet<string> LayerFields =
    [
        "wave", "notes", "freq", "at", "step", "times", "gain", "accent", "gains", "pan", "panTo", "vary",
        "gate", "env", "bend", "bendTime", "filter", "q", "cutoff", "cutoffEnd", "ratio", "index", "tremolo",
    ];

    public static IReadOnlyList<SoundRecipe> Read(string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var recipes = new List<SoundRecipe>();
        foreach (JsonElement sound in doc.RootElement.GetProperty("sounds").EnumerateArray())
        {
            // The name is read before the try block because the error message built in the catch
            // needs it.
            string name = sound.GetProperty("name").GetString() ?? throw new FormatException("A sound has no name.");
            try
            {
                recipes.Add(ReadSound(name, sound));
            }
            catch (Exception ex) when (ex is KeyNotFoundException or InvalidOperationException or FormatException)
            {
                // Wrong value kinds, missing properties and bad formats surface as one exception
                // type that names the sound; the first cause stays as the inner exception.
                throw new FormatException($"Sound recipe '{name}': {ex.Message}", ex);
            }
        }
        return recipes;
    }

    private static SoundRecipe ReadSound(string name, JsonElement sound)
    {
        CheckFields(sound, SoundFields, "sound");
        var layers = new List<SoundLayer>();
        // The layer's position goes into its seed, so two identical layers with "vary" still
        // scatter differently. Reordering layers therefore changes how they vary.
        int index = 0;
        foreach (JsonElement layer in sound.GetProperty("layers").EnumerateArray())
            layers.Add(ReadLayer(layer, Seed(name, index++)));

        // The presence of the object switches the effect on: an empty "echo" gives an echo with
        // these defaults, while leaving it out gives none.
        EchoEffect? echo = sound.TryGetProperty("echo", out JsonElement e)
            ? new EchoEffect(Number(e, "delay", 0.15f), Number(e, "feedback", 0.3f), Number(e, "mix", 0.3f))
            : null;
        RoomEffect? room = sound.TryGetProperty("room", out JsonElement r)
            ? new RoomEffect(Number(r, "size", 0.4f), Number(r, "mix", 0.2f))
            : null;
        // "id" has no fallback, so a sound without one fails.
        return new SoundRecipe(name, sound.GetProperty("id").GetInt32(), layers, echo, room, Number(sound, "peak", SoundRecipe.DefaultPeakDb));
    }

    private static SoundLayer ReadLayer(JsonElement layer, uint seed)
    {
        CheckFields(layer, LayerFields, "layer");
        Wave wave = Enum.Parse<Wave>(Text(layer, "wave", "sine"), ignoreCase: true);
        float[] env = Numbers(layer, "env") ?? [0.002f, 0.2f, 0f, 0.05f];
        if (env.Length != 4) throw new FormatException("env is [attack, decay, sustain, release].");
        float[] tremolo = Numbers(layer, "tremolo") ?? [0f, 0f];
        // Without "gate" the note is held just until attack and decay are over: 0.002 + 0.2 =
        // 0.202 seconds for the default envelope.
        float gate = Number(layer, "gate", env[0] + env[1]);

        // Several defaults lean on other fields: a glide lasts as long as the gate, noise gets a
        // band-pass filter where tones get none, and "cutoffEnd" repeats "cutoff", so the filter
        // sweeps only when both ends are given or the end differs from 1.
        return new SoundLayer
        {
            Wave = wave,
            Events = ReadEvents(layer, seed),
            Gate = gate,
            Envelope = new Envelope(env[0], env[1], env[2], env[3]),
            Bend = Number(layer, "bend", 0f),
            BendTime = Number(layer, "bendTime", gate),
            Filter = ParseFilter(Text(layer, "filter", wave == Wave.Noise ? "bandpass" : "none")),
            Q = Number(layer, "q", 0.707f),
            CutoffRatio = Number(layer, "cutoff", 1f),
            CutoffRatioEnd = Number(layer, "cutoffEnd", Number(layer, "cutoff", 1f)),
            Ratio = Number(layer, "ratio", 1.4f),
            Index = Number(layer, "index", 3f),
            TremoloRate = tremolo[0],
            TremoloDepth = tremolo[1],
        };
    }

    private static FilterKind ParseFilter(string text) => text.ToLowerInvariant() switch
    {
        "none" => FilterKind.None,
        "lowpass" => FilterKind.LowPass,
        "bandpass" => FilterKind.BandPass,
        "highpass" => FilterKind.HighPass,
        _ => throw new FormatException($"Unknown filter '{text}'."),
    };

    private static void CheckFields(JsonElement element, HashSet<string> known, string what)
    {
        foreach (JsonProperty property in element.EnumerateObject())
            if (!known.Contains(property.Name)) throw new FormatException($"Unknown {what} field '{property.Name}'.");
    }

    /// <summary>
    /// The fallback covers an absent field only; an explicit null or a string makes GetSingle
    /// throw, which Read reports under the sound's name.
    /// </summary>
    private static float Number(JsonElement element, string name, float fallback) =>
        element.TryGetProperty(name, out JsonElement value) ? value.GetSingle() : fallback;

    /// <summary>
    /// Unlike Number, an explicit null here also yields the fallback.
    /// </summary>
    private static string Text(JsonElement element, string name, string fallback) =>
        element.TryGetProperty(name, out JsonElement value) ? value.GetString() ?? fallback : fallback;

    /// <summary>
    /// Null means the field is absent. A bare number counts as a list of one, so "freq": 440 equals
    /// "freq": [440].
    /// </summary>
    private static float[]? Numbers(JsonElement element, string name)
    {
        if (!element.TryGetProperty(name, out JsonElement value)) return null;
        if (value.ValueKind == JsonValueKind.Number) return [value.GetSingle()];
        return [.. value.EnumerateArray().Select(static v => v.GetSingle())];
    }

    /// <summary>A stable seed per recipe and layer, so the same book always renders the same bytes.</summary>
    private static uint Seed(string name, int layer)
    {
        // An FNV-1a style hash over the characters, relying on uint overflow to wrap.
        // string.GetHashCode would not do, as .NET varies it from one process to the next.
        uint hash = 2166136261;
        foreach (char c in name) hash = (hash ^ c) * 16777619;
        // The multiplication binds before the OR, so the lowest bit is set last and the seed is
        // never zero.
        return (hash ^ (uint)layer) * 16777619 | 1;
    }
}
