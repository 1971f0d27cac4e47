/*
 * Looks up a sound or track by id in its data table and hands the row's asset to the sound
 * component, while a missing row is logged and gives null. Music shares static state between
 * calls: the serial id of the playing track, the last track id and the handler that restarts it.
 * PlayMusic goes through StopMusic first, so this state describes one track at a time. A change of
 * audio output comes back through ResumeMusic into PlayMusic. Volume and mute go straight to the
 * named group and are saved with each change.
 */
using System.Globalization;
using Pipwhistle.Framework;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Framework.Sound;

namespace Pipwhistle.Game.Common.UI;

/// <summary>UI sounds and music by id, through the "UISound" and "Music" tables; volume and mute of a named group.</summary>
public static class SoundExtension
{
    public const string UISoundGroup = "UISound";
    public const string MusicGroup = "Music";

    private static int? s_musicSerialId;
    /// <summary>
    /// Outlives StopMusic, so ResumeMusic can start the last track again; it is 1 until a track has
    /// been found.
    /// </summary>
    private static int s_musicId = 1;

    // Installed while a track plays: a change of audio output restarts it.
    private static (SoundComponent sound, Action<bool> handler)? s_resume;

    /// <summary>
    /// The registered callback puts the statics back to their initial values, so a new static field
    /// here needs its reset added too.
    /// </summary>
    static SoundExtension() => StaticState.Register(() => { s_musicSerialId = null; s_musicId = 1; s_resume = null; UISoundSettingOn = () => true; });

    // The player's saved sound switch; the player data store installs it when it loads.
    public static Func<bool> UISoundSettingOn { get; set; } = () => true;

    public static int? PlayUISound(this SoundComponent sound, EnumUISound id, object? userData = null) => sound.PlayUISound((int)id, userData);

    public static int? PlayUISound(this SoundComponent sound, int id, object? userData = null)
    {
        // Read on every call, so a changed switch counts from the next sound; a muted call returns
        // null without a warning.
        if (!UISoundSettingOn()) return null;
        var row = Tables?.GetDataTable<DRUISound>()?.GetDataRow(id);
        if (row is null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Can not load UI sound '{0}' from data table.", id));
            return null;
        }
        return sound.PlaySound(AssetUtility.GetUISoundAsset(row.AssetName), UISoundGroup,
            new PlaySoundParams(Priority: row.Priority, VolumeInSoundGroup: row.Volume));
    }

    public static int? PlayMusic(this SoundComponent sound, int musicId, object? userData = null)
    {
        // Comes before the lookup: an unknown id therefore leaves silence, with s_musicId still
        // naming the previous track.
        sound.StopMusic();
        var row = Tables?.GetDataTable<DRMusic>()?.GetDataRow(musicId);
        if (row is null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Can not load music '{0}' from data table.", musicId));
            return null;
        }
        s_musicId = musicId;
        s_musicSerialId = sound.PlaySound(AssetUtility.GetMusicAsset(row.AssetName), MusicGroup,
            new PlaySoundParams(Priority: 64, VolumeInSoundGroup: 1, Loop: true, FadeInSeconds: 1));
        // Held as one delegate so that StopMusic can detach the same instance; a second,
        // equal-looking lambda would not match and the old handler would stay attached.
        Action<bool> handler = changed => sound.ResumeMusic(changed);
        sound.AudioConfigurationChanged += handler;
        s_resume = (sound, handler);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "SoundComponent PlayMusic:{0}, {1}, {2}, volume:{3}",
            row.Id, row.AssetName, s_musicSerialId, sound.GetVolume(MusicGroup)));
        return s_musicSerialId;
    }

    public static void StopMusic(this SoundComponent sound)
    {
        if (s_musicSerialId is not { } id) return;
        sound.StopSound(id, 1);
        s_musicSerialId = null;
        // Detaches from the component the handler was added to, which need not be the one passed
        // in.
        if (s_resume is { } r) r.sound.AudioConfigurationChanged -= r.handler;
        s_resume = null;
    }

    /// <summary>Restarts the current track from its start, as after a change of audio output.</summary>
    public static void ResumeMusic(this SoundComponent sound, bool deviceChanged) => sound.PlayMusic(s_musicId);

    public static float GetVolume(this SoundComponent sound, string? groupName)
    {
        if (string.IsNullOrEmpty(groupName)) return 0;
        return Group(sound, groupName)?.Volume ?? 0;
    }

    public static void SetVolume(this SoundComponent sound, string? groupName, float volume)
    {
        if (string.IsNullOrEmpty(groupName) || Group(sound, groupName) is not { } group) return;
        group.Volume = volume;
        FrameworkEntry.GetComponent<SettingComponent>()?.Save();
    }

    public static bool IsMuted(this SoundComponent sound, string? groupName)
    {
        // No name and an unknown group both count as muted, in line with the volume of 0 from
        // GetVolume.
        if (string.IsNullOrEmpty(groupName)) return true;
        return Group(sound, groupName)?.Mute ?? true;
    }

    public static void Mute(this SoundComponent sound, string? groupName, bool mute)
    {
        if (string.IsNullOrEmpty(groupName) || Group(sound, groupName) is not { } group) return;
        group.Mute = mute;
        FrameworkEntry.GetComponent<SettingComponent>()?.Save();
    }

    private static SoundGroup? Group(SoundComponent sound, string name)
    {
        // Callers turn away null and empty names first, so the warning is only for a real name
        // without a group.
        var group = sound.GetSoundGroup(name);
        if (group is null) Log.Warning(string.Format(CultureInfo.InvariantCulture, "Sound group '{0}' is invalid.", name));
        return group;
    }

    // Not a generic helper: the ahead-of-time build leaves that one to be compiled at the first button's sound.
    private static DataTableComponent? Tables => FrameworkEntry.GetComponent<DataTableComponent>();
}
