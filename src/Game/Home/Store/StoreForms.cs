using Pipwhistle.Framework.Resource;
using Pipwhistle.Game.Home.Bag;

namespace Pipwhistle.Game.Home.Store;

/// <summary>The templates of the shop's and the bag's pop-ups, under their "UIForm" table asset paths.</summary>
public static class StoreForms
{
    public static void Register(ResourceComponent resource)
    {
        Register<UIBuyDiceForm>(resource, EnumUIForm.UIBuyDiceForm);
        Register<UIShopRewardForm>(resource, EnumUIForm.UIShopRewardForm);
        Register<UIFreeCoinsForm>(resource, EnumUIForm.UIFreeCoinsForm);
        Register<UILoadingForm>(resource, EnumUIForm.UILoadingForm);
    }

    private static void Register<T>(ResourceComponent resource, EnumUIForm id) where T : UGuiFormEx, new() =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(id.ToString()), () =>
        {
            var go = new GameObject(id.ToString());
            go.AddComponent<T>();
            return go;
        });
}
