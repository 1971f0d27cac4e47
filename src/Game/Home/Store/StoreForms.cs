using Pipwhistle.Framework.Resource;
using Pipwhistle.Game.Home.Bag;

namespace Pipwhistle.Game.Home.Store;

/// <summary>The templates of the shop's and the bag's pop-ups, under their "UIForm" table asset paths.</summary>
public static class StoreForms
{
    public static void Register(ResourceComponent resource)
    {
        resource.RegisterForm<UIBuyDiceForm>(EnumUIForm.UIBuyDiceForm);
        resource.RegisterForm<UIShopRewardForm>(EnumUIForm.UIShopRewardForm);
        resource.RegisterForm<UIFreeCoinsForm>(EnumUIForm.UIFreeCoinsForm);
        resource.RegisterForm<UILoadingForm>(EnumUIForm.UILoadingForm);
    }
}
