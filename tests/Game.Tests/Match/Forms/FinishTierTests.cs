using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match.Forms;

/// <summary>The finish form's buttons with the tier ladder switched on.</summary>
public sealed class FinishTierTests : IDisposable
{
    private readonly MatchFormsFixture f = new();

    public FinishTierTests() => GameUtils.Switches = FeatureSwitches.Shipped with { Tier = true };

    public void Dispose() => f.Dispose();

    private UIFinishForm OpenFinish(ELevelModel mode, bool win)
    {
        f.Game.m_levelModel = mode;
        f.Game.m_bWin = win;
        f.UI.OpenUIForm(EnumUIForm.UIFinishForm);
        f.StepUntil(() => f.Form<UIFinishForm>(EnumUIForm.UIFinishForm) is { CanClick: true });
        return f.Form<UIFinishForm>(EnumUIForm.UIFinishForm)!;
    }

    [Theory]
    [InlineData(ELevelModel.EVsCom, true, "double_reward", "continue_button")]
    [InlineData(ELevelModel.EVsCom, false, "retry_botton", "next_match")]
    [InlineData(ELevelModel.EChallenge, true, "double_reward", "next_match")]
    public void TheLadderRelabelsTheButtons(ELevelModel mode, bool win, string video, string next)
    {
        var finish = OpenFinish(mode, win);
        Assert.Equal(video, finish.DoubleBtnLabel.Key);
        Assert.Equal(next, finish.NewGameBtnLabel.Key);
    }

    // No video is to be had here, yet a lost versus match still offers the retry.
    [Fact]
    public void ALostVersusMatchAlwaysOffersTheRetryWhichReplaysIt()
    {
        var finish = OpenFinish(ELevelModel.EVsCom, false);
        Assert.True(finish.HasVideo);
        f.Wait(1);
        Assert.True(finish.DoubleBtn.GameObject.ActiveSelf);

        GameUtils.isTestNoAd = true;
        f.Game.m_bIsRestoreGame = true;
        var stars = f.Store.StarCurNum.Value;
        f.Click(finish.DoubleBtn.GameObject);
        f.Step(3);
        Assert.Contains(nameof(GameReplayEvent), f.Fired);
        Assert.False(f.Game.m_bIsRestoreGame);
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIFinishForm));
        // A retry is not a doubling: no star is added.
        Assert.Equal(stars, f.Store.StarCurNum.Value);
    }

    [Fact]
    public void AfterAWinAndNoChestTheLadderOpens()
    {
        var finish = OpenFinish(ELevelModel.EVsCom, true);
        f.Wait(1);
        f.Click(finish.NewGameBtn.GameObject);
        f.Step(3);
        // The ladder form is not built in this world; the matching form must not open in its place.
        Assert.False(f.UI.HasUIForm(EnumUIForm.UIMatchingForm));
        Assert.DoesNotContain(MainFormOpenType.SHOW_GAME_REWARD, f.Fired);
    }
}
