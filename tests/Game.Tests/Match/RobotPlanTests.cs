/*
 * Checks how the robot plans a score for each category and then rolls dice that meet it.
 * World.Random is reseeded before each plan or roll, so a failure can be repeated from its seed.
 * One test compares the splits CalcRobotScore leaves in TypeScoreTemp; the others take a plan, set
 * by hand or drawn from the table, on to the roll methods, which return a category and leave its
 * dice in DicePoint.
 */
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match;

public sealed class RobotPlanTests : MatchFixture
{
    [Fact]
    public void AnyTargetUpTo80PlansTheSameFixedSplit()
    {
        var robot = Manager.Robot;
        for (var seed = 0; seed < 40; seed++)
        {
            World.Random.Reseed(seed);
            robot.CalcRobotScore(0);
            // A copy, since the next call may write into the same TypeScoreTemp and would then be
            // compared with itself.
            var atZero = robot.TypeScoreTemp.ToArray();
            foreach (var target in new[] { 1, 45, 80 })
            {
                // Without the same seed here the draws would carry on from the last plan and
                // differ whatever the target.
                World.Random.Reseed(seed);
                robot.CalcRobotScore(target);
                Assert.Equal(atZero, robot.TypeScoreTemp);
            }
            // The lower 50 is spent until less than 6 is left.
            Assert.InRange(atZero.Skip(6).Sum(), 45, 50);
        }
    }

    // Every other category is filled, so the robot's only choice is this one.
    private string OnlyOpen(EDiceType type, int planned, int seed)
    {
        var robot = Manager.Robot;
        World.Random.Reseed(seed);
        robot.ResetData();
        for (var t = 0; t < GameRole.CategoryCount; t++)
        {
            if (t == (int)type) continue;
            robot.SetDice(new[] { 1, 2, 3, 4, 6 });
            robot.AffirmPlayDice((EDiceType)t);
        }
        robot.SetPlannedScore(type, planned);
        Assert.Equal(type, robot.RobotRollLogic());
        return string.Concat(robot.DicePoint.OrderBy(f => f));
    }

    /// <summary>
    /// Group sizes, largest first: "33355" gives 3, 2 and "12345" gives five ones.
    /// </summary>
    private static int[] Counts(string faces) =>
        faces.GroupBy(c => c).Select(g => g.Count()).OrderByDescending(n => n).ToArray();

    [Fact]
    public void FixedScoreCategoriesGetTheirShapeWhenPlannedAndMissItWhenNot()
    {
        for (var seed = 0; seed < 40; seed++)
        {
            Assert.Equal(new[] { 3, 2 }, Counts(OnlyOpen(EDiceType.EDiceFull, 25, seed)));
            // Four alike and one other: no full house.
            Assert.Equal(new[] { 4, 1 }, Counts(OnlyOpen(EDiceType.EDiceFull, 0, seed)));
            Assert.Contains(OnlyOpen(EDiceType.EDiceLarge, 40, seed), new[] { "12345", "23456" });
            Assert.Equal(new[] { 5 }, Counts(OnlyOpen(EDiceType.EDiceYatzy, 50, seed)));
            Assert.NotEqual(new[] { 5 }, Counts(OnlyOpen(EDiceType.EDiceYatzy, 0, seed)));
            var small = OnlyOpen(EDiceType.EDiceSmall, 30, seed);
            Assert.Equal(30, Manager.Robot.RoundTypeScore[(int)EDiceType.EDiceSmall]);
            // A run of four is 1234, 2345 or 3456, so it holds a 3 and a 4 in each case.
            Assert.Contains('3', small);
            Assert.Contains('4', small);
        }
    }

    [Fact]
    public void TheTableDrivenPlanScoresTheChosenScriptAndPlaysItInKeyOrder()
    {
        var robot = Manager.Robot;
        var rows = GameConfig.Robot_Roll_MapTable;
        var target = rows[^1].score + 5;
        World.Random.Reseed(3);
        robot.ResetData();
        robot.CalcRobotScoreB(target);
        // First throws if no script of the last row scores like the plan in all thirteen
        // categories, so finding one is itself a check.
        var script = rows[^1].map.First(m => Enumerable.Range(0, GameRole.CategoryCount).All(t =>
            robot.TypeScoreTemp[t] == GameRole.PlayDiceType2Score((EDiceType)t,
                m[t].GroupBy(f => f).ToDictionary(g => g.Key, g => g.Count()), m[t].Sum())));
        foreach (var (category, dice) in script)
        {
            Assert.Equal((EDiceType)category, robot.RobotMasterRollLogicB());
            Assert.Equal(dice.OrderBy(f => f), robot.DicePoint.OrderBy(f => f));
            robot.AffirmPlayDice((EDiceType)category);
        }
    }
}
