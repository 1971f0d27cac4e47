namespace Pipwhistle.Engine.Audio;

/// <summary>
/// Plays any number of overlapping clips into the sound card. The main thread starts and steers voices by id;
/// the audio thread calls <see cref="Render"/>. Both take one short lock, and rendering never allocates.
/// Every start, stop, pause and volume change is a ramp, so nothing clicks.
/// </summary>
public sealed partial class Mixer : IAudioSource
{
    /// <summary>Voices heard at once; a new sound past this fades out the oldest.</summary>
    public const int MaxVoices = 32;

    /// <summary>Shortest ramp for any gain change: long enough not to click, short enough to feel instant.</summary>
    public const float DeclickSeconds = 0.005f;

    // Spare slots let stolen and stopped voices fade out while new ones start.
    private const int SlotCount = MaxVoices + 8;

    private readonly Lock gate = new();
    private readonly Voice[] voices = new Voice[SlotCount];
    private int lastId;
    private float masterVolume = 1f;

    /// <summary>Overall level, 0 to 1; changes ramp in over a few milliseconds.</summary>
    public float MasterVolume
    {
        get { lock (gate) return masterVolume; }
        set { lock (gate) masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; }
    }

    /// <summary>
    /// Starts <paramref name="clip"/> and returns its id, unique for the mixer's life.
    /// <paramref name="pitch"/> scales speed (2 is an octave up); <paramref name="pan"/> runs from -1 (left) to 1 (right).
    /// </summary>
    public int Play(SoundClip clip, float volume = 1f, bool loop = false, float pitch = 1f, float pan = 0f, float fadeInSeconds = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        lock (gate)
        {
            int id = ++lastId;
            if (AudibleCount() >= MaxVoices) FadeOutOldest();
            ref Voice v = ref voices[ClaimSlot()];
            v = default;
            v.Clip = clip;
            v.Id = id;
            v.State = VoiceState.Playing;
            v.Loop = loop;
            v.Step = float.IsFinite(pitch) ? Math.Clamp(pitch, 0.05f, 8f) : 1f;
            v.Volume = ClampVolume(volume);
            v.SetPan(float.IsFinite(pan) ? pan : 0f);
            v.Gain = fadeInSeconds > 0 ? 0f : v.Volume;
            v.RampOver(fadeInSeconds);
            return id;
        }
    }

    /// <summary>Stops a voice, fading over <paramref name="fadeSeconds"/> (at least a declick). Unknown ids are ignored.</summary>
    public void Stop(int id, float fadeSeconds = 0f)
    {
        lock (gate)
        {
            int slot = Find(id);
            if (slot < 0) return;
            voices[slot].State = VoiceState.Stopping;
            voices[slot].RampOver(fadeSeconds);
        }
    }

    public void StopAll(float fadeSeconds = 0f)
    {
        lock (gate)
        {
            for (int i = 0; i < voices.Length; i++)
            {
                if (!voices[i].Audible) continue;
                voices[i].State = VoiceState.Stopping;
                voices[i].RampOver(fadeSeconds);
            }
        }
    }

    /// <summary>True while the voice plays or is paused; false once it ended or was told to stop (its fade may still sound).</summary>
    public bool IsPlaying(int id)
    {
        lock (gate) return Find(id) >= 0;
    }

    public void SetVolume(int id, float volume, float fadeSeconds = 0f)
    {
        lock (gate)
        {
            int slot = Find(id);
            if (slot < 0) return;
            voices[slot].Volume = ClampVolume(volume);
            voices[slot].RampOver(fadeSeconds);
        }
    }

    /// <summary>Fades the voice out briefly and holds its place until <see cref="Resume"/>.</summary>
    public void Pause(int id) => SetState(id, VoiceState.Playing, VoiceState.Paused);

    public void Resume(int id) => SetState(id, VoiceState.Paused, VoiceState.Playing);

    /// <summary>Voices that play or are paused, not counting fading tails.</summary>
    public int ActiveVoices
    {
        get { lock (gate) return AudibleCount(); }
    }

    private void SetState(int id, VoiceState from, VoiceState to)
    {
        lock (gate)
        {
            int slot = Find(id);
            if (slot < 0 || voices[slot].State != from) return;
            voices[slot].State = to;
            voices[slot].RampOver(DeclickSeconds);
        }
    }

    private static float ClampVolume(float volume) => float.IsFinite(volume) ? Math.Clamp(volume, 0f, 4f) : 0f;

    private int Find(int id)
    {
        if (id <= 0) return -1;
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].Id == id && voices[i].Audible) return i;
        return -1;
    }

    private int AudibleCount()
    {
        int count = 0;
        foreach (ref readonly Voice v in voices.AsSpan())
            if (v.Audible) count++;
        return count;
    }

    private void FadeOutOldest()
    {
        int oldest = -1;
        for (int i = 0; i < voices.Length; i++)
            if (voices[i].Audible && (oldest < 0 || voices[i].Id < voices[oldest].Id)) oldest = i;
        if (oldest < 0) return;
        voices[oldest].State = VoiceState.Stopping;
        voices[oldest].RampOver(DeclickSeconds);
    }

    /// <summary>A free slot, else the quietest fading tail (only when every spare slot is fading at once).</summary>
    private int ClaimSlot()
    {
        int tail = -1;
        for (int i = 0; i < voices.Length; i++)
        {
            if (voices[i].State == VoiceState.Free) return i;
            if (voices[i].State == VoiceState.Stopping && (tail < 0 || voices[i].Gain < voices[tail].Gain)) tail = i;
        }
        return tail;
    }
}
