/*
 * Checks what a role scores for its dice and what a filled category does to its totals. Dice puts
 * five chosen faces on the player's role, then a test either reads the score a category would give
 * or books it with AffirmPlayDice and looks at the score, the bonus and the reference score. The
 * scoring rules are checked twice, by hand-picked rolls and by counting all 7776 of them
 * independently.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match;

public sealed class ScoringTests : MatchFixture
{
    private GameRole Role => Manager.Player;

    /// <summary>
    /// Turns each digit into its face, so "55231" becomes 5, 5, 2, 3, 1.
    /// </summary>
    private void Dice(string faces) => Role.SetDice(faces.Select(c => c - '0').ToArray());

    [Theory]
    [InlineData("44444", 6, 20)]
    [InlineData("44444", 7, 20)]
    [InlineData("44444", 8, 0)]
    [InlineData("44444", 11, 50)]
    [InlineData("44444", 12, 20)]
    [InlineData("44444", 3, 20)]
    [InlineData("12346", 9, 30)]
    [InlineData("12346", 10, 0)]
    [InlineData("34566", 9, 30)]
    [InlineData("12345", 10, 40)]
    [InlineData("12345", 9, 30)]
    [InlineData("23456", 10, 40)]
    [InlineData("13456", 9, 30)]
    [InlineData("13456", 10, 0)]
    [InlineData("22556", 8, 0)]
    [InlineData("22555", 8, 25)]
    [InlineData("11236", 9, 0)]
    public void CategoriesScoreTheDice(string faces, int category, int expected)
    {
        Dice(faces);
        Assert.Equal(expected, Role.PlayDiceType2Score((EDiceType)category));
    }

    [Fact]
    public void EveryRollScoresAsCountedByHand()
    {
        var faces = new int[5];
        for (var code = 0; code < 7776; code++)
        {
            // Reads code as five base-6 digits, lowest first, and adds one to each: code 7 gives
            // 2, 2, 1, 1, 1. Counting to 6^5 = 7776 thus meets each ordered roll once.
            for (int i = 0, c = code; i < 5; i++, c /= 6) faces[i] = c % 6 + 1;
            Role.SetDice(faces);
            var sorted = faces.OrderBy(f => f).ToArray();
            var groups = sorted.GroupBy(f => f).Select(g => g.Count()).OrderByDescending(n => n).ToArray();
            // Duplicates go before the search for a run, otherwise 1, 2, 3, 3, 4 would read
            // "12334" and its small straight would be missed.
            var distinct = string.Concat(sorted.Distinct());
            var sum = sorted.Sum();
            for (var face = 1; face <= 6; face++)
                Assert.Equal(face * sorted.Count(f => f == face), Role.PlayDiceType2Score((EDiceType)(face - 1)));
            Assert.Equal(groups[0] >= 3 ? sum : 0, Role.PlayDiceType2Score(EDiceType.EDiceTrips));
            Assert.Equal(groups[0] >= 4 ? sum : 0, Role.PlayDiceType2Score(EDiceType.EDiceQuads));
            // Five alike group as a single 5, not as 3 and 2, so they earn nothing here without
            // the joker.
            Assert.Equal(groups is [3, 2] ? 25 : 0, Role.PlayDiceType2Score(EDiceType.EDiceFull));
            var small = distinct.Contains("1234") || distinct.Contains("2345") || distinct.Contains("3456");
            Assert.Equal(small ? 30 : 0, Role.PlayDiceType2Score(EDiceType.EDiceSmall));
            Assert.Equal(distinct is "12345" or "23456" ? 40 : 0, Role.PlayDiceType2Score(EDiceType.EDiceLarge));
            Assert.Equal(groups[0] == 5 ? 50 : 0, Role.PlayDiceType2Score(EDiceType.EDiceYatzy));
            Assert.Equal(sum, Role.PlayDiceType2Score(EDiceType.EDiceRandom));
        }
    }

    [Fact]
    public void AScratchedYatzyMakesFiveAlikeAJokerEverywhere()
    {
        Manager.LevelModel = ELevelModel.EVsCom;
        Store.IsDay7TaskOpen.Set(true);
        Role.ResetData();
        Dice("66666");
        // While the Yatzy box is open, five sixes score by the plain rules: no full house, and 6 *
        // 5 = 30 as sixes.
        Assert.Equal(0, Role.CalcPlayDiceType2Score(EDiceType.EDiceFull));
        Assert.Equal(30, Role.CalcPlayDiceType2Score(EDiceType.EDiceSix));

        Dice("12356");
        Assert.True(Role.AffirmPlayDice(EDiceType.EDiceYatzy));
        Assert.Equal(1, Store.GetDay7TaskYatzyTimes());
        Dice("66666");
        for (var t = 0; t < 13; t++)
            Assert.Equal(t == 11 ? -1 : 50, Role.RoundTypeScore[t]);
        Assert.True(Role.AffirmPlayDice(EDiceType.EDiceFull));
        Assert.Equal(50, Role.GetTypeScore(EDiceType.EDiceFull));
        Assert.Equal(2, Store.GetDay7TaskYatzyTimes());
        // A second fill of the same category is refused and leaves the count at two and the score
        // at 50.
        Assert.False(Role.AffirmPlayDice(EDiceType.EDiceFull));
        Assert.Equal(2, Role.RollCount);
        Assert.Equal(50, Role.Score);
    }

    [Fact]
    public void TheBonusEventFiresUntilTheLineIsReachedAndNeverAfter()
    {
        Role.ResetData();
        foreach (var (faces, type) in new[] { ("66662", 5), ("55551", 4), ("44441", 3), ("33312", 2), ("22211", 1) })
        {
            Dice(faces);
            Role.AffirmPlayDice((EDiceType)type);
        }
        // The fills add 24, 20, 16, 9 and 6, which is 75, but BonusScore stops at 63. The running
        // sums 24, 44, 60 and 69 raise an event each; the fifth fill comes after the line is
        // reached and raises none.
        Assert.Equal(63, Role.BonusScore);
        Step();
        Assert.Equal(4, Bonuses.Count);
        Dice("11111");
        Role.AffirmPlayDice(EDiceType.EDiceOne);
        Step();
        Assert.Equal(4, Bonuses.Count);
    }

    [Fact]
    public void APaidRollCapsWhatTheTurnAddsToTheReferenceScore()
    {
        Role.ResetData();
        Dice("55231");
        // The pair of fives is the best here; chance would give 16, so MaxScore leaves it out.
        Assert.Equal(10, Role.MaxScore);
        Role.CalcLastFreePlayDiceScore(RollState.Prop);
        Dice("55553");
        Role.CalcLastFreePlayDiceScore(RollState.Video);
        // The second paid roll improves the dice but keeps the 10 noted before the first one.
        Assert.Equal(10, Role.TempReferenceScore);
        Role.AffirmPlayDice(EDiceType.EDiceQuads);
        Assert.Equal(23, Role.Score);
        Assert.Equal(10, Role.ReferenceScore);

        Dice("55231");
        Role.CalcLastFreePlayDiceScore(RollState.Free);
        Dice("66665");
        Role.AffirmPlayDice(EDiceType.EDiceRandom);
        Assert.Equal(23 + 29, Role.Score);
        // After a free roll the turn counts in full, so both totals grow by 6 * 4 + 5 = 29.
        Assert.Equal(10 + 29, Role.ReferenceScore);
    }

    [Fact]
    public void HoldsToggleAndIgnoreIndexesPastTheLastDie()
    {
        Role.ResetData();
        Role.LockDiceIndex(7);
        Role.LockDiceIndex(2);
        Role.LockDiceIndex(4);
        Role.LockDiceIndex(2);
        // Index 7 has no die, and the second call for 2 releases it, which leaves 4.
        Assert.Equal(new[] { 4 }, Role.LockDice);
    }
}
