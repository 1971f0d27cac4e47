/*
 * Plays hand-set dice through the activity mode, where a level row lists the slots, their
 * multipliers, a flying marker and the slots that can grant an extra roll. The first three tests
 * build a row, start it through Level, set the dice, recalculate the slot scores and then fill
 * slots by index. The recalculation has to follow a change of dice or of open slots before the
 * round scores are read. The last test starts the shipped rows instead and looks at where the
 * markers land.
 */
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match;

public sealed class ActivityTests : MatchFixture
{
    private GameRole Player => Manager.Player;

    /// <summary>
    /// The mode and the row are both in place before StartGame, so the game starts on this row.
    /// </summary>
    private void Level(ActivityLevel row)
    {
        Manager.LevelModel = ELevelModel.EActivity;
        Manager.SetActivityLevel(row);
        Manager.StartGame();
    }

    [Fact]
    public void SlotsCycleMultiplyAndEarnTheRowBonus()
    {
        Level(new ActivityLevel
        {
            types = new() { new() { 0, 1, 2 }, new() { 13 }, new() { 14 }, new() { 12 } },
            firstRowCount = 3,
            bonusNeedScore = 20,
            bonusScore = 20,
            multi = new() { 1, 2, 1, 1 },
            flyMulti = new() { 3 },
            flyMultiPos = new() { 1 },
            ExtraChance = new() { 2 },
            targetScore = 50,
        });
        Player.SetDice(new[] { 2, 2, 4, 5, 6 });
        Player.CalcActivityPlayDiceScore();
        Assert.Equal(EActivityDiceType.EDiceOne, Player.GetEActivityDiceTypeByIndex(0));
        // The even dice add up to 2 + 2 + 4 + 6 = 14 and slot 1 doubles that to 28; the single odd
        // die leaves 5 for slot 2.
        Assert.Equal(14 * 2, Player.GetActivityRoundTypeScore(1));
        Assert.Equal(5, Player.GetActivityRoundTypeScore(2));

        Assert.True(Manager.ActivityAffirmPlayDice(1));
        // A fill elsewhere moves slot 0 from the first of its three listed types to the second.
        Assert.Equal(EActivityDiceType.EDiceTwo, Player.GetEActivityDiceTypeByIndex(0));
        Assert.NotEqual(1, Player.FlyMultiCurIndex[0]);
        // Slot 1 lies in the first row of three, and its 28 passes bonusNeedScore 20, so the bonus
        // is earned with slots 0 and 2 still open.
        Assert.Equal(20, Player.BonusScore);
        Step();
        Assert.Equal(1, Assert.Single(Bonuses).index);

        // With no odd die slot 2 takes a zero. It is listed in ExtraChance, but a zero fill grants
        // nothing, so the roll limit stays at 3.
        Player.SetDice(new[] { 2, 2, 4, 4, 6 });
        Player.CalcActivityPlayDiceScore();
        Assert.True(Manager.ActivityAffirmPlayDice(2));
        Assert.False(Player.RoundHasExtraChance);
        Assert.Equal(3, Player.GetMaxRollDiceCount());
        Step();
        Assert.Single(Bonuses);
        // A filled slot refuses a second fill.
        Assert.False(Manager.ActivityAffirmPlayDice(2));
    }

    [Fact]
    public void FiveAlikeScoreFiftyTimesTheMultiplierOnceNoYatzySlotIsOpen()
    {
        Level(new ActivityLevel { types = new() { new() { 11 }, new() { 5 } }, multi = new() { 1, 2 }, targetScore = 10 });
        Player.SetDice(new[] { 3, 3, 3, 3, 3 });
        Player.CalcActivityPlayDiceScore();
        Assert.Equal(0, Player.GetActivityRoundTypeScore(1));
        Assert.True(Manager.ActivityAffirmPlayDice(0));
        Player.CalcActivityPlayDiceScore();
        // The same five threes were worth nothing here while slot 0 was open; with it filled they
        // pay 50 times multi[1], so 100.
        Assert.Equal(100, Player.GetActivityRoundTypeScore(1));
    }

    [Fact]
    public void AZeroFillDropsTheFlyingMarkerAndAScoringExtraSlotGrantsAFourthRoll()
    {
        Level(new ActivityLevel
        {
            types = new() { new() { 5 }, new() { 0 }, new() { 1 }, new() { 12 } },
            multi = new() { 1, 1, 1, 1 },
            flyMulti = new() { 3 },
            flyMultiPos = new() { 0 },
            ExtraChance = new() { 1 },
            targetScore = 10,
        });
        Player.SetDice(new[] { 1, 2, 3, 4, 5 });
        Player.CalcActivityPlayDiceScore();
        Assert.Equal(0, Player.GetActivityRoundTypeScore(0));
        // The single one and the single two give 1 + 2 = 3.
        Assert.Equal(3, Player.GetActivityRoundTypeScore(2) + Player.GetActivityRoundTypeScore(1));
        Assert.True(Manager.ActivityAffirmPlayDice(0));
        // Minus one means the marker is on no slot.
        Assert.Equal(-1, Player.FlyMultiCurIndex[0]);
        Player.CalcActivityPlayDiceScore();
        Assert.Equal(2, Player.GetActivityRoundTypeScore(2));

        Assert.True(Manager.ActivityAffirmPlayDice(1));
        Assert.True(Player.RoundHasExtraChance);
        // Slot 1 scores its single one and is listed in ExtraChance, so the limit rises from 3 to
        // 4; the next fill, on a slot not listed, brings it back to 3.
        Assert.Equal(4, Player.GetMaxRollDiceCount());
        Assert.True(Manager.ActivityAffirmPlayDice(2));
        Assert.Equal(3, Player.GetMaxRollDiceCount());
    }

    [Fact]
    public void EveryShippedLevelStartsWithItsMarkersOnOpenDistinctSlots()
    {
        foreach (var row in GameConfig.Activity_Level_CfgTable)
        {
            Level(row);
            var placed = Player.FlyMultiCurIndex.ToList();
            Assert.All(placed, p => Assert.InRange(p, 0, row.types.Count - 1));
            Assert.Equal(placed.Count, placed.Distinct().Count());
            // Starting the same level again must leave one marker for each flyMulti entry, not add
            // to the markers of the first start.
            Level(row);
            Assert.Equal(row.flyMulti.Count, Player.FlyMultiCurIndex.Count);
        }
    }
}
