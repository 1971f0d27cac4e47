/*
 * Checks the tutorial's scripted dice by starting a game in EGuide mode, rolling through the
 * manager and comparing the player's five dice. Free dice take their faces from the round's list
 * in order, so exact results can be expected. Holds set with LockPlayDice last over later rolls,
 * and GuideRollLogic returns false when all five dice are held.
 */
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match;

public sealed class GuideScriptTests : MatchFixture
{
    private GameRole StartTutorial()
    {
        Manager.LevelModel = ELevelModel.EGuide;
        Manager.StartGame();
        return Manager.Player;
    }

    [Fact]
    public void OffAdviceHoldsTakeTheScriptInListOrderUntilItRunsOut()
    {
        var player = StartTutorial();
        Manager.PlayerRoll(RollState.Normal);
        Assert.Equal(new[] { 4, 5, 5, 2, 1 }, player.DicePoint);
        // The advice points at the first free Five; the player holds the Four and the Two instead.
        Assert.Equal(1, player.GetGuideLockDice());
        Manager.LockPlayDice(0);
        Manager.LockPlayDice(3);
        // Slots 0 and 3 are held, so the script's next values 3, 4 and 5 go to slots 1, 2 and 4.
        Manager.PlayerRoll(RollState.Normal);
        Assert.Equal(new[] { 4, 3, 4, 2, 5 }, player.DicePoint);
        Manager.PlayerRoll(RollState.Normal);
        Assert.Equal(new[] { 4, 5, 1, 2, 5 }, player.DicePoint);

        // The round's list is spent: the dice stay, yet what they offer is counted again.
        Assert.Equal(10, player.GetRoundTypeScore(EDiceType.EDiceFive));
        Assert.True(Manager.AffirmPlayDice(true, EDiceType.EDiceFive));
        Assert.True(player.GuideRollLogic());
        Assert.Equal(new[] { 4, 5, 1, 2, 5 }, player.DicePoint);
        Assert.Equal(-1, player.GetRoundTypeScore(EDiceType.EDiceFive));
    }

    [Fact]
    public void TheLastRoundAdvisesNothingAndFiveHeldDiceDoNotRoll()
    {
        var player = StartTutorial();
        Manager.GuideRound = 4;
        Manager.PlayerRoll(RollState.Normal);
        Assert.Equal(new[] { 6, 6, 4, 4, 3 }, player.DicePoint);
        Assert.Equal(-1, player.GetGuideLockDice());
        for (var i = 0; i < 5; i++) Manager.LockPlayDice(i);
        Assert.False(player.GuideRollLogic());
        Assert.Equal(new[] { 6, 6, 4, 4, 3 }, player.DicePoint);
    }
}
