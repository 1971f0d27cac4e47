/*
 * Checks what a match reports and to whom: calls the host receives as onGameEvent, and analytics
 * events kept in Host.Tracked. Tests set LevelModel, start or end a game through the manager and
 * parse the recorded JSON. The versus-to-challenge test depends on the order of its matches, since
 * values carry over from one to the next.
 */
using System.Text.Json;
using Pipwhistle.Game.Match;
using Pipwhistle.Game.Shell;

namespace Pipwhistle.Game.Tests.Match;

public sealed class MatchReportTests : MatchFixture
{
    /// <summary>
    /// GetProperty throws when the name is missing, so reading a field also checks that it was
    /// sent.
    /// </summary>
    private static JsonElement Field(string json, string name) => JsonDocument.Parse(json).RootElement.GetProperty(name);

    [Fact]
    public void TheTutorialReportsItsStartOnlyToAnalytics()
    {
        Manager.LevelModel = ELevelModel.EGuide;
        Manager.StartGame();
        Assert.DoesNotContain(Host.Of("onGameEvent"), a => (string?)a[0] == "game_start");
        var start = Assert.Single(Tracked("game_start"));
        Assert.Equal("guide", Field(start, "game_mode").GetString());
        Assert.Equal(-1, Field(start, "knockout_round").GetInt32());

        // Counter-check: a challenge start does reach onGameEvent, so the absence above is not due
        // to a silent channel.
        Manager.LevelModel = ELevelModel.EChallenge;
        Manager.StartGame();
        Assert.Contains(Host.Of("onGameEvent"), a => (string?)a[0] == "game_start" && ((string)a[1]!).Contains("challenge"));
    }

    [Fact]
    public void AChallengeFinishStillCarriesTheLastVersusStrength()
    {
        PlayVersusMatchOnce();
        var versus = Tracked("game_finish").Last();
        Manager.LevelModel = ELevelModel.EChallenge;
        Manager.StartGame();
        Manager.EndGame();
        var challenge = Tracked("game_finish").Last();
        Assert.Equal("challenge", Field(challenge, "game_mode").GetString());
        foreach (var kept in new[] { "score_param", "robot_taget" })
            Assert.Equal(Field(versus, kept).ToString(), Field(challenge, kept).ToString());
    }

    [Fact]
    public void OnlyAScratchedYatzyIsListedAsNoCategory()
    {
        var player = Manager.Player;
        player.ResetData();
        for (var t = 0; t < GameRole.CategoryCount; t++)
        {
            // The dice are chosen to score above zero, such as 15 in Fives for 5,5,5,6,6 or 26 in
            // four alike for 5,5,5,5,6. The exception is category 11, five alike, which gets
            // 1,2,3,4,6 and books 0, so its number alone is listed.
            player.SetDice(t switch
            {
                4 or 5 or 6 or 8 => new[] { 5, 5, 5, 6, 6 },
                7 => new[] { 5, 5, 5, 5, 6 },
                11 => new[] { 1, 2, 3, 4, 6 },
                _ => new[] { 1, 2, 3, 4, 5 },
            });
            player.AffirmPlayDice((EDiceType)t);
        }
        Assert.Equal("11, ", GameManager.NoCategoryText(player));
    }

    [Fact]
    public void ReportsOutsideTheMatchProceduresSendNothing()
    {
        Manager.LevelModel = ELevelModel.EVsCom;
        Manager.StartGame();
        // Counted after StartGame, so that reports sent by the start itself do not disturb the
        // comparison.
        var before = Host.Tracked.Count;
        Manager.TAEventUseProp();
        Manager.TAEventBackToHall();
        Manager.TAEventPause("home");
        Manager.TAEventWatchAd(101, true);
        Assert.Equal(before, Host.Tracked.Count);
    }
}
