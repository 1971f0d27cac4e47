/*
 * Runs the gallery on small hand-made entries and checks the files it writes and the failures it
 * records. Each entry pairs a name with an action on the game driver; Run returns false if an
 * entry fails, and Failures says why. Both tests write to a temporary folder that Dispose removes.
 */
using Pipwhistle.Engine;
using Pipwhistle.Workbench.Gallery;
using SkiaSharp;

namespace Pipwhistle.Game.Tests.Workbench;

public sealed class GalleryRunTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the Guid gives each its own folder.
    /// </summary>
    private readonly string output = Path.Combine(Path.GetTempPath(), "pipwhistle-gallery-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
    }

    [Fact]
    public void Writes_a_picture_per_entry_and_a_contact_sheet()
    {
        var run = new GalleryRun(output);

        // The dot in "Second.wide" checks that the name is kept whole and not cut as if it had an
        // extension.
        var ok = run.Run([new("First", d => d.Step(5)), new("Second.wide", _ => { }) { PixelWidth = 1000, PixelHeight = 600 }]);

        Assert.True(ok, string.Join("\n", run.Failures));
        using var wide = SKBitmap.Decode(Path.Combine(output, "Second.wide.png"));
        Assert.Equal((1000, 600), (wide.Width, wide.Height));
        Assert.True(File.Exists(Path.Combine(output, "First.png")));
        Assert.True(File.Exists(Path.Combine(output, "sheet-1.png")));
        // Two pictures fit on one contact sheet, so no second one may appear.
        Assert.False(File.Exists(Path.Combine(output, "sheet-2.png")));
    }

    [Fact]
    public void Fails_on_a_screen_that_cannot_be_reached_or_shows_a_problem_but_pictures_the_rest()
    {
        var run = new GalleryRun(output);

        var ok = run.Run(
        [
            new("Broken", d => d.Click("NoSuchButton")),
            new("Overflowing", _ => VisibleProblems.Report(VisibleProblems.TextOverflow, "title", "310 > 280 units")),
            new("Fine", _ => { }),
        ]);

        Assert.False(ok);
        Assert.Contains(run.Failures, f => f.StartsWith("Broken:", StringComparison.Ordinal) && f.Contains("NoSuchButton"));
        // A broken entry is recorded twice: once for the click that found no button and once for
        // the picture it never produced.
        Assert.Contains(run.Failures, f => f.StartsWith("Broken: missing picture", StringComparison.Ordinal));
        Assert.Contains(run.Failures, f => f == "Overflowing: text overflow: title (310 > 280 units)");
        Assert.DoesNotContain(run.Failures, f => f.StartsWith("Fine", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(output, "Fine.png")));
    }
}
