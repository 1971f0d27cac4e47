using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features.WinStreak;

/// <summary>The forms of the two win-streak events: the flag track and the experience panel.</summary>
public static class WinStreakForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterForm<UIWinningForm>(EnumUIForm.UIWinningForm);
        resource.RegisterForm<UIExpWinStreakForm>(EnumUIForm.UIExpWinStreakForm);
    }
}
