/*
 * Plays the robot's thirteen turns many times over and compares its dice and bookings with its own
 * plan or with a hand count. The whole-match tests share one path: reseed World.Random, ResetData,
 * CalcRobotScore to spread a target over the categories, then per turn RobotRollLogic to pick a
 * category and set the dice, and AffirmPlayDice to book it. Reseeding before the plan makes a
 * target and seed enough to repeat a failure. A category score of -1 means not booked yet, as
 * distinct from a booked 0.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match;

public sealed class RobotAndMatchTests : MatchFixture
{
    [Fact]
    public void PlannedCategoriesScoreTheirPlanAndTheMatchLandsNearTheTarget()
    {
        var robot = Manager.Robot;
        for (var target = 0; target <= 340; target += 17)
        {
            for (var seed = 0; seed < 20; seed++)
            {
                World.Random.Reseed(seed * 1000 + target);
                robot.ResetData();
                robot.CalcRobotScore(target);
                // Copied before the first turn, so the expectation stays put even if the robot's
                // own list changes during play.
                var plan = robot.TypeScoreTemp.ToArray();
                for (var turn = 0; turn < 13; turn++)
                {
                    var type = robot.RobotRollLogic();
                    Assert.All(robot.DicePoint, f => Assert.InRange(f, 1, 6));
                    var v = plan[(int)type];
                    var offered = robot.RoundTypeScore[(int)type];
                    // The or joins the patterns before && applies, so v < 6 counts for all three
                    // categories. Five dice total at least 5, and 5 itself would be five alike.
                    var unreachable = type is EDiceType.EDiceTrips or EDiceType.EDiceQuads or EDiceType.EDiceRandom && v < 6;
                    // Four alike with a different fifth die cannot total 5, 10, 15 or 20: 20 would
                    // be 4,4,4,4,4, so 4,4,4,4,5 gives 21. A plan of 25 needs no such step, as
                    // 6,6,6,6,1 reaches it.
                    if (v > 0 && !unreachable)
                        Assert.Equal(type == EDiceType.EDiceQuads && v is 5 or 10 or 15 or 20 ? v + 1 : v, offered);
                    // The full house is booked by the seventh turn; the second half of the
                    // condition covers the turn in which it is being played.
                    if (turn >= 6) Assert.True(robot.GetTypeScore(EDiceType.EDiceFull) >= 0 || type == EDiceType.EDiceFull);
                    if (turn < 11) Assert.NotEqual(EDiceType.EDiceRandom, type);
                    Assert.True(robot.AffirmPlayDice(type));
                }
                // Score leaves out the upper bonus, so 35 is added here once BonusScore reaches
                // 63.
                var total = robot.Score + (robot.BonusScore >= 63 ? 35 : 0);
                if (target >= 81) Assert.InRange(total - target, -60, 70);
            }
        }
    }

    [Fact]
    public void NoCategoryNorTheTotalScoresAboveThePlanAndNoneScoresThatWasPlannedAtZero()
    {
        var robot = Manager.Robot;
        // A separate generator draws the targets, so they do not depend on the reseeding of
        // World.Random inside the loop.
        var draw = new Random(20);
        var faults = new List<string>();
        for (var plan = 0; plan < 10_000; plan++)
        {
            var target = draw.Next(0, 400);
            World.Random.Reseed(plan);
            robot.ResetData();
            robot.CalcRobotScore(target);
            var planned = robot.TypeScoreTemp.ToArray();
            for (var turn = 0; turn < GameRole.CategoryCount; turn++)
            {
                var type = robot.RobotRollLogic();
                var dice = string.Concat(robot.DicePoint);
                robot.AffirmPlayDice(type);
                var booked = robot.GetTypeScore(type);
                // Four alike and a fifth one above the remainder: a planned quad of 5, 10, 15 or 20 gains a point.
                var ceiling = planned[(int)type] + (type == EDiceType.EDiceQuads ? 1 : 0);
                // A category planned at 0 must book 0, without the extra point that the ceiling
                // would allow.
                if (planned[(int)type] == 0 ? booked > 0 : booked > ceiling)
                    faults.Add($"{type} planned {planned[(int)type]} booked {booked} for {dice} (target {target}, seed {plan})");
            }
            // Any target up to 80 is planned as the fixed 30 and 50.
            var total = robot.Score + (robot.BonusScore >= 63 ? 35 : 0);
            if (total > Math.Max(target, 80) + 1) faults.Add($"Total booked {total} (target {target}, seed {plan})");
        }
        // Cuts the text before " booked", so faults group as, for example, "EDiceQuads planned
        // 20", and totals under "Total".
        var byKind = faults.GroupBy(f => f[..f.IndexOf(" booked", StringComparison.Ordinal)]).Select(g => $"{g.Key}: {g.Count()}");
        Assert.True(faults.Count == 0, $"{faults.Count} over the plan; {string.Join(", ", byKind)}\n{string.Join("\n", faults.Take(12))}");
    }

    [Theory]
    [InlineData(5, 18, "666")]
    [InlineData(7, 28, "66664")]
    [InlineData(7, 20, "44445")]
    [InlineData(6, 6, "11112")]
    public void RobotDiceShowThePlan(int category, int planned, string expected)
    {
        var robot = Manager.Robot;
        var type = (EDiceType)category;
        for (var seed = 0; seed < 30; seed++)
        {
            World.Random.Reseed(seed);
            robot.ResetData();
            // Every other category is already filled, so the robot must play this one.
            for (var t = 0; t < 13; t++)
            {
                if (t == category) continue;
                robot.SetDice(new[] { 1, 2, 3, 4, 6 });
                robot.AffirmPlayDice((EDiceType)t);
            }
            robot.SetPlannedScore(type, planned);
            Assert.Equal(type, robot.RobotRollLogic());
            var faces = string.Concat(robot.DicePoint.OrderByDescending(f => f));
            // A plan of 18 in Sixes fixes three sixes and leaves the other two dice open, while
            // the remaining cases settle all five faces. Sorting takes the order of the dice out
            // of the comparison.
            if (type == EDiceType.EDiceSix) Assert.Equal(3, faces.Count(c => c == '6'));
            else Assert.Equal(string.Concat(expected.OrderByDescending(c => c)), faces);
        }
    }

    // What five dice score in a category, counted by hand; with the joker five alike give 50 anywhere.
    private static int CountByHand(int category, IReadOnlyList<int> dice, bool joker)
    {
        // The index is the face itself, so slot 0 stays empty.
        var counts = new int[7];
        foreach (var face in dice) counts[face]++;
        var most = counts.Max();
        if (joker && most == 5) return 50;
        // Needs each face of the run at least once: 2,3,4,5,5 passes Run(2, 4) for 30 but fails
        // both runs of five.
        bool Run(int from, int length) => Enumerable.Range(from, length).All(f => counts[f] > 0);
        return category switch
        {
            <= 5 => (category + 1) * counts[category + 1],
            6 => most >= 3 ? dice.Sum() : 0,
            7 => most >= 4 ? dice.Sum() : 0,
            8 => most == 3 && counts.Contains(2) ? 25 : 0,
            9 => Run(1, 4) || Run(2, 4) || Run(3, 4) ? 30 : 0,
            10 => Run(1, 5) || Run(2, 5) ? 40 : 0,
            11 => most == 5 ? 50 : 0,
            _ => dice.Sum(),
        };
    }

    [Fact]
    public void EveryTargetOverManySeedsBooksExactlyWhatTheRobotsDiceShow()
    {
        var robot = Manager.Robot;
        for (var target = 0; target <= 420; target++)
        {
            for (var seed = 0; seed < 8; seed++)
            {
                World.Random.Reseed(seed * 7919 + target);
                robot.ResetData();
                robot.CalcRobotScore(target);
                for (var turn = 0; turn < GameRole.CategoryCount; turn++)
                {
                    // Read before the turn is played: the booking of Yatzy itself does not count
                    // as a joker, while a Yatzy booked earlier opens it even at 0.
                    var joker = robot.GetTypeScore(EDiceType.EDiceYatzy) >= 0;
                    var type = robot.RobotRollLogic();
                    Assert.Equal(-1, robot.GetTypeScore(type));
                    var dice = robot.DicePoint.ToArray();
                    Assert.All(dice, f => Assert.InRange(f, 1, 6));
                    Assert.True(robot.AffirmPlayDice(type));
                    var booked = robot.GetTypeScore(type);
                    if (booked != CountByHand((int)type, dice, joker))
                        Assert.Fail($"target {target}, seed {seed}: {type} booked {booked} for {string.Concat(dice)}");
                }
                var upper = robot.TypeScore.Take(6).Sum();
                Assert.Equal(robot.TypeScore.Sum(), robot.Score);
                // The upper six may add up to more than 63, but BonusScore stops there: a sum of
                // 70 gives 63.
                Assert.Equal(Math.Min(upper, 63), robot.BonusScore);
            }
        }
    }
}
