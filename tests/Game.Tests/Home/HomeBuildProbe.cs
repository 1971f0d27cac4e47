/*
 * Builds the main form's template alone in a new world, after shutting down whichever world was
 * still current.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Home;

namespace Pipwhistle.Game.Tests.Home;

public class HomeBuildProbe
{
    [Fact]
    public void Builds()
    {
        World.Current?.Shutdown();
        var world = new World(TimeProvider.System, 1);
        var go = HomeTemplates.BuildMainForm();
        Assert.NotNull(go);
        world.Shutdown();
    }
}
