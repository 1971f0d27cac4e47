/*
 * Drives the matching, settle and finish forms through a headless world and checks what they show,
 * which events they fire and when they close. xUnit builds a new instance per test case, so the
 * fixture in f is fresh and Dispose tears it down. A test sets up the state on f.Game, opens a
 * form by its id, steps until the form has loaded, and then measures in simulated seconds. Events
 * are read from f.Fired, which has to be cleared before a second phase of the same test.
 */
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match.Forms;

public sealed class MatchFlowFormTests : IDisposable
{
    private readonly MatchFormsFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void MatchingPicksTheRobotAtOnceAndEntersTheGameSceneOnlyAfterTheSearchClip()
    {
        // Starts from a mode other than versus, so the EVsCom found at the end must have been set
        // along the way.
        f.Game.m_levelModel = ELevelModel.EGuide;
        f.UI.OpenUIForm(EnumUIForm.UIMatchingForm, MatchingFormParam.Create(ESceneType.EMainScene, false));
        // Opening is asynchronous: Form returns null until the form is there, so the stepping has
        // to come before the fetch.
        f.StepUntil(() => f.Form<UIMatchingForm>(EnumUIForm.UIMatchingForm) is not null);
        var form = f.Form<UIMatchingForm>(EnumUIForm.UIMatchingForm)!;
        f.Step(2);
        Assert.True(form.IsMatching);
        Assert.NotEqual("", f.Game.m_Robot.Nickname);
        // The robot is already chosen in the manager while the form still shows another name; the
        // wait below closes this gap.
        Assert.NotEqual(f.Game.m_Robot.Nickname, form.RobotInfo.Nickname);
        Assert.Empty(f.Fired);

        // Brackets two moments: about 1.7 s in, the name is revealed but no scene is entered; by
        // about 2.3 s the event has gone out.
        f.Wait(1.7);
        Assert.Equal(f.Game.m_Robot.Nickname, form.RobotInfo.Nickname);
        Assert.Empty(f.Fired);
        f.Wait(0.6);
        Assert.Equal(new object[] { nameof(EnterGameSceneEvent) }, f.Fired);
        Assert.Equal((ELevelModel.EVsCom, "NewDeal"), (f.Game.m_levelModel, f.Game.m_StartType));

        // The versus part waits for the loaded scene; then it plays out and the form closes itself.
        f.Wait(2);
        Assert.True(f.UI.HasUIForm(EnumUIForm.UIMatchingForm));
        form.RunPkAction();
        f.Wait(UIMatchingForm.VersusSeconds + 0.5);
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIMatchingForm));
        Assert.Contains("find_sound", f.Played.Assets);
        Assert.Contains("closd_sound", f.Played.Assets);
    }

    [Fact]
    public void AReplayKeepsTheLostMatchsRobotAndANewMatchFromTheTableGoesOnByItself()
    {
        f.Game.m_levelModel = ELevelModel.EVsCom;
        f.Game.m_Robot.Nickname = "Keeper";
        f.UI.OpenUIForm(EnumUIForm.UIMatchingForm, MatchingFormParam.Create(ESceneType.EGameScene, true));
        f.StepUntil(() => f.Form<UIMatchingForm>(EnumUIForm.UIMatchingForm) is not null);
        var form = f.Form<UIMatchingForm>(EnumUIForm.UIMatchingForm)!;
        f.Step(2);
        Assert.Equal("Keeper", form.RobotInfo.Nickname);
        Assert.Equal("Keeper", f.Game.m_Robot.Nickname);
        Assert.Equal(new object[] { nameof(GameReplayEvent) }, f.Fired);
        Assert.Equal("Restart", f.Game.m_StartType);
        // RunPkAction is not called here: a replay must play out and close unaided, or StepUntil
        // ends in a TimeoutException.
        f.StepUntil(() => !f.UI.HasUIForm(EnumUIForm.UIMatchingForm));
        Assert.Equal("Keeper", f.Game.m_Robot.Nickname);

        // From the table after a match, without a replay: a new robot, the screen reset, and no wait for a scene.
        f.Fired.Clear();
        f.UI.OpenUIForm(EnumUIForm.UIMatchingForm, MatchingFormParam.Create(ESceneType.EGameScene, false));
        f.StepUntil(() => f.Fired.Count > 0);
        Assert.Equal(new object[] { nameof(GameReplayEvent) }, f.Fired);
        Assert.Equal((ELevelModel.EVsCom, "Restart"), (f.Game.m_levelModel, f.Game.m_StartType));
        Assert.NotEqual("Keeper", f.Game.m_Robot.Nickname);
        f.StepUntil(() => !f.UI.HasUIForm(EnumUIForm.UIMatchingForm));
    }

    [Fact]
    public void AReopenedMatchingFormWaitsForItsOwnScene()
    {
        // The second pass is the real check: a RunPkAction remembered from the first pass would
        // carry the form past WaitState.
        for (var run = 0; run < 2; run++)
        {
            // Without this the second pass would find the first pass's event and stop stepping at
            // once.
            f.Fired.Clear();
            f.UI.OpenUIForm(EnumUIForm.UIMatchingForm, MatchingFormParam.Create(ESceneType.EMainScene, false));
            f.StepUntil(() => f.Fired.Count > 0);
            f.Wait(1);
            var form = f.Form<UIMatchingForm>(EnumUIForm.UIMatchingForm)!;
            Assert.Equal(UIMatchingForm.WaitState, form.m_Animator.GetCurrentStateName());
            form.RunPkAction();
            f.StepUntil(() => !f.UI.HasUIForm(EnumUIForm.UIMatchingForm));
        }
    }

    [Fact]
    public void SettleShowsBothScoresThenOpensTheFinishAfterItsPause()
    {
        f.PlayVersusMatch();
        f.UI.OpenUIForm(EnumUIForm.UISettleForm);
        f.StepUntil(() => f.Form<UISettleForm>(EnumUIForm.UISettleForm) is not null);
        var settle = f.Form<UISettleForm>(EnumUIForm.UISettleForm)!;
        f.Step(2);
        Assert.Equal((f.Game.m_Player.Score, f.Game.m_Robot.Score), (settle.PlayerInfo.ShownScore, settle.RobotInfo.ShownScore));
        Assert.Equal(f.Game.m_Robot.Nickname, settle.RobotInfo.Nickname);

        // The two frames above count too, so the checks fall about 0.17 s before ShowSeconds and
        // 0.33 s after it.
        f.Wait(UISettleForm.ShowSeconds - 0.2);
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIFinishForm));
        f.Wait(0.5);
        Assert.True(f.UI.HasUIForm(EnumUIForm.UIFinishForm));
        Assert.False(f.UI.HasUIForm(EnumUIForm.UISettleForm));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void FinishCountsTheScoreAndGoesHomeWithTheRewardBookedOnce(bool viaHome)
    {
        f.PlayVersusMatch();
        // Taken after the match has booked its reward and before the form opens, so a second
        // booking by the form or by a click would show as a difference.
        var booked = (f.Store.PropDice.Value, f.Store.StarCurNum.Value);
        f.UI.OpenUIForm(EnumUIForm.UIFinishForm);
        // The pattern also fails on null, so this waits through the loading and on until the form
        // accepts clicks.
        f.StepUntil(() => f.Form<UIFinishForm>(EnumUIForm.UIFinishForm) is { CanClick: true });
        var finish = f.Form<UIFinishForm>(EnumUIForm.UIFinishForm)!;
        Assert.Equal(f.Game.m_Player.Score, finish.PlayerInfo.ShownScore);
        Assert.Equal(f.Game.m_bWin, finish.RewardProp.ActiveSelf);

        // Clicked twice on purpose: a single entry in Fired shows that the second click had no
        // effect.
        if (viaHome) { finish.OnHomeClick(); finish.OnHomeClick(); }
        else { finish.OnNewGameClick(); finish.OnNewGameClick(); }
        f.Step(3);
        // With a win-streak switch on, Next takes the reward animations home; Home goes plainly.
        Assert.True(MatchForms.WinStreakOn);
        Assert.Equal(new object[] { viaHome ? MainFormOpenType.SHOW_HOME : MainFormOpenType.SHOW_GAME_REWARD }, f.Fired);
        Assert.Equal(booked, (f.Store.PropDice.Value, f.Store.StarCurNum.Value));
    }

    private UIFinishForm OpenFinish()
    {
        f.UI.OpenUIForm(EnumUIForm.UIFinishForm);
        f.StepUntil(() => f.Form<UIFinishForm>(EnumUIForm.UIFinishForm) is { CanClick: true });
        return f.Form<UIFinishForm>(EnumUIForm.UIFinishForm)!;
    }

    [Fact]
    public void AVersusWinAfterALostChallengeShowsInTheWinnersColours()
    {
        f.Game.m_levelModel = ELevelModel.EChallenge;
        f.Game.m_ChallengeTargetScore = 400;
        f.Game.m_bWin = false;
        Assert.Equal(PlateScoreStyle.Lose, OpenFinish().PlayerInfo.Style);
        f.UI.CloseUIForm(EnumUIForm.UIFinishForm);
        f.Wait(1);

        f.PlayVersusMatch();
        // Overwrites whatever the seeded match decided, so the colours checked do not depend on
        // who won it.
        f.Game.m_bWin = true;
        var finish = OpenFinish();
        Assert.Equal(PlateScoreStyle.Win, finish.PlayerInfo.Style);
        Assert.True(finish.CrownImage.ActiveSelf);
    }

    // The sign-in is due after the second match, but it cannot be built here: the chain goes on to the buttons
    // instead of waiting for a form that never comes.
    [Fact]
    public void APopUpThatCannotOpenLeadsOnToTheButtons()
    {
        const int roundsBefore = 1;
        Assert.True(f.Store.CanSignIn());
        // Has to be set before the match, which adds one round: 1 becomes the 2 at which the
        // sign-in falls due.
        f.Store.TotalGameRound.Set(roundsBefore);
        f.PlayVersusMatch();
        Assert.Equal(roundsBefore + 1, f.Store.TotalGameRound.Value);
        var finish = OpenFinish();
        f.Wait(1);
        Assert.True(finish.BtnRoot.ActiveSelf);
        Assert.True(finish.NewGameBtn.GameObject.ActiveSelf);
    }
}
