namespace Pipwhistle.Engine.Audio;

/// <summary>
/// Renders a recipe to a clip, the same bytes every time. The result opens with a breath of silence, ends on a faded
/// tail trimmed where it falls under hearing, and is normalised to the recipe's peak.
/// </summary>
public static partial class SoundSynth
{
    /// <summary>Silence before the first event, so no sound starts on a step.</summary>
    public const float LeadSeconds = 0.003f;

    /// <summary>Length of the raised-cosine fade on the last samples.</summary>
    public const float FadeOutSeconds = 0.012f;

    // The tail is cut where it falls this far under the peak.
    private const float TailFloorDb = -54f;
    private const float MaxSeconds = 8f;
    private const int Rate = AudioFormat.SampleRate;

    public static SoundClip Render(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        float dry = LeadSeconds + recipe.Layers.Select(DryLength).DefaultIfEmpty(0f).Max();
        float tail = 0.02f;
        if (recipe.Echo is { } echo) tail += EchoTail(echo);
        if (recipe.Room is { } room) tail += Room.TailSeconds(room.Size);
        int frames = (int)(MathF.Min(dry + tail, MaxSeconds) * Rate);

        float[] l = new float[frames], r = new float[frames];
        foreach (SoundLayer layer in recipe.Layers)
            foreach (SoundEvent e in layer.Events)
                RenderEvent(layer, e, l, r);

        if (recipe.Echo is { } ec) ApplyEcho(ec, l, r);
        if (recipe.Room is { } rm) new Room(rm.Size).Apply(l, r, rm.Mix);

        bool stereo = recipe.Echo is not null || recipe.Room is not null || recipe.Layers.Any(static y => y.Events.Any(static e => e.Pan != 0));
        return Finish(recipe, l, r, stereo);
    }

    private static float DryLength(SoundLayer layer) =>
        layer.Events.Count == 0 ? 0f : layer.Events.Max(static e => e.Onset) + layer.Gate + MathF.Max(layer.Envelope.Release, MinRelease);

    private static float EchoTail(EchoEffect echo)
    {
        float feedback = Math.Clamp(echo.Feedback, 0.01f, 0.9f);
        return echo.Delay * MathF.Ceiling(MathF.Log(0.001f) / MathF.Log(feedback));
    }

    /// <summary>Ping-pong: the first repeat on the left, the next on the right, and so on.</summary>
    private static void ApplyEcho(EchoEffect echo, float[] l, float[] r)
    {
        int delay = Math.Max(1, (int)(echo.Delay * Rate));
        float feedback = Math.Clamp(echo.Feedback, 0f, 0.9f);
        float[] dl = new float[delay], dr = new float[delay];
        for (int i = 0, at = 0; i < l.Length; i++, at = (at + 1) % delay)
        {
            float outL = dl[at], outR = dr[at];
            dl[at] = (l[i] + r[i]) * 0.5f + outR * feedback;
            dr[at] = outL * feedback;
            l[i] += outL * echo.Mix;
            r[i] += outR * echo.Mix;
        }
    }

    private static SoundClip Finish(SoundRecipe recipe, float[] l, float[] r, bool stereo)
    {
        float peak = 0;
        for (int i = 0; i < l.Length; i++) peak = MathF.Max(peak, MathF.Max(MathF.Abs(l[i]), MathF.Abs(r[i])));
        if (peak <= 0) return new SoundClip(recipe.Name, 1, new float[1]);

        float floor = peak * MathF.Pow(10f, TailFloorDb / 20f);
        int end = l.Length;
        while (end > 1 && MathF.Abs(l[end - 1]) < floor && MathF.Abs(r[end - 1]) < floor) end--;
        end = Math.Min(l.Length, end + (int)(FadeOutSeconds * Rate / 2));

        int fade = Math.Min(end, (int)(FadeOutSeconds * Rate));
        for (int i = 0; i < fade; i++)
        {
            float g = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fade);
            l[end - 1 - i] *= g;
            r[end - 1 - i] *= g;
        }

        // The peak lands on a whole step of the stored samples, so storing never lifts it over its ceiling.
        float ceiling = MathF.Floor(MathF.Pow(10f, MathF.Min(recipe.PeakDb, -3.5f) / 20f) * short.MaxValue) * SoundClip.SampleStep;
        float scale = ceiling / peak;
        return SoundClip.FromChannels(recipe.Name, l, r, end, stereo, scale);
    }
}
