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

    private static void Register<T>(ResourceComponent resource, EnumUIForm id) where T : UGuiFormEx, new() =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(id.ToString()), () =>
        {
            var go = new GameObject(id.ToString());
            go.AddComponent<T>();
            return go;
        });
}
