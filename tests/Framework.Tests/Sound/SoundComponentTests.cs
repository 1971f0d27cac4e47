/*
 * Follows sounds through a group with only two agents, using a silent backend that shows what is
 * playing and how loud. Playing a sound hands back a serial id at once, but the sound starts or is
 * refused on the next frame, so each check comes after a step. The order matters: the first two
 * sounds fill the group, and the later ones must compete with them for an agent.
 */
using Pipwhistle.Framework.Sound;

namespace Pipwhistle.Framework.Tests.Sound;

public sealed class SoundComponentTests
{
    [Fact]
    public void SoundsStartNextFrameStopBySerialIdAndShareTheGroupsAgents()
    {
        using var t = new TestWorld();
        var sound = t.Add<SoundComponent>();
        var backend = new SilentSoundBackend();
        sound.Backend = backend;
        var ui = sound.AddSoundGroup("UISound", agentCount: 2, avoidBeingReplacedBySamePriority: true);
        ui.Volume = 0.5f;

        var a = sound.PlaySound("click", "UISound", new PlaySoundParams(VolumeInSoundGroup: 0.8f));
        var b = sound.PlaySound("click", "UISound");
        Assert.True(sound.IsLoadingSound(a));
        t.Step();
        Assert.False(sound.IsLoadingSound(a));
        Assert.True(sound.IsPlaying(a) && sound.IsPlaying(b));
        // The group's volume times the sound's own: 0.5 * 0.8 = 0.4.
        Assert.Equal(0.4f, backend.Playing.Values.First().volume);

        var failures = new List<PlaySoundErrorCode>();
        sound.PlaySoundFailed += (_, _, code) => failures.Add(code);
        // Both agents are busy at the same priority, and this group protects its sounds from
        // equals, so the newcomer is refused.
        var c = sound.PlaySound("click", "UISound");
        t.Step();
        Assert.Equal([PlaySoundErrorCode.IgnoredDueToLowPriority], failures);
        // Priority 5 beats both playing sounds, and the one started first gives up its agent.
        var d = sound.PlaySound("yatzy", "UISound", new PlaySoundParams(Priority: 5));
        t.Step();
        Assert.True(sound.IsPlaying(d));
        Assert.False(sound.IsPlaying(a));

        ui.Mute = true;
        Assert.All(backend.Playing.Values, p => Assert.Equal(0, p.volume));
        Assert.True(sound.StopSound(d));
        // This sound was refused and never played, so there is nothing to stop.
        Assert.False(sound.StopSound(c));
        sound.StopAllLoadedSounds();
        Assert.Empty(backend.Playing);
        sound.PlaySound("x", "NoSuchGroup");
        // No frame is stepped in between: an unknown group is reported during the PlaySound call
        // itself.
        Assert.Equal(PlaySoundErrorCode.SoundGroupNotExist, failures[^1]);
    }
}
