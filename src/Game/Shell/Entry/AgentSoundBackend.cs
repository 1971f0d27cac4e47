using Pipwhistle.Engine.Audio;
using Pipwhistle.Framework.Sound;

namespace Pipwhistle.Game.Shell;

/// <summary>
/// Plays the framework's sounds through the game's sound agents, one agent per playing sound, each with its own fades.
/// An agent that has finished hands itself back and waits for the next sound. Asset paths ending in ".mp3" find the
/// team's clips by name.
/// </summary>
public sealed class AgentSoundBackend : ISoundBackend
{
    private readonly GameObject home;
    private readonly Mixer mixer;
    private readonly SoundLibrary library;
    private readonly Dictionary<int, CustomSoundAgentHelper> playing = new();
    private readonly Dictionary<CustomSoundAgentHelper, int> idOf = new();
    private readonly Stack<CustomSoundAgentHelper> idle = new();
    private int next;

    /// <param name="home">The object the agents hang from; it must outlive every scene.</param>
    public AgentSoundBackend(GameObject home, Mixer mixer, SoundLibrary library)
    {
        this.home = home;
        this.mixer = mixer;
        this.library = library;
    }

    public int Play(string assetName, float volume, bool loop, float fadeInSeconds)
    {
        if (!library.TryGet(SoundLibrary.Normalise(assetName), out var clip) || clip is null)
        {
            Log.Warning($"No sound for {assetName}.");
            return -1;
        }
        var agent = idle.Count > 0 ? idle.Pop() : NewAgent();
        agent.SetSoundAsset(clip);
        agent.Loop = loop;
        agent.Volume = volume;
        agent.Play(fadeInSeconds);
        var id = ++next;
        playing[id] = agent;
        idOf[agent] = id;
        return id;
    }

    public void Stop(int id, float fadeOutSeconds)
    {
        if (playing.TryGetValue(id, out var agent)) agent.Stop(fadeOutSeconds);
    }

    public bool IsPlaying(int id) => playing.TryGetValue(id, out var agent) && agent.IsPlaying;

    public void SetVolume(int id, float volume)
    {
        if (playing.TryGetValue(id, out var agent)) agent.SetVolumeFromOutside(volume);
    }

    private CustomSoundAgentHelper NewAgent()
    {
        var agent = new GameObject("Sound Agent", home).AddComponent<CustomSoundAgentHelper>();
        agent.Mixer = mixer;
        agent.ResetSoundAgent += Recycle;
        return agent;
    }

    private void Recycle(CustomSoundAgentHelper agent)
    {
        if (idOf.Remove(agent, out var id)) playing.Remove(id);
        agent.Reset();
        if (!idle.Contains(agent)) idle.Push(agent);
    }
}
