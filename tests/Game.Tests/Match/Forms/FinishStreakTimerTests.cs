/*
 * Pins the text StreakTimeLeft makes of a time span: unpadded hours, minutes and seconds below one
 * day, days, hours and minutes from one day on, and zeros once the span is negative.
 */
using Pipwhistle.Game.Match.Forms;

namespace Pipwhistle.Game.Tests.Match.Forms;

public sealed class FinishStreakTimerTests
{
    [Theory]
    [InlineData(0, 5, 3, 9, "5:3:9")]
    [InlineData(0, 0, 0, 0, "0:0:0")]
    [InlineData(0, 23, 59, 59, "23:59:59")]
    [InlineData(1, 0, 0, 0, "1d 0h 0m")]
    [InlineData(2, 10, 29, 40, "2d 10h 29m")]
    public void TheStreakTimerReadsDaysOnlyWhileAWholeDayIsLeft(int days, int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, UIFinishForm.StreakTimeLeft(new TimeSpan(days, hours, minutes, seconds)));

    [Fact]
    public void AnEventPastItsEndReadsZero() => Assert.Equal("0:0:0", UIFinishForm.StreakTimeLeft(TimeSpan.FromMinutes(-3)));
}
