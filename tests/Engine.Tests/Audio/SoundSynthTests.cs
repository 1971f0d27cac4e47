/*
 * Checks the built-in sound book and the synthesizer: catalogue ids and names, clip levels and
 * edges, 16-bit storage, repeatable rendering, distinctness, pitch content, and the refusal of
 * malformed recipes. Most tests read one static library, loaded once for the class, and judge its
 * clips by their samples or by a fingerprint. The key test instead parses the recipe JSON that
 * BookPath finds on disk, and the refusal cases hand their own small JSON texts to the reader.
 */
using System.Text.Json;
using Pipwhistle.Engine.Audio;

namespace Pipwhistle.Engine.Tests.Audio;

public class SoundSynthTests
{
    private static readonly SoundLibrary Library = SoundLibrary.LoadBuiltIn();

    /// <summary>
    /// One theory case per name, so a failure points at the sound that caused it.
    /// </summary>
    public static TheoryData<string> Names() => [.. Library.Names];

    [Fact]
    public void The_book_holds_the_games_33_sounds_by_id()
    {
        Assert.Equal(33, Library.Names.Count);
        // The range runs from 10001 to 10033. Sorting the ids first makes their order in the book
        // irrelevant, while a gap or a duplicate still fails.
        Assert.Equal(Enumerable.Range(10001, 33), Library.Recipes.Select(r => r.Id).Order());
        Assert.Equal("rolldice", Library.Recipes.Single(r => r.Id == 10001).Name);
        Assert.Equal("box", Library.Recipes.Single(r => r.Id == 10033).Name);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_sound_peaks_under_minus_3_dB_and_starts_and_ends_in_silence(string name)
    {
        SoundClip clip = Library.Get(name);
        // Converts the linear peak to decibels, so a peak of 0.5 is about -6 dB. The bounds below
        // equal peaks of about 0.25 and 0.67, a little stricter than the name of the test.
        float peakDb = 20f * MathF.Log10(clip.Peak());
        Assert.InRange(peakDb, -12f, -3.5f);
        Assert.InRange(clip.Length, 0.03f, 3f);

        // Samples holds the values of every channel in one span, so the 2 ms frame count is
        // multiplied by the channel count to cover the same time in mono and stereo.
        int edge = (int)(0.002f * AudioFormat.SampleRate) * clip.Channels;
        ReadOnlySpan<float> s = clip.Samples;
        Assert.True(MaxAbs(s[..edge]) < 1e-4f, "the first 2 ms are not silent");
        Assert.True(MaxAbs(s[^edge..]) < 0.003f, "the last 2 ms are not near silence");
        Assert.Equal(0f, s[^1], 4);
    }

    [Fact]
    public void Stored_samples_are_the_nearest_step_and_loud_ones_clip_instead_of_wrapping()
    {
        // 0.1 × 32767 is 3276.7 and must be stored as 3277, and 0.6 of a step must become 1, so
        // truncation would fail. 1.5 and -2 clip to plus and minus 32767, which leaves -32768
        // unused. NaN and infinity become 0, so infinity is not treated as a loud sample.
        float[] given = [0.1f, -0.1f, 0.6f / short.MaxValue, 1.5f, -2f, float.NaN, float.PositiveInfinity];
        short[] expected = [3277, -3277, 1, short.MaxValue, -short.MaxValue, 0, 0];
        var clip = new SoundClip("steps", 1, given);
        Assert.Equal(expected, clip.Pcm.ToArray());
        Assert.Equal(0.1f, clip.Samples[0], 4);
    }

    [Fact]
    public void Rendering_is_deterministic()
    {
        SoundRecipe recipe = Library.Recipes.Single(r => r.Name == "rolldice");
        // The recipe is rendered twice from scratch and compared value by value, so any noise in
        // the synthesis has to come from a repeatable source.
        Assert.Equal(SoundSynth.Render(recipe).Samples.ToArray(), SoundSynth.Render(recipe).Samples.ToArray());
    }

    [Fact]
    public void Every_sound_is_its_own()
    {
        var prints = Library.Names.ToDictionary(n => n, n => Fingerprint.Of(Library.Get(n)));
        var names = Library.Names;
        for (int i = 0; i < names.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no sound with itself, which makes 528
            // comparisons for 33 sounds.
            for (int j = i + 1; j < names.Count; j++)
            {
                float similarity = prints[names[i]].Similarity(prints[names[j]]);
                Assert.True(similarity < 0.97f, $"{names[i]} and {names[j]} sound alike ({similarity:0.000})");
            }
        }
    }

    [Fact]
    public void Every_tuned_note_is_in_one_major_key()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(BookPath()));
        // The key written in the book must match the one in Pitch, because inKey below is Pitch's
        // verdict and not the book's.
        Assert.Equal(Pitch.Key, doc.RootElement.GetProperty("key").GetString());
        foreach (JsonElement sound in doc.RootElement.GetProperty("sounds").EnumerateArray())
        {
            foreach (JsonElement layer in sound.GetProperty("layers").EnumerateArray())
            {
                if (!layer.TryGetProperty("notes", out JsonElement notes)) continue;
                // Spaces and plus signs both separate notes and a lone dot is skipped, so "C4+E4 .
                // G4" gives C4, E4 and G4. A doubled space would give an empty token, which is
                // passed to TryParse like a note.
                foreach (string note in notes.GetString()!.Split(' ', '+').Where(t => t != "."))
                {
                    Assert.True(Pitch.TryParse(note, out _, out bool inKey), note);
                    Assert.True(inKey, $"{sound.GetProperty("name")} plays {note}");
                }
            }
        }
    }

    [Fact]
    public void Loss_figure_falls_and_win_figure_rises()
    {
        // Only the sign of the trend matters here: negative for a falling figure, positive for a
        // rising one.
        Assert.True(Fingerprint.PitchTrend(Library.Get("finishgame1_sound")) < 0);
        Assert.True(Fingerprint.PitchTrend(Library.Get("rankdrop")) < 0);
        Assert.True(Fingerprint.PitchTrend(Library.Get("bonus_sound")) > 0);
        Assert.True(Fingerprint.PitchTrend(Library.Get("exp_up")) > 0);
    }

    /// <summary>
    /// Pitches follow from A4 = 440 Hz: C4 lies nine semitones lower, and 440 × 2^(-9/12) is
    /// 261.63. The sharp and the flat parse correctly yet count as out of key.
    /// </summary>
    [Theory]
    [InlineData("C4", 261.63f, true)]
    [InlineData("A4", 440f, true)]
    [InlineData("F#3", 185f, false)]
    [InlineData("Bb5", 932.33f, false)]
    public void Note_names_give_equal_tempered_pitches(string note, float hertz, bool natural)
    {
        Assert.True(Pitch.TryParse(note, out float hz, out bool inKey));
        Assert.Equal(hertz, hz, 0.05f);
        Assert.Equal(natural, inKey);
    }

    /// <summary>
    /// Each case breaks one thing: a misspelt property, an unknown note, a layer with neither notes
    /// nor freq, and an unknown filter. The first means that an unknown property must be refused,
    /// not ignored.
    /// </summary>
    [Theory]
    [InlineData("""{"sounds":[{"id":1,"name":"x","layers":[{"wave":"sine","freq":440,"gian":1}]}]}""", "gian")]
    [InlineData("""{"sounds":[{"id":1,"name":"x","layers":[{"wave":"sine","notes":"H4"}]}]}""", "H4")]
    [InlineData("""{"sounds":[{"id":1,"name":"x","layers":[{"wave":"sine"}]}]}""", "notes or freq")]
    [InlineData("""{"sounds":[{"id":1,"name":"x","layers":[{"wave":"sine","freq":1,"filter":"comb"}]}]}""", "comb")]
    public void A_broken_recipe_is_refused_with_its_name(string json, string hint)
    {
        var ex = Assert.Throws<FormatException>(() => SoundRecipeReader.Read(json));
        Assert.Contains("'x'", ex.Message);
        Assert.Contains(hint, ex.Message);
    }

    private static float MaxAbs(ReadOnlySpan<float> s)
    {
        float m = 0;
        // MathF.Max passes NaN on, so a single NaN sample makes the result NaN and fails the
        // callers' less-than checks. An empty span gives 0.
        foreach (float v in s) m = MathF.Max(m, MathF.Abs(v));
        return m;
    }

    internal static string BookPath()
    {
        // Climbs from the test output folder towards the drive root until a parent holds the book,
        // so the tests don't depend on the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string path = Path.Combine(dir.FullName, "assets", "sound", "recipes.json");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("recipes.json");
    }
}
