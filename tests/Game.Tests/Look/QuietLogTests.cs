/*
 * Opens and closes two dialogs twice and then plays into a match, collecting each log line and
 * failing on a warning, an error or a stray debug name. Listening starts only after the home is
 * open, so lines written during the launch are not judged.
 */
using Pipwhistle.Engine;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Look;

/// <summary>A player's log holds warnings only for what is wrong: opening and closing dialogs and playing warn of nothing.</summary>
public sealed class QuietLogTests
{
    [Fact]
    public void Opening_and_closing_dialogs_and_a_match_write_no_warning_and_no_debug_names()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        HomeGallery.OpenHome(d);
        var lines = new List<string>();
        Log.Message += (level, text) => lines.Add($"{level}: {text}");
        // The second round reopens dialogs that were already closed once, a path the first round
        // does not reach.
        for (var i = 0; i < 2; i++)
        {
            foreach (var entry in new[] { "signButton", "settingButton" })
            {
                d.Click(entry);
                d.Wait(0.6);
                d.Click("CloseButton");
                d.Wait(0.6);
            }
        }
        MatchGallery.InProgress(d);
        d.Wait(1);

        Assert.DoesNotContain(lines, l => l.StartsWith("Warning", StringComparison.Ordinal) || l.StartsWith("Error", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("score_item_icon", StringComparison.Ordinal));
    }
}
