/*
 * Checks the rules that turn a month's number of won days into a cup, and the picture for each
 * cup, by plain calls that need no launched game.
 */
using Pipwhistle.Game.Features;

namespace Pipwhistle.Game.Tests.Features.Challenge;

public sealed class ChallengeCupTests
{
    /// <summary>
    /// The rows sit on both sides of each limit: 9 gives none and 10 bronze, 19 bronze and 20
    /// silver. Thirty wins are gold or silver depending on the month's length.
    /// </summary>
    [Theory]
    [InlineData(0, 31, ChallengeCup.None)]
    [InlineData(9, 31, ChallengeCup.None)]
    [InlineData(10, 31, ChallengeCup.Bronze)]
    [InlineData(19, 30, ChallengeCup.Bronze)]
    [InlineData(20, 28, ChallengeCup.Silver)]
    [InlineData(30, 31, ChallengeCup.Silver)] // one day short of the whole month is not gold
    [InlineData(30, 30, ChallengeCup.Gold)]
    [InlineData(28, 28, ChallengeCup.Gold)]
    public void The_calendar_gives_gold_only_for_a_whole_month(int progress, int days, int cup) =>
        Assert.Equal(cup, ChallengeCup.GetCupTypeOfProgress(progress, days));

    /// <summary>
    /// A step is the exact count at which a cup is won, not the range after it: 10 is a step and 11
    /// is not, and 28 is one only because that month ends there.
    /// </summary>
    [Theory]
    [InlineData(10, 31, true)]
    [InlineData(11, 31, false)]
    [InlineData(20, 30, true)]
    [InlineData(28, 28, true)]
    [InlineData(29, 31, false)]
    public void A_cup_is_earned_on_the_tenth_the_twentieth_and_the_last_day(int progress, int days, bool earned) =>
        Assert.Equal(earned, ChallengeCup.IsCupStep(progress, days));

    [Fact]
    public void Every_month_and_state_has_its_cup_picture()
    {
        // The inner loop counts upward, so it relies on None being the lowest cup value and Gold
        // the highest. None needs a picture as well.
        for (var month = 1; month <= 12; month++)
            for (var cup = ChallengeCup.None; cup <= ChallengeCup.Gold; cup++)
                Assert.True(Pipwhistle.Game.Look.LookArt.Has(ChallengeCup.Art(month, cup)), ChallengeCup.Art(month, cup));
    }
}
