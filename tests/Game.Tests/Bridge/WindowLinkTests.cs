/*
 * Exercises WindowLink against a real DesktopHost, to see how minimising the window and pressing
 * Escape behave while the host has a screen of its own up. The constructor joins host, world and
 * link and records pause changes in the order they arrive. A test then opens a screen through
 * host.Modal, drives the link, steps frames and compares the recorded pauses or the screen's
 * answer.
 */
using Pipwhistle.Host;
using Pipwhistle.Host.Screens;

namespace Pipwhistle.Game.Tests.Bridge;

public sealed class WindowLinkTests : Common.WorldFixture
{
    private readonly string folder = Directory.CreateTempSubdirectory("pipwhistle-window-").FullName;
    private readonly List<bool> pauses = new();
    private readonly EngineHostScreens screens = new();
    private readonly DesktopHost host;
    private readonly WindowLink link;
    private HostChoice? answer;

    public WindowLinkTests()
    {
        host = new DesktopHost(World, folder, screens, new HostOptions());
        World.Host = host;
        World.PauseChanged += pauses.Add;
        link = new WindowLink(World, host);
    }

    public override void Dispose()
    {
        // The world goes down before its folder. A file still held open makes the delete throw
        // IOException, which is swallowed so that a leftover folder does not fail a test.
        base.Dispose();
        try { Directory.Delete(folder, true); }
        catch (IOException) { }
    }

    private void OpenVideo()
    {
        host.Modal.Open(new HostScreen(HostScreenKind.RewardedVideo, "Thanks for watching", "Your reward is on its way.", 3), null, c => answer = c);
        Frames(1);
        Assert.True(host.Modal.IsScreenUp);
    }

    [Fact]
    public void Minimising_under_a_host_screen_sends_no_pause_of_its_own_and_a_longer_minimise_pauses_after_it()
    {
        OpenVideo();
        link.SetMinimized(true);
        Frames(200);
        Assert.Equal(HostChoice.Completed, answer);
        // The 200 frames outlast the video. The true comes from the screen opening and the false
        // from its closing; the minimise in between added nothing.
        Assert.Equal([true, false], pauses);

        // The window is still minimised and the screen has gone, so syncing now raises the pause
        // that was held back, and restoring ends it.
        link.Sync();
        link.SetMinimized(false);
        Assert.Equal([true, false, true, false], pauses);
    }

    [Fact]
    public void Minimising_and_restoring_under_a_host_screen_leaves_its_pause_alone()
    {
        OpenVideo();
        link.SetMinimized(true);
        link.SetMinimized(false);
        // A second entry here would mean that restoring had resumed the game beneath a screen
        // still showing.
        Assert.Equal([true], pauses);
        Assert.True(World.IsPaused);
    }

    [Theory]
    [InlineData(HostScreenKind.RewardedVideo, HostChoice.Skipped)]
    [InlineData(HostScreenKind.Purchase, HostChoice.Cancelled)]
    [InlineData(HostScreenKind.Page, HostChoice.Closed)]
    public void Escape_closes_the_host_screen_as_the_players_no_and_is_not_the_games(HostScreenKind kind, HostChoice expected)
    {
        // With no host screen up the link declines the key, which leaves it to the game.
        Assert.False(link.TakeEscape());
        host.Modal.Open(new HostScreen(kind, "Title", "Text", kind == HostScreenKind.RewardedVideo ? 3 : 0), null, c => answer = c);
        Frames(1);

        Assert.True(link.TakeEscape());
        // The answer and the removal of the screen's object are checked after two more frames, not
        // straight after the key.
        Frames(2);
        Assert.Equal(expected, answer);
        Assert.False(host.Modal.IsScreenUp);
        Assert.DoesNotContain(World.RootObjects, go => go.Name == "HostScreen" && !go.IsDestroyed);
        Assert.False(link.TakeEscape());
    }
}
