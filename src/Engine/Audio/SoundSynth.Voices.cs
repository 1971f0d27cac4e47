/*
 * Synthesises single events and mixes them into the left and right buffers that Render allocates.
 * For each frame RenderEvent takes the envelope level and the gliding pitch, makes a wave sample,
 * filters it, applies tremolo, adds it to both channels and then advances the phases. Phases count
 * cycles and are wrapped to stay from 0 to 1, which Saw, Square and PolyBlep depend on. Events
 * only add to the buffers, so they may overlap freely; Finish sets the final loudness.
 */
namespace Pipwhistle.Engine.Audio;

public static partial class SoundSynth
{
    /// <summary>
    /// These floors keep the divisions by attack and release away from zero. DryLength uses the
    /// same MinRelease, so the buffer has room for the shortest release.
    /// </summary>
    private const float MinAttack = 0.0005f;
    private const float MinRelease = 0.003f;
    private const int FilterUpdateFrames = 16;

    // Marimba bar overtones (about 4x and 10x the fundamental) and how fast each dies, in seconds.
    private static readonly (float Ratio, float Level, float Decay)[] MarimbaPartials = [(3.93f, 0.35f, 0.05f), (9.2f, 0.12f, 0.018f)];

    private static void RenderEvent(SoundLayer layer, SoundEvent e, float[] l, float[] r)
    {
        Envelope env = layer.Envelope;
        float attack = MathF.Max(env.Attack, MinAttack);
        float release = MathF.Max(env.Release, MinRelease);
        int start = (int)((LeadSeconds + e.Onset) * Rate);
        // Cuts the event at the end of the buffer, which Render caps at MaxSeconds; an event
        // starting beyond it has no frames and is skipped.
        int frames = Math.Min((int)((layer.Gate + release) * Rate), l.Length - start);
        if (frames <= 0 || e.Gain == 0) return;

        // Panning only lowers the far side: 0 leaves both at full level, 0.5 gives left 0.5 and
        // right 1.
        float panL = e.Pan <= 0 ? 1f : 1f - e.Pan;
        float panR = e.Pan >= 0 ? 1f : 1f + e.Pan;
        float gain = e.Gain * (layer.Wave == Wave.Noise ? NoiseMakeUp(layer, e.Frequency) : 1f);
        // The release starts from the level reached when the gate closes, even in mid-attack: a
        // gate of 0.005 with an attack of 0.01 fades from 0.5, without a jump.
        float gateLevel = Level(env, attack, layer.Gate);
        // Seeded from start frame and whole Hz, so a burst renders the same each time while bursts
        // at other times differ.
        var noise = new SoundRecipeReader.Scatter((uint)(start * 2654435761u) ^ (uint)e.Frequency);
        var filter = new Biquad();
        double phase = 0, modPhase = 0;
        Span<double> partials = stackalloc double[MarimbaPartials.Length];

        for (int i = 0; i < frames; i++)
        {
            float t = (float)i / Rate;
            float level = t < layer.Gate ? Level(env, attack, t) : gateLevel * Squared(1f - (t - layer.Gate) / release);
            float progress = layer.BendTime > 0 ? MathF.Min(1f, t / layer.BendTime) : 1f;
            // A bend of 12 doubles the pitch by the end; halfway there 440 Hz has reached about
            // 622 Hz.
            float hz = e.Frequency * MathF.Pow(2f, layer.Bend * progress / 12f);

            // The bell's modulation shrinks with the envelope level, so its tone grows purer as it
            // fades.
            float s = layer.Wave switch
            {
                Wave.Sine => MathF.Sin((float)(2 * Math.PI * phase)),
                Wave.Triangle => 4f * MathF.Abs((float)(phase - Math.Floor(phase + 0.5))) - 1f,
                Wave.Square => Square(phase, hz),
                Wave.Saw => Saw(phase, hz),
                Wave.Noise => noise.Signed(),
                Wave.Bell => MathF.Sin((float)(2 * Math.PI * phase) + layer.Index * level * MathF.Sin((float)(2 * Math.PI * modPhase))),
                Wave.Marimba => Marimba(phase, partials, t),
                _ => 0f,
            };

            if (layer.Filter != FilterKind.None)
            {
                if (i % FilterUpdateFrames == 0)
                {
                    float sweep = layer.Gate > 0 ? MathF.Min(1f, t / layer.Gate) : 1f;
                    // The sweep is geometric, even to the ear: from ratio 1 to 4 it passes 2
                    // halfway through the gate.
                    float ratio = layer.CutoffRatio * MathF.Pow(layer.CutoffRatioEnd / layer.CutoffRatio, sweep);
                    filter.Set(layer.Filter, hz * ratio, layer.Q);
                }
                s = filter.Process(s);
            }

            // Gain starts at full and dips to 1 minus the depth once per cycle.
            if (layer.TremoloDepth > 0)
                s *= 1f - layer.TremoloDepth * (0.5f - 0.5f * MathF.Cos(2f * MathF.PI * layer.TremoloRate * t));

            float v = s * level * gain;
            l[start + i] += v * panL;
            r[start + i] += v * panR;

            // Phase is accumulated rather than computed from t, so a changing pitch causes no jump
            // in the wave.
            double step = hz / Rate;
            phase += step;
            phase -= Math.Floor(phase);
            modPhase += step * layer.Ratio;
            modPhase -= Math.Floor(modPhase);
            // Overtones advance with the fundamental, so a glide bends the whole bar.
            for (int k = 0; k < partials.Length; k++)
            {
                partials[k] += step * MarimbaPartials[k].Ratio;
                partials[k] -= Math.Floor(partials[k]);
            }
        }
    }

