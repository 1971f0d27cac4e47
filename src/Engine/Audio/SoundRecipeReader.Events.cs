/*
 * Works out which notes of a layer sound, when, how loud and where between left and right.
 * ReadEvents gets one pitch list per step from ReadPitches, then walks the steps and adds one
 * event per pitch. Scatter supplies the random variation from the caller's seed, so the result
 * depends only on the layer and that seed.
 */
using System.Text.Json;

namespace Pipwhistle.Engine.Audio;

public static partial class SoundRecipeReader
{
    /// <summary>Turns a layer's notes, times and gains into the list of struck events.</summary>
    private static SoundEvent[] ReadEvents(JsonElement layer, uint seed)
    {
        List<float[]> steps = ReadPitches(layer);
        float at = Number(layer, "at", 0f);
        float step = Number(layer, "step", 0.1f);
        float[]? times = Numbers(layer, "times");
        float[]? gains = Numbers(layer, "gains");
        // A lone note or chord repeats for every entry in "times"; with several steps, times
        // beyond the last step stay silent.
        int count = Math.Max(steps.Count, times?.Length ?? 0);

        float gain = Number(layer, "gain", 1f);
        float accent = Number(layer, "accent", 1f);
        float pan = Number(layer, "pan", 0f);
        float panTo = Number(layer, "panTo", pan);
        float vary = Number(layer, "vary", 0f);
        var random = new Scatter(seed);

        var events = new List<SoundEvent>();
        for (int i = 0; i < count; i++)
        {
            float[] chord = steps.Count == 1 ? steps[0] : i < steps.Count ? steps[i] : [];
            // Steps beyond the end of "times" share its last entry.
            float onset = at + (times is null ? i * step : i < times.Length ? times[i] : times[^1]);
            float level = gain * MathF.Pow(accent, i) * (gains is null ? 1f : gains[Math.Min(i, gains.Length - 1)]);
            float where = count > 1 ? pan + (panTo - pan) * i / (count - 1) : pan;
            foreach (float hz in chord)
            {
                // "vary" is in semitones: 1 shifts pitch by up to a factor of 1.059 either way.
                // Two draws per note, in this order, so an added note changes the variation of
                // those after it.
                float detune = vary > 0 ? MathF.Pow(2f, random.Signed() * vary / 12f) : 1f;
                float jitter = vary > 0 ? 1f + 0.2f * random.Signed() : 1f;
                events.Add(new SoundEvent(onset, hz * detune, level * jitter, where));
            }
        }
        return [.. events];
    }

    private static List<float[]> ReadPitches(JsonElement layer)
    {
        var steps = new List<float[]>();
        if (layer.TryGetProperty("notes", out JsonElement notes))
        {
            foreach (string token in (notes.GetString() ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
                steps.Add(token == "." ? [] : [.. token.Split('+').Select(Pitch.Hertz)]);
        }
        else if (Numbers(layer, "freq") is { } freqs)
        {
            foreach (float hz in freqs) steps.Add([hz]);
        }
        else
        {
            throw new FormatException("A layer needs notes or freq.");
        }
        return steps;
    }

    /// <summary>A tiny deterministic generator for per-hit variation.</summary>
    internal struct Scatter(uint state)
    {
        /// <summary>
        /// Xorshift can never leave zero, so a zero seed is swapped for a fixed one.
        /// </summary>
        private uint state = state == 0 ? 0x9E3779B9u : state;

        public float Unit()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            // The top 24 bits fit a float exactly, giving 0 up to but not including 1.
            return (state >> 8) * (1f / 16777216f);
        }

        public float Signed() => Unit() * 2f - 1f;
    }
}
