namespace Pipwhistle.Engine.Audio;

/// <summary>
/// A finished sound at <see cref="AudioFormat.SampleRate"/>, mono or interleaved stereo, kept as 16-bit samples:
/// half the memory of floats, and the quantisation lies some 90 dB under the sound, below anything a speaker plays.
/// Immutable, so the mixer can read it on the audio thread while the game holds on to it.
/// </summary>
public sealed class SoundClip
{
    /// <summary>What one step of a stored sample is worth; full scale is ±1.</summary>
    public const float SampleStep = 1f / short.MaxValue;

    private readonly short[] samples;

    /// <summary>Stores <paramref name="samples"/> (±1 full scale, louder is clipped, each to the nearest step); stereo samples are interleaved left, right.</summary>
    public SoundClip(string name, int channels, ReadOnlySpan<float> samples)
        : this(name, channels, Quantise(samples))
    {
    }

    private SoundClip(string name, int channels, short[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        Name = name;
        Channels = channels;
        this.samples = samples;
    }

    /// <summary>Stores the first <paramref name="frames"/> of two channel buffers scaled by <paramref name="scale"/>, as one channel or interleaved.</summary>
    internal static SoundClip FromChannels(string name, float[] l, float[] r, int frames, bool stereo, float scale)
    {
        short[] pcm = new short[stereo ? frames * 2 : frames];
        for (int i = 0; i < frames; i++)
        {
            if (stereo)
            {
                pcm[2 * i] = Quantise(l[i] * scale);
                pcm[2 * i + 1] = Quantise(r[i] * scale);
            }
            else
            {
                pcm[i] = Quantise(l[i] * scale);
            }
        }
        return new SoundClip(name, stereo ? 2 : 1, pcm);
    }

    public string Name { get; }

    public int Channels { get; }

    public int FrameCount => samples.Length / Channels;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => (float)FrameCount / AudioFormat.SampleRate;

    /// <summary>The stored samples, <see cref="SampleStep"/> each.</summary>
    public ReadOnlySpan<short> Pcm => samples;

    /// <summary>The samples as floats, decoded into a new array each time: for tools and tests, not for playing.</summary>
    public ReadOnlySpan<float> Samples
    {
        get
        {
            float[] decoded = new float[samples.Length];
            for (int i = 0; i < decoded.Length; i++) decoded[i] = samples[i] * SampleStep;
            return decoded;
        }
    }

    /// <summary>The mixer reads the array directly to avoid span bookkeeping per voice.</summary>
    internal short[] Data => samples;

    /// <summary>Largest absolute sample, 0 to 1 for a well-formed clip.</summary>
    public float Peak()
    {
        int peak = 0;
        foreach (short s in samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak * SampleStep;
    }

    private static short[] Quantise(ReadOnlySpan<float> source)
    {
        short[] pcm = new short[source.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = Quantise(source[i]);
        return pcm;
    }

    private static short Quantise(float s) =>
        float.IsFinite(s) ? (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue) : (short)0;

    public override string ToString() => $"{Name} ({Length:0.000} s, {(Channels == 1 ? "mono" : "stereo")})";
}
