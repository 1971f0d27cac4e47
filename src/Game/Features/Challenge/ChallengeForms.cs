/*
 * Registers the three challenge form classes with the given resource component, each under its own
 * EnumUIForm id, the kind of id forms are opened by.
 */
using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features;

/// <summary>The challenge calendar's forms.</summary>
public static class ChallengeForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterForm<UIChallengeDateForm>(EnumUIForm.UIChallengeDateForm);
        resource.RegisterForm<UIChallengeOpenForm>(EnumUIForm.UIChallengeOpenForm);
        resource.RegisterForm<UIChallengeWinConfirmForm>(EnumUIForm.UIChallengeWinConfirmForm);
    }
}
