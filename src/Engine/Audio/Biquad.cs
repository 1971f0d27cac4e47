/*
 * Filters sound one sample at a time: Set turns a kind, frequency and q into five coefficients,
 * and Process applies them to the current sample and the last two inputs and outputs, so Set must
 * come first.
 */
namespace Pipwhistle.Engine.Audio;

/// <summary>A second-order filter (the usual cookbook shapes); the band-pass peaks at 0 dB.</summary>
internal struct Biquad
{
    private float b0, b1, b2, a1, a2;
    private float x1, x2, y1, y2;

    public void Set(FilterKind kind, float hertz, float q)
    {
        // Holds the frequency between 20 and 21600 Hz, below half the sample rate.
        float w = 2f * MathF.PI * Math.Clamp(hertz, 20f, 0.45f * AudioFormat.SampleRate) / AudioFormat.SampleRate;
        float cos = MathF.Cos(w);
        float alpha = MathF.Sin(w) / (2f * MathF.Max(q, 0.05f));
        float a0 = 1f + alpha;
        (float n0, float n1, float n2) = kind switch
        {
            FilterKind.LowPass => ((1f - cos) / 2f, 1f - cos, (1f - cos) / 2f),
            FilterKind.HighPass => ((1f + cos) / 2f, -(1f + cos), (1f + cos) / 2f),
            FilterKind.BandPass => (alpha, 0f, -alpha),
            _ => (a0, 0f, 0f),
        };
        b0 = n0 / a0;
        b1 = n1 / a0;
        b2 = n2 / a0;
        a1 = -2f * cos / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older slot is overwritten first, so no history is lost.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
