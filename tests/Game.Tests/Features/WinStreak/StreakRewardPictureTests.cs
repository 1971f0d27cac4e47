/*
 * Opens the experience ladder by clicking the hall's streak button and checks the pictures on its
 * rungs. The rung offering a dice skin is located through the reward table, then must show a die,
 * and no active image in the form may use the gem sprite.
 */
using Pipwhistle.Engine;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Features;
using Pipwhistle.Game.Features.WinStreak;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;

namespace Pipwhistle.Game.Tests.Features.WinStreak;

/// <summary>A dice skin on the experience ladder is drawn as a die in that skin, not as a gem that reads as a currency.</summary>
public sealed class StreakRewardPictureTests : IDisposable
{
    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void The_ladders_skin_reward_is_a_die_and_no_slot_shows_a_gem()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        var home = HomeGallery.OpenHome(d, s =>
        {
            StreakGallery.Streaks(s, 3);
            s.ExpWinStreakGuide.Set(true);
        });
        d.ClickAt(d.PixelOf(home.WinStreakBtn.GameObject));
        // The form can exist while its input is still locked, so the wait also requires the lock
        // count to reach zero.
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIExpWinStreakForm) is UIExpWinStreakForm { InteractableLockCount: 0 }, "the ladder", 5);
        var form = GFBuiltin.UI.GetUIForm(EnumUIForm.UIExpWinStreakForm)!;
        var skinLevel = GameConfig.Exp_Win_StreakTable.First(r => r.rewards.Any(p => p[0] == (int)TaskRewardType.DiceSkin)).level;
        var rungs = form.GameObject.GetComponentsInChildren<ExpWinStreakRewardItem>(includeInactive: true);
        // Rungs are matched by their displayed level, formatted in the current culture. Single
        // also fails if two rungs show the same number.
        var rung = rungs.Single(r => r.StageText.Content == skinLevel.ToString(System.Globalization.CultureInfo.CurrentCulture));
        Assert.Contains(rung.RewardPictures, p => p.GameObject.ActiveInHierarchy && p.ShowsDie);
        var gems = form.GameObject.GetComponentsInChildren<Pipwhistle.Engine.Drawing.Image>()
            .Where(i => i.IsActiveAndEnabled && i.Sprite?.Name == Pipwhistle.Game.Look.Icon.Gem);
        Assert.Empty(gems);
    }
}
