using Pipwhistle.Framework.Resource;

namespace Pipwhistle.Game.Features.Tier;

/// <summary>The tier ladder's forms, registered as templates.</summary>
public static class TierForms
{
    public static void RegisterTemplates(ResourceComponent resource)
    {
        resource.RegisterForm<UITierRankForm>(EnumUIForm.UITierRankForm);
        resource.RegisterForm<UITierHonorForm>(EnumUIForm.UITierHonorForm);
        resource.RegisterForm<UITierMonthHonorForm>(EnumUIForm.UITierMonthHonorForm);
        resource.RegisterForm<UITierUpgradeForm>(EnumUIForm.UITierUpgradeForm);
        resource.RegisterForm<UITierHelpForm>(EnumUIForm.UITierHelpForm);
    }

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
