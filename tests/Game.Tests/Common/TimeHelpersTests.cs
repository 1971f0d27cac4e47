/*
 * Checks the time, calendar and version helpers of CommonUtils and DateUtils against fixed dates.
 * The expected numbers hold for a local zone of UTC+8, and "now" comes from the fixture's Clock,
 * not from the machine. Most tests feed readings built by Local straight into a helper; the
 * rollover test moves the clock by hand and reads server time back. Zone, Kind, rounding and
 * culture each have their own cases, because each can shift a result by a day or a unit.
 */
using System.Globalization;
using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Tests.Common;

public sealed class TimeHelpersTests : WorldFixture
{
    /// <summary>
    /// Only labels the digits as local and converts nothing, so 7:59:59 here stays 7:59:59 and the
    /// helper under test has to apply the zone.
    /// </summary>
    private static DateTime Local(int y, int mo, int d, int h = 0, int mi = 0, int s = 0) => new(y, mo, d, h, mi, s, DateTimeKind.Local);

    [Fact]
    public void LocalAndUnixTimestampsDifferByTheZoneAndCompareLocalDays()
    {
        // One second before 08:00 at UTC+8 is 23:59:59 UTC of the previous day, the last second at
        // which the local and UTC dates differ.
        var early = Local(2024, 3, 1, 7, 59, 59);
        Assert.Equal(8 * 3600, CommonUtils.ConvertToLocalTimestamp(early) - CommonUtils.ConvertToUnixTimestamp(early));
        // Still 29 February in UTC, yet the same local day as noon.
        var unixEarly = CommonUtils.ConvertToUnixTimestamp(early);
        var unixNoon = CommonUtils.ConvertToUnixTimestamp(Local(2024, 3, 1, 12));
        Assert.True(CommonUtils.bSameDayWithUnixTimestamp(unixEarly, unixNoon));
        // Eight hours earlier is 23:59:59 on 29 February local, so the two stamps fall on
        // different local days.
        Assert.False(CommonUtils.bSameDayWithUnixTimestamp(unixEarly, unixEarly - 8 * 3600));
        // DateTime equality compares ticks and ignores Kind, so the round trip alone would not
        // notice a wrong Kind; the next assertion checks it.
        Assert.Equal(early, CommonUtils.ConvertFromLocalTimestamp(CommonUtils.ConvertToLocalTimestamp(early)));
        Assert.Equal(DateTimeKind.Local, CommonUtils.ConvertFromLocalTimestamp(0).Kind);
    }

    [Fact]
    public void UnspecifiedReadingsFollowTheirOddButKeptRules()
    {
        // Midnight without a Kind has two readings: taken as UTC it is 08:00 local, taken as local
        // it is 16:00 UTC on 29 February. The two converters choose differently, and callers
        // depend on which.
        var plain = new DateTime(2024, 3, 1, 0, 0, 0, DateTimeKind.Unspecified);
        // As UTC for the local stamp, as local for the Unix stamp.
        Assert.Equal(CommonUtils.ConvertToLocalTimestamp(DateTime.SpecifyKind(plain, DateTimeKind.Utc)), CommonUtils.ConvertToLocalTimestamp(plain));
        Assert.Equal(CommonUtils.ConvertToUnixTimestamp(DateTime.SpecifyKind(plain, DateTimeKind.Local)), CommonUtils.ConvertToUnixTimestamp(plain));
    }

    [Fact]
    public void DayStampsAndDayDiffIgnoreKindAndCountWholeSpans()
    {
        Assert.Equal(CommonUtils.GetDayStamp(Local(2024, 3, 1)), CommonUtils.GetDayStamp(Local(2024, 3, 1, 23, 59, 59)));
        Assert.Equal(CommonUtils.GetDayStamp(Local(2024, 3, 1)) + 1, CommonUtils.GetDayStamp(Local(2024, 3, 2)));
        // 23:00 to 01:00 crosses midnight but is only two hours, so it counts 0; the full 24 hours
        // below count 1.
        Assert.Equal(0, CommonUtils.DayDiff(Local(2024, 3, 1, 23), Local(2024, 3, 2, 1)));
        Assert.Equal(1, CommonUtils.DayDiff(Local(2024, 3, 1, 1), Local(2024, 3, 2, 1)));
        // 23:30 UTC is 07:30 on 2 March local. Both values are the same instant, yet bSameDay
        // compares the dates as written and says no.
        var utcLate = new DateTime(2024, 3, 1, 23, 30, 0, DateTimeKind.Utc);
        Assert.False(CommonUtils.bSameDay(utcLate, DeviceClock.ToLocal(utcLate)));
    }

    [Fact]
    public void SecondsAddedToAnEpochRoundToTheMillisecond()
    {
        var epoch = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        // Half a millisecond rounds away from zero: 0.5 ms becomes 1, where rounding to even would
        // give 0, and -1.5 ms becomes -2. 1234.4 ms drops to 1234.
        Assert.Equal(epoch.AddMilliseconds(1), CommonUtils.ConvertFromUnixTimestamp(0.0005));
        Assert.Equal(epoch.AddMilliseconds(1234), CommonUtils.ConvertFromUnixTimestamp(1.2344));
        Assert.Equal(epoch.AddMilliseconds(-2), CommonUtils.ConvertFromUnixTimestamp(-0.0015));
    }

