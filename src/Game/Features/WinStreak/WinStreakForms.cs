using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features.WinStreak;

/// <summary>The forms of the two win-streak events: the flag track and the experience panel.</summary>
public static class WinStreakForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        Register<UIWinningForm>(resource, EnumUIForm.UIWinningForm);
        Register<UIExpWinStreakForm>(resource, EnumUIForm.UIExpWinStreakForm);
    }

    private static void Register<T>(ResourceComponent resource, EnumUIForm id) where T : UGuiFormEx, new() =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(id.ToString()), () =>
        {
            var go = new GameObject(id.ToString());
            go.AddComponent<T>();
            return go;
        });
}
