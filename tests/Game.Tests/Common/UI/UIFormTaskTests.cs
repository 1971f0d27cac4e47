/*
 * Exercises the queue that opens due popup forms one after another and runs a finish callback once
 * none is left. The constructor places a stub of the game's state in the static
 * UIFormTaskLinks.Current and registers plain forms for three ids. Each test then starts a queue,
 * steps frames until a form is up, closes it and checks what follows. Opening takes frames, so a
 * check on an open form has to come after stepping.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Tests.Common.UI;

public sealed class UIFormTaskTests : IDisposable
{
    private readonly FormFixture f = new();
    private readonly Links links = new();

    /// <summary>
    /// Interface members left out here fall back to the interface's own default bodies. A test
    /// makes a form due by setting SignInDue, or an EndedActivityId other than -1.
    /// </summary>
    private sealed class Links : IUIFormTaskLinks
    {
        public bool SignInDue;
        public bool IsShowSignInToday => !SignInDue;
        public void SetShowSignInToday() => SignInDue = false;
        public int TotalGameRound => 2;
        public bool CanSignIn() => true;
        public int EndedActivityId { get; set; } = -1;
    }

    private sealed class OpenTask(EnumUIForm id) : UIFormTaskBase
    {
        public override bool ShouldShow() => true;
        public override int? Show() => Open(id);
    }

    public UIFormTaskTests()
    {
        UIFormTaskLinks.Current = links;
        f.Register<StillForm>(EnumUIForm.UIDailySignInForm);
        f.Register<StillForm>(EnumUIForm.UIActivityStateForm);
        f.Register<StillForm>(EnumUIForm.UIHelpForm);
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The two frames after the close give the queue time to notice it and to open the next form or
    /// run the finish.
    /// </summary>
    private void CloseWhenOpen(EnumUIForm id)
    {
        f.StepUntil(() => f.UI.HasUIForm(id));
        f.UI.CloseUIForm(id);
        f.Step(2);
    }

    [Fact]
    public void TasksShowOneAtATimeLastInFirstOutAndTheFinishRunsAfterTheLastClose()
    {
        links.SignInDue = true;
        links.EndedActivityId = 4;
        var finished = 0;
        Assert.True(UIFormTask.ShowTaskUIForms(() => finished++));
        Assert.True(UIFormTask.IsShowTaskUIForms);
        // A start during a running queue is refused and its callback dropped; had it been kept,
        // the final count would be 101 and not 1.
        Assert.False(UIFormTask.ShowTaskUIForms(() => finished += 100));

        f.StepUntil(() => f.UI.HasUIForm(EnumUIForm.UIDailySignInForm));
        // Extra frames in which a second form would appear if both were opened together.
        f.Step(3);
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIActivityStateForm));
        Assert.Equal(4, links.EndedActivityId); // still due, beneath the sign-in
        CloseWhenOpen(EnumUIForm.UIDailySignInForm);
        Assert.Equal(0, finished);
        CloseWhenOpen(EnumUIForm.UIActivityStateForm);
        Assert.Equal(-1, links.EndedActivityId);
        Assert.Equal(1, finished);
        Assert.False(UIFormTask.IsShowTaskUIForms);
    }

    private sealed class VersionLinks(string appVersion) : IUIFormTaskLinks
    {
        public string GetAppVersion() => appVersion;
        public long ConvertVersionStringToNumber(string version) => Pipwhistle.Game.Common.CommonUtils.ConvertVersionStringToNumber(version);
    }

    // A version text that is no number, or one past an int, would throw at every home screen.
    [Theory]
    [InlineData("1.x.0")]
    [InlineData("99999999999.0.0")]
    public void AVersionThatIsNoNumberOffersNoUpdate(string appVersion)
    {
        UIFormTaskLinks.Current = new VersionLinks(appVersion);
        Assert.False(new CheckUpdateTask().ShouldShow());
    }

    [Fact]
    public void WithNothingDueTheFinishRunsBeforeTheStartReturns()
    {
        var finished = 0;
        Assert.False(UIFormTask.ShowTaskUIForms(() => finished++));
        Assert.Equal(1, finished);
        Assert.False(UIFormTask.IsShowTaskUIForms);
    }

    [Fact]
    public void AFormThatFailsToOpenCountsAsClosedSoTheQueueMovesOn()
    {
        var finished = 0;
        // UIProfileForm was not registered in the constructor, so its open fails, and only a
        // failure taken as a close lets the count reach 1.
        Assert.True(UIFormTask.ShowTasks(() => finished++, new OpenTask(EnumUIForm.UIHelpForm), new OpenTask(EnumUIForm.UIProfileForm)));
        f.StepUntil(() => f.UI.HasUIForm(EnumUIForm.UIHelpForm));
        CloseWhenOpen(EnumUIForm.UIHelpForm);
        Assert.Equal(1, finished);
    }
}
