using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features;

/// <summary>The daily task forms.</summary>
public static class DailyTaskForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        ChallengeForms.Register<UIDailyTaskForm>(resource, EnumUIForm.UIDailyTaskForm);
        ChallengeForms.Register<UIDailyTaskRewardForm>(resource, EnumUIForm.UIDailyTaskRewardForm);
    }
}
