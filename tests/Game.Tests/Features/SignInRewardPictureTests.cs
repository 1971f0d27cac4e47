using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features;

/// <summary>The daily gift of a dice skin draws it as a die in that skin; no gift of it reads as a gem.</summary>
public sealed class SignInRewardPictureTests : IDisposable
{
    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void The_seventh_days_skin_is_a_die_when_claimed_and_no_gift_shows_a_gem()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        SignInGallery.Open(d, claim: true, signedDays: 6);
        AssertSkinIsADie(EnumUIForm.UIDailySignRewardForm);
    }

    private static void AssertSkinIsADie(EnumUIForm id)
    {
        var form = GFBuiltin.UI.GetUIForm(id)!;
        Assert.Contains(form.GameObject.GetComponentsInChildren<RewardPicture>(), p => p.ShowsDie);
        var gems = form.GameObject.GetComponentsInChildren<Image>().Where(i => i.IsActiveAndEnabled && i.Sprite?.Name == Icon.Gem);
        Assert.Empty(gems);
    }
}
