/*
 * Plays a versus card in a driven game, filling one row per round while each roll is rigged to
 * five fours. Before each tap it probes a grid of points on the rows by raycast, so a covered or
 * misplaced row is reported by name and position. It then clicks the round's row and checks that
 * the row keeps the score it offered. The theory repeats this for two window sizes and for both
 * ways of confirming a choice.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Match.Screen;

/// <summary>Every row of the score card takes the tap where it is drawn, also right after a Yatzy is celebrated.</summary>
public sealed class ScoreCardTapTests : IDisposable
{
    /// <summary>
    /// Created inside the test because the window size comes from the theory's data; Dispose
    /// therefore allows for it still being null.
    /// </summary>
    private GameDriver driver = null!;

    public void Dispose()
    {
        driver?.Dispose();
        StaticState.ResetAll();
    }

    private static GameRole Player => GameManager.Instance.m_Player;

    // The design's own size, and a maximised landscape window where the card is scaled and centred; a tap, or a tap and Play.
    [Theory]
    [InlineData(750, 1334, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(1920, 1080, true)]
    public void Each_row_tapped_after_five_fours_keeps_what_that_row_scores(int width, int height, bool tapThenPlay)
    {
        driver = new GameDriver(new DriverOptions { Seed = 7, Returning = true, PixelWidth = width, PixelHeight = height });
        driver.WaitUntil(() => GameEntry.DataManager?.IsAlive() ?? false, "the player's data");
        // Set once the player's data is alive and before the match opens, so the whole card is
        // played with one way of confirming.
        GameEntry.DataManager.RollModeSettingOn.Set(tapThenPlay);
        var screen = MatchGallery.OpenVersusMatch(driver);
        // The Yatzy row first, while the celebration has just played; then every other row, top to bottom.
        var order = new[] { EDiceType.EDiceYatzy }.Concat(Enum.GetValues<EDiceType>().Where(t => t is not EDiceType.EDiceYatzy and not EDiceType.EDiceMax));
        foreach (var type in order)
        {
            driver.WaitUntil(() => screen.IsPlayerRound && driver.TryFind("Roll") is not null, "the player's turn", 20);
            driver.Click("Roll");
            MatchGallery.RigRoll(driver, screen.PlayerDices, 4);
            // Every rigged roll is a Yatzy, so the celebration form has to be gone as well before
            // the rows are probed.
            driver.WaitUntil(() => screen.IsSelect && !GFBuiltin.UI.HasUIForm(EnumUIForm.UIYatzyForm), "the roll to land", 10);
            var miss = new List<string>();
            foreach (var other in Enum.GetValues<EDiceType>().Where(t => t != EDiceType.EDiceMax))
            {
                var cell = driver.Find("Cell" + (int)other).Transform;
                // The fractions run 0.1, 0.3, 0.5, 0.7, 0.9 in both directions, which gives 25
                // points per row, all inside its edges.
                for (var fx = 0.1f; fx < 1; fx += 0.2f)
                    for (var fy = 0.1f; fy < 1; fy += 0.2f)
                    {
                        var p = cell.LocalToWorldPoint(new System.Numerics.Vector2(cell.Rect.X + cell.Rect.Width * fx, cell.Rect.Y + cell.Rect.Height * fy));
                        var hit = Pipwhistle.Engine.UI.EventSystem.Of(driver.World)!.RaycastTop(p);
                        // The topmost hit may be a child of the cell, so its parents are climbed.
                        // Ending on null means that nothing was hit or that something outside the
                        // cell lies on top.
                        var t = hit?.Transform;
                        while (t is not null && t != cell) t = t.Parent;
                        if (t is null) miss.Add($"{other} {fx:0.0},{fy:0.0} -> {hit?.Name}/{hit?.Transform.Parent?.GameObject.Name}");
                    }
            }
            Assert.True(miss.Count == 0, string.Join("\n", miss));
            // Read before the click, while the roll is still on offer, to compare with what the
            // row holds afterwards.
            var offered = Player.GetRoundTypeScore(type);
            driver.Click("Cell" + (int)type);
            if (tapThenPlay) driver.Click("Play");
            driver.WaitUntil(() => !screen.IsPlayerRound, "the tap on " + type + " to fill it", 2);
            // An open row reads below zero, so a row that five fours fill with zero points still
            // counts as filled.
            var filled = Enum.GetValues<EDiceType>().Where(t => t != EDiceType.EDiceMax && Player.GetTypeScore(t) >= 0).ToList();
            Assert.Contains(type, filled);
            Assert.Equal(offered, Player.GetTypeScore(type));
        }
    }
}
