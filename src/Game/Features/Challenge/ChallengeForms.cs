using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features;

/// <summary>The challenge calendar's forms.</summary>
public static class ChallengeForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        Register<UIChallengeDateForm>(resource, EnumUIForm.UIChallengeDateForm);
        Register<UIChallengeOpenForm>(resource, EnumUIForm.UIChallengeOpenForm);
        Register<UIChallengeWinConfirmForm>(resource, EnumUIForm.UIChallengeWinConfirmForm);
    }

    /// <summary>A form template: an object named after the form holding the form's component.</summary>
    internal static void Register<T>(ResourceComponent resource, EnumUIForm id) where T : UGuiFormEx, new() =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(id.ToString()), () =>
        {
            var go = new GameObject(id.ToString());
            go.AddComponent<T>();
            return go;
        });
}
