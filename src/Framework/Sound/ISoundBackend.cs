namespace Pipwhistle.Framework.Sound;

/// <summary>What plays the sounds: the engine's mixer on the desktop, a silent one in tests.</summary>
public interface ISoundBackend
{
    /// <summary>Starts a sound by asset name and returns the backend's id for it.</summary>
    int Play(string assetName, float volume, bool loop, float fadeInSeconds);

    void Stop(int id, float fadeOutSeconds);

    /// <summary>True while the sound plays, fading out included.</summary>
    bool IsPlaying(int id);

    void SetVolume(int id, float volume);
}

/// <summary>Plays nothing; a sound "plays" for its given length (forever when looped) until stopped.</summary>
public sealed class SilentSoundBackend : ISoundBackend
{
    private readonly Dictionary<int, (string asset, float volume, bool loop)> playing = new();
    private int next;

    public IReadOnlyDictionary<int, (string asset, float volume, bool loop)> Playing => playing;

    public int Play(string assetName, float volume, bool loop, float fadeInSeconds)
    {
        playing[++next] = (assetName, volume, loop);
        return next;
    }

    public void Stop(int id, float fadeOutSeconds) => playing.Remove(id);
    public bool IsPlaying(int id) => playing.ContainsKey(id);

    public void SetVolume(int id, float volume)
    {
        if (playing.TryGetValue(id, out var p)) playing[id] = (p.asset, volume, p.loop);
    }

    /// <summary>Lets a sound end as if its clip ran out.</summary>
    public void Finish(int id) => playing.Remove(id);
}
