/*
 * Mixes the voices into the sound card's buffer. Render clears the buffer, then, under the lock
 * the steering methods also take, has MixVoice add each voice in use and ApplyMaster scale and
 * limit the sum. MixVoice works on local copies of gain and position, writes them back after its
 * loop and frees the slot of a finished voice.
 */
namespace Pipwhistle.Engine.Audio;

public sealed partial class Mixer
{
    // The master stays under this; above it the limiter rides the gain down at once and lets it back up slowly.
    private const float LimiterCeiling = 0.92f;
    private const float LimiterReleaseSeconds = 0.25f;
    /// <summary>
    /// Share of the gain reduction kept from one frame to the next; about 37 % is left after 0.25
    /// s.
    /// </summary>
    private static readonly float LimiterRelease = MathF.Exp(-1f / (LimiterReleaseSeconds * AudioFormat.SampleRate));
    private static readonly float MasterStep = 1f / (DeclickSeconds * AudioFormat.SampleRate);

    private float masterGain = 1f;
    private float limiterGain = 1f;

    public void Render(Span<float> interleavedStereo)
    {
        interleavedStereo.Clear();
        int frames = interleavedStereo.Length / AudioFormat.Channels;
        lock (gate)
        {
            for (int i = 0; i < voices.Length; i++)
                if (voices[i].State != VoiceState.Free) MixVoice(ref voices[i], interleavedStereo, frames);
            ApplyMaster(interleavedStereo, frames);
        }
    }

    private static void MixVoice(ref Voice v, Span<float> output, int frames)
    {
        short[] data = v.Clip!.Data;
        int channels = v.Clip.Channels;
        int length = v.Clip.FrameCount;
        double position = v.Position;
        float gain = v.Gain;
        float target = v.Target;

        for (int f = 0; f < frames; f++)
        {
            if (gain < target) gain = MathF.Min(gain + v.GainStep, target);
            else if (gain > target) gain = MathF.Max(gain - v.GainStep, target);

            // At zero gain a paused voice leaves with its position unmoved, so it resumes there; a
            // stopping one jumps to the end, which frees its slot below. A playing voice at volume
            // 0 moves on silently.
            if (gain <= 0f)
            {
                if (v.State == VoiceState.Paused) break;
                if (v.State == VoiceState.Stopping) { position = length; break; }
            }
            if (position >= length) break;

            int i0 = (int)position;
            int i1 = i0 + 1;
            // The last frame blends into the first when looping, else into silence, marked by -1.
            if (i1 >= length) i1 = v.Loop ? 0 : -1;
            float frac = (float)(position - i0);

            float left, right;
            if (channels == 1)
            {
                float a = data[i0];
                float b = i1 >= 0 ? data[i1] : 0f;
                left = right = a + (b - a) * frac;
            }
            else
            {
                float al = data[2 * i0], ar = data[2 * i0 + 1];
                float bl = i1 >= 0 ? data[2 * i1] : 0f, br = i1 >= 0 ? data[2 * i1 + 1] : 0f;
                left = al + (bl - al) * frac;
                right = ar + (br - ar) * frac;
            }

            // Samples are whole steps; the step rides on the gain.
            float g = gain * SoundClip.SampleStep;
            output[2 * f] += left * g * v.PanLeft;
            output[2 * f + 1] += right * g * v.PanRight;

            position += v.Step;
            // The remainder keeps the fraction past the end: with length 100, position 100.5
            // becomes 0.5.
            if (position >= length && v.Loop && length > 0) position %= length;
        }

        v.Gain = gain;
        v.Position = position;
        if (position >= length && !(v.Loop && length > 0 && v.State != VoiceState.Stopping)) v = default;
    }

    private void ApplyMaster(Span<float> output, int frames)
    {
        for (int f = 0; f < frames; f++)
        {
            if (masterGain < masterVolume) masterGain = MathF.Min(masterGain + MasterStep, masterVolume);
            else if (masterGain > masterVolume) masterGain = MathF.Max(masterGain - MasterStep, masterVolume);

            float left = output[2 * f] * masterGain;
            float right = output[2 * f + 1] * masterGain;
            // An infinite sample would bring the limiter gain to 0 and the product below to NaN.
            if (!float.IsFinite(left)) left = 0f;
            if (!float.IsFinite(right)) right = 0f;

            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            float needed = peak > LimiterCeiling ? LimiterCeiling / peak : 1f;
            // Falls at once, recovers slowly: a peak of 1.84 gives 0.5, and after 0.25 s without
            // peaks the gain is back at about 0.82.
            limiterGain = MathF.Min(needed, 1f - (1f - limiterGain) * LimiterRelease);

            output[2 * f] = left * limiterGain;
            output[2 * f + 1] = right * limiterGain;
        }
    }
}
