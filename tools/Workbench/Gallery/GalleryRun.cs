/*
 * Launches the game anew for each entry, arranges the wanted state and saves a screenshot of it.
 * Run takes the entries in order through Picture, which adds to the two shared lists, failures and
 * Pictures, and never stops the run for an exception in an entry's steps. Once all are tried, the
 * pictures go to ContactSheet, and Run returns true only if no failure was recorded.
 */
using Pipwhistle.Engine;
using Pipwhistle.Workbench.Driver;
using SkiaSharp;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>
/// Pictures each entry from a fresh launch, then lays the pictures out on contact sheets. An entry that cannot be
/// pictured, or that showed a visible problem, fails the run after all the others were tried.
/// </summary>
public sealed class GalleryRun(string outputFolder, string? language = null, Pipwhistle.Game.Common.FeatureSwitches? switches = null)
{
    /// <summary>Frames given to the game after launch and after arranging, so that openings and tweens settle.</summary>
    public const int SettleFrames = 90;

    private readonly List<string> failures = new();

    public IReadOnlyList<string> Failures => failures;
    public List<(string name, string path)> Pictures { get; } = new();

    public bool Run(IReadOnlyList<GalleryEntry> entries)
    {
        Directory.CreateDirectory(outputFolder);
        foreach (var entry in entries) Picture(entry);
        if (Pictures.Count > 0) ContactSheet.WriteAll(outputFolder, Pictures);
        return failures.Count == 0;
    }

    private void Picture(GalleryEntry entry)
    {
        var problems = new List<VisibleProblem>();
        void Collect(VisibleProblem p) => problems.Add(p);
        // The event is static and outlives this entry, so the finally block must unsubscribe, or
        // later entries' problems would land in this list too.
        VisibleProblems.Reported += Collect;
        var path = Path.Combine(outputFolder, entry.Name + ".png");
        var relaunchFolder = entry.FirstLaunch is null ? null : Directory.CreateTempSubdirectory("pipwhistle-gallery-").FullName;
        try
        {
            // Removes an earlier run's picture, so that the existence check below cannot accept a
            // stale one.
            File.Delete(path);
            var options = new DriverOptions
            {
                PixelWidth = entry.PixelWidth,
                PixelHeight = entry.PixelHeight,
                Language = entry.Language ?? language,
                TestMode = entry.TestMode,
                Returning = entry.Returning,
                HostJson = entry.HostJson,
                Switches = entry.Switches ?? switches ?? Pipwhistle.Game.Common.FeatureSwitches.Shipped,
                DataDir = relaunchFolder,
            };
            if (entry.FirstLaunch is { } first)
            {
                // The block disposes the first game before the static state is reset and the
                // second one starts on the same data folder.
                using (var earlier = new GameDriver(options))
                {
                    earlier.Step(SettleFrames);
                    first(earlier);
                }
                StaticState.ResetAll();
            }
            using var driver = new GameDriver(options);
            driver.Step(SettleFrames);
            entry.Arrange(driver);
            driver.Step(entry.SettleFrames);
            RawTermCheck.Report(driver.World, RawTermCheck.Keys);
            driver.Screenshot(path);
        }
        catch (Exception ex)
        {
            failures.Add($"{entry.Name}: {ex.GetType().Name}: {ex.Message}");
        }
        finally
        {
            VisibleProblems.Reported -= Collect;
            if (relaunchFolder is not null)
            {
                try { Directory.Delete(relaunchFolder, recursive: true); }
                catch (IOException) { }
            }
        }
        // An entry that threw before its screenshot gets this line as well as the exception's. One
        // with only visible problems still joins the contact sheets.
        if (!File.Exists(path) || new FileInfo(path).Length == 0)
            failures.Add($"{entry.Name}: missing picture");
        else
            Pictures.Add((entry.Name, path));
        foreach (var p in problems) failures.Add($"{entry.Name}: {p}");
    }
}
