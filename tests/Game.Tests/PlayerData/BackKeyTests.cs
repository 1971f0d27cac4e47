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
}
