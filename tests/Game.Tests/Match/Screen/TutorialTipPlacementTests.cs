/*
 * Plays the tutorial in French, where the test looks for overlaps between the tips, Skip, the
 * pointing hand and the score card. A single polling condition does the measuring and the
 * clicking, and ends when the guide form is gone or has ended. Tips that name a row are measured
 * once each, while Skip and the hand are measured on every poll that shows them. The last check
 * makes sure that no named row was missed.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Match.Screen;

/// <summary>
/// The tutorial played by tapping what it points at, in French: each tip that names a row leaves that row in sight,
/// Skip ("Passer") stays clear of the score card, the Roll button and the hand, and the hand stays wholly
/// in the window.
/// </summary>
public sealed class TutorialTipPlacementTests : IDisposable
{
    /// <summary>
    /// Maps a tip's key to the row it speaks of. The enum value also indexes the screen's
    /// diceTypeInfo, and each key listed here must turn up during play or the final check fails.
    /// </summary>
    private static readonly Dictionary<string, EDiceType> TaughtRows = new()
    {
        ["guide_0_5"] = EDiceType.EDiceFive,
        ["guide_1_2"] = EDiceType.EDiceYatzy,
        ["guide_2_2"] = EDiceType.EDiceLarge,
        ["guide_3_0"] = EDiceType.EDiceFull,
        ["guide_4_0"] = EDiceType.EDiceSix,
    };

    /// <summary>
    /// The driver is a using local of the test, so it is already disposed when the static state is
    /// reset.
    /// </summary>
    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void No_tip_covers_the_row_it_names_and_skip_covers_nothing()
    {
        using var d = new GameDriver(new DriverOptions { Language = "French" });
        // Must leave the tutorial open: the loop takes a missing guide form for the end, and the
        // test would then fail with no tips checked.
        StakesGallery.Tutorial(d);
        var checkedTips = new HashSet<string>();
        var idle = 0;
        d.WaitUntil(() =>
        {
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIGuideForm) is not UIGuideForm guide || guide.IsEnded) return true;
            var screen = UIGameForm.Current;
            // Add returns false for a key already present, so each tip is measured once. It stands
            // last so that a tip is not ticked off before it is shown.
            if (guide.TipsShown && screen is not null && TaughtRows.TryGetValue(guide.TipKey, out var row) && checkedTips.Add(guide.TipKey))
            {
                d.Wait(0.6);
                var tip = Box(guide.TipsNode.Transform);
                var taught = Box(screen.diceTypeInfo[(int)row].Transform);
                Assert.False(tip.IntersectsWith(taught), $"the tip {guide.TipKey} covers the {row} row it names");
            }
            if (guide.SkipBtn.GameObject.ActiveInHierarchy && screen is not null)
            {
                var skip = Box(guide.SkipBtn.Transform);
                Assert.False(skip.IntersectsWith(Box(d.Find("ScoreCard").Transform)), "Skip over the score card");
                Assert.False(skip.IntersectsWith(Box(screen.rollBar.Roll.Transform)), "Skip over the Roll button");
                if (d.TryFind("Hand") is { } hand) Assert.False(skip.IntersectsWith(Box(hand.Transform)), "Skip under the hand");
            }
            // Only a visible hand has to lie inside the window. Both boxes are shrunk by the same
            // unit, so the comparison comes out as it would at full size.
            if (d.TryFind("Hand") is { ActiveInHierarchy: true } shown)
            {
                var hand = Box(shown.Transform);
                var window = Box(guide.Transform);
                Assert.True(window.Contains(hand), $"the hand at {hand} runs past the window {window} at {guide.TipKey}");
            }
            // Clicks on the 21st poll with a control lifted and no roll running, so the checks
            // above see each state first.
            if (guide.LiftedControl is { } lifted && screen is { IsRolling: false } && ++idle > 20)
            {
                idle = 0;
                d.ClickAt(d.PixelOf(lifted.GameObject));
            }
            return false;
        }, "the tutorial's end", 240);
        // Both sides are sorted, so only the set of tips counts and not the order they came in.
        Assert.Equal(TaughtRows.Keys.Order(), checkedTips.Order());
    }

    /// <summary>
    /// Builds a box from two opposite corners, whichever way the axes run. Spans of 0 to 100 and
    /// 100 to 200 become 1 to 99 and 101 to 199, which do not overlap.
    /// </summary>
    private static SkiaSharp.SKRect Box(RectTransform t)
    {
        Span<System.Numerics.Vector2> c = stackalloc System.Numerics.Vector2[4];
        t.GetWorldCorners(c);
        // Shrunk by a unit, so that boxes that only touch do not count as covering.
        return new SkiaSharp.SKRect(Math.Min(c[0].X, c[2].X) + 1, Math.Min(c[0].Y, c[2].Y) + 1, Math.Max(c[0].X, c[2].X) - 1, Math.Max(c[0].Y, c[2].Y) - 1);
    }
}
