/*
 * Opens the hall at its fullest, with the feature switches on and both streaks running, and checks
 * that no side entry covers a card in the row below. Box turns an object into an upright world
 * rectangle and Overlap compares two of them. A last tap proves that the tier entry still answers.
 */
using System.Numerics;
using Pipwhistle.Engine;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Home;

public sealed class HallColumnsTests
{
    /// <summary>
    /// Grows the box from the first corner over the others, so the result does not depend on the
    /// corners' order or on a rotated or mirrored transform.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(GameObject go)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        go.Transform.GetWorldCorners(corners);
        var (min, max) = (corners[0], corners[0]);
        foreach (var c in corners) (min, max) = (Vector2.Min(min, c), Vector2.Max(max, c));
        return (min, max);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch, such as 0 to 100 and 100 to 200, do
    /// not overlap.
    /// </summary>
    private static bool Overlap(GameObject a, GameObject b)
    {
        var (p, q) = (Box(a), Box(b));
        return p.Min.X < q.Max.X && q.Min.X < p.Max.X && p.Min.Y < q.Max.Y && q.Min.Y < p.Max.Y;
    }

    [Fact]
    public void With_every_switch_on_and_both_streaks_running_no_side_entry_runs_under_the_cards_below()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true, Switches = FeatureSwitches.All });
        var home = HomeGallery.OpenHome(d, s =>
        {
            StreakGallery.Streaks(s, 3);
            // The first login is moved three days back before the task check runs, so the check
            // sees the older date.
            s.AppFirstLoginTime.Set((ulong)s.GameNow.AddDays(-3).Ticks);
            s.CheckDay7TaskOpen();
        });
        d.Step(2);
        var entries = home.leftButtonNode.Transform.Children.Concat(home.rightButtonNode.Transform.Children)
            .Select(c => c.GameObject).Where(g => g.ActiveInHierarchy).ToList();
        // Confirms that the crowded state was reached, as a hall with few entries would pass the
        // overlap check without testing it.
        Assert.Contains(home.tierNode, entries);
        Assert.True(home.WinStreakBtn.GameObject.ActiveInHierarchy && home.flagWinNode.ActiveInHierarchy, "both streaks are on the hall");
        var cards = home.barsRow.Transform.Children.Select(c => c.GameObject).Where(g => g.ActiveInHierarchy).ToList();
        Assert.All(entries, e => Assert.DoesNotContain(cards, c => Overlap(e, c)));
        // Shrunk to fit, the last entry still takes its tap where it is drawn.
        d.ClickAt(d.PixelOf(home.tierNode));
        d.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UITierRankForm), "the ladder");
    }
}
