/*
 * Ties the seven-day task form and its finish form to their EnumUIForm ids in the resource
 * component.
 */
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features;

/// <summary>The seven-day event's forms.</summary>
public static class Day7Forms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterForm<UIDay7TaskForm>(EnumUIForm.UIDay7TaskForm);
        resource.RegisterForm<UIDay7TaskFinishForm>(EnumUIForm.UIDay7TaskFinishForm);
    }
}
