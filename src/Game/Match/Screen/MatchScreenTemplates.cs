using Pipwhistle.Framework.Resource;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>The templates of the match: the game scene with its screen, and the Yatzy celebration form.</summary>
public static class MatchScreenTemplates
{
    public static void Register(ResourceComponent resource)
    {
        resource.RegisterTemplate(GameUtils.GameScenePath, UIGameForm.BuildScene);
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(nameof(UIYatzyForm)), UIYatzyForm.BuildTemplate);
    }
}
