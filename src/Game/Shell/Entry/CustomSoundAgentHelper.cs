using System.Numerics;
using Pipwhistle.Engine.Audio;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// Drives one voice of the mixer with fades of its own. A paused agent still counts as playing, so the
/// per-frame check does not take it for finished and recycle it. Our mixer is flat stereo: distance, doppler,
/// spatial blend and the mixer group are kept for the callers and change nothing audible.
/// </summary>
public sealed partial class CustomSoundAgentHelper : Component
{
    private RectTransform m_CachedTransform = null!;
    private SoundClip? m_AudioClip;
    private int m_VoiceId = -1;
    private bool m_SourcePaused;
    private GameObject? m_BindingEntityLogic;
    private float m_VolumeWhenPause;
    private bool m_ApplicationPauseFlag;
    private bool m_IsPaused;
    private float volume = 1, pitch = 1, panStereo;
    private bool mute, loop;
    private int sourcePriority = 128;
    private (float from, float to, float seconds, float clock, Action? then)? fade;

    /// <summary>The mixer the voice plays on; the world's own when none is given.</summary>
    public Mixer? Mixer { get; set; }

    /// <summary>Raised when the agent has nothing more to do, so that its group can take it back.</summary>
    public event Action<CustomSoundAgentHelper>? ResetSoundAgent;

    private Mixer? Out => Mixer ?? World.Current?.Audio as Mixer;
    private bool SourcePlaying => m_VoiceId >= 0 && !m_SourcePaused && Out?.IsPlaying(m_VoiceId) == true;

    public bool IsPlaying => SourcePlaying || m_IsPaused;
    public float Length => m_AudioClip?.Length ?? 0;
    public float Time { get; set; }
    public bool Mute { get => mute; set { mute = value; ApplyVolume(); } }
    public bool Loop { get => loop; set => loop = value; }
    public int Priority { get => 128 - sourcePriority; set => sourcePriority = 128 - value; }
    public float Volume { get => volume; set { volume = Math.Clamp(value, 0, 1); ApplyVolume(); } }
    public float Pitch { get => pitch; set => pitch = value; }
    public float PanStereo { get => panStereo; set => panStereo = Math.Clamp(value, -1, 1); }
    public float SpatialBlend { get; set; }
    public float MaxDistance { get; set; } = 500;
    public float DopplerLevel { get; set; } = 1;
    public string? AudioMixerGroup { get; set; }
    public bool ApplicationPaused => m_ApplicationPauseFlag;

    protected override void Awake() => m_CachedTransform = Transform;

    public void Play(float fadeInSeconds)
    {
        fade = null;
        StopVoice();
        if (m_AudioClip is not null && Out is { } mixer)
            m_VoiceId = mixer.Play(m_AudioClip, mute ? 0 : volume, loop, pitch, panStereo);
        if (fadeInSeconds <= 0) return;
        var target = volume;
        Volume = 0;
        FadeTo(target, fadeInSeconds);
    }

    public void Stop(float fadeOutSeconds)
    {
        fade = null;
        if (fadeOutSeconds > 0 && GameObject.ActiveInHierarchy) FadeTo(0, fadeOutSeconds, StopVoice);
        else StopVoice();
    }

    public void Pause(float fadeOutSeconds)
    {
        fade = null;
        m_VolumeWhenPause = volume;
        // Paused either way: a faded pause that left the mark unset would be recycled by the frame check.
        m_IsPaused = true;
        if (fadeOutSeconds > 0 && GameObject.ActiveInHierarchy) FadeTo(0, fadeOutSeconds, PauseVoice);
        else PauseVoice();
    }

    public void Resume(float fadeInSeconds)
    {
        fade = null;
        m_IsPaused = false;
        if (m_SourcePaused && m_VoiceId >= 0) Out?.Resume(m_VoiceId);
        m_SourcePaused = false;
        if (fadeInSeconds > 0) FadeTo(m_VolumeWhenPause, fadeInSeconds);
        else Volume = m_VolumeWhenPause;
    }

    /// <summary>A new volume from the sound's group: it ends a fade-in at once, but a fade to silence before a stop or pause runs on.</summary>
    public void SetVolumeFromOutside(float value)
    {
        if (fade is { then: not null }) return;
        fade = null;
        Volume = value;
    }

    public void Reset()
    {
        fade = null;
        StopVoice();
        m_CachedTransform.LocalPosition = Vector2.Zero;
        m_AudioClip = null;
        m_BindingEntityLogic = null;
        m_VolumeWhenPause = 0;
        m_IsPaused = false;
    }

    public bool SetSoundAsset(object? soundAsset)
    {
        if (soundAsset is not SoundClip clip) return false;
        m_AudioClip = clip;
        return true;
    }

    public void SetBindingEntity(GameObject? entity)
    {
        m_BindingEntityLogic = entity;
        if (entity.IsAlive()) m_CachedTransform.Position = entity!.Transform.Position;
        else ResetSoundAgent?.Invoke(this);
    }

    public void SetWorldPosition(Vector2 position) => m_CachedTransform.Position = position;
}
