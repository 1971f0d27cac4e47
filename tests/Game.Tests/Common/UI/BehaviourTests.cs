/*
 * Checks the animated text components NumberAnim, AwardProgressAnim and UICountDown. Each test
 * puts a Text and the component on one object, starts it, and steps the fixture, comparing the
 * shown text with the number of end callbacks. The shared rule is that an animation ends exactly
 * on its final text and calls back once, also when it has no time to run or cannot be seen. Only
 * an explicit Stop ends a count without the callback.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Text;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class BehaviourTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// In Activity rows under an hour, started minutes count whole: 30:20 shows 31m, and 59:30
    /// carries into 1h 0m. 1:59:01 stays at 1h 59m, and exactly zero stays zero. Default folds days
    /// into hours, 24 + 2 = 26, and leaves the hours out when there are none.
    /// </summary>
    [Theory]
    [InlineData(UICountDown.EFormatType.Activity, 0, 0, 30, 20, "0h 31m")]
    [InlineData(UICountDown.EFormatType.Activity, 2, 3, 0, 0, "2d 3h")]
    [InlineData(UICountDown.EFormatType.Activity, 0, 0, 59, 30, "1h 0m")]
    [InlineData(UICountDown.EFormatType.Activity, 0, 1, 59, 1, "1h 59m")]
    [InlineData(UICountDown.EFormatType.Activity, 0, 0, 0, 30, "0h 1m")]
    [InlineData(UICountDown.EFormatType.Activity, 0, 0, 0, 0, "0h 0m")]
    [InlineData(UICountDown.EFormatType.Default, 0, 1, 2, 3, "01:02:03")]
    [InlineData(UICountDown.EFormatType.Default, 0, 0, 5, 9, "05:09")]
    [InlineData(UICountDown.EFormatType.Default, 1, 2, 3, 4, "26:03:04")]
    [InlineData(UICountDown.EFormatType.Default, 0, 0, 0, 0, "00:00")]
    public void TheCountdownFormatsCarryWholeHours(UICountDown.EFormatType type, int d, int h, int m, int s, string expected) =>
        Assert.Equal(expected, UICountDown.Format(type, new TimeSpan(d, h, m, s), null));

    [Fact]
    public void ANumberCountsInWholeStepsAndEndsExactlyOnItsTarget()
    {
        var go = new GameObject("Count");
        var text = go.AddComponent<Text>();
        var anim = go.AddComponent<NumberAnim>();
        var shown = new List<int>();
        var finished = 0;
        anim.SetNumber(0, 100, 1, callback: () => finished++, updateCallback: shown.Add);
        f.Wait(1.2);
        Assert.Equal(100, anim.curNum);
        Assert.Equal("100", text.Content);
        Assert.Equal(1, finished);
        // The values may repeat but never fall, and more than 30 updates show that the count ran
        // gradually instead of jumping.
        Assert.True(shown.Count > 30 && shown.SequenceEqual(shown.Order()));

        // With no duration the final text and the callback come within the call itself; no frame
        // is stepped before the check.
        anim.SetNumber(5, 7, 0, n => $"x{n}", () => finished++);
        Assert.Equal(("x7", 2), (text.Content, finished));
    }

    [Fact]
    public void ACountThatCannotBeSeenEndsOnItsTargetAndCallsBack()
    {
        var warnings = new List<string>();
        void Listen(LogLevel level, string text) { if (level >= LogLevel.Warning) warnings.Add(text); }
        Log.Message += Listen;
        try
        {
            var go = new GameObject("Count");
            var text = go.AddComponent<Text>();
            var anim = go.AddComponent<NumberAnim>();
            var finished = 0;

            // Hidden midway, as a tab switched away from: the target shows when it is back, and the sequence goes on.
            anim.SetNumber(0, 250, 1, callback: () => finished++);
            f.Wait(0.3);
            // Hiding the object about 0.3 s into a one-second count finishes it on the spot. The
            // checks after reactivation make sure it neither resumes nor calls back again.
            go.SetActive(false);
            Assert.Equal(("250", 1), (text.Content, finished));
            go.SetActive(true);
            f.Wait(1);
            Assert.Equal(("250", 1), (text.Content, finished));

            // Asked while hidden.
            go.SetActive(false);
            // An inactive object gets no frames to count in, so the call has to finish the work
            // itself or the caller would wait forever.
            anim.SetNumber(250, 300, 1, callback: () => finished++);
            Assert.Equal(("300", 2), (text.Content, finished));

            // Stopped by its owner: where it stands, without a call back, also when hidden afterwards.
            go.SetActive(true);
            anim.SetNumber(0, 100, 1, callback: () => finished++);
            f.Wait(0.3);
            anim.Stop();
            var stood = text.Content;
            // Hiding normally jumps to the target, here 100. After Stop there is no count left to
            // finish, so the text and the two callbacks stay as they were.
            go.SetActive(false);
            Assert.Equal((stood, 2), (text.Content, finished));
            Assert.Empty(warnings);
        }
        finally { Log.Message -= Listen; }
    }

    [Fact]
    public void AProgressBarWithASmallDenominatorStillReachesItsTarget()
    {
        var go = new GameObject("Bar");
        var text = go.AddComponent<Text>();
        var bar = go.AddComponent<AwardProgressAnim>();
        bar.m_txtProgress = text;
        var ended = 0;
        bar.DoTransition(10, 2, 7, () => ended++);
        f.Wait(0.1);
        Assert.Equal(0, ended);
        f.Wait(1);
        Assert.Equal(("7/10", 1), (text.Content, ended));
    }

    [Fact]
    public void A_progress_bar_counts_up_at_its_speed_and_one_started_past_its_target_ends_where_it_began()
    {
        var go = new GameObject("Bar");
        var text = go.AddComponent<Text>();
        var bar = go.AddComponent<AwardProgressAnim>();
        bar.m_txtProgress = text;
        var ended = 0;
        // 1.5 bars a second over 4 counts: about 6 counts a second.
        bar.DoTransition(4, 0, 4, () => ended++);
        // 0.34 s at 6 counts a second is 2.04, shown as 2. After 0.84 s the sum would be about 5,
        // so the bar has to stop at 4.
        f.Wait(0.34);
        Assert.Equal(("2/4", 0), (text.Content, ended));
        f.Wait(0.5);
        Assert.Equal(("4/4", 1), (text.Content, ended));

        // The target 1 lies below the start 3. The bar does not run backwards: it keeps 3/4 and
        // still calls back, so whoever waits for it goes on.
        bar.DoTransition(4, 3, 1, () => ended++);
        f.Step(2);
        Assert.Equal(("3/4", 2), (text.Content, ended));
    }

    [Fact]
    public void A_countdown_refreshes_once_a_second_shows_its_end_text_and_ends_once()
    {
        var go = new GameObject("Clock");
        var text = go.AddComponent<Text>();
        var countdown = go.AddComponent<UICountDown>();
        countdown.m_text = text;
        // Reads the fixture's clock, so the countdown moves only as frames are stepped.
        DateTime Now() => f.Clock.GetUtcNow().UtcDateTime;
        var shown = new List<string>();
        var ended = 0;
        // Fractions are dropped: 2.5 s left reads 00:02 and 1.5 s reads 00:01. The update callback
        // sees the end text twice, yet the end callback runs once.
        countdown.StartCountDown(Now().AddSeconds(2.5), Now, "Go!", () => ended++, _ => shown.Add(text.Content));
        f.Wait(4.5);
        Assert.Equal(["00:02", "00:01", "Go!", "Go!"], shown);
        Assert.Equal(1, ended);

        // The extra half second keeps the remaining time above a full hour after the step, so the
        // text reads 01:00:00 and not 00:59:59.
        countdown.StartCountDown(Now().AddHours(1).AddSeconds(0.5), Now);
        f.Step();
        Assert.Equal("01:00:00", text.Content);
        countdown.ForceSetText("Closed");
        // Longer than one refresh period, so a countdown still running would have overwritten the
        // forced text.
        f.Wait(1.5);
        Assert.Equal("Closed", text.Content);
    }
}
