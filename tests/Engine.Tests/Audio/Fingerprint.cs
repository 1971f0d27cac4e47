using Pipwhistle.Engine.Audio;

namespace Pipwhistle.Engine.Tests.Audio;

/// <summary>
/// A coarse picture of a sound: energy in octave bands over time slices, plus its length, compared by cosine.
/// Two sounds a player would mistake for each other land close together.
/// </summary>
internal sealed class Fingerprint
{
    private static readonly float[] BandCentres = [125, 250, 500, 1000, 2000, 4000, 8000, 16000];
    private const int Slices = 10;
    private const float SliceSeconds = 0.1f;

    private readonly float[] cells;
    private readonly float length;

    private Fingerprint(float[] cells, float length)
    {
        this.cells = cells;
        this.length = length;
    }

    public static Fingerprint Of(SoundClip clip)
    {
        float[] mono = Mono(clip);
        int slice = (int)(SliceSeconds * AudioFormat.SampleRate);
        float[] cells = new float[BandCentres.Length * Slices];
        for (int b = 0; b < BandCentres.Length; b++)
        {
            var filter = new Biquad();
            filter.Set(FilterKind.BandPass, BandCentres[b], 1.4f);
            for (int i = 0; i < mono.Length; i++)
            {
                float y = filter.Process(mono[i]);
                int cell = Math.Min(i / slice, Slices - 1);
                cells[b * Slices + cell] += y * y;
            }
        }
        for (int i = 0; i < cells.Length; i++) cells[i] = MathF.Sqrt(cells[i]);
        return new Fingerprint(cells, clip.Length);
    }

    /// <summary>1 for the same sound; a length mismatch counts against likeness.</summary>
    public float Similarity(Fingerprint other)
    {
        double dot = 0, a = 0, b = 0;
        for (int i = 0; i < cells.Length; i++)
        {
            dot += cells[i] * other.cells[i];
            a += cells[i] * cells[i];
            b += other.cells[i] * other.cells[i];
        }
        float cosine = (float)(dot / Math.Sqrt(a * b));
        float lengths = MathF.Min(length, other.length) / MathF.Max(length, other.length);
        return cosine * (0.7f + 0.3f * lengths);
    }

    /// <summary>Slope of the zero-crossing rate from the first half to the second: a rough "does the pitch rise".</summary>
    public static float PitchTrend(SoundClip clip)
    {
        float[] mono = Mono(clip);
        int loudEnd = mono.Length;
        float peak = mono.Max(MathF.Abs);
        while (loudEnd > 0 && MathF.Abs(mono[loudEnd - 1]) < peak * 0.2f) loudEnd--;
        int half = loudEnd / 2;
        return Crossings(mono, half, loudEnd) - Crossings(mono, 0, half);
    }

    private static float Crossings(float[] s, int from, int to)
    {
        int count = 0;
        for (int i = from + 1; i < to; i++)
            if ((s[i - 1] < 0) != (s[i] < 0)) count++;
        return count / (float)Math.Max(1, to - from);
    }

    private static float[] Mono(SoundClip clip)
    {
        ReadOnlySpan<float> s = clip.Samples;
        if (clip.Channels == 1) return s.ToArray();
        float[] mono = new float[clip.FrameCount];
        for (int i = 0; i < mono.Length; i++) mono[i] = 0.5f * (s[2 * i] + s[2 * i + 1]);
        return mono;
    }
}
