using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Home.Reward;

/// <summary>The reward overlay's template.</summary>
public static class RewardForms
{
    public static void RegisterTemplates(ResourceComponent resource) =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(nameof(EnumUIForm.UIFlyPropForm)), () =>
        {
            var go = new GameObject(nameof(UIFlyPropForm));
            go.AddComponent<UIFlyPropForm>();
            return go;
        });
}
