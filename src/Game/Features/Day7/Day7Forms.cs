using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features;

/// <summary>The seven-day event's forms.</summary>
public static class Day7Forms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        ChallengeForms.Register<UIDay7TaskForm>(resource, EnumUIForm.UIDay7TaskForm);
        ChallengeForms.Register<UIDay7TaskFinishForm>(resource, EnumUIForm.UIDay7TaskFinishForm);
    }
}
