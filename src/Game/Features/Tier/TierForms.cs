using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>The tier ladder's forms, registered as templates.</summary>
public static class TierForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        Register<UITierRankForm>(resource, EnumUIForm.UITierRankForm);
        Register<UITierHonorForm>(resource, EnumUIForm.UITierHonorForm);
        Register<UITierMonthHonorForm>(resource, EnumUIForm.UITierMonthHonorForm);
        Register<UITierUpgradeForm>(resource, EnumUIForm.UITierUpgradeForm);
        Register<UITierHelpForm>(resource, EnumUIForm.UITierHelpForm);
    }

    internal static void Register<T>(ResourceComponent resource, EnumUIForm id) where T : UGuiFormEx, new() =>
        resource.RegisterTemplate(UIExtension.GetUIFormAsset(id.ToString()), () =>
        {
            var go = new GameObject(id.ToString());
            go.AddComponent<T>();
            return go;
        });

    /// <summary>The hall's tier entry: the robots' games are caught up, then the table opens as a plain view.</summary>
    public static void OpenFromHall()
    {
        TierRankManager.Instance.RefershRankData(false);
        FeatureForms.Open(EnumUIForm.UITierRankForm, false);
    }

    /// <summary>The table's dialog chain goes on when one of its dialogs closes, if the table is open.</summary>
    internal static void ResumeRankForm(bool upgraded)
    {
        if (FeatureForms.Form<UITierRankForm>(EnumUIForm.UITierRankForm) is { IsClosed: false } rank) rank.ShowDialogLogicCallback(upgraded);
    }
}
