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
        Register<UISettingsForm>(resource, EnumUIForm.UISettingsForm);
        Register<UIProfileForm>(resource, EnumUIForm.UIProfileForm);
        Register<UILanguageForm>(resource, EnumUIForm.UILanguageForm);
        Register<UINickNameForm>(resource, EnumUIForm.UINickNameForm);
        Register<UIHelpForm>(resource, EnumUIForm.UIHelpForm);
        Register<UIStarBoxOpenForm>(resource, EnumUIForm.UIStarBoxOpenForm);
        Register<UIStarBoxDisplayForm>(resource, EnumUIForm.UIStarBoxDisplayForm);
    }

    private static void Register<T>(ResourceComponent resource, EnumUIForm id) where T : UGuiFormEx, new() =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(id.ToString()), () =>
        {
            var go = new GameObject(id.ToString());
            go.AddComponent<T>();
            return go;
        });

    public static UIComponent? UI => FrameworkEntry.GetComponent<UIComponent>();

    /// <summary>The player's saved values; absent only in a run without the store.</summary>
    public static DataManagerComponent? Data => FrameworkEntry.GetComponent<DataManagerComponent>();

    public static int? Open(EnumUIForm id, object? userData = null, Action? opened = null) =>
        UI is { } ui ? UIMainForm.OpenForm(ui, id, userData, opened) : null;

    public static UIMainForm? MainForm => UI?.GetUIForm(EnumUIForm.UIMainForm) as UIMainForm;
}
