/*
 * Ties the UIFlyPropForm id to its class in the resource component it is given.
 */
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Home.Reward;

/// <summary>The reward overlay's template.</summary>
public static class RewardForms
{
    public static void RegisterTemplates(ResourceComponent resource) =>
        resource.RegisterForm<UIFlyPropForm>(EnumUIForm.UIFlyPropForm);
}
