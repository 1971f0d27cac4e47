/*
 * Runs matches through the manager without a screen and checks what they leave in the store. It
 * covers the fixed tutorial, the replay of a seeded match, the booking at the end, the choice of
 * robots and the limits on yatzies. PlayVersusMatchOnce on the fixture is the shared driver: it
 * sets the mode, matches, starts, plays thirteen pairs of player and robot fills and calls
 * EndGame, after which the tests read the results.
 */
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
        var level = Store.CurLevel.Value;
        Manager.LevelModel = ELevelModel.EGuide;
        Manager.StartGame();
        var player = Manager.Player;
        // The tutorial opens on a partly filled sheet: the count stands at 8, and the five fills
        // below complete the thirteen.
        Assert.Equal((107, 31, 8), (player.Score, player.BonusScore, player.RollCount));
        var fills = new[] { EDiceType.EDiceFive, EDiceType.EDiceYatzy, EDiceType.EDiceLarge, EDiceType.EDiceFull, EDiceType.EDiceSix };
        for (var round = 0; round < 5; round++)
        {
            Manager.GuideRound = round;
            for (var roll = 0; roll < 3 && player.IsRoll(); roll++)
            {
                Manager.PlayerRoll(RollState.Normal);
                // GetGuideLockDice names the next die the script wants held and goes negative when
                // there is none, so it is asked again after each lock.
                for (var hold = player.GetGuideLockDice(); hold >= 0; hold = player.GetGuideLockDice()) Manager.LockPlayDice(hold);
            }
            Assert.True(Manager.AffirmPlayDice(true, fills[round]));
        }
        Assert.Equal(new[] { 20, 50, 40, 25, 12 }, fills.Select(f => player.GetTypeScore(f)));
        // The five fills add 147 to the opening 107, which makes 254. Only the fives and sixes
        // count towards the bonus, so 31 + 20 + 12 = 63.
        Assert.Equal((254, 63), (player.Score, player.BonusScore));
        Manager.EndGame();
        Assert.True(Manager.Win);
        Assert.True(Store.IsGuide.Value);
        // Finishing the tutorial sets IsGuide but moves neither the level nor the round count.
        Assert.Equal(level, Store.CurLevel.Value);
        Assert.Equal(0, Store.TotalGameRound.Value);
    }

    [Fact]
    public void AHeadlessVersusMatchReplaysFromItsSeedAndBooksOnce()
    {
        var first = PlayVersusMatch(77);
        // The second world must not inherit static state from the first, or the runs could differ
        // for reasons other than the seed.
        StaticState.ResetAll();
        using var again = new MatchFixture(77);
        Assert.Equal(first, again.PlayVersusMatchOnce());
    }

    private (int, int, int) PlayVersusMatch(int seed)
    {
        // Reseeding just before play lets this run draw the same numbers as the fixture built with
        // the same seed.
        World.Random.Reseed(seed);
        return PlayVersusMatchOnce();
    }

    [Fact]
    public void EndGameBooksTheHistoryOnTheReferenceScore()
    {
        // Read before the match, because EndGame changes all three.
        var (props, stars, level) = (Store.PropDice.Value, Store.StarCurNum.Value, Store.CurLevel.Value);
        PlayVersusMatchOnce();
        var player = Manager.Player;
        // The history compares ReferenceScore with the robot, while Win compares Score, so a match
        // can be won and still be booked as a loss in the history. A tie counts as a win in both.
        var historyWin = player.ReferenceScore >= Manager.Robot.Score;
        Assert.Equal(Manager.Win, player.Score >= Manager.Robot.Score);
        Assert.Equal(historyWin ? 1 : -1, Store.Winning.Value);
        Assert.Equal(historyWin ? new[] { 1 } : new[] { 0 }, Store.WinRate.Value);
        // The star and the level go up whatever the result; only the extra dice prop depends on
        // winning.
        Assert.Equal((1, props + (Manager.Win ? 1 : 0), stars + 1, level + 1),
            (Store.TotalGameRound.Value, Store.PropDice.Value, Store.StarCurNum.Value, Store.CurLevel.Value));
        Assert.Equal(player.Score, Store.BestScore.Value);
        // A second EndGame must book nothing: the round count stays at 1 and there is a single
        // game_finish record.
        Manager.EndGame();
        Assert.Equal(1, Store.TotalGameRound.Value);
        var finish = Assert.Single(Tracked("game_finish"));
        Assert.Contains("\"end_type\":\"complete\"", finish);
        // Once to the statistics host and once to the game plugin.
        Assert.Equal(2, Host.Of("onLevelEnd").Count());
    }

    [Fact]
    public void ALostMatchTellsTheStreakAndTournamentWatchersEvenWhenTheirValuesStandAlready()
    {
        Pipwhistle.Game.Common.GameUtils.Switches = Pipwhistle.Game.Common.FeatureSwitches.All;
        Manager.LevelModel = ELevelModel.EVsCom;
        Manager.MatchingPlayer(0);
        Manager.StartGame();
        var player = Manager.Player;
        for (var turn = 0; turn < 13; turn++)
        {
            // The player writes each roll where it scores least; the robot plays as it plans.
            Manager.PlayerRoll(RollState.Normal);
            // A negative TypeScore marks an open category. Among equal scores the lowest index is
            // taken, because the sort is stable.
            var worst = Enumerable.Range(0, 13).Where(t => player.TypeScore[t] < 0).OrderBy(t => player.RoundTypeScore[t]).First();
            Assert.True(Manager.AffirmPlayDice(true, (EDiceType)worst));
            Assert.True(Manager.AffirmPlayDice(false, Manager.RobotRoll()));
        }
        // A loss left earlier and a bracket match pending: the values this loss books are already there.
        Store.LostGame.Set(true, true);
        Store.WinGame.Set(0, true);
        Store.TournamentStage.Set(0, true);
        Store.LostTournamentGame.Set(true, true);
        // The watchers are attached after the values are set, so the list holds only what EndGame
        // reports.
        var told = new List<string>();
        Store.LostGame.DataChangedEvent += (ref bool _) => told.Add("LostGame");
        Store.WinGame.DataChangedEvent += (ref int _) => told.Add("WinGame");
        Store.LostTournamentGame.DataChangedEvent += (ref bool _) => told.Add("LostTournamentGame");

        Manager.EndGame();
        Assert.False(Manager.Win);
        // Distinct allows repeated notices from one watcher; the order of their first calls is
        // what is checked.
        Assert.Equal(["LostGame", "WinGame", "LostTournamentGame"], told.Distinct());
        Assert.True(Store.LostGame.Value);
        Assert.True(Store.LostTournamentGame.Value);
    }

    [Fact]
    public void ScriptedRobotsLeadTheFirstNineMatches()
    {
        Manager.MatchingPlayer(0);
        Assert.Equal(1001, Manager.Robot.RoleIndex);
        Assert.Same(GameConfig.RobotTable["1001"], Manager.Player.RoleConfig);

        Store.TotalGameRound.Set(5);
        Store.SurveyState.Set(2);
        // With survey answer 2 an average of 231 ends the scripted series, though 230 does not.
        // This matching still gives robot 1006 and only sets RandomRobot; the next one gives index
        // 0.
        Store.UpdateValidScore(231);
        Store.UpdateValidScore(231);
        Manager.MatchingPlayer(0);
        Assert.Equal(1006, Manager.Robot.RoleIndex);
        Assert.True(Store.RandomRobot.Value);
        Manager.MatchingPlayer(0);
        Assert.Equal(0, Manager.Robot.RoleIndex);

        var frames = Store.GetFrameList();
        // Repeated because the picture is drawn at random. The number holds the kind in thousands
        // and the frame in the rest, so 2003 means kind 2, frame 3, and the frame must exist for
        // that kind.
        for (var i = 0; i < 50; i++)
        {
            Manager.MatchingPlayer(0);
            var (kind, frame) = Math.DivRem(Manager.Robot.RoleImageFrame, 1000);
            Assert.InRange(kind, 0, frames.Length - 1);
            Assert.InRange(frame, 0, frames[kind] - 1);
        }
    }

    [Fact]
    public void TheYatzyBrakeSparesVideoRollsAndThePityYatzyCompletesFourAlike()
    {
        var player = Manager.Player;
        Manager.LevelModel = ELevelModel.EVsCom;
        player.RoleIndex = 0;
        // At a count of 2 the brake is on: a Prop roll must not bring the fifth six in any of the
        // 300 tries, while a Video roll has to bring it at least once.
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
        // Five rounds without a yatzy and a booked loss set up the pity roll. It must complete the
        // four held sixes and put the round counter back to zero.
        Store.NoYatzyRound.Set(5);
        Store.UpdatWinRate(false);
        HoldFourSixes(player);
        player.PlayerRollLogic(1, RollState.Normal);
        Assert.True(player.HasYatzy());
        Assert.Equal(0, Store.NoYatzyRound.Value);
    }

    /// <summary>
    /// Leaves only the last die free and starts it at 1, so a six there can come only from the
    /// roll.
    /// </summary>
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
                // On a tie the higher face wins: 2, 2, 5, 5, 6 keeps the fives.
                var keep = player.DicePoint.GroupBy(f => f).OrderByDescending(g => g.Count()).ThenByDescending(g => g.Key).First().Key;
                // LockPlayDice toggles a die, so it is called only where the present lock differs
                // from the wanted one. This also frees dice held for a face that is no longer the
                // most common.
                for (var i = 0; i < 5; i++)
                    if ((player.DicePoint[i] == keep) != player.IsLockDiceIndex(i)) Manager.LockPlayDice(i);
            }
            if (player.HasYatzy()) Manager.AddYatzyCount();
            // Open categories have a negative TypeScore; the best score is taken, and the lowest
            // index on a tie.
            var best = Enumerable.Range(0, 13).Where(t => player.TypeScore[t] < 0).OrderByDescending(t => player.RoundTypeScore[t]).First();
            Assert.True(Manager.AffirmPlayDice(true, (EDiceType)best));
            Assert.True(Manager.AffirmPlayDice(false, Manager.RobotRoll()));
        }
        Manager.EndGame();
        return (player.Score, Manager.Robot.Score, Manager.AverageScore);
    }
}
