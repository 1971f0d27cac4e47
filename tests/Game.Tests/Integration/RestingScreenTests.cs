using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Integration;

/// <summary>A screen left alone draws nothing and allocates nothing, frame after frame, its once-a-second checks included.</summary>
public sealed class RestingScreenTests
{
    // The settings over the home; the bag on each of its three grids, which hides the hall and its turning die. The
    // owner's frames glint for as long as they show, so the frames are left alone by a player who owns none that glint.
    [Theory]
    [InlineData("settingButton", null, true)]
    [InlineData("tab_bag", null, true)]
    [InlineData("tab_bag", "diceButton", true)]
    [InlineData("tab_bag", "frameButton", false)]
    public void A_screen_left_alone_neither_draws_nor_allocates(string open, string? then, bool owner)
    {
        using var d = new GameDriver(new DriverOptions { Returning = true, Seed = 11 });
        HomeGallery.OpenHome(d, owner ? BagStoreGallery.Owner : null);
        d.Click(open);
        if (then is not null)
        {
            d.Step(30);
            d.Click(then);
        }
        // Long enough for every clip and counter to have run out.
        d.Step(180);
        // The stores write on a worker, in real time: on a busy machine a write may still be running after those
        // steps, and the change that waited for it would start its own write inside the frames counted below.
        FrameworkEntry.GetComponent<SettingComponent>()?.Save();
        FrameworkEntry.Preferences.Save();
        d.World.ClearRedraw();

        var drawn = 0;
        var allocated = Allocations.OnThisThread(() =>
        {
            drawn = 0;
            for (var i = 0; i < 150; i++)
            {
                d.Step();
                if (d.World.NeedsRedraw) drawn++;
            }
        });

        Assert.True(drawn == 0 && allocated == 0, $"{drawn} of 150 frames drawn, {allocated} bytes allocated");
    }
}
