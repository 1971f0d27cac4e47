namespace Pipwhistle.Engine.Audio;

/// <summary>
/// A finished sound: float samples at <see cref="AudioFormat.SampleRate"/>, mono or interleaved stereo.
/// Immutable, so the mixer can read it on the audio thread while the game holds on to it.
/// </summary>
public sealed class SoundClip
{
    private readonly float[] samples;

    /// <summary>Copies <paramref name="samples"/>; stereo samples are interleaved left, right.</summary>
    public SoundClip(string name, int channels, ReadOnlySpan<float> samples)
        : this(name, channels, samples.ToArray())
    {
    }

    /// <summary>Takes ownership of the array; only for code that never touches it again.</summary>
    internal SoundClip(string name, int channels, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        if (samples.Length % channels != 0) throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        Name = name;
        Channels = channels;
        this.samples = samples;
    }

    public string Name { get; }

    public int Channels { get; }

    public int FrameCount => samples.Length / Channels;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Length => (float)FrameCount / AudioFormat.SampleRate;

    public ReadOnlySpan<float> Samples => samples;

    /// <summary>The mixer reads the array directly to avoid span bookkeeping per voice.</summary>
    internal float[] Data => samples;

    /// <summary>Largest absolute sample, 0 to 1 for a well-formed clip.</summary>
    public float Peak()
    {
        float peak = 0;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public override string ToString() => $"{Name} ({Length:0.000} s, {(Channels == 1 ? "mono" : "stereo")})";
}
