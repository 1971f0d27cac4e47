/*
 * Opens home in a seeded game and checks the helper type, sorting order and size of the live form
 * groups. The driver is disposed before static state is reset, so shutdown still finds that state
 * in place.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class FormGroupHelperTests : IDisposable
{
    private readonly GameDriver driver = new(new DriverOptions { Seed = 1, Returning = true });

    public void Dispose()
    {
        driver.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void Every_form_group_of_the_running_game_sits_on_the_games_helper_sorted_by_depth_and_stretched()
    {
        HomeGallery.OpenHome(driver);
        var groups = GFBuiltin.UI.GetAllUIGroups();
        Assert.NotEmpty(groups);
        foreach (var group in groups)
        {
            Assert.IsType<CustomUIGroupHelper>(group.Helper);
            // Steps of 100 leave sorting orders free between neighbouring depths.
            Assert.Equal(group.Depth * 100, group.Canvas.SortingOrder);
            Assert.Equal(new System.Numerics.Vector2(750, 1334), group.Handle.Transform.Size);
        }
    }
}
