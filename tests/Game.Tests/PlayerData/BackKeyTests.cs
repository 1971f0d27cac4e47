/*
 * Drives the real screens with the Escape key to check when the exit dialog opens, when it closes
 * and how dark it makes what lies beneath. Each test builds its own driver and steps frames after
 * a key press, since the result shows in a later frame.
 */
using Pipwhistle.Engine.Platform;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;

namespace Pipwhistle.Game.Tests.PlayerData;

public sealed class BackKeyTests
{
    [Fact]
    public void EscapeTogglesTheExitDialogOnlyOnceTheLaunchIsDone()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        d.Press(Key.Escape);
        d.Step(2);
        Assert.Null(d.TryFind("Exit"));

        d.WaitUntil(() => GFBuiltin.UI?.HasUIForm(EnumUIForm.UIMainForm) == true, "the home screen", 30);
        d.Press(Key.Escape);
        d.Step(2);
        Assert.NotNull(d.TryFind("Exit"));
        d.Press(Key.Escape);
        d.Step(2);
        Assert.Null(d.TryFind("Exit"));
    }

    [Fact]
    public void OverADialogTheExitDialogDarkensTheScreenFurtherSoTheDialogBeneathRecedes()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        Pipwhistle.Workbench.Gallery.HomeGallery.OpenHome(d);
        // Opens the exit dialog, lets it settle for half a second, reads its alpha and closes it
        // again, so the second measurement also starts with the dialog shut.
        byte DimShown()
        {
            d.Press(Key.Escape);
            d.Wait(0.5);
            var alpha = d.Find("ExitForm").GetComponent<Engine.Drawing.Image>()!.Color.Alpha;
            d.Press(Key.Escape);
            d.Wait(0.3);
            return alpha;
        }

        var overHome = DimShown();
        GFBuiltin.UI.OpenUIForm(EnumUIForm.UIHelpForm);
        d.Wait(1);
        var overHelp = DimShown();
        Assert.True(GFBuiltin.UI.HasUIForm(EnumUIForm.UIHelpForm), "the back key leaves the help as it is");
        // The bytes are widened to int before 50 is added, so the sum cannot wrap past 255.
        Assert.True(overHelp > overHome + 50, $"{overHelp} over the help, {overHome} over the home screen");
    }
}
