/*
 * Opens the flag track from the hall with five wins, waits for the climb to finish, and compares
 * world rectangles of the connecting lines and the stage discs. Extent turns a transform's corners
 * into ranges, and the test intersects those ranges pair by pair.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features.WinStreak;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.WinStreak;

/// <summary>The flag track as the hall opens it: the line joins the stage discs without running over any of them.</summary>
public sealed class FlagTrackLayoutTests : Integration.SavesFolder
{
    [Fact]
    public void No_line_of_the_track_crosses_the_disc_below_it()
    {
        using var d = Launch();
        HomeGallery.OpenHome(d, s =>
        {
            StreakGallery.Streaks(s, 5);
            s.FlagWinStreakGuide.Set(true);
            s.FlagWinStreakDisplayLayer.Set(true);
        });
        d.Click("flagWinNode");
        // The pattern fails on a null form too, so this waits for the form to exist and then for
        // its climb to end; positions are measured only once at rest.
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIWinningForm) is UIWinningForm { Climbing: false }, "the track to settle", 30);
        var form = GFBuiltin.UI.GetUIForm(EnumUIForm.UIWinningForm)!;
        var roots = form.GameObject.GetComponentsInChildren<RectTransform>().Where(t => t.GameObject.Name.StartsWith("spr_node", StringComparison.Ordinal)).ToList();
        var discs = roots.Select(r => r.Find("yuanSp")!).ToList();
        var lines = roots.Select(r => r.Find("lineSp")!).Where(l => l.GameObject.ActiveSelf).ToList();
        Assert.NotEmpty(lines);
        foreach (var line in lines)
        {
            var (lx, ly) = Extent(line);
            // A line and the disc under the same parent belong together and may touch, so only
            // other nodes' discs are compared.
            foreach (var disc in discs.Where(c => c.Parent != line.Parent))
            {
                var (cx, cy) = Extent(disc);
                // The overlap is the smaller maximum minus the larger minimum: ranges 0 to 10 and
                // 8 to 20 give 2, and a negative result is a gap. Up to one unit of vertical
                // overlap is tolerated.
                var across = Math.Min(lx.Max, cx.Max) - Math.Max(lx.Min, cx.Min);
                var down = Math.Min(ly.Max, cy.Max) - Math.Max(ly.Min, cy.Min);
                Assert.False(across > 0 && down > 1, $"{line.Parent!.GameObject.Name}'s line runs {down:0} units over a disc");
            }
        }
    }

    private static ((float Min, float Max) X, (float Min, float Max) Y) Extent(RectTransform t)
    {
        // Corners 0 and 2 are used as a diagonal, and taking the minimum and maximum keeps the
        // ranges ordered even if the transform is flipped.
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        t.GetWorldCorners(c);
        return ((Math.Min(c[0].X, c[2].X), Math.Max(c[0].X, c[2].X)), (Math.Min(c[0].Y, c[2].Y), Math.Max(c[0].Y, c[2].Y)));
    }
}
