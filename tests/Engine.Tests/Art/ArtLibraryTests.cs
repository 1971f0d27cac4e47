/*
 * Tests the art library as a whole: its pictures parse, chosen paths exist, families have the
 * right number of distinct members, and bad paths or double definitions raise errors. Most tests
 * read the library opened for that test instance, while the double definition test builds a second
 * one that must fail in its constructor. The sheet test also writes a temporary PNG and removes it
 * afterwards.
 */
using Pipwhistle.Engine.Art;

namespace Pipwhistle.Engine.Tests.Art;

public sealed class ArtLibraryTests : IDisposable
{
    private readonly ArtLibrary library = ArtLibrary.Open();

    public void Dispose() => library.Dispose();

    [Fact]
    public void Every_picture_parses_with_a_size()
    {
        // Without this check an empty library would pass, as the loop would have nothing to test.
        Assert.NotEmpty(library.Paths);
        foreach (var path in library.Paths)
        {
            var art = library.GetSvg(path);
            Assert.True(art.Width > 0 && art.Height > 0, path);
        }
    }

    [Theory]
    [InlineData("Icons/coin")]
    [InlineData("Icons/propdie")]
    [InlineData("Categories/ones")]
    [InlineData("Categories/yatzy")]
    [InlineData("Avatars/0")]
    [InlineData("Avatars/22")]
    [InlineData("Header/robot_0")]
    [InlineData("Frames/41")]
    public void The_first_screens_find_their_art(string path) => Assert.True(library.Has(path), path);

    [Theory]
    [InlineData("Avatars", 23)]
    [InlineData("Frames", FrameStyles.Count + 1)]
    [InlineData("Categories", 13)]
    public void Family_members_are_each_their_own(string folder, int count)
    {
        var texts = library.PathsIn(folder).Select(library.GetText).ToList();
        Assert.Equal(count, texts.Count);
        Assert.Equal(count, texts.Distinct().Count());
    }

    [Fact]
    public void Twenty_five_frames_are_animated() => Assert.Equal(25, FrameStyles.All.Count(f => f.Animated));

    [Fact]
    public void A_missing_path_is_reported()
    {
        Assert.False(library.Has("Icons/no-such-thing"));
        var ex = Assert.Throws<MissingArtException>(() => library.Get("Icons/no-such-thing"));
        Assert.Equal("Icons/no-such-thing", ex.Path);
    }

    [Fact]
    public void A_path_defined_twice_is_refused()
    {
        // "Icons/coin" is already a path of the library, so this family defines it again. The
        // constructor must throw, before anything is asked for.
        var family = new ArtFamily("Icons", [new ArtMember("coin", () => "")]);
        Assert.Throws<InvalidOperationException>(() => new ArtLibrary(ArtLibrary.DefaultRoot, [family]));
    }

    [Fact]
    public void The_sheet_draws_every_picture()
    {
        // The fresh GUID keeps runs at the same time from writing to one file.
        var png = Path.Combine(Path.GetTempPath(), $"art-sheet-{Guid.NewGuid():N}.png");
        try
        {
            Assert.Empty(library.RenderSheetTo(png, "Icons"));
            Assert.True(new FileInfo(png).Length > 10_000);
        }
        finally
        {
            // File.Delete accepts a file that does not exist, so a failed render still reports its
            // own error.
            File.Delete(png);
        }
    }
}
