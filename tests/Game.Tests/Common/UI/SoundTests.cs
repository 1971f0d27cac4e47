/*
 * Tests the sound extension methods against a backend that makes no noise and only keeps a list of
 * what is playing. The constructor writes a two-row music table, loads it and starts collecting
 * warnings, so a test can check both the sounds and the complaints. Play calls answer at once, but
 * the backend is read only after a couple of steps, when the request has gone through.
 */
using Pipwhistle.Engine;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Framework.Sound;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class SoundTests : IDisposable
{
    private readonly FormFixture f = new();
    private readonly SilentSoundBackend backend = new();
    private readonly List<string> warnings = new();

    public SoundTests()
    {
        f.Sound.Backend = backend;
        // Music needs its own group before a track can play.
        f.Sound.AddSoundGroup(SoundExtension.MusicGroup, 1);
        var dir = Path.Combine(f.Resources.AssetsRoot, "BundleData", "Config", "DataTables");
        // The first line is a heading marked with #. Data rows begin with a tab, which leaves that
        // marker column empty.
        File.WriteAllLines(Path.Combine(dir, "Music.txt"),
        [
            "#\tId\tComment\tAsset",
            "\t1\thall\thall_theme",
            "\t2\tmatch\tmatch_theme",
        ]);
        f.Tables.LoadDataTable<DRMusic>(AssetUtility.GetDataTableAsset("Music", false));
        // The load finishes over later frames, so the world is stepped until the table is there.
        f.StepUntil(() => f.Tables.GetDataTable<DRMusic>() is not null);
        // Listening starts after the setup, so the list holds only warnings raised from here on.
        Log.Message += OnLog;
    }

    public void Dispose()
    {
        // The log event is shared by the whole process; without this, later tests would still call
        // into this finished instance.
        Log.Message -= OnLog;
        f.Dispose();
    }

    private void OnLog(LogLevel level, string text)
    {
        if (level == LogLevel.Warning) warnings.Add(text);
    }

    private IEnumerable<(string asset, float volume, bool loop)> Playing => backend.Playing.Values;

    [Fact]
    public void A_ui_sound_plays_its_rows_asset_and_a_missing_row_only_warns_unless_sound_is_off()
    {
        Assert.NotNull(f.Sound.PlayUISound(EnumUISound.button_sound));
        // The box sound has id 10033 and no row in the table, so the call gives null and leaves
        // one warning.
        Assert.Null(f.Sound.PlayUISound(EnumUISound.box));
        f.Step(2);
        Assert.Equal([("Assets/BundleData/Music/UISounds/button_sound.mp3", 1f, false)], Playing);
        Assert.Equal(["Can not load UI sound '10033' from data table."], warnings);

        // With the setting off, even the unknown id 12345 adds no warning, so the setting is
        // checked before the table. The sound already playing is left alone.
        SoundExtension.UISoundSettingOn = () => false;
        Assert.Null(f.Sound.PlayUISound(EnumUISound.pageopen_sound));
        Assert.Null(f.Sound.PlayUISound(12345));
        f.Step(2);
        Assert.Single(Playing);
        Assert.Single(warnings);
    }

    [Fact]
    public void One_track_plays_at_a_time_and_an_unknown_id_stops_it_without_forgetting_the_last()
    {
        f.Sound.PlayMusic(1);
        f.Step(2);
        f.Sound.PlayMusic(2);
        f.Step(2);
        // Starting track 2 has to stop track 1, or the backend would list both.
        Assert.Equal([("Assets/BundleData/Music/BgMusic/match_theme.mp3", 1f, true)], Playing);

        Assert.Null(f.Sound.PlayMusic(9));
        f.Step(2);
        Assert.Empty(Playing);
        Assert.Contains("Can not load music '9' from data table.", warnings);

        // A change of output restarts the last track that started, but only while one plays.
        f.Sound.NotifyAudioConfigurationChanged(false);
        f.Step(2);
        Assert.Empty(Playing);
        f.Sound.PlayMusic(2);
        f.Step(2);
        // The key identifies one playback. After the output change the same asset must be playing
        // under a different key, which shows it was restarted and not merely left running.
        var first = Assert.Single(backend.Playing.Keys);
        f.Sound.NotifyAudioConfigurationChanged(true);
        f.Step(2);
        var again = Assert.Single(backend.Playing);
        Assert.NotEqual(first, again.Key);
        Assert.EndsWith("match_theme.mp3", again.Value.asset);

        f.Sound.StopMusic();
        // Stopping twice must do no harm, and a stopped track must not come back when the output
        // changes.
        f.Sound.StopMusic();
        f.Sound.NotifyAudioConfigurationChanged(true);
        f.Step(2);
        Assert.Empty(Playing);
    }

    [Fact]
    public void Group_volume_and_mute_check_their_name_and_save_the_settings()
    {
        var settings = f.Sound.GameObject.AddComponent<SettingComponent>();
        var saved = Path.Combine(f.DataFolder, SettingComponent.FileName);
        // Setting a value does not write the file by itself, so a file found later comes from the
        // sound calls.
        settings.SetInt("probe", 1);
        // An unknown, empty or null group name reads as volume 0 and muted, and does not throw.
        Assert.Equal((0f, true), (f.Sound.GetVolume(""), f.Sound.IsMuted(null)));
        Assert.Equal((0f, true), (f.Sound.GetVolume("Voices"), f.Sound.IsMuted("Voices")));
        f.Sound.SetVolume("Voices", 0.5f);
        f.Sound.Mute("", true);
        // The three warnings come from GetVolume, IsMuted and SetVolume on Voices. The rejected
        // calls must not save anything either.
        Assert.Equal(3, warnings.Count(w => w == "Sound group 'Voices' is invalid."));
        Assert.False(File.Exists(saved));

        f.Sound.SetVolume(SoundExtension.UISoundGroup, 0.25f);
        f.Sound.Mute(SoundExtension.UISoundGroup, true);
        Assert.Equal((0.25f, true), (f.Sound.GetVolume(SoundExtension.UISoundGroup), f.Sound.IsMuted(SoundExtension.UISoundGroup)));
        Assert.True(File.Exists(saved));
    }
}
