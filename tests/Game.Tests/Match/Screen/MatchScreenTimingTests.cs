using Pipwhistle.Engine;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Match.Screen;

/// <summary>What the screen books when its waits overlap: a bonus still flying, a replay, an extra roll.</summary>
public sealed class MatchScreenTimingTests : IDisposable
{
    private readonly GameDriver driver = new(new DriverOptions { Seed = 11, Returning = true });

    public void Dispose()
    {
        driver.Dispose();
        StaticState.ResetAll();
    }

    private static GameManager Game => GameManager.Instance;
    private static GameRole Player => Game.m_Player;

    // Twelve categories filled: Two to Six with three of a face (60 towards the 63), the lower ones scratched but
    // chance (12). Three ones in the last turn then complete the bonus with the match's final fill; the bar's
    // overlay drains from the top row, the longest wait before the +35 flies.
    private static void FillAllButOnes()
    {
        for (var c = 1; c < GameRole.CategoryCount; c++)
        {
            var face = c + 1;
            Player.SetDice(c < 6 ? [face, face, face, face % 6 + 1, (face + 1) % 6 + 1] : [1, 1, 2, 3, 5]);
            Assert.True(Player.AffirmPlayDice((EDiceType)c));
        }
        Assert.Equal(72, Player.Score);
    }

    private UIGameForm LastTurnOfAChallenge(int target)
    {
        var screen = MatchGallery.OpenMatch(driver, ELevelModel.EChallenge, target);
        driver.WaitUntil(() => screen.IsPlayerRound && driver.TryFind("Roll") is not null, "the first turn", 20);
        FillAllButOnes();
        // The bars take in those fills as they would have, a turn apart.
        driver.Wait(3);
        driver.Click("Roll");
        driver.WaitUntil(() => screen.IsSelect, "the roll to land");
        Player.SetDice([1, 1, 1, 4, 5]);
        driver.Click("Cell0");
        Assert.Equal(75, Player.Score);
        return screen;
    }

    [Fact]
    public void ALastFillThatCompletesTheBonusIsJudgedWithTheBonus()
    {
        LastTurnOfAChallenge(target: 100);
        driver.WaitUntil(() => Game.m_eState == EGameState.EOver, "the end of the challenge", 20);
        Assert.Equal(75 + GameConst.bonusScore, Player.Score);
        Assert.True(Game.m_bWin);
    }

    [Fact]
    public void AReplayDropsTheBonusStillInFlightAndItsBadge()
    {
        var screen = LastTurnOfAChallenge(target: 100);
        driver.Wait(0.3);
        screen.ReplayChallenge();
        screen.StartGame();
        driver.Wait(6);
        Assert.Equal(0, Player.Score);
        Assert.Equal(0, Player.RollCount);
        Assert.NotEqual(EGameState.EOver, Game.m_eState);
        Assert.False(screen.IsRolling);
        Assert.Empty(screen.effectLayer.Children);
        driver.WaitUntil(() => screen.IsPlayerRound && driver.TryFind("Roll") is not null, "the new match's first turn", 20);
    }

    // Each extra roll is booked as what paid for it, whatever face the button showed when it was pressed.
    [Theory]
    [InlineData(false)] // the button offered a video; a prop die arrived before the press
    [InlineData(true)] // pressed as the third roll landed, before the button changed its face
    public void AnExtraRollIsBookedAsWhatPaidForIt(bool propInStock)
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        var data = GameEntry.DataManager;
        data.FreePropDice.Set(0);
        data.PropDice.Set(propInStock ? 1 : 0);
        for (var roll = 0; roll < GameConst.maxPlayDice; roll++)
        {
            driver.WaitUntil(() => screen.IsPlayerRound && !screen.IsRolling && driver.TryFind("Roll") is not null, "the roll button", 20);
            driver.Click("Roll");
            driver.WaitUntil(() => screen.IsSelect, "the roll to land");
        }
        if (!propInStock)
        {
            driver.Wait(1);
            Assert.Equal(RollState.Video, screen.RollState);
            data.PropDice.Set(1);
            screen.OnDicePropChange();
        }
        else Assert.Equal(RollState.Normal, screen.RollState);
        driver.Click("Roll");
        driver.WaitUntil(() => screen.IsSelect, "the extra roll to land");
        Assert.Equal(0, data.PropDice.Value);
        Assert.Equal((1, 0, 4), (Game.TotalPropRollCount, Game.TotalVideoRollCount, Game.TotalRollCount));
        Assert.Equal(1, Player.PropCount);
    }
}
