/*
 * Registers the builders of the home screen and its pop-ups with the resource component. Register
 * adds the main form and the reward hit effect itself, then hands the same component to the hall,
 * store, pop-up, offer and reward groups. BuildMainForm is passed as a delegate, so registering
 * builds no main form.
 */
using Pipwhistle.Framework.Resource;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Home;

/// <summary>The home screen's form templates, registered under their asset paths of the "UIForm" table.</summary>
public static class HomeTemplates
{
    public static void Register(ResourceComponent resource)
    {
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(nameof(EnumUIForm.UIMainForm)), BuildMainForm);
        resource.RegisterTemplate(Reward.RewardMotion.HitEffectAsset, static () => new GameObject("HitEffect"));
        Forms.HallForms.RegisterTemplates(resource);
        StoreForms.Register(resource);
        Popups.PopupForms.RegisterTemplates(resource);
        Offers.OfferForms.RegisterTemplates(resource);
        Reward.RewardForms.RegisterTemplates(resource);
    }

    public static GameObject BuildMainForm()
    {
        var go = new GameObject(nameof(UIMainForm));
        go.AddComponent<UIMainForm>().Build();
        return go;
    }
}