    /// <summary>Rise, fall to sustain along a soft curve, then hold.</summary>
    private static float Level(Envelope env, float attack, float t)
    {
        if (t < attack) return t / attack;
        // With no decay the level holds at sustain, or at full when sustain is 0, so such a note
        // is not silenced.
        if (env.Decay <= 0) return env.Sustain > 0 ? env.Sustain : 1f;
        float x = MathF.Min(1f, (t - attack) / env.Decay);
        return env.Sustain + (1f - env.Sustain) * Squared(1f - x);
    }

    /// <summary>
    /// Negative input gives 0, otherwise the curve would rise again past its end.
    /// </summary>
    private static float Squared(float x) => x <= 0 ? 0 : x * x;

    /// <summary>Filtered white noise loses level with its bandwidth; this brings a burst near a mid-level tone.</summary>
    private static float NoiseMakeUp(SoundLayer layer, float hz)
    {
        // Judged at the starting cutoff only; a sweep does not alter the make-up. If a quarter of
        // the band passes, the gain is 0.35 / 0.5 = 0.7.
        float centre = Math.Clamp(hz * layer.CutoffRatio, 20f, 0.45f * Rate);
        float share = layer.Filter switch
        {
            FilterKind.BandPass => 2f * centre / (layer.Q * Rate),
            FilterKind.LowPass => 2f * centre / Rate,
            FilterKind.HighPass => 1f - 2f * centre / Rate,
            _ => 1f,
        };
        return Math.Clamp(0.35f / MathF.Sqrt(MathF.Max(share, 1e-4f)), 0.35f, 8f);
    }

    private static float Marimba(double phase, Span<double> partials, float t)
    {
        // RenderEvent advances the partials; here they only fade, each by its own decay on top of
        // the layer's envelope.
        float s = MathF.Sin((float)(2 * Math.PI * phase));
        for (int k = 0; k < MarimbaPartials.Length; k++)
        {
            (_, float lvl, float decay) = MarimbaPartials[k];
            s += lvl * MathF.Exp(-t / decay) * MathF.Sin((float)(2 * Math.PI * partials[k]));
        }
        return s;
    }

    private static float Saw(double phase, float hz)
    {
        float p = (float)phase;
        return 2f * p - 1f - PolyBlep(p, hz / Rate);
    }

    private static float Square(double phase, float hz)
    {
        float p = (float)phase;
        float dt = hz / Rate;
        float s = p < 0.5f ? 1f : -1f;
        // The falling edge sits at half a cycle; shifting by 0.5 moves it to the wrap, where
        // PolyBlep corrects.
        float q = p + 0.5f;
        return s + PolyBlep(p, dt) - PolyBlep(q - MathF.Floor(q), dt);
    }

    /// <summary>Rounds the jump of a saw or square over one sample, which keeps high notes from aliasing into grit.</summary>
    private static float PolyBlep(float p, float dt)
    {
        // Here dt is the cycle fraction per sample. The correction runs from -1 to 0 just after
        // the wrap and from 0 to 1 just before it, so a saw at phase 0 gives 0 instead of -1.
        if (p < dt) { float x = p / dt; return x + x - x * x - 1f; }
        if (p > 1f - dt) { float x = (p - 1f) / dt; return x * x + x + x + 1f; }
        return 0f;
    }
}
