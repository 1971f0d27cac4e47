using Pipwhistle.Framework;
using Pipwhistle.Framework.Localization;
using Pipwhistle.Game.Common.UI;
using Pipwhistle.Game.Home;
using Pipwhistle.Game.Home.Forms.Settings;
using Pipwhistle.Game.Look;
using Pipwhistle.Game.Shell;
using Pipwhistle.Workbench.Driver;
using Pipwhistle.Workbench.Gallery;
using TextLabel = Pipwhistle.Engine.Text.Text;

namespace Pipwhistle.Game.Tests.Home.Forms;

/// <summary>The language picked in the running game: every screen that stands open shows it in the same frame.</summary>
public sealed class LanguageSwitchTests
{
    private static T Open<T>(GameDriver d, EnumUIForm id) where T : class
    {
        d.WaitUntil(() => GFBuiltin.UI.GetUIForm(id) is UGuiFormEx { InteractableLockCount: 0 }, id.ToString(), 20);
        return (T)(object)GFBuiltin.UI.GetUIForm(id)!;
    }

    private static List<(string Key, TextLabel Text)> Labels(UGuiFormEx form) =>
        form.GameObject.GetComponentsInChildren<TermLabel>()
            .Where(l => l.Key.Length > 0 && l.Arguments is null)
            .Select(l => (l.Key, l.GameObject.GetComponent<TextLabel>()!))
            .ToList();

    [Fact]
    public void Confirming_a_language_redraws_the_home_and_the_open_dialog_at_once()
    {
        using var d = new GameDriver(new DriverOptions { Returning = true });
        var home = Open<UIMainForm>(d, EnumUIForm.UIMainForm);
        d.Step(40);
        HomeGallery.CloseGreetings(d);

        d.Click("settingButton");
        var settings = Open<UISettingsForm>(d, EnumUIForm.UISettingsForm);
        d.ClickAt(d.PixelOf(settings.languageBtn.GameObject));
        var picker = Open<UILanguageForm>(d, EnumUIForm.UILanguageForm);
        var germanRow = picker.GameObject.GetComponentsInChildren<UILanguageItem>()
            .First(i => i.Data is UILanguageItem.LanguageItemData { LanguageInfo.language: Language.German });
        d.ClickAt(d.PixelOf(germanRow.GameObject));
        d.Wait(0.3);
        Assert.Equal(Language.English, FrameworkEntry.GetComponent<LocalizationComponent>()!.Language);

        var german = TermTableCheck.Read(Path.Combine(AppContext.BaseDirectory, "assets", "i18n"), Language.German, "Game");
        var english = TermTableCheck.Read(Path.Combine(AppContext.BaseDirectory, "assets", "i18n"), Language.English, "Game");
        var homeLabels = Labels(home).Where(l => german.TryGetValue(l.Key, out var de) && de != english[l.Key]).ToList();
        var dialogLabels = Labels(settings).Where(l => german.TryGetValue(l.Key, out var de) && de != english[l.Key]).ToList();
        Assert.True(homeLabels.Count >= 3, "home labels: " + homeLabels.Count);
        Assert.True(dialogLabels.Count >= 3, "dialog labels: " + dialogLabels.Count);
        Assert.All(homeLabels.Concat(dialogLabels), l => Assert.Equal(english[l.Key], l.Text.Content));

        d.ClickAt(d.PixelOf(picker.m_ConfirmBtn.GameObject));
        // The first frame in which one label shows German is the frame in which all of them do.
        d.WaitUntil(() => dialogLabels.Concat(homeLabels).Any(l => l.Text.Content == german[l.Key]), "a German label", 20);
        Assert.All(homeLabels.Concat(dialogLabels), l => Assert.Equal(german[l.Key], l.Text.Content));
        Assert.Equal("German", GameEntry.DataManager.CurLanguage.Value);
        Assert.True(GFBuiltin.UI.HasUIForm(EnumUIForm.UISettingsForm));
    }
}
