/*
 * Starts a whole seeded game through GameDriver, opens home, then reads the live form groups and
 * root canvas from GFBuiltin.UI. xUnit builds a new instance of the class for each test, so no two
 * tests share a driver. Dispose shuts the driver down before it resets the static state.
 */
using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Shell;

public sealed class FormCanvasTests : IDisposable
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
        // An empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(groups);
        foreach (var group in groups)
        {
            Assert.IsType<CustomUIGroupHelper>(group.Helper);
            // Depth 3 must sort at 300, for instance.
            Assert.Equal(group.Depth * 100, group.Canvas.SortingOrder);
            Assert.Equal(new System.Numerics.Vector2(750, 1334), group.Handle.Transform.Size);
        }
    }

    [Fact]
    public void The_form_canvas_is_the_current_canvas_and_knows_which_side_of_the_window_it_meets()
    {
        HomeGallery.OpenHome(driver);
        var root = GFBuiltin.UI.InstanceRoot;
        Assert.Same(root.GetComponent<Canvas>(), ScaleCanvas.currentCanvas);
        Assert.Equal(0, root.GetComponent<ScaleCanvas>()!.MatchWidthOrHeight);
    }
}
