using System.Globalization;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Balance;

/// <summary>
/// The scripted first versus matches as a new player meets them: many players, each starting from the tutorial's
/// answer, play the nine matches in a row with the sensible player's hand and the game's own robot, assistance
/// and difficulty steps. Prints, per match, how often the player wins, by how much, with how many Yatzys, and
/// what the robot scored.
/// </summary>
public static class FirstMatchesRun
{
    public const int Matches = 9;

    /// <summary>One finished match: who won, both scores, the player's Yatzys, the robot's zero boxes and the difficulty it started on.</summary>
    public sealed record Result(bool Won, int Player, int Robot, int Yatzys, int RobotZeros, int Difficulty)
    {
        public int Margin => Player - Robot;
    }

    private static GameManager Game => GameManager.Instance;

    /// <summary>The results by match number (index 0 is the first match), over players with seeds 1 to <paramref name="players"/>.</summary>
    public static List<List<Result>> Measure(int players, bool knowsTheGame)
    {
        using var driver = new GameDriver(new DriverOptions { Returning = true, Seed = 17 });
        driver.WaitUntil(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null, "the home form", 60);
        var store = GameEntry.DataManager;
        var results = Enumerable.Range(0, Matches).Select(_ => new List<Result>()).ToList();
        for (var seed = 1; seed <= players; seed++)
        {
            driver.World.Random.Reseed(seed);
            // The tutorial's question: a player new to the game starts on difficulty 1, one who knows it on 3.
            store.SurveyState.Set(knowsTheGame ? 2 : 1);
            store.Difficulty.Set(knowsTheGame ? 3 : 1);
            store.TotalGameRound.Set(0);
            store.RandomRobot.Set(false);
            for (var n = 0; n < Matches; n++)
            {
                var difficulty = store.Difficulty.Value;
                if (PlayMatch() is not { } result) break;
                results[n].Add(result with { Difficulty = difficulty });
            }
        }
        return results;
    }

    public static int Run(int players, bool knowsTheGame, TextWriter output)
    {
        var results = Measure(players, knowsTheGame);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"first {Matches} matches, {players} players who {(knowsTheGame ? "know" : "do not know")} the game"));
        output.WriteLine("match  wins   margin mean  max   yatzys  player  robot  robot zeros  difficulty");
        foreach (var (list, n) in results.Select((l, i) => (l, (i + 1).ToString(CultureInfo.InvariantCulture))).Append((results.SelectMany(l => l).ToList(), "all")))
        {
            if (list.Count == 0) continue;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{n,5}  {list.Count(r => r.Won) / (double)list.Count,5:P0}  {list.Average(r => r.Margin),11:F0}  {list.Max(r => r.Margin),4}  {list.Average(r => r.Yatzys),6:F2}  {list.Average(r => r.Player),6:F0}  {list.Average(r => r.Robot),5:F0}  {list.Average(r => r.RobotZeros),11:F1}  {list.Average(r => r.Difficulty),10:F1}"));
        }
        return 0;
    }

    // One versus match through the game manager, as the match screen drives it: the player's turn, then the robot's.
    private static Result? PlayMatch()
    {
        Game.m_levelModel = ELevelModel.EVsCom;
        Game.MatchingPlayer(0);
        // Only the scripted matches are measured; a player who leaves them early has nothing more to count.
        if (Game.m_Robot.RoleIndex == 0) return null;
        Game.StartGame();
        Game.m_eState = EGameState.EPlaying;
        var player = Game.m_Player;
        var robot = Game.m_Robot;
        bool playerBonus = false, robotBonus = false;
        for (var turn = 0; turn < GameRole.CategoryCount; turn++)
        {
            SensiblePlayer.PlayTurn();
            Game.AffirmPlayDice(false, Game.RobotRoll());
            // The screen adds the upper bonus to the score once the bar fills.
            if (!playerBonus && player.BonusScore >= GameConst.bonusLine)
            {
                playerBonus = true;
                player.AddScore(GameConst.bonusScore);
            }
            if (!robotBonus && robot.BonusScore >= GameConst.bonusLine)
            {
                robotBonus = true;
                robot.AddScore(GameConst.bonusScore);
            }
        }
        var zeros = robot.TypeScore.Count(s => s == 0);
        Game.EndGame();
        return new Result(Game.m_bWin, player.Score, robot.Score, Game.m_yatzyCount, zeros, 0);
    }
}
