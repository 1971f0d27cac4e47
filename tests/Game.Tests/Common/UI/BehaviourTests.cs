using Pipwhistle.Engine;
using Pipwhistle.Engine.Text;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class BehaviourTests : IDisposable
{
    private readonly FormFixture f = new();

    public void Dispose() => f.Dispose();

    [Theory]
    [InlineData(UICountDown.EFormatType.Activity, 0, 0, 30, 20, "0h 31m")]
    [InlineData(UICountDown.EFormatType.Activity, 2, 3, 0, 0, "2d 3h")]
    [InlineData(UICountDown.EFormatType.Activity, 0, 0, 59, 30, "1h 0m")]
    [InlineData(UICountDown.EFormatType.Activity, 0, 1, 59, 1, "2h 0m")]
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
        Assert.True(shown.Count > 30 && shown.SequenceEqual(shown.Order()));

        anim.SetNumber(5, 7, 0, n => $"x{n}", () => finished++);
        Assert.Equal(("x7", 2), (text.Content, finished));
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
}
