/*
 * Follows a rewarded video screen from Show, through hand-fed Tick calls, to its single choice and
 * the removal of its object.
 */
using Pipwhistle.Host.Screens;

namespace Pipwhistle.Game.Tests.Bridge;

public sealed class EngineHostScreensTests : Common.WorldFixture
{
    [Fact]
    public void The_video_screen_completes_when_its_countdown_ends_and_leaves_nothing_behind()
    {
        var screens = new EngineHostScreens();
        HostChoice? choice = null;
        screens.Show(new HostScreen(HostScreenKind.RewardedVideo, "Thanks", "Reward", 3), c => choice = c);
        Assert.Contains(World.RootObjects, go => go.Name == "HostScreen");

        // The countdown is 3 seconds: 2.9 leaves it open, and 0.2 more ends it.
        screens.Tick(2.9f);
        Assert.Null(choice);
        screens.Tick(0.2f);
        Assert.Equal(HostChoice.Completed, choice);
        // The object may only go with the next frame.
        Frames(1);
        Assert.DoesNotContain(World.RootObjects, go => go.Name == "HostScreen" && !go.IsDestroyed);
    }
}
