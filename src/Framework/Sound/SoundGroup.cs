namespace Pipwhistle.Framework.Sound;

/// <summary>
/// A named group of sound agents. At most <see cref="AgentCount"/> sounds of the group play at once; a new sound
/// takes a free agent, else replaces the lowest-priority one (not one of equal priority when
/// <see cref="AvoidBeingReplacedBySamePriority"/>).
/// </summary>
public sealed class SoundGroup
{
    private readonly SoundComponent owner;
    private float volume = 1;
    private bool mute;

    internal SoundGroup(SoundComponent owner, string name, int agentCount, bool avoidBeingReplacedBySamePriority)
    {
        this.owner = owner;
        Name = name;
        AgentCount = agentCount;
        AvoidBeingReplacedBySamePriority = avoidBeingReplacedBySamePriority;
    }

    public string Name { get; }
    public int AgentCount { get; }
    public bool AvoidBeingReplacedBySamePriority { get; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0, 1);
            owner.RefreshVolumes(this);
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            owner.RefreshVolumes(this);
        }
    }

    internal List<PlayingSound> Agents { get; } = new();

    internal float EffectiveVolume(float inGroup) => mute ? 0 : volume * inGroup;
}

internal sealed record PlayingSound(int SerialId, int BackendId, int Priority, float VolumeInGroup);

/// <summary>How to play one sound.</summary>
public sealed record PlaySoundParams(int Priority = 0, float VolumeInSoundGroup = 1, bool Loop = false, float FadeInSeconds = 0);

public enum PlaySoundErrorCode { SoundGroupNotExist, IgnoredDueToLowPriority, Stopped }
