using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Integration;

/// <summary>A screen left alone draws nothing and allocates nothing, frame after frame, its once-a-second checks included.</summary>
public sealed class RestingScreenTests
{
    [Fact]
    public void The_settings_over_the_home_neither_draw_nor_allocate_at_rest()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true, Seed = 11 });
        HomeGallery.OpenHome(d);
        d.Click("settingButton");
        // Long enough for every clip and counter to have run out and for the settings to have been written.
        d.Step(180);
        d.World.ClearRedraw();

        var drawn = 0;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 150; i++)
        {
            d.Step();
            if (d.World.NeedsRedraw) drawn++;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(drawn == 0 && allocated == 0, $"{drawn} of 150 frames drawn, {allocated} bytes allocated");
    }
}
