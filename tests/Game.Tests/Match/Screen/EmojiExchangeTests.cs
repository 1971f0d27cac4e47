/*
 * Drives a launched versus match to check the emoji bubbles of the two players. A click on the
 * player's header opens the chooser, a click on an emoji shows it in the player's bubble, and the
 * robot's panel may answer after a delay. The tests move the driver's clock by set amounts, so the
 * order and length of the waits decide what each check sees. The last test calls ShowEmoji on both
 * panels directly and compares their boxes.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Match.Screen;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Match.Screen;

/// <summary>Emoji sent from the player's header and the robot's answers, by clicks on a launched game.</summary>
public sealed class EmojiExchangeTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one launches its own game.
    /// </summary>
    private readonly GameDriver driver = new(new DriverOptions { Seed = 11, Returning = true });

    public void Dispose()
    {
        driver.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void AFaceSentFromTheHeaderGetsOneAnswerAMinuteAndEachBubbleClosesByItself()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        var player = screen.m_PlayerEmojiPanel;
        var robot = screen.m_RobotEmojiPanel;
        driver.Click("PlayerInfo");
        Assert.True(player.m_EmojiChoosePanel!.ActiveSelf);

        driver.Click("Emoji" + (int)EmojiID.Spine_Nervous);
        Assert.False(player.m_EmojiChoosePanel.ActiveSelf);
        Assert.True(player.m_EmojiPanel.ActiveSelf);
        Assert.True(player.m_EmojiSpine.GameObject.ActiveSelf);
        Assert.False(player.m_EmojiText.GameObject.ActiveSelf);
        // The answer comes 1 to 3 s later.
        driver.Wait(0.9);
        Assert.Equal(0, robot.ShownEmoji);
        // 0.9 + 2.2 = 3.1 s, just past the latest moment an answer can come.
        driver.Wait(2.2);
        Assert.InRange(robot.ShownEmoji, 1, 18);
        // The face closes its bubble when its animation ends; nothing else hides it.
        Assert.False(player.m_EmojiPanel.ActiveSelf);

        driver.Wait(2.5);
        Assert.False(robot.m_EmojiPanel.ActiveSelf);
        player.ShowEmoji((int)EmojiID.Text_Hello);
        Assert.True(player.m_EmojiText.GameObject.ActiveSelf);
        // A phrase stays for about 2 s: still open at 1.9 s, closed at 2.1 s.
        driver.Wait(1.9);
        Assert.True(player.m_EmojiPanel.ActiveSelf);
        driver.Wait(0.2);
        Assert.False(player.m_EmojiPanel.ActiveSelf);
        // The robot spoke less than a minute ago, so this one goes unanswered.
        driver.Wait(1.5);
        // 1.9 + 0.2 + 1.5 = 3.6 s after the phrase, longer than the 3 s an answer could take, so
        // silence here means none was sent.
        Assert.False(robot.m_EmojiPanel.ActiveSelf);
    }

    [Fact]
    public void TheHeaderDoesNotOpenDuringTheRobotsTurn()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        MatchGallery.PlayTurn(driver, screen);
        // The click has to fall inside the robot's turn, which its visible dice prove has begun.
        driver.WaitUntil(() => screen.RobotDicesNode.ActiveInHierarchy, "the robot's dice");
        driver.Click("PlayerInfo");
        Assert.False(screen.m_PlayerEmojiPanel.m_EmojiChoosePanel!.ActiveSelf);
    }

    private static (float Left, float Bottom, float Right, float Top) WorldBox(RectTransform t)
    {
        var a = t.LocalToWorldPoint(new System.Numerics.Vector2(t.Rect.XMin, t.Rect.YMin));
        var b = t.LocalToWorldPoint(new System.Numerics.Vector2(t.Rect.XMax, t.Rect.YMax));
        // Min and Max put the corners back in order if a negative scale has swapped them.
        return (MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    [Fact]
    public void BothBubblesAtOnceCoverNeitherEachOtherNorTheCardsColumnTitles()
    {
        var screen = MatchGallery.OpenVersusMatch(driver);
        // The second pair swaps the kinds, so that both sides are measured with a phrase and with
        // an animated face.
        foreach (var (phrase, face) in new[] { (EmojiID.Text_Enjoy_Playing, EmojiID.Spine_Happy), (EmojiID.Spine_Angry, EmojiID.Text_Nice_Game) })
        {
            screen.m_PlayerEmojiPanel.ShowEmoji((int)phrase);
            screen.m_RobotEmojiPanel.ShowEmoji((int)face);
            driver.Wait(0.3);
            var bubbles = new[] { screen.m_PlayerEmojiPanel.m_EmojiPanel, screen.m_RobotEmojiPanel.m_EmojiPanel }.Select(b => WorldBox(b.Transform)).ToList();
            Assert.True(bubbles[0].Right <= bubbles[1].Left, "the two bubbles sit side by side");
            foreach (var title in screen.columnTexts)
            {
                var box = WorldBox(title.Transform);
                // A bubble may stand at or above the title's top edge, or pass it on the left or
                // right; touching edges are allowed.
                Assert.All(bubbles, bubble => Assert.True(bubble.Bottom >= box.Top || bubble.Right <= box.Left || bubble.Left >= box.Right,
                    $"a bubble {bubble} covers the column title '{title.Content}' {box}"));
            }
        }
    }
}
