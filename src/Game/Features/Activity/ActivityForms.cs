using Pipwhistle.Framework.Resource;
using Pipwhistle.Game.Common;
using Pipwhistle.Game.Features.Album;

namespace Pipwhistle.Game.Features.Activity;

/// <summary>The festival's templates: the level screen's scene and its pop-ups, and the album gallery.</summary>
public static class ActivityForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterTemplate(GameUtils.ActivityScenePath, UIActivityForm.BuildScene);
        resource.RegisterForm<UIActivityFinishForm>(EnumUIForm.UIActivityFinishForm);
        resource.RegisterForm<UIActivityHelpForm>(EnumUIForm.UIActivityHelpForm);
        resource.RegisterForm<UIActivityAlbumDisplayForm>(EnumUIForm.UIActivityAlbumDisplayForm);
        resource.RegisterForm<UIActivityStateForm>(EnumUIForm.UIActivityStateForm);
        resource.RegisterForm<UIActivityIntroduceForm>(EnumUIForm.UIActivityIntroduceForm);
        resource.RegisterForm<UIActivityRewardForm>(EnumUIForm.UIActivityRewardForm);
        resource.RegisterForm<UIGallaryForm>(EnumUIForm.UIGallaryForm);
    }

    /// <summary>The title label of a dialog's ribbon, so that a form can retitle itself as it opens.</summary>
    public static TermLabel RibbonTitle(GameObject dialog) =>
        dialog.GetComponentsInChildren<TermLabel>(includeInactive: true).First(l => HasAncestor(l.Transform, "Ribbon"));

    private static bool HasAncestor(RectTransform? t, string name)
    {
        for (; t is not null; t = t.Parent)
            if (t.GameObject.Name == name) return true;
        return false;
    }
}
