/*
 * Registers the prompts' form templates and gives the other pop-up code one place to find the UI
 * component, the data store and the main form. Those three are looked up on every access and are
 * null while their target is missing.
 */
using Pipwhistle.Framework;
using Pipwhistle.Framework.Resource;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Home.Popups;

/// <summary>The small prompts of the hall and the ad system: their templates, and the answers the pop-up queue reads.</summary>
public static class PopupForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterForm<UIRateUsForm>(EnumUIForm.UIRateUsForm);
        resource.RegisterForm<UIShareForm>(EnumUIForm.UIShareForm);
        resource.RegisterForm<UINoAdForm>(EnumUIForm.UINoAdForm);
        resource.RegisterForm<UIUpdateForm>(EnumUIForm.UIUpdateForm);
        resource.RegisterForm<UIRestoreForm>(EnumUIForm.UIRestoreForm);
        resource.RegisterForm<UIATTForm>(EnumUIForm.UIATTForm);
        resource.RegisterForm<UIAdBreakForm>(nameof(UIAdBreakForm));
        // The queue's links are installed here, so this must run before the queue reads them.
        UIFormTaskLinks.Current = new HomePopupLinks();
    }

    public static UIComponent? UI => FrameworkEntry.GetComponent<UIComponent>();

    public static DataManagerComponent? Data => UIMainForm.Store;

    public static UIMainForm? Home => UI?.GetUIForm(EnumUIForm.UIMainForm) as UIMainForm;
}
