/*
 * Tests how the sound library finds clips by name, path or number, how it refuses bad names, and
 * how it exports WAV files. Lookups go through the built-in library and compare object references
 * where a clip must be rendered only once. The export test writes to a temporary folder, then
 * checks one file's header and loudest sample against the clip in memory.
 */
using System.Buffers.Binary;
using Pipwhistle.Engine.Audio;

namespace Pipwhistle.Engine.Tests.Audio;

public class SoundLibraryTests
{
    /// <summary>
    /// Folders, either kind of slash, the extension and letter case must make no difference to the
    /// lookup.
    /// </summary>
    [Theory]
    [InlineData("rolldice")]
    [InlineData("rolldice.mp3")]
    [InlineData("Sound/UI/rolldice.mp3")]
    [InlineData(@"sound\rolldice.ogg")]
    [InlineData("ROLLDICE")]
    public void Names_and_file_paths_find_the_same_sound(string path)
    {
        var library = SoundLibrary.LoadBuiltIn();
        Assert.True(library.Has(path));
        Assert.Equal("rolldice", library.Get(path).Name);
    }

    [Fact]
    public void Each_clip_renders_once_and_unknown_names_are_refused()
    {
        var library = SoundLibrary.LoadBuiltIn();
        Assert.Same(library.Get("button_sound"), library.Get("ui/button_sound.wav"));
        // The numeric id leads to the same clip object as the name, not to a second rendering.
        Assert.Same(library.Get("button_sound"), library.Get(10002));
        Assert.False(library.Has("drumroll"));
        Assert.False(library.TryGet("drumroll.mp3", out _));
        Assert.Throws<KeyNotFoundException>(() => library.Get("drumroll"));
    }

    [Fact]
    public void A_book_with_a_name_twice_is_refused()
    {
        SoundRecipe a = new("tick", 1, []);
        // The copy gets another id, so the name is the only thing that clashes.
        Assert.Throws<ArgumentException>(() => new SoundLibrary([a, a with { Id = 2 }]));
    }

    [Fact]
    public void ExportAll_writes_every_sound_as_a_playable_wav()
    {
        string folder = Path.Combine(Path.GetTempPath(), "pipwhistle-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            IReadOnlyList<string> files = SoundLibrary.ExportAll(folder);
            var library = SoundLibrary.LoadBuiltIn();
            // The order counts as well: files are returned in the order of Names.
            Assert.Equal(library.Names.Select(n => n + ".wav"), files.Select(Path.GetFileName));

            byte[] wav = File.ReadAllBytes(Path.Combine(folder, "yatzy_sound.wav"));
            SoundClip clip = library.Get("yatzy_sound");
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
            // Offsets in the 44-byte WAV header: channels at 22, sample rate at 24, data size in
            // bytes at 40. Samples are 16-bit, hence two bytes for each.
            Assert.Equal(clip.Channels, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
            Assert.Equal(AudioFormat.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
            Assert.Equal(clip.Samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));

            // The loudest sample shows a wrong scale or offset best; one near zero could match by
            // chance.
            int loudest = clip.Samples.ToArray().Select(MathF.Abs).Select((v, i) => (v, i)).MaxBy(p => p.v).i;
            short pcm = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * loudest));
            Assert.Equal(clip.Samples[loudest], pcm / (float)short.MaxValue, 3);
        }
        finally
        {
            // The folder is missing if the export failed before creating it, and deleting it then
            // would throw and hide the first error.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
