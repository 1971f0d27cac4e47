using Pipwhistle.Framework;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Home.Popups;

/// <summary>The small prompts of the hall and the ad system: their templates, and the answers the pop-up queue reads.</summary>
public static class PopupForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        Register<UIRateUsForm>(resource, EnumUIForm.UIRateUsForm);
        Register<UIShareForm>(resource, EnumUIForm.UIShareForm);
        Register<UINoAdForm>(resource, EnumUIForm.UINoAdForm);
        Register<UIUpdateForm>(resource, EnumUIForm.UIUpdateForm);
        Register<UIRestoreForm>(resource, EnumUIForm.UIRestoreForm);
        Register<UIATTForm>(resource, EnumUIForm.UIATTForm);
        Register<UIAdBreakForm>(resource, nameof(UIAdBreakForm));
        UIFormTaskLinks.Current = new HomePopupLinks();
    }

    private static void Register<T>(ResourceComponent resource, EnumUIForm id) where T : UGuiFormEx, new() =>
        Register<T>(resource, id.ToString());

    // The form table names the asset, which for the ad break differs from its id's name.
    private static void Register<T>(ResourceComponent resource, string asset) where T : UGuiFormEx, new() =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(asset), () =>
        {
            var go = new GameObject(asset);
            go.AddComponent<T>();
            return go;
        });

    public static UIComponent? UI => FrameworkEntry.GetComponent<UIComponent>();

    public static DataManagerComponent? Data => UIMainForm.Store;

    public static UIMainForm? Home => UI?.GetUIForm(EnumUIForm.UIMainForm) as UIMainForm;
}
