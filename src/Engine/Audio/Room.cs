/*
 * Adds reverberation to a pair of sample buffers in place. Apply feeds the sum of both sides to
 * two Channels, which differ only in their delay lengths, and adds what they return to the dry
 * sound. The delay lines live as long as the Room, so a second Apply begins with the tail of the
 * first.
 */
namespace Pipwhistle.Engine.Audio;

/// <summary>A small stereo room: parallel damped combs into series all-passes, the right side a little longer than the left.</summary>
internal sealed class Room
{
    private static readonly int[] CombLengths = [1215, 1293, 1390, 1476, 1548, 1623, 1695, 1760];
    private static readonly int[] AllPassLengths = [605, 480, 371, 245];
    private const int StereoSpread = 25;
    private const float InputGain = 0.015f;
    private const float Damping = 0.35f;

    private readonly Channel left, right;

    public Room(float size)
    {
        // Runs from 0.7 to 0.97, below 1 so that the echoes die away; size 0.5 gives 0.835.
        float feedback = 0.7f + 0.27f * Math.Clamp(size, 0f, 1f);
        left = new Channel(0, feedback);
        right = new Channel(StereoSpread, feedback);
    }

    /// <summary>Seconds for the tail to fall some 60 dB, for sizing the buffer.</summary>
    public static float TailSeconds(float size) => 0.4f + 2.4f * Math.Clamp(size, 0f, 1f);

    /// <summary>
    /// Handles l.Length frames: the tail is cut there unless silence follows the sound, and r must
    /// be at least as long.
    /// </summary>
    public void Apply(float[] l, float[] r, float mix)
    {
        for (int i = 0; i < l.Length; i++)
        {
            float input = (l[i] + r[i]) * InputGain;
            float wetL = left.Process(input);
            float wetR = right.Process(input);
            l[i] += wetL * mix;
            r[i] += wetR * mix;
        }
    }

    private sealed class Channel
    {
        private readonly float[][] combs;
        private readonly float[] combStore;
        private readonly int[] combAt;
        private readonly float[][] allPasses;
        private readonly int[] allPassAt;
        private readonly float feedback;

        public Channel(int spread, float feedback)
        {
            this.feedback = feedback;
            combs = [.. CombLengths.Select(n => new float[n + spread])];
            combStore = new float[combs.Length];
            combAt = new int[combs.Length];
            allPasses = [.. AllPassLengths.Select(n => new float[n + spread])];
            allPassAt = new int[allPasses.Length];
        }

        public float Process(float input)
        {
            float sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                float[] buffer = combs[c];
                // Read before it is overwritten, the slot holds what went in one buffer length
                // ago: 1215 samples, about 25 ms, in the first left comb.
                float output = buffer[combAt[c]];
                // Smooths what is fed back, so high tones fade sooner than low ones.
                combStore[c] = output * (1f - Damping) + combStore[c] * Damping;
                buffer[combAt[c]] = input + combStore[c] * feedback;
                combAt[c] = (combAt[c] + 1) % buffer.Length;
                sum += output;
            }
            for (int a = 0; a < allPasses.Length; a++)
            {
                // Each all-pass takes the previous one's output, which thickens the combs' echoes.
                float[] buffer = allPasses[a];
                float delayed = buffer[allPassAt[a]];
                buffer[allPassAt[a]] = sum + delayed * 0.5f;
                sum = delayed - sum;
                allPassAt[a] = (allPassAt[a] + 1) % buffer.Length;
            }
            return sum;
        }
    }
}
