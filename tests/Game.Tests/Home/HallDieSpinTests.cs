/*
 * Covers the spin of the hall's die under touch, its slowing down, and the home's countdown texts.
 * A touch goes through Began, then Moved or Stationary, then Ended; Moved returns how far to turn
 * by hand, and Decay, called repeatedly, brings a fling back to idle speed.
 */
using System.Numerics;
using Pipwhistle.Game.Home;

namespace Pipwhistle.Game.Tests.Home;

public class HallDieSpinTests
{
    /// <summary>
    /// A height of 1334 puts the middle at 667, where the tests begin their accepted touches.
    /// </summary>
    private static HallDieSpin Spin()
    {
        var spin = new HallDieSpin();
        spin.SetBand(1334);
        return spin;
    }

    [Fact]
    public void AFlungDieSlowsBackToItsIdleSpeedOverSevenSeconds()
    {
        var spin = Spin();
        spin.Began(new Vector2(375, 667));
        spin.Moved(new Vector2(475, 667), 1f / 60);
        spin.Ended();
        var seen = new List<float> { spin.rotationSpeed };
        for (var i = 0; i < 8; i++) { spin.Decay(); seen.Add(spin.rotationSpeed); }
        // Eight decays from 300 take off 80, 80, 50, 20, 20, 20 and 10, then nothing: the speed
        // stops at 20 and stays there.
        Assert.Equal([300, 220, 140, 90, 70, 50, 30, 20, 20], seen);
    }

    [Theory]
    [InlineData(1334 / 2 + 501)]
    [InlineData(1334 / 2 - 301)]
    public void ATouchOutsideTheBandNeverSpinsTheDieEvenAfterAnEarlierFling(float y)
    {
        var spin = Spin();
        spin.Began(new Vector2(375, 667));
        spin.Moved(new Vector2(475, 667), 1f / 60);
        spin.Ended();
        // Eight decays bring the earlier fling back to idle, so a later change of speed could come
        // only from the touch outside.
        for (var i = 0; i < 8; i++) spin.Decay();
        spin.Began(new Vector2(375, y));
        Assert.Equal(0, spin.Moved(new Vector2(600, y), 1f / 60));
        spin.Ended();
        Assert.Equal(HallDieSpin.IdleSpeed, spin.rotationSpeed);
    }

    [Fact]
    public void SmallStepsDoNotTurnByHandAndAHeldDieResumesAtFourFifthsOfItsSpeed()
    {
        var spin = Spin();
        spin.rotationSpeed = 100;
        spin.Began(new Vector2(375, 667));
        // A step of 10 is too small to turn the die, though it still counts as holding it.
        Assert.Equal(0, spin.Moved(new Vector2(385, 667), 1f / 60));
        spin.Stationary();
        Assert.Equal(0, spin.rotationSpeed);
        spin.Ended();
        // Holding sets the speed to 0, so the spin must remember the 100 it had: 100 * 4 / 5 = 80.
        Assert.Equal(80, spin.rotationSpeed);
    }

    /// <summary>
    /// Below a day the text is hours, minutes and seconds without padding; from a day on it is
    /// days, hours and minutes. The calendar form pads the hours and drops the minutes, and a
    /// negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(5 * 3600 + 7 * 60 + 9, false, "5:7:9")]
    [InlineData(2 * 86400 + 4 * 3600 + 5 * 60, false, "2d 4h 5m")]
    [InlineData(6 * 86400 + 4 * 3600, true, "6d 04h")]
    [InlineData(-5, false, "0:0:0")]
    public void EventTimersRead(int seconds, bool calendar, string expected) =>
        Assert.Equal(expected, UIMainForm.FormatLeft(TimeSpan.FromSeconds(seconds), calendar));

    /// <summary>
    /// Hours run on past 24 instead of turning into days, and are padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(29 * 3600 + 2 * 60 + 3, "29:02:03")]
    [InlineData(5 * 3600, "05:00:00")]
    [InlineData(-1, "00:00:00")]
    public void TheTournamentClockCountsWholeHours(int seconds, string expected) =>
        Assert.Equal(expected, UIMainForm.TournamentLeft(TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData(375 - 281, 667)]
    [InlineData(375 + 281, 667)]
    [InlineData(375, 667 - 201)]
    [InlineData(375, 667 + 451)]
    public void TheDiceDialogTurnsOnlyForATouchBegunInsideItsBox(float x, float y)
    {
        var spin = new HallDieSpin();
        spin.SetBox(750, 1334);
        spin.Began(new Vector2(x, y));
        Assert.Equal(0, spin.Moved(new Vector2(x + 100, y), 1f / 60));
        // The same spin then takes a touch at the centre, so a refused touch must not block the
        // next one.
        spin.Began(new Vector2(375, 667));
        Assert.True(spin.Moved(new Vector2(475, 667), 1f / 60) > 0);
    }
}
