using Pipwhistle.Framework;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.UI;
using Pipwhistle.Game.Home.Forms.Profile;
using Pipwhistle.Game.Home.Forms.Settings;
using Pipwhistle.Game.Home.Forms.StarChest;

namespace Pipwhistle.Game.Home.Forms;

/// <summary>The hall's pop-ups (settings, profile, language, nickname, help, star chest, prompts, reward flights).</summary>
public static class HallForms
{
    /// <summary>Registers every hall pop-up under its "UIForm" table asset path.</summary>
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterForm<UISettingsForm>(EnumUIForm.UISettingsForm);
        resource.RegisterForm<UIProfileForm>(EnumUIForm.UIProfileForm);
        resource.RegisterForm<UILanguageForm>(EnumUIForm.UILanguageForm);
        resource.RegisterForm<UINickNameForm>(EnumUIForm.UINickNameForm);
        resource.RegisterForm<UIHelpForm>(EnumUIForm.UIHelpForm);
        resource.RegisterForm<UIStarBoxOpenForm>(EnumUIForm.UIStarBoxOpenForm);
        resource.RegisterForm<UIStarBoxDisplayForm>(EnumUIForm.UIStarBoxDisplayForm);
    }

    public static UIComponent? UI => FrameworkEntry.GetComponent<UIComponent>();

    /// <summary>The player's saved values; absent only in a run without the store.</summary>
    public static DataManagerComponent? Data => FrameworkEntry.GetComponent<DataManagerComponent>();

    public static int? Open(EnumUIForm id, object? userData = null, Action? opened = null) =>
        UI is { } ui ? UIMainForm.OpenForm(ui, id, userData, opened) : null;

    public static UIMainForm? MainForm => UI?.GetUIForm(EnumUIForm.UIMainForm) as UIMainForm;
}
