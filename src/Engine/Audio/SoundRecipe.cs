namespace Pipwhistle.Engine.Audio;

/// <summary>How to make one sound: layers of notes and noise, then an optional echo and room.</summary>
public sealed record SoundRecipe(
    string Name,
    int Id,
    IReadOnlyList<SoundLayer> Layers,
    EchoEffect? Echo = null,
    RoomEffect? Room = null,
    float PeakDb = SoundRecipe.DefaultPeakDb)
{
    /// <summary>Loud enough to be heard beside the others, with headroom under -3 dBFS.</summary>
    public const float DefaultPeakDb = -4f;
}

public enum Wave { Sine, Triangle, Square, Saw, Noise, Bell, Marimba }

public enum FilterKind { None, LowPass, BandPass, HighPass }

/// <summary>Attack, decay and release in seconds; sustain as a level 0 to 1 held until the note's gate closes.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.002f, 0.2f, 0f, 0.05f);
}

/// <summary>A struck note or noise burst: when it starts, its pitch in Hz (or filter centre for noise) and its level.</summary>
public readonly record struct SoundEvent(float Onset, float Frequency, float Gain, float Pan);

/// <summary>
/// One voice of a recipe played as a list of events. Every event shares the wave, envelope, glide and filter.
/// </summary>
public sealed record SoundLayer
{
    public Wave Wave { get; init; } = Wave.Sine;
    public IReadOnlyList<SoundEvent> Events { get; init; } = [];

    /// <summary>How long each note is held before its release.</summary>
    public float Gate { get; init; } = 0.1f;

    public Envelope Envelope { get; init; } = Envelope.Pluck;

    /// <summary>Pitch glide in semitones, reached after <see cref="BendTime"/> seconds (default: the gate).</summary>
    public float Bend { get; init; }
    public float BendTime { get; init; }

    public FilterKind Filter { get; init; }
    public float Q { get; init; } = 0.707f;

    /// <summary>Filter centre as a multiple of the note's frequency at the start and at the gate (a sweep).</summary>
    public float CutoffRatio { get; init; } = 1f;
    public float CutoffRatioEnd { get; init; } = 1f;

    /// <summary>FM bell: modulator frequency over carrier, and peak modulation index.</summary>
    public float Ratio { get; init; } = 1.4f;
    public float Index { get; init; } = 3f;

    /// <summary>Amplitude wobble: rate in Hz and depth 0 to 1.</summary>
    public float TremoloRate { get; init; }
    public float TremoloDepth { get; init; }
}

/// <summary>Ping-pong echo: repeats every <see cref="Delay"/> seconds, each <see cref="Feedback"/> as loud.</summary>
public sealed record EchoEffect(float Delay, float Feedback, float Mix);

/// <summary>A small room: <see cref="Size"/> 0 to 1 sets the tail, <see cref="Mix"/> how much of it is heard.</summary>
public sealed record RoomEffect(float Size, float Mix);
