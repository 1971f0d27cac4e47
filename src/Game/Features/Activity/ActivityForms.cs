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
        Register<UIActivityFinishForm>(resource, EnumUIForm.UIActivityFinishForm);
        Register<UIActivityHelpForm>(resource, EnumUIForm.UIActivityHelpForm);
        Register<UIActivityAlbumDisplayForm>(resource, EnumUIForm.UIActivityAlbumDisplayForm);
        Register<UIActivityStateForm>(resource, EnumUIForm.UIActivityStateForm);
        Register<UIActivityIntroduceForm>(resource, EnumUIForm.UIActivityIntroduceForm);
        Register<UIActivityRewardForm>(resource, EnumUIForm.UIActivityRewardForm);
        Register<UIGallaryForm>(resource, EnumUIForm.UIGallaryForm);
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

    private static void Register<T>(ResourceComponent resource, EnumUIForm id) where T : UGuiFormEx, new() =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(id.ToString()), () =>
        {
            var go = new GameObject(id.ToString());
            go.AddComponent<T>();
            return go;
        });
}
