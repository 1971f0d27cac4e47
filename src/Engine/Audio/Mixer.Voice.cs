namespace Pipwhistle.Engine.Audio;

public sealed partial class Mixer
{
    private enum VoiceState : byte { Free, Playing, Paused, Stopping }

    /// <summary>One playing clip. Gain chases its target by <see cref="GainStep"/> per frame, so every change is a short ramp.</summary>
    private struct Voice
    {
        public SoundClip? Clip;
        public int Id;
        public VoiceState State;
        public bool Loop;
        public double Position;
        public double Step;
        public float Volume;
        public float Gain;
        public float GainStep;
        public float PanLeft;
        public float PanRight;

        public readonly bool Audible => State is VoiceState.Playing or VoiceState.Paused;

        public readonly float Target => State == VoiceState.Playing ? Volume : 0f;

        /// <summary>Ramps from the current gain to the current target over <paramref name="seconds"/> (never quicker than a declick).</summary>
        public void RampOver(float seconds)
        {
            float frames = MathF.Max(seconds, DeclickSeconds) * AudioFormat.SampleRate;
            GainStep = MathF.Max(MathF.Abs(Target - Gain) / frames, 1e-7f);
        }

        public void SetPan(float pan)
        {
            // Balance law: the centre keeps full level on both sides, so a mono clip plays at its own peak.
            pan = Math.Clamp(pan, -1f, 1f);
            PanLeft = pan <= 0 ? 1f : 1f - pan;
            PanRight = pan >= 0 ? 1f : 1f + pan;
        }
    }
}
