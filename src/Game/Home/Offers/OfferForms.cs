using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Home.Offers;

/// <summary>The pack offers' pop-ups: the once-only icebreak pack and the four-hour limited pack.</summary>
public static class OfferForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterForm<UIIcebreakForm>(EnumUIForm.UIIcebreakForm);
        resource.RegisterForm<UILimitedPacksForm>(EnumUIForm.UILimitedPacksForm);
    }

    /// <summary>The limited pack's gear by its size level: small, middle and big packs rise through these priorities.</summary>
    public static string PackPicture(int gear) => "offers/pack" + (Math.Clamp(gear, 0, 2) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public const string IcebreakPicture = "offers/icebreak";

    public static readonly string[] GearTitles = { "xr_paypackage", "zr_paypackage", "dr_paypackage" };
}
