using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Home.Offers;

/// <summary>The pack offers' pop-ups: the once-only icebreak pack and the four-hour limited pack.</summary>
public static class OfferForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        Register<UIIcebreakForm>(resource, EnumUIForm.UIIcebreakForm);
        Register<UILimitedPacksForm>(resource, EnumUIForm.UILimitedPacksForm);
    }

    private static void Register<T>(ResourceComponent resource, EnumUIForm id) where T : UGuiFormEx, new() =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(id.ToString()), () =>
        {
            var go = new GameObject(id.ToString());
            go.AddComponent<T>();
            return go;
        });

    /// <summary>The limited pack's gear by its size level: small, middle and big packs rise through these priorities.</summary>
    public static string PackPicture(int gear) => "offers/pack" + (Math.Clamp(gear, 0, 2) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const string IcebreakPicture = "offers/icebreak";

    public static readonly string[] GearTitles = { "xr_paypackage", "zr_paypackage", "dr_paypackage" };
}
