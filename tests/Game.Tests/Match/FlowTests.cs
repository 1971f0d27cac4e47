using Pipwhistle.Engine;
using Pipwhistle.Game.Analytics;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match;

public sealed class FlowTests : MatchFixture
{
    [Fact]
    public void TheTutorialScriptPlaysOutTheSameEveryTime()
    {
        Manager.LevelModel = ELevelModel.EGuide;
        Manager.StartGame();
        var player = Manager.Player;
        Assert.Equal((107, 31, 8), (player.Score, player.BonusScore, player.RollCount));
        var fills = new[] { EDiceType.EDiceFive, EDiceType.EDiceYatzy, EDiceType.EDiceLarge, EDiceType.EDiceFull, EDiceType.EDiceSix };
        for (var round = 0; round < 5; round++)
        {
            Manager.GuideRound = round;
            for (var roll = 0; roll < 3 && player.IsRoll(); roll++)
            {
                Manager.PlayerRoll(RollState.Normal);
                for (var hold = player.GetGuideLockDice(); hold >= 0; hold = player.GetGuideLockDice()) Manager.LockPlayDice(hold);
            }
            Assert.True(Manager.AffirmPlayDice(true, fills[round]));
        }
        Assert.Equal(new[] { 20, 50, 40, 25, 12 }, fills.Select(f => player.GetTypeScore(f)));
        Assert.Equal((254, 63), (player.Score, player.BonusScore));
        Manager.EndGame();
        Assert.True(Manager.Win);
        Assert.True(Store.IsGuide);
        Assert.Equal(0, Store.CurLevel);
    }

    [Fact]
    public void AHeadlessVersusMatchReplaysFromItsSeedAndBooksOnce()
    {
        var first = PlayVersusMatch(77);
        StaticState.ResetAll();
        using var again = new MatchFixture(77);
        Assert.Equal(first, again.PlayVersusMatchOnce());
    }

    private (int, int, int) PlayVersusMatch(int seed)
    {
        World.Random.Reseed(seed);
        return PlayVersusMatchOnce();
    }

    [Fact]
    public void EndGameBooksTheHistoryOnTheReferenceScore()
    {
        PlayVersusMatchOnce();
        var player = Manager.Player;
        var historyWin = player.ReferenceScore >= Manager.Robot.Score;
        Assert.Equal(Manager.Win, player.Score >= Manager.Robot.Score);
        Assert.Equal(historyWin ? 1 : -1, Store.Winning);
        Assert.Equal(historyWin ? new[] { 1 } : new[] { 0 }, Store.WinRate);
        Assert.Equal(1, Store.TotalGameRound);
        Assert.Equal(Manager.Win ? 1 : 0, Store.PropDice);
        Manager.EndGame();
        Assert.Equal(1, Store.TotalGameRound);
        var finish = Assert.Single(Services.Events.OfType<TAData.EventGameFinish>().Distinct());
        Assert.Equal("complete", finish.end_type);
    }

    [Fact]
    public void ScriptedRobotsLeadTheFirstNineMatches()
    {
        Manager.MatchingPlayer(0);
        Assert.Equal(1001, Manager.Robot.RoleIndex);
        Assert.Same(GameConfig.RobotTable["1001"], Manager.Player.RoleConfig);

        Store.TotalGameRound = 5;
        Store.SurveyState = 2;
        Store.ValidScore.AddRange(new[] { 231, 231 });
        Manager.MatchingPlayer(0);
        Assert.Equal(1006, Manager.Robot.RoleIndex);
        Assert.True(Store.RandomRobot);
        Manager.MatchingPlayer(0);
        Assert.Equal(0, Manager.Robot.RoleIndex);

        Store.FrameList = new List<int> { 3, 5 };
        for (var i = 0; i < 50; i++)
        {
            Manager.MatchingPlayer(0);
            Assert.Contains(Manager.Robot.RoleImageFrame, new[] { 0, 1, 2, 1000, 1001, 1002, 1003, 1004 });
        }
    }

    [Fact]
    public void TheYatzyBrakeSparesVideoRollsAndThePityYatzyCompletesFourAlike()
    {
        var player = Manager.Player;
        Manager.LevelModel = ELevelModel.EVsCom;
        player.RoleIndex = 0;
        Manager.m_yatzyCount = 2;
        var videoSix = false;
        for (var i = 0; i < 300; i++)
        {
            HoldFourSixes(player);
            player.PlayerRollLogic(3, RollState.Prop);
            Assert.NotEqual(6, player.DicePoint[4]);
            HoldFourSixes(player);
            player.PlayerRollLogic(3, RollState.Video);
            videoSix |= player.DicePoint[4] == 6;
        }
        Assert.True(videoSix);

        Manager.m_yatzyCount = 0;
        Store.NoYatzyRound = 5;
        Store.WinRate.Add(0);
        HoldFourSixes(player);
        player.PlayerRollLogic(1, RollState.Normal);
        Assert.True(player.HasYatzy());
        Assert.Equal(0, Store.NoYatzyRound);
    }

    private static void HoldFourSixes(GameRole player)
    {
        player.ResetRound();
        player.SetDice(new[] { 6, 6, 6, 6, 1 });
        for (var i = 0; i < 4; i++) player.LockDiceIndex(i);
    }
}

public partial class MatchFixture
{
    /// <summary>A whole versus match by the rules alone: hold the most common face, fill the best open category.</summary>
    public (int player, int robot, int target) PlayVersusMatchOnce()
    {
        Manager.LevelModel = ELevelModel.EVsCom;
        Manager.MatchingPlayer(0);
        Manager.StartGame();
        var player = Manager.Player;
        for (var turn = 0; turn < 13; turn++)
        {
            for (var roll = 0; roll < GameConst.maxPlayDice && player.IsRoll(); roll++)
            {
                Manager.PlayerRoll(RollState.Normal);
                if (player.HasYatzy()) break;
                var keep = player.DicePoint.GroupBy(f => f).OrderByDescending(g => g.Count()).ThenByDescending(g => g.Key).First().Key;
                for (var i = 0; i < 5; i++)
                    if ((player.DicePoint[i] == keep) != player.IsLockDiceIndex(i)) Manager.LockPlayDice(i);
            }
            if (player.HasYatzy()) Manager.AddYatzyCount();
            var best = Enumerable.Range(0, 13).Where(t => player.TypeScore[t] < 0).OrderByDescending(t => player.RoundTypeScore[t]).First();
            Assert.True(Manager.AffirmPlayDice(true, (EDiceType)best));
            Assert.True(Manager.AffirmPlayDice(false, Manager.RobotRoll()));
        }
        Manager.EndGame();
        return (player.Score, Manager.Robot.Score, Manager.AverageScore);
    }
}
