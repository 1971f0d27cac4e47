/*
 * Plays one match from the home to the home by driving the real screens with clicks and key
 * presses, then launches again on the same folder to see that the result was saved. Launch builds
 * a GameDriver over a temporary data folder that both launches share, and the constructor writes
 * host.json there before either one starts. The test moves on by waiting for a form, a procedure
 * or a game state, never by a fixed frame count alone, because each screen opens in its own time.
 * StaticState.ResetAll must run between the two drivers and again at the end, since the game keeps
 * its components in statics.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Platform;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Match.Forms;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Integration;

/// <summary>The main road of a returning player, by clicks alone: home, a whole match against the robot, home again.</summary>
public sealed class MatchRoadTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("pipwhistle-road-").FullName;

    // With no video in stock the finish form's Continue leads straight home; with one, it first offers the chest.
    public MatchRoadTests() => File.WriteAllText(Path.Combine(folder, "host.json"), "{ \"VideoStock\": false }");

    public void Dispose()
    {
        StaticState.ResetAll();
        // A file still held open makes the delete throw IOException; that is swallowed so that
        // cleaning up cannot fail a test that passed.
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    private static DataManagerComponent Store => GameEntry.DataManager;

    /// <summary>
    /// The two presses must cancel out: the first brings up an object named Exit, the second
    /// removes it. Two frames after each press let the dialog appear or go before the check.
    /// </summary>
    private static void BackAndBack(GameDriver d)
    {
        d.Press(Key.Escape);
        d.Step(2);
        Assert.NotNull(d.TryFind("Exit"));
        d.Press(Key.Escape);
        d.Step(2);
        Assert.Null(d.TryFind("Exit"));
    }

    private GameDriver Launch(int seed) => new(new DriverOptions { Seed = seed, Returning = true, DataDir = folder });

    [Fact]
    public void Play_from_home_plays_a_whole_match_by_clicks_books_it_once_and_comes_home()
    {
        (int rounds, int coins, int props, int stars) booked;
        using (var d = Launch(7))
        {
            HomeGallery.OpenHome(d);
            Assert.IsType<ProcedureMain>(GFBuiltin.Procedure.CurrentProcedure);
            // Taken before the first click, as the expected booking is worked out from these
            // values once the match is over.
            var before = (Store.TotalGameRound.Value, Store.CurCoin.Value, Store.PropDice.Value, Store.StarCurNum.Value);

            d.Click("startButton");
            d.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm), "the search form");
            // The back key on every screen of the road opens the exit dialog; a second press closes it and the road goes on.
            BackAndBack(d);
            d.WaitUntil(() => GFBuiltin.Procedure.CurrentProcedure is ProceduleGame, "the match procedure", 20);
            var screen = UIGameForm.Current;
            Assert.NotNull(screen);
            Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UIMainForm));
            d.WaitUntil(() => GameManager.Instance.m_eState == EGameState.EPlaying && screen.IsPlayerRound, "the match to start", 20);
            d.WaitUntil(() => !GFBuiltin.UI.HasUIForm(EnumUIForm.UIMatchingForm), "the search form to close", 20);

            // Each turn fills one category, so CategoryCount turns end the match. The back key is
            // also tried at turn 6, in the middle of play.
            for (var turn = 0; turn < GameRole.CategoryCount; turn++)
            {
                if (turn == 6) BackAndBack(d);
                MatchGallery.PlayTurn(d, screen);
            }
            d.WaitUntil(() => GameManager.Instance.m_eState == EGameState.EOver, "the match to end", 20);
            d.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UISettleForm), "the settle form");
            BackAndBack(d);
            // Keeps a reference to the manager while the match exists, because its score and
            // result are read after the game scene has gone.
            var game = GameManager.Instance;
            // Waits for CanClick and not just for the form, so the click on its button is not made
            // before the form accepts one.
            d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm) is UIFinishForm { CanClick: true }, "the finish form", 20);
            BackAndBack(d);
            d.Step(10);
            var finish = (UIFinishForm)GFBuiltin.UI.GetUIForm(EnumUIForm.UIFinishForm)!;
            d.ClickAt(d.PixelOf(finish.NewGameBtn.GameObject));
            // With a video in stock, Continue first offers the end-reward chest; the player turns it down.
            d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIEndRewardForm) is UIEndRewardForm { CanClick: true }
                || (GFBuiltin.UI.HasUIForm(EnumUIForm.UIMainForm) && !GameVariable.GameSceneGO.IsAlive()), "the chest offer or the home", 20);
            if (GFBuiltin.UI.GetUIForm(EnumUIForm.UIEndRewardForm) is UIEndRewardForm offer)
                d.ClickAt(d.PixelOf(offer.closeBtn.GameObject));

            // The main form alone is not enough: the game scene must be gone as well, or the
            // checks below could run while the match is still being torn down.
            d.WaitUntil(() => GFBuiltin.UI.HasUIForm(EnumUIForm.UIMainForm) && !GameVariable.GameSceneGO.IsAlive(), "the home again", 20);
            d.Step(30);
            Assert.IsType<ProcedureMain>(GFBuiltin.Procedure.CurrentProcedure);
            Assert.Null(UIGameForm.Current);
            Assert.False(GFBuiltin.UI.HasUIForm(EnumUIForm.UIFinishForm));
            Assert.Null(d.TryFind("Roll"));

            var won = game.m_bWin ? 1 : 0;
            // One round and one star more, coins unchanged, and one die more only on a win: (10,
            // 500, 3, 2) becomes (11, 500, 4, 3) if won and (11, 500, 3, 3) if not.
            booked = (before.Item1 + 1, before.Item2, before.Item3 + won, before.Item4 + 1);
            Assert.Equal(booked, (Store.TotalGameRound.Value, Store.CurCoin.Value, Store.PropDice.Value, Store.StarCurNum.Value));
            Assert.Equal(game.m_Player.Score, Store.BestScore.Value);
            d.Wait(2);
        }
        StaticState.ResetAll();

        using (var d = Launch(8))
        {
            HomeGallery.OpenHome(d);
            // With the statics reset and another seed, equal numbers can only come from the shared
            // folder.
            Assert.Equal(booked, (Store.TotalGameRound.Value, Store.CurCoin.Value, Store.PropDice.Value, Store.StarCurNum.Value));
        }
    }
}
