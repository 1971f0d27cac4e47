/*
 * Checks how the assist bends a scripted player's dice, which score becomes the reference, and
 * which robot MatchingPlayer picks. The dice tests reseed the random source for each sample, hold
 * chosen faces, roll through PlayerRollLogic and compare the counts with a range. The matching
 * test fills the store first, because the pick depends on the rounds played, the survey answer and
 * the average score.
 */
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match;

public sealed class AssistAndMatchingTests : MatchFixture
{
    // A scripted player whose first free die is always assisted; row 1 spends the whole chance on one die.
    private GameRole ScriptedPlayer(int survey)
    {
        Store.SurveyState.Set(survey);
        var player = Manager.Player;
        player.RoleIndex = 1001;
        player.RoleConfig = new RobotConfig
        {
            optimumPlayer = new List<int> { 100, 100 },
            roundDValue = new List<int> { 0, 0 },
            lockDValue = new List<int> { 0, 100 },
        };
        return player;
    }

    /// <summary>
    /// Starts a new turn, sets the dice from a string of digits and locks the first ones. For
    /// example, "55123" with two held keeps both fives and leaves three dice to roll.
    /// </summary>
    private static void Hold(GameRole player, string faces, int held)
    {
        player.ResetRound();
        player.SetDice(faces.Select(c => c - '0').ToArray());
        for (var i = 0; i < held; i++) player.LockDiceIndex(i);
    }

    // The chance is capped at 50%, so the held face shows on a free die about 7 times in 12 rather than 1 in 6.
    [Fact]
    public void AssistedDiceRepeatAHeldFaceOrBringNewOnes()
    {
        // Starts from zero so that yatzies counted earlier cannot hold back the rolls being
        // measured.
        Manager.m_yatzyCount = 0;
        var player = ScriptedPlayer(1);
        int repeats = 0, heldAgain = 0, rolls = 300;
        var firstRolls = new HashSet<string>();
        for (var seed = 0; seed < rolls; seed++)
        {
            World.Random.Reseed(seed);
            player.ResetRound();
            player.PlayerRollLogic(0, RollState.Normal);
            firstRolls.Add(string.Concat(player.DicePoint));

            Hold(player, "55123", 2);
            player.PlayerRollLogic(1, RollState.Normal);
            repeats += player.DicePoint.Skip(2).Count(f => f == 5);

            // Three held faces, all different: an assisted die brings a face not yet on the table.
            Hold(player, "24611", 3);
            player.PlayerRollLogic(1, RollState.Normal);
            heldAgain += player.DicePoint.Skip(3).Count(f => f is 2 or 4 or 6);
        }
        // Five plain dice have 7776 ordered results, so 300 seeds should give mostly different
        // strings, while a pull towards one face would repeat them.
        Assert.True(firstRolls.Count > rolls / 2, "the first roll of a turn is plain");
        // Three free dice in 300 rolls make 900 samples; half assisted plus a sixth of the other
        // half gives 1/2 + 1/12, about 0.58.
        Assert.InRange(repeats / (3.0 * rolls), 0.50, 0.67);
        // A plain die shows 2, 4 or 6 half the time and an assisted one does not, so at a 50%
        // chance about 0.25 of the free dice match.
        Assert.InRange(heldAgain / (2.0 * rolls), 0.18, 0.32);
    }

    // Row 2 takes lockDValue[1] (100) off the chance after each assisted die; row 1 takes lockDValue[0] (0).
    [Theory]
    [InlineData(1, 2.0, 2.7)]
    [InlineData(2, 1.2, 1.7)]
    public void AnAssistedDieLowersTheChanceByTheDecrementRow(int survey, double lo, double hi)
    {
        Manager.m_yatzyCount = 0;
        var player = ScriptedPlayer(survey);
        var fives = 0;
        const int rolls = 400;
        for (var seed = 0; seed < rolls; seed++)
        {
            World.Random.Reseed(seed);
            Hold(player, "51234", 1);
            player.PlayerRollLogic(1, RollState.Normal);
            fives += player.DicePoint.Skip(1).Count(f => f == 5);
        }
        // Counts fives per roll over four free dice. In row 1 each keeps its 7 in 12, about 2.3
        // together; in row 2 at most one die is assisted, which gives about 1.45.
        Assert.InRange(fives / (double)rolls, lo, hi);
    }

    [Fact]
    public void OnlyTheFirstPaidRollOfATurnSetsTheReference()
    {
        var player = Manager.Player;
        player.RoleIndex = 1001;
        player.ResetRound();
        player.SetDice(new[] { 6, 6, 6, 6, 6 });
        player.CalcPlayDiceScore();
        // The best score before any paid roll. The Prop roll takes it as the reference, and the
        // Video roll after it must not replace it.
        var before = player.MaxScore;
        player.PlayerRollLogic(3, RollState.Prop);
        player.PlayerRollLogic(4, RollState.Video);
        Assert.Equal(before, player.TempReferenceScore);
    }

    [Theory]
    [InlineData(5, 2, 230, false, 1006, 1007)]
    [InlineData(5, 1, 300, false, 1006, 1007)]
    [InlineData(9, 0, 0, false, 0, 0)]
    public void TheScriptedSeriesEndsOnlyForStrongPlayersWhoKnowTheGame(int rounds, int survey, int average, bool random, int id, int nextId)
    {
        Store.TotalGameRound.Set(rounds);
        Store.SurveyState.Set(survey);
        Store.RandomRobot.Set(random);
        if (average > 0)
        {
            // Two equal scores average to exactly the value under test.
            Store.UpdateValidScore(average);
            Store.UpdateValidScore(average);
        }
        Manager.MatchingPlayer(0);
        Assert.Equal(id, Manager.Robot.RoleIndex);
        Assert.Equal(id, Manager.Player.RoleIndex);
        Assert.False(Store.RandomRobot.Value);
        // In the scripted series the robot's index is 1001 plus the rounds played, so 5 rounds
        // give 1006 and 6 give 1007. At 9 rounds the series is over and the index stays 0.
        if (rounds < 9) Store.TotalGameRound.Set(rounds + 1);
        Manager.MatchingPlayer(0);
        Assert.Equal(nextId, Manager.Robot.RoleIndex);
    }
}
