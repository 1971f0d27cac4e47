/*
 * Ties the daily task form and its chest form to the EnumUIForm ids that FeatureForms.Open is
 * given.
 */
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features;

/// <summary>The daily task forms.</summary>
public static class DailyTaskForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterForm<UIDailyTaskForm>(EnumUIForm.UIDailyTaskForm);
        resource.RegisterForm<UIDailyTaskRewardForm>(EnumUIForm.UIDailyTaskRewardForm);
    }
}
