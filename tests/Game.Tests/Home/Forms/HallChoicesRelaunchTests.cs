/*
 * Runs the whole game twice through GameRun and checks that choices made in the hall's pop-ups
 * come back from the saved data. The first launch goes through ToHome, changes settings, avatar
 * and nickname, and quits; the second only waits for the hall and reads the store and the reopened
 * forms. Open and WaitClosed step the game until a form is ready or gone, so each click meets a
 * settled screen.
 */
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home.Forms.Profile;
using Pipwhistle.Game.Home.Forms.Settings;
using Pipwhistle.Game.PlayerData;
using Pipwhistle.Game.Shell;
using Pipwhistle.Game.Tests.Integration;

namespace Pipwhistle.Game.Tests.Home.Forms;

/// <summary>The player's choices made in the hall's pop-ups of the real game are there after a relaunch.</summary>
public sealed class HallChoicesRelaunchTests : IDisposable
{
    private readonly GameRun run = new();

    public void Dispose() => run.Dispose();

    private static DataManagerComponent Store => GameEntry.DataManager;

    /// <summary>
    /// Waits for the game procedure, then marks the guide as done and fires the event that enters
    /// the main scene on the hall. The second launch does not need this and reaches the hall by
    /// itself.
    /// </summary>
    private void ToHome()
    {
        run.Run(() => GFBuiltin.Procedure?.CurrentProcedure is ProceduleGame);
        Store.IsGuide.Set(true);
        GFBuiltin.Event.Fire(this, EnterMainSceneEvent.Create(false, MainFormOpenType.SHOW_HOME));
        run.Run(() => GFBuiltin.UI.GetUIForm(EnumUIForm.UIMainForm) is not null);
    }

    /// <summary>
    /// A form can be found before it accepts input, so this also waits until it is not closed and
    /// its interaction locks are down to zero. A click made sooner could be lost.
    /// </summary>
    private T Open<T>(EnumUIForm id, object? param = null) where T : UGuiFormEx
    {
        Assert.NotNull(GFBuiltin.UI.OpenUIForm(id, param));
        run.Run(() => GFBuiltin.UI.GetUIForm(id) is T { IsClosed: false } form && form.InteractableLockCount == 0, 120);
        return (T)GFBuiltin.UI.GetUIForm(id)!;
    }

    private void WaitClosed(EnumUIForm id) => run.Run(() => GFBuiltin.UI.GetUIForm(id) is null, 120);

    [Fact]
    public void Sound_confirm_mode_avatar_and_nickname_survive_a_relaunch()
    {
        run.Launch();
        ToHome();
        var settings = Open<UISettingsForm>(EnumUIForm.UISettingsForm, 2);
        Assert.True(settings.soundToggle.IsOn);
        run.Click(settings.soundToggle.GameObject);
        run.Click(settings.rollModeToggle.GameObject);
        run.Click(settings.closeBtn.GameObject);
        WaitClosed(EnumUIForm.UISettingsForm);

        var profile = Open<UIProfileForm>(EnumUIForm.UIProfileForm);
        Assert.Equal(Enumerable.Range(1, 23), profile.Headers.Select(h => h.HeaderID));
        // Avatar ids start at 1, so the cell at index 16 carries id 17.
        run.Click(profile.GameObject.GetComponentsInChildren<UserHeaderCell>()[16].button.GameObject);
        Assert.Equal(17, Store.HeadIcon.Value);
        var name = Open<UINickNameForm>(EnumUIForm.UINickNameForm);
        // Accented and Japanese letters check that the name survives saving and loading unchanged.
        name.m_NickNameInputField.Text = "Ünïcødé 名前";
        run.Click(name.m_SaveButton.GameObject);
        WaitClosed(EnumUIForm.UINickNameForm);
        Assert.Equal("Ünïcødé 名前", profile.NickNameText.Content);
        run.Quit();

        run.Launch();
        // The UI component may still be null while the game starts up, hence the extra null check.
        run.Run(() => GFBuiltin.UI?.GetUIForm(EnumUIForm.UIMainForm) is not null);
        Assert.False(Store.UISoundSettingOn.Value);
        Assert.True(Store.RollModeSettingOn.Value);
        Assert.Equal(17, Store.HeadIcon.Value);
        Assert.Equal("Ünïcødé 名前", Store.NickName.Value);
        settings = Open<UISettingsForm>(EnumUIForm.UISettingsForm, 2);
        Assert.False(settings.soundToggle.IsOn);
        Assert.True(settings.rollModeToggle.IsOn);
        run.Click(settings.closeBtn.GameObject);
        WaitClosed(EnumUIForm.UISettingsForm);
        profile = Open<UIProfileForm>(EnumUIForm.UIProfileForm);
        // Comparing the whole list proves that 17 is selected and that no other avatar is.
        Assert.Equal([17], profile.Headers.Where(h => h.selected).Select(h => h.HeaderID));
    }
}