    [Fact]
    public void TheGameDayRollsOverAtLocalMidnight()
    {
        // 15:59:59 UTC is 23:59:59 at UTC+8.
        Clock.SetUtcNow(new DateTimeOffset(2024, 3, 1, 15, 59, 59, TimeSpan.Zero));
        // The clock is set before the sync, so server time starts from that instant; after Advance
        // it follows the clock without a second sync.
        _ = CommonUtils.StartSyncServerTime();
        var before = DateUtils.GetServerTimeInLocal();
        Assert.Equal(Local(2024, 3, 1, 23, 59, 59), before);
        Clock.Advance(TimeSpan.FromSeconds(1));
        var after = DateUtils.GetServerTimeInLocal();
        Assert.Equal(Local(2024, 3, 2), after);
        Assert.False(CommonUtils.bSameDay(before, after));
        Assert.False(CommonUtils.bSameDay(CommonUtils.ConvertToLocalTimestamp(before), CommonUtils.ConvertToLocalTimestamp(after)));
        // The clock now stands at 2 March 00:00 local. IsPastDays calls yesterday past but not
        // today, unlike DateUtils.IsPastDay, which counts today as past.
        Assert.True(CommonUtils.IsPastDays(CommonUtils.ConvertToLocalTimestamp(before)));
        Assert.False(CommonUtils.IsPastDays(CommonUtils.ConvertToLocalTimestamp(after)));
    }

    [Fact]
    public void KeysAndCalendarsStayGregorianUnderAnyCulture()
    {
        // Put back in the finally block, so a failed assertion cannot leave the Thai culture to
        // code that runs later on this thread.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("th-TH"); // Buddhist calendar: the year 2024 reads 2567
            Assert.Equal("2024-09-01 13:05:09", CommonUtils.FormatDatetime(Local(2024, 9, 1, 13, 5, 9)));
            // 1 September 2024 is a Sunday, so 0 stands for Sunday.
            Assert.Equal(0, DateUtils.GetFirstDayOfWeek(2024, 9));
            Assert.Equal("02h05m", CommonUtils.GetTimeString(7509));
            Assert.Equal(10203, CommonUtils.ConvertVersionStringToNumber("1.2.3"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// The two largest units are shown and the rest is cut: 7509 = 2 * 3600 + 5 * 60 + 9 loses its
    /// 9 seconds. With ceil, 59.2 becomes 60 and carries into a minute. Negative and NaN input read
    /// as zero, and hours grow past two digits instead of wrapping into days.
    /// </summary>
    [Theory]
    [InlineData(7509, false, "02h05m")]
    [InlineData(309, false, "05m09s")]
    [InlineData(9, false, "09s")]
    [InlineData(59.2, true, "01m00s")]
    [InlineData(59.2, false, "59s")]
    [InlineData(-5, false, "00s")]
    [InlineData(double.NaN, false, "00s")]
    [InlineData(360000, false, "100h00m")]
    public void TimeStringsPickTheirUnits(double sec, bool ceil, string expected) =>
        Assert.Equal(expected, CommonUtils.GetTimeString(sec, ceil));

    /// <summary>
    /// 125.7 is 2 * 60 + 5.7, and the fraction is dropped, not rounded up to 06.
    /// </summary>
    [Fact]
    public void TimerTextShowsMinutesAndSeconds() => Assert.Equal("02:05", CommonUtils.FormatTimer(125.7));

    /// <summary>
    /// Each part weighs a hundred times the next: 2.10.5 gives 20000 + 1000 + 5. Anything but three
    /// parts yields 0 without an exception.
    /// </summary>
    [Theory]
    [InlineData("1.0.33", 10033)]
    [InlineData("2.10.5", 21005)]
    [InlineData("1.0", 0)]
    [InlineData("1.0.33.4", 0)]
    public void VersionsBecomeComparableNumbers(string version, int expected) =>
        Assert.Equal(expected, CommonUtils.ConvertVersionStringToNumber(version));

    [Fact]
    public void AVersionPartWithALetterThrows() =>
        Assert.Throws<FormatException>(() => CommonUtils.ConvertVersionStringToNumber("1.0.3a"));

    /// <summary>
    /// Today is 5 March 2024. The year-end rows catch a comparison by parts: 31 December 2023 has
    /// the larger month and day but is past, and 1 January 2025 has the smaller ones but is not.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 5, true)]
    [InlineData(2024, 3, 6, false)]
    [InlineData(2023, 12, 31, true)]
    [InlineData(2025, 1, 1, false)]
    [InlineData(2024, 2, 28, true)]
    public void IsPastDayCountsTodayAsPast(int y, int m, int d, bool past) =>
        Assert.Equal(past, DateUtils.IsPastDay(Local(2024, 3, 5, 23), y, m, d));

    [Fact]
    public void IsPastDaysComparesWholeDatesNotMonthsAlone()
    {
        // Now is 2024-03-01 local; a later year with an earlier month is not past.
        Assert.False(CommonUtils.IsPastDays(CommonUtils.ConvertToLocalTimestamp(Local(2025, 1, 15))));
        Assert.True(CommonUtils.IsPastDays(CommonUtils.ConvertToLocalTimestamp(Local(2023, 12, 31))));
    }
}
