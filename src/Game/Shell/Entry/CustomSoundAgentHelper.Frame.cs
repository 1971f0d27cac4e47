/*
 * Advances the agent's fade each frame, then hands a finished agent back through ResetSoundAgent
 * or moves it to its bound entity. The voice helpers below also serve as fade endings, so a stop
 * or pause takes effect only once silence is reached. Fade, volume and voice id are shared with
 * the playback methods.
 */
namespace Pipwhistle.Game.Shell;

// The per-frame side of the agent: fades, following its entity, and handing itself back once finished.
public sealed partial class CustomSoundAgentHelper
{
    protected override void Update()
    {
        var dt = World.Current?.DeltaTime ?? 0;
        StepFade(dt);
        // Once Reset has cleared the clip, an idle agent fails this test and is not handed back
        // every frame.
        if (!m_ApplicationPauseFlag && !IsPlaying && m_AudioClip is not null && ResetSoundAgent is not null)
        {
            ResetSoundAgent(this);
            return;
        }
        if (m_BindingEntityLogic is null) return;
        if (m_BindingEntityLogic.IsAlive()) m_CachedTransform.Position = m_BindingEntityLogic.Transform.Position;
        else ResetSoundAgent?.Invoke(this);
    }

    protected override void OnApplicationPause(bool paused) => m_ApplicationPauseFlag = paused;

    private void FadeTo(float target, float seconds, Action? then = null) => fade = (volume, target, seconds, 0, then);

    private void StepFade(float dt)
    {
        if (fade is not { } f) return;
        var clock = f.clock + dt;
        if (clock >= f.seconds)
        {
            fade = null;
            Volume = f.to;
            f.then?.Invoke();
            return;
        }
        // Fading 0.8 to 0 over 2 seconds, a clock of 0.5 gives 0.6.
        Volume = f.from + (f.to - f.from) * Math.Clamp(clock / f.seconds, 0, 1);
        fade = f with { clock = clock };
    }

    private void ApplyVolume()
    {
        // Muting sends 0 but keeps volume, so unmuting restores it.
        if (m_VoiceId >= 0) Out?.SetVolume(m_VoiceId, mute ? 0 : volume);
    }

    private void PauseVoice()
    {
        if (m_VoiceId >= 0) Out?.Pause(m_VoiceId);
        m_SourcePaused = true;
    }

    private void StopVoice()
    {
        if (m_VoiceId >= 0) Out?.Stop(m_VoiceId);
        m_VoiceId = -1;
        m_SourcePaused = false;
    }
}
