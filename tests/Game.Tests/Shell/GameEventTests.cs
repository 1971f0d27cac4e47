/*
 * Pins down what pooled events carry over between uses. Events go through the fixture's queue or
 * straight to ReferencePool, and a later Create may hand back the same object with old values in
 * the fields it does not set.
 */
using Pipwhistle.Framework;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Common.UI;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class GameEventTests
{
    // Pooled events keep what a Create does not set; handlers read only the fields their sender sets.
    [Fact]
    public void Pooled_events_keep_the_fields_their_create_does_not_set()
    {
        using var f = new FormFixture();
        var seen = new List<string>();
        f.Events.Subscribe(GameBounsEvent.EventId, (_, e) => { var b = (GameBounsEvent)e; seen.Add($"{b.roleType} {b.diceType} {b.index}"); });
        // This overload sets the dice type and leaves index at 0. The next one sets index to 3 and
        // leaves the dice type, so the second line still shows EDiceFive.
        f.Events.Fire(this, GameBounsEvent.Create(ERoleType.EPlayer, EDiceType.EDiceFive));
        f.Step();
        f.Events.Fire(this, GameBounsEvent.Create(ERoleType.ERobot, 3));
        f.Step();
        Assert.Equal(["EPlayer EDiceFive 0", "ERobot EDiceFive 3"], seen);

        var main = EnterMainSceneEvent.Create(true, MainFormOpenType.SHOW_ACTIVITY);
        ReferencePool.Release(main);
        // Release clears firstLoginToday but leaves openType as it was.
        Assert.Equal((false, MainFormOpenType.SHOW_ACTIVITY), (main.firstLoginToday, main.openType));
        Assert.Same(main, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        Assert.Equal(MainFormOpenType.SHOW_HOME, main.openType);

        var banner = FixBannerEvent.Create("x");
        ReferencePool.Release(banner);
        Assert.Null(banner.UserData);
    }
}
