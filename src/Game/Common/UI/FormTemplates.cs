using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Common.UI;

public static class FormTemplates
{
    /// <summary>Registers a form's template under its "UIForm" table asset path; the form lays its own objects out when first created.</summary>
    public static void RegisterForm<T>(this ResourceComponent resource, EnumUIForm id) where T : UGuiFormEx, new() =>
        resource.RegisterForm<T>(id.ToString());

    /// <summary>The same for a form whose asset, as the form table names it, differs from its id's name.</summary>
    public static void RegisterForm<T>(this ResourceComponent resource, string asset) where T : UGuiFormEx, new() =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(asset), () =>
        {
            var go = new GameObject(asset);
            go.AddComponent<T>();
            return go;
        });
}
