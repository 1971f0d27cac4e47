using Pipwhistle.Engine;
using Pipwhistle.Framework;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Workbench.Gallery;

/// <summary>Arranges the forms around a match: a seeded match played by the rules alone, then the form opened by id.</summary>
public static class MatchFlowGallery
{
    public static Action<GameDriver> Open(EnumUIForm id, int seed, bool win = true, ELevelModel mode = ELevelModel.EVsCom, object? userData = null, double settle = 0) => d =>
    {
        // The home's arrival closes any finish form, so the match forms open once the home is up.
        d.WaitUntil(() => GFBuiltin.UI?.HasUIForm(EnumUIForm.UIMainForm) == true, "the home screen", 30);
        d.Wait(0.5);
        d.WaitUntil(() => GameConfig.Robot_DiffsTable.Count > 0 && GameConfig.RobotTable.Count > 0, "the robot tables", 30);
        PlayMatch(seed, win, mode);
        GFBuiltin.UI.OpenUIForm(id, userData);
        d.Wait(Math.Max(0.02, 1.5 + settle));
    };

    // Plays whole matches from the seed until one ends with the wanted result, as a sensible player would play.
    private static void PlayMatch(int seed, bool win, ELevelModel mode)
    {
        var game = GameManager.Instance;
        World.Current!.Random.Reseed(seed);
        for (var attempt = 0; attempt < 40; attempt++)
        {
            game.m_levelModel = mode;
            game.MatchingPlayer(0);
            game.StartGame();
            var player = game.m_Player;
            for (var turn = 0; turn < 13; turn++)
            {
                for (var roll = 0; roll < GameConst.maxPlayDice && player.IsRoll(); roll++)
                {
                    game.PlayerRoll(RollState.Normal);
                    if (player.HasYatzy()) break;
                    var keep = player.DicePoint.GroupBy(f => f).OrderByDescending(g => g.Count()).ThenByDescending(g => g.Key).First().Key;
                    for (var i = 0; i < 5; i++)
                        if ((player.DicePoint[i] == keep) != player.IsLockDiceIndex(i)) game.LockPlayDice(i);
                }
                var best = Enumerable.Range(0, 13).Where(t => player.TypeScore[t] < 0).OrderByDescending(t => player.RoundTypeScore[t]).First();
                game.AffirmPlayDice(true, (EDiceType)best);
                if (mode == ELevelModel.EVsCom) game.AffirmPlayDice(false, game.RobotRoll());
            }
            game.EndGame();
            if (game.m_bWin == win) return;
        }
    }
}
