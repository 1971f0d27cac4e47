using Pipwhistle.Engine.Audio;
using Pipwhistle.Framework.Sound;

namespace Pipwhistle.Game.Shell;

/// <summary>Plays the framework's sounds on the engine mixer; asset paths ending in ".mp3" find the team's clips by name.</summary>
public sealed class MixerSoundBackend(Mixer mixer, SoundLibrary library) : ISoundBackend
{
    public int Play(string assetName, float volume, bool loop, float fadeInSeconds)
    {
        if (!library.TryGet(SoundLibrary.Normalise(assetName), out var clip) || clip is null)
        {
            Log.Warning($"No sound for {assetName}.");
            return -1;
        }
        return mixer.Play(clip, volume, loop, fadeInSeconds: fadeInSeconds);
    }

    public void Stop(int id, float fadeOutSeconds) => mixer.Stop(id, fadeOutSeconds);

    public bool IsPlaying(int id) => mixer.IsPlaying(id);

    public void SetVolume(int id, float volume) => mixer.SetVolume(id, volume);
}
