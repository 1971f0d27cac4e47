namespace Pipwhistle.Engine.Audio;

/// <summary>
/// Fills the sound card's buffer. Called from the audio thread, so implementations lock what they share
/// with the main thread and never allocate.
/// </summary>
public interface IAudioSource
{
    /// <summary>Interleaved stereo samples at <see cref="AudioFormat.SampleRate"/>, -1 to 1.</summary>
    void Render(Span<float> interleavedStereo);
}

public static class AudioFormat
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
}
