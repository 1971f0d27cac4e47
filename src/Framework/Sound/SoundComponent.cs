/*
 * Queues each sound request, starts it on a later frame and tracks which sounds hold each group's
 * agents. PlaySound only adds to the loading list; StartLoaded, run in the events phase, passes
 * requests from earlier frames to Start, which makes room by priority and calls the backend. An
 * agent entry ties the caller's serial id to the backend's own id, and stops, queries and volume
 * changes go through it. The entry of a sound that ended by itself stays until a stop or the
 * group's next Start removes it, so IsPlaying asks the backend.
 */
using Pipwhistle.Engine;

namespace Pipwhistle.Framework.Sound;

/// <summary>
/// Plays sounds in named groups through an <see cref="ISoundBackend"/>. A sound is "loading" from the request
/// until the events phase of the next frame, then starts; each play gets a serial id, by which it is stopped.
/// </summary>
public sealed class SoundComponent : FrameworkComponent
{
    private readonly Dictionary<string, SoundGroup> groups = new(StringComparer.Ordinal);
    private readonly List<(int serial, string asset, SoundGroup group, PlaySoundParams p, int frame)> loading = new();
    private int serial;

    public ISoundBackend Backend { get; set; } = new SilentSoundBackend();

    public int SoundGroupCount => groups.Count;

    /// <summary>Raised when a requested sound could not start (no group, every agent busy with louder sounds, stopped while loading).</summary>
    public event Action<int, string, PlaySoundErrorCode>? PlaySoundFailed;

    /// <summary>Raised when the audio output changes (a device plugged in or out); the flag tells whether the device itself changed.</summary>
    public event Action<bool>? AudioConfigurationChanged;

    public void NotifyAudioConfigurationChanged(bool deviceChanged) => AudioConfigurationChanged?.Invoke(deviceChanged);

    protected override void Awake()
    {
        base.Awake();
        RunInPhase(FramePhase.Events, StartLoaded);
    }

    public SoundGroup AddSoundGroup(string name, int agentCount, bool avoidBeingReplacedBySamePriority = false, bool mute = false, float volume = 1)
    {
        // Start relies on this: a full group must hold at least one agent for its victim search to
        // find.
        ArgumentOutOfRangeException.ThrowIfLessThan(agentCount, 1);
        if (groups.ContainsKey(name)) throw new InvalidOperationException($"Sound group '{name}' already exists.");
        // Both setters call RefreshVolumes, which finds no agents yet.
        var g = new SoundGroup(this, name, agentCount, avoidBeingReplacedBySamePriority) { Volume = volume, Mute = mute };
        groups[name] = g;
        return g;
    }

    public SoundGroup? GetSoundGroup(string name) => groups.GetValueOrDefault(name);

    public int PlaySound(string assetName, string groupName, PlaySoundParams? parameters = null)
    {
        var id = ++serial;
        if (!groups.TryGetValue(groupName, out var group))
        {
            // Raised before the caller has received the id.
            PlaySoundFailed?.Invoke(id, assetName, PlaySoundErrorCode.SoundGroupNotExist);
            return id;
        }
        loading.Add((id, assetName, group, parameters ?? new PlaySoundParams(), World.Current?.FrameCount ?? 0));
        return id;
    }

    public bool IsLoadingSound(int serialId) => loading.Exists(l => l.serial == serialId);

    public bool IsPlaying(int serialId)
    {
        foreach (var g in groups.Values)
            foreach (var a in g.Agents)
                if (a.SerialId == serialId) return Backend.IsPlaying(a.BackendId);
        return false;
    }

    /// <summary>Stops a loading or playing sound; false when the id is neither.</summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0)
    {
        var i = loading.FindIndex(l => l.serial == serialId);
        if (i >= 0)
        {
            var l = loading[i];
            // Removed before the event, so a handler already sees the sound as no longer loading.
            loading.RemoveAt(i);
            PlaySoundFailed?.Invoke(serialId, l.asset, PlaySoundErrorCode.Stopped);
            return true;
        }
        foreach (var g in groups.Values)
        {
            var a = g.Agents.FindIndex(x => x.SerialId == serialId);
            if (a < 0) continue;
            Backend.Stop(g.Agents[a].BackendId, fadeOutSeconds);
            // Frees the agent at once, even if the backend is still fading the sound out.
            g.Agents.RemoveAt(a);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Requests still loading are untouched and start later.
    /// </summary>
    public void StopAllLoadedSounds(float fadeOutSeconds = 0)
    {
        foreach (var g in groups.Values)
        {
            foreach (var a in g.Agents) Backend.Stop(a.BackendId, fadeOutSeconds);
            g.Agents.Clear();
        }
    }

    internal void RefreshVolumes(SoundGroup group)
    {
        // Recomputed from each sound's own volume: 0.8 in a group at 0.5 gives 0.4, and 0 while
        // muted.
        foreach (var a in group.Agents) Backend.SetVolume(a.BackendId, group.EffectiveVolume(a.VolumeInGroup));
    }

    private void StartLoaded()
    {
        var frame = World.Current?.FrameCount ?? 0;
        for (var i = 0; i < loading.Count;)
        {
            var l = loading[i];
            // A request made in frame 10 waits through frame 10 and starts in 11. The index moves
            // only here, because removal shifts the next request into its place.
            if (l.frame >= frame) { i++; continue; }
            loading.RemoveAt(i);
            Start(l.serial, l.asset, l.group, l.p);
        }
    }

    private void Start(int id, string asset, SoundGroup group, PlaySoundParams p)
    {
        group.Agents.RemoveAll(a => !Backend.IsPlaying(a.BackendId));
        if (group.Agents.Count >= group.AgentCount)
        {
            var victim = -1;
            for (var i = 0; i < group.Agents.Count; i++)
                if (victim < 0 || group.Agents[i].Priority < group.Agents[victim].Priority) victim = i;
            var lowest = group.Agents[victim].Priority;
            // With priorities 5, 2, 2 in a full group, a new 1 is refused; a new 2 replaces the
            // first 2 unless the group protects equals.
            if (lowest > p.Priority || (lowest == p.Priority && group.AvoidBeingReplacedBySamePriority))
            {
                PlaySoundFailed?.Invoke(id, asset, PlaySoundErrorCode.IgnoredDueToLowPriority);
                return;
            }
            Backend.Stop(group.Agents[victim].BackendId, 0);
            group.Agents.RemoveAt(victim);
        }
        var backendId = Backend.Play(asset, group.EffectiveVolume(p.VolumeInSoundGroup), p.Loop, p.FadeInSeconds);
        group.Agents.Add(new PlayingSound(id, backendId, p.Priority, p.VolumeInSoundGroup));
    }
}
